namespace Cloudpeak.Net.Client;

/// <summary>Where a client stands with its server.</summary>
public enum NetworkState : byte
{
    None,
    Connected,

    /// <summary>A connect failed, or reconnection gave up.</summary>
    ConnectFailed,

    /// <summary>A reconnection attempt is running.</summary>
    TryToConnect,

    /// <summary>A reconnection attempt failed, and more will follow.</summary>
    TryToConnectFailed,
    Disconnect,
    ConnectLost,
    ConnectClosed,

    /// <summary>A connect is in progress.</summary>
    Connection,

    /// <summary>A reconnection attempt succeeded.</summary>
    Reconnect,
    OnWhenQueuing,
    OnQueueCancellation,
}
