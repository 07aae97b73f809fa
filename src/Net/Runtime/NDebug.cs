namespace Cloudpeak.Net.Runtime;

/// <summary>The log facade of the networking runtime. Sinks are called on the thread that logs.</summary>
public static partial class NDebug
{
    public static event Action<string>? LogHandle;
    public static event Action<string>? LogWarningHandle;
    public static event Action<string>? LogErrorHandle;
    public static event Action<DateTime, LogType, string>? Output;

    public static IDebug? Debug { get; private set; }

    public static void Log(object? message) => Write(LogType.Log, LogHandle, message);

    public static void LogWarning(object? message) => Write(LogType.Warning, LogWarningHandle, message);

    public static void LogError(object? message) => Write(LogType.Error, LogErrorHandle, message);

    public static void BindLogAll(Action<string>? log) => BindLogAll(log, log, log);

    public static void BindLogAll(Action<string>? log, Action<string>? warning, Action<string>? error)
    {
        LogHandle += log;
        LogWarningHandle += warning;
        LogErrorHandle += error;
    }

    public static void RemoveLogAll(Action<string>? log) => RemoveLogAll(log, log, log);

    public static void RemoveLogAll(Action<string>? log, Action<string>? warning, Action<string>? error)
    {
        LogHandle -= log;
        LogWarningHandle -= warning;
        LogErrorHandle -= error;
    }

    public static void BindDebug(IDebug debug)
    {
        RemoveDebug();
        Debug = debug;
        Output += debug.Output;
    }

    public static void RemoveDebug()
    {
        if (Debug is { } debug)
            Output -= debug.Output;
        Debug = null;
    }

    public static void BindConsoleLog(bool collapse = true) => BindDebug(new ConsoleDebug(collapse));

    public static void RemoveConsoleLog() => RemoveDebug();

    internal static void Reset()
    {
        WriteFileMode = WriteLogMode.None;
        LogHandle = LogWarningHandle = LogErrorHandle = null;
        Output = null;
        Debug = null;
    }

    [ThreadStatic]
    static int hushed;

    /// <summary>
    /// Keeps what this thread logs out of every sink until the scope ends, for a caller that reports the failure in a line
    /// of its own.
    /// </summary>
    public static HushScope Hush()
    {
        hushed++;
        return default;
    }

    internal static void EndHush() => hushed--;

    static void Write(LogType level, Action<string>? sinks, object? message)
    {
        if (hushed > 0)
            return;
        var line = new LogEntity(NetRuntime.LocalNow, level, $"{message}");
        sinks?.Invoke(line.ToString());
        Output?.Invoke(line.time, level, line.msg);
        WriteToFile(line);
        if (!ThreadManager.IsRuning)
            NetRuntime.Environment.EngineLog?.Invoke(level, line.msg);
    }
}

/// <summary>The scope of <see cref="NDebug.Hush"/>.</summary>
public readonly struct HushScope : IDisposable
{
    public void Dispose() => NDebug.EndHush();
}
