/*
 * Shows one shop at a time and redraws it when the game reports a change. Choosing a big tab leads
 * through ShowBigTag to Select, and a small tab goes straight to Select, which records the type
 * and calls ShowGoods. ShowGoods empties every list, lets ListGoods fill those the shop uses, and
 * then sets visibility, prices, purse and countdown from the result. The current big tag and shop
 * type are the state these steps share, so both must be set before anything is drawn. Purchases
 * and refills go through ShopManager, whose events bring control back here.
 */
namespace Cloudpeak.Items;

/// <summary>The shop screen. The argument is the <see cref="ShopTag"/> to show first.</summary>
public sealed partial class ShopPanel : PanelBase
{
    /// <summary>The advert-token shop shows only its first goods, on three shelves.</summary>
    static readonly int[] tokenShelves = [5, 3, 7];

    /// <summary>
    /// Set before Select runs, since the purse and the countdown drawn from there depend on it.
    /// </summary>
    public ShopTag curBigShopTag { get; private set; }

    public ShopType curShowShopType { get; private set; }

    static ShopManager Shop => ShopManager.Instance;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        foreach (var (tag, tab) in bigTags)
            addBtnListener(tab, () => ShowBigTag(tag));
        foreach (var (type, tab) in smallTags)
            addBtnListener(tab, () => Select(type));
        addBtnListener(bigtag_chouJiang, () => Ui.Open<ChouJiangPanel>());
        addBtnListener(btn_GuangGaoLingShopBrush_GuangGaoLing, () => Shop.OnPaidBrush(ItemIdType.TianJing));
        addBtnListener(btn_GuangGaoLingShopBrush_LingShi, () => Shop.OnPaidBrush(ItemIdType.LingShi));
        addBtnListener(trans_totalADAward.btn_lingQuTotalADAward, ADManager.Instance.OnLingQuTotalADAward);

