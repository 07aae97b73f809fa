using System.Text;

namespace Cloudpeak.StandIns;

/// <summary>
/// A small file of the data folder that holds a secret, such as the account's key or the device's id, and that only the
/// folder's owner may read, on systems with such permissions.
/// </summary>
public static class PrivateFile
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>
    /// The file's text, or null when it is missing. A file that others could read is made private. Anything but a plain file
    /// in its place is an <see cref="IOException"/>.
    /// </summary>
    public static string? Read(IFileSystem files, string path)
    {
        string? text = files.ReadTextIfAny(path, FileSystemExtensions.SmallFileLimit);
        if (text is not null)
            KeepPrivate(files, path);
        return text;
    }

    /// <summary>
    /// Replaces the file as <see cref="FileSystemExtensions.WriteAtomically"/> does, and no draft is ever readable by others.
    /// </summary>
    public static void Write(IFileSystem files, string path, string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        if (files is not DiskFileSystem || OperatingSystem.IsWindows())
        {
            files.WriteAtomically(path, bytes);
            return;
        }

        if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
            Directory.CreateDirectory(folder);
        string draft = path + ".tmp";

        // A draft left by a crash keeps its own permissions when it is opened again, so it goes first.
        File.Delete(draft);
        try
        {
            using (var file = new FileStream(draft, new FileStreamOptions
            {
                Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None, UnixCreateMode = OwnerOnly,
            }))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch (Exception error) when (error.IsFileError())
        {
            File.Delete(draft);
            throw;
        }
    }

    /// <summary>
    /// Makes a file that others could read private, such as settings that hold a key. A link is left alone: what it leads to
    /// is not the data folder's to change.
    /// </summary>
    public static void KeepPrivate(IFileSystem files, string path)
    {
        if (files is DiskFileSystem && !OperatingSystem.IsWindows() && new FileInfo(path).LinkTarget is null
            && (File.GetUnixFileMode(path) & ~OwnerOnly) != 0)
            File.SetUnixFileMode(path, OwnerOnly);
    }
}
