namespace Cloudpeak.Look;

/// <summary>
/// Keeps a guide with its control. While the control moves, as when its page grows in or its list scrolls, the guide moves
/// with it; once the control stands still, the guide is placed again against the screen as it then is.
/// </summary>
/// <param name="move">Moves the guide by so far.</param>
/// <param name="place">Places the guide where its target now stands.</param>
public sealed class GuideFollower(Action<Vector2> move, Action place)
{
    /// <summary>Where the guide was placed last: for which target, and with its hint at which size.</summary>
    (Rect Target, Vector2 Hint)? placed;

    /// <summary>Where the target stood in the frame before.</summary>
    Rect? seen;

    /// <summary>Forgets the guide's place and the target's, so that the next frame places the guide afresh.</summary>
    public void Forget() => (placed, seen) = (null, null);

    /// <summary>Has the next frame place the guide again, as when the screen has changed under it.</summary>
    public void PlaceAgain() => placed = null;

    /// <summary>
    /// Moves the guide by as far as the target has moved since the frame before, or, when the target stands still where the
    /// guide was not yet placed for it, places it.
    /// </summary>
    public void Follow(Rect target, Vector2 hint)
    {
        if ((target, hint) == placed)
            return;
        var last = seen;
        seen = target;
        if (last is { } before && before != target && placed is not null)
        {
            move(target.Center - before.Center);
            return;
        }
        placed = (target, hint);
        place();
    }
}
