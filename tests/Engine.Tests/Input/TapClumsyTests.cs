namespace Cloudpeak.Engine.Tests.Input;

/// <summary>
/// A clumsy or hostile player at the edges of the tap rules, every event stamped on a host's clock as the window stamps them:
/// presses a hair either side of the reaction time, the pause and the slop, bursts at one instant, held presses, two pointers
/// at once, and controls that come and go under a finger that is down.
/// </summary>
public class TapClumsyTests : HostClockTapTest
{
    /// <summary>
    /// A button lies under the finger, and something happens by itself; the first frame that shows it reaches the screen, and
    /// a deliberate tap is stamped so long after, with no frame between. A press within the reaction time takes nothing there;
    /// one just after it takes what the player could then see.
    /// </summary>
    [Theory]
    [InlineData("a notice comes over it", 0.299, "")]
    [InlineData("a notice comes over it", 0.301, "popup")]
    [InlineData("a notice over it times out", 0.299, "")]
    [InlineData("a notice over it times out", 0.301, "under")]
    // Begun before the frame reached the screen, let go long after: the notice was not there as it began.
    [InlineData("a notice comes over it, pressed before it showed", -0.001, "under")]
    public void APressAtTheReactionTimesEdgeCountsOnlyFromIt(string how, double after, string taken)
    {
        Show(NewButton("under"));
        var sheet = ShowHiddenPopup();
        if (how.Contains("times out"))
            sheet.Active = true;
        Tick(1);
        sheet.Active = !how.Contains("times out");
        Tick(Step);
        double shown = now;
        double pressAt = shown + after;
        now = Math.Max(now, pressAt);
        Pointer.Press(default, TapPolicy.FramesSeenAt(pressAt), at: pressAt);
        now += 0.05;
        Pointer.Release(default, now);

        Assert.Equal(taken, string.Join(' ', events));
    }

    /// <summary>
    /// A finger drums on the mountain at a steady beat while a notice comes by itself; it then pauses, and taps the notice so
    /// long after its last press, measured against the pause that its beat asks for. A hair before the pause the press still
    /// belongs to the run; from the pause on it is deliberate, and the notice, long seen, takes it.
    /// </summary>
    [Theory]
    [InlineData(-0.001, "")]
    [InlineData(0, "popup")]
    [InlineData(0.001, "popup")]
    public void DrummingThenATapAtExactlyThePauseIsDeliberate(double fromPause, string taken)
    {
        var mountain = Show(new PointerArea().Fill().Named("mountain"));
        mountain.Clicked += () => events.Add("mountain");
        var sheet = ShowHiddenPopup();
        Tick(1);
        var spot = new Vector2(0, 300);
        for (int i = 0; i < 12; i++)
        {
            if (i == 4)
                sheet.Active = true;
            TapAt(i % 2 == 0 ? spot : -spot);
            Tick(0.25);
        }
        events.Clear();
        double pauseAt = now - 0.25 + TapPolicy.PauseAfter;
        Assert.True(pauseAt > now, "The pause should come after the last frame.");
        double pressAt = pauseAt + fromPause;
        now = pressAt;
        Pointer.Press(default, TapPolicy.FramesSeenAt(pressAt), at: pressAt);
        now += 0.05;
        Pointer.Release(default, now);

        Assert.Equal(taken, string.Join(' ', events));
    }

