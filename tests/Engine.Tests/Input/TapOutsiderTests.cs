namespace Cloudpeak.Engine.Tests.Input;

/// <summary>
/// What a player and the game's own routines really do around a finger, tried against the tap rules: covers that go as a
/// press begins or ends, come back, or go by the dozen; lists reordered under a resting finger; holds on steppers and under
/// dialogs; siblings that keep coming to the front.
/// </summary>
public class TapOutsiderTests : TapTest
{
    /// <summary>
    /// A notice that came by itself lies over a button and times out in a timer of its own, as the finger does one thing
    /// around that moment. What the press, and a second press right after, took says whether the finger was answered as the
    /// player saw the screen.
    /// </summary>
    [Theory]
    // Pressed on the notice, which times out while the finger is down: the notice held the press, the button takes none of it.
    [InlineData("pressed on the notice as it times out", "")]
    // Pressed on the notice's empty sheet, held a while as it goes: nothing is tapped on letting go.
    [InlineData("held on the notice's empty sheet as it goes", "")]
    // The button was pressed beside the notice, and the notice times out as the finger lets go: the tap is the button's.
    [InlineData("the button pressed beside it as it times out", "beside")]
    // The notice went and came back within a moment: neither it nor the button takes a press at once.
    [InlineData("gone and back at once", "")]
    [InlineData("gone and back, tapped after a moment", "notice")]
    public void ANoticeThatTimesOutAroundAPressTakesNothingThePlayerDidNotAimAt(string how, string taken)
    {
        Show(NewButton("under"));
        Show(NewButton("beside").At(0, 400));
        var notice = Show(new Node().Fill().Blocking().Holding(NewButton("notice").At(0, -300)));
        Run(1);
        switch (how)
        {
            case "pressed on the notice as it times out":
                notice.After(Frame, () => notice.Active = false);
                Press(default);
                Run(0.1f);
                Pointer.Release(default);
                break;
            case "held on the notice's empty sheet as it goes":
                Press(default);
                Run(0.2f);
                notice.After(Frame, () => notice.Destroy());
                Run(0.6f);
                Pointer.Release(default);
                break;
            case "the button pressed beside it as it times out":
                notice.BlocksPointer = false;
                Press(new Vector2(0, 400));
                notice.After(Frame, () => notice.Active = false);
                Run(Frame);
                Pointer.Release(new Vector2(0, 400));
                break;
            case "gone and back at once" or "gone and back, tapped after a moment":
                notice.After(Frame, () => notice.Active = false);
                notice.Parent!.After(0.1f, () => notice.Active = true);
                Run(0.12f);
                Run(how.EndsWith("moment") ? 0.4f : Frame);
                Tap(how.EndsWith("moment") ? new Vector2(0, -300) : default);
                Tap(default);
                break;
        }

        Assert.Equal(taken, string.Join(' ', events));
    }

    /// <summary>
    /// What never stopped the pointer uncovers nothing when it goes: a toast that lets presses through to what lies beneath,
    /// though pieces of it are drawn as blocking, did not keep the player from the button, which takes a press at once.
    /// </summary>
    [Fact]
    public void AToastThatLetThePointerThroughLeavesTheButtonUnderItTappable()
    {
        Show(NewButton("under"));
        var toast = Show(new Node().Fill().PassThrough().Holding(new Node().Size(300).Blocking()));
        Run(1);
        Tap(default);
        Assert.Equal(["under"], events);
        Run(1);

        toast.After(Frame, () => toast.Active = false);
        Run(2 * Frame);
        Tap(default);

        Assert.Equal(["under", "under"], events);
    }

    /// <summary>
    /// Notices lying under a dialog that the player has long seen go by themselves in one frame, the newer first: the dialog
    /// lay over them all along, and its button takes a press at once; a button that they lay over, uncovered only now, does not.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhatLayOverCoversThatWentStaysTappable(bool newerFirst)
    {
        Show(NewButton("ground").At(0, 400));
        var older = Show(new Node().Fill().Blocking());
        var newer = Show(new Node().Fill().Blocking());
        Show(NewButton("dialog"));
        Run(1);
        Stage.Root.After(Frame, () =>
        {
            (newerFirst ? newer : older).Destroy();
            (newerFirst ? older : newer).Destroy();
        });
        Run(2 * Frame);
        Tap(new Vector2(0, 400));
        Tap(default);

        Assert.Equal(["dialog"], events);
    }

    /// <summary>
    /// Two overlapping pieces of a scene that each bring themselves to the front every frame, as markers that keep on top:
    /// every frame drawn shows them in the same order, and a button in the lower one, seen for seconds over the scene's
    /// ground, takes deliberate taps.
    /// </summary>
    [Fact]
    public void AButtonDrawnTheSameEveryFrameTakesTapsThoughItsPanelIsReorderedEachFrame()
    {
        Show(new Node().Fill().Blocking());
        var lower = Show(new FrontKeeper().Size(300).Holding(NewButton("lower")));
        Show(new FrontKeeper().Size(200).At(120, 120).Blocking());
        Run(2);
        var finger = new Vector2(-20, -20);
        Assert.Equal("lower", HitTest.Top(finger)?.Name);
        for (int tap = 0; tap < 3; tap++)
        {
            Tap(finger);
            Run(1);
        }

        Assert.Equal(["lower", "lower", "lower"], events);
        Assert.True(lower.HasBeenDrawn);
    }

