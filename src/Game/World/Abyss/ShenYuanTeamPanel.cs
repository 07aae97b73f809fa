/*
 * Shows two teams of four seats above a list of disciples who can still be seated. A press on a
 * card or a seat only asks StudentManager for the change; the seats and the list are redrawn when
 * the StudentPrepareTeam event comes back with the person concerned. The save stays the source of
 * truth, and the tabs decide which team a card joins.
 */
namespace Cloudpeak.World;

/// <summary>
/// Seats fighters in the two teams of the abyss (shenyuan), which are the save's first two battle teams. No screen opens it yet.
/// </summary>
public sealed class ShenYuanTeamPanel : PanelBase
{
    const int SeatCount = 4;
    const float SeatSize = 140;

    readonly SeatRow[] teams = [new(SeatCount, SeatSize), new(SeatCount, SeatSize)];
    readonly TabButton[] teamTabs;
    readonly Node trans_chooseStudentGrid;

    public ShenYuanTeamPanel() => Page("深渊阵容",
        Well(Row(Heading("一队").Width(38), teams[0])),
        Well(Row(Heading("二队").Width(38), teams[1])),
        SmallTabs(out teamTabs, ["编入一队", "编入二队"]),
        ScrollList(out trans_chooseStudentGrid).WhenEmpty("没有可上阵的弟子"));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        foreach (var (teamIndex, team) in teams.Index())
            addBtnListener(team.Buttons, seat => TakeDown(teamIndex, seat));
        RegisterEvent(TheEventType.StudentPrepareTeam, OnSuccessUpOrDownStudent);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        teamTabs[0].IsOn = true;
        // Everyone is passed through, and ShowSeat itself leaves out those who are not in a team.
        Live.Roster.allStudentList.ForEach(ShowSeat);
        ShowAllCandidateStudent();
    }

    public override void Clear()
    {
        foreach (var team in teams)
            team.Empty();
    }

    public override void OnClose()
    {
        base.OnClose();
        PanelManager.Instance.CloseTaskGuidePanel();
        TaskManager.Instance.guide_shangZhen = false;
    }

    /// <summary>Does nothing when the team is full; the leader's place in the first team is not a disciple's to take.</summary>
    public void OnUpStudent(int teamIndex, TeamPrepareStudentView view)
    {
        var saved = teamIndex == 0 ? Live.Save.AllTeamData.TeamList1 : Live.Save.AllTeamData.TeamList2;
        // A 0 in the saved list marks a free place: 12, 0, 15, 0 gives place 1. A full list gives
        // -1, which fails the pattern.
        if (saved.IndexOf(0) is >= 0 and int place)
            StudentManager.Instance.StudentPrepareTeam(view.p.onlyId, up: true, place, teamIndex);
    }

    void TakeDown(int teamIndex, int seat)
    {
        // An empty seat is ignored. The place sent on is the one the person's own data holds, not
        // the seat index pressed.
        if (teams[teamIndex][seat] is { } p)
            StudentManager.Instance.StudentPrepareTeam(p.onlyId, up: false, p.teamPosIndex, teamIndex);
    }

    void OnSuccessUpOrDownStudent(object?[] args)
    {
        // The event's first argument must be the person who moved, since only that one's seat is
        // redrawn.
        ShowSeat(args.Arg<PeopleData>(0));
        ShowAllCandidateStudent();
    }

    void ShowSeat(PeopleData p)
    {
        // Cleared from both teams first, so that someone who left or changed places does not
        // remain in the old seat.
        foreach (var team in teams)
            team.Unseat(p);
        // A team index beyond these two finds no row, and the person is simply not shown.
        if (p.studentStatusType == StudentStatusType.AtTeam)
            teams.ElementAtOrDefault(p.atTeamIndex)?.Seat(p);
    }

    void ShowAllCandidateStudent()
    {
        // Only disciples with the LianGong talent who are in no team at all qualify, strongest
        // first.
        var fighters = Live.Roster.allStudentList
            .Where(p => p is { talent: StudentTalent.LianGong, studentStatusType: not StudentStatusType.AtTeam })
            .OrderByDescending(RoleManager.Instance.CalcZhanDouLi);
        // The tab is read when the card is pressed, not when it is made, so switching tabs needs
        // no new list.
        foreach (var card in Refill<TeamPrepareStudentView>(trans_chooseStudentGrid, fighters, this))
            addBtnListener(card.btn_up, () => OnUpStudent(teamTabs[0].IsOn ? 0 : 1, card));
    }
}
