/*
 * Runs the forging of a piece from payment to finished item. StartMakeEquip pays, draws the
 * quality and stores a job in the save; each call of OnEquipMakeProcess then moves that job on by
 * a day and lets its values grow at intervals. On the last day Finish turns the job into an item,
 * rewards the makers and clears the job. The steps share no state but the saved job and the
 * statuses of forge, team and students, so a forging in progress lives on in the save data.
 */
namespace Cloudpeak.Items;

public sealed partial class EquipmentManager
{
    public const int ForgingDays = ConstantVal.equipMakeTotalDay;

    const int DaysBetweenGrowth = 3, Elements = 6, FullDurability = 100;

    /// <summary>The one piece that is being forged, in whichever forge.</summary>
    public static EquipMakeData? Job => Live.Save.AllEquipmentData.CurEquipMakeData;

    /// <summary>Pays for a design and starts on it. The smiths who are seated now decide its quality.</summary>
    /// <returns>Whether it started.</returns>
    public bool StartMakeEquip(EquipmentSetting setting, SingleDanFarmData forge)
    {
        var cost = setting.makeCost.SplitPairs();
        // Both refusals come before Pay, so a start that fails costs nothing and leaves every
        // status as it was.
        if (LianDanManager.Instance.RefusesWhileBuilding(forge) || Ui.Refused(Items.FindLacking(cost) is { } lacking ? $"{lacking.name}不足" : null))
            return false;

        Items.Pay(cost);
        SeatedIn(forge).ForEach(p => p.studentStatusType = StudentStatusType.DanFarmWork);
        var job = new EquipMakeData { OnlyId = ConstantVal.SetId, SettingId = setting.Id, FarmOnlyId = forge.OnlyId };
        // Drawn once and kept in the job: students who change seats later do not alter the quality
        // or the targets worked out from it.
        var quality = GetEquipQualityByPro(CraftOf(SmithsOf(forge)));
        job.Quality = (int)quality;
        // The three lists run in parallel: index i is the same property in each.
        // OnEquipMakeAddProProcess and Forge rely on that, so add to all of them together.
        foreach (var (id, baseValue) in setting.basePro.SplitPairs())
        {
            job.ProIdList.Add(id);
            job.CurProNumList.Add(0);
            job.TargetProNumList.Add(EquipmentNeiCunData.IntenseStep(jingLianLv: 0, baseValue, quality));
        }

        Live.Save.AllEquipmentData.CurEquipMakeData = job;
        forge.Status = (int)DanFarmStatusType.Working;
        SetEquipTeamStatus(EquipTeamStatusType.MakingEquip);
        EventCenter.Broadcast(TheEventType.StartMakeEquip, job);
        return true;
    }

    /// <summary>A day of forging.</summary>
    public void OnEquipMakeProcess()
    {
        if (Job is not { } job)
            return;

        job.ProcessDay++;
        // Growth falls on days 3, 6, 9 and so on, and comes before Finish because Forge copies the
        // current values. The last day fills them only if it is a growth day too, so ForgingDays
        // must be a multiple of DaysBetweenGrowth.
        if (job.ProcessDay % DaysBetweenGrowth == 0)
            OnEquipMakeAddProProcess(job);
        EventCenter.Broadcast(TheEventType.MakeEquipProcessing, job);
        if (job.ProcessDay >= ForgingDays)
            Finish(job);
    }

    /// <summary>Each value grows by up to 19 % of its target, and on the last day reaches it.</summary>
    public void OnEquipMakeAddProProcess(EquipMakeData job)
    {
        foreach (var (i, target) in job.TargetProNumList.Index())
        {
            // With a target of 40, a roll of 15 adds 6; a value already at 36 would reach 42 and
            // is held at 40 by the Min below.
            int growth = job.ProcessDay == ForgingDays ? target : (int)MathF.Round(target * RandomManager.Next(0, 20) * 0.01f);
            job.CurProNumList[i] = Math.Min(target, job.CurProNumList[i] + growth);
        }
    }

    public int StudentMakeEquipExpGet(Rarity rarity) => CommonUtil.Nth((int)rarity, 0, 140, 200, 260, 320, 380);

    /// <summary>
    /// Creates the team's record when the save has none yet.
    /// </summary>
    public void SetEquipTeamStatus(EquipTeamStatusType status) => (Live.Save.EquipMakeTeamData ??= new()).CurStatus = (int)status;

    /// <summary>Records a design (picture) as known.</summary>
    public void AddEquipPicture(int equipId)
    {
        var known = Live.Save.AllEquipmentData.PictureList;
        if (known.All(design => design.EquipId != equipId))
            known.Add(new SingleEquipPictureData { EquipId = equipId });
    }

    void Finish(EquipMakeData job)
    {
        // An upgrade that was paid for meanwhile goes on.
        var forge = BuildingManager.Instance.FindDanFarmDataByOnlyId(job.FarmOnlyId);
        if (forge is { Status: not ((int)DanFarmStatusType.Building or (int)DanFarmStatusType.Upgrading) })
            forge.Status = (int)DanFarmStatusType.Idling;

        var piece = Forge(job);
        var row = DataTable.itemDic[piece.setting.itemId.ToInt32()];
        var item = Items.GetItem(piece, row.Quality);

        var seated = SeatedIn(forge);
        // Only students whose talent fits the forge are rewarded. When the forge is not found its
        // TalentType is null, which equals no talent, so the list is empty.
        var makers = seated.FindAll(p => (int)p.talent == forge?.TalentType);
        var expBefore = Reward(makers, StudentMakeEquipExpGet(row.Rarity));
        // Frees everyone seated, not just the makers, as StartMakeEquip set all of them to work.
        seated.ForEach(p => p.studentStatusType = StudentStatusType.DanFarmRelax);

        EventCenter.Broadcast(TheEventType.FinishMakeEquip, job);
        SetEquipTeamStatus(EquipTeamStatusType.Idle);
        Ui.Open<EquipMakeFinishPanel>(item, job.Quality, expBefore, makers);
        // Cleared only after the broadcast, so listeners can still read Job, and before
        // SaveArchive, so the archive holds the new item without the finished job.
        Live.Save.AllEquipmentData.CurEquipMakeData = null;
        TaskManager.Instance.TryAccomplishGuideBook(TaskType.RarityEquipNum);
        TaskManager.Instance.GetDailyAchievement(TaskType.RarityEquipNum, "1");
        ArchiveManager.Instance.SaveArchive();
    }

    /// <summary>
    /// Keeps the order of ProIdList, so the design's first property becomes propertyList[0], which
    /// strengthening treats as the main one. A design without properties gets a youHuaLv of 0.
    /// </summary>
    EquipmentNeiCunData Forge(EquipMakeData job) => new()
    {
        onlyId = job.OnlyId,
        settingId = job.SettingId,
        curLevel = 1,
        curDurability = FullDurability,
        youHuaLv = job.ProIdList.Count > 0 ? CalcNewYouHuaLv((Quality)job.Quality) : 0,
        propertyList =
        [
            .. job.ProIdList.Zip(job.CurProNumList, (id, value) =>
                new SinglePropertyNeiCunData { id = Settle((PropertyIdType)id), num = value, quality = (Quality)job.Quality }),
        ],
    };

    /// <summary>A design may leave it to chance which element it favours.</summary>
    static PropertyIdType Settle(PropertyIdType id) =>
        id == PropertyIdType.RdmProDamageAdd ? PropertyIdType.WaterDamageAdd + RandomManager.Next(0, Elements) : id;
}
