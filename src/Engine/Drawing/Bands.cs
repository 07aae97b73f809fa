using System.Runtime.InteropServices;
using SkiaSharp;
using static Cloudpeak.Engine.Drawing.SkiaPictures;

namespace Cloudpeak.Engine.Drawing;

/// <summary>
/// Draws a recorded frame into pixels in memory on several threads at once: the threads take bands of rows in turn, each
/// band a run of the painter's strips that the thread plays clipped to it and to what changed; so the pixels come out as if
/// drawn straight onto the one canvas, however the rows are shared out. Only the strips that hold a change are played, and a
/// band plays only the calls that touch it, which the recording's tree of places finds. Once the target is known, a frame
/// allocates nothing.
/// </summary>
static class Bands
{
    /// <summary>
    /// The most threads that fill a frame, the caller's among them. Each thread that helps costs its waking, and each band
    /// that it takes a walk over the calls that lie outside the band; beyond four the frame comes out little sooner and costs
    /// more.
    /// </summary>
    const int MostThreads = 4;

    /// <summary>
    /// The fewest strips that a band takes, unless fewer are left. Each band sets up again every call that spans its edges,
    /// and the clips of the calls cut at the strips on either side of it, whose reach takes in a row beyond their strip; and
    /// it walks every change of matrix in the blocks that it touches. So a few long bands cost less than many short ones.
    /// </summary>
    const int LeastStrips = 3;

    const string Skia = "libSkiaSharp";

    static readonly int ThreadCount = Math.Min(MostThreads, Environment.ProcessorCount);
    static readonly SKPixmap Pixels = new();
    // Waits that do not spin: a thread that spun while the others finished would spend as much as it saved.
    static readonly Semaphore Wake = new(0, int.MaxValue);
    static readonly ManualResetEventSlim Done = new(false, spinCount: 0);

    static Target? target;
    static int helpers;
    static IntPtr frame, clip;
    static int stripsLeft;

    /// <summary>The strips that the frame changes, first to last.</summary>
    static int[] queue = [];

    /// <summary>The frame's number, how many strips it changes and the next that nobody has taken, in one word.</summary>
    static long tickets;

    /// <summary>
    /// How many of the strips left, given the threads, the next band takes. By default the bands shrink as the work runs out:
    /// a call that spans several bands is set up in each of them, so the first are long, and the last are short, so that no
    /// thread is left with much to do alone.
    /// </summary>
    internal static Func<int, int, int> BandStrips { get; set; } = Guided;

    static Bands() => StaticState.OnReset(() => BandStrips = Guided);

    /// <summary>A share of the strips left for each thread, and <see cref="LeastStrips"/> at least.</summary>
    static int Guided(int left, int threads) => Math.Max(LeastStrips, (left + threads - 1) / threads);

    /// <summary>
    /// Plays a recorded frame into the pixels of <paramref name="canvas"/> within <paramref name="region"/>, and returns once
    /// all of them are done; or returns false at once if the canvas does not draw straight into memory with nothing of its
    /// own in place, and the frame is best played onto the canvas itself. Something must have been drawn through the canvas
    /// first, so that it holds the pixels that are now to be changed.
    /// </summary>
    public static bool Play(SKCanvas canvas, IntPtr picture, SKRegion region)
    {
        if (TargetOf(canvas) is not { } pixels)
            return false;

        const int Rows = Painter.StripRows;
        var box = region.Bounds;
        int strips = (pixels.Height + Rows - 1) / Rows;
        int first = Math.Max(0, box.Top / Rows), last = Math.Min(strips - 1, (box.Bottom - 1) / Rows);
        if (queue.Length < strips)
            queue = new int[strips];
        int count = 0;
        for (int strip = first; strip <= last; strip++)
        {
            if (region.Intersects(SKRectI.Create(0, strip * Rows, pixels.Width, Rows)))
                queue[count++] = strip;
        }
        if (count == 0)
            return true;

        (frame, clip) = (picture, region.Handle);
        if (helpers < ThreadCount - 1)
            StartHelpers();

        stripsLeft = count;
        Done.Reset();
        long number = (tickets >> 32) + 1;
        Interlocked.Exchange(ref tickets, number << 32 | (long)count << 16);
        // A thread is woken for each band but the caller's first: one that woke to find nothing left would cost as much. A
        // change within one band is the caller's alone; a semaphore cannot be released by none.
        if (Math.Min(helpers, BandCount(count) - 1) is > 0 and int woken)
            Wake.Release(woken);
        TakeBands(0);
        Done.Wait();
        (frame, clip) = (IntPtr.Zero, IntPtr.Zero);
        return true;
    }

    /// <summary>How many bands the strips are cut into: however the threads take them, each takes what is left by the one before.</summary>
    static int BandCount(int strips)
    {
        int bands = 0;
        for (int next = 0; next < strips; bands++)
            next += Math.Clamp(BandStrips(strips - next, ThreadCount), 1, strips - next);
        return bands;
    }

