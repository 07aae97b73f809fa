/*
 * Draws one tier: its price, the progress of the total charge towards it, its awards and its claim
 * state. The argument is an index into both the tier table and the saved status list, so the two
 * must keep the same order. A claim goes to ShopManager, and the GetLeiChongAward event then
 * redraws the row.
 */
namespace Cloudpeak.Items;

/// <summary>One tier of the awards for the total charged (leichong). The argument is its index.</summary>
public sealed class SingleLeiChongView : SingleViewBase
{
    readonly Label txt_label, txt_process;
    readonly Image img_processBar;
    readonly Node itemGrid, obj_unAccomplished, obj_awardGot;
    readonly Button btn_get;

    public SingleLeiChongView() => ListRow(
        Lines(
            Row(
                Label(out txt_label, TextStyle.Name).NoWrap().Width(300).Align(Anchor.Left),
                Bar(out img_processBar, out txt_process)),
            Slot(out itemGrid).Gap(12)).Gap(12),
        Stack(
            SmallButton(out btn_get, "领取", Glaze.Amber),
            Caption("未达成").As(out obj_unAccomplished),
            Seal("已领取").As(out obj_awardGot)).Width(180));

    int leiChongIndex => Arg<int>(0);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_get, () => ShopManager.Instance.GetLeiChongAward(leiChongIndex));
        // The handler does not look at which tier was claimed, so every open row redraws itself on
        // any claim.
        RegisterEvent(TheEventType.GetLeiChongAward, RefreshShow);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        RefreshShow();
    }

    void RefreshShow()
    {
        var (tier, shops) = (DataTable._leiChongList[leiChongIndex], Live.Save.AllShopData);
        txt_label.Text = $"累计充值{tier.price}元";
        // With 30 charged towards a price of 120 the fill is 0.25. The ratio is not capped here:
        // 300 charged gives 2.5.
        img_processBar.FillAmount = shops.TotalChargeNum / tier.price.ToFloat();
        txt_process.Text = $"{shops.TotalChargeNum}/{tier.price}";
        itemGrid.ShowItems(tier.award.SplitPairs(), 120);

        var status = (AccomplishStatus)shops.AccomplishStatusList[leiChongIndex];
        // The three marks share one place in the layout. Each tests for a different status, so at
        // most one of them shows at a time.
        obj_awardGot.Active = status == AccomplishStatus.GetAward;
        btn_get.Active = status == AccomplishStatus.Accomplished;
        obj_unAccomplished.Active = status == AccomplishStatus.UnAccomplished;
    }
}
