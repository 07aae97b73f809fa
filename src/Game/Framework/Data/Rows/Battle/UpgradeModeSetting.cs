namespace Cloudpeak.Framework.Data;

/// <summary>How an enemy's properties scale, at position level - 1.</summary>
public sealed class UpgradeModeSetting : SettingRow
{
    /// <summary>Factor of hit points.</summary>
    public string? param1 { get; init; }

    /// <summary>Factor of defence.</summary>
    public string? param2 { get; init; }

    /// <summary>Factor of attack.</summary>
    public string? param3 { get; init; }

    /// <summary>Further factor for tutorial enemies.</summary>
    public string? newGuideParam { get; init; }
}