    /// <summary>
    /// A finger drums on a button while a banner beside it, overlapping it, is brought to the front every frame: the button,
    /// never covered where the finger lands, takes every tap that is not a double click.
    /// </summary>
    [Fact]
    public void RapidTapsOnAButtonBesideABannerBroughtToTheFrontEachFrameAllCount()
    {
        Show(new Node().Fill().Blocking());
        Show(NewButton("button"));
        var banner = Show(new FrontKeeper().Size(300, 60).At(0, 70).Blocking());
        Show(new Node().Size(300).At(0, 200).Blocking());
        Run(1);
        for (int tap = 0; tap < 8; tap++)
        {
            Tap(tap % 2 == 0 ? default : new Vector2(30, 0));
            Run(0.2f);
        }

        Assert.Equal(8, events.Count);
        Assert.True(banner.SiblingIndex == banner.Parent!.ChildCount - 1);
    }

    /// <summary>
    /// The finger rests on a row of a list; the rows are reordered under it (sorted by a routine), and another row comes under
    /// the finger. The hold on the first row ends, letting go taps nothing, and the row that came takes no press at once.
    /// </summary>
    [Fact]
    public void RowsReorderedUnderARestingFingerTapNeitherRow()
    {
        var rows = new Column().Gap(0);
        var first = rows.Add(NewButton("first"));
        rows.Add(NewButton("second"));
        Show(new ScrollView(rows).Size(100, 200));
        Run(1);
        var finger = first.WorldBounds.Center;
        Press(finger);
        Run(0.5f);
        rows.After(Frame, () => first.BringToFront());
        Run(3 * Frame);
        Assert.NotSame(first, HitTest.Top(finger));
        Pointer.Release(finger);
        Assert.Empty(events);
        Tap(finger);
        Assert.Empty(events);

        Run(0.4f);
        Tap(finger);
        Assert.Equal(["second"], events);
    }

    /// <summary>
    /// The + of a 数量 stepper held down repeats; each step widens the figure beside it, which pushes the + a little along
    /// the row, still under the finger. The hold goes on all the way.
    /// </summary>
    [Fact]
    public void AHeldStepperGoesOnRepeatingAsItsRowReLaysOut()
    {
        var figure = Block(40, 60);
        var plus = new Repeating().Named("plus").Size(100);
        plus.Clicked += () => events.Add("plus");
        plus.Repeated += () => figure.Width = Math.Min(figure.Width + 4, 120);
        var row = Show(new Row().Gap(0).Holding(NewButton("minus"), figure, plus));
        Run(1);
        var finger = plus.WorldBounds.Center;
        Press(finger);
        Run(0.5f);
        int early = plus.Repeats;
        Run(1);
        Assert.True(plus.WorldBounds.Center.X > finger.X + 10, "the + moved along the row");
        Assert.True(plus.Repeats > early + 30, $"{plus.Repeats} repeats after {early}");
        Pointer.Release(finger);

        Assert.Same(row, plus.Parent);
    }

    /// <summary>
    /// A button held down, repeating; a dialog comes over it by itself and goes again by itself while the finger is still
    /// down. The hold ended as the dialog came and does not begin again; letting go taps nothing, and a deliberate tap a
    /// moment later taps the button.
    /// </summary>
    [Fact]
    public void AHoldUnderADialogThatCameAndWentByItselfEndsForGood()
    {
        var button = Show(new Repeating().Named("button").Size(100).With(b => b.Clicked += () => events.Add("button")));
        var dialog = Show(new Node().Fill().Blocking().Hidden().Holding(NewButton("dialog").At(0, 300)));
        Run(1);
        Press(default);
        Run(0.5f);
        dialog.After(Frame, () => dialog.Active = true);
        Run(0.2f);
        int covered = button.Repeats;
        Stage.Root.After(Frame, () => dialog.Active = false);
        Run(0.5f);
        Assert.Equal(covered, button.Repeats);
        Pointer.Release(default);
        Assert.Empty(events);

        Run(0.4f);
        Tap(default);
        Assert.Equal(["button"], events);
    }

    /// <summary>
    /// A timer opens a pop-up over the very spot that a tap lets go of, in the frame in which it ends: the tap is the button's,
    /// a second tap at once is nobody's, and one after a moment is the pop-up's.
    /// </summary>
    [Fact]
    public void APopupATimerOpensAsATapEndsOnItsSpotWaitsItsMoment()
    {
        Show(NewButton("under"));
        var popup = ShowHiddenPopup();
        Run(1);
        Press(default);
        Run(0.1f);
        popup.After(0, () => popup.Active = true);
        Stage.Tick(Frame);
        Pointer.Release(default);
        Assert.Equal(["under"], events);

        Run(0.1f);
        Tap(default);
        Assert.Equal(["under"], events);
        // The pop-up came as the finger went on tapping: it waits for the finger to pause.
        Run(0.6f);
        Tap(default);
        Assert.Equal(["under", "popup"], events);
    }

