namespace Cloudpeak.Look;

// The placement service: every rule that picks or judges a place for what comes and goes over the screen. How a box covers
// another (Placement.LiesOn, Placement.Covered, Placement.Holds) and the touches within which two boxes still only meet; what
// a box keeps clear of and how badly it spoils each (Clearance, Spoil, Harm); what a place costs (Cost, Terms); and how the
// best of the candidates is chosen, and when what stands stays (Placement.Best, Drawn, Tier, Stays, Next, Standing). The
// candidates themselves come from Placement.Candidates.cs, the pans' geometry of what a view cuts and loses from
// Placement.Pans.cs; the guide's finger, which weighs its own candidates by these, searches in GuideFinger.Search.cs.

/// <summary>
/// Where something that comes and goes over the screen stands: of one set of candidate places, in the order of preference,
/// the one of least <see cref="Cost"/>, the first of those alike. Each user gives only its candidates and what its box costs
/// at each; <see cref="Clearance"/> tells what a box spoils, by this service's one idea of what covers what
/// (<see cref="LiesOn"/>, <see cref="Covered"/>). Where a new building may stand on the mountain is the sect's own rule of
/// construction, not this.
/// </summary>
public static partial class Placement
{
    /// <summary>
    /// How far two edges may lie across each other and still only touch: a place that brings one edge to another, or just a
    /// gap off it, leaves them so by a rounding of its sums.
    /// </summary>
    public const float Touch = 0.5f;

    /// <summary>
    /// How far in from its drawn box a text's ink is read: its soft rim may pass under what covers it, which then only
    /// touches it.
    /// </summary>
    public const float InkRim = 2;

    /// <summary>How far in from its box a picture's art may start: its clear rim may pass under a button.</summary>
    public const float PictureRim = 4;

    /// <summary>
    /// How much smaller than drawn, on each side, the sight gives the boxes of texts and controls, so that what only has to
    /// leave them readable may come up to their edges.
    /// </summary>
    public const float SightRim = 4;

    /// <summary>
    /// How far in from a scene's frame, and from the pieces that stand over it, an item brought into sight is kept where it
    /// can be, so that it does not seem to touch them.
    /// </summary>
    public const float Breathing = Metrics.Gap;

    /// <summary>
    /// How far one box, given two ways, as a text's by the sight and by what passes over it, may differ and still be the same
    /// box (<see cref="Same"/>), or stand past another by the rounding of its layout and still be whole within it, as a line
    /// of the chat strip.
    /// </summary>
    public const float Blur = 1;

    /// <summary>How far a finger and a ring keep off a text's box as drawn, so that the fingertip never seems to touch it.</summary>
    public const float Berth = 6;

    /// <summary>How far a hint's box keeps off other texts, so that it does not seem to touch them.</summary>
    public const float HintMargin = Metrics.SmallGap;

    /// <summary>
    /// Where the others that play <paramref name="role"/> stand over the screen, as they say (<see cref="IStandsOver"/>), all
    /// but <paramref name="besides"/>: what a toast keeps apart from, in the order opened.
    /// </summary>
    public static IEnumerable<Rect> Shown(Role role, Node besides) =>
        PanelManager.Instance.panelList.Where(panel => panel != besides && panel.Role == role).OfType<IStandsOver>()
            .Select(over => over.Standing);

    /// <summary>A box moved by <paramref name="by"/>: where a candidate given as a shift would set it.</summary>
    public static Rect Moved(this Rect box, Vector2 by) => new(box.Min + by, box.Size);

    /// <summary>
    /// Whether a candidate place is where something stands: within a touch of it, since a place worked out afresh lands there
    /// only by a rounding.
    /// </summary>
    public static bool StandsAt(Vector2 place, Vector2 here) => Vector2.Distance(place, here) < Touch;

    /// <summary>Whether two boxes are one, each corner within a <see cref="Blur"/> of the other's.</summary>
    public static bool Same(Rect one, Rect other) =>
        Vector2.Distance(one.Min, other.Min) <= Blur && Vector2.Distance(one.Max, other.Max) <= Blur;

    /// <summary>
    /// Whether a box lies on any of <paramref name="others"/>: the one test of what covers what, for a text, a control, a
    /// building's footprint or a passer-by alike.
    /// </summary>
    public static bool LiesOn(Rect box, IEnumerable<Rect> others)
    {
        // A pan asks this of every label at every candidate, so no rectangle is boxed into a delegate.
        foreach (var other in others)
        {
            if (box.Overlaps(other))
                return true;
        }
        return false;
    }

