/*
 * Builds the lobby in three layers: the page with entries, awards, ranking and buttons, then the
 * shop notice and the matchmaking screen, which both fill the panel and block it. The constructor
 * only creates the elements and captures them in fields. Init attaches the button handlers, while
 * ShowMyStatus, ShowRank and StartPiPei fill the texts and grids. The two upper layers are
 * switched by their Active flag, and Clear turns both off.
 */
namespace Cloudpeak.Contests;

public sealed partial class MatchPanel
{
    /// <summary>
    /// The size is fixed, so the two columns keep their place while sects are added one by one.
    /// </summary>
    const float SectColumnWidth = 480, SectColumnHeight = 840;

    readonly Label txt_todayRemain, txt_todayWinNum, txt_dailyAward, txt_timeCount, txt_brushCD;
    readonly Image img_todayRemainBar, img_todayWinRemainBar, img_dailyAward;
    readonly Button btn_startPiPei, btn_shop, btn_getDailyJieSuan, btn_ready, btn_cancelReady, btn_closeShop;
    /// <summary>
    /// Shares its index with chests: button i holds chest i, and OpenChest uses the button's index
    /// for the chest and for its award.
    /// </summary>
    readonly Button[] todayWinAwardBtnList;
    readonly Figure[] chests;
    readonly TabButton btn_duanWeiRank, btn_totalRank;
    readonly ListView scroll;
    /// <summary>
    /// trans_getJieSuanAwarded stands in the same row as btn_getDailyJieSuan, and ShowMyStatus
    /// shows exactly one of the two.
    /// </summary>
    readonly Node trans_getJieSuanAwarded, grid_rank, trans_selfRank, trans_shop;
    /// <summary>
    /// Reveal puts the first four sects into the left grid and the other four into the right one.
    /// </summary>
    readonly Node trans_piPeiPanel, trans_leftGrid, trans_rightGrid;

    public MatchPanel()
    {
        // The chests come first because each button is built around its chest. Their number
        // follows the daily maximum of wins that count, and the index starts at 0, so button 0
        // reads 1冠.
        Repeat(out chests, ConstantVal.maxMatchWinNumPerDay, _ => new Figure("Ui/chest").Size(124).Anchor(Anchor.Center));
        Repeat(out todayWinAwardBtnList, chests.Length, i => new Button(Column(Stack(chests[i]), Caption($"{i + 1}冠")).Gap(0)));

        Page("宗门大比",
            Row(
                Card(
                    Label(out txt_todayRemain, TextStyle.Name).Shrink(),
                    Bar(out img_todayRemainBar, BarColor.Blue),
                    Caption("每日段位奖励").Margin(top: 16),
                    Row(Icon(out img_dailyAward, 72), Label(out txt_dailyAward, TextStyle.Figure).NoWrap(), Spacer(),
                        SmallButton(out btn_getDailyJieSuan, "领取", Glaze.Amber),
                        Seal("已领取").As(out trans_getJieSuanAwarded)).Gap(8).Height(96)).Size(496, 300),
                Card(
                    Row(Label("今日夺冠：", TextStyle.Name), Label(out txt_todayWinNum, TextStyle.Name)).Gap(0),
                    Bar(out img_todayWinRemainBar, BarColor.Gold),
                    Row(todayWinAwardBtnList).Gap(Metrics.WideGap)).Size(496, 300)),
            Tabs(Tab(out btn_duanWeiRank, "段位排名"), Tab(out btn_totalRank, "总排名")),
            ScrollList(out grid_rank).As(out scroll),
            Section("本宗战绩"),
            ColumnSlot(out trans_selfRank),
            Row(SecondaryButton(out btn_shop, "大比商店"), PrimaryButton(out btn_startPiPei, "开始匹配")).Gap(Metrics.SectionGap));

        Add(Stack(
            Scrim(Palette.Scrim),
            Card(Heading("大比商店"), Label(out txt_brushCD), SmallButton(out btn_closeShop, "关闭")).Width(640).Bearing(Trait.Dialogue))
            .Fill().Blocking().As(out trans_shop));

        // The ready and cancel buttons are both in this column; StartPiPei and DeclareReady keep
        // just one of them visible.
        Add(Stack(
            Backdrop("Scenery/tournament"),
            Column(
                Label("群雄会聚", TextStyle.Banner),
                Pill(Icon("Icon/clock", 40), Label("匹配用时"), Label(out txt_timeCount), Label("秒")),
                Row(
                    ColumnSlot(out trans_leftGrid).Size(SectColumnWidth, SectColumnHeight),
                    ColumnSlot(out trans_rightGrid).Size(SectColumnWidth, SectColumnHeight))
                    .Gap(Metrics.SectionGap).Margin(top: 80),
                Label("八宗全部准备后，大比即刻开始", TextStyle.OverArt),
                PrimaryButton(out btn_ready, "准备"),
                SecondaryButton(out btn_cancelReady, "取消准备")).Gap(Metrics.SectionGap))
            .Fill().Blocking().As(out trans_piPeiPanel));
    }
}
