/*
 * Builds the rite's page and holds the nodes that the rite's logic fills, shows and hides. From
 * top to bottom come the disciple's portrait, the altar with the result label, then the charging
 * bar and the offered cards with their redraw buttons. Those last two take turns: starting a test
 * shows the bar and hides the offer, which appears once the bar has been filled and the talents
 * are drawn.
 */
namespace Cloudpeak.DiscipleUi;

public sealed partial class TalentTestPanel
{
    /// <summary>How far below the top of the altar's stack the awakened talent is named.</summary>
    const float ResultDrop = -40;

    readonly PersonFace face = new();
    readonly Figure ske_test = new("Ui/talent_test");
    readonly Image img_testBar;
    /// <summary>
    /// trans_reroll sits inside trans_candidateTalent so that it can be hidden alone once a card is
    /// slid; trans_tianJi sits inside trans_reroll and shows only while the bag holds a crystal.
    /// </summary>
    readonly Node trans_testing, trans_candidateTalent, talentGrid, trans_reroll, trans_tianJi, trans_regenerateNeedMatGrid;
    /// <summary>
    /// The first and the last only mark spots on the page: their world positions are converted into
    /// the local space of trans_boomEffectParent, where the effects are placed.
    /// </summary>
    readonly Node trans_endPoint, trans_boomEffectParent, trans_boomEffectPos;
    readonly Label txt_name, txt_testRes, txt_remainNum, txt_remainZhuanHunMatNum, txt_remainTianJiMatNum;
    readonly Button btn_testBtn, btn_adRegenerateTalent, btn_tianJiRegenerateTalent, btn_des;

    public TalentTestPanel()
    {
        NightPage("天赋觉醒",
            // The disciple who awakens, with the talent: what his words over the rite speak of.
            Stack(Glow(520), Avatar(face.Bearing(Trait.SpokenOf), 220),
                Plate(Label(out txt_name, TextStyle.Gilt).NoWrap().Bearing(Trait.SpokenOf)).Float().Anchor(Anchor.Bottom, 0, -24))
                .As(out trans_endPoint).Size(220).Margin(bottom: 46),
            // The result stands over the altar's crown, high enough that the disciple's words about it leave it clear.
            Stack(
                    Rays(900).Alpha(0.25f), ske_test.Named(nameof(ske_test)).Anchor(Anchor.Center),
                    Label(out txt_testRes, TextStyle.Banner with { Size = 64 }).NoWrap().Float().Anchor(Anchor.Top, 0, ResultDrop)
                        .Bearing(Trait.SpokenOf))
                .As(out trans_boomEffectPos).Size(500, 740).Pad(top: 100),
            Column(
                Label("连续点击，注入灵力", TextStyle.Gilt),
                Bar(out img_testBar, BarColor.Gold, 44).Width(760),
                Pulsing(PrimaryButton(out btn_testBtn, "注入灵力").Size(440, 140))).Gap(Metrics.SectionGap).Margin(top: 72)
                    .As(out trans_testing),
            Column(
                Slot(out talentGrid).Gap(Metrics.SectionGap),
                Column(
                    Row(Caption("点击选定天赋，再向上拖给弟子"), Caption(out txt_remainNum)),
                    Row(
                        Column(
                            Row(Slot(out trans_regenerateNeedMatGrid), SecondaryButton(out btn_adRegenerateTalent, "转魂改命")),
                            Caption(out txt_remainZhuanHunMatNum)).Gap(4).Width(500),
                        Column(PrimaryButton(out btn_tianJiRegenerateTalent, "天级改命"), Caption(out txt_remainTianJiMatNum))
                            .Gap(4).Width(400).As(out trans_tianJi))).Gap(Metrics.WideGap).As(out trans_reroll))
                .Gap(Metrics.WideGap).As(out trans_candidateTalent))
            .InHeader(SignButton(out btn_des, Sign.Help));
        // Effects live in a layer of their own and so do not go with the cards: the flying light
        // is added just after the card grid has been emptied.
        Add(Layer(out trans_boomEffectParent));
    }
}
