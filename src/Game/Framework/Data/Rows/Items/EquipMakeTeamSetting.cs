namespace Cloudpeak.Framework.Data;

/// <summary>A forging team. Loaded, but no rule reads it.</summary>
public sealed class EquipMakeTeamSetting : SettingRow
{
    public string? name { get; init; }
    public string? des { get; init; }
    public string? pro { get; init; }
}
