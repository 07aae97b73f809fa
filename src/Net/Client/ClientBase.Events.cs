/*
 * Holds the client's events and callbacks, and carries them from the network and pool threads to
 * whichever thread pumps WorkerQueue. A change of state goes through Enter, which sets the state
 * at once and queues an action that finds the handlers with HandlersOf and runs them, so the state
 * can be ahead of its events. Subscribers hook single events, one state through AddStateHandler,
 * or a whole INetworkHandle.
 */
using System.Collections.Concurrent;
using System.Net;

namespace Cloudpeak.Net.Client;

// Events are raised on the main thread unless they say otherwise.
public abstract partial class ClientBase
{
    public event Action? OnConnectedHandle;

    /// <summary>A connect failed, or reconnection gave up.</summary>
    public event Action? OnConnectFailedHandle;

    /// <summary>
    /// Raised as Reconnection starts an attempt. If three attempts are allowed and all fail, this
    /// comes three times, TryToConnectFailedHandle twice, and OnConnectFailedHandle once, for the
    /// last.
    /// </summary>
    public event Action? OnTryToConnectHandle;
    public event Action? TryToConnectFailedHandle;
    public event Action? OnConnectLostHandle;
    public event Action? OnDisconnectHandle;
    /// <summary>
    /// Raised in place of OnConnectedHandle when a lost link is restored, so work that is needed
    /// after either must hook both.
    /// </summary>
    public event Action? OnReconnectHandle;
    public event Action? OnCloseConnectHandle;

    /// <summary>Raw messages, and commands that the client does not handle itself.</summary>
    public event Action<RPCModel>? OnReceiveDataHandle;

    public event Action<RPCModel>? OnSyncPropertyHandle;
    public event Action<string, ushort>? OnSwitchPortHandle;
    public event Action<int>? OnUpdateVersion;
    public event Action<OperationList>? OnOperationSync;
    public event Action<uint>? OnPingCallback;
    public event Action<IPEndPoint>? OnP2PCallback;
    public event Action<int, int>? OnWhenQueuing;
    public event Action? OnQueueCancellation;
    public event Action? OnServerFull;

    /// <summary>A further piece of a large frame has been stored.</summary>
    public event Action<RTProgress>? OnRevdRTProgress;

    /// <summary>Once a second, on the network thread.</summary>
    public event Action<Dataflow>? OnNetworkDataTraffic;

    /// <summary>Binds a sink to all three levels of the log.</summary>
    public event Action<string> Log
    {
        // The sinks are handed to NDebug's static methods, and the client keeps no list of them.
        add => NDebug.BindLogAll(value);
        remove => NDebug.RemoveLogAll(value);
    }

    /// <summary>The socket took no byte of a frame. Called on the network thread.</summary>
    public Action<byte[]>? OnSendErrorHandle { get; set; }

    /// <summary>The send queue is full. Called on the sending thread.</summary>
    public Action OnDataQueueOverflow { get; set; } = () => NDebug.LogError("数据缓存列表超出限制!");

    public Action<RTProgress>? OnSendRTProgress { get; set; }
    public Action<int, int>? OnRegisterNetworkIdentity { get; set; }

    /// <summary>
    /// Concurrent because the network thread, pool threads and callers add to it while another
    /// thread may be taking from it.
    /// </summary>
    public ConcurrentQueue<Action> WorkerQueue { get; } = new();

    /// <summary>
    /// Only queues the action, even when called on the main thread. A caller must not count on its
    /// effects when this returns.
    /// </summary>
    public void InvokeInMainThread(Action action) => WorkerQueue.Enqueue(action);

    public void AddStateHandler(NetworkState state, Action action)
    {
        switch (state)
        {
            case NetworkState.Connected: OnConnectedHandle += action; break;
            case NetworkState.ConnectFailed: OnConnectFailedHandle += action; break;
            case NetworkState.TryToConnect: OnTryToConnectHandle += action; break;
            case NetworkState.Disconnect: OnDisconnectHandle += action; break;
            case NetworkState.ConnectLost: OnConnectLostHandle += action; break;
            case NetworkState.ConnectClosed: OnCloseConnectHandle += action; break;
            case NetworkState.Reconnect: OnReconnectHandle += action; break;
            case NetworkState.OnQueueCancellation: OnQueueCancellation += action; break;
        }
    }

    /// <summary>
    /// Binding the same handler twice makes it hear each of these events twice.
    /// </summary>
    public void BindNetworkHandle(INetworkHandle handler)
    {
        OnConnectedHandle += handler.OnConnected;
        OnConnectFailedHandle += handler.OnConnectFailed;
        OnConnectLostHandle += handler.OnConnectLost;
        OnDisconnectHandle += handler.OnDisconnect;
        OnTryToConnectHandle += handler.OnTryToConnect;
        OnReconnectHandle += handler.OnReconnect;
        OnCloseConnectHandle += handler.OnCloseConnect;
        OnWhenQueuing += handler.OnWhenQueuing;
        OnQueueCancellation += handler.OnQueueCancellation;
        OnServerFull += handler.OnServerFull;
    }

    /// <summary>
    /// Needs the same handler object that was bound: delegates made from its methods are equal by
    /// target and method, so no reference to the first ones has to be kept. One call undoes one
    /// binding.
    /// </summary>
    public void RemoveNetworkHandle(INetworkHandle handler)
    {
        OnConnectedHandle -= handler.OnConnected;
        OnConnectFailedHandle -= handler.OnConnectFailed;
        OnConnectLostHandle -= handler.OnConnectLost;
        OnDisconnectHandle -= handler.OnDisconnect;
        OnTryToConnectHandle -= handler.OnTryToConnect;
        OnReconnectHandle -= handler.OnReconnect;
        OnCloseConnectHandle -= handler.OnCloseConnect;
        OnWhenQueuing -= handler.OnWhenQueuing;
        OnQueueCancellation -= handler.OnQueueCancellation;
        OnServerFull -= handler.OnServerFull;
    }

    protected void ReportFrameProgress(float percent)
    {
        // With no listener nothing is queued. The delegate is taken now, unlike in Enter, so a
        // listener that unhooks before delivery still gets this report.
        if (OnRevdRTProgress is { } handler)
            InvokeInMainThread(() => handler(new RTProgress(percent, RTState.Sending)));
    }

    /// <summary>Changes the state and queues its event, whose handlers are those hooked when it is delivered.</summary>
    void Enter(NetworkState next, Action? afterEvent = null)
    {
        state = next;
        // The action uses the captured state and not the field, which may have moved on. GiveUp,
        // for example, enters ConnectFailed and then closes, which enters ConnectClosed: both
        // events still arrive, in that order.
        InvokeInMainThread(() =>
        {
            HandlersOf(next)?.Invoke();
            // Runs after the handlers, and not at all if one of them throws.
            afterEvent?.Invoke();
        });
    }

    /// <summary>
    /// A state without an arm gives null, and Enter then runs only its afterEvent.
    /// </summary>
    Action? HandlersOf(NetworkState entered) => entered switch
    {
        NetworkState.Connected => OnConnectedHandle,
        NetworkState.ConnectFailed => OnConnectFailedHandle,
        NetworkState.TryToConnect => OnTryToConnectHandle,
        NetworkState.TryToConnectFailed => TryToConnectFailedHandle,
        NetworkState.Disconnect => OnDisconnectHandle,
        NetworkState.ConnectLost => OnConnectLostHandle,
        NetworkState.ConnectClosed => OnCloseConnectHandle,
        NetworkState.Reconnect => OnReconnectHandle,
        _ => null,
    };
}
