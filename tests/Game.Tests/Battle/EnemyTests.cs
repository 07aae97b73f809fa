/*
 * Checks how enemies are built from table rows, move to their next phase and choose skills, and
 * then whether the shipped tables hold data that a fight can use. Small rows written in the tests
 * pin down the scaling by level, with values as id|value pairs parted by $. Generate wraps the
 * manager's GenerateEnemy and fails the test on null, so the one test that expects null calls the
 * manager directly. The last two tests walk through the shipped enemies and attacking skills.
 */
using static Cloudpeak.Framework.PropertyIdType;

namespace Cloudpeak.Tests.Battle;

public sealed class EnemyTests : RulesTest
{
    [Theory]
    [InlineData("", 0, 100)]
    [InlineData("", 1, 150)]
    [InlineData("1", 1, 75)]
    public void LevelsScaleTheFirstValueListed(string type, int level, int hp)
    {
        // Level 1 multiplies health by 1.5, and type 1 by a further 0.5: 100 × 1.5 × 0.5 = 75.
        // Level 0 has no factor.
        DataTable.upgradeModeDic.Load(new UpgradeModeSetting { id = "1", param1 = "1.5", newGuideParam = "0.5" });

        // Health is listed twice and the first value, 100, counts. The critical rate stays 5 at
        // both levels, as it is not scaled.
        var enemy = Generate(new() { type = type, property = "10001|100$10001|7$10010|5" }, level);

        Assert.Equal((hp, hp, 5), (enemy.HitPoints, enemy.MaxHitPoints, enemy.BattleValue(CritRate)));
        Assert.DoesNotContain(WaterDamageAdd, enemy.propertyIdList);
    }

    [Theory]
    [InlineData(0, 8, 1)]
    [InlineData(9, 3, 2)]
    [InlineData(15, 5, 2)]
    [InlineData(21, 7, 4)]
    [InlineData(150, 50, 25)]
    public void SkillsGrowWithTheLevel(int level, int listed, int basic)
    {
        Assert.Equal(listed, Generate(new() { property = "10001|1", skill = "9|8" }, level).SkillAt(0)?.skillLevel);
        Assert.Equal(basic, Generate(new() { property = "10001|1", yuanSu = "2" }, level).SkillAt(0)?.skillLevel);
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("10001|5$10003", 1)]
    [InlineData("10001|5", 9999)]
    public void AnUnsoundRowGivesNoEnemy(string property, int level)
    {
        using var log = new LogRecorder();

        Assert.Null(Manager.GenerateEnemy(new() { property = property }, 1, level));
        Assert.Single(log.Messages(LogLevel.Error));
    }

    [Fact]
    public void AWoundKeepsItsShareAtANewLevel()
    {
        foe.With(Hp, 500).With(MpNum, 40);

        // Half of 1000 health becomes half of 300. Energy is carried over as a number, not as a
        // share.
        Manager.RefreshEnemyProperty(foe, new() { property = "10001|300$10003|7", yuanSu = "1" }, 0);

        Assert.Equal((150, 300, 40, 7), (foe.HitPoints, foe.MaxHitPoints, foe.Energy, foe.BattleValue(Attack)));
    }

    [Fact]
    public void TheNextPhaseIsWholeKeepsItsEnergyAndHitsWithItsElement()
    {
        var boss = Generate(DataTable.enemyDic[EnemyIdType.DaFeng], 31);
        Manager.BattlePrepare([me], [boss], continueBattle: true);
        boss.With(Hp, 0).With(MpNum, 60);

        // The death has to be noticed before the change of phase, which then lifts the pause and
        // fills health but leaves the energy at 60.
        Manager.JudgeIfPeopleDead();
        Manager.ChangeToNextPhase();

        Assert.Equal((2, 60, false), (boss.curPhase, boss.Energy, Manager.logicPause));
        Assert.True(boss.IsStanding && boss.HitPoints == boss.MaxHitPoints);
        // Level 31 gives skills of level 10, a third rounded down, in the new phase too.
        Assert.Equal((10, YuanSuType.Storm), (boss.SkillAt(1)?.skillLevel, boss.SkillAt(1)?.yuanSuType));
    }

    [Theory]
    [InlineData(EnemyIdType.HunLuanDeSuMengLan, 401, new[] { 1 }, 1)]
    [InlineData(EnemyIdType.HunLuanDeSuMengLan, 400, new int[0], 2)]
    [InlineData(EnemyIdType.HunLuanDeSuMengLan, 400, new[] { 2 }, 3)]
    [InlineData(EnemyIdType.DaFeng, 1000, new[] { 1 }, 2)]
    [InlineData(0, 1000, new[] { 1, 3 }, 2)]
    [InlineData(0, 1000, new[] { 1, 2, 3 }, 0)]
    public void AnEnemyChoosesByItsWoundsAndCooldowns(int enemyId, int hp, int[] cooling, int slot)
    {
        var enemy = Fighters.Plain(skills: [1, 310001, 310002, 310003]).With(Hp, hp);
        enemy.enemySettingId = enemyId;
        foreach (int i in cooling)
            enemy.allSkillData.skillList[i].cd = 1;

        Assert.Equal(slot, Manager.EnemyAI(enemy));
    }

    [Fact]
    public void EveryShippedEnemyCanFightInEveryPhase()
    {
        foreach (var enemy in DataTable._enemyList.Select(row => Generate(row, row.level.ToInt32())))
        {
            // The loop checks a phase and then enters the next, stopping at the last, which the
            // line after it checks.
            for (; enemy.curPhase < enemy.totalPhase; EnemyBuilder.EnterNextPhase(enemy))
                AssertCanFight(enemy);
            AssertCanFight(enemy);
        }
    }

    [Fact]
    public void EveryShippedSkillHasTimeAndDamageForItsHits()
    {
        const float slowFrame = 0.1f;
        Assert.All(DataTable._skillList.Where(row => row.haveAttack.IsFlag()), row =>
        {
            var hits = row.damageTimeArr.SplitCfgFloatOneDepth();
            // A frame as long as 0.1 may run past the last hit's time, and that hit must still
            // come before centerTime.
            Assert.True(hits[^1] + slowFrame < row.centerTime.ToFloat());
            Assert.All(row.energyAddTimeArr.SplitCfgFloatOneDepth(), gain => Assert.True(gain <= hits[^1]));
            var levels = DataTable.FindSkillUpgradeListBySkillId(row.Id);
            // Every level of a skill needs one damage figure for each hit time.
            Assert.All(levels, level => Assert.Equal(hits.Count, level.damage.SplitCell('|').Length));
        });
    }

    static PeopleData Generate(EnemySetting row, int level) => Assert.IsType<PeopleData>(Manager.GenerateEnemy(row, 1, level));

    static void AssertCanFight(PeopleData enemy)
    {
        Assert.True(enemy.IsStanding && enemy.BattleValue(Attack) > 0, $"{enemy.enemySettingId} in phase {enemy.curPhase}");
        // The first equipped skill must be a basic attack, since an enemy falls back on it while
        // the others cool.
        Assert.True(DataTable.skillDic[enemy.allSkillData.equippedSkillIdList[0]].puGong.IsFlag());
    }
}
