using System.Collections.Concurrent;

namespace Cloudpeak.Net.Rpc;

/// <summary>Everyone who listens to one method name or number: waiting requests, then targets in order of registration.</summary>
public sealed class RPCMethodBody
{
    public ConcurrentQueue<RPCModelTask> CallWaitQueue { get; } = new();

    public OrderedDictionary<object, IRPCMethod> RpcDict { get; } = new(ReferenceEqualityComparer.Instance);

    public int Count => RpcDict.Count;

    public void Add(object target, IRPCMethod method)
    {
        if (!RpcDict.TryAdd(target, method))
            throw new ArgumentException($"已经有{target}键存在!, 添加失败!");
    }

    public void Remove(object target) => RpcDict.Remove(target);
}
