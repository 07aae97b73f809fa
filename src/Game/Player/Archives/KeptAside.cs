using System.Text.RegularExpressions;

namespace Cloudpeak.Player;

/// <summary>
/// Save files that can no longer stand in a slot, kept beside it rather than deleted: one that is damaged, one of a version
/// too old to load, one of another zone's game, and the backups of a sect that a new game took the slot from. Nothing kept is ever overwritten. The first
/// of a kind takes the plain name ("GameInfo.damaged"), each later one the next number after the highest ("GameInfo.damaged.2"),
/// so the numbers run in the order in which they were set aside. The same bytes are never kept twice.
/// </summary>
internal static partial class KeptAside
{
    public const string Damaged = ".damaged";

    public const string Outdated = ".outdated";

    /// <summary>The backups of a sect whose slot a new game took.</summary>
    public const string Replaced = ".replaced";

    /// <summary>A save of another zone's game that was found in a slot, set aside when the player began a new game there.</summary>
    public const string OtherZone = ".otherzone";

    /// <summary>
    /// How many kept files a folder holds before older generations make room. Past it, a file goes only where a later one
    /// of the same sect is kept under the same kind, the oldest such first; the newest of each sect and kind, the file just
    /// kept, and a file that no longer says whose it is always stay, even past the bound.
    /// </summary>
    public const int Bound = 30;

    /// <summary>
    /// Moves a file, or a folder in a file's place, under the next free name of its kind beside the slot's file. A file whose
    /// very bytes are kept already is not kept again: it goes, and the copy kept before stands for it.
    /// </summary>
    /// <param name="kind">One of <see cref="Damaged"/>, <see cref="Outdated"/>, <see cref="Replaced"/> and <see cref="OtherZone"/>.</param>
    public static void Move(string path, string kind)
    {
        if (Host.Files.DirectoryExists(path))
        {
            Host.Files.Move(path, FreeName(path, kind));
            return;
        }

        if (!Host.Files.FileExists(path))
            return;

        string folder = FolderOf(path);
        if (KeptAlready(folder, kept => Host.Files.SameBytes(path, kept)) is { } same)
        {
            Log.Info($"{Path.GetFileName(path)} is kept already as {Path.GetFileName(same)}; it is not kept twice.");
            Host.Files.DeleteFile(path);
            return;
        }

        string name = FreeName(path, kind);
        Host.Files.Move(path, name);
        KeepWithinBound(folder, name);
    }

    /// <summary>Writes a copy of a file's bytes under the next free name of its kind, leaving the file as it is, unless they are kept already.</summary>
    public static void Copy(string path, byte[] bytes, string kind)
    {
        string folder = FolderOf(path);
        if (KeptAlready(folder, kept => Host.Files.HoldsBytes(kept, bytes)) is not null)
            return;

        string name = FreeName(path, kind);
        Host.Files.WriteAtomically(name, bytes);
        KeepWithinBound(folder, name);
    }

    /// <summary>The kept files of a folder, in the order in which they were set aside within each kind.</summary>
    public static IEnumerable<string> In(string folder) =>
        Host.Files.ListFiles(folder).Where(file => KeptName().IsMatch(Path.GetFileName(file)));

    /// <param name="path">The file beside which it is kept; its kind is named after the slot's file, whichever backup it was.</param>
    static string FreeName(string path, string kind) => Host.Files.NextKeptName($"{FolderOf(path)}/{ConstantVal.archiveFileName}{kind}");

    /// <summary>
    /// The kept file that holds the same bytes. Only a file as long as they are is read, a block at a time, so that a large
    /// damaged file is never held whole to be compared.
    /// </summary>
    static string? KeptAlready(string folder, Func<string, bool> same) => In(folder).FirstOrDefault(kept =>
    {
        try
        {
            return same(kept);
        }
        catch (Exception error) when (error.IsFileError())
        {
            return false;
        }
    });

    /// <summary>The kind of a kept file, and its number: 1 for the plain name, the number after it for a later one.</summary>
    static (string Kind, int Number) Name(string file)
    {
        var groups = KeptName().Match(Path.GetFileName(file)).Groups;
        return (groups["kind"].Value, groups["number"].Success ? int.Parse(groups["number"].ValueSpan) : 1);
    }

    /// <summary>Past the bound, the older generations of a sect make room, the oldest first; nothing else ever goes.</summary>
    static void KeepWithinBound(string folder, string justKept)
    {
        var kept = In(folder).ToList();
        if (kept.Count <= Bound)
            return;

        var going = Overflow(kept.Select(file => new KeptFile(file, SaveIn(file))).ToList(), justKept);
        foreach (string file in going)
        {
            Log.Warning($"More than {Bound} save files are kept aside in {Path.GetFileName(folder)}: {Path.GetFileName(file)}, "
                + $"an older generation of a sect whose later one is kept too, goes.");
            Host.Files.DeleteFile(file);
        }

        if (kept.Count - going.Count > Bound)
            Log.Warning($"{kept.Count - going.Count} save files are kept aside in {Path.GetFileName(folder)}, more than "
                + $"{Bound}: each is the last of its sect, or no longer says whose it is, and all stay.");
    }

    /// <summary>A kept file, and what it still reads as: null when it does not read whole.</summary>
    internal sealed record KeptFile(string File, GameInfo? Save);

    /// <summary>
    /// Of the kept files of a folder, those that go to bring it back to <see cref="Bound"/>: only older generations of a sect
    /// whose later one of the same kind is kept too, the oldest save first; never the file just kept.
    /// </summary>
    internal static IReadOnlyList<string> Overflow(IReadOnlyList<KeptFile> kept, string justKept) =>
        kept.Count <= Bound ? [] : [.. kept
            .Where(entry => entry.Save is { CreateTime: not 0 })
            .Select(entry => (entry.File, Name: Name(entry.File), Save: entry.Save!))
            .GroupBy(entry => (entry.Name.Kind, entry.Save.QuIndex, entry.Save.CreateTime))
            .SelectMany(sect => sect.OrderByDescending(entry => entry.Name.Number).Skip(1))
            .Where(entry => entry.File != justKept)
            .OrderBy(entry => entry.Save.SaveTime)
            .ThenBy(entry => entry.Name.Number)
            .Take(kept.Count - Bound)
            .Select(entry => entry.File)];

    /// <summary>What a kept file still reads as, whatever its proof says; null when it does not read whole.</summary>
    static GameInfo? SaveIn(string file)
    {
        try
        {
            return ArchiveFile.Salvage(ArchiveFile.ReadBytes(file));
        }
        catch (Exception error) when (error.IsFileError())
        {
            return null;
        }
    }

    static string FolderOf(string path) => Path.GetDirectoryName(path) is { Length: > 0 } folder ? folder : ".";

    [GeneratedRegex(@"^GameInfo(?<kind>\.damaged|\.outdated|\.replaced|\.otherzone)(\.(?<number>[1-9][0-9]{0,8}))?$")]
    private static partial Regex KeptName();
}
