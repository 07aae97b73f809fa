using System.Globalization;

namespace Cloudpeak.Net.Runtime;

/// <summary>
/// The settings in the packaged "network.config", and the runtime's folders. The first request for a setting schedules the
/// reading for the next frame; until then the defaults answer.
/// </summary>
public static class Config
{
    const string RowEnd = "\r\n";

    static Settings settings = new();
    static int init;

    public static bool UseMemoryStream
    {
        get => Current.UseMemoryStream;
        set
        {
            settings = settings with { UseMemoryStream = value };
            Save();
        }
    }

    /// <summary>The first size of a connection's store for frames that arrive in pieces.</summary>
    public static int BaseCapacity
    {
        get => Current.BaseCapacity;
        set => SaveIfChanged(settings with { BaseCapacity = value });
    }

    public static bool MainThreadTick
    {
        get => Current.MainThreadTick;
        set => SaveIfChanged(settings with { MainThreadTick = value });
    }

    public static string BasePath => NetRuntime.Environment.PersistentFolder;

    public static string ConfigPath => NetRuntime.Environment.PackagedFolder;

    public static string DataPath => NetRuntime.Environment.DataFolder;

    static string FilePath => ConfigPath + "/network.config";

    static Settings Current
    {
        get
        {
            Init();
            return settings;
        }
    }

    public static void Init()
    {
        if (Interlocked.Exchange(ref init, 1) == 0)
            MainThreadContext.Post(_ => LoadConfigFile(FilePath), null);
    }

    /// <exception cref="FormatException">A row has no "=" (a row of only a comment too), or a bad capacity.</exception>
    public static void Init(IEnumerable<string> textRows)
    {
        foreach (string row in textRows.Where(row => row.Length > 0))
        {
            string[] parts = row.Split('=');
            if (parts.Length < 2)
                throw new FormatException($"network.config: no \"=\" in \"{row}\"");
            Apply(parts[0].Trim().ToLowerInvariant(), parts[1].Split('#')[0].Trim());
        }
    }

    public static void Save()
    {
        Directory.CreateDirectory(ConfigPath);
        File.WriteAllText(FilePath,
            $"useMemoryStream={settings.UseMemoryStream}#使用运行内存作为缓冲区? 否则使用文件流作为缓冲区{RowEnd}" +
            $"baseCapacity={settings.BaseCapacity}#当客户端连接时分配的初始缓冲区大小{RowEnd}" +
            $"mainThreadTick={settings.MainThreadTick}#在主线程处理所有网络功能? 否则会在多线程进行{RowEnd}");
    }

    internal static void Reset() => (settings, init) = (new Settings(), 0);

    static void LoadConfigFile(string configPath)
    {
        try
        {
            if (TryRead(configPath) is { } text)
                Init(text.Split(RowEnd));
            else
                Save();
        }
        catch (Exception error) when (error is FormatException or OverflowException || IsFileError(error))
        {
            NDebug.LogError(error);
        }
    }

    static string? TryRead(string configPath)
    {
        try
        {
            return File.ReadAllText(configPath);
        }
        catch (Exception error) when (IsFileError(error))
        {
            NDebug.LogError($"初始化配置错误:{error.Message} {configPath}");
            return null;
        }
    }

    static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    static void Apply(string key, string value) => settings = key switch
    {
        "usememorystream" when bool.TryParse(value, out bool flag) => settings with { UseMemoryStream = flag },
        "basecapacity" => settings with { BaseCapacity = int.Parse(value, CultureInfo.InvariantCulture) },
        "mainthreadtick" when bool.TryParse(value, out bool flag) => settings with { MainThreadTick = flag },
        _ => settings,
    };

    static void SaveIfChanged(Settings changed)
    {
        if (changed == settings)
            return;
        settings = changed;
        Save();
    }

    sealed record Settings(bool UseMemoryStream = true, int BaseCapacity = 1024, bool MainThreadTick = false);
}
