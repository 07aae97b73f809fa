using Cloudpeak.Logging;

namespace Cloudpeak.Engine.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

public readonly record struct LogEntry(LogLevel Level, string Message)
{
    public override string ToString() => $"[{Level}] {Message}";
}

/// <summary>The one log. It can be written from any thread; the host decides where the entries go.</summary>
public static class Log
{
    /// <summary>Raised on the writing thread. A listener belongs to the host, so it outlives a reset.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Something went wrong in a way that the code foresees, such as a lookup that misses.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Something went wrong that should not: the game goes on, but a test fails.</summary>
    public static void Exception(Exception exception) => Write(LogLevel.Exception, exception.ToString());

    static void Write(LogLevel level, string message) => Written?.Invoke(new LogEntry(level, message));
}

/// <summary>The log's entries through the <see cref="LogLimiter"/> that the game shares with its server.</summary>
public static class LogEntryLimits
{
    /// <summary>A limiter that writes entries: each level tells its own kinds apart, an entry's kind being its message.</summary>
    public static LogLimiter Limiter(TimeProvider clock, Action<LogEntry> write) =>
        new(clock, (level, line) => write(new LogEntry(Enum.Parse<LogLevel>(level), line)));

    /// <summary>Information is always written; warnings and errors of one kind a few times a spell, and the rest counted.</summary>
    public static void Write(this LogLimiter limiter, LogEntry entry)
    {
        if (entry.Level == LogLevel.Info)
            limiter.Pass(entry.Level.ToString(), entry.Message);
        else
            limiter.Write(entry.Level.ToString(), entry.Message, entry.Message);
    }
}
