namespace Cloudpeak.Engine.Tests.Input;

public class TapPolicyTests : TapTest
{
    /// <summary>Presses as "seconds@x", on a row at y = 0; each says whether it comes again, as the second click of a pair.</summary>
    [Theory]
    [InlineData("0@0 0.1@0", "new again")]
    [InlineData("0@0 0.1@10", "new again")]
    [InlineData("0@0 0.1@20", "new new")]
    [InlineData("0@0 0.3@0", "new new")]
    [InlineData("0@0 0.29@0", "new again")]
    // A finger drumming on one spot still taps, timed from the last tap taken.
    [InlineData("0@0 0.1@0 0.2@0 0.3@0 0.4@0 0.65@0", "new again again new again new")]
    [InlineData("0@0 0.2@0 0.4@0 0.6@0", "new again new again")]
    public void APressOnTheSpotOfTheLastTapTooSoonAfterItIsNoNewTap(string presses, string expected)
    {
        var doubleTaps = new TapPolicy.DoubleTaps();
        var judged = presses.Split(' ').Select(press => press.Split('@'))
            .Select(parts => doubleTaps.IsAgain(double.Parse(parts[0]), new Vector2(float.Parse(parts[1]), 0)) ? "again" : "new");

        Assert.Equal(expected, string.Join(' ', judged));
    }

    /// <summary>
    /// The same rule as the window's input meets it, the rules judging each press themselves: presses as "seconds@x" on a row
    /// at y = 0, where a button 100 wide stands at x = 0 (one that asks to be tapped again and again if the case says
    /// "repeated"). Each case says which presses clicked it, by their order. A host that has not asked the rules to judge
    /// ("unjudged") has every press taken.
    /// </summary>
    [Theory]
    [InlineData("", "0@0 0.1@0", "1")]
    [InlineData("", "0@0 0.1@10", "1")]
    [InlineData("", "0@0 0.1@20", "1 2")]
    [InlineData("", "0@0 0.29@0", "1")]
    [InlineData("", "0@0 0.3@0", "1 2")]
    [InlineData("", "0@0 0.1@0 0.2@0 0.3@0 0.4@0 0.65@0", "1 4 6")]
    [InlineData("", "0@0 0.2@0 0.4@0 0.6@0", "1 3")]
    // A second click elsewhere is aimed, and a press that comes again ends the pair: the next is timed from the last tap taken.
    [InlineData("", "0@0 0.1@30 0.2@30", "1 2")]
    [InlineData("repeated", "0@0 0.1@0 0.2@0", "1 2 3")]
    [InlineData("unjudged", "0@0 0.1@0 0.2@0", "1 2 3")]
    public void TheRulesTellTheSecondClickOfADoubleClickAmongThePressesThatTheyAreHanded(string how, string presses, string clicked)
    {
        if (how != "unjudged")
            TapPolicy.JudgeDoubleClicks();
        var button = Show(new Button().Size(100));
        button.TappedRepeatedly = how == "repeated";
        List<int> taken = [];
        int pressed = 0;
        button.Clicked += () => taken.Add(pressed);
        Run(1);
        double start = TapPolicy.Now;
        foreach (var (seconds, x) in presses.Split(' ').Select(press => press.Split('@')).Select(parts => (double.Parse(parts[0]), float.Parse(parts[1]))))
        {
            pressed++;
            Pointer.Press(new Vector2(x, 0), at: start + seconds);
            Pointer.Release(new Vector2(x, 0), start + seconds);
        }

        Assert.Equal(clicked, string.Join(' ', taken));
    }

