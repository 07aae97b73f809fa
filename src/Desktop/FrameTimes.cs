using System.Diagnostics;
using System.Globalization;

namespace Cloudpeak.Desktop;

/// <summary>
/// Writes how long each tick of the frame loop worked, from taking the events to showing the frame, in milliseconds, a line
/// each: what the player waits for, measured where the player runs it. Lines reach the file in batches, so that a reader
/// sees them within half a second and the writing costs nothing that shows.
/// </summary>
sealed class FrameTimes : IDisposable
{
    const int LinesPerFlush = 30;

    readonly StreamWriter file;
    int unflushed;

    FrameTimes(string path) =>
        file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete));

    /// <summary>A writer to the file given, or none where no file is given.</summary>
    public static FrameTimes? To(FileInfo? path) => path is null ? null : new FrameTimes(path.FullName);

    /// <summary>Adds a tick that began at the timestamp given and has just ended.</summary>
    public void Add(long started)
    {
        file.WriteLine(Stopwatch.GetElapsedTime(started).TotalMilliseconds.ToString("0.###", CultureInfo.InvariantCulture));
        if (++unflushed < LinesPerFlush)
            return;
        file.Flush();
        unflushed = 0;
    }

    public void Dispose() => file.Dispose();
}
