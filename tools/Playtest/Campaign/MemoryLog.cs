using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Microsoft.Win32.SafeHandles;
using Cloudpeak.Desktop;
using Cloudpeak.Engine.Drawing;
using SkiaSharp;

namespace Cloudpeak.Playtest.Campaign;

/// <summary>
/// The process's resident memory, all threads together, read from /proc every few seconds of real time and at each milestone,
/// with how far the play had come; and whether it stayed flat from one stretch of play to the next.
/// </summary>
sealed class MemoryLog(TextWriter output, TimeSpan every, Func<long> framesDrawn)
{
    const double KibibytesAMebibyte = 1024;

    /// <summary>How far the process's peak rises before it is told of between the usual readings.</summary>
    const long PeakStepKibibytes = 1024;

    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly List<MemorySample> samples = [];
    TimeSpan nextAt;
    int milestonesSeen;
    long peakSeen;

    /// <summary>
    /// Reads the memory if it is time, if a milestone has been reached since the last reading, or if the process's peak has
    /// risen since: then it first says what the play was doing and what the window showed, for the peak of a stretch mostly
    /// lies between two readings.
    /// </summary>
    public void Look(Journal journal, Func<string>? showing = null)
    {
        long peak = Kibibytes("VmHWM");
        if (peak - peakSeen >= PeakStepKibibytes)
        {
            output.WriteLine($"peak   {Clock(clock.Elapsed)} {Clock(journal.PlayTime)}  rose to {Mebibytes(peak):0} MiB from"
                + $" {Mebibytes(peakSeen):0} in {journal.LastDeed?.ToString() ?? "no deed"}, showing {showing?.Invoke() ?? "?"},"
                + $" {Mebibytes(DrawingMemory.BackgroundRasterBytes >> 10):0} MiB of rasters in the making");
            Take(journal);
        }
        else if (clock.Elapsed >= nextAt || journal.Milestones.Count != milestonesSeen)
        {
            Take(journal);
        }
    }

    public void Take(Journal journal)
    {
        milestonesSeen = journal.Milestones.Count;
        nextAt = clock.Elapsed + every;
        peakSeen = Math.Max(peakSeen, Kibibytes("VmHWM"));
        var heap = HostedWindow.NativeHeapReading;
        var resident = ProcessStatus.Resident();
        Add(new MemorySample(clock.Elapsed, journal.PlayTime, journal.LastMilestone, resident.Resident, Kibibytes("VmHWM"),
            GC.GetTotalMemory(forceFullCollection: false) >> 10, GC.GetGCMemoryInfo().TotalCommittedBytes >> 10,
            DrawingMemory.RasterBytes >> 10, framesDrawn(), Sprite.Kept.Loaded, Sprite.Kept.Reads,
            (SKGraphics.GetFontCacheUsed() + SKGraphics.GetResourceCacheTotalBytesUsed()) >> 10, heap.InUse >> 10, heap.Free >> 10,
            heap.Mapped >> 10, GC.CollectionCount(GC.MaxGeneration), (long)GC.GetTotalPauseDuration().TotalMilliseconds, Pooled(),
            resident.Anonymous, resident.FileBacked, resident.Shared));
    }

    /// <summary>Keeps a reading and prints it on a line of its own.</summary>
    public void Add(MemorySample sample)
    {
        if (samples.Count == 0)
        {
            output.WriteLine(Settings());
            output.WriteLine("memory    real     play  milestone              rss  peak  heap    gc rasters MiB   frames  sprites  reads"
                + "  skia  C heap, free, mapped MiB  full GCs  paused ms  pooled  anon  file shmem");
        }

        samples.Add(sample);
        output.WriteLine($"memory {Clock(sample.Real)} {Clock(sample.Play)}  {sample.Milestone,-20} {Mebibytes(sample.Resident),5:0}"
            + $" {Mebibytes(sample.Peak),5:0} {Mebibytes(sample.Heap),5:0} {Mebibytes(sample.Committed),5:0} {Mebibytes(sample.Rasters),7:0}"
            + $" {sample.Frames,12} {sample.Sprites,8} {sample.SpriteReads,6}"
            + $" {Mebibytes(sample.Skia),5:0} {Mebibytes(sample.NativeInUse),7:0} {Mebibytes(sample.NativeFree),5:0} {Mebibytes(sample.NativeMapped),7:0} {sample.FullCollections,9} {sample.PausedMilliseconds,10} {sample.Pooled,7}"
            + $" {Mebibytes(sample.Anonymous),5:0} {Mebibytes(sample.FileBacked),5:0} {Mebibytes(sample.Shared),5:0}");
    }

