namespace Cloudpeak.Framework.Data;

/// <summary>One level of a working disciple, at position level - 1; the row count is the level cap.</summary>
public sealed class StudentUpgradeSetting : SettingRow
{
    /// <summary>Experience needed to leave this level.</summary>
    public string? needExp { get; init; }

    /// <summary>"item|count$…" spent on breaking out of this level.</summary>
    public string? needMat { get; init; }

    // For the authors: no rule reads this.
    public string? level { get; init; }
}
