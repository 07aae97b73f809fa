using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Cloudpeak.Server;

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

    [Fact]
    public void Starts_stops_and_a_disposal_from_many_threads_at_once_leave_nothing_open()
    {
        int[] ports = Ports;
        var errors = new ConcurrentQueue<Exception>();
        bool disposing = false;
        var threads = Enumerable.Range(0, 8).Select(thread => new Thread(() =>
        {
            for (int step = 0; step < 40; step++)
            {
                try
                {
                    if (thread == 0 && step == 30)
                    {
                        Volatile.Write(ref disposing, true);
                        Server.Dispose();
                    }
                    else if ((step + thread) % 2 == 0)
                        Server.Start();
                    else
                        Server.Stop();
                }
                catch (ObjectDisposedException) when (Volatile.Read(ref disposing))
                {
                    // A start that comes after the disposal.
                }
                catch (Exception error)
                {
                    errors.Enqueue(error);
                }
            }
        })).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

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
        var errors = new ConcurrentQueue<Exception>();
        var threads = Enumerable.Range(0, 8).Select(thread => new Thread(() =>
        {
            for (int step = 0; step < 40; step++)
            {
                try
                {
                    if ((step + thread) % 2 == 0)
                        Server.Start();
                    else
                        Server.Stop();
                }
                catch (Exception error)
                {
                    errors.Enqueue(error);
                }
            }
        })).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        Assert.Empty(errors);
        Server.Stop();
        Assert.All(ports, port => Assert.Equal(SocketError.ConnectionRefused, Dial(port)));
        Server.Start();
        Assert.True(Server.IsRunning);
        Assert.Equal(ports, Ports);
        Connect();
        Assert.True(Assert.Single(Login()).pars is [true, ..]);
    }

    [Fact]
    public void Many_stops_and_starts_keep_no_more_files_open_than_one()
    {
        Server.Stop();
        Server.Start();
        int open = OpenFiles;
        for (int cycle = 0; cycle < 100; cycle++)
        {
            Server.Stop();
            Server.Stop();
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

    [Fact]
    public void A_server_of_no_zones_starts_and_stops_as_any()
    {
        using var server = new GameServer(new ServerOptions { BasePort = 0, ZoneCount = 0, Clock = Clock });
        server.Start();
        server.Start();
        Assert.True(server.IsRunning);
        server.Stop();
        Assert.False(server.IsRunning);
        server.Start();
        server.Dispose();
        Clock.Advance(TimeSpan.FromMinutes(5));
        Assert.False(server.IsRunning);
    }
}
