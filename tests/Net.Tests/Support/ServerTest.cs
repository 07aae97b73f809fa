using Cloudpeak.Server;

namespace Cloudpeak.Net.Tests;

/// <summary>The stand-in server and a client manager in one process, as the game runs them.</summary>
public abstract class ServerTest : NetTest
{
    protected const string Guid = "player-1";
    protected const int Zone = 4;

    readonly List<RPCModel> received = [];

    protected ServerTest()
    {
        Server = new GameServer(Options());
        Server.Start();
        Manager = new ClientManager { startConnect = false, port = 6670 + Zone, RoutePort = port => Server.RoutePort(port) };
        Manager.Start();
        Manager.client.OnRPCExecute = received.Add;
    }

    protected GameServer Server { get; set; }
    protected ClientManager Manager { get; }
    protected int Role => Server.FindAccount(Zone, Guid)?.Id ?? 0;

    /// <summary>Starts the server afresh on its database, with other limits on its links, and maybe a game that hosts it.</summary>
    protected void Restart(LinkLimits limits, string? hostDevice = null)
    {
        Server.Dispose();
        Server = new GameServer(Options() with { Limits = limits, HostDevice = hostDevice });
        Server.Start();
    }

    ServerOptions Options() => new() { BasePort = 0, Clock = Clock, DatabasePath = Path.Combine(Folder, "server.db") };

    public override void Dispose()
    {
        Manager.client.Close(isWait: false);
        Server.Dispose();
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Lets both ends finish, and answers the server's calls since the last time.</summary>
    protected RPCModel[] Settle()
    {
        for (int frame = 0; frame < 2; frame++)
        {
            Server.WaitUntilIdle(Manager.client);
            Manager.Update();
        }

        RPCModel[] calls = [.. received];
        received.Clear();
        Assert.All(calls, call => Assert.Equal(NetCmd.CallRpc, call.cmd));
        return calls;
    }

    protected RPCModel[] Connect()
    {
        Manager.client.Close(isWait: false);
        Manager.Connect();
        return Settle();
    }

    protected RPCModel[] Login(string guid = Guid, bool reconnect = false, string device = "device")
    {
        Manager.SendRT("Login", guid, device, "", reconnect);
        return Settle();
    }

    protected RPCModel[] Tell(string func, params object?[] pars)
    {
        Manager.SendRT(NetCmd.EntityRpc, func, pars);
        return Settle();
    }

    /// <summary>Sends a call, and answers the last argument of the one call that must come back.</summary>
    protected T Ask<T>(string answer, string func, params object?[] pars)
    {
        var call = Assert.Single(Tell(func, pars));
        Assert.Equal(answer, call.func);
        return Assert.IsType<T>(call.pars?[^1]);
    }
}
