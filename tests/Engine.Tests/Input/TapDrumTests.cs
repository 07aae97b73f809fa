namespace Cloudpeak.Engine.Tests.Input;

/// <summary>
/// A finger that drums on a button that opens a confirm over it, as 升级 opens its confirm with its 确定 where the finger
/// lands, and a button held down that repeats, every event stamped on a host's clock as the window stamps them; double
/// clicks are judged by the rules, as the window has them judged.
/// </summary>
public class TapDrumTests : HostClockTapTest
{
    /// <summary>
    /// "open" opens a confirm over itself; its "confirm" buys and closes it. Or "learn" turns, at its tap, to "unlearn" in its
    /// place, the same button with a new face, and back: to the player a new control that the tap opened, held as the confirm
    /// is. The finger taps "open" (or "learn") from rest so many times, a step apart, each press so far along from the one
    /// before. A drum of eight taps a second opens the confirm and takes none of it, however long it goes on, on one spot or
    /// creeping, each press on the spot of the one before however far from the first. The first press after the opening tap
    /// that beats (not a double click's second click, which beats nothing) answers it, as a lone tap a moment after: from
    /// rest, the second tap of a drum at a third of a second, and the third of one at a fifth, which is no third click, too
    /// long after the first. So does a press off the spot of the one before, aimed elsewhere, or one that a double click's
    /// second click left off the first click's spot, no third click either. What lay under the confirm that a tap of the drum
    /// closed takes none of its later taps: it buys once; and the face that a tap of the drum turned back takes none either.
    /// Or "leave" takes its screen away and brings one with a "strip" where it was, or a box's "buy" closes it and changes the
    /// count of the "tile" that it uncovers: what the drum's first tap brought under the finger, in the place of what it took
    /// away, takes no later tap of the drum at any beat; so does the "award" that a row brings where its "claim" hid. Or "open" opens a frame whose "scrim", which closes it at a tap beside
    /// its content, fills the stage: no later press of the run closes it, on the spot or wandering off it at each tap, before
    /// the finger pauses.
    /// </summary>
    [Theory]
    [InlineData("confirm", 0.125, 2, 0, "open")]
    [InlineData("confirm", 0.125, 3, 0, "open")]
    [InlineData("confirm", 0.125, 4, 0, "open")]
    [InlineData("confirm", 0.125, 8, 0, "open")]
    [InlineData("confirm", 0.125, 8, 2, "open")]
    [InlineData("confirm", 0.125, 4, 5, "open")]
    [InlineData("confirm", 0.125, 8, 5, "open")]
    [InlineData("confirm", 0.125, 8, 3, "open")]
    [InlineData("confirm", 0.125, 2, TapPolicy.FingerSlop - 1, "open")]
    // Beside the spot by more than the slop at once: aimed at the confirm, which a tap opened, and takes it at once.
    [InlineData("confirm", 0.125, 2, TapPolicy.FingerSlop + 1, "open confirm")]
    [InlineData("confirm", 0.125, 3, 10, "open confirm")]
    [InlineData("confirm", 0.2, 2, 0, "open")]
    [InlineData("confirm", 0.2, 3, 0, "open confirm")]
    [InlineData("confirm", 0.2, 8, 0, "open confirm")]
    [InlineData("confirm", 0.35, 2, 0, "open confirm")]
    [InlineData("confirm", 0.35, 3, 0, "open confirm")]
    [InlineData("confirm", 0.35, 8, 0, "open confirm")]
    [InlineData("face", 0.1, 8, 0, "learn")]
    [InlineData("face", 0.125, 4, 0, "learn")]
    [InlineData("face", 0.125, 8, 0, "learn")]
    [InlineData("face", 0.125, 8, 5, "learn")]
    [InlineData("face", 0.125, 2, TapPolicy.FingerSlop + 1, "learn unlearn")]
    [InlineData("face", 0.2, 2, 0, "learn")]
    [InlineData("face", 0.2, 3, 0, "learn unlearn")]
    [InlineData("face", 0.2, 8, 0, "learn unlearn")]
    [InlineData("face", 0.35, 2, 0, "learn unlearn")]
    [InlineData("face", 0.35, 3, 0, "learn unlearn")]
    // What the tap brings under the finger in the place of what it took away is held as a list that closes up holds its
    // next row, at any beat of the drum.
    [InlineData("leave", 0.15, 3, 0, "leave")]
    [InlineData("leave", 0.125, 8, 0, "leave")]
    [InlineData("leave", 0.2, 3, 0, "leave")]
    [InlineData("leave", 0.35, 2, 0, "leave")]
    [InlineData("relist", 0.15, 3, 0, "buy")]
    [InlineData("relist", 0.125, 8, 0, "buy")]
    [InlineData("relist", 0.2, 3, 0, "buy")]
    [InlineData("relist", 0.35, 2, 0, "buy")]
    [InlineData("fill", 0.125, 8, 0, "claim")]
    [InlineData("fill", 0.2, 4, 0, "claim")]
    [InlineData("fill", 0.35, 3, 0, "claim")]
    [InlineData("scrim", 0.2, 7, 0, "open")]
    [InlineData("scrim", 0.2, 7, 5, "open")]
    [InlineData("scrim", 0.2, 7, TapPolicy.FingerSlop + 1, "open")]
    [InlineData("scrim", 0.125, 8, TapPolicy.FingerSlop + 1, "open")]
    [InlineData("scrim", 0.35, 4, 0, "open")]
    [InlineData("scrim", 0.35, 4, TapPolicy.FingerSlop + 1, "open")]
    public void ADrumOnAButtonThatOpensAControlUnderItTakesWhatTheRuleGivesIt(string opener, double step, int taps, float drift,
        string taken)
    {
        var confirm = opener == "confirm" ? ConfirmOverItsOpener().Confirm : null;
        if (opener == "face")
            FaceThatTurns();
        if (opener == "leave")
            ScreenThatLeaves();
        if (opener == "relist")
            BoxOverATileThatItRelists();
        if (opener == "fill")
            RowThatFillsWhereItsClaimWas();
        if (opener == "scrim")
            ScrimOverItsOpener();
        Tick(1);
        for (int tap = 0; tap < taps; tap++)
        {
            if (tap > 0)
                Tick(step);
            TapAt(new Vector2(drift * tap, 0));
        }

        Assert.Equal(taken, string.Join(' ', events));
        if (confirm is not null)
            Assert.Equal(taken.EndsWith("open"), confirm.Active);
    }

