/*
 * Runs an exploration from start to end on the saved grid records. EnterNewExplore scatters events
 * over a grid, attaches a new team to its record and marks the members as away. SettleExplore pays
 * the finds and then calls OnLeaveExplore, which frees the members, drops the team and removes the
 * events that remain. A record's ExploreTeamData is null while no team is out, so ending an
 * exploration needs a record that still has its team.
 */
namespace Cloudpeak.World;

// Explorations: laying a grid out, sending a team in and calling it back.
public sealed partial class MapManager
{
    /// <summary>The supplies (buji) that a team starts with, and the most that it can carry.</summary>
    public const int FullSupplies = 100;

    static IList<SingleExploreData> Grids => Live.Save.AllExploreData.ExploreList;

    /// <summary>
    /// Gives null for an unknown id, where GridOf throws.
    /// </summary>
    public SingleExploreData? FindSingleExploreDataById(int settingId) =>
        Grids.FirstOrDefault(grid => grid.SettingId == settingId);

    /// <summary>The record of a grid of the table, which entering a game has made.</summary>
    public SingleExploreData GridOf(int settingId) => Grids.First(grid => grid.SettingId == settingId);

    /// <summary>
    /// A grid without a team yields null here, and null equals no id, so such grids are passed
    /// over.
    /// </summary>
    public ExploreTeamData? FindExploreTeamDataByOnlyId(ulong onlyId) =>
        Grids.Select(grid => grid.ExploreTeamData).FirstOrDefault(team => team?.OnlyId == onlyId);

    /// <summary>
    /// Builds a new list, so a caller may remove events from the save while going through the
    /// result.
    /// </summary>
    public List<SingleMapEventData> FindAllExploreMapEventById(int id) =>
        [.. Live.Save.AllMapEventData.SingleMapEventList.Where(mapEvent => mapEvent.ExploreSettingId == id)];

    public List<PeopleData> CheckIfStudentCanExplore() => CheckIfStudentCanUpMainWorld();

    public void UnlockExploreMap(int settingId)
    {
        foreach (var grid in Grids.Where(grid => grid.SettingId == settingId))
            grid.Unlocked = true;
    }

    public int CalcExploreTeamZhanDouLi(ExploreTeamData team) => (int)team.Members.Sum(RoleManager.Instance.CalcZhanDouLi);

    public void EnterNewExplore(int exploreId, IEnumerable<ulong> studentList)
    {
        var grid = GridOf(exploreId);
        grid.AllEventNum = ScatterEvents(grid.Setting);
        grid.ExploreTeamData = new()
        {
            OnlyId = ConstantVal.SetId,
            ExploreId = exploreId,
            StudentOnlyIdList = { studentList },
            RemainBuJi = FullSupplies,
            LogicPos = { 0, 0 },
            Status = (int)ExploreTeamStatus.Idling,
        };
        // The members are reached through the team just attached, so this loop has to follow the
        // assignment.
        foreach (var member in grid.ExploreTeamData.Members)
            (member.curAtExploredId, member.studentStatusType) = (exploreId, StudentStatusType.AtExplore);

        curChoosedExploreId = exploreId;
        GameSceneManager.Instance.GoToScene(SceneType.MiJingExplore, refresh: true);
        Analytics.MissionBegun(grid.Setting.name);
    }

    /// <summary>Pays a team's finds, twice over after an advert, and ends its exploration.</summary>
    public void SettleExplore(SingleExploreData grid, List<ItemNeiCunData> finds, bool doubled)
    {
        foreach (var find in finds)
        {
            // Doubling changes the find itself, so a find of 3 is paid as 6 and also announced as
            // 6. Settling the same list twice would double it again.
            if (doubled)
                find.count *= 2;
            if (find.count > 0)
                ItemManager.Instance.GetItem(find.settingId, find.count);
        }

        OnLeaveExplore(grid);
        AnnounceGains(finds);
    }

    public void OnLeaveExplore(SingleExploreData grid)
    {
        // Frees the members first: once the team is dropped below, the record no longer leads to
        // them.
        foreach (var member in grid.ExploreTeamData.Members)
            member.studentStatusType = StudentStatusType.None;
        grid.ExploreTeamData = null;
        foreach (var left in Enumerable.Reverse(FindAllExploreMapEventById(grid.SettingId)))
            MapEventManager.Instance.RemoveMapEvent(left);

        TaskManager.Instance.GetAchievement(AchievementType.Explore, grid.Setting.id);
        TaskManager.Instance.TryAccomplishGuideBook(TaskType.Explore);
        TaskManager.Instance.GetDailyAchievement(TaskType.Explore, "1");
        GameSceneManager.Instance.GoToScene(SceneType.Mountain, refresh: true);
        Analytics.MissionCompleted(grid.Setting.name);
    }

    /// <summary>Hides events in every row but the first, never filling a row, and counts them.</summary>
    static int ScatterEvents(ExploreMapSetting setting)
    {
        int columns = setting.lieNum.ToInt32();
        var kinds = setting.possibleEventId.SplitCfgOneDepth();
        var weights = setting.possibleEventWeight.SplitCfgOneDepth();
        int placed = 0;
        // Starts at row 1, because row 0 holds the cell {0, 0} where a new team stands.
        for (int row = 1; row < setting.hangNum.ToInt32(); row++)
        {
            List<int> free = [.. Enumerable.Range(0, columns)];
            for (int left = RandomManager.Next(1, columns); left > 0 && free.Count > 0; left--)
            {
                // Taking the column out of the free ones keeps two events of a row off the same
                // cell.
                int column = free.TakeRandom();
                // The weights match the kinds by position, so both cells of the table must list
                // them in the same order.
                int kind = kinds[CommonUtil.GetIndexByWeight(weights)];
                // Cells are numbered row by row: with 5 columns, row 2 and column 3 make cell 13.
                // The grid's id stamped on the event is what FindAllExploreMapEventById looks for
                // when the exploration ends.
                MapEventManager.Instance.AddMapEventAtIndex(kind, SceneType.MiJingExplore, row * columns + column)
                    ?.ExploreSettingId = setting.Id;
                placed++;
            }
        }

        return placed;
    }
}
