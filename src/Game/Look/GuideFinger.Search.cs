namespace Cloudpeak.Look;

/// <summary>The search for the place of a guide's finger and ring: every candidate place, and what each costs.</summary>
public sealed partial class GuideFinger
{
    /// <summary>
    /// Looks again at where the finger stands as it points at <paramref name="control"/>, the screen having perhaps changed
    /// under it: its place now is costed as the search for one costs it, among the same tiers of what it keeps clear of
    /// (<paramref name="clear"/>) as <see cref="PointAt(Node, IReadOnlyList{ValueTuple{Spoil, IReadOnlyList{Rect}}})"/> takes,
    /// and it moves to the best place only where that improves on it by the guide's margin (<see cref="Keeping"/>), by the
    /// one rule of staying (<see cref="Placement.Next{T}(Cost?, Func{ValueTuple{T, Cost}?}, Margin)"/>): once a text comes
    /// within its berth, or a clear place opens for one that lies on a text. Whether it moved.
    /// </summary>
    public bool LooksAgain(Node control, IReadOnlyList<(Spoil Spoil, IReadOnlyList<Rect> Boxes)> clear) =>
        PointAt(control, clear, afresh: false);

    /// <summary>Looks again among <paramref name="texts"/> and then <paramref name="controls"/> (<see cref="Clearance.Reading"/>).</summary>
    public bool LooksAgain(Node control, IReadOnlyList<Rect> texts, IReadOnlyList<Rect> controls) =>
        LooksAgain(control, Clearance.Reading(texts, controls));

    /// <summary>
    /// By how much a place must improve on where a guide's finger, or its hint, stands for it to move there as it looks again:
    /// by its harm, so that of places that spoil alike it stays, however its ring strays or whatever lesser things it lies on.
    /// </summary>
    public static readonly Look.Margin Keeping = Look.Margin.InOrder(Terms.Harm);

    /// <summary>
    /// What the finger and ring, where they stand now pointing at <paramref name="control"/>, spoil that they need not, by
    /// the one rule (<see cref="Placement.Needless"/>): the cost of where they stand, weighed as their search weighs a
    /// candidate among the same tiers of what they keep clear of (<paramref name="clear"/>) as
    /// <see cref="PointAt(Node, IReadOnlyList{ValueTuple{Spoil, IReadOnlyList{Rect}}})"/> takes, where it spoils anything and
    /// the place that the search would take now spoils something less; else none. Where every place spoils as much, the
    /// least harm is its own, and no fault.
    /// </summary>
    public Cost? Needless(Node control, IReadOnlyList<(Spoil Spoil, IReadOnlyList<Rect> Boxes)> clear) =>
        SearchFor(control, clear) is { } search
            ? Placement.Needless(search.Weigh(Standing), Spoil.Nothing, search.Best)
            : null;

    bool PointAt(Node control, IReadOnlyList<(Spoil Spoil, IReadOnlyList<Rect> Boxes)> clear, bool afresh)
    {
        PointsAt = control;
        return Take(SearchFor(control, clear), afresh);
    }

    /// <summary>
    /// The search for a place about a control among what the finger and ring keep clear of, <paramref name="clear"/>, in the
    /// order of what they spoil, with the texts read with the control among its texts (its row's and boards',
    /// <see cref="RowOf"/>, <see cref="Plaque"/>, as the guide reads them, <see cref="Reader.Guide"/>). None for a control not
    /// at numbers.
    /// </summary>
    Search? SearchFor(Node control, IReadOnlyList<(Spoil Spoil, IReadOnlyList<Rect> Boxes)> clear)
    {
        var filling = ReadableText.Filling();
        List<Rect> own = [.. ReadableText.Within(RowOf(control), filling, Reader.Guide), .. Plaque.Within(RowOf(control), Reader.Guide)];
        return Search.For(this, control.WorldBounds, own, clear, Spot.On(control), Across(ReadableText.Within(control, filling)));
    }

