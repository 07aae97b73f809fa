/*
 * Checks what a connected client does with the messages it gets and how it packs those it sends.
 * Deliver hands bytes to the client and has them handled, and Expect compares what the client
 * writes. The recorder named target collects the values of the Take calls that ran, so a test sees
 * which messages were acted on and in what order. SendInOneTick groups several sends before one
 * write, while Closer and TricklingClient play a handler that ends the link and a socket that
 * accepts little at a time.
 */
using System.Net.Sockets;
using TcpClient = Cloudpeak.Net.Client.TcpClient;

namespace Cloudpeak.Net.Tests;

public class MessageTests : ScriptedPeerTest
{
    readonly Recorder target = new();

    [Fact]
    public void Calls_run_on_the_pumping_thread_wherever_the_stream_is_cut()
    {
        Connect();
        Client.AddRpc(target);
        byte[] stream =
            [.. Frame(Raw(12, 0), CallMessage(1, IntCall("Take", 1))), .. Frame(), .. Frame(CallMessage(6, IntCall("Take", 2)))];
        // The cut visits each inner position, so it falls inside heads, inside bodies and between
        // frames, and neither part is empty. The stream also holds an empty frame, which must not
        // disturb the one after it.
        for (int cut = 1; cut < stream.Length; cut++)
        {
            Deliver(stream[..cut]);
            Deliver(stream[cut..]);
            Assert.Equal([1, 2], target.Values);
            target.Values.Clear();
        }

        Assert.Equal([Environment.CurrentManagedThreadId], target.Threads);
    }

    [Fact]
    public void A_bad_message_costs_no_more_than_it_must()
    {
        Connect();
        Client.AddRpc(target);
        byte[] Take(int value) => CallMessage(1, IntCall("Take", value));
        // Negative values mark calls that must not run. The call under command 0 and the
        // unreadable payload 80 09 cost only themselves, so Take(1) runs. The stray byte 41 costs
        // the rest of its frame, here Take(-2). The call cut short by one byte is lost, and the
        // next frame is read as usual.
        Deliver(
        [
            .. Frame(CallMessage(0, IntCall("Take", -1)), CallMessage(1, 0x80, 9), Take(1), [0x41], Take(-2)),
            .. Frame(Take(2), Take(-3)[..^1]), .. Frame(Take(3)),
        ]);
        Assert.Equal([1, 2, 3], target.Values);
        AssertLogged("[1000][可忽略]协议出错!");
    }

    /// <summary>A game that closes to dial again may still wait for an answer that came on the closed link.</summary>
    [Theory]
    [InlineData(true, new[] { 1 })]
    [InlineData(false, new[] { 1, 2, 3 })]
    public void Nothing_that_came_behind_a_call_that_abandons_the_link_acts_but_a_close_keeps_it(bool abandon, int[] taken)
    {
        Connect();
        Client.AddRpc(target);
        Client.AddRpc(new Closer(Client, abandon));
        byte[] Take(int value) => CallMessage(1, IntCall("Take", value));
        // Take(1) runs before the link ends in both cases. Abandon drops 2 and 3 although they
        // came in the same frame, while Close still lets them run.
        Deliver(Frame(Take(1), CallMessage(1, IntCall("Quit", 0)), Take(2), Take(3)));
        Client.NetworkUpdate();

        Assert.Equal(taken, target.Values);
        Assert.Equal(["ConnectClosed"], Events);
    }

    [Fact]
    public void Nothing_that_came_behind_a_message_whose_handler_abandons_the_link_acts()
    {
        Connect();
        Client.AddRpc(target);
        Client.OnWhenQueuing += (total, position) =>
        {
            Events.Add($"{position} of {total}");
            Client.Abandon();
        };
        // The payload is two integers, each with a width byte before it, so 01 09 01 02 is 9 and
        // 2. The second message, with position 3, must raise nothing, because the handler of the
        // first has abandoned the link.
        Deliver(Frame(Raw(35, Hex("01 09 01 02")), Raw(35, Hex("01 09 01 03")), CallMessage(1, IntCall("Take", 1))));
        Client.NetworkUpdate();

        Assert.Empty(target.Values);
        Assert.Equal(["2 of 9", "ConnectClosed"], Events);
    }

    [Fact]
    public void The_servers_own_commands_are_answered_or_raised()
    {
        Connect();
        Deliver(Frame(Raw(24, 1, 2, 3, 4)));
        Expect(Frame(Raw(25, 1, 2, 3, 4)));
        Deliver(Frame(Raw(8)));
        Expect(Frame(Raw(9)));

        Client.OnUpdateVersion += version => Events.Add($"version {version}");
        Client.OnWhenQueuing += (total, position) => Events.Add($"{position} of {total}");
        Client.OnP2PCallback += peer => Events.Add($"{peer}");
        Client.OnPingCallback += delay => Events.Add($"{delay} ms");
        // The first message under command 18 raises no event, and the second yields version 2 from
        // its last integer, 01 02. In the peer's payload 04 announces the four address bytes, and
        // 01 50 is port 80. The ping sends back a tick count 30 ms old, and the delay is its
        // distance from the present one.
        Deliver(Frame(Raw(18, Hex("01 05 00")), Raw(18, Hex("01 05 00 00 01 02")), Raw(35, Hex("01 09 01 02")),
            Raw(28, Hex("04 7F 00 00 01 01 50")), Raw(25, BitConverter.GetBytes(NetRuntime.TickCount - 30))));
        Assert.Equal(["version 2", "2 of 9", "127.0.0.1:80", "30 ms"], Events);
    }

