/*
 * Starts a new game with an empty set of rival sects, times their generation, then measures their
 * size, their knockouts and a save that holds them; the later figures need the rivals to be ready.
 */
using Cloudpeak.Contests;
using Cloudpeak.Player;

namespace Cloudpeak.Playtest.Bench;

/// <summary>What the 4160 rival sects cost.</summary>
static class ContestBench
{
    [Benchmark]
    static IEnumerable<Measure> Rivals(Driver game)
    {
        game.EnterNewGame();
        var matches = MatchManager.Instance;
        Live.Save.AllOtherZongMenData = new();

        double start = Timings.Once(matches.GenerateAllZongMenSyn);
        yield return new("rivals_main_thread", start, "ms");
        // Adds the wait to the call's own time, so the figure runs from the start of generation.
        yield return new("rivals_ready", start + Timings.Once(matches.WaitForRivals), "ms");
        yield return new("rivals_size", Live.Save.AllOtherZongMenData.CalculateSize() / 1024.0, "KiB");
        yield return new("rivals_knockouts", Timings.Of(20, matches.Mimic).Median, "ms");
        yield return new("rivals_save", Timings.Of(20, () => ArchiveManager.Instance.SaveArchive()).Median, "ms");
    }
}
