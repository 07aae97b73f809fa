/*
 * Declares the command line's options once and turns a parse result into a checked record. AddTo
 * has to put the options on a command before it parses, because From looks each value up by the
 * same static option objects. From then refuses choices that cannot work together by throwing a
 * LaunchException, whose message is written for the player.
 */
using System.CommandLine;

namespace Cloudpeak.StandIns;

/// <summary>What the command line chooses, for the window and the playtest driver alike. It holds over the settings file.</summary>
public sealed record LaunchOptions
{
    static readonly Option<DirectoryInfo> dataDir = Option<DirectoryInfo>("--data-dir", "DIR", "Keep saves, settings and the log here.");
    static readonly Option<string> server = Option<string>("--server", "HOST", "Use the game server there, not the built-in one.");
    /// <summary>
    /// Nullable, so that an option left out reads as null and can be told from an explicit 0, which
    /// From treats as a choice of its own.
    /// </summary>
    static readonly Option<int?> port = Option<int?>("--port", "N", "The server's port for zone 0, in place of 6670.");
    static readonly Option<bool> offline = Option<bool>("--offline", null, "Use no game server: no mail, rankings or purchases.");
    static readonly Option<bool> gm = Option<bool>("--gm", null, "Offer the game master's panel.");
    static readonly Option<string> scene = Option<string>("--scene", "NAME", "Open a developer scene instead of the game.");

    /// <summary>Null leaves the choice to the host.</summary>
    public string? DataFolder { get; init; }

    public string? Server { get; init; }

    /// <summary>With 0 the built-in server takes any free ports.</summary>
    public int? Port { get; init; }

    public bool Offline { get; init; }

    public bool GameMaster { get; init; }

    public string? Scene { get; init; }

    public static void AddTo(Command command)
    {
        foreach (var option in (Option[])[dataDir, server, port, offline, gm, scene])
            command.Add(option);
    }

    public static LaunchOptions From(ParseResult given)
    {
        // FullName makes a relative folder absolute: started in /home/a, "--data-dir saves" gives
        // /home/a/saves.
        var options = new LaunchOptions
        {
            DataFolder = given.GetValue(dataDir)?.FullName,
            Server = given.GetValue(server),
            Port = given.GetValue(port),
            Offline = given.GetValue(offline),
            GameMaster = given.GetValue(gm),
            Scene = given.GetValue(scene),
        };
        // The order of the arms matters. Port 0 without --server passes before the port check,
        // while port 0 with --server goes through CheckInitPort like any other number. A port that
        // passes the check falls through to the later arms, so --offline with --server is still
        // refused when a valid port is given too.
        return options switch
        {
            { Port: 0, Server: null } => options,
            { Port: { } chosen } when GameSettings.CheckInitPort(chosen, "--port") is { } problem =>
                throw new LaunchException(problem + (options.Server is null ? " With the built-in server 0 takes any free ports." : "")),
            { Offline: true, Server: not null } => throw new LaunchException("--offline and --server do not go together."),
            _ => options,
        };
    }

    /// <summary>
    /// Recursive lets the option also be given after a subcommand of the command that it was added
    /// to.
    /// </summary>
    static Option<T> Option<T>(string name, string? valueName, string description) =>
        new(name) { HelpName = valueName, Description = description, Recursive = true };
}