    /// <summary>
    /// Starts the threads that help, and readies what a frame waits with: the event makes what it blocks on at its first
    /// real wait, which would otherwise allocate in whichever frame first finds the helpers still at work.
    /// </summary>
    static void StartHelpers()
    {
        for (; helpers < ThreadCount - 1; helpers++)
        {
            int thread = helpers + 1;
            new Thread(() => Help(thread)) { IsBackground = true, Name = $"Drawing {thread}" }.Start();
        }
        Done.Reset();
        Done.Wait(1);
    }

    static Target? TargetOf(SKCanvas canvas)
    {
        if (ThreadCount < 2 || !canvas.TotalMatrix.IsIdentity || canvas.SaveCount != 1
            || canvas.Surface?.PeekPixels(Pixels) != true || Pixels.Height <= Painter.StripRows
            || canvas.DeviceClipBounds != new SKRectI(0, 0, Pixels.Width, Pixels.Height))
        {
            return null;
        }

        // A window may give a new canvas each frame over the same pixels, and a surface may move to new ones.
        if (target?.Covers(Pixels) != true)
        {
            target?.Dispose();
            target = new Target(Pixels, ThreadCount);
        }
        return target;
    }

    static void Help(int thread)
    {
        while (true)
        {
            Wake.WaitOne();
            TakeBands(thread);
        }
    }

    /// <summary>
    /// Plays bands until no strip is left. A ticket names its frame, so a thread that wakes late takes nothing of the next.
    /// </summary>
    static void TakeBands(int thread)
    {
        while (true)
        {
            long ticket = Volatile.Read(ref tickets);
            int count = (int)(ticket >> 16) & 0xFFFF, next = (int)ticket & 0xFFFF;
            if (next >= count)
                return;
            int taken = Math.Clamp(BandStrips(count - next, ThreadCount), 1, count - next);
            if (Interlocked.CompareExchange(ref tickets, ticket + taken, ticket) != ticket)
                continue;

            // The strips between two that the frame changes hold nothing of the region, so one clip serves the run.
            const int Rows = Painter.StripRows;
            int top = queue[next] * Rows, bottom = (queue[next + taken - 1] + 1) * Rows;
            var canvas = target!.Canvases[thread];
            Save(canvas);
            var band = SKRect.Create(0, top, target.Width, bottom - top);
            ClipRect(canvas, ref band, (int)SKClipOperation.Intersect, antialias: false);
            ClipRegion(canvas, clip, (int)SKClipOperation.Intersect);
            DrawPicture(canvas, frame, IntPtr.Zero, IntPtr.Zero);
            Restore(canvas);
            if (Interlocked.Add(ref stripsLeft, -taken) == 0)
                Done.Set();
        }
    }

    // The threads' canvases are worked on from several threads, which the wrappers are not made for.
    [DllImport(Skia, EntryPoint = "sk_canvas_save")]
    static extern int Save(IntPtr canvas);

    [DllImport(Skia, EntryPoint = "sk_canvas_restore")]
    static extern void Restore(IntPtr canvas);

    [DllImport(Skia, EntryPoint = "sk_canvas_clip_rect_with_operation")]
    static extern void ClipRect(IntPtr canvas, ref SKRect rect, int operation, [MarshalAs(UnmanagedType.I1)] bool antialias);

    [DllImport(Skia, EntryPoint = "sk_canvas_clip_region")]
    static extern void ClipRegion(IntPtr canvas, IntPtr region, int operation);

    /// <summary>A canvas's pixels, with a canvas over them for each thread.</summary>
    sealed class Target : IDisposable
    {
        readonly SKImageInfo info;
        readonly IntPtr address;
        readonly int rowBytes;

        public Target(SKPixmap pixels, int threads)
        {
            (info, address, rowBytes) = (pixels.Info, pixels.GetPixels(), pixels.RowBytes);
            Surfaces = [.. Enumerable.Range(0, threads).Select(_ => SKSurface.Create(info, address, rowBytes)
                ?? throw new InvalidOperationException($"Skia cannot draw into {info.ColorType} pixels."))];
            // Asking a surface for its canvas looks the wrapper up, and makes it again once collected: so once, here.
            Canvases = [.. Surfaces.Select(surface => surface.Canvas.Handle)];
        }

        public int Width => info.Width;

        public int Height => info.Height;

        public SKSurface[] Surfaces { get; }

        /// <summary>The native canvas of each thread's surface, which the surface owns.</summary>
        public IntPtr[] Canvases { get; }

        public bool Covers(SKPixmap pixels) => (pixels.Info, pixels.GetPixels(), pixels.RowBytes) == (info, address, rowBytes);

        public void Dispose()
        {
            foreach (var surface in Surfaces)
                surface.Dispose();
        }
    }
}
