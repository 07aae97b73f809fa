using System.Collections.Concurrent;

namespace Cloudpeak.Engine.Scene;

/// <summary>Queues work from any thread for the start of the next frame, so that an await resumes on the main thread.</summary>
sealed class MainThreadContext : SynchronizationContext
{
    readonly ConcurrentQueue<Action> queue = new();

    public void Post(Action action) => queue.Enqueue(action);

    public override void Post(SendOrPostCallback d, object? state) => Post(() => d(state));

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("Waiting for the main thread could deadlock; post to it instead.");

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what is queued now; what that queues in turn waits for the next frame.</summary>
    public void Drain()
    {
        for (int left = queue.IsEmpty ? 0 : queue.Count; left > 0 && queue.TryDequeue(out var action); left--)
            Callbacks.Run(action);
    }
}
