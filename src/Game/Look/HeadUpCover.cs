namespace Cloudpeak.Look;

/// <summary>
/// Where the fixed pieces of a screen's head-up display (its side buttons, a story map's leader and team, a rift's haul) lie
/// over a scene that scrolls under them, which of the scene's labels they cover, and where the scene comes to rest to keep
/// them clear: a map sets its view by it, and the gallery holds the map to that by the same reckoning.
/// </summary>
public sealed class HeadUpCover
{
    readonly List<(Node Piece, Rect Box)> pieces;
    readonly List<LacquerBar> bars;

    /// <summary>
    /// What of the display passes over all of the scene where it paints (<see cref="Hiding"/>), as the chat strip with its
    /// lines: a map keeps its levels and labels from under it as from under the pieces, though it is none of them.
    /// </summary>
    readonly List<(Node Piece, Rect Box)> passing;

    HeadUpCover(List<(Node, Rect)> pieces, List<LacquerBar> bars, List<(Node, Rect)> passing) =>
        (this.pieces, this.bars, this.passing) = (pieces, bars, passing);

    /// <summary>Whether a node is of a screen's head-up display: it or what holds it plays <see cref="Role.HeadUp"/>.</summary>
    public static bool IsPart(Node node) => node.IsWithin(Role.HeadUp);

    /// <summary>Where the groups of the display last closed stood as it closed, as building mode takes its place for a moment.</summary>
    static List<Rect> lastGroups = [];

    static HeadUpCover() => StaticState.OnReset(() => lastGroups = []);

    /// <summary>
    /// What a scene's pan keeps clear of under the head-up display that shows, in world space: round each of its groups
    /// (<see cref="Trait.HeadUpGroup"/>), the box of those of its buttons that show; while no display with groups shows,
    /// where they stood as the last one closed (<see cref="Closing"/>).
    /// </summary>
    public static IEnumerable<Rect> Groups()
    {
        var shown = Stage.Root.Descendants(activeOnly: true).Where(node => node.Role == Role.HeadUp)
            .Select(display => display.Descendants().Where(node => node.Bears(Trait.HeadUpGroup)).ToList())
            .Where(groups => groups.Count > 0).ToList();
        return shown.Count > 0 ? [.. shown.SelectMany(groups => groups.Select(ButtonsOf)).Where(box => !box.IsEmpty)] : lastGroups;
    }

    /// <summary>Keeps where a display's groups stand as it closes, for the scenes that stay under its place meanwhile.</summary>
    public static void Closing(Node display) =>
        lastGroups = [.. display.Descendants().Where(node => node.Bears(Trait.HeadUpGroup)).Select(ButtonsOf).Where(box => !box.IsEmpty)];

    /// <summary>The box round a group's buttons that show, in world space; none while none shows.</summary>
    static Rect ButtonsOf(Node group) => group.ActiveInHierarchy ? ButtonsIn(group) : default;

    /// <summary>The box round the buttons that a group lays out, in world space, whether or not it stands on the stage.</summary>
    static Rect ButtonsIn(Node group) => group.Descendants(activeOnly: true)
        .Where(node => ReadableText.IsDrawnControl(node) &&
            !node.Lineage().Skip(1).TakeWhile(up => up != group).Any(ReadableText.IsDrawnControl))
        .Select(node => node.WorldBounds).Aggregate(default(Rect), (all, box) => all.IsEmpty ? box : all.Union(box));

    /// <summary>
    /// What of the screen a head-up display's frame takes in from each edge, which a scene under it pads its view by: the
    /// <see cref="Frame"/> of its groups of buttons (<see cref="Trait.HeadUpGroup"/>) and of what of it passes over the scene
    /// (the chat strip), as the display lays them over the screen as it is made, before it hides any, so that a scene's range
    /// stays put while buttons come and go. A display made for this alone: nothing of it is opened or shown.
    /// </summary>
    public static Insets FrameOf(Node display)
    {
        var screen = new Node { Size = Stage.Bounds.Size };
        screen.Add(display);
        var groups = display.Descendants().Where(node => node.Bears(Trait.HeadUpGroup)).Select(group => (ButtonsIn(group), true));
        var passing = display.Descendants().Where(node => node.Role == Role.Passing && node.Parent?.IsWithin(Role.Passing) != true)
            .Select(node => (node.WorldBounds, false));
        return Frame(display.WorldBounds, [.. groups, .. passing]);
    }

