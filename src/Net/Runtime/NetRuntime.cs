using Cloudpeak.Net.Rows;

namespace Cloudpeak.Net.Runtime;

/// <summary>Starts, pumps and resets the process-wide parts of the networking runtime.</summary>
public static class NetRuntime
{
    public static NetEnvironment Environment { get; private set; } = new();

    /// <summary>Milliseconds on the environment's clock; wraps after 49 days.</summary>
    public static uint TickCount => (uint)(Environment.Clock.GetTimestamp() / (Environment.Clock.TimestampFrequency / 1000));

    public static DateTime LocalNow => Environment.Clock.GetLocalNow().DateTime;

    /// <summary>Call once on the main thread, before any client is made.</summary>
    public static void Start(NetEnvironment environment)
    {
        Reset();
        Environment = environment;
        MainThreadContext.InitializeSynchronizationContext();
        ThreadManager.Initialize();
        BufferPool.StartSweeping();
    }

    /// <summary>The runtime's share of a frame. <see cref="ClientManager.Update"/> calls it.</summary>
    public static void Update()
    {
        MainThreadContext.RunPosted();
        ThreadManager.OnFrame();
    }

    /// <summary>Closes every open client without waiting, ends every thread and forgets all static state.</summary>
    public static void Reset()
    {
        ClientBase.CloseAll();
        ClientManager.Forget();
        Zelvane0DBEvent.Reset();
        NDebug.Reset();
        ThreadManager.Reset();
        MainThreadContext.Reset();
        Config.Reset();
        ScriptHelper.Reset();
        BufferPool.Reset();
        AssemblyHelper.Reset();
        NetConvertBinary.Init();
        Environment = new NetEnvironment();
    }
}
