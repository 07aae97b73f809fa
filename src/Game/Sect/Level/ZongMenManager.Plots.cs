namespace Cloudpeak.Sect;

// What the sect may build: how many buildings, of which kinds, and how high.
public sealed partial class ZongMenManager
{
    /// <summary>The answer of <see cref="FarmNextLevelNeedZongMenLevel"/> for a building at its top level.</summary>
    public const int NoFurtherLevel = -1;

    const int FreePlots = 3;
    const int PlotPriceStep = 500;

    public bool JudgeIfCanUnlockFarm() => Estate.UnlockedFarmNum < Estate.UnlockedDanFarmNumLimit
        && ItemManager.Instance.CheckIfItemEnough(ItemIdType.LingShi, Estate.UnlockFarmNeedLingShiNum);

    /// <summary>Buys one more plot, if one is to be had and can be paid for.</summary>
    public void UnlockDanFarmPos()
    {
        if (!JudgeIfCanUnlockFarm())
            return;

        ItemManager.Instance.Pay([(ItemIdType.LingShi, Estate.UnlockFarmNeedLingShiNum)]);
        if (++Estate.UnlockedFarmNum > FreePlots)
            Estate.UnlockFarmNeedLingShiNum = (Estate.UnlockedFarmNum - FreePlots) * PlotPriceStep;
        EventCenter.Broadcast(TheEventType.UnlockDanFarm);
    }

    /// <summary>Grants a kind of building that came as an item, with room for it.</summary>
    public void SendBuilding(int kindId)
    {
        if (Estate.UnlockedDanFarmId.Contains(kindId))
            return;

        LianDanManager.Instance.UnlockDanFarm(kindId);
        ZongMen.SendFarmNumLimitAddNum++;
        RecountPlotLimit();
        UnlockDanFarmPos();
    }

    public int GetFarmNumLimit(int kindId) => Estate.UnlockedDanFarmId.Count(id => id == kindId);

    public List<int> FindAllUnlockedFarmIdList()
    {
        Estate.UnlockedDanFarmId.Remove(0);
        return [.. Estate.UnlockedDanFarmId.Distinct()];
    }

    public List<SingleDanFarmData> FindTypeFarmList(DanFarmType danFarmType) =>
        [.. Estate.DanFarmList.Where(farm => !farm.IsEmpty && farm.Kind == danFarmType)];

    public bool JudgeIfHaveTypeFarm(DanFarmType danFarmType) => FindTypeFarmList(danFarmType).Count > 0;

    public SingleDanFarmData? FindUnlockedEmptyFarm() => Estate.DanFarmList.FirstOrDefault(farm => farm.IsEmpty && farm.Unlocked);

    /// <summary>The sect level that a building's next level needs: the current one if nothing more is asked.</summary>
    public int FarmNextLevelNeedZongMenLevel(SingleDanFarmData farm)
    {
        var rows = DataTable._zongMenUpgradeList;
        int position = rows[0].specialFarmLevelLimit.SplitPairs().FindLastIndex(cap => cap.Id == farm.SettingId);
        if (position < 0)
        {
            bool canGrow = farm.Work == DanFarmWorkType.Common && farm.CurLevel < farm.Setting.danPrice.LevelCount();
            return canGrow ? ZongMen.ZongMenLevel : NoFurtherLevel;
        }

        for (int level = Math.Max(1, farm.CurLevel); level <= rows.Count; level++)
        {
            if (rows[level - 1].specialFarmLevelLimit.SplitPairs().ElementAtOrDefault(position).Value > farm.CurLevel)
                return level == farm.CurLevel ? ZongMen.ZongMenLevel : level;
        }

        return NoFurtherLevel;
    }

    void RecountPlotLimit() =>
        Estate.UnlockedDanFarmNumLimit = CurrentRow.farmNumLimit.ToInt32() + ZongMen.SendFarmNumLimitAddNum;
}
