namespace Cloudpeak.Engine.Tests.Scene;

public class FramePaceTests
{
    /// <summary>
    /// A host's loop on a clock of its own over two seconds of slow motion, after half a second in which something moves:
    /// how many ticks and frames drawn the slow part took, and the longest that a slow frame waited.
    /// </summary>
    static (int Ticks, int Drawn, TimeSpan LongestWait) RunSlowMotion(float waits, bool fingerDown = false, bool canBeSeen = true)
    {
        var pace = new FramePace();
        var (now, drawnAt, tickStart) = (TimeSpan.Zero, TimeSpan.Zero, TimeSpan.Zero);
        var moving = TimeSpan.FromSeconds(0.5);
        var (ticks, drawn, longest) = (0, 0, TimeSpan.Zero);
        while (now < moving + TimeSpan.FromSeconds(2))
        {
            bool slow = now >= moving;
            now = tickStart + pace.Period(fingerDown, slow, tickStart - drawnAt, slow ? waits : 1);
            tickStart = now;
            pace.Ticked(needsRedraw: true, redrawCanWait: slow);
            bool draw = canBeSeen && (!slow || FramePace.SlowMotionDue(now - drawnAt, waits));
            if (slow)
            {
                ticks++;
                if (draw)
                {
                    drawn++;
                    longest = longest > now - drawnAt ? longest : now - drawnAt;
                }
            }
            if (draw)
                drawnAt = now;
        }
        return (ticks, drawn, longest);
    }

    [Theory]
    [InlineData(1f, 15, 20, 100)]
    [InlineData(1.5f, 20, 13, 150)]
    [InlineData(3f, 15, 6, 300)]
    public void AtRestTheLoopTicksWhenSlowMotionIsDueAndDrawsItAsOftenAsEver(float waits, int restingTicks, int drawn, int longestMs)
    {
        var (ticked, drew, longest) = RunSlowMotion(waits);

        // The first half second of slow motion still ticks every frame, thirty ticks, until the loop rests.
        Assert.InRange(ticked, restingTicks + 29, restingTicks + 31);
        Assert.InRange(drew, drawn - 1, drawn + 1);
        Assert.Equal(longestMs, longest.TotalMilliseconds, 0.5);
    }

    [Fact]
    public void AFingerDownKeepsEveryFrame()
    {
        var (ticks, drawn, longest) = RunSlowMotion(1, fingerDown: true);

        Assert.InRange(ticks, 119, 121);
        Assert.InRange(drawn, 19, 21);
        Assert.Equal(100, longest.TotalMilliseconds, 0.5);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NothingToDrawOrAWindowHiddenRestsTheLongest(bool slowMotionWaiting)
    {
        var pace = new FramePace();
        for (int tick = 0; tick < 30; tick++)
            pace.Ticked(needsRedraw: slowMotionWaiting, redrawCanWait: true);

        // Slow motion left undrawn for a second, as behind a minimised window, is not ticked for every frame.
        Assert.Equal(100, pace.Period(fingerDown: false, slowMotionWaiting, TimeSpan.FromSeconds(1), 1).TotalMilliseconds, 0.5);
        Assert.Equal(FramePace.FramePeriod, new FramePace().Period(fingerDown: false, slowMotionWaiting, TimeSpan.Zero, 1));
    }

    [Fact]
    public void HiddenSlowMotionNeverTicksFasterThanTheRest()
    {
        var (ticks, drawn, _) = RunSlowMotion(1, canBeSeen: false);

        Assert.Equal(0, drawn);
        Assert.InRange(ticks, 30 + 14, 30 + 16);
    }

    /// <summary>
    /// A clock that jumps back, as the last frame drawn seeming to come after the tick, or far ahead, as after the machine has
    /// slept, and a wait that is no number or none: at rest the loop still ticks between a frame and a slow frame apart.
    /// </summary>
    [Theory]
    [InlineData(-10_000.0, 1f)]
    [InlineData(1e9, 1f)]
    [InlineData(0.0, float.NaN)]
    [InlineData(0.0, float.PositiveInfinity)]
    [InlineData(0.0, 0f)]
    [InlineData(0.0, 1e30f)]
    public void AClockThatJumpsOrAWaitOfNoNumberKeepsTheRestWithinASlowFrame(double drawnSecondsBefore, float waits)
    {
        var pace = new FramePace();
        for (int tick = 0; tick < 30; tick++)
            pace.Ticked(needsRedraw: true, redrawCanWait: true);
        var drawnBefore = TimeSpan.FromSeconds(drawnSecondsBefore);

        var period = pace.Period(fingerDown: false, slowMotionWaiting: true, drawnBefore, waits);
        Assert.InRange(period, FramePace.FramePeriod, FramePace.FramePeriod * 6);
        _ = FramePace.SlowMotionDue(drawnBefore, waits);
    }
}
