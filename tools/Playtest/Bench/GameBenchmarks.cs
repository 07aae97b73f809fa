using Cloudpeak.Playtest.Campaign;
using Cloudpeak.Playtest.Gallery;

namespace Cloudpeak.Playtest.Bench;

/// <summary>
/// The game as a player meets it: how long it takes to continue a save, how slow its slowest screen is, and how much memory it
/// takes. The save is the one in --data-dir, such as a campaign leaves there, or else the sample sect.
/// </summary>
static class GameBenchmarks
{
    const int FramesPerScreen = 90;
    const int Years = 100, SettlingYears = 10;
    const double Mebibyte = 1 << 20;
    const int PollMs = 20;

    /// <summary>Continuing the save in a process of its own, up to the main screen.</summary>
    const string ContinueScript = "tap btn_login\nuntil 继续游戏\ntap btn_continueGame\nuntil 下山\n";

    /// <summary>Continuing it, and then some months of the calendar.</summary>
    const string PlayScript = ContinueScript + "wait 180\n";

    /// <summary>The folder whose save a benchmark goes on with: the one given, else the sample sect saved in the game's own.</summary>
    internal static string SavedFolder(Driver game)
    {
        if (game.Options.Launch.DataFolder is { } given)
            return given;

        game.EnterSampleGame();
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        return Host.PersistentFolder;
    }

    [Benchmark(OnTheSave = true)]
    static IEnumerable<Measure> Start(Driver game)
    {
        string folder = GameBenchmarks.SavedFolder(game);

        var runs = Enumerable.Range(0, 3).Select(_ => Timings.Once(() => Continue(folder, game.Options.Seed, ContinueScript))).ToList();
        yield return new("start_ms", runs.Min(), "ms");
        yield return new("peak_rss_mb", Continue(folder, game.Options.Seed, PlayScript) / Mebibyte, "MiB");
    }

    /// <summary>
    /// Every screen of the gallery, each in a game of its own, held for some frames: the worst 99th percentile of their frames.
    /// </summary>
    [Benchmark]
    static IEnumerable<Measure> Screens(Driver game)
    {
        (string Name, double P99) worst = ("", 0);
        foreach (string name in Shots.Names)
        {
            using var screen = new Driver(game.Options);
            Shots.Stage(name, screen);
            using (var timer = new FrameTimer(screen))
            {
                if (timer.Run(FramesPerScreen).P99 is var p99 && p99 > worst.P99)
                    worst = (name, p99);
            }

            screen.ThrowOnFault();
        }

        Console.Error.WriteLine($"The slowest screen is {worst.Name}.");
        yield return new("worst_screen_p99_ms", worst.P99, "ms");
    }

    /// <summary>
    /// A hundred years of the calendar on the sample sect, with whatever they bring up dismissed: what the heap, the scene tree
    /// and the event bus have gained since the first ten.
    /// </summary>
    [Benchmark]
    static IEnumerable<Measure> Century(Driver game)
    {
        game.EnterSampleGame();
        var hands = new Hands(game, new Journal(game.Clock, TextWriter.Null));
        var settled = Census();
        for (int month = 1; month <= Years * GameTimeManager.MonthsInYear; month++)
        {
            game.PassDays(GameTimeManager.DaysInMonth);
            hands.Tidy();
            if (month == SettlingYears * GameTimeManager.MonthsInYear)
                settled = Census();
        }

        var end = Census();
        yield return new("century_heap_growth", (end.Heap - settled.Heap) / Mebibyte, "MiB");
        yield return new("century_node_growth", end.Nodes - settled.Nodes, "nodes");
        yield return new("century_listener_growth", end.Listeners - settled.Listeners, "listeners");
    }

    static (long Heap, int Nodes, int Listeners) Census() =>
        (GC.GetTotalMemory(forceFullCollection: true), Stage.Root.Descendants().Count(), EventCenter.ListenerCount);

    /// <summary>Plays a script in a game of its own on the folder. Returns the most memory that the game held at once.</summary>
    static long Continue(string folder, int seed, string script)
    {
        using var game = new ScriptProcess(folder, seed, script, "Could not start a second game.");
        var child = game.Process;
        long peak = 0;
        while (!child.WaitForExit(PollMs))
        {
            child.Refresh();
            peak = Math.Max(peak, child.PeakWorkingSet64);
        }

        if (child.ExitCode != 0)
            throw new PlaytestException($"Continuing the save failed: {game.Errors.Result}{game.Output.Result}");
        return peak;
    }
}
