namespace Cloudpeak.Framework.Data;

/// <summary>The odds of each grade of money pill by property total; no rule uses them yet.</summary>
public sealed class StudentProToMoneyDanWeightSetting : SettingRow
{
    /// <summary>"min|max" of the total, max excluded.</summary>
    public string? levelRange { get; init; }

    // For the authors: no rule reads this.
    public string? moneyDanWeight { get; init; }
}
