namespace Cloudpeak.Net.Client;

public abstract partial class ClientBase
{
    // The defaults are in place from the start, because the game registers its targets before it connects, and offline.
    protected ClientBase()
    {
        LoopEvent = new TimerEvent { Changed = () => networkThread?.Wake() };
        OnAddRpcHandle = AddRpcInternal;
        OnRemoveRpc = RemoveRpcInternal;
        OnRPCExecute = PushRpcData;
        Files = new FileTransfer(this);
    }

    public Func<RPCModel, byte[]> OnSerializeRPC { get; set; } = model => NetConvert.Serialize(model);

    public Func<byte[], int, int, FuncData> OnDeserializeRPC { get; set; } =
        (buffer, index, count) => NetConvert.Deserialize(buffer, index, count);

    public Func<OperationList, byte[]> OnSerializeOPT { get; set; } =
        list => NetConvertBinary.SerializeObject(list).ToArray(recovery: true);

    public Func<byte[], int, int, OperationList> OnDeserializeOPT { get; set; } =
        (buffer, index, count) => NetConvertBinary.DeserializeObject<OperationList>(buffer, index, count);

    public Action<object, bool> OnAddRpcHandle { get; set; }
    public Action<object> OnRemoveRpc { get; set; }

    /// <summary>Receives each decoded server call, on the network thread.</summary>
    public Action<RPCModel> OnRPCExecute { get; set; }

    /// <summary>Where a request waits for the answer of this number or name; null means in the client's own registry.</summary>
    public Func<ushort, string?, RPCMethodBody>? OnRpcTaskRegister { get; set; }

    public IPackageAdapter PackageAdapter { get; set; } = new DataAdapter();
    public ISerializeAdapter? SerializeAdapter { get; private set; }

    /// <summary>The adapters that the server may ask for by name when it identifies the client. No other is ever made.</summary>
    public Dictionary<string, ISerializeAdapter> KnownSerializeAdapters { get; } = [];

    public FileTransfer Files { get; }

    public void AddAdapter(IAdapter adapter)
    {
        switch (adapter)
        {
            case ISerializeAdapter serializer:
                SerializeAdapter = serializer;
                (OnSerializeRPC, OnDeserializeRPC) = (serializer.OnSerializeRpc, serializer.OnDeserializeRpc);
                (OnSerializeOPT, OnDeserializeOPT) = (serializer.OnSerializeOpt, serializer.OnDeserializeOpt);
                break;
            case IRPCAdapter registry:
                (OnAddRpcHandle, OnRemoveRpc) = (registry.AddRpcHandle, registry.RemoveRpc);
                (OnRPCExecute, OnRpcTaskRegister) = (registry.OnRpcExecute, registry.OnRpcTaskRegister);
                break;
            case INetworkHandle handler:
                BindNetworkHandle(handler);
                break;
            case IPackageAdapter packager:
                PackageAdapter = packager;
                break;
            default:
                throw new ArgumentException("无法识别的适配器!， 注意: IRPCAdapter<Player>是服务器的RPC适配器，IRPCAdapter是客户端适配器！");
        }
    }
}
