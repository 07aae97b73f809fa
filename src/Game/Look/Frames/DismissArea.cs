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

    double openedAt = double.NegativeInfinity;

    public DismissArea(params ReadOnlySpan<Node> look) : base(look)
    {
        PressedScale = 1;
        GreysWhenDisabled = false;
        this.Fill();
    }

    /// <summary>False for a moment after the frame has opened.</summary>
    public bool IsAwake => Stage.Time - openedAt >= Delay;

    /// <summary>Called as the frame opens.</summary>
    public void Sleep()
    {
        openedAt = Stage.Time;
        Interactable = false;
    }

    protected override void OnUpdate(float deltaTime) => Interactable = IsAwake;
}