    /// <summary>
    /// A cover on its way out lies over a button, as a black mask fading back to the screen: it stops a press while it hides
    /// more than it shows, and from then the button takes it. A cover that says nothing stops it however faint, till unseen.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, "")]
    [InlineData(true, 0.51f, "")]
    [InlineData(true, 0.5f, "under")]
    [InlineData(true, 0.1f, "under")]
    [InlineData(false, 0.1f, "")]
    public void ACoverOnItsWayOutStopsAPressOnlyWhileItHidesMoreThanItShows(bool whileHiding, float alpha, string taken)
    {
        Show(NewButton("under"));
        var cover = Show(new Box(Role.None, Color.Black).Fill().Blocking().With(box => box.StopsWhileHiding = whileHiding));
        Run(1);
        cover.Alpha = alpha;
        Run(1);
        Tap(default);

        Assert.Equal(taken, string.Join(' ', events));
    }

    /// <summary>
    /// Presses at so many seconds; each says whether it begins afresh, after the finger paused, or goes on in a run: a pause is
    /// half again the finger's last step or a longer break of its last three after a quick step, no less than the shortest pause nor more than the longest step.
    /// </summary>
    [Theory]
    [InlineData("0 1 2", "afresh afresh afresh")]
    // A lone tap sets no pace: the next press has paused after the shortest pause.
    [InlineData("0 0.45", "afresh run")]
    [InlineData("0 0.55", "afresh afresh")]
    // Drumming fast has paused after the shortest pause.
    [InlineData("0 0.3 0.6 0.9", "afresh run run run")]
    [InlineData("0 0.3 0.85", "afresh run afresh")]
    // A steadier pace pauses after half again its step.
    [InlineData("0 0.4 0.8 1.3", "afresh run run run")]
    [InlineData("0 0.4 0.8 1.41", "afresh run run afresh")]
    // Taps going on slowly are a run until the longest step has passed.
    [InlineData("0 0.7 1.4 2.1", "afresh afresh run run")]
    [InlineData("0 0.7 1.4 2.4", "afresh afresh run afresh")]
    // Bursts of quick taps: the first break is a pause; one no longer after a burst is the finger's beat, not a pause.
    [InlineData("0 0.35 0.7 1.5 1.85 2.2 3", "afresh run run afresh run run run")]
    [InlineData("0 0.35 0.7 1.5 1.85 2.2 3.15", "afresh run run afresh run run afresh")]
    // A slow step before a burst is no beat of it: the break after the burst is a pause.
    [InlineData("0 0.5 1.3 1.35 1.4 1.95", "afresh afresh afresh run run afresh")]
    public void APressBeginsAfreshOnlyAfterAPauseAsLongAsTheFingersPaceAsks(string presses, string expected)
    {
        var judged = presses.Split(' ').Select(double.Parse).Select(seconds =>
        {
            using var time = TapPolicy.At(seconds);
            return TapPolicy.PressBegins(Stage.FramesEnded, default).Deliberate ? "afresh" : "run";
        });

        Assert.Equal(expected, string.Join(' ', judged));
    }

    /// <summary>
    /// The host shows the stage at five seconds of its clock; three frames end, the first two shown at ten and eleven seconds,
    /// the third not yet. Says how many of the frames a press at a moment had seen: those shown by then; all that ended, once
    /// the last showing is past, as the frames not shown since brought nothing new; none at all before the first showing.
    /// </summary>
    [Theory]
    [InlineData(4, -1)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(10.5, 1)]
    [InlineData(11, 3)]
    [InlineData(30, 3)]
    public void APressHadSeenTheFramesShownBeforeItBegan(double at, long seen)
    {
        Assert.Equal(Stage.FramesEnded, TapPolicy.FramesSeenAt(0));
        long before = Stage.FramesEnded;
        TapPolicy.FrameShown(5);
        foreach (double shown in new[] { 10, 11, double.NaN })
        {
            Stage.Tick(Frame);
            if (!double.IsNaN(shown))
                TapPolicy.FrameShown(shown);
        }

        Assert.Equal(seen < 0 ? 0 : before + seen, TapPolicy.FramesSeenAt(at));
    }

