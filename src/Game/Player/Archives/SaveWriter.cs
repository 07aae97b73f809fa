namespace Cloudpeak.Player;

/// <summary>
/// Writes the saves that the game takes one after another, in the order in which they were taken: on a thread of its own
/// where the host writes in the background (<see cref="HostServices.WritesInBackground"/>), so that no frame waits for the
/// disk, and at once otherwise. What each write came to is told on the main thread, in the same order.
/// </summary>
sealed class SaveWriter
{
    readonly Lock gate = new();
    Task last = Task.CompletedTask;

    /// <summary>Runs a write after those taken before it; <paramref name="landed"/> is told whether it was written.</summary>
    public void Write(Func<bool> write, Action<bool> landed)
    {
        if (!Host.Services.WritesInBackground)
        {
            landed(write());
            return;
        }

        lock (gate)
            last = last.ContinueWith(_ =>
            {
                bool written = Run(write);
                Stage.Post(() => landed(written));
            }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>Waits until every write taken so far has been done.</summary>
    public void Finish()
    {
        Task pending;
        lock (gate)
            pending = last;
        pending.Wait();
    }

    /// <summary>A fault that is no fault of the disk is logged, and the write counts as failed, as the next one tries again.</summary>
    static bool Run(Func<bool> write)
    {
        try
        {
            return write();
        }
        catch (Exception fault)
        {
            Log.Exception(fault);
            return false;
        }
    }
}
