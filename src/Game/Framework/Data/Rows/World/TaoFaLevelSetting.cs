namespace Cloudpeak.Framework.Data;

/// <summary>A level of a punitive expedition (taofa). There is no table of these: secret-realm levels serve instead.</summary>
public sealed class TaoFaLevelSetting : SettingRow
{
    public string? des { get; init; }
    public string? taoFaId { get; init; }
    public string? enemy { get; init; }
    public string? award { get; init; }
}
