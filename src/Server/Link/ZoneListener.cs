using System.Net;
using System.Net.Sockets;

namespace Cloudpeak.Server.Link;

/// <summary>
/// Accepts the connections of one zone, from this machine only: a login carries no proof of who sends it. It takes the next
/// connection only once the server has placed the last, so those that the server has no place for yet wait with the system.
/// </summary>
sealed class ZoneListener : IDisposable
{
    readonly TcpListener listener;
    readonly CancellationTokenSource stop = new();
    readonly Task accepting;
    readonly LogLimiter log;

    /// <exception cref="SocketException">The port is taken.</exception>
    public ZoneListener(int port, Func<Socket, Task> onAccepted, LogLimiter log)
    {
        this.log = log;
        listener = new TcpListener(IPAddress.Loopback, port);
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        accepting = AcceptAsync(onAccepted);
    }

    public int Port { get; }

    public void Dispose()
    {
        stop.Cancel();
        accepting.Wait();
        listener.Dispose();
        stop.Dispose();
    }

    async Task AcceptAsync(Func<Socket, Task> onAccepted)
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                await onAccepted(await listener.AcceptSocketAsync(stop.Token).ConfigureAwait(false)).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            catch (SocketException error)
            {
                log.Warning("could not accept a connection", $"Port {Port} could not accept a connection: {error.Message}");
            }
        }
    }
}