    /// <summary>
    /// A press moves so far before it is let go: less than the finger's slop it is still a tap, of a button on its own or in a
    /// list, and the list does not scroll; from the slop on, a list takes it as a drag and scrolls by the whole way, and no
    /// tap follows. A button that takes no drag still clicks, the finger let go over it.
    /// </summary>
    [Theory]
    [InlineData(false, -0.01f, "button", 0)]
    [InlineData(false, 0.01f, "button", 0)]
    [InlineData(true, -0.01f, "button", 0)]
    [InlineData(true, 0, "", TapPolicy.FingerSlop)]
    [InlineData(true, 0.01f, "", TapPolicy.FingerSlop + 0.01f)]
    public void APressMovedToTheSlopIsATapOnlyWithinIt(bool inAList, float beyondSlop, string taken, float scrolled)
    {
        var button = NewButton("button").Size(100, 100);
        ScrollView? list = null;
        if (inAList)
            list = Show(new ScrollView(new Column().Holding(button, Block(100, 900))).Size(100, 300).At(0, 0));
        else
            Show(button);
        Tick(1);
        var start = button.WorldBounds.Center;
        var contentAt = list?.Content.Position ?? default;
        var end = start + new Vector2(0, TapPolicy.FingerSlop + beyondSlop);
        Pointer.Press(start, at: now);
        Tick(Step);
        Pointer.Move(end);
        Tick(Step);
        Pointer.Release(end, now);

        Assert.Equal(taken, string.Join(' ', events));
        if (list is not null)
            Assert.Equal(scrolled, list.Content.Position.Y - contentAt.Y, 3);
    }

    /// <summary>
    /// Two presses on one spot so far apart, the second so soon after the first: within the slop it is the second click of a
    /// double click, and one tap with the first; from the slop on it is a tap of its own.
    /// </summary>
    [Theory]
    [InlineData(-0.01f, "button")]
    [InlineData(0, "button button")]
    [InlineData(0.01f, "button button")]
    public void ASecondClickIsOneTapWithTheFirstOnlyWithinTheSlop(float beyondSlop, string taken)
    {
        Show(NewButton("button").Size(200, 200));
        Tick(1);
        TapAt(default);
        Tick(0.1);
        TapAt(new Vector2(TapPolicy.FingerSlop + beyondSlop, 0));

        Assert.Equal(taken, string.Join(' ', events));
    }

    /// <summary>
    /// A thousand presses and releases handed on in one frame, every one stamped at one instant, as a stuck or flooding host
    /// hands them on. On one spot they are one tap; a button that the first tap closed leaves one under it that takes none of
    /// the rest, as no frame showed it; and the rules hear the player's next deliberate tap, remembering little.
    /// </summary>
    [Theory]
    [InlineData(false, "button", "button")]
    [InlineData(true, "button", "under")]
    public void AThousandTapsAtOneInstantAreOneTap(bool closes, string burst, string after)
    {
        Show(NewButton("under"));
        var button = Show(NewButton("button"));
        if (closes)
            button.Clicked += () => button.Active = false;
        Tick(1);
        for (int i = 0; i < 1000; i++)
        {
            Pointer.Press(default, TapPolicy.FramesSeenAt(now), at: now);
            Pointer.Release(default, now);
        }
        Assert.Equal(burst, string.Join(' ', events));

        events.Clear();
        Tick(1);
        TapAt(default);
        Assert.Equal(after, string.Join(' ', events));
        Assert.True(TapPolicy.Memory.Pace.Steps.Count <= 4, "The finger's pace should keep only its latest steps.");
        Assert.True(Remembered("gone") <= 32, "What went from under the finger should stay bounded.");
    }

    /// <summary>
    /// A press held for ten seconds, on a button that hears no hold, while something happens around it or nothing does. A
    /// long press on a plain button still clicks it as it is let go over it; but not once a notice has lain over it for a
    /// hold's time, nor once the button went from under the finger for the player to see and came back by itself.
    /// </summary>
    [Theory]
    [InlineData("nothing", "button")]
    [InlineData("a notice comes over it", "")]
    [InlineData("a notice comes and goes at once", "button")]
    [InlineData("the button goes for a while and comes back", "")]
    [InlineData("the clock stands still", "button")]
    public void APressHeldTenSecondsTakesOnlyWhatItRestedOn(string how, string taken)
    {
        var button = Show(NewButton("button"));
        var sheet = ShowHiddenPopup();
        Tick(1);
        Pointer.Press(default, TapPolicy.FramesSeenAt(now), at: now);
        Tick(1);
        switch (how)
        {
            case "a notice comes over it":
                sheet.Active = true;
                break;
            case "a notice comes and goes at once":
                sheet.Active = true;
                sheet.Active = false;
                break;
            case "the button goes for a while and comes back":
                button.Active = false;
                Tick(1);
                button.Active = true;
                break;
            case "the clock stands still":
                for (int i = 0; i < 100; i++)
                {
                    Stage.Tick(Frame);
                    TapPolicy.FrameShown(now);
                }
                break;
        }
        Tick(Step);
        now += 9;
        Tick(Step);
        Pointer.Release(default, now);

        Assert.Equal(taken, string.Join(' ', events));
    }

