namespace Cloudpeak.Framework.Data;

/// <summary>A level of the training (liangong) hall, at position level - 1.</summary>
public sealed class LianGongBuildingUpgradeSetting : SettingRow
{
    /// <summary>Spirit stones to reach this level.</summary>
    public string? needMoney { get; init; }

    /// <summary>Limit of inner disciples.</summary>
    public string? unlockedStudentCount { get; init; }
}