    /// <summary>
    /// The frame that pieces laid over a screen make, in from each of its edges: each piece takes from the edge that it runs
    /// along (one at least as wide as it is high the nearer of the top and the foot, else the nearer side) as deep as it
    /// reaches in from it, and a breathing gap more where it is tapped, as a group of buttons, so that what a scene brings
    /// clear of it is not pressed against a button; none where it passes over what lies under it. In whole units, so that a
    /// caption's fraction does not leave a scene's range between pixels.
    /// </summary>
    public static Insets Frame(Rect screen, IEnumerable<(Rect Box, bool Tapped)> pieces)
    {
        float left = 0, top = 0, right = 0, bottom = 0;
        foreach (var (box, tapped) in pieces.Where(piece => !piece.Box.IsEmpty))
        {
            float gap = tapped ? Placement.Breathing : 0;
            if (box.Width >= box.Height && screen.Top - box.Top <= box.Bottom - screen.Bottom)
                top = Math.Max(top, screen.Top - box.Bottom + gap);
            else if (box.Width >= box.Height)
                bottom = Math.Max(bottom, box.Top - screen.Bottom + gap);
            else if (box.Left - screen.Left <= screen.Right - box.Right)
                left = Math.Max(left, box.Right - screen.Left + gap);
            else
                right = Math.Max(right, screen.Right - box.Left + gap);
        }
        return new Insets(MathF.Round(left), MathF.Round(top), MathF.Round(right), MathF.Round(bottom));
    }

    /// <summary>
    /// The pieces of the head-up display over a scene, as they stand now: every control and frame of it drawn after the scene
    /// that shows, less what passes over all (the chat strip), and the bands of the bars that it lays along the screen's top and foot, within which a
    /// label is as off the screen.
    /// </summary>
    public static HeadUpCover Over(ScrollView scene)
    {
        var pieces = DrawOrder.After(scene)
            .Where(node => !node.IsWithin(scene) && (ReadableText.IsControl(node) || ReadableText.IsFrame(node)) &&
                IsPart(node) &&
                node.Lineage().All(up => up.Alpha > 0 && up.Role != Role.Passing))
            .Select(node => (node, node.WorldBounds.Intersect(Stage.Bounds))).Where(piece => !piece.Item2.IsEmpty).ToList();
        return new HeadUpCover(pieces, Bars(pieces), HidingOver(scene));
    }

    /// <summary>
    /// What of the head-up display over a scene hides what lies under it, in world space, though a pan does not reckon it among
    /// the frame's buttons: what passes over all (the chat strip, which lets the pointer through), and a text of the display's
    /// own that hangs over the scene, as the stamina's countdown under the top bar; each where it paints, so that the strip
    /// hides only its button while it holds no line. A label or picture under either is as hidden as under a button.
    /// </summary>
    public static List<Rect> Hiding(ScrollView scene) => [.. HidingOver(scene).Select(hiding => hiding.Box).Distinct()];

    /// <summary>What <see cref="Hiding"/> finds, each box with the node that paints it.</summary>
    static List<(Node Piece, Rect Box)> HidingOver(ScrollView scene)
    {
        var boxes = DrawOrder.Of(ReadableText.Filling()).SkipWhile(drawn => drawn.Node != scene).Skip(1)
            .Where(drawn => drawn.Paints && !drawn.Node.IsWithin(scene) && IsPart(drawn.Node) &&
                (ReadableText.IsText(drawn.Node) || drawn.Node.IsWithin(Role.Passing)))
            .Select(drawn => (drawn.Node, Box: ReadableText.IsText(drawn.Node) ? Placement.InkOf(drawn.Ink) : drawn.Ink))
            .Where(drawn => !drawn.Box.IsEmpty).ToList();
        // A line on the strip hides nothing that the strip does not.
        return [.. boxes.Where(drawn => !boxes.Any(other => other.Box != drawn.Box && Placement.Holds(other.Box, drawn.Box)))];
    }

