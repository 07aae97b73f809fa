/*
 * Turns the two item lists, equipment and gems from saved messages into live records on entry, and
 * back into new messages before a write. The conversion follows the nesting: an item may hold a
 * piece of equipment or a gem, and a piece holds items in its sockets, so the item and equipment
 * methods call each other. Items, pieces, gems and the whole inventory also pass through
 * UnknownFields, which finds a record by object identity: one replaced by a copy is written
 * without the fields kept for it.
 */
namespace Cloudpeak.Player;

public sealed partial class NeiCunModel
{
    /// <summary>Null for the placeholder of an empty slot or socket.</summary>
    public static ItemNeiCunData? LoadItemToNeiCun(ItemData? saved)
    {
        // SaveItemData writes null as a blank message, whose SettingId is 0, so an empty place
        // survives a save and a load as null.
        if (saved is null or { SettingId: 0 })
            return null;

        return UnknownFields.Keep(saved, new ItemNeiCunData
        {
            settingId = saved.SettingId,
            onlyId = saved.OnlyId,
            count = saved.Count,
            quality = (Quality)saved.Quality,
            equipNeiCunData = saved.EquipProtoData is { } piece ? LoadSingleEquipToNeiCun(piece) : null,
            gemNeiCunData = saved.GemData is { } gem ? LoadGemToNeiCun(gem) : null,
        });
    }

    /// <summary>No item gives a placeholder.</summary>
    public static ItemData SaveItemData(ItemNeiCunData? item)
    {
        // A repeated protobuf field refuses null, so an empty socket needs a blank message, which
        // also holds the later sockets at their index.
        if (item is null)
            return new();

        return UnknownFields.Restore(item, new ItemData
        {
            SettingId = item.settingId,
            OnlyId = item.onlyId,
            Count = item.count,
            Quality = (int)item.quality,
            EquipProtoData = item.equipNeiCunData is { } piece ? SaveSingleEquipProtoData(piece) : null,
            GemData = item.gemNeiCunData is { } gem ? SaveGemProtoData(gem) : null,
        });
    }

    /// <summary>The items of a saved list, less any placeholders.</summary>
    public static List<ItemNeiCunData> LoadItems(IEnumerable<ItemData> saved) =>
        [.. saved.Select(LoadItemToNeiCun).OfType<ItemNeiCunData>()];

    /// <summary>The values of its properties are derived anew, so that they follow the tables.</summary>
    public static EquipmentNeiCunData LoadSingleEquipToNeiCun(EquipProtoData saved)
    {
        // Sockets keep their place: saved gems with OnlyId 7, 0 and 9 load as gem, null, gem,
        // where LoadItems would close the gap. PropertyIdList is not read back, as the cells come
        // from PropertyList.
        var piece = new EquipmentNeiCunData
        {
            onlyId = saved.OnlyId,
            settingId = saved.SettingId,
            curLevel = saved.CurLevel,
            curExp = saved.CurExp,
            curDurability = saved.CurDurability,
            propertyList = LoadCells(saved.PropertyList),
            gemList = [.. saved.GemList.Select(socket => socket.OnlyId == 0 ? null : LoadItemToNeiCun(socket))],
            isEquipped = saved.IsEquipped,
            isPrepareToWorld = saved.IsPrepareToWorld,
            youHuaLv = saved.YouHuaLv,
            belongP = saved.BelongP,
            jingLianLv = saved.JingLianLv,
        };
        // Runs on the filled record and before it is handed out, so that no caller meets the
        // property values as they were saved.
        piece.RefreshPro();
        return UnknownFields.Keep(saved, piece);
    }

    /// <summary>
    /// A socket with onlyId 0 is written as blank even if it holds a record. Loading makes the same
    /// test, so both directions agree on what counts as empty.
    /// </summary>
    public static EquipProtoData SaveSingleEquipProtoData(EquipmentNeiCunData piece) =>
        UnknownFields.Restore(piece, new EquipProtoData
        {
            OnlyId = piece.onlyId,
            SettingId = piece.settingId,
            CurLevel = piece.curLevel,
            CurExp = piece.curExp,
            CurDurability = piece.curDurability,
            PropertyIdList = { Numbers(piece.propertyIdList) },
            PropertyList = { piece.propertyList.Select(SaveSinglePropertyData) },
            GemList = { piece.gemList.Select(socket => SaveItemData(socket is { onlyId: not 0 } ? socket : null)) },
            IsEquipped = piece.isEquipped,
            IsPrepareToWorld = piece.isPrepareToWorld,
            YouHuaLv = piece.youHuaLv,
            BelongP = piece.belongP,
            JingLianLv = piece.jingLianLv,
        });

    public static GemNeiCunData LoadGemToNeiCun(GemData saved) =>
        UnknownFields.Keep(saved, new GemNeiCunData
        {
            isInlayed = saved.IsInlayed,
            gemSettingId = saved.GemSettingId,
            singlePropertyNeiCunDataList = LoadCells(saved.PropertyList),
        });

    /// <summary>
    /// The ids are written beside the cells, but LoadGemToNeiCun takes the cells alone.
    /// </summary>
    public static GemData SaveGemProtoData(GemNeiCunData gem) =>
        UnknownFields.Restore(gem, new GemData
        {
            IsInlayed = gem.isInlayed,
            GemSettingId = gem.gemSettingId,
            PropertyIdList = { Numbers(gem.propertyIdList) },
            PropertyList = { gem.singlePropertyNeiCunDataList.Select(SaveSinglePropertyData) },
        });

    /// <summary>
    /// The enum casts do not check for a named value, so a number that the enum lacks is carried
    /// along and written back unchanged.
    /// </summary>
    public static SinglePropertyNeiCunData LoadSinglePropertyNeiCunData(SinglePropertyData saved) =>
        new() { id = (PropertyIdType)saved.Id, num = saved.Num, limit = saved.Limit, quality = (Quality)saved.Quality };

    public static SinglePropertyData SaveSinglePropertyData(SinglePropertyNeiCunData cell) =>
        new() { Id = (int)cell.id, Num = cell.num, Limit = cell.limit, Quality = (int)cell.quality };

    /// <summary>
    /// Writes id lists next to the items. LoadItemModel does not read them, so a change to an id
    /// list alone is gone after the next load.
    /// </summary>
    public static ItemModel SaveItemProtoModel(ItemNeiCunModel inventory) =>
        UnknownFields.Restore(inventory, new ItemModel
        {
            ItemIdList = { inventory.itemIdList },
            OnlyIdList = { inventory.onlyIdList },
            ItemDataList = { inventory.itemDataList.Select(SaveItemData) },
            FuLingShiNum = inventory.fuLingShiNum,
            CangKuItemIdList = { inventory.cangKuItemIdList },
            CangKuOnlyIdList = { inventory.cangKuOnlyIdList },
            CangKuItemDataList = { inventory.cangKuItemDataList.Select(SaveItemData) },
        });

    /// <summary>
    /// Has to run before the leader is loaded: InitPlayer searches itemDataList to make a worn item
    /// and its twin in the bag one object.
    /// </summary>
    static ItemNeiCunModel LoadItemModel(ItemModel saved) =>
        UnknownFields.Keep(saved, new ItemNeiCunModel
        {
            itemDataList = LoadItems(saved.ItemDataList),
            cangKuItemDataList = LoadItems(saved.CangKuItemDataList),
            fuLingShiNum = saved.FuLingShiNum,
        });

    static List<SinglePropertyNeiCunData> LoadCells(IEnumerable<SinglePropertyData> saved) =>
        [.. saved.Select(LoadSinglePropertyNeiCunData)];
}
