namespace Cloudpeak.Look;

/// <summary>
/// A guide's ring and finger, which point at a control. The finger lies on whichever side of the point keeps it whole on the
/// screen and off the texts that the player is to read: the control's own caption and what stands beside it.
/// </summary>
public sealed class GuideFinger : Node
{
    const float FingerSize = 128, RingSize = 132;

    /// <summary>From the point aimed at to the finger's centre, when the finger lies below and to the right of it.</summary>
    static readonly Vector2 Reach = new(32, -52);

    /// <summary>
    /// How the finger may lie about the point, the usual way first: below it to the right and to the left, and above it. A
    /// mirror turns the finger to the left, and half a turn then swings it over the point.
    /// </summary>
    static readonly (bool Mirrored, float Degrees)[] Poses = [(false, 0), (true, 0), (true, 180), (false, 180)];

    readonly Node finger;

    /// <summary>A pointer with its ring, plain or animated.</summary>
    public GuideFinger(Node ring)
    {
        Add(ring);
        finger = Add(Bobbing(Icon("Icon/finger", FingerSize)).Named("obj_fingerTip"));
        Turn(Poses[0]);
    }

    /// <summary>
    /// What the player reads with a control: the row or card that it belongs to, as a building's description beside its
    /// button, or else the control with its caption.
    /// </summary>
    public static Node RowOf(Node control) => control as SingleViewBase ?? control.FindInParents<SingleViewBase>() ?? control;

    /// <summary>
    /// Points at a control, at its centre or, where the ring or finger would lie on text there, towards one of its ends or
    /// corners: of the places that keep both whole on the screen, the one whose finger covers least of the texts read with
    /// the control (<see cref="RowOf"/>), then of <paramref name="texts"/>, then whose ring covers least, the centre first
    /// among equals.
    /// </summary>
    public void PointAt(Node control, IReadOnlyList<Rect> texts) =>
        PointAt(control.WorldBounds, ReadableText.Within(RowOf(control)), texts);

    void PointAt(Rect target, IReadOnlyList<Rect> own, IReadOnlyList<Rect> texts)
    {
        var reach = new Vector2(Math.Max(0, target.Width / 2 - RingSize / 3), Math.Max(0, target.Height / 2 - RingSize / 3));
        Vector2[] aims =
        [
            Vector2.Zero, new(reach.X, 0), new(-reach.X, 0), new(0, reach.Y), new(0, -reach.Y),
            reach, -reach, new(reach.X, -reach.Y), new(-reach.X, reach.Y),
        ];
        var places = aims.Distinct().SelectMany(aim => Poses.Select(pose => (At: target.Center + aim, Pose: pose))).ToList();
        var screen = Stage.Bounds;
        var (at, pose) = places.Where(place => Within(screen, FingerAt(place.At, place.Pose)) && Within(screen, RingAt(place.At)))
            .OrderBy(place => HintPlaces.Covered(FingerAt(place.At, place.Pose), own))
            .ThenBy(place => HintPlaces.Covered(FingerAt(place.At, place.Pose), texts)).ThenBy(place => HintPlaces.Covered(RingAt(place.At), texts))
            .DefaultIfEmpty(places[0]).First();
        WorldPosition = at;
        Turn(pose);
    }

    /// <summary>Points at a spot, with the finger on the usual side unless that would leave the screen.</summary>
    public void PointAt(Vector2 point) => PointAt(Rect.Around(point, Vector2.Zero), [], []);

    void Turn((bool Mirrored, float Degrees) pose)
    {
        (finger.Position, finger.Mirrored, finger.Rotation) = (FingerOffset(pose), pose.Mirrored, pose.Degrees);
    }

    /// <summary>Where the finger's centre lies from the point, as the mirror and the turn carry it.</summary>
    static Vector2 FingerOffset((bool Mirrored, float Degrees) pose) => Vector2.Transform(
        Reach * new Vector2(pose.Mirrored ? -1 : 1, 1), Matrix3x2.CreateRotation(float.DegreesToRadians(pose.Degrees)));

    Rect FingerAt(Vector2 at, (bool Mirrored, float Degrees) pose) => Rect.Around(at + Scale * FingerOffset(pose), Scale * FingerSize);

    Rect RingAt(Vector2 at) => Rect.Around(at, Scale * RingSize);

    static bool Within(Rect screen, Rect box) => screen.Contains(box.Min) && screen.Contains(box.Max);
}