    /// <summary>
    /// A finger is down on a button when the game hides it, or the panel that holds it, and shows it again in one frame, as
    /// a panel refreshed by reopening it: no frame showed it gone, and the press still taps it as it is let go, soon or after
    /// a long hold. Not once the panel came back changed, which the player could see.
    /// </summary>
    [Theory]
    [InlineData("the button", 0.1, "button")]
    [InlineData("the button", 10, "button")]
    [InlineData("its panel", 0.1, "button")]
    [InlineData("its panel, with new words", 0.1, "")]
    public void AButtonShownAgainAtOnceUnderTheFingerStillTakesThePress(string hidden, double held, string taken)
    {
        var button = NewButton("button");
        var words = new Label("一");
        var panel = Show(new Node().Fill().Holding(button, words.At(0, 300)));
        Tick(1);
        Pointer.Press(default, TapPolicy.FramesSeenAt(now), at: now);
        Tick(0.05);
        var toggled = hidden == "the button" ? (Node)button : panel;
        toggled.Active = false;
        if (hidden.EndsWith("new words"))
            words.Text = "二";
        toggled.Active = true;
        Tick(held - 0.05);
        Pointer.Release(default, now);

        Assert.Equal(taken, string.Join(' ', events));
    }

    /// <summary>A button hidden under the finger and let go while away comes back raised, and takes nothing of that press.</summary>
    [Fact]
    public void AButtonLetGoWhileAwayComesBackRaised()
    {
        var button = Show(NewButton("button"));
        Tick(1);
        Pointer.Press(default, TapPolicy.FramesSeenAt(now), at: now);
        Tick(0.2);
        button.Active = false;
        Tick(0.1);
        Pointer.Release(default, now);
        button.Active = true;
        Tick(0.1);

        Assert.Equal(1, button.PressScale);
        Assert.Empty(events);
    }

    /// <summary>
    /// Two pointers at once, as a mouse and a finger on a touch screen, whose presses and releases the window hands on
    /// interleaved: the second press cuts the first off, and the first's release lets the second go where the mouse is. Neither
    /// button acts twice, none acts for a press let go elsewhere, and both hear the next tap.
    /// </summary>
    [Theory]
    [InlineData("press A, press B, release A, release B", "")]
    [InlineData("press A, press B, release B, release A", "B")]
    [InlineData("press A, press A, release A, release A", "A")]
    public void TwoPointersAtOnceTakeNoTapTwiceNorLeaveAButtonDeaf(string order, string taken)
    {
        var spots = new Dictionary<string, Vector2> { ["A"] = new(-200, 0), ["B"] = new(200, 0) };
        Show(NewButton("A").At(spots["A"]));
        Show(NewButton("B").At(spots["B"]));
        Tick(1);
        foreach (string step in order.Split(", "))
        {
            var spot = spots[step[^1..]];
            if (step.StartsWith("press"))
                Pointer.Press(spot, TapPolicy.FramesSeenAt(now), at: now);
            else
                Pointer.Release(spot, now);
            Tick(0.05);
        }
        Assert.Equal(taken, string.Join(' ', events));

        events.Clear();
        Tick(1);
        TapAt(spots["A"]);
        Tick(1);
        TapAt(spots["B"]);
        Assert.Equal(["A", "B"], events);
    }

