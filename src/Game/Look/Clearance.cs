namespace Cloudpeak.Look;

/// <summary>What a box that comes and goes would spoil where it stands, from the least harm to the most.</summary>
public enum Spoil
{
    Nothing,

    /// <summary>It straddles the edge of a panel, card or plate, or comes within a gap of it, which looks like a seam.</summary>
    Frame,

    /// <summary>
    /// It lies on a control that a faint scrim dims, which cannot be tapped until the window over it closes; a notice that
    /// lies on one moves off it as it comes to the front.
    /// </summary>
    DimControl,

    /// <summary>It lies on text that a faint scrim dims, which the player reads again once the window over it closes.</summary>
    DimText,

    /// <summary>It lies on something that the player may tap next.</summary>
    Control,

    /// <summary>It lies on text or a face that the player reads.</summary>
    Text,
}

/// <summary>
/// How much harm a place does: what it spoils at worst, and how much of that it covers. The first term of a place's
/// <see cref="Cost"/>.
/// </summary>
public readonly record struct Harm(Spoil Worst, float Covered) : IComparable<Harm>
{
    public int CompareTo(Harm other) => Worst != other.Worst ? Worst.CompareTo(other.Worst) : Covered.CompareTo(other.Covered);
}

/// <summary>
/// What a toast, a notice, a banner or the chat strip keeps off at one moment: the texts and faces that can be read, the
/// controls that can be tapped (buttons, tabs, chests and tiles), and the edges of the drawn frames, from a dialogue's box or
/// a pop-up's sheet down to a card or a plate, which it either stays within or keeps a gap off. <see cref="Of"/> is the
/// placement service's one answer to what a box covers where it stands, for the game and its checks alike.
/// </summary>
public sealed class Clearance
{
    /// <summary>How far a box keeps off a frame's edge, within it or outside it.</summary>
    public const float FrameGap = Metrics.Gap;

    /// <summary>A box placed just a gap off an edge counts as clear of it, though its sums round a little.</summary>
    const float Slack = Placement.Touch;

    /// <summary>What a box may lie on, from the worst to the least.</summary>
    readonly (Spoil Spoil, IReadOnlyList<Rect> Boxes)[] tiers;

    readonly List<Rect> frames;

    Clearance(Node besides)
    {
        var sight = ReadableText.Sight.Of(besides);
        tiers =
        [
            (Spoil.Text, [.. sight.Texts, .. sight.Rows]), (Spoil.Control, [.. sight.Controls]), (Spoil.DimText, [.. sight.DimmedTexts]),
            (Spoil.DimControl, [.. sight.DimmedControls, .. sight.DimmedRows]),
        ];
        // Pictures stacked in one box, as a portrait's layers, make one frame.
        frames = [.. sight.Frames.Distinct()];
    }

    /// <summary>What can be seen now of all but <paramref name="besides"/>, the box that is to find its place.</summary>
    public static Clearance Around(Node besides) => new(besides);

    /// <summary>The frames, where they can be seen.</summary>
    public IReadOnlyList<Rect> Frames => frames;

    /// <summary>
    /// The harm that a box does where it stands: the worst that it spoils, and how much of that it covers; of the frames, how
    /// much of their edges.
    /// </summary>
    public Harm Of(Rect box)
    {
        if (Among(box, tiers) is { Worst: not Spoil.Nothing } harm)
            return harm;
        float edges = frames.Sum(frame => EdgeCovered(box, frame));
        return edges > 0 ? new Harm(Spoil.Frame, edges) : default;
    }

    /// <summary>
    /// How much of the strip a gap wide about a frame's edge a box covers: a band laid along a portrait's or a cell's edge
    /// covers much of it, one that passes across a frame narrower than itself only a little.
    /// </summary>
    static float EdgeCovered(Rect box, Rect frame)
    {
        if (!Crosses(box, frame))
            return 0;
        var inner = box.Inflate(-Slack);
        return Area(inner.Intersect(frame.Inflate(FrameGap))) - Area(inner.Intersect(frame.Inflate(-FrameGap)));
    }

    static float Area(Rect box) => box.IsEmpty ? 0 : box.Width * box.Height;

    /// <summary>
    /// Whether a box lies on the top or the bottom edge of a frame, within a gap of it, where the two overlap from side to
    /// side: a band wider than a frame may pass across it, but not along its edge.
    /// </summary>
    public static bool LiesOnEdge(Rect box, Rect frame)
    {
        var inner = box.Inflate(-Slack);
        if (!(inner.Right > frame.Left && inner.Left < frame.Right))
            return false;
        bool Straddles(float edge) => inner.Bottom < edge + FrameGap && inner.Top > edge - FrameGap;
        return Straddles(frame.Top) || Straddles(frame.Bottom);
    }

    /// <summary>The cost of a box where it stands: the harm that it does there.</summary>
    public Cost CostOf(Rect box) => new(Of(box));

    /// <summary>
    /// The harm that a box does among boxes of what the player reads or taps, each tier with what lying on it spoils, the
    /// worst first: the first tier that it lies on, and how much of that tier it covers. What any place costs what it covers.
    /// </summary>
    public static Harm Among(Rect box, IEnumerable<(Spoil Spoil, IReadOnlyList<Rect> Boxes)> tiers)
    {
        foreach (var (spoil, boxes) in tiers)
        {
            if (!ReadableText.IsClear(box, boxes))
                return new Harm(spoil, Placement.Covered(box, boxes));
        }
        return default;
    }

    /// <summary>
    /// The cost of a box among texts and controls that something of its own gathered, as a rising gain among the buildings
    /// around it or a guide's hint beside what it points at: by the same tiers as what comes and goes over the whole screen.
    /// </summary>
    public static Cost Covering(Rect box, IReadOnlyList<Rect> texts, IReadOnlyList<Rect> controls) =>
        new(Among(box, [(Spoil.Text, texts), (Spoil.Control, controls)]));

    /// <summary>The place of least harm, the first of those that do equally little; there must be one.</summary>
    public T Best<T>(IEnumerable<T> places, Func<T, Rect> boxOf) => Placement.Best(places, place => (Cost?)CostOf(boxOf(place)))!.Value.Place;

    /// <summary>What stands at <paramref name="here"/> stays there while it does no more harm than at the best place.</summary>
    public bool Stays(Rect here, Rect best) => Placement.Stays<Cost>(CostOf(here), CostOf(best));

    /// <summary>
    /// What stands at <paramref name="here"/> stays there while what it spoils there at worst is no worse than at the best
    /// place, however much more of it it covers: for what lives only a moment, which moves only to spoil something less.
    /// </summary>
    public bool StaysUnlessSpoilingLess(Rect here, Rect best) => Placement.Stays(Of(here).Worst, Of(best).Worst);

    /// <summary>
    /// The heights of the foot of a box <paramref name="height"/> high that stands a gap off a frame's top or bottom edge:
    /// above the frame, below it, and within it under its top and over its bottom, so that a box can stand just clear of a
    /// dialogue's box or of a bar.
    /// </summary>
    public static IEnumerable<float> FeetBeside(Rect frame, float height) =>
        [frame.Top + FrameGap, frame.Bottom - FrameGap - height, frame.Top - FrameGap - height, frame.Bottom + FrameGap];

    /// <summary>Whether a box comes within a gap of a frame's edge, from within or from outside.</summary>
    public static bool Crosses(Rect box, Rect frame)
    {
        var inner = box.Inflate(-Slack);
        return inner.Overlaps(frame.Inflate(FrameGap)) && !Placement.Holds(frame.Inflate(-FrameGap), inner);
    }

}
