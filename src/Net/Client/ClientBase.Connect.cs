using System.Net.Sockets;

namespace Cloudpeak.Net.Client;

public abstract partial class ClientBase
{
    const string ConnectingNotice = "连接服务器中,请稍等...";

    /// <summary>Cancelled by a close, which tells an attempt that is still running that its result is not wanted.</summary>
    CancellationTokenSource opening = new();

    volatile Task<bool> attempt = Task.FromResult(false);

    public Task<bool> Connect(Action<bool>? result = null) => Connect(host, port, result);

    public Task<bool> Connect(string host, int port, Action<bool>? result = null) => Connect(host, port, -1, result);

    /// <summary>Starts connecting. <paramref name="result"/> is called on the main thread, after the matching event.</summary>
    public Task<bool> Connect(string host, int port, int localPort, Action<bool>? result)
    {
        if (state == NetworkState.Connection)
        {
            NDebug.Log(ConnectingNotice);
            return Task.FromResult(false);
        }

        if (openClient)
        {
            Close();
            NDebug.Log(ConnectingNotice);
        }

        lock (Gate)
        {
            Open();
            if (Client is not null)
                return Task.FromResult(ReportHeldSocket(result));
            (this.host, this.port, this.localPort) = (host, port, localPort);
            var closed = opening.Token;
            return StartAttempt(isConnect => OnConnected(isConnect, result, closed));
        }
    }

    /// <summary>
    /// Says goodbye to the server, ends the client's threads and forgets its identity. What the link sent that the main
    /// thread's pump has not yet handled is still handled: a game that closes to dial again may wait for an answer in it.
    /// </summary>
    public virtual void Close(bool isWait = true, int millisecondsTimeout = CloseWait)
    {
        LoopThread? stopped;
        lock (Gate)
        {
            opening.Cancel();
            SendGoodbye();
            openClient = connected = false;
            Enter(NetworkState.ConnectClosed);
            if (isWait)
                Thread.Sleep(millisecondsTimeout);
            stopped = networkThread;
            AbortedThread();
            CloseSocket();
            Files.CloseAll();
            UID = PreUserId = CurrReconnect = heart = 0;
            Interlocked.CompareExchange(ref instance, null, this);
            OpenClients.TryRemove(this, out _);
        }

        // A close from inside a step or an attempt must not wait for threads that need the gate in order to end.
        if (!Gate.IsHeldByCurrentThread)
        {
            stopped?.Join();
            attempt.Wait();
        }

        NDebug.Log("客户端已关闭！");
    }

    /// <summary>
    /// Closes at once, and drops what the link sent that the main thread's pump has not yet handled, even from inside one of
    /// its calls: nothing more of the link acts.
    /// </summary>
    public void Abandon()
    {
        Close(isWait: false);
        lock (Gate)
            ForgetArrivals();
    }

    /// <summary>Ends the connection but leaves the client open, so that it reconnects after the quiet heartbeat ticks.</summary>
    public void Disconnect(bool reuseSocket)
    {
        lock (Gate)
        {
            SendGoodbye();
            connected = false;
            if (Client is { Connected: true })
                Client.Disconnect(reuseSocket);
            Enter(NetworkState.Disconnect);
        }
    }

    /// <summary>
    /// The transport's attempt, run on a pool thread. It calls <paramref name="result"/> once, holding <see cref="Gate"/>:
    /// with true after <see cref="StartupThread"/>. Once <paramref name="closed"/> is cancelled it leaves the client alone.
    /// </summary>
    protected abstract bool ConnectResult(string host, int port, int localPort, Action<bool> result, CancellationToken closed);

    protected void CloseSocket()
    {
        connected = false;
        StopWatchingArrivals();
        Client?.Dispose();
        Client = null;
    }

    void Open()
    {
        openClient = true;
        state = NetworkState.Connection;
        opening = new CancellationTokenSource();
        Interlocked.CompareExchange(ref instance, this, null);
        OpenClients[this] = true;
        AddRpc(this);
    }

    bool ReportHeldSocket(Action<bool>? result)
    {
        if (!connected)
        {
            CloseSocket();
            Enter(NetworkState.ConnectLost);
            NDebug.LogError("服务器连接中断!");
            AbortedThread();
        }

        result?.Invoke(connected);
        return connected;
    }

    Task<bool> StartAttempt(Action<bool> result)
    {
        var closed = opening.Token;
        return attempt = Task.Run(() => ConnectResult(host, port, localPort, result, closed));
    }

    void OnConnected(bool isConnect, Action<bool>? result, CancellationToken closed)
    {
        if (closed.IsCancellationRequested)
        {
            InvokeInMainThread(() => result?.Invoke(false));
            return;
        }

        Enter(isConnect ? NetworkState.Connected : NetworkState.ConnectFailed, () => result?.Invoke(isConnect));
        if (isConnect)
        {
            NDebug.Log("成功连接服务器...");
            return;
        }

        NDebug.LogError("服务器尚未开启或连接IP端口错误!");
        PumpUnlessMainThreadDoes();
    }

    void SendGoodbye()
    {
        if (!connected)
            return;
        try
        {
            SendRT(NetCmd.Disconnect, []);
            do
                SendDirect();
            while (!RpcModels.IsEmpty);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // The server went first, so there is nobody left to tell.
            RpcModels.Clear();
        }
    }
}
