namespace Cloudpeak.Items;

/// <summary>A daily gift that costs an advert (guanggao), with all that it holds.</summary>
public sealed class GuangGaoShopItemView : ShopItemView
{
    const float CellSize = 120;

    readonly Node trans_guangGaoShopGrid;

    public GuangGaoShopItemView() : base(CellSize) =>
        ListRow(btn.Hidden(), Slot(out trans_guangGaoShopGrid), Lines(txt_itemName, stock), btn_buy);

    public override void RefreshShopItemShow()
    {
        base.RefreshShopItemShow();
        trans_guangGaoShopGrid.ShowItems(shopSetting.param.SplitPairs(), CellSize);
    }
}
