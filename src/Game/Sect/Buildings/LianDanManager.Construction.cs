/*
 * Takes a building through its life in the save. A new building or an upgrade is checked, paid for
 * and passed to Enqueue, which sets the state, the days left and a place in ReBuildingIndexList.
 * CompleteConstruction ends either job: it frees the place, raises the level and lets TakeUpWork
 * choose the next state. Demolition can come at any point, and also gives back the place of an
 * unfinished job.
 */
namespace Cloudpeak.Sect;

// Building, upgrading and demolishing.
public sealed partial class LianDanManager
{
    public const string KindLimitMessage = "该建筑数量已达上限，请提升宗门等级";
    public const string TopLevelMessage = "当前已达最大等级";

    const string QueueFullMessage = "已达最大建筑队列，请等待建造完成";

    /// <summary>
    /// Builds and upgrades share this limit, with one entry for each job.
    /// </summary>
    static bool IsQueueFull => Estate.ReBuildingIndexList.Count >= ConstantVal.farmBuildMaxQueueNum;

    /// <summary>Whether the sect has as many buildings of a kind as it may.</summary>
    public bool IsAtKindLimit(int kindId) => FindMyFarmNum(kindId) >= ZongMenManager.Instance.GetFarmNumLimit(kindId);

    /// <summary>Refuses, with a toast, whatever would overwrite a build or an upgrade that has been paid for.</summary>
    public bool RefusesWhileBuilding(SingleDanFarmData farm) =>
        Ui.Refused(farm.IsUnderConstruction ? DanFarmStatusShow(farm.Status) : null);

    public void OnBuildNewDanFarm(int settingId, float x, float y)
    {
        if (DataTable.FindDanFarmSetting(settingId) is not { } row)
            return;
        if (IsQueueFull || IsAtKindLimit(settingId))
        {
            Ui.Toast(IsQueueFull ? QueueFullMessage : KindLimitMessage);
            return;
        }

        // Payment is the last test because it takes the stones; after it nothing may refuse.
        if (!Bag.TryPay(ItemIdType.LingShi, row.buildCost.ToInt32()))
            return;

        // The level stays 0 during the first build, and CompleteConstruction raises it to 1.
        var farm = AddADanFarm();
        farm.LocalPos.SetPos(x, y);
        Furnish(farm, row);
        Enqueue(farm, DanFarmStatusType.Building, row.buildDay.ToInt32());
        EventCenter.Broadcast(TheEventType.StartFarmBuild, farm, new Vector2(x, y));
        AuditionManager.Instance.PlayVoice(AudioClipType.Building);
    }

    /// <summary>Appends a blank record.</summary>
    public SingleDanFarmData AddADanFarm()
    {
        // Index is read before the record is added, so it equals the position the record is about
        // to take. A student id of 0 marks a free seat. With a limit of 2, the first two of the
        // four seats are open.
        var farm = new SingleDanFarmData
        {
            IsEmpty = true,
            Index = Estate.DanFarmList.Count,
            OnlyId = ConstantVal.SetId,
            ZuoZhenStudentIdList = { new ulong[SeatCount] },
            PosUnlockStatusList = { Enumerable.Range(0, SeatCount).Select(seat => seat < Estate.DanFarmZuoZhenStudentLimit) },
        };
        Estate.DanFarmList.Add(farm);
        return farm;
    }

    public void DanFarmUpgrade(SingleDanFarmData farm)
    {
        // All checks come before the first LoseItem, so a refused upgrade costs nothing.
        if (RefusesWhileBuilding(farm) || Ui.Refused(WhyNotUpgrade(farm)))
            return;

        Bag.LoseItem(ItemIdType.LingShi, farm.Setting.upgradeCost.AtLevel(farm.CurLevel));
        if (farm.Setting.UpgradeMaterial(farm.CurLevel) is [var material, var count])
            Bag.LoseItem(material, count);

        // Days are listed under the level being reached, but costs under the level being left.
        // Going from 2 to 3 reads the third entry of upgradeDay and the second of upgradeCost.
        Enqueue(farm, DanFarmStatusType.Upgrading, farm.Setting.upgradeDay.AtLevel(farm.CurLevel + 1));
        EventCenter.Broadcast(TheEventType.UpgradeDanFarm, farm);
        AuditionManager.Instance.PlayVoice(AudioClipType.Building);
    }

