using System.Runtime.InteropServices;
using Cloudpeak.Engine.Platform;

namespace Cloudpeak.Desktop;

/// <summary>
/// The C library's heap, set up for a process that makes and frees large pictures for hours. The pixels of a picture are
/// one large block each, and Linux's usual C library raises the size from which it maps such a block on its own whenever one
/// is freed. After that the pixels are cut from the heaps that the drawing threads share, and the holes that they leave there
/// are kept: the window's resident memory climbed for as long as the game was played. With the size fixed, every large block
/// is mapped on its own and given back whole when the picture is dropped.
/// </summary>
static partial class NativeHeap
{
    /// <summary>The option of <c>mallopt</c> that fixes the size, and the size that the library starts with.</summary>
    const int MmapThreshold = -3, ThresholdBytes = 128 << 10;

    public static void KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            if (SetOption(MmapThreshold, ThresholdBytes) == 0)
                Log.Warning("The C library's heap cannot be set to give large blocks back.");
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library than the usual one, which keeps its heap its own way.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
