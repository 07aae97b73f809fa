/*
 * Passes each file operation on to a DiskFileSystem, dropping only the request to flush a write. A
 * caller that asks for a flush therefore gets no promise that the bytes are on the disk when the
 * call returns.
 */
namespace Cloudpeak.Playtest.Campaign;

/// <summary>The machine's own files, without the wait for the disk: a campaign saves thousands of times.</summary>
sealed class UnsyncedFiles : IFileSystem
{
    readonly DiskFileSystem disk = new();

    public bool FileExists(string path) => disk.FileExists(path);

    public bool DirectoryExists(string path) => disk.DirectoryExists(path);

    public IReadOnlyList<string> ListFiles(string folder) => disk.ListFiles(folder);

    public Stream OpenRead(string path) => disk.OpenRead(path);

    /// <summary>
    /// The flushToDisk argument is deliberately not passed on, so the disk's own default applies
    /// even when the caller gives true.
    /// </summary>
    public void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, bool flushToDisk = false) => disk.WriteAllBytes(path, bytes);

    public void Move(string from, string to) => disk.Move(from, to);

    public void CreateDirectory(string path) => disk.CreateDirectory(path);

    public void DeleteFile(string path) => disk.DeleteFile(path);

    public void DeleteDirectory(string path) => disk.DeleteDirectory(path);
}
