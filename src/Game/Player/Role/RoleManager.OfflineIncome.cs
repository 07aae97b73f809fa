namespace Cloudpeak.Player;

// What the production buildings make by real time, whether or not the game is open.
public sealed partial class RoleManager
{
    public void InitOffLineIncome() => GameTimeManager.Instance.RealityTimeProcess(OnFirstRealityTimeProcess);

    /// <summary>
    /// Adds the income of the whole minutes between two stamps. A clock that went back counts none. The seconds short of a
    /// minute are left for the next count, unless the time away was cut to the longest creditable.
    /// </summary>
    public void TimeAddOfflineIncome(long before, long after)
    {
        long longest = OfflineManager.Instance.MaxOfflineTime();
        long away = after - before;
        int minutes = (int)(Math.Clamp(away, 0, longest) / 60);

        var time = _CurGameInfo.TimeData;
        var income = new OfflineIncome(time.OfflineItemList, minutes);
        var producing = _CurGameInfo.AllDanFarmData.DanFarmList
            .Where(farm => farm is { Status: (int)DanFarmStatusType.Working, DanFarmWorkType: (int)DanFarmWorkType.Common });
        foreach (var farm in producing)
            income.Earn(farm.ProductSettingId, LianDanManager.Instance.CalcDanFarmProducePerMonth(farm, huLveQuanLi: true));
        income.PayUpkeep(RentManager.Instance.CalcRentConsume());

        // The panel's time is that of all the income waiting, so it adds up until the income is taken.
        time.LastReceiveOfflineIncomeTime = away > 0 && away <= longest ? before + minutes * 60L : after;
        time.OffLineTotalMinute += minutes;
        EventCenter.Broadcast(TheEventType.RefreshOfflineShow);
    }

    /// <summary>Pays out what is waiting, doubled after an advert. Without network time it goes on waiting.</summary>
    public void ReceiveOfflineIncome(bool ad) => CGameTime.WhenTimeIsKnown(now =>
    {
        var time = _CurGameInfo.TimeData;
        ulong factor = ad ? ConstantVal.adOfflineIncomeBeiLv : 1u;
        var earned = time.OfflineItemList.Where(item => item.Count != 0).ToList();
        var (ids, counts) = (earned.ConvertAll(item => item.SettingId), earned.ConvertAll(item => item.Count * factor));

        // Emptied first: should the award save the game, the income must not be there to be paid again.
        time.OfflineItemList.Clear();
        time.OffLineTotalMinute = 0;
        time.LastReceiveOfflineIncomeTime = now;
        ItemManager.Instance.GetItemWithAwardPanel(ids, counts);
        EventCenter.Broadcast(TheEventType.RefreshOfflineShow);
    });

    /// <summary>Once the time away has been counted, offers the income and the first day of a sign-in calendar.</summary>
    void OnFirstRealityTimeProcess()
    {
        bool hasIncome = _CurGameInfo.TimeData.OfflineItemList.Any(item => item.Count != 0);
        if (hasIncome)
            PanelManager.Instance.OpenOfflinePanel();

        var signIn = _CurGameInfo.QianDaoData;
        if (signIn.SevenDayQianDaoIndex == 0)
            signIn.CanSevenDayQianDaoIndex = 1;
        else if (signIn.ThirtyDayQianDaoIndex == 0)
            signIn.CanThirtyDayQianDaoIndex = 1;

        if (SignInPlan.OffersThirtyDays)
            PanelManager.Instance.OpenThirtyDayQianDaoPanel();
    }
}