    /// <summary>Demolishes a building. Nothing is refunded.</summary>
    public void OnRemoveADanFarm(ulong onlyId)
    {
        if (BuildingManager.Instance.FindDanFarmDataByOnlyId(onlyId) is not { } farm)
            return;

        // Management and seats are ended first, while the record still has its setting and state.
        OnEndQuanLiDanFarm(farm);
        foreach (var p in FindSingleFarmAllZuoZhenStudent(farm))
            StopZuoZhen(p.onlyId);

        // A job that finished out of turn took the head of the queue with it, so this kind may no longer be listed.
        if (farm.IsUnderConstruction && !Estate.ReBuildingIndexList.Remove(farm.SettingId))
            Dequeue();

        (farm.CurLevel, farm.SettingId, farm.Status, farm.DanFarmWorkType, farm.IsEmpty) = (0, 0, 0, 0, true);
        ReviveStudentPos(farm);
        Estate.DanFarmList.RemoveWhere(other => ReferenceEquals(other, farm));
        // Listeners get a record that has left the list and lost its SettingId, so they should
        // know it by OnlyId and not look up its setting.
        EventCenter.Broadcast(TheEventType.RemoveDanFarm, farm);
    }

    /// <summary>Teaches the alchemy furnace the pills of its level.</summary>
    public void UnlockDanFarmProduct(SingleDanFarmData farm, DanFarmSetting setting)
    {
        if (setting.Id != DanFarmIdType.LianDanLu)
            return;

        // Only pills not yet known are added: with 1 and 2 known, a level that lists 2 and 3 adds
        // 3. ToList finishes the comparison before the list it reads is changed.
        var pills = DataTable._lianDanBuildingUpgradeList.ElementAtOrDefault(farm.CurLevel - 1)?.unLockProductId.SplitIds() ?? [];
        farm.UnlockedProductIdList.Add(pills.Except(farm.UnlockedProductIdList).ToList());
    }

    /// <summary>Gives the blueprints of every level up to the forge's.</summary>
    public void OnEquipMakeBuildingUpgrade(SingleDanFarmData farm)
    {
        // Groups are separated by "$", one for each level. Level 3 hands over the first three
        // groups, so ids from earlier levels are passed again at each upgrade.
        var blueprints = DataTable.danFarmDic[DanFarmIdType.EquipMake].param.SplitCell('$').Take(farm.CurLevel);
        foreach (int id in blueprints.SelectMany(group => group.SplitIds()))
            EquipmentManager.Instance.AddEquipPicture(id);
    }

    /// <summary>
    /// The maximum keeps a furnace of lower level from reducing what was reached: a saved 4 stays 4
    /// when a furnace reaches level 2.
    /// </summary>
    public void OnBaGuaLuUpgrade(SingleDanFarmData farm) =>
        Live.Save.LianDanData.MaxGemRarity = Math.Max(Live.Save.LianDanData.MaxGemRarity, farm.CurLevel);

    static void Furnish(SingleDanFarmData farm, DanFarmSetting row)
    {
        (farm.IsEmpty, farm.Unlocked, farm.SettingId) = (false, true, row.Id);
        farm.DanFarmType = row.type.ToInt32();
        farm.DanFarmWorkType = row.workType.ToInt32();
        farm.TalentType = row.talentType.ToInt32();
        // Only buildings of Common work have a fixed product and pace from the table; the others
        // leave these fields alone here.
        if (farm.Work != DanFarmWorkType.Common)
            return;

        farm.ProductSettingId = row.param.ToInt32();
        farm.ProcessSpeed = row.processSpeed.ToInt32();
        farm.NeedForeItemId = row.needForeItem.ToInt32();
    }