    /// <summary>
    /// A button lies under the finger; a pop-up, a sheet over the screen with a button of its own, comes over it, and the player
    /// presses on the spot a while after the pop-up was first drawn. What took the press says whether the pop-up was seen.
    /// </summary>
    [Theory]
    // What came by itself, as a notice that the calendar opens, takes no press for a moment, nor lets it through.
    [InlineData("by itself", 0.1f, "")]
    [InlineData("by itself", 0.26f, "")]
    [InlineData("by itself", 0.32f, "popup")]
    [InlineData("by itself", 1, "popup")]
    // Nor does a card that came by itself without a sheet around it, whose button alone lies over the one beneath.
    [InlineData("by itself, a card alone", 0.1f, "")]
    [InlineData("by itself, a card alone", 0.32f, "popup")]
    // Nor does one that slid under the resting finger, as its panel moved by itself, until it has shown there for a moment.
    [InlineData("by itself, sliding under the finger", 0.1f, "")]
    [InlineData("by itself, sliding under the finger", 0.32f, "popup")]
    // What nobody can see takes no press, which goes to what is seen beneath it; and what shows only now is new.
    [InlineData("by itself, transparent", 1, "under")]
    [InlineData("by itself, a card alone, transparent", 1, "under")]
    [InlineData("by itself, shown only now", 0.1f, "")]
    [InlineData("by itself, shown only now", 0.32f, "popup")]
    // Where nothing that the player had seen lies under it, the press was aimed at it.
    [InlineData("by itself, over nothing", 0.1f, "popup")]
    // But not by a finger that was drumming there on nothing as it came: it aimed at nothing, and the popup waits for a
    // reaction's time and for the finger to pause.
    [InlineData("by itself, over nothing the finger drums on", 0.1f, "")]
    [InlineData("by itself, over nothing the finger drums on", 0.26f, "")]
    [InlineData("by itself, over nothing the finger drums on", 0.52f, "popup")]
    // But not where the button that the last tap took away had been, as the answer that it called for comes in its place:
    // the press was aimed at that button, whether it repeats the tap quickly or comes after a pause; once the player
    // could have seen what came, a press after a pause means what it finds.
    [InlineData("by itself, in the place of the button tapped", 0.1f, "")]
    [InlineData("by itself, in the place of the button tapped", 0.32f, "popup")]
    [InlineData("by itself, in the place of the button tapped, after a pause", 0.1f, "")]
    [InlineData("by itself, in the place of the button tapped, after a pause", 0.32f, "popup")]
    // What comes to be caught as it passes, as a sun that falls, takes a press at once.
    [InlineData("by itself, passing", 0, "popup")]
    // What a tap opens takes the next press at once.
    [InlineData("by a tap", 0, "popup")]
    // But what waits, as what closes a frame at a tap beside it, takes none until its wake is over, however it came.
    [InlineData("by a tap, waiting", 0.32f, "")]
    [InlineData("by a tap, waiting", 0.52f, "popup")]
    [InlineData("by itself, waiting", 0.32f, "")]
    [InlineData("by itself, waiting", 0.52f, "popup")]
    // But not what a timer of the game opens as it runs while a tap is answered: that came by itself.
    [InlineData("by a timer, as a tap is answered", 0, "")]
    [InlineData("by a timer, as a tap is answered", 0.32f, "popup")]
    [InlineData("by a tap going on at a reading pace", 0, "popup")]
    // But a tap that comes after it as the finger goes on, once the player could have seen what came and before he paused,
    // means to go on through the lines, and does not take what the lines opened; a lone tap on a one-line dialogue as well.
    [InlineData("by the last of taps going on at a reading pace", 0, "popup")]
    [InlineData("by the last of taps going on at a reading pace", 0.32f, "")]
    [InlineData("by the last of taps going on at a reading pace", 0.92f, "popup")]
    [InlineData("by a lone tap going on", 0, "popup")]
    [InlineData("by a lone tap going on", 0.32f, "")]
    [InlineData("by a lone tap going on", 0.52f, "popup")]
    // A control opened by a tap going on through lines under a drumming finger takes none of the run until a pause.
    [InlineData("by a tap going on in a run", 0, "")]
    [InlineData("by a tap going on in a run", 0.2f, "")]
    [InlineData("by a tap going on in a run", 0.46f, "")]
    [InlineData("by a tap going on in a run", 0.52f, "popup")]
    // Taps that go on steadily, slower than two a second, are a run too, which pauses only for a rest.
    [InlineData("by a tap going on at a steady slow pace", 0, "")]
    [InlineData("by a tap going on at a steady slow pace", 0.72f, "")]
    [InlineData("by a tap going on at a steady slow pace", 0.92f, "popup")]
    // But the next line, which goes on too, takes the run's taps.
    [InlineData("by a tap going on in a run, going on too", 0, "popup")]
    // Nor does what the lines lay over take the run's taps, when they leave it under the finger.
    [InlineData("by a tap going on in a run, beside what was there", 0, "")]
    [InlineData("by a tap going on in a run, beside what was there", 0.52f, "under")]
    // What came by itself as the finger goes on tapping, on anything and as slowly as two taps a second, takes none of its
    // taps, however long it has shown, until the finger rests.
    [InlineData("by itself as the finger drums", 0.1f, "")]
    [InlineData("by itself as the finger drums", 0.32f, "")]
    [InlineData("by itself as the finger drums", 0.52f, "")]
    [InlineData("by itself as the finger drums", 0.72f, "")]
    [InlineData("by itself as the finger drums", 0.92f, "popup")]
    [InlineData("by itself as the finger drums, passing", 0.1f, "popup")]
    // But what had come before the run began takes its taps.
    [InlineData("by itself, before a run", 0, "popup")]
    // Nor does what a tap of the run uncovered, closing what lay over it, take the run's taps.
    [InlineData("by a tap, closed by a tap that drums on", 0, "")]
    [InlineData("by a tap, closed by a tap that drums on", 0.32f, "")]
    [InlineData("by a tap, closed by a tap that drums on", 0.52f, "under")]
    // But what a tap of the run uncovered elsewhere takes them.
    [InlineData("by a tap, closed by a tap of the run elsewhere", 0, "under")]
    // Nor does what a tap brought in the place of what it took from under the finger, as the next row of a list that
    // closes up, take a tap that drums on once the player could have seen it come, until the finger pauses; but a finger
    // going on at a reading pace reads it, and one tapping elsewhere did not take it from under the finger.
    [InlineData("by a tap, replaced by a tap that drums on", 0.36f, "")]
    [InlineData("by a tap, replaced by a tap that drums on", 0.46f, "")]
    [InlineData("by a tap, replaced by a tap that drums on", 0.52f, "next")]
    [InlineData("by a tap, replaced by a tap going on at a reading pace", 0.68f, "next")]
    [InlineData("by a tap, replaced by a tap of the run elsewhere", 0.36f, "next")]
    public void APopupThatComesAsThePlayerTapsTakesOnlyAPressAimedAtIt(string came, float after, string taken)
    {
        var under = Show(NewButton("under").At(0, 0));
        var goOn = Show(NewButton("go on").At(0, -400).With(area => area.GoesOn = true));
        var popup = (came.EndsWith("waiting") ? NewWaitingButton("popup") : NewButton("popup")).At(0, 0).With(area => area.GoesOn = came.EndsWith("going on too"));
        var sheet = Show(new Node().Fill().Blocking().Hidden().Holding(popup));
        var opener = came.StartsWith("by a tap,") || came == "by a tap" ? Show(NewButton("opener").At(0, 400)) : goOn;
        var next = Show(NewButton("next").At(0, 0).Hidden());
        opener.Clicked += () => sheet.Active = true;
        Run(1);

        switch (came)
        {
            case "by a timer, as a tap is answered":
                // The tap's answer runs frames of the stage, in which the timer is due.
                Show(new Node()).After(0.1f, () => sheet.Active = true);
                Tap(Show(NewButton("runs on").At(0, -200).With(area => area.Clicked += () => Run(0.2f))).WorldBounds.Center);
                break;
            case "by a tap" or "by a tap, waiting":
                Tap(opener.WorldBounds.Center);
                break;
            case "by a tap, closed by a tap that drums on":
                Tap(opener.WorldBounds.Center);
                Run(1);
                popup.Clicked += () => sheet.Active = false;
                Tap(default);
                break;
            case "by a tap, replaced by a tap that drums on" or "by a tap, replaced by a tap going on at a reading pace":
                Tap(opener.WorldBounds.Center);
                Run(1);
                if (came.EndsWith("reading pace"))
                {
                    // A step before it sets the pace: a press a little slower than this one still goes on in the run.
                    Tap(opener.WorldBounds.Center + new Vector2(300, 0));
                    Run(0.6f);
                }
                popup.Clicked += () => (sheet.Active, next.Active) = (false, true);
                Tap(default);
                break;
            case "by a tap, replaced by a tap of the run elsewhere":
                Tap(opener.WorldBounds.Center);
                var other = Show(NewButton("other").At(0, -200).With(area => area.Clicked += () => (sheet.Active, next.Active) = (false, true)));
                Run(1);
                Tap(other.WorldBounds.Center);
                break;
            case "by a tap, closed by a tap of the run elsewhere":
                Tap(opener.WorldBounds.Center);
                Run(1);
                Tap(opener.WorldBounds.Center);
                sheet.Active = false;
                break;
            case "by itself as the finger drums" or "by itself as the finger drums, passing":
                Tap(new Vector2(0, 400));
                Run(0.52f);
                Tap(new Vector2(0, 400));
                sheet.Role = came.EndsWith("passing") ? Role.Passing : Role.None;
                sheet.Active = true;
                break;
            case "by itself, in the place of the button tapped" or "by itself, in the place of the button tapped, after a pause":
                under.Clicked += () => under.Active = false;
                Tap(default);
                Run(came.EndsWith("pause") ? 0.6f : 0.2f);
                sheet.Active = true;
                break;
            case "by itself, over nothing the finger drums on":
                under.Active = false;
                for (int tap = 0; tap < 3; tap++)
                {
                    Run(0.3f);
                    Tap(default);
                }
                Run(0.1f);
                sheet.Active = true;
                break;
            case "by itself, before a run":
                sheet.Active = true;
                Run(1);
                Tap(new Vector2(0, 400));
                Run(0.2f);
                break;
            case "by itself, sliding under the finger":
                sheet.Shift = new(300, 0);
                sheet.Active = true;
                Run(1);
                for (int step = 5; step >= 0; step--)
                {
                    sheet.Shift = new(step * 60, 0);
                    Run(Frame);
                }
                break;
            case "by itself, shown only now":
                sheet.Alpha = 0;
                sheet.Active = true;
                Run(1);
                sheet.Alpha = 1;
                break;
            case "by a tap going on at a steady slow pace":
                for (int tap = 0; tap < 3; tap++)
                {
                    Run(tap == 0 ? 0 : 0.7f);
                    sheet.Active = false;
                    Tap(goOn.WorldBounds.Center);
                }
                break;
            case "by a tap going on at a reading pace":
                Tap(goOn.WorldBounds.Center);
                Run(0.8f);
                sheet.Active = false;
                Tap(goOn.WorldBounds.Center);
                break;
            case "by the last of taps going on at a reading pace":
                for (int tap = 0; tap < 3; tap++)
                {
                    Run(tap == 0 ? 0 : 1);
                    sheet.Active = false;
                    Run(Frame);
                    Tap(goOn.WorldBounds.Center);
                }
                break;
            case "by a lone tap going on":
                Tap(goOn.WorldBounds.Center);
                break;
            case "by a tap going on in a run" or "by a tap going on in a run, going on too" or
                "by a tap going on in a run, beside what was there":
                Tap(goOn.WorldBounds.Center);
                sheet.Active = false;
                Run(0.2f);
                Tap(goOn.WorldBounds.Center);
                if (came.EndsWith("what was there"))
                    (sheet.BlocksPointer, popup.Position) = (false, new(0, 400));
                break;
            default:
                sheet.BlocksPointer = !came.StartsWith("by itself, a card alone");
                if (came.EndsWith("transparent"))
                    sheet.Alpha = 0;
                under.Active = came != "by itself, over nothing";
                sheet.Role = came == "by itself, passing" ? Role.Passing : Role.None;
                sheet.Active = true;
                break;
        }

        Run(Frame);
        Assert.True(popup.HasBeenDrawn);
        Run(after);
        events.Clear();
        Tap(default);

        Assert.Equal(taken, string.Join(' ', events));
    }

