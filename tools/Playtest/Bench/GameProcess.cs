using System.Diagnostics;
using System.Globalization;

namespace Cloudpeak.Playtest.Bench;

/// <summary>The window's process, read through /proc.</summary>
sealed class GameProcess(Process process) : IDisposable
{
    const double TicksPerSecond = 100;
    const string Title = "云峰开宗录";

    /// <summary>The name under which what threads that ended took is counted.</summary>
    public const string EndedThreads = "(ended)";

    string? id;

    public int Pid => process.Id;

    public bool HasExited => process.HasExited;

    /// <summary>The most memory that the process has held at once.</summary>
    public long PeakBytes => StatusKilobytes("VmHWM") * 1024;

    /// <summary>The memory that the process holds now.</summary>
    public long ResidentBytes => StatusKilobytes("VmRSS") * 1024;

    public string? Id(VirtualScreen screen, bool quiet = false)
    {
        if (id is not null)
            return id;
        string found = screen.Run("xdotool", "search", "--pid", $"{process.Id}", "--name", Title).Trim();
        id = found.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault();
        return id ?? (quiet ? null : throw new PlaytestException("The window cannot be found."));
    }

    /// <summary>Where the window lies on the screen, and its size in pixels.</summary>
    public (int X, int Y, int Width, int Height) Geometry(VirtualScreen screen)
    {
        string geometry = screen.Run("xdotool", "getwindowgeometry", "--shell", Id(screen)!);
        int Read(string key) =>
            geometry.Split('\n').FirstOrDefault(line => line.StartsWith(key + "=", StringComparison.Ordinal)) is { } line
                ? int.Parse(line[(key.Length + 1)..], CultureInfo.InvariantCulture)
                : throw new PlaytestException(process.HasExited ? $"The game ended (exit code {process.ExitCode})." : "The window has no geometry.");
        return (Read("X"), Read("Y"), Read("WIDTH"), Read("HEIGHT"));
    }

    /// <summary>The share of one core that all the process's threads took together, over some seconds of real time.</summary>
    public double CpuPercent(int seconds) => CpuPercentByThread(seconds).Values.Sum();

    /// <summary>
    /// The share of one core that each of the process's threads took over some seconds of real time, by the thread's name
    /// (threads of one name together): utime and stime of every thread under /proc/PID/task. What threads that ended
    /// meanwhile took is counted too, from the process's own times, which hold theirs.
    /// </summary>
    public Dictionary<string, double> CpuPercentByThread(int seconds) => CpuPercentByThread(() => Thread.Sleep(seconds * 1000));

    /// <summary>The same, over the real time that an action takes.</summary>
    public Dictionary<string, double> CpuPercentByThread(Action during)
    {
        var (before, wholeBefore) = (ThreadTicks(), ProcessTicks());
        var clock = Stopwatch.StartNew();
        during();
        var (after, wholeAfter) = (ThreadTicks(), ProcessTicks());
        double elapsed = clock.Elapsed.TotalSeconds;
        double Percent(long ticks) => ticks / TicksPerSecond / elapsed * 100;
        var byName = after.GroupBy(thread => thread.Value.Name)
            .ToDictionary(group => group.Key, group => group.Sum(thread =>
                Percent(thread.Value.Ticks - (before.TryGetValue(thread.Key, out var was) ? was.Ticks : 0))));
        // The process's times are read apart from its threads', so a thread that runs on may put a tick between them.
        double ended = Percent(wholeAfter - wholeBefore) - byName.Values.Sum();
        if (ended > 0)
            byName[EndedThreads] = ended;
        return byName;
    }

    public void Dispose()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }

    /// <summary>Each thread's name and its user and system time, from its stat.</summary>
    Dictionary<int, (string Name, long Ticks)> ThreadTicks()
    {
        var threads = new Dictionary<int, (string, long)>();
        foreach (var task in new DirectoryInfo($"/proc/{process.Id}/task").EnumerateDirectories())
        {
            if (ReadStat(Path.Combine(task.FullName, "stat")) is { } stat)
                threads[int.Parse(task.Name, CultureInfo.InvariantCulture)] = stat;
        }
        return threads;
    }

    /// <summary>The user and system time of the whole process, the threads that have ended included.</summary>
    long ProcessTicks() => ReadStat($"/proc/{process.Id}/stat")?.Ticks ?? throw new PlaytestException("The window has ended.");

    /// <summary>The name and the user and system time in a stat file: fields 14 and 15, after the name in brackets.</summary>
    static (string Name, long Ticks)? ReadStat(string file)
    {
        string stat;
        try
        {
            stat = File.ReadAllText(file);
        }
        catch (IOException)
        {
            return null; // the thread has ended
        }
        int open = stat.IndexOf('('), close = stat.LastIndexOf(')');
        string[] fields = stat[(close + 2)..].Split(' ');
        return (stat[(open + 1)..close],
            long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture));
    }

    long StatusKilobytes(string key)
    {
        string line = File.ReadLines($"/proc/{process.Id}/status").First(line => line.StartsWith(key + ":", StringComparison.Ordinal));
        return long.Parse(line[(key.Length + 1)..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
    }
}
