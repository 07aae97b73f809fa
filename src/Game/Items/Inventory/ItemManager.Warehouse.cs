/*
 * Keeps the warehouse's item records and moves items between it and the bag. Gains and losses by
 * GetCangKuItem and LoseCangKuItem end in an event carrying the setting id and count, while the
 * small methods that append, add, take or remove only pass the call to the store and broadcast
 * nothing themselves. The two moving methods take from one side before they give to the other.
 */
namespace Cloudpeak.Items;

// The warehouse (cangku): a second store with the bag's rules of stacking, but no debt and no tasks.
public sealed partial class ItemManager
{
    static List<ItemNeiCunData> WarehouseItems => Live.Inventory.cangKuItemDataList;

    /// <summary>
    /// Built over the current list at each use, so no store is held that could outlast a change of
    /// Live.Inventory.
    /// </summary>
    static ItemStore Warehouse => new(WarehouseItems);

    /// <returns>The unique id of the stack that took the items, or 0.</returns>
    public ulong GetCangKuItem(int settingId, ulong count)
    {
        if (RowOf(settingId) is not { } row)
            return 0;

        ulong onlyId = 0;
        if (row.Stacks)
        {
            var stack = Warehouse.NotFull(settingId) ?? AddANewCangKuItem(settingId, 0);
            // From here count is what the stack really took, so the event reports that and not
            // what was asked.
            count = AddCangKuItemCount(stack, count);
            onlyId = stack.onlyId;
        }
        else
        {
            // An item that does not stack gets one record whatever was asked: a call for 5 adds 1,
            // reports 1 and returns 0.
            AddANewCangKuItem(settingId, count = 1);
        }
        EventCenter.Broadcast(TheEventType.GetCangKuItem, settingId, count);
        return onlyId;
    }

    public ItemNeiCunData AddANewCangKuItem(int settingId, ulong count) => Warehouse.Append(settingId, count);

    /// <returns>How many were added: fewer than asked at the item's cap.</returns>
    public ulong AddCangKuItemCount(ItemNeiCunData stack, ulong count) => Warehouse.Add(stack, count);

    public bool LoseCangKuItem(int settingId, ulong count)
    {
        if (RowOf(settingId) is null)
            return false;
        // A stack with room is drawn on before a full one.
        if ((Warehouse.NotFull(settingId) ?? Warehouse.First(settingId)) is not { } stack)
        {
            Log.Info($"想要失去一个不存在的仓库物品，id为{settingId}");
            return false;
        }
        // The total under this setting id is compared, not the chosen stack alone, and a shortage
        // takes nothing.
        if (FindCangKuItemCount(settingId) < count)
        {
            Log.Error(OverdrawnError);
            return false;
        }

        DecreaseCangKuItemCount(stack, count);
        EventCenter.Broadcast(TheEventType.LoseCangKuItem, settingId, count);
        return true;
    }

    public bool LoseCangKuItem(ulong onlyId)
    {
        if (FindCangKuItemByOnlyId(onlyId) is not { } stack)
            return false;

        // The whole record goes; stack still holds its id and count for the event.
        RemoveACangKuItem(onlyId);
        EventCenter.Broadcast(TheEventType.LoseCangKuItem, stack.settingId, stack.count);
        return true;
    }

    public void DecreaseCangKuItemCount(ItemNeiCunData stack, ulong count) => Warehouse.Take(stack, count);

    public void RemoveACangKuItem(ulong onlyId) => Warehouse.Remove(onlyId);

    public ItemNeiCunData? FindOveryLayNotFullCangKuItemBySettingId(int settingId) => Warehouse.NotFull(settingId);

    public ItemNeiCunData? FindCangKuItemBySettingId(int settingId) => Warehouse.First(settingId);

    public ItemNeiCunData? FindCangKuItemByOnlyId(ulong onlyId) => Warehouse.ByOnlyId(onlyId);

    public ulong FindCangKuItemCount(int settingId) => Warehouse.Count(settingId);

    public bool CheckIfCangKuItemEnough(int settingId, ulong count) => Warehouse.Has(settingId, count);

    /// <summary>Moves items from the bag to the warehouse.</summary>
    public void AddAItemToCangKu(ulong onlyId, ulong count)
    {
        if (FindItemByOnlyId(onlyId) is not { } item)
            return;
        if (WhyNotStore(item, count) is { } refusal)
        {
            Ui.Toast(refusal);
            return;
        }

        if (!item.setting.Stacks)
        {
            LoseItem(onlyId);
            // The record itself moves, keeping its unique id and its equipment or gem data, which
            // GetCangKuItem would not carry over from a setting id.
            WarehouseItems.Add(item);
            EventCenter.Broadcast(TheEventType.GetCangKuItem, item.settingId, 1UL);
        }
        else if (LoseItem(item.settingId, count))
        {
            GetCangKuItem(item.settingId, count);
        }
        TaskManager.Instance.GetDailyAchievement(TaskType.AddItemToCangKu, "1");
    }

    /// <summary>Moves a whole stack from the warehouse to the bag. Always true.</summary>
    public bool RemoveAItemFromCangKu(ulong onlyId)
    {
        if (FindCangKuItemByOnlyId(onlyId) is not { } item)
            return true;

        RemoveACangKuItem(onlyId);
        if (item.setting.Stacks)
            GetItem(item.settingId, item.count);
        else
            AddANewItem(item);
        EventCenter.Broadcast(TheEventType.LoseCangKuItem, item.settingId, item.count);
        return true;
    }

    /// <summary>
    /// Gives the text of the refusal, or null if the move may go on. The count matters only for
    /// stackable items.
    /// </summary>
    string? WhyNotStore(ItemNeiCunData item, ulong count)
    {
        if (item.equipNeiCunData is { isEquipped: true })
            return "该法器已被装备，请先卸下";
        return item.setting.Stacks && !CheckIfItemEnough(item.settingId, count) ? "没有足够多的物品" : null;
    }
}
