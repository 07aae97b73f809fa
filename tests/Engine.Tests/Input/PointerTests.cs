/*
 * Checks which node takes a press, tap or drag when nodes overlap, move, close, are clipped or
 * appear around the finger. Each test shows nodes on the stage, a later one lying above an earlier
 * one, then drives the finger through Pointer or the inherited helpers. It ends by comparing the
 * shared events list, to which a button's name is added as it is clicked, with what it expects.
 * Several outcomes hang on whether a frame was drawn between two steps, so the order of presses,
 * frames and changes to the stage must be kept.
 */
namespace Cloudpeak.Engine.Tests.Input;

public class PointerTests : TapTest
{
    [Fact]
    public void ATapGoesToTheTopmostNodeThatBlocks()
    {
        var button = Show(NewButton("button"));
        Show(new Box(Role.None, Color.White).Fill());
        Tap(default);
        Assert.Equal(["button"], events);

        // The white box above did not block, so the tap fell through it to the button. This node
        // does block, and HitTest.All lists it before the button, topmost first, leaving the box
        // out.
        var cover = Show(new Node().Fill().Blocking());
        Tap(default);
        Assert.Equal(["button"], events);
        Assert.Equal([cover, button], HitTest.All(default));
    }

    [Fact]
    public void ADisabledButtonGreysAndSwallowsTheTap()
    {
        Show(NewButton("under"));
        var button = Show(NewButton("disabled"));
        button.Interactable = false;

        Tap(default);

        Assert.Empty(events);
        Assert.True(button.Grey);
    }

    [Fact]
    public void NoClickFollowsAReleaseElsewhereACancelOrAHold()
    {
        var button = Show(NewButton("click"));
        button.Held += () => events.Add("hold");

        // Three presses that must not click: one let go 300 away, one cancelled, and one held for
        // two seconds, whose release is used up by the hold.
        Drag(default, new(300, 0));
        Press(default);
        Pointer.Cancel();
        Press(default);
        Run(2);
        Pointer.Release(default);

        Assert.Equal(["hold"], events);
    }

    [Fact]
    public void AButtonClosedUnderTheFingerComesBackAtRest()
    {
        var button = Show(NewButton("click"));
        Press(default);
        Run(0.2f);
        Assert.Equal(95, button.WorldBounds.Width, 0.01f);

        // The release comes while the button is inactive, so this order checks that going inactive
        // itself ends the press; otherwise the button would return still dipped to 95.
        button.Active = false;
        Pointer.Release(default);
        button.Active = true;

        Assert.Empty(events);
        Assert.Equal((100, false), (button.WorldBounds.Width, button.IsPressed));
    }

    [Theory]
    [InlineData("dips under it", true)]
    [InlineData("slides along its panel", true)]
    [InlineData("slides under its neighbour", false)]
    [InlineData("is covered by what comes meanwhile", true)]
    [InlineData("is covered by what was seen", false)]
    [InlineData("is slid off", false)]
    public void AFingerLetGoWhereItWentDownClicksWhatItPressedUnlessSomethingElseLiesThere(string change, bool clicks)
    {
        var panel = Show(Block(600, 200).Blocking());
        var button = panel.Add(NewButton("pressed").At(0, 0));
        var neighbour = panel.Add(NewButton("neighbour").At(150, 0));
        var seenCover = Show(Block(100, 100).At(0, 400).Blocking());
        // The button spans -50 to 50, so 48 is on it at rest but just outside once it has dipped
        // to 95 wide, which ends at 47.5.
        var finger = new Vector2(48, 0);

        Press(finger);
        switch (change)
        {
            case "dips under it":
                Run(0.2f);
                break;
            case "slides along its panel":
                button.Position = new(0, 60);
                break;
            // The neighbour now spans 0 to 100 and lies under the finger at 48. It was not the one
            // pressed, so neither button clicks.
            case "slides under its neighbour":
                (button.Position, neighbour.Position) = (new(-100, 0), new(50, 0));
                break;
            case "is covered by what comes meanwhile":
                // No frame is run between this and the release, so the player cannot have seen the
                // block and it does not stop the click.
                Show(Block(100, 100).Blocking());
                break;
            case "is covered by what was seen":
                seenCover.Position = finger;
                break;
        }
        Pointer.Release(change == "is slid off" ? finger + new Vector2(0, 60) : finger);

        Assert.Equal(clicks ? ["pressed"] : [], events);
    }

    [Fact]
    public void WhatATapShowsUnderTheFingerTakesNoPressBeforeItHasBeenDrawn()
    {
        var opener = Show(NewButton("opener"));
        var shown = Show(NewButton("shown").Hidden());
        opener.Clicked += () => shown.Active = true;

        Tap(default);
        // Sent with no frame since the first tap opened the button: the new one has not been
        // drawn, and the opener beneath it does not click again either.
        Pointer.Tap(default);
        Assert.Equal(["opener"], events);

        Tap(default);
        Assert.Equal(["opener", "shown"], events);
    }

