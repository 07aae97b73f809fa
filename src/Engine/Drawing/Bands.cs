using System.Runtime.InteropServices;
using SkiaSharp;

namespace Cloudpeak.Engine.Drawing;

/// <summary>
/// Draws a frame into pixels in memory on several threads at once. The frame is recorded, and then each thread plays it
/// into bands of rows, each clipped to its own; so the pixels come out as if drawn straight onto the one canvas. Once the
/// target is known, a frame allocates nothing.
/// </summary>
static class Bands
{
    /// <summary>
    /// Rows to a band. Thin bands share a busy middle out evenly, but each band walks through the whole recording.
    /// </summary>
    const int Rows = 32;

    /// <summary>The most threads that fill a frame, the caller's among them.</summary>
    const int MostThreads = 8;

    const string Skia = "libSkiaSharp";

    static readonly int ThreadCount = Math.Min(MostThreads, Environment.ProcessorCount);
    static readonly SKPictureRecorder Recorder = new();
    static readonly SKPixmap Pixels = new();
    static readonly SemaphoreSlim Wake = new(0);
    static readonly ManualResetEventSlim Done = new();

    static Target? target;
    static int helpers;
    static IntPtr frame;
    static int bandsLeft;

    /// <summary>The frame's number, how many bands it has and the next that nobody has taken, in one word.</summary>
    static long tickets;

    /// <summary>
    /// A canvas to record a frame on, if <paramref name="canvas"/> draws straight into memory with nothing of its own in place
    /// and <see cref="Play"/> is to be called once it is drawn; else null, and the frame is best drawn onto the canvas itself.
    /// Something must have been drawn through the canvas first, so that it holds the pixels that are now to be changed.
    /// </summary>
    public static SKCanvas? BeginRecording(SKCanvas canvas)
    {
        if (TargetOf(canvas) is not { } bands)
            return null;
        return Recorder.BeginRecording(new SKRect(0, 0, bands.Width, bands.Height));
    }

    /// <summary>Fills the pixels with what was recorded, and returns once all of them are done.</summary>
    public static void Play()
    {
        frame = EndRecording(Recorder.Handle);
        try
        {
            for (; helpers < ThreadCount - 1; helpers++)
                new Thread(Help) { IsBackground = true, Name = $"Drawing {helpers + 1}" }.Start();

            int count = target!.Surfaces.Length;
            bandsLeft = count;
            Done.Reset();
            long number = (tickets >> 32) + 1;
            Interlocked.Exchange(ref tickets, number << 32 | (long)count << 16);
            Wake.Release(Math.Min(helpers, count - 1));
            TakeBands();
            Done.Wait();
        }
        finally
        {
            UnrefPicture(frame);
            frame = IntPtr.Zero;
        }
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
            Wake.Wait();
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
            DrawPicture(target!.Surfaces[band].Canvas.Handle, frame, IntPtr.Zero, IntPtr.Zero);
            if (Interlocked.Decrement(ref bandsLeft) == 0)
                Done.Set();
        }
    }

    // Through the wrapper a finished recording would cost an object a frame, so the picture is kept by its handle.
    [DllImport(Skia, EntryPoint = "sk_picture_recorder_end_recording")]
    static extern IntPtr EndRecording(IntPtr recorder);

    [DllImport(Skia, EntryPoint = "sk_canvas_draw_picture")]
    static extern void DrawPicture(IntPtr canvas, IntPtr picture, IntPtr matrix, IntPtr paint);

    [DllImport(Skia, EntryPoint = "sk_picture_unref")]
    static extern void UnrefPicture(IntPtr picture);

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