    /// <summary>
    /// What the chat strip, which the main screen lays over the scenes and moves to keep clear, costs at a place: the harm
    /// that it does to the head-up displays as the screen's sight sees them (<see cref="ReadableText.Sight"/>), their texts,
    /// then their controls, then those that a scrim dims, then their frames, all but its own, which stay where they are;
    /// then, as what it lies on as well, how many names, faces, plates and bars of the scenes drawn under it it lies on, each
    /// as the screen shows it within its scene's view; then whether it strays from its home, its usual foot over the bar,
    /// where it strays nowhere only while that is clear (<see cref="Placement.HomeCost(Cost, bool)"/>). A name that the player
    /// can drag clear weighs less than a button that he cannot; and of a view that the game set, which keeps clear of the
    /// strip by itself, none. Of lanes alike the nearest to its foot is first among its candidates.
    /// </summary>
    public static Func<Rect, Cost> ChatStripCosts(Node strip)
    {
        // What the strip keeps clear of the displays is what the screen's sight sees of them, by the same tiers as any box
        // that comes and goes; but a frame's face as a whole, as a button's, for the strip stands along the bar's edge.
        var sight = ReadableText.Sight.Within(Role.HeadUp, besides: strip);
        (Spoil Spoil, IReadOnlyList<Rect> Boxes)[] display =
        [
            (Spoil.Text, [.. sight.Texts, .. sight.Rows]), (Spoil.Control, [.. sight.Controls]),
            (Spoil.DimText, [.. sight.DimmedTexts]), (Spoil.DimControl, [.. sight.DimmedControls, .. sight.DimmedRows]),
            (Spoil.Frame, [.. sight.Frames]),
        ];
        List<Rect> names = [], plates = [];
        foreach (var scene in ScenesUnder(strip))
        {
            var view = scene.scrollRect.WorldBounds;
            foreach (var (spoil, boxes) in Clearance.OfScene(scene, least: Spoil.Frame))
                (spoil == Spoil.Text ? names : plates).AddRange(boxes.Select(box => box.Intersect(view)).Where(box => !box.IsEmpty));
            // The heads of the people who stand in the scene, as an NPC's, are read as its names are.
            names.AddRange(scene.content.Descendants(activeOnly: true).OfType<IShowsFace>()
                .Select(person => person.Face?.Intersect(view) ?? default).Where(face => !face.IsEmpty));
        }
        List<Rect> under = [.. names, .. plates];
        float usual = Stage.Bounds.Bottom + Placement.ChatStrip.UsualFoot;
        return box =>
        {
            var lying = new Cost(Clearance.Among(box, display), Lesser: under.Count(thing => Placement.LiesOn(box, [thing])));
            return Placement.HomeCost(lying, atHome: Math.Abs(box.Bottom - usual) < Placement.Touch);
        };
    }

    /// <summary>
    /// The scenes that scroll under the head-up display, drawn before a piece of it, that the player holds where he dragged
    /// them (<see cref="ScrollViewNevigation.HeldByThePlayer"/>): a view that the game sets keeps its labels clear of the piece
    /// by itself, where the piece stands, and a piece that moved for it would move what it chose.
    /// </summary>
    static List<ScrollViewNevigation> ScenesUnder(Node piece)
    {
        var held = Stage.Root.Descendants(activeOnly: true).OfType<ScrollViewNevigation>()
            .Where(scene => scene.HeldByThePlayer && !IsPart(scene.scrollRect)).ToList();
        if (held.Count == 0)
            return held;
        var drawn = DrawOrder.After(Stage.Root).TakeWhile(node => node != piece).ToHashSet();
        return [.. held.Where(scene => drawn.Contains(scene.scrollRect))];
    }

    /// <summary>The head-up bars along the top and the foot of the screen, each of which hides its band.</summary>
    static List<LacquerBar> Bars(List<(Node Piece, Rect Box)> pieces) =>
        [.. pieces.Select(piece => piece.Piece).Where(piece => piece.Role == Role.Bar).OfType<LacquerBar>()];

    /// <summary>
    /// The piece that lies on a text, in world space; none where the text is clear, or where what the screen shows of it lies
    /// wholly within a bar's height.
    /// </summary>
    public Node? Covering(Rect text) => Covering(text, Keeping);

