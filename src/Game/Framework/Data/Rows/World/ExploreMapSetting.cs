namespace Cloudpeak.Framework.Data;

/// <summary>A grid that a team of disciples explores.</summary>
public sealed class ExploreMapSetting : SettingRow
{
    public string? name { get; init; }

    /// <summary>Number of rows.</summary>
    public string? hangNum { get; init; }

    /// <summary>Number of columns.</summary>
    public string? lieNum { get; init; }

    /// <summary>"x|y" spacing of its points on screen.</summary>
    public string? distance { get; init; }

    /// <summary>Map event ids by "|" that may be placed on it.</summary>
    public string? possibleEventId { get; init; }

    /// <summary>Their weights, by "|".</summary>
    public string? possibleEventWeight { get; init; }

    /// <summary>Item ids by "|" shown as possible finds.</summary>
    public string? possibleAward { get; init; }

    // For the authors: no rule reads these.
    public string? belongMapId { get; init; }
    public string? startLogicPos { get; init; }
}