    /// <summary>How much of <paramref name="others"/> a box covers, in square units: each counted by its own overlap.</summary>
    public static float Covered(Rect box, IEnumerable<Rect> others) =>
        others.Sum(other => other.Intersect(box) is { IsEmpty: false } both ? both.Width * both.Height : 0);

    /// <summary>Whether a box lies wholly within another, edges included, or passes out of it by no more than <paramref name="slack"/>.</summary>
    public static bool Holds(Rect outer, Rect inner, float slack = 0)
    {
        var room = slack == 0 ? outer : outer.Inflate(slack);
        return room.Contains(inner.Min) && room.Contains(inner.Max);
    }

    /// <summary>
    /// What a place costs that something already stands at, among candidates given as shifts: that of the first candidate
    /// within a touch of where it stands, since a place worked out afresh lands there only by a rounding; none where it stands
    /// at none of them, or may not stand where it does.
    /// </summary>
    public static Cost? Standing(IEnumerable<Vector2> candidates, Vector2 here, Func<Vector2, Cost?> costOf) =>
        candidates.Where(place => StandsAt(place, here)).Select(costOf).FirstOrDefault();

    /// <summary>
    /// The candidate of least cost, the first of those alike; none where no candidate may be taken at all (a cost of null).
    /// With <paramref name="floorOf"/>, the least that each candidate could cost, which never falls along the candidates, the
    /// search ends once none left can do better than the best so far.
    /// </summary>
    public static (T Place, TCost Cost)? Best<T, TCost>(
        IEnumerable<T> candidates, Func<T, TCost?> costOf, Func<T, TCost>? floorOf = null) where TCost : struct, IComparable<TCost>
    {
        (T Place, TCost Cost)? best = null;
        foreach (var candidate in candidates)
        {
            if (best is { } found && floorOf is not null && floorOf(candidate).CompareTo(found.Cost) >= 0)
                break;
            if (costOf(candidate) is { } cost && (best is null || cost.CompareTo(best.Value.Cost) < 0))
                best = (candidate, cost);
        }
        return best;
    }

    /// <summary>
    /// The candidate of least cost, as <see cref="Best{T, TCost}(IEnumerable{T}, Func{T, TCost?}, Func{T, TCost}?)"/> finds
    /// it, but of those alike the one that <paramref name="amongTies"/> draws, given them in the order of the candidates, as a
    /// comment that may run in any of the clearest lanes draws one; none where no candidate may be taken.
    /// </summary>
    public static (T Place, TCost Cost)? Drawn<T, TCost>(
        IEnumerable<T> candidates, Func<T, TCost?> costOf, Func<IReadOnlyList<T>, T> amongTies) where TCost : struct, IComparable<TCost>
    {
        List<T> ties = [];
        TCost least = default;
        foreach (var candidate in candidates)
        {
            if (costOf(candidate) is not { } cost)
                continue;
            int by = ties.Count == 0 ? -1 : cost.CompareTo(least);
            if (by < 0)
                (ties, least) = ([], cost);
            if (by <= 0)
                ties.Add(candidate);
        }
        return ties.Count == 0 ? null : (amongTies(ties), least);
    }

    /// <summary>The candidate of least cost, the first of those alike; the search ends at a place that costs nothing.</summary>
    public static (T Place, Cost Cost)? Best<T>(IEnumerable<T> candidates, Func<T, Cost?> costOf) =>
        Best([new Tier<T>(candidates)], costOf);

    /// <summary>
    /// The candidate of least cost over tiers of candidates, the most preferred tier first: a tier is weighed only while the
    /// best of those before it still <paramref name="widens"/> the search (by default, while it is not clear), and its best
    /// takes the place of that only where it improves on it as the tier counts (<see cref="Tier{T}"/>). The search ends at a place that
    /// costs <paramref name="least"/>, what no candidate can do better than: by default, nothing.
    /// </summary>
    public static (T Place, Cost Cost)? Best<T>(
        IEnumerable<Tier<T>> tiers, Func<T, Cost?> costOf, Func<Cost, bool>? widens = null, Cost least = default)
    {
        (T Place, Cost Cost)? best = null;
        foreach (var tier in tiers)
        {
            if (best is { } before && !(widens?.Invoke(before.Cost) ?? !before.Cost.IsClear))
                break;
            if (tier.OnlyOver != Spoil.Nothing && best is { } spoiling && spoiling.Cost.Harm.Worst <= tier.OnlyOver)
                continue;
            (T Place, Cost Cost)? ofTier = null;
            foreach (var candidate in tier.Candidates)
            {
                if (costOf(candidate) is { } cost && (ofTier is null || cost.CompareTo(ofTier.Value.Cost) < 0))
                    ofTier = (candidate, cost);
                if (ofTier?.Cost == least)
                    break;
            }
            if (ofTier is { } found && (best is not { } sofar || Improves(tier, found.Cost, sofar.Cost)))
                best = found;
            if (best?.Cost == least)
                break;
        }
        return best;

        static bool Improves(Tier<T> tier, Cost found, Cost sofar) =>
            found.Harm.Worst <= tier.AtWorst && found.Improves(sofar, tier.Keeps, tier.Gains);
    }