    /// <summary>
    /// The building that the finger picked up on the mountain comes in front of its neighbours as it is dragged over them:
    /// the drag goes on, and ends where the finger lets go.
    /// </summary>
    [Fact]
    public void ABuildingDraggedOverItsNeighboursStaysHeld()
    {
        var mountain = Show(new Node().Fill());
        var held = mountain.Add(new PointerArea().Named("held").Size(100));
        var moves = 0;
        held.DragBegan += _ => held.BringToFront();
        held.Dragged += e => (held.Position, moves) = (held.Position + e.Delta, moves + 1);
        held.DragEnded += _ => events.Add("dropped");
        for (int i = 1; i <= 4; i++)
            mountain.Add(new PointerArea().Named($"neighbour {i}").Size(100).At(100 * i, 0));
        Run(1);
        Drag(default, new Vector2(400, 0));

        Assert.Equal(["dropped"], events);
        Assert.True(moves >= 5);
        AssertNear(new Vector2(400, 0), held.Position);
    }

    /// <summary>
    /// What is remembered of what moved, what went and what was tapped stays bounded, though the window is not shown for a
    /// long while and the scene goes on moving and covering meanwhile, as a game minimised with its clouds drifting.
    /// </summary>
    [Fact]
    public void WhatTheRulesRememberStaysBoundedWhileNoFrameIsShown()
    {
        double now = 0;
        TapPolicy.UseClock(() => now);
        var drifting = Enumerable.Range(0, 20).Select(i => Show(new Node().Size(10).At(i * 20, 0))).ToArray();
        var under = Show(NewButton("under"));
        now += Frame;
        Stage.Tick(Frame);
        TapPolicy.FrameShown(now);
        for (int frame = 0; frame < 3000; frame++)
        {
            now += Frame;
            foreach (var cloud in drifting)
                cloud.Position += new Vector2(0, 1);
            var toast = Show(new Node().Fill().Blocking());
            Stage.Tick(Frame);
            if (frame < 2)
                TapPolicy.FrameShown(now);
            toast.Destroy();
        }

        Assert.InRange(Remembered("placings"), 0, 2 * drifting.Length);
        Assert.InRange(Remembered("moved"), 0, drifting.Length);
        Assert.InRange(Remembered("lifted"), 0, 32);
        Assert.InRange(Remembered("gone"), 0, 32);
        Assert.True(under.HasBeenDrawn);
    }

    /// <summary>
    /// Thousands of rows of a list, each a button with a piece of its own that stops the pointer, lie over a button; in one
    /// tick they go, one by one, the last first or as a whole, or 400 of them are sorted into place, which brings a row that
    /// lay beneath to the top where the finger taps. What the rows uncovered, or the row that came to the top, takes no press
    /// at once, and a deliberate tap a moment later.
    /// </summary>
    [Theory]
    [InlineData("one by one")]
    [InlineData("the last first")]
    [InlineData("as a whole")]
    [InlineData("sorted into place")]
    public void ThousandsOfRowsGoingOrSortedAtOnceUncoverNothingTappableAtOnce(string how)
    {
        const int Rows = 4000;
        Show(NewButton("under"));
        var list = Show(new Node().Fill());
        for (int i = 0; i < Rows; i++)
            list.Add(NewButton($"row{i}").Size(100, 20).At(0, i % 80 * 20).Holding(new Node().Size(40).Blocking()));
        Run(1);
        var before = TappedAt(default);
        Assert.StartsWith("row", before);

        list.After(0, () =>
        {
            switch (how)
            {
                case "one by one":
                    list.DestroyChildren();
                    break;
                case "the last first":
                    foreach (var row in list.Children.Reverse().ToArray())
                        row.Destroy();
                    break;
                case "as a whole":
                    list.Active = false;
                    break;
                case "sorted into place":
                    for (int i = 0; i < 400; i++)
                        list.Children[Rows - 1].SiblingIndex = i;
                    break;
            }
        });
        Run(Frame);
        var after = TappedAt(default);
        Assert.Equal(how == "sorted into place", after.StartsWith("row") && after != before);
        Tap(default);
        Assert.Empty(events);

        Run(0.4f);
        Tap(default);
        Assert.Equal([how == "sorted into place" ? after : "under"], events);

        static string TappedAt(Vector2 point) => HitTest.Top(point)?.Lineage().OfType<Button>().FirstOrDefault()?.Name ?? "";
    }

    /// <summary>Brings itself in front of its siblings every frame, as a marker that keeps on top.</summary>
    sealed class FrontKeeper : Node
    {
        protected override void OnUpdate(float deltaTime) => BringToFront();
    }

    /// <summary>Repeats every frame while held past a long press, as a stepper's + does.</summary>
    sealed class Repeating : Button
    {
        public int Repeats { get; private set; }

        public event Action? Repeated;

        protected override void OnUpdate(float deltaTime)
        {
            if (!IsPressed || PressSeconds < TapPolicy.LongPress)
                return;
            Repeats++;
            Repeated?.Invoke();
        }
    }
}
