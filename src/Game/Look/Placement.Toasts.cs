namespace Cloudpeak.Look;

// Where a toast stands: its lines, the tiers in which it weighs them, and when one that stands stays where it is.
public static partial class Placement
{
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
        static bool Meets(Rect band, Rect other) => LiesOn(band.Inflate(ToastApart), other);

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
        /// a text than the best hides of a button. A banner weighs its heights by the same.
        /// </summary>
        internal static Cost WithControls(Clearance clearance, Rect band) =>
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

        /// <summary>Where a band of <paramref name="size"/> stands, once grown in, with its top this far below the top of the <paramref name="screen"/>.</summary>
        public static Rect BandAt(float top, Vector2 size, Rect screen) => new(-size.X / 2, screen.Top - top - size.Y, size.X, size.Y);

        /// <summary>
        /// What is weighed of a toast's <paramref name="sheet"/> where it stands, once grown in, with its top this far below the
        /// top of the <paramref name="screen"/>: as the sheet says (<see cref="IWeighedSheet.WeighedAt"/>), else as drawn.
        /// </summary>
        public static Rect BandAt(float top, Node sheet, Rect screen)
        {
            var drawn = BandAt(top, sheet.Size, screen);
            return sheet is IWeighedSheet weighed ? weighed.WeighedAt(drawn) : drawn;
        }

        /// <summary>
        /// Where the <paramref name="self"/>th of the toasts <paramref name="standing"/>, in the order opened (one not among them
        /// is the newest), goes as it looks at the screen (<paramref name="clearance"/>): its <paramref name="sheet"/>'s band,
        /// weighed at each place as it says (<see cref="BandAt(float, Node, Rect)"/>), at the best of its <see cref="Tops"/>
        /// over the <see cref="Tiers"/>, or, where it already stands at <paramref name="here"/>, there while it does no more
        /// harm than the best by the terms <see cref="Weighed"/>. None where every place lies on a newer toast.
        /// </summary>
        public static (float Top, Cost Cost)? Choose(
            Node sheet, Rect screen, Clearance clearance, IReadOnlyList<IStandsOver> standing, int self, float? here) =>
            Choose(top => BandAt(top, sheet, screen), sheet.Size.Y, screen, clearance, standing, self, here);

        static (float Top, Cost Cost)? Choose(
            Func<float, Rect> bandAt, float height, Rect screen, Clearance clearance, IReadOnlyList<IStandsOver> standing, int self, float? here)
        {
            Rect[] others = [.. standing.Where((_, index) => index != self).Select(other => other.Standing)];
            Dictionary<float, Cost?> costs = [];
            Cost? CostOf(float top)
            {
                if (!costs.TryGetValue(top, out var cost))
                    costs[top] = cost = CostAt(bandAt(top), clearance, standing, self);
                return cost;
            }
            return Choose([.. Tops(clearance.Frames, height, screen)], top => Free(bandAt(top), others), CostOf, others.Length, here);
        }

        /// <summary>The worst that a toast may spoil where it stands, whatever place is open to it: a control that a scrim dims.</summary>
        public const Spoil Bearable = Spoil.DimControl;

        /// <summary>
        /// What the <paramref name="self"/>th of the toasts <paramref name="standing"/> spoils that it need not, its
        /// <paramref name="sheet"/> weighed where it lies at <paramref name="weighed"/>: the harm there, where that is worse than
        /// it may bear (<see cref="Bearable"/>) and the place that it would take now
        /// (<see cref="Choose(Node, Rect, Clearance, IReadOnlyList{IStandsOver}, int, float?)"/>) spoils something less; else
        /// none. Where every place spoils as much, the least harm is its own place.
        /// </summary>
        public static Cost? Needless(
            Node sheet, Rect weighed, Rect screen, Clearance clearance, IReadOnlyList<IStandsOver> standing, int self) =>
            Placement.Needless(new Cost(clearance.Of(weighed)), Bearable, () => Choose(sheet, screen, clearance, standing, self, null));

        /// <summary>
        /// The same choice over given <paramref name="tops"/>, those that are <paramref name="free"/> of the other toasts and what
        /// each costs (<paramref name="costOf"/>, null where it lies on a newer toast), among <paramref name="others"/> other
        /// toasts. A toast shows for half a second and fades out over another, so one that stands moves only for a place that
        /// spoils something less or lies on no button, not for one that covers a little less of the same.
        /// </summary>
        internal static (float Top, Cost Cost)? Choose(
            IReadOnlyList<float> tops, Func<float, bool> free, Func<float, Cost?> costOf, int others, float? here)
        {
            (float Place, Cost Cost)? Search() => Best(Tiers(tops, free, costOf, others), costOf, Widens);
            if (here is not { } top || costOf(top) is not { } standsAt)
                return Search();
            return Next(standsAt, Search, Weighed) ?? (top, standsAt);
        }

        /// <summary>
        /// The tiers of a toast's places, the most preferred first: the <paramref name="tops"/> that no other toast is using, or,
        /// while every one is, the usual line that the count of the <paramref name="others"/> comes to; then the places over
        /// older toasts, weighed by the screen beneath the toasts, which take over only where they spoil something less; and
        /// where the best still lies on a button, the places on none, which take over where they hide no more of a text than
        /// that does of a button.
        /// </summary>
        public static Tier<float>[] Tiers(IReadOnlyList<float> tops, Func<float, bool> free, Func<float, Cost?> costOf, int others) =>
        [
            new(tops.Where(free).DefaultIfEmpty(TopOf(others % UsualLines))),
            new(tops.Where(top => !free(top)), Gains: Terms.Worst),
            new(tops.Where(top => costOf(top) is { Lesser: 0 }), Keeps: Terms.LesserCovered, Gains: Terms.Lesser),
        ];

        /// <summary>A further tier is weighed only while the best so far spoils worse than a frame's edge.</summary>
        static bool Widens(Cost best) => best.Harm.Worst > Spoil.Frame;
    }
}
