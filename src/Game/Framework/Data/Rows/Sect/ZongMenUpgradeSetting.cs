namespace Cloudpeak.Framework.Data;

/// <summary>A level of the sect (zongmen), at position level - 1.</summary>
public sealed class ZongMenUpgradeSetting : SettingRow
{
    /// <summary>Spirit stones to leave this level.</summary>
    public string? cost { get; init; }

    /// <summary>Lines by "$" for the upgrade panel.</summary>
    public string? unlockDes { get; init; }

    /// <summary>The sect's own yearly upkeep.</summary>
    public string? rent { get; init; }

    /// <summary>"building|how many may stand$…"; every row lists the same kinds in the same order.</summary>
    public string? unlockedBuilding { get; init; }

    /// <summary>Number of building plots.</summary>
    public string? farmNumLimit { get; init; }

    /// <summary>Stamina cap.</summary>
    public string? tiliLimit { get; init; }

    /// <summary>"building|highest level$…"; every row lists the same kinds in the same order.</summary>
    public string? specialFarmLevelLimit { get; init; }

    /// <summary>"item|count$…" needed besides <see cref="cost"/>; may be blank.</summary>
    public string? specialMatNeed { get; init; }

    // For the authors: no rule reads this.
    public string? costTime { get; init; }
}