    /// <summary>
    /// Places the finger afresh by the <paramref name="search"/>, or, as it looks again, steps it from where it stands by the
    /// one rule of staying; whether it was laid anew. A target not at numbers, as a control laid out of no size that was then
    /// scaled, gives nothing to point at: the guide stays where it stands rather than be drawn nowhere.
    /// </summary>
    bool Take(Search? search, bool afresh)
    {
        if (search is null)
        {
            LiesClear = false;
            return false;
        }
        if (afresh)
        {
            var best = search.Best();
            Lay(best?.Place.Place ?? Leftover(search.Target.Center));
            LiesClear = best is { Cost.Harm.Worst: < Spoil.Text };
            return true;
        }
        var here = search.CostAt(Standing);
        var next = Placement.Next(here, search.Best, Keeping);
        if (next is { } moved)
            Lay(moved.Place.Place);
        LiesClear = (next?.Cost ?? here) is { Harm.Worst: < Spoil.Text };
        return next is not null;
    }

    /// <summary>Where the finger stands: where it was laid, carried along with its control as that moved.</summary>
    Place Standing => Placement.StandsAt(laid.At, WorldPosition) ? laid : laid with { At = WorldPosition };

    /// <summary>
    /// Where the finger points at a spot that no place keeps it whole on the screen for, as one on the screen's very edge: in
    /// its usual look, with the first ring that stays whole on the screen or none, in the pose that leaves least of it off
    /// the screen, the usual first.
    /// </summary>
    Place Leftover(Vector2 at)
    {
        var screen = Stage.Bounds;
        var (scale, standoff) = Fingers[0];
        float ring = Rings.First(ring => ring == 0 || gesture.Ringed && Placement.Holds(screen, AtRest(at, ring)));
        return Placement.Best(Poses.Where(gesture.Takes).Select(pose => new Place(at, pose, scale, standoff, ring)),
            place => (Cost?)new Cost(default, Strays: Placement.Strays(Hand.At(FingerMatrix(place)).Bounds, screen)))!.Value.Place;
    }

    /// <summary>Whether a box is at numbers, each of its edges and sizes finite.</summary>
    internal static bool IsFinite(Rect box) => float.IsFinite(box.X) && float.IsFinite(box.Y) && float.IsFinite(box.Width) && float.IsFinite(box.Height);

    /// <summary>The box about the ring at rest, at a size, centred on a point.</summary>
    Rect AtRest(Vector2 at, float ring) => Rect.Around(at, new Vector2(2 * RingBand(at, Scale.X * ring).Outer / swell));

    /// <summary>A place to weigh: the spot and size that its finger's cost is shared by, and its pose.</summary>
    readonly record struct Candidate(int Spot, int Pose, Place Place);

    /// <summary>
    /// The search for one guide's place about one target, among what the finger and the ring keep clear of there: its
    /// candidates in tiers (<see cref="Tiers"/>) and what each costs, by the placement service's one measure. What it works
    /// out on the way, where the finger's tip lands and what the finger alone costs, it keeps for the candidates that share it.
    /// </summary>
    sealed class Search
    {
        readonly GuideFinger guide;
        readonly IReadOnlyList<(Spoil, IReadOnlyList<Rect>)> fingerClear, ringClear;
        readonly Rect screen;
        readonly List<Vector2> aims;
        readonly bool[] spotted, ringed, takes;
        readonly Rect target;
        readonly Rect? caption;

        /// <summary>
        /// Where the tip of the finger of each spot and size lands, in each pose, which no ring changes: reckoned for a spot
        /// when a tier first asks for it, for most tiers ask only for the spots that a ring is centred on.
        /// </summary>
        readonly Landing[] lands;
        readonly bool[] reckoned;

        /// <summary>
        /// The finger's share of a place's cost does not hang on the ring, so it is counted once for a spot, a size and a pose,
        /// when a tier first asks for it.
        /// </summary>
        readonly (bool Known, Cost? Cost)[] fingerCosts;

        /// <summary>The box of what the finger points at.</summary>
        public Rect Target => target;

