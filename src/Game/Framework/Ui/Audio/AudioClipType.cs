namespace Cloudpeak.Framework;

/// <summary>The music and the sound effects; each is the clip "Audio/Clips/" followed by its name.</summary>
public enum AudioClipType
{
    /// <summary>The music of a map that has none of its own.</summary>
    None,
    MaleBeHit,
    BGM_XiuXian,
    BGM_Battle,
    BGM_WorldMap,
    BGM_MiJing,
    NewStudentInfo,
    Train,
    /// <summary>A drum.</summary>
    Gu,
    /// <summary>A page turning.</summary>
    FanShu,
    Click,
    BGM_Mountain,
    BGM_YunHaiZong,
    BGM_JiLiGuo,
    BGM_YanHuoGuo,
    BGM_BaiMinGuo,
    OpenKnapsack,
    Equip,
    /// <summary>The forge.</summary>
    TieJiangPu,
    Building,
    MakeFinish,
    EatDan,
    BreakThrough,
    /// <summary>Coins gained.</summary>
    GetJinBi,
    /// <summary>A disciple is seated in a building.</summary>
    ZuoZhen,
    BGM_JingYingBattle,
    BGM_BossBattle,
    BGM_ChooseYuanSu,
    /// <summary>A transition.</summary>
    ZhuanChang,
    /// <summary>A lottery draw.</summary>
    ChouKa,
    BGM_YuMinGuo,
}
