/*
 * Feeds the client frames and payloads that break the protocol and checks that the link stays
 * usable. The good call sent after the bad frames proves that the pump still runs, and the log
 * must show the different reasons for refusal.
 */
namespace Cloudpeak.Net.Tests;

public class HostileServerTests : ScriptedPeerTest
{
    [Fact]
    public void The_client_logs_and_drops_a_hundred_thousand_bad_frames_and_still_works()
    {
        Connect();
        var target = new Recorder();
        Client.AddRpc(target);
        foreach (byte[] batch in BadFrames.Batches(100_000))
            Deliver(batch);
        Deliver(Frame(CallMessage(1, IntCall("Take", 1))));

        Assert.Equal([1], target.Values);
        Assert.Empty(Events);
        Assert.All(["CRC校验失败", "数据量太大", "协议出错", "反序列化:", "找不到类型:", "未被收集"], AssertLogged);
        Assert.DoesNotContain(Logged, line => line.StartsWith("网络异常"));
    }

    [Fact]
    public void A_short_payload_under_any_command_never_fails_the_pump_or_the_connection()
    {
        Connect();
        // Covers each value a command byte can have, with a payload of one byte.
        foreach (int cmd in Enumerable.Range(0, 256))
            Deliver(Frame(Raw(cmd, 9)));
        Assert.True(Client.Connected);
    }
}
