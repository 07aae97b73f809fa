using System.Text.RegularExpressions;

namespace Cloudpeak.Logging;

/// <summary>
/// Keeps a log from filling the disk when something, such as a hostile server or client, makes a program say one thing over
/// and over. Each line comes with its level and its kind: lines of one kind are written whole up to <see cref="LinesPerSpell"/>
/// in a spell of <see cref="Spell"/>; beyond that they are counted, and once the spell is over one line says how many were
/// left out. A kind seen a few times a minute is never held back. Kinds that differ in no more than their numbers are one.
/// Each level tells apart up to <see cref="MostKinds"/> kinds of its own, so that lines a stranger varies at one level never
/// crowd out another's. It is safe to call from any thread; lines are written in the order in which they come.
/// </summary>
public sealed partial class LogLimiter(TimeProvider clock, Action<string, string> write) : IDisposable
{
    public const int LinesPerSpell = 5;

    /// <summary>The kinds of each level that are told apart in one spell; the lines of any kind beyond them are held back as one kind.</summary>
    public const int MostKinds = 64;

    public static readonly TimeSpan Spell = TimeSpan.FromMinutes(1);

    /// <summary>Begins the kind that holds the lines of one level beyond its <see cref="MostKinds"/>; no line's own kind begins so.</summary>
    const string OtherKind = "\0";

    readonly Lock gate = new();
    readonly Dictionary<(string Level, string Kind), Tally> tallies = [];

    /// <summary>A limiter of one level, for a writer of warnings alone.</summary>
    public LogLimiter(TimeProvider clock, Action<string> warn) : this(clock, (_, line) => warn(line))
    {
    }

    /// <param name="level">The level, whose kinds are told apart from those of every other.</param>
    /// <param name="kind">The writer's own wording for the line, without anything that a stranger chose.</param>
    /// <param name="line">The line as it is written, whatever of a stranger's text it quotes made fit for one line.</param>
    public void Write(string level, string kind, string line)
    {
        lock (gate)
        {
            Summarise(isFinal: false);
            var key = (level, Numbers().Replace(kind, "#"));
            if (!tallies.ContainsKey(key) && tallies.Keys.Count(other => other.Level == level) >= MostKinds)
                key = (level, OtherKind);
            if (!tallies.TryGetValue(key, out var tally))
                tallies[key] = tally = new Tally(key.Item2 == OtherKind, clock.GetTimestamp(), line);
            if (++tally.Lines <= LinesPerSpell)
                write(level, line);
        }
    }

    /// <summary>Writes a line that is never held back, such as information, in its order among the others.</summary>
    public void Pass(string level, string line)
    {
        lock (gate)
        {
            Summarise(isFinal: false);
            write(level, line);
        }
    }

    /// <summary>A warning, for a writer of one level.</summary>
    public void Warning(string kind, string line) => Write("Warning", kind, line);

    /// <summary>Says how many lines were left out of each spell that is over.</summary>
    public void Flush()
    {
        lock (gate)
            Summarise(isFinal: false);
    }

    /// <summary>Says how many lines were left out of every spell, over or not.</summary>
    public void Dispose()
    {
        lock (gate)
            Summarise(isFinal: true);
    }

    void Summarise(bool isFinal)
    {
        List<(string Level, string Kind)>? over = null;
        foreach (var (key, tally) in tallies)
        {
            if (isFinal || clock.GetElapsedTime(tally.StartedAt) >= Spell)
                (over ??= []).Add(key);
        }

        foreach (var key in over ?? [])
        {
            tallies.Remove(key, out var tally);
            if (tally!.Lines <= LinesPerSpell)
                continue;
            string like = tally.IsOther ? "of other kinds, the first of them" : "like this";
            write(key.Level, $"Left out {tally.Lines - LinesPerSpell} more lines {like} within {Spell.TotalSeconds:0} s: {FirstLineOf(tally.First)}");
        }
    }

    /// <summary>An error's first line names it; the rest, such as a stack trace, came with the lines that were kept.</summary>
    static string FirstLineOf(string line) => line.AsSpan().IndexOfAny('\r', '\n') is int end and >= 0 ? line[..end] : line;

    [GeneratedRegex(@"\d+")]
    private static partial Regex Numbers();

    sealed class Tally(bool isOther, long startedAt, string first)
    {
        public bool IsOther { get; } = isOther;
        public long StartedAt { get; } = startedAt;
        public string First { get; } = first;
        public int Lines { get; set; }
    }
}
