using System.Text.RegularExpressions;

namespace Cloudpeak.Player;

/// <summary>
/// Save files that can no longer stand in a slot, kept beside it rather than deleted: one that is damaged, one of a version
/// too old to load, and the backups of a sect that a new game took the slot from. Nothing kept is ever overwritten. The first
/// of a kind takes the plain name ("GameInfo.damaged"), each later one the next number after the highest ("GameInfo.damaged.2"),
/// so the numbers run in the order in which they were set aside.
/// </summary>
internal static partial class KeptAside
{
    public const string Damaged = ".damaged";

    public const string Outdated = ".outdated";

    /// <summary>The backups of a sect whose slot a new game took.</summary>
    public const string Replaced = ".replaced";

    /// <summary>
    /// How many kept files each folder holds at most. Past that the smallest goes, and of equal ones the latest: the largest
    /// sect, and of equal ones the earliest, always stay.
    /// </summary>
    public const int Bound = 10;

    /// <summary>Moves a file, or a folder in a file's place, under the next free name of its kind beside the slot's file.</summary>
    /// <param name="kind">One of <see cref="Damaged"/>, <see cref="Outdated"/> and <see cref="Replaced"/>.</param>
    public static void Move(string path, string kind)
    {
        if (!Host.Files.FileExists(path) && !Host.Files.DirectoryExists(path))
            return;

        Host.Files.Move(path, FreeName(path, kind));
        KeepWithinBound(FolderOf(path));
    }

    /// <summary>Writes a copy of a file's bytes under the next free name of its kind, leaving the file as it is.</summary>
    public static void Copy(string path, byte[] bytes, string kind)
    {
        Host.Files.WriteAtomically(FreeName(path, kind), bytes);
        KeepWithinBound(FolderOf(path));
    }

    /// <summary>The kept files of a folder, in the order in which they were set aside within each kind.</summary>
    public static IEnumerable<string> In(string folder) =>
        Host.Files.ListFiles(folder).Where(file => KeptName().IsMatch(Path.GetFileName(file)));

    /// <param name="path">The file beside which it is kept; its kind is named after the slot's file, whichever backup it was.</param>
    static string FreeName(string path, string kind)
    {
        string folder = FolderOf(path);
        string first = $"{folder}/{ConstantVal.archiveFileName}{kind}";
        int highest = In(folder).Select(Name).Where(name => name.Kind == kind).Select(name => name.Number).DefaultIfEmpty(0).Max();
        for (int number = highest + 1; ; number++)
        {
            string name = number == 1 ? first : $"{first}.{number}";
            if (!Host.Files.FileExists(name) && !Host.Files.DirectoryExists(name))
                return name;
        }
    }

    /// <summary>The kind of a kept file, and its number: 1 for the plain name, the number after it for a later one.</summary>
    static (string Kind, int Number) Name(string file)
    {
        var groups = KeptName().Match(Path.GetFileName(file)).Groups;
        return (groups["kind"].Value, groups["number"].Success ? int.Parse(groups["number"].ValueSpan) : 1);
    }

    static void KeepWithinBound(string folder)
    {
        var kept = In(folder).ToList();
        if (kept.Count <= Bound)
            return;

        var smallest = kept.Select(file => (File: file, Size: SizeOf(file)))
            .OrderBy(entry => entry.Size)
            .ThenByDescending(entry => Name(entry.File).Number)
            .Take(kept.Count - Bound);
        foreach (var (file, size) in smallest)
        {
            Log.Warning($"More than {Bound} save files are kept aside in {Path.GetFileName(folder)}: {Path.GetFileName(file)} ({size} bytes), the smallest, goes.");
            Host.Files.DeleteFile(file);
        }
    }

    static long SizeOf(string file)
    {
        try
        {
            return Host.Files.ReadAllBytes(file).LongLength;
        }
        catch (Exception error) when (error.IsFileError())
        {
            // One that cannot even be read holds the least of a sect.
            return -1;
        }
    }

    static string FolderOf(string path) => Path.GetDirectoryName(path) is { Length: > 0 } folder ? folder : ".";

    [GeneratedRegex(@"^GameInfo(?<kind>\.damaged|\.outdated|\.replaced)(\.(?<number>[1-9][0-9]{0,8}))?$")]
    private static partial Regex KeptName();
}
