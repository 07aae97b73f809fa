namespace Cloudpeak.Look;

/// <summary>
/// The screen around a frame's content, which closes the frame at a tap. It waits before it takes one (its
/// <see cref="PointerArea.Wake"/>, which the tap rules read): none that goes down in the first moment of the frame, nor, around
/// a choice that taps going on through a dialogue opened, before the finger has rested; meanwhile it stops them. The frame's
/// own buttons take taps as soon as they show. The wait begins each time the area comes onto the stage, so a frame that a
/// panel shows within itself, by switching it on, waits as one that opens as a panel does.
/// </summary>
public sealed class DismissArea : Button
{
    readonly TapPolicy.Wake wake = new();

    public DismissArea(params ReadOnlySpan<Node> look) : base(look)
    {
        PressedScale = 1;
        GreysWhenDisabled = false;
        Wake = wake;
        this.Fill();
    }

    /// <summary>Whether a tap here makes a choice that the frame's buttons also offer, rather than only going on.</summary>
    public bool HoldsAChoice { get; set; }

    /// <summary>Called as the frame opens; a frame that <paramref name="holdsAChoice"/> may wait for a rest.</summary>
    public void Sleep(bool holdsAChoice) => wake.Begin(holdsAChoice);

    protected override void OnEnable()
    {
        base.OnEnable();
        Sleep(HoldsAChoice);
    }

    protected override void OnUpdate(float deltaTime) => wake.Update();
}
