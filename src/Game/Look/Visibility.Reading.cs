namespace Cloudpeak.Look;

/// <summary>What a piece drawn over a text may do to it: where it keeps the text from being read, and where it does not.</summary>
public static partial class Visibility
{
    /// <summary>
    /// Whether a piece drawn over a text, its ink on the text's ink (<paramref name="ink"/>), keeps the text from being read.
    /// Its own frame, a figure moving over it and the things that pass over the screen do not, nor the head-up display over a
    /// scene that scrolls from under it, though over the main screen's scenes only where the text can be dragged clear; nor
    /// does a highlight of the text's own panel around it (<see cref="ReadableText.ShowsAround"/>), but anything laid across
    /// it does. Where the game set the view, the chat strip too hides what it passes over.
    /// </summary>
    public static bool HidesText(Node text, Rect ink, DrawnNode piece)
    {
        var node = piece.Node;
        var scroll = text.FindInParents<ScrollView>();
        bool overScene = scroll is not null && !node.IsWithin(scroll) && HeadUpCover.IsPart(node);
        if (text.IsWithin(node) || node.Role == Role.Figure || (node.IsWithin(Role.Passing) && !(overScene && StandsAsSet(scroll!))))
            return false;
        if (overScene)
        {
            return ScrollViewNevigation.Of(scroll!) is { UnderFrame: true } &&
                (StandsAsSet(scroll!) ? !UnderHeadUpBar(ink.Intersect(Stage.Bounds)) : !CanBeBroughtClear(scroll!, ink));
        }
        return !ReadableText.ShowsAround(node, piece.Ink, text, ink);
    }

    /// <summary>Whether a text lies within the band of one of the head-up display's bars, where it is as off the screen.</summary>
    public static bool UnderHeadUpBar(Rect ink) => HeadUpBars().Any(bar => bar.Hides(ink));

    /// <summary>The head-up display's lacquer bars along the screen's top and bottom, while they show.</summary>
    public static IEnumerable<LacquerBar> HeadUpBars() =>
        Stage.Root.Descendants(activeOnly: true).Where(node => node.Role == Role.Bar && HeadUpCover.IsPart(node)).OfType<LacquerBar>();

    /// <summary>
    /// Whether a scene under the main screen's frame, while the frame shows and no window lies over them, stands where the
    /// game set its view: building mode takes the frame's place while the player drags a building, and moves the view as the
    /// player does.
    /// </summary>
    public static bool StandsAsSet(ScrollView scroll) =>
        ScrollViewNevigation.Of(scroll) is { UnderFrame: true, StandsAsSet: true, FrameShows: true } && !UnderScrim(scroll);

    /// <summary>Whether a scrim or backdrop lies over a scene, which is then not what the player reads.</summary>
    public static bool UnderScrim(ScrollView scroll) =>
        DrawOrder.Of(ReadableText.Filling()).SkipWhile(drawn => drawn.Node != scroll).Any(drawn => !drawn.Node.IsWithin(scroll) && drawn.IsScrim);

    /// <summary>
    /// Whether a text of a scene under the head-up display lies outside the part of the view that the display leaves clear
    /// (the view less its padding), and the scene can be dragged to bring it in: the display must take none of that part.
    /// </summary>
    static bool CanBeBroughtClear(ScrollView scroll, Rect ink)
    {
        var clear = scroll.WorldBounds.Deflate(scroll.Padding);
        if (Placement.Holds(clear, ink))
            return false;
        // The shift that the game's own pan brings a box into the clear by.
        var shift = ScrollViewNevigation.ShiftInto(ink, clear);
        var reach = ScrollReach.Of(scroll, clear);
        var (lowest, highest) = (reach.Lowest(), reach.Highest());
        return Reaches(shift.X, lowest.X, highest.X) && Reaches(shift.Y, lowest.Y, highest.Y);

        // A pan that comes to an edge, or leaves a box a hair past it, does so by no more than a rounding of its sums.
        static bool Reaches(float shift, float low, float high) =>
            Math.Abs(shift) <= Placement.Touch || shift >= low - Placement.Touch && shift <= high + Placement.Touch;
    }
}