    /// <summary>
    /// A drum whose first tap takes away what it lands on and brings another control in its place, each press let go so many
    /// seconds after it, as the window's finger lets go: "leave" brings a "strip" where it was, "relist" closes its box over a
    /// tile whose count it changes, and "claim" takes its row away as the list closes up, made afresh with the next row's
    /// "claim" where it was. A press sooner than a reaction time after that release was aimed where the player knew the next
    /// "claim" would be, and takes it; nothing else that came so, which he neither knew of nor aimed at, takes any tap of the
    /// drum. A press after the reaction time takes none of them.
    /// </summary>
    [Theory]
    [InlineData("leave", 0.3125, 2, 0.03125, "leave")]
    [InlineData("leave", 0.203125, 3, 0.125, "leave")]
    [InlineData("leave", 0.375, 2, 0.03125, "leave")]
    [InlineData("relist", 0.3125, 2, 0.03125, "buy")]
    [InlineData("relist", 0.15625, 4, 0.109375, "buy")]
    [InlineData("claim", 0.3125, 2, 0.03125, "claim claim")]
    [InlineData("claim", 0.203125, 3, 0.125, "claim claim")]
    [InlineData("claim", 0.375, 2, 0.03125, "claim")]
    public void ADrumTakesWhatItsTapBroughtInThePlaceOfWhatItTookOnlyAsTheNextOfIt(string opener, double step, int taps,
        double holdFor, string taken)
    {
        if (opener == "leave")
            ScreenThatLeaves();
        else if (opener == "relist")
            BoxOverATileThatItRelists();
        else
            RowsThatCloseUp();
        Tick(1);
        Drum(default, step, taps, holdFor);

        Assert.Equal(taken, string.Join(' ', events));
    }

