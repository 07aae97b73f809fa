namespace Cloudpeak.Net.Rpc;

/// <summary>Marks a method, of any access level, that the peer may call once its object is registered as a target.</summary>
[AttributeUsage(AttributeTargets.Method)]
public class RpcAttribute(NetCmd cmd = NetCmd.EntityRpc) : Attribute
{
    /// <summary><see cref="NetCmd.ThreadRpc"/> runs the method on the network thread; anything else on the main thread.</summary>
    public readonly NetCmd cmd = cmd;

    /// <summary>When not 0, the method can also be called by this number.</summary>
    public ushort hash;
}
