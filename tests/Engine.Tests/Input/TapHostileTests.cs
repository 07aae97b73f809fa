namespace Cloudpeak.Engine.Tests.Input;

/// <summary>
/// Input no player means to give, and stages that change around the finger in the worst ways, tried against the tap rules:
/// none may leave a control deaf for good, make it act twice, or give it a press that was aimed elsewhere.
/// </summary>
public class TapHostileTests : TapTest
{
    /// <summary>The host's clock, on which every event below is stamped.</summary>
    double now = 100;

    public TapHostileTests()
    {
        TapPolicy.UseClock(() => now);
        TapPolicy.JudgeDoubleClicks();
    }

    /// <summary>
    /// A button lies under the finger; the host hands on some odd input around it. What the odd input took, and what a
    /// deliberate tap a second later took, say whether it did harm.
    /// </summary>
    [Theory]
    [InlineData("a release with no press", "", "button")]
    [InlineData("a press with no release, then another press and its release", "button", "button")]
    [InlineData("a press with no release that leaves the window", "", "button")]
    // The rules judge the second of two presses at one instant as coming again, as the window has them judge.
    [InlineData("two presses and releases at one instant", "button", "button")]
    [InlineData("a press far outside the window", "", "button")]
    [InlineData("a press and release stamped before the frame shown", "button", "button")]
    [InlineData("the clock stands still over many frames", "button", "button")]
    [InlineData("a release stamped before its press", "button", "button")]
    [InlineData("a pause of a month", "button", "button")]
    [InlineData("the focus lost under a press", "", "button")]
    public void OddInputLeavesNoControlDeafNorActingTwice(string how, string odd, string after)
    {
        Show(NewButton("button"));
        Tick(1);
        var far = new Vector2(0, Stage.Bounds.Bottom - 5000);
        switch (how)
        {
            case "a release with no press":
                Pointer.Release(default, now);
                break;
            case "a press with no release, then another press and its release":
                Pointer.Press(default, at: now);
                Tick(0.1f);
                Pointer.Press(default, at: now);
                Tick(0.1f);
                Pointer.Release(default, now);
                break;
            case "a press with no release that leaves the window":
                Pointer.Press(default, at: now);
                Tick(0.1f);
                Pointer.Move(far);
                Tick(0.2f);
                Pointer.Cancel();
                break;
            case "two presses and releases at one instant":
                Pointer.Press(default, at: now);
                Pointer.Release(default, now);
                Pointer.Press(default, at: now);
                Pointer.Release(default, now);
                break;
            case "a press far outside the window":
                Pointer.Press(far, at: now);
                Tick(0.1f);
                Pointer.Release(far, now);
                break;
            case "a press and release stamped before the frame shown":
                Pointer.Press(default, at: now - 0.05);
                Pointer.Release(default, now - 0.04);
                break;
            case "the clock stands still over many frames":
                for (int i = 0; i < 100; i++)
                    Stage.Tick(Frame);
                Pointer.Press(default, at: now);
                Pointer.Release(default, now);
                break;
            case "a release stamped before its press":
                Pointer.Press(default, at: now);
                Pointer.Release(default, now - 1);
                break;
            case "a pause of a month":
                now += 30 * 24 * 3600;
                Stage.Tick(Frame);
                Pointer.Press(default, at: now);
                Pointer.Release(default, now);
                break;
            case "the focus lost under a press":
                Pointer.Press(default, at: now);
                Tick(0.1f);
                Pointer.Cancel();
                Pointer.Release(default, now);
                break;
        }
        Assert.Equal(odd, string.Join(' ', events));
        events.Clear();
        Tick(1);
        TapAt(default);

        Assert.Equal(after, string.Join(' ', events));
    }

