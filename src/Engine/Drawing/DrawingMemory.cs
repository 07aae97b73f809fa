using Cloudpeak.Engine.Platform;
using Cloudpeak.Engine.Scene;

namespace Cloudpeak.Engine.Drawing;

/// <summary>What the drawing keeps in memory, for a host that looks after its heap and for the figures of a long play.</summary>
public static class DrawingMemory
{
    /// <summary>The bytes of the rasters kept, their tinted copies included.</summary>
    public static long RasterBytes => RasterCache.Bytes;

    /// <summary>The bytes of the rasters being made in the background, which the budget counts beside those kept.</summary>
    public static long BackgroundRasterBytes => RasterCache.BackgroundBytes;

    /// <summary>How many frames' worth of pixels the rasters may take at most; 0, as it starts, leaves them to the budget alone.</summary>
    public static long FramesOfRasters
    {
        get => RasterCache.FramesKept;
        set => RasterCache.FramesKept = value;
    }

    /// <summary>The most that the rasters may take at the size of frame drawn last.</summary>
    public static long RasterBudget => RasterCache.FrameBudget;

    /// <summary>The bytes of rasters dropped in all, since the process started.</summary>
    public static long RastersDropped => RasterCache.Dropped;

    /// <summary>
    /// What a host that looks after its heap does when the game is about to build a whole screen anew, after it has closed
    /// the one left behind and before the first frame of the next: nothing unless a host sets it.
    /// </summary>
    public static Action? BeforeNewScreen { get; set; }

    /// <summary>The frame in which the host was last told, so that it hears at most once a frame.</summary>
    static long toldInFrame = -1;

    static DrawingMemory() => StaticState.OnReset(() => toldInFrame = -1);

    /// <summary>
    /// Tells the host that a whole screen is about to be built, now that the one before it has been let go: once a frame, as
    /// what it gives back is what the frames before have left, and a second screen built in the same frame has left nothing.
    /// </summary>
    public static void BuildingNewScreen()
    {
        if (BeforeNewScreen is not { } host || toldInFrame == Stage.FrameCount)
            return;
        toldInFrame = Stage.FrameCount;
        host();
    }
}
