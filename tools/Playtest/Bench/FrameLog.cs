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

    readonly string folder = Directory.CreateTempSubdirectory("cloudpeak-frames-").FullName;
    readonly List<(string Name, int From, int To)> spans = [];
    long read;
    int frames;

    string FramePath => Path.Combine(folder, "frames.txt");

    string CausesPath => Path.Combine(folder, "causes.txt");

    /// <summary>What the window is to be started with to write the file, and what its slow frames spent their time on.</summary>
    public string[] Arguments => ["--frame-times", FramePath, "--frame-causes", CausesPath];

    /// <summary>What the frames that are taken from now on are of, as the list of slow frames names them.</summary>
    public string Screen { get; set; } = Between;

    /// <summary>The frames that no screen was timed on, such as those that close one.</summary>
    public const string Between = "between";

    /// <summary>
    /// Writes what each slow frame so far spent its time on, as the window said, after the name of the screen that it was
    /// taken on.
    /// </summary>
    public void WriteCauses(string file)
    {
        if (!File.Exists(CausesPath))
            return;
        string ScreenOf(int frame) => spans.FirstOrDefault(span => frame >= span.From && frame < span.To).Name ?? Between;
        using var causes = new FileStream(CausesPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(causes);
        File.WriteAllLines(file, reader.ReadToEnd().Split('\n').Select(line =>
            line.StartsWith("frame ", StringComparison.Ordinal) && int.TryParse(line.Split(' ')[1], CultureInfo.InvariantCulture, out int frame)
                ? $"{ScreenOf(frame)} {line}" : line));
    }

    /// <summary>The milliseconds that each frame worked since the last take, once the window has written them out.</summary>
    public List<double> Take()
    {
        Thread.Sleep(FlushMs);
        if (!File.Exists(FramePath))
            return [];
        using var file = new FileStream(FramePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        file.Position = read;
        var bytes = new byte[file.Length - read];
        file.ReadExactly(bytes);
        // A line that is still being written waits for the next take.
        int end = Array.LastIndexOf(bytes, (byte)'\n') + 1;
        read += end;
        List<double> taken = [.. Encoding.ASCII.GetString(bytes, 0, end).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => double.Parse(line, CultureInfo.InvariantCulture))];
        // The window numbers its frames from one.
        spans.Add((Screen, frames + 1, frames + 1 + taken.Count));
        frames += taken.Count;
        return taken;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
