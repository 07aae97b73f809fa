namespace Cloudpeak.Framework.Data;

/// <summary>A contest of the tournament.</summary>
public sealed class MatchSetting : SettingRow
{
    public string? name { get; init; }

    /// <summary>The week of the month in which it is held, 1 to 4.</summary>
    public string? week { get; init; }

    /// <summary>Its label.</summary>
    public string? level { get; init; }

    /// <summary>Labels by "|"; the last is the champion's.</summary>
    public string? championAward { get; init; }

    // For the authors: no rule reads this.
    public string? enemy { get; init; }
}