        Search(GuideFinger guide, Rect target, IReadOnlyList<Rect> own, IReadOnlyList<(Spoil Spoil, IReadOnlyList<Rect> Boxes)> keptClear,
            IReadOnlyList<Vector2> spots, Rect? caption)
        {
            (this.guide, this.target, this.caption) = (guide, target, caption);
            var near = target.Inflate(RingOuter * guide.swell + FingerSize + guide.gesture.Travel);
            // What the finger and the ring keep clear of near the target, the worst first: the texts and faces that they hide,
            // the control's own and the others' alike, each with its berth, and then the other controls, where the finger
            // would seem to point at them.
            (Spoil, IReadOnlyList<Rect>)[] clear = [.. keptClear.Select(tier => (tier.Spoil, tier.Spoil == Spoil.Text
                ? [.. Near(own, near), .. Near(tier.Boxes, near)]
                : (IReadOnlyList<Rect>)[.. tier.Boxes.Where(box => IsOther(target, box) && near.Overlaps(box))]))];
            (fingerClear, ringClear) = (Drawing.Tiers(FingerKeepsOff, clear), Drawing.Tiers(RingKeepsOff, clear));
            screen = Stage.Bounds;
            (aims, spotted) = Aims(target, spots, caption);
            // The ring is centred on the control or on one of its pictures, never beside them, where it would seem to ring
            // something else; the finger alone may point at any spot.
            var ringable = spots.Select(spot => spot - target.Center).Prepend(Vector2.Zero).ToHashSet();
            ringed = [.. aims.Select(ringable.Contains)];
            lands = new Landing[Fingers.Length * aims.Count * Poses.Length];
            reckoned = new bool[Fingers.Length * aims.Count];
            fingerCosts = new (bool, Cost?)[lands.Length];
            takes = [.. Poses.Select(guide.gesture.Takes)];
        }

        /// <summary>The search about a target; none for a target not at numbers, which gives nothing to point at.</summary>
        public static Search? For(GuideFinger guide, Rect target, IReadOnlyList<Rect> own,
            IReadOnlyList<(Spoil Spoil, IReadOnlyList<Rect> Boxes)> clear, IReadOnlyList<Vector2> spots, Rect? caption) =>
            IsFinite(target) ? new(guide, target, own, clear, spots, caption) : null;

        /// <summary>
        /// The best place of all the tiers, by the service's search over tiers
        /// (<see cref="Placement.Best{T}(IEnumerable{Tier{T}}, Func{T, Cost?}, Func{Cost, bool}?, Cost)"/>); none where none
        /// stands whole on the screen.
        /// </summary>
        public (Candidate Place, Cost Cost)? Best() => Placement.Best(Tiers(), CostOf);

        /// <summary>
        /// What a place where the finger stands costs, as it would as a candidate: none where its ring at rest or its finger
        /// would not stand whole on the screen, for no candidate may.
        /// </summary>
        public Cost? CostAt(Place place) => Placement.Holds(screen, guide.AtRest(place.At, place.Ring))
            ? WithRing(FingerCost(place with { Ring = 0 }), place) : null;

        /// <summary>
        /// What a place costs by what it spoils and strays, as a candidate's, whether or not it stands whole on the screen.
        /// </summary>
        public Cost Weigh(Place place) => WithRing(FingerCost(place with { Ring = 0 }, whole: false), place)!.Value;

        /// <summary>
        /// In tiers in the order of preference: with a ring before without, then by the finger's look, and within a look by
        /// where the tip lands (<see cref="Landed"/>), on the control's face before its rim, for a finger that keeps its look on
        /// the rim reads better than one shrunk to leave it; out at the control's ends, where it seems to point past it, only
        /// where no place on its face or rim is clear, and only to a place that is: one that hides a little less of a text is
        /// no reason to point past the control. The usual finger at the control's end still points at that end, and takes over
        /// from a place that lies on another control; a smaller or far-off one there seems to point past it, and takes over
        /// only where every place on the face or rim hides a text.
        /// </summary>
        IEnumerable<Tier<Candidate>> Tiers() =>
            (from withRing in (bool[])[true, false]
             from look in Enumerable.Range(0, Looks.Length)
             from landing in (Landing[])[Landing.Face, Landing.Rim]
             select new Tier<Candidate>(Candidates(withRing, look, landing)))
            .Concat(Enumerable.Range(0, Looks.Length).Select(look => new Tier<Candidate>(Candidates(false, look, Landing.End),
                AtWorst: Spoil.Nothing, OnlyOver: look == 0 ? Spoil.Nothing : Spoil.Control)));

