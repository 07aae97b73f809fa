using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Cloudpeak.Desktop;

/// <summary>
/// Tells a plain file from a named pipe, a socket or a folder in its place, without waiting on it. Opening a named pipe waits
/// until another program opens its other end, so a pipe where the game keeps a file would hold the start for good.
/// </summary>
static partial class PlainFile
{
    // The system's codes: a pipe that nobody reads, and a folder.
    const int NoReader = 6, IsFolder = 21;

    /// <summary>
    /// Whether the path holds something other than a plain file. Nothing there, or what cannot be opened for another reason,
    /// is left to the open that follows to report.
    /// </summary>
    public static bool IsOther(string path)
    {
        if (ProbeFlags() is not { } flags)
            return false;

        int descriptor;
        try
        {
            descriptor = Open(path, flags);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }

        if (descriptor < 0)
            return Marshal.GetLastPInvokeError() is NoReader or IsFolder;

        // A pipe with a reader, or a socket, opens; neither can seek.
        using var opened = new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Write, bufferSize: 0);
        return !opened.CanSeek;
    }

    /// <summary>Write only, without waiting, without taking a terminal, and closed in a program that the game starts.</summary>
    static int? ProbeFlags() =>
        OperatingSystem.IsLinux() ? 0x1 | 0x800 | 0x100 | 0x80000
        : OperatingSystem.IsMacOS() ? 0x1 | 0x4 | 0x20000 | 0x1000000
        : null;

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);
}