    /// <summary>
    /// Where something that already stands over the screen goes as it looks again at what lies under it: nowhere while its
    /// place spoils nothing, for then no search is made; else to the best of its candidates, unless it stays where it stands
    /// by the <paramref name="terms"/> that its caller weighs (<see cref="Stays(Cost?, Cost, Terms)"/>). None where it stays.
    /// </summary>
    public static (T Place, Cost Cost)? Next<T>(T here, IEnumerable<T> candidates, Func<T, Cost?> costOf, Terms terms) =>
        Next(costOf(here), () => Best(candidates, costOf), terms);

    /// <summary>
    /// The same step for a thing whose place <paramref name="here"/> costs as given (null where it may not stand there, or
    /// stands at none of its candidates) and whose best place <paramref name="search"/> finds, as over tiers of candidates.
    /// </summary>
    public static (T Place, Cost Cost)? Next<T>(Cost? here, Func<(T Place, Cost Cost)?> search, Terms terms)
    {
        if (here is { IsClear: true })
            return null;
        return search() is { } best && !Stays(here, best.Cost, terms) ? best : null;
    }

    /// <summary>
    /// Whether what already stands somewhere stays there rather than move to the best place: while it may stand there at all
    /// (<paramref name="here"/> is null where it may not) and costs there no more than the best does in each of the
    /// <paramref name="terms"/> that its caller weighs, each weighed alone. So it moves only for a place that is better in one
    /// of them, as a column of notices does to show more of them though it then spoils more; of places alike it stays, for a
    /// move draws the eye away from what the player reads.
    /// </summary>
    public static bool Stays(Cost? here, Cost best, Terms terms) =>
        Stays(here, best, (one, other) => Each(terms).Select(term => one.CompareTo(other, term)).DefaultIfEmpty().Max());

    /// <summary>
    /// The same rule for a cost weighed whole, all its terms in their order, as a pan's view is: it stays while it may stand
    /// there and costs no more than the best.
    /// </summary>
    public static bool Stays<TCost>(TCost? here, TCost best) where TCost : struct => Stays(here, best, Comparer<TCost>.Default.Compare);

    static bool Stays<TCost>(TCost? here, TCost best, Func<TCost, TCost, int> compare) where TCost : struct =>
        here is { } cost && compare(cost, best) <= 0;

    static IEnumerable<Terms> Each(Terms terms) =>
        Enum.GetValues<Terms>().Where(term => term is not (Terms.None or Terms.All) && (terms & term) != 0);

    /// <summary>
    /// Candidate places along a line: <paramref name="wanted"/> first, then every <paramref name="step"/> between
    /// <paramref name="low"/> and <paramref name="high"/> (both included where the steps reach them), the nearest to the
    /// wanted place first, the lower of two as near. A step of no length gives the wanted place alone; bounds that are not
    /// numbers, or have no end, give none.
    /// </summary>
    public static IEnumerable<float> Around(float wanted, float step, float low, float high)
    {
        if (float.IsNaN(wanted) || !(low <= high) || !float.IsFinite(high - low))
            return [];
        if (!(step > 0))
            return wanted >= low && wanted <= high ? [wanted] : [];
        int first = (int)MathF.Ceiling((low - wanted) / step), last = (int)MathF.Floor((high - wanted) / step);
        return Enumerable.Range(first, Math.Max(0, last - first + 1)).Select(index => wanted + index * step)
            .OrderBy(place => Math.Abs(place - wanted)).ThenBy(place => place);
    }

