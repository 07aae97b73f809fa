namespace Cloudpeak.Player;

/// <summary>A stack of items, or a single piece of equipment or gem.</summary>
public sealed class ItemNeiCunData
{
    public int settingId { get; set; }
    public ulong onlyId { get; set; }
    public ulong count { get; set; }
    public Quality quality { get; set; }

    /// <summary>Null unless this is a piece of equipment.</summary>
    public EquipmentNeiCunData? equipNeiCunData { get; set; }

    /// <summary>Null unless this is a gem.</summary>
    public GemNeiCunData? gemNeiCunData { get; set; }

    /// <summary>Its row. An item that the table has lost gets a blank one, and so is hidden but kept.</summary>
    public ItemSetting setting =>
        field?.Id == settingId ? field : field = DataTable.FindItemSetting(settingId) ?? new() { id = $"{settingId}" };

    /// <summary>A record that only says "so many of this item": a price, an award, a preview.</summary>
    public static ItemNeiCunData Of(int settingId, ulong count) => new() { settingId = settingId, count = count };

    /// <inheritdoc cref="Of(int, ulong)"/>
    public static ItemNeiCunData Of(int settingId, long count = 0) => Of(settingId, ulong.CreateSaturating(count));

    /// <summary>A record for each pair of an id and a count.</summary>
    public static List<ItemNeiCunData> ListOf(IEnumerable<(int Id, int Count)> pairs) =>
        [.. pairs.Select(pair => Of(pair.Id, pair.Count))];

    public override string ToString() => $"{count} x {settingId}";
}
