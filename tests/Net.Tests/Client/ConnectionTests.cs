/*
 * Drives a client against a scripted server and checks how a link is made, kept alive, lost,
 * regained and closed. A test starts the attempt with StartConnecting, takes it with Accept,
 * naming the opening bytes it expects, and lets the client have its id through Identify; tests
 * that begin after that stage call Connect instead. Timeouts are stepped through with Pass, in
 * milliseconds, and Events holds what the client raised, in order.
 */
namespace Cloudpeak.Net.Tests;

public class ConnectionTests : ScriptedPeerTest
{
    [Fact]
    public async Task A_connect_waits_for_its_identity_and_holds_back_calls_that_come_with_it()
    {
        var target = new Recorder();
        Client.AddRpc(target);
        StartConnecting();
        Accept(preamble: "00");
        Assert.False(await Client.Connect());
        Client.SendRT("TooEarly");
        Peer.Send(Frame(CallMessage(1, IntCall("Take", 1))));
        WaitUntil(() => !Client.RpcWorkQueue.IsEmpty);
        Client.NetworkUpdate();
        Assert.Empty(target.Values);

        Identify();
        Assert.Equal(["Connected", "result True"], Events);
        Assert.Equal((1000, "me", 1), (Client.UID, Client.Identify, target.Values.Count));
        ExpectSilence();
    }

    [Fact]
    public void The_first_messages_are_a_zero_then_the_login_then_a_zero()
    {
        var manager = new ClientManager { ip = "localhost", port = Port, client = Client };
        Client.OnConnectedHandle += () =>
        {
            manager.SendRT([0]);
            // The head is the body length 5 in four little-endian bytes and their checksum 7B. In
            // the body, 0C is command 12, and 01 01 00 is a length of one followed by the zero
            // that was sent.
            Expect(Hex("05 00 00 00 7B 4A 0C 01 01 00"));
            manager.SendRT("Login");
            Expect(Frame(CallMessage(1, Hex("80 02 05 00 'Login'"))));
        };
        manager.Start();
        Accept(preamble: "00");
        Identify();
        Expect(Frame(Raw(12, 0)));
    }

    [Fact]
    public void A_server_that_gives_no_identity_fails_the_connect_after_eight_seconds()
    {
        StartConnecting();
        Accept(preamble: "00");
        // Seven seconds must not be enough. The steps of 100 ms then find the failure without
        // fixing its exact moment.
        Pass(7000);
        Assert.Empty(Events);
        WaitUntil(() =>
        {
            Pass(100);
            return Events.Count > 0;
        });
        Assert.Equal(["ConnectFailed", "result False"], Events);
        AssertLogged("连接错误:uid赋值失败!连接超时处理");
    }

    [Fact]
    public void A_close_during_the_attempt_ends_it_without_a_failure_event()
    {
        StartConnecting();
        Accept(preamble: "00");
        Client.Close(isWait: false);
        Client.NetworkUpdate();
        Assert.Equal(["ConnectClosed", "result False"], Events);
        Assert.Equal(NetworkState.ConnectClosed, Client.NetworkState);
    }

    [Fact]
    public void The_servers_heartbeat_is_answered_once_the_calls_before_it_are_handled_and_kept()
    {
        var target = new Recorder();
        Client.AddRpc(target);
        Connect();
        bool isKept = false;
        Client.AreCallsKept = () => isKept;
        Peer.Send(Frame(CallMessage(1, IntCall("Take", 1)), Raw(8)));
        // Both messages must be queued before the first update, or the missing answer would prove
        // nothing.
        WaitUntil(() => Client.RpcWorkQueue.Count == 2);
        ExpectSilence();

        Client.NetworkUpdate();
        Client.NetworkUpdate();
        Assert.Equal([1], target.Values);
        ExpectSilence();

        // Two updates have run the call, yet the heartbeat stays unanswered until AreCallsKept
        // returns true; the answer 9 then goes out once.
        isKept = true;
        Client.NetworkUpdate();
        Expect(Frame(Raw(9)));
        ExpectSilence();
    }

