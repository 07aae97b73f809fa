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
