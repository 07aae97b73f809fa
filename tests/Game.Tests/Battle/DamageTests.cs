/*
 * Checks the damage of a single hit and what buffs, shields, sets and revivals make of it. A plain
 * strike by me on foe deals 50 of 1000 health, and most tests change one thing and compare with
 * that. The results fit attack × attack / (attack + defence) with both at 100, rounded up to a
 * whole point. Strike goes through the full hit, so its result carries the loss, any reflection
 * and the one who was struck, while buffs and health change on the fighters themselves.
 */
using static Cloudpeak.Battle.BattleBuffType;
namespace Cloudpeak.Tests.Battle;

public sealed class DamageTests : RulesTest
{
    [Theory]
    [InlineData(PropertyIdType.DeDamage, 0, 50)]
    [InlineData(PropertyIdType.DeDamage, 20, 40)]
    [InlineData(PropertyIdType.DeDamage, 30, 36)]
    [InlineData(PropertyIdType.DeDamage, 150, 0)]
    [InlineData(PropertyIdType.PoJia, 100, 100)]
    public void TheDefendersPropertiesCountInSinglePrecision(PropertyIdType id, int value, int damage)
    {
        foe.With(id, value);

        Assert.Equal(-damage, Strike().deHp);
        Assert.Equal(1000 - damage, foe.HitPoints);
    }

    [Theory]
    [InlineData(JiaGongNoSkillLevel, 100, true, 134)]
    [InlineData(JiangGongNoSkillLevel, 50, true, 17)]
    [InlineData(JiangGongNoSkillLevel, 200, true, 0)]
    [InlineData(HaoRan, 50, true, 75)]
    [InlineData(LiJie, 50, true, 25)]
    [InlineData(GuanZhu, 100, true, 75)]
    [InlineData(PoJia, 50, true, 67)]
    [InlineData(TieBi, 200, false, 25)]
    [InlineData(PoFang, 100, false, 100)]
    [InlineData(BeCritRate, 100, false, 75)]
    [InlineData(YiGan, 50, false, 75)]
    [InlineData(YiShang, 0, false, 75)]
    public void ABuffCountsOnItsOwnSideOnly(BattleBuffType kind, int param, bool onAttacker, int damage)
    {
        // The buff goes to the wrong side first and must leave the 50 untouched. Only then does
        // the right side get it.
        Give(onAttacker ? foe : me, Fighters.Row(kind, param));
        Assert.Equal(-50, Strike().deHp);

        Give(onAttacker ? me : foe, Fighters.Row(kind, param));
        Assert.Equal(-damage, Strike().deHp);
    }

    [Fact]
    public void AGapInLevelsHelpsTheHigherAndHindersTheLower()
    {
        DataTable.levelPressDic.Load(
            new LevelPressSetting { id = "1" }, new LevelPressSetting { id = "2", addDamage = "100", deDamage = "50" });

        me.trainIndex = 2;
        Assert.Equal(-100, Strike().deHp);
        // The gap of 88 lies far beyond the two rows loaded, and the second row still serves: its
        // 50 percent cut turns 50 into 25.
        foe.trainIndex = 90;
        Assert.Equal(-25, Strike().deHp);
    }

    [Fact]
    public void NoAttackAgainstNoDefenceDealsNothing()
    {
        me.With(PropertyIdType.Attack, 0);
        foe.With(PropertyIdType.Defense, 0);
        var burn = Give(foe, Burn, Fighters.Skill(SkillIdType.FeiXueZhiMao));

        // With attack and defence both 0 the formula would divide 0 by 0. The bare figure, a full
        // strike and a burn must each give 0 and not NaN.
        Assert.Equal(0, new HitStats(me, Manager.Left, foe, Manager.Right).Against(0));
        Assert.Equal(0, Strike().deHp);
        Assert.Equal(0, Manager.CalcAttack(me, foe, buffAttack: burn)?.deHp);
    }

    [Fact]
    public void AShieldTakesAThirdUntilItIsSpent()
    {
        Give(foe, Fighters.Row(Shield)).reMainShieldNum = 22;

        // The shield takes 17 of the first 50 and has 5 left. It gives those to the second hit,
        // which lands for 45, and is then gone.
        Assert.Equal([-33, -45, -50], [Strike().deHp, Strike().deHp, Strike().deHp]);
        Assert.Empty(BuffsOf(foe));
    }

