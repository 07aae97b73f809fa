/*
 * Makes a shopping round over three shops, then buys stamina if it runs low, then draws one lot if
 * a ticket is held. A row must pass IsOnShow, which applies the shop's own condition, and
 * IsWorthBuying, which checks price and need. Purchases are made one piece at a time.
 */
namespace Cloudpeak.Playtest.Campaign;

/// <summary>Takes the shop's free gift, spends the coins that play earns, and draws lots with the tickets won.</summary>
sealed class Shopping(Hands hands) : IStrategy
{
    const int DearestStamina = 60, LowStamina = 40;

    static ShopManager Shops => ShopManager.Instance;

    public void Play()
    {
        ShopType[] visited = [ShopType.DailyLiBao, ShopType.HuoYueBi, ShopType.Match];
        foreach (var goods in visited.SelectMany(Shops.GoodsOf).ToList())
        {
            // The var pattern matches whatever it gets; it only names the row for the two checks
            // after it.
            if (goods.RemainCount > 0 && DataTable.shopDic[goods.Id] is var row && IsOnShow(row) && IsWorthBuying(row))
                hands.Do(Deed.Shop, () => Shops.OnBuyItem(goods, 1));
        }

        // The price must be within both the cap of 60 and the TianJing held: a price of 50 passes
        // with 80 held, but not with 45.
        if (Stamina.InReach < LowStamina && ConstantVal.ReviveTiLiNeedTianJing <= Math.Min(DearestStamina, Bag.Count(ItemIdType.TianJing)))
            hands.Do(Deed.Shop, Shops.OnTianJingBuyTiLi);

        if (Bag.Count(ItemIdType.ChouJiangTicket) > 0)
            hands.Do(Deed.Lottery, () => ChouJiangManager.Instance.OnChou(Live.Save.ChouJiangData, 1));
    }

    /// <summary>The activity shop goes by the sect's level, and the tournament's by its rank.</summary>
    static bool IsOnShow(ShopSetting row)
    {
        var sect = Live.Save.AllZongMenData;
        // For HuoYueBi, param is an inclusive range of sect levels, and one that does not split
        // into exactly two numbers hides the row. For Match it is the lowest rank admitted.
        return row.type.ToEnum<ShopType>() switch
        {
            ShopType.HuoYueBi => row.param.SplitCfgOneDepth() is [var first, var last]
                && sect.ZongMenLevel >= first && sect.ZongMenLevel <= last,
            ShopType.Match => sect.CurRankLevel >= row.param.ToInt32(),
            _ => true,
        };
    }

    static bool IsWorthBuying(ShopSetting row)
    {
        // Goods sold for real money are taken only at price zero, and then without asking whether
        // they are wanted.
        if (row.rmb.IsFlag())
            return row.price.ToInt32() == 0;

        return Bag.Affords(row.price.SplitPairs()) && IsWanted(DataTable.itemDic[row.item.SplitPairs()[0].Id]);
    }

    /// <summary>
    /// Stock limits keep coins from piling into one item: PoJingDan stops at two held and
    /// ZhuanHunDan at one. With no relic lacking, the comparison is with null and the upgrade box
    /// is refused.
    /// </summary>
    static bool IsWanted(ItemSetting item) => item.Type switch
    {
        ItemType.BuildingUpgradeBox => item.param.SplitCfgOneDepth()[0] == Building.LackingRelic?.Id,
        ItemType.PoJingDan => IsOfLeadersRealm(item) && Bag.Count(item.Id) < 2,
        ItemType.NianZhuBox or ItemType.OPBox => IsOfLeadersRealm(item),
        _ => item.Id == ItemIdType.ZhuanHunDan && Bag.Count(item.Id) == 0,
    };

    static bool IsOfLeadersRealm(ItemSetting item) => (int)item.Rarity == RoleManager.Instance.GiantLevel(Live.Leader);
}
