/*
 * Offers two ways to refill stamina: a purchase with a daily limit, and a crystal from the bag.
 * RefreshShow rewrites the prices, counts and crystal cell, at opening and whenever a crystal is
 * lost. The purchase is handed to ShopManager, while the crystal is spent by the cell's own Use,
 * whether the player taps the cell or the button below it.
 */
namespace Cloudpeak.Entry;

/// <summary>Refills stamina (tili, shown as yuanli), for the premium currency or from a crystal (jiejing).</summary>
public sealed class TiliRevivePanel : PanelBase
{
    readonly Label txt_num, txt_remain, txt_tianJingNeed, txt_tianJingRemain, txt_jieJingGet, txt_yuanLiJieJingRemain;
    readonly Image img_tianJingIcon;
    readonly Node trans_yuanLiJieJingParent;
    readonly Button btn, btn_yuanLiJieJingGet;

    public TiliRevivePanel() => Popup("恢复源力",
        Row(
            Card(
                Heading("天晶购买"),
                Stack(Glow(260), Icon("Icon/stamina", Metrics.CellSize)),
                Gain(Label(out txt_num, TextStyle.Figure)),
                Row(Icon(out img_tianJingIcon, 48), Label(out txt_tianJingNeed, TextStyle.Name), Caption(out txt_tianJingRemain)).Gap(4),
                PrimaryButton(out btn, "购买")).Grow(),
            Card(
                Heading("使用结晶"),
                Holder(out trans_yuanLiJieJingParent, Metrics.CellSize, Metrics.CellSize),
                Gain(Label(out txt_jieJingGet, TextStyle.Figure)),
                Row(Caption(out txt_yuanLiJieJingRemain)).Height(48),
                SecondaryButton(out btn_yuanLiJieJingGet, "使用")).Grow()),
        Caption(out txt_remain));

    static ItemManager Items => ItemManager.Instance;

    /// <summary>
    /// With a limit of 5 and 3 already used today, 2 remain. Buy refuses at zero or below.
    /// </summary>
    static int PurchasesLeft => ConstantVal.dayliWatchTiliLimit - Live.Save.TimeData.TodayADTiliNum;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn, Buy);
        // The cell is looked up at the tap, since RefreshShow creates it only after Init. With no
        // cell, the tap does nothing.
        addBtnListener(btn_yuanLiJieJingGet, () => Find<YuanLiJieJingItemView>()?.Use());
        // The event's first argument is the id of the lost item; losses of other items are
        // ignored.
        RegisterEvent(TheEventType.LoseItem, lost =>
        {
            if (lost.Arg<int>(0) == ItemIdType.YuanLiJieJing)
                RefreshShow();
        });
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        RefreshShow();
    }

    static Row Gain(Label amount) => Row(Caption("源力"), amount).Gap(Metrics.SmallGap);

    void RefreshShow()
    {
        txt_num.Text = $"X{ConstantVal.tianJingReviveTiliNum}";
        txt_remain.Text = $"今日剩余次数（{PurchasesLeft}/{ConstantVal.dayliWatchTiliLimit})";
        CommonUtil.ShowItemIcon(img_tianJingIcon, ItemNeiCunData.Of(ItemIdType.TianJing, 0));
        txt_tianJingNeed.Text = $"{ConstantVal.ReviveTiLiNeedTianJing}";
        txt_tianJingRemain.Text = $"(剩余:{Items.FindItemCount(ItemIdType.TianJing)})";
        txt_yuanLiJieJingRemain.Text = $"(剩余:{Items.FindItemCount(ItemIdType.YuanLiJieJing)})";
        // This is the same table value that the cell's Use adds to stamina, so the amount shown
        // and the amount given agree.
        txt_jieJingGet.Text = $"X{DataTable.itemDic[ItemIdType.YuanLiJieJing].param}";
        // With no crystal in the bag, an item of count 0 is shown instead: its cell is drawn grey
        // and Use returns without effect.
        var crystal = Items.FindItemListByType(ItemType.YuanLi).FirstOrDefault() ?? ItemNeiCunData.Of(ItemIdType.YuanLiJieJing, 0);
        trans_yuanLiJieJingParent.ShowViews<YuanLiJieJingItemView>([crystal]);
    }

    void Buy()
    {
        // Only the daily limit is tested here, not the player's currency.
        if (PurchasesLeft <= 0)
            Ui.Toast("今天金手指获取源力次数已达上限，请明天再来哦");
        else
            CloseAfter(ShopManager.Instance.OnTianJingBuyTiLi);
    }
}
