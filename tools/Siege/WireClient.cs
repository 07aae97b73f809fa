using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Threading.Channels;

namespace Cloudpeak.Siege;

/// <summary>
/// A client that speaks the game's protocol on a bare socket, as the game would or as an attacker might: it sends what it is
/// told to and keeps the server's calls for whoever waits for them. It reaches only this machine.
/// </summary>
public sealed class WireClient : IAsyncDisposable
{
    readonly Socket socket;
    readonly Channel<RPCModel> calls = Channel.CreateUnbounded<RPCModel>();
    readonly CancellationTokenSource stop = new();
    /// <summary>Never disposed: an answer to a heartbeat may still be on its way when the link is.</summary>
    readonly SemaphoreSlim sending = new(1);
    Task? reading;
    bool isDisposed;
    bool isKeeping = true;

    WireClient(Socket socket) => this.socket = socket;

    public string LocalEndPoint => $"{socket.LocalEndPoint}";

    /// <summary>Whether the server has closed the link, as far as this end has seen.</summary>
    public bool IsClosed { get; private set; }

    /// <summary>
    /// Whether a heartbeat of the server's is answered, as the game does once it has handled what came before it: here, once
    /// those calls are read and kept for whoever waits for them.
    /// </summary>
    public bool AnswersHeartbeats { get; set; }

