namespace Cloudpeak.BattleUi;

/// <summary>Where a battle is fought: the name of the place, and its backdrop.</summary>
readonly record struct Arena(string Name, string Backdrop)
{
    const string Home = "Scenery/battle_home";

    public static Arena Current => Of(BattleManager.Instance.curBattleType);

    /// <summary>The backdrop of a battle of that kind, where it is known before the battle starts.</summary>
    public static string? BackdropAhead(BattleType kind) => kind == BattleType.MiJingGuardBattle ? null : Of(kind).Backdrop;

    static Arena Of(BattleType kind) => kind switch
    {
        BattleType.Match => new("宗门大比", "Scenery/tournament"),
        BattleType.MiJingGuardBattle => OfRealm(DataTable.miJingLevelDic[MiJingManager.Instance.curBattleMijingLevelId]),
        BattleType.LevelBattle or BattleType.FixedLevelBattle or BattleType.MapEventBattle
            or BattleType.LiMaoZhangMenBattle => OfMap(DataTable.mapDic.Find(Live.Save.AllMapData.CurChoosedMapId)),
        BattleType.QieCuoBattle => new("切磋", Home),
        BattleType.PanZongStudentBattle => new("平定叛乱", Home),
        _ => new("山门之外", Home),
    };

    static Arena OfRealm(MiJingLevelSetting level) => new(level.des ?? "", $"Scenery/realm_{level.taoFaType}");

    static Arena OfMap(MapSetting? map) =>
        map is null ? new("荒野", Home) : new(map.name ?? "", $"Scenery/battle_{map.Id - MapIdType.YunHaiZong}");
}
