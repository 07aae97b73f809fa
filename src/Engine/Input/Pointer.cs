namespace Cloudpeak.Engine.Input;

/// <summary>
/// The one finger. A host feeds it positions in world space; the game polls it or listens on a <see cref="PointerArea"/>.
/// </summary>
public static class Pointer
{
    static Gesture? gesture;

    /// <summary>Where the last press that ended went down, what the player had seen then, and whether it ended as a tap.</summary>
    static (Vector2 Spot, TapPolicy.Sighting Seen, bool WasTap)? ended;
    static PointerArea[] hovered = [];
    static Node? top;

    /// <summary>How many frames had ended when the last press ended: what it opened comes in the frame after.</summary>
    internal static long LastEndedAt { get; private set; } = -1;

    static Pointer() => StaticState.OnReset(() =>
    {
        (gesture, ended) = (null, null);
        hovered = [];
        top = null;
        LastEndedAt = -1;
        Position = default;
        WasPressed = WasReleased = false;
    });

    public static Vector2 Position { get; private set; }

    public static bool IsDown => gesture is not null;

    /// <summary>Whether it went down since the last frame.</summary>
    public static bool WasPressed { get; private set; }

    /// <summary>Whether it went up since the last frame.</summary>
    public static bool WasReleased { get; private set; }

    public static void Move(Vector2 position)
    {
        using var scope = Stage.EnterMainThread();
        using var answer = TapPolicy.Answering();
        Position = position;
        top = HitTest.Top(position);
        Hover([.. AreasAround(top)]);

        // What the finger drags, the player steers under it.
        using var steering = TapPolicy.Steering();
        gesture?.Move(position);
    }

    /// <summary>
    /// Goes down at a point. <paramref name="framesSeen"/> is how many frames (<see cref="Stage.FramesEnded"/>) the player had
    /// seen as the press began, when it began before the last of them was shown; nothing that came after it takes the press.
    /// What came by itself, as a notice that the calendar opens, does not stop it either: the press goes to what the player saw
    /// there. But what may answer a press made since, or came as something the player saw that stopped the pointer went away,
    /// stops it: the player cannot have aimed at what lies beneath it.
    /// A press on the spot of the last one too soon after it to answer what that one did is the second click of a double
    /// click, one tap for the player, where the host has the rules judge so (<see cref="TapPolicy.JudgeDoubleClicks"/>): it
    /// goes to nothing, neither to the button that the first took (a breakthrough or a paid refresh taken twice) nor to one
    /// that moved or opened under the finger.
    /// A host that stamps its events gives the press's time, <paramref name="at"/>, on its clock (<see cref="TapPolicy.UseClock"/>).
    /// </summary>
    public static void Press(Vector2 position, long? framesSeen = null, double? at = null)
    {
        using var scope = Stage.EnterMainThread();
        using var time = TapPolicy.At(at);
        using var answer = TapPolicy.Answering();
        // A press still down is cut off first: it was no tap, and this one is no second click of it.
        Cancel();
        bool second = TapPolicy.ComesAgain(position);
        Move(position);
        WasPressed = true;
        if (Keyboard.Focused is { } field && !hovered.Contains(field))
            Callbacks.Run(field.Blur);
        long framesShown = Math.Min(framesSeen ?? long.MaxValue, Stage.FramesEnded);
        var (aimedAt, seen) = TapPolicy.Aim(top, position, TapPolicy.PressBegins(framesShown, position, second));
        gesture = new Gesture(position, aimedAt == top ? hovered : [.. AreasAround(aimedAt)], aimedAt, seen);
        gesture.Begin(second);
    }

    /// <summary>
    /// Lets go; what has come since the press began is passed over, as it was not what the press was aimed at. A finger let
    /// go just outside the window lets go at its edge (<see cref="TapPolicy.ReleaseSpot"/>). A host that stamps its events gives
    /// the time, <paramref name="at"/>, on its clock.
    /// </summary>
    public static void Release(Vector2 position, double? at = null)
    {
        using var time = TapPolicy.At(at);
        using var answer = TapPolicy.Answering();
        Move(position);
        if (gesture is null)
            return;
        var over = HitTest.Top(TapPolicy.ReleaseSpot(position), gesture.Seen);
        End([.. AreasAround(over)], over);
    }

