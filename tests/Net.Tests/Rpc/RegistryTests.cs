/*
 * Checks how a TcpClient finds the methods that answer a remote call. Recorder objects are added
 * as targets, calls are injected with DispatchRpc as if they had arrived, and NetworkUpdate then
 * runs what was queued. A call may instead be taken by a request that waits for it, or reach
 * nobody and be logged. No connection is opened, and the outcome is read from the recorders and
 * from the log.
 */
namespace Cloudpeak.Net.Tests;

public class RegistryTests : NetTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so client and recorders start empty.
    /// With the pump, dispatched calls wait for NetworkUpdate.
    /// </summary>
    readonly TcpClient client = new(useMainThreadPump: true);
    readonly Recorder first = new(), second = new();

    [Fact]
    public void Targets_registered_before_any_connect_get_each_call_once_by_name_or_number()
    {
        client.AddRpc(first);
        // Adding a target twice must not make it receive a call twice.
        client.AddRpc(first);
        client.AddRpc(second);
        client.DispatchRpc("Take", 1);
        // The second recorder still gets the 1: the receivers of a call are settled when it is
        // dispatched, not when the pump runs it.
        client.RemoveRpc(second);
        client.DispatchRpc(77, 2);
        Assert.Empty(first.Values);
        client.NetworkUpdate();
        Assert.Equal([1, 2], first.Values);
        Assert.Equal([1], second.Values);
        // With append set, a target that is already registered is an error and not passed over.
        Assert.Throws<ArgumentException>(() => client.AddRpc(first, append: true));
    }

    [Fact]
    public void A_call_that_reaches_nobody_is_reported()
    {
        client.AddRpc(first);
        client.RemoveRpc(first);
        client.DispatchRpc(5);
        client.DispatchRpc("Nope");
        client.DispatchRpc("Take", 1);
        // The empty name leaves no line, so five calls give four entries.
        client.DispatchRpc("");
        // The name has 19 + 1000 = 1019 characters. The log shows the first 64, which are those 19
        // and 45 of the x's, and writes the line break as a visible \n so that the name cannot
        // start a log line of its own.
        client.DispatchRpc("Forged\n[Error] line" + new string('x', 1000));
        Assert.Equal(
        [
            "[mask:5]的远程方法未被收集!请定义[Rpc(hash = 5)] void xx方法和参数, 并使用client.AddRpc方法收集rpc方法!",
            "Nope的远程方法未被收集!请定义[Rpc]void Nope方法和参数, 并使用client.AddRpc方法收集rpc方法!",
            "指令:EntityRpc 内核:True 方法:Take 哈希方法:0 数据:0的远程方法未被收集!请定义[Rpc]void xx方法和参数, 并使用client.AddRpc方法收集rpc方法!",
            $"Forged\\n[Error] line{new string('x', 45)}… (1019 characters)的远程方法未被收集!请定义[Rpc]void "
                + $"Forged\\n[Error] line{new string('x', 45)}… (1019 characters)方法和参数, 并使用client.AddRpc方法收集rpc方法!",
        ], Logged);
    }

    [Fact]
    public void A_failing_or_mismatched_call_does_not_stop_the_pump()
    {
        client.AddRpc(first);
        client.DispatchRpc("Fail", 1);
        client.DispatchRpc("Take", "text");
        client.DispatchRpc("Take");
        // The good call comes last, so its value shows that the pump went on after three failures.
        client.DispatchRpc("Take", 4);
        client.NetworkUpdate();
        Assert.Equal([4], first.Values);
        // Each is one line that says why, without a stack trace: the server chose the arguments, and may send them again and again.
        Assert.Equal(
        [
            "Fail方法内部发生错误! 详细信息:InvalidOperationException: failed with 1",
            "参数不匹配! 请检查服务器Send或SendRT时的参数是否与Take方法的参数类型一致? 参数类型必须一致性! 详细信息:"
                + "Object of type 'System.String' cannot be converted to type 'System.Int32'.",
            "参数不匹配! 请检查服务器Send或SendRT时的参数是否与Take方法的参数类型一致? 参数类型必须一致性! 详细信息:"
                + "Parameter count mismatch.",
        ], Logged);
    }

    [Fact]
    public async Task A_waiting_request_takes_its_answer_until_it_expires()
    {
        client.AddRpc(first);
        var answered = client.Call("Take");
        // The waiting request takes this answer, so the 1 never reaches the recorder.
        client.DispatchRpc("Take", 1);
        var expired = client.Call("Take");
        // One millisecond past five seconds ends the second request's wait, and the 2 goes to the
        // recorder as an ordinary call.
        Clock.Advance(TimeSpan.FromMilliseconds(5001));
        client.DispatchRpc("Take", 2);
        client.NetworkUpdate();
        Assert.Equal(1, (await answered).model.AsInt);
        Assert.False((await expired).IsCompleted);
        Assert.Equal([2], first.Values);
    }
}
