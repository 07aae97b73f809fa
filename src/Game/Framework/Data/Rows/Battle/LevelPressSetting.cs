namespace Cloudpeak.Framework.Data;

/// <summary>How a gap in realm steps changes damage, at position gap - 1.</summary>
public sealed class LevelPressSetting : SettingRow
{
    /// <summary>Percent more damage when the attacker is higher.</summary>
    public string? addDamage { get; init; }

    /// <summary>Percent less damage when the attacker is lower.</summary>
    public string? deDamage { get; init; }
}
