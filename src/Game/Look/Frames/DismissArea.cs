namespace Cloudpeak.Look;

/// <summary>
/// The screen around a frame's content, which closes the frame at a tap. It takes no tap that goes down in the first moment
/// of the frame: a tap so soon was meant for what lay there before, as when the player taps on through a dialogue whose
/// last line opened the frame, and has not yet seen it; meanwhile it keeps itself not <see cref="PointerArea.Interactable"/>.
/// The frame's own buttons take taps as soon as they show.
/// </summary>
public sealed class DismissArea : Button
{
    /// <summary>Seconds from the opening: more than a player takes to see the frame and to stop tapping.</summary>
    public const float Delay = 0.5f;

    /// <summary>
    /// Seconds that the finger rests before a frame that holds a choice, opened by taps on through a dialogue, closes at a tap
    /// beside it: longer than the pause between two of those taps, however slowly they come.
    /// </summary>
    public const float Rest = 0.9f;

    double openedAt = double.NegativeInfinity, touchedAt = double.NegativeInfinity;
    long openedInFrame;
    bool waitsForRest, tappedSince, awake = true;

    public DismissArea(params ReadOnlySpan<Node> look) : base(look)
    {
        PressedScale = 1;
        GreysWhenDisabled = false;
        this.Fill();
    }

    /// <summary>
    /// False for a moment after the frame has opened; and, if it waits for a rest, until the first tap after the opening has
    /// been let pass and the finger has rested.
    /// </summary>
    public bool IsAwake => awake;

    /// <summary>
    /// Called as the frame opens. A frame that <paramref name="holdsAChoice"/> and opens under taps that go on through a
    /// dialogue or a narration waits, too, until they have stopped: the player still tapping on has not made the choice, and
    /// the first tap after the dialogue, at whatever pace, was meant for it.
    /// </summary>
    public void Sleep(bool holdsAChoice)
    {
        (openedAt, touchedAt, openedInFrame, tappedSince, awake) = (Stage.Time, Stage.Time, Stage.FrameCount, false, false);
        waitsForRest = holdsAChoice && ContinueArea.WasJustTapped;
        Interactable = false;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (Pointer.IsDown || Pointer.WasReleased)
            touchedAt = Stage.Time;

        // The press of the tap that opened the frame is still reported in the frame after.
        tappedSince |= Pointer.WasPressed && Stage.FrameCount > openedInFrame + 1;
        awake |= Stage.Time - openedAt >= Delay && (!waitsForRest || (tappedSince && Stage.Time - touchedAt >= Rest));
        Interactable = awake;
    }
}
