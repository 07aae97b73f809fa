namespace Cloudpeak.Look;

/// <summary>
/// A scroll view's scene as a pan weighs it, taken as the view stands: the view, the part of it that the screen's frame
/// leaves clear, the scene's picture and how far the content may travel; the labels and pictures of the scene that a pan may
/// bring under the frame; and the pieces of the head-up display over the view. A scroll view's navigation gathers it, and
/// the placement service finds in it where a pan stops (<see cref="Placement.PanShift"/>).
/// </summary>
public sealed class PanView
{
    /// <summary>The scroll view's own box, in world space.</summary>
    public required Rect Whole { get; init; }

    /// <summary>The view less the bands at its edges that the screen's bars hide whole: what lies within one is as off the view.</summary>
    public required Rect View { get; init; }

    /// <summary>The part of the view that the frame leaves clear.</summary>
    public required Rect Clear { get; init; }

    /// <summary>The scene's picture, the content's box, as it stands.</summary>
    public required Rect Scene { get; init; }

    /// <summary>The content's size, its margin included, and its normalised position: how far it may travel from where it stands.</summary>
    public required Vector2 Extent { get; init; }

    public required Vector2 Position { get; init; }

    /// <summary>Whether the scene's names run on past the view's edge, so that the edge loses none of them.</summary>
    public bool NamesRunOn { get; init; }

    /// <summary>Whether the view keeps the scene's picture over all of it where what it shows allows.</summary>
    public bool StaysOverThePicture { get; init; }

    /// <summary>Whether some piece of the head-up display drawn over the scene shows, marking the frame's columns.</summary>
    public bool FrameShows { get; init; }

    /// <summary>The scene's labels that show, each with the node that draws it.</summary>
    public required IReadOnlyList<(Node Node, SceneLabel Box)> Labels { get; init; }

    /// <summary>
    /// The pictures of what stands in the scene for the player to tap, each with its node, its box less its clear rim
    /// (<see cref="Placement.PictureRim"/>) and whether it leads out of the scene.
    /// </summary>
    public required IReadOnlyList<(Node Node, Rect Box, bool Leads)> Pictures { get; init; }

    /// <summary>Where the frame's buttons and what else of the head-up display hides the scene lie over the view.</summary>
    public required IReadOnlyList<Rect> Covers { get; init; }

    /// <summary>
    /// Of the covers, what passes over the scene (<see cref="HeadUpCover.Hiding"/>, the chat strip where it paints): it lies
    /// on a label where it lies on the plate that the label is written on, for the plate shows under it,
    /// though the words stand clear, while the frame's buttons, which stand apart, lie on a label only where they lie on its
    /// words.
    /// </summary>
    public IReadOnlyList<Rect> Passing { get; init; } = [];

    /// <summary>Every piece of the head-up display that a label of the scene is lost under: the covers and the bars' edges.</summary>
    public required IReadOnlyList<Rect> Pieces { get; init; }

    /// <summary>Where the frame's buttons alone lie over the view: what a way out of the scene is lost under.</summary>
    public required IReadOnlyList<Rect> Buttons { get; init; }

    /// <summary>The least and greatest shifts of the content that its edges allow, for a frame that leaves <paramref name="clear"/> clear.</summary>
    public (Vector2 Lowest, Vector2 Highest) Reach(Rect clear)
    {
        var reach = new ScrollReach(Extent - clear.Size, Position);
        return (reach.Lowest(), reach.Highest());
    }

    /// <summary>
    /// The shifts of the content that the edges allow, and within them those that bring a box into the clear part of the view
    /// (or <paramref name="within"/>), a gap in from the frame where it fits so. Given the view that it may stand
    /// <paramref name="across"/>, along an axis where the box is wider (or taller) than the clear part, those that keep it
    /// across all of that part instead, beside the frame on one side or both, and whole in that view where it fits there.
    /// </summary>
    public (Vector2 Lowest, Vector2 Highest, Vector2 Fewest, Vector2 Most) Keeping(
        Rect box, bool breathing = true, Rect? across = null, Rect? within = null)
    {
        var clear = within ?? Clear;
        var (lowest, highest) = Reach(clear);
        var room = breathing && Fits(box, clear.Inflate(-Placement.Breathing)) ? clear.Inflate(-Placement.Breathing) : clear;
        var (low, high) = (room.Min - box.Min, room.Max - box.Max);
        if (across is { } view)
        {
            var ((spanLow, spanHigh), (viewLow, viewHigh)) = (Spanning(box, room), Spanning(box, view));
            (low, high) = (Vector2.Max(spanLow, viewLow), Vector2.Min(spanHigh, viewHigh));
        }
        return (lowest, highest, Vector2.Max(lowest, low), Vector2.Min(highest, high));

        // The shifts that bring a box within another, along each axis, or where it is wider, across all of it.
        static (Vector2 Low, Vector2 High) Spanning(Rect box, Rect within)
        {
            var (low, high) = (within.Min - box.Min, within.Max - box.Max);
            return (Vector2.Min(low, high), Vector2.Max(low, high));
        }

        static bool Fits(Rect box, Rect within) => box.Width <= within.Width && box.Height <= within.Height;
    }

