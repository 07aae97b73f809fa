namespace Cloudpeak.Engine.Tests.Input;

/// <summary>
/// The run rule, a table for each way that a control comes under a run of taps: it takes no press of the run until the
/// finger pauses, unless the press was aimed at it or it is the next of what was tapped. Every control lies on one spot,
/// where the finger lands; a press "beside" lands a finger's slop off it, still on what lies there.
/// </summary>
public class TapRunRuleTests : TapTest
{
    static readonly Vector2 Spot = Vector2.Zero;
    static readonly Vector2 Beside = new(TapPolicy.FingerSlop + 1, 0);
    static readonly Vector2 Elsewhere = new(0, 400);

    /// <summary>
    /// A pop-up that comes by itself, as the year's notice, while the finger taps elsewhere or on its spot, or after a lone
    /// tap; the press lands on it so long after its first frame.
    /// </summary>
    [Theory]
    // Over a button that the player had seen, a press of the run was aimed at the button: held past the reaction time,
    // until the finger pauses.
    [InlineData("over a button", "taps elsewhere", 0.1f, "")]
    [InlineData("over a button", "taps elsewhere", 0.36f, "")]
    [InlineData("over a button", "taps elsewhere", 0.52f, "popup")]
    // Over nothing seen, a finger that came to it from elsewhere aimed at it; one drumming on its spot as it came did not.
    [InlineData("over nothing", "taps elsewhere", 0.1f, "popup")]
    [InlineData("over nothing", "drums on its spot", 0.1f, "")]
    [InlineData("over nothing", "drums on its spot", 0.36f, "")]
    [InlineData("over nothing", "drums on its spot", 0.52f, "popup")]
    // A lone tap is no run: over nothing it was aimed at what came, over a button it waits for the reaction time alone.
    [InlineData("over nothing", "rests", 0.1f, "popup")]
    [InlineData("over a button", "rests", 0.1f, "")]
    [InlineData("over a button", "rests", 0.32f, "popup")]
    public void WhatCameByItselfInTheRun(string over, string finger, float after, string taken)
    {
        Show(NewButton("under")).Active = over == "over a button";
        var sheet = Show(new Node().Fill().Blocking().Hidden().Holding(NewButton("popup")));
        Run(1);
        if (finger != "rests")
        {
            var tapped = finger == "taps elsewhere" ? Elsewhere : Spot;
            Tap(tapped);
            Run(0.3f);
            Tap(tapped);
        }
        sheet.Active = true;

        Assert.Equal(taken, PressAfter(after, Spot));
    }

    /// <summary>
    /// "opener" opens, where the finger lands, a confirm with its "confirm", a frame whose "scrim", which closes it at a tap
    /// beside its content, fills the stage, or "lines" that go on at a tap anywhere, as a dialogue's: at its first tap, or at
    /// its second of a drum a fifth of a second apart. The press comes so long after the opening tap, on its spot or beside
    /// it; "wandering" presses beside it and then on it again.
    /// </summary>
    [Theory]
    [InlineData("confirm", "drum", "on the spot", 0.2f, "")]
    // A finger that went elsewhere on it aimed at it, as the player bade it with his tap.
    [InlineData("confirm", "drum", "beside", 0.2f, "confirm")]
    [InlineData("confirm", "drum", "wandering", 0.3f, "confirm confirm")]
    // From rest, the first tap after the one that opened it is a lone tap, which answers it.
    [InlineData("confirm", "lone tap", "on the spot", 0.2f, "confirm")]
    // Nothing aims at what lies wherever the finger lands: wandering, the run takes none of it until the finger pauses.
    [InlineData("scrim", "drum", "wandering", 0.3f, "")]
    [InlineData("scrim", "lone tap", "wandering", 0.3f, "")]
    [InlineData("scrim", "drum", "on the spot", 0.52f, "scrim")]
    // Lines that a tap on something else opened, as a recruit's greeting, lie under every spot: a finger that stays on its
    // own taps for what it tapped there, lone or drumming, until it pauses; one that went elsewhere on them reads on.
    [InlineData("lines", "drum", "on the spot", 0.2f, "")]
    [InlineData("lines", "lone tap", "on the spot", 0.2f, "")]
    [InlineData("lines", "lone tap", "beside", 0.2f, "lines")]
    [InlineData("lines", "drum", "on the spot", 0.52f, "lines")]
    public void WhatATapOfTheRunOpened(string opened, string tapsOfTheOpener, string press, float after, string taken)
    {
        var opener = Show(NewButton("opener"));
        Node content = opened switch
        {
            "scrim" => NewWaitingButton("scrim").Fill(),
            "lines" => NewButton("lines").Fill().With(area => area.GoesOn = true),
            _ => NewButton("confirm"),
        };
        var frame = Show(new Node().Fill().Blocking().Hidden().Holding(content));
        int clicks = 0, opensAt = tapsOfTheOpener == "drum" ? 2 : 1;
        opener.Clicked += () => frame.Active = ++clicks == opensAt;
        Run(1);
        for (int tap = 1; tap <= opensAt; tap++)
        {
            Tap(Spot);
            if (tap < opensAt)
                Run(0.2f);
        }
        Assert.True(frame.Active);

        var spots = press switch { "beside" => [Beside], "wandering" => new[] { Beside, Spot }, _ => [Spot] };
        Assert.Equal(taken, PressAfter(after, spots));
    }

