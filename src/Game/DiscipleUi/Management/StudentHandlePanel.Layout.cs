/*
 * Builds the two layers of the panel: the roster page with its tabs, card slot and grid, and over
 * it the scroll with one person's details. The constructor makes every node once and keeps those
 * needed later in fields, while other methods fill, switch and bind them. The details are put
 * together from local pieces (header, level, cultivation, breakthrough, damaged soul, actions)
 * that are joined in the last large Add. Tabs and their red dots are matched by position, so the
 * order in which they are built matters.
 */
namespace Cloudpeak.DiscipleUi;

public sealed partial class StudentHandlePanel
{
    /// <summary>
    /// The overhang is used with both signs, -42 at the left edge and 42 at the right, so the two
    /// arrows mirror each other.
    /// </summary>
    const float ArrowOverhang = 42, ArrowHeight = 300;

    /// <summary>
    /// Readonly fields can be passed as out arguments only inside the constructor, so the building
    /// code can't simply move to an ordinary method.
    /// </summary>
    readonly Frame rosterPage;
    readonly TabButton[] btn_bigTagList, btn_smallTagList;
    readonly Node[] bigTagRedPointList, smallTagRedPointList;
    readonly Node trans_smallTag, trans_allStudentGrid, grid_infoBigStudentViewGrid;
    readonly ScrollViewNevigation scrollViewNevigation;
    readonly Label txt_studentLimit;
    readonly Button btn_des;

    readonly ScrollFrame trans_studentDetailPanel;
    readonly TabButton btn_infoTag, btn_weaponTag, btn_skillTag, btn_social;
    readonly Node trans_showStudent, trans_arch, trans_proGrid, trans_infoPanel, trans_socialPanel, trans_sonPanelParent;
    readonly Label txt_detailTitle, txt_studentName, txt_rarity, txt_standing, txt_xingGe, txt_yanZhi;
    readonly Label txt_talent, txt_levelLimit, txt_curWork, txt_talentDes;
    readonly Image img_rarity, img_yuanSu;
    /// <summary>
    /// Made by a field initialiser, which runs before the constructor body, so the face already
    /// exists when the header places it.
    /// </summary>
    readonly PersonFace face = new();
    readonly SocialListsView socialLists = new();
    readonly Button btn_left, btn_right, btn_closeStudentDetailPanel;
    readonly Button btn_changeName, btn_xueMai, btn_removeTalent, btn_xiSui, btn_changeXingGe, btn_zhengRong;
    readonly Node trans_facts, obj_xueMaiRedPoint;

    readonly Label txt_lv, txt_nextJingJieInXiulianPanel, txt_exp;
    readonly Image img_expBar;
    readonly Node trans_xiuWeiDanParent, trans_xiuWeiDan, grid_xiuWeiDan, trans_noXiuWeiDan, trans_reachLimit;
    readonly Node trans_tuPo, trans_poJingDanParent, trans_poJingDanGrid;
    readonly Node trans_yuanShenShouSun, trans_tiaoXiDan, grid_tiaoXiDan, trans_noTiaoXiDan;
    readonly Label txt_todayRemainEatXiuWeiDanNum, txt_noXiuWeiDan, txt_successRate, txt_poJingDan;
    readonly Label txt_yuanShenShouSun, txt_canEatTiaoXiDanNum;
    readonly Button btn_jumpToLianDanFang, btn_breakThrough, btn_talentTest, btn_addPoJingDan, btn_jumpToBuyTiaoXiDan;

