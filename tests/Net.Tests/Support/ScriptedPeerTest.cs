using System.Net;
using System.Net.Sockets;
using TcpClient = Cloudpeak.Net.Client.TcpClient;

namespace Cloudpeak.Net.Tests;

/// <summary>A client facing a bare socket, on which the test plays the server byte by byte.</summary>
public abstract class ScriptedPeerTest : NetTest
{
    Socket? peer;

    protected ScriptedPeerTest()
    {
        Listener.Start();
        Client = new TcpClient(useMainThreadPump: true);
    }

    protected TcpListener Listener { get; } = new(IPAddress.Loopback, 0);
    protected TcpClient Client { get; set; }
    protected List<string> Events { get; } = [];
    protected int Port => ((IPEndPoint)Listener.LocalEndpoint).Port;
    protected Socket Peer => peer ?? throw new InvalidOperationException("Nobody has connected.");

    public override void Dispose()
    {
        base.Dispose();
        peer?.Dispose();
        Listener.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void StartConnecting()
    {
        Client.SetHeartTime(5, 1000);
        foreach (var state in Enum.GetValues<NetworkState>())
            Client.AddStateHandler(state, () => Events.Add($"{state}"));
        Client.Connect("127.0.0.1", Port, result => Events.Add($"result {result}"));
    }

    protected void Connect()
    {
        StartConnecting();
        Accept(preamble: "00");
        Identify();
        Events.Clear();
    }

    protected void Accept(string preamble)
    {
        peer?.Dispose();
        WaitUntil(Listener.Pending);
        peer = Listener.AcceptSocket();
        (peer.NoDelay, peer.ReceiveTimeout) = (true, 30_000);
        Expect(Hex(preamble));
    }

    protected void Identify()
    {
        Peer.Send(Frame(Raw(18, Hex("02 E8 03  02 02 00 'me'"))));
        WaitUntil(() => Client.CatchUp() is not null && Client.Connected);
        Client.NetworkUpdate();
    }

    /// <summary>Sends bytes, waits until the client has handled them, and pumps.</summary>
    protected void Deliver(byte[] bytes)
    {
        long handled = Client.Traffic.Handled + bytes.Length;
        Peer.Send(bytes);
        WaitUntil(() => Client.CatchUp()?.Handled == handled);
        Client.NetworkUpdate();
    }

    protected byte[] Receive(int count)
    {
        var bytes = new byte[count];
        using var stream = new NetworkStream(Peer);
        stream.ReadExactly(bytes);
        return bytes;
    }

    protected void Expect(byte[] bytes) => Assert.Equal(bytes, Receive(bytes.Length));

    protected void ExpectSilence() => Assert.False(Peer.Poll(TimeSpan.FromMilliseconds(5), SelectMode.SelectRead));

    protected void Pass(int milliseconds)
    {
        for (int passed = 0; passed < milliseconds; passed += 100)
        {
            Clock.Advance(TimeSpan.FromMilliseconds(100));
            Client.CatchUp();
        }

        Client.NetworkUpdate();
    }
}
