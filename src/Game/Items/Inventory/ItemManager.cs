namespace Cloudpeak.Items;

/// <summary>
/// Adds, takes, counts and finds the player's items. It keeps no state of its own. Spirit stones (lingshi) are the one item that
/// can be overdrawn: their stack never leaves the bag, and gains repay the debt first.
/// </summary>
public sealed partial class ItemManager : CommonInstance<ItemManager>
{
    public const int GemSockets = 4;

    const string OverdrawnError = "尝试失去超过限度的物品";

    static List<ItemNeiCunData> BagItems => Live.Inventory.itemDataList;

    static ItemStore Bag => new(BagItems, GrantBuilding);

    /// <summary>Adds items; of one that does not stack, always exactly one.</summary>
    /// <returns>The unique id of the stack that took them, or 0.</returns>
    public ulong GetItem(int settingId, ulong count) => Receive(settingId, count).OnlyId;

    /// <summary>
    /// Adds items, and announces what was added: at the item's cap fewer than asked, or none, and then nothing is announced.
    /// </summary>
    (ulong OnlyId, ulong Added) Receive(int settingId, ulong count)
    {
        if (count == 0 || RowOf(settingId) is not { } row)
            return (0, 0);

        var (onlyId, added) = row.Stacks ? AddToStacks(row, count) : (0, AddANewItem(settingId, 1).count);
        if (added == 0)
            return (onlyId, 0);

        EventCenter.Broadcast(TheEventType.GetItem, settingId, added);
        EventCenter.Broadcast(TheEventType.ShowUnlockFarmPosStatus);
        TaskManager.Instance.TryAccomplishShownTasks();
        TaskManager.Instance.TryAccomplishGuideBook(TaskType.ReceiveItem);
        if (row.Type == ItemType.OP)
            EquipmentManager.Instance.AddEquipPicture(row.param.ToInt32());
        return (onlyId, added);
    }

    /// <inheritdoc cref="GetItem(int, ulong)"/>
    public ulong GetItem(int settingId, long count) => GetItem(settingId, ulong.CreateSaturating(count));

    /// <inheritdoc cref="AddANewItem(ItemNeiCunData)"/>
    public ItemNeiCunData GetItem(ItemNeiCunData item) => AddANewItem(item);

    /// <summary>Adds a finished piece of equipment, with empty sockets.</summary>
    public ItemNeiCunData GetItem(EquipmentNeiCunData equipment, Quality quality)
    {
        var item = AddANewItem(equipment, 1);
        equipment.gemList.AddRange(new ItemNeiCunData?[GemSockets]);
        item.quality = quality;
        EventCenter.Broadcast(TheEventType.GetItem, item.settingId, item.count);
        return item;
    }

    /// <summary>Opens a stack, without an event.</summary>
    public ItemNeiCunData AddANewItem(int settingId, ulong count) => Bag.Append(settingId, count);

    /// <summary>Puts an existing record into the bag, such as a piece taken off or a gem out of its socket.</summary>
    public ItemNeiCunData AddANewItem(ItemNeiCunData item)
    {
        BagItems.Add(item);
        EventCenter.Broadcast(TheEventType.GetItem, item.settingId, item.count);
        return item;
    }

    /// <summary>Opens a stack for a piece of equipment, without an event.</summary>
    public ItemNeiCunData AddANewItem(EquipmentNeiCunData equipment, ulong count)
    {
        var item = ItemNeiCunData.Of(equipment.setting.itemId.ToInt32(), count);
        item.onlyId = equipment.onlyId;
        item.equipNeiCunData = equipment;
        BagItems.Add(item);
        return item;
    }

    /// <returns>How many the player gained: what the stacks took, and for spirit stones what repaid the debt.</returns>
    public ulong AddItemCount(ItemNeiCunData stack, ulong count)
    {
        if (stack.settingId != ItemIdType.LingShi)
            return Bag.Add(stack, count);

        ulong rest = RepayDebt(count);
        return count - rest + Bag.Add(stack, rest);
    }

