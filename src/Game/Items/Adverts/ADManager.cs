namespace Cloudpeak.Items;

/// <summary>
/// Rewarded adverts (guanggao): their limits, the ways to skip them, their rewards, and the milestones of their total.
/// </summary>
public sealed class ADManager : MonoInstance<ADManager>
{
    const int WarnWhenLeft = 10;

    /// <summary>There is one advert at a time: a late answer to an earlier video rewards the newer request.</summary>
    public ADType curADType { get; private set; }

    /// <summary>Set when the phone reports the end of the video; the reward follows in the next frame.</summary>
    public bool finishWathAD { get; set; }

    /// <summary>The milestone to be claimed next; null once all are.</summary>
    public TotalADAwardSetting? NextMilestone =>
        DataTable._totalADAwardList.ElementAtOrDefault(Totals.GetAwardTotalADWatchNumIndex + 1);

    public TotalADAwardSetting? LastMilestone =>
        DataTable._totalADAwardList.ElementAtOrDefault(Totals.GetAwardTotalADWatchNumIndex);

    static AllADData Totals => Live.Save.AllADData;

    static TimeData Today => Live.Save.TimeData;

    /// <summary>Asks for an advert. The month card or a ticket skips the video; without network time nothing happens.</summary>
    public void WatchAD(ADType aDType)
    {
        finishWathAD = false;
        curADType = aDType;
        var clock = GameTimeManager.Instance;
        if (clock.connectedToFuWuQiTime && ShopManager.Instance.CheckIfHaveMoonCard3(clock.curFuWuQiTime) is not null)
            OnFinishWatchAD();
        else if (ItemManager.Instance.CheckIfHaveItemBySettingId(ItemIdType.SkipAD))
            CGameTime.WhenTimeIsKnown(_ => SpendTicket());
        else
            CGameTime.WhenTimeIsKnown(PlayIfAllowed);
    }

    public void OnFinishWatchAD() => CGameTime.WhenTimeIsKnown(_ => Reward());

    /// <summary>Claims (lingqu) the next milestone, if it has been reached.</summary>
    public void OnLingQuTotalADAward()
    {
        if (NextMilestone is not { } milestone || Totals.AllTotalADWatchNum < milestone.Id)
            return;

        Totals.GetAwardTotalADWatchNumIndex++;
        foreach (var (id, count) in milestone.award.SplitPairs())
            ItemManager.Instance.GetItemWithTongZhiPanel(id, count);
        EventCenter.Broadcast(TheEventType.RefreshAllGuangGaoAwardShow);
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!finishWathAD)
            return;

        finishWathAD = false;
        OnFinishWatchAD();
    }

    static void PlayIfAllowed(long now)
    {
        long elapsed = now - Today.LastADWatchTime;
        if (elapsed >= CGameTime.GetTo24TimeStampByTimeStamp(Today.LastADWatchTime))
            Today.TotalADWatchNum = 0;

        if (Today.TotalADWatchNum >= ConstantVal.maxADNumPerDay)
            Ui.Toast("今日广告次数已耗尽");
        else if (elapsed < ConstantVal.adTimeOffset)
            Ui.Toast("您观看广告太频繁了，请稍候片刻");
        else
            SDKManager.Instance.showVideo();
    }

    void SpendTicket()
    {
        if (ItemManager.Instance.LoseItem(ItemIdType.SkipAD, 1))
            Reward();
    }

    void Reward()
    {
        if (GrantBonus() is { } bonus)
            Analytics.Purchase(bonus);

        Today.TotalADWatchNum++;
        Totals.AllTotalADWatchNum++;
        ItemManager.Instance.GetItem(ItemIdType.GuangGaoLing, 1);
        EventCenter.Broadcast(TheEventType.OnSuccessWatchGuangGao);
        if (ConstantVal.maxADNumPerDay - Today.TotalADWatchNum == WarnWhenLeft)
            Ui.Alert($"今日广告次数还剩{WarnWhenLeft}次，请注意护肝养肝");
    }

    /// <returns>The name under which the bonus is reported, if it is.</returns>
    string? GrantBonus()
    {
        switch (curADType)
        {
            case ADType.ReceiveOfflineIncome:
                RoleManager.Instance.ReceiveOfflineIncome(ad: true);
                PanelManager.Instance.CloseOfflineIncomePanel();
                return "广告_双倍离线收益";
            case ADType.ADRecruitStudentNum:
                StudentManager.Instance.ADAddRecruitStudentLimit();
                return "广告_增加弟子招募上限";
            case ADType.DailyFuli:
                ShopManager.Instance.OnDailyADBuy();
                return "广告_每日福利观看";
            case ADType.JieSuanLiLian:
                LiLianManager.Instance.OnGetAward(doubleGet: true);
                return "广告_历练双倍领取";
            case ADType.MiJingDouble:
                EventCenter.Broadcast(TheEventType.OnADMiJingDouble);
                return null;
            default:
                return null;
        }
    }
}
