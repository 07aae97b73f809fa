using Cloudpeak.Engine.Platform;
using Cloudpeak.Logging;
using Cloudpeak.StandIns;
using Microsoft.Win32.SafeHandles;

namespace Cloudpeak.Desktop;

/// <summary>The folder of saves, settings and the log, held by one running game at a time.</summary>
sealed class DataFolder : IDisposable
{
    readonly SafeFileHandle claim;
    readonly StreamWriter log;
    readonly LogLimiter limiter;

    DataFolder(string path)
    {
        Root = Directory.CreateDirectory(path).FullName;
        claim = Claim(Path.Combine(Root, "lock"));
        try
        {
            log = StartLog();
            limiter = LogEntryLimits.Limiter(TimeProvider.System, WriteLine);
        }
        catch
        {
            claim.Dispose();
            throw;
        }

        Log.Written += Write;
    }

    public string Root { get; }

    public string LogFile => Path.Combine(Root, "cloudpeak.log");

    string PreviousLogFile => Path.Combine(Root, "cloudpeak.previous.log");

    /// <summary>
    /// Opens the chosen folder, or else ours in the user's data folder, and starts the log in it. Throws
    /// <see cref="FolderInUseException"/> while another game has it open.
    /// </summary>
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
    public string ReadDeviceId(IFileSystem files)
    {
        string file = Path.Combine(Root, "device-id");
        try
        {
            if (PrivateFile.Read(files, file)?.Trim() is { Length: > 0 } kept)
                return kept;
            string made = System.Security.Cryptography.RandomNumberGenerator.GetHexString(32, lowercase: true);
            PrivateFile.Write(files, file, made);
            return made;
        }
        catch (Exception error) when (error.IsFileError())
        {
            throw new LaunchException($"Cannot keep the device's id in {file}; choose another folder with --data-dir. ({error.Message})");
        }
    }

    /// <summary>The preferences kept in the folder; a file in their place that cannot be read stops the start.</summary>
    public Prefs ReadPrefs(IFileSystem files)
    {
        string file = Path.Combine(Root, "prefs.txt");
        try
        {
            return new Prefs(files, file);
        }
        catch (Exception error) when (error.IsFileError())
        {
            throw new LaunchException($"Cannot read the preferences in {file}; mend or delete it. ({error.Message})");
        }
    }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (log)
        {
            limiter.Dispose();
            log.Dispose();
        }
        claim.Dispose();
    }

    /// <summary>
    /// Two games on one folder would overwrite each other's saves. The claim is the system's own lock on the open file, which
    /// it lifts when the game ends, however it ends: the file that stays behind after a crash never bars a start.
    /// </summary>
    static SafeFileHandle Claim(string file)
    {
        try
        {
            return PlainFile.Lock(file) ?? throw new FolderInUseException(Path.GetDirectoryName(file)!);
        }
        catch (NotPlainFileException error)
        {
            throw new LaunchException($"The data folder's lock {error.Message}; remove it, or choose another folder with --data-dir.");
        }
    }

    /// <summary>
    /// Begins a new log and keeps the last one beside it. A folder in the place of either would be taken for a folder that
    /// cannot be written, so it is named as what it is.
    /// </summary>
    StreamWriter StartLog()
    {
        foreach (string file in (string[])[LogFile, PreviousLogFile])
        {
            if (Directory.Exists(file))
                throw new LaunchException(
                    $"The log {new NotPlainFileException(file, "a folder").Message}; remove it, or choose another folder with --data-dir.");
        }

        if (File.Exists(LogFile))
            File.Move(LogFile, PreviousLogFile, overwrite: true);

        // The log is the folder's own, as its other private files are: it can name the account and what the server said.
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.Read };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var log = new StreamWriter(new FileStream(LogFile, options)) { AutoFlush = true };
        var disk = new DiskFileSystem();
        foreach (string file in (string[])[LogFile, PreviousLogFile])
        {
            if (File.Exists(file))
                PrivateFile.KeepPrivate(disk, file);
        }

        return log;
    }

    /// <summary>Everything the game says, but a warning or error said over and over only a few times a minute.</summary>
    void Write(LogEntry entry)
    {
        lock (log)
            limiter.Write(entry);
    }

    void WriteLine(LogEntry entry)
    {
        try
        {
            // Each entry is one line that begins with its time, whatever text from outside it quotes.
            log.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{entry.Level}] {LogText.Escape(entry.Message)}");
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException)
        {
            // A full disk must not take the game down with its log.
            Console.Error.WriteLine(entry);
        }
    }
}

/// <summary>The data folder is open in another game.</summary>
sealed class FolderInUseException(string folder)
    : Exception($"Cloudpeak is already running on {folder}; close it or use --data-dir.")
{
    public string Folder { get; } = folder;
}