    [Fact]
    public void The_sixth_quiet_second_brings_a_heartbeat_and_silence_is_never_a_loss()
    {
        Connect();
        // Quiet time reaches 5.5 seconds without a request and 6.5 with one. After the answer 9,
        // another 4.8 seconds bring no second request.
        Pass(5500);
        ExpectSilence();
        Pass(1000);
        Expect(Frame(Raw(8)));
        Deliver(Frame(Raw(9)));
        Pass(4800);
        ExpectSilence();
        Pass(60_000);
        Assert.True(Client.Connected);
        Assert.Empty(Events);
    }

    [Fact]
    public void With_no_reconnection_allowed_the_heartbeat_ends_after_its_first_request()
    {
        Client.ReconnectCount = 0;
        Connect();
        Pass(6500);
        Expect(Frame(Raw(8)));
        Pass(10_000);
        ExpectSilence();
        Assert.True(Client.Connected);
    }

    [Fact]
    public void Two_seconds_after_a_loss_the_client_returns_under_its_old_id()
    {
        Connect();
        LoseConnection();
        // 1.8 seconds is too early for a new attempt, and 2.1 is past the two-second mark.
        Pass(1800);
        Assert.False(Listener.Pending());
        Pass(300);
        // The client now opens with its old id instead of 00: 02 says that two bytes follow, and
        // E8 03 is 1000 in little-endian order.
        Accept(preamble: "02 E8 03");
        Identify();
        Assert.Equal(["ConnectLost", "TryToConnect", "Reconnect"], Events);
        Assert.Equal(0, Client.CurrReconnect);
    }

    [Fact]
    public void Ten_attempts_two_seconds_apart_end_in_failure_and_a_close()
    {
        Connect();
        // Stopping the listener before the loss leaves the attempts nothing to connect to.
        Listener.Stop();
        LoseConnection();
        // Ten attempts two seconds apart take 20 seconds, and the twenty-first second leaves room
        // for the failure that follows the last one.
        for (int second = 0; second < 21; second++)
        {
            Pass(1000);
            WaitUntil(() => Client.CatchUp() is not null);
        }

        Client.NetworkUpdate();
        Assert.Equal(["ConnectLost", .. Enumerable.Repeat("TryToConnect", 10), "ConnectFailed", "ConnectClosed"], Events);
        Assert.Equal((0, null), (Client.PreUserId, ClientBase.Instance));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_close_says_goodbye_and_a_reset_leaves_no_thread(bool isMultiThread)
    {
        Client.IsMultiThread = isMultiThread;
        Connect();
        // The event thread is remembered before the reset, so that its end can be checked
        // afterwards.
        Thread? loop = null, eventThread = ThreadManager.MainThread;
        Client.OnReceiveDataHandle += _ => loop = Thread.CurrentThread;
        Peer.Send(Frame(Raw(10)));
        WaitUntil(() => loop is not null);
        Assert.Equal(isMultiThread ? "NetworkProcessing" : "EventThread", loop?.Name);

        NetRuntime.Reset();
        Expect(Frame(Raw(22)));
        // Receive returns 0 once the other side has closed and its bytes are used up, so nothing
        // follows the goodbye.
        Assert.Equal(0, Peer.Receive(new byte[1]));
        // A thread that was not caught would give null here, not false, and fail the check as
        // well.
        Assert.Equal((false, false), (loop?.IsAlive, eventThread?.IsAlive));
    }

    [Fact]
    public void Disconnecting_the_socket_from_outside_counts_as_a_loss()
    {
        Connect();
        ClientBase.Instance?.Client?.Disconnect(reuseSocket: false);
        WaitUntil(() => Client.NetworkState == NetworkState.ConnectLost);
    }

    void LoseConnection()
    {
        Peer.Dispose();
        WaitUntil(() => Client.NetworkState == NetworkState.ConnectLost);
    }
}
