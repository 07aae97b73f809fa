namespace Cloudpeak.Look;

/// <summary>
/// Where the fixed pieces of a screen's head-up display (its side buttons, a story map's leader and team, a rift's haul) lie
/// over a scene that scrolls under them, and which of the scene's labels they cover: the scene keeps its labels clear of them
/// where it sets its view, and the gallery holds it to that by the same reckoning.
/// </summary>
public sealed class HeadUpCover
{
    /// <summary>How far a piece may lie across a label, and still only touch it.</summary>
    const float Touch = 2;

    readonly List<(Node Piece, Rect Box)> pieces;
    readonly List<Rect> bars;

    HeadUpCover(List<(Node, Rect)> pieces, List<Rect> bars) => (this.pieces, this.bars) = (pieces, bars);

    /// <summary>
    /// The pieces of the head-up display over a scene, as they stand now: every control and frame of it drawn after the scene
    /// that shows, less what passes over all (the chat strip), and the bands of the bars that it lays along the screen's top and foot, within which a
    /// label is as off the screen.
    /// </summary>
    public static HeadUpCover Over(ScrollView scene)
    {
        var pieces = Stage.Root.Descendants(activeOnly: true).SkipWhile(node => node != scene)
            .Where(node => !node.IsWithin(scene) && (ReadableText.IsControl(node) || ReadableText.IsFrame(node)) &&
                node.Lineage().Any(up => up.Role == Role.HeadUp) &&
                node.Lineage().All(up => up.Alpha > 0 && up.Role != Role.Passing))
            .Select(node => (node, node.WorldBounds.Intersect(Stage.Bounds))).Where(piece => !piece.Item2.IsEmpty).ToList();
        return new HeadUpCover(pieces, Bars(pieces));
    }

    /// <summary>The bands along the top and the foot of the screen that a head-up bar, as wide as the screen, hides all across.</summary>
    static List<Rect> Bars(List<(Node Piece, Rect Box)> pieces)
    {
        var screen = Stage.Bounds;
        return [.. pieces.Select(piece => piece.Box)
            .Where(box => box.Width >= screen.Width - Touch && (box.Top >= screen.Top - Touch || box.Bottom <= screen.Bottom + Touch))];
    }

    /// <summary>
    /// The piece that lies on a text, in world space; none where the text is clear, or where what the screen shows of it lies
    /// wholly within a bar's height.
    /// </summary>
    public Node? Covering(Rect text)
    {
        var within = text.Intersect(Stage.Bounds).Inflate(-Touch);
        if (within.IsEmpty || bars.Any(bar => within.Bottom >= bar.Bottom && within.Top <= bar.Top))
            return null;
        return pieces.FirstOrDefault(piece => within.Overlaps(piece.Box)).Piece;
    }

    /// <summary>Whether a box, in world space, lies clear of every piece and of the bars.</summary>
    public bool Clear(Rect box) => !pieces.Any(piece => box.Overlaps(piece.Box));

    /// <summary>The texts of a scene's labels, in world space, each with its label, in sight or not.</summary>
    public static List<(Label Label, Rect Text)> Labels(ScrollView scene)
    {
        var filling = ReadableText.Filling();
        return [.. scene.Content.Descendants(activeOnly: true).OfType<Label>()
            .Where(label => label.Text.Length > 0 && label.Lineage().All(up => up.Alpha > 0))
            .Select(label => (label, ReadableText.Area(label, filling)))];
    }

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
}
