using System.Text.RegularExpressions;
using Cloudpeak.Playtest.Campaign;
using Cloudpeak.Playtest.Driving;

namespace Cloudpeak.Tests.Playtest;

public sealed partial class WindowedCampaignTests
{
    /// <summary>On a virtual screen of its own, the window shows the bot's frames, and the memory is read at each milestone.</summary>
    [LinuxFact]
    public void The_first_map_is_played_in_the_window_with_the_memory_read_at_each_milestone()
    {
        Environment.SetEnvironmentVariable("DISPLAY", null);
        var output = new StringWriter();
        var journal = WindowedCampaign.Run(new DriverOptions { Seed = 1 }, element: null, MapIdType.YunHaiZong, output, verbose: false,
            every: TimeSpan.FromSeconds(5));

        var readings = Reading().Matches(output.ToString());
        Assert.Contains("story of 10000", journal.Milestones.Keys);
        Assert.All(journal.Milestones.Keys, milestone => Assert.Contains(readings, reading => reading.Groups["milestone"].Value == milestone));
        Assert.All(readings, reading => Assert.InRange(int.Parse(reading.Groups["rss"].Value), 20, 4000));
        // The resident memory's parts, read with it at once, add up to it, each rounded on its own.
        Assert.All(readings, reading => Assert.InRange(
            int.Parse(reading.Groups["anon"].Value) + int.Parse(reading.Groups["file"].Value) + int.Parse(reading.Groups["shared"].Value)
                - int.Parse(reading.Groups["rss"].Value), -3, 3));
        Assert.True(long.Parse(readings[^1].Groups["frames"].Value) > 1000, "The window drew too few of the bot's frames.");
    }

    /// <summary>
    /// The readings in MiB, each with the map that it was taken in (the first before the first map's end), and the process's
    /// own peak where it rose above them; what the judgement finds, and the most in each map and the margin that it prints,
    /// and whether it says that a margin within the spread between runs does not tell.
    /// </summary>
    [Theory]
    [InlineData(new[] { 300, 340, 330, 341, 345, 343, 338 }, new[] { 0, 0, 1, 1, 1, 2, 2 }, 0, null, "340 345 343", 12, false)]
    [InlineData(new[] { 300, 340, 330, 352, 345, 355, 338 }, new[] { 0, 0, 1, 1, 1, 2, 2 }, 0, null, "340 352 355", 2, true)]
    [InlineData(new[] { 300, 340, 330, 352, 345, 360, 338 }, new[] { 0, 0, 1, 1, 1, 2, 2 }, 0, "grew by the story of 10002: to 360 MiB from 340", "340 352 360", -3, true)]
    [InlineData(new[] { 300, 340, 330, 352, 345, 350, 338 }, new[] { 0, 0, 1, 1, 1, 2, 2 }, 380, "grew by the story of 10002: to 380 MiB from 340", "340 352 380", -23, false)]
    [InlineData(new[] { 300, 340, 330, 372, 345, 350, 338 }, new[] { 0, 0, 1, 1, 1, 2, 2 }, 0, "grew by the story of 10001: to 372 MiB from 340", "340 372 350", -15, false)]
    [InlineData(new[] { 300, 340, 330, 345 }, new[] { 0, 0, 1, 1 }, 0, "not read at the story of 10002", null, 0, false)]
    public void Each_map_peaks_within_a_share_of_the_first(int[] mebibytes, int[] maps, int lastPeak, string? fault, string? figures,
        int margin, bool untold)
    {
        var output = new StringWriter();
        var memory = new MemoryLog(output, TimeSpan.FromSeconds(5), () => 0);
        string[] ends = ["story of 10000", "story of 10001", "story of 10002"];
        for (int i = 0; i < mebibytes.Length; i++)
        {
            var time = TimeSpan.FromMinutes(i);
            bool endsMap = i + 1 == mebibytes.Length || maps[i + 1] != maps[i];
            string milestone = i == 0 ? "new game" : endsMap ? ends[maps[i]] : maps[i] == 0 ? "first fight" : ends[maps[i] - 1];
            int peak = Math.Max(mebibytes[..(i + 1)].Max(), i + 1 == mebibytes.Length ? lastPeak : 0);
            memory.Add(new MemorySample(time, time, milestone, mebibytes[i] * 1024L, peak * 1024L, 0, 0, 0, 0, 0, 0));
        }

        var error = Record.Exception(() => memory.JudgeStretches(ends, WindowedCampaign.Share, spreadMebibytes: 10));

        if (fault is null)
            Assert.Null(error);
        else
            Assert.Contains(fault, Assert.IsType<PlaytestException>(error).Message);
        if (figures is null)
            return;
        Assert.Contains($"long_play_stretches_mb {figures} MiB", output.ToString());
        Assert.Contains($"long_play_margin_mb {margin} MiB", output.ToString());
        Assert.Contains($"long_play_opening_mb 300 MiB (the most before the story of 10000; after it, in the first stretch: 340)", output.ToString());
        string told = (error?.Message ?? "") + output;
        Assert.Equal(untold, told.Contains("this run alone does not tell", StringComparison.Ordinal));
    }

    /// <summary>
    /// A figure of the process's status is the one after its own key, not after a key that it begins: "Vm" is no key, though
    /// every memory figure's begins with it.
    /// </summary>
    [LinuxFact]
    public void The_status_is_read_by_whole_keys()
    {
        Assert.Equal(Environment.ProcessId, ProcessStatus.Kibibytes("Pid"));
        // Each read is the status of its own moment, and the kernel counts each thread's pages in batches that it adds up
        // only now and then: a resident size read apart from the peak may stand a little above it, so a mebibyte is allowed.
        long resident = ProcessStatus.Kibibytes("VmRSS");
        Assert.InRange(resident, 1024, ProcessStatus.Kibibytes("VmHWM") + 1024);
        Assert.InRange(Environment.WorkingSet >> 10, resident / 2, resident * 2);
        Assert.Throws<InvalidDataException>(() => ProcessStatus.Kibibytes("Vm"));
    }

    [GeneratedRegex(@"^memory +[\d:]+ +[\d:]+ +(?<milestone>.+?) +(?<rss>\d+) +\d+ +\d+ +\d+ +\d+ +(?<frames>\d+) +\d+ +\d+ +\d+ +\d+ +\d+ +\d+ +\d+ +\d+ +\d+ +(?<anon>\d+) +(?<file>\d+) +(?<shared>\d+)$", RegexOptions.Multiline)]
    private static partial Regex Reading();

    sealed class LinuxFactAttribute : FactAttribute
    {
        public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "The virtual screen is X11's.";
    }
}
