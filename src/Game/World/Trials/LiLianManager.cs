namespace Cloudpeak.World;

/// <summary>
/// Trials (lilian): short journeys of one or two disciples, a few each real day. All that a journey yields is drawn at its
/// start and paid when it is claimed.
/// </summary>
public sealed class LiLianManager : CommonInstance<LiLianManager>
{
    const int FewestSteps = 4, MostSteps = 6;
    const int MoonCardTrials = 2;

    public List<PeopleData> curParticipatedPList { get; private set; } = [];

    public int curLiLianId { get; private set; }

    public ItemNeiCunData totalItemData { get; private set; } = new();

    /// <summary>The favour (haogan) that the journey adds; 0 for a lone traveller.</summary>
    public int totalHaoGanAdd { get; private set; }

    /// <summary>The extra awards caught on the way.</summary>
    public List<ItemNeiCunData> receivedItemList { get; set; } = [];

    static TimeData Today => Live.Save.TimeData;

    /// <summary>How often a trial has been claimed today.</summary>
    public int ClaimedToday(int liLianId) => Today.TodayParticipatedLiLianStatus.ElementAtOrDefault(RowIndexOf(liLianId));

    /// <summary>Starts a journey. Whatever is not shared out on the way falls to its last step.</summary>
    public SingleLiLianData OnGenerate(int liLianId, List<PeopleData> pList)
    {
        var row = DataTable.liLianDic[liLianId];
        int steps = RandomManager.Next(FewestSteps, MostSteps + 1);
        int items = row.itemNum.Roll();
        int favour = pList.Count > 1 ? row.haoGanAdd.Roll() : 0;
        (curLiLianId, curParticipatedPList, receivedItemList) = (liLianId, pList, []);
        (totalItemData, totalHaoGanAdd) = (Stack(items), favour);

        var plan = new SingleLiLianData();
        List<string> texts = [];
        for (int step = 1; step <= steps; step++)
        {
            int itemShare = step == steps ? items : RandomManager.Next(0, (items + 1) / 2);
            int favourShare = step == steps ? favour : RandomManager.Next(0, favour + 1);
            items -= itemShare;
            favour -= favourShare;
            if (texts.Count == 0)
                texts = row.eventDes.SplitCfgStringOneDepth();

            plan.itemList.Add(itemShare > 0 ? Stack(itemShare) : null);
            plan.haoGanList.Add(favourShare);
            plan.eventStrList.Add(texts.TakeRandom());
        }

        return plan;

        ItemNeiCunData Stack(int count) => ItemNeiCunData.Of(row.item.ToInt32(), count);
    }

    /// <summary>Pays the latest journey. An advert doubles its items, never its favour.</summary>
    public void OnGetAward(bool doubleGet)
    {
        if (curParticipatedPList is [var first, var second])
        {
            StudentManager.Instance.ChangeHaoGanDu(first, second, totalHaoGanAdd);
            StudentManager.Instance.ChangeHaoGanDu(second, first, totalHaoGanAdd);
        }

        foreach (var item in receivedItemList.Prepend(totalItemData))
            ItemManager.Instance.GetItemWithTongZhiPanel(item.settingId, doubleGet ? item.count * 2 : item.count);

        int index = RowIndexOf(curLiLianId);
        if (index < Today.TodayParticipatedLiLianStatus.Count)
            Today.TodayParticipatedLiLianStatus[index]++;
        EventCenter.Broadcast(TheEventType.RefreshLiLianShow);
        TaskManager.Instance.GetAchievement(AchievementType.LiLian, "1");
    }

    public void OnMoonCardAddLiLianLimit() => Today.MaxLiLianTimePerDay = MoonCardTrials;

    /// <summary>Starts a new real day, at this network time.</summary>
    public void RefreshTodayLiLianTime(long x)
    {
        int kinds = DataTable._liLianList.Count;
        Today.TodayParticipatedLiLianStatus.ReplaceWith(Enumerable.Repeat(0, kinds));
        Today.LastParticipatedLiLianTime.ReplaceWith(Enumerable.Repeat(x, kinds));
        Today.MaxLiLianTimePerDay =
            ShopManager.Instance.CheckIfHaveMoonCard2(x) is not null ? MoonCardTrials : ConstantVal.maxLiLianTimePerDay;
        EventCenter.Broadcast(TheEventType.RefreshLiLianShow);
    }

    static int RowIndexOf(int liLianId) => DataTable._liLianList.TakeWhile(row => row.Id != liLianId).Count();
}
