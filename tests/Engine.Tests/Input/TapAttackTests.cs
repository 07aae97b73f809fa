namespace Cloudpeak.Engine.Tests.Input;

/// <summary>Presses that try the tap rules where things come, go and move around the finger.</summary>
public class TapAttackTests : TapTest
{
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
    // A notice that lay over the button times out, or fades out: the button comes into sight only then.
    [InlineData("timed out over it", 0.1f, "")]
    [InlineData("timed out over it", 0.34f, "under")]
    [InlineData("faded out over it", 0.1f, "")]
    [InlineData("faded out over it", 0.34f, "under")]
    // ... while a press on the notice is on, or as one began that the host reads after the frame without it: the button
    // uncovered takes none of it.
    [InlineData("timed out over it while pressed", 0.1f, "")]
    [InlineData("faded out over it while pressed", 0.1f, "")]
    [InlineData("timed out over it as a press began", 0.34f, "under")]
    // A pop-up that lay behind another is brought in front of it, or the one in front goes behind it; a button moves from
    // another panel into one under the finger.
    [InlineData("brought to the front", 0.1f, "")]
    [InlineData("brought to the front", 0.34f, "popup")]
    [InlineData("uncovered as the one in front went behind", 0.1f, "")]
    [InlineData("uncovered as the one in front went behind", 0.34f, "popup")]
    [InlineData("moved into a panel under the finger", 0.1f, "")]
    [InlineData("moved into a panel under the finger", 0.34f, "popup")]
    // A notice that lay over the button slides away by itself, by the game's code or a tween: the button comes into sight
    // only as it shows uncovered. Not what the player's own tap sent away, nor what he dragged away himself.
    [InlineData("slid off it", 0.1f, "")]
    [InlineData("slid off it", 0.34f, "under")]
    [InlineData("slid off it by a tween", 0.1f, "")]
    [InlineData("slid off it by a tween", 0.34f, "under")]
    [InlineData("slid off it by a tap on it", 0.1f, "under")]
    [InlineData("dragged off it by the player", 0, "under")]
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
                TapPolicy.JudgeDoubleClicks();
                Tap(default);
                sheet.Active = true;
                Run(Frame);
                Pointer.Press(default);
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
            case "timed out over it" or "faded out over it" or "timed out over it while pressed" or "faded out over it while pressed":
                sheet.Active = true;
                Run(1);
                if (how.EndsWith("while pressed"))
                {
                    Press(default);
                    Run(0.1f);
                }
                if (how.StartsWith("faded"))
                    sheet.Alpha = 0;
                else
                    sheet.Active = false;
                if (how.EndsWith("while pressed"))
                {
                    Run(Frame);
                    Pointer.Release(default);
                    Assert.Empty(events);
                }
                break;
            case "timed out over it as a press began":
                sheet.Active = true;
                Run(1);
                long seen = Stage.FramesEnded;
                sheet.Active = false;
                Run(Frame);
                Pointer.Press(default, seen);
                Pointer.Release(default);
                Assert.Empty(events);
                break;
            case "brought to the front" or "uncovered as the one in front went behind":
                sheet.Active = true;
                var front = Show(new Node().Fill().Blocking().Holding(NewButton("front")));
                Run(1);
                if (how == "brought to the front")
                    sheet.BringToFront();
                else
                    front.SendToBack();
                break;
            case "moved into a panel under the finger":
                Show(new Node().At(0, 400).Holding(popup));
                sheet.Active = true;
                Run(1);
                sheet.Add(popup);
                break;
            case "slid off it" or "slid off it by a tween" or "slid off it by a tap on it" or "dragged off it by the player":
                var away = new Vector2(0, 1800);
                var handle = sheet.Add(new PointerArea().Named("handle").Size(100).At(0, -900));
                handle.Clicked += () => sheet.Position = away;
                handle.Dragged += e => sheet.Position += e.Delta;
                sheet.Active = true;
                Run(1);
                if (how == "slid off it")
                    sheet.Position = away;
                else if (how.EndsWith("tween"))
                {
                    sheet.MoveTo(away, 0.1f);
                    Run(0.1f);
                }
                else if (how.EndsWith("tap on it"))
                    Tap(new Vector2(0, -900));
                else
                    Drag(new Vector2(0, -900), away);
                Assert.Empty(events);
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
        var sheet = ShowHiddenPopup();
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
        // The host hands each event on as it comes, with no frame between.
        now += after;
        Pointer.Press(default, Stage.FramesEnded, at: now);
        now += 0.05;
        Pointer.Release(default, at: now);

        Assert.Equal(taken, string.Join(' ', events));
    }

    /// <summary>
    /// A button that repeats while it is held, as one that adds an item at a time, held down for a second; half way through
    /// something happens around the finger. Says whether it still repeated in the last half, and what letting go tapped.
    /// </summary>
    [Theory]
    [InlineData("nothing", true, "")]
    // A neighbour slides over it, or a pop-up comes over it; it slides or fades out from under the finger; the finger moves off.
    [InlineData("a neighbour slides over it", false, "")]
    [InlineData("a pop-up comes over it", false, "")]
    [InlineData("it slides out from under the finger", false, "")]
    [InlineData("it fades out", false, "")]
    [InlineData("the finger moves off it", false, "")]
    // It dips under the press, smaller than the spot where the finger rests on its edge: still held.
    [InlineData("it shrinks under the finger", true, "")]
    public void AHoldRepeatsOnlyWhileTheFingerRestsOnWhatItHolds(string happens, bool repeatsOn, string tapped)
    {
        var repeat = Show(new Repeating().Named("repeat").Size(100).With(button => button.Clicked += () => events.Add("repeat")));
        var neighbour = Show(NewButton("neighbour").At(200, 0));
        var popup = Show(new Node().Fill().Blocking().Hidden());
        Run(1);
        var finger = happens == "it shrinks under the finger" ? new Vector2(45, 0) : default;
        Press(finger);
        Run(0.5f);
        Assert.True(repeat.Repeats > 0);
        switch (happens)
        {
            case "a neighbour slides over it":
                neighbour.Position = default;
                break;
            case "a pop-up comes over it":
                popup.Active = true;
                break;
            case "it slides out from under the finger":
                repeat.Position = new Vector2(0, 300);
                break;
            case "it fades out":
                repeat.Alpha = 0;
                break;
            case "the finger moves off it":
                Pointer.Move(new Vector2(0, 150));
                break;
            case "it shrinks under the finger":
                repeat.SetScale(0.8f);
                break;
        }
        Run(Frame);
        int before = repeat.Repeats;
        Run(0.5f);
        Pointer.Release(finger);

        Assert.Equal(repeatsOn, repeat.Repeats > before);
        Assert.Equal(tapped, string.Join(' ', events.Where(e => e != "repeat")));
    }

    /// <summary>Repeats every frame while pressed, once a press has lasted a long press, as a held button does.</summary>
    sealed class Repeating : Button
    {
        public int Repeats { get; private set; }

        protected override void OnUpdate(float deltaTime)
        {
            if (IsPressed && PressSeconds >= TapPolicy.LongPress)
                Repeats++;
        }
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
}