    /// <summary>
    /// A button that opens a panel under the finger as it goes down on it, as a menu does, or once it is held, as a card of
    /// details does; the panel's scrim closes it at a tap. The release of the press that opened the panel neither closes it
    /// nor acts on anything in it; the player's next deliberate tap does.
    /// </summary>
    [Theory]
    [InlineData(false, 0.1, "menu")]
    [InlineData(true, 1, "")]
    public void APanelOpenedByAPressIsNotClosedByItsRelease(bool byHolding, double held, string taken)
    {
        var scrim = NewButton("scrim");
        scrim.Fill();
        var panel = Show(new Node().Fill().Hidden().Holding(scrim, NewButton("item").At(0, 200)));
        scrim.Clicked += () => panel.Active = false;
        var menu = Show(NewButton("menu").At(0, 200));
        if (byHolding)
            menu.Held += () => panel.Active = true;
        else
            menu.Pressed += _ => panel.Active = true;
        panel.BringToFront();
        Tick(1);
        var spot = new Vector2(0, 200);
        Pointer.Press(spot, TapPolicy.FramesSeenAt(now), at: now);
        Tick(held);
        Pointer.Release(spot, now);
        Assert.True(panel.Active, "The panel should stay open.");
        Assert.Equal(taken, string.Join(' ', events));

        events.Clear();
        Tick(1);
        TapAt(spot);
        Assert.Equal(["item"], events);
    }

    /// <summary>
    /// A finger pressed on a button at the window's edge slips out of the window by so much before it is let go: by less
    /// than the slop it is let go at the edge, and taps; from the slop on it is let go over nothing.
    /// </summary>
    [Theory]
    [InlineData(-0.01f, "edge")]
    [InlineData(0, "")]
    [InlineData(0.01f, "")]
    public void AFingerThatSlipsOutOfTheWindowTapsOnlyWithinTheSlop(float beyondSlop, string taken)
    {
        var right = Stage.Bounds.Right;
        Show(NewButton("edge").Size(100, 100).At(right - 50, 0));
        Tick(1);
        var spot = new Vector2(right - 0.5f, 0);
        Pointer.Press(spot, TapPolicy.FramesSeenAt(now), at: now);
        Tick(Step);
        Pointer.Release(new Vector2(right + TapPolicy.FingerSlop + beyondSlop, 0), now);

        Assert.Equal(taken, string.Join(' ', events));
    }

    /// <summary>
    /// A press on the rim of a button, which dips under the finger from beneath it, let go where it went down, or moved off
    /// the rim as drawn but not off the button as laid out: it taps the button, whatever lies beneath the rim, the panel that
    /// holds it, the mountain beside that, or nothing; not what lies beneath.
    /// </summary>
    [Theory]
    [InlineData("nothing", 48, 48)]
    [InlineData("its panel", 48, 48)]
    [InlineData("the mountain", 48, 48)]
    [InlineData("the mountain", 30, 49)]
    public void APressOnTheRimOfAButtonThatDipsFromUnderItStillTapsIt(string beneath, float at, float letGoAt)
    {
        var button = NewButton("button");
        if (beneath == "the mountain")
            Show(new PointerArea().Fill().With(mountain => mountain.Clicked += () => events.Add("mountain")));
        if (beneath == "its panel")
            Show(new Node().Fill().Blocking().Holding(button));
        else
            Show(button);
        Tick(1);
        Pointer.Press(new Vector2(at, 0), TapPolicy.FramesSeenAt(now), at: now);
        Tick(0.2);
        Assert.True(button.WorldBounds.Right < letGoAt, "The button should have dipped from under the finger.");
        Pointer.Release(new Vector2(letGoAt, 0), now);

        Assert.Equal(["button"], events);
    }