    /// <summary>
    /// Candidate places over an area: <paramref name="wanted"/> first, then every <paramref name="step"/> across and down within
    /// <paramref name="room"/>, the nearest first, then the lowest, then the leftmost.
    /// </summary>
    public static IEnumerable<Vector2> Around(Vector2 wanted, float step, Rect room) =>
        Around(wanted.X, step, room.Left, room.Right).SelectMany(x => Around(wanted.Y, step, room.Bottom, room.Top).Select(y => new Vector2(x, y)))
            .OrderBy(place => Vector2.DistanceSquared(place, wanted)).ThenBy(place => place.Y).ThenBy(place => place.X);
}

/// <summary>
/// Something that comes and goes over the screen and says where it stands, as a toast does (<see cref="Placement.Shown"/>):
/// the box it takes once grown in, which it may not show yet as it pops in.
/// </summary>
public interface IStandsOver
{
    Rect Standing { get; }
}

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

    /// <summary>
    /// It lies across the edge of the box of a dialogue that the player is answering, partly on the box and partly on the
    /// dimmed screen around it; or, coming unasked (<see cref="Trait.ComesUnasked"/>), on the box at all, however bare the part
    /// of it that it covers: the dimmed screen around the box is the place for it.
    /// </summary>
    Dialogue,

    /// <summary>It lies on something that the player may tap next.</summary>
    Control,

    /// <summary>It lies on text or a face that the player reads, or hides a good part of a person's likeness.</summary>
    Text,
}

/// <summary>
/// How much harm a place does: what it spoils at worst, and how much of that it covers, <see cref="Covered"/>, in square
/// units of the design space for every user. The first term of a place's <see cref="Cost"/>. A box over the screen
/// (<see cref="Clearance"/>, a guide's finger and ring, a hint, a rising gain) covers what it lies on; a view of a scene
/// (<see cref="Placement.Cut"/>, a pan's and a scene's rest) loses its labels, each weighed by its nearness and counted as
/// <see cref="LabelArea"/> (<see cref="OfLabels"/>), as a finger's points each stand for the area about them.
/// </summary>
public readonly record struct Harm(Spoil Worst, float Covered) : IComparable<Harm>
{
    /// <summary>
    /// What one label lost from a view counts as covered: about a four-character name's box. A power of two, so that the
    /// labels weighed by their nearness keep their order and their ties exactly.
    /// </summary>
    public const float LabelArea = 8192;

    /// <summary>The harm of a view that loses labels, each weighed by its nearness: none where it loses none.</summary>
    public static Harm OfLabels(float labels) => labels > 0 ? new Harm(Spoil.Text, labels * LabelArea) : default;

    /// <summary>How many labels, each weighed by its nearness, a view's harm stands for (<see cref="OfLabels"/>).</summary>
    public float Labels => Covered / LabelArea;

    public int CompareTo(Harm other) => Worst != other.Worst ? Worst.CompareTo(other.Worst) : Covered.CompareTo(other.Covered);
}

/// <summary>
/// What a toast, a notice or a banner keeps off at one moment: the texts and faces that can be read, the
/// controls that can be tapped (buttons, tabs, chests and tiles), and the edges of the drawn frames, from a dialogue's box or
/// a pop-up's sheet down to a card or a plate, which it either stays within or keeps a gap off; and the box of the dialogue
/// that the player is answering, which it stays within or off, and what comes unasked off. <see cref="Of"/> is the
/// placement service's one answer to what a box covers where it stands, for the game and its checks alike.
/// </summary>
public sealed class Clearance
{
    /// <summary>How far a box keeps off a frame's edge, within it or outside it.</summary>
    public const float FrameGap = Metrics.Gap;

    /// <summary>What a box may lie on, from the worst to the least.</summary>
    readonly (Spoil Spoil, IReadOnlyList<Rect> Boxes)[] tiers;

    readonly List<Rect> frames;

    Clearance(Node besides)
    {
        var sight = ReadableText.Sight.Of(besides);
        tiers =
        [
            (Spoil.Text, [.. sight.Texts, .. sight.Rows]), (Spoil.Control, [.. sight.Controls]),
            (Spoil.Dialogue, besides.Bears(Trait.ComesUnasked) ? [.. sight.Dialogues] : [.. sight.Dialogues.SelectMany(EdgesOf)]),
            (Spoil.DimText, [.. sight.DimmedTexts]), (Spoil.DimControl, [.. sight.DimmedControls, .. sight.DimmedRows]),
        ];
        // Pictures stacked in one box, as a portrait's layers, make one frame.
        frames = [.. sight.Frames.Distinct()];
        likenesses = [.. sight.Likenesses];
    }

