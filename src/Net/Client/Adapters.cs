namespace Cloudpeak.Net.Client;

/// <summary>Something that <see cref="ClientBase.AddAdapter"/> can plug into a client.</summary>
public interface IAdapter;

/// <summary>Replaces the encodings of calls and operation lists.</summary>
public interface ISerializeAdapter : IAdapter
{
    byte[] OnSerializeRpc(RPCModel model);
    FuncData OnDeserializeRpc(byte[] buffer, int index, int count);
    byte[] OnSerializeOpt(OperationList list);
    OperationList OnDeserializeOpt(byte[] buffer, int index, int count);
}

/// <summary>Replaces the call registry.</summary>
public interface IRPCAdapter : IAdapter
{
    void AddRpcHandle(object target, bool append);
    void RemoveRpc(object target);
    void OnRpcExecute(RPCModel model);
    RPCMethodBody OnRpcTaskRegister(ushort methodHash, string? func);
}

/// <summary>Transforms each frame's body, and may put a head of its own in front of it.</summary>
public interface IPackageAdapter : IAdapter
{
    int HeadCount { get; }

    /// <summary>The stream is positioned after both heads.</summary>
    void Pack(ISegment stream);

    /// <summary>Leaves the stream at the first message, or answers false to drop the frame.</summary>
    bool Unpack(ISegment stream, int frame, int uid);
}

/// <summary>The default package adapter: it adds nothing and accepts everything.</summary>
public sealed class DataAdapter : IPackageAdapter
{
    public int HeadCount => 0;

    public void Pack(ISegment stream) { }

    public bool Unpack(ISegment stream, int frame, int uid) => true;
}
