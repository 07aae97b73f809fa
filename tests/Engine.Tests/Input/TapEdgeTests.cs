namespace Cloudpeak.Engine.Tests.Input;

public class TapEdgeTests : TapTest
{
    /// <summary>
    /// The finger rests on the first of two buttons in a list; the list moves so that the second lies under it, and the player
    /// presses a while later. What took the press says whether the move was his own.
    /// </summary>
    [Theory]
    // By itself: a row above closes, or code scrolls the list. The player aimed at the first row, and sees the second come.
    [InlineData("a row above closes", 0, "")]
    [InlineData("a row above closes", 0.34f, "second")]
    [InlineData("the list scrolls by code", 0, "")]
    [InlineData("the list scrolls by code", 0.34f, "second")]
    // By his own hand: what he dragged or scrolled under the finger is what he steered there.
    [InlineData("the player drags the list", 0, "second")]
    [InlineData("the player turns the wheel", 0, "second")]
    public void AControlThatTheListMovedUnderTheFingerByItselfTakesNoPressAtOnce(string how, float after, string taken)
    {
        var rows = new Column().Gap(0);
        var spacer = rows.Add(Block(100, 100));
        rows.Add(NewButton("first"));
        rows.Add(NewButton("second"));
        var list = Show(new ScrollView(rows).Size(100, 200));
        Run(1);
        var finger = rows.Children[1].WorldBounds.Center;

        switch (how)
        {
            case "a row above closes":
                spacer.Active = false;
                break;
            case "the list scrolls by code":
                list.VerticalPosition = 0;
                break;
            case "the player drags the list":
                Drag(finger, new Vector2(0, 100));
                Run(1);
                break;
            case "the player turns the wheel":
                Pointer.Wheel(finger, new Vector2(0, -1));
                break;
        }
        Run(Frame);
        Assert.Same(rows.Children[2], HitTest.Top(finger));
        Run(after);
        events.Clear();
        Tap(finger);

        Assert.Equal(taken, string.Join(' ', events));
    }

    /// <summary>
    /// A finger taps at a steady pace on the lines of a dialogue, which take a tap anywhere; a notice comes, opened by the
    /// last line or by itself a moment after it, and the finger goes on tapping its button at that pace, or taps it once after
    /// a pause. Says which tap on the notice, counted from one, answered it within so many seconds of its coming; 0 if none.
    /// </summary>
    [Theory]
    // Drumming on into a notice that the player has not had time to see: none of the taps presses it.
    [InlineData("by itself", 0.3f, 1.35f, 0)]
    [InlineData("by the last line", 0.3f, 1.35f, 0)]
    // Steady taps, a little faster than one a second, on a notice that he has seen: answered once it has shown for a while.
    [InlineData("by itself", 0.8f, 4, 3)]
    [InlineData("by the last line", 0.8f, 4, 2)]
    // But a finger that drums blindly on is not reading it, however long it has shown.
    [InlineData("by itself", 0.3f, 4, 0)]
    [InlineData("by the last line", 0.3f, 4, 0)]
    // A single tap after a pause means what it finds.
    [InlineData("by itself, tapped after a pause", 0.3f, 2, 1)]
    [InlineData("by the last line, tapped after a pause", 0.3f, 2, 1)]
    public void ANoticeThatComesUnderAFingerTappingOnAnswersOnceItCouldHaveBeenSeen(string came, float step, float within, int answeredBy)
    {
        var lines = Show(new PointerArea().Fill().With(area => area.GoesOn = true));
        var notice = Show(new Node().Fill().Blocking().Hidden().Holding(NewButton("notice")));
        bool byTheLine = came.StartsWith("by the last line");
        int line = 0;
        lines.Clicked += () => notice.Active |= byTheLine && ++line == 6;
        Run(1);
        for (int tap = 0; tap < 6; tap++)
        {
            Run(step);
            Tap(default);
        }
        float shown = byTheLine ? 0 : 0.2f;
        Run(shown);
        notice.Active = true;
        shown = 0;

        int answered = 0;
        float wait = came.EndsWith("after a pause") ? 1 : step - (byTheLine ? 0 : 0.2f);
        for (int tap = 1; answered == 0 && shown + wait <= within; tap++, wait = step)
        {
            Run(wait);
            shown += wait;
            Tap(default);
            answered = events.Contains("notice") ? tap : 0;
        }

        Assert.Equal(answeredBy, answered);
    }

    [Fact]
    public void APressAtTheEdgeOfTheScreenCountsThoughTheFingerSlipsAPixelOutside()
    {
        var button = Show(NewButton("edge").At(0, Stage.Bounds.Bottom + 50));
        Run(1);
        var press = new Vector2(0, Stage.Bounds.Bottom + 1);
        Assert.Same(button, HitTest.Top(press));

        Press(press);
        Pointer.Release(press - new Vector2(0, 2));

        // A tap on a button along the window's edge does nothing if the finger is let go a pixel outside the window.
        Assert.Equal(["edge"], events);
    }
}
