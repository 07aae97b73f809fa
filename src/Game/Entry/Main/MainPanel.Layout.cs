namespace Cloudpeak.Entry;

public sealed partial class MainPanel
{
    const float SideButton = 96, BarButton = 128, SideTop = -224, ChatHeight = Metrics.ChatStripHeight;

    /// <summary>The height of a side button with its caption and the gap to the next: the row at the top right takes one.</summary>
    const float SideRow = 138;

    /// <summary>
    /// What of the screen the frame takes, as the head-up cover reckons it from this screen's own pieces: the side columns,
    /// the row of buttons above the right one, the chat strip and the bar. A scene under it can be dragged, and is panned, to
    /// bring what the player reads or taps into the rest.
    /// </summary>
    public static Insets HeadUpFrame => frame ??= HeadUpCover.FrameOf(new MainPanel());

    static Insets? frame;

    static MainPanel() => StaticState.OnReset(() => frame = null);

    /// <summary>Pads a scene's scrolling view by the frame, so that all of the scene can be brought clear of it.</summary>
    public static T UnderFrame<T>(T scene) where T : ScrollView =>
        scene.Pad(HeadUpFrame.Left, HeadUpFrame.Top, HeadUpFrame.Right, HeadUpFrame.Bottom);

    readonly Button btn_mountain, btn_student, btn_knapsack, btn_team, btn_shop, btn_outside;
    readonly Button btn_task, btn_guideBook, btn_tianFuTest, btn_tuPo, btn_dabi, btn_building, btn_economy, btn_chat;
    readonly Button btn_huoDong, btn_qianDao, btn_mail, btn_share, btn_save, btn_shouChong, btn_leiChong;
    readonly Node obj_btnBg, trans_leftBtns, trans_topBtns, trans_rightBtns, trans_chatStrip;
    readonly Node obj_guideBookRedPoint, obj_mailRedPoint, obj_sevenDayQianDaoRedPoint;
    readonly Node trans_buffGrid, trans_exploreGrid, trans_activityGrid, trans_TopRecordGrid, trans_chatContent, grid_chat;
    readonly Figure ske_task;

    public MainPanel() => this.Playing(Role.HeadUp).Add(
        Column(
            IconButton(out btn_guideBook, "Icon/book", "任务", SideButton).WithRedDot(out obj_guideBookRedPoint),
            IconButton(out btn_task, "Icon/task", "主线", SideButton)
                .Holding(new Figure("Ui/task").As(out ske_task).Scaled(0.55f).At(42, 44)),
            IconButton(out btn_dabi, "Icon/trophy", "大比", SideButton),
            IconButton(out btn_tianFuTest, "Icon/talent_test", "觉醒", SideButton),
            IconButton(out btn_tuPo, "Icon/breakthrough", "突破", SideButton))
            .As(out trans_leftBtns).Bearing(Trait.HeadUpGroup).Anchor(Anchor.TopLeft, Metrics.Gap, SideTop),
        Row(
            IconButton(out btn_shouChong, "Icon/gift", "首充", SideButton),
            IconButton(out btn_leiChong, "Icon/ingot", "累充", SideButton),
            IconButton(out btn_huoDong, "Icon/lantern", "活动", SideButton))
            .Gap(Metrics.WideGap).As(out trans_topBtns).Bearing(Trait.HeadUpGroup).Anchor(Anchor.TopRight, -Metrics.Gap, SideTop),
        Column(
            IconButton(out btn_qianDao, "Icon/calendar", "签到", SideButton).WithRedDot(out obj_sevenDayQianDaoRedPoint),
            IconButton(out btn_mail, "Icon/mail", "邮件", SideButton).WithRedDot(out obj_mailRedPoint),
            IconButton(out btn_share, "Icon/share", "分享", SideButton),
            IconButton(out btn_save, "Icon/save", "保存", SideButton),
            IconButton(out btn_economy, "Icon/economy", "收支", SideButton),
            IconButton(out btn_building, "Icon/build", "建造", SideButton))
            .As(out trans_rightBtns).Bearing(Trait.HeadUpGroup).Anchor(Anchor.TopRight, -Metrics.Gap, SideTop - SideRow),
        Column(
            Slot(out trans_buffGrid).Align(Anchor.Left),
            ColumnSlot(out trans_exploreGrid),
            ColumnSlot(out trans_activityGrid),
            ColumnSlot(out trans_TopRecordGrid).Gap(4))
            .Gap(Metrics.SmallGap).Width(540).Anchor(Anchor.TopLeft, 140, SideTop),
        Stack(
            Button(out btn_chat, new Surface("Kit/well_night", Ground.Night).Fill().Holding(
                Icon("Icon/chat", 72).Anchor(Anchor.Right, -Metrics.Gap))).With(strip => strip.PressedScale = 1).Fill(),
            On(Ground.Night, ColumnSlot(out grid_chat).Gap(0).FillWidth().Float().Anchor(Anchor.Bottom))
                .As(out trans_chatContent).Fill().Margin(Metrics.Gap, 4, 104, 4).Clip())
            .As(out trans_chatStrip).Playing(Role.Passing).Height(ChatHeight)
            // Where it spans the screen over the bar, until it is first placed: the frame keeps clear of it there.
            .Width(Stage.Width - 2 * Metrics.Gap).Anchor(Anchor.Bottom, 0, Placement.ChatStrip.UsualFoot),
        BottomBar(
            IconButton(out btn_mountain, "Icon/mountain", "宗门", BarButton),
            IconButton(out btn_student, "Icon/disciple", "弟子", BarButton),
            IconButton(out btn_knapsack, "Icon/bag", "背包", BarButton),
            IconButton(out btn_team, "Icon/team", "阵容", BarButton),
            IconButton(out btn_shop, "Icon/shop", "商店", BarButton),
            IconButton(out btn_outside, "Icon/outside", "下山", BarButton)).As(out obj_btnBg).Bearing(Trait.HeadUpGroup));

    /// <summary>What the first fight reveals, whatever else is so.</summary>
    Node[] Standing =>
    [
        btn_save, btn_knapsack, btn_student, btn_mountain, btn_outside, btn_team, btn_economy, btn_guideBook, btn_shop,
        btn_qianDao, btn_chat, obj_btnBg, btn_building, btn_leiChong, btn_huoDong, btn_mail, btn_share,
    ];
}
