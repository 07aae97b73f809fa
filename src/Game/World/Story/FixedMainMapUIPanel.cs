namespace Cloudpeak.World;

/// <summary>
/// Lies over a story (fixed) map: shows the leader and the battle team, and plays the end of the opening chapter.
/// </summary>
public sealed partial class FixedMainMapUIPanel : PanelBase
{
    const float CardSize = 116;

    readonly Node trans_role, trans_student;
    readonly Button btn_leave;

    public FixedMainMapUIPanel() => this.Playing(Role.HeadUp).Add(
        new Surface("Kit/well_night", Ground.Night).Pad(Metrics.Gap, 10).Holding(Row(
            Heading("掌门").Width(38), Slot(out trans_role), Heading("阵容").Width(38), Slot(out trans_student).Gap(0),
            SmallButton(out btn_leave, "离开")).Gap(Metrics.SmallGap))
            .Anchor(Anchor.BottomLeft, Metrics.Gap, Metrics.AboveChatStrip).Named("trans_box"));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        RegisterEvents(RefreshShow, TheEventType.OnEquip, TheEventType.OnUnEquip, TheEventType.StudentPrepareTeam);
        addBtnListener(btn_leave, MapManager.Instance.LeaveFixedMap);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        RefreshShow();
        PlayScript();
    }

    public void RefreshShow()
    {
        ShowRole();
        ShowStudent();

        // The bar of the main screen leads out of a story map.
        btn_leave.Active = false;
    }

    public void ShowRole() => ShowCards(trans_role, [Live.Leader]);

    public void ShowStudent() => ShowCards(trans_student, RoleManager.Instance.FindMyBattleTeamList());

    void ShowCards(Node slot, List<PeopleData> people) =>
        Refill<SingleStudentView>(slot, people).ForEach(card => card.Resize(CardSize));
}
