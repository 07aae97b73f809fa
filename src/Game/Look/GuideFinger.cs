namespace Cloudpeak.Look;

/// <summary>
/// A guide's ring and finger, which point at a control. They lie where they stay whole on the screen and cover none of the
/// texts that the player is to read: the control's own caption, what stands beside it, and the rest of the screen.
/// </summary>
public sealed partial class GuideFinger : Node, IDrawsShapes
{
    const float FingerSize = 128;

    /// <summary>The size at which a guide draws its ring about what it points at, its band reckoned from it.</summary>
    public const float RingSize = 132;

    /// <summary>The ring's band, as its art draws it, at its drawn size.</summary>
    static readonly float RingInner = Kit.RingBand.Inner * RingSize / 2, RingOuter = Kit.RingBand.Outer * RingSize / 2;

    /// <summary>How far the finger floats up and down from where it lies.</summary>
    const float Bob = 12;

    /// <summary>A control's spots that the finger may point at keep this far in from its edges.</summary>
    const float Inset = 24;

    /// <summary>
    /// From the point aimed at to the finger's centre, when the finger lies below and to the right of it: the tip that its art
    /// draws lands on the point at rest.
    /// </summary>
    static readonly Vector2 Reach = -FingerShape.Tip(FingerSize);

    /// <summary>
    /// How the finger may lie about the point, the usual way first: below it to the right and to the left, above it, and
    /// then beside it. A mirror turns the finger to the left, and the turn swings it round the point.
    /// </summary>
    static readonly Pose[] Poses =
        [new(false, 0), new(true, 0), new(true, 180), new(false, 180), new(true, 90), new(false, 270), new(false, 90), new(true, 270)];

    /// <summary>
    /// The finger's looks, the usual first, each a size and the ways that its tip may stand off the point: where no place at
    /// full size is clear, it stands off or shrinks rather than lie on a text. Within a look the spot comes before the
    /// standoff, for a finger that stands off a little still points at its spot, and one that points at a button's end
    /// rather than under its caption seems to point past it; a smaller finger, or one far off, is another look, tried only
    /// where the one before it is clear nowhere.
    /// </summary>
    static readonly (float Scale, float Standoff)[][] Looks = [[(1, 0), (1, 20)], [(0.8f, 0), (0.8f, 20)], [(1, 44)], [(0.64f, 20), (0.64f, 44)]];

    /// <summary>The finger's sizes and standoffs of every look, one after another.</summary>
    static readonly (float Scale, float Standoff)[] Fingers = [.. Looks.SelectMany(look => look)];

    /// <summary>
    /// Where the finger's tip lands from the point (<see cref="TipShift"/>) for each of its sizes and standoffs, in each pose:
    /// the same wherever it points, so reckoned once.
    /// </summary>
    static readonly Vector2[] TipShifts =
        [.. Fingers.SelectMany(finger => Poses.Select(pose => TipShift(new Place(default, pose, finger.Scale, finger.Standoff, 0))))];

    /// <summary>
    /// The ring's sizes, the usual first: a smaller ring keeps within a control that has captions close about it, down to one
    /// that rings a button's icon alone, and a larger one rings a caption whole; where none fits, as on a button whose
    /// caption lies close under its icon, the finger points alone.
    /// </summary>
    static readonly float[] Rings = [1, 0.8f, 0.64f, 0.5f, 1.25f, 1.5f, 0];

    /// <summary>A ring across a text hides about as much of it as this many of the finger's points.</summary>
    const float RingCrossing = 8 * FingerShape.PointArea;

    /// <summary>The finger keeps off the other controls as well as the texts, where it would seem to point at them.</summary>
    const Spoil FingerKeepsOff = Spoil.Control;

    /// <summary>The ring keeps off the texts alone: it lies about its own control, and may cross a neighbour's rim.</summary>
    const Spoil RingKeepsOff = Spoil.Text;

    readonly Node finger, ringHolder;
    readonly float swell;
    readonly Gesture gesture;
    Place laid;

