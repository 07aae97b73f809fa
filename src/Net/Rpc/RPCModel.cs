namespace Cloudpeak.Net.Rpc;

/// <summary>One message, to send or received: a call by name or number, or raw bytes.</summary>
public record struct RPCModel : IArgumentCursor
{
    /// <summary>The payload is a call, not raw data.</summary>
    public bool kernel;

    public NetCmd cmd;
    public byte[]? buffer;
    public int index, count;
    public string? func;
    public ushort methodHash;
    public object?[]? pars;

    /// <summary>The payload is made from the call when the frame is written.</summary>
    public bool serialize;

    /// <summary>Nothing follows this message in its frame.</summary>
    public bool bigData;

    public int parsIndex;

    /// <summary><see cref="buffer"/> holds exactly the payload, and is this record's own.</summary>
    public bool isFill;

    public RPCModel(NetCmd cmd, byte[] buffer, bool kernel = false, bool serialize = false, ushort methodHash = 0)
        : this(cmd, kernel, buffer, 0, buffer.Length) => (this.serialize, this.methodHash) = (serialize, methodHash);

    public RPCModel(NetCmd cmd, bool kernel, byte[] buffer, int index, int size) =>
        (this.cmd, this.kernel, this.buffer, this.index, count) = (cmd, kernel, buffer, index, size);

    public RPCModel(NetCmd cmd, ushort methodHash, object?[] pars) : this(cmd, null, pars, methodHash: methodHash) { }

    public RPCModel(NetCmd cmd, string? func, object?[] pars, bool kernel = true, bool serialize = true, ushort methodHash = 0) =>
        (this.cmd, this.func, this.pars, this.kernel, this.serialize, this.methodHash) =
        (cmd, func, pars, kernel, serialize, methodHash);

    /// <summary>The payload's bytes; a copy, unless the record owns them.</summary>
    public byte[] Buffer
    {
        readonly get => isFill && buffer is not null ? buffer : buffer.AsSpan(index, count).ToArray();
        set => (buffer, index, count) = (value, 0, value.Length);
    }

    public object? Obj => (pars ?? [])[parsIndex++];

    readonly (NetCmd, bool, int, int, string?, ushort, bool, bool) Identity =>
        (cmd, kernel, index, count, func, methodHash, serialize, bigData);

    public T To<T>() where T : struct => ArgumentCursor.Unbox<T>(Obj);

    public T? As<T>() where T : class => Obj as T;

    /// <summary>Takes a copy of the payload, so that the record may outlive the buffer that it arrived in.</summary>
    public void Flush() => (Buffer, isFill) = (Buffer, true);

    public readonly RPCModel Copy() => new(cmd, Buffer, kernel);

    public readonly bool Equals(RPCModel other) => Identity == other.Identity;

    public override readonly int GetHashCode() => Identity.GetHashCode();

    public override readonly string ToString() =>
        $"指令:{Enum.GetName(cmd)} 内核:{kernel} 方法:{func} 哈希方法:{methodHash} 数据:{buffer?.Length ?? 0}";
}