    /// <summary>
    /// A tap on "go on", lines that go on at a tap, opens a pop-up whose "popup" lies where the finger lands: a lone tap, or
    /// the second of a drum a fifth of a second apart. The press comes so long after it, on the spot or beside.
    /// </summary>
    [Theory]
    // After a lone tap, a press sooner than the player could see what came was aimed where he knew a button would be.
    [InlineData("lone tap", "on the spot", 0.1f, "popup")]
    [InlineData("lone tap", "on the spot", 0.32f, "")]
    [InlineData("lone tap", "on the spot", 0.52f, "popup")]
    // After a drum through the lines, everything is new to the run, wherever the finger lands, until it pauses.
    [InlineData("drum", "on the spot", 0.1f, "")]
    [InlineData("drum", "beside", 0.1f, "")]
    [InlineData("drum", "beside", 0.52f, "popup")]
    public void WhatLinesGoingOnBrought(string taps, string press, float after, string taken)
    {
        var goOn = Show(NewButton("go on").With(area => area.GoesOn = true));
        var sheet = Show(new Node().Fill().Blocking().Hidden().Holding(NewButton("popup")));
        int clicks = 0, opensAt = taps == "drum" ? 2 : 1;
        goOn.Clicked += () => sheet.Active = ++clicks == opensAt;
        Run(1);
        for (int tap = 1; tap <= opensAt; tap++)
        {
            Tap(Spot);
            if (tap < opensAt)
                Run(0.2f);
        }

        Assert.Equal(taken, PressAfter(after, press == "beside" ? Beside : Spot));
    }

    /// <summary>
    /// A tap on "go on", lines that go on at a tap, opens "next lines" where the finger lands, as a narration that leads into a
    /// dialogue: a lone tap, or the second of a drum a fifth of a second apart. A run that goes on through lines reads on
    /// through what they lead to at any pace.
    /// </summary>
    [Theory]
    [InlineData("lone tap", 0.1f)]
    [InlineData("drum", 0.1f)]
    [InlineData("drum", 0.36f)]
    public void WhatLinesGoingOnLeadTo(string taps, float after)
    {
        var goOn = Show(NewButton("go on").With(area => area.GoesOn = true));
        var next = Show(new Node().Fill().Blocking().Hidden().Holding(NewButton("next lines").Fill().With(area => area.GoesOn = true)));
        int clicks = 0, opensAt = taps == "drum" ? 2 : 1;
        goOn.Clicked += () => next.Active = ++clicks == opensAt;
        Run(1);
        for (int tap = 1; tap <= opensAt; tap++)
        {
            Tap(Spot);
            if (tap < opensAt)
                Run(0.2f);
        }

        Assert.Equal("next lines next lines", PressAfter(after, Spot, Beside));
    }

