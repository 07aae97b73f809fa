/*
 * Takes a port and a database path from the command line and runs one game server until "quit" or
 * an interruption. Main only parses; RunAsync checks the port, starts the server and sets the exit
 * code: 0 for a normal stop, 1 for a socket, database or file failure, 2 for a bad port.
 * ReadCommandsAsync keeps RunAsync waiting, and the server is disposed once it returns or throws.
 */
using System.CommandLine;
using System.Net.Sockets;
using Microsoft.Data.Sqlite;

namespace Cloudpeak.Server;

/// <summary>Runs the stand-in server alone, with the operator's console on standard input.</summary>
static class Program
{
    static Task<int> Main(string[] args)
    {
        var port = new Option<int>("--port")
        {
            Description = $"The port of zone 0, up to {ServerOptions.HighestBasePort(ServerOptions.StandardZoneCount)}; "
                + "the other zones take the next ones. 0 takes any free ports.",
            DefaultValueFactory = _ => ServerOptions.StandardBasePort,
        };
        // DoNotVerify yields the folder's path even where the folder does not exist, instead of an
        // empty string.
        var database = new Option<string>("--database")
        {
            Description = "The SQLite file that keeps the accounts.",
            DefaultValueFactory = _ => Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData,
                    Environment.SpecialFolderOption.DoNotVerify),
                "Cloudpeak", "server.db"),
        };
        var root = new RootCommand("Cloudpeak's stand-in game server. It listens on 127.0.0.1 only.") { port, database };
        root.SetAction((given, stop) =>
            RunAsync(new ServerOptions
            {
                BasePort = given.GetValue(port), DatabasePath = given.GetValue(database), GivesMemoryBack = true,
            }, stop));
        return root.Parse(args).InvokeAsync();
    }

    static async Task<int> RunAsync(ServerOptions options, CancellationToken stop)
    {
        // With five zones the highest base port is 65535 - 4 = 65531, so 65532 ends here, before a
        // server is made.
        if (ServerOptions.CheckBasePort(options.BasePort, options.ZoneCount, "--port") is { } problem)
        {
            await Console.Error.WriteLineAsync(problem);
            return 2;
        }

        NDebug.BindConsoleLog();
        try
        {
            using var server = new GameServer(options);
            server.Start();
            var ports = Enumerable.Range(0, options.ZoneCount).Select(server.PortOf);
            Console.WriteLine($"Listening on 127.0.0.1, ports {string.Join(", ", ports)}. Type \"help\" for the commands.");
            await ReadCommandsAsync(new ServerConsole(server), stop);
            return 0;
        }
        catch (OperationCanceledException)
        {
            // Cancelling the stop token surfaces here from either wait in ReadCommandsAsync, and
            // counts as a normal stop.
            return 0;
        }
        catch (Exception error) when (error is SocketException or SqliteException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The server cannot run: {error.Message}");
            return 1;
        }
    }

    static async Task ReadCommandsAsync(ServerConsole console, CancellationToken stop)
    {
        // Console.ReadLine blocks and takes no token, so it runs on a pool thread and only the
        // wait for it is cancelled. A null line, the end of input, leaves the loop.
        while (await Task.Run(Console.ReadLine).WaitAsync(stop) is { } line)
        {
            if (line.Trim() == "quit")
                return;
            Console.WriteLine(console.Execute(line));
        }

        // With no input, as in the background, the server runs until it is interrupted.
        await Task.Delay(Timeout.Infinite, stop);
    }
}