    /// <summary>Of some of the pieces, the one that lies on a text, as <see cref="Covering(Rect)"/>.</summary>
    Node? Covering(Rect text, IEnumerable<(Node Piece, Rect Box)> over)
    {
        var within = Placement.InkOf(text.Intersect(Stage.Bounds));
        if (within.IsEmpty || bars.Any(bar => bar.Hides(text)))
            return null;
        return over.FirstOrDefault(piece => Placement.LiesOn(within, piece.Box)).Piece;
    }

    /// <summary>What a map keeps its levels and labels from under: the pieces, and what passes over all of it where it paints.</summary>
    IEnumerable<(Node Piece, Rect Box)> Keeping => pieces.Concat(passing);

    /// <summary>Where the pieces lie, in world space, the bars among them.</summary>
    public IEnumerable<Rect> Boxes => pieces.Select(piece => piece.Box);

    /// <summary>
    /// Whether a box, in world space, lies clear of every piece and of the bars, and of what passes over all of the scene, as
    /// the chat strip's lines.
    /// </summary>
    public bool Clear(Rect box) => !Placement.LiesOn(box, Keeping.Select(piece => piece.Box));

    /// <summary>The texts of a scene's labels, in world space, each with its label, in sight or not.</summary>
    public static List<(Label Label, Rect Text)> Labels(ScrollView scene)
    {
        var filling = ReadableText.Filling();
        return [.. SceneTexts(scene.Content).Select(label => (label, ReadableText.Area(label, filling)))];
    }

    /// <summary>
    /// The labels of a scene that show, read by what they are: not those of what passes over it (a gain rising, a building in
    /// hand), comes and goes (a toast, a notice) or guides, wherever in the scene's tree such a thing was opened.
    /// </summary>
    public static IEnumerable<Label> SceneTexts(Node content) =>
        ReadableText.Texts(content.Descendants(activeOnly: true))
            .Where(label => label.ShowsText && Visibility.Shows(label) && !PassesOver(label));

    static bool PassesOver(Node node) => node.Lineage().Any(up => up.Role is Role.Passing or Role.Notice or Role.Guide);

    /// <summary>The labels of a scene in its view that a piece lies on, with where their texts are and the piece.</summary>
    public IEnumerable<(Label Label, Rect Text, Node Piece)> Covered(ScrollView scene)
    {
        var view = scene.WorldBounds;
        foreach (var (label, text) in Labels(scene))
        {
            if (Covering(text.Intersect(view)) is { } piece)
                yield return (label, text, piece);
        }
    }

    /// <summary>
    /// The things of a scene to tap, as a map's levels, each as the box of the art that it shows (its figures and pictures,
    /// not the plate of its name, which is read as a label).
    /// </summary>
    public static List<(Node Thing, Rect Box)> Things(ScrollView scene)
    {
        List<(Node, Rect)> things = [];
        foreach (var thing in scene.Content.Descendants(activeOnly: true).Where(node => ReadableText.IsControl(node) &&
            !node.Lineage().Skip(1).TakeWhile(up => up != scene.Content).Any(ReadableText.IsControl)))
        {
            var art = thing.Descendants(activeOnly: true).Where(node => node.Role is Role.Picture or Role.Figure && Visibility.Shows(node))
                .Select(node => node.WorldBounds).Aggregate(default(Rect), (all, box) => all.IsEmpty ? box : all.Union(box));
            if (!art.IsEmpty)
                things.Add((thing, art));
        }
        return things;
    }

    /// <summary>
    /// The things of a scene to tap in its view that a piece hides, where the screen shows them between the bars, with the
    /// piece: by the count by which the scene comes to rest (<see cref="ViewSight.HidesAny"/>); with the scene moved by
    /// <paramref name="by"/> where it is given.
    /// </summary>
    public IEnumerable<(Node Thing, Rect Box, Node Piece)> Hidden(ScrollView scene, Vector2 by = default)
    {
        var open = LacquerBar.Open(scene.WorldBounds.Intersect(Stage.Bounds), bars, toTheLip: true);
        foreach (var (thing, box) in Things(scene))
        {
            if (Keeping.FirstOrDefault(piece => ViewSight.HidesAny(box.Moved(by), open, [piece.Box])) is { Piece: { } piece })
                yield return (thing, box.Moved(by), piece);
        }
    }

