/*
 * Holds the log limiter to its promise of thinning a flood of similar lines without losing the
 * count of them. Each test builds a limiter on a fake clock and a list that takes what is let
 * through, writes entries, then reads the list. Time passes only where a test advances the clock.
 * Tallies of what was held back reach the same list, either after a spell has passed or when the
 * limiter is disposed.
 */
using Cloudpeak.Engine.Platform;
using Cloudpeak.Logging;
using Microsoft.Extensions.Time.Testing;

namespace Cloudpeak.Engine.Tests.Platform;

public class LogLimiterTests
{
    readonly FakeTimeProvider clock = new();
    readonly List<LogEntry> written = [];

    LogLimiter NewLimiter() => LogEntryLimits.Limiter(clock, written.Add);

    /// <summary>
    /// Evaluated afresh at each use, so it shows the list as it stands at that moment.
    /// </summary>
    IEnumerable<string> LeftOut =>
        written.Select(entry => entry.Message).Where(line => line.StartsWith("Left out", StringComparison.Ordinal));

    [Fact]
    public void Warnings_that_differ_only_in_their_numbers_are_written_a_few_times_a_spell_and_the_rest_counted_in_one_line()
    {
        using var log = NewLimiter();
        foreach (int call in Enumerable.Range(1, 5000))
            log.Write(new(LogLevel.Error, $"The call {call} does not fit: parameter count mismatch."));
        log.Write(new(LogLevel.Warning, "The server greeted the same link again: passed over."));
        foreach (int step in Enumerable.Range(1, 100))
            log.Write(new(LogLevel.Info, $"Attack {step} ends."));

        // The errors share one kind, of which only the first few pass; the warning adds 1, and the
        // 100 Info lines all pass although they too differ only in a number.
        Assert.Equal(LogLimiter.LinesPerSpell + 1 + 100, written.Count);
        Assert.Equal("The call 5 does not fit: parameter count mismatch.", written[LogLimiter.LinesPerSpell - 1].Message);
        Assert.Empty(LeftOut);

        // The count comes once the spell is over, at the level of the kind, and the kind is then written afresh.
        clock.Advance(LogLimiter.Spell);
        log.Write(new(LogLevel.Error, "The call 9999 does not fit: parameter count mismatch."));
        var count = Assert.Single(written, entry => entry.Message.StartsWith("Left out", StringComparison.Ordinal));
        // The tally quotes the first line of its kind, and it comes before the new line that set
        // it off.
        Assert.Equal(new LogEntry(LogLevel.Error,
            $"Left out {5000 - LogLimiter.LinesPerSpell} more lines like this within 60 s: "
                + "The call 1 does not fit: parameter count mismatch."), count);
        Assert.Equal("The call 9999 does not fit: parameter count mismatch.", written[^1].Message);
    }

    [Fact]
    public void Warnings_that_a_stranger_varies_without_end_never_crowd_out_the_games_own_errors()
    {
        using var log = NewLimiter();
        var letters = new Random(7);
        foreach (int _ in Enumerable.Range(0, 2000))
        {
            // Letters, not digits, since lines that differ only in numbers would fall into one
            // kind.
            string name = new(Enumerable.Range(0, 12).Select(_ => (char)('a' + letters.Next(26))).ToArray());
            log.Write(new(LogLevel.Warning, $"{name} has no handler in the game."));
        }

        log.Write(new(LogLevel.Error, "A save file could not be changed: the disk is full."));
        log.Write(new(LogLevel.Exception, "System.IO.IOException: the disk is full\n   at Save() in a.cs:line 3"));

        Assert.Contains(written, entry => entry.Message == "A save file could not be changed: the disk is full.");
        Assert.Contains(written, entry => entry.Level == LogLevel.Exception);
        // The first 64 names get a line each, the remaining 1936 share one tally that lets 5
        // through, and the error and the exception add 2: 71 in all.
        Assert.Equal(LogLimiter.MostKinds + LogLimiter.LinesPerSpell + 2, written.Count);
    }

    [Fact]
    public void What_is_held_back_at_the_end_is_counted_and_an_error_is_named_by_its_first_line()
    {
        var log = NewLimiter();
        foreach (int _ in Enumerable.Range(0, LogLimiter.LinesPerSpell + 3))
            log.Write(new(LogLevel.Exception, "System.InvalidOperationException: broken\n   at Somewhere() in a.cs:line 12"));
        foreach (int kind in Enumerable.Range(0, LogLimiter.MostKinds + 10))
        {
            // The names run A to Z, then AA and so on; kind 64, the first beyond the limit, gives
            // 64 % 26 = 12 and 1 + 64 / 26 = 3, thus MMM.
            foreach (int _ in Enumerable.Range(0, 2))
                log.Write(new(LogLevel.Warning, $"Kind {new string((char)('A' + kind % 26), 1 + kind / 26)}"));
        }

        // Disposed by hand rather than by a using, because the tallies it writes are what is
        // checked next.
        log.Dispose();

        // The error, and 64 warnings of their own level, are told apart; the other 10 warnings share one tally, which writes
        // five lines of its own.
        Assert.Equal(
        [
            "Left out 15 more lines of other kinds, the first of them within 60 s: Kind MMM",
            "Left out 3 more lines like this within 60 s: System.InvalidOperationException: broken",
        ], LeftOut.Order());
        // That is 5 errors, 64 kinds twice, 5 from the shared tally and the 2 counts: 140.
        Assert.Equal(LogLimiter.LinesPerSpell + LogLimiter.MostKinds * 2 + LogLimiter.LinesPerSpell + 2, written.Count);
    }
}
