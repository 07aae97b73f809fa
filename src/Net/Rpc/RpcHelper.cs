using System.Reflection;

namespace Cloudpeak.Net.Rpc;

/// <summary>Files the marked methods of call targets by name and number, and finds who receives a call.</summary>
public static class RpcHelper
{
    const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static void AddRpc(IRpcHandler handle, object target, bool append = false) =>
        AddRpc(handle, target, target.GetType(), append);

    /// <param name="append">When false, a target that is already registered is left as it is.</param>
    /// <param name="action">Told of each marked method when a type is first scanned.</param>
    /// <param name="func">Makes a method's entry, in place of the plain <see cref="RPCMethod"/>.</param>
    public static void AddRpc(IRpcHandler handle, object target, Type type, bool append,
        Action<MethodInfo, MemberData>? action = null, Func<MemberData, IRPCMethod>? func = null)
    {
        if (!append && handle.RpcTargetHash.ContainsKey(target))
            return;
        if (!handle.MemberInfos.TryGetValue(type, out var members))
        {
            handle.MemberInfos[type] = members = [.. MarkedMethods(type)];
            members.ForEach(data => action?.Invoke(data.member, data));
        }

        foreach (var data in members)
        {
            var entry = func?.Invoke(data) ?? new RPCMethod(target, data.member, data.rpc.cmd);
            if (data.rpc.hash != 0)
                BodyOf(handle.RpcHashDic, data.rpc.hash).Add(target, entry);
            BodyOf(handle.RpcDic, data.member.Name).Add(target, entry);
        }

        if (members.Count > 0)
            handle.RpcTargetHash[target] = new MemberDataList(members);
    }

    public static void RemoveRpc(IRpcHandler handle, object target)
    {
        if (!handle.RpcTargetHash.Remove(target, out var filed))
            return;
        foreach (var data in filed.members)
        {
            handle.RpcHashDic.GetValueOrDefault(data.rpc.hash)?.Remove(target);
            handle.RpcDic.GetValueOrDefault(data.member.Name)?.Remove(target);
        }
    }

    /// <summary>Offers a call to the waiting requests, then hands its methods to <paramref name="action"/>.</summary>
    public static void Invoke(IRpcHandler handle, RPCModel model,
        Action<IEnumerable<IRPCMethod>, RPCModel> action, Action<RpcMiss, RPCModel> log)
    {
        bool byHash = model.methodHash != 0;
        string name = model.func ?? "";
        if (!byHash && name.Length == 0)
            return;
        var body = byHash ? handle.RpcHashDic.GetValueOrDefault(model.methodHash) : handle.RpcDic.GetValueOrDefault(name);
        if (body is null)
            log(byHash ? RpcMiss.UnknownHash : RpcMiss.UnknownName, model);
        else if (IsTakenByRequest(handle, body, model))
            return;
        else if (body.Count == 0)
            log(RpcMiss.NoTarget, model);
        else
            action([.. body.RpcDict.Values], model);
    }

    internal static RPCMethodBody BodyOf<TKey>(Dictionary<TKey, RPCMethodBody> table, TKey key) where TKey : notnull =>
        table.TryGetValue(key, out var body) ? body : table[key] = new RPCMethodBody();

    static IEnumerable<MemberData> MarkedMethods(Type type) =>
        from method in type.GetMethods(InstanceMethods)
        from mark in method.GetCustomAttributes<RpcAttribute>(inherit: true).Take(1)
        select new MemberData(method, mark);

    static bool IsTakenByRequest(IRpcHandler handle, RPCMethodBody body, RPCModel model)
    {
        uint now = NetRuntime.TickCount;
        while (body.CallWaitQueue.TryDequeue(out var task))
        {
            if (now > task.timeout)
                continue;
            model.Flush();
            task.model = model;
            task.IsCompleted = true;
            if (task.callback is { } callback)
                handle.RpcWorkQueue.Enqueue(new RPCData(callback.Target, callback.Method, model.pars));
            if (task.callback is not null || task.intercept)
                return true;
        }

        return false;
    }
}
