using System.Runtime.InteropServices;
using SkiaSharp;

namespace Cloudpeak.Engine.Drawing;

/// <summary>
/// Draws a recorded frame into pixels in memory on several threads at once: each thread plays it into bands of rows, each
/// clipped to its own and to what changed; so the pixels come out as if drawn straight onto the one canvas. Only the bands
/// that hold a change are played, and a band plays only the calls that touch it, which the recording's tree of places
/// finds, so that all the threads together spend not much more than one would. Once the target is known, a frame allocates nothing.
/// </summary>
static class Bands
{
    /// <summary>
    /// Rows to a band. Thin bands share a busy middle out evenly, but a call that spans several is set up in each of them.
    /// Where a band's edge cuts a softened edge its pixels may round a shade apart from one thread's, so bands keep to the
    /// rows that every picture of the game has been drawn in.
    /// </summary>
    const int Rows = 32;

    /// <summary>The most threads that fill a frame, the caller's among them.</summary>
    const int MostThreads = 8;

    const string Skia = "libSkiaSharp";

    static readonly int ThreadCount = Math.Min(MostThreads, Environment.ProcessorCount);
    static readonly SKPixmap Pixels = new();
    // Waits that do not spin: a thread that spun while the others finished would spend as much as it saved.
    static readonly Semaphore Wake = new(0, int.MaxValue);
    static readonly ManualResetEventSlim Done = new(false, spinCount: 0);

    static Target? target;
    static int helpers;
    static IntPtr frame, clip;
    static int bandsLeft;

    /// <summary>The bands that the frame changes, first to last.</summary>
    static int[] queue = [];

    /// <summary>The frame's number, how many bands it has and the next that nobody has taken, in one word.</summary>
    static long tickets;

    /// <summary>
    /// Plays a recorded frame into the pixels of <paramref name="canvas"/> within <paramref name="region"/>, and returns once
    /// all of them are done; or returns false at once if the canvas does not draw straight into memory with nothing of its
    /// own in place, and the frame is best played onto the canvas itself. Something must have been drawn through the canvas
    /// first, so that it holds the pixels that are now to be changed.
    /// </summary>
    public static bool Play(SKCanvas canvas, IntPtr picture, SKRegion region)
    {
        if (TargetOf(canvas) is not { } bands)
            return false;

        var box = region.Bounds;
        int first = Math.Max(0, box.Top / Rows), last = Math.Min(bands.Surfaces.Length - 1, (box.Bottom - 1) / Rows);
        if (queue.Length < bands.Surfaces.Length)
            queue = new int[bands.Surfaces.Length];
        int count = 0;
        for (int band = first; band <= last; band++)
        {
            if (region.Intersects(SKRectI.Create(0, band * Rows, bands.Width, Rows)))
                queue[count++] = band;
        }
        if (count == 0)
            return true;

        (frame, clip) = (picture, region.Handle);
        for (; helpers < ThreadCount - 1; helpers++)
            new Thread(Help) { IsBackground = true, Name = $"Drawing {helpers + 1}" }.Start();

        bandsLeft = count;
        Done.Reset();
        long number = (tickets >> 32) + 1;
        Interlocked.Exchange(ref tickets, number << 32 | (long)count << 16);
        Wake.Release(Math.Min(helpers, count - 1));
        TakeBands();
        Done.Wait();
        (frame, clip) = (IntPtr.Zero, IntPtr.Zero);
        return true;
    }

    static Target? TargetOf(SKCanvas canvas)
    {
        if (ThreadCount < 2 || !canvas.TotalMatrix.IsIdentity || canvas.SaveCount != 1
            || canvas.Surface?.PeekPixels(Pixels) != true || Pixels.Height <= Rows
            || canvas.DeviceClipBounds != new SKRectI(0, 0, Pixels.Width, Pixels.Height))
        {
            return null;
        }

        // A window may give a new canvas each frame over the same pixels, and a surface may move to new ones.
        if (target?.Covers(Pixels) != true)
        {
            target?.Dispose();
            target = new Target(Pixels);
        }
        return target;
    }

    static void Help()
    {
        while (true)
        {
            Wake.WaitOne();
            TakeBands();
        }
    }

    /// <summary>
    /// Plays bands until none is left. A ticket names its frame, so a thread that wakes late takes nothing of the next.
    /// </summary>
    static void TakeBands()
    {
        while (true)
        {
            long ticket = Volatile.Read(ref tickets);
            int count = (int)(ticket >> 16) & 0xFFFF, band = (int)ticket & 0xFFFF;
            if (band >= count)
                return;
            if (Interlocked.CompareExchange(ref tickets, ticket + 1, ticket) != ticket)
                continue;
            var canvas = target!.Surfaces[queue[band]].Canvas.Handle;
            Save(canvas);
            ClipRegion(canvas, clip, (int)SKClipOperation.Intersect);
            DrawPicture(canvas, frame, IntPtr.Zero, IntPtr.Zero);
            Restore(canvas);
            if (Interlocked.Decrement(ref bandsLeft) == 0)
                Done.Set();
        }
    }

    // The band's canvases are worked on from several threads, which the wrappers are not made for.
    [DllImport(Skia, EntryPoint = "sk_canvas_draw_picture")]
    static extern void DrawPicture(IntPtr canvas, IntPtr picture, IntPtr matrix, IntPtr paint);

    [DllImport(Skia, EntryPoint = "sk_canvas_save")]
    static extern int Save(IntPtr canvas);

    [DllImport(Skia, EntryPoint = "sk_canvas_restore")]
    static extern void Restore(IntPtr canvas);

    [DllImport(Skia, EntryPoint = "sk_canvas_clip_region")]
    static extern void ClipRegion(IntPtr canvas, IntPtr region, int operation);

    /// <summary>A canvas's pixels cut into bands, each with a canvas of its own that is clipped to it.</summary>
    sealed class Target : IDisposable
    {
        readonly SKImageInfo info;
        readonly IntPtr address;
        readonly int rowBytes;

        public Target(SKPixmap pixels)
        {
            (info, address, rowBytes) = (pixels.Info, pixels.GetPixels(), pixels.RowBytes);
            Surfaces = [.. Enumerable.Range(0, (Height + Rows - 1) / Rows).Select(band =>
            {
                var surface = SKSurface.Create(info, address, rowBytes)
                    ?? throw new InvalidOperationException($"Skia cannot draw into {info.ColorType} pixels.");
                surface.Canvas.ClipRect(SKRect.Create(0, band * Rows, Width, Rows));
                return surface;
            })];
        }

        public int Width => info.Width;

        public int Height => info.Height;

        public SKSurface[] Surfaces { get; }

        public bool Covers(SKPixmap pixels) => (pixels.Info, pixels.GetPixels(), pixels.RowBytes) == (info, address, rowBytes);

        public void Dispose()
        {
            foreach (var surface in Surfaces)
                surface.Dispose();
        }
    }
}