    /// <summary>
    /// Whether the press being let go now was cancelled: it is released, but is neither a click nor a long press.
    /// </summary>
    internal static bool IsCancelling { get; private set; }

    /// <summary>Ends any press as nothing, neither a click nor a long press, as when the window loses the focus.</summary>
    public static void Cancel()
    {
        if (gesture is null)
            return;
        IsCancelling = gesture.Cancelled = true;
        try
        {
            End([], null);
        }
        finally
        {
            IsCancelling = false;
        }
    }

    public static void Tap(Vector2 position)
    {
        Press(position);
        Release(position);
    }

    /// <summary>Whether the finger is down on the area or on something within it, pressing or dragging.</summary>
    internal static bool IsDownWithin(PointerArea area) => gesture?.Within(area) == true;

    /// <summary>Whether the finger holds down an area within the node.</summary>
    internal static bool Holds(Node node) => gesture?.Pressed?.IsWithin(node) == true;

    /// <summary>
    /// Passes the last press, let go as a tap, on through a cover that held it, as though the cover were not there: the
    /// innermost <typeparamref name="T"/> around what it lands on beneath the cover, where it went down and among what had
    /// been drawn as it began, is clicked, as his answer. A press that was cancelled or dragged is no tap, and clicks
    /// nothing. Returns what was clicked.
    /// </summary>
    public static T? PassOn<T>(Node cover) where T : PointerArea
    {
        if (ended is not { WasTap: true } tap)
            return null;
        // The cover held the press, and was there to be seen: what it lay over counts as it had been drawn.
        var drawn = tap.Seen with { Regard = TapPolicy.Regard.Drawn };
        var hits = HitTest.All(tap.Spot, drawn);
        int at = hits.IndexOf(cover);
        if (at < 0 || at + 1 == hits.Count || hits[at + 1].FindInParents<T>() is not { } area || !TapPolicy.TakesPassedTap(area, drawn))
            return null;
        using var answer = TapPolicy.Answering(area, tap.Seen);
        Callbacks.Run(area.Click);
        return area;
    }

    /// <summary>Turns the wheel over a point; up and right are positive.</summary>
    public static void Wheel(Vector2 position, Vector2 notches)
    {
        using var scope = Stage.EnterMainThread();
        using var answer = TapPolicy.Answering();
        Move(position);
        using var steering = TapPolicy.Steering();
        foreach (var area in hovered)
        {
            if (area.Interactable && area.SendWheel(notches, position))
                return;
        }
    }

    internal static void BeginFrame(float realSeconds)
    {
        TapPolicy.BeginFrame(Stage.FrameCount, realSeconds);
        gesture?.Advance();
    }

    internal static void EndFrame()
    {
        TapPolicy.EndFrame();
        WasPressed = WasReleased = false;
    }

    /// <summary>Innermost first. A lifted node stands alone: what it lies in is still under the overlay.</summary>
    static IEnumerable<PointerArea> AreasAround(Node? hit)
    {
        for (var node = hit; node is not null; node = node.IsLifted ? null : node.Parent)
        {
            if (node is PointerArea area)
                yield return area;
        }
    }

    static void Hover(PointerArea[] now)
    {
        var before = hovered;
        hovered = now;
        var e = new PointerEvent(Position, default, gesture?.Start ?? Position);
        foreach (var area in before.Except(now).Concat(now.Except(before)))
        {
            if (area is { ActiveInHierarchy: true, Interactable: true })
                area.SendHover(e, inside: now.Contains(area));
        }
    }

    static void End(PointerArea[] under, Node? over)
    {
        if (gesture is not { } ending)
            return;
        using var scope = Stage.EnterMainThread();
        (gesture, ended) = (null, (ending.Start, ending.Seen, ending.StayedATap && !ending.Cancelled));
        WasReleased = true;
        LastEndedAt = Stage.FramesEnded;
        ending.End(under, over);
        TapPolicy.NoteEnded(ending.WasTap, ending.Again);
    }
}
