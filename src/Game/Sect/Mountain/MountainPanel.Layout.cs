/*
 * Builds the mountain's node tree in the constructor and keeps the nodes that the rest of the
 * class fills, toggles and listens to. Fixed places come from named areas marked on the map
 * picture: AreasOf reads them, Cover lays a node over one, and Landmark uses both for a building.
 * The finished content goes into a scroll view, and ScrollViewNevigation wraps that to move and
 * frame the view.
 */
namespace Cloudpeak.Sect;

public sealed partial class MountainPanel
{
    const string Map = "Mountain/map";

    /// <summary>Lifts the cloud cover clear of the dais, where the first visitor waits.</summary>
    const float CloudRise = 1300;

    /// <summary>The dais between the hall and the gate, on which every opening centres.</summary>
    static readonly Vector2 Dais = new(-502, -1209);

    /// <summary>
    /// Each name serves twice: as an area marked on the map and as the building's own picture under
    /// Mountain/. A name missing here leaves that landmark's ground open to building.
    /// </summary>
    static readonly string[] LandmarkNames = ["hall", "gate", "treasury", "study", "workshop", "portal"];

    readonly Button btn_gate, btn_zhaoCha, btn_miJing, btn_produce, btn_research, btn_empty, btn_zongMen, btn_offLine;
    readonly Node trans_farmParent, trans_npc, trans_effectParent, trans_cloudParent, trans_buildingSingleParent;
    readonly Node trans_researchBar, ganTanHao;
    readonly BuildObstacle[] obstacles;
    readonly Image img_researchBar;
    readonly Label txt_zongMenLevel;
    /// <summary>
    /// The scroll's range as built, kept so that SetFree can restore it after having set it to
    /// null.
    /// </summary>
    readonly (float Min, float Max)? zoomRange;

    public MountainPanel()
    {
        var daisArea = Rect.Around(Dais, new Vector2(280, 110));
        // Ground closed to new buildings: the landmarks' areas, each area named "obstacle", and
        // the dais, which is set in code instead of being marked on the map.
        var closedAreas = LandmarkNames.Append("obstacle").SelectMany(name => AreasOf(Map, name)).Append(daisArea);
        obstacles = [.. closedAreas.Select(area => Cover(new BuildObstacle(), area))];

        // Listed from back to front: the empty tap area lies under the landmarks, and people and
        // events are drawn over the player's buildings. The cloud holder's height works out as
        // -1209 + 1300 = 91.
        trans_content = Image(Map).Playing(Role.Scrim).Named("content").Holding(MirroredBeyondEdges(Map)).Holding(
            TapArea(out btn_empty),
            Stack(obstacles).Float(),
            Cover(new Button().As(out btn_zhaoCha), daisArea),
            DriftingCloud(1, -880, -470, 160), DriftingCloud(3, 760, 420, -220), DriftingCloud(2, -100, -2000, 260),
            Landmark("portal", "秘境").Bearing(Trait.WayOut).As(out btn_miJing),
            Landmark("hall", "宗门大殿", Badge(out txt_zongMenLevel), plaque: "云峰").As(out btn_zongMen),
            Landmark("study", "研究院").As(out btn_research).Holding(
                Bar(out img_researchBar, BarColor.Blue).Width(200).Float().Anchor(Anchor.Bottom, 0, -64)
                    .As(out trans_researchBar)),
            Landmark("workshop", "杂役院").As(out btn_produce),
            Landmark("treasury", "离线收益").Playing(Role.Control).As(out btn_offLine).Holding(
                Bobbing(Icon("Icon/warning", 72)).Float().Anchor(Anchor.Top, 0, 56).As(out ganTanHao)),
            Landmark("gate", "山门", plaque: "云峰").As(out btn_gate),
            Marker(out trans_farmParent, 0, 0),
            Holder(out trans_cloudParent, Stage.Width, Stage.Height).At(Dais.X, Dais.Y + CloudRise),
            Marker(out trans_npc, Dais.X, Dais.Y + 64),
            Marker(out trans_effectParent, 0, 0),
            Marker(out trans_buildingSingleParent, 0, 0));

        var scroll = MainPanel.UnderFrame(new MultipleTouchScrollRect(trans_content).Named("scroll").Fill());
        // Passes the content node along, so listeners can read its position without knowing this
        // panel.
        scroll.Scrolled += _ => EventCenter.Broadcast(TheEventType.OnMountainScrollMove, trans_content);
        zoomRange = scroll.ZoomRange;
        scrollViewNevigation = new ScrollViewNevigation(scroll) { SparesNeighbours = true, StaysOverThePicture = true };
        Add(scroll);
    }

    public ScrollViewNevigation scrollViewNevigation { get; }

    /// <summary>The sect's hall, which its upgrade changes.</summary>
    public Node Hall => btn_zongMen;

    /// <summary>The fixed buildings, each with its name.</summary>
    Button[] Landmarks => [btn_miJing, btn_zongMen, btn_research, btn_produce, btn_offLine, btn_gate];

    /// <summary>
    /// Gives an empty sequence if the picture does not load, so callers can loop without a null
    /// check.
    /// </summary>
    static IEnumerable<Rect> AreasOf(string picture, string name) => Sprite.Load(picture)?.Areas(name) ?? [];

    /// <summary>
    /// Returns the node in its own type, so that it can be placed and stored in one expression.
    /// </summary>
    static T Cover<T>(T node, Rect area) where T : Node => node.Size(area.Width, area.Height).At(area.Center.X, area.Center.Y);

    /// <summary>A fixed building, at the place that the map marks for it.</summary>
    static Button Landmark(string name, string caption, Node? level = null, string plaque = "")
    {
        string picture = $"Mountain/{name}";
        var button = new Button(Image(picture).Fill()) { GreysWhenDisabled = false, PressedScale = 0.98f, Role = Role.TapArea };
        // The plaque text is drawn once for each area marked on the building's picture; without
        // such an area it does not appear.
        foreach (var area in AreasOf(picture, "plaque"))
            button.Add(Cover(On(Ground.Night, Label(plaque, TextStyle.Gilt with { Size = 26 }).NoWrap()), area));
        // Boards get an empty node that bears only the trait, with no text of its own.
        foreach (var area in AreasOf(picture, "board"))
            button.Add(Cover(new Node().Bearing(Trait.Plaque), area));
        button.Add(MountainPieces.Nameplate(Label(caption), level).Float().Anchor(Anchor.Bottom, 0, name == "hall" ? 4 : -36));
        // Only the first area of that name on the map places the building.
        return Cover(button, AreasOf(Map, name).FirstOrDefault());
    }

    static Node DriftingCloud(int shape, float x, float y, float drift)
    {
        var cloud = Image($"Mountain/cloud_{shape}");
        // Dividing the distance by 10 gives the clouds one average speed: a drift of 160 lasts 16,
        // one of -220 lasts 22. The sign sets only the direction. Shift is animated, so the place
        // given by At stays untouched.
        return new Animated(cloud, () => cloud
            .TweenNumber(0, drift, Math.Abs(drift) / 10, along => cloud.Shift = new Vector2(along, 0))
            .Ease(Ease.InOutSine).Yoyo()).At(x, y);
    }
}