    /// <summary>
    /// The stage changes around a finger on a button in one of the worst ways, and the player presses a while after. What
    /// took the press says whether it went to what he could see.
    /// </summary>
    [Theory]
    // A pop-up that comes and goes again before any frame shows it was never there.
    [InlineData("a pop-up comes and goes in one frame", 0, "under")]
    // One that was drawn, went and came back in one frame, stays what it was.
    [InlineData("a drawn pop-up goes and comes back in one frame", 0, "popup")]
    [InlineData("a drawn pop-up goes and comes back in one frame", 0.35f, "popup")]
    // But one that comes back changed, or that was put away and taken out again, is new to the player.
    [InlineData("a drawn pop-up goes and comes back in one frame with new words", 0, "")]
    [InlineData("a drawn pop-up goes and comes back in one frame with new words", 0.1f, "")]
    [InlineData("a drawn pop-up goes and comes back in one frame with new words", 0.35f, "popup")]
    [InlineData("a drawn pop-up goes and comes back in one frame, then takes new words", 0.1f, "")]
    [InlineData("a drawn pop-up goes and comes back in one frame elsewhere", 0.1f, "")]
    [InlineData("a drawn pop-up goes and comes back in one frame in front of another", 0.1f, "")]
    [InlineData("a drawn pop-up is put away and taken out again in one frame", 0.1f, "")]
    [InlineData("a drawn pop-up is put away and taken out again in one frame", 0.35f, "popup")]
    // A cover that slides away by itself and back: what it uncovered for a moment took nothing, and it is itself again.
    [InlineData("a cover slides off and back", 0.35f, "popup")]
    [InlineData("a cover slides off and stays away", 0.1f, "")]
    [InlineData("a cover slides off and stays away", 0.35f, "under")]
    // The button held down is destroyed, and another comes by itself in its place before the finger lets go.
    [InlineData("the pressed button is destroyed and replaced", 0.35f, "popup")]
    // A pop-up comes by itself and goes again at each frame, for a while, then stays away: the button is not deaf for good.
    [InlineData("a pop-up flickers for a while", 0.35f, "under")]
    // A cover that lay over the button is destroyed by itself while the finger rests on it, pressed.
    [InlineData("the cover is destroyed under a press", 0.35f, "under")]
    // The host's clock goes back an hour after a pop-up came and was seen: it is not deaf until the clock comes round again.
    [InlineData("the clock goes back an hour", 0.35f, "popup")]
    public void WhatChangesAroundTheFingerTakesOnlyWhatThePlayerSaw(string how, float after, string taken)
    {
        Show(NewButton("under"));
        var popup = NewButton("popup");
        var words = new Label { Text = "年度支出" }.At(0, 300);
        var sheet = Show(new Node().Fill().Blocking().Hidden().Holding(popup, words));
        Tick(1);
        switch (how)
        {
            case "a pop-up comes and goes in one frame":
                sheet.Active = true;
                sheet.Active = false;
                break;
            case "a drawn pop-up goes and comes back in one frame":
                sheet.Active = true;
                Tick(1);
                sheet.Active = false;
                sheet.Active = true;
                break;
            case "a drawn pop-up goes and comes back in one frame with new words":
                sheet.Active = true;
                Tick(1);
                sheet.Active = false;
                words.Text = "弟子成长";
                sheet.Active = true;
                break;
            case "a drawn pop-up goes and comes back in one frame, then takes new words":
                sheet.Active = true;
                Tick(1);
                sheet.Active = false;
                sheet.Active = true;
                words.Text = "弟子成长";
                break;
            case "a drawn pop-up goes and comes back in one frame elsewhere":
                sheet.Active = true;
                Tick(1);
                sheet.Active = false;
                sheet.Position = new Vector2(30, 0);
                sheet.Active = true;
                break;
            case "a drawn pop-up goes and comes back in one frame in front of another":
                Show(new Node().Size(100).At(300, 0).Blocking());
                sheet.Active = true;
                Tick(1);
                sheet.Active = false;
                sheet.BringToFront();
                sheet.Active = true;
                break;
            case "a drawn pop-up is put away and taken out again in one frame":
                sheet.Active = true;
                Tick(1);
                sheet.Active = false;
                sheet.SetParent(null);
                sheet.Active = true;
                Stage.Root.Add(sheet);
                break;
            case "a cover slides off and back" or "a cover slides off and stays away":
                sheet.Active = true;
                Tick(1);
                sheet.Position = new Vector2(2000, 0);
                Tick(0.1f);
                if (how.EndsWith("back"))
                    sheet.Position = default;
                break;
            case "the pressed button is destroyed and replaced":
                Pointer.Press(default, at: now);
                Tick(0.1f);
                Stage.Root.Children[0].Destroy();
                sheet.Active = true;
                Tick(0.1f);
                Pointer.Release(default, now);
                Assert.Empty(events);
                break;
            case "a pop-up flickers for a while":
                for (int i = 0; i < 50; i++)
                {
                    sheet.Active = !sheet.Active;
                    Tick(Frame);
                }
                sheet.Active = false;
                break;
            case "the clock goes back an hour":
                sheet.Active = true;
                Tick(1);
                now -= 3600;
                break;
            case "the cover is destroyed under a press":
                sheet.Active = true;
                Tick(1);
                Pointer.Press(default, at: now);
                Tick(0.1f);
                sheet.Destroy();
                Tick(0.1f);
                Pointer.Release(default, now);
                Assert.Empty(events);
                break;
        }
        Tick(after);
        events.Clear();
        TapAt(default);

        Assert.Equal(taken, string.Join(' ', events));
    }