    /// <summary>
    /// Where a scene that scrolls up and down comes to rest by itself on an item, as a map on a level as it opens, on a task's
    /// 前往 and after a fight: of the shifts of it from where it stands that keep the item whole on the screen, with its name,
    /// and clear of the pieces, the one that loses the fewest labels (the harm, <see cref="Harm.Covered"/>), then strays the
    /// least past the picture's edges (where its ground runs on), then moves the least, as the shifts are tried; none where
    /// no shift keeps the item clear. A label is lost by the count by which a pan chooses its view
    /// (<see cref="ScrollViewNevigation.Losses"/>): under a piece, for no frame pads the scene and the pieces may stand
    /// anywhere over it, or cut by the screen's edge unless the scene's names run on
    /// (<see cref="ScrollViewNevigation.NamesRunOn"/>). The player may still drag a label under a piece.
    /// </summary>
    public (float Shift, Cost Cost)? Rest(ScrollView scene, Node item)
    {
        var own = ScrollViewNevigation.Extent(item).Inflate(Placement.Breathing);
        var screen = scene.WorldBounds.Intersect(Stage.Bounds);
        float low = screen.Bottom - own.Bottom, high = screen.Top - own.Top;
        if (low > high)
            return null;
        var shifts = Placement.BothWays(Placement.RestStep, low, high);
        var losses = Losses(scene);
        return Placement.Best(shifts, shift => At(scene, own, losses, shift));
    }

    /// <summary>What a scene's resting on an item costs where it stands; none where the item is not clear there.</summary>
    public Cost? Here(ScrollView scene, Node item) => At(scene, ScrollViewNevigation.Extent(item).Inflate(Placement.Breathing), Losses(scene), 0);

    /// <summary>The margin by which a scene at rest on an item keeps its place (<see cref="Placement.Stays(Cost?, Cost, Margin)"/>): it moves only to lose fewer.</summary>
    public static readonly Margin Resting = Margin.InAnyOf(Terms.Harm);

    /// <summary>
    /// Where a scene resting on an item goes as it looks again: nowhere while it loses nothing where it stands; else to its
    /// best rest (<see cref="Rest"/>), unless it stays where it stands by the margin of <see cref="Resting"/>.
    /// </summary>
    public (float Shift, Cost Cost)? Next(ScrollView scene, Node item) => Placement.Next(Here(scene, item), () => Rest(scene, item), Resting);

    /// <summary>
    /// How far a scene that the player lets go of may ease by itself along each axis: about a label's height, enough to bring
    /// a label that a piece lies on by a few pixels clear, and little enough that the view stays where he left it.
    /// </summary>
    public const float SettleReach = 48;

    /// <summary>
    /// Where a scene that the player has dragged and let go of eases to, as a shift of its content, whatever screen shows it:
    /// nowhere while no name of it in sight lies under a fixed piece (as <see cref="Covered"/> reads a label, but with the
    /// plate that it is written on, <see cref="Names"/>; less what passes over all, as the chat strip, which keeps off the
    /// player's scene by itself); else, of the shifts within <see cref="SettleReach"/> that its scroll allows along the axes
    /// that the player drags it, the one that leaves the fewest texts under a piece, then the fewest names (a plate under one
    /// weighs less than any words), then loses the fewest labels by the count of a map's rest (cut by the view's edge as
    /// well), then moves the least; none where that leaves no fewer under a piece than where it stands (<see cref="Resting"/>).
    /// </summary>
    public Vector2? Settle(ScrollView scene)
    {
        var view = scene.WorldBounds;
        // Only a name that lies within the reach of a piece can come under one.
        var names = Names(scene).Where(shown => pieces.Any(piece => shown.Name.Inflate(SettleReach + Placement.Breathing).Overlaps(piece.Box))).ToList();
        if (ScrollViewNevigation.Of(scene) is not { } navigation || Under(default) == 0)
            return null;
        var reach = ScrollReach.Of(scene, navigation.ClearView);
        var (low, high) = (reach.Lowest(), reach.Highest());
        List<Vector2> shifts = [.. Along(scene.Horizontal, low.X, high.X)
            .SelectMany(x => Along(scene.Vertical, low.Y, high.Y).Select(y => new Vector2(x, y))).OrderBy(shift => shift.Length())];
        if (shifts.Count == 0)
            return null;
        var losses = Losses(scene);
        var under = shifts.ToDictionary(shift => shift, Weight);
        return Placement.Next(CostAt(default), () => Placement.Best(shifts, shift => (Cost?)CostAt(shift)), Resting) is { Place: var eased }
            ? eased
            : null;

        static IEnumerable<float> Along(bool dragged, float low, float high) =>
            dragged ? Placement.BothWays(Placement.RestStep, Math.Max(low, -SettleReach), Math.Min(high, SettleReach)) : [0];

        bool Lies(Rect box, Vector2 shift) => Covering(box.Moved(shift).Intersect(view), pieces) is not null;

        int Under(Vector2 shift) => names.Count(shown => Lies(shown.Name, shift));

        // The words of one label under a piece outweigh the plates of all: a name whose plate alone lies under one counts for
        // less than a label, so that the ease never gives words for plates.
        float Weight(Vector2 shift) => names.Count(shown => Lies(shown.Text, shift)) + Under(shift) / (names.Count + 1f);

        Cost CostAt(Vector2 shift) =>
            new(Harm.OfLabels(under.TryGetValue(shift, out float weight) ? weight : Weight(shift)), Lesser: losses.Lost(shift).Labels,
                Strays: shift.Length());
    }

