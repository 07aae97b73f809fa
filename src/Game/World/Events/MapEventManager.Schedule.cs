namespace Cloudpeak.World;

// Timed events wait some months, appear, and wait again once they are resolved or have expired.
public sealed partial class MapEventManager
{
    /// <summary>An event of a story map gets a notice only if it is more dangerous than this.</summary>
    const int QuietDanger = 3;

    const int OutsideMap = (int)SceneType.OutsideMap, FixedMap = (int)SceneType.FixedMap;

    static IList<MapEventWaitToAppearData> Waiting => Live.Save.AllMapEventData.WaitToAppearList;

    public void OnMonthPassed()
    {
        foreach (var placed in Placed.Where(placed => placed.HaveLimitTime).Reverse())
        {
            if (--placed.RemainMonth <= 0)
                RemoveMapEvent(placed);
        }

        for (int i = Waiting.Count - 1; i >= 0; i--)
        {
            if (--Waiting[i].RemainMonth <= 0 && AddByTimeMapEvent(DataTable.mapEventDic[Waiting[i].SettingId]))
                Waiting.RemoveAt(i);
        }

        Restock();
    }

    /// <summary>Schedules a map level's timed events: one stocked row for each danger, and every other row.</summary>
    public void UnlockMapWaitToAppearList(int mapLevel)
    {
        if (mapLevel >= DataTable._mapList.Count)
            return;

        var rows = DataTable._mapEventList.Where(row => row.IsTimed && row.unlockMapLevel.ToInt32() == mapLevel).ToList();
        foreach (var row in rows.Where(row => !row.IsStocked))
            Schedule(row);
        foreach (int danger in DangersOf(mapLevel))
            Schedule(PickAny(rows.Where(row => row.IsStocked && row.Danger == danger)));
    }

    /// <summary>Places a timed row where its table says, unless that place is taken.</summary>
    public bool AddByTimeMapEvent(MapEventSetting row) => row.pos.SplitCfgOneDepth() switch
    {
        [FixedMap, int mapId, ..] when row.IsStocked =>
            AppearOnStoryMap(row, mapId, FindUnOccupiedPosIndex(mapId, ConstantVal.Appear1EventPos(SceneType.FixedMap, mapId))),
        [FixedMap, int mapId, int cell] => AppearOnStoryMap(row, mapId, cell),
        [OutsideMap, int first, int end] => AppearOutside(row, RandomManager.Next(first, end)),
        _ => false,
    };

    public MapEventSetting? ChooseTheSameDifficultyAppearType1Event(MapEventSetting row) =>
        ChooseTheSameDifficultyAppearType1Event(row.unlockMapLevel.ToInt32(), row.Danger);

    /// <summary>A random stocked row of this level and danger; null when the table has none.</summary>
    public MapEventSetting? ChooseTheSameDifficultyAppearType1Event(int mapLevel, int dangerousLevel) => PickAny(
        DataTable._mapEventList.Where(
            row => row.IsStocked && row.unlockMapLevel.ToInt32() == mapLevel && row.Danger == dangerousLevel));

    /// <summary>Places every event of the outside map at once.</summary>
    public void UnlockOutsideMapEvent() => AppearAll(pos => pos is [OutsideMap, ..]);

    /// <summary>Places every event of the first story map at once.</summary>
    public void UnlockWorldAllEventBrush() => AppearAll(pos => pos is [FixedMap, MapIdType.YunHaiZong, ..]);

    /// <summary>
    /// Fills the gaps in each live level's stock, and brings in the levels up to one past the last map completed.
    /// </summary>
    void Restock()
    {
        var stock = Waiting.Select(waiting => DataTable.mapEventDic[waiting.SettingId])
            .Concat(Placed.Select(placed => placed.Setting))
            .Where(row => row.IsStocked)
            .ToLookup(row => DataTable.mapDic[row.pos.SplitCfgOneDepth()[1]].mapLevel.ToInt32(), row => row.Danger);
        foreach (var level in stock.Where(level => level.Distinct().Count() < DangersOf(level.Key).Count()))
        {
            foreach (int danger in DangersOf(level.Key).Except(level))
                Schedule(ChooseTheSameDifficultyAppearType1Event(level.Key, danger));
        }

        int passed = TaskManager.Instance.CountOf(AchievementType.PassedMaxMap);
        foreach (int level in Enumerable.Range(0, passed + 2).Where(level => !stock.Contains(level)))
            UnlockMapWaitToAppearList(level);
    }

    void AppearAll(Func<List<int>, bool> wanted)
    {
        foreach (var row in DataTable._mapEventList.Where(row => wanted(row.pos.SplitCfgOneDepth())))
            AddByTimeMapEvent(row);
    }

    bool AppearOnStoryMap(MapEventSetting row, int mapId, int cell)
    {
        if (IsTaken(mapId, cell))
            return Postpone();
        if (row.Danger > QuietDanger)
            Announce(row, CommonUtil.SceneName(SceneType.FixedMap, mapId));
        AddFixedMapEventAtIndex(row.Id, mapId, cell);
        return true;
    }

    bool AppearOutside(MapEventSetting row, int slot)
    {
        if (IsTaken(SceneType.OutsideMap, slot))
            return Postpone();
        Announce(row, CommonUtil.SceneName(SceneType.OutsideMap, -1));
        AddMapEventAtIndex(row.Id, SceneType.OutsideMap, slot);
        return true;
    }

    static bool Postpone()
    {
        Log.Info("被占据，不生成");
        return false;
    }

    static void Announce(MapEventSetting row, string place) =>
        PanelManager.Instance.AddTongZhi(TongZhiType.Common, $"{row.name}在{place}出现了，修士可前往探索一番");

    static void Schedule(MapEventSetting? row)
    {
        if (row is not null)
            Waiting.Add(new() { SettingId = row.Id, RemainMonth = row.rdmMonth.Roll() });
    }

    static IEnumerable<int> DangersOf(int mapLevel) => Enumerable.Range(1, mapLevel <= 0 ? 3 : 5);

    static MapEventSetting? PickAny(IEnumerable<MapEventSetting> rows) =>
        rows.ToList() is [_, ..] some ? some.PickRandom() : null;
}
