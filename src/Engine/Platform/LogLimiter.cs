using System.Text.RegularExpressions;

namespace Cloudpeak.Engine.Platform;

/// <summary>
/// Keeps a log from filling the disk when something, such as a hostile server, makes the game say one thing over and over.
/// Warnings and errors of one kind, those that differ in no more than their numbers, are passed on whole up to
/// <see cref="LinesPerSpell"/> in a spell of <see cref="Spell"/>; beyond that they are counted, and once the spell is over
/// one line says how many were left out. Information is always passed on, and so is a kind seen a few times a minute. It is
/// not safe for threads: its owner writes through it under the lock of its file.
/// </summary>
public sealed partial class LogLimiter(TimeProvider clock, Action<LogEntry> write) : IDisposable
{
    public const int LinesPerSpell = 5;

    /// <summary>The kinds of each level that are told apart in one spell; the lines of any kind beyond them are held back as one kind.</summary>
    public const int MostKinds = 64;

    public static readonly TimeSpan Spell = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Begins the kind that holds the lines of one level beyond its <see cref="MostKinds"/>; no line's own kind begins so.
    /// Each level has its own kinds, so that warnings a stranger varies, such as calls a hostile server names, never crowd
    /// out the game's own errors.
    /// </summary>
    const string OtherKind = "\0";

    readonly Dictionary<string, Tally> tallies = [];

    public void Write(LogEntry entry)
    {
        Summarise(isFinal: false);
        if (entry.Level == LogLevel.Info)
        {
            write(entry);
            return;
        }

        string kind = $"{entry.Level}:{Numbers().Replace(entry.Message, "#")}";
        if (!tallies.ContainsKey(kind) && tallies.Values.Count(tally => tally.First.Level == entry.Level) >= MostKinds)
            kind = OtherKind + entry.Level;
        if (!tallies.TryGetValue(kind, out var tally))
            tallies[kind] = tally = new Tally(kind.StartsWith(OtherKind, StringComparison.Ordinal), clock.GetTimestamp(), entry);
        if (++tally.Lines <= LinesPerSpell)
            write(entry);
    }

    /// <summary>Says how many lines were left out of every spell, over or not.</summary>
    public void Dispose() => Summarise(isFinal: true);

    void Summarise(bool isFinal)
    {
        List<string>? over = null;
        foreach (var (kind, tally) in tallies)
        {
            if (isFinal || clock.GetElapsedTime(tally.StartedAt) >= Spell)
                (over ??= []).Add(kind);
        }

        foreach (string kind in over ?? [])
        {
            tallies.Remove(kind, out var tally);
            if (tally!.Lines <= LinesPerSpell)
                continue;
            string like = tally.IsOther ? "of other kinds, the first of them" : "like this";
            string first = FirstLineOf(tally.First.Message);
            string count = $"Left out {tally.Lines - LinesPerSpell} more lines {like} within {Spell.TotalSeconds:0} s: {first}";
            write(tally.First with { Message = count });
        }
    }

    /// <summary>An error's first line names it; the rest, such as a stack trace, came with the lines that were kept.</summary>
    static string FirstLineOf(string message) =>
        message.AsSpan().IndexOfAny('\r', '\n') is int end and >= 0 ? message[..end] : message;

    [GeneratedRegex(@"\d+")]
    private static partial Regex Numbers();

    sealed class Tally(bool isOther, long startedAt, LogEntry first)
    {
        public bool IsOther { get; } = isOther;
        public long StartedAt { get; } = startedAt;
        public LogEntry First { get; } = first;
        public int Lines { get; set; }
    }
}
