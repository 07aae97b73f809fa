namespace Cloudpeak.Engine.Tests.Input;

/// <summary>
/// A host whose clock or stamps read no real moment for once: not a number, or infinite. The rules go on timing by the last
/// moment that they could read, so no control is taken before it could be seen, and none stays deaf after.
/// </summary>
public class TapOddClockTests : TapTest
{
    double now = 100;

    public TapOddClockTests()
    {
        TapPolicy.UseClock(() => now);
        TapPolicy.JudgeDoubleClicks();
    }

    public static TheoryData<string, double> OddReadings => new()
    {
        { "clock", double.NaN },
        { "clock", double.PositiveInfinity },
        { "clock", double.NegativeInfinity },
        { "shown", double.NaN },
        { "shown", double.PositiveInfinity },
        { "stamp", double.NaN },
        { "stamp", double.PositiveInfinity },
        { "stamp", double.NegativeInfinity },
        // Stamped an hour ahead of the clock read as it is handed on, as by a host whose stamps run on another clock.
        { "stamp ahead", 3600 },
    };

    /// <summary>
    /// One odd reading, then a notice comes by itself over the button: it takes no tap a moment after it came, one once the
    /// player has seen it, and a second click on its spot is still one tap with the first.
    /// </summary>
    [Theory]
    [MemberData(nameof(OddReadings))]
    public void AnOddReadingLeavesThePopupWaitingToBeSeen(string where, double odd)
    {
        Show(NewButton("under"));
        var sheet = ShowHiddenPopup();
        Tick(1);
        switch (where)
        {
            case "clock":
                double before = now;
                now = odd;
                Stage.Tick(Frame);
                TapPolicy.FrameShown(now);
                now = before;
                break;
            case "shown":
                Stage.Tick(Frame);
                TapPolicy.FrameShown(odd);
                break;
            case "stamp" or "stamp ahead":
                double at = where == "stamp" ? odd : now + odd;
                Pointer.Press(default, at: at);
                Pointer.Release(default, at);
                break;
        }
        Tick(1);
        events.Clear();

        sheet.Active = true;
        Tick(0.1f);
        TapAt(default);
        Assert.Empty(events);

        Tick(0.4f);
        TapAt(default);
        Tick(0.1f);
        TapAt(default);
        Assert.Equal(["popup"], events);
    }

    void Tick(float seconds)
    {
        for (int i = 0; i < MathF.Round(seconds / Frame); i++)
        {
            now += Frame;
            Stage.Tick(Frame);
            TapPolicy.FrameShown(now);
        }
    }

    void TapAt(Vector2 at)
    {
        Pointer.Press(at, at: now);
        Pointer.Release(at, now);
    }
}
