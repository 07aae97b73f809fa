using System.Globalization;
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
        double worst = 0;
        foreach (var open in (Action[])[() => { }, () => game.Tap("btn_student"), () => StartFight(game)])
        {
            open();
            game.Wait(2);
            worst = Math.Max(worst, Ratio(surface.Canvas, game.Options.Viewport));
        }
        yield return new("band_cpu_ratio", worst, "x");
    }

    static void StartFight(Driver game)
    {
        game.CloseWindows();
        SampleFight.Start(SampleFight.Enemies(140, EnemyIdType.DaFeng));
    }

    /// <summary>
    /// All threads' time on whole frames drawn by the bands, over that on the same frames drawn by the caller alone, which a
    /// canvas with a save of its own in place asks for.
    /// </summary>
    static double Ratio(SKCanvas canvas, Viewport viewport)
    {
        void Draw() => StageRenderer.Draw(canvas, viewport);
        void DrawAlone()
        {
            canvas.Save();
            StageRenderer.Draw(canvas, viewport);
            canvas.Restore();
        }

        StageRenderer.Draw(canvas, viewport, waitForArt: true);
        double shared = 0, alone = 0;
        // In turns, so that whatever else the machine does falls on both alike.
        for (int round = 0; round < Rounds; round++)
        {
            shared += CpuNanoseconds(Draw);
            alone += CpuNanoseconds(DrawAlone);
        }
        return shared / alone;
    }

    static long CpuNanoseconds(Action draw)
    {
        long before = ProcessNanoseconds();
        for (int i = 0; i < Frames; i++)
            draw();
        return ProcessNanoseconds() - before;
    }

    /// <summary>The time that all the process's threads have run, from each one's schedstat.</summary>
    static long ProcessNanoseconds()
    {
        long sum = 0;
        foreach (var task in new DirectoryInfo("/proc/self/task").EnumerateDirectories())
        {
            try
            {
                sum += long.Parse(File.ReadAllText(Path.Combine(task.FullName, "schedstat")).Split(' ')[0], CultureInfo.InvariantCulture);
            }
            catch (IOException)
            {
                // The thread has ended since the folder was listed.
            }
        }
        return sum;
    }
}
