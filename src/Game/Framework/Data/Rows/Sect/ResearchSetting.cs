namespace Cloudpeak.Framework.Data;

/// <summary>A group of research topics; the research panel lists group 1.</summary>
public sealed class ResearchSetting : SettingRow
{
    /// <summary>Ids of <see cref="SingleResearchSetting"/> rows, by "|".</summary>
    public string? param { get; init; }

    // For the authors: no rule reads this.
    public string? name { get; init; }
}
