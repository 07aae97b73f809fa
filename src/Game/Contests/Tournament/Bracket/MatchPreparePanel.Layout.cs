/*
 * Builds the bracket screen once, in the constructor, as two layers: the bracket with its two
 * halves, and a result layer with the rank before and after, the score change and the award. The
 * out and As arguments capture the elements in fields, which the class's other methods fill later.
 * Opening the panel turns the bracket on, and ShowMatchResult turns on the result layer when the
 * last phase is over.
 */
namespace Cloudpeak.Contests;

public sealed partial class MatchPreparePanel
{
    /// <summary>
    /// The left half is begun with Battle.leftMatch and the right half with Battle.rightMatch;
    /// OnWin picks between them by its left flag.
    /// </summary>
    readonly BracketHalf leftHalf = new(left: true), rightHalf = new(left: false);
    readonly Node trans_bracket, trans_end, trans_awardGrid, beforeRankStarGrid, afterRankStarGrid;
    readonly Label txt_end, txt_scoreChange, txt_needUpgradeZongMen;
    readonly Image img_beforeRank, img_afterRank;
    readonly Button btn_back;

    public MatchPreparePanel()
    {
        blockTime = true;
        Add(Backdrop("Scenery/tournament"), Scrim(Palette.Scrim).Blocking());
        Add(Stack(
            Label("宗门大比", TextStyle.Banner).At(0, 780),
            leftHalf,
            rightHalf,
            Rays(420),
            Icon("Kit/round", 184),
            Icon("Icon/trophy", 116)).Fill().Offset(0, 40).As(out trans_bracket));

        Add(Stack(
            Scrim(Palette.DeepScrim),
            Column(
                Stack(Rays(520), Icon("Icon/trophy", 220)),
                Label(out txt_end, TextStyle.Banner),
                NightCard(
                    Section("段位"),
                    Row(
                        Rank(Image(out img_beforeRank, RankLook.Badge(1)), RankLook.StarRow(40).As(out beforeRankStarGrid)),
                        Icon("Kit/arrow", 72),
                        Rank(Image(out img_afterRank, RankLook.Badge(1)), RankLook.StarRow(40).As(out afterRankStarGrid))),
                    Row(Caption("积分"), Label(out txt_scoreChange, TextStyle.Figure)),
                    Label(out txt_needUpgradeZongMen, TextStyle.Warning),
                    Section("奖励"),
                    Slot(out trans_awardGrid)).Width(860),
                PrimaryButton(out btn_back, "返回宗门")).Gap(Metrics.SectionGap))
            .Fill().Blocking().As(out trans_end));
    }

    /// <summary>
    /// Both sides of the arrow use this, so the old and the new rank get the same width.
    /// </summary>
    static Column Rank(Image badge, Node stars) => Column(badge, stars).Gap(4).Width(260);
}
