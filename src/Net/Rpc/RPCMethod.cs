using System.Reflection;

namespace Cloudpeak.Net.Rpc;

/// <summary>A callable method of one registered target.</summary>
public interface IRPCMethod
{
    NetCmd cmd { get; }
    object? target { get; }
    MethodInfo method { get; }

    void Invoke(params object?[]? pars);
}

/// <inheritdoc cref="IRPCMethod"/>
public record struct RPCMethod(object? target, MethodInfo method, NetCmd cmd = NetCmd.EntityRpc) : IRPCMethod
{
    public RPCMethod(Delegate reference) : this(reference.Target, reference.Method) { }

    public readonly string Name => ToString();

    public void AddMethodEvent(Delegate reference) => this = new RPCMethod(reference);

    public readonly void Invoke(params object?[]? pars) => method.Invoke(target, pars);

    public override readonly string ToString() => $"{method}";
}
