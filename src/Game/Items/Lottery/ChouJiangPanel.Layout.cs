/*
 * Builds the lottery screen's node tree once, in the constructor, and hands out the parts that the
 * rest of the class fills, wires and animates. The constructor sets no texts for the purse or the
 * guarantees and adds no listeners; Init and ShowIdle do that.
 */
namespace Cloudpeak.Items;

public sealed partial class ChouJiangPanel
{
    readonly Label txt_tianJingNum, txt_tianJiFuNum, txt_baoDiDes, txt_gaiLvDes;
    readonly Button btn_danChou, btn_shiLian, btn_wenHao, btn_closeGaiLvDes;
    readonly Node trans_danChouItemGrid, trans_shiLianItemGrid, trans_idle, trans_gaiLvDes, bloom;
    readonly Image img_ticket;
    readonly Figure ske;

    public ChouJiangPanel()
    {
        // trans_idle wraps just the guarantee text and the two draw buttons with their costs, so
        // fading it leaves the purse, the figure and the header's help button as they are.
        NightPage("寻仙",
            Row(
                Pill(Icon("Icon/crystal"), Label(out txt_tianJingNum, TextStyle.Name).NoWrap()).MinWidth(220),
                Pill(Icon(out img_ticket), Label(out txt_tianJiFuNum, TextStyle.Name).NoWrap()).MinWidth(220))
                .Align(Anchor.Right),
            Stack(Glow(1000, Palette.Azurite), new Figure("Ui/lottery").As(out ske).Size(780, 910).Anchor(Anchor.Bottom, 0, 90))
                .FillWidth().Grow(),
            Column(
                NightWell(Label(out txt_baoDiDes, TextStyle.Gilt with { LineHeight = 1.5f })),
                Row(
                    Column(Slot(out trans_danChouItemGrid), SecondaryButton(out btn_danChou, "寻访一次")).Gap(0).Width(360),
                    Column(Slot(out trans_shiLianItemGrid), PrimaryButton(out btn_shiLian, "寻访十次")).Gap(0).Width(360)))
                .Gap(Metrics.WideGap).Margin(bottom: Metrics.SectionGap).As(out trans_idle))
            .InHeader(SignButton(out btn_wenHao, Sign.Help));

        Add(Scrim(Palette.DeepScrim).As(out trans_gaiLvDes).Holding(
            TapArea(out btn_closeGaiLvDes),
            NightCard(
                Section("寻访概率"),
                Label(out txt_gaiLvDes, TextStyle.Body with { LineHeight = 1.7f }),
                Caption("点击任意处关闭")).Width(720)));
        // Kept apart from trans_idle, so it can fade in while the controls are hidden.
        Add(Scrim(Palette.PaperLight).As(out bloom));
    }
}
