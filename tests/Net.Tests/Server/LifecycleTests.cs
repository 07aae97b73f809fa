using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Cloudpeak.Server;
using Cloudpeak.Siege;

namespace Cloudpeak.Net.Tests;

/// <summary>Starts, stops and disposals as an unlucky operator makes them: from many threads, twice, out of turn.</summary>
public class LifecycleTests : ServerTest
{
    static SocketError Dial(int port)
    {
        using var caller = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            caller.Connect(IPAddress.Loopback, port);
            return SocketError.Success;
        }
        catch (SocketException error)
        {
            return error.SocketErrorCode;
        }
    }

    /// <summary>A socket of another program on the port, one that lets no other socket share it.</summary>
    static Socket? TakeAlone(int port)
    {
        var other = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        other.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, false);
        try
        {
            other.Bind(new IPEndPoint(IPAddress.Loopback, port));
            return other;
        }
        catch (SocketException)
        {
            other.Dispose();
            return null;
        }
    }

    int[] Ports => [.. Enumerable.Range(0, ServerOptions.StandardZoneCount).Select(Server.PortOf)];

    static int OpenFiles => Directory.GetFiles("/proc/self/fd").Length;

    void StartOrStop(int thread, int step)
    {
        if ((step + thread) % 2 == 0)
            Server.Start();
        else
            Server.Stop();
    }

    /// <summary>Eight threads at once, each taking forty steps; what any step threw.</summary>
    static ConcurrentQueue<Exception> OnEightThreads(Action<int, int> step)
    {
        var errors = new ConcurrentQueue<Exception>();
        var threads = Enumerable.Range(0, 8).Select(thread => new Thread(() =>
        {
            for (int at = 0; at < 40; at++)
            {
                try
                {
                    step(thread, at);
                }
                catch (Exception error)
                {
                    errors.Enqueue(error);
                }
            }
        })).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        return errors;
    }

    [Fact]
    public void Starts_stops_and_a_disposal_from_many_threads_at_once_leave_nothing_open()
    {
        int[] ports = Ports;
        bool disposing = false;
        var errors = OnEightThreads((thread, step) =>
        {
            if (thread == 0 && step == 30)
            {
                Volatile.Write(ref disposing, true);
                Server.Dispose();
            }
            else
            {
                try
                {
                    StartOrStop(thread, step);
                }
                catch (ObjectDisposedException) when (Volatile.Read(ref disposing))
                {
                    // A start that comes after the disposal.
                }
            }
        });

        Assert.Empty(errors);
        Assert.False(Server.IsRunning);
        Assert.Throws<ObjectDisposedException>(Server.Start);
        Server.Stop();
        Assert.All(ports, port => Assert.Equal(SocketError.ConnectionRefused, Dial(port)));
        Assert.All(ports, port =>
        {
            using var taken = TakeAlone(port);
            Assert.NotNull(taken);
        });
    }

    [Fact]
    public void Stops_and_starts_from_many_threads_leave_it_running_on_its_ports_with_what_it_knew()
    {
        int[] ports = Ports;
        Connect();
        Login();
        var errors = OnEightThreads(StartOrStop);

        Assert.Empty(errors);
        Server.Stop();
        Assert.All(ports, port => Assert.Equal(SocketError.ConnectionRefused, Dial(port)));
        Server.Start();
        Assert.True(Server.IsRunning);
        Assert.Equal(ports, Ports);
        Connect();
        Assert.True(Assert.Single(Login()).pars is [true, ..]);
    }

    /// <summary>Stops and starts, twice each, with a link open at every stop, leave no socket or file behind.</summary>
    [Fact]
    public void Many_stops_and_starts_keep_no_more_files_open_than_one()
    {
        Server.Stop();
        Server.Start();
        int open = OpenFiles;
        for (int cycle = 0; cycle < 100; cycle++)
        {
            using (var caller = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp))
            {
                caller.Connect(IPAddress.Loopback, Server.PortOf(cycle % ServerOptions.StandardZoneCount));
                caller.Send([0]);
                WaitUntil(() => Server.LinkCount == 1);
                Server.Stop();
                Server.Stop();
            }

            Server.Start();
            Server.Start();
        }

        Assert.InRange(OpenFiles, 0, open + 5);
        Server.Dispose();
        Assert.InRange(OpenFiles, 0, open + 5 - ServerOptions.StandardZoneCount);
    }

    /// <summary>
    /// Another program that takes a port by number while the server is stopped makes the start fail, every zone's port held
    /// again, refusing; once it lets go, the server starts on its ports.
    /// </summary>
    [Fact]
    public void A_port_taken_meanwhile_fails_the_start_and_leaves_the_server_stopped_on_its_ports()
    {
        int[] ports = Ports;
        Connect();
        Login();
        Server.Stop();
        using (var other = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp))
        {
            other.Bind(new IPEndPoint(IPAddress.Loopback, ports[2]));
            other.Listen();
            Assert.Throws<SocketException>(Server.Start);
            Assert.False(Server.IsRunning);
            Assert.All(ports.Where((_, zone) => zone != 2),
                port => Assert.Equal(SocketError.ConnectionRefused, Dial(port)));
        }

        Server.Start();
        Assert.Equal(ports, Ports);
        Connect();
        Assert.True(Assert.Single(Login()).pars is [true, ..]);
    }

    /// <summary>
    /// Clients that dial a stopped server are refused, and those that dial again as it starts are all served; a stop amid
    /// their logins drops them all, and each that logs in again after the next start finds its one account.
    /// </summary>
    [Fact]
    public async Task A_flood_at_the_start_is_served_and_a_stop_amid_its_logins_loses_and_doubles_nothing()
    {
        const int Clients = 100;
        int port = Server.PortOf(Zone);
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        Server.Stop();
        await Assert.ThrowsAsync<SocketException>(() => WireClient.DialAsync(port, timeout.Token));

        var dialling = Enumerable.Range(0, Clients).Select(_ => Task.Run(async () =>
        {
            while (true)
            {
                try
                {
                    return await WireClient.ConnectAsync(port, timeout.Token);
                }
                catch (SocketException)
                {
                    await Task.Delay(1, timeout.Token);
                }
            }
        })).ToList();
        Server.Start();
        var clients = await Task.WhenAll(dialling);
        string[] devices = [.. clients.Select(_ => WireClient.NewDeviceId())];
        await Task.WhenAll(clients.Select((client, at) => client.LoginAsync($"flood-{at}", devices[at], timeout.Token)));
        Server.Stop();
        foreach (var client in clients)
        {
            Assert.True(await client.WaitForCloseAsync(TimeSpan.FromSeconds(10)));
            await client.DisposeAsync();
        }

        var before = Enumerable.Range(0, Clients).Select(at => Server.FindAccount(Zone, $"flood-{at}")?.Id).ToArray();

        Server.Start();
        var again = await Task.WhenAll(Enumerable.Range(0, Clients).Select(async at =>
        {
            await using var client = await WireClient.ConnectAsync(port, timeout.Token);
            await client.LoginAsync($"flood-{at}", devices[at], timeout.Token);
            var answer = await client.ExpectAsync("LoginCallback", TimeSpan.FromSeconds(20));
            return answer?.pars is [true, ..];
        }));

        Assert.All(again, Assert.True);
        var after = Enumerable.Range(0, Clients).Select(at => Server.FindAccount(Zone, $"flood-{at}")?.Id).ToArray();
        Assert.Equal(after.Length, after.Distinct().Count());
        Assert.All(before.Zip(after), pair => Assert.True(pair.First is null || pair.First == pair.Second));
        Assert.DoesNotContain(Logged, line => line.Contains("   at "));
    }

    /// <summary>A server of no zones, or of many, starts, stops and starts again on its ports as one of five does.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(200)]
    public void A_server_of_any_number_of_zones_starts_and_stops_on_its_ports(int zones)
    {
        using var server = new GameServer(new ServerOptions
        {
            BasePort = 0, ZoneCount = zones, Clock = Clock, Limits = new LinkLimits { Clock = Clock },
        });
        server.Start();
        server.Start();
        Assert.True(server.IsRunning);
        int[] ports = [.. Enumerable.Range(0, zones).Select(server.PortOf)];
        Assert.Equal(zones, ports.Distinct().Count());

        server.Stop();
        Assert.False(server.IsRunning);
        Assert.All(ports, port => Assert.Equal(SocketError.ConnectionRefused, Dial(port)));
        server.Start();
        Assert.Equal(ports, Enumerable.Range(0, zones).Select(server.PortOf));
        Assert.All(ports, port => Assert.Equal(SocketError.Success, Dial(port)));

        server.Dispose();
        Clock.Advance(TimeSpan.FromMinutes(5));
        Assert.False(server.IsRunning);
    }
}
