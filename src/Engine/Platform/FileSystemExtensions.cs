using System.Text;

namespace Cloudpeak.Engine.Platform;

/// <summary>Operations made of several <see cref="IFileSystem"/> steps.</summary>
public static class FileSystemExtensions
{
    /// <summary>The suffix of a file that is being written and has not yet replaced its original.</summary>
    public const string DraftSuffix = ".tmp";

    static int drafts;

    /// <summary>Whether this is one of the ways in which a file operation fails.</summary>
    public static bool IsFileError(this Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Reads UTF-8 text, less any byte-order mark.</summary>
    public static string ReadAllText(this IFileSystem files, string path) =>
        Encoding.UTF8.GetString(files.ReadAllBytes(path)).TrimStart('\uFEFF');

    /// <summary>
    /// Reads UTF-8 text as <see cref="ReadAllText"/> does, or gives null when nothing is at the path. A folder in the file's
    /// place is refused, and not taken for a file that is missing.
    /// </summary>
    public static string? ReadTextIfAny(this IFileSystem files, string path) =>
        files.FileExists(path) ? files.ReadAllText(path)
        : files.DirectoryExists(path) ? throw new NotPlainFileException(path, "a folder")
        : null;

    /// <summary>
    /// Replaces a file so that, whenever the machine fails, it holds either all the old bytes or all the new, and once this
    /// returns, the new ones for good. A write that fails leaves the old file as it was, and no draft beside it.
    /// </summary>
    public static void WriteAtomically(this IFileSystem files, string path, ReadOnlySpan<byte> bytes)
    {
        string folder = Path.GetDirectoryName(path) is { Length: > 0 } parent ? parent : ".";
        files.CreateDirectory(folder);

        // Each write has a draft of its own, so that two writers to one file never mix their bytes.
        string draft = $"{path}.{Environment.ProcessId}-{Interlocked.Increment(ref drafts)}{DraftSuffix}";
        try
        {
            files.WriteAllBytes(draft, bytes, flushToDisk: true);
            files.Move(draft, path);
        }
        catch (Exception error) when (error.IsFileError())
        {
            try
            {
                files.DeleteFile(draft);
            }
            catch (Exception again) when (again.IsFileError())
            {
                // The draft is swept away at the next start.
            }

            throw;
        }

        files.TryFlushFolder(folder);
    }

    /// <summary>
    /// The name under which one more file of a kind is kept without touching any kept before it: the first takes the plain
    /// name, each later one the number after the highest there is ("account.txt.damaged.2"), so that the numbers run in the
    /// order of keeping.
    /// </summary>
    public static string NextKeptName(this IFileSystem files, string first)
    {
        string folder = Path.GetDirectoryName(first) is { Length: > 0 } parent ? parent : ".";
        string plain = Path.GetFileName(first);
        int highest = files.ListFiles(folder).Select(file => KeptNumber(Path.GetFileName(file), plain)).DefaultIfEmpty(0).Max();
        for (long number = highest + 1L; ; number++)
        {
            string name = number == 1 ? first : $"{first}.{number}";
            if (!files.FileExists(name) && !files.DirectoryExists(name))
                return name;
        }
    }

    /// <summary>1 for the plain name, the number after it for a later one, and 0 for a file of another kind.</summary>
    static int KeptNumber(string name, string plain)
    {
        if (name == plain)
            return 1;
        string number = name.StartsWith(plain + ".", StringComparison.Ordinal) ? name[(plain.Length + 1)..] : "";
        return number is [>= '1' and <= '9', ..] && number.Length <= 9 && number.All(char.IsAsciiDigit) ? int.Parse(number) : 0;
    }

    /// <summary>
    /// Flushes a folder after its files were renamed. Should that fail, the renames are done already: all that is unsure is
    /// whether a power cut now would undo them, and that is only worth a warning.
    /// </summary>
    public static void TryFlushFolder(this IFileSystem files, string folder)
    {
        try
        {
            files.FlushFolder(folder);
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Warning($"The folder {Path.GetFileName(folder)} could not be flushed: {error.Message}");
        }
    }
}
