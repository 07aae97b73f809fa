using System.Collections.Concurrent;

namespace Cloudpeak.Net.Runtime;

/// <summary>Runs work on the main thread, once per frame, and lets other threads wait for its result.</summary>
public static class MainThreadContext
{
    static FrameContext context = new();

    public static SynchronizationContext Context => context;

    public static int MainThreadId { get; private set; } = Environment.CurrentManagedThreadId;

    public static void InitializeSynchronizationContext() => MainThreadId = Environment.CurrentManagedThreadId;

    public static void Post(SendOrPostCallback d, object? state) => context.Post(d, state);

    public static void Send(SendOrPostCallback d, object? state) => context.Send(d, state);

    /// <summary>
    /// Blocks until the main thread has run <paramref name="ptr"/>, so never call it from a thread that the main thread
    /// waits for. A failure is raised on the main thread, and the caller gets the default.
    /// </summary>
    public static T? Get<T>(Func<T> ptr)
    {
        T? result = default;
        Send(_ => result = ptr(), null);
        return result;
    }

    internal static void RunPosted() => context.RunPosted();

    internal static void Reset() => context = new FrameContext();

    sealed class FrameContext : SynchronizationContext
    {
        readonly ConcurrentQueue<(SendOrPostCallback Work, object? State, TaskCompletionSource? Done)> posted = new();

        public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state, null));

        public override void Send(SendOrPostCallback d, object? state)
        {
            if (Environment.CurrentManagedThreadId == MainThreadId)
            {
                d(state);
                return;
            }

            var done = new TaskCompletionSource();
            posted.Enqueue((d, state, done));
            done.Task.Wait();
        }

        public void RunPosted()
        {
            for (int left = posted.Count; left > 0 && posted.TryDequeue(out var item); left--)
            {
                try
                {
                    item.Work(item.State);
                }
                finally
                {
                    item.Done?.SetResult();
                }
            }
        }
    }
}
