namespace Cloudpeak.Framework;

/// <summary>
/// What of the head-up display lies over the view: the one place that says so, for the pans, what they bring clear and the
/// gallery's checks alike. A frame lays its bars and buttons over a view that it pads (<see cref="UnderFrame"/>) and over no
/// other; what passes over all of the scene and the display's own texts hide any view.
/// </summary>
public sealed partial class ScrollViewNevigation
{
    /// <summary>
    /// Where the frame's buttons lie over the view, in world space, as they stand when the view is set: round each group of the
    /// head-up display's buttons (<see cref="HeadUpCover.Groups"/>) over a view that the frame pads, and none over another. A
    /// picture of the scene that passes under one reads as cut off by it.
    /// </summary>
    public Func<IEnumerable<Rect>> Covers { get; internal set; }

    /// <summary>
    /// The view, in world space, less the bands at its top and foot that the head-up display's bars hide whole, over a view
    /// that the frame pads (<see cref="LacquerBar.OpenUnderHeadUp"/>): what lies within a band is as off the view.
    /// </summary>
    public Rect OpenView => UnderFrame ? LacquerBar.OpenUnderHeadUp(scrollRect.WorldBounds) : scrollRect.WorldBounds;

    /// <summary>
    /// Where the frame's buttons lie over a part of the view, as they stand now, and what else of the head-up display hides the
    /// scene there (<see cref="HeadUpCover.Hiding"/>: the chat strip, the display's own texts over the scene).
    /// </summary>
    public List<Rect> CoversOf(Rect view) => Within(Covers().Concat(HeadUpCover.Hiding(scrollRect)), view);

    /// <summary>
    /// Of the covers of a part of the view, what passes over the scene rather than stands beside it, which a label is lost
    /// under where it lies on the plate that the label is written on: the chat strip where it paints and the display's own
    /// texts over the scene (<see cref="HeadUpCover.Hiding"/>).
    /// </summary>
    public List<Rect> PassingCovers(Rect view) => Within(HeadUpCover.Hiding(scrollRect), view);

    /// <summary>
    /// Where the frame's buttons lie over a part of the view, as they stand now: what a picture of the scene is hidden under,
    /// and the way out that the player looks for lost under.
    /// </summary>
    public List<Rect> ButtonsOver(Rect view) => Within(Covers(), view);

    /// <summary>
    /// What of the head-up display a label of the scene is lost under in a part of the view: the covers of it
    /// (<see cref="CoversOf"/>) and every piece of the display drawn over the scene (<see cref="HeadUpCover.Over"/>), the
    /// bars' edges too.
    /// </summary>
    public List<Rect> PiecesOver(Rect view) => [.. CoversOf(view), .. HeadUpCover.Over(scrollRect).Boxes];

    /// <summary>
    /// The pictures of the scene (<see cref="Pictures"/>) that the frame's buttons hide where the view stands, between the
    /// bars, each with the box that a pan weighs it by, a rim in from its art: by the test by which a pan finds a way out lost
    /// under them (<see cref="Placement.UnderPiece"/>).
    /// </summary>
    public IEnumerable<(Image Picture, Rect Box)> UnderTheButtons()
    {
        var open = OpenView;
        var buttons = ButtonsOver(open);
        return Pictures().Select(picture => (picture, Box: picture.WorldBounds.Inflate(-Placement.PictureRim)))
            .Where(picture => Placement.UnderPiece(picture.Box, picture: true, open, open, buttons));
    }

    /// <summary>
    /// The strips of an area, in world space, at the sides, top and foot of the part of the view that the frame leaves clear:
    /// of the view, where the frame is drawn over the scene, and what lies there cannot be read.
    /// </summary>
    public Rect[] BeyondTheClear(Rect around)
    {
        var clear = ClearView;
        return
        [
            new(around.Left, around.Bottom, clear.Left - around.Left, around.Height),
            new(clear.Right, around.Bottom, around.Right - clear.Right, around.Height),
            new(clear.Left, clear.Top, clear.Width, around.Top - clear.Top),
            new(clear.Left, around.Bottom, clear.Width, clear.Bottom - around.Bottom),
        ];
    }

    static List<Rect> Within(IEnumerable<Rect> covers, Rect view) =>
        [.. covers.Select(cover => cover.Intersect(view)).Where(cover => !cover.IsEmpty)];
}
