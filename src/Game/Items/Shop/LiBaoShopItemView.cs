namespace Cloudpeak.Items;

/// <summary>A gift pack (libao) with its contents. One for newcomers leaves the list once it is bought.</summary>
public sealed class LiBaoShopItemView : ShopItemView
{
    readonly Node trans_awardGrid;

    public LiBaoShopItemView() : base(168) => ListRow(
        btn,
        Lines(txt_itemName.With(name => name.Style = TextStyle.Heading), Slot(out trans_awardGrid).Gap(12)),
        Column(btn_buy, txt_count).Gap(Metrics.SmallGap).Width(190));

    public override void RefreshShopItemShow()
    {
        base.RefreshShopItemShow();
        bool forNewcomers = shopSetting.Kind == ShopType.XinShouLiBao;
        if (forNewcomers && shopItemData.RemainCount < 1)
        {
            Close();
            return;
        }

        trans_awardGrid.ShowItems(shopSetting.param.SplitPairs(), 112);
        txt_count.Text = forNewcomers ? "限一次" : $"剩余 {txt_count.Text}";
    }
}