    /// <summary>A pointer with its ring, plain or animated, which swells to at most <paramref name="swell"/> times its size.</summary>
    public GuideFinger(Node ring, float swell = 1) : this(ring, swell, Gesture.Tap)
    {
    }

    GuideFinger(Node? ring, float swell, Gesture gesture)
    {
        (this.swell, this.gesture) = (swell, gesture);
        Role = Role.Guide;
        ringHolder = Add(new Node());
        if (ring is not null)
            ringHolder.Add(ring);
        finger = Add(gesture.Animate(Icon("Icon/finger", FingerSize)).Named("obj_fingerTip"));
        Lay(new Place(Vector2.Zero, Poses[0], Fingers[0].Scale, Fingers[0].Standoff, gesture.Ringed ? Rings[0] : 0));
    }

    /// <summary>Where the finger's art is opaque, over its whole motion, as the placement service weighs what it hides.</summary>
    Spread Hand => gesture.Hand;

    /// <summary>
    /// What the player reads with a control: the row or card that it belongs to (<see cref="Trait.ReadAsRow"/>), as a building's
    /// description beside its button, or else the control with its caption.
    /// </summary>
    public static Node RowOf(Node control) => control.Lineage().FirstOrDefault(up => up.Bears(Trait.ReadAsRow)) ?? control;

    /// <summary>
    /// Points at a control, at its centre or, where the ring or finger would lie on text there, at another spot on it: of the
    /// places that keep the finger and the ring at rest whole on the screen, the first that covers none of the texts read with
    /// the control (<see cref="RowOf"/>), with the boards that its picture writes on (<see cref="Plaque"/>), nor of
    /// <paramref name="texts"/>, and whose finger lies on none of the other
    /// <paramref name="controls"/>, where it would seem to point at them; with a ring, centred on the control or on one of its
    /// pictures, before without, the finger in its usual look before a smaller or far off one (<see cref="Looks"/>), and the
    /// spots nearest the centre first; within a look with the tip on the control's face before its rim (<see cref="Landed"/>),
    /// and out at its ends, where the finger seems to point past it, only where no place on its face or rim covers none of
    /// the texts and one there does, or, for the usual finger, one there lies on another control. Where none is clear, the
    /// one on its face or rim that covers least of the texts and faces, then of the other controls.
    /// </summary>
    public void PointAt(Node control, IReadOnlyList<Rect> texts, IReadOnlyList<Rect> controls) =>
        PointAt(control, Clearance.Reading(texts, controls));

    /// <summary>
    /// Points at a control as <see cref="PointAt(Node, IReadOnlyList{Rect}, IReadOnlyList{Rect})"/> does, among tiers of what
    /// the finger and ring keep clear of in the order of what they spoil, the worst first, as <see cref="Clearance.AboutGuide"/>
    /// gives them: what a tier of texts holds is kept off as a text, with its berth; a tier of controls, but for the control's
    /// own parts, as the controls.
    /// </summary>
    public void PointAt(Node control, IReadOnlyList<(Spoil Spoil, IReadOnlyList<Rect> Boxes)> clear) =>
        PointAt(control, clear, afresh: true);

    /// <summary>Points at a spot, with the finger on the usual side unless that would leave the screen.</summary>
    public void PointAt(Vector2 point)
    {
        PointsAt = null;
        Take(Search.For(this, Rect.Around(point, Vector2.Zero), [], Clearance.Reading([], []), [], null), afresh: true);
    }

    /// <summary>Where the finger's tip lands, in world space: on the point that it points at, or its standoff off it.</summary>
    public Vector2 Tip => Vector2.Transform(TipShift(laid), WorldMatrix);

    /// <summary>The control that the finger last pointed at; none where it pointed at a spot.</summary>
    public Node? PointsAt { get; private set; }

    Node? IDrawsShapes.Home => PointsAt;

    /// <summary>
    /// Whether the finger, anywhere on its bob, or the ring, at any size that it swells to, lies on a box: the drawn parts
    /// count, not the space around the finger nor within the ring.
    /// </summary>
    public bool Covers(Rect box) => this.LiesOn(box);