    /// <summary>
    /// A choice that taps going on through lines opened closes at a tap beside it once the first tap after it has been let
    /// pass and the finger has paused: sooner after drumming fast than after taps going on steadily at a slower pace.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.4f, false)]
    [InlineData(0.2f, 0.6f, true)]
    [InlineData(0.7f, 0.8f, false)]
    [InlineData(0.7f, 1, true)]
    public void AChoiceThatTapsGoingOnOpenedWakesOnceTheFingerHasPaused(float step, float rest, bool awake)
    {
        var choice = Show(new Waking());
        Show(NewButton("go on").With(area => area.GoesOn = true));
        for (int tap = 0; tap < 4; tap++)
        {
            Run(step);
            Tap(default);
        }
        choice.Wake.Begin(holdsAChoice: true);
        Run(step);
        Tap(default);
        Run(rest);

        Assert.Equal(awake, choice.Wake.IsAwake);
    }

    /// <summary>
    /// An area that waits before it takes a tap comes over a button, or over nothing, and the player presses on it a while
    /// later: whether a press now would count for it, as a driver asks, says what the press does. The area stops the press
    /// until its wake is over, and what lies under it takes none meanwhile, nor does it take one of those passed on through
    /// a cover over it.
    /// </summary>
    [Theory]
    [InlineData("by a tap", 0.32f, "")]
    [InlineData("by a tap", 0.52f, "waits")]
    // A wait is no newness: over nothing that the player had seen, it still takes no press.
    [InlineData("by itself, over nothing", 0.1f, "")]
    [InlineData("by itself, over nothing", 0.52f, "waits")]
    [InlineData("under a cover, the tap passed on", 0.32f, "")]
    [InlineData("under a cover, the tap passed on", 0.52f, "waits")]
    public void AnAreaThatWaitsTakesNoPressUntilItsWakeIsOver(string came, float after, string taken)
    {
        var under = Show(NewButton("under"));
        var waits = Show(NewWaitingButton("waits").Fill().Hidden());
        var opener = Show(NewButton("opener").At(0, 400));
        var cover = Show(new Node().Fill().Blocking().Hidden());
        opener.Clicked += () => waits.Active = true;
        under.Active = came != "by itself, over nothing";
        Run(1);
        if (came == "by itself, over nothing")
            waits.Active = true;
        else
            Tap(opener.WorldBounds.Center);
        cover.Active = came.StartsWith("under a cover");
        Run(Frame + after);
        bool takesNow = TapPolicy.TakesPressNow(waits);
        events.Clear();

        if (cover.Active)
        {
            var taps = new TapPolicy.TapsSince();
            taps.Begin();
            // The frame after the one that opens it still reports the press that opened it.
            Run(2 * Frame);
            Tap(default);
            Assert.True(taps.Ended());
            taps.PassOn<Button>(cover);
        }
        else
            Tap(default);

        Assert.Equal((taken, taken != ""), (string.Join(' ', events), takesNow));
    }

