/*
 * Checks the two judges of tasks, GuideBookRules.Measure and NpcTaskRules.IsMet, against a sect
 * whose numbers the constructor sets by hand. xUnit builds the class anew for each row: TaskTest
 * enters a new game, then the constructor furnishes it, so no row sees another's changes. Targets
 * are strings of fields parted by |, and the expected counts follow from the furnishing, so a
 * piece of equipment or a building added there can shift several rows at once.
 */
using Cloudpeak.Playtest.Samples;
using static Cloudpeak.Framework.TaskType;

namespace Cloudpeak.Tests.Tasks;

/// <summary>Each kind is judged against one sect, at a target that it just meets and at one that it just misses.</summary>
public sealed class TaskKindTests : TaskTest
{
    const int Field = 10001, Sword = 21101;

    public TaskKindTests()
    {
        var farmer = SampleGame.AddDisciple(StudentTalent.LingShi);
        var fighter = SampleGame.AddDisciple(StudentTalent.LianGong);
        (farmer.studentLevel, farmer.studentStatusType, farmer.zuoZhenDanFarmOnlyId) = (4, StudentStatusType.DanFarmRelax, 901);
        // The level judged is one above trainIndex: 5 here meets HaveABLevelLianGongStudent at 1|6
        // and misses it at 1|7.
        fighter.trainIndex = 5;
        // Inserting at 1 needs a skill already at 0. The leader's skill of level 8 does not count
        // as a disciple's, so HaveABLevelSkillStudentNum is met at 1|3 by this one and missed at
        // 1|4.
        fighter.allSkillData.skillList.Insert(1, new() { skillId = 2, skillLevel = 3 });
        // The null is an empty socket, which the gem counts pass over: this gem and the leader's
        // make InlayRarityGem 2/3.
        fighter.curEquipItemList[0] = Equipment(Quality.Blue, level: 6, Gem(Quality.Purple), null);

        Live.Leader.curEquipItemList[0] = Equipment(Quality.Green, level: 9, Gem(Quality.Purple));
        Live.Leader.allSkillData.skillList[0].skillLevel = 8;
        Live.Leader.allSkillData.skillList.Add(new() { skillId = 77, skillLevel = 2 });
        Live.Leader.xueMai.xueMaiLevelList[1] = 3;
        // Equipment in store counts beside what is worn, so EquipNum reads 3/4.
        Live.Inventory.itemDataList.Add(Equipment(Quality.Green, level: 1));

        // Replaces the whole list, so only these three count. The one still being built is left
        // out: DanFarmNum reads 1/2 for 10001, while 0, for any kind, finds two. The id 901 must
        // match the farmer's zuoZhenDanFarmOnlyId, and the 0 beside his id is a seat that counts
        // nobody, so ZuoZhenAFarmBStudentNum misses at 1|2.
        Live.Save.AllDanFarmData.DanFarmList.ReplaceWith(
        [
            new() { OnlyId = 901, SettingId = Field, CurLevel = 3, DanFarmType = 1, ZuoZhenStudentIdList = { farmer.onlyId, 0 } },
            new() { SettingId = Field, Status = (int)DanFarmStatusType.Building },
            new() { SettingId = 70001, DanFarmType = (int)DanFarmType.CangKu, ProductRemainNum = 5 },
        ]);
        Tasks.GetAchievement(AchievementType.PassedMaxLevel, "1-3");
        Tasks.GetAchievement(AchievementType.MaxTaoFa, "2|4");
        Tasks.GetAchievement(AchievementType.LiLian);
    }

