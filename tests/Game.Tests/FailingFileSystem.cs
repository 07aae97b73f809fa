namespace Cloudpeak.Tests;

/// <summary>The disk, but for one step that fails. A write that fails leaves half its bytes, as on a full disk.</summary>
sealed class FailingFileSystem : IFileSystem
{
    readonly DiskFileSystem disk = new();
    int stepsLeft = -1;

    /// <summary>Every write fails, and every step that needs no room goes on.</summary>
    public bool Full { get; set; }

    /// <summary>Writes to the paths it picks fail as on a full disk, and all others go on.</summary>
    public Func<string, bool>? FullFor { get; set; }

    /// <summary>
    /// While set and not yet opened, writes to the paths that <see cref="HeldFor"/> picks wait for it, as on a disk slow to
    /// answer; at most half a minute, so that a test that waits for them on the same thread fails instead of hanging.
    /// </summary>
    public ManualResetEventSlim? HeldUntil { get; set; }

    public Func<string, bool> HeldFor { get; set; } = _ => true;

    /// <summary>Does some work once for each of its steps, failing that step, and checks what is left each time.</summary>
    /// <returns>The number of steps.</returns>
    public int FailEachStep(Action arrange, Action work, Action check)
    {
        for (int step = 0; ; step++)
        {
            arrange();
            stepsLeft = step;
            work();
            bool failed = stepsLeft < 0;
            stepsLeft = -1;
            check();
            if (!failed)
                return step;
        }
    }

    public bool FileExists(string path) => disk.FileExists(path);

    public bool DirectoryExists(string path) => disk.DirectoryExists(path);

    public IReadOnlyList<string> ListFiles(string folder) => disk.ListFiles(folder);

    public Stream OpenRead(string path) => Step().OpenRead(path);

    public void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, bool flushToDisk = false)
    {
        if (HeldFor(path))
            HeldUntil?.Wait(TimeSpan.FromSeconds(30));
        disk.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
        if (Full || FullFor?.Invoke(path) == true)
            throw new IOException("The disk is full.");
        Step().WriteAllBytes(path, bytes);
    }

    public void Move(string from, string to) => Step().Move(from, to);

    public void FlushFolder(string path) => Step().FlushFolder(path);

    public void CreateDirectory(string path) => Step().CreateDirectory(path);

    public void DeleteFile(string path) => Step().DeleteFile(path);

    public void DeleteDirectory(string path) => Step().DeleteDirectory(path);

    DiskFileSystem Step() => stepsLeft >= 0 && stepsLeft-- == 0 ? throw new IOException("The disk is full.") : disk;
}
