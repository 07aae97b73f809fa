namespace Cloudpeak.Framework.Data;

/// <summary>What refining costs, at position rarity - 1; each column is a "|" list indexed by refinement step.</summary>
public sealed class EquipUpgradeSetting : SettingRow
{
    /// <summary>Units of ore.</summary>
    public string? needKuang { get; init; }

    /// <summary>Units of the piece's rare material.</summary>
    public string? needQiHuo { get; init; }

    /// <summary>Blueprints of the piece.</summary>
    public string? needYuanPei { get; init; }
}
