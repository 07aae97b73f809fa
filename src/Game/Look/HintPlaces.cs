namespace Cloudpeak.Look;

/// <summary>Where a hint's text goes beside what it points at: on the side with more room, or wherever it hides no text.</summary>
public static class HintPlaces
{
    /// <summary>
    /// How far a guide's hint stands off what it points at, for both guides: the finger that follows the next thing to tap, and
    /// the tutorial's focus.
    /// </summary>
    public static class Gaps
    {
        /// <summary>
        /// Off a point in the upper half of the screen, below which the finger hangs: the hint goes below it, past the finger.
        /// </summary>
        public const float BelowPoint = 130;

        /// <summary>Off a point in the lower half, above it: the finger lies below the point, and the hint needs less room.</summary>
        public const float AbovePoint = 90;

        /// <summary>
        /// Beyond a focused target's own half height, at least <see cref="AbovePoint"/>, so that the hint clears the ring and
        /// finger about the target.
        /// </summary>
        public const float BeyondTarget = 48;

        /// <summary>The gap off a point that the finger points at, on the side the hint goes to (<see cref="Best"/>).</summary>
        public static float FromPoint(Vector2 point) => point.Y > 0 ? BelowPoint : AbovePoint;

        /// <summary>The gap off the centre of a target that the tutorial focuses, on whichever side the hint goes to.</summary>
        public static float FromTarget(Rect target) => Math.Max(target.Height / 2, AbovePoint) + BeyondTarget;
    }

    /// <summary>
    /// The centre for a text box of <paramref name="size"/> at a distance from a point, <paramref name="around"/>, and what it
    /// costs there (<see cref="CostAt"/>): below the point when it lies in the upper half of the screen, else above; failing
    /// that the other side, then beside it, then ever further above and below. Each place is kept on the screen, and the
    /// first that covers none of the texts nor of the controls is taken, else the one that covers least of the controls and
    /// none of the texts, or else the one that covers least of the texts (<see cref="Clearance.Covering"/>).
    /// </summary>
    public static (Vector2 Place, Cost Cost) Best(
        (Vector2 Point, float Gap) around, Vector2 size, IReadOnlyList<Rect> texts, IReadOnlyList<Rect> controls)
    {
        var onScreen = Placement.Beside(around.Point, size, around.Gap).Select(place => OnScreen(place, size)).ToList();
        return Placement.Best(onScreen, place => (Cost?)CostAt(place, size, texts, controls))!.Value;
    }

    /// <summary>
    /// What a text box of <paramref name="size"/> with its centre at <paramref name="place"/> costs, kept a
    /// <see cref="Placement.HintMargin"/> off the <paramref name="texts"/> and then off the <paramref name="controls"/>: by
    /// this a hint is placed, and judged again as the screen changes under it.
    /// </summary>
    public static Cost CostAt(Vector2 place, Vector2 size, IReadOnlyList<Rect> texts, IReadOnlyList<Rect> controls) =>
        Clearance.Covering(Rect.Around(place, size).Inflate(Placement.HintMargin), texts, controls);

    /// <summary>Keeps a box a <see cref="Placement.HintEdge"/> in from the screen's edges, where it would seem cut.</summary>
    static Vector2 OnScreen(Vector2 centre, Vector2 size) =>
        centre + Placement.ShiftInto(Rect.Around(centre, size), Stage.Bounds.Inflate(-Placement.HintEdge), Overhang.LeftAndBottom);
}