    /// <summary>The GC's own reading of the settings that the window is tuned with, and where they came from.</summary>
    static string Settings()
    {
        var used = GC.GetConfigurationVariables();
        object budget = used.GetValueOrDefault("GCGen0MaxBudget", 0L), conserve = used.GetValueOrDefault("GCConserveMem", 0L);
        object large = used.GetValueOrDefault("LOHThreshold", 0L), region = used.GetValueOrDefault("GCRegionSize", 0L);
        return $"memory settings: young generation at most {Convert.ToInt64(budget, CultureInfo.InvariantCulture) >> 10} KiB"
            + $" (configured: {AppContext.GetData("System.GC.Gen0MaxBudget") ?? "none"}), conserve memory {conserve}"
            + $" (configured: {AppContext.GetData("System.GC.ConserveMemory") ?? "none"}), arrays kept apart from"
            + $" {Convert.ToInt64(large, CultureInfo.InvariantCulture) >> 10} KiB (configured: {AppContext.GetData("System.GC.LOHThreshold") ?? "none"}),"
            + $" regions of {Convert.ToInt64(region, CultureInfo.InvariantCulture) >> 10} KiB (configured: {AppContext.GetData("System.GC.RegionSize") ?? "none"}),"
            + $" server GC {GCSettings.IsServerGC}, latency {GCSettings.LatencyMode}";
    }

    /// <summary>The most resident memory that the process has held, in MiB.</summary>
    public double PeakMebibytes => Mebibytes(Kibibytes("VmHWM"));

    /// <summary>
    /// Prints the most resident memory in each stretch of play that ends at one of the milestones, the most of all, and the
    /// least room that a later stretch left under a share above the first's. Throws if the most of a later stretch lies more
    /// than that share above the first's. Where a later stretch lies closer to that bound than the spread given, which runs of
    /// the same code differ by, it says that the run alone does not tell, whichever side the stretch fell on.
    /// </summary>
    public void JudgeStretches(IReadOnlyList<string> ends, double share, double spreadMebibytes)
    {
        var most = new List<double>();
        int from = 0;
        long peakBefore = 0;
        foreach (string end in ends)
        {
            int to = samples.FindIndex(sample => sample.Milestone == end);
            if (to < from)
                throw new PlaytestException($"The memory was not read at the {end}.");
            // A peak between two readings shows in the process's own peak, if that rose in this stretch.
            var stretch = samples[from..(to + 1)];
            long peak = stretch[^1].Peak > peakBefore ? stretch[^1].Peak : 0;
            most.Add(Mebibytes(Math.Max(peak, stretch.Max(sample => sample.Resident))));
            (from, peakBefore) = (to + 1, stretch[^1].Peak);
        }
        output.WriteLine($"long_play_stretches_mb {string.Join(' ', most.Select(each => $"{each:0}"))} MiB (the most up to each of: {string.Join(", ", ends)})");
        output.WriteLine($"long_play_peak_rss_mb {PeakMebibytes:0} MiB (the most of all)");

        TellOpening(samples[..(samples.FindIndex(sample => sample.Milestone == ends[0]) + 1)]);

        double bound = most[0] * (1 + share);
        var (closest, closestEnd) = most.Zip(ends).Skip(1).MaxBy(each => each.First);
        double margin = bound - closest;
        output.WriteLine($"long_play_margin_mb {margin:0} MiB (the room under {share:0 %} above the first stretch's {most[0]:0}"
            + $" left by the {closestEnd}; runs of the same code differ by up to {spreadMebibytes:0} MiB in a stretch)");
        string untold = Math.Abs(margin) <= spreadMebibytes
            ? $"; that lies within the {spreadMebibytes:0} MiB by which runs of the same code differ, so this run alone does not tell"
            : "";
        if (margin < 0)
            throw new PlaytestException($"The memory grew by the {closestEnd}: to {closest:0} MiB from {most[0]:0} in the first stretch{untold}.");
        if (untold.Length > 0)
            output.WriteLine($"The {closestEnd} lies {margin:0} MiB under the bound{untold}: play it again.");
    }

    /// <summary>
    /// Prints the most of the first stretch before its first milestone, as the new game's world is first drawn, and after it.
    /// The pictures that the opening paints in the background at once are the more the busier the machine, and where they
    /// set the first stretch's most, the later ones are judged against a figure of the machine's load.
    /// </summary>
    void TellOpening(List<MemorySample> first)
    {
        int opening = first.FindIndex(sample => sample.Milestone != first[0].Milestone);
        if (opening <= 0)
            return;
        double MostOf(List<MemorySample> readings, long peakBefore) =>
            Mebibytes(Math.Max(readings[^1].Peak > peakBefore ? readings[^1].Peak : 0, readings.Max(sample => sample.Resident)));
        double before = MostOf(first[..opening], 0), after = MostOf(first[opening..], first[opening - 1].Peak);
        output.WriteLine($"long_play_opening_mb {before:0} MiB (the most before the {first[opening].Milestone}; after it, in the"
            + $" first stretch: {after:0})");
    }

