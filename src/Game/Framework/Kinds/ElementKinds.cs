namespace Cloudpeak.Framework;

/// <summary>The six elements.</summary>
public enum YuanSuType
{
    None = 0,
    Water = 1,
    Fire = 2,
    Storm = 3,
    Ice = 4,
    Light = 5,
    Dark = 6,
    End = 7,
}

/// <summary>What happens when elements meet on a fighter.</summary>
public enum ReactionType
{
    None = 0,
    BaoZheng = 1, // steam burst
    DianLiu = 2, // current
    DongJiang = 3, // frozen
    BaoZha = 4, // explosion
    RongHua = 5, // melt
    LeiQiang = 6, // thunder spear
    ChaoShi = 7, // soaked
    ZhuoShao = 8, // burn
    BingLao = 9, // ice prison
    CiBao = 10, // magnetic storm
    CiFu = 11, // blessing
    XiongSha = 12, // curse
}

/// <summary>The eight meridian points of a skill's quick-time event.</summary>
public enum JingMaiIDType
{
    Up = 0,
    LeftShoulder = 1,
    RightShoulder = 2,
    Waist = 3,
    LeftLeg = 4,
    RightLeg = 5,
    LeftFoot = 6,
    RightFoot = 7,
    End = 8,
}
