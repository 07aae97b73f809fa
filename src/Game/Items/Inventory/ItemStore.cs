namespace Cloudpeak.Items;

/// <summary>
/// The rules of stacking, which the bag and the warehouse share. It fires no events. Of the stacks of one item, all but at most
/// one are full.
/// </summary>
/// <param name="stacks">The records, in order of arrival.</param>
/// <param name="created">Told of each new stack.</param>
readonly struct ItemStore(List<ItemNeiCunData> stacks, Action<ItemNeiCunData>? created = null)
{
    public ItemNeiCunData? First(int settingId) => stacks.Find(stack => stack.settingId == settingId);

    public ItemNeiCunData? ByOnlyId(ulong onlyId) => stacks.Find(stack => stack.onlyId == onlyId);

    public List<ItemNeiCunData> OfType(ItemType type) => stacks.FindAll(stack => stack.setting.Type == type);

    public ulong Count(int settingId) => StacksOf(settingId).Aggregate(0UL, (total, stack) => total + stack.count);

    public bool Has(int settingId, ulong count) => First(settingId) is not null && Count(settingId) >= count;

    /// <summary>The stack that takes and gives first. It is full only if all are.</summary>
    public ItemNeiCunData? NotFull(int settingId)
    {
        if (StacksOf(settingId) is not [.., var last] all)
            return null;
        if (last.setting.overLay.ToInt32() is not (0 or 1) && last.setting.maxOverLay.ToInt32() != 0)
            return null;
        return all.FindLast(stack => stack.count < last.count) ?? last;
    }

    public ItemNeiCunData Append(int settingId, ulong count)
    {
        var stack = ItemNeiCunData.Of(settingId, count);
        stack.onlyId = ConstantVal.SetId;
        if (stack.setting.Quality > Quality.None)
            stack.quality = stack.setting.Quality;

        created?.Invoke(stack);
        stacks.Add(stack);
        return stack;
    }

    /// <summary>
    /// Adds to a stack, and opens new ones for what it cannot hold. The item's cap counts all its stacks, the new ones too.
    /// </summary>
    /// <returns>How many were added: fewer than asked at the cap.</returns>
    public ulong Add(ItemNeiCunData stack, ulong count)
    {
        ulong cap = stack.setting.maxCount.ToUInt64();
        if (cap != 0)
            count = Math.Min(count, cap - Math.Min(cap, Count(stack.settingId)));

        ulong total = stack.count + count;
        ulong size = ulong.CreateSaturating(stack.setting.maxOverLay.ToInt64());
        if (size == 0 || total <= size)
        {
            stack.count = total;
            return count;
        }

        stack.count = size;
        for (ulong rest = total - size; rest > 0;)
            rest -= Append(stack.settingId, Math.Min(rest, size)).count;
        return count;
    }

    /// <summary>Takes from a stack, and what that lacks from the item's other stacks, the last first.</summary>
    public void Take(ItemNeiCunData first, ulong count)
    {
        var others = StacksOf(first.settingId).Where(stack => stack != first).Reverse();
        foreach (var stack in others.Prepend(first))
        {
            ulong taken = Math.Min(stack.count, count);
            stack.count -= taken;
            count -= taken;
            if (stack.count == 0 && stack.settingId != ItemIdType.LingShi)
                stacks.Remove(stack);
            if (count == 0)
                return;
        }
    }

    public void Remove(ulong onlyId)
    {
        if (ByOnlyId(onlyId) is { } stack)
            stacks.Remove(stack);
        else
            Log.Error($"想要移除一个不存在的唯一id物品{onlyId}");
    }

    List<ItemNeiCunData> StacksOf(int settingId) => stacks.FindAll(stack => stack.settingId == settingId);
}
