/*
 * Builds the node tree of the shop screen in the constructor and keeps the nodes that the rest of
 * the class fills, hides or listens to. Tabs become entries in two dictionaries, and these drive
 * both the click listeners and the lookup that marks a tab as on. The goods area holds several
 * lists one above another, the shelves, a column and a grid, and the shop on show decides which of
 * them get children. Nothing here reads the save, so the page has no goods until a tab is chosen.
 */
namespace Cloudpeak.Items;

public sealed partial class ShopPanel
{
    readonly Dictionary<ShopTag, TabButton> bigTags;
    readonly Dictionary<ShopType, TabButton> smallTags;
    readonly Button bigtag_chouJiang, btn_GuangGaoLingShopBrush_GuangGaoLing, btn_GuangGaoLingShopBrush_LingShi;
    readonly Node trans_fangShi, trans_liBao, trans_grid, grid_chongZhi, obj_empty, trans_money, trans_countdown;
    readonly Node trans_guangGaoLingShop, trans_guangGaoLingBrushConsume, trans_lingShiBrushConsume;
    readonly Label txt_todayBrushRemain, txt_moneyNum, txt_brushCD;
    readonly Image img_moneyIcon;
    readonly ListView scroll;
    readonly AdvertMilestone trans_totalADAward;
    readonly Grid[] shelves;
    readonly FenGeView[] rules;

    public ShopPanel()
    {
        // Needs tokenShelves to have at least three entries, because the scroll below places
        // shelves[0] to shelves[2] by number; a fourth would make a shelf that is never put on the
        // page.
        Repeat(out shelves, tokenShelves.Length, _ => Grid(5).Gap(10, 14));
        // One rule fewer than there are shelves: rules[0] stands above shelves[1] and rules[1]
        // above shelves[2], the pairing that ShowGoods relies on when it hides them.
        Repeat(out rules, shelves.Length - 1, _ => new FenGeView());
        Page("商店",
            Row(
                Tabs(
                    Tab(out var bigtag_fangShi, "坊市"), Tab(out var bigtag_chongZhi, "充值"),
                    Tab(out var bigtag_moonCard, "月卡"), Tab(out var bigtag_liBao, "礼包")).Grow(),
                Button(out bigtag_chouJiang, Plate(Icon("Icon/lottery", 60), Label("寻仙", TextStyle.Gilt).NoWrap()).Height(80))),
            SmallTabs(
                SmallTab(out var btn_GuangGaoLingShopTag, "广告令商店"), SmallTab(out var btn_MatchShopTag, "大比商店"),
                SmallTab(out var btn_DayliGuangGaoFuLiTag, "每日福利"), SmallTab(out var btn_huoYueBiTag, "活跃商店"))
                .As(out trans_fangShi),
            SmallTabs(SmallTab(out var btn_dailyLiBao, "每日礼包"), SmallTab(out var btn_xinShouLiBao, "新手礼包")).As(out trans_liBao),
            Scroll(
                shelves[0], rules[0], shelves[1], rules[1], shelves[2],
                ColumnSlot(out trans_grid).Gap(Metrics.Gap),
                GridSlot(out grid_chongZhi, columns: 2),
                EmptyNote("货架空空，改日再来").Margin(top: 300).As(out obj_empty)).As(out scroll),
            new AdvertMilestone().As(out trans_totalADAward),
            Well(Row(
                Lines(Caption("今日刷新"), Label(out txt_todayBrushRemain, TextStyle.Figure)),
                Refresh(out trans_lingShiBrushConsume, SmallButton(out btn_GuangGaoLingShopBrush_LingShi, "灵石刷新")),
                Refresh(out trans_guangGaoLingBrushConsume, SmallButton(out btn_GuangGaoLingShopBrush_GuangGaoLing, "天晶刷新"))))
                .As(out trans_guangGaoLingShop),
            Row(Icon("Icon/clock", 44), Caption("距下次补货"), Label(out txt_brushCD, TextStyle.Name)).Gap(Metrics.SmallGap)
                .As(out trans_countdown))
            .InHeader(Pill(Icon(out img_moneyIcon), Label(out txt_moneyNum, TextStyle.Name).NoWrap())
                .MinWidth(180).As(out trans_money));

        // A tag without an entry here is ignored by ShowBigTag. The lottery button is left out
        // because it opens another panel and does not switch the page.
        bigTags = new()
        {
            [ShopTag.FangShi] = bigtag_fangShi,
            [ShopTag.ChongZhi] = bigtag_chongZhi,
            [ShopTag.MoonCard] = bigtag_moonCard,
            [ShopTag.LiBao] = bigtag_liBao,
        };
        // ChongZhi and MoonCard have no small tab, so Select has to cope with a type that is not a
        // key here.
        smallTags = new()
        {
            [ShopType.GuangGaoLing] = btn_GuangGaoLingShopTag,
            [ShopType.Match] = btn_MatchShopTag,
            [ShopType.DailyGuangGaoFuLi] = btn_DayliGuangGaoFuLiTag,
            [ShopType.HuoYueBi] = btn_huoYueBiTag,
            [ShopType.DailyLiBao] = btn_dailyLiBao,
            [ShopType.XinShouLiBao] = btn_xinShouLiBao,
        };
    }

    /// <summary>A refill button under its cost.</summary>
    static Column Refresh(out Node cost, Button button, [FieldName(nameof(cost))] string name = "") =>
        Column(Slot(out cost, name), button).Gap(0).Width(340);
}
