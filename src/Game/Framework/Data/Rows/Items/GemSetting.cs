namespace Cloudpeak.Framework.Data;

/// <summary>A gem; its id is also its item id.</summary>
public sealed class GemSetting : SettingRow
{
    public string? level { get; init; }

    /// <summary>Base value of its property, which each quality above green raises by a fifth.</summary>
    public string? proRange { get; init; }

    /// <summary>The property that it raises.</summary>
    public string? proId { get; init; }

    /// <summary>Id of the gem that composing makes; -1 at the top level.</summary>
    public string? nextGem { get; init; }

    public string? itemId { get; init; }

    /// <summary>"item|count$…" to make or compose it.</summary>
    public string? consume { get; init; }

    // For the authors: no rule reads these.
    public string? name { get; init; }
    public string? rarity { get; init; }
    public string? uiName { get; init; }
}
