/*
 * Checks TimerEvent with time that the tests move by hand. Run advances the timer in steps of one
 * millisecond and keeps the same count in now, which handlers store in firings. The remaining
 * tests look at a clock jump, a handler on another thread, and how long a thread may rest before
 * the next event. Handlers that return a bool decide with it whether their event goes on.
 */
namespace Cloudpeak.Net.Tests;

public class TimerEventTests : NetTest
{
    readonly TimerEvent timer = new();
    readonly List<int> firings = [];
    int now;

    /// <summary>
    /// Zero still means one firing, a positive count means that many, and -1 means no end: within
    /// 9000 ms a two-second event fires four times.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 2000 })]
    [InlineData(3, new[] { 2000, 4000, 6000 })]
    [InlineData(-1, new[] { 2000, 4000, 6000, 8000 })]
    public void A_counted_event_fires_so_often(int count, int[] expected)
    {
        Assert.Equal(1001, timer.AddEvent(2f, count, _ => firings.Add(now), null));
        Run(9000);
        Assert.Equal(expected, firings);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_stays_due_until_it_is_removed()
    {
        // A delay of zero makes the event due at each step, so three steps log three failures, and
        // the three after its removal add none.
        int id = timer.AddEvent(0f, new Action(() => throw new InvalidOperationException()));
        Run(3);
        timer.RemoveEvent(id);
        Run(3);
        Assert.Equal(3, Logged.Count(line => line.StartsWith("计时器异常:")));
        Assert.Null(timer.GetEvent(id));
    }

    [Fact]
    public void After_a_stall_the_clock_catches_up_one_second_at_once()
    {
        uint start = NetRuntime.TickCount;
        timer.AddEvent("", 300, Record);
        timer.AddEvent(1.5f, () => firings.Add(-1));
        // The clock jumps by 60 seconds but the timer moves on by one at most. The 300 ms event
        // therefore fires, and just once, while the one due after 1.5 seconds does not. The value
        // is 0 because now moves only in Run.
        Assert.True(timer.UpdateEventFixed(start + 60_000, 1, sleep: false));
        Assert.Equal([0], firings);
    }

    [Fact]
    public void An_asynchronous_handler_never_overlaps_itself()
    {
        using var release = new ManualResetEventSlim();
        int runs = 0;
        // The increment is always positive, so the handler goes on to wait. After the release Wait
        // returns true, the handler returns false, and the event ends. The 30-second limit keeps a
        // failed test from holding the thread.
        timer.AddEvent(0f, () => Interlocked.Increment(ref runs) > 0 && !release.Wait(30_000), isAsync: true);
        Run(50);
        release.Set();
        WaitUntil(() =>
        {
            Run(1);
            return timer.GetEvent(1001) is null;
        });
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_resting_thread_is_told_of_new_work_and_rests_until_the_next_due_time_but_for_what_runs_at_each_step()
    {
        int told = 0;
        timer.Changed = () => told++;
        timer.AddEvent("Tick", 0, () => true);
        int heartbeat = timer.AddEvent("Heart", 300, Record);
        Assert.Equal(2, told);
        // Tick has no interval and is due at the next step, so there is at most 1 ms to rest.
        Assert.Equal(1, timer.RestTime(1000));

        // The turn of the second bounds the rest as well.
        Assert.InRange(timer.RestTime(1000, ignoring: "Tick"), 1, 300);
        Run(100);
        Assert.InRange(timer.RestTime(1000, ignoring: "Tick"), 1, 200);
        timer.ResetTimeInterval(heartbeat, 50);
        // A shorter interval has to be announced too, or a resting thread would sleep past the new
        // due time.
        Assert.Equal(3, told);
        Assert.InRange(timer.RestTime(1000, ignoring: "Tick"), 1, 50);
    }

    bool Record()
    {
        firings.Add(now);
        // True keeps the event going.
        return true;
    }

    void Run(int milliseconds)
    {
        for (int i = 0; i < milliseconds; i++)
        {
            // Counted before the update, so a handler sees the time of the step in which it fires.
            now++;
            timer.UpdateEvent(1);
        }
    }
}