    /// <summary>
    /// A drum of eight taps a second from rest on "open", whose first tap opened the confirm, or on "learn", whose first tap
    /// turned it to "unlearn", is over after so many taps; the finger taps once more on the spot so long after its last. The
    /// confirm, or the new face, waits until the pause that the drum's beat asks for (<see cref="TapPolicy.PauseAfter"/>,
    /// half a second), to the moment, and takes the tap that comes then.
    /// </summary>
    [Theory]
    [InlineData("confirm", 4, -Step, "open")]
    [InlineData("confirm", 4, 0, "open confirm")]
    [InlineData("confirm", 8, -Step, "open")]
    [InlineData("confirm", 8, 0, "open confirm")]
    [InlineData("confirm", 8, Step, "open confirm")]
    [InlineData("face", 4, -Step, "learn")]
    [InlineData("face", 4, 0, "learn unlearn")]
    [InlineData("face", 8, -Step, "learn")]
    [InlineData("face", 8, 0, "learn unlearn")]
    public void ADrumThatStopsForThePauseTakesWhatItOpenedFromItsMoment(string opener, int taps, double beside, string taken)
    {
        if (opener == "confirm")
            ConfirmOverItsOpener();
        else
            FaceThatTurns();
        Tick(1);
        Drum(default, 0.125, taps);
        double pause = TapPolicy.PauseAfter;
        Assert.Equal(0.5, pause);
        Tick(pause + beside);
        TapAt(default);

        Assert.Equal(taken, string.Join(' ', events));
    }

    /// <summary>
    /// A double click on "open" at a tenth of a second, then a third and a fourth click on with the same step: the double
    /// click opens the confirm once, the third click, a second click still, does nothing, and the fourth, which beats a drum
    /// that had beaten since the confirm opened, takes none of it. After a pause a lone tap buys.
    /// </summary>
    [Fact]
    public void ADoubleClickThenAThirdAndFourthOpenTheConfirmOnce()
    {
        var (confirm, _) = ConfirmOverItsOpener();
        Tick(1);
        for (int click = 0; click < 4; click++)
        {
            if (click > 0)
                Tick(0.1);
            TapAt(default);
        }
        Assert.Equal(["open"], events);
        Assert.True(confirm.Active);

        Tick(1);
        TapAt(default);
        Assert.Equal(["open", "confirm"], events);
    }

    /// <summary>
    /// The finger drums at eight taps a second on a confirm's "again", which buys and, in the same frame, closes the confirm
    /// and opens it once more: shown again as the same node, or as a new one that takes the place of the old. The first
    /// tap after rest is the player's own, and buys; the drum's later taps, which land on what its own tap opened under it,
    /// take nothing until the finger pauses.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADrumOnAConfirmThatClosesAndReopensInOneFrameBuysOnce(bool anew)
    {
        var root = Show(new Node().Fill());
        int bought = 0;
        Node Confirm()
        {
            var again = NewButton("again");
            var sheet = new Node().Fill().Blocking().Holding(again);
            again.Clicked += () =>
            {
                bought++;
                sheet.Active = false;
                if (anew)
                {
                    sheet.Destroy();
                    root.Add(Confirm());
                }
                else
                    sheet.Active = true;
            };
            return sheet;
        }
        root.Add(Confirm());
        Tick(1);
        Drum(default, 0.125, 8);
        Tick(0.125);
        Assert.Equal(1, bought);

        Tick(1);
        TapAt(default);
        Assert.Equal(2, bought);
    }

    /// <summary>
    /// The drum of <see cref="ADrumOnAButtonThatOpensAControlUnderItTakesWhatTheRuleGivesIt"/> after so many presses have
    /// begun, past what a 32-bit count holds: the count goes on, and the rule with it.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 3L)]
    [InlineData(uint.MaxValue - 2L)]
    public void ADrumPastTwoToTheThirtyFirstPressesIsJudgedAsAnyOther(long pressesBefore)
    {
        ConfirmOverItsOpener();
        Tick(1);
        TapPolicy.Memory.Pace.Presses = TapPolicy.Memory.Pace.RunBeganAfter = pressesBefore;
        Drum(default, 0.125, 8);
        Tick(0.125);
        Assert.Equal(["open"], events);

        Tick(1);
        TapAt(default);
        Assert.Equal(["open", "confirm"], events);
        Assert.True(TapPolicy.Memory.Pace.Presses > int.MaxValue);
    }

