namespace Cloudpeak.World;

/// <summary>Places, schedules and resolves the events on the outside map, the story maps and the exploration grids.</summary>
public sealed partial class MapEventManager : CommonInstance<MapEventManager>
{
    const int QuestionMarkPercent = 80;
    const int ShenSuanZiEventId = 10007, ShenSuanZiSlot = 10;
    const string StaysForGood = "-1";

    /// <summary>The taken places of every scene but the story maps.</summary>
    public Dictionary<SceneType, List<int>> occupiedPosDic { get; private set; } = [];

    /// <summary>The taken cells of each story map.</summary>
    public Dictionary<int, List<int>> occupiedFixedMapPosDic { get; private set; } = [];

    static IList<SingleMapEventData> Placed => Live.Save.AllMapEventData.SingleMapEventList;

    public override void Init()
    {
        base.Init();
        RefreshOccupiedPosDic();
    }

    public void RefreshOccupiedPosDic()
    {
        occupiedPosDic = PlacesBy(Placed.Where(placed => placed.Scene != SceneType.FixedMap), placed => placed.Scene);
        occupiedFixedMapPosDic =
            PlacesBy(Placed.Where(placed => placed.Scene == SceneType.FixedMap), placed => placed.FixedMapId);
    }

    public SingleMapEventData? FindMapEventDataByOnlyId(ulong onlyId) => Placed.FirstOrDefault(placed => placed.OnlyId == onlyId);

    /// <summary>Null when the place is taken; the cells of story maps and grids are not tested.</summary>
    public SingleMapEventData? AddMapEventAtIndex(int id, SceneType sceneType, int index)
    {
        if (sceneType is not (SceneType.FixedMap or SceneType.MiJingExplore) && IsTaken(sceneType, index))
            return Refuse();

        var mapEvent = Create(DataTable.mapEventDic[id], sceneType, index);
        if (mapEvent.Setting.Kind == MapEventType.RecruitStudent)
            mapEvent.PeopleList.Add(NeiCunModel.SavePeopleProtoData(CandidateOf(mapEvent.Setting)));
        if (sceneType == SceneType.MiJingExplore)
            (mapEvent.IsHide, mapEvent.WenHao) = (true, RandomManager.Chance(QuestionMarkPercent));
        return Place(mapEvent);
    }

    /// <summary>Null when the cell is taken.</summary>
    public SingleMapEventData? AddFixedMapEventAtIndex(int id, int mapId, int index)
    {
        if (IsTaken(mapId, index))
            return Refuse();

        var mapEvent = Create(DataTable.mapEventDic[id], SceneType.FixedMap, index);
        mapEvent.FixedMapId = mapId;
        return Place(mapEvent);
    }

    /// <summary>Takes an event off its map. A timed row starts waiting again.</summary>
    public void RemoveMapEvent(SingleMapEventData mapEvent)
    {
        if (FindMapEventDataByOnlyId(mapEvent.OnlyId) is { } placed)
        {
            Placed.Remove(placed);
            EventCenter.Broadcast(TheEventType.RemoveMapEvent, placed);
        }

        var row = mapEvent.Setting;
        if (row.IsTimed)
            Schedule(row.IsStocked ? ChooseTheSameDifficultyAppearType1Event(row) : row);
        RefreshOccupiedPosDic();
    }

    /// <summary>One of the candidates that is free on a story map; 0 when none is.</summary>
    public int FindUnOccupiedPosIndex(int mapId, List<int> candidates) =>
        candidates.FindAll(cell => !IsTaken(mapId, cell)) is [_, ..] free ? free.PickRandom() : 0;

    /// <summary>Places the fortune-teller (shensuanzi) below the mountain.</summary>
    public void CheckIfGenerateShenSuanZiMapEvent() =>
        AddMapEventAtIndex(ShenSuanZiEventId, SceneType.OutsideMap, ShenSuanZiSlot);

    /// <summary>The story's cue that random events may begin. They already come by the month, so it asks for nothing.</summary>
    public void TriggerRdmMapEvent()
    {
    }

    bool IsTaken(SceneType scene, int index) => occupiedPosDic.TryGetValue(scene, out var taken) && taken.Contains(index);

    bool IsTaken(int mapId, int cell) => occupiedFixedMapPosDic.TryGetValue(mapId, out var taken) && taken.Contains(cell);

    SingleMapEventData Place(SingleMapEventData mapEvent)
    {
        mapEvent.OnlyId = ConstantVal.SetId;
        Placed.Add(mapEvent);
        EventCenter.Broadcast(TheEventType.AddMapEvent, mapEvent);
        RefreshOccupiedPosDic();
        return mapEvent;
    }

    static SingleMapEventData? Refuse()
    {
        Log.Info("被占据");
        return null;
    }

    static SingleMapEventData Create(MapEventSetting row, SceneType scene, int index)
    {
        var mapEvent = new SingleMapEventData
        {
            SettingId = row.Id,
            MapSceneType = (int)scene,
            PosType = (int)MapEventPosType.Index,
            PosIndex = index,
        };
        if (row.sustain != StaysForGood)
            (mapEvent.HaveLimitTime, mapEvent.RemainMonth) = (true, row.sustain.ToInt32());
        if (row.Kind == MapEventType.Enemy)
            mapEvent.PeopleList.Add(EnemiesOf(row).Select(NeiCunModel.SavePeopleProtoData));
        if (row.Kind == MapEventType.XiuLian)
            mapEvent.Param = row.param.Roll();
        return mapEvent;
    }

    static IEnumerable<PeopleData> EnemiesOf(MapEventSetting row) => row.enemyGroup.SplitCfgOneDepth()
        .Zip(row.enemyGroupLevel.SplitCfgOneDepth(),
            (id, level) => BattleManager.Instance.GenerateEnemy(DataTable.enemyDic[id], 1, level))
        .OfType<PeopleData>();

    static PeopleData CandidateOf(MapEventSetting row) =>
        StudentManager.Instance.GenerateCandidateStudentByZongMenLevel(
            GenerateCandidateStudentType.AD, row.param.ToEnum<Gender>());

    static Dictionary<TKey, List<int>> PlacesBy<TKey>(IEnumerable<SingleMapEventData> events, Func<SingleMapEventData, TKey> key)
        where TKey : notnull =>
        events.GroupBy(key, placed => placed.PosIndex).ToDictionary(places => places.Key, places => places.ToList());
}