    /// <summary>Connects without saying anything: not even the preamble.</summary>
    public static async Task<WireClient> DialAsync(int port, CancellationToken cancel, int? receiveBuffer = null)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        if (receiveBuffer is { } size)
            socket.ReceiveBufferSize = size;
        try
        {
            await socket.ConnectAsync(new IPEndPoint(IPAddress.Loopback, port), cancel);
            return new WireClient(socket);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Connects as the game does: the preamble, then its identity from the server. A client that is not
    /// <paramref name="isKeeping"/> reads all that comes and keeps none of it.
    /// </summary>
    public static async Task<WireClient> ConnectAsync(
        int port, CancellationToken cancel, bool isReading = true, int? receiveBuffer = null, bool isKeeping = true)
    {
        var client = await DialAsync(port, cancel, receiveBuffer);
        client.isKeeping = isKeeping;
        try
        {
            await client.IdentifyAsync(isReading, cancel);
            return client;
        }
        catch
        {
            await client.DisposeAsync();
            throw;
        }
    }

    /// <summary>Sends the preamble and waits for the identity; then, if asked, keeps the server's calls.</summary>
    public async Task IdentifyAsync(bool isReading, CancellationToken cancel)
    {
        await SendRawAsync(new byte[] { 0 }, cancel);
        var head = new byte[Frames.HeadSize];
        await ReceiveExactlyAsync(head, cancel).WaitAsync(TimeSpan.FromSeconds(5), cancel);
        await ReceiveExactlyAsync(new byte[BitConverter.ToInt32(head)], cancel);
        if (isReading)
            reading = ReadAsync();
    }

    /// <exception cref="SocketException">The server closed the link first.</exception>
    async Task ReceiveExactlyAsync(Memory<byte> into, CancellationToken cancel)
    {
        for (int read = 0; read < into.Length;)
        {
            int count = await socket.ReceiveAsync(into[read..], cancel);
            if (count == 0)
            {
                IsClosed = true;
                throw new SocketException((int)SocketError.ConnectionReset);
            }

            read += count;
        }
    }

    /// <summary>A device id of the kind that the game makes.</summary>
    public static string NewDeviceId() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    public Task LoginAsync(string guid, string device, CancellationToken cancel) =>
        CallAsync(NetCmd.CallRpc, "Login", [guid, device, "", false], cancel);

    public Task CallAsync(string method, params object?[] arguments) =>
        CallAsync(NetCmd.EntityRpc, method, arguments, CancellationToken.None);

    public Task CallAsync(NetCmd cmd, string method, object?[] arguments, CancellationToken cancel) =>
        SendRawAsync(Frames.Pack(isCall: true, cmd, NetConvert.Serialize(new RPCModel(cmd, method, arguments))), cancel);

    /// <summary>The same call many times over, in one frame.</summary>
    public static byte[] Batch(int count, string method, params object?[] arguments)
    {
        byte[] payload = NetConvert.Serialize(new RPCModel(NetCmd.EntityRpc, method, arguments));
        using var frame = BufferPool.Take(Frames.HeadSize + count * (payload.Length + 8));
        frame.Position = Frames.HeadSize;
        for (int i = 0; i < count; i++)
            Frames.WriteMessage(frame, isCall: true, NetCmd.EntityRpc, payload);
        return Frames.Seal(frame);
    }

    /// <summary>Answers false once the server has closed the link.</summary>
    public async Task<bool> SendRawAsync(ReadOnlyMemory<byte> bytes, CancellationToken cancel)
    {
        // A heartbeat's answer may go from the reading loop meanwhile, and must not land inside another frame.
        await sending.WaitAsync(cancel);
        try
        {
            for (int sent = 0; sent < bytes.Length;)
                sent += await socket.SendAsync(bytes[sent..], SocketFlags.None, cancel);
            return true;
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            IsClosed = true;
            return false;
        }
        finally
        {
            sending.Release();
        }
    }

    /// <summary>The next call of <paramref name="method"/> from the server, passing over others; null if none comes in time.</summary>
    public async Task<RPCModel?> ExpectAsync(string method, TimeSpan within)
    {
        using var timeout = new CancellationTokenSource(within);
        try
        {
            while (await calls.Reader.ReadAsync(timeout.Token) is var call)
            {
                if (call.func == method)
                    return call;
            }
        }
        catch (Exception error) when (error is OperationCanceledException or ChannelClosedException)
        {
        }

        return null;
    }

    /// <summary>Every call that arrives within <paramref name="within"/>.</summary>
    public async Task<List<RPCModel>> CollectAsync(TimeSpan within)
    {
        List<RPCModel> got = [];
        using var timeout = new CancellationTokenSource(within);
        try
        {
            while (true)
                got.Add(await calls.Reader.ReadAsync(timeout.Token));
        }
        catch (Exception error) when (error is OperationCanceledException or ChannelClosedException)
        {
            return got;
        }
    }

    /// <summary>Whether the server has closed the link, looking without waiting.</summary>
    public bool HasEnded()
    {
        try
        {
            return IsClosed || socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0;
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            return true;
        }
    }

    /// <summary>Waits until the server closes the link; false if it is still open after <paramref name="within"/>.</summary>
    public async Task<bool> WaitForCloseAsync(TimeSpan within)
    {
        var buffer = new byte[4096];
        using var timeout = new CancellationTokenSource(within);
        try
        {
            if (reading is not null)
            {
                await reading.WaitAsync(timeout.Token);
                return true;
            }

            while (await socket.ReceiveAsync(buffer, timeout.Token) > 0)
            {
            }

            return IsClosed = true;
        }
        catch (SocketException)
        {
            return IsClosed = true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    /// <summary>Closes the link; again, it does nothing.</summary>
    public async ValueTask DisposeAsync()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        await stop.CancelAsync();
        socket.Dispose();
        if (reading is not null)
            await reading;
        stop.Dispose();
    }

    async Task ReadAsync()
    {
        var splitter = new FrameSplitter(baseCapacity: 1024);
        var buffer = new byte[BufferPool.Size];
        try
        {
            while (await socket.ReceiveAsync(buffer, stop.Token) is > 0 and int count)
            {
                splitter.Feed(new Segment(buffer, 0, count, isRecovery: false), uid: 0, body =>
                {
                    var messages = Frames.ReadMessages(body, (bytes, index, length) => NetConvert.Deserialize(bytes, index, length), 0);
                    foreach (var message in messages)
                    {
                        if (message.kernel && isKeeping)
                            calls.Writer.TryWrite(message with { buffer = null, index = 0, count = 0 });
                        else if (message.cmd == NetCmd.SendHeartbeat && AnswersHeartbeats)
                            _ = SendRawAsync(Frames.Pack(isCall: false, NetCmd.RevdHeartbeat, []), stop.Token);
                    }
                });
            }
        }
        catch (Exception error) when (error is SocketException or OperationCanceledException or ObjectDisposedException)
        {
        }
        finally
        {
            IsClosed = true;
            calls.Writer.TryComplete();
        }
    }
}