    /// <summary>
    /// How much of a person's likeness a box must hide to hide the person, as a band over a seated disciple's face does; one
    /// across a large portrait, below the face, leaves the person to be read.
    /// </summary>
    const float HidesPerson = 0.25f;

    readonly List<Rect> likenesses;

    /// <summary>How much of the likenesses a box hides, of those that it hides enough of to hide the person (<see cref="HidesPerson"/>).</summary>
    float LikenessesHidden(Rect box)
    {
        float hidden = 0;
        foreach (var likeness in likenesses)
            hidden += Hidden(box, likeness);
        return hidden;
    }

    /// <summary>How much of a likeness a box hides, where it hides enough of it to hide the person; else none.</summary>
    static float Hidden(Rect box, Rect likeness)
    {
        float covered = Area(likeness.Intersect(box));
        return covered > 0 && covered >= HidesPerson * Area(likeness) ? covered : 0;
    }

    /// <summary>
    /// How far a tag pinned to a top corner of a person's likeness, as a seat's mark that the person does not suit, rises over
    /// the likeness's top edge: not at all where it hides too little of the person to hide them, as on a large portrait; else
    /// by half its height, as a badge on the corner; else wholly above the likeness.
    /// </summary>
    public static float TagRise(Rect tag, Rect likeness) =>
        Placement.Best([0, tag.Height / 2, tag.Height], rise =>
            (Cost?)new Cost(Hidden(new Rect(tag.X, tag.Y + rise, tag.Width, tag.Height), likeness) is > 0 and var hidden
                ? new Harm(Spoil.Text, hidden) : default))!.Value.Place;

    /// <summary>The four edges of a box, each as a strip a touch wide about it, which a box lies on only where it crosses that edge.</summary>
    static IEnumerable<Rect> EdgesOf(Rect box)
    {
        const float half = Placement.Touch;
        return
        [
            new(box.Left - half, box.Bottom, 2 * half, box.Height), new(box.Right - half, box.Bottom, 2 * half, box.Height),
            new(box.Left, box.Bottom - half, box.Width, 2 * half), new(box.Left, box.Top - half, box.Width, 2 * half),
        ];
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
        var harm = Among(box, tiers);
        // A likeness that the box hides is read as a face is, with the texts.
        if (LikenessesHidden(box) is > 0 and var person)
            return new Harm(Spoil.Text, person + (harm.Worst == Spoil.Text ? harm.Covered : 0));
        if (harm.Worst != Spoil.Nothing)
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
        var inner = box.Inflate(-Placement.Touch);
        return Area(inner.Intersect(frame.Inflate(FrameGap))) - Area(inner.Intersect(frame.Inflate(-FrameGap)));
    }

    static float Area(Rect box) => box.IsEmpty ? 0 : box.Width * box.Height;

    /// <summary>
    /// Whether a box lies on the top or the bottom edge of a frame, within a gap of it, where the two overlap from side to
    /// side: a band wider than a frame may pass across it, but not along its edge.
    /// </summary>
    public static bool LiesOnEdge(Rect box, Rect frame)
    {
        var inner = box.Inflate(-Placement.Touch);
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

    /// <summary>
    /// What stands at <paramref name="here"/> stays there rather than move to the box <paramref name="best"/> while it costs
    /// there no more in each of the <paramref name="terms"/> (<see cref="Placement.Stays(Cost?, Cost, Terms)"/>).
    /// </summary>
    public bool Stays(Rect here, Rect best, Terms terms) => Placement.Stays(CostOf(here), CostOf(best), terms);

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
        var inner = box.Inflate(-Placement.Touch);
        return inner.Overlaps(frame.Inflate(FrameGap)) && !Placement.Holds(frame.Inflate(-FrameGap), inner);
    }
}

/// <summary>
/// One tier of candidate places, in the order of preference, and when its best place improves on the best of the tiers
/// before it: where it does no worse in any of the terms that the tier <see cref="Keeps"/> and better in those that it
/// <see cref="Gains"/> (by default, where it costs less); and never where it spoils worse than <see cref="AtWorst"/>, as a
/// column of fewer notices that would still lie on what the player reads. A tier that is weighed only where the best before
/// it spoils worse than <see cref="OnlyOver"/> is passed by where that spoils no worse, as a guide's shrunk finger out at its
/// control's end is tried only where every place on the control's face hides a text.
/// </summary>
public readonly record struct Tier<T>(
    IEnumerable<T> Candidates, Terms Keeps = Terms.None, Terms Gains = Terms.All, Spoil AtWorst = Spoil.Text,
    Spoil OnlyOver = Spoil.Nothing);

