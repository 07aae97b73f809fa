using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;
using static Cloudpeak.Engine.Drawing.SkiaPictures;

namespace Cloudpeak.Engine.Drawing;

/// <summary>
/// Draws a recorded frame into pixels in memory on several threads at once: the threads take bands of rows in turn, each
/// band a run of the painter's strips that the thread plays clipped to it and to what changed; so the pixels come out as if
/// drawn straight onto the one canvas, however the rows are shared out. Only the strips that hold a change are played, and a
/// band plays only the calls that touch it, which the recording's tree of places finds. A frame takes only as many threads
/// as its work needs, and its bands are cut by the work that they hold rather than by their rows, so that a large
/// see-through effect over a few strips does not leave one thread filling it while the others wait. Each thread takes first the band of its own number,
/// so that while the frames' work stays put, the same rows go to the same thread frame after frame and stay in its core's
/// caches, rather than passing from core to core; and what the rows are cleared to before a frame is played over them is
/// cleared by the thread that plays them. Once the target is known, a frame allocates nothing.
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

    /// <summary>
    /// What setting a call up in a strip costs, in the pixels that it could fill meanwhile: a strip that many calls touch but
    /// few pixels of theirs lie in is not free to play.
    /// </summary>
    const float CallSetupPixels = 1024;

    /// <summary>
    /// The work, in pixels filled, that is worth a thread: a frame, whole or drawn by its changes, is shared among as few
    /// threads as give each about this much. Each thread that helps costs its waking, the setup again of every call across
    /// its band's edges, and the rows that the threads fill at once contend for the caches and memory: so the more threads
    /// share a frame, the more it costs in all. A frame that one thread fills in a few milliseconds comes out smooth without
    /// them; a larger one, as a screen full of rows of text or a large window, is worth their cost.
    /// </summary>
    const float ThreadWork = 3 << 20;

    const string Skia = "libSkiaSharp";

    static int ThreadCount = Math.Min(MostThreads, Environment.ProcessorCount);
    static readonly SKPixmap Pixels = new();
    // Waits that do not spin: a thread that spun while the others finished would spend as much as it saved.
    static readonly Semaphore Wake = new(0, int.MaxValue);
    static readonly ManualResetEventSlim Done = new(false, spinCount: 0);

    static Target? target;
    static int helpers;
    static IntPtr frame, clip;
    static int stripsLeft;

    /// <summary>What each band clears its rows to before it plays the frame, and whether it does.</summary>
    static uint background;
    static bool clears;

    /// <summary>The strips that the frame changes, first to last.</summary>
    static int[] queue = [];

    /// <summary>The work of filling each strip of the target, and of each strip in the queue.</summary>
    static float[] stripWork = [], queuedWork = [];

    /// <summary>Where each band of the frame ends in the queue, first to last.</summary>
    static int[] bandEnds = [];

    /// <summary>The frame's number and how many bands it is cut into, in one word.</summary>
    static long ticket;

    /// <summary>
    /// The number of the last frame in which each band was taken: a band is taken by raising its number to the frame's, so
    /// a thread that wakes late, with the number of a frame that is done, takes nothing.
    /// </summary>
    static long[] taken = [];

    /// <summary>
    /// How many of the strips left, given the threads, the next band takes, where a test fixes the cut; by default the bands
    /// are cut by their work (<see cref="Plan"/>).
    /// </summary>
    internal static Func<int, int, int>? BandStrips { get; set; }

    static Bands() => StaticState.OnReset(() => BandStrips = null);

    /// <summary>
    /// How many threads fill a frame at most, the caller's among them: one draws every frame on the caller's thread. Set
    /// before the first frame is shared out, as the threads that help are started once.
    /// </summary>
    internal static int Threads
    {
        get => ThreadCount;
        set => ThreadCount = helpers > 0 ? throw new InvalidOperationException("The threads that help are already started.")
            : Math.Clamp(value, 1, Math.Min(MostThreads, Environment.ProcessorCount));
    }

    /// <summary>How long the caller, its own bands done, last waited for the other threads to finish theirs.</summary>
    internal static TimeSpan LastWait { get; set; }

    /// <summary>How many bands the last frame shared out was cut into.</summary>
    internal static int LastBands { get; private set; }

    /// <summary>
    /// Cuts the strips of a frame, given the work in each, into bands, and returns how many. The bands shrink as the work
    /// runs out: a call that spans several bands is set up in each of them, so the first are long, and the last are short,
    /// so that no thread is left with much to do alone. Each takes about a share of the work left for each thread, and the
    /// work of <see cref="LeastStrips"/> average strips at least, unless less is left: it ends before a strip that would take
    /// it further past that than it falls short, so that a strip of much work is a band of its own. Where every strip holds
    /// the same work, each band is about a share of the strips left, and that many at least.
    /// </summary>
    internal static int Plan(ReadOnlySpan<float> work, int threads, Span<int> ends)
    {
        float total = 0;
        foreach (float strip in work)
            total += strip;
        float least = LeastStrips * total / Math.Max(1, work.Length);
        float left = total;
        int bands = 0;
        for (int next = 0; next < work.Length; bands++)
        {
            // A little under, so that strips of equal work come out in whole shares however the sums round.
            float share = Math.Max(left / threads, least) * (1 - 1e-4f), taken = work[next++];
            while (next < work.Length && taken < share && taken + work[next] - share <= share - taken)
                taken += work[next++];
            ends[bands] = next;
            left -= taken;
        }
        return bands;
    }

    /// <summary>
    /// Clears a region of a canvas to a colour and plays a recorded frame over it: shared out among the threads where
    /// <paramref name="shared"/> and the canvas allows, else on the caller's thread alone.
    /// </summary>
    /// <param name="calls">What the frame's calls fill, by which its threads are chosen and its bands cut; without it, its rows.</param>
    public static void Fill(SKCanvas canvas, IntPtr picture, SKRegion region, SKColor color, bool shared, IStripWork? calls = null)
    {
        if (shared && Play(canvas, picture, region, calls, color))
            return;
        canvas.Save();
        canvas.ClipRegion(region);
        canvas.Clear(color);
        DrawPicture(canvas.Handle, picture, IntPtr.Zero, IntPtr.Zero);
        canvas.Restore();
    }

    /// <summary>
    /// Plays a recorded frame into the pixels of <paramref name="canvas"/> within <paramref name="region"/>, each band
    /// cleared first to <paramref name="clear"/> if it is given, and returns once all of them are done; or returns false if
    /// the canvas does not draw straight into memory with nothing of its own in place, and the frame is best played onto
    /// the canvas itself, having drawn at most the clear of the region's first strip. Unless a colour is to be cleared to,
    /// something must have been drawn through the canvas first, so that it holds the pixels that are now to be changed.
    /// </summary>
    /// <param name="calls">What the frame's calls fill, by which its threads are chosen and its bands cut; without it, its rows.</param>
    public static bool Play(SKCanvas canvas, IntPtr picture, SKRegion region, IStripWork? calls = null, SKColor? clear = null)
    {
        if (!MayTarget(canvas))
            return false;
        const int Rows = Painter.StripRows;
        if (clear is { } color)
        {
            // Through the canvas itself, before its pixels are looked for, as a surface moves to new ones when it is first
            // drawn on while a snapshot of the old is held: the first strip, which the caller's own band holds.
            var top = region.Bounds.Top / Rows * Rows;
            canvas.Save();
            canvas.ClipRegion(region);
            canvas.ClipRect(SKRect.Create(0, top, canvas.DeviceClipBounds.Right, Rows));
            canvas.Clear(color);
            canvas.Restore();
        }
        if (TargetOf(canvas) is not { } pixels)
            return false;

        var box = region.Bounds;
        int strips = (pixels.Height + Rows - 1) / Rows;
        int first = Math.Max(0, box.Top / Rows), last = Math.Min(strips - 1, (box.Bottom - 1) / Rows);
        if (queue.Length < strips)
        {
            (queue, queuedWork, stripWork, bandEnds) = (new int[strips], new float[strips], new float[strips], new int[strips]);
            // As taken in the frames so far, so that a thread that wakes late takes none of them.
            taken = new long[strips];
            taken.AsSpan().Fill(ticket >> 16);
        }
        int count = 0;
        for (int strip = first; strip <= last; strip++)
        {
            if (region.Intersects(SKRectI.Create(0, strip * Rows, pixels.Width, Rows)))
                queue[count++] = strip;
        }
        if (count == 0)
            return true;

        (frame, clip) = (picture, region.Handle);
        (background, clears) = (clear is { } fill ? (uint)fill : 0, clear is not null);
        if (helpers < ThreadCount - 1)
            StartHelpers();

        int bands = LastBands = CutBands(count, strips, calls, box);
        stripsLeft = count;
        Done.Reset();
        long number = (ticket >> 16) + 1;
        Interlocked.Exchange(ref ticket, number << 16 | (long)bands);
        // A thread is woken for each band but the caller's first: one that woke to find nothing left would cost as much. A
        // change within one band is the caller's alone; a semaphore cannot be released by none.
        if (Math.Min(helpers, bands - 1) is > 0 and int woken)
            Wake.Release(woken);
        TakeBands(0);
        long doneAt = Stopwatch.GetTimestamp();
        Done.Wait();
        LastWait = Stopwatch.GetElapsedTime(doneAt);
        (frame, clip) = (IntPtr.Zero, IntPtr.Zero);
        return true;
    }

    /// <summary>Whether a canvas may be one whose pixels the bands fill, as far as can be told without drawing through it.</summary>
    static bool MayTarget(SKCanvas canvas) =>
        ThreadCount >= 2 && canvas.TotalMatrix.IsIdentity && canvas.SaveCount == 1 && canvas.Surface is { Context: null };

    /// <summary>Cuts the queued strips of a region within <paramref name="box"/> into bands, into <see cref="bandEnds"/>; returns how many.</summary>
    static int CutBands(int count, int strips, IStripWork? calls, SKRectI box)
    {
        if (BandStrips is { } cut)
        {
            int bands = 0;
            for (int next = 0; next < count; bands++)
                bandEnds[bands] = next += Math.Clamp(cut(count - next, ThreadCount), 1, count - next);
            return bands;
        }
        var queued = queuedWork.AsSpan(0, count);
        if (calls is null)
        {
            // Where the calls are not known, each of the region's pixels is filled once at least.
            for (int k = 0; k < count; k++)
            {
                int top = queue[k] * Painter.StripRows, rowsIn = Math.Min(box.Bottom, top + Painter.StripRows) - Math.Max(box.Top, top);
                queued[k] = (float)box.Width * rowsIn + CallSetupPixels;
            }
        }
        else
        {
            var work = stripWork.AsSpan(0, strips);
            work.Clear();
            calls.AddStripWork(work, Painter.StripRows, CallSetupPixels);
            for (int k = 0; k < count; k++)
                // A strip that no call is known to touch still has its clip set up and its pixels filled.
                queued[k] = work[queue[k]] + CallSetupPixels;
        }
        float total = 0;
        foreach (float strip in queued)
            total += strip;
        int threads = ThreadsFor(total, ThreadCount);
        if (threads > 1)
            return Plan(queued, threads, bandEnds);
        bandEnds[0] = count;
        return 1;
    }

    /// <summary>The fewest threads, of those there are, that give each about <see cref="ThreadWork"/> of a frame's work.</summary>
    internal static int ThreadsFor(float work, int threads) =>
        work > ThreadWork ? (int)Math.Min(threads, MathF.Ceiling(work / ThreadWork)) : 1;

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
        if (!MayTarget(canvas) || canvas.Surface?.PeekPixels(Pixels) != true || Pixels.Height <= Painter.StripRows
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
    /// Plays the band of the thread's own number, if the frame has one and nobody has taken it, and then the others that
    /// nobody has taken, first to last, until none is left.
    /// </summary>
    static void TakeBands(int thread)
    {
        long now = Volatile.Read(ref ticket);
        long number = now >> 16;
        int bands = (int)(now & 0xFFFF);
        if (thread < bands && Take(thread, number))
            Play(thread, thread);
        for (int next = 0; next < bands; next++)
        {
            if (Take(next, number))
                Play(next, thread);
        }
    }

    /// <summary>Takes a band of a frame, unless it has been taken in that frame or a later one.</summary>
    static bool Take(int band, long number)
    {
        long last = Volatile.Read(ref taken[band]);
        return last < number && Interlocked.CompareExchange(ref taken[band], number, last) == last;
    }

    /// <summary>Plays a band of the frame on a thread's canvas.</summary>
    static void Play(int band, int thread)
    {
        // The strips between two that the frame changes hold nothing of the region, so one clip serves the run.
        const int Rows = Painter.StripRows;
        int from = band == 0 ? 0 : bandEnds[band - 1], to = bandEnds[band];
        int top = queue[from] * Rows, bottom = (queue[to - 1] + 1) * Rows;
        var canvas = target!.Canvases[thread];
        Save(canvas);
        var rows = SKRect.Create(0, top, target.Width, bottom - top);
        ClipRect(canvas, ref rows, (int)SKClipOperation.Intersect, antialias: false);
        ClipRegion(canvas, clip, (int)SKClipOperation.Intersect);
        if (clears)
            Clear(canvas, background);
        DrawPicture(canvas, frame, IntPtr.Zero, IntPtr.Zero);
        Restore(canvas);
        if (Interlocked.Add(ref stripsLeft, from - to) == 0)
            Done.Set();
    }

    // The threads' canvases are worked on from several threads, which the wrappers are not made for.
    [DllImport(Skia, EntryPoint = "sk_canvas_save")]
    static extern int Save(IntPtr canvas);

    [DllImport(Skia, EntryPoint = "sk_canvas_restore")]
    static extern void Restore(IntPtr canvas);

    [DllImport(Skia, EntryPoint = "sk_canvas_clip_rect_with_operation")]
    static extern void ClipRect(IntPtr canvas, ref SKRect rect, int operation, [MarshalAs(UnmanagedType.I1)] bool antialias);

    [DllImport(Skia, EntryPoint = "sk_canvas_clear")]
    static extern void Clear(IntPtr canvas, uint color);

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