    /// <summary>
    /// The input clock stands still while the finger drums, as a host whose clock is stuck stamps every press the same: every
    /// press after the first is the first's second click, one tap with it, and the confirm takes none of them. It then jumps
    /// ten seconds on, as after the machine slept: the next press comes after a pause, is the player's own, and buys.
    /// </summary>
    [Fact]
    public void ADrumOnAStuckClockTakesOneTapAndAJumpEndsTheRun()
    {
        ConfirmOverItsOpener();
        Tick(1);
        for (int tap = 0; tap < 6; tap++)
        {
            TapAt(default);
            Stage.Tick((float)Step);
            TapPolicy.FrameShown(now);
        }
        Assert.Equal(["open"], events);

        now += 10;
        Tick(Step);
        TapAt(default);
        Assert.Equal(["open", "confirm"], events);
    }

    /// <summary>
    /// A button held down for ten seconds repeats as the rules time it: the first repeat as the long press begins, never
    /// more than one a frame, and never a longer gap than the first interval. A notice comes by itself beside the button
    /// halfway through, and the repeats go on, and letting go on the button clicks it once more, as a hold does; one that comes
    /// over it ends the hold for good: no repeat after it, and letting go taps neither the button nor the notice, which a
    /// deliberate tap then takes.
    /// </summary>
    [Theory]
    [InlineData("beside")]
    [InlineData("over it")]
    public void ATenSecondHoldRepeatsUntilANoticeComesOverIt(string where)
    {
        var button = Show(new Repeating().Named("button").Size(100).With(held => held.Clicked += () => events.Add("button")));
        var notice = Show(new Node().Fill().Blocking().Hidden().Holding(NewButton("notice")));
        if (where == "beside")
            notice.Size(100).At(0, 300);
        Tick(1);
        double pressedAt = now;
        Pointer.Press(default, TapPolicy.FramesSeenAt(now), at: now);
        List<double> repeats = [];
        button.Repeated += () => repeats.Add(now - pressedAt);
        Tick(5);
        notice.Active = true;
        Tick(5);
        Pointer.Release(default, now);

        Assert.InRange(repeats[0], TapPolicy.LongPress, TapPolicy.LongPress + Step);
        Assert.Equal(repeats.Count, repeats.Distinct().Count());
        Assert.All(repeats.Zip(repeats.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, Step, TapPolicy.LongPress + Step));
        if (where == "beside")
            Assert.InRange(repeats[^1], 10 - 2 * Step, 10);
        else
            Assert.InRange(repeats[^1], 5 - 2 * Step, 5 + Step);
        Assert.Equal(where == "beside" ? ["button"] : [], events);

        Tick(1);
        TapAt(default);
        Assert.Equal(where == "beside" ? ["button", "button"] : ["notice"], events);
    }

    /// <summary>
    /// A button held down repeating, while the input clock stands still for two seconds of frames and then jumps a minute
    /// on: no repeat while it stands, since the hold has lasted no longer, and one for the frame of the jump, not a burst of
    /// all that a minute would have held; then the fastest, one every 0.02 s at most.
    /// </summary>
    [Fact]
    public void AHeldButtonRepeatsOnceAFrameWhateverTheClockDoes()
    {
        var button = Show(new Repeating().Named("button").Size(100));
        Tick(1);
        Pointer.Press(default, TapPolicy.FramesSeenAt(now), at: now);
        Tick(1);
        int before = button.Repeats;
        for (int frame = 0; frame < 128; frame++)
        {
            Stage.Tick((float)Step);
            TapPolicy.FrameShown(now);
        }
        Assert.Equal(before, button.Repeats);

        now += 60;
        Tick(Step);
        Assert.Equal(before + 1, button.Repeats);
        Tick(1);
        Assert.Equal(before + 1 + 32, button.Repeats);
        Pointer.Release(default, now);
    }