    [Fact]
    public void APressAgainOnTheSpotIsNoNewTap()
    {
        var taken = NewButton("taken");
        var next = NewButton("next");
        Show(new Row().Gap(0).Holding(taken, next));
        taken.Clicked += () => taken.Active = false;
        var spot = taken.WorldBounds.Center;
        TapPolicy.JudgeDoubleClicks();

        Tap(spot);
        Run(Frame);
        // Guards the next assertion, which would also pass if nothing lay under the finger.
        Assert.True(next.WorldBounds.Contains(spot), "The next button did not close up under the finger.");
        PressAgain(spot);
        Assert.Equal(["taken"], events);

        // After a pause the player means the button that closed up under his finger, and presses it; again at once is no tap.
        Run(1);
        Tap(spot);
        PressAgain(spot);
        Assert.Equal(["taken", "next"], events);
    }

    [Theory]
    [InlineData("a notice over it", "under")]
    [InlineData("a block inside it", "under")]
    [InlineData("a notice where a panel that was seen has closed", null)]
    [InlineData("a notice after a tap elsewhere", null)]
    public void APressThatBeganBeforeAFrameWasShownGoesToWhatThePlayerSawThereUnlessItMayHaveBeenAimedElsewhere(
        string brought, string? clicked)
    {
        var under = Show(NewButton("under").Fill());
        var seenPanel = Show(Block(200, 200).At(0, 300).Blocking());
        var elsewhere = Show(NewButton("elsewhere").At(300, 0));
        Stage.Tick(Frame);
        // The press below carries this count, so it is judged by what had been shown up to here,
        // before the cover came or the panel closed.
        long seen = Stage.FramesEnded;
        if (brought == "a notice after a tap elsewhere")
            Pointer.Tap(elsewhere.WorldBounds.Center);

        // What a frame brings on its own, as a notice that the calendar opens, and a panel that only blocks, inside an area.
        Node cover = brought == "a block inside it" ? under.Add(Block(200, 200).Blocking()) : Show(NewButton("cover"));
        if (brought == "a notice where a panel that was seen has closed")
            seenPanel.Active = false;
        Stage.Tick(Frame);
        events.Remove("elsewhere");
        Pointer.Press(default, seen);
        Pointer.Release(default);
        Assert.Equal(clicked is null ? [] : [clicked], events);

        events.Clear();
        // With the current count the cover is known to the player and takes the press; a plain
        // block inside the button leaves the click to the button that holds it.
        Pointer.Press(default, Stage.FramesEnded);
        Pointer.Release(default);
        Assert.Equal([brought == "a block inside it" ? "under" : "cover"], events);
        Assert.True(cover.HasBeenDrawn);
    }

    [Fact]
    public void SlidingOverAreasEntersEachAndIsPolledForOneFrame()
    {
        var row = Show(new Row().Gap(0).Holding(NewButton("a"), NewButton("b")));
        foreach (var area in row.FindAll<Button>())
            area.Entered += _ => events.Add($"enter {area.Name}");

        Press(new(-50, 0));
        Assert.True(Pointer.WasPressed);
        // The frame clears WasPressed but leaves IsDown set, and the finger then enters the second
        // button without a new press.
        Stage.Tick(Frame);
        Pointer.Move(new(50, 0));

        Assert.Equal(["enter a", "enter b"], events);
        Assert.Equal((true, false), (Pointer.IsDown, Pointer.WasPressed));
    }

    [Fact]
    public void WhatIsClippedAwayCannotBeHit()
    {
        // The button spans 30 to 130 and its parent clips at 50, so 40 hits it while 60, still
        // within its own bounds, hits nothing.
        Show(Block(100, 100).Clip().Holding(NewButton("button").At(80, 0)));

        Assert.NotNull(HitTest.Top(new(40, 0)));
        Assert.Null(HitTest.Top(new(60, 0)));
    }

    [Fact]
    public void ALiftedNodeIsDrawnAndHitAboveTheOverlayAndCannotDragItsList()
    {
        var button = NewButton("lifted").Holding(new Box(Role.None, Color.Red).Fill());
        // The content is taller than the 100 high view, so an ordinary drag could scroll it; the
        // position staying at 1 shows that the lifted button's drag does not.
        var list = Show(new ScrollView(new Column().Holding(button, Block(100, 900))).Size(100, 100));
        var overlay = Show(new Box(Role.None, Color.Blue).Fill().Blocking());

        button.LiftedAbove = overlay;
        Tap(default);
        Drag(default, new(0, 200));
        Assert.Equal(["lifted"], events);
        Assert.Equal(("#FF0000", 1), (ColorAt(0, 0), list.VerticalPosition));

        button.LiftedAbove = null;
        Assert.Equal(("#0000FF", overlay), (ColorAt(0, 0), HitTest.Top(default)));
    }

    /// <summary>A quick tap on the spot of the last press, which the rules judge the second click of a pair, as the window has them judge.</summary>
    static void PressAgain(Vector2 at)
    {
        // Runs no frame of its own, so the gap since the last press is just what the caller let
        // pass.
        Pointer.Press(at);
        Pointer.Release(at);
    }
}
