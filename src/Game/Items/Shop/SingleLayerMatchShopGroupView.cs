/*
 * Shows one layer of goods under its number, or, while the sect's rank is too low, a lock with the
 * rank needed in place of the goods.
 */
namespace Cloudpeak.Items;

/// <summary>A layer of the tournament shop. Arguments: its entries, the rank (duanwei) that opens it, and its number.</summary>
public sealed class SingleLayerMatchShopGroupView : SingleViewBase
{
    readonly Label txt_layer, txt_lock;
    readonly Node grid_shopItem, trans_lock;

    public SingleLayerMatchShopGroupView() => this.FillWidth().Add(Column(
        Section(Heading(out txt_layer)),
        GridSlot(out grid_shopItem, columns: 4),
        Well(Row(Icon("Kit/lock"), Caption(out txt_lock)).Height(100)).As(out trans_lock)).Gap(12).FillWidth());

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        int duanWeiNeed = Arg<int>(1);
        txt_layer.Text = $"{Arg<int>(2)}层";
        txt_lock.Text = $"声望达到{ConstantVal.MatchRankName(duanWeiNeed)}解锁";
        // A rank equal to the one needed already opens the layer.
        trans_lock.Active = Live.Save.AllZongMenData.CurRankLevel < duanWeiNeed;
        grid_shopItem.Active = !trans_lock.Active;
        // A locked layer creates no goods views at all; its grid is hidden and stays empty.
        if (trans_lock.Active)
            return;

        foreach (var goods in Arg<IEnumerable<ShopItemData>>(0))
            AddSingle<ShopItemView>(grid_shopItem, ShopItemView.ArgsOf(goods));
    }
}