    /// <summary>
    /// A tap on a button opens a panel whose own button lies under the finger; the finger comes down again. What the presses
    /// took says whether the panel's button acted on a press meant for the first, and whether it hears a deliberate one.
    /// </summary>
    [Theory]
    // The second click of a fast double click is one tap with the first: the panel's button takes none of it.
    [InlineData("a double click", "open")]
    // A second tap a moment later, the player's answer to what he opened.
    [InlineData("a tap after a moment", "open confirm")]
    // A run of taps drumming through a dialogue's lines opens the panel: it waits for a deliberate tap.
    [InlineData("drummed through lines", "")]
    [InlineData("drummed through lines, then a tap after a pause", "confirm")]
    public void APanelOpenedUnderTheFingerTakesOnlyAPressMeantForIt(string how, string taken)
    {
        var panel = Show(new Node().Fill().Blocking().Hidden().Holding(NewButton("confirm")));
        if (how.StartsWith("drummed"))
        {
            int line = 0;
            Show(new PointerArea().Fill().With(area => area.GoesOn = true)).Clicked += () => panel.Active |= ++line == 4;
            panel.BringToFront();
            Tick(1);
            for (int i = 0; i < 8; i++)
            {
                TapAt(default);
                Tick(0.3f);
            }
            if (how.EndsWith("pause"))
            {
                Tick(1);
                TapAt(default);
            }
        }
        else
        {
            Show(NewButton("open")).Clicked += () => panel.Active = true;
            panel.BringToFront();
            Tick(1);
            TapAt(default);
            Tick(how == "a double click" ? 0.1f : 0.4f);
            TapAt(default);
        }

        Assert.Equal(taken, string.Join(' ', events));
    }

    /// <summary>
    /// A finger holds a button down in one panel; another panel is brought in front of it and over it, then sent behind it
    /// again, by the game. The hold ends once the finger no longer rests on the button, and the letting go taps nothing.
    /// </summary>
    [Fact]
    public void APanelReorderedOverAHeldButtonEndsTheHoldAndTapsNothing()
    {
        int held = 0;
        var button = NewButton("held");
        button.Held += () => held++;
        var first = Show(new Node().Fill().Blocking().Holding(button));
        var second = Show(new Node().Fill().Blocking().Holding(NewButton("other")));
        first.BringToFront();
        Tick(1);
        Pointer.Press(default, at: now);
        Tick(0.5f);
        Assert.True(held > 0, "The button should have been held.");
        second.BringToFront();
        Tick(0.2f);
        int heldBefore = held;
        Tick(0.5f);
        Assert.Equal(heldBefore, held);
        first.BringToFront();
        Tick(0.1f);
        Pointer.Release(default, now);
        Assert.Empty(events);

        Tick(1);
        TapAt(default);
        Assert.Equal(["held"], events);
    }

