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

    /// <summary>A bound for the game's own data: its tables, pictures, figures and sounds, the largest of which is some 18 MB.</summary>
    public const int ContentLimit = 64 << 20;

    /// <summary>A bound for a small file of a few lines, such as an id or the preferences.</summary>
    public const int SmallFileLimit = 64 << 10;

    /// <summary>The bytes read at a time from a file that does not say how long it is, such as one of the system's own.</summary>
    const int FirstRead = 64 << 10;

    /// <summary>Past this much read of a file that is then refused, the memory that it took is given back to the system at once.</summary>
    const int LargeRead = 16 << 20;

    /// <summary>
    /// Reads a whole file, to its end, if it holds no more than <paramref name="limit"/> bytes. A larger one is refused with a
    /// <see cref="FileTooLargeException"/> before anything is read when it says how long it is, and as soon as it passes the
    /// bound when it does not, or goes on past what it said: a file that never ends is refused too, having cost no more than
    /// the bound.
    /// </summary>
    public static byte[] ReadAllBytes(this IFileSystem files, string path, int limit)
    {
        using var file = files.OpenRead(path);
        long stated = file.CanSeek ? file.Length : 0;
        if (stated > limit)
            throw new FileTooLargeException(path, limit);

        byte[] bytes = new byte[stated];
        int length = file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        if (length < bytes.Length)
            return bytes[..length];

        // What was stated is read. A plain file ends here; one of the system's own, which says it is empty, may go on.
        return ReadOn(file, path, limit, bytes);
    }

    /// <summary>
    /// Reads a file on past what it said it held, in blocks, so that one that never ends costs no more than its bound, and
    /// that is given back at once when it is refused.
    /// </summary>
    static byte[] ReadOn(Stream file, string path, int limit, byte[] stated)
    {
        // The system's own files take reads of whole words only, as every block here is.
        var blocks = new List<byte[]>();
        long length = stated.Length;
        while (true)
        {
            byte[] block = new byte[blocks.Count == 0 ? 64 : Math.Min(FirstRead << Math.Min(blocks.Count, 4), 1 << 20)];
            int read = file.ReadAtLeast(block, block.Length, throwOnEndOfStream: false);
            if (read == 0)
                break;
            length += read;
            if (length > limit)
            {
                blocks.Clear();
                if (length > LargeRead)
                    GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                throw new FileTooLargeException(path, limit);
            }

            blocks.Add(read == block.Length ? block : block[..read]);
            if (read < block.Length)
                break;
        }

        if (blocks.Count == 0)
            return stated;
        byte[] bytes = new byte[length];
        stated.CopyTo(bytes, 0);
        int at = stated.Length;
        foreach (byte[] block in blocks)
        {
            block.CopyTo(bytes, at);
            at += block.Length;
        }

        return bytes;
    }

    /// <summary>Reads UTF-8 text of at most <paramref name="limit"/> bytes, less any byte-order mark.</summary>
    public static string ReadAllText(this IFileSystem files, string path, int limit) =>
        Encoding.UTF8.GetString(files.ReadAllBytes(path, limit)).TrimStart('\uFEFF');

    /// <summary>
    /// Reads UTF-8 text as <see cref="ReadAllText"/> does, or gives null when nothing is at the path. A folder in the file's
    /// place is refused, and not taken for a file that is missing.
    /// </summary>
    public static string? ReadTextIfAny(this IFileSystem files, string path, int limit) =>
        files.FileExists(path) ? files.ReadAllText(path, limit)
        : files.DirectoryExists(path) ? throw new NotPlainFileException(path, "a folder")
        : null;

    /// <summary>
    /// Whether two files hold the same bytes, read a block at a time, and only when they say they are as long as each other.
    /// Files that go on past what they said are told apart, and never read to their end.
    /// </summary>
    public static bool SameBytes(this IFileSystem files, string path, string other)
    {
        using var one = files.OpenRead(path);
        using var two = files.OpenRead(other);
        if (!one.CanSeek || !two.CanSeek || one.Length != two.Length)
            return false;
        return SameBytes(one, two, one.Length);
    }

    /// <summary>Whether a file holds exactly these bytes; it is read only when it is as long as they are.</summary>
    public static bool HoldsBytes(this IFileSystem files, string path, ReadOnlySpan<byte> bytes)
    {
        using var file = files.OpenRead(path);
        if (file.CanSeek && file.Length != bytes.Length)
            return false;
        byte[] block = new byte[Math.Min(FirstRead, bytes.Length + 1)];
        while (true)
        {
            int read = file.Read(block);
            if (read == 0)
                return bytes.IsEmpty;
            if (read > bytes.Length || !block.AsSpan(0, read).SequenceEqual(bytes[..read]))
                return false;
            bytes = bytes[read..];
        }
    }

    /// <summary>The length that a file says it has; its bytes are not read.</summary>
    public static long LengthOf(this IFileSystem files, string path)
    {
        using var file = files.OpenRead(path);
        return file.CanSeek ? file.Length : -1;
    }

    static bool SameBytes(Stream one, Stream two, long stated)
    {
        byte[] first = new byte[FirstRead], second = new byte[FirstRead];
        for (long compared = 0; compared <= stated;)
        {
            int read = one.ReadAtLeast(first, first.Length, throwOnEndOfStream: false);
            if (read != two.ReadAtLeast(second, second.Length, throwOnEndOfStream: false))
                return false;
            if (!first.AsSpan(0, read).SequenceEqual(second.AsSpan(0, read)))
                return false;
            if (read < first.Length)
                return compared + read == stated;
            compared += read;
        }

        return false;
    }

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

/// <summary>A file that holds more than the bound of its kind, or goes on past it, and so is not read.</summary>
public sealed class FileTooLargeException(string path, int limit)
    : IOException($"{path} is larger than {Size(limit)}, more than any such file can hold")
{
    public string FilePath { get; } = path;

    static string Size(int limit) => limit >= 1 << 20 ? $"{limit >> 20} MiB" : $"{limit >> 10} KiB";
}
