/*
 * Shows a disciple's acquaintances and past events behind three tabs that share two lists. The
 * liking and hatred tabs both refill the first list and differ only in the test put to the favour
 * figure, while the record tab fills the second. Each handler shows its own list and hides the
 * other, and builds the rows anew from the disciple's current data.
 */
namespace Cloudpeak.DiscipleUi;

/// <summary>
/// Whom a disciple likes (haogan) and hates (chouhen), and what has passed between them. The arguments are the disciple
/// and, optionally, false to show no list until a tab is pressed.
/// </summary>
public sealed class SocialListsView : SingleViewBase
{
    readonly TabButton btn_haoGan, btn_chouHen, btn_record;
    readonly ListView trans_scroll, trans_record;
    readonly Node trans_grid, trans_recordGrid;

    public SocialListsView() => this.Fill().Add(Column(
        SmallTabs(SmallTab(out btn_haoGan, "好感"), SmallTab(out btn_chouHen, "仇恨"), SmallTab(out btn_record, "经历")),
        ScrollList(out trans_grid).WhenEmpty("还没有这样的人").As(out trans_scroll),
        ScrollList(out trans_recordGrid).WhenEmpty("还没有什么经历").As(out trans_record)).Gap(Metrics.SmallGap).Fill());

    PeopleData p => Arg<PeopleData>(0);

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        addBtnListener(btn_haoGan, ShowHaoGan);
        addBtnListener(btn_chouHen, ShowHate);
        addBtnListener(btn_record, ShowRecord);
        if (Arg(1, true))
        {
            btn_haoGan.IsOn = true;
            ShowHaoGan();
            return;
        }

        btn_haoGan.IsOn = btn_chouHen.IsOn = btn_record.IsOn = false;
        (trans_scroll.Active, trans_record.Active) = (false, false);
    }

    /// <summary>
    /// 0 belongs here, so a known person falls under just one of the two tabs.
    /// </summary>
    void ShowHaoGan() => ShowAcquaintances(favour => favour >= 0);

    void ShowHate() => ShowAcquaintances(favour => favour < 0);

    void ShowRecord()
    {
        (trans_scroll.Active, trans_record.Active) = (false, true);
        // Enumerable.Reverse yields the records last to first and leaves the saved list as it is,
        // where List.Reverse would reorder it in place.
        Refill<SingleSocializationRecordVew>(trans_recordGrid, Enumerable.Reverse(p.socializationData.socialRecordList));
    }

    void ShowAcquaintances(Func<int, bool> isListed)
    {
        (trans_scroll.Active, trans_record.Active) = (true, false);
        trans_scroll.ScrollToStart();
        trans_grid.CloseViews();
        // OfType skips nulls, so an entry for which no person is found gets no row.
        foreach (var other in p.socializationData.knowPeopleList.Select(Live.FindPerson).OfType<PeopleData>())
        {
            if (isListed(StudentManager.Instance.FindHaoGanDu(p, other)))
                AddSingle<SingleHaoGanDuStudentView>(trans_grid, p, other);
        }
    }
}