    public StudentHandlePanel()
    {
        // The first label is written by hand because Skip(1) leaves out StudentTalent.All. The
        // others follow smallTagTalentList, so tab 1 is LianDan, and OnSmallTagClick can use a
        // tab's index to look up its talent.
        string[] crafts = ["全部", .. smallTagTalentList.Skip(1).Select(Students.TalentNameByTalent)];
        // The labels in BigTags have to follow the numeric order of StudentBigTag, because a
        // pressed tab's index is cast to that enum.
        rosterPage = TallPopup("弟子",
            Tabs(out btn_bigTagList, StudentTexts.BigTags),
            SmallTabs(out btn_smallTagList, crafts).Gap(6).As(out trans_smallTag),
            ColumnSlot(out grid_infoBigStudentViewGrid),
            Well(ScrollGrid(out trans_allStudentGrid, columns: 4).WhenEmpty("暂无此类弟子").WithNavigation(out scrollViewNevigation))
                .Grow(),
            Row(Label(out txt_studentLimit, TextStyle.Name), Spacer(), Caption("品级说明"), SignButton(out btn_des, Sign.Help))
                .Height(64));
        // Needs the tab arrays that the layout above has just filled. ConvertAll keeps their order
        // and length, so a dot has the same index as its tab.
        bigTagRedPointList = Array.ConvertAll(btn_bigTagList, RedDotOn);
        smallTagRedPointList = Array.ConvertAll(btn_smallTagList, RedDotOn);
        // Eight tabs must share one line.
        foreach (var tab in btn_smallTagList)
            tab.Find<Surface>()?.MinWidth(106).Pad(12, 0);

        // The name may shrink and is held to 280, which leaves room in its row for the rarity chip
        // and the rename button.
        var header = Row(
            PortraitArch(face).As(out trans_arch).Holding(
                Icon(out img_yuanSu, 84).Float().Anchor(Anchor.TopRight, 10, 0),
                Plate(Label(out txt_standing, TextStyle.Gilt).Shrink()).Width(312).Float().Anchor(Anchor.Bottom, 0, -10)),
            Lines(
                Row(Label(out txt_studentName, TextStyle.Figure with { Color = Palette.Ink }).Shrink().MaxWidth(280),
                    Chip(out txt_rarity).As(out img_rarity), Spacer(), SignButton(out btn_changeName, Sign.Edit))
                    .Gap(10).Height(60),
                Row(Caption("颜值:"), Caption(out txt_yanZhi).NoWrap().Margin(right: 12), Caption(out txt_xingGe).Shrink())
                    .Gap(0).Align(Anchor.Left),
                ColumnSlot(out trans_proGrid).Gap(4),
                Column(
                    Stat("天赋", Value(out txt_talent)),
                    Stat("潜力", Value(out txt_levelLimit)),
                    Stat("状态", Value(out txt_curWork).Shrink().MaxWidth(300)),
                    Paragraph(out txt_talentDes).Margin(top: Metrics.Gap)).Gap(4).As(out trans_facts)).Gap(4))
            .Gap(Metrics.WideGap).Align(Anchor.Top);

        // The level stands outside the blocks below it, so hiding one of those leaves the level
        // and its bar in view.
        var level = Column(
            Row(Heading(out txt_lv), Spacer(), Caption("下一级"), Label(out txt_nextJingJieInXiulianPanel, TextStyle.Gain)),
            Bar(out img_expBar, out txt_exp)).Gap(Metrics.SmallGap);

        // The pill row, the note for an empty stock and the note for a reached limit are
        // alternatives, yet the constructor hides none of them. Whatever refreshes the page has to
        // switch them.
        var cultivation = Column(
            Column(ScrollRow(out grid_xiuWeiDan), Caption("点击服用，长按连服")).Gap(4).As(out trans_xiuWeiDan),
            Column(Image("Kit/empty").Height(170), Caption(out txt_noXiuWeiDan),
                SecondaryButton(out btn_jumpToLianDanFang, "前往炼丹")).Gap(Metrics.SmallGap).As(out trans_noXiuWeiDan),
            EmptyNote("潜力已达上限，洗髓之后方可再进").As(out trans_reachLimit),
            Label(out txt_todayRemainEatXiuWeiDanNum));

        // Breaking through and testing talent have separate buttons in the same block, and both
        // start out visible.
        var breakthrough = Column(
            Row(Slot(out trans_poJingDanGrid), Caption(out txt_poJingDan), SignButton(out btn_addPoJingDan, Sign.Plus))
                .As(out trans_poJingDanParent),
            Label(out txt_successRate, TextStyle.Name),
            PrimaryButton(out btn_breakThrough, "突破"),
            PrimaryButton(out btn_talentTest, "测试天赋"));

        // As with the cultivation pills, the row of pills and the note that leads to buying them
        // are separate nodes, so that either can be shown without the other.
        var damagedSoul = Column(
            Label(out txt_yuanShenShouSun, TextStyle.Warning with { Size = 34 }),
            ScrollRow(out grid_tiaoXiDan).As(out trans_tiaoXiDan),
            Column(Caption("调息丹可缩短恢复时间，当前没有调息丹"), SecondaryButton(out btn_jumpToBuyTiaoXiDan, "前往购买"))
                .Margin(0, Metrics.WideGap).As(out trans_noTiaoXiDan),
            Caption(out txt_canEatTiaoXiDanNum));

        // BindItemActions gives these five their actions, along with the rename button, which sits
        // in the header instead.
        var actions = Row(
            SmallButton(out btn_removeTalent, "重修"),
            SmallButton(out btn_xiSui, "洗髓"),
            SmallButton(out btn_changeXingGe, "性格"),
            SmallButton(out btn_zhengRong, "整容"),
            SmallButton(out btn_xueMai, "血脉").WithRedDot(out obj_xueMaiRedPoint)).Gap(6);

        // The info, social and son panels are siblings that each grow into the space under the
        // header. They are meant to be switched by their Active flags, and a new page for another
        // tab belongs beside them.
        Add(new ScrollFrame(Title(out txt_detailTitle), ScrollFrame.FullWidth, ScrollFrame.TallHeight,
        [
            Tabs(Tab(out btn_infoTag, "属性"), Tab(out btn_weaponTag, "装备"), Tab(out btn_skillTag, "功法"),
                Tab(out btn_social, "社交")),
            header.As(out trans_showStudent),
            Column(
                level,
                Block("修炼", cultivation).As(out trans_xiuWeiDanParent),
                Block("突破", breakthrough).As(out trans_tuPo),
                Block("调息", damagedSoul).As(out trans_yuanShenShouSun),
                actions).Gap(12).As(out trans_infoPanel).Grow(),
            Stack(socialLists).FillWidth().As(out trans_socialPanel).Grow(),
            Stack().FillWidth().As(out trans_sonPanelParent).Grow(),
        ]).As(out trans_studentDetailPanel));
        // The frame makes its own close button, so the field can be set only after the frame has
        // been constructed and stored by the Add above.
        trans_studentDetailPanel.CloseButton.As(out btn_closeStudentDetailPanel);
        // The arrows go on the sheet itself instead of into the frame's list of contents, and they
        // float there, anchored to its sides.
        trans_studentDetailPanel.Sheet.Add(
            SignButton(out btn_left, Sign.Left).Float().Anchor(Anchor.Left, -ArrowOverhang, ArrowHeight),
            SignButton(out btn_right, Sign.Right).Float().Anchor(Anchor.Right, ArrowOverhang, ArrowHeight));
    }

    /// <summary>
    /// Returns the outer column, heading included. A name given to the result with As therefore
    /// covers both, and switching that node off leaves no heading standing over an empty space.
    /// </summary>
    static Column Block(string heading, Column content) =>
        Column(Section(heading), Stack(content.Gap(12).FillWidth()).FillWidth().Grow()).Gap(0).Grow();

    /// <summary>
    /// Changes the tab it is given and returns the new dot, so ConvertAll can attach and collect
    /// the dots in one pass.
    /// </summary>
    static Node RedDotOn(TabButton tab)
    {
        tab.WithRedDot(out var obj_redPoint);
        return obj_redPoint;
    }
}
