using System.Security.Authentication;

namespace Cloudpeak.Net.Client;

/// <summary>The transports that a manager can name; only TCP is built in.</summary>
public enum TransportProtocol { Tcp, Gcp, Udx, Kcp, Web }

/// <summary>Which levels of the network log reach the application's log, and as what.</summary>
public enum LogMode { None, Default, LogAll, LogAndWarning, WarnAndError, OnlyError, OnlyWarnAndError }

/// <summary>The settings of a web-socket transport.</summary>
public sealed class WebSetting
{
    public string scheme = "ws";
    public SslProtocols sslProtocols;
    public string? pfxPath;
    public string? password;
}