    [Fact]
    public void AnElementCoverKeepsElementsOffAndStunsWhenItBreaks()
    {
        Give(foe, BattleBuffIdType.TieBi1);
        var cover = Give(foe, BattleBuffIdType.HuoDun);

        var hit = Strike(YuanSuType.Water);
        // Health loses nothing, while the 43 is still shown as the hit. The cover pays that and 36
        // more, 79 in all, leaving 121.
        Assert.Equal((0, -43, 200 - 36 - 43), (hit.deHp, hit.showDeHP, cover.remainHuZhaoNum));
        Strike(YuanSuType.Water);
        Strike(YuanSuType.Water);

        // At 79 a hit the third breaks the cover, and what is left over does not reach health. No
        // element clings to the foe.
        Assert.Equal(1000, foe.HitPoints);
        Assert.Empty(Manager.yuanSuList2);
        Assert.Equal(DingShen, Assert.Single(Manager.buffList2).Kind);
    }

    [Fact]
    public void AnImmuneTargetTakesNothingButTheHitIsStillAnnounced()
    {
        Give(foe, Immunity);
        var heard = Fixture.Hear(TheEventType.BattleInfoTxtShow, TheEventType.BattleBeHit);

        // There is no result to return, but listeners still hear the notice and then the hit, in
        // that order.
        Assert.Null(Manager.SingleAttack(me, Fighters.Skill(4), 0, xieZhan: false));
        Assert.Equal([TheEventType.BattleInfoTxtShow, TheEventType.BattleBeHit], heard);
        Assert.Empty(Manager.yuanSuList2);
    }

    [Fact]
    public void ReflectionStopsAtTheAttackersLastPoint()
    {
        Give(foe, Fighters.Row(FanShang, 50));
        me.With(PropertyIdType.Hp, 30);

        // Half of 50 comes back as 25. The second time 5 health is left, so 5 is all that is
        // reflected.
        Assert.Equal([-25, -5], [Strike().fanShangResData?.deHp, Strike().fanShangResData?.deHp]);
        Assert.Null(Strike(xieZhan: true).fanShangResData);
    }

    [Fact]
    public void ALastStrikeFallsOnceEvenWhenItIsReflected()
    {
        Give(foe, DeathCurse);
        // The dying foe's curse strikes me, and Thorns throws part of that back at the dead foe.
        // The curse must not answer again, so me loses one blow of 100 to 200.
        Give(me, Thorns);
        foe.With(PropertyIdType.Hp, 1);

        Strike();

        Assert.InRange(me.HitPoints, 800, 900);
        Assert.Empty(BuffsOf(foe));
    }

    [Fact]
    public void ARevivingBuffIsUsedBeforeTheSetAndEachOnlyOnce()
    {
        Give(foe.Wearing(EquipTaoZhuangType.DiGu), SecondWind);
        me.With(PropertyIdType.Attack, 9000);

        // Each blow is deadly. The buff brings the foe back at 250, then the set at 350, and the
        // third death stands.
        Assert.Equal([250, 350, 0], Enumerable.Range(0, 3).Select(_ => Strike().deHpPeople.HitPoints));
    }

    [Fact]
    public void SetsAnswerAHit()
    {
        me.Wearing(EquipTaoZhuangType.DiXue).With(PropertyIdType.CritRate, 100).With(PropertyIdType.Hp, 1);
        foe.Wearing(EquipTaoZhuangType.XuanWu);

        // A sure critical makes 50 into 75. The defence buff from the foe's set arrives after the
        // damage, or the number would be lower.
        Assert.Equal(-75, Strike().deHp);
        Assert.Equal(1 + 9, me.HitPoints);
        Assert.Equal(TieBi, Assert.Single(Manager.buffList2).Kind);
    }

    [Fact]
    public void AHitBeyondTheListOfSoundsIsSilent()
    {
        Manager.curSkillAudioClip = [Engine.Audio.AudioClip.Load("Audio/hit_water")];

        // Hit index 2 has no entry in a list of one sound. The attack must still go through and
        // return its result.
        Assert.NotNull(Manager.SingleAttack(me, Fighters.Skill(110021), 2, xieZhan: false));
    }
}
