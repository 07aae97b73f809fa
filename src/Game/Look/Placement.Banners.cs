namespace Cloudpeak.Look;

// Where a banner that flashes over the screen stands: its heights, the tiers in which it weighs them, the height that it
// takes, what one that stands spoils that it need not, and when it stays.
public static partial class Placement
{
    /// <summary>Where the centre of a banner that flashes over the screen may stand, as the 任务完成 banner's.</summary>
    public static class Banners
    {
        /// <summary>Where a banner's centre stands as usual, above the screen's middle: in its upper part, under the head-up row.</summary>
        public const float UsualHeight = 420;

        /// <summary>How far apart the heights lie that a banner may take.</summary>
        const float HeightStep = 40;

        /// <summary>
        /// The lowest height, above the screen's middle as the rest, in the lower part of the screen, and the highest, just
        /// under the top row.
        /// </summary>
        const float Lowest = -620, Highest = 700;

        /// <summary>
        /// The heights that a banner's centre may take, the usual first: in the upper part of the screen, clear of the head-up
        /// row and its portrait, then step by step lower, down into the lower part, and last higher, up to just under the top
        /// row, as over a page whose texts fill the rest.
        /// </summary>
        public static readonly float[] Heights = From(UsualHeight);

        /// <summary>The same heights for a banner whose usual height is <paramref name="usual"/>: it, then lower, then higher.</summary>
        public static float[] From(float usual) =>
            [.. DownThenUp(usual, HeightStep, (int)((usual - Lowest) / HeightStep), (int)((Highest - usual) / HeightStep))];

        /// <summary>
        /// The tiers of the heights of a banner whose usual height is <paramref name="usual"/>, weighed as a toast's band is
        /// (<see cref="Toasts.WithControls"/>) at the banner's largest as it pops in (<paramref name="costOf"/>) and once it
        /// has come to rest (<paramref name="atRest"/>): all of them (<see cref="From"/>), the one of least harm taken; where
        /// that still lies on a button, as over the side buttons of the main screen, those that lie on none, taken where they
        /// hide no more of a text than the best hides of a button; and where the best still lies on something that the player
        /// reads, as between texts closer together than the banner grows, the height chosen so at rest, taken where it spoils
        /// something less at rest than the best does.
        /// </summary>
        public static Tier<float>[] Tiers(float usual, Func<float, Cost?> costOf, Func<float, Cost?> atRest) =>
            [.. OverHeights(usual, costOf), new(ChosenAtRest(usual, atRest), Gains: Terms.Worst, OnlyOver: Spoil.DimControl, Measure: atRest)];

        /// <summary>
        /// The height that a banner whose usual height is <paramref name="usual"/> takes, of least harm over its
        /// <see cref="Tiers"/>, with what it costs by <paramref name="costOf"/>.
        /// </summary>
        public static (float Place, Cost Cost)? Choose(float usual, Func<float, Cost?> costOf, Func<float, Cost?> atRest) =>
            Best(Tiers(usual, costOf, atRest), costOf);

        /// <summary>The worst that a banner may spoil where it stands, whatever height is open to it, as a toast.</summary>
        public const Spoil Bearable = Toasts.Bearable;

        /// <summary>
        /// What a banner that stands where it costs <paramref name="here"/> spoils that it need not (<see cref="Placement.Needless"/>):
        /// that cost, where it is worse than it may bear and the height that its own search would take now
        /// (<see cref="Choose"/>) spoils something less; else none.
        /// </summary>
        public static Cost? Needless(Cost here, float usual, Func<float, Cost?> costOf, Func<float, Cost?> atRest) =>
            Placement.Needless(here, Bearable, () => Choose(usual, costOf, atRest));

        /// <summary>The heights, and those that lie on no button, each weighed by <paramref name="costOf"/>.</summary>
        static Tier<float>[] OverHeights(float usual, Func<float, Cost?> costOf)
        {
            var heights = From(usual);
            return
            [
                new(heights),
                new(heights.Where(y => costOf(y) is { Lesser: 0 }), Keeps: Terms.LesserCovered, Gains: Terms.Lesser),
            ];
        }

        /// <summary>The height that the same tiers choose weighed at rest, looked for only once the tier of it is weighed.</summary>
        static IEnumerable<float> ChosenAtRest(float usual, Func<float, Cost?> atRest)
        {
            if (Best(OverHeights(usual, atRest), atRest) is { Place: var height })
                yield return height;
        }

        /// <summary>
        /// A banner that stands moves, as a toast does, only for a height that spoils something less or lies on no button, not
        /// for one that covers a little less of the same as what passes under it comes and goes (<see cref="Toasts.Weighed"/>).
        /// </summary>
        public const Terms Weighed = Toasts.Weighed;
    }
}
