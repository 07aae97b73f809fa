using System.Text;

namespace Cloudpeak.Net.Runtime;

public static partial class NDebug
{
    static readonly Lock FileGate = new();
    static FileStream? fileStream;
    static int writeFileModeID;

    /// <summary>Any mode but None keeps a log file open and starts a new one each midnight.</summary>
    public static WriteLogMode WriteFileMode
    {
        get;
        set
        {
            field = value;
            if (value == WriteLogMode.None)
            {
                ThreadManager.Event.RemoveEvent(writeFileModeID);
                writeFileModeID = 0;
                SwapFile(null);
            }
            else if (writeFileModeID == 0)
            {
                writeFileModeID = ThreadManager.Invoke(nameof(CreateLogFile), GetResetTime(), CreateLogFile);
                CreateLogFile();
            }
        }
    }

    /// <summary>Milliseconds until the next local midnight.</summary>
    static int GetResetTime()
    {
        var now = NetRuntime.LocalNow;
        return (int)Math.Ceiling((now.Date.AddDays(1) - now).TotalMilliseconds);
    }

    static bool CreateLogFile()
    {
        var now = NetRuntime.LocalNow;
        try
        {
            var folder = Directory.CreateDirectory(Path.Combine(Config.ConfigPath, "Log", $"{now:yyyy}", $"{now:MM}"));
            string path = Path.Combine(folder.FullName, $"{now:yyyyMMddHHmmss}.txt");
            SwapFile(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            LogError(error);
        }

        ThreadManager.Event.ResetTimeInterval(writeFileModeID, (ulong)GetResetTime());
        return true;
    }

    static void SwapFile(FileStream? next)
    {
        lock (FileGate)
        {
            fileStream?.Dispose();
            fileStream = next;
        }
    }

    static void WriteToFile(LogEntity line)
    {
        if (!IsWrittenToFile(line.log))
            return;
        try
        {
            lock (FileGate)
                fileStream?.Write(Encoding.UTF8.GetBytes(line + Environment.NewLine));
        }
        catch (IOException error)
        {
            // A full disk must not fail whoever logs: give the file up and say so through the other sinks.
            WriteFileMode = WriteLogMode.None;
            LogError(error);
        }
    }

    static bool IsWrittenToFile(LogType level) => WriteFileMode switch
    {
        WriteLogMode.All => true,
        WriteLogMode.Log => level == LogType.Log,
        WriteLogMode.Warn => level == LogType.Warning,
        WriteLogMode.Error => level == LogType.Error,
        WriteLogMode.WarnAndError => level != LogType.Log,
        _ => false,
    };
}
