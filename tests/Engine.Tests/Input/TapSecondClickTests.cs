namespace Cloudpeak.Engine.Tests.Input;

/// <summary>The rules' own judging of a second click, against presses that were no tap: a drag, or one cut off.</summary>
public class TapSecondClickTests : TapTest
{
    /// <summary>
    /// A button at x = 0 within a list that scrolls; the rules judge double clicks. The first press is a tap, a scroll that
    /// comes back to where it went down, a drag that leaves the button and comes back over it, or one that the next press cut
    /// off, with no release; a press on the same spot 0.2 s after it follows. Each case says how many times the button was
    /// clicked in all.
    /// </summary>
    [Theory]
    [InlineData("tap", 1)]
    [InlineData("scroll", 1)]
    [InlineData("drag back", 1)]
    [InlineData("cut off", 1)]
    [InlineData("cancelled", 1)]
    public void APressIsTheSecondClickOnlyOfOneThatWasATap(string first, int clicks)
    {
        TapPolicy.JudgeDoubleClicks();
        var button = NewButton("button");
        var list = Show(new PointerArea().Size(400).Holding(button));
        if (first == "scroll")
            list.Dragged += _ => { };
        Run(1);
        double start = TapPolicy.Now;

        Pointer.Press(default, at: start);
        if (first is "scroll" or "drag back")
        {
            Pointer.Move(new Vector2(0, 100));
            Pointer.Move(default);
        }
        if (first == "cancelled")
            Pointer.Cancel();
        if (first != "cut off")
            Pointer.Release(default, start + 0.1);
        Pointer.Press(default, at: start + 0.2);
        Pointer.Release(default, start + 0.25);

        Assert.Equal(clicks, events.Count);
    }
}
