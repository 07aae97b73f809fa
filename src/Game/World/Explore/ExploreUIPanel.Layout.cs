/*
 * Builds the widgets of the exploration's overlay once: the team card on top, the finds at the
 * right, the chosen event's card at the bottom and the drum. The constructor only arranges them
 * and stores them in fields; Init attaches the listeners, and OnOpenIng and the Show methods fill
 * them in.
 */
namespace Cloudpeak.World;

public sealed partial class ExploreUIPanel
{
    /// <summary>
    /// Four finds of 88 take 352 of the 440 wide well, which leaves 88 for gaps and edges; a larger
    /// FindSize needs a wider well or fewer columns.
    /// </summary>
    const float CardSize = 120, FindSize = 88;

    /// <summary>
    /// trans_finds and trans_detail are whole cards, kept so that they can be hidden.
    /// </summary>
    readonly Node trans_studetnGrid, trans_finds, trans_itemGrid, trans_detail;
    readonly Label txt_zhanDouLi, txt_buji, txt_remain, txt_desName, txt_needDay;
    readonly Image img_bujiBar;
    readonly Button btn_go, btn_back, btn_guWu;
    readonly Figure ske;

    public ExploreUIPanel() => this.Playing(Role.HeadUp).Add(
        NightCard(Row(
            Slot(out trans_studetnGrid).Gap(0),
            Lines(
                Label(out txt_zhanDouLi, TextStyle.Gilt).Shrink(),
                Row(Caption("体力"), Bar(out img_bujiBar, out txt_buji).Grow()),
                Row(Caption("剩余事件"), Label(out txt_remain))).Gap(4),
            IconButton(out btn_back, "Icon/exit", "召回", 104))).Margin(Metrics.SmallGap).Anchor(Anchor.Top).Blocking(),
        NightWell(Caption("此行所获"), GridSlot(out trans_itemGrid, 4).Gap(Metrics.SmallGap))
            .Width(440).As(out trans_finds).Anchor(Anchor.TopRight, -Metrics.SmallGap, -224),
        NightCard(Row(Lines(Heading(out txt_desName), Caption(out txt_needDay)), PrimaryButton(out btn_go, "前往")))
            .Width(660).As(out trans_detail).Anchor(Anchor.Bottom, 20, Metrics.AboveChatStrip).Blocking(),
        Button(out btn_guWu, Column(
            Stack(new Figure("Ui/drum").As(out ske).Anchor(Anchor.Center)), Label("击鼓催行", TextStyle.OverArt).NoWrap()).Gap(-8))
            .Anchor(Anchor.BottomRight, -Metrics.Gap, Metrics.AboveChatStrip));
}
