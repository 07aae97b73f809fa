using System.Net;
using System.Net.Sockets;

namespace Cloudpeak.Server.Link;

/// <summary>
/// The server's end of one client's socket: the preamble, the identity, frames and heartbeats. It knows no rule of the game.
/// Its owner calls it under one lock.
/// </summary>
sealed class Connection : IDisposable
{
    /// <summary>A client that stops reading may hold the server up for this many milliseconds; then it is dropped.</summary>
    const int StalledWriteTimeout = 2000;

    readonly Socket socket;
    readonly FrameSplitter splitter = new(baseCapacity: 1024);
    readonly List<byte> preamble = [];
    bool hasSeenFrame;

    public Connection(Socket socket)
    {
        this.socket = socket;
        (socket.NoDelay, socket.SendTimeout) = (true, StalledWriteTimeout);
        RemoteEndPoint = socket.RemoteEndPoint;
    }

    public event Action? FirstFrame;

    public event Action<RPCModel>? CallReceived;

    public EndPoint? RemoteEndPoint { get; }

    /// <summary>0 until the preamble has been answered.</summary>
    public int UserId { get; private set; }

    public LinkTraffic Traffic { get; private set; }

    public bool IsClosed { get; private set; }

    /// <summary>Handles what arrives, holding <paramref name="gate"/> for each receive, until either end closes.</summary>
    /// <param name="assignId">Given the id that the client had before, or 0; answers the one it is to have.</param>
    public async Task RunAsync(Lock gate, Func<int, int> assignId)
    {
        var buffer = new byte[BufferPool.Size];
        try
        {
            while (await socket.ReceiveAsync(buffer).ConfigureAwait(false) is > 0 and int count)
            {
                lock (gate)
                    OnReceived(new Segment(buffer, 0, count, isRecovery: false), assignId);
            }
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // A connection that breaks has simply ended; the client will come back if it can.
        }
    }

    /// <summary>Calls a method of the game, and answers whether the call went out.</summary>
    public bool Call(string method, params IEnumerable<object?> arguments)
    {
        byte[] payload = NetConvert.Serialize(new RPCModel(NetCmd.CallRpc, method, [.. arguments]));
        return payload.Length > 0 && Send(isCall: true, NetCmd.CallRpc, payload);
    }

    public void Dispose()
    {
        IsClosed = true;
        socket.Dispose();
    }

    void OnReceived(ISegment received, Func<int, int> assignId)
    {
        if (UserId == 0)
            ReadPreamble(received, assignId);
        if (UserId != 0 && !IsClosed)
            splitter.Feed(received, UserId, OnFrame);
        Traffic = Traffic with { Handled = Traffic.Handled + received.Count };
    }

    /// <summary>The preamble is one integer, a count byte and that many more, and may itself arrive in pieces.</summary>
    void ReadPreamble(ISegment received, Func<int, int> assignId)
    {
        while (preamble.Count == 0 || preamble.Count <= preamble[0])
        {
            if (received.Position == received.Count)
                return;
            preamble.Add(received.ReadByte());
        }

        UserId = assignId(new Segment([.. preamble], isRecovery: false).ReadInt32());
        using var identity = BufferPool.Take(size: 0);
        identity.Write(UserId);
        identity.Write($"{UserId}");
        Send(isCall: false, NetCmd.Identify, identity.ToArray());
    }

    void OnFrame(ISegment body)
    {
        if (!hasSeenFrame)
            FirstFrame?.Invoke();
        hasSeenFrame = true;
        foreach (var message in Frames.ReadMessages(body, Decode, UserId).TakeWhile(_ => !IsClosed))
            OnMessage(message);

        static FuncData Decode(byte[] buffer, int index, int count) => NetConvert.Deserialize(buffer, index, count);
    }

    void OnMessage(RPCModel message)
    {
        switch (message.cmd)
        {
            case NetCmd.EntityRpc or NetCmd.CallRpc when message.kernel:
                CallReceived?.Invoke(message);
                break;
            case NetCmd.SendHeartbeat:
                Send(isCall: false, NetCmd.RevdHeartbeat, []);
                break;
            case NetCmd.Ping:
                Send(message.kernel, NetCmd.PingCallback, message.Buffer);
                break;
            case NetCmd.Disconnect:
                Dispose();
                break;
        }
    }

    bool Send(bool isCall, NetCmd cmd, byte[] payload)
    {
        byte[] frame = Frames.Pack(isCall, cmd, payload);
        if (!IsClosed && socket.Send(frame, SocketFlags.None, out _) == frame.Length)
        {
            Traffic = Traffic with { Sent = Traffic.Sent + frame.Length };
            return true;
        }

        Dispose();
        return false;
    }
}
