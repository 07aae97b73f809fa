namespace Cloudpeak.Framework.Data;

/// <summary>A level of any fixed hall, at position level - 1.</summary>
public sealed class BuildingUpgradeSetting : SettingRow
{
    /// <summary>Disciples that the hall holds.</summary>
    public string? maxStudent { get; init; }

    // For the authors: no rule reads these.
    public string? level { get; init; }
    public string? needMoney { get; init; }
}
