namespace Cloudpeak.Net.Runtime;

/// <summary>What the networking runtime needs from the application that hosts it.</summary>
public sealed record NetEnvironment
{
    /// <summary>Drives heartbeats, reconnection and time-outs.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public string PersistentFolder { get; init; } = AppContext.BaseDirectory;
    public string PackagedFolder { get; init; } = AppContext.BaseDirectory;
    public string DataFolder { get; init; } = AppContext.BaseDirectory;

    /// <summary>The application's own log. It is called from every thread of the runtime.</summary>
    public Action<LogType, string>? EngineLog { get; init; }

    /// <summary>Told, besides the log, of an exception that escapes the handler of a server call.</summary>
    public Action<Exception>? OnHandlerFailed { get; init; }
}