    static void Enqueue(SingleDanFarmData farm, DanFarmStatusType job, int days)
    {
        farm.State = job;
        farm.RemainTime = farm.RebuildTotalTime = days;
        // The entry is the kind's id and not the building's, so two jobs of one kind look the same
        // in the list.
        Estate.ReBuildingIndexList.Add(farm.SettingId);
    }

    /// <summary>
    /// Takes the head, whichever job has ended, which is enough for the count in IsQueueFull. The
    /// test keeps RemoveAt from throwing on an empty list.
    /// </summary>
    static void Dequeue()
    {
        if (Estate.ReBuildingIndexList.Count > 0)
            Estate.ReBuildingIndexList.RemoveAt(0);
    }

    /// <summary>
    /// Gives the first reason that applies, or null when the upgrade may go ahead.
    /// </summary>
    static string? WhyNotUpgrade(SingleDanFarmData farm)
    {
        var row = farm.Setting;
        if (IsQueueFull)
            return QueueFullMessage;
        // The top level equals the number of cost entries. With five entries, level 4 can still be
        // left for the fourth price, and level 5 is refused. This comes before the price checks,
        // so that they do not speak for a building at its top.
        if (farm.CurLevel >= row.upgradeCost.LevelCount())
            return TopLevelMessage;
        if (!Bag.CheckIfItemEnough(ItemIdType.LingShi, row.upgradeCost.AtLevel(farm.CurLevel)))
            return "灵石不够";
        if (row.UpgradeMaterial(farm.CurLevel) is [var material, var count, ..]
            && Bag.FindLacking([(material, count)]) is { } lacking)
        {
            return $"{lacking.name}不够";
        }

        int sectLevel = ZongMenManager.Instance.FarmNextLevelNeedZongMenLevel(farm);
        if (Live.Save.AllZongMenData.ZongMenLevel < sectLevel)
            return $"需要{sectLevel}级宗门";
        // An upgrade overwrites the Working state, which would cut off a batch in the furnace.
        return farm.IsBrewing ? "当前正在生产中，请先停止生产" : null;
    }

    void CompleteConstruction(SingleDanFarmData farm)
    {
        var row = farm.Setting;
        Dequeue();
        // The level must rise before TakeUpWork, which reads prices, pills and blueprints by the
        // new level.
        farm.CurLevel++;
        UnlockStudentPos(farm, row);
        TakeUpWork(farm, row);
        // Production starts with a full cycle ahead of it.
        farm.ProcessDanTimer = farm.ProcessSpeed;

        EventCenter.Broadcast(TheEventType.StopDanFarmRebuildProcess, farm);
        AuditionManager.Instance.PlayVoice(AudioClipType.Building);
        RecordManager.Instance.AddTongZhi($"{row.name}Lv{farm.CurLevel}建造成功！");
        TaskManager.Instance.TryAccomplishShownTasks();
        TaskManager.Instance.TryAccomplishGuideBook(TaskType.DanFarmNum);
        TaskManager.Instance.TryAccomplishGuideBook(TaskType.HaveABLevelCFarm);
    }

    /// <summary>
    /// Common buildings start working at once at their new price. The others first receive what the
    /// level unlocks, then stand idle.
    /// </summary>
    void TakeUpWork(SingleDanFarmData farm, DanFarmSetting row)
    {
        if (row.Work == DanFarmWorkType.Common)
        {
            farm.SingleDanPrice = row.danPrice.AtLevel(farm.CurLevel);
            farm.State = DanFarmStatusType.Working;
            return;
        }

        UnlockDanFarmProduct(farm, row);
        if (row.Id == DanFarmIdType.EquipMake)
            OnEquipMakeBuildingUpgrade(farm);
        if (row.Id == DanFarmIdType.BaGuaLu)
            OnBaGuaLuUpgrade(farm);
        farm.State = DanFarmStatusType.Idling;
    }
}