    /// <summary>
    /// Thousands of buttons move and fade by themselves every frame, covers come and go and siblings are reordered, as the
    /// finger taps, for minutes on end. What the tap rules remember stays bounded, and is forgotten once the stage rests.
    /// </summary>
    [Fact]
    public void WhatTheRulesRememberStaysBoundedOverLongRunsOfThousandsOfNodes()
    {
        var grid = Show(new Node().Fill());
        var buttons = Enumerable.Range(0, 2000).Select(i => grid.Add(NewButton($"b{i}").At(i % 50 * 2, i / 50 * 2))).ToList();
        Tick(1);
        int mostMoved = 0, mostPlacings = 0;
        for (int frame = 0; frame < 3000; frame++)
        {
            foreach (var button in buttons)
                button.Position += new Vector2(frame % 2 == 0 ? 1 : -1, 0);
            buttons[frame % buttons.Count].Alpha = frame % 3 == 0 ? 0.5f : 1;
            buttons[frame % buttons.Count].BringToFront();
            var toast = Show(new Node().Size(50).Blocking());
            if (frame % 7 == 0)
                TapAt(new Vector2(frame % 40, 0));
            Stage.Tick(Frame);
            now += Frame;
            toast.Destroy();
            mostMoved = Math.Max(mostMoved, Remembered("moved"));
            mostPlacings = Math.Max(mostPlacings, Remembered("placings"));
        }
        // What moved in the last moment: each node once for the frames that a press may ask about.
        Assert.InRange(mostMoved, 0, buttons.Count + 1);
        Assert.InRange(mostPlacings, 0, (buttons.Count + 1) * (int)(TapPolicy.ReactionTime / Frame + 3));
        Tick(1);
        foreach (var memory in new[] { "moved", "placings", "lifted", "reordered" })
            Assert.True(Remembered(memory) == 0, $"{memory} still holds {Remembered(memory)} after the stage rested.");
        Assert.InRange(Remembered("gone"), 0, 32);
        Assert.InRange(Remembered("tapped"), 0, 3);
    }

    /// <summary>
    /// A few notices over a button, and many small toasts elsewhere, all time out in one frame (as a list's rows taken away with
    /// a notice that timed out): the button they uncovered takes no press at once, for all the other covers that went with them.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(40)]
    [InlineData(300)]
    public void AButtonUncoveredAmongManyCoversThatWentAtOnceWaitsToBeSeen(int toasts)
    {
        Show(NewButton("under"));
        List<Node> covers = [];
        for (int i = 0; i < 3; i++)
            covers.Add(Show(new Node().Fill().Blocking()));
        for (int i = 0; i < toasts; i++)
            covers.Add(Show(new Node().Size(10).At(200, 300 + i * 5).Blocking()));
        Tick(1);
        foreach (var cover in covers)
            cover.Active = false;
        AssertUncoveredWaitsToBeSeen();
    }

