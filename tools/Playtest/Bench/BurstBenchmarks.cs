namespace Cloudpeak.Playtest.Bench;

/// <summary>
/// The real window while the player taps between the land below and the mountain as fast as it takes the taps: how long
/// its frames worked over the burst, each change of place building a whole screen anew.
/// </summary>
static class BurstBenchmarks
{
    const int Changes = 12;

    [Benchmark(OnTheSave = true)]
    static IEnumerable<Measure> SceneBurst(Driver game)
    {
        using var log = new FrameLog();
        using var window = RealWindow.Continue(game, ["--renderer", "Cpu", .. log.Arguments]);
        var (player, hands) = (window.Player, window.Hands);
        window.Settle("the mountain", WindowBenchmarks.OnTheMountain(player));
        window.Hold(2);
        log.Take();
        for (int change = 0; change < Changes; change++)
            hands.Tap(change % 2 == 0 ? "btn_outside" : "btn_mountain");
        window.Hold(1);
        var frames = new Timings(log.Take());
        Console.Error.WriteLine($"{frames.Count} frames over {Changes} changes of place, median {frames.Median:0.0} ms, p99 {frames.P99:0.0} ms");
        yield return new("scene_burst_longest_frame_ms", frames.Most, "ms");
        yield return new("scene_burst_frames_ms", frames.InOrder.Sum(), "ms");
    }
}