    /// <summary>
    /// The player presses an area that waits, long awake, and its wait begins again while the finger is down, as a frame that
    /// shows something new opens once more: letting go soon after clicks it only if it was not put back to sleep, for the
    /// press was aimed at what it showed before.
    /// </summary>
    [Theory]
    [InlineData("held", "waits")]
    [InlineData("put back to sleep", "")]
    [InlineData("switched off and on", "")]
    public void AnAreaThatWaitsAgainWhilePressedIsNotClickedAsItIsLetGo(string meanwhile, string clicked)
    {
        var waits = Show(NewWaitingButton("waits"));
        Run(1);
        Press(default);
        Run(0.1f);
        if (meanwhile == "put back to sleep")
            waits.Sleep();
        else if (meanwhile == "switched off and on")
        {
            waits.Active = false;
            Stage.Tick(Frame);
            waits.Active = true;
        }
        Run(0.1f);
        Pointer.Release(default);

        Assert.Equal(clicked, string.Join(' ', events));
    }

    /// <summary>How long a hold waits between its repeats, by how long it has lasted: ever faster, each whole second.</summary>
    [Theory]
    [InlineData(0f, 0.4f)]
    [InlineData(0.5f, 0.4f)]
    [InlineData(0.95f, 0.4f)]
    // A whole second is reached a moment early, as a repeat is due.
    [InlineData(0.9995f, 0.2f)]
    [InlineData(1f, 0.2f)]
    [InlineData(1.99f, 0.2f)]
    [InlineData(2f, 0.12f)]
    [InlineData(3.5f, 0.08f)]
    [InlineData(4f, 0.04f)]
    [InlineData(5f, 0.02f)]
    [InlineData(60f, 0.02f)]
    public void AHoldRepeatsEverFasterEachWholeSecond(float held, float interval) =>
        Assert.Equal(interval, TapPolicy.RepeatInterval(held));

