namespace Cloudpeak.Look;

// Where the candidate places of what comes and goes over the screen come from: the generators (about a wanted place, along
// a line, in a band of lines, beside a box, off a frame's edges) and, for each thing that stands over the screen, the
// landmarks, steps and margins of its places, named here once. A user names what it places and the terms it weighs; which
// place is best is the rest of the service's (Placement.cs, Placement.Choosing.cs). The places of the toasts, the notices,
// the banners and the rising gains, with how each chooses among them and the rule by which it stays or is judged, are in
// Placement.Toasts.cs, Placement.Notices.cs, Placement.Banners.cs and Placement.Gains.cs.

public static partial class Placement
{
    /// <summary>
    /// Candidate places along a line: <paramref name="wanted"/> first, then every <paramref name="step"/> between
    /// <paramref name="low"/> and <paramref name="high"/> (both included where the steps reach them), the nearest to the
    /// wanted place first, the lower of two as near. A step of no length gives the wanted place alone; bounds that are not
    /// numbers, or have no end, give none.
    /// </summary>
    public static IEnumerable<float> NearestFirst(float wanted, float step, float low, float high)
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
    public static IEnumerable<Vector2> NearestFirst(Vector2 wanted, float step, Rect room) =>
        NearestFirst(wanted.X, step, room.Left, room.Right).SelectMany(x => NearestFirst(wanted.Y, step, room.Bottom, room.Top).Select(y => new Vector2(x, y)))
            .OrderBy(place => Vector2.DistanceSquared(place, wanted)).ThenBy(place => place.Y).ThenBy(place => place.X);

    /// <summary>
    /// Lines <paramref name="step"/> apart through <paramref name="first"/>, between <paramref name="low"/> and
    /// <paramref name="high"/>: the <paramref name="usual"/> lines from the first on, then the others from the lowest up.
    /// </summary>
    public static IEnumerable<float> Lines(float first, float step, int usual, float low, float high)
    {
        int before = (int)((first - low) / step), after = (int)((high - first) / step);
        var usualLines = Enumerable.Range(0, usual);
        return usualLines.Concat(Enumerable.Range(-before, before + after + 1).Except(usualLines).OrderBy(line => line))
            .Select(line => first + line * step);
    }

    /// <summary>
    /// Places <paramref name="step"/> apart from <paramref name="usual"/>: it first, then <paramref name="down"/> steps below
    /// it, the nearest first, then <paramref name="up"/> steps above it.
    /// </summary>
    public static IEnumerable<float> DownThenUp(float usual, float step, int down, int up) =>
        Enumerable.Range(0, down + 1).Select(index => usual - step * index).Concat(Enumerable.Range(1, up).Select(index => usual + step * index));

    /// <summary>
    /// Shifts <paramref name="step"/> apart, no shift first, then each length of them both ways, the positive first, within
    /// <paramref name="low"/> and <paramref name="high"/>.
    /// </summary>
    public static IEnumerable<float> BothWays(float step, float low, float high) =>
        Enumerable.Range(0, (int)(Math.Max(-low, high) / step) + 1)
            .SelectMany(index => new[] { index * step, -index * step }).Distinct().Where(shift => shift >= low && shift <= high);

    /// <summary>
    /// Shifts of a <paramref name="box"/> that stands over <paramref name="around"/>: none, then to the same distance on the
    /// other side of it across its middle, then a <paramref name="gap"/> off its left and its right, level with its middle.
    /// </summary>
    public static Vector2[] About(Rect box, Rect around, float gap)
    {
        float level = around.Center.Y - box.Center.Y;
        return [Vector2.Zero, new(0, 2 * level), new(around.Left - gap - box.Right, level), new(around.Right + gap - box.Left, level)];
    }

    /// <summary>
    /// Shifts of a <paramref name="box"/> that stands over <paramref name="around"/> that slide it along to the right end of
    /// it and to the left, where it stands and across its middle, as over a wide building whose middle something else stands
    /// over: what a place <see cref="About"/> it may try once those spoil something.
    /// </summary>
    public static Vector2[] AlongEnds(Rect box, Rect around)
    {
        float across = 2 * (around.Center.Y - box.Center.Y);
        var (toRight, toLeft) = (around.Right - box.Right, around.Left - box.Left);
        return [new(toRight, 0), new(toLeft, 0), new(toRight, across), new(toLeft, across)];
    }

    /// <summary>
    /// The heights of the foot of a box <paramref name="height"/> high that stands a <see cref="Clearance.FrameGap"/> off the
    /// top or bottom edge of any of <paramref name="frames"/> (<see cref="Clearance.FeetBeside"/>), frame by frame.
    /// </summary>
    public static IEnumerable<float> OffEdges(IEnumerable<Rect> frames, float height) =>
        frames.SelectMany(frame => Clearance.FeetBeside(frame, height));

