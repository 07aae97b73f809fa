namespace Cloudpeak.Player;

// Realms, cultivation points (xiuwei) and the pills (dan) that help a breakthrough.
public sealed partial class RoleManager
{
    public const int StepsPerGiantLevel = 30;
    public const int StepsPerCenterLevel = 10;
    public const int MaxBreakDanNum = 2;

    const int RatePerBreakDan = 10;
    const int CertainRate = 100;
    const int WeeksPerMonth = 4;

    /// <summary>The major realm, from 1.</summary>
    public int GiantLevel(PeopleData p) => p.trainIndex / StepsPerGiantLevel + 1;

    /// <summary>The middle realm, from 1.</summary>
    public int FindCenterLevel(PeopleData p) => p.trainIndex / StepsPerCenterLevel + 1;

    /// <summary>The chance of the next breakthrough, in percent.</summary>
    public int GetSuccessRate(PeopleData p)
    {
        int baseRate = DataTable._trainList[p.trainIndex].successRate.ToInt32();
        return Math.Min(CertainRate, baseRate + RatePerBreakDan * p.curEatedDanNum + p.nextBreakThroughAdd);
    }

    /// <summary>Takes cultivation away, but not below what the leader's previous step needed.</summary>
    public bool DeXiuWei(PeopleData p, int num)
    {
        long floor = DataTable._trainList.ElementAtOrDefault(Live.Leader.trainIndex - 1)?.xiuWeiNeed.ToInt64() ?? 0;
        long left = (long)p.curXiuwei - num;
        if (Ui.Refused(left < floor ? "您的修为不足，无法再减少了" : null))
            return false;

        p.curXiuwei = (ulong)left;
        return true;
    }

    /// <summary>Eats one cultivation pill of this item's kind.</summary>
    public void OnDanXiuLian(PeopleData p, ItemNeiCunData item)
    {
        if (Ui.Refused(WhyNotXiuWeiDan(p, item)))
            return;

        ItemManager.Instance.LoseItem(item.settingId, 1);
        p.curXiuwei += (ulong)ItemManager.Instance.XiuWeiDanXiuWeiAdd(item);
        p.todayEatXiuWeiDanNum++;
        EventCenter.Broadcast(TheEventType.SuccessXiuLian);
    }

    /// <summary>Eats one of this item as a breakthrough pill.</summary>
    public void UseBreakDan(PeopleData p, ItemNeiCunData itemData)
    {
        if (Ui.Refused(WhyNotBreakDan(p)) || !Live.Inventory.Holds(itemData.settingId))
            return;

        ItemManager.Instance.LoseItem(itemData.settingId, 1);
        p.curEatedDanNum++;
        EventCenter.Broadcast(TheEventType.UsedBreakDan);
    }

    /// <summary>Cultivates at a spirit cluster on a map.</summary>
    public void OnMapEventXiuLian(SingleMapEventData mapEvent) => MapEventManager.Instance.ExecuteMapEvent(mapEvent);

    public int GetWeekBeforeNextMatch(MatchSetting setting)
    {
        int weeks = setting.week.ToInt32() - _CurGameInfo.TimeData.Week;
        return weeks < 0 ? weeks + WeeksPerMonth : weeks;
    }

    string? WhyNotXiuWeiDan(PeopleData p, ItemNeiCunData pill)
    {
        if (p.yuanShenShouSunTime >= 1)
            return "元神受损，无法服丹";
        if (p.todayEatXiuWeiDanNum >= ConstantVal.dailyEatXiuWeiDanLimit)
            return "今日服丹数量已达上限";
        if (!Live.Inventory.Holds(pill.settingId))
            return $"{pill.setting.name}不够";
        return GiantLevel(p) == pill.setting.param3.ToInt32() ? null : $"{pill.setting.name}不符合境界需求";
    }

    string? WhyNotBreakDan(PeopleData p)
    {
        if (GetSuccessRate(p) == CertainRate)
            return "当前成功率为100%，无需服用丹药";
        return p.curEatedDanNum >= MaxBreakDanNum ? "当前丹药服用已达上限" : null;
    }
}
