namespace Cloudpeak.Framework.Data;

/// <summary>A kind of item. What the param columns hold depends on its type (see docs/framework.md).</summary>
public sealed class ItemSetting : SettingRow
{
    public string? name { get; init; }
    public string? des { get; init; }

    /// <summary>Icon name under "Item/"; "male|female" for an avatar.</summary>
    public string? uiName { get; init; }

    /// <summary>Flag: it stacks.</summary>
    public string? overLay { get; init; }

    /// <summary>The most that the player may hold; 0 for no limit.</summary>
    public string? maxCount { get; init; }

    /// <summary>The most in one stack; 0 or less for no limit.</summary>
    public string? maxOverLay { get; init; }

    /// <summary>Flag: the bag lists it.</summary>
    public string? showInKnapsack { get; init; }

    /// <summary>An <see cref="ItemType"/>.</summary>
    public string? itemType { get; init; }

    public string? param { get; init; }

    /// <summary>The bag tab that lists it, which also chooses the buttons of its tips.</summary>
    public string? showTag { get; init; }

    /// <summary>Selling price in spirit stones.</summary>
    public string? price { get; init; }

    /// <summary>A <see cref="Rarity"/>.</summary>
    public string? rarity { get; init; }

    /// <summary>A <see cref="Quality"/>, or -1 when the making decides it.</summary>
    public string? quality { get; init; }

    public string? param2 { get; init; }
    public string? param3 { get; init; }

    /// <summary>For a product, the item ids by "|" given for each grade; blank gives the item itself.</summary>
    public string? param4 { get; init; }

    /// <summary>Lines by "|" that say where to get it; may be blank.</summary>
    public string? comeFrom { get; init; }

    public ItemType Type => itemType.ToEnum<ItemType>();
    public bool Stacks => overLay.ToInt32() != 0;
    public Rarity Rarity => rarity.ToEnum<Rarity>();
    public Quality Quality => quality.ToEnum<Quality>();
}
