/*
 * Keeps a quiet link alive and restores a lost one. HeartHandler counts ticks and, past
 * HeartLimit, sends a heartbeat or goes through Reconnection to a new attempt, whose outcome
 * reaches OnReconnectConnected. Errors of the network tick enter through NetworkException. The
 * timer event runs at HeartInterval while connected and at ReconnectInterval after a loss.
 */
using System.Net.Sockets;

namespace Cloudpeak.Net.Client;

// One timer event sends the heartbeats while connected and paces reconnection while not. Silence never counts as a loss:
// only a socket error does.
public abstract partial class ClientBase
{
    /// <summary>Heartbeat ticks since anything was received.</summary>
    int heart;

    /// <summary>The attempts made since the loss.</summary>
    public int CurrReconnect { get; private set; }

    bool HasAttemptsLeft => CurrReconnect < ReconnectCount;

    public void SetHeartTime(byte timeoutLimit, int interval)
    {
        (HeartLimit, HeartInterval) = (timeoutLimit, interval);
        SetHeartInterval(interval);
    }

    void SetHeartInterval(int interval) => LoopEvent.ResetTimeInterval(heartHandlerID, (ulong)interval);

    bool HeartHandler()
    {
        // With a limit of 5, five quiet ticks pass and the sixth acts, as does each later one
        // until the count is reset.
        if (++heart <= HeartLimit)
            return true;
        if (connected)
            Send(NetCmd.SendHeartbeat, []);
        else
            InternalReconnection();
        // Starting the last allowed attempt makes this false. That attempt's own result then
        // decides: StartupThread adds the event anew, or GiveUp closes.
        return openClient && HasAttemptsLeft;
    }

    void NetworkException(Exception error)
    {
        if (error is SocketException)
        {
            OnConnectionLost(error);
        }
        else if (error is ObjectDisposedException)
        {
            Close();
            NDebug.LogError("客户端已被释放!" + error.Message);
        }
        else if (connected)
        {
            NDebug.LogError("网络异常:" + error.Message);
        }
    }

    void OnConnectionLost(Exception error)
    {
        connected = false;
        RpcModels.Clear();
        // Already past the limit, so the next tick reconnects without first counting quiet ones.
        heart = HeartLimit + 1;
        SetHeartInterval(ReconnectInterval);
        Enter(NetworkState.ConnectLost);
        NDebug.LogError("连接中断!" + error.Message);
        PumpUnlessMainThreadDoes();
    }

    void InternalReconnection()
    {
        if (AutoReconnecting)
            Reconnection();
    }

    void Reconnection()
    {
        // Ticks go on while an attempt runs, and another one would close the socket under it.
        // TryToConnectFailed is let through, so the next tick tries again.
        if (state is NetworkState.TryToConnect or NetworkState.ConnectClosed or NetworkState.Connection or NetworkState.Reconnect)
            return;
        if (!HasAttemptsLeft)
        {
            GiveUp("连接失败!请检查网络是否异常(无重连次数)");
            return;
        }

        CloseSocket();
        CurrReconnect++;
        UID = 0;
        SetHeartInterval(ReconnectInterval);
        Enter(NetworkState.TryToConnect);
        NDebug.Log($"尝试重连:{CurrReconnect}...");
        // Taken now, because a close followed by a new Connect replaces the source, and this
        // attempt must still see its own cancellation.
        var closed = opening.Token;
        StartAttempt(isConnect => OnReconnectConnected(isConnect, closed));
    }

    void OnReconnectConnected(bool isConnect, CancellationToken closed)
    {
        if (closed.IsCancellationRequested)
            return;
        if (isConnect)
        {
            CurrReconnect = heart = 0;
            RpcModels.Clear();
            SetHeartInterval(HeartInterval);
            Enter(NetworkState.Reconnect);
            NDebug.Log("重连成功...");
        }
        else if (HasAttemptsLeft)
        {
            Enter(NetworkState.TryToConnectFailed);
        }
        else
        {
            GiveUp("连接失败!请检查网络是否异常");
        }
    }

    void GiveUp(string reason)
    {
        // Entered before Close, so that the failure is delivered ahead of the closing.
        Enter(NetworkState.ConnectFailed);
        Close();
        NDebug.LogError(reason);
    }
}
