namespace Cloudpeak.Look;

// Where the column of notices stands: its feet and left edges, the tiers of how many of the newest notices it holds, and
// when the column that stands stays where it is.
public static partial class Placement
{
    /// <summary>Where the column of notices may stand: its feet's heights, and its left edges.</summary>
    public static class Notices
    {
        /// <summary>
        /// The column's usual foot above the bottom of the screen: a small gap over what the main screen sets just over its chat
        /// strip (<see cref="Metrics.AboveChatStrip"/>), so that it stands clear of the bar, the strip and a box laid above it.
        /// </summary>
        public const float UsualFoot = Metrics.AboveChatStrip + Metrics.SmallGap;

        /// <summary>
        /// The other feet that the column tries, above the bottom of the screen, as a search's reach and grain rather than
        /// anything laid out: every <see cref="FootStep"/> down from <see cref="HighestFoot"/>, near the top of the screen,
        /// those above the floor and low enough for the column to stand whole on the screen (<see cref="Corners"/>).
        /// </summary>
        public const float HighestFoot = 1560, FootStep = 80;

        /// <summary>
        /// How high the column's foot may stand above the bottom of the screen: the usual place first, then the others from
        /// the nearest, so that a notice kept off a dialogue sits just above it rather than on the buttons at the top.
        /// </summary>
        public static readonly float[] Heights =
        [
            .. Enumerable.Range(0, (int)(HighestFoot / FootStep)).Select(step => HighestFoot - FootStep * step)
                .Prepend(UsualFoot).OrderBy(height => Math.Abs(height - UsualFoot)),
        ];

