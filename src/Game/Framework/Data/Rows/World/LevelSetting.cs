namespace Cloudpeak.Framework.Data;

/// <summary>One stage of a map.</summary>
public sealed class LevelSetting : SettingRow
{
    /// <summary>Its label.</summary>
    public string? level { get; init; }

    /// <summary>Flag: open as soon as its map is.</summary>
    public string? isFirst { get; init; }

    /// <summary>The level whose completion opens this one.</summary>
    public string? foreLevel { get; init; }

    /// <summary>Blank on the last level.</summary>
    public string? nextLevel { get; init; }

    public string? belongMap { get; init; }

    /// <summary>Flag: completing it completes the map.</summary>
    public string? isEndLevel { get; init; }

    /// <summary>"item|count$…" for a win; may be blank.</summary>
    public string? award { get; init; }

    /// <summary>A <see cref="LevelType"/>.</summary>
    public string? leveltype { get; init; }

    /// <summary>Enemy ids by "|".</summary>
    public string? enemy { get; init; }

    /// <summary>The level at which they are built.</summary>
    public string? enemyLevel { get; init; }

    /// <summary>Flag: a story level, not one of the rift.</summary>
    public string? isFixed { get; init; }

    /// <summary>Dialog ids by "|" played before the battle; may be blank.</summary>
    public string? beforeDialog { get; init; }

    /// <summary>Dialog ids by "|" played after a win; may be blank.</summary>
    public string? afterDialog { get; init; }

    /// <summary>"item|count$…" added to the first win; may be blank.</summary>
    public string? firstAward { get; init; }

    // For the authors: no rule reads these.
    public string? name { get; init; }
    public string? uiName { get; init; }
}
