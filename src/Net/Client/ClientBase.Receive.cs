using System.Net;
using System.Net.Sockets;

namespace Cloudpeak.Net.Client;

public abstract partial class ClientBase
{
    /// <summary>How many links the client has abandoned, which tells a message of an abandoned link from one of this.</summary>
    int abandoned;

    /// <summary>Reads what has arrived and dispatches it.</summary>
    /// <exception cref="SocketException">The server has closed the connection, or it has failed.</exception>
    protected void ReceiveHandler()
    {
        if (Client is not { } socket || !socket.Poll(0, SelectMode.SelectRead))
            return;
        using var buffer = BufferPool.Take();
        int count = socket.Receive(buffer.Buffer, SocketFlags.None, out var error);
        if (count == 0 || error != SocketError.Success)
            throw new SocketException((int)SocketError.NoData);
        buffer.Count = count;
        heart = 0;
        CountReceived(count);
        ResolveBuffer(buffer);
    }

    /// <summary>The transport's cutting of one receive into frames, each of which goes to <see cref="DataHandle"/>.</summary>
    protected abstract void ResolveBuffer(ISegment buffer);

    /// <summary>Dispatches the messages of one frame's body.</summary>
    protected void DataHandle(ISegment body)
    {
        if (!PackageAdapter.Unpack(body, frame, UID))
            return;
        foreach (var model in Frames.ReadMessages(body, OnDeserializeRPC, UID))
        {
            resolveAmount++;
            RPCDataHandle(model);
        }
    }

    /// <summary>Drops the calls and messages of the link that have been read but not yet handled on the main thread.</summary>
    void ForgetArrivals()
    {
        Interlocked.Increment(ref abandoned);
        RpcWorkQueue.Clear();
    }

    /// <summary>The event, unless the link that it came on is abandoned before the main thread's pump reaches it.</summary>
    Action UnlessAbandoned(Action handle)
    {
        int link = Volatile.Read(ref abandoned);
        return () =>
        {
            if (Volatile.Read(ref abandoned) == link)
                handle();
        };
    }

    static ISegment PayloadOf(RPCModel model) => new Segment(model.Buffer, isRecovery: false);

    void RPCDataHandle(RPCModel model)
    {
        switch (model.cmd)
        {
            case NetCmd.CallRpc or NetCmd.Local or NetCmd.LocalRT or NetCmd.Scene or NetCmd.SceneRT or NetCmd.Notice
                or NetCmd.NoticeRT or NetCmd.ThreadRpc when model.kernel:
                OnRPCExecute(model);
                break;
            case NetCmd.ThreadRpc:
                OnReceiveDataHandle?.Invoke(model);
                break;
            case NetCmd.SendHeartbeat:
                RpcWorkQueue.Enqueue(new HeartbeatAnswer(this, Client));
                break;
            case NetCmd.Ping:
                Enqueue(model.Copy() with { cmd = NetCmd.PingCallback });
                break;
            case NetCmd.Identify:
                OnIdentify(PayloadOf(model));
                break;
            case NetCmd.Connect:
                connected = true;
                break;
            case NetCmd.SendFile:
                Files.OnPiece(PayloadOf(model));
                break;
            case NetCmd.Download:
                Files.OnPieceRequested(PayloadOf(model).ReadInt32());
                break;
            case NetCmd.RevdHeartbeat or NetCmd.ReliableTransport or NetCmd.SyncVarP2P:
                // Arriving has already reset the heartbeat count; this client has no datagram layer and no synced variables.
                break;
            default:
                model.Flush();
                InvokeInMainThread(UnlessAbandoned(MainThreadEventOf(model)));
                break;
        }
    }

    /// <summary>Decodes on the network thread, so that a bad payload never fails the main thread's pump.</summary>
    Action MainThreadEventOf(RPCModel model)
    {
        var payload = PayloadOf(model);
        switch (model.cmd)
        {
            case NetCmd.SyncPropertyData:
                return () => OnSyncPropertyHandle?.Invoke(model);
            case NetCmd.SwitchPort:
                return () => OnSwitchPort(model.pars);
            case NetCmd.OperationSync:
                var list = OnDeserializeOPT(payload.Buffer, 0, payload.Count);
                return () => OnOperationSync?.Invoke(list);
            case NetCmd.PingCallback:
                uint delay = NetRuntime.TickCount - payload.ReadUInt32Fixed();
                return () => OnPingCallback?.Invoke(delay);
            case NetCmd.P2P:
                var peer = new IPEndPoint(payload.ReadInt64(), payload.ReadInt32());
                return () => OnP2PCallback?.Invoke(peer);
            case NetCmd.QueueUp:
                int total = payload.ReadInt32(), position = payload.ReadInt32();
                return () => OnWhenQueuing?.Invoke(total, position);
            case NetCmd.QueueCancellation:
                return () => OnQueueCancellation?.Invoke();
            case NetCmd.ServerFull:
                return () => OnServerFull?.Invoke();
            default:
                return () => OnReceiveDataHandle?.Invoke(model);
        }
    }

    /// <summary>
    /// The answer to the server's heartbeat, which waits behind the calls that came before it and goes once the main thread
    /// has handled them: a server that sends a heartbeat after a purchase learns from its answer that the game holds it.
    /// Only the link that asked is answered, and only once <see cref="AreCallsKept"/>.
    /// </summary>
    sealed class HeartbeatAnswer(ClientBase client, Socket? link) : IRPCData
    {
        public object? target => null;

        public System.Reflection.MethodInfo? method => null;

        public void Invoke()
        {
            if (link is null || !ReferenceEquals(client.Client, link))
                return;
            if (client.AreCallsKept?.Invoke() == false)
                client.RpcWorkQueue.Enqueue(this);
            else
                client.Send(NetCmd.RevdHeartbeat, []);
        }
    }

    void OnIdentify(ISegment payload)
    {
        (UID, Identify) = (payload.ReadInt32(), payload.ReadString());
        PreUserId = UID;
        if (payload.Position >= payload.Count)
            return;
        string adapterName = payload.ReadString();
        int version = payload.ReadInt32();
        if (version != Version)
            InvokeInMainThread(() => OnUpdateVersion?.Invoke(version));
        if (KnownSerializeAdapters.TryGetValue(adapterName, out var adapter))
            AddAdapter(adapter);
        else if (adapterName.Length > 0)
            NDebug.LogWarning("未知的序列化适配器:" + adapterName);
    }

    void OnSwitchPort(object?[]? arguments)
    {
        if (arguments is [string newHost, ushort newPort, ..])
            (OnSwitchPortHandle ?? OnSwitchPortInternal)(newHost, newPort);
    }

    void OnSwitchPortInternal(string newHost, ushort newPort)
    {
        Close();
        Connect(newHost, newPort);
    }
}
