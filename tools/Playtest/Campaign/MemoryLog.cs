using System.Diagnostics;
using System.Globalization;

namespace Cloudpeak.Playtest.Campaign;

/// <summary>
/// The process's resident memory, all threads together, read from /proc every few seconds of real time and at each milestone,
/// with how far the play had come; and whether it stayed flat after a milestone.
/// </summary>
sealed class MemoryLog(TextWriter output, TimeSpan every, Func<long> framesDrawn)
{
    const double KibibytesAMebibyte = 1024;

    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly List<MemorySample> samples = [];
    TimeSpan nextAt;
    int milestonesSeen;

    /// <summary>Reads the memory if it is time, or if a milestone has been reached since the last reading.</summary>
    public void Look(Journal journal)
    {
        if (clock.Elapsed >= nextAt || journal.Milestones.Count != milestonesSeen)
            Take(journal);
    }

    public void Take(Journal journal)
    {
        milestonesSeen = journal.Milestones.Count;
        nextAt = clock.Elapsed + every;
        Add(new MemorySample(clock.Elapsed, journal.PlayTime, journal.LastMilestone, Kibibytes("VmRSS"), Kibibytes("VmHWM"),
            GC.GetTotalMemory(forceFullCollection: false) >> 10, framesDrawn()));
    }

    /// <summary>Keeps a reading and prints it on a line of its own.</summary>
    public void Add(MemorySample sample)
    {
        if (samples.Count == 0)
            output.WriteLine("memory    real     play  milestone              rss  peak  heap MiB   frames");

        samples.Add(sample);
        output.WriteLine($"memory {Clock(sample.Real)} {Clock(sample.Play)}  {sample.Milestone,-20} {Mebibytes(sample.Resident),5:0}"
            + $" {Mebibytes(sample.Peak),5:0} {Mebibytes(sample.Heap),5:0} {sample.Frames,12}");
    }

    /// <summary>
    /// Prints the most resident memory by a milestone, the most by the end and the memory at the end. Throws if by the end, or
    /// by a later milestone if one is given, the most rose above that by more than the margin, or if the last third of the
    /// readings in between lie that much higher than the first third.
    /// </summary>
    public void Judge(string milestone, double marginMebibytes, string? until = null)
    {
        int from = samples.FindIndex(sample => sample.Milestone == milestone);
        if (from < 0 || from == samples.Count - 1)
            throw new PlaytestException($"The memory was not read after the {milestone}.");

        int to = until is null ? -1 : samples.FindIndex(sample => sample.Milestone == until);
        var after = samples[(from + 1)..(to > from ? to + 1 : samples.Count)];
        double before = Mebibytes(samples[from].Peak), most = Mebibytes(after[^1].Peak);
        output.WriteLine($"long_play_rss_mb {before:0} {most:0} {Mebibytes(samples[^1].Resident):0} MiB "
            + $"(the most by the {milestone}, the most {(to > from ? $"by the {until}" : "in all")}, at the end)");

        int third = after.Count / 3;
        if (most > before + marginMebibytes)
            throw new PlaytestException($"The memory grew after the {milestone}: to {most:0} MiB from {before:0}.");
        if (third > 0 && Median(after[^third..]) is var late && Median(after[..third]) is var early && late > early + marginMebibytes)
            throw new PlaytestException($"The memory climbs after the {milestone}: from {early:0} MiB to {late:0}.");
    }

    static double Median(List<MemorySample> some) => Mebibytes(some.Select(sample => sample.Resident).Order().ElementAt(some.Count / 2));

    static double Mebibytes(long kibibytes) => kibibytes / KibibytesAMebibyte;

    static string Clock(TimeSpan time) => $"{(int)time.TotalHours,2}:{time:mm\\:ss}";

    /// <summary>A figure of the process's status, in KiB.</summary>
    static long Kibibytes(string key)
    {
        string line = File.ReadLines("/proc/self/status").First(line => line.StartsWith(key + ":", StringComparison.Ordinal));
        return long.Parse(line[(key.Length + 1)..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
    }
}

/// <summary>
/// One reading: the real time and the play time, the milestone reached last, the resident memory, its peak so far and the
/// GC's heap, in KiB, and the frames drawn.
/// </summary>
readonly record struct MemorySample(TimeSpan Real, TimeSpan Play, string Milestone, long Resident, long Peak, long Heap, long Frames);
