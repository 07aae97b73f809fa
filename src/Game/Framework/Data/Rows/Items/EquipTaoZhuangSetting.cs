namespace Cloudpeak.Framework.Data;

/// <summary>An equipment set (taozhuang); its id is an <see cref="EquipTaoZhuangType"/>.</summary>
public sealed class EquipTaoZhuangSetting : SettingRow
{
    public string? name { get; init; }

    /// <summary>The texts of the two-piece and the four-piece bonus.</summary>
    public string? des { get; init; }

    /// <summary>Numbers by "|" of the two-piece bonus.</summary>
    public string? param { get; init; }

    /// <summary>Numbers by "|" of the four-piece bonus.</summary>
    public string? param2 { get; init; }
}
