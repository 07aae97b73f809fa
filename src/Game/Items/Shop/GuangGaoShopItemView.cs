namespace Cloudpeak.Items;

/// <summary>A daily gift that costs an advert (guanggao), with all that it holds.</summary>
public sealed class GuangGaoShopItemView : ShopItemView
{
    const float CellSize = 120;

    /// <summary>The advert's sign is all that its button shows, so it is drawn larger than a currency's.</summary>
    const float AdvertSignSize = 72;

    readonly Node trans_guangGaoShopGrid;

    public GuangGaoShopItemView() : base(CellSize)
    {
        ListRow(btn.Hidden(), Slot(out trans_guangGaoShopGrid), Lines(txt_itemName, stock), btn_buy);
        img_consumeIcon.Size(AdvertSignSize);
    }

    public override void RefreshShopItemShow()
    {
        base.RefreshShopItemShow();
        trans_guangGaoShopGrid.ShowItems(shopSetting.param.SplitPairs(), CellSize);
    }
}
