using System.Text.RegularExpressions;
using Cloudpeak.Playtest.Campaign;
using Cloudpeak.Playtest.Driving;

namespace Cloudpeak.Tests.Playtest;

public sealed partial class WindowedCampaignTests
{
    const string FirstMap = "story of 10000", SecondMap = "story of 10001";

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
        Assert.True(long.Parse(readings[^1].Groups["frames"].Value) > 1000, "The window drew too few of the bot's frames.");
    }

    /// <summary>The readings in MiB, the first of them before the first map's end, and where the second map ended, if it did.</summary>
    [Theory]
    [InlineData(new[] { 300, 340, 330, 355, 345, 350, 338, 360 }, -1, null, "340 360 360")]
    [InlineData(new[] { 300, 340, 350, 380, 360 }, -1, "grew after the story of 10000: to 380 MiB from 340", null)]
    [InlineData(new[] { 300, 340, 300, 301, 302, 320, 325, 330, 335, 336, 337 }, -1, "climbs after the story of 10000: from 301 MiB to 336", null)]
    [InlineData(new[] { 300, 340, 350, 345, 400 }, 3, null, "340 350 400")]
    [InlineData(new[] { 300, 340 }, -1, "not read after the story of 10000", null)]
    public void The_memory_in_the_second_map_is_flat_within_the_margin(int[] mebibytes, int secondMapEnd, string? fault, string? figures)
    {
        var output = new StringWriter();
        var memory = new MemoryLog(output, TimeSpan.FromSeconds(5), () => 0);
        for (int i = 0; i < mebibytes.Length; i++)
        {
            var time = TimeSpan.FromMinutes(i);
            string milestone = i == 0 ? "first disciple" : secondMapEnd >= 0 && i >= secondMapEnd ? SecondMap : FirstMap;
            memory.Add(new MemorySample(time, time, milestone, mebibytes[i] * 1024L, mebibytes[..(i + 1)].Max() * 1024L, 0, 0));
        }

        var error = Record.Exception(() => memory.Judge(FirstMap, WindowedCampaign.MarginMebibytes, SecondMap));

        if (fault is null)
            Assert.Null(error);
        else
            Assert.Contains(fault, Assert.IsType<PlaytestException>(error).Message);
        if (figures is not null)
            Assert.Contains($"long_play_rss_mb {figures} MiB", output.ToString());
    }

    [GeneratedRegex(@"^memory +[\d:]+ +[\d:]+ +(?<milestone>.+?) +(?<rss>\d+) +\d+ +\d+ +(?<frames>\d+)$", RegexOptions.Multiline)]
    private static partial Regex Reading();

    sealed class LinuxFactAttribute : FactAttribute
    {
        public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "The virtual screen is X11's.";
    }
}
