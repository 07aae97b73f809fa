namespace Cloudpeak.Net.Client;

/// <summary>The command byte of a message. The numbers are the protocol's; 16 is unassigned.</summary>
public enum NetCmd : byte
{
    /// <summary>Carries the game's calls to the server. A call that the server sends under it is dropped.</summary>
    EntityRpc = 0,

    /// <summary>Carries "Login", and the server's calls to the game.</summary>
    CallRpc = 1,
    SafeCall = 2,
    Local = 3,
    Scene = 4,
    SceneRT = 5,
    Notice = 6,
    NoticeRT = 7,
    SendHeartbeat = 8,
    RevdHeartbeat = 9,
    ThreadRpc = 10,
    QuitGame = 11,
    OtherCmd = 12,
    SafeCallAsync = 13,
    SyncPropertyData = 14,
    ReliableTransport = 15,
    SwitchPort = 17,
    Identify = 18,
    OperationSync = 19,
    Broadcast = 20,
    Connect = 21,
    Disconnect = 22,
    LocalRT = 23,
    Ping = 24,
    PingCallback = 25,
    SyncVarGet = 26,
    SyncVarNetObj = 27,
    P2P = 28,
    SyncVarP2P = 29,
    SendFile = 30,
    Download = 31,
    SingleCall = 32,
    Response = 33,
    GatewayRelay = 34,
    QueueUp = 35,
    QueueCancellation = 36,
    ServerFull = 37,
}
