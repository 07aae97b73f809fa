/*
 * Shows the battle team's four places above a list of disciples who could join, and turns taps
 * into changes of the team. The panel keeps no line-up of its own: it asks StudentManager to put
 * someone in or take them out, and the StudentPrepareTeam event runs Show, which redraws both
 * halves from current data. A place has the same index in the saved ids, the buttons and the
 * portrait holders, and an id of 0 means that it is empty.
 */
namespace Cloudpeak.DiscipleUi;

/// <summary>Puts fighting disciples into the four places of the battle team, and takes them out.</summary>
public sealed class TeamPanel : PanelBase
{
    const int PlaceCount = 4;
    const int BattleTeam = 0;

    readonly Button[] posBtnList;
    readonly Node[] trans_UpStudentParent;
    readonly Node trans_chooseStudentGrid;
    readonly Label txt_zhanDouLi;
    readonly ScrollViewNevigation scrollViewNevigation;
    List<TeamPrepareStudentView> candidateList = [];

    public TeamPanel()
    {
        // The holders must exist before the buttons, as each button takes the holder of its own
        // index as content.
        Repeat(out trans_UpStudentParent, PlaceCount, _ => Stack().Anchor(Anchor.Top));
        Repeat(out posBtnList, PlaceCount, i => new Button(
            EmptyCell(Metrics.PersonSize).Holding(Icon("Icon/disciple", 96).Alpha(0.3f)).Anchor(Anchor.Top),
            trans_UpStudentParent[i]).Size(196, 224));
        TallPopup("出战阵容",
            NightCard(
                Row(Icon("Icon/swords"), Label(out txt_zhanDouLi, TextStyle.Gilt), Spacer(), Caption("点击头像下阵")),
                Row(posBtnList).Gap(20)),
            Section("可上阵弟子"),
            ScrollList(out trans_chooseStudentGrid).WhenEmpty("暂无可上阵的修武弟子").WithNavigation(out scrollViewNevigation));
    }

    static IReadOnlyList<ulong> Places => TeamManager.Instance.Places;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(posBtnList, OnPlaceClicked);
        RegisterEvent(TheEventType.StudentPrepareTeam, Show);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        Show();
        // This has to follow Show, which fills candidateList; with no candidates there is nothing
        // to point at, and the guide flag stays set.
        if (TaskManager.Instance.guide_shangZhen && candidateList is [var first, ..])
            PanelManager.Instance.LocateScrollAndTaskPoint(scrollViewNevigation, first.btn_up);
    }

    public override void OnClose()
    {
        base.OnClose();
        EndGuide();
    }

    public void OnUpStudent(TeamPrepareStudentView view)
    {
        // Finds the first empty place, or -1 when all are taken: ids 7, 0, 9, 0 give 1.
        int free = Places.Take(PlaceCount).ToList().IndexOf(0);
        if (Ui.Refused(free < 0 ? $"最多上阵{PlaceCount}个弟子" : null))
            return;
        StudentManager.Instance.StudentPrepareTeam(view.p.onlyId, up: true, free, BattleTeam);
        EndGuide();
    }

    static void OnPlaceClicked(int place)
    {
        ulong id = Places[place];
        // A tap on an empty place does nothing, while one on the leader is refused with a message.
        if (id != 0 && !Ui.Refused(id == Live.Leader.onlyId ? "掌门无法下阵" : null))
            StudentManager.Instance.StudentPrepareTeam(id, up: false, place, BattleTeam);
    }

    /// <summary>
    /// Called both when a disciple is put up and when the panel closes, so the pointer does not
    /// outlast the panel, and the cleared flag keeps the next opening from pointing again.
    /// </summary>
    static void EndGuide()
    {
        PanelManager.Instance.CloseTaskGuidePanel();
        TaskManager.Instance.guide_shangZhen = false;
    }

    void Show()
    {
        ShowAllUpStudent();
        ShowAllCandidateStudent();
    }

    void ShowAllUpStudent()
    {
        foreach (var (holder, id) in trans_UpStudentParent.Zip(Places))
        {
            // Emptied before the lookup, so a place whose id finds no person is left without the
            // former member's portrait.
            holder.CloseViews();
            if (Live.FindPerson(id) is { } member)
                AddSingle<SingleStudentView>(holder, member).showTips = true;
        }

        var roles = RoleManager.Instance;
        txt_zhanDouLi.Text = $"总战力 {roles.FindMyBattleTeamList().Sum(roles.CalcZhanDouLi)}";
    }

    void ShowAllCandidateStudent()
    {
        // Those already in the team are left out by their status, not by a look at Places. The
        // strongest come first, so the guide points at the strongest candidate.
        var candidates = Live.Roster.allStudentList
            .Where(p => p.Cultivates && p.studentStatusType != StudentStatusType.AtTeam)
            .OrderByDescending(RoleManager.Instance.CalcZhanDouLi);
        candidateList = Refill<TeamPrepareStudentView>(trans_chooseStudentGrid, candidates, this);
    }
}
