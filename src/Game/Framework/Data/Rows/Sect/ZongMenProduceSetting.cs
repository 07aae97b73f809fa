namespace Cloudpeak.Framework.Data;

/// <summary>A production chain of the sect, worked by servants.</summary>
public sealed class ZongMenProduceSetting : SettingRow
{
    public string? name { get; init; }
    public string? des { get; init; }

    /// <summary>The most of its product, by "|" for each level.</summary>
    public string? limitPerLevel { get; init; }

    /// <summary>Item id of its product.</summary>
    public string? outPut { get; init; }

    /// <summary>What each of its servants adds to, or eats of, the food.</summary>
    public string? oneStudentAddFood { get; init; }

    /// <summary>Item id paid to upgrade it.</summary>
    public string? upgradeCostId { get; init; }

    /// <summary>Counts by "|": entry L upgrades level L. The entry count is the top level.</summary>
    public string? upgradeCost { get; init; }

    /// <summary>Servants that it holds, by "|" for each level.</summary>
    public string? studentLimit { get; init; }

    // For the authors: no rule reads this.
    public string? inPut { get; init; }
}
