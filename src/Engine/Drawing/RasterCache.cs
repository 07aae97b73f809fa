using System.Collections.Concurrent;

namespace Cloudpeak.Engine.Drawing;

/// <summary>
/// Keeps rasters within a budget, dropping those unused for longest. It holds nothing of a game, so it outlives a reset.
/// </summary>
static class RasterCache
{
    public const long DefaultBudget = 128 << 20;

    /// <summary>Above this a picture could take longer than a frame to rasterise.</summary>
    const long BackgroundPixels = 160_000;

    const float PreviewScale = 0.25f;

    static readonly HashSet<Raster> All = [];
    static readonly ConcurrentQueue<(Artwork Source, Task<Raster> Work)> Finished = new();
    static long frame;

    public static long Budget { get; set; } = DefaultBudget;

    public static long Bytes { get; private set; }

    /// <summary>How many rasters have been made in all.</summary>
    public static long Made { get; private set; }

    /// <summary>The frame being drawn, counted from the first.</summary>
    public static long Frame => frame;

    public static void BeginFrame()
    {
        frame++;
        while (Finished.TryDequeue(out var done))
        {
            // After a failure the flag stays up, so that the preview is kept rather than the work tried every frame.
            if (done.Work.Exception is { } failure)
                Log.Exception(failure);
            else
                Keep(done.Work.Result).Source.IsBeingRasterised = false;
        }
    }

    public static void EndFrame()
    {
        if (Bytes <= Budget)
            return;

        // Going well under the budget spares the next frames from sorting again.
        var idle = All.Where(raster => raster.LastUsedFrame != frame).OrderBy(raster => raster.LastUsedFrame).ToArray();
        foreach (var raster in idle)
        {
            if (Bytes <= Budget / 8 * 7)
                break;
            Drop(raster);
        }
    }

    /// <summary>
    /// The raster of that size. Unless told to wait, a large one is started in the background and another stands in.
    /// </summary>
    public static Raster Get(Artwork artwork, RasterSize size, bool wait = true)
    {
        Raster? largest = null;
        foreach (var raster in artwork.Rasters)
        {
            if (raster.Size == size)
                return Use(raster);
            if (largest is null || raster.Bytes > largest.Bytes)
                largest = raster;
        }
        if (wait || !artwork.PaintsInBackground || size.Pixels <= BackgroundPixels)
            return Keep(artwork.Rasterise(size));

        RasteriseInBackground(artwork, size);
        return largest is null ? Keep(artwork.Rasterise(RasterSize.Of(size.Vector, new Vector2(PreviewScale)))) : Use(largest);
    }

    /// <summary>Frees the rasters of an artwork that will not be drawn again.</summary>
    public static void Release(Artwork? artwork)
    {
        while (artwork?.Rasters is [.., var last])
            Drop(last);
    }

    static void RasteriseInBackground(Artwork artwork, RasterSize size)
    {
        if (artwork.IsBeingRasterised)
            return;
        artwork.IsBeingRasterised = true;
        Task.Run(() => artwork.Rasterise(size)).ContinueWith(work =>
        {
            Finished.Enqueue((artwork, work));
            Stage.RequestRedraw();
        }, TaskScheduler.Default);
    }

    static Raster Use(Raster raster)
    {
        raster.LastUsedFrame = frame;
        return raster;
    }

    static Raster Keep(Raster raster)
    {
        All.Add(raster);
        raster.Source.Rasters.Add(raster);
        Bytes += raster.Bytes;
        Made++;
        return Use(raster);
    }

    /// <summary>Counts memory that a raster took or gave back after it was kept.</summary>
    public static void Grew(long bytes) => Bytes += bytes;

    static void Drop(Raster raster)
    {
        All.Remove(raster);
        raster.Source.Rasters.Remove(raster);
        Bytes -= raster.Bytes + raster.FilteredBytes;
        raster.Dispose();
    }
}
