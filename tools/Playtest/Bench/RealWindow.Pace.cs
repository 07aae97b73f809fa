using System.Diagnostics;
using System.Globalization;

namespace Cloudpeak.Playtest.Bench;

/// <summary>Real time in the window and the clock of the game without a window, kept together, and the calendar's turns.</summary>
sealed partial class RealWindow
{
    /// <summary>Lets some seconds of real time pass, the game without a window keeping pace.</summary>
    public void Hold(double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            KeepPace();
            Thread.Sleep((int)Math.Clamp((seconds - clock.Elapsed.TotalSeconds) * 1000, 0, LookEveryMs));
        }
        KeepPace();
    }

    /// <summary>Lets real time pass, the game without a window keeping pace, until something is so in it, for some seconds at most; says whether it is.</summary>
    public bool HoldUntil(Func<bool> condition, double seconds)
    {
        const double LookSeconds = 0.25;
        for (var clock = Stopwatch.StartNew(); !condition(); Hold(LookSeconds))
        {
            if (clock.Elapsed.TotalSeconds > seconds)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Lets the game without a window play until its clock stands as far from where it was set by the window's as real time
    /// does, so that its calendar keeps to the window's and opens what a month opens there too. What that game played
    /// meanwhile of itself, as it waits for a control to be ready for a tap, counts, so it never runs ahead.
    /// </summary>
    public void KeepPace()
    {
        var behind = sinceSet.Elapsed - (Player.Clock.GetUtcNow() - setAt);
        if (behind > TimeSpan.Zero)
            Player.Wait((float)behind.TotalSeconds);
        if (GameTimeManager.Instance.startMove && Live.Save.TimeData is { } date && (date.Year, date.Month) != lastMonth)
        {
            lastMonth = (date.Year, date.Month);
            Note($"the calendar turns to year {date.Year}, month {date.Month}");
        }
    }

    /// <summary>Writes a step to the log of steps, with the real time and the date in the game without a window.</summary>
    public void Note(string step)
    {
        string date = GameTimeManager.Instance.startMove && Live.Save.TimeData is { } time
            ? string.Create(CultureInfo.InvariantCulture, $"{time.Year}-{time.Month}-{time.Day} {time.DayProcess:0}%")
            : "-";
        steps.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:HH:mm:ss.fff} [{date}] {step}"));
    }

    /// <summary>
    /// Holds until real time has come as far as the clock of the game without a window, which runs ahead as it waits for a
    /// control to be ready for a tap: so the window too has shown the control as long before the tap, and a tutorial's
    /// next step, which comes by itself, has been in sight there as long as a player needs to see it.
    /// </summary>
    public void AwaitPlayersTime()
    {
        // A frame of the window besides, to draw what that game shows.
        var drawing = TimeSpan.FromSeconds(1 / 30.0);
        var ahead = Player.Clock.GetUtcNow() - setAt - sinceSet.Elapsed + drawing;
        if (ahead > TimeSpan.Zero)
            Thread.Sleep(ahead);
    }

    /// <summary>
    /// Holds, whenever the calendar runs, until a day is halfway through in the game without a window: what the turn of a day
    /// or a month opens then comes in neither game as a tap or a look is made, though the window's calendar may lie a little
    /// ahead of or behind that game's. Says whether it came to that within some seconds.
    /// </summary>
    public bool AwaitMidDay()
    {
        const float Earliest = 30, Latest = 70;
        var calendar = GameTimeManager.Instance;
        bool Turning() => calendar.timeMoving && calendar.CurTimeData.DayProcess is < Earliest or > Latest;
        for (var clock = Stopwatch.StartNew(); Turning(); KeepPace())
        {
            if (clock.ElapsedMilliseconds > TapWaitMs)
                return false;
            Thread.Sleep(LookEveryMs / 50);
        }
        return true;
    }

    /// <summary>
    /// Whether the month, with what its turn opens, lasts some seconds more, with a second to spare; if not, waits for it to
    /// turn (and says it did not), so that a figure is taken between the turns of the months.
    /// </summary>
    bool AwaitQuietMonth(int seconds)
    {
        const double Spare = 1;
        var calendar = GameTimeManager.Instance;
        var date = calendar.CurTimeData;
        double left = SecondsToTheMonthsTurn();
        if (!calendar.timeMoving || left > seconds + Spare)
            return true;
        int month = date.Month;
        HoldUntil(() => calendar.CurTimeData.Month != month || !calendar.timeMoving, left + Spare);
        Note("waits for the month to turn");
        return false;
    }

    /// <summary>The whole seconds until the month turns, as the calendar runs now.</summary>
    public int SecondsToTheMonthsTurn()
    {
        var calendar = GameTimeManager.Instance;
        var date = calendar.CurTimeData;
        return (int)Math.Ceiling((GameTimeManager.DaysInMonth - date.Day + 1 - date.DayProcess / 100) * calendar.SecondsADay);
    }

    /// <summary>
    /// Before a tap that opens a screen to be timed: where the calendar runs on <paramref name="what"/>, waits until a month
    /// will not turn before the tap, so that the frame of the turn, which is the screen's that shows, is not counted for the
    /// one that opens; if it turns meanwhile, settles on <paramref name="what"/> again.
    /// </summary>
    public void AwaitOpening(string what, Func<bool> shown)
    {
        // The tap waits for the window to catch up and for the day to be halfway through.
        const int TapSeconds = 5;
        if (!AwaitQuietMonth(TapSeconds))
            Settle(what, shown);
    }

    /// <summary>Sets the clock of the game without a window by the window's: from now on both go by real time.</summary>
    void SetClock()
    {
        setAt = Player.Clock.GetUtcNow();
        sinceSet.Restart();
    }

    /// <summary>
    /// Once the game without a window has entered the game, waits for the window to show it entered too, and sets that game's
    /// clock by the window's then: so the calendars, which begin as each enters, keep together however long the window took.
    /// </summary>
    void EnterTogether()
    {
        var clock = Stopwatch.StartNew();
        double differing;
        while (!Matches(out differing))
        {
            if (clock.ElapsedMilliseconds > CatchUpMs)
                throw new PlaytestException($"The window did not enter the game ({differing:0%} of its pixels differ): see {SavePictures("unentered")}.");
        }
        SetClock();
    }
}
