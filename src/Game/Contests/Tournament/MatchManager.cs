namespace Cloudpeak.Contests;

/// <summary>
/// The sect tournament (match, dabi): the pool of rival sects, everyone's ratings, matchmaking (pipei), and the day's entries and
/// awards. The bracket itself is played by <see cref="BattleManager"/>.
/// </summary>
public sealed partial class MatchManager : CommonInstance<MatchManager>
{
    static readonly string[] WinChests =
        [ConstantVal.matchDailyAward_1win, ConstantVal.matchDailyAward_2win, ConstantVal.matchDailyAward_3win];

    static readonly int[] SettlementByLevel = [18, 48, 78, 128, 168, 198, 248, 298, 348, 398, 448, 498];

    /// <summary>How many tournaments may be entered today, with the packs bought.</summary>
    public int EntriesToday =>
        ConstantVal.maxMatchParticipatePerDay + ConstantVal.matchTianJingBrushAddNum * Today.AddedDaBiParticipateNum;

    /// <summary>How many more packs of entries may be bought today.</summary>
    public int PacksLeft => ConstantVal.maxMatchTianJingBrushNum - Today.AddedDaBiParticipateNum;

    static MatchData Today => Live.Save.MatchData;

    static ZongMenData OwnSect => Live.Save.AllZongMenData;

    public override void Init()
    {
        base.Init();
        if (Today.TodayAwardGetStatusList.Count == 0)
            ResetCounters();
    }

    /// <summary>Starts a new real day.</summary>
    public void RefreshRoleMatchTime(long x)
    {
        ResetCounters();
        Today.LastParticipateMatchTime = x;
    }

    /// <summary>Buys a pack of entries, if one is left and can be paid for.</summary>
    public void OnADAddMatchNum()
    {
        int price = ConstantVal.MatchAddCountNeedTianJing;
        if (PacksLeft <= 0 || !ItemManager.Instance.CheckIfItemEnough(ItemIdType.TianJing, price))
            return;

        ItemManager.Instance.LoseItem(ItemIdType.TianJing, price);
        Today.AddedDaBiParticipateNum++;
        EventCenter.Broadcast(TheEventType.OnAddMatchParticipateNum);
    }

    /// <summary>Pays the day's settlement (jiesuan) for the sect's rank, once.</summary>
    public void GetJieSuanAward()
    {
        if (Today.GetJieSuanAward)
            return;

        Today.GetJieSuanAward = true;
        ItemManager.Instance.GetItemWithTongZhiPanel(ItemIdType.RongYuBi, JieSuanAwardNum(OwnSect.CurRankLevel, OwnSect.CurStar));
        EventCenter.Broadcast(TheEventType.GetMatchDailyJieSuanAward);
    }

    public int JieSuanAwardNum(int level, int star) =>
        level is >= 1 and <= TopRankLevel ? SettlementByLevel[level - 1] + 2 * star : 0;

    public AccomplishStatus WinChestStatus(int index) => (AccomplishStatus)Today.TodayWinAwardGetStatusList[index];

    public void OnGetDailiWinMatchAward(int index)
    {
        if (WinChestStatus(index) != AccomplishStatus.Accomplished)
            return;

        Today.TodayWinAwardGetStatusList[index] = (int)AccomplishStatus.GetAward;
        foreach (var (id, count) in WinChests[index].SplitPairs())
            ItemManager.Instance.GetItemWithTongZhiPanel(id, count);
        EventCenter.Broadcast(TheEventType.OnGetDailyWinAward);
    }

    static void ResetCounters()
    {
        var unearned = Enumerable.Repeat((int)AccomplishStatus.UnAccomplished, WinChests.Length);
        Today.AddedDaBiParticipateNum = Today.TodayParticipateMatchNum = Today.TodayWinNum = 0;
        Today.TodayAwardGetStatusList.ReplaceWith(unearned);
        Today.TodayWinAwardGetStatusList.ReplaceWith(unearned);
        Today.WatchedADAddParticipateTime = Today.GetJieSuanAward = false;
    }
}
