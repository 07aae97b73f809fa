namespace Cloudpeak.Net.Runtime;

/// <summary>A named background thread that repeats one step until it is asked to stop.</summary>
sealed class LoopThread
{
    /// <summary>
    /// The milliseconds that a loop with nothing to do may rest: it is woken for what it is given, and a timer's loop wakes
    /// at its next due time and at the turn of each second, so it need not look every few milliseconds (waking each
    /// millisecond costs 3 % of a core, fifty times a second still half of one).
    /// </summary>
    public const int LongestRest = 1000;

    readonly ManualResetEventSlim woken = new(false, spinCount: 0);
    volatile bool stopRequested;

    public LoopThread(string name, Action<LoopThread> step)
    {
        Thread = new Thread(() =>
        {
            while (!stopRequested)
                step(this);
        })
        { Name = name, IsBackground = true };
        Thread.Start();
    }

    public Thread Thread { get; }

    public bool StopRequested => stopRequested;

    public void RequestStop()
    {
        stopRequested = true;
        Wake();
    }

    /// <summary>Pauses the loop from within a step, until the time is up or it is woken.</summary>
    public void Rest(int milliseconds)
    {
        woken.Wait(milliseconds);
        woken.Reset();
    }

    public void Wake() => woken.Set();

    /// <summary>Waits for the thread to end, unless it is the calling one.</summary>
    public void Join()
    {
        if (Thread != Thread.CurrentThread)
            Thread.Join();
    }
}
