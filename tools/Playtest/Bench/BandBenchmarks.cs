using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Cloudpeak.Playtest.Samples;
using SkiaSharp;

namespace Cloudpeak.Playtest.Bench;

/// <summary>
/// What drawing a frame on several threads costs against drawing it on one: the processor time of all the process's threads
/// over the same whole frames, drawn by the bands and then by the caller's thread alone, on the mountain, the roster and a
/// fight; the worst of the three.
/// </summary>
static class BandBenchmarks
{
    const int Frames = 120;
    const int Rounds = 4;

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
            double ratio = (double)shared.Cpu / alone.Cpu;
            worst = Math.Max(worst, ratio);
            measures.Add(new($"band_cpu_ratio_{name}", ratio, "x"));
            measures.Add(new($"band_frame_cpu_ms_{name}", Milliseconds(shared.Cpu), "ms"));
            measures.Add(new($"alone_frame_cpu_ms_{name}", Milliseconds(alone.Cpu), "ms"));
            measures.Add(new($"band_frame_wall_ms_{name}", Milliseconds(shared.Wall), "ms"));
            measures.Add(new($"alone_frame_wall_ms_{name}", Milliseconds(alone.Wall), "ms"));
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
    /// All threads' time, and the real time, on whole frames drawn by the bands, and on the same frames drawn by the caller
    /// alone, which a canvas with a save of its own in place asks for.
    /// </summary>
    static ((long Cpu, long Wall) Shared, (long Cpu, long Wall) Alone) Measured(SKCanvas canvas, Viewport viewport)
    {
        void Draw() => StageRenderer.Draw(canvas, viewport);
        void DrawAlone()
        {
            canvas.Save();
            StageRenderer.Draw(canvas, viewport);
            canvas.Restore();
        }

        StageRenderer.Draw(canvas, viewport, waitForArt: true);
        (long Cpu, long Wall) shared = default, alone = default;
        // In turns, so that whatever else the machine does falls on both alike.
        for (int round = 0; round < Rounds; round++)
        {
            shared = Add(shared, Nanoseconds(Draw));
            alone = Add(alone, Nanoseconds(DrawAlone));
        }
        return (shared, alone);

        static (long, long) Add((long Cpu, long Wall) sum, (long Cpu, long Wall) more) => (sum.Cpu + more.Cpu, sum.Wall + more.Wall);
    }

    static (long Cpu, long Wall) Nanoseconds(Action draw)
    {
        long before = ProcessNanoseconds(), started = Stopwatch.GetTimestamp();
        for (int i = 0; i < Frames; i++)
            draw();
        return (ProcessNanoseconds() - before, (long)Stopwatch.GetElapsedTime(started).TotalNanoseconds);
    }

    /// <summary>
    /// The time that all the process's threads have run, those that have ended among them: a sum over the threads alive
    /// would lose the time of one that ends meanwhile, such as a pool's.
    /// </summary>
    static long ProcessNanoseconds()
    {
        if (GetResourceUsage(Self, out var usage) != 0)
            throw new PlaytestException("The process's resource usage cannot be read.");
        return (usage.UserSeconds + usage.SystemSeconds) * 1_000_000_000 + (usage.UserMicroseconds + usage.SystemMicroseconds) * 1000;
    }

    const int Self = 0;

    [DllImport("libc", EntryPoint = "getrusage")]
    static extern int GetResourceUsage(int who, out ResourceUsage usage);

    /// <summary>The start of the C library's record of usage: the user and system times, then fields not read here.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct ResourceUsage
    {
        public long UserSeconds, UserMicroseconds, SystemSeconds, SystemMicroseconds;
        readonly Rest rest;

        [InlineArray(14)]
        struct Rest
        {
            long field;
        }
    }
}