    /// <summary>
    /// A pop-up that the player saw goes from the stage and comes back, in the worst ways a caller may do it. Whether a tap
    /// so soon after takes it says whether it came back as he saw it, or as new, to be seen before it takes a tap.
    /// </summary>
    [Theory]
    // Nothing changed and no frame was drawn without it: it never went for the player.
    [InlineData("toggled hundreds of times in one frame", "popup")]
    [InlineData("its words set again as they were while away", "popup")]
    [InlineData("a notice taken from its pool again with the same words, in one frame", "")]
    // What changed within it, before the frame ends or while it was away, is new.
    [InlineData("a child's words change after it returns", "")]
    [InlineData("a child's words change while it is away", "")]
    [InlineData("a button added to it while it is away", "")]
    [InlineData("a hidden button of it shown while it is away", "")]
    [InlineData("faded and brought back while away", "")]
    [InlineData("re-parented and back in one frame", "")]
    [InlineData("its holder hidden and shown in one frame", "popup")]
    [InlineData("its holder hidden, its words changed, and shown in one frame", "")]
    // A frame drawn without it showed the player that it went.
    [InlineData("hidden in one frame and shown the next, unchanged", "")]
    [InlineData("hidden in one frame and shown after many frames not shown", "")]
    public void APopupThatGoesAndComesBackIsNewOnlyIfThePlayerCouldTell(string how, string taken)
    {
        Show(NewButton("under"));
        var popup = NewButton("popup");
        var words = new Label { Text = "年度支出" }.At(0, 300);
        var extra = NewButton("extra").At(0, -300).Hidden();
        var sheet = new Node().Fill().Blocking().Hidden().Holding(popup, new Node().Holding(words), extra);
        var holder = Show(new Node().Fill().Holding(sheet));
        var pool = new Node();
        sheet.Active = true;
        Tick(1);
        switch (how)
        {
            case "toggled hundreds of times in one frame":
                for (int i = 0; i < 500; i++)
                    sheet.Active = !sheet.Active;
                break;
            case "its words set again as they were while away":
                sheet.Active = false;
                words.Text = "年度支出";
                sheet.Active = true;
                break;
            case "a notice taken from its pool again with the same words, in one frame":
                sheet.Active = false;
                sheet.SetParent(pool);
                sheet.SetParent(holder);
                sheet.Active = true;
                break;
            case "a child's words change after it returns":
                sheet.Active = false;
                sheet.Active = true;
                words.Text = "弟子成长";
                break;
            case "a child's words change while it is away":
                sheet.Active = false;
                words.Text = "弟子成长";
                sheet.Active = true;
                break;
            case "a button added to it while it is away":
                sheet.Active = false;
                popup.SetParent(null);
                sheet.Add(NewButton("popup"));
                sheet.Active = true;
                break;
            case "a hidden button of it shown while it is away":
                extra.At(0, 0);
                sheet.Active = false;
                extra.Active = true;
                sheet.Active = true;
                break;
            case "faded and brought back while away":
                sheet.Active = false;
                sheet.Alpha = 0.5f;
                sheet.Alpha = 1;
                sheet.Active = true;
                break;
            case "re-parented and back in one frame":
                sheet.SetParent(pool);
                sheet.SetParent(holder);
                break;
            case "its holder hidden and shown in one frame":
                holder.Active = false;
                holder.Active = true;
                break;
            case "its holder hidden, its words changed, and shown in one frame":
                holder.Active = false;
                words.Text = "弟子成长";
                holder.Active = true;
                break;
            case "hidden in one frame and shown the next, unchanged":
                sheet.Active = false;
                Tick(Frame);
                sheet.Active = true;
                break;
            case "hidden in one frame and shown after many frames not shown":
                sheet.Active = false;
                for (int i = 0; i < 300; i++)
                    Stage.Tick(Frame);
                sheet.Active = true;
                break;
        }
        Tick(0.1f);
        events.Clear();
        TapAt(default);

        Assert.Equal(taken, string.Join(' ', events));
        // What went and came back is forgotten once a frame has ended.
        Assert.Equal(0, Remembered("hidden"));
        Assert.Equal(0, Remembered("cameBack"));
    }

    /// <summary>
    /// A caller hides and shows a drawn pop-up over a button hundreds of times in each of many frames. What the rules keep of
    /// the covers that went stays a few for each cover, and the button under it takes a tap once the pop-up has gone for good.
    /// </summary>
    [Fact]
    public void APopupToggledHundredsOfTimesAFrameLeavesLittleRemembered()
    {
        Show(NewButton("under"));
        var sheet = Show(new Node().Fill().Blocking().Holding(NewButton("popup")));
        Tick(1);
        int most = 0;
        for (int frame = 0; frame < 20; frame++)
        {
            for (int i = 0; i < 400; i++)
                sheet.Active = !sheet.Active;
            most = Math.Max(most, Remembered("lifted"));
            Tick(Frame);
        }
        Assert.InRange(most, 0, 40);
        sheet.Active = false;
        AssertUncoveredWaitsToBeSeen();
    }

