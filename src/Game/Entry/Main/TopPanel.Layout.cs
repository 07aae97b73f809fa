/*
 * Builds the whole top bar in the constructor, handing its nodes to the fields through out
 * parameters for the class's other methods to fill and bind. The leader's name, head, bars and
 * purses lie under trans_role and the date under trans_time, so these two switches hide nearly
 * everything before the first fight is won. The slot for match forecasts lies outside both and is
 * not hidden with them.
 */
namespace Cloudpeak.Entry;

public sealed partial class TopPanel
{
    /// <summary>
    /// The head starts at 12 and is 172 wide, so it ends at 184; content starting at 196 leaves a
    /// gap of 12.
    /// </summary>
    const float ContentLeft = 196, PillWidth = 272;

    readonly Node trans_role, trans_time, trans_matchForecastParent;
    readonly FramedHead head;
    readonly Button btn_headIcon, btn_lingShiAdd, btn_tianJingAdd, btn_addTi;
    readonly Label txt_name, txt_zhanDouLi, txt_hpNum, txt_year, txt_moon, txt_week, txt_lingShiNum, txt_tianJing, txt_tili, txt_tiliCd;
    readonly Image img_hpBar, img_mpBar, img_tilibar;

    /// <summary>
    /// The health and mana bars start 156 below the top, over the lowest 16 of the 172-high head.
    /// Readonly fields can be filled by out parameters only within the constructor, so the tree has
    /// to be built here.
    /// </summary>
    public TopPanel() => this.Playing(Role.HeadUp).Add(
        TopBar(
            Row(
                Label(out txt_name, TextStyle.Heading).MaxWidth(230).Shrink(),
                Label(out txt_zhanDouLi, TextStyle.Gilt).MaxWidth(300).Shrink()).Gap(Metrics.WideGap).Anchor(Anchor.TopLeft, ContentLeft, -24),
            Row(
                Purse("Icon/stone", Amount(out txt_lingShiNum), SignButton(out btn_lingShiAdd, Sign.Plus, 48)),
                Purse("Icon/crystal", Amount(out txt_tianJing), SignButton(out btn_tianJingAdd, Sign.Plus, 48)),
                Purse("Icon/stamina", Amount(out txt_tili), SignButton(out btn_addTi, Sign.Plus, 48))
                    .Holding(Bar(out img_tilibar, BarColor.Blue, 10).Width(150).Float().Anchor(Anchor.Bottom, 0, -4)))
                .Anchor(Anchor.TopLeft, ContentLeft, -92),
            Label(out txt_tiliCd, TextStyle.Digits with { Size = 26 }).NoWrap().Anchor(Anchor.TopRight, -Metrics.ScreenMargin, -172),
            Button(out btn_headIcon, new FramedHead().Size(172).As(out head)).Anchor(Anchor.TopLeft, 12, 0),
            Column(
                Stack(Bar(out img_hpBar, BarColor.Green, 26), Label(out txt_hpNum, TextStyle.Digits with { Size = 26 }).Shrink().Float()).FillWidth(),
                Bar(out img_mpBar, BarColor.Blue, 12)).Gap(2).Width(172).Anchor(Anchor.TopLeft, 12, -156)).As(out trans_role),
        PaperPlate(
            Label("第"), Label(out txt_year, TextStyle.Name), Label("年"),
            Label(out txt_moon, TextStyle.Name), Label("月"),
            Label(out txt_week, TextStyle.Name), Label("周")).As(out trans_time).With(plate => plate.Find<Row>()?.Gap(2))
            .Anchor(Anchor.TopRight, -Metrics.ScreenMargin, -18),
        Slot(out trans_matchForecastParent).Anchor(Anchor.Top, 0, -Metrics.TopBarHeight));

    /// <summary>
    /// A long amount shrinks to fit its pill, but not below the size of the Small style. The name
    /// is handed on explicitly, as Label would otherwise fall back on its own default.
    /// </summary>
    static Label Amount(out Label label, [FieldName(nameof(label))] string name = "") =>
        Label(out label, TextStyle.Name, name).Shrink().Grow().With(amount => amount.LeastSize = TextStyle.Small.Size);

    /// <summary>
    /// The negative margin lets the add button reach past its place in the row, leaving more of the
    /// fixed pill width to the amount.
    /// </summary>
    static Node Purse(string icon, Label amount, Button add) =>
        Pill(Icon(icon, 60), amount, add.Margin(-20)).Pad(0).Width(PillWidth);
}