    /// <summary>
    /// The finger over its whole bob and the ring over its whole swell, where they stand now, each with what it keeps off: what
    /// the guide was placed by.
    /// </summary>
    public IReadOnlyList<Drawing> Drawings => gesture.Ringed
        ? [new(Hand.At(finger.WorldMatrix), FingerKeepsOff), new(RingBand(ringHolder.WorldPosition, ringHolder.WorldMatrix.M11), RingKeepsOff)]
        : [new(Hand.At(finger.WorldMatrix), FingerKeepsOff)];

    /// <summary>
    /// Whether a control is another than the one pointed at, whose box is <paramref name="target"/>, for the finger to keep off:
    /// any but those that lie within it, which are its own parts.
    /// </summary>
    public static bool IsOther(Rect target, Rect control) => !Placement.Holds(target, control, Placement.Berth);

    /// <summary>Where the ring's centre stands, in world space; none while the finger points alone.</summary>
    public Vector2? RingCentre => ringHolder.Active ? ringHolder.WorldPosition : null;

    /// <summary>Whether the place taken, as placed or as last looked at again, covered none of the texts then in sight.</summary>
    public bool LiesClear { get; private set; }

    /// <summary>The box about the finger's opaque part, over its whole bob.</summary>
    public Rect FingerBounds => Hand.At(finger.WorldMatrix).Bounds;

    /// <summary>The boxes that the finger and the ring may take at any moment of their motion, for a hint to keep clear of.</summary>
    public IReadOnlyList<Rect> Footprint => [.. Drawings.Select(drawing => drawing.Shape.Bounds)];

    /// <summary>
    /// The texts close enough to matter, each grown back to its drawn box, which they are given a little smaller than, and
    /// then by a margin, so that neither finger nor ring seems to touch it.
    /// </summary>
    static List<Rect> Near(IReadOnlyList<Rect> texts, Rect around) =>
        [.. texts.Where(around.Overlaps).Select(Berthed)];

    /// <summary>A text as the sight gives it grown back to its drawn box and then by the berth kept off it, where placed and after.</summary>
    static Rect Berthed(Rect text) => text.Inflate(Placement.SightRim + Placement.Berth);

    /// <summary>
    /// The spots on a target to point at, in the order of preference: its centre, the pictures on it (<see cref="Spot"/>),
    /// then the others nearest the centre first, out to its ends and corners, among them the ends of its captions as drawn
    /// (within its own), from which a finger that stands off points beside them; and of each whether it is the centre or a picture's. Near is as the eye sees it, in
    /// units: on a wide button a spot under the caption is nearer its centre than one out at its end.
    /// </summary>
    static (List<Vector2> Aims, bool[] Spotted) Aims(Rect target, IReadOnlyList<Vector2> pictures, Rect? caption)
    {
        var reach = EndsFrom(target);
        float[] steps = [0, 0.5f, -0.5f, 1, -1];
        var drawn = caption?.Inflate(Placement.SightRim);
        // A caption wider than its control has its ends taken at the control's, for a finger points at the control, not past it.
        IEnumerable<Vector2> ends = drawn is { } across
            ? [.. new Vector2[] { new(across.Left, across.Center.Y), new(across.Right, across.Center.Y) }
                .Select(end => Vector2.Clamp(end, target.Min, target.Max))]
            : [];
        var grid = steps.SelectMany(x => steps.Select(y => new Vector2(x, y) * reach))
            .Concat(ends.Select(end => end - target.Center)).OrderBy(aim => aim.LengthSquared());
        var spots = pictures.Select(picture => picture - target.Center).Prepend(Vector2.Zero).ToList();
        List<Vector2> aims = [.. spots.Concat(grid).Distinct()];
        return (aims, [.. aims.Select(spots.Contains)]);
    }

    /// <summary>The box about a control's captions, in world space, a little smaller than drawn; none where it has none.</summary>
    static Rect? Across(List<Rect> captions) => captions.Count == 0 ? null : captions.Aggregate((all, caption) => all.Union(caption));

    /// <summary>How far from a target's centre its spots may lie, each way: beyond this across, a point is out at its ends.</summary>
    static Vector2 EndsFrom(Rect target) => Vector2.Max(Vector2.Zero, target.Size / 2 - new Vector2(Inset));

