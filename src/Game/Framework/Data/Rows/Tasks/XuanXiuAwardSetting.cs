namespace Cloudpeak.Framework.Data;

/// <summary>Candidate prizes of the selection contest (xuanxiu): each column is a pool of "item|count$…" cells.</summary>
public sealed class XuanXiuAwardSetting : SettingRow
{
    public string? award1 { get; init; }
    public string? award2 { get; init; }
    public string? award3 { get; init; }
    public string? award4 { get; init; }
    public string? award5 { get; init; }
}
