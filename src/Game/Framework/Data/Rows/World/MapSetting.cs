namespace Cloudpeak.Framework.Data;

/// <summary>A map of the world, with its story levels and its yearly rift.</summary>
public sealed class MapSetting : SettingRow
{
    public string? name { get; init; }

    /// <summary>Blank on the last map.</summary>
    public string? nextMap { get; init; }

    /// <summary>The map whose completion opens this one.</summary>
    public string? foreMap { get; init; }

    /// <summary>Flag: open from the start.</summary>
    public string? isFirstMap { get; init; }

    /// <summary>Its rift levels by "|", in order.</summary>
    public string? levelIdList { get; init; }

    /// <summary>Its difficulty.</summary>
    public string? mapLevel { get; init; }

    /// <summary>Its story (fixed) levels by "|".</summary>
    public string? fixedLevelIdList { get; init; }

    /// <summary>Its exploration grid.</summary>
    public string? exploreMapId { get; init; }

    // For the authors: no rule reads these.
    public string? prefabName { get; init; }
    public string? fixedPrefabName { get; init; }
    public string? unlockExploreMap { get; init; }
}
