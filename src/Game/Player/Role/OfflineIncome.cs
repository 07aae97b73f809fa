namespace Cloudpeak.Player;

/// <summary>Books some real minutes onto the list of waiting income. Twenty-five minutes count as a game month.</summary>
sealed class OfflineIncome(IList<ItemData> waiting, int minutes)
{
    /// <summary>A game month passes in half a real minute.</summary>
    const int MonthsPerMinute = 2;

    public void Earn(int itemId, long perMonth)
    {
        ulong count = Share(perMonth);
        if (count == 0)
            return;

        if (Find(itemId) is { } entry)
            entry.Count += count;
        else
            waiting.Add(new ItemData { SettingId = itemId, Count = count });
    }

    /// <summary>Upkeep comes out of the waiting spirit stones only, and never makes a debt.</summary>
    public void PayUpkeep(long perMonth)
    {
        if (Find(ItemIdType.LingShi) is not { } stones)
            return;

        ulong upkeep = Share(perMonth);
        if (stones.Count < upkeep)
            waiting.Remove(stones);
        else
            stones.Count -= upkeep;
    }

    ItemData? Find(int itemId) => waiting.FirstOrDefault(item => item.SettingId == itemId);

    ulong Share(long perMonth) => (ulong)Math.Max(0, minutes * MonthsPerMinute * perMonth * ConstantVal.offlineIncomeRate);
}
