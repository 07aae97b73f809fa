using System.Collections.Concurrent;

namespace Cloudpeak.Net.Client;

public abstract partial class ClientBase
{
    const int DefaultCallTimeout = 5000;

    readonly ConcurrentQueue<(RPCModelTask Wait, TaskCompletionSource<RPCModelTask> Result)> requests = new();

    /// <summary>Sends a call and waits for the server's call of the same name.</summary>
    public Task<RPCModelTask> Call(string func, params object?[] pars) => Call(new RPCModel(NetCmd.CallRpc, func, pars));

    public Task<RPCModelTask> Call(ushort methodHash, params object?[] pars) =>
        Call(new RPCModel(NetCmd.CallRpc, methodHash, pars));

    /// <summary>Sends a call. The pump completes the task once the answer has come or the time is up.</summary>
    /// <param name="answerName">With <paramref name="answerHash"/>, the answering call; by default the request's own.</param>
    /// <param name="millisecondsDelay">The time-out: 0 means the default, -1 none.</param>
    /// <param name="intercept">Keep the answer from the registered methods.</param>
    public Task<RPCModelTask> Call(RPCModel request, string? answerName = null, ushort answerHash = 0,
        int millisecondsDelay = DefaultCallTimeout, bool intercept = true)
    {
        if (answerName is null && answerHash == 0)
            (answerName, answerHash) = (request.func, request.methodHash);
        var wait = new RPCModelTask { intercept = intercept, timeout = DeadlineIn(millisecondsDelay) };
        var result = new TaskCompletionSource<RPCModelTask>();
        (OnRpcTaskRegister ?? FindAnswerBody)(answerHash, answerName).CallWaitQueue.Enqueue(wait);
        requests.Enqueue((wait, result));
        SendRT(request);
        return result.Task;
    }

    static uint DeadlineIn(int milliseconds) => milliseconds switch
    {
        Timeout.Infinite => uint.MaxValue,
        0 => NetRuntime.TickCount + DefaultCallTimeout,
        _ => NetRuntime.TickCount + (uint)milliseconds,
    };

    RPCMethodBody FindAnswerBody(ushort hash, string? name)
    {
        lock (SyncRoot)
            return hash != 0 ? RpcHelper.BodyOf(RpcHashDic, hash) : RpcHelper.BodyOf(RpcDic, name ?? "");
    }

    void FinishRequests()
    {
        for (int left = requests.Count; left > 0 && requests.TryDequeue(out var request); left--)
        {
            if (request.Wait.IsCompleted || NetRuntime.TickCount > request.Wait.timeout)
                request.Result.SetResult(request.Wait);
            else
                requests.Enqueue(request);
        }
    }
}
