namespace Cloudpeak.Framework.Data;

/// <summary>Parts of random sect (zongmen) names; each column is a pool of its own.</summary>
public sealed class RdmZongMenNameSetting : SettingRow
{
    public string? foreName { get; init; }
    public string? backName { get; init; }
}
