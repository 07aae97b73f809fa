namespace Cloudpeak.Framework;

/// <summary>The scenes of the game, each a set of panels with its music.</summary>
public enum SceneType
{
    None = 0,
    Mountain = 2,
    Battle = 3,
    MatchPrepare = 4,
    SingleMap = 5, // a map's rift
    WorldMap = 6,
    Tree = 7,
    MiJing = 8,
    OutsideMap = 9,
    FixedMap = 10, // a map's story levels
    MiJingExplore = 11,
    TaoFa = 12,
}

/// <summary>What a stage of a map holds.</summary>
public enum LevelType
{
    None = 0,
    Battle = 1,
    ZhongZhuanZhan = 2, // a way station without enemies
    JingYingBattle = 3, // elite
    BossBattle = 4,
}

/// <summary>What an event on a map or an exploration grid does.</summary>
public enum MapEventType
{
    None = 0,
    Enemy = 1,
    XiuLian = 2, // a place to cultivate
    Kuang = 3, // ore
    Rest = 4,
    CheDiSouSuo = 5, // a thorough search
    Explore_XiuWei = 6,
    RecruitStudent = 7,
    Reveal = 8,
    ShenSuanZi = 1000, // the fortune-teller
}

/// <summary>What an exploring team is doing.</summary>
public enum ExploreTeamStatus
{
    None = 0,
    Moving = 1,
    Idling = 2,
}

/// <summary>How far a level of a secret realm has come.</summary>
public enum MiJingLevelAccomplishType
{
    None = 0,
    Locked = 1,
    UnAccomplished = 2,
    Accomplished = 3,
}

/// <summary>The two chains of levels of a map: its yearly rift (XianMen) and its story.</summary>
public enum MapSceneType
{
    None = 0,
    XianMen = 1,
    Fixed = 2,
}

/// <summary>How an event's place is given.</summary>
public enum MapEventPosType
{
    None = 0,
    Index = 2,
}

/// <summary>The weekdays on which a secret realm has the same guards and drops.</summary>
public enum CurWeekType
{
    None = 0,
    Week135 = 1,
    Week246 = 2,
    Week7 = 3,
}

/// <summary>The theme of a secret realm: cloud lake, starry gorge, spirit forest or the graves of relics.</summary>
public enum TaoFaType
{
    None = 0,
    YunHu = 1,
    XingChenJian = 2,
    QingLingYu = 3,
    ShenQiMuDi = 4,
}
