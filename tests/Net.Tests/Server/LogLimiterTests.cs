using Cloudpeak.Server;
using Microsoft.Extensions.Time.Testing;

namespace Cloudpeak.Net.Tests;

public class LogLimiterTests : NetTest
{
    const string Garbled = "closed: a frame head whose checksum fails";

    readonly FakeTimeProvider clock = new();

    [Fact]
    public void Lines_of_one_kind_are_written_a_few_times_a_spell_and_the_rest_counted_in_one_line()
    {
        var log = new LogLimiter(clock, NDebug.LogWarning);
        foreach (int link in Enumerable.Range(1, 1000))
            log.Warning(Garbled, $"[{link}] 127.0.0.1:{40000 + link} {Garbled}.");
        log.Warning("closed: it did not log in within 10 s", "[7] 127.0.0.1:5000 closed: it did not log in within 10 s.");

        Assert.Equal(LogLimiter.LinesPerSpell + 1, Logged.Count);
        Assert.Equal([.. Enumerable.Range(1, LogLimiter.LinesPerSpell).Select(link => $"[{link}] ")],
            Logged.Take(LogLimiter.LinesPerSpell).Select(line => line[..(line.IndexOf(']') + 2)]));
        Assert.Contains("did not log in", Logged.Last());

        // Nothing more until the spell is over; then the count comes once, and the kind is written afresh.
        clock.Advance(LogLimiter.Spell / 2);
        log.Flush();
        Assert.Equal(LogLimiter.LinesPerSpell + 1, Logged.Count);
        clock.Advance(LogLimiter.Spell / 2);
        log.Flush();
        log.Flush();
        Assert.Equal(
            $"Left out {1000 - LogLimiter.LinesPerSpell} more lines like this within 60 s: [1] 127.0.0.1:40001 {Garbled}.",
            Assert.Single(Logged, line => line.StartsWith("Left out", StringComparison.Ordinal)));
        log.Warning(Garbled, $"[2000] 127.0.0.1:1 {Garbled}.");
        Assert.StartsWith("[2000]", Logged.Last());
    }

    [Fact]
    public void A_kind_is_the_servers_wording_so_lines_that_quote_ever_new_client_text_crowd_out_no_other_kind()
    {
        var log = new LogLimiter(clock, NDebug.LogWarning);
        foreach (int link in Enumerable.Range(1, 2000))
            log.Warning("dropped a call", $"[{link}] [2001:db8::{link:x}]:5000 Dropped \"{Convert.ToHexString(BitConverter.GetBytes(link * 7919))}\".");
        string[] others = ["closed: its first byte is no id's length", "closed: a frame that does not parse",
            "refused a login: its account id is not printable text of the kind that a game makes"];
        foreach (string kind in others)
            log.Warning(kind, $"[9] 127.0.0.1:5000 {kind}.");

        Assert.Equal(LogLimiter.LinesPerSpell + others.Length, Logged.Count);
        Assert.Equal([.. others.Select(kind => $"[9] 127.0.0.1:5000 {kind}.")], Logged.TakeLast(others.Length));
        log.Dispose();
        Assert.StartsWith($"Left out {2000 - LogLimiter.LinesPerSpell} more lines like this within 60 s: [1] ", Logged.Last());
    }

    [Fact]
    public void Kinds_past_the_most_that_are_told_apart_are_held_back_together_and_what_is_left_is_counted_at_the_end()
    {
        var log = new LogLimiter(clock, NDebug.LogWarning);
        foreach (int kind in Enumerable.Range(0, LogLimiter.MostKinds + 20))
        {
            string name = $"kind-{(char)('a' + kind % 26)}{(char)('a' + kind / 26)}";
            foreach (int _ in Enumerable.Range(0, 2))
                log.Warning(name, $"A line of {name}.");
        }

        Assert.Equal(LogLimiter.MostKinds * 2 + LogLimiter.LinesPerSpell, Logged.Count);
        log.Dispose();
        Assert.Equal(
            $"Left out {40 - LogLimiter.LinesPerSpell} more lines of other kinds, the first of them within 60 s: A line of kind-mc.",
            Logged.Last());
    }
}
