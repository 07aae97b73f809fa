namespace Cloudpeak.World;

/// <summary>
/// The rules of the world's maps. Each has a chain of story (fixed) levels, a rift (liexi) whose gate (xianmen) opens once
/// a year, and a grid that disciples explore.
/// </summary>
public sealed partial class MapManager : CommonInstance<MapManager>
{
    /// <summary>The layer, 1 or 2, that a map of two layers shows.</summary>
    public int curMapIndex { get; set; } = 1;

    /// <summary>The level of the next battle or sweep.</summary>
    public int curChoosedLevelId { get; set; }

    /// <summary>The grid that the exploration scene shows.</summary>
    public int curChoosedExploreId { get; set; }

    /// <summary>The map being played; only for use while there is one.</summary>
    public SingleMapData CurrentMap => MapOf(Maps.CurChoosedMapId);

    static AllMapData Maps => Live.Save.AllMapData;

    public SingleMapData? FindMapById(int id) => Maps.MapList.FirstOrDefault(map => map.MapId == id);

    public SingleLevelData? FindLevelById(int id) => FindLevelById(MapIdOfLevel(id), id);

    public SingleLevelData? FindLevelById(int mapId, int id) => Find(FindMapById(mapId)?.LevelList, id);

    public SingleLevelData? FindFixedLevelById(int id) => FindFixedLevelById(MapIdOfLevel(id), id);

    public SingleLevelData? FindFixedLevelById(int mapId, int id) => Find(FindMapById(mapId)?.FixedLevelList, id);

    public bool CheckIfHaveIdMap(int id) => FindMapById(id) is not null;

    public bool CheckIfHaveIdLevel(int mapId, int id) => FindLevelById(mapId, id) is not null;

    public bool CheckIfHaveFixedIdLevel(int mapId, int id) => FindFixedLevelById(mapId, id) is not null;

    public bool CheckIfUnlockMap(int mapId) => WorldProgress.IsMapUnlocked(Maps.MapList, mapId);

    public bool CheckIfUnlockLevel(int levelId) => CheckIfUnlockLevel(MapIdOfLevel(levelId), levelId);

    public bool CheckIfUnlockLevel(int mapId, int levelId) =>
        WorldProgress.IsLevelUnlocked(FindMapById(mapId)?.LevelList ?? [], levelId);

    public bool CheckIfUnlockFixedLevel(int levelId) => CheckIfUnlockFixedLevel(MapIdOfLevel(levelId), levelId);

    public bool CheckIfUnlockFixedLevel(int mapId, int levelId) =>
        WorldProgress.IsLevelUnlocked(FindMapById(mapId)?.FixedLevelList ?? [], levelId);

    /// <summary>The last of the unbroken run of maps whose story is complete; null before the first.</summary>
    public SingleMapData? PassedMaxMap() => DataTable._mapList
        .Select(row => FindMapById(row.Id))
        .TakeWhile(map => map?.StoryStatus == AccomplishStatus.Accomplished)
        .LastOrDefault();

    /// <summary>The fighting disciples who are idle and unhurt.</summary>
    public List<PeopleData> CheckIfStudentCanUpMainWorld() => Live.Roster.allStudentList.FindAll(student =>
        student is { talent: StudentTalent.LianGong, studentStatusType: StudentStatusType.None, seriousInjury: false });

    /// <summary>The record of a map of the table, which entering a game has made.</summary>
    public SingleMapData MapOf(int id) => FindMapById(id) ?? throw new KeyNotFoundException($"The save has no map {id}.");

    static int MapIdOfLevel(int levelId) => DataTable.levelDic.Find(levelId)?.belongMap.ToInt32() ?? 0;

    static SingleLevelData? Find(IEnumerable<SingleLevelData>? chain, int id) =>
        chain?.FirstOrDefault(level => level.LevelId == id);

    static SingleLevelData LevelOf(IEnumerable<SingleLevelData> chain, int id) => chain.First(level => level.LevelId == id);

    static void OpenIfLocked(IEnumerable<SingleLevelData> chain, string levelId)
    {
        if (Find(chain, levelId.ToInt32()) is { Status: AccomplishStatus.Locked } level)
            level.Status = AccomplishStatus.UnAccomplished;
    }

    static void RefillEnemies(SingleLevelData level) => BattleManager.Instance.GenerateMainLevelEnemy(level);
}