    /// <summary>
    /// A deliberate tap goes on through a one-line dialogue, which opens battle preparation under the finger; the finger comes
    /// down again so many seconds after the first tap, on a machine that draws a frame in so many seconds. A tap before the
    /// player could have seen what opened was aimed at where he knew the button would be; one after it, before he paused, is
    /// his finger going on through lines, and starts no fight; after a pause he means it.
    /// </summary>
    [Theory]
    // The second press on the spot sooner than a double click's time is one tap with the first.
    [InlineData("a lone tap", 0.02f, 0.2f, "")]
    // Later, but within the reaction time after the first was let go, it was aimed where the player knew the button lay.
    [InlineData("a lone tap", 0.02f, 0.32f, "fight")]
    [InlineData("a lone tap", 0.02f, 0.4f, "")]
    [InlineData("a lone tap", 0.02f, 0.48f, "")]
    [InlineData("a lone tap", 0.02f, 0.52f, "fight")]
    // A slow machine: what opened is first shown a long frame after the tap, and the second press was handled late.
    [InlineData("a lone tap", 0.1f, 0.4f, "")]
    [InlineData("a lone tap", 0.3f, 0.4f, "")]
    [InlineData("a lone tap", 0.3f, 0.6f, "fight")]
    // The first tap a double click: its second click is one tap with the first, and the third is the finger going on.
    [InlineData("a double click", 0.02f, 0.4f, "")]
    [InlineData("a double click", 0.02f, 0.7f, "fight")]
    // Two dialogues back to back: the second's line opens the fight under the finger going on through both.
    [InlineData("two dialogues", 0.02f, 0.35f, "")]
    [InlineData("two dialogues", 0.3f, 0.35f, "")]
    [InlineData("two dialogues", 0.02f, 1.2f, "fight")]
    // The clock jumps ahead between the taps, as after the machine slept: a pause, and the player means it.
    [InlineData("a clock jump ahead", 0.02f, 0.35f, "fight")]
    public void WhatALoneTapThroughLinesOpenedTakesNoTapOfTheFingerGoingOn(string how, float frame, float second, string taken)
    {
        var prep = Show(new Node().Fill().Blocking().Hidden().Holding(NewButton("fight")));
        var lines = Show(new PointerArea().Fill().With(area => area.GoesOn = true));
        var firstLines = Show(new PointerArea().Fill().Hidden().With(area => area.GoesOn = true));
        lines.Clicked += () => (lines.Active, prep.Active) = (false, true);
        firstLines.Clicked += () => (firstLines.Active, lines.Active) = (false, true);
        if (how == "two dialogues")
            (firstLines.Active, lines.Active) = (true, false);
        Tick(1);

        // Events are stamped as they come, and handed on as the next frame begins, as a window does.
        double first = now;
        var pending = new List<(double At, bool Press)>();
        void Come(double at, bool press) => pending.Add((at, press));
        Come(first, true);
        Come(first + 0.05, false);
        if (how == "a double click")
        {
            Come(first + 0.1, true);
            Come(first + 0.15, false);
        }
        if (how == "two dialogues")
        {
            Come(first + 0.4, true);
            Come(first + 0.45, false);
            first += 0.4;
        }
        Come(first + second, true);
        Come(first + second + 0.05, false);
        if (how == "a clock jump ahead")
            pending = [.. pending.Select(e => e.At > first + 0.1 ? (e.At + 3600, e.Press) : e)];
        while (pending.Count > 0)
        {
            now += frame;
            foreach (var (at, press) in pending.Where(e => e.At <= now).ToList())
            {
                if (press)
                    Pointer.Press(default, TapPolicy.FramesSeenAt(at), at: at);
                else
                    Pointer.Release(default, at);
                pending.Remove((at, press));
            }
            if (how == "a clock jump ahead" && pending.Count > 0 && pending[0].At - now > 1000)
                now = pending[0].At - frame;
            Stage.Tick(frame);
            TapPolicy.FrameShown(now);
        }

        Assert.True(prep.Active, "The lines should have opened the fight's preparation.");
        Assert.Equal(taken, string.Join(' ', events));
    }

    /// <summary>
    /// Presses stamped long before they are handed on, as from a host that queued them while it showed frame after frame,
    /// and a clock that goes back: none takes a control the player had not seen, and none leaves the button deaf after.
    /// </summary>
    [Theory]
    [InlineData(100, 1.0, "button")]
    [InlineData(254, 1.0, "button")]
    // Beyond the frames kept, and before all of them: the press is taken as having seen none, and taps nothing.
    [InlineData(256, 1.0, "")]
    [InlineData(600, 1.0, "")]
    [InlineData(10, -3600.0, "")]
    public void PressesHandedOnLateOrBeforeTheirTimeLeaveNoControlDeaf(int framesBetween, double stampedAgo, string taken)
    {
        var button = Show(NewButton("button"));
        Tick(1);
        double pressedAt = now - 0.001;
        for (int i = 0; i < framesBetween; i++)
        {
            now += stampedAgo > 0 ? stampedAgo / framesBetween : Frame;
            Stage.Tick(Frame);
            TapPolicy.FrameShown(now);
        }
        if (stampedAgo < 0)
            pressedAt = now + stampedAgo;
        Pointer.Press(default, TapPolicy.FramesSeenAt(pressedAt), at: pressedAt);
        Pointer.Release(default, pressedAt + 0.05);
        Assert.Equal(taken, string.Join(' ', events));

        events.Clear();
        Tick(1);
        TapAt(default);
        Assert.Equal(["button"], events);
        Assert.True(button.HasBeenDrawn);
    }

