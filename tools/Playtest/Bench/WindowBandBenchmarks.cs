using System.Diagnostics;

namespace Cloudpeak.Playtest.Bench;

/// <summary>
/// What drawing on several threads costs the real window beside drawing on one: the same fight against the easiest foe
/// outside the sect, from the tap that starts it to its victory, in a window that draws on one thread and in one that
/// shares its frames out among the bands, the processor time of all the window's threads over each. Each run gives the
/// ratio of the two, the two ways taking turns at going first; the figure is the worst run.
/// </summary>
static class WindowBandBenchmarks
{
    const int Runs = 3;

    /// <summary>The least real time that a fight must last for its processor time to be worth comparing.</summary>
    const double LeastSeconds = 10;

    const int CatchUpMs = 8000;

    [Benchmark(OnTheSave = true)]
    static IEnumerable<Measure> WindowBands(Driver game)
    {
        var measures = new List<Measure>();
        double worst = 0;
        for (int run = 0; run < Runs; run++)
        {
            bool bandsFirst = run % 2 == 1;
            var first = Fight(game, alone: !bandsFirst);
            var second = Fight(game, alone: bandsFirst);
            var (bands, alone) = bandsFirst ? (first, second) : (second, first);
            double ratio = bands.CpuSeconds / alone.CpuSeconds;
            worst = Math.Max(worst, ratio);
            measures.Add(new($"window_band_cpu_ratio_fight_{run + 1}", ratio, "x"));
            measures.Add(new($"window_band_fight_cpu_s_{run + 1}", bands.CpuSeconds, "s"));
            measures.Add(new($"window_alone_fight_cpu_s_{run + 1}", alone.CpuSeconds, "s"));
            measures.Add(new($"window_band_fight_s_{run + 1}", bands.Seconds, "s"));
            measures.Add(new($"window_alone_fight_s_{run + 1}", alone.Seconds, "s"));
        }
        measures.Add(new("window_band_cpu_ratio", worst, "x"));
        return measures;
    }

    /// <summary>
    /// Opens a window, on one thread or on the bands, goes to the fight's preparation, and measures its process over the fight,
    /// all its threads, from the tap that starts it until the fight ends.
    /// </summary>
    static (double CpuSeconds, double Seconds) Fight(Driver game, bool alone)
    {
        using var window = alone ? RealWindow.Continue(game, "--drawing-threads", "1") : RealWindow.Continue(game);
        var (player, hands) = (window.Player, window.Hands);
        hands.Tap("btn_outside");
        hands.Tap(ScreenCpuBenchmarks.EasiestFoe(window));
        hands.Tap("btn1");
        window.Settle("battle preparation", () => WindowHands.OnTop<BattlePreparePanel>(player) && player.CanTap("btn_startBattle"));
        window.CatchUp(CatchUpMs);
        var inTheFight = BattleScreenBenchmarks.InTheFight(player);
        var clock = Stopwatch.StartNew();
        var byThread = window.Process.CpuPercentByThread(() =>
        {
            hands.Tap("btn_startBattle", settle: false);
            while (inTheFight())
                window.Hold(0.25);
        });
        double seconds = clock.Elapsed.TotalSeconds;
        if (seconds < LeastSeconds)
            throw new PlaytestException($"The fight lasted {seconds:0.0} s, too short to compare.");
        string way = alone ? "alone" : "bands";
        File.WriteAllLines(Path.Combine(RealWindow.PictureFolder, $"window_band_fight_{way}-threads.txt"),
            byThread.Where(thread => thread.Value > 0).OrderByDescending(thread => thread.Value)
                .Select(thread => FormattableString.Invariant($"{thread.Value:0.0} % {thread.Key}")));
        return (byThread.Values.Sum() / 100 * seconds, seconds);
    }
}
