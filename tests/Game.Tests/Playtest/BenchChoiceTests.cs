/*
 * Checks how BenchCommand.Chosen turns words into benchmark names, using the real catalogue, so a
 * benchmark added or renamed there can change the expected lists.
 */
using Cloudpeak.Playtest;
using Cloudpeak.Playtest.Bench;
using Cloudpeak.Playtest.Driving;

namespace Cloudpeak.Tests.Playtest;

/// <summary>Which benchmarks the words given to the bench pick, a group of them among those words.</summary>
public sealed class BenchChoiceTests
{
    static readonly string[] Catalogued = [.. Catalogue.Of<BenchmarkAttribute, Func<Driver, IEnumerable<Measure>>>().Keys];

    /// <summary>
    /// No word picks the whole catalogue, "=" one exact name, a bare word the names that contain
    /// it, and "+" a group, whatever its case. Names come in the order of the words and a group's
    /// in its own order; in the last case Bands, picked twice, appears once and in the group's
    /// place.
    /// </summary>
    [Theory]
    [InlineData("", "*")]
    [InlineData("=Window", "Window")]
    [InlineData("Window", "GlWindow Window WindowBands WindowFrames WindowLongPlay WindowScreens WindowSession")]
    [InlineData("+window", "WindowScreens Window GlWindow WindowFrames Bands WindowBands WindowSession WindowLongPlay")]
    [InlineData("+WINDOW =Start", "WindowScreens Window GlWindow WindowFrames Bands WindowBands WindowSession WindowLongPlay Start")]
    [InlineData("=Bands +window", "WindowScreens Window GlWindow WindowFrames Bands WindowBands WindowSession WindowLongPlay")]
    public void The_words_pick_the_benchmarks_and_a_group_keeps_its_order(string words, string picked)
    {
        var chosen = BenchCommand.Chosen(Catalogued, words.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        Assert.Equal(picked == "*" ? Catalogued : picked.Split(' '), chosen);
    }

    [Fact]
    public void A_group_that_is_not_there_is_told_with_those_that_are()
    {
        var failure = Assert.Throws<PlaytestException>(() => BenchCommand.Chosen(Catalogued, ["+screens"]));
        Assert.Contains("+window", failure.Message);
    }

    [Fact]
    public void Every_group_names_benchmarks_that_are_there() =>
        Assert.All(BenchCommand.Groups.Values.SelectMany(members => members), member => Assert.Contains(member, Catalogued));
}
