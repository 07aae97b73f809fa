namespace Cloudpeak.Disciples;

// Places in the two battle teams.
public sealed partial class StudentManager
{
    const int NoPlace = -1;

    /// <summary>Puts a person into a place of a team (<paramref name="up"/>), or takes them out. Team 0 is the first.</summary>
    public void StudentPrepareTeam(ulong onlyId, bool up, int teamPosIndex, int teamIndex)
    {
        if (FindStudent(onlyId) is not { } p || (up && !AskToFight(p)))
            return;

        var team = teamIndex == 0 ? Live.Save.AllTeamData.TeamList1 : Live.Save.AllTeamData.TeamList2;
        if (up)
        {
            team[teamPosIndex] = onlyId;
            p.isMyTeam = true;
            (p.studentStatusType, p.atTeamIndex, p.teamPosIndex) = (StudentStatusType.AtTeam, teamIndex, teamPosIndex);
        }
        else
        {
            Vacate(team, onlyId);
            (p.studentStatusType, p.atTeamIndex, p.teamPosIndex) = (StudentStatusType.None, NoPlace, NoPlace);
        }

        EventCenter.Broadcast(TheEventType.StudentPrepareTeam, p);
        TaskManager.Instance.TryAccomplishGuideBook(TaskType.ShangZhen);
    }

    /// <summary>Whether the person is free to fight. If not, the player is told why.</summary>
    static bool AskToFight(PeopleData p)
    {
        if (Ui.Refused(WhyNotFight(p)))
        {
            RecallIfNotExploring(p);
            return false;
        }

        return AskToLeaveStation(p);
    }

    /// <summary>Whether the person has no post in a building. If there is one, the player is asked to give it up first.</summary>
    public static bool AskToLeaveStation(PeopleData p)
    {
        if (StationOf(p) is not { } station)
            return true;

        string building = DataTable.FindDanFarmSetting(station.SettingId)?.name ?? "";
        if (station.DanFarmWorkType == (int)DanFarmWorkType.Special && p.studentStatusType == StudentStatusType.DanFarmWork)
            Ui.Toast($"{p.name}正在{building}工作，请等待工作完成");
        else
            Ui.Confirm($"该弟子正在{building}驻守，是否取消其驻守?", () => LianDanManager.Instance.StopZuoZhen(p.onlyId));
        return false;
    }

    static string? WhyNotFight(PeopleData p) => p switch
    {
        { studentStatusType: StudentStatusType.AtTeam } => "该弟子已上阵",
        { studentStatusType: StudentStatusType.AtExplore } => "该弟子正在秘境派遣中，无法出战",
        { seriousInjury: true } => "该弟子伤势未痊愈，请掌门见谅",
        _ => null,
    };

    /// <summary>Repairs the status of one who is marked as away on an exploration that has ended.</summary>
    static void RecallIfNotExploring(PeopleData p)
    {
        if (p.studentStatusType != StudentStatusType.AtExplore)
            return;

        if (MapManager.Instance.FindSingleExploreDataById(p.curAtExploredId)?.ExploreTeamData is null)
            (p.studentStatusType, p.curAtExploredId) = (StudentStatusType.None, 0);
    }

    static bool IsInTeam(PeopleData p) =>
        Live.Save.AllTeamData.TeamList1.Contains(p.onlyId) || Live.Save.AllTeamData.TeamList2.Contains(p.onlyId);
}
