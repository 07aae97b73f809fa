using System.Text;

namespace Cloudpeak.Engine.Platform;

/// <summary>Operations made of several <see cref="IFileSystem"/> steps.</summary>
public static class FileSystemExtensions
{
    /// <summary>Whether this is one of the ways in which a file operation fails.</summary>
    public static bool IsFileError(this Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Reads UTF-8 text, less any byte-order mark.</summary>
    public static string ReadAllText(this IFileSystem files, string path) =>
        Encoding.UTF8.GetString(files.ReadAllBytes(path)).TrimStart('\uFEFF');

    /// <summary>Replaces a file so that, whenever the machine fails, it holds either all the old bytes or all the new.</summary>
    public static void WriteAtomically(this IFileSystem files, string path, ReadOnlySpan<byte> bytes)
    {
        if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
            files.CreateDirectory(folder);

        string draft = path + ".tmp";
        files.WriteAllBytes(draft, bytes, flushToDisk: true);
        files.Move(draft, path);
    }
}
