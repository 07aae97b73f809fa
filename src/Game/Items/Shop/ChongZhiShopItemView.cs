namespace Cloudpeak.Items;

/// <summary>
/// A recharge (chongzhi) pack, marked while its first purchase (shouchong), which pays double, is still to come.
/// </summary>
public sealed class ChongZhiShopItemView : ShopItemView
{
    readonly Node obj_shouChong;

    public ChongZhiShopItemView() : base(260) => this.FillWidth().Add(
        Tile(
            Stack(Glow(380), btn),
            txt_itemName.With(name => name.Style = TextStyle.Heading),
            btn_buy.MinWidth(260).Margin(0, 10)),
        Chip("首充双倍", Palette.Cinnabar).As(out obj_shouChong).Float().Anchor(Anchor.TopLeft, 20, -20));

    public override void RefreshShopItemShow()
    {
        base.RefreshShopItemShow();
        obj_shouChong.Active = ShopManager.Instance.IsFirstRecharge(shopItemData);
    }
}