    /// <summary>
    /// Where a fingertip lands on a control whose captions lie about <paramref name="caption"/>: on its face where it lands
    /// <see cref="Inset"/> in from every edge, over or under the captions, or beside them no nearer an end than half the
    /// control's height, short of the round of a button's end; with the rim where it lands over or under the captions closer
    /// to its top or foot, or on them, where its finger hides them whatever its pose; and out at its ends elsewhere, where the
    /// finger seems to point past the control. A tip beside the captions whose <paramref name="hand"/> reaches out past the
    /// control's end, as the finger's slanted art puts it on a wide button, points at that end too, whatever its tip.
    /// </summary>
    internal static Landing Landed(Vector2 tip, Rect target, Rect? caption, Rect? hand = null)
    {
        var (reach, from) = (EndsFrom(target), Vector2.Abs(tip - target.Center));
        bool overCaption = caption is not { } across || (tip.X >= across.Left && tip.X <= across.Right);
        bool pastEnd = hand is { } drawn &&
            (drawn.Left < target.Left - Placement.Touch || drawn.Right > target.Right + Placement.Touch);
        bool atEnds = Beyond(from.X, reach.X, target.Width) || !overCaption && (from.X > (target.Width - target.Height) / 2 || pastEnd);
        bool atRim = Beyond(from.Y, reach.Y, target.Height) || caption is { } text && text.Inflate(Placement.SightRim + Placement.Berth).Contains(tip);
        return atEnds || atRim && !overCaption ? Landing.End : atRim ? Landing.Rim : Landing.Face;

        // A control too small to have a face inset that way has none beside it: only a tip off it is beyond.
        static bool Beyond(float from, float reach, float across) => reach > 0 ? from >= reach : from > across / 2;
    }

    void Lay(Place place)
    {
        laid = place;
        WorldPosition = place.At;
        ringHolder.SetScale(place.Ring);
        ringHolder.Active = place.Ring > 0;
        (finger.Position, finger.Mirrored, finger.Rotation) = (FingerOffset(place), place.Pose.Mirrored, place.Pose.Degrees);
        finger.SetScale(place.Finger);
    }

    /// <summary>Where the finger's centre lies from the point, as the mirror, the turn, the size and the standoff carry it.</summary>
    static Vector2 FingerOffset(Place place)
    {
        var reach = Vector2.Transform(Reach * new Vector2(place.Pose.Mirrored ? -1 : 1, 1),
            Matrix3x2.CreateRotation(float.DegreesToRadians(place.Pose.Degrees)));
        return reach * place.Finger + Vector2.Normalize(reach) * place.Standoff;
    }

    /// <summary>Where the finger's tip lands from the point, in the guide's own units: its standoff off it, towards the finger.</summary>
    static Vector2 TipShift(Place place) => FingerOffset(place) - FingerOffset(place with { Standoff = 0 });

    /// <summary>From the finger's own space to the world's, for a place it might take.</summary>
    Matrix3x2 FingerMatrix(Place place) => FingerLocal(place) * Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateTranslation(place.At);

    /// <summary>From the finger's own space to the guide's, about the point, for a place it might take.</summary>
    static Matrix3x2 FingerLocal(Place place)
    {
        var local = Matrix3x2.CreateScale(place.Finger * (place.Pose.Mirrored ? -1 : 1), place.Finger) *
            Matrix3x2.CreateRotation(float.DegreesToRadians(place.Pose.Degrees));
        local.Translation = FingerOffset(place);
        return local;
    }

    /// <summary>The band that the ring sweeps as it swells, about a centre, at a size.</summary>
    Band RingBand(Vector2 centre, float scale) => new(centre, RingInner * scale, RingOuter * scale * swell, RingCrossing);

    /// <summary>Where a fingertip lands on the control that it points at, the best first.</summary>
    public enum Landing
    {
        Face,
        Rim,
        End,
    }

    readonly record struct Pose(bool Mirrored, float Degrees);

    readonly record struct Place(Vector2 At, Pose Pose, float Finger, float Standoff, float Ring);
}