    /// <summary>
    /// Narrows the shifts that keep a box clear to those that also keep the scene's picture over all of the view, so that the
    /// view the game sets shows the scene and not the ground beyond its edges; where none does, to the one nearest to them, as
    /// far past an edge as the box needs. Where the box is too large to keep clear, or the picture too small to fill the view,
    /// the shifts stay as they are.
    /// </summary>
    public (Vector2 Fewest, Vector2 Most) OverThePicture(Vector2 fewest, Vector2 most)
    {
        if (!StaysOverThePicture)
            return (fewest, most);
        var (across, down) = (
            Over(fewest.X, most.X, Whole.Right - Scene.Right, Whole.Left - Scene.Left),
            Over(fewest.Y, most.Y, Whole.Top - Scene.Top, Whole.Bottom - Scene.Bottom));
        return (new Vector2(across.Fewest, down.Fewest), new Vector2(across.Most, down.Most));

        static (float Fewest, float Most) Over(float fewest, float most, float overLow, float overHigh) =>
            fewest > most || overLow > overHigh ? (fewest, most)
            : most < overLow ? (most, most)
            : fewest > overHigh ? (fewest, fewest)
            : (Math.Max(fewest, overLow), Math.Min(most, overHigh));
    }

    /// <summary>Where a shift lies within its bounds, or where they cross, the middle of them.</summary>
    public static Vector2 Within(Vector2 shift, Vector2 fewest, Vector2 most) => new(
        fewest.X <= most.X ? Math.Clamp(shift.X, fewest.X, most.X) : (fewest.X + most.X) / 2,
        fewest.Y <= most.Y ? Math.Clamp(shift.Y, fewest.Y, most.Y) : (fewest.Y + most.Y) / 2);

    /// <summary>
    /// How far a view of <paramref name="whole"/> would show past the edges of the scene's picture, <paramref name="scene"/>,
    /// were the scene moved by <paramref name="by"/>: along each axis where the picture can fill the view, and none where
    /// the view need not stay over the picture.
    /// </summary>
    public static float Past(bool staysOverThePicture, Rect whole, Rect scene, Vector2 by)
    {
        var back = BackOver(staysOverThePicture, whole, scene.Moved(by));
        return Math.Abs(back.X) + Math.Abs(back.Y);
    }

    /// <summary>
    /// How far the scene's picture, <paramref name="scene"/>, would move to lie over all of a view of <paramref name="whole"/>
    /// again, on each axis: none along an axis where the picture already does, or is smaller than the view and cannot, and
    /// none at all where the view need not stay over the picture. A picture at least as large as the view passes only one of
    /// its edges along an axis, so the sizes of the two shifts add up to how far the view shows past them.
    /// </summary>
    public static Vector2 BackOver(bool staysOverThePicture, Rect whole, Rect scene) => !staysOverThePicture ? Vector2.Zero : new(
        scene.Width < whole.Width ? 0 : Back(scene.Left, scene.Right, whole.Left, whole.Right),
        scene.Height < whole.Height ? 0 : Back(scene.Bottom, scene.Top, whole.Bottom, whole.Top));

    static float Back(float low, float high, float viewLow, float viewHigh) =>
        low > viewLow ? viewLow - low : high < viewHigh ? viewHigh - high : 0;

    /// <summary>
    /// What a view of the scene moved by a shift loses of some labels and pictures (<see cref="Placement.Lost"/>): a label is
    /// lost where a piece lies on it beside the part of the view kept clear (<paramref name="keptClear"/>), or where the view's
    /// edge cuts it, unless the scene's names run on; <paramref name="besideTheClear"/>, wherever it lies on the view beside
    /// the part kept clear, and nowhere else.
    /// </summary>
    internal static UnderPieceCounts Losses(
        bool namesRunOn, IEnumerable<SceneLabel> labels, IEnumerable<Rect> pictures, IEnumerable<Rect> labelPieces,
        IEnumerable<Rect> picturePieces, Rect view, Rect keptClear, bool besideTheClear = false, IReadOnlyList<Rect>? passing = null) =>
        new(labels, pictures, labelPieces, picturePieces, view, keptClear, edgeLoses: !namesRunOn, besideLoses: besideTheClear, passing);
}
