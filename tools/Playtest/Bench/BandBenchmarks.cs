using System.Diagnostics;
using System.Runtime.InteropServices;
using Cloudpeak.Playtest.Samples;
using SkiaSharp;

namespace Cloudpeak.Playtest.Bench;

/// <summary>
/// What drawing a frame on several threads costs against drawing it on one: the processor time of the threads that draw (the
/// caller's and the bands') over the same whole frames, drawn by the bands and by the caller's thread alone in turns, on the
/// mountain, the roster and a fight. Each turn gives a ratio; a screen's figure is the median of its turns, so that a turn
/// on which the machine's other work fell harder on one way than the other moves it little; the figure is the worst screen.
/// The time of the process's other threads, such as the runtime's compiler and collector, is given apart, as it falls on
/// both ways alike and would only blur the comparison.
/// </summary>
static class BandBenchmarks
{
    /// <summary>Frames drawn each way in a turn, and the turns measured.</summary>
    const int Frames = 8;
    const int Rounds = 120;

    /// <summary>Turns drawn before the measured ones, so that the runtime has compiled the drawing code at its last tier.</summary>
    const int WarmRounds = 30;

    /// <summary>What the bands' threads are called, a number after it.</summary>
    const string BandThread = "Drawing ";

    [Benchmark]
    static IEnumerable<Measure> Bands(Driver game)
    {
        game.EnterSampleGame();
        using var surface = SKSurface.Create(new SKImageInfo(game.Options.Viewport.Width, game.Options.Viewport.Height));
        var scenes = new (string Name, Action Open)[]
        {
            ("mountain", () => { }), ("roster", () => game.Tap("btn_student")), ("fight", () => StartFight(game)),
        };
        var measures = new List<Measure>();
        double worst = 0;
        foreach (var (name, open) in scenes)
        {
            open();
            game.Wait(2);
            var turns = Measured(surface.Canvas, game.Options.Viewport);
            var ratios = turns.Select(turn => (double)turn.Shared.Drawing / turn.Alone.Drawing).Order().ToArray();
            double ratio = Quantile(ratios, 0.5);
            worst = Math.Max(worst, ratio);
            measures.Add(new($"band_cpu_ratio_{name}", ratio, "x"));
            measures.Add(new($"band_cpu_ratio_q1_{name}", Quantile(ratios, 0.25), "x"));
            measures.Add(new($"band_cpu_ratio_q3_{name}", Quantile(ratios, 0.75), "x"));
            measures.Add(new($"band_frame_cpu_ms_{name}", MedianMs(turns, turn => turn.Shared.Drawing), "ms"));
            measures.Add(new($"alone_frame_cpu_ms_{name}", MedianMs(turns, turn => turn.Alone.Drawing), "ms"));
            measures.Add(new($"band_frame_wall_ms_{name}", MedianMs(turns, turn => turn.Shared.Wall), "ms"));
            measures.Add(new($"alone_frame_wall_ms_{name}", MedianMs(turns, turn => turn.Alone.Wall), "ms"));
            measures.Add(new($"band_other_threads_cpu_ms_{name}", MedianMs(turns, turn => turn.Shared.Others), "ms"));
            measures.Add(new($"alone_other_threads_cpu_ms_{name}", MedianMs(turns, turn => turn.Alone.Others), "ms"));
        }
        measures.Add(new("band_cpu_ratio", worst, "x"));
        return measures;
    }

    /// <summary>The value below which a share of sorted values lies, between the two nearest.</summary>
    static double Quantile(double[] sorted, double share)
    {
        double at = share * (sorted.Length - 1);
        int below = (int)at;
        return below + 1 < sorted.Length ? sorted[below] + (at - below) * (sorted[below + 1] - sorted[below]) : sorted[below];
    }

    /// <summary>The median over the turns of a time that a turn took, as milliseconds a frame.</summary>
    static double MedianMs(List<(Times Shared, Times Alone)> turns, Func<(Times Shared, Times Alone), long> time) =>
        Quantile([.. turns.Select(turn => (double)time(turn)).Order()], 0.5) / 1e6 / Frames;

    static void StartFight(Driver game)
    {
        game.CloseWindows();
        SampleFight.Start(SampleFight.Enemies(140, EnemyIdType.DaFeng));
    }

    /// <summary>
    /// The drawing threads' time, the other threads' and the real time of each turn, on whole frames drawn by the bands, and
    /// on the same frames drawn by the caller alone, which a canvas with a save of its own in place asks for. The two ways
    /// take turns at going first, so that neither always follows the same one.
    /// </summary>
    static List<(Times Shared, Times Alone)> Measured(SKCanvas canvas, Viewport viewport)
    {
        void Draw() => StageRenderer.Draw(canvas, viewport);
        void DrawAlone()
        {
            canvas.Save();
            StageRenderer.Draw(canvas, viewport);
            canvas.Restore();
        }

        StageRenderer.Draw(canvas, viewport, waitForArt: true);
        var turns = new List<(Times, Times)>(Rounds);
        // In short turns, so that whatever else the machine does falls on both alike.
        for (int round = -WarmRounds; round < Rounds; round++)
        {
            bool sharedFirst = round % 2 == 0;
            var first = Timed(sharedFirst ? Draw : DrawAlone);
            var second = Timed(sharedFirst ? DrawAlone : Draw);
            if (round >= 0)
                turns.Add(sharedFirst ? (first, second) : (second, first));
        }
        return turns;
    }

    static Times Timed(Action draw)
    {
        int caller = CurrentThread();
        var before = ThreadTimes();
        long started = Stopwatch.GetTimestamp();
        for (int i = 0; i < Frames; i++)
            draw();
        long wall = (long)Stopwatch.GetElapsedTime(started).TotalNanoseconds;
        var after = ThreadTimes();

        long drawing = 0, others = 0;
        foreach (var (thread, (name, time)) in after)
        {
            // A thread that started meanwhile ran from nothing; one that ended meanwhile, such as a pool's, was not drawing.
            long spent = time - (before.TryGetValue(thread, out var was) ? was.Nanoseconds : 0);
            if (thread == caller || name.StartsWith(BandThread, StringComparison.Ordinal))
                drawing += spent;
            else
                others += spent;
        }
        return new Times(drawing, others, wall);
    }

    /// <summary>The time that each of the process's threads has run so far, by the scheduler's own count, with its name.</summary>
    static Dictionary<int, (string Name, long Nanoseconds)> ThreadTimes()
    {
        var times = new Dictionary<int, (string, long)>();
        foreach (var task in new DirectoryInfo("/proc/self/task").EnumerateDirectories())
        {
            try
            {
                string name = File.ReadAllText(Path.Combine(task.FullName, "comm")).TrimEnd('\n');
                string run = File.ReadAllText(Path.Combine(task.FullName, "schedstat"));
                times[int.Parse(task.Name)] = (name, long.Parse(run.AsSpan(0, run.IndexOf(' '))));
            }
            catch (IOException)
            {
                // The thread ended while it was read.
            }
        }
        return times;
    }

    [DllImport("libc", EntryPoint = "gettid")]
    static extern int CurrentThread();

    readonly record struct Times(long Drawing, long Others, long Wall);
}
