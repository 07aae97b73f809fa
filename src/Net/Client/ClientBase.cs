using System.Collections.Concurrent;
using System.Net.Sockets;

namespace Cloudpeak.Net.Client;

/// <summary>
/// The client end of one connection to the game server. Senders only queue; a network thread writes, reads and keeps the
/// link alive; events and server calls wait for <see cref="NetworkUpdate"/> on the main thread.
/// </summary>
public abstract partial class ClientBase : ISendHandle, IRpcHandler, IDisposable
{
    /// <summary>The milliseconds that a close gives its last message to leave.</summary>
    public const int CloseWait = 100;

    static readonly ConcurrentDictionary<ClientBase, bool> OpenClients = new();
    static ClientBase? instance;

    volatile bool connected, openClient;
    volatile NetworkState state;

    /// <summary>The client that connected first and has not been closed.</summary>
    public static ClientBase? Instance => instance;

    public Socket? Client { get; protected set; }
    public string host { get; set; } = "127.0.0.1";
    public int port { get; set; } = 9543;

    /// <summary>The local port to bind before connecting; -1 means any.</summary>
    public int localPort { get; private set; } = -1;

    public NetworkState NetworkState => state;

    /// <summary>The connection is established and identified.</summary>
    public bool Connected => connected;

    public bool IsOpenClient => openClient;

    /// <summary>The name that the server gave this connection.</summary>
    public string? Identify { get; private set; }

    /// <summary>The id that the server gave this connection; 0 while the client waits for it.</summary>
    public int UID { get; private set; }

    /// <summary>The last id, kept across a loss so that the server can recognise the reconnection.</summary>
    public int PreUserId { get; private set; }

    public int Version { get; set; } = 1;

    /// <summary>When false, the network thread runs events and server calls itself.</summary>
    public bool UseMainThreadPump { get; set; }

    /// <summary>When false, the network loop runs on the shared event thread.</summary>
    public bool IsMultiThread { get; set; } = true;

    /// <summary>
    /// Whether what the server's calls have changed is kept for good, such as in a save; main thread. While it answers false,
    /// the answers to the server's heartbeats wait, since the server takes them to mean that the game holds what came before.
    /// </summary>
    public Func<bool>? AreCallsKept { get; set; }

    /// <summary>Log every server call with its source position.</summary>
    public bool LogRpc { get; set; }

    /// <summary>The size of a frame's head.</summary>
    public int frame { get; set; } = Frames.HeadSize;

    /// <summary>The largest frame body that is accepted.</summary>
    public int PackageSize { get; set; } = Frames.MaxBodySize;

    /// <summary>The most messages written into one frame.</summary>
    public int PackageLength { get; set; } = 1000;

    public int LimitQueueCount { get; set; } = ushort.MaxValue;
    public int HeartInterval { get; set; } = 1000;

    /// <summary>How many quiet heartbeat ticks pass before a heartbeat is sent.</summary>
    public byte HeartLimit { get; set; } = 5;

    public bool AutoReconnecting { get; set; } = true;
    public int ReconnectCount { get; set; } = 10;
    public int ReconnectInterval { get; set; } = 2000;

    // For datagram transports and for checksum and encryption adapters; the TCP client reads none of them.
    public int sendInterval { get; set; } = 1;
    public int MTU { get; set; } = 1300;
    public int RTO { get; set; } = 1000;
    public int MTPS { get; set; } = 1_048_576;
    public FlowControlMode FlowControl { get; set; }
    public bool MD5CRC { get; set; }
    public int Password { get; set; }

    /// <summary>
    /// Held for each step of the network loop and each change of the connection, so that the network thread, a connection
    /// attempt and a close never use the socket together.
    /// </summary>
    protected Lock Gate { get; } = new();

    /// <summary>Receives the settings of a web transport; other transports have no use for them.</summary>
    public virtual void OnSetConfigInfo(params object?[] arguments) { }

    public void Dispose()
    {
        Close();
        GC.SuppressFinalize(this);
    }

    internal static void CloseAll()
    {
        foreach (var client in OpenClients.Keys)
            client.Close(isWait: false);
    }
}
