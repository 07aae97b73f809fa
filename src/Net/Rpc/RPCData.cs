using System.Reflection;

namespace Cloudpeak.Net.Rpc;

/// <summary>A resolved call that waits for the main thread.</summary>
public interface IRPCData
{
    object? target { get; }
    MethodInfo? method { get; }

    void Invoke();
}

/// <inheritdoc cref="IRPCData"/>
public readonly record struct RPCData(object? target, MethodInfo? method, object?[]? pars) : IRPCData
{
    public string name => $"{method}";

    public void Invoke() => method?.Invoke(target, pars);

    public override string ToString() => $"{target}->{method}";
}
