/*
 * Connects a blocking socket, sends the preamble, then receives on the connecting thread until UID
 * is set; only then does StartupThread take over. From there SendByteData writes whole frames, and
 * ResolveBuffer runs received bytes through the splitter, which passes each body to DataHandle.
 * Gate guards the steps that publish or close the connection, and the closed token is checked
 * again under it. A failure while connecting ends in result(false).
 */
using System.Net;
using System.Net.Sockets;

namespace Cloudpeak.Net.Client;

/// <summary>
/// The TCP transport. It opens with an unframed preamble, its last id, and waits for the server to identify it.
/// </summary>
public class TcpClient : ClientBase
{
    const uint IdentityTimeout = 8000;
    const string ClosedMeanwhile = "客户端调用Close!";

    /// <summary>A server that stops reading in the middle of a frame counts as lost after this many milliseconds.</summary>
    const int StalledWriteTimeout = 5000;

    static readonly TimeSpan IdentityPollTime = TimeSpan.FromMilliseconds(1);

    /// <summary>
    /// Replaced for each connection in SendPreamble, so half a frame left by the last one cannot
    /// misalign the next.
    /// </summary>
    FrameSplitter splitter = new(0);

    public TcpClient(bool useMainThreadPump = false) =>
        (UseMainThreadPump, HeartInterval, HeartLimit) = (useMainThreadPump, 600_000, 2);

    protected override bool ConnectResult(string host, int port, int localPort, Action<bool> result, CancellationToken closed)
    {
        Socket? socket = null;
        try
        {
            if (port is < 1 or > IPEndPoint.MaxPort)
                throw new ArgumentOutOfRangeException(nameof(port), port, "There is no such port to dial.");
            socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            (socket.NoDelay, socket.SendTimeout) = (true, StalledWriteTimeout);
            if (localPort != -1)
                socket.Bind(new IPEndPoint(IPAddress.Any, localPort));
            // Connect blocks and takes no token, so cancelling disposes the socket to make it
            // throw. Once connected, the checks under Gate take over.
            using (closed.Register(socket.Dispose))
                socket.Connect(host, port);
            SendPreamble(socket, closed);
            WaitForIdentity(socket, result, closed);
            return true;
        }
        catch (Exception error)
        {
            NDebug.LogError("连接错误:" + (closed.IsCancellationRequested ? ClosedMeanwhile : error.Message));
            socket?.Dispose();
        }

        lock (Gate)
        {
            // After a cancellation the shared connection state is left to whoever cancelled; this
            // attempt has disposed its own socket already.
            if (!closed.IsCancellationRequested)
                CloseSocket();
            result(false);
            return false;
        }
    }

    protected override void SendByteData(byte[] buffer)
    {
        if (Client is not { } socket)
            return;
        CountSent(buffer.Length);
        // A zero wait never blocks. A full window drops the whole frame, which keeps the stream
        // aligned because none of it has been written.
        if (!socket.Poll(0, SelectMode.SelectWrite))
        {
            NDebug.LogError("发送窗口已满,等待对方接收中!");
            return;
        }

        int written = WriteSome(socket, buffer);
        if (written == 0)
        {
            OnSendErrorHandle?.Invoke(buffer);
            return;
        }

        // Half a frame would misalign every later one, so the rest must follow or the connection must end.
        while (written < buffer.Length)
        {
            // If the first write took 600 of 1000 bytes, this one starts at 600 and offers the
            // remaining 400.
            int more = WriteSome(socket, buffer.AsSpan(written));
            if (more == 0)
                throw new SocketException((int)SocketError.NoBufferSpaceAvailable, $"发送了{buffer.Length - written}个字节失败!");
            written += more;
        }

        Traffic = Traffic with { Sent = Traffic.Sent + written };
    }

    /// <summary>One write; it answers how many bytes the socket took.</summary>
    protected virtual int WriteSome(Socket socket, ReadOnlySpan<byte> bytes) => socket.Send(bytes);

    protected override void OnNetworkTick()
    {
        if (Client is { Connected: false })
            throw new SocketException((int)SocketError.Disconnecting);
    }

    protected override void ResolveBuffer(ISegment buffer)
    {
        splitter.PackageSize = PackageSize;
        splitter.Feed(buffer, UID, DataHandle);
    }

    void SendPreamble(Socket socket, CancellationToken closed)
    {
        lock (Gate)
        {
            // Checked under the same lock that publishes Client, so a cancelled attempt does not
            // install its socket.
            closed.ThrowIfCancellationRequested();
            (Client, LocalEndPoint) = (socket, socket.LocalEndPoint);
            splitter = new FrameSplitter(Config.BaseCapacity) { OnProgress = ReportFrameProgress };
            using var preamble = BufferPool.Take(1 + sizeof(int));
            preamble.Write(PreUserId);
            Traffic = new LinkTraffic(Sent: socket.Send(preamble.ToArray()), Handled: 0);
        }
    }

    void WaitForIdentity(Socket socket, Action<bool> result, CancellationToken closed)
    {
        uint start = NetRuntime.TickCount;
        while (true)
        {
            // Waits outside the lock, leaving Gate free for others between rounds. UID must be 0
            // on entry, or the first round would pass as identified.
            socket.Poll(IdentityPollTime, SelectMode.SelectRead);
            lock (Gate)
            {
                closed.ThrowIfCancellationRequested();
                ReceiveHandler();
                if (UID != 0)
                {
                    StartupThread();
                    result(true);
                    return;
                }
            }

            // Tested after receiving, so an identity that arrives by the deadline's last round
            // still counts.
            if (NetRuntime.TickCount - start >= IdentityTimeout)
                throw new TimeoutException("uid赋值失败!连接超时处理");
        }
    }
}