    /// <summary>
    /// A finger rests on a row of a list while the player turns the wheel, so that the next row comes under it. Letting go
    /// taps neither row, as the finger no longer rests on the one it pressed; a tap a moment later takes the row that the
    /// player steered there himself.
    /// </summary>
    [Fact]
    public void AWheelTurnedUnderAPressLetsItGoOverNothingAndTheRowSteeredThereTakesTheNext()
    {
        var rows = new Column();
        for (int i = 0; i < 10; i++)
            rows.Add(NewButton($"row{i}").Size(100, 100));
        var list = Show(new ScrollView(rows).Size(100, 300));
        list.HasInertia = false;
        Tick(1);
        var spot = rows.Children[0].WorldBounds.Center;
        Pointer.Press(spot, TapPolicy.FramesSeenAt(now), at: now);
        Tick(Step);
        while (HitTest.Top(spot)?.Name == "row0")
        {
            Pointer.Wheel(spot, new Vector2(0, -0.25f));
            Tick(Step);
        }
        string steeredThere = HitTest.Top(spot)?.Name ?? "";
        Tick(0.2);
        Pointer.Release(spot, now);
        Assert.Empty(events);

        Tick(0.1);
        TapAt(spot);
        Assert.Equal([steeredThere], events);
    }

    /// <summary>
    /// A drag that leaves a button and comes back to it: on a button alone it still clicks as it is let go over it, as a
    /// pointer that slipped and was brought back; in a list, the drag scrolled it, and nothing is tapped.
    /// </summary>
    [Theory]
    [InlineData(false, "button")]
    [InlineData(true, "")]
    public void ADragThatLeavesTheButtonAndComesBackTapsItOnlyIfNothingScrolled(bool inAList, string taken)
    {
        var button = NewButton("button").Size(100, 100);
        if (inAList)
            Show(new ScrollView(new Column().Holding(button, Block(100, 900))).Size(100, 300));
        else
            Show(button);
        Tick(1);
        var start = button.WorldBounds.Center;
        Pointer.Press(start, at: now);
        foreach (float x in new[] { 60f, 150f, 60f, 0f })
        {
            Tick(Step);
            Pointer.Move(start + new Vector2(x, 0));
        }
        Tick(Step);
        Pointer.Release(start, now);

        Assert.Equal(taken, string.Join(' ', events));
    }

