namespace Cloudpeak.Look;

/// <summary>
/// An unseen button over a whole screen that goes on at a tap anywhere: a dialogue's next line, a narration's end. Such taps
/// come in a run, faster than the player reads, so what one of them opens keeps from the next (<see cref="TapPolicy"/>).
/// </summary>
public sealed class ContinueArea : Button
{
    public ContinueArea()
    {
        PressedScale = 1;
        GoesOn = true;
    }
}
