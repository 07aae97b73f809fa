namespace Cloudpeak.Battle;

/// <summary>The skills that have a rule of their own.</summary>
public static class SkillIdType
{
    /// <summary>Its levels give the strength of the burns that three fires leave.</summary>
    public const int FeiXueZhiMao = 3;

    /// <summary>Gains critical chance for each burn on the enemy.</summary>
    public const int LieHuoFenTian = 110001;

    /// <summary>Hits a soaked enemy harder.</summary>
    public const int ShuangBao = 110008;

    /// <summary>A critical hit leaves the enemy open.</summary>
    public const int XuanLeiJie = 110009;

    /// <summary>Costs a share of the caster's hit points.</summary>
    public const int RanHun = 110011;

    /// <summary>Gains the energy that its level gives.</summary>
    public const int SanHuaJuDing = 220001;

    /// <summary>Gains back all the energy that it cost.</summary>
    public const int LeiDongJiuXiao = 440002;
}

/// <summary>What a skill is for. Only <see cref="QuSan"/>, which heals and dispels, has a rule.</summary>
public enum SkillType { None = 0, BaoFa = 1, QuSan = 3, Shield = 6, XueRuo = 7, DingShen = 8 }
