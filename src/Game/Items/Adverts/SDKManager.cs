namespace Cloudpeak.Items;

/// <summary>The game's door to the advertising service, of whose formats it uses only the rewarded video.</summary>
public sealed class SDKManager : CommonInstance<SDKManager>
{
    public override void Init()
    {
        base.Init();
        AdVideoManager.Instance.Init();
    }

    public void showVideo() => AdVideoManager.Instance.PlayVideo();
}

/// <summary>Has the phone play a rewarded video. The service's ids are for the phone's side to read.</summary>
public sealed class AdVideoManager : CommonInstance<AdVideoManager>
{
    public string appId => GameSettings.Current.AdvertAppId;

    public Secret appKey => GameSettings.Current.AdvertAppKey;

    public string mPlacementId_rewardvideo_all => GameSettings.Current.AdvertPlacementId;

    /// <summary>Plays a video and notes when, which spaces the next.</summary>
    public void PlayVideo()
    {
        Log.Info("有广告 播放广告");
        CGameTime.WhenTimeIsKnown(now => Live.Save.TimeData.LastADWatchTime = now);
        showVideo();
    }

    public void showVideo()
    {
        Log.Info("Developer show video....");
        AddQQManager.Instance.CallAndroidMethod("PlayVideo");
    }
}
