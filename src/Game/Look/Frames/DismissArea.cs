namespace Cloudpeak.Look;

/// <summary>
/// The screen around a frame's content, which closes the frame at a tap. It takes no tap that goes down while the frame is
/// still opening: a tap so soon was meant for what lay there before, as when the player taps on through a dialogue whose
/// last line opened the frame. The frame's own buttons take taps as soon as they show.
/// </summary>
public sealed class DismissArea : Button
{
    double openedAt = double.NegativeInfinity;

    public DismissArea(params ReadOnlySpan<Node> look) : base(look)
    {
        PressedScale = 1;
        GreysWhenDisabled = false;
        this.Fill();
    }

    /// <summary>False until the frame that opened last has grown into place.</summary>
    public bool IsAwake => Stage.Time - openedAt >= Motion.PanelIn;

    /// <summary>Called as the frame opens.</summary>
    public void Sleep()
    {
        openedAt = Stage.Time;
        Interactable = false;
    }

    protected override void OnUpdate(float deltaTime) => Interactable = IsAwake;
}