    /// <summary>A button "open" and, hidden over it, a sheet holding "confirm" where the finger lands, which closes it.</summary>
    (Node Confirm, Button Open) ConfirmOverItsOpener()
    {
        var open = Show(NewButton("open"));
        var confirm = NewButton("confirm");
        var sheet = Show(new Node().Fill().Blocking().Hidden().Holding(confirm));
        open.Clicked += () => sheet.Active = true;
        confirm.Clicked += () => sheet.Active = false;
        return (sheet, open);
    }

    /// <summary>
    /// A button "open" and, hidden over it, a frame that closes at a tap beside its content: its "scrim" fills the stage, and
    /// waits the frame's opening time before it takes a tap.
    /// </summary>
    void ScrimOverItsOpener()
    {
        var open = Show(NewButton("open"));
        var scrim = NewWaitingButton("scrim").Fill();
        var frame = Show(new Node().Fill().Blocking().Hidden().Holding(scrim));
        open.Clicked += () => frame.Active = true;
        scrim.Clicked += () => frame.Active = false;
    }

    /// <summary>
    /// A screen whose "leave" takes it away and brings another in its place, with a "strip" where "leave" was: to the player
    /// a new control that the tap opened, as the story map that a won level's 离开 brings, with its chat strip under the
    /// finger.
    /// </summary>
    void ScreenThatLeaves()
    {
        var leave = NewButton("leave");
        var screen = Show(new Node().Fill().Holding(leave));
        leave.Clicked += () =>
        {
            screen.Destroy();
            Show(new Node().Fill().Holding(NewButton("strip")));
        };
    }

    /// <summary>
    /// A box shown over a "tile", whose "buy" closes it and changes the tile's count in its place, as a shop's goods shown
    /// anew under the 购买 box whose 确定 bought: the tile that it uncovers is, to the player, a control that the tap opened.
    /// </summary>
    void BoxOverATileThatItRelists()
    {
        var tile = Show(NewButton("tile").Holding(new Label("5")));
        var buy = NewButton("buy");
        var box = Show(new Node().Fill().Blocking().Holding(buy));
        buy.Clicked += () =>
        {
            box.Active = false;
            tile.Text = "4";
        };
    }

    /// <summary>
    /// A row whose "claim", at its end, hides at its tap as a slot before it takes an "award" that comes where the claim was,
    /// as a milestone's 领取 as the next tier's awards fill its row. Read as it hides, the claim would lie at the row's
    /// middle; it went from under the finger where it was drawn.
    /// </summary>
    void RowThatFillsWhereItsClaimWas()
    {
        var (slot, claim) = (new Row().Gap(0), NewButton("claim"));
        Show(new Row().Gap(0).Holding(Block(200, 100), slot, claim).At(-100, 0));
        claim.Clicked += () =>
        {
            slot.Add(NewButton("award"));
            claim.Active = false;
        };
    }

    /// <summary>A list of rows, each a "claim" that takes its row away; the list is made again of those left.</summary>
    void RowsThatCloseUp()
    {
        var list = Show(new Node().Fill());
        int rows = 6;
        void Fill()
        {
            list.DestroyChildren();
            for (int i = 0; i < rows; i++)
            {
                var claim = NewButton("claim").At(0, -120 * i);
                claim.Clicked += () =>
                {
                    rows--;
                    Fill();
                };
                list.Add(claim);
            }
        }
        Fill();
    }

    /// <summary>A button that notes its face, "learn" or "unlearn", at each tap, and turns it to the other.</summary>
    Button FaceThatTurns()
    {
        var button = Show(new Button().Size(100).Holding(new Label("learn")));
        button.Clicked += () =>
        {
            events.Add(button.Text);
            button.Text = button.Text == "learn" ? "unlearn" : "learn";
        };
        return button;
    }

    /// <summary>Repeats while it is held, as the rules time a hold's repeats, as a stepper's + does.</summary>
    sealed class Repeating : Button
    {
        float repeatedAt;

        public int Repeats { get; private set; }

        public event Action? Repeated;

        protected override void OnPress(PointerEvent e)
        {
            repeatedAt = 0;
            base.OnPress(e);
        }

        protected override void OnUpdate(float deltaTime)
        {
            if (!IsPressed || !TapPolicy.RepeatsNow(PressSeconds, repeatedAt))
                return;
            repeatedAt = PressSeconds;
            Repeats++;
            Repeated?.Invoke();
        }
    }
}
