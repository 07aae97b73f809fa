using System.Net.Sockets;

namespace Cloudpeak.Net.Tests;

public class HostileClientTests : ServerTest
{
    [Fact]
    public void The_server_logs_and_drops_a_hundred_thousand_bad_frames_and_still_works()
    {
        using var hostile = Dial(Hex("00"), identity: "02 E8 03 02 04 00 '1000'");
        hostile.Write(Frame());
        Expect(hostile, Frame(CallMessage(1, Hex("80 02 0E 00 'SuccessConnect' 02 0E 00 'System.Boolean' 80 01"))));
        using var badHeads = new SemaphoreSlim(0);
        NDebug.LogErrorHandle += line =>
        {
            if (line.Contains("CRC校验失败") || line.Contains("数据量太大"))
                badHeads.Release();
        };
        foreach (byte[] batch in BadFrames.Batches(100_000))
        {
            hostile.Write(batch);
            Assert.True(badHeads.Wait(30_000));
        }

        hostile.Write(Frame(Raw(8)));
        Expect(hostile, Frame(Raw(9)));
        Assert.All(["协议出错", "反序列化:", "找不到类型:", "Dropped \"Unknown"], AssertLogged);
        Assert.Empty(Server.Accounts());
    }

    [Fact]
    public void An_id_that_is_in_use_cannot_be_claimed()
    {
        using var first = Dial(Hex("02 D2 04"), identity: "02 D2 04 02 04 00 '1234'");
        using var second = Dial(Hex("02 D2 04"), identity: "02 E8 03 02 04 00 '1000'");
    }

    static void Expect(NetworkStream stream, byte[] expected)
    {
        var bytes = new byte[expected.Length];
        stream.ReadExactly(bytes);
        Assert.Equal(expected, bytes);
    }

    NetworkStream Dial(byte[] preamble, string identity)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true, ReceiveTimeout = 30_000 };
        socket.Connect("127.0.0.1", Server.PortOf(Zone));
        var stream = new NetworkStream(socket, ownsSocket: true);
        Array.ForEach(preamble, stream.WriteByte);
        Expect(stream, Frame(Raw(18, Hex(identity))));
        return stream;
    }
}