    /// <summary>
    /// The frames, at sixty a second, in which a hold of so many seconds repeats, as a control that asks once a frame: the first
    /// as the long press begins, then every 0.4 s until a second, every 0.2 s until two, then every 0.12 s; at 0.02 s, from
    /// five seconds on, every other frame (the last ten frames before five seconds on, for the longest hold).
    /// </summary>
    [Theory]
    [InlineData(0.3f, "")]
    [InlineData(0.9f, "24 48")]
    [InlineData(2.5f, "24 48 60 72 84 96 108 120 128 136 144")]
    [InlineData(5.2f, "291 294 297 300 302 304 306 308 310 312")]
    public void AHoldRepeatsInTheFramesThatReachItsInterval(float seconds, string frames)
    {
        const int PerSecond = 60;
        List<int> repeats = [];
        float repeatedAt = 0;
        for (int frame = 1; frame <= seconds * PerSecond; frame++)
        {
            float held = (float)((double)frame / PerSecond);
            if (!TapPolicy.RepeatsNow(held, repeatedAt))
                continue;
            repeatedAt = held;
            repeats.Add(frame);
        }

        Assert.Equal(frames, string.Join(' ', seconds > 5 ? repeats.Where(frame => frame > 5 * PerSecond - 10) : repeats));
    }

