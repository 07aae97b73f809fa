using System.Net;

namespace Cloudpeak.Server;

/// <summary>How a <see cref="GameServer"/> is set up.</summary>
public sealed record ServerOptions
{
    public const int StandardBasePort = 6670;

    public const int StandardZoneCount = 5;

    /// <summary>Zone z listens on this port plus z. With 0, each zone takes any free port.</summary>
    public int BasePort { get; init; } = StandardBasePort;

    public int ZoneCount { get; init; } = StandardZoneCount;

    /// <summary>The SQLite file. Without one the rows live in memory, until the server is disposed.</summary>
    public string? DatabasePath { get; init; }

    /// <summary>Dates mails and orders, and ends bans.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Older clients are told to update.</summary>
    public Version MinimumVersion { get; init; } = new(3, 0, 0);

    /// <summary>What a player gets who asks to join the players' chat group.</summary>
    public string ChatGroupKey { get; init; } = "cloudpeak";

    /// <summary>
    /// The device of the game that hosts this server in its own process, whose logins are never held back by the budgets of
    /// new accounts; none when the server runs alone.
    /// </summary>
    public string? HostDevice { get; init; }

    /// <summary>
    /// Whether the server gives memory back to the system once a crowd of links has gone, with a full collection that holds
    /// every thread of the process a moment. Only a server with a process of its own does; never one inside the game.
    /// </summary>
    public bool GivesMemoryBack { get; init; }

    /// <summary>How much one link may cost, and how long it may take.</summary>
    public LinkLimits Limits { get; init; } = new();

    /// <summary>The highest port of zone 0 that leaves room for every zone.</summary>
    public static int HighestBasePort(int zoneCount) => IPEndPoint.MaxPort - (zoneCount - 1);

    /// <summary>Null when the ports are good; else one line that names the setting and its range.</summary>
    public static string? CheckBasePort(int port, int zoneCount, string setting) =>
        port is 0 || port >= 1 && port <= HighestBasePort(zoneCount)
            ? null
            : $"{setting} takes 0 (any free ports) or a port from 1 to {HighestBasePort(zoneCount)}, since its {zoneCount} zones "
                + $"take it and the next {zoneCount - 1}; {port} will not do.";
}

/// <summary>
/// What keeps one client from costing the others: its frames, its unread answers, its calls, and the time that it may take
/// before it logs in. A link that goes beyond one of them is closed.
/// </summary>
public sealed record LinkLimits
{
    /// <summary>Many times the largest call that the game sends, or all that it sends at once.</summary>
    public int MaxFrameBody { get; init; } = 64 * 1024;

    /// <summary>
    /// Answers that may wait for a client to read them. One answer alone may be larger, as long as nothing waits behind it.
    /// </summary>
    public int MaxUnsentBytes { get; init; } = 256 * 1024;

    /// <summary>How long a client may leave the server's writing stuck before it is taken for one that will not read.</summary>
    public TimeSpan StalledSend { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Messages of any kind, heartbeats too, counted as they arrive. A game sends a handful in a second, even when it starts.</summary>
    public int MaxCallsPerSecond { get; init; } = 200;

    /// <summary>
    /// What a link is read in a second; more waits for the next. Many times what a game sends, and four of the largest frames.
    /// </summary>
    public int MaxBytesPerSecond { get; init; } = 256 * 1024;

    /// <summary>What the whole server reads in a second, over all its links; more waits for the next.</summary>
    public int ServerBytesPerSecond { get; init; } = 32 * 1024 * 1024;

    /// <summary>The messages that the whole server reads in a second, over all its links; more wait for the next.</summary>
    public int ServerMessagesPerSecond { get; init; } = 50_000;

    /// <summary>
    /// What the server keeps of frames that have begun to arrive and not yet ended, over all its links. Beyond it, a link that
    /// keeps more than <see cref="OwnHalfFrame"/> of one is closed, so that links that each begin a large frame and stop
    /// cannot fill the server's memory; a game's frames are far smaller.
    /// </summary>
    public int ServerHalfFrames { get; init; } = 16 * 1024 * 1024;

    /// <summary>What any link may keep of a frame that has begun to arrive, whatever the others keep.</summary>
    public int OwnHalfFrame { get; init; } = 16 * 1024;

    /// <summary>From the connection to an accepted login.</summary>
    public TimeSpan LoginDeadline { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Links open at once. When they are all taken, a newcomer is let in once it has said something (see
    /// <see cref="FirstWord"/>), in the place of the oldest link that has not said a word, or else of the oldest that has not
    /// logged in, or else of the logged-in one that has been silent longest, if that is longer than <see cref="SilentPlayer"/>.
    /// </summary>
    public int MaxLinks { get; init; } = 1000;

    /// <summary>
    /// How long a newcomer to a full server has to say its first word, as a game does the moment that it connects, even on a
    /// busy machine; one that says nothing in that time is turned away, and takes no one's place.
    /// </summary>
    public TimeSpan FirstWord { get; init; } = TimeSpan.FromSeconds(0.5);

    /// <summary>
    /// Newcomers to a full server that may wait for their first word at once. Each holds a socket and no buffer; beyond them,
    /// newcomers wait with the system to be accepted.
    /// </summary>
    public int MaxNewcomers { get; init; } = 4000;

    /// <summary>A game that is still there says something at least every 7 s, a heartbeat if nothing else.</summary>
    public TimeSpan SilentPlayer { get; init; } = TimeSpan.FromSeconds(20);

    /// <summary>
    /// New accounts that one link may make within <see cref="NewAccountWindow"/>; a link that asks for more is closed. A game
    /// makes one, when its player first enters a zone.
    /// </summary>
    public int NewAccountsPerLink { get; init; } = 3;

    /// <summary>
    /// New accounts that may be made from one address, over all its links, within <see cref="NewAccountWindow"/>; beyond them
    /// a login that would make one is refused, as the protocol refuses a login, and returning players are still let in. The
    /// server listens on this machine only, so every game shares one address: the bound is set far above what the players of
    /// one machine make, and only holds a stranger's flood to a slow growth. It refills one every window/n, and is kept in
    /// the database; the game that hosts the server is never held back by it.
    /// </summary>
    public int NewAccountsPerAddress { get; init; } = 1000;

    /// <summary>
    /// New accounts that one device may make within <see cref="NewAccountWindow"/>, over all its links and addresses: a game
    /// makes one in each zone. Like the address's share it refills a little at a time, and survives a restart.
    /// </summary>
    public int NewAccountsPerDevice { get; init; } = 10;

    public TimeSpan NewAccountWindow { get; init; } = TimeSpan.FromHours(1);

    /// <summary>
    /// The most bytes that an account's progress report may take as it is kept; a link that sends a larger one is closed. The
    /// game's reports, of numbers and a level such as "12-30", take under 500.
    /// </summary>
    public int MaxProgressReport { get; init; } = 4 * 1024;

    /// <summary>Times the deadlines, on the real clock unless a test chooses another.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;
}
