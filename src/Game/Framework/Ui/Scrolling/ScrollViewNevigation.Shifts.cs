namespace Cloudpeak.Framework;

/// <summary>
/// The normalised positions that the shifts of a pan come to, how far the content may reach past its edges, and the shifts
/// that a scene sets by itself.
/// </summary>
public sealed partial class ScrollViewNevigation
{
    /// <summary>The normalised position that a shift of the content from where it stands comes to.</summary>
    Vector2 Normalised(Vector2 shift, Rect clear) => ScrollReach.Of(scrollRect, clear).Normalised(shift);

    /// <summary>How far to move a box so that it lies within another, or where it is larger, so that the middles meet.</summary>
    public static Vector2 ShiftInto(Rect box, Rect within) => Placement.ShiftInto(box, within, Overhang.Centred);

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

    /// <summary>
    /// Sets the content back where it stood, at <paramref name="position"/>, as a scene that the player comes back to shows what
    /// he left it at: past the picture's edges as far as that needs, and as the player's own view, not one that the game set.
    /// </summary>
    public void StandAt(Vector2 position)
    {
        var (view, shift) = (scrollRect.WorldBounds, scrollRect.ToWorld(position) - scrollRect.ToWorld(content.Position));
        ReachOut(new Rect(view.Min - shift, view.Size));
        TakeOver();
        scrollRect.NormalizedPosition = Normalised(shift, ClearView);
        (sighted, setAt, besideTheColumns) = (null, null, false);
        // His own view, it eases clear as it would where he let go of it, once the scene shows at rest.
        easesOnceAtRest = true;
    }

    /// <summary>
    /// Moves the content at once by a shift, in world space, letting it scroll past its edges as far as the view then needs,
    /// and holds that the game set the view there to show an item: for a scene that chose the shift itself, as a map that
    /// keeps its labels clear of what stands over it.
    /// </summary>
    public void SetShift(Vector2 shift, Node item)
    {
        var view = scrollRect.WorldBounds;
        ReachOut(new Rect(view.Min - shift, view.Size));
        TakeOver();
        scrollRect.NormalizedPosition = Normalised(shift, ClearView);
        (sighted, besideTheColumns) = ((item, content.Position), false);
        (setAt, setFor) = (content.Position, Extent(item));
    }
}
