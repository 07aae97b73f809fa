namespace Cloudpeak.Net.Runtime;

/// <summary>A named background thread that repeats one step until it is asked to stop.</summary>
sealed class LoopThread
{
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

    public void RequestStop() => stopRequested = true;

    /// <summary>Waits for the thread to end, unless it is the calling one.</summary>
    public void Join()
    {
        if (Thread != Thread.CurrentThread)
            Thread.Join();
    }
}
