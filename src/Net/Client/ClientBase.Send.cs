/*
 * Turns outgoing messages into frames in two stages. Callers on any thread only put records in
 * RpcModels or operations and wake the network thread. SendDirect then drains both queues:
 * operations are first packed into ordinary records, and the records are written one after another
 * into a pooled buffer that goes to the transport as whole frames. Admit guards the public Send
 * path, while Enqueue bypasses its checks for records that must be queued regardless.
 */
using System.Buffers.Binary;
using System.Collections.Concurrent;

namespace Cloudpeak.Net.Client;

public abstract partial class ClientBase
{
    const string TooLarge = "数据太大，请分段发送!";
    /// <summary>
    /// Limits only the byte array overloads of Send; a message given as a model has its size
    /// checked no earlier than WriteDataBody.
    /// </summary>
    const int MaxDatagramPayload = 65_507;
    const int OperationsPerPacket = 500;

    readonly ConcurrentQueue<RPCModel> RpcModels = new();
    readonly ConcurrentQueue<Operation> operations = new();

    /// <summary>
    /// Room for the frame head and the package adapter's head is left in front of the messages, so
    /// both can be filled in once the body is complete.
    /// </summary>
    int BodyStart => frame + PackageAdapter.HeadCount;

    public void Send(byte[] buffer) => Send(NetCmd.OtherCmd, buffer);
    public void Send(NetCmd cmd, byte[] buffer) => Admit(RawModel(cmd, buffer), buffer.Length > MaxDatagramPayload);
    public void Send(string func, params object?[] pars) => Send(NetCmd.CallRpc, func, pars);
    public void Send(NetCmd cmd, string func, params object?[] pars) => Send(new RPCModel(cmd, func, pars));
    public void Send(ushort methodHash, params object?[] pars) => Send(NetCmd.CallRpc, methodHash, pars);
    public void Send(NetCmd cmd, ushort methodHash, params object?[] pars) => Send(new RPCModel(cmd, methodHash, pars));
    public void Send(RPCModel model) => Admit(model, isTooLarge: false);

    public void SendRT(byte[] buffer) => SendRT(NetCmd.OtherCmd, buffer);
    public void SendRT(NetCmd cmd, byte[] buffer) => Admit(RawModel(cmd, buffer), buffer.Length > BufferPool.Size + BodyStart);
    public void SendRT(string func, params object?[] pars) => Send(func, pars);
    public void SendRT(NetCmd cmd, string func, params object?[] pars) => Send(cmd, func, pars);
    public void SendRT(ushort methodHash, params object?[] pars) => Send(methodHash, pars);
    public void SendRT(NetCmd cmd, ushort methodHash, params object?[] pars) => Send(cmd, methodHash, pars);
    public void SendRT(RPCModel model) => Send(model);

    /// <summary>
    /// Counts records only; waiting operations do not count towards the limit.
    /// </summary>
    public bool CheckSend() => RpcModels.Count < LimitQueueCount;

    public bool CheckSendRT() => CheckSend();

    /// <summary>Queues a record whatever the state of the connection and the queue.</summary>
    public void TestRPCQueue(RPCModel model) => Enqueue(model);

    public void AddOperation(string func, params object?[] pars) => AddOperation(NetCmd.CallRpc, func, pars);
    public void AddOperation(NetCmd cmd, string func, params object?[] pars) => AddCall(new RPCModel(cmd, func, pars));
    public void AddOperation(ushort hash, params object?[] pars) => AddOperation(NetCmd.CallRpc, hash, pars);
    public void AddOperation(NetCmd cmd, ushort hash, params object?[] pars) => AddCall(new RPCModel(cmd, hash, pars));
    public void AddOperation(Operation opt)
    {
        operations.Enqueue(opt);
        networkThread?.Wake();
    }

    public void AddOperations(IEnumerable<Operation> opts)
    {
        foreach (var opt in opts)
            AddOperation(opt);
    }

