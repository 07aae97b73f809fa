using System.Runtime.InteropServices;

namespace Cloudpeak.Engine.Platform;

/// <summary>The machine's own files.</summary>
public sealed class DiskFileSystem : IFileSystem
{
    public bool FileExists(string path) => File.Exists(path);

    public bool DirectoryExists(string path) => Directory.Exists(path);

    public IReadOnlyList<string> ListFiles(string folder) =>
        Directory.Exists(folder) ? [.. Directory.GetFiles(folder).Order(StringComparer.Ordinal)] : [];

    /// <summary>Refuses whatever is not a plain file, without waiting on it: see <see cref="PlainFile"/>.</summary>
    public Stream OpenRead(string path) => PlainFile.OpenRead(path);

    /// <summary>A link in the file's place is replaced, and what it leads to is left as it was.</summary>
    public void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, bool flushToDisk = false)
    {
        if (new FileInfo(path).LinkTarget is not null)
            File.Delete(path);
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        file.Write(bytes);
        file.Flush(flushToDisk);
    }

    public void Move(string from, string to)
    {
        if (Directory.Exists(from))
            Directory.Move(from, to);
        else
            File.Move(from, to, overwrite: true);
    }

    /// <summary>Windows writes a rename through by itself; elsewhere the folder must be synced as a file is.</summary>
    public void FlushFolder(string path)
    {
        if (OperatingSystem.IsWindows())
            return;

        int folder = Posix.open(path, Posix.ReadOnly);
        if (folder < 0)
            throw Posix.Failure(path);
        try
        {
            // Some file systems cannot sync a folder, and keep their renames in order without it.
            if (Posix.fsync(folder) != 0 && Marshal.GetLastPInvokeError() != Posix.InvalidArgument)
                throw Posix.Failure(path);
        }
        finally
        {
            Posix.close(folder);
        }
    }

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public void DeleteFile(string path)
    {
        if (File.Exists(path))
            File.Delete(path);
    }

    public void DeleteDirectory(string path)
    {
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
    }

    static class Posix
    {
        public const int ReadOnly = 0, InvalidArgument = 22;

        [DllImport("libc", SetLastError = true)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = true)]
        public static extern int fsync(int descriptor);

        [DllImport("libc")]
        public static extern int close(int descriptor);

        public static IOException Failure(string path) =>
            new($"{path}: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
    }
}
