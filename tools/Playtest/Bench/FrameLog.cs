using System.Globalization;
using System.Text;

namespace Cloudpeak.Playtest.Bench;

/// <summary>
/// The file that the real window writes how long each of its frames worked into (its --frame-times), read as it grows: each
/// take returns the frames that have come since the last.
/// </summary>
sealed class FrameLog : IDisposable
{
    /// <summary>The window writes its lines in batches, within half a second.</summary>
    const int FlushMs = 600;

    readonly string path = Path.Combine(Directory.CreateTempSubdirectory("cloudpeak-frames-").FullName, "frames.txt");
    long read;

    /// <summary>What the window is to be started with to write the file.</summary>
    public string[] Arguments => ["--frame-times", path];

    /// <summary>The milliseconds that each frame worked since the last take, once the window has written them out.</summary>
    public List<double> Take()
    {
        Thread.Sleep(FlushMs);
        if (!File.Exists(path))
            return [];
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        file.Position = read;
        var bytes = new byte[file.Length - read];
        file.ReadExactly(bytes);
        // A line that is still being written waits for the next take.
        int end = Array.LastIndexOf(bytes, (byte)'\n') + 1;
        read += end;
        return [.. Encoding.ASCII.GetString(bytes, 0, end).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => double.Parse(line, CultureInfo.InvariantCulture))];
    }

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
}
