namespace Cloudpeak.Engine.Platform;

/// <summary>
/// Files, in steps small enough for a test to fail each in turn. A step fails with an <see cref="IOException"/> or an
/// <see cref="UnauthorizedAccessException"/>: see <see cref="FileSystemExtensions.IsFileError"/>.
/// </summary>
public interface IFileSystem
{
    bool FileExists(string path);

    bool DirectoryExists(string path);

    /// <summary>The full paths of a folder's files, in ordinal order; none when the folder is missing.</summary>
    IReadOnlyList<string> ListFiles(string folder);

    /// <summary>
    /// Opens a file to be read from its start. Read it through <see cref="FileSystemExtensions.ReadAllBytes"/>, which bounds
    /// what a file can make the game hold.
    /// </summary>
    Stream OpenRead(string path);

    /// <summary>Rewrites a file in place. With <paramref name="flushToDisk"/> it returns once the device has the bytes.</summary>
    void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, bool flushToDisk = false);

    /// <summary>Renames a file over any at the destination, in one step; or a folder, to a name that is free.</summary>
    void Move(string from, string to);

    /// <summary>Returns once the device has the folder's list of names, so that a rename in it outlives a power cut.</summary>
    void FlushFolder(string path)
    {
    }

    void CreateDirectory(string path);

    /// <summary>Does nothing when the file is missing.</summary>
    void DeleteFile(string path);

    /// <summary>Deletes a folder with all that it holds. Does nothing when it is missing.</summary>
    void DeleteDirectory(string path);
}
