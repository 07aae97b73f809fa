namespace Cloudpeak.Framework.Data;

/// <summary>A level of the equipment hall, at position level - 1.</summary>
public sealed class EquipBuildingUpgradeSetting : SettingRow
{
    /// <summary>Spirit stones to reach this level.</summary>
    public string? needMoney { get; init; }

    // For the authors: no rule reads these.
    public string? level { get; init; }
    public string? unlockedPictureId { get; init; }
    public string? unlockedStudentCount { get; init; }
}
