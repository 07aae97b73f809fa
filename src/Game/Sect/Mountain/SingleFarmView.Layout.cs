/*
 * Builds the node tree of a building's tile once, in the constructor, and keeps the nodes that the
 * rest of the class fills and switches. The building's record is not read here: Init hooks up
 * buttons and events, and OnOpenIng then gives the nodes their place, pictures and texts. ShowPlot
 * chooses between lock, build button and content; within the content, ShowContent chooses between
 * trans_valid and trans_rebuilding.
 */
namespace Cloudpeak.Sect;

public sealed partial class SingleFarmView
{
    readonly LongPressAndClickBtnView pressBtn;
    readonly Image icon, img_scaffold, img_longPressProcess, img_rebuildProcess, img_produceBar;
    readonly Label txt_name, txt_level, txt_rebuilding, txt_accomplishImmediatelyTiliNeed, txt_remainZoneTime;
    readonly Button btn_confirmMoving, btn_cancelMoving, btn_buildNew, btn_accomplishImmediately, btn_zone;
    readonly Node trans_lock, trans_empty, trans_content, trans_moving, trans_rebuilding, trans_accomplishImmediately;
    readonly Node trans_valid, trans_level, trans_produceBar, trans_remainZoneTime, trans_flyAnimParent, obj_fire, obj_pause;
    readonly Node trans_zuoZhenStudentPosParent;
    /// <summary>
    /// ShowSeats zips these with the record's unlock and disciple lists, so seat i shows entry i,
    /// and a seat past the end of a shorter list stays as it was.
    /// </summary>
    readonly TileSeat[] trans_zuoZhenContentList;

    public SingleFarmView()
    {
        // A property cannot be an out argument, so the footprint is made ahead of the tree,
        // without a picture until OnOpenIng sets one.
        img_range = Image(null).Named(nameof(img_range));
        // callBack only starts the hold; OnUpdate decides when two seconds have passed and enters
        // moving mode. endCallBack merely resets the ring, so it does no harm when OnUpdate has
        // already done the same.
        pressBtn = new LongPressAndClickBtnView(
            new Figure("Effects/flame") { Skin = "fire" }.At(0, -100).Scaled(0.9f).Play("loop", loop: true).As(out obj_fire),
            Image(out icon).Float(),
            Image(out img_scaffold, "Mountain/farm/scaffold").Float())
        {
            Name = nameof(pressBtn),
            Role = Role.TapArea,
            PressedScale = 0.97f,
            callBack = OnLongPress,
            endCallBack = OnFinishLongPress,
            clickCallBack = BeClicked,
        };

        trans_valid = Stack(
            Row(Repeat(out trans_zuoZhenContentList, LianDanManager.SeatCount, _ => new TileSeat()))
                .Gap(-4).Float().Anchor(Anchor.BottomLeft, 20, 34).PassThrough().As(out trans_zuoZhenStudentPosParent),
            UnderPlate(Bar(out img_produceBar, BarColor.Green, 18)).As(out trans_produceBar),
            RedPlate(Label("停工", TextStyle.Small)).Float().PassThrough().As(out obj_pause),
            IconButton(out btn_zone, "Icon/stamina", "全力", 68).Float(),
            RedPlate(Label(out txt_remainZoneTime, TextStyle.Small).NoWrap())
                .Float().Anchor(Anchor.BottomRight, 0, 40).PassThrough().As(out trans_remainZoneTime)).Named(nameof(trans_valid));

        // The button starts at HasteOverTheSite, the same place that KeepHasteClear passes on when
        // it looks for a clear one.
        trans_rebuilding = Stack(
            UnderPlate(Bar(out img_rebuildProcess, BarColor.Gold, 18)),
            Pill(Label(out txt_rebuilding, TextStyle.Small).NoWrap()).Float().Anchor(Anchor.Bottom, 0, 36).PassThrough(),
            Button(out btn_accomplishImmediately, Plate(
                Label("加速", TextStyle.Gilt with { Size = 28 }), Icon("Icon/stamina", 40),
                Label(out txt_accomplishImmediatelyTiliNeed, TextStyle.Small).NoWrap()))
                .Float().Anchor(Anchor.Top, HasteOverTheSite.X, HasteOverTheSite.Y)
                .As(out trans_accomplishImmediately, nameof(btn_accomplishImmediately)))
            .Named(nameof(trans_rebuilding));

        // At most one of trans_lock, trans_empty and trans_content shows, and none does on a
        // locked plot that cannot be unlocked yet. The scale of 3 turns a GainScale of 0.3 into
        // 0.9, and the all-out 0.5 into 1.5.
        this.Float().Add(
            img_range,
            Icon("Icon/lock", 96).Float().As(out trans_lock),
            Stack(IconButton(out btn_buildNew, "Icon/build", "建造")).Float().As(out trans_empty),
            Layer(out trans_content).Holding(
                pressBtn.Fill(),
                MountainPieces.Nameplate(Label(out txt_name), Badge(out txt_level).As(out trans_level))
                    .Float().Anchor(Anchor.Bottom, 0, -26),
                trans_valid.Fill(),
                trans_rebuilding.Fill(),
                // The gain is shown at a fraction of its parent's size, which this brings back to a legible one.
                Stack(Marker(out trans_flyAnimParent, 0, 0)).At(0, 40).Scaled(3)),
            Icon(out img_longPressProcess, 150).Bearing(Trait.Hollow).Float().With(ring => ring.FillMode = FillMode.Ring),
            Placing.Choices(out btn_confirmMoving, out btn_cancelMoving).As(out trans_moving));
        img_longPressProcess.SetSprite("Kit/ring");
    }

    /// <summary>The footprint, which is also the size of the tile.</summary>
    public Image img_range { get; }

    /// <summary>Where a site's 加速 stands at first, from the top of the tile: over the scaffold.</summary>
    static readonly Vector2 HasteOverTheSite = new(0, 10);

    /// <summary>
    /// Both bars can share this place, since production and construction are never shown together.
    /// </summary>
    static Node UnderPlate(Node bar) => bar.Width(170).Float().Anchor(Anchor.Bottom, 0, -46);
}