    /// <summary>The panels and views that wait in the pools, without making the pools if the game has none yet.</summary>
    static int Pooled() => Stage.Root.Children.OfType<ObjectPoolManager>().FirstOrDefault()?.Pooled ?? 0;

    static double Mebibytes(long kibibytes) => kibibytes / KibibytesAMebibyte;

    static string Clock(TimeSpan time) => $"{(int)time.TotalHours,2}:{time:mm\\:ss}";

    /// <summary>A figure of the process's status, in KiB.</summary>
    static long Kibibytes(string key) => ProcessStatus.Kibibytes(key);
}

/// <summary>
/// The figures of the process's status from /proc, read after every frame that the window shows. The file is kept open and
/// read whole into one buffer each time, and a figure is found in its bytes, so that the reading leaves no garbage behind:
/// what it made at every frame would be most of what the play allocates, and would hurry on the collections that it measures.
/// </summary>
static class ProcessStatus
{
    static readonly Lock gate = new();
    static readonly SafeFileHandle file = File.OpenHandle("/proc/self/status");
    static byte[] buffer = new byte[8 << 10];

    /// <summary>The figure after a key, such as "VmRSS", in KiB.</summary>
    public static long Kibibytes(string key)
    {
        lock (gate)
        {
            return Find(Read(), key);
        }
    }

    /// <summary>
    /// The resident memory and its parts, the process's own, read from files and shared, in KiB, from one reading of the
    /// status, so that the parts add up to the whole.
    /// </summary>
    public static (long Resident, long Anonymous, long FileBacked, long Shared) Resident()
    {
        lock (gate)
        {
            var status = Read();
            return (Find(status, "VmRSS"), Find(status, "RssAnon"), Find(status, "RssFile"), Find(status, "RssShmem"));
        }
    }

    static long Find(ReadOnlySpan<byte> status, string key)
    {
        for (int at = 0; at < status.Length;)
        {
            int end = status[at..].IndexOf((byte)'\n') is >= 0 and var length ? at + length : status.Length;
            var line = status[at..end];
            if (line.Length > key.Length && line[key.Length] == ':' && IsKey(line[..key.Length], key))
                return Figure(line[(key.Length + 1)..]);
            at = end + 1;
        }

        throw new InvalidDataException($"The process's status tells no {key}.");
    }

    /// <summary>The status as it is now; the kernel makes it afresh for each read from its start.</summary>
    static ReadOnlySpan<byte> Read()
    {
        while (true)
        {
            int read = RandomAccess.Read(file, buffer, fileOffset: 0);
            if (read < buffer.Length)
                return buffer.AsSpan(0, read);
            buffer = new byte[buffer.Length * 2];
        }
    }

    static bool IsKey(ReadOnlySpan<byte> name, string key)
    {
        for (int i = 0; i < key.Length; i++)
        {
            if (name[i] != key[i])
                return false;
        }

        return true;
    }

    static long Figure(ReadOnlySpan<byte> rest)
    {
        rest = rest.TrimStart(" \t"u8);
        int digits = rest.IndexOfAnyExceptInRange((byte)'0', (byte)'9') is >= 0 and var count ? count : rest.Length;
        return long.Parse(rest[..digits], CultureInfo.InvariantCulture);
    }
}

/// <summary>
/// One reading: the real time and the play time, the milestone reached last, the resident memory, its peak so far, the GC's
/// heap, the memory that the GC holds for it and the rasters that the drawing keeps, in KiB, the frames drawn, the sprites
/// loaded and the times that one was read from its file; and, in KiB, what Skia's caches of glyphs and resources hold, and
/// the C library's heap: in use, free among it and kept, and mapped block by block; and the GC's full collections so far, and
/// how long it has held the program's threads still in all, in milliseconds; the panels and views waiting in the pools; and
/// of the resident memory, in KiB, what is the process's own, what is read from files (the program's code and libraries, the
/// fonts) and what it shares with the display.
/// </summary>
readonly record struct MemorySample(TimeSpan Real, TimeSpan Play, string Milestone, long Resident, long Peak, long Heap,
    long Committed, long Rasters, long Frames, int Sprites, long SpriteReads, long Skia = 0, long NativeInUse = 0,
    long NativeFree = 0, long NativeMapped = 0, int FullCollections = 0, long PausedMilliseconds = 0, int Pooled = 0,
    long Anonymous = 0, long FileBacked = 0, long Shared = 0);
