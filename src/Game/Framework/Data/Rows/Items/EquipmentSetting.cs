namespace Cloudpeak.Framework.Data;

/// <summary>A piece of equipment; its id is also its item id.</summary>
public sealed class EquipmentSetting : SettingRow
{
    public string? name { get; init; }

    /// <summary>A <see cref="Rarity"/>.</summary>
    public string? rarity { get; init; }

    /// <summary>The slot that it is worn in, 0 to 3.</summary>
    public string? pos { get; init; }

    /// <summary>"property|value" of its main property.</summary>
    public string? basePro { get; init; }

    /// <summary>Id of its set; blank for none.</summary>
    public string? taoZhuang { get; init; }

    public string? des { get; init; }

    /// <summary>The item given when it is made.</summary>
    public string? itemId { get; init; }

    /// <summary>"item|count$…" to make it.</summary>
    public string? makeCost { get; init; }

    /// <summary>"item|count$…,…": group L - 1 strengthens it from level L.</summary>
    public string? upgradeCost { get; init; }

    /// <summary>Item id of its blueprint, which refining consumes too; may be blank.</summary>
    public string? tuZhi { get; init; }

    /// <summary>Item id of the rare material that refining consumes; may be blank.</summary>
    public string? qiHuo { get; init; }

    /// <summary>What each level adds to the main property.</summary>
    public string? upgradeProAdd { get; init; }

    /// <summary>For a weapon with an attack effect, the chance in percent (the first number).</summary>
    public string? param { get; init; }

    /// <summary>The battle buff ids by "|" of that effect.</summary>
    public string? param2 { get; init; }

    // For the authors: no rule reads this.
    public string? iconName { get; init; }
}
