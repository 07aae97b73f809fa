namespace Cloudpeak.Player;

/// <summary>Copies slot files to the cloud and back. A request is dropped while another in its direction is running.</summary>
public static class UpLoadFiles
{
    static UpLoadFiles() => StaticState.OnReset(() => (Storage, ret1, ret2) = (null, Task.CompletedTask, Task.CompletedTask));

    /// <summary>Set by the host. Without one, every transfer fails.</summary>
    public static ICloudStorage? Storage { get; set; }

    /// <summary>The latest upload.</summary>
    public static Task ret1 { get; private set; } = Task.CompletedTask;

    /// <summary>The latest download.</summary>
    public static Task ret2 { get; private set; } = Task.CompletedTask;

    static ICloudStorage Service => Storage ?? throw new IOException("云存档不可用");

    static CloudAccount Account => CloudAccount.From(GameSettings.Current);

    public static void OnUploadArchive(string filePath, string key)
    {
        if (ret1.IsCompleted)
            ret1 = Run("Put Object", () => OnUploadAsync(filePath, key));
    }

    /// <summary>
    /// Replaces the slot file in a folder, but only by a whole save that can be played there and, if it carries a proof, matches
    /// it.
    /// </summary>
    public static void OnDownloadArchive(string folder, string key)
    {
        if (ret2.IsCompleted)
            ret2 = Run("Get Object", () => OnDownloadAsync(folder, key));
    }

    static async Task OnUploadAsync(string filePath, string key)
    {
        bool uploaded = await PutObject(filePath, key);
        EventCenter.Broadcast(TheEventType.SuccessUploadArchive);

        // The daily upload of a running game goes unmentioned.
        if (uploaded && !Game.Instance.gameEntered)
            Ui.Toast("上传成功，请勿重复点击");
    }

    static async Task OnDownloadAsync(string folder, string key)
    {
        if (await GetObject(key, folder))
        {
            Ui.Toast("下载成功，请勿重复点击");
            ArchiveManager.Instance.LoadAllArchive();
        }

        EventCenter.Broadcast(TheEventType.SuccessDownloadArchive);
    }

    static async Task<bool> PutObject(string filePath, string key)
    {
        try
        {
            // A damaged file must not replace the good copy in the cloud.
            byte[] bytes = ArchiveFile.ReadBytes(filePath);
            ArchiveFile.Parse(bytes);
            await Service.PutObject(Account, key, bytes, LogProgress);
            return true;
        }
        catch (Exception error) when (error.IsArchiveError())
        {
            Log.Error($"上传失败，请勿重复点击: {error.Message}");
            return false;
        }
    }

    static async Task<bool> GetObject(string key, string folder)
    {
        try
        {
            byte[] bytes = await Service.GetObject(Account, key, LogProgress);
            string path = $"{folder}/{ConstantVal.archiveFileName}";
            CheckReplacement(ArchiveFile.Parse(bytes), ArchiveFile.TryRead(path)?.Save);
            ArchiveManager.WriteSlotFile(path, bytes);
            return true;
        }
        catch (Exception error) when (error.IsArchiveError())
        {
            Ui.Toast($"下载失败：{error.Message}");
            Log.Info($"CosException: {error.Message}");
            return false;
        }
    }

    /// <summary>An account has one object for all its zones, so what comes down may be another slot's game.</summary>
    static void CheckReplacement(GameInfo downloaded, GameInfo? present)
    {
        if (ArchiveFile.IsOutdated(downloaded))
            throw new InvalidDataException("该存档为旧版本存档");
        if (present is not null && present.QuIndex != downloaded.QuIndex)
            throw new InvalidDataException("区服信息与该存档不一致！");
    }

    static async Task Run(string title, Func<Task> transfer)
    {
        Log.Info($" ======= {title} ======");
        try
        {
            await transfer();
        }
        catch (Exception error)
        {
            // Nobody awaits a transfer, so this is the only place where a fault in it can show.
            Log.Exception(error);
        }

        Log.Info(" ======= Program End. ======");
    }

    static void LogProgress(long completed, long total) =>
        Log.Info(FormattableString.Invariant($"progress = {completed * 100.0 / total:##.##}%"));
}