        /// <summary>
        /// Where the bottom left corner of a column of <paramref name="size"/> may stand, from the bottom left of the
        /// <paramref name="screen"/>: at each of the <see cref="Heights"/> and of the places a gap off the top and bottom of a
        /// frame above the <paramref name="floor"/>, nearest the usual first, and at each of the <see cref="Lefts"/>.
        /// </summary>
        public static IEnumerable<Vector2> Corners(IReadOnlyList<Rect> frames, Vector2 size, Rect screen, float floor)
        {
            var feet = Heights.Concat(OffEdges(frames, size.Y).Select(foot => foot - screen.Bottom))
                .Where(foot => foot > floor && foot + size.Y <= screen.Height)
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

        /// <summary>The worst that a column of fewer notices than all may spoil: a control that a faint scrim dims.</summary>
        public const Spoil Fits = Spoil.DimControl;

        /// <summary>
        /// The terms by which a column that stands weighs the best place against its own: the harm that it does, and how many
        /// notices it puts out of sight, each alone, so that it moves for a place better in either.
        /// </summary>
        public const Terms Weighed = Terms.Harm | Terms.OutOfSight;

        /// <summary>A place of the column: its corner, from the bottom left of the screen, and how many of the newest notices it holds, all at any count past them.</summary>
        public readonly record struct Column(Vector2 Corner, int Count);

        /// <summary>Where a column of <paramref name="size"/> lies when its corner stands at <paramref name="corner"/> on the <paramref name="screen"/>.</summary>
        public static Rect ColumnAt(Vector2 corner, Vector2 size, Rect screen) =>
            new(screen.Left + corner.X, screen.Bottom + corner.Y, size.X, size.Y);

        /// <summary>
        /// The sizes of a column that holds the newest of its notices, by how many it holds, from none to all, given the
        /// notices' sizes as laid out, the newest first: one over another, each with the <paramref name="gap"/> above it, so that
        /// a column of fewer ends where the next older notice begins; as wide as the widest, and no larger than the column's
        /// <paramref name="clip"/>, past which the older ones are cut.
        /// </summary>
        public static Vector2[] Sizes(IEnumerable<Vector2> notices, float gap, Vector2 clip)
        {
            List<Vector2> sizes = [new(clip.X, 0)];
            double used = 0;
            float width = float.NegativeInfinity;
            foreach (var notice in notices)
            {
                used += notice.Y + gap;
                width = Math.Max(width, notice.X);
                sizes.Add(new(Math.Min(clip.X, width), Math.Min(clip.Y, (float)used)));
            }
            return [.. sizes];
        }

        /// <summary>
        /// Where a column of the <paramref name="sizes"/> by count (<see cref="Sizes"/>) lies when it stands
        /// <paramref name="at"/> on the <paramref name="screen"/>.
        /// </summary>
        public static Rect BoxOf(Column at, IReadOnlyList<Vector2> sizes, Rect screen) =>
            ColumnAt(at.Corner, sizes[Math.Min(at.Count, sizes.Count - 1)], screen);

        /// <summary>
        /// What a column of the <paramref name="sizes"/> by count costs where it stands <paramref name="at"/> on the
        /// <paramref name="screen"/>: the harm that its box does (<see cref="BoxOf"/>), weighed whole, since the column is placed
        /// as one, the gaps between its notices and the room beside the narrower of them with the rest; then how many of its
        /// notices it leaves out of sight. Each place that the column weighs is weighed by this, and so is the column where it
        /// stands, in the game and in the gallery's check alike.
        /// </summary>
        public static Cost CostOf(Column at, IReadOnlyList<Vector2> sizes, Rect screen, Clearance clearance)
        {
            int all = sizes.Count - 1;
            return clearance.CostOf(BoxOf(at, sizes, screen)) with { OutOfSight = all - Math.Min(at.Count, all) };
        }

        /// <summary>
        /// Whether a column spoils worse than a column of fewer notices than all may (<see cref="Fits"/>): while the best place
        /// found does, fewer notices are weighed.
        /// </summary>
        static bool SpoilsTooMuch(Cost cost) => cost.Harm.Worst > Fits;

        /// <summary>
        /// What a column that stands <paramref name="at"/> spoils that it need not: its cost there (<see cref="CostOf"/>), where
        /// that spoils worse than a column of fewer notices may (<see cref="Fits"/>) and the place that the column would take
        /// now (<see cref="Choose"/>) spoils something less; else none. Where no place spoils less, the least harm is the
        /// column's own place.
        /// </summary>
        public static Cost? Needless(Column at, IReadOnlyList<Vector2> sizes, Rect screen, Clearance clearance) =>
            Placement.Needless(CostOf(at, sizes, screen, clearance), Fits, () => Choose(sizes, screen, clearance, null));

        /// <summary>
        /// Where the column goes as it looks at the screen (<paramref name="clearance"/>), given its <paramref name="sizes"/> by
        /// how many of the newest notices it holds, from none to all: the best place of the <see cref="Tiers"/>, weighed by the
        /// harm that it does and then by the notices that it leaves out of sight; or, where it stands at
        /// <paramref name="here"/>, nowhere while that spoils nothing or no other place is better by the terms
        /// <see cref="Weighed"/>. None where it stays, or has no notice to show.
        /// </summary>
        public static (Column Place, Cost Cost)? Choose(IReadOnlyList<Vector2> sizes, Rect screen, Clearance clearance, Column? here)
        {
            Cost At(Column column) => CostOf(column, sizes, screen, clearance);
            (Column Place, Cost Cost)? Search() =>
                Best(Tiers(clearance.Frames, sizes, screen), column => (Cost?)At(column), widens: SpoilsTooMuch);
            return here is { } stands ? Next(At(stands), Search, Weighed) : Search();
        }

        /// <summary>
        /// The tiers of the column's places: each count of the newest notices, from all down to one, at every one of its
        /// <see cref="Corners"/> above its <see cref="Placement.Floor"/>. Where the whole column would lie on texts, or on controls in
        /// front, at every place, it holds only as many as fit where they lie on neither (<see cref="Fits"/>), if any do; a
        /// fewer count takes over only where it does less harm. So a count whose column is no smaller than that of one more, as
        /// under a clip full of them, is passed by: its places are the same, and it could do no less harm at any.
        /// </summary>
        public static IEnumerable<Tier<Column>> Tiers(IReadOnlyList<Rect> frames, IReadOnlyList<Vector2> sizes, Rect screen)
        {
            int all = sizes.Count - 1;
            float floor = Placement.Floor(screen);
            return Enumerable.Range(1, all).Reverse().Where(count => count == all || sizes[count] != sizes[count + 1])
                .Select(count => new Tier<Column>(
                    Corners(frames, sizes[count], screen, floor).Select(corner => new Column(corner, count)),
                    Gains: Terms.Harm, AtWorst: count == all ? Spoil.Text : Fits));
        }
    }
}
