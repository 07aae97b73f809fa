namespace Cloudpeak.Player;

/// <summary>A person's bloodlines (xuemai), as two parallel lists.</summary>
public sealed class XueMaiNeiCunData
{
    public List<XueMaiType> xueMaiTypeList { get; init; } = [];
    public List<int> xueMaiLevelList { get; init; } = [];

    /// <summary>True of those who have no bloodlines, such as workers and enemies.</summary>
    public bool IsEmpty => xueMaiTypeList.Count == 0;

    /// <summary>The five bloodlines, each at level 0.</summary>
    public static XueMaiNeiCunData Awakened() => new()
    {
        xueMaiTypeList = [XueMaiType.Xue, XueMaiType.Fang, XueMaiType.Gong, XueMaiType.JingTong, XueMaiType.ShangHai],
        xueMaiLevelList = [0, 0, 0, 0, 0],
    };

    /// <summary>What a level gives: points of mastery, and a percent of anything else.</summary>
    public static int PerLevelAddNum(XueMaiType type) => type == XueMaiType.JingTong ? 7 : 1;

    /// <summary>0 when the person lacks the bloodline.</summary>
    public int LevelOf(XueMaiType type) => xueMaiLevelList.ElementAtOrDefault(xueMaiTypeList.IndexOf(type));

    public int BonusOf(XueMaiType type) => LevelOf(type) * PerLevelAddNum(type);
}
