/*
 * Checks whether a host can be reached, and finds servers on the local network over UDP. A search
 * opens a socket of its own, starts one receive, and repeats the probe beside it until that
 * receive ends. The outcome, a text or an error's message, is queued with InvokeInMainThread, so
 * the callback runs when that queue is pumped.
 */
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using System.Text;

namespace Cloudpeak.Net.Client;

public abstract partial class ClientBase
{
    const int MaxDiscoveryAnswer = 1024;

    static readonly TimeSpan ProbeInterval = TimeSpan.FromSeconds(1);

    /// <summary>Twelve bytes: a frame of one raw broadcast message.</summary>
    static byte[] DiscoveryProbe => Frames.Pack(isCall: false, NetCmd.Broadcast, [0, 0, 0]);

    /// <summary>Whether a host answers an ICMP echo within a second.</summary>
    public static bool PingServer(string ip)
    {
        using var ping = new System.Net.NetworkInformation.Ping();
        try
        {
            return ping.Send(ip, 1000, "Test"u8.ToArray(), new PingOptions { DontFragment = true }).Status == IPStatus.Success;
        }
        catch (Exception error) when (error is PingException or PlatformNotSupportedException)
        {
            NDebug.LogWarning(error.Message);
            return false;
        }
    }

    public Task Broadcast(Action<bool, string> result, CancellationToken stop = default) => Broadcast(port, result, stop);

    /// <summary>Looks for a server on the local network; the main thread gets its answer, or false and the error.</summary>
    public Task Broadcast(int port, Action<bool, string> result, CancellationToken stop = default) =>
        BroadcastSend(new IPEndPoint(IPAddress.Broadcast, port), result, stop);

    internal async Task BroadcastSend(IPEndPoint address, Action<bool, string> result, CancellationToken stop)
    {
        try
        {
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            socket.EnableBroadcast = true;
            // Port 0 lets the system choose a free port. The socket must be bound before it can
            // receive, and the receive starts before the first probe.
            socket.Bind(new IPEndPoint(IPAddress.Any, 0));
            var answer = new byte[MaxDiscoveryAnswer];
            // This one receive serves the whole search and decides when the loop ends: with no
            // answer, error or cancellation, the probes go on.
            var receiving = socket.ReceiveAsync(answer, stop).AsTask();
            while (!receiving.IsCompleted)
            {
                socket.SendTo(DiscoveryProbe, address);
                var nextProbe = Task.Delay(ProbeInterval, NetRuntime.Environment.Clock, stop);
                // A cancelled delay does not throw here, because WhenAny only reports which task
                // ended. The cancellation surfaces where the receive is awaited below.
                await Task.WhenAny(receiving, nextProbe).ConfigureAwait(false);
            }

            string text = Encoding.Unicode.GetString(answer, 0, await receiving.ConfigureAwait(false));
            InvokeInMainThread(() => result(true, text));
        }
        catch (Exception error) when (error is SocketException or OperationCanceledException)
        {
            InvokeInMainThread(() => result(false, error.Message));
        }
    }
}
