using System.Net;
using System.Net.Sockets;

namespace Cloudpeak.Net.Client;

/// <summary>
/// The game's way to its server. It owns the one client: set the fields, call <see cref="Start"/> once,
/// <see cref="Update"/> each frame and <see cref="Dispose"/> at the end.
/// </summary>
public sealed class ClientManager : SingleCase<ClientManager>, ISendHandle, IDisposable
{
    public TransportProtocol protocol = TransportProtocol.Tcp;
    public string ip = "127.0.0.1";
    public int port = 9543;
    public LogMode logMode = LogMode.Default;
    public bool debugRpc = true;
    public bool authorize;
    public bool startConnect = true;
    public bool singleThread;
    public int reconnectCount = 10;
    public int reconnectInterval = 2000;
    public byte heartLimit = 5;
    public int heartInterval = 1000;
    public WebSetting webSetting = new();

    /// <summary>Log to the console instead of the application's log.</summary>
    public bool dedicatedServer;

    /// <summary>The key of an encryption adapter, if one is installed.</summary>
    public int packagePassword;

    bool mainInstance;
    ClientBase? _client;
    (Action<string>? Log, Action<string>? Warning, Action<string>? Error) sinks;

    public static string? Identify => Instance?.client.Identify;

    public static int UID => Instance?.client.UID ?? 0;

    /// <summary>Made on first use, with the settings of that moment.</summary>
    public ClientBase client
    {
        get => _client ??= CreateClient();
        set => _client = value;
    }

    /// <summary>Turns <see cref="port"/> into the one to dial, for a local server that listens elsewhere.</summary>
    public Func<int, int> RoutePort { get; set; } = port => port;

    public static void AddRpc(object target) => Instance?.client.AddRpc(target);

    public static void RemoveRpc(object target) => Instance?.client.RemoveRpc(target);

    public static void AddOperation(Operation opt) => Instance?.client.AddOperation(opt);

    /// <summary>May be called from any thread.</summary>
    public static void QueueForMainThread(Action action) => Instance?.client.InvokeInMainThread(action);

    public static bool IsLocal(string? name) => Instance is not null && Identify == name;

    public static bool IsLocal(int uid) => Instance is not null && UID == uid;

    /// <summary>Becomes the instance, binds the log and connects if asked to. A second manager does none of this.</summary>
    public void Start()
    {
        if (mainInstance || !Awake())
            return;
        mainInstance = true;
        sinks = dedicatedServer ? (Console.WriteLine, Console.WriteLine, Console.WriteLine) : SinksOf(logMode);
        NDebug.BindLogAll(sinks.Log, sinks.Warning, sinks.Error);
        if (startConnect)
            Connect();
    }

    /// <summary>The only place where connection events and server calls reach game code.</summary>
    public void Update()
    {
        NetRuntime.Update();
        if (IsActive)
            _client?.NetworkUpdate();
    }

    public Task<bool> Connect()
    {
        (client.host, client.port) = (PickAddress(ip), RoutePort(port));
        client.AddRpc(this);
        return client.Connect(OnConnectResult);
    }

    public void Send(byte[] buffer) => _client?.Send(buffer);
    public void Send(NetCmd cmd, byte[] buffer) => _client?.Send(cmd, buffer);
    public void Send(string func, params object?[] pars) => _client?.Send(func, pars);
    public void Send(NetCmd cmd, string func, params object?[] pars) => _client?.Send(cmd, func, pars);
    public void SendRT(byte[] buffer) => _client?.SendRT(buffer);
    public void SendRT(NetCmd cmd, byte[] buffer) => _client?.SendRT(cmd, buffer);
    public void SendRT(string func, params object?[] pars) => _client?.SendRT(func, pars);
    public void SendRT(NetCmd cmd, string func, params object?[] pars) => _client?.SendRT(cmd, func, pars);

    public void Dispose()
    {
        if (!mainInstance)
            return;
        mainInstance = false;
        if (_client is { IsOpenClient: true })
            _client.Close();
        NDebug.RemoveLogAll(sinks.Log, sinks.Warning, sinks.Error);
        if (Instance == this)
            Forget();
    }

    static (Action<string>?, Action<string>?, Action<string>?) SinksOf(LogMode mode)
    {
        Action<string> log = Sink(LogType.Log), warning = Sink(LogType.Warning), error = Sink(LogType.Error);
        return mode switch
        {
            LogMode.Default => (log, warning, error),
            LogMode.LogAll => (log, log, log),
            LogMode.LogAndWarning => (log, log, error),
            LogMode.WarnAndError => (log, error, error),
            LogMode.OnlyError => (null, null, error),
            LogMode.OnlyWarnAndError => (null, error, error),
            _ => (null, null, null),
        };

        static Action<string> Sink(LogType level) => line => NetRuntime.Environment.EngineLog?.Invoke(level, line);
    }

    /// <summary>One of the host's addresses at random; IPv4 only, since the transport can dial no other.</summary>
    static string PickAddress(string host)
    {
        try
        {
            var addresses = Dns.GetHostAddresses(host, AddressFamily.InterNetwork);
            return addresses.Length == 0 ? host : addresses[Random.Shared.Next(addresses.Length)].ToString();
        }
        catch (Exception error) when (error is SocketException or ArgumentException)
        {
            // The attempt meets the same failure, and reports it as a failed connect.
            return host;
        }
    }

    ClientBase CreateClient()
    {
        if (protocol != TransportProtocol.Tcp)
            throw new NotSupportedException($"请导入:{protocol}协议!!!");
        var created = new TcpClient(useMainThreadPump: true)
        {
            host = ip,
            port = port,
            LogRpc = debugRpc,
            IsMultiThread = !singleThread,
            ReconnectCount = reconnectCount,
            ReconnectInterval = reconnectInterval,
            Password = packagePassword,
        };
        created.SetHeartTime(heartLimit, heartInterval);
        created.OnSetConfigInfo(webSetting.scheme, webSetting.sslProtocols, webSetting.pfxPath, webSetting.password);
        return created;
    }

    void OnConnectResult(bool isConnected)
    {
        if (isConnected)
            Send([0]);
    }
}
