namespace Cloudpeak.Look;

/// <summary>
/// Where the fixed pieces of a screen's head-up display (its side buttons, a story map's leader and team, a rift's haul) lie
/// over a scene that scrolls under them, which of the scene's labels they cover, and where the scene comes to rest to keep
/// them clear: a map sets its view by it, and the gallery holds the map to that by the same reckoning.
/// </summary>
public sealed partial class HeadUpCover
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

    /// <summary>
    /// The pieces of the head-up display over a scene, as they stand now: every control and frame of it drawn after the scene
    /// that shows, less what passes over all (the chat strip) and all else that a scene's reader leaves out
    /// (<see cref="Reader.Scene"/>), and the bands of the bars that it lays along the screen's top and foot, within which a
    /// label is as off the screen.
    /// </summary>
    public static HeadUpCover Over(ScrollView scene)
    {
        var pieces = DrawOrder.After(scene)
            .Where(node => !node.IsWithin(scene) && (ReadableText.IsControl(node) || ReadableText.IsFrame(node)) &&
                IsPart(node) &&
                node.Lineage().All(up => up.Alpha > 0) && PassingOver.Reads(Reader.Scene, node))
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
    /// The labels of a scene that show, read by what they are, as a scene is read (<see cref="Reader.Scene"/>): not those of
    /// what passes over it (a gain rising, a building in hand, a toast, a notice, a guide), wherever in the scene's tree such
    /// a thing was opened.
    /// </summary>
    public static IEnumerable<Label> SceneTexts(Node content) =>
        ReadableText.Texts(content.Descendants(activeOnly: true))
            .Where(label => label.ShowsText && Visibility.Shows(label) && PassingOver.Reads(Reader.Scene, label));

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
}
