namespace Cloudpeak.Net.Runtime;

/// <summary>The level of a log line.</summary>
public enum LogType { Log, Warning, Error }

/// <summary>Which levels go into the log file.</summary>
public enum WriteLogMode { None, Log, Warn, Error, All, WarnAndError }

/// <summary>A writer that takes log lines in parts.</summary>
public interface IDebug
{
    void Output(DateTime time, LogType log, string msg);
}

/// <summary>One log line, and how often it has been seen.</summary>
public sealed class LogEntity(DateTime time, LogType log, string msg)
{
    public int count;
    public int row = -1;
    public DateTime time = time;
    public readonly LogType log = log;
    public readonly string msg = msg;

    public override string ToString() => $"[{time:yyyy-MM-dd HH:mm:ss}][{log}] {msg}";
}
