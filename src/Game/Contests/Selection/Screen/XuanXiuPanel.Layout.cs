/*
 * Builds the panel's nodes once, in the constructor, and keeps those that the rest of the class
 * fills, shows or listens to. The choice of disciples and the results are two pages of one frame,
 * while the timed round and the prize list are full-screen stacks of their own. PortraitSize and
 * Columns depend on the contest in data, so they are of use only after Init has set it.
 */
namespace Cloudpeak.Contests;

public sealed partial class XuanXiuPanel
{
    const int MostInALine = 8;

    /// <summary>Who earns each prize.</summary>
    static readonly string[] PrizePlaces = ["十六强", "八强", "四强", "亚军", "冠军"];

    readonly Node trans_prepareXuanXiu, trans_startXuanXiu, trans_finish, trans_awardDesPanel, effectParent;
    readonly Node trans_xuanXiuConditionGrid, grid_candidate, grid_finishGroups, trans_sunFlyEndPos;
    /// <summary>
    /// One row for each entry of PrizePlaces and in the same order, from the last sixteen up to the
    /// champion. ShowPrizes pairs the rows with awardList by position alone.
    /// </summary>
    readonly Row[] trans_awardList;
    readonly Grid grid_pos;
    readonly ListView candidates, places;
    readonly Label txt_des, txt_label, txt_curSunNum;
    readonly Button btn_startXuanXiu, btn_next, btn_quit, btn_award, btn_closeAwardDesPanel;
    readonly SingleXuanXiuSkillView[] skillViewList;
    readonly ContestantStand enemy = new(isRival: true), me = new(isRival: false);

    public XuanXiuPanel()
    {
        Page("选秀比赛", Pages(
            Column(
                RowCard(
                    Icon("Icon/contest", 96),
                    Lines(
                        Heading(out txt_des).Align(Anchor.Left),
                        Slot(out trans_xuanXiuConditionGrid).Gap(8).Align(Anchor.Left)),
                    SmallButton(out btn_award, "奖励", Glaze.Amber)),
                Section("参赛弟子"),
                MemberGrid().As(out grid_pos),
                Section("候选弟子"),
                ScrollList(out grid_candidate).WhenEmpty("没有可选的弟子了").As(out candidates),
                PrimaryButton(out btn_startXuanXiu, "开始选秀")).As(out trans_prepareXuanXiu),
            Column(Section("比赛结果"), ScrollList(out grid_finishGroups).As(out places)).As(out trans_finish))).WithoutClose();

        Add(Stack(
            Backdrop("Scenery/contest"),
            Label(out txt_label, TextStyle.Banner).Anchor(Anchor.Top, 0, -28),
            enemy.Anchor(Anchor.Top, 0, -160),
            me.Anchor(Anchor.Bottom, 0, 350),
            PrimaryButton(out btn_next, "继续").At(0, 90),
            NightCard(Row(
                Column(Icon("Icon/sun", 96).As(out trans_sunFlyEndPos), Label(out txt_curSunNum, TextStyle.Figure), Caption("阳光"))
                    .Gap(0).Width(150),
                Row(Repeat(out skillViewList, XuanXiuSkill.All.Count, i => new SingleXuanXiuSkillView(XuanXiuSkill.All[i])))))
                .Width(ContestantStand.CardWidth).Anchor(Anchor.Bottom, 0, Metrics.ScreenMargin),
            Layer(out effectParent)).Fill().Blocking().As(out trans_startXuanXiu));

        Add(Button(out btn_quit, Icon("Kit/back", 96)).Anchor(Anchor.TopLeft, Metrics.ScreenMargin, -14));

        // The rows must exist before the card below zips them with the place names. Only the
        // zipped pairs are reversed, to list the champion first; the array keeps its order.
        Repeat(out trans_awardList, PrizePlaces.Length, _ => Row().Align(Anchor.Left));
        Add(Stack(
            Scrim(Palette.DeepScrim),
            NightCard([
                Section("名次奖励"),
                .. PrizePlaces.Zip(trans_awardList, (place, items) => Row(Heading(place).Width(180), items.Grow())).Reverse(),
                Caption("名次靠前者，同时获得其下各档奖励"),
                SecondaryButton(out btn_closeAwardDesPanel, "关闭"),
            ]).Width(880)).Fill().Blocking().As(out trans_awardDesPanel));
    }

    /// <summary>The size of a contestant's portrait, at which a whole group fits in two lines.</summary>
    public float PortraitSize => data.pNum > 5 ? 100 : 160;

    /// <summary>
    /// Up to 8 members stand in one line, and a larger group is split in two, the first line taking
    /// the odd one: 10 members give 5 columns, and 15 give (15 + 1) / 2 = 8.
    /// </summary>
    public int Columns => data.pNum <= MostInALine ? data.pNum : (data.pNum + 1) / 2;

    internal static Grid MemberGrid() => new Grid { CentersLastLine = true }.Gap(0, Metrics.SmallGap).FillWidth();
}
