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

    public override string ToString() => $"{count} x {settingId}";
}
