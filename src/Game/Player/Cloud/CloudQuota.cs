namespace Cloudpeak.Player;

/// <summary>
/// The daily allowance of cloud transfers in one direction. It counts requests, and is one for the whole device.
/// </summary>
public sealed class CloudQuota
{
    public static readonly CloudQuota Uploads = new("todayUploadArchiveNum");
    public static readonly CloudQuota Downloads = new("todayDownloadArchiveNum");

    readonly string key;

    CloudQuota(string key) => this.key = key;

    public int Used => Host.Prefs.GetInt(key);

    public int Remaining => Math.Max(0, ConstantVal.maxUploadArchiveNum - Used);

    public static void ResetAll()
    {
        Host.Prefs.SetInt(Uploads.key, 0);
        Host.Prefs.SetInt(Downloads.key, 0);
    }

    /// <summary>Stamps the current save, and gives both allowances back if its last stamp was on an earlier day.</summary>
    public static void CheckNewDay(long now)
    {
        Log.Info($"今日上传次数：{Uploads.key}{Uploads.Used}");
        Log.Info($"今日下载次数：{Downloads.key}{Downloads.Used}");

        bool isNewDay = CGameTime.IsNewDay(Live.Save.TimeData?.LastRecordCloudArchiveTime ?? 0, now);
        Live.Save.TimeData?.LastRecordCloudArchiveTime = now;
        if (isNewDay)
            ResetAll();
        Log.Info(isNewDay ? "judge大于零到了1天刷新次数" : "judge小于零没到1天不刷新次数");
    }

    public void Use() => Host.Prefs.SetInt(key, Used + 1);

    public override string ToString() => $"今日剩余({Remaining}/{ConstantVal.maxUploadArchiveNum})";
}
