namespace Cloudpeak.Look;

// Where a gain that rises where it was made may start and how far it rises, what lies around it, the rise it takes of
// least harm, and what a rise spoils that it need not.
public static partial class Placement
{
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

        /// <summary>
        /// The texts and controls that a gain rising within <paramref name="parent"/> keeps its rise off over an
        /// <paramref name="area"/>: what the scene that it rises in says lies there (<see cref="IGainSurroundings"/>), else
        /// all that the scene shows (<see cref="ReadableText.ShownWithin"/>), as the trial screen's names; none outside a scene.
        /// </summary>
        public static (IReadOnlyList<Rect> Texts, IReadOnlyList<Rect> Controls)? Around(Node? parent, Rect area)
        {
            if (parent?.FindInParents<IGainSurroundings>() is { } surroundings)
                return surroundings.ReadAround(area);
            return parent?.FindInParents<PanelBase>() is { } scene ? ReadableText.ShownWithin(scene) : null;
        }

        /// <summary>The index of the first of a gain's paths that spoils least among what lies around them.</summary>
        public static int Clearest(IReadOnlyList<Rect> paths, (IReadOnlyList<Rect> Texts, IReadOnlyList<Rect> Controls) around) =>
            Best(Enumerable.Range(0, paths.Count), index => (Cost?)CostOf(paths[index], around))!.Value.Place;

        /// <summary>
        /// What a gain's rise spoils that it need not, by the rule that chose it (<see cref="Clearest"/>): the cost of the
        /// path that it takes, where another of its paths would spoil something less among what lies around them
        /// (<see cref="Around"/>); none outside a scene, for there it weighs nothing.
        /// </summary>
        public static Cost? Needless(Node gain)
        {
            if (gain is not IRisesClear rising)
                return null;
            var (path, paths) = (rising.Path, rising.Paths.ToList());
            if (Around(gain.Parent, paths.Aggregate(path, (all, each) => all.Union(each))) is not { } around)
                return null;
            return Placement.Needless(CostOf(path, around), Spoil.Nothing, () => Best(paths, each => (Cost?)CostOf(each, around)));
        }

        static Cost CostOf(Rect path, (IReadOnlyList<Rect> Texts, IReadOnlyList<Rect> Controls) around) =>
            Clearance.Covering(path, around.Texts, around.Controls);
    }
}