    /// <summary>
    /// The labels of a scene as a fixed piece over it hides them, in world space: each with its text and its name, which is
    /// the text with the plate that it is written on, for a plate half under a button reads as a name under it though the
    /// words stand clear. A label's plate is the nearest frame round it within the scene (<see cref="Role.Frame"/>), as a
    /// building's name on its lacquer plate, where no other label has it as its own: a level's badge beside the name is a
    /// plate of its own on it. A label written on no plate of its own is named by its text.
    /// </summary>
    public static List<(Label Label, Rect Text, Rect Name)> Names(ScrollView scene)
    {
        var labels = Labels(scene);
        var plates = labels.Select(label => label.Label.Lineage().Skip(1).TakeWhile(up => up != scene.Content)
            .FirstOrDefault(up => up.Role == Role.Frame && Visibility.IsFramed(up) && Visibility.Shows(up))).ToList();
        var shared = plates.OfType<Node>().GroupBy(plate => plate).Where(one => one.Count() > 1).Select(one => one.Key).ToHashSet();
        return [.. labels.Zip(plates, (label, plate) =>
            (label.Label, label.Text, plate is null || shared.Contains(plate) ? label.Text : label.Text.Union(plate.WorldBounds)))];
    }

    Cost? At(ScrollView scene, Rect own, UnderPieceCounts losses, float shift)
    {
        var (view, by) = (scene.WorldBounds, new Vector2(0, shift));
        if (!Clear(own.Moved(by)) || !Placement.Holds(view.Intersect(Stage.Bounds), own.Moved(by)))
            return null;
        var (labels, things) = losses.Lost(by);
        bool staysOver = ScrollViewNevigation.Of(scene) is { StaysOverThePicture: true };
        return new Cost(Harm.OfLabels(labels + things), Strays: PanView.Past(staysOver, view, scene.Content.WorldBounds, by));
    }

    /// <summary>
    /// What views of a scene lose of its labels, by the count of a pan: the pieces over all of the screen that it shows, where
    /// what lies within a bar's art, down to its lip, is as off the screen, as the bar hides a text there.
    /// </summary>
    UnderPieceCounts Losses(ScrollView scene)
    {
        var navigation = ScrollViewNevigation.Of(scene) ?? throw new InvalidOperationException($"{scene.ScenePath} has no navigation.");
        // The count reads a label's ink a touch in from the box that it is given, which a pan's labels give a rim in from their
        // texts; a map's rest is held to the texts' ink (Covering), so its labels come a touch out from that.
        var texts = Labels(scene).Select(shown => SceneLabel.Bare(Placement.TouchOf(shown.Text)));
        var keeping = Keeping.Select(piece => piece.Box).ToList();
        var open = LacquerBar.Open(scene.WorldBounds.Intersect(Stage.Bounds), bars, toTheLip: true);
        return navigation.Losses(texts, Things(scene).Select(thing => thing.Box), keeping, keeping, open, keptClear: default);
    }
}
