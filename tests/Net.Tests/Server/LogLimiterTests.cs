using Cloudpeak.Server;
using Microsoft.Extensions.Time.Testing;

namespace Cloudpeak.Net.Tests;

public class LogLimiterTests : NetTest
{
    readonly FakeTimeProvider clock = new();

    [Fact]
    public void Lines_that_differ_only_in_their_numbers_are_written_a_few_times_a_spell_and_the_rest_counted_in_one_line()
    {
        var log = new LogLimiter(clock);
        foreach (int link in Enumerable.Range(1, 1000))
            log.Warning($"[{link}] 127.0.0.1:{40000 + link} closed: a frame head whose checksum fails.");
        log.Warning("[7] 127.0.0.1:5000 closed: it did not log in within 10 s.");
        log.Error("[8] \"Login\" failed in the database: SQLite Error 13: 'database or disk is full'.");

        Assert.Equal(LogLimiter.LinesPerSpell + 2, Logged.Count);
        Assert.Equal([.. Enumerable.Range(1, LogLimiter.LinesPerSpell).Select(link => $"[{link}] ")],
            Logged.Take(LogLimiter.LinesPerSpell).Select(line => line[..(line.IndexOf(']') + 2)]));
        Assert.Contains("did not log in", Logged.ElementAt(LogLimiter.LinesPerSpell));

        // Nothing more until the spell is over; then the count comes once, and the kind is written afresh.
        clock.Advance(LogLimiter.Spell / 2);
        log.Flush();
        Assert.Equal(LogLimiter.LinesPerSpell + 2, Logged.Count);
        clock.Advance(LogLimiter.Spell / 2);
        log.Flush();
        log.Flush();
        Assert.Equal(
            $"Left out {1000 - LogLimiter.LinesPerSpell} more lines like this within 60 s: "
                + "[1] 127.0.0.1:40001 closed: a frame head whose checksum fails.",
            Assert.Single(Logged, line => line.StartsWith("Left out", StringComparison.Ordinal)));
        log.Warning("[2000] 127.0.0.1:1 closed: a frame head whose checksum fails.");
        Assert.StartsWith("[2000]", Logged.Last());
    }

    [Fact]
    public void Kinds_past_the_most_that_are_told_apart_are_held_back_together_and_what_is_left_is_counted_at_the_end()
    {
        var log = new LogLimiter(clock);
        foreach (int kind in Enumerable.Range(0, LogLimiter.MostKinds + 20))
        {
            foreach (int _ in Enumerable.Range(0, 2))
                log.Warning($"Dropped \"call-{(char)('a' + kind % 26)}{(char)('a' + kind / 26)}\".");
        }

        Assert.Equal(LogLimiter.MostKinds * 2 + LogLimiter.LinesPerSpell, Logged.Count);
        log.Dispose();
        Assert.Equal(
            $"Left out {40 - LogLimiter.LinesPerSpell} more lines of other kinds, the first of them within 60 s: "
                + "Dropped \"call-mc\".",
            Logged.Last());
    }
}
