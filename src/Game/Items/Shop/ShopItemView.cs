namespace Cloudpeak.Items;

/// <summary>One entry of a shop, with what remains of it and its price. Arguments: its item, the entry and its row.</summary>
public class ShopItemView : ItemView
{
    protected readonly Label txt_itemName, txt_count, txt_consume;
    protected readonly Image img_consumeIcon;
    protected readonly Button btn_buy;

    /// <summary>The words "remaining" and <see cref="txt_count"/>.</summary>
    protected readonly Node stock;

    readonly Label txt_unit;

    /// <summary>A narrow card, five of which fill a shelf.</summary>
    public ShopItemView() : this(132) => this.FillWidth().Add(
        Tile(btn, txt_itemName.FillWidth().Height(38), stock, btn_buy));

    /// <summary>Builds the parts, for a derived view to lay out.</summary>
    protected ShopItemView(float size) : base(size)
    {
        btn.WithCount(out txt_unit);
        Label(out txt_itemName, TextStyle.Name with { Size = 30 }).Shrink();
        stock = Row(Label("剩余", TextStyle.Small), Label(out txt_count, TextStyle.Small).NoWrap()).Gap(4);
        PriceButton(out btn_buy, out img_consumeIcon, out txt_consume);
    }

    public ShopItemData shopItemData => Arg<ShopItemData>(1);

    protected ShopSetting shopSetting => Arg<ShopSetting>(2);

    /// <summary>
    /// Whether it is one of the market's goods, which are plain items, rather than a pack with a picture of its own.
    /// </summary>
    bool IsMarketGoods => shopSetting.Kind <= ShopType.HuoYueBi;

    /// <summary>The arguments for the cell of an entry.</summary>
    public static object?[] ArgsOf(ShopItemData goods) => [ItemNeiCunData.Of(goods.ItemId, goods.RemainCount), goods, goods.Row];

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_buy, Buy);
        if (IsMarketGoods)
            addBtnListener(btn, () => PanelManager.Instance.OpenItemTips(ItemNeiCunData.Of(shopItemData.ItemId)));
        RegisterEvent(TheEventType.OnBuyItem, RefreshShopItemShow);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        RefreshShopItemShow();
    }

    public override void ShowBottom()
    {
        img_bottom.Active = IsMarketGoods;
        if (IsMarketGoods)
            base.ShowBottom();
    }

    public override void ShowIcon()
    {
        if (IsMarketGoods)
            base.ShowIcon();
        else
            img_icon.Size(img_bottom.Width).SetSprite(ConstantVal.ShopIconPath + shopSetting.icon);
    }

    public virtual void RefreshShopItemShow()
    {
        txt_count.Text = $"{shopItemData.RemainCount}/{shopSetting.maxCount}";
        txt_unit.Text = IsMarketGoods && shopSetting.Unit.Count > 1 ? $"{shopSetting.Unit.Count}" : "";
        txt_itemName.Text = shopSetting.itemName.IsBlank() ? setting.name : shopSetting.itemName;
        btn_buy.Grey = shopItemData.RemainCount < 1;
        ShowPrice();
    }

    /// <summary>Shows what a unit costs: money, an amount of an item, or an advert.</summary>
    public virtual void ShowPrice()
    {
        img_consumeIcon.Active = !shopSetting.CostsMoney;
        if (shopSetting.CostsMoney)
        {
            txt_consume.Text = shopSetting.price.ToInt32() < 1 ? "免费" : $"{shopSetting.price}元";
        }
        else if (shopSetting.ItemPrice is { } price)
        {
            img_consumeIcon.SetSprite(CommonUtil.ItemIconOf(DataTable.itemDic[price.Id]));
            txt_consume.Text = IsMarketGoods ? UIUtil.ShowBigCount(price.Count) : $"{price.Count}";
        }
        else
        {
            img_consumeIcon.SetSprite(ConstantVal.resCommonPath + ConstantVal.icon_guangGaoPlayBtn);
            txt_consume.Text = "";
        }
        txt_consume.Active = txt_consume.Text.Length > 0;
    }

    /// <summary>A card around a column, with narrow margins.</summary>
    protected static Surface Tile(params ReadOnlySpan<Node> parts) =>
        new Surface("Kit/card", Ground.Paper).FillWidth().Holding(Column(parts).Gap(6).Fill().Pad(8, 18, 8, 14));

    void Buy()
    {
        // The cell may be showing other goods by the time that the slider answers.
        var goods = shopItemData;
        var remaining = ItemNeiCunData.Of(goods.ItemId, goods.RemainCount);
        Action<int> onBuy = num => ShopManager.Instance.OnBuyItem(goods, num);
        if (goods.RemainCount < 1)
            Ui.Toast("已售罄");
        else if (goods.RemainCount > 1 && shopSetting.ItemPrice is { } price)
            Ui.Open<BuySliderPanel>(remaining, onBuy, ItemNeiCunData.Of(price.Id, price.Count));
        else
            onBuy(1);
    }
}