        RegisterEvent(TheEventType.RealityOneMinProcess, ShowCountdown);
        // A refill replaces the entries in the shop's list with new objects, so the views are
        // rebuilt from the list and not merely refreshed.
        RegisterEvent(TheEventType.BrushShop, ShowGoods);
        RegisterEvent(TheEventType.OnBuyItem, () => ShowGoodsIf(curBigShopTag == ShopTag.FangShi));
        RegisterEvents(() => ShowGoodsIf(curShowShopType == ShopType.DailyGuangGaoFuLi),
            TheEventType.OnSuccessWatchGuangGao, TheEventType.RefreshAllGuangGaoAwardShow);
        // A draw in the lottery over the shop, or a pack paid for, moves what the purse and the refill prices count as held.
        RegisterEvents(ShowHoldings, TheEventType.GetItem, TheEventType.LoseItem);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        ShowBigTag(Arg(0, ShopTag.FangShi));
    }

    void ShowBigTag(ShopTag tag)
    {
        // Leaves before any state changes, so an unknown tag keeps the page as it was.
        if (!bigTags.TryGetValue(tag, out var tab))
            return;

        tab.IsOn = true;
        curBigShopTag = tag;
        trans_fangShi.Active = tag == ShopTag.FangShi;
        trans_liBao.Active = tag == ShopTag.LiBao;
        // Each big tag opens on one fixed shop. The lookup above lets through just four tags, so
        // the last arm stands for LiBao.
        Select(tag switch
        {
            ShopTag.FangShi => ShopType.GuangGaoLing,
            ShopTag.ChongZhi => ShopType.ChongZhi,
            ShopTag.MoonCard => ShopType.MoonCard,
            _ => ShopType.DailyLiBao,
        });
    }

    public void Select(ShopType type)
    {
        // The recharge and month-card shops have no small tab; the lookup then gives null and the
        // assignment is skipped.
        smallTags.GetValueOrDefault(type)?.IsOn = true;
        curShowShopType = type;
        ShowGoods();
        // Only a change of shop asks for the top of the list. Redraws after a purchase or refill
        // call ShowGoods directly and do not.
        scroll.ScrollToStart();
    }

    void ShowGoodsIf(bool affected)
    {
        if (affected)
            ShowGoods();
    }

    void ShowGoods()
    {
        // Every list is emptied, not just the one about to be filled, because the previous shop
        // may have used others.
        Node[] lists = [trans_grid, grid_chongZhi, .. shelves];
        foreach (var list in lists)
            list.CloseViews();

        ListGoods(Shop.GoodsOf(curShowShopType));
        // Visibility follows from the number of children, so this must come after ListGoods; the
        // rules and the empty note below depend on it in turn.
        foreach (var list in lists)
            list.Active = list.ChildCount > 0;
        // A rule shows only with the shelf beneath it. The activity shop fills shelves[0] alone,
        // so both rules disappear.
        foreach (var (rule, shelf) in rules.Zip(shelves.Skip(1)))
            rule.Active = shelf.Active;
        obj_empty.Active = !lists.Any(list => list.Active);

        ShowBrushPrices();
        trans_totalADAward.Active = curShowShopType == ShopType.DailyGuangGaoFuLi && ADManager.Instance.NextMilestone is not null;
        trans_totalADAward.Refresh();
        ShowPurse();
        ShowCountdown();
    }

    /// <summary>
    /// Sends the goods to the list and kind of view that suit the current shop. A type without a
    /// case adds nothing, which leaves the empty note showing.
    /// </summary>
    void ListGoods(IReadOnlyList<ShopItemData> goods)
    {
        switch (curShowShopType)
        {
            case ShopType.GuangGaoLing:
                // Each shelf skips what the earlier ones took: with sizes 5, 3 and 7 they start at
                // goods 0, 5 and 8. Goods past the fifteenth are not shown, and a short list
                // leaves the later shelves empty.
                foreach (var (index, shelf) in shelves.Index())
                    Stock<ShopItemView>(shelf, goods.Skip(tokenShelves[..index].Sum()).Take(tokenShelves[index]));
                break;
            case ShopType.Match:
                // Goods are grouped by the rank in their param. Groups come in the order in which
                // their first goods appear, so the layer number follows the list and not the size
                // of the rank.
                foreach (var (index, layer) in goods.GroupBy(entry => entry.Row.param.ToInt32()).Index())
                    AddSingle<SingleLayerMatchShopGroupView>(trans_grid, layer, layer.Key, index + 1);
                break;
            case ShopType.DailyGuangGaoFuLi:
                Stock<GuangGaoShopItemView>(trans_grid, goods);
                break;
            case ShopType.HuoYueBi:
                Stock<ShopItemView>(shelves[0], goods.Where(SuitsSectLevel));
                break;
            case ShopType.ChongZhi:
                Stock<ChongZhiShopItemView>(grid_chongZhi, goods);
                break;
            case ShopType.MoonCard:
                Stock<MoonCardShopItemView>(trans_grid, goods);
                break;
            case ShopType.DailyLiBao:
                Stock<LiBaoShopItemView>(trans_grid, goods);
                break;
            case ShopType.XinShouLiBao:
                // A pack with none remaining drops out of the list altogether.
                Stock<LiBaoShopItemView>(trans_grid, goods.Where(pack => pack.RemainCount > 0));
                break;
        }
    }

    /// <summary>
    /// The param gives the lowest and highest sect level, both included: 3 and 5 show the goods at
    /// levels 3, 4 and 5. With fewer than two numbers the pattern fails and the goods stay hidden.
    /// </summary>
    static bool SuitsSectLevel(ShopItemData goods) =>
        goods.Row.param.SplitCfgOneDepth() is [var lowest, var highest, ..]
        && Live.Save.AllZongMenData.ZongMenLevel is var level && lowest <= level && level <= highest;

    void Stock<T>(Node parent, IEnumerable<ShopItemData> goods) where T : ShopItemView, new()
    {
        foreach (var entry in goods)
            AddSingle<T>(parent, ShopItemView.ArgsOf(entry));
    }

    void ShowBrushPrices()
    {
        trans_guangGaoLingShop.Active = curShowShopType == ShopType.GuangGaoLing;
        // Counts up: the first number is the refills already made today, the daily one included,
        // and not those left.
        txt_todayBrushRemain.Text = $"{Shop.TokenShopBrushes}/{ShopManager.MaxBrushesPerDay}";
        ShowBrushPrice(btn_GuangGaoLingShopBrush_GuangGaoLing, trans_guangGaoLingBrushConsume, ItemIdType.TianJing);
        ShowBrushPrice(btn_GuangGaoLingShopBrush_LingShi, trans_lingShiBrushConsume, ItemIdType.LingShi);
    }

    /// <summary>
    /// A null price means the next refill cannot be had for this currency, so its button is not
    /// offered and its cost is cleared.
    /// </summary>
    static void ShowBrushPrice(Button button, Node slot, int currency)
    {
        int? price = Shop.BrushPrice(currency);
        // The parent is the column made by Refresh, so the cost and the button vanish together.
        button.Parent?.Active = price is not null;
        slot.ShowCost(price is { } amount ? [(currency, amount)] : []);
    }

    /// <summary>
    /// Redraws only what depends on amounts held, leaving the goods' views in place.
    /// </summary>
    void ShowHoldings()
    {
        ShowBrushPrices();
        ShowPurse();
    }

    /// <summary>Shows the currency of the goods on show, if they have one.</summary>
    void ShowPurse()
    {
        // For the advert-token shop the first two shelves, 5 + 3 = 8 goods, are passed over, so
        // the currency comes from the last shelf.
        var goods = Shop.GoodsOf(curShowShopType).Skip(curShowShopType == ShopType.GuangGaoLing ? tokenShelves[..^1].Sum() : 0);
        // Under FangShi the first goods with an item price decide. If all are sold for money or
        // adverts the result is null and the purse is hidden. The other big tags always show
        // TianJing.
        int? currency = curBigShopTag == ShopTag.FangShi
            ? goods.Select(entry => entry.Row.ItemPrice?.Id).FirstOrDefault(id => id is not null)
            : ItemIdType.TianJing;
        trans_money.Active = currency is not null;
        if (currency is not { } id)
            return;

        img_moneyIcon.SetSprite(CommonUtil.ItemIconOf(DataTable.itemDic[id]));
        txt_moneyNum.Text = $"{ItemManager.Instance.FindItemCount(id)}";
    }

    void ShowCountdown()
    {
        // The first shop's refill time stands for all of them.
        long refilled = Live.Save.AllShopData.ShopList.FirstOrDefault()?.LastBrushTime ?? 0;
        // The time left in the day of the last refill is added to that refill's time, which gives
        // the next one; once that has passed the result is held at zero. With 5000 seconds left
        // the text gives 1 hour and 23 minutes, the odd seconds being dropped.
        long seconds = Math.Max(0, refilled + CGameTime.GetTo24TimeStampByTimeStamp(refilled) - CGameTime.GetTimeStamp());
        txt_brushCD.Text = $"{seconds / 3600}时{seconds % 3600 / 60}分";
        trans_countdown.Active = curBigShopTag == ShopTag.FangShi || curShowShopType == ShopType.DailyLiBao;
    }
}
