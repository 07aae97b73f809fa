namespace Cloudpeak.Look;

/// <summary>
/// An unseen button over a whole screen that goes on at a tap anywhere: a dialogue's next line, a narration's end. Such taps
/// come in a run, faster than the player reads, so a frame that one of them opens keeps its choice from the next.
/// </summary>
public sealed class ContinueArea : Button
{
    static double tappedAt = double.NegativeInfinity;

    static ContinueArea() => StaticState.OnReset(() => tappedAt = double.NegativeInfinity);

    public ContinueArea() => PressedScale = 1;

    /// <summary>Whether one was tapped in the moment before, in which what it opens is still opening.</summary>
    internal static bool WasJustTapped => Stage.Time - tappedAt < DismissArea.Delay;

    protected override void OnClick()
    {
        tappedAt = Stage.Time;
        base.OnClick();
    }
}