    /// <summary>
    /// The player taps, the host's clock jumps by so many seconds, a notice comes by itself over the button and shows for two
    /// seconds, and he taps it once, deliberately: it takes that tap, however the clock went.
    /// </summary>
    [Theory]
    [InlineData(-3600)]
    [InlineData(-1)]
    [InlineData(3600)]
    public void ANoticeShownLongAfterTheClockJumpedTakesADeliberateTap(double jump)
    {
        Show(NewButton("under"));
        var sheet = ShowHiddenPopup();
        Tick(1);
        TapAt(default);
        Tick(0.1f);
        now += jump;
        sheet.Active = true;
        Tick(2);
        events.Clear();
        TapAt(default);

        Assert.Equal(["popup"], events);
    }

    /// <summary>
    /// The player taps a button on one spot at a steady pace, as the host hands the presses on, and between two taps the
    /// host's clock jumps by so many seconds. Every tap is taken: none is the second click of one stamped later, and none is
    /// held as part of a run with it; and a notice that comes by itself after the jump still waits to be seen.
    /// </summary>
    [Theory]
    [InlineData(-3600)]
    [InlineData(-0.5)]
    [InlineData(3600)]
    public void TapsAtASteadyPaceAreTakenHoweverTheClockJumps(double jump)
    {
        Show(NewButton("button"));
        var sheet = ShowHiddenPopup();
        Tick(1);
        for (int i = 0; i < 4; i++)
        {
            if (i == 2)
                now += jump;
            Tick(Frame);
            Pointer.Press(default, TapPolicy.FramesSeenAt(now), at: now);
            Pointer.Release(default, now + 0.05);
            Tick(0.6f);
        }
        Assert.Equal(Enumerable.Repeat("button", 4), events);

        events.Clear();
        sheet.Active = true;
        Tick(0.1f);
        TapAt(default);
        Assert.Empty(events);
        Tick(1);
        TapAt(default);
        Assert.Equal(["popup"], events);
    }

    /// <summary>
    /// The player taps one spot five times, so many seconds apart, as the host hands the presses on. A second click on the
    /// spot of the last tap is one tap with it, unless the button asks to be tapped again and again, as a bar that each tap
    /// fills, when every tap counts.
    /// </summary>
    [Theory]
    [InlineData(false, 0.12f, 2)]
    [InlineData(false, 0.35f, 5)]
    [InlineData(true, 0.12f, 5)]
    [InlineData(true, 0.2f, 5)]
    public void ASecondClickIsATapOnlyOnAButtonTappedRepeatedly(bool repeatedly, float apart, int taken)
    {
        Show(NewButton("button").With(button => button.TappedRepeatedly = repeatedly));
        Tick(1);
        for (int i = 0; i < 5; i++)
        {
            TapAt(default);
            Tick(apart);
        }

        Assert.Equal(taken, events.Count);
    }

    /// <summary>
    /// Whether the button "under", uncovered by itself a moment ago, takes no tap 0.1 s after and one 0.4 s after, once the
    /// player has seen it there for the reaction time.
    /// </summary>
    void AssertUncoveredWaitsToBeSeen()
    {
        Tick(0.1f);
        TapAt(default);
        Assert.Empty(events);
        // Past the double click that the first tap began, as well as the reaction time.
        Tick(0.35f);
        TapAt(default);
        Assert.Equal(["under"], events);
    }

    /// <summary>Runs so many seconds of frames, each shown as it ends, on the host's clock.</summary>
    void Tick(float seconds)
    {
        for (int i = 0; i < MathF.Round(seconds / Frame); i++)
        {
            now += Frame;
            Stage.Tick(Frame);
            TapPolicy.FrameShown(now);
        }
    }

    /// <summary>Taps at once, stamped now, as the host would hand a press and its release on.</summary>
    void TapAt(Vector2 at)
    {
        Pointer.Press(at, at: now);
        Pointer.Release(at, now);
    }
}
