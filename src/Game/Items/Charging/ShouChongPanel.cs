/*
 * Shows the award for the first charge and lets the player claim it. The button only asks
 * ShopManager for the award; the panel closes when the GetShouChongAward event arrives.
 */
namespace Cloudpeak.Items;

/// <summary>The award for the first charge (shouchong).</summary>
public sealed class ShouChongPanel : PanelBase
{
    readonly Node grid;
    readonly Button btn_get;

    public ShouChongPanel() => Popup("首充豪礼",
        NightCard(
            Stack(Rays(560), Bobbing(Icon("Shop/shop_gift_5", 320))).FillWidth().Height(420).Clip(),
            Label("充值任意金额，即得天级弟子", TextStyle.Gilt with { Size = 42 }),
            Space(Metrics.SmallGap)),
        Section("奖励"),
        Slot(out grid).Gap(Metrics.SectionGap),
        PrimaryButton(out btn_get, "领取"));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_get, ShopManager.Instance.GetShouChongAward);
        // Closing hangs on the event and not on the tap, so a claim that raises no event leaves
        // the panel open.
        RegisterEvent(TheEventType.GetShouChongAward, Close);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        grid.ShowItems(ConstantVal.shouChongAward.SplitPairs());
    }
}
