using System.Collections;


namespace Cloudpeak.Engine.Tests.Input;

/// <summary>
/// Input no player means to give, and stages that change around the finger in the worst ways, tried against the tap rules:
/// none may leave a control deaf for good, make it act twice, or give it a press that was aimed elsewhere.
/// </summary>
public class TapHostileTests : StageTest
{
    readonly List<string> events = [];

    /// <summary>The host's clock, on which every event below is stamped.</summary>
    double now = 100;

    public TapHostileTests() => TapPolicy.UseClock(() => now);

    /// <summary>
    /// A button lies under the finger; the host hands on some odd input around it. What the odd input took, and what a
    /// deliberate tap a second later took, say whether it did harm.
    /// </summary>
    [Theory]
    [InlineData("a release with no press", "", "button")]
    [InlineData("a press with no release, then another press and its release", "button", "button")]
    [InlineData("a press with no release that leaves the window", "", "button")]
    // The engine takes each press that the host hands on; the host says which comes again (as the window's input does).
    [InlineData("two presses and releases at one instant", "button button", "button")]
    [InlineData("two presses and releases at one instant, the second told again", "button", "button")]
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
            case "two presses and releases at one instant" or "two presses and releases at one instant, the second told again":
                Pointer.Press(default, at: now);
                Pointer.Release(default, now);
                Pointer.Press(default, again: how.EndsWith("again"), at: now);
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
        var doubleTaps = new TapPolicy.DoubleTaps();
        if (how.StartsWith("drummed"))
        {
            int line = 0;
            Show(new PointerArea().Fill().With(area => area.GoesOn = true)).Clicked += () => panel.Active |= ++line == 4;
            panel.BringToFront();
            Tick(1);
            for (int i = 0; i < 8; i++)
            {
                TapAt(default, doubleTaps);
                Tick(0.3f);
            }
            if (how.EndsWith("pause"))
            {
                Tick(1);
                TapAt(default, doubleTaps);
            }
        }
        else
        {
            Show(NewButton("open")).Clicked += () => panel.Active = true;
            panel.BringToFront();
            Tick(1);
            TapAt(default, doubleTaps);
            Tick(how == "a double click" ? 0.1f : 0.4f);
            TapAt(default, doubleTaps);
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
        Tick(0.1f);
        TapAt(default);
        Assert.Empty(events);

        Tick(0.3f);
        TapAt(default);
        Assert.Equal(["under"], events);
    }

    /// <summary>How many things one of the tap rules' memories holds.</summary>
    static int Remembered(string memory) =>
        ((ICollection)typeof(TapPolicy).GetField(memory, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.GetValue(null)!).Count;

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
    void TapAt(Vector2 at, TapPolicy.DoubleTaps? doubleTaps = null)
    {
        Pointer.Press(at, again: doubleTaps?.IsAgain(now, at) ?? false, at: now);
        Pointer.Release(at, now);
    }

    Button NewButton(string name) => new Button().Named(name).Size(100).With(button => button.Clicked += () => events.Add(name));
}
