namespace Cloudpeak.Entry;

// What goes by the network's clock rather than by the calendar. None of it happens while that clock cannot be read.
public sealed partial class GameTimeManager
{
    const int RecruitRefreshSeconds = ConstantVal.hourBeforeNextStudent * 3600;
    const int ShortSignInDays = 7, LongSignInDays = 30;

    /// <summary>
    /// Whether the last per-minute process could read the network (fuwuqi) time. It is the calendar's reading, not the login's:
    /// what goes by that time alone asks it here, whatever the login (<see cref="RequireNetworkTime"/>); the server's features
    /// that go by it ask <see cref="Game.OnlineWithNetworkTime"/>.
    /// </summary>
    public bool connectedToFuWuQiTime { get; private set; }

    /// <summary>
    /// For what goes by the network time alone, whatever the login: whether it has been read; where not, the player is told
    /// <paramref name="why"/>.
    /// </summary>
    public bool RequireNetworkTime(string why)
    {
        if (!connectedToFuWuQiTime)
            Ui.Toast(why);
        return connectedToFuWuQiTime;
    }

    /// <summary>The network time as last read, in Unix seconds.</summary>
    public long curFuWuQiTime { get; private set; }

    /// <summary>Reads the network time and hands it over on a later frame; a value below 1 means that it could not be read.</summary>
    public void GetServiceTime(Action<long> callBack) => this.Run(CGameTime.GetServiceTimeSyn(callBack));

    /// <summary>The work of each minute, and of each new real day.</summary>
    public void RealityTimeProcess(Action? callBack = null) => GetServiceTime(now =>
    {
        connectedToFuWuQiTime = now >= 1;
        if (!connectedToFuWuQiTime)
            return;

        var stamps = CurTimeData;
        curFuWuQiTime = stamps.LastRecordCloudArchiveTime = now;
        SeedStamps(stamps, now);
        bool isNewDay = CGameTime.IsNewDay(stamps.LastRecordedTime, now);
        if (isNewDay)
            StartRealDay(stamps, now);
        StartShopDays(now);
        if (now - Live.Roster.lastRecruitStudentTime > RecruitRefreshSeconds)
            StudentManager.Instance.RefreshTodayRecruitStudentTime(now);
        if (stamps.LastParticipatedLiLianTime is not [var trialDay, ..] || CGameTime.IsNewDay(trialDay, now))
            LiLianManager.Instance.RefreshTodayLiLianTime(now);
        RoleManager.Instance.TimeAddOfflineIncome(stamps.LastReceiveOfflineIncomeTime, now);
        MiJingManager.Instance.TimeProcess(now);
        callBack?.Invoke();
        EventCenter.Broadcast(TheEventType.RealityOneMinProcess);
        EventCenter.Broadcast(TheEventType.RefreshRedPointShow);
        if (isNewDay)
            UpLoadFiles.OnUploadArchive(ConstantVal.GetArchiveSavePath(Game.Instance.curServerIndex), Live.Save.TheGuid);
    });

    /// <summary>The work of each second: souls heal and stamina returns.</summary>
    public void RealitySecondProcess() => GetServiceTime(now =>
    {
        if (now < 1)
            return;

        var stamps = CurTimeData;
        curFuWuQiTime = now;
        stamps.LastRecordYuanShenShouSumTime = OrIfUnset(stamps.LastRecordYuanShenShouSumTime, now);
        StudentManager.Instance.TimeHuiFuYuanShen(stamps.LastRecordYuanShenShouSumTime, now);
        RoleManager.Instance.TimeAddTiLi(stamps.LastReviveTiliTime, now);
        EventCenter.Broadcast(TheEventType.RealitySecondPassed);
    });

    static long OrIfUnset(long stamp, long fallback) => stamp < 1 ? fallback : stamp;

    static void SeedStamps(TimeData stamps, long now)
    {
        stamps.LastReviveTiliTime = OrIfUnset(stamps.LastReviveTiliTime, now);
        stamps.LastADReviveTiliTime = OrIfUnset(stamps.LastADReviveTiliTime, now);
        stamps.LastReceiveOfflineIncomeTime = OrIfUnset(stamps.LastReceiveOfflineIncomeTime, now);
        stamps.LastRecordedTime = OrIfUnset(stamps.LastRecordedTime, stamps.LastReviveTiliTime);
    }

    static void StartRealDay(TimeData stamps, long now)
    {
        stamps.LastRecordedTime = stamps.LastADReviveTiliTime = now;
        stamps.TodayADTiliNum = 0;
        ResetDailyTasks(Live.Save.AllDailyTaskData, now);
        OpenNextSignIn(Live.Save.QianDaoData);
        MatchManager.Instance.RefreshRoleMatchTime(now);
        CloudQuota.ResetAll();
        foreach (var person in Live.Everyone)
            person.todayEatXiuWeiDanNum = 0;
        stamps.TodayParticipateXuanXiuNum = 0;
        TaskManager.Instance.InitRedPoint();
    }

    static void ResetDailyTasks(AllDailyTaskData daily, long now)
    {
        daily.LastBrushTime = now;
        daily.CurActiveNum = 0;
        for (int chest = 0; chest < daily.ActiveAwardGetStatusList.Count; chest++)
            daily.ActiveAwardGetStatusList[chest] = (int)AccomplishStatus.Processing;
        foreach (var task in daily.DailyTaskList)
            (task.AccomplishStatus, task.CurNum) = ((int)AccomplishStatus.Processing, 0);
    }

    /// <summary>A week of sign-in (qiandao) comes once; after it, thirty days come round again and again.</summary>
    static void OpenNextSignIn(QianDaoData signIn)
    {
        if (signIn.SevenDayQianDaoIndex < ShortSignInDays)
        {
            signIn.CanSevenDayQianDaoIndex = signIn.SevenDayQianDaoIndex + 1;
            return;
        }

        if (signIn.ThirtyDayQianDaoIndex >= LongSignInDays)
            signIn.ThirtyDayQianDaoIndex = 0;
        signIn.CanThirtyDayQianDaoIndex = signIn.ThirtyDayQianDaoIndex + 1;
    }

    /// <summary>
    /// Refills the shops whose day has passed. A refill saves the slot; here the save waits for the last of them, so that a
    /// new day writes the save once rather than once a shop.
    /// </summary>
    static void StartShopDays(long now)
    {
        bool refilled = false;
        foreach (var shop in Live.Save.AllShopData.ShopList.Where(shop => CGameTime.IsNewDay(shop.LastBrushTime, now)))
        {
            shop.LastBrushTime = now;
            shop.TodayBrushNum = 0;
            if ((ShopType)shop.ShopType == ShopType.MoonCard)
            {
                ShopManager.Instance.PayMoonCardDay(now);
            }
            else if ((ShopType)shop.ShopType != ShopType.XinShouLiBao)
            {
                ShopManager.Instance.BrushShopUnsaved((ShopType)shop.ShopType);
                refilled = true;
            }
        }

        if (refilled)
            ArchiveManager.Instance.SaveArchive();
    }
}
