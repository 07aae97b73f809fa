using System.Text.RegularExpressions;

namespace Cloudpeak.Server;

/// <summary>
/// Keeps what strangers can make the server say from filling the disk. Each line comes with its kind: the server's own wording
/// for it, which holds nothing that a client chose, such as the name of a call, an account id or an address, so that however a
/// stranger varies those its lines stay one kind and cannot crowd out another. Lines of one kind are written whole up to
/// <see cref="LinesPerSpell"/> in a spell of <see cref="Spell"/>; beyond that they are counted, and once the spell is over one
/// line says how many were left out. A kind that is seen a few times an hour is never held back. What the operator must
/// always see, such as a failure of the database or of the server itself, does not come here. The server calls
/// <see cref="Flush"/> now and then, and it is safe to call from any thread.
/// </summary>
sealed partial class LogLimiter(TimeProvider clock) : IDisposable
{
    public const int LinesPerSpell = 5;

    /// <summary>
    /// The kinds that are told apart in one spell; the lines of any kind beyond them are held back as one kind. The server
    /// has fewer kinds than this, so only a fault of its own could reach it.
    /// </summary>
    public const int MostKinds = 64;

    public static readonly TimeSpan Spell = TimeSpan.FromMinutes(1);

    const string OtherKind = "";

    readonly Lock gate = new();
    readonly Dictionary<string, Tally> tallies = [];

    /// <param name="kind">The server's own wording for the line, without anything that a client chose; its numbers, such as
    /// a limit that an option sets, do not tell kinds apart.</param>
    /// <param name="line">The line as it is written, whatever of a client's text it quotes made fit for one line.</param>
    public void Warning(string kind, string line)
    {
        Flush();
        kind = Numbers().Replace(kind, "#");
        lock (gate)
        {
            if (!tallies.ContainsKey(kind) && tallies.Count >= MostKinds)
                kind = OtherKind;
            if (!tallies.TryGetValue(kind, out var tally))
                tallies[kind] = tally = new Tally(kind == OtherKind, clock.GetTimestamp(), line);
            if (++tally.Lines > LinesPerSpell)
                return;
        }

        NDebug.LogWarning(line);
    }

    /// <summary>Says how many lines were left out of each spell that is over.</summary>
    public void Flush() => Summarise(isFinal: false);

    /// <summary>Says how many lines were left out of every spell, over or not.</summary>
    public void Dispose() => Summarise(isFinal: true);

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
            NDebug.LogWarning(
                $"Left out {tally.Lines - LinesPerSpell} more lines {like} within {Spell.TotalSeconds:0} s: {tally.First}");
        }
    }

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
