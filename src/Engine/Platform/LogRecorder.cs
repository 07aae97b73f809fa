using System.Collections.Concurrent;

namespace Cloudpeak.Engine.Platform;

/// <summary>Keeps what is logged at or above a level, from its creation until it is disposed.</summary>
public sealed class LogRecorder : IDisposable
{
    readonly ConcurrentQueue<LogEntry> entries = new();
    readonly LogLevel lowest;

    public LogRecorder(LogLevel lowest = LogLevel.Info)
    {
        this.lowest = lowest;
        Log.Written += Record;
    }

    public IReadOnlyCollection<LogEntry> Entries => entries;

    public IReadOnlyList<string> Messages(LogLevel level) =>
        [.. entries.Where(entry => entry.Level == level).Select(entry => entry.Message)];

    public void Clear() => entries.Clear();

    public void Dispose() => Log.Written -= Record;

    void Record(LogEntry entry)
    {
        if (entry.Level >= lowest)
            entries.Enqueue(entry);
    }
}
