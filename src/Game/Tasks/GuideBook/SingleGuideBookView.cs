/*
 * Fills one row of the chapter's goal list when it opens, from the goal's saved status and its
 * table row. The claim button hands the goal to the TaskManager and changes nothing here; the
 * manager's event makes the panel refill the list.
 */
namespace Cloudpeak.Tasks;

/// <summary>A goal of the guide book, with its progress and its award. Opened with the goal's record.</summary>
public sealed class SingleGuideBookView : SingleViewBase
{
    readonly Label txt_des, txt_process;
    readonly Node trans_awardGrid, trans_processing, trans_getAwarded;
    readonly Button btn_getAward;

    public SingleGuideBookView() => ListRow(
        Lines(Label(out txt_des, TextStyle.Name), Row(Caption("进度"), Caption(out txt_process))),
        Slot(out trans_awardGrid).Gap(Metrics.SmallGap),
        Stack(
            Caption("进行中").As(out trans_processing),
            SmallButton(out btn_getAward, "领取", Glaze.Amber),
            Seal("已领取").As(out trans_getAwarded)).Width(180));

    SingleGuideBookTaskData goal => Arg<SingleGuideBookTaskData>(0);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_getAward, () => TaskManager.Instance.OnGetGuideBookAward(goal, goal.Setting));
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        txt_des.SetText(goal.Setting.des);
        txt_process.Text = GuideBookProcess();
        trans_awardGrid.ShowItems(Awards.Parse(goal.Setting.award), 104);
        // The three nodes share one stack and each answers to one status, so at most one shows. A
        // status other than these three would leave the place empty.
        trans_processing.Active = goal.Status == AccomplishStatus.Processing;
        btn_getAward.Active = goal.Status == AccomplishStatus.Accomplished;
        trans_getAwarded.Active = goal.Status == AccomplishStatus.GetAward;
    }

    /// <summary>
    /// Measured from the table row at each opening, not read from the goal's record.
    /// </summary>
    public string GuideBookProcess() => TaskManager.ProgressOf(goal.Setting).ToString();
}