        /// <summary>
        /// Within a tier by the spot, the finger's standoff, the ring's size and the finger's pose; only places whose ring at
        /// rest stands whole on the screen.
        /// </summary>
        IEnumerable<Candidate> Candidates(bool withRing, int look, Landing landing)
        {
            int first = Looks.Take(look).Sum(shapes => shapes.Length);
            float[] rings = [.. Rings.Where(ring => ring > 0 == withRing && (ring == 0 || guide.gesture.Ringed))];
            for (int aim = 0; aim < aims.Count; aim++)
            {
                if (withRing && !ringed[aim])
                    continue;
                var at = target.Center + aims[aim];
                for (int shape = first; shape < first + Looks[look].Length; shape++)
                {
                    int spot = shape * aims.Count + aim;
                    if (Array.IndexOf(lands, landing, Reckon(spot), Poses.Length) < 0)
                        continue;
                    var (scale, standoff) = Fingers[shape];
                    foreach (float ring in rings)
                    {
                        if (!Placement.Holds(screen, guide.AtRest(at, ring)))
                            continue;
                        for (int pose = 0; pose < Poses.Length; pose++)
                        {
                            if (lands[spot * Poses.Length + pose] == landing && takes[pose])
                                yield return new(spot, pose, new Place(at, Poses[pose], scale, standoff, ring));
                        }
                    }
                }
            }
        }

        /// <summary>Where the finger of a spot and size lands in each pose, from that spot's first place in the lands.</summary>
        int Reckon(int spot)
        {
            if (!reckoned[spot])
            {
                var (shape, aim) = (spot / aims.Count, spot % aims.Count);
                for (int pose = 0; pose < Poses.Length; pose++)
                    lands[spot * Poses.Length + pose] = LandsOn(target.Center + aims[aim], shape, pose, spotted[aim]);
                reckoned[spot] = true;
            }
            return spot * Poses.Length;
        }

        /// <summary>
        /// Where the finger's tip lands on the control: where the tip lands says so, not the spot that it was aimed from, for a
        /// finger that stands off reaches past the spot, and beside the caption its hand tells too. A picture of the control's
        /// own that the tip lands on is its face.
        /// </summary>
        Landing LandsOn(Vector2 at, int shape, int pose, bool onSpot)
        {
            if (onSpot && Fingers[shape].Standoff == 0)
                return Landing.Face;
            int way = shape * Poses.Length + pose;
            var hand = new Rect(at + guide.Scale * guide.gesture.Hands[way].Min, guide.Scale * guide.gesture.Hands[way].Size);
            return Landed(at + guide.Scale * TipShifts[way], target, caption, hand);
        }

        /// <summary>
        /// What a place costs, by the placement service's one measure: the harm that the finger and the ring do together, each
        /// among what it keeps clear of; then how much the finger lies on other controls, and how far the ring at rest strays
        /// off its control. The finger's share does not hang on the ring, so it is weighed once for a spot, a size and a pose.
        /// </summary>
        Cost? CostOf(Candidate candidate)
        {
            ref var finger = ref fingerCosts[candidate.Spot * Poses.Length + candidate.Pose];
            if (!finger.Known)
                finger = (true, FingerCost(candidate.Place with { Ring = 0 }));
            return WithRing(finger.Cost, candidate.Place);
        }

        Cost? WithRing(Cost? finger, Place place)
        {
            if (finger is not { } hand)
                return null;
            var ring = Clearance.Among(guide.RingBand(place.At, guide.Scale.X * place.Ring), ringClear);
            var strays = Placement.Strays(guide.AtRest(place.At, place.Ring), target);
            return hand with { Harm = hand.Harm.With(ring), Strays = strays };
        }

        /// <summary>
        /// What the finger alone costs at a place: none where it would not stand <paramref name="whole"/> on the screen.
        /// </summary>
        Cost? FingerCost(Place place, bool whole = true)
        {
            var drawn = guide.Hand.At(guide.FingerMatrix(place));
            return !whole || Placement.Holds(screen, drawn.Bounds) ? Clearance.Covering(drawn, fingerClear) : null;
        }
    }
}
