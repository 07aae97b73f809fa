namespace Cloudpeak.Net.Rpc;

/// <summary>A request that waits for its answering call.</summary>
public sealed class RPCModelTask
{
    /// <summary>The answer has arrived. Set on the network thread.</summary>
    public volatile bool IsCompleted;

    public RPCModel model;

    /// <summary>The answer is this task's alone: no registered method runs for it.</summary>
    public bool intercept;

    /// <summary>Run on the main thread with the answer's arguments, in place of the registered methods.</summary>
    public Delegate? callback;

    /// <summary>The tick count after which no answer is taken.</summary>
    public uint timeout;

    public override string ToString() => $"IsCompleted:{IsCompleted} intercept:{intercept} model:{model}";
}