    /// <summary>
    /// A panel comes over the button under the finger, its own button 确定 where the finger lands: opened by the press in
    /// progress as it goes down, by an earlier tap of the finger's run, or by itself. The finger taps once more so long after
    /// the panel came: a lone tap; a double click; a drum at eight taps a second that goes on until then, having drummed three
    /// quarters of a second before the panel came; that drum stopped as the panel had shown half a second, and a lone tap
    /// after it; or that drum going on until a beat before, and then a tap on the 确定 beside the drum's spot. For the press
    /// that opened it, the time is how long that press is held. A panel that came under a drumming finger waits for a
    /// deliberate tap (after the pause, <see cref="TapPolicy.PauseAfter"/>), which takes it at once, or for a tap where the
    /// finger has aimed, off the spot that it drums on, which takes what a tap opened at once; a lone tap or a double click
    /// takes it once the player could have seen it, unless it is the second click of the tap that opened it.
    /// </summary>
    [Theory]
    [InlineData("a lone tap", "by this press", 0.125, "")]
    [InlineData("a lone tap", "by this press", 1, "")]
    [InlineData("a lone tap", "by an earlier tap", 0.125, "")]
    [InlineData("a lone tap", "by an earlier tap", 0.25, "")]
    [InlineData("a lone tap", "by an earlier tap", 0.375, "confirm")]
    [InlineData("a lone tap", "by an earlier tap", 0.5, "confirm")]
    [InlineData("a lone tap", "by an earlier tap", 1.5, "confirm")]
    [InlineData("a lone tap", "by itself", 0.125, "")]
    [InlineData("a lone tap", "by itself", 0.25, "")]
    [InlineData("a lone tap", "by itself", 0.375, "confirm")]
    [InlineData("a lone tap", "by itself", 1.5, "confirm")]
    [InlineData("a double click", "by this press", 0.125, "")]
    [InlineData("a double click", "by an earlier tap", 0.25, "")]
    [InlineData("a double click", "by an earlier tap", 0.375, "confirm")]
    [InlineData("a double click", "by an earlier tap", 0.5, "confirm")]
    [InlineData("a double click", "by an earlier tap", 0.75, "confirm")]
    [InlineData("a double click", "by an earlier tap", 1.5, "confirm")]
    [InlineData("a double click", "by itself", 0.25, "")]
    [InlineData("a double click", "by itself", 0.375, "confirm")]
    [InlineData("a double click", "by itself", 1.5, "confirm")]
    [InlineData("drumming", "by this press", 0.125, "")]
    [InlineData("drumming", "by this press", 1, "")]
    [InlineData("drumming", "by an earlier tap", 0.125, "")]
    [InlineData("drumming", "by an earlier tap", 0.375, "")]
    [InlineData("drumming", "by an earlier tap", 0.75, "")]
    [InlineData("drumming", "by an earlier tap", 1.5, "")]
    [InlineData("drumming", "by itself", 0.125, "")]
    [InlineData("drumming", "by itself", 0.375, "")]
    [InlineData("drumming", "by itself", 1.5, "")]
    [InlineData("drumming, then a pause", "by an earlier tap", 0.875, "")]
    [InlineData("drumming, then a pause", "by an earlier tap", 1, "confirm")]
    [InlineData("drumming, then a pause", "by an earlier tap", 1.5, "confirm")]
    [InlineData("drumming, then a tap beside", "by an earlier tap", 0.375, "confirm")]
    [InlineData("drumming, then a tap beside", "by itself", 0.375, "")]
    [InlineData("drumming, then a pause", "by itself", 0.875, "")]
    [InlineData("drumming, then a pause", "by itself", 1, "confirm")]
    public void APanelThatComesUnderTheFingerWaitsForATapMeantForIt(string finger, string came, double after, string taken)
    {
        const double Beat = 0.125, SecondClick = 6 * Step;
        var panel = Show(new Node().Fill().Blocking().Hidden().Holding(NewButton("confirm")));
        var open = Show(NewButton("open"));
        bool armed = false;
        if (came == "by this press")
            open.Pressed += _ => panel.Active |= armed;
        else if (came == "by an earlier tap")
            open.Clicked += () => panel.Active |= armed;
        panel.BringToFront();
        Tick(1);
        bool drums = finger.StartsWith("drumming");
        for (int beat = 0; drums && beat < 6; beat++)
        {
            TapAt(default);
            Tick(Beat);
        }

        armed = true;
        double cameAt = now;
        if (came == "by this press")
        {
            Pointer.Press(default, TapPolicy.FramesSeenAt(now), at: now);
            Tick(after);
            Pointer.Release(default, now);
            events.Clear();
            if (finger == "a double click")
                TapAt(default);
        }
        else
        {
            if (came == "by itself")
                panel.Active = true;
            else
                TapAt(default);
            Assert.True(panel.Active, "The panel should have come.");
            events.Clear();
            if (finger == "a double click" && came == "by an earlier tap")
            {
                Tick(SecondClick);
                TapAt(default);
            }
        }
        Tick(Step);

        if (drums)
        {
            double stopsAt = cameAt + finger switch { "drumming" => after, "drumming, then a pause" => 0.5, _ => after - Beat };
            while (now + Beat <= stopsAt + Step / 2)
            {
                Tick(cameAt + Math.Round((now - cameAt) / Beat + 1) * Beat - now);
                TapAt(default);
            }
        }
        if (came != "by this press" && finger != "drumming")
        {
            Tick(cameAt + after - now);
            TapAt(finger.EndsWith("beside") ? new Vector2(2 * TapPolicy.FingerSlop, 0) : default);
            if (finger == "a double click")
            {
                Tick(SecondClick);
                TapAt(default);
            }
        }

        Assert.Equal(taken, string.Join(' ', events));
    }
}
