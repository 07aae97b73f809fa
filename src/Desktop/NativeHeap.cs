using System.Diagnostics;
using System.Runtime.InteropServices;
using Cloudpeak.Engine.Drawing;
using Cloudpeak.Engine.Platform;

namespace Cloudpeak.Desktop;

/// <summary>
/// The C library's heap, set up for a process that makes and frees large pictures for hours. The pixels of a picture are
/// one large block each, and Linux's usual C library raises the size from which it maps such a block on its own whenever one
/// is freed. After that the pixels are cut from the heaps that the drawing threads share, and the holes that they leave there
/// are kept: the window's resident memory climbed for as long as the game was played. With the size fixed, every large block
/// is mapped on its own and given back whole when the picture is dropped. The size is fixed well below the one that the library
/// starts with, so that the rasters of texts and icons, tens of KiB each and made and dropped all the time, are mapped apart too
/// rather than left as holes between the heap's small blocks.
/// </summary>
static partial class NativeHeap
{
    /// <summary>The option of <c>mallopt</c> that fixes the size, and the size: a label's raster of a line or two, or an icon's.</summary>
    const int MmapThreshold = -3, ThresholdBytes = 32 << 10;

    /// <summary>
    /// The heap is swept at most this often while frames are drawn: a sweep takes a few milliseconds, on a thread of its own,
    /// and the free pages that it gives back are otherwise held through the bursts of the screens that open meanwhile.
    /// </summary>
    static readonly TimeSpan SweepEvery = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Without rasters dropped since the last sweep, the heap is still swept if this much lies free among its small blocks:
    /// what a screen's texts and pictures made and freed while being drawn is kept there too.
    /// </summary>
    const long SweepFreeBytes = 8 << 20;

    static bool usual;

    /// <summary>Whether a frame of more than slow motion has been drawn since the last sweep.</summary>
    static bool drawnSinceSweep;

    static long droppedAtSweep;
    static long sweptAt;
    static int sweeping;

    /// <summary>
    /// Sets the heap up; first thing in the program, before it starts threads of its own and makes its first large blocks.
    /// The heap's arenas, one for each thread that it has not seen, are left as the library makes them: kept to two, the
    /// drawing threads waited on each other's blocks, and a fight's frames and the victory's took half as long again.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux() || usual)
            return;

        try
        {
            if (SetOption(MmapThreshold, ThresholdBytes) == 0)
                Log.Warning("The C library's heap cannot be set to give large blocks back.");
            else
                usual = true;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library than the usual one, which keeps its heap its own way.
        }
    }

    /// <summary>
    /// After a frame, every few seconds: on another thread, gives the whole free pages among the small blocks back to the
    /// system, if the cache has dropped rasters since the last sweep or much lies free. The small rasters of texts and icons,
    /// freed in the midst of blocks still in use, otherwise leave holes that the process keeps, and its memory crept up screen
    /// by screen. Frames of slow motion alone, which draw again a few pixels of what has drifted, make and free next to
    /// nothing: after the sweep that follows the last other frame, a window at rest is not swept again.
    /// </summary>
    public static void SweepIfWorthIt(bool slowMotionOnly)
    {
        drawnSinceSweep |= !slowMotionOnly;
        if (!usual || Volatile.Read(ref sweeping) != 0 || Stopwatch.GetElapsedTime(sweptAt) < SweepEvery)
            return;

        bool dropped = DrawingMemory.RastersDropped != droppedAtSweep;
        // Taken as one step with the check, as a sweep asked at once may start from another thread meanwhile.
        if (!dropped && !drawnSinceSweep || Interlocked.CompareExchange(ref sweeping, 1, 0) != 0)
            return;
        (droppedAtSweep, sweptAt, drawnSinceSweep) = (DrawingMemory.RastersDropped, Stopwatch.GetTimestamp(), false);
        Task.Run(() =>
        {
            try
            {
                if (dropped || Reading().Free >= SweepFreeBytes)
                    GiveBackFreePages(0);
            }
            finally
            {
                Volatile.Write(ref sweeping, 0);
            }
        });
    }

    /// <summary>
    /// Sweeps the heap at once, on another thread, unless a sweep is under way: when the game has let a whole screen go and
    /// is about to build the next, whose rasters would otherwise be cut from the free pages that the last one left.
    /// </summary>
    public static void SweepNow()
    {
        if (!usual || Interlocked.Exchange(ref sweeping, 1) != 0)
            return;
        (droppedAtSweep, sweptAt, drawnSinceSweep) = (DrawingMemory.RastersDropped, Stopwatch.GetTimestamp(), false);
        Task.Run(() =>
        {
            try
            {
                GiveBackFreePages(0);
            }
            finally
            {
                Volatile.Write(ref sweeping, 0);
            }
        });
    }

    /// <summary>
    /// What the C library's heap holds now, over all its arenas: the bytes in use and the bytes free among them, which the
    /// process keeps, and the bytes of the blocks mapped on their own. Zeros under another C library, or one too old to
    /// tell.
    /// </summary>
    public static (long InUse, long Free, long Mapped) Reading()
    {
        if (!usual)
            return default;
        try
        {
            var info = Info();
            return ((long)info.InUse, (long)info.Free, (long)info.MappedBytes);
        }
        catch (EntryPointNotFoundException)
        {
            return default;
        }
    }

    /// <summary>The C library's account of its heap, in its own order of fields.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct HeapInfo
    {
        public nuint Arena, FreeChunks, FastChunks, MappedBlocks, MappedBytes, MostInUse, FastFree, InUse, Free, Trimmable;
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial HeapInfo Info();

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int GiveBackFreePages(nuint pad);
}
