namespace Cloudpeak.Framework.Data;

/// <summary>A state of the sect that lasts some game days, outside battle.</summary>
public sealed class BuffSetting : SettingRow
{
    public string? name { get; init; }

    /// <summary>Game days that it lasts.</summary>
    public string? sustainDay { get; init; }

    /// <summary>Flag: the fortune-teller can show it.</summary>
    public string? suanMingAppear { get; init; }

    // For the authors: no rule reads these.
    public string? des { get; init; }
    public string? param { get; init; }
}
