using System.Net;
using System.Net.Sockets;

namespace Cloudpeak.Server.Link;

/// <summary>
/// Accepts the connections of one zone, from this machine only: a login carries no proof of who sends it. It takes the next
/// connection only once the server has placed the last, so those that the server has no place for yet wait with the system.
/// It listens on a socket bound already (<see cref="Bind"/>), which it closes when disposed.
/// </summary>
sealed class ZoneListener : IDisposable
{
    readonly Socket listener;
    readonly CancellationTokenSource stop = new();
    readonly Task accepting;
    readonly LogLimiter log;

    public ZoneListener(Socket bound, Func<Socket, Task> onAccepted, LogLimiter log)
    {
        this.log = log;
        listener = bound;
        try
        {
            listener.Listen();
        }
        catch
        {
            listener.Dispose();
            throw;
        }

        Port = ((IPEndPoint)listener.LocalEndPoint!).Port;
        accepting = AcceptAsync(onAccepted);
    }

    public int Port { get; }

    /// <summary>
    /// A socket bound to the port on this machine, the system choosing one for 0, and not listening: it holds the port, and
    /// connections to it are refused.
    /// </summary>
    /// <exception cref="SocketException">The port is taken.</exception>
    public static Socket Bind(int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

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
                await onAccepted(await listener.AcceptAsync(stop.Token).ConfigureAwait(false)).ConfigureAwait(false);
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