    /// <summary>Measures the round trip; the milliseconds arrive at <see cref="OnPingCallback"/>.</summary>
    public void Ping(Action<uint>? callback = null)
    {
        // The callback joins the event and is not removed after one answer; null adds nothing.
        OnPingCallback += callback;
        var stamp = new byte[sizeof(uint)];
        // The stamp returns in the PingCallback message, where it is subtracted from the current
        // tick count. Unsigned subtraction survives a wrap: sent at 4294967290 and answered at 10
        // gives 16.
        BinaryPrimitives.WriteUInt32LittleEndian(stamp, NetRuntime.TickCount);
        Send(NetCmd.Ping, stamp);
    }

    /// <summary>The transport's write of one whole frame.</summary>
    protected abstract void SendByteData(byte[] buffer);

    /// <summary>
    /// A payload of 32768 bytes or more is marked big, which makes it the last message of its
    /// frame.
    /// </summary>
    static RPCModel RawModel(NetCmd cmd, byte[] buffer) => new(cmd, buffer) { bigData = buffer.Length > short.MaxValue };

    /// <summary>
    /// The call is serialized here, on the caller's thread, whereas a model passed to Send may be
    /// encoded only when its frame is written.
    /// </summary>
    void AddCall(RPCModel call) => AddOperation(new Operation(call.cmd, OnSerializeRPC(call)));

    void Admit(RPCModel model, bool isTooLarge)
    {
        // Before the connection is identified, and after it is lost, messages are dropped without
        // a log line.
        if (!connected)
            return;
        if (!CheckSend())
            OnDataQueueOverflow();
        else if (isTooLarge)
            NDebug.LogError(TooLarge);
        else
            Enqueue(model);
    }

    void Enqueue(RPCModel model)
    {
        RpcModels.Enqueue(model);
        // Wake comes after the enqueue, so that the woken thread finds the record.
        networkThread?.Wake();
    }

    void SendDirect()
    {
        // Operations go first because they become records that the next step can send in the same
        // pass.
        SendOperations();
        SendDataHandler();
    }

    void SendOperations()
    {
        // With 1200 operations waiting this makes packets of 500, 500 and 200. They enter the
        // queue directly, without Admit's checks.
        while (!operations.IsEmpty)
        {
            List<Operation> packet = [];
            while (packet.Count < OperationsPerPacket && operations.TryDequeue(out var opt))
                packet.Add(opt);
            RpcModels.Enqueue(new RPCModel(NetCmd.OperationSync, OnSerializeOPT(new OperationList([.. packet]))));
        }
    }

    void SendDataHandler()
    {
        if (RpcModels.IsEmpty)
            return;
        using var stream = BufferPool.Take();
        stream.SetPositionLength(BodyStart);
        // The count is taken once, so records queued during the write cannot prolong this pass.
        WriteDataBody(stream, RpcModels.Count);
        SendFrame(stream);
    }

    void WriteDataBody(ISegment stream, int count)
    {
        int messagesInFrame = 0;
        while (count-- > 0 && RpcModels.TryDequeue(out var model))
        {
            bool isEncodedNow = model is { kernel: true, serialize: true };
            byte[] payload = isEncodedNow ? OnSerializeRPC(model) : model.buffer ?? [];
            // A call that encodes to nothing is skipped, but a raw message with an empty payload,
            // such as the heartbeat answer, is still written.
            if (isEncodedNow && payload.Length == 0)
                continue;
            // A message that would not fit even an empty frame is logged and dropped, and the loop
            // goes on with the next.
            if (BodyStart + frame + payload.Length > stream.Length)
            {
                NDebug.LogError(TooLarge);
                continue;
            }

            if (stream.Position + frame + payload.Length >= stream.Length)
            {
                SendFrame(stream);
                messagesInFrame = 0;
            }

            Frames.WriteMessage(stream, model.kernel, model.cmd, payload);
            // Returning leaves the remaining records queued for a later pass; the caller sends the
            // frame just filled.
            if (model.bigData || ++messagesInFrame >= PackageLength)
                return;
        }
    }

    /// <summary>Sends the messages written so far, if any, and leaves the stream ready for the next frame.</summary>
    void SendFrame(ISegment stream)
    {
        if (stream.Position > BodyStart)
            SendByteData(PackData(stream));
        stream.SetPositionLength(BodyStart);
    }

    byte[] PackData(ISegment stream)
    {
        stream.Flush(resetPos: false);
        stream.Position = BodyStart;
        PackageAdapter.Pack(stream);
        return Frames.Seal(stream, frame);
    }
}
