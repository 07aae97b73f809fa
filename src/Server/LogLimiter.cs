using System.Text.RegularExpressions;

namespace Cloudpeak.Server;

/// <summary>
/// Keeps what strangers can make the server say from filling the disk. Lines of one kind, those that differ in no more than
/// their numbers, are written whole up to <see cref="LinesPerSpell"/> in a spell of <see cref="Spell"/>; beyond that they are
/// counted, and once the spell is over one line says how many were left out. A kind that is seen a few times an hour is
/// never held back. The server calls <see cref="Flush"/> now and then, and it is safe to call from any thread.
/// </summary>
sealed partial class LogLimiter(TimeProvider clock) : IDisposable
{
    public const int LinesPerSpell = 5;

    /// <summary>The kinds that are told apart in one spell; the lines of any kind beyond them are held back as one kind.</summary>
    public const int MostKinds = 64;

    public static readonly TimeSpan Spell = TimeSpan.FromMinutes(1);

    const string OtherKind = "";

    readonly Lock gate = new();
    readonly Dictionary<string, Tally> tallies = [];

    public void Warning(string line) => Write(LogType.Warning, line);

    public void Error(string line) => Write(LogType.Error, line);

    /// <summary>Says how many lines were left out of each spell that is over.</summary>
    public void Flush() => Summarise(isFinal: false);

    /// <summary>Says how many lines were left out of every spell, over or not.</summary>
    public void Dispose() => Summarise(isFinal: true);

    void Write(LogType level, string line)
    {
        Flush();
        string kind = KindOf(line);
        lock (gate)
        {
            if (!tallies.ContainsKey(kind) && tallies.Count >= MostKinds)
                kind = OtherKind;
            if (!tallies.TryGetValue(kind, out var tally))
                tallies[kind] = tally = new Tally(kind == OtherKind, clock.GetTimestamp(), level, line);
            if (++tally.Lines > LinesPerSpell)
                return;
        }

        Emit(level, line);
    }

    void Summarise(bool isFinal)
    {
        List<Tally> over;
        lock (gate)
        {
            over = [];
            foreach (var (kind, tally) in tallies)
            {
                if (isFinal || clock.GetElapsedTime(tally.StartedAt) >= Spell)
                {
                    over.Add(tally);
                    tallies.Remove(kind);
                }
            }
        }

        foreach (var tally in over.Where(tally => tally.Lines > LinesPerSpell))
        {
            string like = tally.IsOther ? "of other kinds, the first of them" : "like this";
            Emit(tally.Level,
                $"Left out {tally.Lines - LinesPerSpell} more lines {like} within {Spell.TotalSeconds:0} s: {tally.First}");
        }
    }

    static void Emit(LogType level, string line)
    {
        if (level == LogType.Error)
            NDebug.LogError(line);
        else
            NDebug.LogWarning(line);
    }

    /// <summary>The line without its numbers, such as a link's id and address or a count of bytes.</summary>
    static string KindOf(string line) => Numbers().Replace(line, "#");

    [GeneratedRegex(@"\d+")]
    private static partial Regex Numbers();

    sealed class Tally(bool isOther, long startedAt, LogType level, string first)
    {
        public bool IsOther { get; } = isOther;
        public long StartedAt { get; } = startedAt;
        public LogType Level { get; } = level;
        public string First { get; } = first;
        public int Lines { get; set; }
    }
}
