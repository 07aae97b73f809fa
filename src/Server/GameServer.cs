using System.Diagnostics;
using System.Net.Sockets;
using Cloudpeak.Server.Link;
using Cloudpeak.Server.Storage;

namespace Cloudpeak.Server;

/// <summary>
/// A small stand-in for the game's server, to run inside the game's process or alone. It owns no thread: sockets complete
/// on the pool, and one lock serialises all sessions, the store and the operator's commands.
/// </summary>
public sealed partial class GameServer(ServerOptions options) : IDisposable
{
    const int FirstUserId = 1000;

    static readonly TimeSpan IdleTimeout = TimeSpan.FromSeconds(20);

    readonly Lock gate = new();
    readonly Store store = new(options.DatabasePath);
    readonly List<ZoneListener> listeners = [];
    readonly Dictionary<Session, Task> sessions = [];
    readonly int[] ports =
        [.. Enumerable.Range(0, options.ZoneCount).Select(zone => options.BasePort == 0 ? 0 : options.BasePort + zone)];
    int nextUserId = FirstUserId;

    public bool IsRunning => listeners.Count > 0;

    /// <summary>
    /// Listens for every zone. After <see cref="Stop"/> it takes the same ports again, and has forgotten nothing.
    /// </summary>
    /// <exception cref="SocketException">A port is taken; the server is left stopped.</exception>
    public void Start()
    {
        if (IsRunning)
            return;
        try
        {
            foreach (int zone in Enumerable.Range(0, ports.Length))
            {
                listeners.Add(new ZoneListener(ports[zone], socket => Serve(socket, zone)));
                ports[zone] = listeners[zone].Port;
            }
        }
        catch (SocketException)
        {
            Stop();
            throw;
        }
    }

    /// <summary>Drops every connection, as a crash would, and returns once nothing of the server runs.</summary>
    public void Stop()
    {
        listeners.ForEach(listener => listener.Dispose());
        listeners.Clear();
        Task[] running;
        lock (gate)
        {
            running = [.. sessions.Values];
            foreach (var session in sessions.Keys.ToArray())
                session.Link.Dispose();
        }

        Task.WaitAll(running);
    }

    public int PortOf(int zone) => ports[zone];

    /// <summary>
    /// Turns a zone's standard port into the one on which it really listens; for <see cref="ClientManager.RoutePort"/>.
    /// </summary>
    public int RoutePort(int port) =>
        port - ServerOptions.StandardBasePort is >= 0 and int zone && zone < ports.Length ? ports[zone] : port;

    /// <summary>
    /// Blocks until nothing is on its way between this server and a client in the same process, and the client has done all
    /// that the clock's present reading asks of it. What has arrived then waits for the client's next pump.
    /// </summary>
    public void WaitUntilIdle(ClientBase client)
    {
        long start = Stopwatch.GetTimestamp();
        var spinner = new SpinWait();
        while (!IsIdle(client))
        {
            if (Stopwatch.GetElapsedTime(start) > IdleTimeout)
                throw new TimeoutException($"The link did not come to rest; the client is in state {client.NetworkState}.");
            spinner.SpinOnce(sleep1Threshold: 200);
        }
    }

    public void Dispose()
    {
        Stop();
        store.Dispose();
    }

    bool IsIdle(ClientBase client)
    {
        if (client.CatchUp() is not { } traffic)
            return false;
        lock (gate)
        {
            var link = sessions.Keys.Select(session => session.Link)
                .FirstOrDefault(link => Equals(link.RemoteEndPoint, client.LocalEndPoint));
            return client.Connected
                ? link is { IsClosed: false } && link.Traffic == new LinkTraffic(Sent: traffic.Handled, Handled: traffic.Sent)
                : link is null || link.Traffic.Handled == traffic.Sent;
        }
    }

    void Serve(Socket socket, int zone)
    {
        var session = new Session(new Connection(socket), zone, store, options);
        lock (gate)
            sessions[session] = Task.Run(() => RunAsync(session));
    }

    async Task RunAsync(Session session)
    {
        try
        {
            await session.Link.RunAsync(gate, AssignUserId).ConfigureAwait(false);
        }
        catch (Exception error)
        {
            // Whatever went wrong with one client must not end the server, or the game that hosts it.
            NDebug.LogError($"[{session.Link.UserId}] The session failed: {error}");
        }

        lock (gate)
        {
            session.Link.Dispose();
            sessions.Remove(session);
        }
    }

    /// <summary>A client that comes back keeps its id, unless another has been given it meanwhile.</summary>
    int AssignUserId(int previous)
    {
        if (previous > 0 && IsFree(previous))
            return previous;
        while (!IsFree(nextUserId))
            nextUserId++;
        return nextUserId++;

        bool IsFree(int id) => !sessions.Keys.Any(session => session.Link is { IsClosed: false } link && link.UserId == id);
    }
}