    /// <summary>Takes items, or nothing if there are too few. A shortfall of spirit stones becomes debt instead.</summary>
    public bool LoseItem(int settingId, ulong count)
    {
        if (RowOf(settingId) is null)
            return false;
        if ((Bag.NotFull(settingId) ?? Bag.First(settingId)) is not { } stack)
        {
            Log.Info($"想要失去一个不存在的物品，id为{settingId}");
            return false;
        }

        ulong taken = Math.Min(count, FindItemCount(settingId));
        if (taken < count && settingId != ItemIdType.LingShi)
        {
            Log.Error(OverdrawnError);
            return false;
        }

        Live.Inventory.fuLingShiNum -= (long)(count - taken);
        DecreaseItemCount(stack, taken);
        EventCenter.Broadcast(TheEventType.LoseItem, settingId, taken);
        TaskManager.Instance.TryAccomplishShownTasks();
        return true;
    }

    /// <inheritdoc cref="LoseItem(int, ulong)"/>
    public bool LoseItem(int settingId, long count) => LoseItem(settingId, ulong.CreateSaturating(count));

    /// <summary>Takes one whole stack out of the bag.</summary>
    public bool LoseItem(ulong onlyId)
    {
        if (FindItemByOnlyId(onlyId) is not { } stack)
            return false;

        RemoveAItem(onlyId);
        EventCenter.Broadcast(TheEventType.LoseItem, stack.settingId, stack.count);
        return true;
    }

    /// <returns>What is left in this stack.</returns>
    public ulong DecreaseItemCount(ItemNeiCunData stack, ulong count)
    {
        Bag.Take(stack, count);
        return stack.count;
    }

    /// <summary>Drops a stack, without an event.</summary>
    public void RemoveAItem(ulong onlyId)
    {
        if (Bag.ByOnlyId(onlyId) is { settingId: ItemIdType.LingShi })
            Log.Info("您的钱已见底");
        else
            Bag.Remove(onlyId);
    }

    public ulong FindItemCount(int settingId) => Bag.Count(settingId);

    /// <summary>The spirit stones less the debt; a count past the largest that a signed number holds is taken as that.</summary>
    public long FindLingShiCount() => long.CreateSaturating(FindItemCount(ItemIdType.LingShi)) + Live.Inventory.fuLingShiNum;

    /// <summary>The amount to show against a cost: as <see cref="FindItemCount"/>, but negative for a debt.</summary>
    public long FindSpendableCount(int settingId) =>
        settingId == ItemIdType.LingShi ? FindLingShiCount() : long.CreateSaturating(FindItemCount(settingId));

    /// <summary>False when the bag has no stack of the item, even for a count of 0.</summary>
    public bool CheckIfItemEnough(int settingId, ulong count) => Bag.Has(settingId, count);

    /// <inheritdoc cref="CheckIfItemEnough(int, ulong)"/>
    public bool CheckIfItemEnough(int settingId, long count) => Bag.Has(settingId, ulong.CreateSaturating(count));

    public bool CheckIfHaveItemBySettingId(int settingId) => Bag.First(settingId) is not null;

    public ItemNeiCunData? FindItemBySettingId(int settingId) => Bag.First(settingId);

    public ItemNeiCunData? FindOveryLayNotFullItemBySettingId(int settingId) => Bag.NotFull(settingId);

    public ItemNeiCunData? FindItemByOnlyId(ulong onlyId)
    {
        var stack = Bag.ByOnlyId(onlyId);
        if (stack is null)
            Log.Info($"没有该onlyId的物品{onlyId}");
        return stack;
    }

    static ItemSetting? RowOf(int settingId)
    {
        var row = DataTable.itemDic.Find(settingId);
        if (row is null)
            Log.Error($"没有这个id的物品{settingId}");
        return row;
    }

    /// <returns>What is left of the stones.</returns>
    static ulong RepayDebt(ulong stones)
    {
        ulong repaid = Math.Min(stones, ulong.CreateSaturating(-Live.Inventory.fuLingShiNum));
        Live.Inventory.fuLingShiNum += (long)repaid;
        return stones - repaid;
    }

    static void GrantBuilding(ItemNeiCunData stack)
    {
        if (stack.setting.Type == ItemType.Building)
            ZongMenManager.Instance.SendBuilding(stack.setting.param.ToInt32());
    }

    (ulong OnlyId, ulong Added) AddToStacks(ItemSetting row, ulong count)
    {
        ulong cap = row.maxCount.ToUInt64();
        if (cap != 0 && FindItemCount(row.Id) >= cap)
        {
            Log.Info($"该物品{row.name}已达最大数量限制");
            return (0, 0);
        }

        var stack = Bag.NotFull(row.Id) ?? AddANewItem(row.Id, 0);
        return (stack.onlyId, AddItemCount(stack, count));
    }
}
