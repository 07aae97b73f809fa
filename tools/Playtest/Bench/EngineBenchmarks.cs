/*
 * Times whole frames of two screens, an item popup and a scrolling map, each shown alone on the
 * stage and moved a little every frame. The popup is also recorded at each of its positions, and
 * the recordings are replayed on one thread and in parallel bands, which gives the engine's cost
 * as a ratio to bare drawing. Sweep drives both screens, so a frame number alone decides what is
 * drawn.
 */
using SkiaSharp;

namespace Cloudpeak.Playtest.Bench;

/// <summary>What the engine itself costs, on screens built from the kit alone.</summary>
static class EngineBenchmarks
{
    const string Map = "Mountain/map";
    const int Cells = 60;
    const int Positions = 60;
    const int Frames = 600;

    /// <summary>
    /// The bare frames are recordings of the engine's own Skia calls, played back natively: the same picture with no tick, no
    /// tree and no managed code.
    /// </summary>
    [Benchmark]
    static IEnumerable<Measure> PopupFrame(Driver game)
    {
        using var timer = new FrameTimer(game);
        var pose = ShowItemPopup();
        // Draws each position once beforehand, so that first-use costs stay out of the figures.
        timer.Run(Positions, pose);
        var recordings = Enumerable.Range(0, Positions).Select(frame => Record(game, () => pose(frame))).ToList();

        int drawn = 0, replayed = 0;
        // The count runs on through both comparisons and the allocation loop; Sweep wraps it, as
        // the remainder does for the replays.
        void DrawNext()
        {
            pose(drawn++);
            timer.Frame();
        }

        var (engine, bare) = Timings.OfBoth(Frames, DrawNext, () => timer.Canvas.DrawPicture(recordings[replayed++ % Positions]));
        using var threaded = new ThreadedReplay(timer.Canvas.Surface!);
        // Only the bare half is kept: both ratios divide the engine's median from the first
        // comparison.
        var (_, bareThreaded) = Timings.OfBoth(Frames, DrawNext, () => threaded.Draw(recordings[replayed++ % Positions]));
        recordings.ForEach(recording => recording.Dispose());

        // Counts this thread's allocations alone, over one full sweep of positions.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Positions; i++)
            DrawNext();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        return
        [
            new("frame_popup", engine.Median, "ms"),
            new("frame_bare", bare.Median, "ms"),
            new("frame_ratio", engine.Median / bare.Median, "x"),
            new("frame_bare_threads", bareThreaded.Median, "ms"),
            new("frame_ratio_threads", engine.Median / bareThreaded.Median, "x"),
            new("frame_allocation", (double)allocated / Positions, "bytes"),
        ];
    }

    [Benchmark]
    static IEnumerable<Measure> MapFrame(Driver game)
    {
        using var timer = new FrameTimer(game);
        var map = ShowAlone(new ScrollView(new Image(Map), Axes.Both).Fill());
        // One number fills both axes, so the map scrolls along its diagonal.
        var frames = timer.Run(Frames, frame => map.NormalizedPosition = new Vector2(Sweep(frame)));
        return [new("frame_map", frames.Median, "ms")];
    }

    /// <summary>Returns what sets the list's position and the bar's fill for a frame.</summary>
    static Action<int> ShowItemPopup()
    {
        var list = Kit.ScrollGrid(out var grid);
        foreach (var (index, path) in Sprite.List("Item").Take(Cells).Index())
        {
            grid.Add(Kit.Cell(out var frame, out var icon).WithCount(out var count).WithName(out var name));
            // Cycles through pictures 1 to 5: index 4 takes 5, and index 5 takes 1 again.
            frame.SetSprite($"Item/img_zhuangbei_ui{index % 5 + 1}");
            icon.SetSprite(path);
            (count.Text, name.Text) = ($"{index * 37}", $"灵草{index}");
        }
        ShowAlone(Kit.Stack(
            Kit.Backdrop(Map),
            new ScrollFrame("储物袋", ScrollFrame.FullWidth, ScrollFrame.TallHeight, [Kit.Bar(out var fill), list])).Fill());
        return frame => list.VerticalPosition = fill.FillAmount = Sweep(frame);
    }

    static T ShowAlone<T>(T screen) where T : Node
    {
        // Other screens are hidden, not removed, before the new one is added.
        foreach (var node in Stage.Root.Children.ToArray())
            node.Active = false;
        return Stage.Root.Add(screen);
    }

    /// <summary>
    /// Climbs evenly from 0 to 1 and then jumps back: frame 0 gives 0, frame 59 gives 1, frame 60
    /// gives 0.
    /// </summary>
    static float Sweep(int frame) => frame % Positions / (Positions - 1f);

    static SKPicture Record(Driver game, Action pose)
    {
        var viewport = game.Options.Viewport;
        using var recorder = new SKPictureRecorder();
        // The pose comes first, since the recording holds the stage as it stands when drawn.
        pose();
        StageRenderer.Draw(recorder.BeginRecording(new SKRect(0, 0, viewport.Width, viewport.Height)), viewport, waitForArt: true);
        return recorder.EndRecording();
    }

    /// <summary>
    /// Plays a recording as the engine shares out its frames: in bands of rows, each clipped to its own, on as many threads as
    /// the engine's, but with nothing of the engine's own.
    /// </summary>
    sealed class ThreadedReplay : IDisposable
    {
        const int Rows = 32;

        readonly SKSurface[] bands;
        readonly ParallelOptions threads = new() { MaxDegreeOfParallelism = Math.Min(8, Environment.ProcessorCount) };

        public ThreadedReplay(SKSurface target)
        {
            using var pixels = target.PeekPixels();
            // Rounds up so that the last rows get a band: a height of 100 gives 131 / 32 = 4
            // bands, the last with 4 rows of picture.
            bands = [.. Enumerable.Range(0, (pixels.Height + Rows - 1) / Rows).Select(band =>
            {
                // Each band draws straight into the target's own pixels, so the target must
                // outlive this object.
                var surface = SKSurface.Create(pixels.Info, pixels.GetPixels(), pixels.RowBytes);
                // Clips do not overlap, so no two threads write the same row.
                surface.Canvas.ClipRect(SKRect.Create(0, band * Rows, pixels.Width, Rows));
                return surface;
            })];
        }

        /// <summary>
        /// Every band replays the whole picture and its clip keeps its rows; the call returns once
        /// all are done, so a timing covers the full frame.
        /// </summary>
        public void Draw(SKPicture picture) => Parallel.For(0, bands.Length, threads, band => bands[band].Canvas.DrawPicture(picture));

        public void Dispose()
        {
            foreach (var band in bands)
                band.Dispose();
        }
    }
}
