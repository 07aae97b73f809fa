using System.Diagnostics;
using System.Runtime.InteropServices;
using Cloudpeak.Playtest.Samples;
using SkiaSharp;

namespace Cloudpeak.Playtest.Bench;

/// <summary>
/// What drawing a frame on several threads costs against drawing it on one: the processor time of the threads that draw (the
/// caller's and the bands') over the same whole frames, drawn by the bands and then by the caller's thread alone, on the
/// mountain, the roster and a fight; the worst of the three. The time of the process's other threads, such as the runtime's
/// compiler and collector, is given apart, as it falls on both ways alike and would only blur the comparison.
/// </summary>
static class BandBenchmarks
{
    /// <summary>Frames drawn each way in a turn, and the turns measured.</summary>
    const int Frames = 8;
    const int Rounds = 60;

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
            var (shared, alone) = Measured(surface.Canvas, game.Options.Viewport);
            double ratio = (double)shared.Drawing / alone.Drawing;
            worst = Math.Max(worst, ratio);
            measures.Add(new($"band_cpu_ratio_{name}", ratio, "x"));
            measures.Add(new($"band_frame_cpu_ms_{name}", Milliseconds(shared.Drawing), "ms"));
            measures.Add(new($"alone_frame_cpu_ms_{name}", Milliseconds(alone.Drawing), "ms"));
            measures.Add(new($"band_frame_wall_ms_{name}", Milliseconds(shared.Wall), "ms"));
            measures.Add(new($"alone_frame_wall_ms_{name}", Milliseconds(alone.Wall), "ms"));
            measures.Add(new($"band_other_threads_cpu_ms_{name}", Milliseconds(shared.Others), "ms"));
            measures.Add(new($"alone_other_threads_cpu_ms_{name}", Milliseconds(alone.Others), "ms"));
        }
        measures.Add(new("band_cpu_ratio", worst, "x"));
        return measures;
    }

    static double Milliseconds(long totalNanoseconds) => totalNanoseconds / 1e6 / (Frames * Rounds);

    static void StartFight(Driver game)
    {
        game.CloseWindows();
        SampleFight.Start(SampleFight.Enemies(140, EnemyIdType.DaFeng));
    }

    /// <summary>
    /// The drawing threads' time, the other threads' and the real time, on whole frames drawn by the bands, and on the same
    /// frames drawn by the caller alone, which a canvas with a save of its own in place asks for.
    /// </summary>
    static (Times Shared, Times Alone) Measured(SKCanvas canvas, Viewport viewport)
    {
        void Draw() => StageRenderer.Draw(canvas, viewport);
        void DrawAlone()
        {
            canvas.Save();
            StageRenderer.Draw(canvas, viewport);
            canvas.Restore();
        }

        StageRenderer.Draw(canvas, viewport, waitForArt: true);
        Times shared = default, alone = default;
        // In short turns, so that whatever else the machine does falls on both alike.
        for (int round = -WarmRounds; round < Rounds; round++)
        {
            var (bands, caller) = (Timed(Draw), Timed(DrawAlone));
            if (round >= 0)
                (shared, alone) = (shared + bands, alone + caller);
        }
        return (shared, alone);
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

    readonly record struct Times(long Drawing, long Others, long Wall)
    {
        public static Times operator +(Times a, Times b) => new(a.Drawing + b.Drawing, a.Others + b.Others, a.Wall + b.Wall);
    }
}