    /// <summary>
    /// The player taps from rest on "first", off to one side of the screen: a line that closes at the tap, or a button. A
    /// fifth of a second later he taps "opener", which opens "lines" that go on at a tap anywhere, as a recruit's greeting,
    /// where the finger lands.
    /// Those lines were opened by the run's tap on something else, not led to by the line read before: a finger that stays on
    /// the spot taps for what it tapped there until it pauses, as it does with no line read first.
    /// </summary>
    [Theory]
    [InlineData("a line")]
    [InlineData("a button")]
    public void LinesThatATapOnSomethingElseOpenedAfterALineWasReadWaitForAPause(string first)
    {
        var aside = Show(NewButton("first").At(0, 400).With(area => area.GoesOn = first == "a line"));
        aside.Clicked += () => aside.Active = false;
        var opener = Show(NewButton("opener"));
        var lines = Show(new Node().Fill().Blocking().Hidden().Holding(NewButton("lines").Fill().With(area => area.GoesOn = true)));
        opener.Clicked += () => lines.Active = true;
        Run(1);
        Tap(Elsewhere);
        Run(0.2f);
        Tap(Spot);
        Assert.Equal(["first", "opener"], events);

        Assert.Equal("", PressAfter(0.2f, Spot));
    }

    /// <summary>
    /// The second tap of a drum a fifth of a second apart on "opener" opens lines that go on at a tap anywhere, as a recruit's
    /// greeting, where the finger lands; the finger drums on as apart, creeping each tap most of a slop from the one before,
    /// till it stands well off where it began. It never left the spot that it drums on: the lines take none of its taps.
    /// </summary>
    [Fact]
    public void LinesThatATapOpenedTakeNoTapOfAFingerThatCreepsAsItDrums()
    {
        var opener = Show(NewButton("opener"));
        var lines = Show(new Node().Fill().Blocking().Hidden().Holding(NewButton("lines").Fill().With(area => area.GoesOn = true)));
        int clicks = 0;
        opener.Clicked += () => lines.Active = ++clicks == 2;
        Run(1);
        Tap(Spot);
        Run(0.2f);
        Tap(Spot);
        Assert.True(lines.Active);

        var creep = new Vector2(TapPolicy.FingerSlop * 0.8f, 0);
        Assert.Equal("", PressAfter(0.2f, Spot + creep, Spot + 2 * creep, Spot + 3 * creep, Spot + 4 * creep));
    }

    /// <summary>
    /// A tap from rest on "opener" opens two lines that go on at a tap anywhere, as a level's dialogue; the finger reads them
    /// on elsewhere on the screen a fifth of a second apart, and the last opens a panel whose "start" lies where it tapped the
    /// opener, as a fight's preparation. The finger comes back to that spot so long after: the panel that the lines brought
    /// takes no press of the run until a pause.
    /// </summary>
    [Theory]
    [InlineData(0.2f, "")]
    [InlineData(0.36f, "")]
    [InlineData(0.7f, "start")]
    public void WhatLinesReadOnElsewhereLeadToWaitsForAPauseWhereTheRunBegan(float after, string taken)
    {
        var opener = Show(NewButton("opener"));
        var lines = Show(new Node().Fill().Blocking().Hidden().Holding(NewButton("lines").Fill().With(area => area.GoesOn = true)));
        var panel = Show(new Node().Fill().Blocking().Hidden().Holding(NewButton("start")));
        opener.Clicked += () => lines.Active = true;
        int read = 0;
        lines.Find<Button>()!.Clicked += () =>
        {
            if (++read < 2)
                return;
            lines.Active = false;
            panel.Active = true;
        };
        Run(1);
        Tap(Spot);
        Run(0.2f);
        Tap(Elsewhere);
        Run(0.2f);
        Tap(Elsewhere);
        Assert.Equal(["opener", "lines", "lines"], events);

        Assert.Equal(taken, PressAfter(after, Spot));
    }

    /// <summary>
    /// Lines "lines" that go on at a tap anywhere come by themselves over a button that the player had seen, as a story's
    /// dialogue, while the finger drums on the spot: they wait only as what came by itself does, and then take the drum.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "")]
    [InlineData(0.36f, "lines")]
    public void LinesThatCameByThemselvesInTheRun(float after, string taken)
    {
        Show(NewButton("under"));
        var sheet = Show(new Node().Fill().Blocking().Hidden().Holding(NewButton("lines").Fill().With(area => area.GoesOn = true)));
        Run(1);
        Tap(Spot);
        Run(0.2f);
        Tap(Spot);
        sheet.Active = true;

        Assert.Equal(taken, PressAfter(after, Spot));
    }

