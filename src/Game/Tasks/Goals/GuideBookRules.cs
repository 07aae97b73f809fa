/*
 * Turns a goal's kind and its param text into a Progress: how much there is, how much is wanted
 * and whether that is enough. Most kinds read the present state through Census, while others read
 * the deeds that TaskManager has counted. Nothing is stored, so each call measures afresh.
 * NpcTaskRules falls back on Measure for the kinds it has no rule for, so a change here can reach
 * the NPCs' tasks too.
 */
using static Cloudpeak.Tasks.Census;

namespace Cloudpeak.Tasks;

/// <summary>
/// What each kind of goal in the guide book counts. The NPCs' tasks differ for some kinds: see <see cref="NpcTaskRules"/>.
/// </summary>
public static class GuideBookRules
{
    /// <summary>
    /// An unlisted kind gives the default Progress, which is not met although its current and
    /// target are both 0.
    /// </summary>
    public static Progress Measure(TaskType kind, string? param)
    {
        // Used by the kinds whose param is a single number; the others take the fields below.
        int whole = param.ToInt32();
        // The order of the fields depends on the kind. For HaveABLevelCFarm "2|5|10006" asks for 2
        // buildings with setting id 10006 at level 5 or more, while for DanFarmNum the building
        // comes first and the count second.
        var (a, b, c) = Fields.Of(param);
        return kind switch
        {
            TaskType.KillMonsterGetItem or TaskType.ReceiveItem => new(InBag(a), b),
            TaskType.KillEnemy => Tallied(AchievementType.KillEnmey),
            TaskType.DanFarmNum => new(Built(a), b),
            TaskType.ZhaoMuDiZi => new(Students.Count, whole),
            TaskType.QuanLiNum => Counted(AchievementType.QuanLiTime),
            TaskType.EquipNum => new(AllEquipment.Count(), b),
            TaskType.AccomplishMapEvent => Tallied(AchievementType.AccomplishedMapEvent),
            TaskType.PlayerLevel => Progress.YesOrNo(LeaderLevel >= whole),
            TaskType.StudySkill => Progress.YesOrNo(LeaderKnows(whole)),
            TaskType.UpgradeZongMen => new(Live.Save.AllZongMenData.ZongMenLevel, whole),
            TaskType.StudentZuoZhen => new(StationedIn(a, Fields.TalentOf(param)), b),
            TaskType.HaveABLevelCFarm => new(BuildingsFromLevel(settingId: c, level: b), a),
            TaskType.TianFuJueXingNum => Counted(AchievementType.TianFuJueXingNum),
            TaskType.EquipSkill => Progress.YesOrNo(LeaderEquipsTwoSkills),
            TaskType.UpgradeSkill => new(FirstSkillLevel(a), b, LeaderUpgraded(a, b)),
            TaskType.UpgradeEquip => BestOf(AllEquipment, whole),
            TaskType.StudentUpgradeCount => Counted(AchievementType.StudentUpgradeCount),
            TaskType.UnlockFarmPosNum => new(Live.Save.AllDanFarmData.UnlockedFarmNum, whole),
            TaskType.LianDan => new(BagEntries((ItemType)a), b),
            TaskType.PassLevel => Progress.YesOrNo(Reached(AchievementType.PassedMaxLevel, param)),
            TaskType.ShangZhen => Progress.YesOrNo(TeamSize >= whole),
            TaskType.StudentUseCangKu => Tallied(AchievementType.StudentUseCangKu),
            TaskType.PutItemInCangKu => new(WarehouseStock, b),
            TaskType.EquipEquip => Progress.YesOrNo(LeaderWearsAnything),
            TaskType.MakeGem => new(BagEntries(ItemType.Gem), whole),
            TaskType.TaoFa => Tallied(AchievementType.TaoFa),
            TaskType.LianDan2 => Tallied(AchievementType.LianDan2),
            TaskType.RarityEquipNum => new(EquipmentOfRarity(a), b),
            TaskType.UpgradeRarityEquip => BestOf(EquipmentOfGrade(a), b),
            TaskType.InlayRarityGem => new(InlaidGemsOfGrade(a), b),
            TaskType.HaveATalentBStudent => new(WithTalent(b), a),
            TaskType.StudentZuoZhenTotalNum => new(Stationed.Count(), whole),
            TaskType.HaveABLevelLianGongStudent => Progress.YesOrNo(FightersFromLevel(b) >= a),
            TaskType.Explore => Tallied(AchievementType.Explore),
            TaskType.MaxTaoFa => Tallied(AchievementType.MaxTaoFa),
            TaskType.PassedMaxLieXiLevel => Progress.YesOrNo(Reached(AchievementType.PassedMaxLieXiLevel, param)),
            TaskType.StudentHaveLevelGem => new(FightersGems(a), b),
            _ => default,
        };

        // The whole param is the target here, and the deed is counted without a key.
        Progress Counted(AchievementType deed) => new(TaskManager.Instance.CountOf(deed), whole);
        // Here the first field narrows the count and the second is the target: "3|5" asks CountOf
        // for the deed with 3 and wants 5.
        Progress Tallied(AchievementType deed) => new(TaskManager.Instance.CountOf(deed, a), b);
    }

    /// <summary>
    /// Gives only the number shown for an UpgradeSkill goal; LeaderUpgraded decides whether it is
    /// met. Without a matching skill it is 0.
    /// </summary>
    static int FirstSkillLevel(int skillId) =>
        Live.Leader.allSkillData.skillList.Find(skill => IsOrAny(skill.skillId, skillId))?.skillLevel ?? 0;

    /// <summary>
    /// Judges by the single highest level: pieces at 3 and 7 against a target of 5 give 7 of 5,
    /// displayed as "5/5". With no equipment IsMet is passed as false, because comparing 0 with a
    /// target of 0 would count as met.
    /// </summary>
    static Progress BestOf(IEnumerable<ItemNeiCunData> equipment, int level) =>
        equipment.MaxBy(LevelOf) is { } best ? new(LevelOf(best), level) : new(0, level, IsMet: false);
}
