/*
 * Raises the sect one paid level at a time and handles its name. UpgradeZongMen checks and pays
 * the cost, raises the saved level, applies what differs between the two table rows through
 * UnlockBuildings, RaisePlotLimit and RaiseStamina, and only then broadcasts. Table rows stand in
 * level order, level n at index n - 1. The level and the plots live in the save, reached through
 * ZongMen and Estate.
 */
namespace Cloudpeak.Sect;

/// <summary>The sect (zongmen) itself: its level, its building plots and its name.</summary>
public sealed partial class ZongMenManager : CommonInstance<ZongMenManager>
{
    public const int DisciplesPerLevel = 3;

    /// <summary>The table row of the sect's level.</summary>
    public ZongMenUpgradeSetting CurrentRow => DataTable._zongMenUpgradeList[ZongMen.ZongMenLevel - 1];

    /// <summary>The row of the next level; null at the top.</summary>
    public ZongMenUpgradeSetting? NextRow => DataTable._zongMenUpgradeList.ElementAtOrDefault(ZongMen.ZongMenLevel);

    static ZongMenData ZongMen => Live.Save.AllZongMenData;

    static AllDanFarmData Estate => Live.Save.AllDanFarmData;

    public int CurMaxZongmenLevel() => DataTable._zongMenUpgradeList.Count;

    /// <summary>The materials, besides spirit stones, that leaving the current level takes.</summary>
    public List<(int Id, int Count)> UpgradeMaterials() =>
        [.. CurrentRow.specialMatNeed.SplitCfg().Where(entry => entry.Count == 2).Select(entry => (entry[0], entry[1]))];

    public void UpgradeZongMen()
    {
        if (NextRow is not { } next)
            return;

        // Read before the level rises: CurrentRow and UpgradeMaterials follow the saved level, and
        // would afterwards give the price of leaving the new one.
        var (current, materials, bag) = (CurrentRow, UpgradeMaterials(), ItemManager.Instance);
        var stones = (ItemIdType.LingShi, current.cost.ToInt32());
        if (!bag.CheckCost([stones, .. materials]))
            return;

        bag.Pay([.. materials, stones]);
        // From here CurrentRow is the new level's row, which RecountPlotLimit reads, so this must
        // come before RaisePlotLimit.
        int level = ++ZongMen.ZongMenLevel;
        UnlockBuildings(current, next);
        RaisePlotLimit(current, next);
        RaiseStamina(current.tiliLimit.ToInt32(), next.tiliLimit.ToInt32());
        Live.Roster.maxStudentNum = level * DisciplesPerLevel;

        EventCenter.Broadcast(TheEventType.ZongMenLevelUpgrade);
        Notify($"宗门等级提升为Lv{level}");
        Analytics.SetLevel(level);
        TaskManager.Instance.TryAccomplishGuideBook(TaskType.UpgradeZongMen);
        if (Game.Instance.isLogin)
            AddQQManager.Instance.ReportRole("levelUp");
    }

    /// <summary>The sect's building score in the ranking.</summary>
    public int ZongMenBuildRankNum() => ZongMen.ZongMenLevel + Estate.DanFarmList.Sum(farm => farm.CurLevel);

    public void SetInitZongMenName() => ZongMen.ZongMenName = "临时宗门";

    public string RdmZongMenName() => PickName(row => row.foreName) + PickName(row => row.backName);

    /// <summary>Spaces before and after the name are not kept.</summary>
    public void ChangeName(string newName)
    {
        // Trimmed first, so that the check judges the very name that will be stored.
        newName = newName.Trim();
        if (Ui.Refused(RoleManager.WhyNotRename(ZongMen.ChangeNameNum, ItemIdType.ZongMenRenameCard, newName)))
            return;

        // A rename that passed the check without a card in the bag goes ahead and takes none.
        if (Live.Inventory.Holds(ItemIdType.ZongMenRenameCard))
            ItemManager.Instance.LoseItem(ItemIdType.ZongMenRenameCard, 1);
        ZongMen.ChangeNameNum++;
        ZongMen.ZongMenName = newName;
        Ui.Toast("修改成功");
        EventCenter.Broadcast(TheEventType.ChangeZongMenName);
        ChatManager.Instance.OnChangeZongMenName();
        TaskManager.Instance.TryAccomplishAllTask();
    }

    static string PickName(Func<RdmZongMenNameSetting, string?> half) =>
        DataTable.rdmZongMenNameDic.FilledCells(half).PickRandom();

    static void Notify(string text) => RecordManager.Instance.AddTongZhi(text);

    static void RaiseStamina(int before, int after)
    {
        if (after > before)
        {
            Notify($"源力上限增加{before}——{after}");
            RoleManager.Instance.AddTiLiLimit(after);
        }

        // Refilled at every upgrade, even if the limit stays, and after the limit is raised so
        // that the new one counts.
        RoleManager.Instance.FullTiLi();
        Notify($"源力已回复满{before}——{after}");
    }

    void UnlockBuildings(ZongMenUpgradeSetting current, ZongMenUpgradeSetting next)
    {
        // Pairs are matched by position, so both rows must list the same buildings in the same
        // order.
        foreach (var (before, after) in current.unlockedBuilding.SplitPairs().Zip(next.unlockedBuilding.SplitPairs()))
        {
            // Counts from what the save already allows, so earlier grants are not repeated: with 1
            // allowed and 3 in the next row, two unlocks follow.
            for (int allowed = GetFarmNumLimit(before.Id); allowed < after.Value; allowed++)
            {
                LianDanManager.Instance.UnlockDanFarm(before.Id);
                // Only a building that the current row did not allow at all is announced; a higher
                // allowance is silent.
                if (before.Value == 0)
                    Notify($"解锁新建筑：{DataTable.danFarmDic[before.Id].name}");
            }
        }
    }

    void RaisePlotLimit(ZongMenUpgradeSetting current, ZongMenUpgradeSetting next)
    {
        if (current.farmNumLimit.ToInt32() < next.farmNumLimit.ToInt32())
            Notify("有新的空地可以解锁了");
        // Recounted from the table plus the granted plots, not added to the old limit: 6 in the
        // row and 2 granted give 8.
        RecountPlotLimit();
        EventCenter.Broadcast(TheEventType.ShowUnlockFarmPosStatus);
    }
}