    /// <summary>
    /// Where a text box of <paramref name="size"/> may have its centre at a <paramref name="gap"/> from a point: below it when
    /// the point lies in the upper half of the screen, else above; then the other side, then a box further each way, beside
    /// it to the left and the right, and then ever further above and below, a box's height a step.
    /// </summary>
    public static IEnumerable<Vector2> Beside(Vector2 point, Vector2 size, float gap)
    {
        float down = point.Y > 0 ? -1 : 1, away = gap + size.Y / 2;
        Vector2[] near =
        [
            point + new Vector2(0, down * away), point - new Vector2(0, down * away),
            point + new Vector2(0, down * (away + size.Y)), point - new Vector2(0, down * (away + size.Y)),
            point + new Vector2(-gap - size.X / 2, 0), point + new Vector2(gap + size.X / 2, 0),
        ];
        var further = Enumerable.Range(2, 6).SelectMany(step =>
            new[] { point + new Vector2(0, down * (away + step * size.Y)), point - new Vector2(0, down * (away + step * size.Y)) });
        return near.Concat(further);
    }

    /// <summary>The lanes of bullet comments, each the height of a lane's band below the one before, all alike in preference.</summary>
    public static class Comments
    {
        /// <summary>The centre of the highest lane, from the middle of the screen, how many lanes there are and how far apart they lie.</summary>
        const int TopLane = 560, LaneCount = 4, LaneStep = 100;

        /// <summary>The height of a lane's band that a comment's plate runs along, a small gap less than the step.</summary>
        public const float LaneHeight = LaneStep - Metrics.SmallGap;

        /// <summary>The centres of the lanes, from the top.</summary>
        public static IEnumerable<int> Lanes => Enumerable.Range(0, LaneCount).Select(lane => TopLane - lane * LaneStep);
    }

    /// <summary>Where a tip that hangs from the point of the control that asked for it may stand.</summary>
    public static class Tips
    {
        /// <summary>How far a tip set beside its point keeps off it.</summary>
        const float Gap = Metrics.Gap;

        /// <summary>
        /// The shifts of a tip's <paramref name="box"/>, hanging from <paramref name="point"/> and kept on the
        /// <paramref name="screen"/>: none first, then standing on the point, then beside it, each kept on the screen.
        /// </summary>
        public static IEnumerable<Vector2> Shifts(Rect box, Vector2 point, Rect screen)
        {
            var over = new Vector2(box.Center.X, point.Y + box.Height / 2);
            return new[] { box.Center, over }.Concat(Beside(point, box.Size, Gap))
                .Select(centre => Rect.Around(centre, box.Size))
                .Select(place => place.Moved(ShiftInto(place, screen, Overhang.RightAndBottom)).Min - box.Min);
        }
    }

    /// <summary>
    /// Where the main screen's chat strip may stand: just over the bottom bar as usual, else a strip's height and its gap
    /// higher at a time, over what another head-up display lays along the foot of the screen, but no higher than a band of
    /// a few lanes near its foot, where the player looks for it; where none of them is clear, the least harm among them.
    /// </summary>
    public static class ChatStrip
    {
        /// <summary>The strip's usual foot above the bottom of the screen, on the floor over the bar as the main screen lays it out.</summary>
        public const float UsualFoot = Metrics.OverBottomBar;

        /// <summary>How far apart the heights lie that it tries: a lane, the strip's height and its gap.</summary>
        const float Step = Metrics.ChatStripHeight + Metrics.ChatStripGap;

        /// <summary>How many lanes above the usual one the band near its foot holds.</summary>
        const int LanesAbove = 2;

        /// <summary>The feet that the strip may take, above the bottom of the screen: the usual one, then higher.</summary>
        public static readonly float[] Feet = [.. DownThenUp(UsualFoot, Step, 0, LanesAbove)];

        /// <summary>
        /// The feet that the strip may take over a <paramref name="screen"/> as it stands: its lanes on the floor over the bar
        /// as that shows (<see cref="Floor"/>), the usual one first; the <see cref="Feet"/> while the bar stands as laid out.
        /// </summary>
        public static float[] On(Rect screen)
        {
            float lift = Floor(screen) - UsualFoot;
            return [.. Feet.Select(foot => foot + lift)];
        }
    }

    /// <summary>
    /// How high above the bottom of the <paramref name="screen"/> what floats over it stands at its lowest: a small gap over
    /// the bar laid out along the screen's foot as it shows, as the main screen's (<see cref="LacquerBar.ReachUp"/>), which
    /// it never stands on; a small gap over the bottom of a screen that has none. The notices' column and the chat strip's
    /// usual lane stand on it.
    /// </summary>
    public static float Floor(Rect screen) => LacquerBar.ReachUp(screen) + Metrics.SmallGap;
}