    /// <summary>A press on a button that a list around it can drag, held for a while and then ended in one way.</summary>
    [Theory]
    [InlineData("let go", 0.1f, TapPolicy.Release.Tap)]
    [InlineData("let go", 0.5f, TapPolicy.Release.LongPress)]
    [InlineData("dragged away", 0.1f, TapPolicy.Release.LongPress)]
    // The window lost the focus under the finger: whatever the press began ends, and it is neither.
    [InlineData("cancelled", 0.1f, TapPolicy.Release.Cancelled)]
    [InlineData("cancelled", 0.5f, TapPolicy.Release.Cancelled)]
    public void APressLetGoOfAControlIsATapALongPressOrNothing(string ended, float held, TapPolicy.Release judged)
    {
        var list = Show(new PointerArea().Size(300).With(area => area.DragBegan += _ => { }));
        var button = list.Add(NewButton("button"));
        var seen = new List<TapPolicy.Release>();
        button.Released += _ => seen.Add(TapPolicy.Judge(held));
        Run(1);
        Press(default);
        Run(held);
        switch (ended)
        {
            case "let go":
                Pointer.Release(default);
                break;
            case "dragged away":
                Pointer.Move(new Vector2(0, 40));
                Pointer.Release(new Vector2(0, 40));
                break;
            case "cancelled":
                Pointer.Cancel();
                break;
        }

        Assert.Equal([judged], seen);
    }

