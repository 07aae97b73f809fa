using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Cloudpeak.Net.Client;

public abstract partial class ClientBase
{
    const string NotCollected = "的远程方法未被收集!请定义";
    const string HowToCollect = "方法和参数, 并使用client.AddRpc方法收集rpc方法!";

    /// <summary>The most characters of a call's name, which the server chose, and of any other of its texts, that a line takes.</summary>
    public const int MostLoggedName = 64, MostLogged = 200;

    /// <summary>Guards the registry: the main thread changes it while the network thread looks calls up.</summary>
    readonly Lock SyncRoot = new();

    public Dictionary<string, RPCMethodBody> RpcDic { get; } = [];
    public Dictionary<ushort, RPCMethodBody> RpcHashDic { get; } = [];
    public Dictionary<Type, List<MemberData>> MemberInfos { get; } = [];
    public Dictionary<object, MemberDataList> RpcTargetHash { get; } = new(ReferenceEqualityComparer.Instance);
    public ConcurrentQueue<IRPCData> RpcWorkQueue { get; } = new();

    /// <summary>
    /// Lets the server call the target's <see cref="RpcAttribute"/> methods. Registering twice changes nothing.
    /// </summary>
    public void AddRpc(object target, bool append = false) => OnAddRpcHandle(target, append);

    public void AddRpcHandle(object target, bool append = false) => AddRpc(target, append);

    public void BindRpc(object target) => AddRpc(target);

    public void RemoveRpc(object target) => OnRemoveRpc(target);

    /// <summary>Queues a call for the registered targets as if the server had sent it.</summary>
    public void DispatchRpc(string func, params object?[] pars) => PushRpcData(new RPCModel(NetCmd.EntityRpc, func, pars));

    public void DispatchRpc(ushort hash, params object?[] pars) => PushRpcData(new RPCModel(NetCmd.EntityRpc, hash, pars));

    /// <summary>The main thread's pump: runs the events, then the server calls, that were queued when it began.</summary>
    public void NetworkUpdate()
    {
        // A call that came with the identity waits for the connected event: its handler could not send before that.
        bool isConnecting = state is NetworkState.Connection or NetworkState.TryToConnect;
        for (int left = WorkerQueue.Count; left > 0 && WorkerQueue.TryDequeue(out var action); left--)
            action();
        for (int left = isConnecting ? 0 : RpcWorkQueue.Count; left > 0 && RpcWorkQueue.TryDequeue(out var call); left--)
            RunCall(call);
        FinishRequests();
    }

    protected virtual void OnInvokeRpc(IRPCData call) => call.Invoke();

    static void RpcLog(RpcMiss kind, RPCModel model) => NDebug.LogWarning(kind switch
    {
        RpcMiss.UnknownHash => $"[mask:{model.methodHash}]{NotCollected}[Rpc(hash = {model.methodHash})] void xx{HowToCollect}",
        RpcMiss.UnknownName when ForLog(model.func, MostLoggedName) is var name =>
            $"{name}{NotCollected}[Rpc]void {name}{HowToCollect}",
        _ => $"{ForLog(model.ToString())}{NotCollected}[Rpc]void xx{HowToCollect}",
    });

    static void LogCall(IRPCData call)
    {
        var source = ScriptHelper.Cache.GetValueOrDefault($"{call.target?.GetType().FullName}.{call.method?.Name}");
        NDebug.Log($"RPC:{call.method} () (at {source.FilePath}:{source.StartLine}) \n");
    }

    void AddRpcInternal(object target, bool append)
    {
        lock (SyncRoot)
            RpcHelper.AddRpc(this, target, append);
    }

    void RemoveRpcInternal(object target)
    {
        lock (SyncRoot)
            RpcHelper.RemoveRpc(this, target);
    }

    void PushRpcData(RPCModel model)
    {
        lock (SyncRoot)
            RpcHelper.Invoke(this, model, AddRpcWorkQueue, RpcLog);
    }

    void AddRpcWorkQueue(IEnumerable<IRPCMethod> methods, RPCModel model)
    {
        foreach (var entry in methods)
        {
            if (entry.cmd == NetCmd.ThreadRpc)
                entry.Invoke(model.pars);
            else
                RpcWorkQueue.Enqueue(new RPCData(entry.target, entry.method, model.pars));
        }
    }

    void RunCall(IRPCData call)
    {
        if (LogRpc && call is not HeartbeatAnswer)
            LogCall(call);
        try
        {
            OnInvokeRpc(call);
        }
        catch (Exception error) when (error is TargetParameterCountException or ArgumentException)
        {
            // The server chose the arguments, so only why they do not fit is told, in one line: a stack trace says nothing more.
            NDebug.LogError($"参数不匹配! 请检查服务器Send或SendRT时的参数是否与{call.method?.Name}方法的参数类型一致? "
                + $"参数类型必须一致性! 详细信息:{ForLog(error.Message)}");
        }
        catch (TargetInvocationException error)
        {
            // The host logs the failure whole, stack trace and all; this line only says which call it was.
            var failure = error.InnerException ?? error;
            string why = ForLog($"{failure.GetType().Name}: {failure.Message}");
            NDebug.LogError($"{call.method?.Name}方法内部发生错误! 详细信息:{why}");
            NetRuntime.Environment.OnHandlerFailed?.Invoke(failure);
        }
    }

    /// <summary>
    /// A text that the server chose, as one line of the log: breaks, tabs and other control characters are written as their
    /// escapes, and past <paramref name="most"/> characters it is cut short with how long it was.
    /// </summary>
    internal static string ForLog(string? text, int most = MostLogged) => Cloudpeak.Logging.LogText.Quote(text, most);
}
