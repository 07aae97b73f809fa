using System.Globalization;
using Cloudpeak.Playtest.Campaign;

namespace Cloudpeak.Playtest.Bench;

/// <summary>
/// The game as a player meets it: how long it takes to continue a save, how slow its slowest screen is, and how much memory it
/// takes. The save is the one in --data-dir, such as a campaign leaves there, or else the sample sect.
/// </summary>
static class GameBenchmarks
{
    const int Years = 100, SettlingYears = 10;
    const double Mebibyte = 1 << 20;
    const int PollMs = 20;

    /// <summary>How long a screen's frames are timed at rest on it.</summary>
    const int RestSeconds = 10;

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
    /// The main screens that a player sees, tapped through in the real window on a copy of the save: how long the window's
    /// frames worked on each, from the tap that opens it through some seconds at rest on it, and through a fight of the game
    /// against the easiest foe outside the sect. A screen is opened clear of a month's turn, whose frame is the one's before
    /// it; the mountain's own frames are timed over one. The worst 99th percentile of the screens, and the fight's frames.
    /// </summary>
    [Benchmark(OnTheSave = true)]
    static IEnumerable<Measure> WindowFrames(Driver game)
    {
        using var log = new FrameLog();
        using var window = RealWindow.Continue(game, log.Arguments);
        var (player, hands) = (window.Player, window.Hands);
        var onTheMountain = WindowBenchmarks.OnTheMountain(player);
        var screens = new List<(string Name, Timings Frames)>();
        (string What, Func<bool> Shown) showing = ("the mountain", onTheMountain);
        void Time(string name, string what, Func<bool> shown, Action? open = null, int seconds = RestSeconds)
        {
            if (open is not null)
                window.AwaitOpening(showing.What, showing.Shown);
            screens.Add((name, window.Frames(log, $"frames-{name}", what, shown, open, seconds)));
            showing = (what, shown);
        }
        void Back()
        {
            hands.Dismiss();
            window.Settle("the mountain", onTheMountain);
            showing = ("the mountain", onTheMountain);
        }

        Time("mountain", "the mountain", onTheMountain, seconds: Math.Max(RestSeconds, window.SecondsToTheMonthsTurn() + 2));
        Time("roster", "the roster", () => ShownScreen.OnTop<StudentHandlePanel>(player), () => hands.Tap("btn_student"));
        Back();
        Time("bag", "the bag", () => ShownScreen.OnTop<PlayerPeoplePanel>(player), () => hands.Tap("btn_knapsack"));
        Back();
        Time("world", "the world",
            () => ShownScreen.OnTop<MainPanel>(player) && player.IsOpen<OutsidePanel>() && player.FindAll<MapEventView>().Any(),
            () => hands.Tap("btn_outside"));
        Time("preparation", "battle preparation", () => ShownScreen.OnTop<BattlePreparePanel>(player) && player.CanTap("btn_startBattle"), () =>
        {
            hands.Tap(ScreenCpuBenchmarks.EasiestFoe(window));
            hands.Tap("btn1");
        });
        var fight = BattleScreenBenchmarks.Fight(window, log, "frames-fight");
        screens.Add(("fight", fight));
        Time("victory", "the victory", BattleScreenBenchmarks.OnTheVictory(player));

        Directory.CreateDirectory(RealWindow.PictureFolder);
        File.WriteAllLines(Path.Combine(RealWindow.PictureFolder, "worst_screen_p99_ms.txt"), screens.Select(screen =>
            FormattableString.Invariant($"{screen.Name}: {screen.Frames.Count} frames, median {screen.Frames.Median:0.00} ms, p99 {screen.Frames.P99:0.00} ms, most {screen.Frames.Most:0.00} ms")));
        log.Take();
        log.WriteCauses(Path.Combine(RealWindow.PictureFolder, "slow-frames.txt"));
        foreach (var (name, frames) in screens)
            File.WriteAllLines(Path.Combine(RealWindow.PictureFolder, $"frames-{name}.txt"), frames.InOrder.Select(ms => ms.ToString("0.###", CultureInfo.InvariantCulture)));
        var worst = screens.MaxBy(screen => screen.Frames.P99);
        Console.Error.WriteLine($"The slowest screen is {worst.Name}.");
        yield return new("worst_screen_p99_ms", worst.Frames.P99, "ms");
        yield return new("battle_frame", fight.Median, "ms");
        yield return new("battle_frame_p99", fight.P99, "ms");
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
