/*
 * Lists one SingleZongMenProduceView for each chain in the save and hires servants through
 * ZongMenProduceManager. The list is filled on opening; later changes reach the footer through the
 * refresh event.
 */
namespace Cloudpeak.Sect;

/// <summary>The sect's production chains, and the hiring of servants for them.</summary>
public sealed class ZongMenPanel : PanelBase
{
    readonly Node trans_grid;
    readonly Label txt_curStudent, txt_addStudentCost;
    readonly Button btn_addStudent;

    public ZongMenPanel() => TallPopup("杂役院",
        ScrollList(out trans_grid),
        Row(Lines(Heading(out txt_curStudent), Caption(out txt_addStudentCost)), PrimaryButton(out btn_addStudent, "招募仆从")));

    static ZongMenProduceData Works => Live.Save.AllZongMenProduceData;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        // Only the footer is redrawn here, since the rows listen for this event themselves.
        RegisterEvent(TheEventType.RefreshZongMenProduceShow, ShowServants);
        addBtnListener(btn_addStudent, ZongMenProduceManager.Instance.OnRecruitStudent);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        Refill<SingleZongMenProduceView>(trans_grid, Works.SingleZongMenProduceDataList.Select(chain => chain.SettingId), this);
        ShowServants();
    }

    void ShowServants()
    {
        txt_curStudent.Text = $"可用仆从：{Works.FreeStudentNum}";
        // The price grows with all servants hired, busy or free: with 7, the next costs 8 × 50 =
        // 400.
        txt_addStudentCost.Text = $"招募消耗食物{ZongMenProduceManager.Instance.RecruitStudentCost()}";
    }
}
