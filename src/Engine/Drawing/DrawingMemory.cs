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

    /// <summary>Tells the host that a whole screen is about to be built, now that the one before it has been let go.</summary>
    public static void BuildingNewScreen() => BeforeNewScreen?.Invoke();
}
