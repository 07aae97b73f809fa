using System.Diagnostics;
using System.Net.Sockets;
using Cloudpeak.Server.Link;
using Cloudpeak.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Cloudpeak.Server;

/// <summary>
/// A small stand-in for the game's server, to run inside the game's process or alone. Sockets complete on the pool; one
/// thread, the <see cref="CallWorker"/>, handles the calls of all sessions and the operator's commands, in batches whose
/// writes are committed together and whose answers wait for the commit. One lock guards the links; no socket is written
/// under it, nor is the disk waited for, and the links' <see cref="LinkLimits"/> bound what each client can cost.
/// </summary>
public sealed partial class GameServer(ServerOptions options) : IDisposable
{
    const int FirstUserId = 1000;

    static readonly TimeSpan IdleTimeout = TimeSpan.FromSeconds(20);
    static readonly TimeSpan SweepInterval = TimeSpan.FromSeconds(1);

    /// <summary>The budgets of new accounts that are whole again are forgotten once in so many sweeps.</summary>
    const int BudgetSweeps = 60;

    readonly Lock gate = new();

    /// <summary>Takes starts, stops and the disposal one at a time, whichever threads they come from.</summary>
    readonly Lock lifecycle = new();
    readonly Store store = new(options.DatabasePath);
    readonly Deliveries deliveries = new();

    /// <summary>What clients can make the server say, held to a few lines of each kind in a while.</summary>
    readonly LogLimiter log = new(options.Limits.Clock, NDebug.LogWarning);
    readonly TrafficBudget budget = new(options.Limits);
    readonly List<ZoneListener> listeners = [];

    /// <summary>
    /// Each zone's port while the server is stopped, bound but not listening: connections are refused, as by a server that is
    /// down, and the system gives the port to no other socket that asks it for a free one before the server starts again on
    /// it. Null where none is held.
    /// </summary>
    readonly Socket?[] heldPorts = new Socket?[options.ZoneCount];
    readonly Dictionary<Session, Task> sessions = [];

    /// <summary>The sessions that have not logged in, oldest first; some may have logged in or closed since.</summary>
    readonly LinkedList<Session> waiting = [];
    int openLinks;
    bool disposed;
    volatile bool running;

    /// <summary>Newcomers to a full server, waiting for their first word.</summary>
    readonly Dictionary<Session, Task> newcomers = [];
    readonly SemaphoreSlim newcomerPlaces = new(options.Limits.MaxNewcomers);
    CancellationTokenSource stopping = new();

    /// <summary>The most links open at once since memory was last given back.</summary>
    int linksHighWater;
    readonly int[] ports =
        [.. Enumerable.Range(0, options.ZoneCount).Select(zone => options.BasePort == 0 ? 0 : options.BasePort + zone)];
    int nextUserId = FirstUserId;
    ITimer? sweep;
    int sweeps;
    CallWorker? worker;
    RankAnswers? rankAnswers;
    Registrations? registrations;

    CallWorker Worker => Made(ref worker, () => new CallWorker(gate, store.Database));

    RankAnswers RankAnswers => Made(ref rankAnswers, () => new RankAnswers(store.Ranks, options.Clock));

    Registrations Registrations =>
        Made(ref registrations, () => new Registrations(store.Budgets, options.Limits, log, options.HostDevice));

    /// <summary>What needs the store, made on first use, once.</summary>
    T Made<T>(ref T? part, Func<T> make) where T : class
    {
        if (Volatile.Read(ref part) is { } made)
            return made;
        lock (gate)
            return part ??= make();
    }

    public bool IsRunning => running;

