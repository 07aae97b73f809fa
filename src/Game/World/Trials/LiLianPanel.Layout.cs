/*
 * Builds the node tree of the whole trial panel once, in the constructor, and keeps the nodes that
 * the other stages fill, show or hide. Two nested sets of pages carry the stages: the outer one
 * switches between choosing and the journey, the inner one between travelling and the settlement.
 * No trial's data is read here; Init binds the buttons and OnOpenIng fills in the texts.
 */
namespace Cloudpeak.World;

public sealed partial class LiLianPanel
{
    /// <summary>
    /// Awards start at half of SkyWidth plus their own side, 504 + 96 = 600, and drift left from
    /// there.
    /// </summary>
    const float SkyWidth = 1008, SkyHeight = 860, FigureScale = 0.66f;

    /// <summary>The band of the sky in which the catcher flies and the extra awards drift.</summary>
    const int LowestFlight = -260, HighestFlight = 300;

    readonly SeatRow seats = new(2);
    readonly FavourMeter relationShip = new(), jieSuanRelationShip = new();
    /// <summary>
    /// Its floor and ceiling are the limits between which awards are placed, so a change to the
    /// band moves both together.
    /// </summary>
    readonly FlyingBody rb1 = new(LowestFlight, HighestFlight) { Name = "lilianSke" };
    /// <summary>
    /// The first figure rides inside rb1 and so rises and sinks with it; the second hangs in the
    /// sky at a fixed place.
    /// </summary>
    readonly Figure[] xiaoRenSkeList =
        [new Figure().Scaled(FigureScale).At(0, -110), new Figure().Scaled(FigureScale).At(-370, -300)];
    /// <summary>
    /// Both load the trial's same background: ske_scene for the banner while choosing, bgSke for
    /// the sky, where it pauses at each halt.
    /// </summary>
    readonly Figure ske_scene, bgSke;
    readonly Image img_haoGanDuIcon, img_process;
    readonly Label txt_title, txt_des, txt_relationShipLabel, txt_jieSuanHaoGanAddNum;
    readonly Node trans_chooseStudent, trans_yield, trans_relationShip, trans_chooseStudentGrid;
    readonly Node trans_liLianProcess, trans_ultraAwardParent, trans_flyItemAnimParent, trans_travelling, trans_eventGrid;
    readonly Node trans_jieSuan, trans_jieSuanRelationShip, trans_jieSuanPGrid, trans_jieSuanItemGrid;
    readonly Button btn_start, btn_haoGanDes, btn_closeJieSuan, btn_ADJieSuan;
    readonly PressBtnView btn_fly;
    readonly ScrollView eventScroll;

    public LiLianPanel()
    {
        var banner = Stack(
            new Figure().As(out ske_scene).At(0, 290),
            NightWell(Row(Slot(out trans_yield), Paragraph(out txt_des))).Margin(Metrics.Gap).Anchor(Anchor.Top));
        var relation = Column(
            Row(Icon(out img_haoGanDuIcon, 72), Label(out txt_relationShipLabel, TextStyle.Name),
                SignButton(out btn_haoGanDes, Sign.Help, 56)),
            relationShip);
        // RefreshRelationShipShow hides the relation column itself; the growing stack around it
        // stays in the row beside the seats.
        var choosing = Column(
            banner.FillWidth().Height(440).Clip(20),
            Well(Row(seats, Stack(relation.Gap(0).As(out trans_relationShip)).Grow())),
            Section("选择同行弟子"),
            ScrollGrid(out trans_chooseStudentGrid).WhenEmpty("没有可同行的弟子"),
            PrimaryButton(out btn_start, "出发"));

        // The size given to rb1 is also the reach of the catch, since CatcherBounds is its world
        // bounds: a larger box makes awards easier to take.
        var sky = Stack(
            new Figure().As(out bgSke).At(0, 0),
            xiaoRenSkeList[1],
            rb1.Size(170, 210).At(-170, LowestFlight).Holding(xiaoRenSkeList[0]),
            Layer(out trans_ultraAwardParent),
            Marker(out trans_flyItemAnimParent, 60, 60));
        var travelling = Column(
            Well(ScrollList(out trans_eventGrid).WhenEmpty("御剑而行，且看前路").As(out eventScroll)).Grow(),
            new PressBtnView(new GlazedButton("按住飞高，接取宝物", Glaze.Amber, small: false).Width(620).PassThrough()).As(out btn_fly));

        var gain = Row(Caption("好感度"), Label(out txt_jieSuanHaoGanAddNum, TextStyle.Figure).Tint(Palette.Gain));
        // The favour part has a node of its own, because ShowJieSuan hides it and only a journey
        // of two shows it again.
        var settlement = Column(
            Well(Row(Slot(out trans_jieSuanPGrid), Column(gain, jieSuanRelationShip).Grow())).As(out trans_jieSuanRelationShip),
            Section("历练所得"),
            ScrollGrid(out trans_jieSuanItemGrid, 6),
            Row(AdvertButton(out btn_ADJieSuan, "双倍领取"), PrimaryButton(out btn_closeJieSuan, "领取")).Gap(Metrics.SectionGap));

        // The sky and the progress bar stand outside the inner pages, so they stay in view during
        // the settlement.
        var journey = Column(
            sky.Size(SkyWidth, SkyHeight).Clip(20),
            Row(Caption("行程"), Bar(out img_process, BarColor.Gold).Grow()),
            Pages(travelling.As(out trans_travelling), settlement.As(out trans_jieSuan)));
        Page(Title(out txt_title),
            Pages(choosing.As(out trans_chooseStudent), journey.As(out trans_liLianProcess)));
    }
}
