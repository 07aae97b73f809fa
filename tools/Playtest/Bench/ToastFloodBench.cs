using System.Diagnostics;

namespace Cloudpeak.Playtest.Bench;

/// <summary>
/// A server that floods the game with notices, as a hostile one could: the calls go over the real link to a game on the
/// mountain, and every frame is run and drawn as the window would, until the last toast has gone.
/// </summary>
static class ToastFloodBench
{
    static readonly int[] Floods = [1, 300, 15_000];

    /// <summary>A flood that has not drained in this long has frozen the game.</summary>
    static readonly TimeSpan patience = TimeSpan.FromMinutes(2);

    [Benchmark]
    static IEnumerable<Measure> ToastFlood(Driver game)
    {
        foreach (int calls in Floods)
        {
            using var flooded = new Driver(game.Options);
            flooded.EnterNewGame();
            flooded.Wait(1);
            var server = flooded.Server ?? throw new PlaytestException("The built-in server did not start.");
            int account = Live.Save.RoleId;

            using var timer = new FrameTimer(flooded);
            timer.Draw(waitForArt: true);
            for (int call = 0; call < calls; call++)
                server.ShowNotice(account, $"洪水{call}");

            List<double> frames = [];
            var watch = Stopwatch.StartNew();
            for (bool seen = false; !seen || flooded.FindAll<FloatWindowPanel>().Count > 0;)
            {
                frames.Add(Timings.Once(timer.Frame));
                seen |= flooded.FindAll<FloatWindowPanel>().Count > 0;
                if (watch.Elapsed > patience)
                    throw new PlaytestException($"{calls} notices had not drained after {patience.TotalSeconds:0} s.");
            }

            flooded.ThrowOnFault();
            yield return new($"toast_flood_{calls}_median_frame_ms", new Timings(frames).Median, "ms");
            yield return new($"toast_flood_{calls}_worst_frame_ms", frames.Max(), "ms");
            yield return new($"toast_flood_{calls}_drain_ms", frames.Sum(), "ms");
        }
    }

    const int EachFrameFrames = 300;

    /// <summary>A toast and a notice of gains every frame, as a game flooded from both sides at once would show them.</summary>
    [Benchmark]
    static IEnumerable<Measure> ToastAndNoticeFlood(Driver game)
    {
        using var flooded = new Driver(game.Options);
        flooded.EnterNewGame();
        flooded.Wait(1);
        using var timer = new FrameTimer(flooded);
        timer.Draw(waitForArt: true);
        List<double> frames = [];
        for (int frame = 0; frame < EachFrameFrames; frame++)
        {
            Ui.Toast(frame % 3 == 0 ? "灵石不够" : new string('长', frame % 50));
            ItemManager.Instance.GetItemWithTongZhiPanel(ItemIdType.LingShi, 1 + frame);
            frames.Add(Timings.Once(timer.Frame));
        }
        flooded.ThrowOnFault();
        yield return new("toast_and_notice_each_frame_median_frame_ms", new Timings(frames).Median, "ms");
        yield return new("toast_and_notice_each_frame_worst_frame_ms", frames.Max(), "ms");
        yield return new("toast_and_notice_each_frame_total_ms", frames.Sum(), "ms");
    }
}
