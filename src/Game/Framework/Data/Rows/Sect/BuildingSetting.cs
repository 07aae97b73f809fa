namespace Cloudpeak.Framework.Data;

/// <summary>One of the sect's fixed halls; its id is a <see cref="BuildingIdType"/>.</summary>
public sealed class BuildingSetting : SettingRow
{
    public string? name { get; init; }

    // For the authors: no rule reads this.
    public string? des { get; init; }
}