    /// <summary>A button along the window's bottom edge, pressed on it and let go below the window.</summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(15, true)]
    [InlineData(17, false)]
    public void AFingerThatSlipsOutOfTheWindowByLessThanTheSlopStillTaps(float below, bool taps)
    {
        var edge = Stage.Bounds.Bottom;
        Show(NewButton("edge").At(0, edge + 50));
        Run(1);
        Press(new Vector2(0, edge + 1));
        Pointer.Release(new Vector2(0, edge - below));

        Assert.Equal(taps ? ["edge"] : [], events);
    }

    /// <summary>
    /// A host reads its events late, after a frame that stalled, and gives each the time at which it came: a press and its
    /// release, on a button or on a pop-up that came by itself, stamped so long apart or so long after the pop-up's first
    /// frame. Every rule reads those times, not the frame's.
    /// </summary>
    [Theory]
    [InlineData("on a pop-up", 0.2f, "")]
    [InlineData("on a pop-up", 0.35f, "popup")]
    [InlineData("held", 0.3f, "Tap")]
    [InlineData("held", 0.45f, "LongPress")]
    public void APressIsJudgedByTheTimesAtWhichItsEventsCame(string what, float apart, string judged)
    {
        var button = Show(NewButton("under"));
        button.Released += _ => events.Add(TapPolicy.Judge(button.PressSeconds).ToString());
        var sheet = ShowHiddenPopup();
        Run(1);
        if (what == "on a pop-up")
        {
            sheet.Active = true;
            Run(Frame);
        }
        double from = TapPolicy.Now;
        Run(0.6f);
        double pressed = what == "on a pop-up" ? from + apart : from;
        Pointer.Press(default, at: pressed);
        Pointer.Release(default, at: pressed + (what == "held" ? apart : Frame));

        Assert.Equal(judged, string.Join(' ', events.Where(e => e != "under")));
    }

    /// <summary>
    /// Taps as "name", "code:name" (the game clicks it), "drag:name" (a press on it dragged away) or "passed:name" (a tap on a
    /// sheet over it, passed on through the sheet). The controls tapped last are those that a press, or a tap passed on,
    /// clicked: the latest first, each once, three at most.
    /// </summary>
    [Theory]
    [InlineData("a", "a")]
    [InlineData("a b a", "a b")]
    [InlineData("a b c d", "d c b")]
    [InlineData("a code:b", "a")]
    [InlineData("drag:a", "")]
    [InlineData("a passed:d", "d a")]
    public void TheControlsTappedLastAreThoseThatTheFingerClicked(string taps, string expected)
    {
        var buttons = new[] { "a", "b", "c", "d" }.Select((name, i) => Show(NewButton(name).At(i * 200 - 300, 0))).ToDictionary(button => button.Name);
        var sheet = Show(new Node().Size(100).At(300, 0).Blocking());
        sheet.Active = false;
        Run(1);
        foreach (var tap in taps.Split(' '))
        {
            var (how, name) = tap.Split(':') is [var kind, var named] ? (kind, named) : ("tap", tap);
            var button = buttons[name];
            sheet.Active = how == "passed";
            Run(1);
            var at = button.WorldBounds.Center;
            switch (how)
            {
                case "code":
                    button.Click();
                    break;
                case "drag":
                    Drag(at, new Vector2(0, 300));
                    break;
                case "passed":
                    Tap(at);
                    Pointer.PassOn<Button>(sheet);
                    break;
                default:
                    Tap(at);
                    break;
            }
            Run(1);
        }

        Assert.Equal(expected, string.Join(' ', TapPolicy.LastTapped.Select(control => control.Name)));
    }

    sealed class Waking : Node
    {
        public TapPolicy.Wake Wake { get; } = new();

        protected override void OnUpdate(float deltaTime) => Wake.Update();
    }
}
