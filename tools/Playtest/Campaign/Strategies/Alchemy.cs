namespace Cloudpeak.Playtest.Campaign;

/// <summary>Keeps the furnaces brewing the pills of whoever lags behind.</summary>
sealed class Alchemy(Hands hands) : IStrategy
{
    const int SmallestBatch = 5, LargestBatch = 40;
    const int BreakthroughPillsKept = 2;

    /// <summary>With so many of their pills in the bag, someone needs no more for now.</summary>
    const int Plenty = 40;

    public void Play()
    {
        foreach (var furnace in Building.Standing.Where(farm => farm.SettingId == DanFarmIdType.LianDanLu).ToList())
        {
            if (furnace.State != DanFarmStatusType.Idling)
                continue;

            // The next batch waits for the next round, which leaves the builders a chance at the furnace.
            if (furnace.ProductItemList.Count > 0)
                hands.Do(Deed.Claim, () => Collect(furnace));
            else if (Orders().FirstOrDefault(order => furnace.UnlockedProductIdList.Contains(order.Pill)) is { Count: > 0 } order)
                hands.Do(Deed.Brew, () => LianDanManager.Instance.ProductNeedMatItem(furnace, order.Pill, order.Count));
        }
    }

    void Collect(SingleDanFarmData furnace)
    {
        LianDanManager.Instance.OnClickedFarm(furnace);
        hands.Press(Hands.Top<ChooseFarmProductMatPanel>(), "btn_receive");
    }

    /// <summary>What could be brewed from the bag's herbs, the most needed first.</summary>
    static IEnumerable<(int Pill, int Count)> Orders()
    {
        foreach (var p in Cultivation.Queue)
        {
            int breakthroughPill = DataTable._trainList[p.trainIndex].successDanId.ToInt32();
            if (Bag.Count(breakthroughPill) < BreakthroughPillsKept && MostUnits(breakthroughPill) >= BreakthroughPillsKept)
                yield return (breakthroughPill, BreakthroughPillsKept);

            int realm = RoleManager.Instance.GiantLevel(p);
            var pill = DataTable.FindItemSettingListByType(ItemType.Dan, (Rarity)realm)[0];
            if (MostUnits(pill.Id) >= SmallestBatch && Bag.Items.FindValidXiuWeiDan(realm).Sum(stack => (long)stack.count) < Plenty)
                yield return (pill.Id, Math.Min(LargestBatch, MostUnits(pill.Id)));
        }
    }

    static int MostUnits(int pill) => LianDanManager.RecipeOf(pill).Min(material => (int)(Bag.Count(material.Id) / material.Count));
}
