namespace Cloudpeak.Look;

// Where the candidate places of what comes and goes over the screen come from: the generators (about a wanted place, along
// a line, in a band of lines, beside a box, off a frame's edges) and, for each thing that stands over the screen, the
// landmarks, steps and margins of its places, named here once. A user names what it places and the terms it weighs; which
// place is best is the rest of the service's (Placement.cs, Placement.Choosing.cs).

public static partial class Placement
{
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
        public const int TopLane = 560, LaneCount = 4, LaneStep = 100;

        /// <summary>The height of a lane's band that a comment's plate runs along, a small gap less than the step.</summary>
        public const float LaneHeight = LaneStep - Metrics.SmallGap;

        /// <summary>The centres of the lanes, from the top.</summary>
        public static IEnumerable<int> Lanes => Enumerable.Range(0, LaneCount).Select(lane => TopLane - lane * LaneStep);
    }

    /// <summary>Where a gain that rises where it was made may start, and how far it may rise.</summary>
    public static class Gains
    {
        /// <summary>The shares of the full rise that it may take, the fullest first.</summary>
        static readonly float[] Shares = [1, 0.7f, 0.45f, 0.3f];

        /// <summary>
        /// Where it may start from where it was made, in shares of its width aside and of the full rise up, the nearest first.
        /// </summary>
        static readonly Vector2[] Starts =
            [new(0, 0), new(0, -0.3f), new(-0.5f, 0), new(0.5f, 0), new(-0.5f, -0.3f), new(0.5f, -0.3f), new(0, 0.3f), new(-1, 0), new(1, 0)];

        /// <summary>
        /// The starts and rises of a gain <paramref name="width"/> wide made at <paramref name="made"/>, whose full rise is
        /// <paramref name="rise"/>: the fullest rise first, and within it the nearest start.
        /// </summary>
        public static IEnumerable<(Vector2 Start, float Rise)> Rises(Vector2 made, float width, float rise) =>
            Shares.SelectMany(share => Starts.Select(step => (made + step * new Vector2(width, rise), rise * share)));
    }

    /// <summary>Where a toast's band may stand: its lines, and the places a gap off a frame's top or bottom edge.</summary>
    public static class Toasts
    {
        /// <summary>How many lines toasts take as usual, one under another, the first at <see cref="FirstTop"/>.</summary>
        public const int UsualLines = 5;

        /// <summary>The further lines, from the top, between which a toast may stand.</summary>
        public const float HighestTop = 180, LowestTop = 1640;

        /// <summary>A toast keeps between the side columns of the main screen.</summary>
        public const float MostWidth = 820;

        /// <summary>The first line lies under the title plaque of the tallest pop-up, which a toast must leave readable.</summary>
        public const float FirstTop = 340, LineStep = 84;

        /// <summary>The height of a band of one line, and the gap that the usual lines leave between two such bands.</summary>
        public const float BandHeight = 76, Gap = LineStep - BandHeight;

        /// <summary>
        /// The terms by which a toast that already stands weighs the best place against its own: what it spoils at worst, and
        /// whether it lies on a button.
        /// </summary>
        public const Terms Weighed = Terms.Worst | Terms.Lesser;

        /// <summary>Whether a band keeps off every other toast's by half the gap between two of the usual lines, which no other uses.</summary>
        public static bool Free(Rect band, IEnumerable<Rect> others) => !others.Any(other => Meets(band, other));

        /// <summary>Whether a band comes within half the gap of the usual lines of another's.</summary>
        static bool Meets(Rect band, Rect other) => other.Overlaps(band.Inflate(Gap / 2));

        /// <summary>
        /// The toasts that a band of the <paramref name="self"/>th of those <paramref name="standing"/>, in the order opened,
        /// lies on: those that make way for it, each to another place.
        /// </summary>
        public static IEnumerable<IStandsOver> Under(Rect band, IReadOnlyList<IStandsOver> standing, int self) =>
            standing.Where((other, index) => index != self && Meets(band, other.Standing));

        /// <summary>
        /// What a band costs the <paramref name="self"/>th of the toasts <paramref name="standing"/>, in the order opened (one not
        /// among them is the newest): apart from the others, what it does to the screen as it is (<paramref name="clearance"/>);
        /// over older toasts only, what it does to the screen beneath the toasts, and which of them it moves, each the more the
        /// newer it is (<see cref="Cost.OutOfSight"/>); none over a newer toast, which never makes way for an older. Either
        /// way, whether it lies on a button (<see cref="Cost.Lesser"/>).
        /// </summary>
        public static Cost? CostAt(Rect band, Clearance clearance, IReadOnlyList<IStandsOver> standing, int self)
        {
            int mine = self < 0 ? standing.Count : self;
            float sent = 0;
            for (int index = 0; index < standing.Count; index++)
            {
                if (index == mine || !Meets(band, standing[index].Standing))
                    continue;
                if (index > mine)
                    return null;
                sent += index + 1;
            }
            return sent == 0 ? WithControls(clearance, band) : Beneath(standing).CostAt(band) with { OutOfSight = sent };
        }

        /// <summary>
        /// What a band costs on a screen: its harm, whether it lies on a button, and the most that it hides of any one text or
        /// button (<see cref="Clearance.MostHidden"/>), so that a place on no button is taken only where it hides no more of
        /// a text than the best hides of a button.
        /// </summary>
        static Cost WithControls(Clearance clearance, Rect band) =>
            clearance.CostOf(band) with { Lesser = clearance.LiesOnControl(band) ? 1 : 0, LesserCovered = clearance.MostHidden(band) };

        /// <summary>
        /// The screen beneath the toasts, seen once a frame while its layout stands, with what each band costs there: a flood of
        /// toasts, each of which looks over the others, weighs the same places once.
        /// </summary>
        sealed class Ground(Node root, long frame, long layout, Clearance clearance)
        {
            readonly Dictionary<Rect, Cost> costs = [];

            public bool Holds => root == Stage.Root && frame == Stage.FrameCount && layout == Stage.LayoutVersion;

            public Cost CostAt(Rect band)
            {
                if (!costs.TryGetValue(band, out var cost))
                    costs[band] = cost = WithControls(clearance, band);
                return cost;
            }
        }

        static Ground? ground;

        static Ground Beneath(IEnumerable<IStandsOver> standing)
        {
            if (ground is not { Holds: true })
                ground = new(Stage.Root, Stage.FrameCount, Stage.LayoutVersion, Clearance.Beneath(standing.OfType<Node>()));
            return ground;
        }

        /// <summary>The top of a line, from the top of the screen.</summary>
        public static float TopOf(int line) => FirstTop + line * LineStep;

        /// <summary>
        /// The tops, from the top of the <paramref name="screen"/>, at which a band <paramref name="height"/> high may stand: the
        /// usual lines first, then the others from the top of the screen down, and then the places a gap above and below each
        /// frame, within reach, so that a toast can stand just clear of a dialogue's box or under the main screen's top bar.
        /// </summary>
        public static IEnumerable<float> Tops(IReadOnlyList<Rect> frames, float height, Rect screen)
        {
            var byFrames = OffEdges(frames, height).Select(foot => screen.Top - foot - height)
                .Where(candidate => candidate is >= HighestTop and <= LowestTop).Order();
            return Lines(FirstTop, LineStep, UsualLines, HighestTop, LowestTop).Concat(byFrames).Distinct()
                .Where(candidate => candidate + height <= screen.Height);
        }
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
                .Select(place => place.Moved(ScreenEdges.Into(place, screen)).Min - box.Min);
        }
    }

    /// <summary>Where the column of notices may stand: its feet's heights, and its left edges.</summary>
    public static class Notices
    {
        /// <summary>
        /// The column's usual foot above the bottom of the screen, over the main screen's bar and its chat strip; the highest
        /// foot that it tries; and the step between the heights that it tries from there down.
        /// </summary>
        public const float UsualFoot = 320, HighestFoot = 1560, FootStep = 80;

        /// <summary>The column's foot stands above this, never on the main screen's bar.</summary>
        const float LowestFoot = Metrics.BottomBarHeight + Metrics.SmallGap;

        /// <summary>
        /// How high the column's foot may stand above the bottom of the screen: the usual place first, then the others from
        /// the nearest, so that a notice kept off a dialogue sits just above it rather than on the buttons at the top.
        /// </summary>
        public static readonly float[] Heights =
        [
            .. Enumerable.Range(0, (int)(HighestFoot / FootStep)).Select(step => HighestFoot - FootStep * step)
                .Where(foot => foot > LowestFoot).Prepend(UsualFoot).OrderBy(height => Math.Abs(height - UsualFoot)),
        ];

        /// <summary>
        /// Where the bottom left corner of a column of <paramref name="size"/> may stand, from the bottom left of the
        /// <paramref name="screen"/>: at each of the <see cref="Heights"/> and of the places a gap off the top and bottom of a
        /// frame, nearest the usual first, and at each of the <see cref="Lefts"/>.
        /// </summary>
        public static IEnumerable<Vector2> Corners(IReadOnlyList<Rect> frames, Vector2 size, Rect screen)
        {
            var feet = Heights.Concat(OffEdges(frames, size.Y).Select(foot => foot - screen.Bottom))
                .Where(foot => foot > LowestFoot && foot + size.Y <= screen.Height)
                .Distinct().OrderBy(foot => Math.Abs(foot - Heights[0]));
            float[] lefts = [.. Lefts(frames, size.X, screen)];
            return feet.SelectMany(foot => lefts.Select(left => new Vector2(left, foot)));
        }

        /// <summary>
        /// How far from the left of the screen a column <paramref name="width"/> wide may stand: at the usual margin, or a gap
        /// within the left edge of a frame that the column would cross there and that is wide enough to hold it, as a pop-up's
        /// wider than the margin lets it be; never a gap within a cell's, a seat's or a portrait's left edge, which would set
        /// the column in the middle of a row, against its texts.
        /// </summary>
        public static IEnumerable<float> Lefts(IEnumerable<Rect> frames, float width, Rect screen)
        {
            const float gap = Clearance.FrameGap, margin = Metrics.Gap;
            return frames.Where(frame => frame.Width >= width + 2 * gap).Select(frame => frame.Left + gap - screen.Left).Prepend(margin)
                .Where(left => left >= margin && left <= margin + width + gap && left + width <= screen.Width - margin)
                .Distinct().Order();
        }
    }

    /// <summary>
    /// Where the main screen's chat strip may stand: just over the bottom bar as usual, else a strip's height and its gap
    /// higher at a time, over what another head-up display lays along the foot of the screen.
    /// </summary>
    public static class ChatStrip
    {
        /// <summary>The strip's usual foot above the bottom of the screen: its gap over the bar.</summary>
        public const float UsualFoot = Metrics.BottomBarHeight + Metrics.ChatStripGap;

        /// <summary>How far apart the heights lie that it tries, and how many it tries above the usual one.</summary>
        const float Step = Metrics.ChatStripHeight + Metrics.ChatStripGap;

        const int Higher = 6;

        /// <summary>The feet that the strip may take, above the bottom of the screen: the usual one, then higher.</summary>
        public static readonly float[] Feet = [.. DownThenUp(UsualFoot, Step, 0, Higher)];
    }

    /// <summary>Where the centre of a banner that flashes over the screen may stand, as the 任务完成 banner's.</summary>
    public static class Banners
    {
        /// <summary>Where a banner's centre stands as usual, above the screen's middle: in its upper part, under the head-up row.</summary>
        public const float UsualHeight = 420;

        /// <summary>How far apart the heights lie that a banner may take.</summary>
        const float HeightStep = 40;

        /// <summary>The lowest height, in the lower part of the screen, and the highest, just under the top row.</summary>
        const float Lowest = UsualHeight - 26 * HeightStep, Highest = UsualHeight + 7 * HeightStep;

        /// <summary>
        /// The heights that a banner's centre may take, the usual first: in the upper part of the screen, clear of the head-up
        /// row and its portrait, then step by step lower, down into the lower part, and last higher, up to just under the top
        /// row, as over a page whose texts fill the rest.
        /// </summary>
        public static readonly float[] Heights = From(UsualHeight);

        /// <summary>The same heights for a banner whose usual height is <paramref name="usual"/>: it, then lower, then higher.</summary>
        public static float[] From(float usual) =>
            [.. DownThenUp(usual, HeightStep, (int)((usual - Lowest) / HeightStep), (int)((Highest - usual) / HeightStep))];
    }
}
