/*
 * Lays out a month card and, at each refresh, compares its end time with the server clock to show
 * the days left.
 */
namespace Cloudpeak.Items;

/// <summary>A month card, with the days that it still runs.</summary>
public sealed class MoonCardShopItemView : ShopItemView
{
    readonly Label txt_des, txt_reachTime;
    readonly Node plate;

    public MoonCardShopItemView() : base(300) => ListRow(
        Stack(Glow(400), btn).Pad(0, Metrics.SectionGap),
        Lines(
            txt_itemName.With(name => name.Style = TextStyle.Figure),
            Divider(),
            Paragraph(out txt_des).MinHeight(140),
            Row(Chip(out txt_reachTime).As(out plate), Spacer(), btn_buy.MinWidth(220))));

    public override void RefreshShopItemShow()
    {
        base.RefreshShopItemShow();
        txt_des.SetText(shopSetting.des);
        var clock = GameTimeManager.Instance;
        // Without server time the days left cannot be known, so the plate stays hidden, as it does
        // for a card that has run out.
        plate.Active = clock.connectedToFuWuQiTime && clock.curFuWuQiTime < shopItemData.MoonCardReachTime;
        var left = CGameTime.GetDateTimeByTimeStamp(shopItemData.MoonCardReachTime)
            - CGameTime.GetDateTimeByTimeStamp(clock.curFuWuQiTime);
        // Days drops the part day: 60 hours left shows 2, and under 24 hours shows 0.
        txt_reachTime.Text = $"剩余{left.Days}天";
    }
}