/// <summary>
/// What a place costs something that comes and goes over the screen: the one measure by which fingers, rings, toasts,
/// notices, banners, pans and a new building's ghost choose where to stand (the chat strip is anchored to its place). Two places are compared term by
/// term, and the first term in which they differ decides: for a view of a scene, what it loses of what it was set to show
/// and around that (<see cref="ViewLosses"/>), which outweighs all the rest; what the place spoils at worst and how much of
/// that it covers (<see cref="Harm"/>); how many lesser things it lies on as well (a finger on other controls, a scene's
/// pictures under the frame's buttons); how far it strays off where it belongs (a ring off its control, a view past its
/// scene's edge); how much of those lesser things it covers; and how much of what stands around it it puts out of sight.
/// How far a place lies from where it wants to be is the order of the candidates: of places alike the first is taken.
/// </summary>
public readonly record struct Cost(
    Harm Harm, float Lesser = 0, float Strays = 0, float LesserCovered = 0, float OutOfSight = 0, ViewLosses Lost = default)
    : IComparable<Cost>
{
    /// <summary>The cost of a place that spoils nothing, lies on nothing and strays nowhere: none can do better.</summary>
    public static readonly Cost Nothing = default;

    /// <summary>How much the place covers of what it spoils at worst.</summary>
    public float Covered => Harm.Covered;

    /// <summary>Whether the place spoils nothing that matters, whatever lesser things it lies on.</summary>
    public bool IsClear => Harm.Worst == Spoil.Nothing && Lost == default;

    public int CompareTo(Cost other) => CompareTo(other, Terms.All);

    /// <summary>Compares two places by some of the terms only, in their order, as <see cref="CompareTo(Cost)"/> does by all.</summary>
    public int CompareTo(Cost other, Terms terms)
    {
        foreach (var term in Order)
        {
            if ((terms & term) == 0)
                continue;
            int by = term switch
            {
                Terms.Lost => Lost.CompareTo(other.Lost),
                Terms.Worst => Harm.Worst.CompareTo(other.Harm.Worst),
                Terms.Harm => Harm.CompareTo(other.Harm),
                _ => Term(term).CompareTo(other.Term(term)),
            };
            if (by != 0)
                return by;
        }
        return 0;
    }

    /// <summary>
    /// Whether this place improves on <paramref name="other"/> as a tier of candidates counts it: a view that loses less
    /// always does and one that loses more never, whatever the tier keeps; of views that lose alike, one no worse in any of
    /// the terms that the tier <paramref name="keeps"/>, and better in those that it <paramref name="gains"/>, weighed in
    /// their order.
    /// </summary>
    public bool Improves(Cost other, Terms keeps, Terms gains)
    {
        if (Lost.CompareTo(other.Lost) is not 0 and var by)
            return by < 0;
        if (CompareTo(other, gains & ~Terms.Lost) >= 0)
            return false;
        foreach (var term in Order)
        {
            if ((keeps & term) != 0 && CompareTo(other, term) > 0)
                return false;
        }
        return true;
    }

    static readonly Terms[] Order = [Terms.Lost, Terms.Worst, Terms.Harm, Terms.Lesser, Terms.Strays, Terms.LesserCovered, Terms.OutOfSight];

    float Term(Terms term) => term switch
    {
        Terms.Lesser => Lesser,
        Terms.Strays => Strays,
        Terms.LesserCovered => LesserCovered,
        _ => OutOfSight,
    };
}

/// <summary>The terms of a <see cref="Cost"/>, in the order in which they are weighed, for a tier to say which of them it counts.</summary>
[Flags]
public enum Terms
{
    None = 0,

    /// <summary>What the place spoils at worst, however much of it it covers: the first part of its harm.</summary>
    Worst = 32,

    /// <summary>What the place spoils at worst, and then how much of that it covers.</summary>
    Harm = 1,
    Lesser = 2,
    Strays = 4,
    LesserCovered = 8,
    OutOfSight = 16,

    /// <summary>What a view loses of what it was set to show and around that (<see cref="ViewLosses"/>): before all the rest.</summary>
    Lost = 64,
    All = Lost | Worst | Harm | Lesser | Strays | LesserCovered | OutOfSight,
}
