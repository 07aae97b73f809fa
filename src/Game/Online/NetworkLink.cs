using Cloudpeak.Net.Runtime;

namespace Cloudpeak.Online;

/// <summary>Joins the networking runtime, which knows no engine, to the host's clock, folders and log.</summary>
public static class NetworkLink
{
    static NetworkLink() => StaticState.OnReset(NetRuntime.Reset);

    /// <summary>Starts the runtime and the game's client manager, which does not connect until it is told to.</summary>
    public static ClientManager Start()
    {
        NetRuntime.Start(new NetEnvironment
        {
            Clock = Host.Clock,
            PersistentFolder = Host.PersistentFolder,
            PackagedFolder = Host.PackagedFolder,
            EngineLog = Write,
            OnHandlerFailed = Log.Exception,
        });
        var manager = new ClientManager { ip = GameSettings.Current.ServerHost, startConnect = false, debugRpc = false };
        manager.Start();
        return manager;
    }

    static void Write(LogType level, string line)
    {
        Action<string> write = level switch
        {
            LogType.Error => Log.Error,
            LogType.Warning => Log.Warning,
            _ => Log.Info,
        };
        write(line);
    }
}