    /// <summary>
    /// A lone tap on "popup", over a button "under" that the player had seen, closes its sheet and uncovers the button; or a
    /// tap on a row "take" of a list that is made afresh without it brings the next row, also "take", or a row "other" in its
    /// place. The press comes on the spot so long after that tap.
    /// </summary>
    [Theory]
    [InlineData("uncovered", 0.1f, "")]
    [InlineData("uncovered", 0.36f, "")]
    [InlineData("uncovered", 0.52f, "under")]
    // The next row, as the player knew it would come, takes a press sooner than he could have seen it come; once he could
    // have, a drumming finger was not reading it.
    [InlineData("the next row", 0.1f, "take")]
    [InlineData("the next row", 0.36f, "")]
    [InlineData("the next row", 0.52f, "take")]
    [InlineData("another row", 0.1f, "")]
    [InlineData("another row", 0.36f, "")]
    [InlineData("another row", 0.52f, "other")]
    public void WhatATapOfTheRunUncoveredOrBroughtInThePlaceOfWhatItTook(string came, float after, string taken)
    {
        if (came == "uncovered")
        {
            Show(NewButton("under"));
            var sheet = Show(new Node().Fill().Blocking().Holding(NewButton("popup")));
            sheet.Find<Button>()!.Clicked += () => sheet.Active = false;
        }
        else
        {
            var list = Show(new Node().Fill());
            list.Add(NewButton("take")).Clicked += () =>
            {
                list.Children.Single().Destroy();
                list.Add(NewButton(came == "the next row" ? "take" : "other"));
            };
        }
        Run(1);
        Tap(Spot);

        Assert.Equal([came == "uncovered" ? "popup" : "take"], events);

        Assert.Equal(taken, PressAfter(after, Spot));
    }

    /// <summary>
    /// A tap on a row "take" of a list made afresh without it brings a row "other" in its place; the finger then taps each
    /// spot a fifth of a second apart. Drumming on, it never aimed at what came; gone to another spot far off, or a slop
    /// beside, and back, it has, and the row takes the press at once.
    /// </summary>
    [Theory]
    [InlineData("on the spot", "")]
    [InlineData("elsewhere and back", "other")]
    [InlineData("beside and back", "other other")]
    public void WhatCameInThePlaceOfWhatItTookToAFingerThatLeftTheSpot(string finger, string taken)
    {
        var list = Show(new Node().Fill());
        list.Add(NewButton("take")).Clicked += () =>
        {
            list.Children.Single().Destroy();
            list.Add(NewButton("other"));
        };
        Run(1);
        Tap(Spot);
        Vector2[] spots = finger switch
        {
            "elsewhere and back" => [Elsewhere, Spot],
            "beside and back" => [Beside, Spot],
            _ => [Spot, Spot],
        };

        Assert.Equal(taken, PressAfter(0.2f, spots));
    }

    /// <summary>
    /// A pop-up comes by itself over a button that the player had seen, as a finger taps elsewhere at a reading pace; it has
    /// shown long enough to be noticed when the finger comes to it so long after its last tap. A step that quick drums: what
    /// a press now would count for, as a driver asks, counts that step, as the press itself does.
    /// </summary>
    [Theory]
    [InlineData(0.3f, "")]
    [InlineData(0.7f, "popup")]
    public void APressAskedOfAheadCountsItsOwnStep(float lastStep, string taken)
    {
        Show(NewButton("under"));
        var sheet = ShowHiddenPopup();
        Run(1);
        Tap(Elsewhere);
        Run(0.8f);
        Tap(Elsewhere);
        Run(0.7f);
        Tap(Elsewhere);
        sheet.Active = true;
        Run(0.7f);
        Tap(Elsewhere);
        Run(0.7f);
        Tap(Elsewhere);
        Run(lastStep);
        bool takesNow = TapPolicy.TakesPressNow(sheet.Find<Button>()!);
        events.Clear();
        Tap(Spot);

        Assert.Equal((taken, taken != ""), (string.Join(' ', events), takesNow));
    }

    /// <summary>Lets so many seconds go by after a frame has drawn what came, and taps each spot as many apart; says what took the taps.</summary>
    string PressAfter(float after, params Vector2[] spots)
    {
        Run(Frame);
        events.Clear();
        foreach (var spot in spots)
        {
            Run(after);
            Tap(spot);
        }
        return string.Join(' ', events);
    }
}
