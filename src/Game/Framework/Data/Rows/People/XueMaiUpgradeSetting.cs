namespace Cloudpeak.Framework.Data;

/// <summary>One kind of bloodline (xuemai) and what raising it costs.</summary>
public sealed class XueMaiUpgradeSetting : SettingRow
{
    public string? icon { get; init; }

    /// <summary>A <see cref="XueMaiType"/>.</summary>
    public string? type { get; init; }

    /// <summary>"item|count$…,…": group n raises level n to n + 1.</summary>
    public string? needItem { get; init; }

    /// <summary>Effect text, shown before the gain per level.</summary>
    public string? function { get; init; }

    // For the authors: no rule reads these.
    public string? name { get; init; }
    public string? des { get; init; }
}
