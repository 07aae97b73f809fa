using Cloudpeak.Net.Client;
using Cloudpeak.Net.Rpc;

namespace Cloudpeak.Tests.Online;

/// <summary>
/// The start screen, launched with the built-in server, as the tests of its login meet it: the offer of play without the
/// server, the login's wait, and a proxy between the server and the game.
/// </summary>
public abstract class StartScreenLoginTest : GameTest
{
    protected const string Offline = "未能连接到网络，单机版可正常游戏，但可能部分功能受限";

    protected static readonly float LoginWait = (float)Game.LoginWait.TotalSeconds;

    protected StartScreenLoginTest() => game.Launch();

    protected static ClientBase Client => ClientManager.Instance!.client;

    protected static bool IsLoginAnswer(RPCModel call) => call.func is "LoginCallback" or "RegisterCallback";

    /// <summary>
    /// Stands between the server and the game as a proxy would: each of the server's calls reaches the game as the calls that
    /// <paramref name="turn"/> makes of it. Those that it turns into nothing are kept.
    /// </summary>
    protected static List<RPCModel> Proxy(Func<RPCModel, RPCModel[]> turn)
    {
        List<RPCModel> held = [];
        var pass = Client.OnRPCExecute;
        Client.OnRPCExecute = call =>
        {
            var passed = turn(call);
            if (passed.Length == 0)
                held.Add(call);
            foreach (var each in passed)
                pass(each);
        };
        return held;
    }
}
