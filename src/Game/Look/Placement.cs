namespace Cloudpeak.Look;

// The placement service: every rule that picks or judges a place for what comes and goes over the screen. How a box covers
// another (Placement.LiesOn, Placement.Covered, Placement.Holds) and the touches within which two boxes still only meet; what
// a box keeps clear of and how badly it spoils each (Clearance, Spoil, Harm); what a place costs (Cost, Terms); and how the
// best of the candidates is chosen, and when what stands stays (Placement.Best, DrawAmongBest, Tier, Stays, Next, Standing). This
// file holds how boxes cover each other; Clearance.cs what a box keeps clear of, Harm.cs and Cost.cs what a place spoils and
// costs, Placement.Choosing.cs how the best is chosen, Placement.Shapes.cs how a shape that is not a box covers,
// Placement.Into.cs how a box is shifted into a room, Placement.Home.cs what a place costs what has a home in a scene. The
// candidates themselves come from Placement.Candidates.cs (the toasts', the notices', the banners' and the rising gains',
// with their tiers, from Placement.Toasts.cs, Placement.Notices.cs, Placement.Banners.cs and Placement.Gains.cs), the pans'
// geometry of what a view cuts and loses from Placement.Pans.cs, and where a pan stops, over the rooms of
// Placement.PanRooms.cs, from Placement.PanSearch.cs; the guide's finger, whose candidates and shapes are weighed by these,
// lists its spots, poses and looks in GuideFinger.cs and searches among them in GuideFinger.Search.cs.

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

    /// <summary>Where a text's ink is read within a box drawn about it: that box less the ink's soft rim (<see cref="InkRim"/>).</summary>
    public static Rect InkOf(Rect text) => text.Inflate(-InkRim);

    /// <summary>
    /// A text's ink a touch out from where it is read (<see cref="InkOf"/>): the box to give a count that reads what it is
    /// given a touch in, so that it reads the ink itself.
    /// </summary>
    public static Rect TouchOf(Rect text) => text.Inflate(Touch - InkRim);

    /// <summary>How far in from its box a picture's art may start: its clear rim may pass under a button.</summary>
    public const float PictureRim = 4;

    /// <summary>
    /// How much smaller than drawn, on each side, the sight gives the boxes of texts and controls, so that what only has to
    /// leave them readable may come up to their edges.
    /// </summary>
    public const float SightRim = 4;

    /// <summary>A text's or control's box as the sight reads it: a <see cref="SightRim"/> smaller on each side than drawn.</summary>
    public static Rect Sighted(Rect drawn) => drawn.Inflate(-SightRim);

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

    /// <summary>How far in from the screen's edges a hint is kept, so that none of it seems cut.</summary>
    public const float HintEdge = Metrics.Gap;

    /// <summary>
    /// How far a toast's band keeps off every other toast's: half the gap that the usual lines leave between two bands, which
    /// no other band uses.
    /// </summary>
    public const float ToastApart = Toasts.Gap / 2;

    /// <summary>
    /// How near to a box what is laid out anew must come to move what stands there: a frame's gap, within which it may come
    /// to lie under it.
    /// </summary>
    public const float Stirring = Clearance.FrameGap;

    /// <summary>
    /// Where the others that play <paramref name="role"/> stand over the screen, as they say (<see cref="IStandsOver"/>), all
    /// but <paramref name="besides"/>: what a toast keeps apart from, in the order opened.
    /// </summary>
    public static IEnumerable<Rect> Shown(Role role, Node besides) =>
        StandingOver(role).Where(over => over != besides).Select(over => over.Standing);

    /// <summary>What plays <paramref name="role"/> and says where it stands over the screen (<see cref="IStandsOver"/>), in the order opened.</summary>
    public static IEnumerable<IStandsOver> StandingOver(Role role) =>
        PanelManager.Instance.panelList.Where(panel => panel.Role == role).OfType<IStandsOver>();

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
    /// Whether a box lies on another: they share more than an edge. The one test of what covers what, for a text, a control, a
    /// building's footprint or a passer-by alike; what reads a box a touch or a rim in from its edges gives it so here, as
    /// the pans' sight does along each axis (<see cref="ViewSight.LiesOn"/>).
    /// </summary>
    public static bool LiesOn(Rect box, Rect other) => box.Overlaps(other);

    /// <summary>Whether a box lies on any of <paramref name="others"/> (<see cref="LiesOn(Rect, Rect)"/>).</summary>
    public static bool LiesOn(Rect box, IEnumerable<Rect> others)
    {
        // A pan asks this of every label at every candidate, so no rectangle is boxed into a delegate.
        foreach (var other in others)
        {
            if (LiesOn(box, other))
                return true;
        }
        return false;
    }

    /// <summary>How much of <paramref name="others"/> a box covers, in square units: each counted by its own overlap.</summary>
    public static float Covered(Rect box, IEnumerable<Rect> others) =>
        others.Sum(other => other.Intersect(box) is { IsEmpty: false } both ? both.Width * both.Height : 0);

    /// <summary>
    /// What share of a box the others cover together, each part of it counted once however many of them lie there. A box of
    /// no area is covered whole where one of them holds its middle, and else not at all.
    /// </summary>
    public static float CoveredShare(Rect box, IEnumerable<Rect> others)
    {
        if (box.Width <= 0 || box.Height <= 0)
            return others.Any(other => other.Contains(box.Center)) ? 1 : 0;
        List<Rect> parts = [.. others.Select(other => other.Intersect(box)).Where(part => !part.IsEmpty)];
        float[] xs = [.. parts.SelectMany(part => new[] { part.Left, part.Right }).Distinct().Order()];
        float[] ys = [.. parts.SelectMany(part => new[] { part.Bottom, part.Top }).Distinct().Order()];
        double covered = 0;
        for (int x = 1; x < xs.Length; x++)
        {
            for (int y = 1; y < ys.Length; y++)
            {
                var middle = new Vector2((xs[x - 1] + xs[x]) / 2, (ys[y - 1] + ys[y]) / 2);
                if (parts.Any(part => part.Contains(middle)))
                    covered += (double)(xs[x] - xs[x - 1]) * (ys[y] - ys[y - 1]);
            }
        }
        return (float)(covered / ((double)box.Width * box.Height));
    }

    /// <summary>Whether a box lies wholly within another, edges included, or passes out of it by no more than <paramref name="slack"/>.</summary>
    public static bool Holds(Rect outer, Rect inner, float slack = 0)
    {
        var room = slack == 0 ? outer : outer.Inflate(slack);
        return room.Contains(inner.Min) && room.Contains(inner.Max);
    }
}

/// <summary>
/// Something that comes and goes over the screen and says where it stands, as a toast does (<see cref="Placement.Shown"/>):
/// the box it takes once grown in, which it may not show yet as it pops in.
/// </summary>
public interface IStandsOver
{
    Rect Standing { get; }

    /// <summary>Moves for a newer one that takes its place, to the best place left to it, or goes where none is left.</summary>
    void MakeWay();
}
