using System.Collections.Concurrent;
using System.Reflection;

namespace Cloudpeak.Net.Rpc;

/// <summary>The tables of a call registry, which <see cref="RpcHelper"/> works on. Their holder does the locking.</summary>
public interface IRpcHandler
{
    Dictionary<string, RPCMethodBody> RpcDic { get; }
    Dictionary<ushort, RPCMethodBody> RpcHashDic { get; }
    Dictionary<Type, List<MemberData>> MemberInfos { get; }
    Dictionary<object, MemberDataList> RpcTargetHash { get; }
    ConcurrentQueue<IRPCData> RpcWorkQueue { get; }

    void RemoveRpc(object target);
}

/// <summary>A marked method with its mark.</summary>
public sealed record MemberData(MethodInfo member, RpcAttribute rpc)
{
    public override string ToString() => $"{member}";
}

/// <summary>The marked methods under which a target is filed.</summary>
public sealed record MemberDataList(List<MemberData> members);

/// <summary>Why a call reached nobody.</summary>
public enum RpcMiss { UnknownHash, UnknownName, NoTarget }
