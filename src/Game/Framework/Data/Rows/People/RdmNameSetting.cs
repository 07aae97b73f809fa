namespace Cloudpeak.Framework.Data;

/// <summary>Parts of random names; each column is a pool of its own, and blank cells are left out.</summary>
public sealed class RdmNameSetting : SettingRow
{
    public string? familyName { get; init; }
    public string? male { get; init; }
    public string? female { get; init; }
}
