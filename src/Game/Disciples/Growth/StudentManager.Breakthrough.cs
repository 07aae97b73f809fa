namespace Cloudpeak.Disciples;

// Breakthroughs (tupo): certain for a worker, and a gamble for those who cultivate.
public sealed partial class StudentManager
{
    const int MaxCraftValue = 300;
    const int BreakThroughDialogType = 10;

    /// <summary>The cultivation table lists the gains of a gold property, which has this multiplier.</summary>
    const float GoldMultiplier = 1.8f;

    /// <summary>What the leader unlocks on reaching a realm step.</summary>
    static readonly Dictionary<int, string> featuresByStep = new() { [10] = "历练", [20] = "宗门大比" };

    /// <summary>Raises the person a level, or tries to. A worker's materials are the caller's to take.</summary>
    public void BreakThrough(PeopleData p)
    {
        if (FindStudent(p.onlyId) is not { } person || IfPReachLevelLimit(person))
            return;

        if (person.Cultivates)
            OnBreakThrough(person);
        else if (HasWhatLevelNeeds(person))
            LevelUp(person);
        else
            return;

        RefreshRedPointShow(person);
        EventCenter.Broadcast(TheEventType.RefreshStudentRedPoint, person);
        EventCenter.Broadcast(TheEventType.StudentStatusChange, person);
        ArchiveManager.Instance.SaveArchive();
    }

    /// <summary>One attempt at the next realm step.</summary>
    public void OnBreakThrough(PeopleData p)
    {
        if (Ui.Refused(p.yuanShenShouSunTime >= 1 ? "元神受损，无法突破" : null))
            return;
        if (p.trainIndex >= DataTable._trainList.Count - 1 || !IsRipe(p))
            return;

        bool success = RandomManager.Next(0, 101) <= RoleManager.Instance.GetSuccessRate(p);
        p.curEatedDanNum = 0;
        p.curEatedTiaoXiDanNum = 0;
        if (success)
            Ascend(p);
        else
            FallBack(p);
    }

    /// <summary>What a level adds to one property of a worker.</summary>
    public int StudentBreakThroughAdd(StudentTalent studentType, Quality quality) =>
        studentType == StudentTalent.LianGong ? 0 : ScaleByGrade(ConstantVal.workStudentPropertyPerLevelAdd, quality);

    public List<SinglePropertyData> StudentBreakThroughBattleProAdd() =>
        ConstantVal.LianGongStudentPropertyPerLevelAdd.SplitPairs()
            .ConvertAll(gain => new SinglePropertyData { Id = gain.Id, Num = gain.Value });

    /// <summary>Whether the person may break through now.</summary>
    public bool CheckIfCanTuPo(PeopleData p) => IsRipe(p) && !(p.Cultivates && p.yuanShenShouSunTime >= 1);

    /// <summary>Whether a fighter has the cultivation for the next step, whatever the state of their soul.</summary>
    public bool CheckIfLianGongStudentCanBreakThrough(PeopleData p) => p.Cultivates && IsRipe(p);

    public bool CheckIfProductStudentCanBreakThrough(PeopleData p) => p.Produces && IsRipe(p);

    /// <summary>A chance in percent that falls with the realm; 0 without a learnt skill that can still rise.</summary>
    public int GetSkillUpgradeRate(PeopleData p) =>
        p.LearntSkill is { } skill && !SkillManager.Instance.IsMaxLevel(skill) ? 50 / RoleManager.Instance.GiantLevel(p) : 0;

    void LevelUp(PeopleData p)
    {
        p.studentCurExp -= ExpNeed(p);
        p.studentLevel++;
        foreach (var cell in p.propertyList)
            cell.num = Math.Min(MaxCraftValue, cell.num + StudentBreakThroughAdd(p.talent, cell.quality));

        TaskManager.Instance.GetAchievement(AchievementType.StudentUpgradeCount);
        TaskManager.Instance.GetDailyAchievement(TaskType.StudentUpgradeCount, "1");
        AuditionManager.Instance.PlayVoice(AudioClipType.BreakThrough);
        Celebrate(p);
    }

    /// <summary>Spends no cultivation, as the needs of the steps are totals.</summary>
    void Ascend(PeopleData p)
    {
        var roles = RoleManager.Instance;
        long powerBefore = roles.CalcZhanDouLi(p);
        AuditionManager.Instance.PlayVoice(AudioClipType.BreakThrough);
        p.trainIndex++;
        p.nextBreakThroughAdd = 0;
        var gains = GrantStepGains(p);
        roles.RefreshBattlePro(p);
        EventCenter.Broadcast(TheEventType.SuccessBreakThrough, p, gains, powerBefore, roles.CalcZhanDouLi(p));

        TaskManager.Instance.GetDailyAchievement(TaskType.StudentUpgradeCount, "1");
        TaskManager.Instance.GetAchievement(AchievementType.StudentUpgradeCount);
        if (p.isPlayer && featuresByStep.TryGetValue(p.trainIndex, out string? feature))
        {
            PanelManager.Instance.AddUnlockFunction(feature);
            PanelManager.Instance.ShowUnlockFunction();
        }

        Celebrate(p);
    }

    List<SinglePropertyData> GrantStepGains(PeopleData p)
    {
        List<SinglePropertyData> gains = [];
        foreach (var (id, fullGain) in DataTable._trainList[p.trainIndex].proChange.SplitPairs())
        {
            if (RoleManager.Instance.FindProperty((PropertyIdType)id, p) is not { } cell)
                continue;
            if (p.isPlayer)
                cell.quality = Quality.Gold;

            int gain = (int)MathF.Round(StudentQualityAdd(cell.quality) * fullGain / GoldMultiplier);
            if (gain <= 0)
                continue;
            RoleManager.Instance.AddProperty(cell.id, gain, p);
            gains.Add(new SinglePropertyData { Id = id, Num = gain });
        }

        return gains;
    }

    void FallBack(PeopleData p)
    {
        AddXiuWei(p, -XiuWeiSpan(p.trainIndex));
        int bonus = 25 - 4 * RoleManager.Instance.GiantLevel(p);
        Ui.Toast($"突破失败 损失修为，下次突破成功率增加{bonus}%");
        p.nextBreakThroughAdd += bonus;
        EventCenter.Broadcast(TheEventType.FailStudentBreakThrough, p);
        p.yuanShenShouSunTime = YuanShenShouSunTime(p);
    }

    static void Celebrate(PeopleData p)
    {
        TaskManager.Instance.TryAccomplishAllTask();
        EventCenter.Broadcast(TheEventType.StudentBreakthroughSuccess, p);
        ChatManager.Instance.AddChat(p, DataTable.FindDialogSettingListByType(BreakThroughDialogType).PickRandom().content ?? "");
    }
}
