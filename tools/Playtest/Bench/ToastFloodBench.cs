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
}
