namespace Cloudpeak.BattleUi;

/// <summary>Where a battle is fought: the name of the place, and its backdrop.</summary>
readonly record struct Arena(string Name, string Backdrop)
{
    const string Home = "Scenery/battle_home";

    static readonly Arena Wilds = new("荒野", Home);

    public static Arena Current => Of(BattleManager.Instance.curBattleType, BattleManager.Instance.curBattleMapEvent);

    /// <summary>The backdrop of a battle of that kind, where it is known before the battle starts.</summary>
    public static string? BackdropAhead(BattleType kind, SingleMapEventData? mapEvent) =>
        kind == BattleType.MiJingGuardBattle ? null : Of(kind, mapEvent).Backdrop;

    static Arena Of(BattleType kind, SingleMapEventData? mapEvent) => kind switch
    {
        BattleType.Match => new("宗门大比", "Scenery/tournament"),
        BattleType.MiJingGuardBattle => OfRealm(DataTable.miJingLevelDic[MiJingManager.Instance.curBattleMijingLevelId]),
        BattleType.MapEventBattle when mapEvent is not null => Of(mapEvent),
        BattleType.LevelBattle or BattleType.FixedLevelBattle or BattleType.MapEventBattle
            or BattleType.LiMaoZhangMenBattle => OfMap(DataTable.mapDic.Find(Live.Save.AllMapData.CurChoosedMapId)),
        BattleType.QieCuoBattle => new("切磋", Home),
        BattleType.PanZongStudentBattle => new("平定叛乱", Home),
        _ => new("山门之外", Home),
    };

    /// <summary>
    /// An event is fought where it lies, whatever map was chosen last: the land below the mountain, a story map, or the
    /// exploration grid of a map (whose id is that map's).
    /// </summary>
    public static Arena Of(SingleMapEventData mapEvent) => mapEvent.Scene switch
    {
        SceneType.OutsideMap => new(CommonUtil.SceneName(SceneType.OutsideMap, 0), Home),
        SceneType.FixedMap => OfMap(DataTable.mapDic.Find(mapEvent.FixedMapId)),
        SceneType.MiJingExplore when DataTable.exploreMapDic.Find(mapEvent.ExploreSettingId) is { } grid =>
            new(grid.name ?? "", LandBackdrop(grid.Id)),
        _ => Wilds,
    };

    static Arena OfRealm(MiJingLevelSetting level) => new(level.des ?? "", $"Scenery/realm_{level.taoFaType}");

    static Arena OfMap(MapSetting? map) => map is null ? Wilds : new(map.name ?? "", LandBackdrop(map.Id));

    static string LandBackdrop(int mapId) => $"Scenery/battle_{mapId - MapIdType.YunHaiZong}";
}
