namespace Cloudpeak.Engine.Input;

/// <summary>
/// One press of the pointer, which ends as a click, a hold, a drag or nothing. The areas come innermost first, around the
/// node <paramref name="hit"/>. Of them only what the player had <paramref name="seen"/> when the press began takes it
/// (<see cref="TapPolicy"/>): anything newer that lies there stops it, as the press was aimed at what lay there before.
/// </summary>
sealed class Gesture(Vector2 start, PointerArea[] areas, Node? hit, TapPolicy.Sighting seen)
{
    PointerArea? pressed, dragged;
    Vector2 last = start;
    bool holdSent, clickSpent;

    public Vector2 Start { get; } = start;

    public TapPolicy.Sighting Seen { get; } = seen;

    /// <summary>The area that the finger holds down, if any.</summary>
    public PointerArea? Pressed => pressed;

    /// <summary>Whether the press went down on the area or on something within it.</summary>
    public bool Within(PointerArea area) => areas.Contains(area);

    /// <summary>How long the press has lasted, on the input clock (<see cref="TapPolicy.Now"/>).</summary>
    public float Seconds => (float)(TapPolicy.Now - Seen.At);

    /// <summary>Whether the press was ended as nothing, as when the window lost the focus.</summary>
    public bool Cancelled { get; set; }

    /// <summary>Whether the press came again, as the second click of a double click, and went to nothing.</summary>
    public bool Again { get; private set; }

    /// <summary>Whether the press clicked what it pressed as it was let go.</summary>
    public bool Clicked { get; private set; }

    /// <summary>
    /// Whether the press was a tap, that a second click may follow: it clicked, or stayed on its spot and was let go; not a
    /// drag that scrolled, nor one cut off.
    /// </summary>
    public bool WasTap => !Cancelled && (StayedATap || Clicked);

    /// <summary>Whether the finger has stayed within <see cref="TapPolicy.FingerSlop"/> of where it went down: a tap, not a drag.</summary>
    public bool StayedATap { get; private set; } = true;

    PointerEvent Here => new(last, default, Start);

    /// <summary>
    /// Presses down the area that the press takes (<see cref="TapPolicy.TakenBy"/>); a press that comes <paramref name="again"/>
    /// is no new tap, and goes to nothing.
    /// </summary>
    public void Begin(bool again = false)
    {
        Again = again;
        foreach (var area in areas)
            area.NoticePressWithin();
        pressed = TapPolicy.TakenBy(areas, hit, Seen, again);
        TapPolicy.NotePressed(pressed, again);
        pressed?.SendPress(Here);
    }

    public void Advance()
    {
        if (dragged is not null || pressed is not { ActiveInHierarchy: true } area || !TapPolicy.IsHeld(Seconds))
            return;

        // A hold lasts while the finger rests on what it holds, as the player sees it; not once that has slid under a
        // neighbour or out from under the finger. Its repeats stop, and letting go then taps nothing.
        if (!TapPolicy.RestsOn(area, last))
        {
            (pressed, clickSpent) = (null, true);
            area.SendRelease(Here);
            return;
        }
        if (holdSent)
            return;
        holdSent = true;
        using var answer = TapPolicy.Answering();
        clickSpent = area.SendHold();
    }

    public void Move(Vector2 position)
    {
        if (position == last)
            return;
        var e = new PointerEvent(position, position - last, Start);
        last = position;
        bool away = !TapPolicy.OnOneSpot(position, Start);
        StayedATap &= !away;
        if (dragged is null && away)
        {
            // The way that was gone below the threshold is made up, so that the dragged thing stays under the finger.
            e = e with { Delta = position - Start };
            BeginDrag(e);
        }
        if (dragged is { ActiveInHierarchy: true })
            dragged.SendDrag(e);
    }

    /// <summary>
    /// Lets go over these areas, innermost first, of which <paramref name="top"/> is the node hit among what had been seen as
    /// the press began.
    /// </summary>
    public void End(PointerArea[] under, Node? top)
    {
        // A press whose events say it lasted long enough is held, though no frame came between them to see it so.
        if (!Cancelled)
            Advance();
        pressed?.SendRelease(Here);
        if (dragged is { ActiveInHierarchy: true })
            dragged.SendDragEnd(Here);
        if (!clickSpent && pressed is not null && TapPolicy.ClicksAtRelease(pressed, under, top, last, Start))
        {
            using var answer = TapPolicy.Answering(pressed, Seen);
            Clicked = true;
            Callbacks.Run(pressed.Click);
        }
    }

    void BeginDrag(PointerEvent e)
    {
        dragged = TapPolicy.DraggedBy(areas, Seen, e.Delta);
        if (dragged is null)
            return;
        clickSpent = true;
        if (pressed != dragged)
        {
            pressed?.SendRelease(e);
            pressed = null;
        }
        dragged.SendDragBegin(e);
    }
}