    [Fact]
    public void A_frame_ends_after_a_thousand_messages_or_a_big_one()
    {
        Connect();
        SendInOneTick(() => Enumerable.Range(0, 1001).ToList().ForEach(_ => Client.Send([7])));
        Expect([.. Frame([.. Enumerable.Repeat(Raw(12, 7), 1000)]), .. Frame(Raw(12, 7))]);
        // The sizes on both sides of 32,768 each travel alone, and the one-byte message after them
        // starts a third frame instead of joining the second.
        SendInOneTick(() => Array.ForEach([32_767, 32_768, 1], size => Client.Send(new byte[size])));
        Expect([.. Frame(Raw(12, new byte[32_767])), .. Frame(Raw(12, new byte[32_768])), .. Frame(Raw(12, 0))]);
    }

    [Fact]
    public void What_cannot_be_sent_is_dropped_and_the_rest_goes_on()
    {
        Connect();
        Client.LimitQueueCount = 3;
        // Sending in one tick keeps the queue from being emptied in between. With a limit of 3,
        // [1] still goes out and [2] is refused; the two oversized messages and the dictionary
        // without an encoding are dropped and do not hold up [1].
        SendInOneTick(() =>
        {
            Client.Send(new byte[65_508]);
            Client.SendRT(new byte[65_541]);
            Client.Send("Unencodable", new Dictionary<Guid, int>());
            Client.Send([1]);
            Client.Send([2]);
        });
        Expect(Frame(Raw(12, 1)));
        Assert.Equal(2, Logged.Count(line => line == "数据太大，请分段发送!"));
        AssertLogged("数据缓存列表超出限制!");
    }

    [Fact]
    public void The_rest_of_a_partly_written_frame_follows()
    {
        Client = new TricklingClient();
        Connect();
        Client.Send([1, 2, 3, 4, 5]);
        // The frame has 14 bytes, a head of 5 and a body of 9, so at three bytes a time it takes
        // five writes.
        Expect(Frame(Raw(12, 1, 2, 3, 4, 5)));
    }

    [Fact]
    public void Files_and_operations_survive_a_peer_that_sends_everything_back()
    {
        Connect();
        // 2500 bytes in pieces of 1000 make three parts, so the file has to be put together again
        // on arrival.
        byte[] content = [.. Enumerable.Range(0, 2500).Select(i => (byte)i)], arrived = [];
        File.WriteAllBytes(Folder + "/a.bin", content);
        Operation[]? operations = null;
        Client.OnOperationSync += list => operations = list.operations;
        Client.Files.OnReceiveFileHandle = file => (arrived = new BinaryReader(file.fileStream).ReadBytes(9999)).Length > 0;
        Client.AddOperation("Move", 3);
        Client.Files.SendFile(Folder + "/a.bin", bufferSize: 1000);
        // Each frame goes back to its sender, which makes the client both ends of the transfer.
        // The first four bytes of the head give the body length, and the fifth is the checksum.
        while (arrived.Length == 0)
        {
            byte[] head = Receive(5);
            Deliver([.. head, .. Receive(BitConverter.ToInt32(head))]);
        }

        Assert.Equal(content, arrived);
        // The handler returned true, after which no temporary file may remain; when it returns
        // false, the file stays.
        Assert.Empty(Directory.GetFiles(Folder + "/download"));
        Assert.Equal(IntCall("Move", 3), Assert.Single(operations ?? []).buffer);
    }

    [Fact]
    public void A_received_file_cannot_leave_the_download_folder()
    {
        Connect();
        Client.Files.OnReceiveFileHandle = _ => false;
        // Only what follows the last separator of the name is kept, with 1.temp added. The content
        // is the single byte 2A, which is 42.
        Deliver(Frame(Raw(30, [.. Hex("01 01 01 01"), .. Text("../..\\evil"), .. Hex("01 01 2A")])));
        Assert.Equal([42], File.ReadAllBytes(Folder + "/download/evil1.temp"));
    }

    /// <summary>A raw thread command is handled inside a tick, before that tick writes.</summary>
    void SendInOneTick(Action send)
    {
        void Handler(RPCModel _) => send();
        Client.OnReceiveDataHandle += Handler;
        Deliver(Frame(Raw(10)));
        // A handler left in place would send its messages again at the next use of command 10.
        Client.OnReceiveDataHandle -= Handler;
    }

    sealed class Closer(ClientBase client, bool abandon)
    {
        [Rpc]
        void Quit(int code)
        {
            if (abandon)
                client.Abandon();
            else
                client.Close(isWait: false);
        }
    }

    sealed class TricklingClient() : TcpClient(useMainThreadPump: true)
    {
        protected override int WriteSome(Socket socket, ReadOnlySpan<byte> bytes) =>
            socket.Send(bytes[..Math.Min(3, bytes.Length)]);
    }
}
