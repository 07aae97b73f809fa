namespace Cloudpeak.Framework.Data;

/// <summary>One prize of the lottery (choujiang).</summary>
public sealed class ChouJiangSetting : SettingRow
{
    /// <summary>"item|count".</summary>
    public string? item { get; init; }

    public string? itemName { get; init; }

    /// <summary>Its chance in percent.</summary>
    public string? weight { get; init; }
}
