namespace Cloudpeak.Framework.Data;

/// <summary>A level of the alchemy (liandan) hall, at position level - 1.</summary>
public sealed class LianDanBuildingUpgradeSetting : SettingRow
{
    /// <summary>Item ids by "|" that it can make.</summary>
    public string? unLockProductId { get; init; }

    // For the authors: no rule reads this.
    public string? level { get; init; }
}
