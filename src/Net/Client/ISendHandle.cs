namespace Cloudpeak.Net.Client;

/// <summary>
/// Queues messages for the server, from any thread and without blocking; while there is no connection they are dropped.
/// Arguments are encoded later, on the network thread, so do not change them after sending. "RT" is the reliable form: on
/// TCP it differs only in its size limit.
/// </summary>
public interface ISendHandle
{
    void Send(byte[] buffer);
    void Send(NetCmd cmd, byte[] buffer);
    void Send(string func, params object?[] pars);
    void Send(NetCmd cmd, string func, params object?[] pars);
    void SendRT(byte[] buffer);
    void SendRT(NetCmd cmd, byte[] buffer);
    void SendRT(string func, params object?[] pars);
    void SendRT(NetCmd cmd, string func, params object?[] pars);
}
