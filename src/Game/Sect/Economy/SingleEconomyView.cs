/*
 * Shows one building's disciples, status, efficiency and monthly product, all read from
 * LianDanManager and the building's own data when the row opens. A tap passes the building back to
 * LianDanManager. The efficiency bar and the product are shown under different conditions, so an
 * idle building may show one without the other.
 */
namespace Cloudpeak.Sect;

/// <summary>A building's row in the yearly balance. Opened with the building.</summary>
public sealed class SingleEconomyView : SingleViewBase
{
    readonly Button btn;
    readonly Image img_farm, img_efficientBar, img_product;
    readonly Label txt_danFarmName, txt_studentNum, txt_workStatus, txt_efficient, txt_moonProductNum;
    readonly Node trans_efficientBar, trans_product;

    public SingleEconomyView() => this.FillWidth().Add(Button(out btn, RowCard(
        Icon(out img_farm, 120),
        Lines(
            Row(Label(out txt_danFarmName, TextStyle.Name).NoWrap(), Chip(out txt_workStatus)),
            Row(Caption("弟子"), Caption(out txt_studentNum)).Gap(Metrics.SmallGap)),
        Column(
            Row(Icon(out img_product, 52), Label(out txt_moonProductNum, TextStyle.Name).NoWrap()).Gap(4).As(out trans_product),
            Row(Label("效率", TextStyle.Small), Bar(out img_efficientBar).Width(130),
                Label(out txt_efficient, TextStyle.Small).MinWidth(70))
                .Gap(Metrics.SmallGap).As(out trans_efficientBar)).Gap(4))).With(row => row.PressedScale = 0.98f).FillWidth());

    SingleDanFarmData Farm => Arg<SingleDanFarmData>(0);

    static LianDanManager Rules => LianDanManager.Instance;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn, () =>
        {
            // Looked up at the time of the tap, so a building whose state has changed since the
            // row opened is judged by its present one. In states other than idling and working the
            // tap does nothing.
            if (Farm.State is DanFarmStatusType.Idling or DanFarmStatusType.Working)
                Rules.OnClickedFarm(Farm);
        });
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        img_farm.SetSprite(Farm.Setting.Picture);
        txt_danFarmName.Text = Farm.Setting.name;
        // Disciples seated against places unlocked, as 2/4.
        txt_studentNum.Text = $"{Farm.SeatedCount}/{Rules.SingleFarmDataUnlockedStudentPosCount(Farm)}";
        txt_workStatus.Text = Rules.DanFarmStatusShow(Farm.Status);

        // Efficiency shows only while a Common building is working; the text and fill below are
        // set even when the bar is hidden.
        trans_efficientBar.Active = Farm is { Work: DanFarmWorkType.Common, IsWorking: true };
        txt_efficient.Text = $"{Rules.CalcDanFarmEfficient(Farm)}%";
        img_efficientBar.FillAmount = Rules.EfficiencyShare(Farm);

        // Wider than the condition for the bar: a Common building that stands idle still shows its
        // product, and only one under construction does not.
        trans_product.Active = Farm is { Work: DanFarmWorkType.Common, State: not DanFarmStatusType.Building };
        // Other buildings stop here, so neither a product nor a rate is looked up for them.
        if (!trans_product.Active)
            return;

        img_product.ShowItemIcon(Farm.ProductSettingId);
        // The same reckoning as in the yearly income, but that sum takes only working buildings
        // that make spirit stones, so the rows need not add up to it.
        txt_moonProductNum.Text = $"+{Rules.CalcDanFarmProducePerMonth(Farm, huLveQuanLi: false)}/月";
    }
}
