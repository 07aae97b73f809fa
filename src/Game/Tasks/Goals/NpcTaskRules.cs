/*
 * Decides whether an NPC's task is met from its definition, its saved record and the present state
 * of the game. Kinds with a rule of their own come first in one switch, and the last arm hands the
 * rest to GuideBookRules with the same target text. It changes nothing, so it can be asked at any
 * time.
 */
using static Cloudpeak.Tasks.Census;

namespace Cloudpeak.Tasks;

/// <summary>When an NPC's task is met: by a rule of its own, or else as a goal of that kind in the guide book would be.</summary>
public static class NpcTaskRules
{
    /// <summary>
    /// A sect counts as renamed once its name differs from this, so it must match the name a sect
    /// starts with.
    /// </summary>
    const string UnnamedSect = "临时宗门";

    /// <summary>The target of a kill task that also counts the kills made before it.</summary>
    const string AllKills = "1";

    static TaskManager Tasks => TaskManager.Instance;

    /// <summary>
    /// Reads the record only for kinds that count from it: QieCuo, and KillEnemy unless its target
    /// is "1".
    /// </summary>
    public static bool IsMet(SingleTask task, SingleTaskProtoData record)
    {
        string target = task.commonAccomplishCondition;
        int whole = target.ToInt32();
        // Fields are read per kind. For StudentHaveARarityBLevelCNumEquip "3|10|2" wants 2 worn
        // pieces of quality 3 or more and level 10 or more.
        var (a, b, c) = Fields.Of(target);
        // An arm here hides the guide book's rule for that kind, even one that returns false, so
        // adding or removing an arm changes which rule applies. The skill rule looks at each
        // disciple's second skill, and the team rule needs at least one member even if the number
        // wanted is 0.
        return task.taskType switch
        {
            TaskType.KillMonsterGetItem or TaskType.ReceiveItem => InBag(task.needItem) >= task.needNum,
            TaskType.KillEnemy => (target == AllKills ? Tasks.Kills(task.needKillEnemy) : record.CurNum) >= task.needKillEnemyNum,
            TaskType.QieCuo => record.CurNum >= 1,
            TaskType.DanFarmNum => Built(task.needDanFarmId) >= task.needDanFarmNum,
            TaskType.EquipNum => AllEquipment.Count() >= task.needNum,
            TaskType.Guide_KillHunHun => Tasks.Kills(EnemyIdType.HunHun) >= 1,
            TaskType.PlayerLevel => LeaderLevel >= task.needPlayerLevel,
            TaskType.LianDan => BagEntries((ItemType)whole) >= 1,
            TaskType.MakeGem => BagEntries(ItemType.Gem) >= 1,
            TaskType.StudentZuoZhenTotalNum => false,
            TaskType.LiLian => Tasks.CountOf(AchievementType.LiLian) >= whole,
            TaskType.CompositeGem => ItemManager.Instance.FindRarityMoreThanLevelGemNum((Rarity)a, b) >= c,
            TaskType.ChangeZongMenName => Live.Save.AllZongMenData.ZongMenName != UnnamedSect,
            TaskType.UpgradeXueMai => Live.Leader.xueMai.xueMaiLevelList.Sum() >= whole,
            TaskType.StudentHaveEquip => WornBy(Students).Count() >= whole,
            TaskType.StudentHaveANumBLevelEquip => WornBy(Fighters).Count(item => LevelOf(item) >= b) >= a,
            TaskType.HaveABLevelProductStudent =>
                Students.Count(p => p.talent is not (StudentTalent.None or StudentTalent.LianGong) && p.studentLevel >= b) >= a,
            TaskType.HaveABLevelSkillStudentNum =>
                Students.Count(p => p.allSkillData.skillList is [_, var second, ..] && second.skillLevel >= b) >= a,
            TaskType.ZuoZhenAFarmBStudentNum =>
                Buildings.Where(farm => farm.DanFarmType == a).Sum(farm => farm.SeatedCount) >= b,
            TaskType.TotalGemNum => Tasks.CountOf(AchievementType.MakeGem) >= whole,
            TaskType.StudentHaveARarityBLevelCNumEquip =>
                WornBy(Students).Count(item => (int)item.quality >= a && LevelOf(item) >= b) >= c,
            TaskType.TeamHaveABYuanSuP =>
                RoleManager.Instance.FindMyBattleTeamList() is [_, ..] team && team.Count(p => (int)p.yuanSu == b) >= a,
            var kind => GuideBookRules.Measure(kind, target).IsMet,
        };
    }
}
