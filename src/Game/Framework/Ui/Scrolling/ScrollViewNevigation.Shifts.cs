namespace Cloudpeak.Framework;

/// <summary>
/// The shifts of the content that a pan may take: those that the edges allow, that keep a box clear of the frame or the
/// view over the scene's picture, and the normalised positions they come to.
/// </summary>
public sealed partial class ScrollViewNevigation
{
    /// <summary>
    /// The shifts of the content that the edges allow, and within them those that bring a box, in world space, into the clear
    /// part of the view, a gap in from the frame where it fits so. Given the view that it may stand <paramref name="across"/>,
    /// along an axis where the box is wider (or taller) than the clear part, those that keep it across all of that part
    /// instead, beside the frame on one side or both, and whole in that view where it fits there.
    /// </summary>
    (Vector2 Lowest, Vector2 Highest, Vector2 Fewest, Vector2 Most) Keeping(Rect box, Rect clear, bool breathing = true, Rect? across = null)
    {
        var reach = ScrollReach.Of(scrollRect, clear);
        var (lowest, highest) = (reach.Lowest(), reach.Highest());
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
    (Vector2 Fewest, Vector2 Most) OverThePicture(Vector2 fewest, Vector2 most)
    {
        if (!StaysOverThePicture)
            return (fewest, most);
        var (view, picture) = (scrollRect.WorldBounds, content.WorldBounds);
        var (across, down) = (
            Over(fewest.X, most.X, view.Right - picture.Right, view.Left - picture.Left),
            Over(fewest.Y, most.Y, view.Top - picture.Top, view.Bottom - picture.Bottom));
        return (new Vector2(across.Fewest, down.Fewest), new Vector2(across.Most, down.Most));

        static (float Fewest, float Most) Over(float fewest, float most, float overLow, float overHigh) =>
            fewest > most || overLow > overHigh ? (fewest, most)
            : most < overLow ? (most, most)
            : fewest > overHigh ? (fewest, fewest)
            : (Math.Max(fewest, overLow), Math.Min(most, overHigh));
    }

    /// <summary>The normalised position that a shift of the content from where it stands comes to.</summary>
    Vector2 Normalised(Vector2 shift, Rect clear) => ScrollReach.Of(scrollRect, clear).Normalised(shift);

    /// <summary>How far to move a box so that it lies within another, or where it is larger, so that the middles meet.</summary>
    public static Vector2 ShiftInto(Rect box, Rect within) => Placement.ShiftInto(box, within, Overhang.Centred);

    /// <summary>Where a shift lies within its bounds, or where they cross, the middle of them.</summary>
    static Vector2 Within(Vector2 shift, Vector2 fewest, Vector2 most) => new(
        fewest.X <= most.X ? Math.Clamp(shift.X, fewest.X, most.X) : (fewest.X + most.X) / 2,
        fewest.Y <= most.Y ? Math.Clamp(shift.Y, fewest.Y, most.Y) : (fewest.Y + most.Y) / 2);

    /// <summary>
    /// Lets the content be scrolled past its edges as far as a box, in world space, stands beyond them, so that what is built
    /// or stands at the very edge of a scene, with a name hanging past it, can still come clear of the frame. What shows there
    /// is the scene's own ground, which runs on past its edges.
    /// </summary>
    void ReachOut(Rect box)
    {
        var (edges, margin) = (content.WorldBounds, content.Margin);
        var reach = new Insets(
            Math.Max(margin.Left, edges.Left - box.Left), Math.Max(margin.Top, box.Top - edges.Top),
            Math.Max(margin.Right, box.Right - edges.Right), Math.Max(margin.Bottom, edges.Bottom - box.Bottom));
        if (reach == margin)
            return;
        // The content stays where it stands, which the view would otherwise keep as a distance from its far corner.
        ownMargin ??= margin;
        var at = content.Position;
        content.Margin = reach;
        content.Position = at;
    }
}
