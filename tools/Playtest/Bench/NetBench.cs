using System.Diagnostics;
using System.Globalization;
using Cloudpeak.Net.Client;
using Cloudpeak.Net.Rows;
using Cloudpeak.Net.Rpc;
using Cloudpeak.Net.Runtime;
using Cloudpeak.Server;
using Cloudpeak.Siege;

namespace Cloudpeak.Playtest.Bench;

/// <summary>
/// What the link to the server costs: a connected client that has nothing to say, and a call's way there and back. Both ends
/// run in this process on the real clock over loopback, with no game around them. Besides, what the server alone costs
/// under the largest attack that its tests make.
/// </summary>
static class NetBench
{
    const int FrameMilliseconds = 16;
    const int IdleSeconds = 5;
    const int Calls = 200;

    [Benchmark]
    static IEnumerable<Measure> Link(Driver game)
    {
        var folder = Directory.CreateTempSubdirectory("cloudpeak-bench-");
        File.WriteAllText(Path.Combine(folder.FullName, "network.config"), "");
        NetRuntime.Start(new NetEnvironment { PersistentFolder = folder.FullName, PackagedFolder = folder.FullName });
        using var server = new GameServer(new ServerOptions { BasePort = 0 });
        server.Start();
        using var manager = new ClientManager { startConnect = false, port = ServerOptions.StandardBasePort, RoutePort = server.RoutePort };
        try
        {
            manager.Start();
            if (!manager.Connect().GetAwaiter().GetResult())
                throw new PlaytestException("The client did not connect to its own server.");

            using var answered = new ManualResetEventSlim();
            manager.client.OnRPCExecute = _ => answered.Set();
            manager.SendRT("Login", "bench", "device", "", false);
            Pump(manager, () => answered.IsSet);

            // The runtime's own background work of the first seconds (compiling again, for one) is no cost of the link.
            IdleShare(manager, seconds: 3);
            double idle = IdleShare(manager, IdleSeconds);
            var roundTrips = new Timings(Enumerable.Range(0, Calls).Select(_ =>
            {
                answered.Reset();
                long start = Stopwatch.GetTimestamp();
                manager.SendRT(NetCmd.EntityRpc, "SearchRank", RoleRankType.TotalZhanLi);
                answered.Wait(TimeSpan.FromSeconds(5));
                return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }));
            manager.Update();

            return
            [
                new("net_idle_cpu", idle * 100, "% of a core"),
                new("net_call_median", roundTrips.Median, "ms"),
                new("net_call_p99", roundTrips.P99, "ms"),
            ];
        }
        finally
        {
            manager.client.Close(isWait: false);
            NetRuntime.Reset();
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The server in a process of its own, as an operator runs it, all on loopback. First 50 honest clients alone, and then
    /// beside 10 clients that upload and search as fast as a link may: the ratio of their p99s. Then an attack of 20 deaf
    /// clients, 100 huge frames, 3,000 idle links, 20 searchers of new ranking kinds, 20 senders of huge gift codes, 5
    /// heartbeat floods and a flood of new accounts at once. It fails if a well-behaved client waits
    /// more than a second, the heavy clients slow the honest ones, or an impostor or a look-alike gets in.
    /// </summary>
    [Benchmark]
    static IEnumerable<Measure> ServerAttack(Driver game)
    {
        var folder = Directory.CreateTempSubdirectory("cloudpeak-siege-");
        using var server = StartServer(Path.Combine(folder.FullName, "server.db"));
        try
        {
            int port = PortOfLastZone(server);
            var plan = new SiegePlan
            {
                Port = port,
                ServerPid = server.Id,
                HonestClients = 50,
                HeavyClients = 10,
                KindSearchers = 20,
                GiftCoders = 20,
                HeartbeatFlooders = 5,
                RegistrationFlood = true,
            };
            var report = Siege.Siege.RunAsync(plan).GetAwaiter().GetResult();
            if (report.Faults.Count > 0)
                throw new PlaytestException(string.Join(Environment.NewLine, report.Lines()));
            return
            [
                new("server_rss_mb", report.BaselineMiB ?? 0, "MiB"),
                new("server_attack_rss_mb", report.PeakMiB ?? 0, "MiB"),
                new("server_attack_after_rss_mb", report.AfterMiB ?? 0, "MiB"),
                new("server_attack_slowest_ms", report.SlowestAnswerMs, "ms"),
                new("server_fair_quiet_p99", report.QuietP99Ms, "ms"),
                new("server_fair_busy_p99", report.BusyP99Ms, "ms"),
                new("server_fair_p99_ratio", report.FairRatio, "times"),
            ];
        }
        finally
        {
            server.StandardInput.WriteLine("quit");
            if (!server.WaitForExit(TimeSpan.FromSeconds(10)))
                server.Kill();
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The server as built beside this tool, on free ports, with its log read and dropped.</summary>
    static Process StartServer(string database)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "Cloudpeak.Server.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardInput = true, RedirectStandardOutput = true };
        foreach (string argument in (string[])[program, "--port", "0", "--database", database])
            start.ArgumentList.Add(argument);
        var server = new Process { StartInfo = start };
        if (!server.Start())
            throw new PlaytestException("The server did not start.");
        return server;
    }

    /// <summary>Reads the server's first line, which names its ports.</summary>
    static int PortOfLastZone(Process server)
    {
        var listening = new TaskCompletionSource<string?>();
        server.OutputDataReceived += (_, line) => listening.TrySetResult(line.Data);
        server.BeginOutputReadLine();
        string? first = listening.Task.WaitAsync(TimeSpan.FromSeconds(30)).GetAwaiter().GetResult();
        return first?.Split("ports ") is [_, var ports]
            && int.TryParse(ports.Split('.')[0].Split(", ")[^1], CultureInfo.InvariantCulture, out int port)
                ? port
                : throw new PlaytestException($"The server did not say where it listens: {first}");
    }

    /// <summary>The processor time that the whole process takes while the link idles and a frame pumps it now and then.</summary>
    static double IdleShare(ClientManager manager, int seconds)
    {
        var process = Process.GetCurrentProcess();
        process.Refresh();
        var busyBefore = process.TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            manager.Update();
            Thread.Sleep(FrameMilliseconds);
        }

        process.Refresh();
        return (process.TotalProcessorTime - busyBefore) / watch.Elapsed;
    }

    static void Pump(ClientManager manager, Func<bool> done)
    {
        for (var watch = Stopwatch.StartNew(); !done(); Thread.Sleep(1))
        {
            manager.Update();
            if (watch.Elapsed.TotalSeconds > 10)
                throw new PlaytestException("The server never answered.");
        }
    }
}
