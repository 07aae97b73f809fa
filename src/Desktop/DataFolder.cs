using Cloudpeak.Engine.Platform;
using Cloudpeak.StandIns;

namespace Cloudpeak.Desktop;

/// <summary>The folder of saves, settings and the log, held by one running game at a time.</summary>
sealed class DataFolder : IDisposable
{
    readonly FileStream claim;
    readonly StreamWriter log;

    DataFolder(string path)
    {
        Root = Directory.CreateDirectory(path).FullName;
        claim = Claim(Path.Combine(Root, "lock"));
        if (File.Exists(LogFile))
            File.Move(LogFile, Path.Combine(Root, "cloudpeak.previous.log"), overwrite: true);
        log = new StreamWriter(LogFile) { AutoFlush = true };
        Log.Written += Write;
    }

    public string Root { get; }

    public string LogFile => Path.Combine(Root, "cloudpeak.log");

    /// <summary>Opens the chosen folder, or else ours in the user's data folder, and starts the log in it.</summary>
    public static DataFolder Open(string? chosen)
    {
        string path = chosen ?? Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Cloudpeak");
        try
        {
            return new DataFolder(path);
        }
        catch (Exception error) when (error.IsFileError())
        {
            throw new LaunchException($"Cannot write to the data folder {path}; choose another with --data-dir. ({error.Message})");
        }
    }

    /// <summary>
    /// An id made at the first run and kept here. The game server takes it as the proof of the account, so it is kept as a
    /// secret: copying the whole folder keeps the account, and nothing shows the id.
    /// </summary>
    public string ReadDeviceId()
    {
        var files = new DiskFileSystem();
        string file = Path.Combine(Root, "device-id");
        if (PrivateFile.Read(files, file)?.Trim() is { Length: > 0 } kept)
            return kept;
        string made = System.Security.Cryptography.RandomNumberGenerator.GetHexString(32, lowercase: true);
        PrivateFile.Write(files, file, made);
        return made;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (log)
            log.Dispose();
        claim.Dispose();
    }

    /// <summary>Two games on one folder would overwrite each other's saves.</summary>
    static FileStream Claim(string file)
    {
        try
        {
            return new FileStream(file, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (File.Exists(file))
        {
            throw new LaunchException($"Cloudpeak is already running on {Path.GetDirectoryName(file)}; close it or use --data-dir.");
        }
    }

    void Write(LogEntry entry)
    {
        try
        {
            lock (log)
                log.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {entry}");
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException)
        {
            // A full disk must not take the game down with its log.
            Console.Error.WriteLine(entry);
        }
    }
}
