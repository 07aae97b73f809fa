namespace Cloudpeak.Engine.Tests.Input;

/// <summary>Presses that try the tap rules where things come, go and move around the finger.</summary>
public class TapAttackTests : StageTest
{
    readonly List<string> events = [];

    /// <summary>
    /// A button lies under the finger; a pop-up that came by itself comes over it in one way, and the player taps the spot so
    /// long after its last coming. What took the tap says whether the pop-up was given time to be seen.
    /// </summary>
    [Theory]
    // Seen once, gone, and back by itself: new again.
    [InlineData("appears, vanishes and reappears", 0.1f, "")]
    [InlineData("appears, vanishes and reappears", 0.34f, "popup")]
    // Over another notice, old or just come: the newer waits its own moment.
    [InlineData("stacked on an old one", 0.1f, "")]
    [InlineData("stacked on an old one", 0.34f, "popup")]
    [InlineData("stacked on one that came a moment before", 0.2f, "")]
    // Came while the finger was down on the button, and let go over it: the press was the button's, and the next the pop-up's
    // once it has shown a while.
    [InlineData("came while pressed", 0, "popup")]
    [InlineData("came while pressed, tapped again", 0.1f, "")]
    // Double-click: the first click on the button, the pop-up comes, the second click comes on the spot too soon.
    [InlineData("came between the clicks of a double click", 0.1f, "")]
    // A drag over a list ends over the pop-up that came meanwhile, and the finger taps again at once.
    [InlineData("came during a drag", 0, "")]
    // The window lost the focus under the pressed finger; the pop-up came meanwhile.
    [InlineData("came as the focus was lost", 0, "")]
    public void APopupThatCameByItselfTakesNoTapBeforeItCouldBeSeen(string how, float after, string taken)
    {
        var list = Show(new PointerArea().Fill().With(area => area.DragBegan += _ => events.Add("drag")));
        list.Add(NewButton("under").At(0, 0));
        var popup = NewButton("popup").At(0, 0);
        var sheet = Show(new Node().Fill().Blocking().Hidden().Holding(popup));
        Run(1);
        switch (how)
        {
            case "appears, vanishes and reappears":
                sheet.Active = true;
                Run(1);
                sheet.Active = false;
                Run(0.1f);
                sheet.Active = true;
                break;
            case "stacked on an old one" or "stacked on one that came a moment before":
                Show(new Node().Fill().Blocking().Holding(NewButton("old")));
                Run(how == "stacked on an old one" ? 1 : 0.2f);
                sheet.BringToFront();
                sheet.Active = true;
                break;
            case "came while pressed" or "came while pressed, tapped again":
                Press(default);
                Run(0.1f);
                sheet.Active = true;
                Run(0.1f);
                Pointer.Release(default);
                if (how == "came while pressed")
                {
                    Assert.Equal(["under"], events);
                    Run(1);
                }
                break;
            case "came between the clicks of a double click":
                Tap(default);
                sheet.Active = true;
                Run(Frame);
                Pointer.Press(default, again: true);
                Pointer.Release(default);
                Assert.Equal(["under"], events);
                break;
            case "came during a drag":
                Press(new Vector2(0, -300));
                Pointer.Move(new Vector2(0, -200));
                Run(Frame);
                sheet.Active = true;
                Run(Frame);
                Pointer.Move(default);
                Pointer.Release(default);
                Assert.Equal(["drag"], events);
                break;
            case "came as the focus was lost":
                Press(default);
                sheet.Active = true;
                Run(Frame);
                Pointer.Cancel();
                Pointer.Release(default);
                Assert.Empty(events);
                break;
        }
        Run(Frame);
        Run(after);
        events.Clear();
        Tap(default);

        Assert.Equal(taken, string.Join(' ', events));
    }

    /// <summary>
    /// A press and its release read together after a frame that stalled, stamped so far apart: one that lasted a long press
    /// by its events is held, though no frame came between them.
    /// </summary>
    [Theory]
    [InlineData(1f, "held")]
    [InlineData(0.41f, "held")]
    [InlineData(0.1f, "button")]
    public void APressHeldLongByItsEventsIsHeldThoughNoFrameCameBetween(float apart, string taken)
    {
        var button = Show(NewButton("button"));
        button.Held += () => events.Add("held");
        Run(1);
        double at = TapPolicy.Now;
        Pointer.Press(default, at: at);
        Pointer.Release(default, at: at + apart);

        Assert.Equal(taken, string.Join(' ', events));
    }

    /// <summary>
    /// A host that says when it shows each frame; a pop-up comes by itself in a frame that takes long to draw, or while the
    /// window is not seen, and the player taps it so long after the frame showing it reached the screen.
    /// </summary>
    [Theory]
    [InlineData("a frame that stalls", 0.1f, "")]
    [InlineData("a frame that stalls", 0.34f, "popup")]
    [InlineData("a window that was not seen", 0.1f, "")]
    [InlineData("a window that was not seen", 0.34f, "popup")]
    public void WhatCameIsTimedFromWhenTheFrameShowingItReachedTheScreen(string how, float after, string taken)
    {
        double now = 0;
        TapPolicy.UseClock(() => now);
        Show(NewButton("under"));
        var sheet = Show(new Node().Fill().Blocking().Hidden().Holding(NewButton("popup")));
        void Frame(bool shown = true, double drawing = 0)
        {
            now += StageTest.Frame;
            Stage.Tick(StageTest.Frame);
            now += drawing;
            if (shown)
                TapPolicy.FrameShown(now);
        }
        for (int i = 0; i < 50; i++)
            Frame();
        sheet.Active = true;
        if (how == "a frame that stalls")
            Frame(drawing: 0.25);
        else
        {
            for (int i = 0; i < 100; i++)
                Frame(shown: false);
            Frame();
        }
        double shownAt = now;
        Pointer.Press(default, Stage.FramesEnded, at: shownAt + after);
        Pointer.Release(default, at: shownAt + after + 0.05);

        Assert.Equal(taken, string.Join(' ', events));
    }

    /// <summary>A button along one edge of the window, pressed on it and let go a little outside.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    [InlineData(1, 1)]
    public void AFingerThatSlipsOutOfAnyEdgeByLessThanTheSlopStillTaps(float x, float y)
    {
        var bounds = Stage.Bounds;
        var spot = new Vector2(x > 0 ? bounds.Right - 1 : x < 0 ? bounds.Left + 1 : 0, y > 0 ? bounds.Top - 1 : 0);
        Show(NewButton("edge").At(spot.X - 49 * x, spot.Y - 49 * y));
        Run(1);
        Press(spot);
        Pointer.Release(spot + Vector2.Normalize(new Vector2(x, y)) * 10);

        Assert.Equal(["edge"], events);
    }

    Button NewButton(string name) => new Button().Named(name).Size(100).With(button => button.Clicked += () => events.Add(name));
}
