using System.Diagnostics;
using System.Numerics;

namespace Cloudpeak.Playtest.Bench;

/// <summary>
/// What drawing on several threads costs the real window beside drawing on one: the roster scrolled up and down by the
/// wheel for some seconds, and the fight against the easiest foe outside the sect, from the tap that starts it until it
/// ends, in a window that draws on one thread and in one that shares its frames out among the bands, the processor time of
/// all the window's threads over each. Each run gives the ratio of the two on each screen, the two ways taking turns at
/// going first; the figure is the worst of them.
/// </summary>
static class WindowBandBenchmarks
{
    const int Runs = 3;

    /// <summary>The least real time that a fight must last for its processor time to be worth comparing.</summary>
    const double LeastSeconds = 4;

    /// <summary>How long the roster is scrolled, and how many turns of the wheel go each way before it turns back.</summary>
    const double ScrollSeconds = 10;
    const int WheelTurns = 6;

    const int CatchUpMs = 8000;

    /// <summary>How many turns may be run again for a window that did not show the fight it was measured over.</summary>
    const int MostRetries = 2;

    /// <summary>
    /// How long before the fight ends the window must last have shown it as the game without a window does, for the fight
    /// that it drew to be the one measured.
    /// </summary>
    const double InStepSeconds = 1.5;

    [Benchmark(OnTheSave = true)]
    static IEnumerable<Measure> WindowBands(Driver game)
    {
        var measures = new List<Measure>();
        double worst = 0;
        for (int run = 0, tries = 0; run < Runs; run++)
        {
            bool bandsFirst = run % 2 == 1;
            var first = Screens(game, alone: !bandsFirst);
            var second = Screens(game, alone: bandsFirst);
            if (first is null || second is null)
            {
                if (++tries > MostRetries)
                    throw new PlaytestException("The window did not show the fight that it was measured over, turn after turn.");
                Console.Error.WriteLine("A window did not show the fight that it was measured over to its end: the turn is run again.");
                run--;
                continue;
            }
            var (bands, alone) = bandsFirst ? (first, second) : (second, first);
            foreach (var (screen, index) in new[] { ("roster", 0), ("fight", 1) })
            {
                double ratio = bands[index].CpuSeconds / alone[index].CpuSeconds;
                worst = Math.Max(worst, ratio);
                measures.Add(new($"window_band_cpu_ratio_{screen}_{run + 1}", ratio, "x"));
                measures.Add(new($"window_band_{screen}_cpu_s_{run + 1}", bands[index].CpuSeconds, "s"));
                measures.Add(new($"window_alone_{screen}_cpu_s_{run + 1}", alone[index].CpuSeconds, "s"));
                measures.Add(new($"window_band_{screen}_s_{run + 1}", bands[index].Seconds, "s"));
                measures.Add(new($"window_alone_{screen}_s_{run + 1}", alone[index].Seconds, "s"));
            }
        }
        measures.Add(new("window_band_cpu_ratio", worst, "x"));
        return measures;
    }

    /// <summary>
    /// Opens a window, on one thread or on the bands, and measures its process, all its threads, while the roster is scrolled
    /// and over the fight, from the tap that starts it until the fight ends; null where the window did not show that fight
    /// to its end, as one that did not take the tap that starts it, or whose own fight took another course and ended sooner.
    /// </summary>
    static (double CpuSeconds, double Seconds)[]? Screens(Driver game, bool alone)
    {
        // Each window on a game of its own, as one that a window went on with has been played on.
        using var fresh = new Driver(game.Options);
        using var window = alone ? RealWindow.Continue(fresh, ["--drawing-threads", "1"]) : RealWindow.Continue(fresh);
        string way = alone ? "alone" : "bands";
        var roster = Scrolled(window, way);
        window.Hands.Dismiss();
        window.Settle("the mountain", WindowBenchmarks.OnTheMountain(window.Player));
        return Fight(window, way) is { } fight ? [roster, fight] : null;
    }

    /// <summary>The roster scrolled by the wheel in the window alone, down and back up, over some seconds.</summary>
    static (double CpuSeconds, double Seconds) Scrolled(RealWindow window, string way)
    {
        var player = window.Player;
        window.Hands.Tap("btn_student");
        window.Settle("the roster", () => ShownScreen.OnTop<StudentHandlePanel>(player));
        var clock = Stopwatch.StartNew();
        var byThread = window.Process.CpuPercentByThread(() =>
        {
            var list = player.Find<StudentHandlePanel>().Find<ScrollView>()!.WorldBounds.Center;
            for (bool down = true; clock.Elapsed.TotalSeconds < ScrollSeconds; down = !down)
            {
                Wheel(window, list, down, WheelTurns);
                window.KeepPace();
            }
        });
        return Measured(byThread, clock.Elapsed.TotalSeconds, $"roster_{way}");
    }

    /// <summary>Turns the wheel in the window alone over a point of the world, down (toward the player) or up.</summary>
    static void Wheel(RealWindow window, Vector2 world, bool down, int turns)
    {
        var (screen, process) = (window.Screen, window.Process);
        var (_, _, width, height) = process.Geometry(screen);
        var pixel = new Viewport(width, height).ToPixels(world);
        screen.Run("xdotool", "mousemove", "--window", process.Id(screen)!, $"{(int)pixel.X}", $"{(int)pixel.Y}",
            "click", "--repeat", $"{turns}", "--delay", "30", down ? "5" : "4");
    }

    static (double CpuSeconds, double Seconds)? Fight(RealWindow window, string way)
    {
        var (player, hands) = (window.Player, window.Hands);
        hands.Tap("btn_outside");
        hands.Tap(ScreenCpuBenchmarks.EasiestFoe(window));
        hands.Tap("btn1");
        window.Settle("battle preparation", () => ShownScreen.OnTop<BattlePreparePanel>(player) && player.CanTap("btn_startBattle"));
        window.CatchUp(CatchUpMs);
        var inTheFight = BattleScreenBenchmarks.InTheFight(player);
        var clock = Stopwatch.StartNew();
        double? lastSeen = null;
        var byThread = window.Process.CpuPercentByThread(() =>
        {
            hands.Tap("btn_startBattle", settle: false);
            while (inTheFight())
            {
                // The game without a window is brought to the window's time before its tree is read.
                if (window.ShowsTheSame(out _) && ShownScreen.OnTop<BattlePanel>(player) && inTheFight())
                    lastSeen = clock.Elapsed.TotalSeconds;
                window.Hold(0.25);
            }
        });
        double seconds = clock.Elapsed.TotalSeconds;
        // The window's own fight may take another course and end sooner, its victory then counted as the fight.
        if (lastSeen is not { } seen || seconds - seen > InStepSeconds)
            return null;
        if (seconds < LeastSeconds)
            throw new PlaytestException($"The fight lasted {seconds:0.0} s, too short to compare.");
        return Measured(byThread, seconds, $"fight_{way}");
    }

    /// <summary>The processor time of all the threads over some seconds, what each took kept beside the figures.</summary>
    static (double CpuSeconds, double Seconds) Measured(Dictionary<string, double> byThread, double seconds, string name)
    {
        File.WriteAllLines(Path.Combine(RealWindow.PictureFolder, $"window_band_{name}-threads.txt"),
            byThread.Where(thread => thread.Value > 0).OrderByDescending(thread => thread.Value)
                .Select(thread => FormattableString.Invariant($"{thread.Value:0.0} % {thread.Key}")));
        return (byThread.Values.Sum() / 100 * seconds, seconds);
    }
}
