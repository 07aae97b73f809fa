namespace Cloudpeak.Framework.Data;

/// <summary>One research topic.</summary>
public sealed class SingleResearchSetting : SettingRow
{
    public string? name { get; init; }

    /// <summary>Its top level.</summary>
    public string? totalLevel { get; init; }

    /// <summary>Lines of its description.</summary>
    public string? des { get; init; }

    /// <summary>Its effect, by "|" for each level.</summary>
    public string? param { get; init; }

    /// <summary>Game days, by "|" for each level.</summary>
    public string? researchTime { get; init; }

    /// <summary>Spirit stones, by "|" for each level.</summary>
    public string? researchPrice { get; init; }
}
