namespace Cloudpeak.Framework.Data;

/// <summary>A production building (dan farm) that the player places on the mountain.</summary>
public sealed class DanFarmSetting : SettingRow
{
    public string? name { get; init; }
    public string? des { get; init; }

    /// <summary>Its picture on the mountain.</summary>
    public string? uiName { get; init; }

    /// <summary>The picture in its panel.</summary>
    public string? insideUIName { get; init; }

    /// <summary>The picture of its plot.</summary>
    public string? rangeIconName { get; init; }

    /// <summary>Game days to build it.</summary>
    public string? buildDay { get; init; }

    /// <summary>Spirit stones to build it.</summary>
    public string? buildCost { get; init; }

    /// <summary>Spirit stones by "|": entry L - 1 upgrades level L. The entry count is the top level.</summary>
    public string? upgradeCost { get; init; }

    /// <summary>Value of one unit of its product, by "|" for each level.</summary>
    public string? danPrice { get; init; }

    /// <summary>Yearly upkeep, by "|" for each level.</summary>
    public string? upgradeRent { get; init; }

    /// <summary>Game days by "|": entry L upgrades level L.</summary>
    public string? upgradeDay { get; init; }

    /// <summary>A <see cref="DanFarmType"/>.</summary>
    public string? type { get; init; }

    /// <summary>The product's item id for common work; otherwise its choices, "a|b$…".</summary>
    public string? param { get; init; }

    /// <summary>For common work, the item consumed by each unit.</summary>
    public string? needForeItem { get; init; }

    /// <summary>For common work, game days that one unit takes.</summary>
    public string? processSpeed { get; init; }

    /// <summary>A <see cref="DanFarmWorkType"/>.</summary>
    public string? workType { get; init; }

    /// <summary>The <see cref="StudentTalent"/> needed to work there.</summary>
    public string? talentType { get; init; }

    /// <summary>"item|count$…": entry L - 1 is also needed to upgrade level L; may be blank.</summary>
    public string? upgradeNeedOtherMat { get; init; }

    // For the authors: no rule reads this.
    public string? rarity { get; init; }
}