    /// <summary>
    /// Listens for every zone; does nothing while it runs. After <see cref="Stop"/> it takes the same ports again, and has
    /// forgotten nothing.
    /// </summary>
    /// <exception cref="SocketException">A port is taken; the server is left stopped.</exception>
    /// <exception cref="ObjectDisposedException">The server has been disposed.</exception>
    public void Start()
    {
        lock (lifecycle)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (running)
                return;
            if (ServerOptions.CheckBasePort(options.BasePort, ports.Length, nameof(options.BasePort)) is { } problem)
                throw new ArgumentOutOfRangeException(nameof(options), problem);
            stopping.Dispose();
            stopping = new CancellationTokenSource();
            try
            {
                foreach (int zone in Enumerable.Range(0, ports.Length))
                {
                    var bound = heldPorts[zone] ?? ZoneListener.Bind(ports[zone]);
                    heldPorts[zone] = null;
                    listeners.Add(new ZoneListener(bound, socket => ServeAsync(socket, zone), log));
                    ports[zone] = listeners[zone].Port;
                }
            }
            catch (SocketException)
            {
                Halt(holdPorts: true);
                throw;
            }

            sweep = options.Limits.Clock.CreateTimer(_ => Sweep(), null, SweepInterval, SweepInterval);
            running = true;
        }
    }

    /// <summary>
    /// Drops every connection, as a crash would, and returns once nothing of the server runs. Its ports stay its own, refusing
    /// connections, until it starts again or is disposed: one that the system chose could otherwise go to another program
    /// meanwhile. A server stopped or disposed already is left as it is.
    /// </summary>
    public void Stop()
    {
        lock (lifecycle)
        {
            if (!disposed)
                Halt(holdPorts: true);
        }
    }

    /// <summary>What <see cref="Stop"/> and <see cref="Dispose"/> do, under the lock of the server's lifecycle.</summary>
    void Halt(bool holdPorts)
    {
        running = false;
        sweep?.Dispose();
        sweep = null;
        stopping.Cancel();
        foreach (var (zone, listener) in listeners.Index())
        {
            listener.Dispose();
            if (holdPorts)
                heldPorts[zone] = Hold(listener.Port);
        }

        listeners.Clear();
        Task[] left;
        lock (gate)
            left = [.. newcomers.Values];
        Task.WaitAll(left);
        lock (gate)
        {
            left = [.. sessions.Values];
            foreach (var session in sessions.Keys.ToArray())
                session.Link.Dispose();
        }

        Task.WaitAll(left);
    }

    public int PortOf(int zone) => ports[zone];

    /// <summary>
    /// Binds a port let go a moment ago, to hold it while the server is stopped; null if something took it in that moment,
    /// and the next start then finds it taken.
    /// </summary>
    Socket? Hold(int port)
    {
        try
        {
            return ZoneListener.Bind(port);
        }
        catch (SocketException error)
        {
            log.Warning("could not hold a port", $"Port {port} could not be held while the server is stopped: {error.Message}");
            return null;
        }
    }

    /// <summary>The links that are open just now.</summary>
    public int LinkCount => Volatile.Read(ref openLinks);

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

    /// <summary>Stops the server and lets go of its database and log; a second call does nothing.</summary>
    public void Dispose()
    {
        lock (lifecycle)
        {
            if (disposed)
                return;
            disposed = true;
            Halt(holdPorts: false);
            foreach (int zone in Enumerable.Range(0, heldPorts.Length))
            {
                heldPorts[zone]?.Dispose();
                heldPorts[zone] = null;
            }

            worker?.Dispose();
            log.Dispose();
            store.Dispose();
            stopping.Dispose();
            newcomerPlaces.Dispose();
        }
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

    /// <summary>
    /// Lets a newcomer in, or turns it away. A full server lets it in only once it has said something, so that links that
    /// say nothing, however fast they come, cannot push out a player who has just connected and not yet had time to speak.
    /// </summary>
    async Task ServeAsync(Socket socket, int zone)
    {
        var session = new Session(new Connection(socket, options.Limits, log, budget), zone, store, RankAnswers, Registrations,
            deliveries, options, log, Worker);
        lock (gate)
        {
            if (openLinks < options.Limits.MaxLinks)
            {
                LetIn(session);
                return;
            }

            if (OneToLetGo() is null)
            {
                TurnAway(session);
                return;
            }
        }

        try
        {
            await newcomerPlaces.WaitAsync(stopping.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            session.Link.Dispose();
            throw;
        }

        lock (gate)
            newcomers[session] = Task.Run(() => AwaitFirstWordAsync(session));
    }

    async Task AwaitFirstWordAsync(Session session)
    {
        var limits = options.Limits;
        try
        {
            await session.Link.WaitForWordAsync(limits.FirstWord, stopping.Token).ConfigureAwait(false);
            lock (gate)
            {
                newcomers.Remove(session);
                if (stopping.IsCancellationRequested)
                    session.Link.Dispose();
                else if (session.Link.IsSilent)
                    session.Link.Close($"the server has {limits.MaxLinks} links, and this newcomer said nothing within "
                        + $"{limits.FirstWord.TotalSeconds:0.#} s");
                else if (openLinks < limits.MaxLinks)
                    LetIn(session);
                else if (OneToLetGo() is { } other)
                {
                    LetGo(other);
                    LetIn(session);
                }
                else
                    TurnAway(session);
            }
        }
        finally
        {
            newcomerPlaces.Release();
        }
    }

    void LetIn(Session session)
    {
        Interlocked.Increment(ref openLinks);
        session.Link.Closed += () => Interlocked.Decrement(ref openLinks);
        waiting.AddLast(session);
        sessions[session] = Task.Run(() => RunAsync(session));
    }

    void TurnAway(Session session) =>
        session.Link.Close($"the server already has {options.Limits.MaxLinks} links, all of them players still there");

    /// <summary>
    /// Whom a full server lets go for a newcomer who has spoken, and why: the oldest link that has not logged in, and one that
    /// has not said a word before one that is on its way to a login. Failing those, the player who has been silent longest,
    /// if so long that the game is gone: else a stranger could fill the server with idle logins and keep everyone out. Null
    /// when all are players still there.
    /// </summary>
    (Session Session, string Why)? OneToLetGo()
    {
        const int Look = 64;
        DropSettled();
        var limits = options.Limits;
        if ((waiting.Take(Look).FirstOrDefault(session => session.Link.IsSilent) ?? waiting.First?.Value) is { } chosen)
            return (chosen, $"the server has {limits.MaxLinks} links, and this one had not logged in");
        var silent = sessions.Keys.Where(session => !session.Link.IsClosed).MinBy(session => session.Link.HeardAt);
        if (silent is null || limits.Clock.GetElapsedTime(silent.Link.HeardAt) < limits.SilentPlayer)
            return null;
        return (silent,
            $"the server has {limits.MaxLinks} links, and this one had said nothing for {limits.SilentPlayer.TotalSeconds:0} s");
    }

    void LetGo((Session Session, string Why) other)
    {
        other.Session.Link.Close(other.Why);
        waiting.Remove(other.Session);
    }

    /// <summary>Forgets, from the oldest on, the waiting sessions that have since logged in or closed.</summary>
    void DropSettled()
    {
        for (var node = waiting.First; node is not null;)
        {
            var next = node.Next;
            if (node.Value.HasLoggedIn || node.Value.Link.IsClosed)
                waiting.Remove(node);
            node = next;
        }
    }

    /// <summary>
    /// Closes the links that have taken too long to log in, or to read what was written to them, and forgets the budgets of
    /// new accounts that are whole again; and once a crowd of links has gone, a server with a process of its own gives the
    /// memory that they took back to the system.
    /// </summary>
    void Sweep()
    {
        const int Crowd = 100;
        int open = Volatile.Read(ref openLinks);
        linksHighWater = Math.Max(linksHighWater, open);
        if (linksHighWater >= Crowd && open <= linksHighWater / 4)
        {
            linksHighWater = open;
            if (options.GivesMemoryBack)
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }

        var limits = options.Limits;
        lock (gate)
        {
            DropSettled();
            foreach (var session in waiting.TakeWhile(session =>
                limits.Clock.GetElapsedTime(session.Link.OpenedAt) > limits.LoginDeadline).ToArray())
                session.Link.Close($"it did not log in within {limits.LoginDeadline.TotalSeconds:0} s");
            foreach (var session in sessions.Keys)
                session.Link.CheckWriting();
        }

        if (++sweeps % BudgetSweeps == 0)
        {
            try
            {
                Worker.Do(Registrations.Sweep);
            }
            catch (ObjectDisposedException)
            {
                // The server is being disposed.
            }
        }

        log.Flush();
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
            session.Link.CloseOnFault($"{error.GetType().Name}: {ClientText.ForLog(error.Message)}");
        }

        int[] unconfirmed;
        lock (gate)
        {
            session.Link.Dispose();
            sessions.Remove(session);
            unconfirmed = [.. session.ReleaseOrders()];
        }

        // What this game did not confirm goes to another game of the account that is in a save.
        if (unconfirmed.Length == 0)
            return;
        try
        {
            Worker.Do(() => Array.ForEach(unconfirmed, account => SessionsOf(account).ForEach(other => other.DeliverOrders())));
        }
        catch (SqliteException error)
        {
            NDebug.LogError($"Orders could not be offered again after a link closed: {error.Message}");
        }
        catch (ObjectDisposedException)
        {
            // The server is being disposed; they wait in the database for the next entry.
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
