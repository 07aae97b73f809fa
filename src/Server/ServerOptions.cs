namespace Cloudpeak.Server;

/// <summary>How a <see cref="GameServer"/> is set up.</summary>
public sealed record ServerOptions
{
    public const int StandardBasePort = 6670;

    /// <summary>Zone z listens on this port plus z. With 0, each zone takes any free port.</summary>
    public int BasePort { get; init; } = StandardBasePort;

    public int ZoneCount { get; init; } = 5;

    /// <summary>The SQLite file. Without one the rows live in memory, until the server is disposed.</summary>
    public string? DatabasePath { get; init; }

    /// <summary>Dates mails and orders, and ends bans.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Older clients are told to update.</summary>
    public Version MinimumVersion { get; init; } = new(3, 0, 0);

    /// <summary>What a player gets who asks to join the players' chat group.</summary>
    public string ChatGroupKey { get; init; } = "cloudpeak";
}
