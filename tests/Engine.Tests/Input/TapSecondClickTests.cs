namespace Cloudpeak.Engine.Tests.Input;

/// <summary>The rules' own judging of a second click, against presses that were no tap: a drag, or one cut off.</summary>
public class TapSecondClickTests : TapTest
{
    /// <summary>
    /// A button at x = 0 within a list that scrolls; the rules judge double clicks. The first press is a tap, a scroll that
    /// comes back to where it went down, a drag that leaves the button and comes back over it, or one that the next press cut
    /// off, with no release; a press on the same spot 0.2 s after it follows. The button is clicked once in all: by the
    /// first press where that clicked it, as a tap does and a drag that comes back over the button to let go, the second
    /// then being its second click; else by the second.
    /// </summary>
    [Theory]
    [InlineData("tap", true)]
    [InlineData("scroll", false)]
    [InlineData("drag back", true)]
    [InlineData("cut off", false)]
    [InlineData("cancelled", false)]
    public void APressIsTheSecondClickOnlyOfOneThatWasATap(string first, bool firstClicks)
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
        int byTheFirst = events.Count;
        Pointer.Press(default, at: start + 0.2);
        Pointer.Release(default, start + 0.25);

        Assert.Equal(firstClicks ? 1 : 0, byTheFirst);
        Assert.Single(events);
    }
}
