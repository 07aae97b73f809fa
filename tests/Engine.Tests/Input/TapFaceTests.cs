namespace Cloudpeak.Engine.Tests.Input;

/// <summary>
/// Faces that change under a drumming finger, answers that a routine runs inside, and a press that a notice comes over: what
/// the player drums on stays his to tap unless its own face turned at his tap, and what his tap opened stays its answer
/// whatever the routine within it did.
/// </summary>
public class TapFaceTests : HostClockTapTest
{
    /// <summary>
    /// The finger drums at eight taps a second on "up", which raises a level shown on a label: in the card that holds "up"
    /// (itself a control), beside the card, ticking every frame in "up" itself, or set by a routine that the tap runs. Only
    /// a face of "up" itself that the tap turns makes it new to the drum; however the level is shown, "up" takes as many of
    /// the drum's taps as it does with no label at all.
    /// </summary>
    [Theory]
    [InlineData("in the card")]
    [InlineData("beside the card")]
    [InlineData("ticking in the button")]
    [InlineData("set by a routine")]
    [InlineData("set to the same text")]
    public void ALevelShownAnywhereButOnTheButtonsFaceLeavesTheDrumItsTaps(string shown)
    {
        int bare = DrumOn(Card("none"));
        StaticState.Reset();
        events.Clear();
        TapPolicy.UseClock(() => now);
        TapPolicy.JudgeDoubleClicks();

        int taken = DrumOn(Card(shown));

        Assert.True(bare > 2, $"a bare button took {bare} of the drum's taps");
        Assert.Equal(bare, taken);
    }

    /// <summary>
    /// A tap on "open" opens a sheet with "confirm" beside "open", over a backdrop, and then, within its answer, passes a
    /// day: routines nested in one another, one of which throws, or one that hides and shows the sheet again before it was
    /// ever drawn. The sheet is still the tap's answer: a tap on "confirm" as soon as it has been drawn takes it at once, as
    /// it does where no day passed; one that the day itself opened waits until the player could have seen it come.
    /// </summary>
    [Theory]
    [InlineData("no day", "open confirm")]
    [InlineData("nested", "open confirm")]
    [InlineData("throws", "open confirm")]
    [InlineData("reshows", "open confirm")]
    // Opened by the day itself, the sheet came by itself, and waits until the player could have seen it come.
    [InlineData("opens it", "open")]
    public void WhatATapOpenedBeforeItsDayPassedIsStillItsAnswer(string day, string taken)
    {
        Show(new Node().Fill().Blocking());
        var confirm = NewButton("confirm").At(200, 0);
        var sheet = Show(new Node().Size(400, 100).Hidden().Holding(confirm));
        var open = Show(NewButton("open"));
        open.Clicked += () =>
        {
            sheet.Active = day != "opens it";
            try
            {
                using (TapPolicy.Routine())
                {
                    using (TapPolicy.Routine())
                    {
                        if (day == "throws")
                            throw new InvalidOperationException("the day failed");
                        if (day == "opens it")
                            sheet.Active = true;
                        if (day == "reshows")
                        {
                            sheet.Active = false;
                            sheet.Active = true;
                        }
                    }
                }
            }
            catch (InvalidOperationException)
            {
            }
            Assert.Equal(TapPolicy.ArrivalKind.Bidden, TapPolicy.ArrivalNow.Kind);
        };
        Tick(1);
        TapAt(default);
        Tick(2 * Step);
        TapAt(new Vector2(200, 0));

        Assert.Equal(taken, string.Join(' ', events));
    }

    /// <summary>
    /// The finger drums at eight taps a second on "learn", which turns at its tap to "unlearn" and back, four taps, then the
    /// host's clock goes back or leaps by so many seconds, and the finger drums four more and, after a second's rest, taps
    /// once. Gone back, the drum goes on as one: the new face waits for the pause, and takes the tap after it. Leapt on,
    /// the first press after the leap came after a pause and takes the face it finds, which its tap turns once more.
    /// </summary>
    [Theory]
    [InlineData(-5, "learn unlearn")]
    [InlineData(-0.1, "learn unlearn")]
    [InlineData(10, "learn unlearn learn")]
    public void AFaceDrummedOnWhileTheClockGoesBackOrLeapsWaitsOnlyForAPause(double jump, string taken)
    {
        var face = Show(new Button().Size(100).Holding(new Label("learn")));
        face.Clicked += () =>
        {
            events.Add(face.Text);
            face.Text = face.Text == "learn" ? "unlearn" : "learn";
        };
        Tick(1);
        for (int tap = 0; tap < 8; tap++)
        {
            if (tap == 4)
                now += jump;
            if (tap > 0)
                Tick(0.125);
            TapAt(default);
        }
        Tick(1);
        TapAt(default);

        Assert.Equal(taken, string.Join(' ', events));
    }

    /// <summary>
    /// A press goes down on "under"; before it is let go a notice comes by itself over it. The release still taps "under",
    /// which the player had seen as he pressed, and not the notice; a press at once on the spot is one tap with the first,
    /// and one once the notice has shown for a reaction's time is still of the run in which it came. After a pause the
    /// notice takes the tap.
    /// </summary>
    [Fact]
    public void APressBegunBeforeANoticeCameAndLetGoAfterTapsWhatItWasAimedAt()
    {
        Show(NewButton("under"));
        var notice = ShowHiddenPopup();
        Tick(1);
        Pointer.Press(default, TapPolicy.FramesSeenAt(now), at: now);
        Tick(0.05);
        notice.Active = true;
        Tick(0.05);
        Pointer.Release(default, now);
        Assert.Equal(["under"], events);

        Tick(0.05);
        TapAt(default);
        Assert.Equal(["under"], events);

        Tick(TapPolicy.ReactionTime);
        TapAt(default);
        Assert.Equal(["under"], events);

        Tick(1);
        TapAt(default);
        Assert.Equal(["under", "popup"], events);
    }

    /// <summary>Drums eight times at eight taps a second on the button "up" at the corner; how many taps it took.</summary>
    int DrumOn(Button up)
    {
        Tick(1);
        int before = events.Count;
        Drum(default, 0.125, 8);
        return events.Count - before;
    }

    /// <summary>A card, itself a control, holding "up" at its corner and the level where <paramref name="shown"/> says.</summary>
    Button Card(string shown)
    {
        var level = new Label("Lv.1").Size(100).At(200, 0);
        var up = NewButton("up");
        var card = Show(new Button().Size(400, 100).Holding(up));
        int raised = 1;
        if (shown is "in the card" or "set by a routine" or "set to the same text")
            card.Add(level);
        else if (shown == "beside the card")
            Show(level.At(0, 200));
        else if (shown == "ticking in the button")
        {
            up.Add(new Ticking().Size(50));
        }
        up.Clicked += () =>
        {
            raised++;
            if (shown == "set to the same text")
                level.Text = level.Text;
            else if (shown == "set by a routine")
            {
                using var day = TapPolicy.Routine();
                level.Text = $"Lv.{raised}";
            }
            else
                level.Text = $"Lv.{raised}";
        };
        return up;
    }

    /// <summary>A figure that counts the frames, as a count-down does.</summary>
    sealed class Ticking : Label
    {
        int frames;

        protected override void OnUpdate(float deltaTime) => Text = (++frames).ToString();
    }
}
