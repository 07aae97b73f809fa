namespace Cloudpeak.Framework.Data;

/// <summary>A reward for the total of all recharges (leichong).</summary>
public sealed class LeiChongSetting : SettingRow
{
    /// <summary>The total at which it can be claimed.</summary>
    public string? price { get; init; }

    /// <summary>"item|count$…".</summary>
    public string? award { get; init; }
}