    [Theory]
    [InlineData(ReceiveItem, "10001|200", "10001|201", "200/201")]
    [InlineData(KillEnemy, "30004|1", "30004|2", "1/2")]
    [InlineData(DanFarmNum, "0|2", "10001|2", "1/2")]
    [InlineData(ZhaoMuDiZi, "2", "3", "2/3")]
    [InlineData(EquipNum, "0|3", "0|4", "3/4")]
    [InlineData(PlayerLevel, "1", "2", "0/1")]
    [InlineData(StudySkill, "-1", "78", "0/1")]
    [InlineData(StudentZuoZhen, "10001|1", "10001|1|3", "0/1")]
    [InlineData(HaveABLevelCFarm, "1|3|10001", "1|4|10001", "0/1")]
    [InlineData(UpgradeSkill, "0|2", "0|3", "3/3")]
    [InlineData(UpgradeEquip, "9", "10", "9/10")]
    [InlineData(LianDan, "2|1", "2|2", "1/2")]
    [InlineData(PassLevel, "0-10", "1-4", "0/1")]
    [InlineData(ShangZhen, "1", "2", "0/1")]
    [InlineData(PutItemInCangKu, "0|5", "0|6", "5/6")]
    [InlineData(RarityEquipNum, "1|2", "1|3", "2/3")]
    [InlineData(UpgradeRarityEquip, "2|6", "2|7", "6/7")]
    [InlineData(InlayRarityGem, "3|2", "3|3", "2/3")]
    [InlineData(HaveATalentBStudent, "2|0", "2|3", "1/2")]
    [InlineData(StudentZuoZhenTotalNum, "1", "2", "1/2")]
    [InlineData(HaveABLevelLianGongStudent, "1|6", "1|7", "0/1")]
    [InlineData(MaxTaoFa, "2|4", "2|5", "4/5")]
    [InlineData(StudentHaveLevelGem, "0|1", "0|2", "1/2")]
    public void TheGuideBookCounts(TaskType kind, string met, string missed, string progress)
    {
        Assert.True(GuideBookRules.Measure(kind, met).IsMet);
        Assert.False(GuideBookRules.Measure(kind, missed).IsMet);
        Assert.Equal(progress, GuideBookRules.Measure(kind, missed).ToString());
    }

    [Theory]
    [InlineData(LianDan, "2", "5")]
    [InlineData(LiLian, "1", "2")]
    [InlineData(UpgradeXueMai, "3", "4")]
    [InlineData(StudentHaveEquip, "1", "2")]
    [InlineData(StudentHaveANumBLevelEquip, "1|6", "1|7")]
    [InlineData(HaveABLevelProductStudent, "1|4", "2|1")]
    [InlineData(HaveABLevelSkillStudentNum, "1|3", "1|4")]
    [InlineData(ZuoZhenAFarmBStudentNum, "1|1", "1|2")]
    [InlineData(StudentHaveARarityBLevelCNumEquip, "1|6|1", "3|1|1")]
    [InlineData(TeamHaveABYuanSuP, "1|2", "2|2")]
    [InlineData(PassLevel, "1-3", "2-1")]
    public void AnNpcCounts(TaskType kind, string met, string missed)
    {
        Assert.True(IsMetForNpc(kind, met));
        Assert.False(IsMetForNpc(kind, missed));
    }

    /// <summary>
    /// LiLian, met at 1 for an NPC, measures 0/0 and unmet in the guide book;
    /// StudentZuoZhenTotalNum, met at 1 in the guide book, stays unmet for an NPC.
    /// </summary>
    [Fact]
    public void SomeKindsAreJudgedByOnlyOneOfTheTwo()
    {
        Assert.False(IsMetForNpc(StudentZuoZhenTotalNum, "1"));
        Assert.False(IsMetForNpc(AddItemToCangKu, "0"));
        Assert.Equal(("0/0", false), (GuideBookRules.Measure(LiLian, "1").ToString(), GuideBookRules.Measure(LiLian, "1").IsMet));
    }

    static bool IsMetForNpc(TaskType kind, string target) =>
        NpcTaskRules.IsMet(new() { taskType = kind, commonAccomplishCondition = target }, new());

    static ItemNeiCunData Equipment(Quality quality, int level, params ItemNeiCunData?[] gems) =>
        new()
        {
            settingId = Sword,
            count = 1,
            quality = quality,
            equipNeiCunData = new() { curLevel = level, gemList = [.. gems] }
        };

    static ItemNeiCunData Gem(Quality quality) => new() { onlyId = ConstantVal.SetId, quality = quality };
}
