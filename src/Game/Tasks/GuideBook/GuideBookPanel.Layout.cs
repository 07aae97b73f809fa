/*
 * Builds the window's whole tree of nodes once, in the constructor, and keeps the parts that the
 * pages fill later. Both pages exist from the start, and ShowPage switches between them by
 * activating one. Grids are built empty and filled from the saved data whenever a page is shown.
 */
namespace Cloudpeak.Tasks;

public sealed partial class GuideBookPanel
{
    /// <summary>
    /// The bar's width and the chests' places both come from LadderWidth, and both are shifted by
    /// -30, so change them together. The last chest lies at 780 * (1 - 0.5) - 30 = 360, which is
    /// the bar's right end: -30 + 780 / 2.
    /// </summary>
    const float SmallCell = 96, LadderWidth = 780;

    readonly TabButton btn_dailiTaskTag, btn_guideBookTaskTag;
    readonly Node obj_dailiTaskRedPoint, obj_guideBookTaskRedPoint;

    readonly Node trans_dailyTask, trans_canGetDailyAward, trans_canGetDailyAwardGrid, trans_dailyTaskViewGrid;
    readonly Label txt_active, txt_canGetDailyAwardTxt;
    readonly Image img_activeBar;
    /// <summary>
    /// Made in a field initializer, which runs before the constructor's body, because Chest puts
    /// these figures into the buttons there. A figure and its button share the chest's index.
    /// </summary>
    readonly Figure[] boxSkeList =
        [.. Enumerable.Range(0, ActivityLadder.ChestCount).Select(_ => new Figure("Ui/chest").Size(116))];
    readonly Button[] chestButtons;

    readonly Node trans_guideBookPage, trans_chapterProcessGrid, trans_chapterProcessAwardGrid, trans_chapterProcessGetAwarded,
        trans_taskGrid;
    readonly Label txt_chapterName, txt_curChapterProcess, txt_stepToReach;
    readonly Image curChapterProcess;
    readonly Button btn_left, btn_right, btn_getCurProcessAward;
    /// <summary>
    /// Set up again by ShowSteps each time the steps are replaced, and closed with the panel.
    /// </summary>
    readonly ScrollAutoPoint chapterProcessScroll;
    readonly ScrollViewNevigation taskScrollNevigation;

    /// <summary>
    /// The out arguments assign readonly fields, which C# allows only in a constructor, so this
    /// cannot move to Init.
    /// </summary>
    public GuideBookPanel()
    {
        var daily = Column(
            NightCard(
                Row(Icon("Icon/sun"), Label("今日活跃度"), Label(out txt_active, TextStyle.Figure)),
                Stack([Bar(out img_activeBar, BarColor.Gold).Width(LadderWidth).At(-30, -44),
                    .. Repeat(out chestButtons, ActivityLadder.ChestCount, Chest)]).Size(840, 190)),
            Well(Caption(out txt_canGetDailyAwardTxt), Slot(out trans_canGetDailyAwardGrid).Gap(Metrics.SmallGap))
                .As(out trans_canGetDailyAward),
            ScrollList(out trans_dailyTaskViewGrid));

        // The claim button, the seal and the hint share the end of the award row; OnChoosedProcess
        // shows at most one of them, by the chosen step's status.
        var book = Column(
            NightCard(
                Row(SignButton(out btn_left, Sign.Left), Label(out txt_chapterName, TextStyle.Title).Width(300),
                    SignButton(out btn_right, Sign.Right)),
                Bar(out curChapterProcess, out txt_curChapterProcess),
                ScrollRow(out trans_chapterProcessGrid).FadingEnds(Palette.Night).AsCarousel(out chapterProcessScroll).Height(170)),
            Well(Row(
                Caption("进度奖励"),
                Slot(out trans_chapterProcessAwardGrid).Align(Anchor.Left).Grow(),
                SmallButton(out btn_getCurProcessAward, "领取", Glaze.Amber),
                Seal("已领取").As(out trans_chapterProcessGetAwarded),
                Caption(out txt_stepToReach))),
            ScrollList(out trans_taskGrid).WithNavigation(out taskScrollNevigation));

        TallPopup("修行手札",
            Tabs(
                Tab(out btn_dailiTaskTag, "每日任务").WithRedDot(out obj_dailiTaskRedPoint),
                Tab(out btn_guideBookTaskTag, "宗门手札").WithRedDot(out obj_guideBookTaskRedPoint)),
            Pages(daily.As(out trans_dailyTask), book.As(out trans_guideBookPage)));
    }

    /// <summary>A chest stands over the place on the bar that unlocks it.</summary>
    Button Chest(int index) =>
        new Button(Column(boxSkeList[index], Space(4),
            Label($"{ActivityLadder.PointsFor(index)}", TextStyle.Small)).Gap(Metrics.Gap))
            .At(LadderWidth * ((index + 1f) / ActivityLadder.ChestCount - 0.5f) - 30, 0);
}
