namespace Cloudpeak.Framework.Data;

/// <summary>One offer of a shop tab.</summary>
public sealed class ShopSetting : SettingRow
{
    /// <summary>"item|count" that it gives.</summary>
    public string? item { get; init; }

    /// <summary>May be blank.</summary>
    public string? itemName { get; init; }

    /// <summary>Icon of a gift pack, month card or recharge.</summary>
    public string? icon { get; init; }

    /// <summary>Text of a month card.</summary>
    public string? des { get; init; }

    /// <summary>The <see cref="ShopType"/> that lists it.</summary>
    public string? type { get; init; }

    /// <summary>Purchases allowed between refreshes.</summary>
    public string? maxCount { get; init; }

    /// <summary>Real money when <see cref="rmb"/> is set, else "currency item|amount".</summary>
    public string? price { get; init; }

    /// <summary>By tab: the contents "item|count$…", a group number, or "min|max" of the sect level.</summary>
    public string? param { get; init; }

    /// <summary>In the advert-token shop, 1 when always listed and 2 when drawn.</summary>
    public string? param2 { get; init; }

    /// <summary>Not blank when buying must read the network time first.</summary>
    public string? recordTime { get; init; }

    /// <summary>Flag: paid with real money.</summary>
    public string? rmb { get; init; }

    // For the authors: no rule reads this.
    public string? tag { get; init; }
}
