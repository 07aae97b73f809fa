namespace Cloudpeak.Items;

/// <summary>The rules of the eight shops: refilling (brush) their goods, and buying with items, adverts or money.</summary>
public sealed partial class ShopManager : CommonInstance<ShopManager>
{
    public const int MaxBrushesPerDay = 5;

    const int DrawnTokenGoods = 15;

    /// <summary>The goods whose advert is being watched.</summary>
    ShopItemData? curBuyShopItem;

    static AllShopData Shops => Live.Save.AllShopData;

    static ItemManager Items => ItemManager.Instance;

    public override void Init()
    {
        base.Init();
        curBuyShopItem = null;
        while (Shops.AccomplishStatusList.Count < DataTable._leiChongList.Count)
            Shops.AccomplishStatusList.Add((int)AccomplishStatus.UnAccomplished);
    }

    public SingleShopData? FindSingleShopDataByType(ShopType type) =>
        Shops.ShopList.FirstOrDefault(shop => shop.ShopType == (int)type);

    public IReadOnlyList<ShopItemData> GoodsOf(ShopType type) => FindSingleShopDataByType(type)?.ShopItemList ?? [];

    public ShopItemData? FindShopItemDataByShopId(int id) =>
        Shops.ShopList.SelectMany(shop => shop.ShopItemList).FirstOrDefault(goods => goods.Id == id);

    /// <summary>Replaces a shop's goods, counts that as one of the day's refills, and saves.</summary>
    /// <returns>The rows now on sale.</returns>
    public List<ShopSetting> BrushShop(ShopType type)
    {
        var rows = BrushShopUnsaved(type);
        ArchiveManager.Instance.SaveArchive();
        return rows;
    }

    /// <summary>
    /// <see cref="BrushShop"/> without the save, for the daily refill of all shops, which saves once when they are done.
    /// </summary>
    public List<ShopSetting> BrushShopUnsaved(ShopType type)
    {
        var rows = ChooseRows(type);
        if (FindSingleShopDataByType(type) is { } shop)
        {
            shop.ShopItemList.ReplaceWith(
                rows.Select(row => new ShopItemData { Id = row.Id, RemainCount = row.maxCount.ToInt32(), ItemId = row.Unit.Id }));
            shop.TodayBrushNum++;
        }
        EventCenter.Broadcast(TheEventType.BrushShop);
        return rows;
    }

    public List<ShopSetting> GetGuangGaoTypeList(List<ShopSetting> candidateList, GuangGaoShopBrushRuleType rule) =>
        candidateList.FindAll(row => row.param2.ToEnum<GuangGaoShopBrushRuleType>() == rule);

    /// <summary>How often the advert-token shop has been refilled today, the daily refill included.</summary>
    public int TokenShopBrushes => FindSingleShopDataByType(ShopType.GuangGaoLing)?.TodayBrushNum ?? 0;

    /// <summary>What the next refill of the advert-token shop costs in a currency; null when it cannot be had for that.</summary>
    public int? BrushPrice(int currency) =>
        (ConstantVal.guangGaoLingShopBrushCost.Split(',').ElementAtOrDefault(TokenShopBrushes) ?? "").SplitPairs()
            .Where(price => price.Id == currency)
            .Select(price => (int?)price.Value)
            .FirstOrDefault();

    /// <summary>Refills the advert-token shop for premium currency or spirit stones.</summary>
    public void OnPaidBrush(int currency)
    {
        if (TokenShopBrushes >= MaxBrushesPerDay)
            Ui.Toast("今日刷新次数已达上限");
        else if (BrushPrice(currency) is { } price && Items.TryPay(currency, price))
            BrushShop(ShopType.GuangGaoLing);
    }

    /// <summary>
    /// Buys so many units. Goods that last for a time wait for the network's clock, and are not sold without it.
    /// </summary>
    public void OnBuyItem(ShopItemData goods, int num)
    {
        if (goods.Row.recordTime.IsBlank())
            OnReallyBuy(goods, num, 0);
        else
            CGameTime.WhenTimeIsKnown(now => OnReallyBuy(goods, num, now));
    }

    public void OnReallyBuy(ShopItemData goods, int num, long time)
    {
        if (goods.Row.CostsMoney)
        {
            BuyWithMoney(goods, time);
        }
        else if (goods.Row.ItemPrice is { } price)
        {
            BuyWithItems(goods, num, (price.Id, num * price.Count));
        }
        else
        {
            curBuyShopItem = goods;
            ADManager.Instance.WatchAD(ADType.DailyFuli);
        }
    }

    /// <summary>Hands over the goods whose advert has been watched.</summary>
    public void OnDailyADBuy()
    {
        if (curBuyShopItem is { } goods)
            GivePack(goods);
    }

    static void BuyWithItems(ShopItemData goods, int num, (int Id, int Count) cost)
    {
        if (!Items.CheckCost([cost]) || goods.RemainCount < num)
            return;

        goods.RemainCount -= num;
        Items.Pay([cost]);
        if (goods.Row.Kind == ShopType.DailyLiBao)
            Items.GetItemWithAwardPanel(goods.Row.param.SplitPairs().Select(entry => (entry.Id, num * entry.Value)));
        else
            Items.GetItemWithTongZhiPanel(goods.ItemId, num * goods.Row.Unit.Count);
        EventCenter.Broadcast(TheEventType.OnBuyItem);
    }

    static void GivePack(ShopItemData pack)
    {
        pack.RemainCount--;
        Items.GetItemWithAwardPanel(pack.Row.param.SplitPairs());
        EventCenter.Broadcast(TheEventType.OnBuyItem);
    }

    List<ShopSetting> ChooseRows(ShopType type)
    {
        var candidates = DataTable.FindShopSettingListByType(type);
        return type switch
        {
            ShopType.GuangGaoLing =>
            [
                .. GetGuangGaoTypeList(candidates, GuangGaoShopBrushRuleType.Type1),
                .. CommonUtil.Shuffle(GetGuangGaoTypeList(candidates, GuangGaoShopBrushRuleType.Type2)).Take(DrawnTokenGoods),
            ],
            ShopType.Match or ShopType.DailyGuangGaoFuLi or ShopType.HuoYueBi or ShopType.ChongZhi or ShopType.DailyLiBao =>
                candidates,
            _ => [],
        };
    }
}
