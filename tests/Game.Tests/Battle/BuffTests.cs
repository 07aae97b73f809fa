/*
 * Checks how battle buffs are taken, refused, stacked, counted down, chained and dispelled. The
 * fighter me stands on the left with buffList1 and kangXing1, and foe on the right with buffList2
 * and kangXing2. Most tests give buffs, let rounds pass through PassRounds without any attack, and
 * then read health and the lists. Health is out of 1000, so effects in percent can be read
 * straight from the totals.
 */
using static Cloudpeak.Battle.BattleBuffType;

namespace Cloudpeak.Tests.Battle;

public sealed class BuffTests : RulesTest
{
    [Fact]
    public void ABuffOfTwoRoundsLastsThreeAndHealsInEach()
    {
        // Ten percent of 1000 is 100 a round: three rounds take 100 to 400, and the last two of
        // the five add nothing.
        Give(me.With(PropertyIdType.Hp, 100), Fighters.Row(YuHe, 10, rounds: 2));

        PassRounds(me, 5);

        Assert.Equal(400, me.HitPoints);
        Assert.Empty(BuffsOf(me));
    }

    [Fact]
    public void AFullStackDropsItsOldest()
    {
        var given = Enumerable.Range(0, 3).Select(_ => Give(foe, BattleBuffIdType.ZhuoShao2)).ToList();
        given.AddRange(Enumerable.Range(0, 3).Select(_ => Give(foe, Burn)));
        // Two burn ids share one stack of five, so the sixth burn pushes out the first one given.
        Assert.Equal(given[1..], Manager.buffList2);

        Give(me, BattleBuffIdType.TieBi1);
        // This buff holds a single place, and the new instance replaces the old one.
        Assert.Same(Give(me, BattleBuffIdType.TieBi1), Assert.Single(Manager.buffList1));
    }

    [Theory]
    [InlineData(WeiMi, BattleBuffIdType.TieBi1, Burn)]
    [InlineData(HuShen, Burn, BattleBuffIdType.TieBi1)]
    [InlineData(HuZhao, Burn, BattleBuffIdType.TieBi1)]
    public void AWardRefusesOneSortOfBuff(BattleBuffType ward, int refused, int taken)
    {
        Give(me, Fighters.Row(ward, 10));

        Assert.False(Manager.AddBattleBuff(me, refused));
        Assert.True(Manager.AddBattleBuff(me, taken));
    }

    [Fact]
    public void ControlBuildsUpResistanceWhichEbbsOnceItIsGone()
    {
        var control = Fighters.Row(MaBi, rounds: 0, kang: "100");

        Assert.True(Manager.AddBattleBuff(foe, control, null));
        Assert.False(Manager.AddBattleBuff(foe, control, null));
        // Resistance is kept per side, and the one control that took hold leaves the foe with 50.
        Assert.Equal((0, 50), (Manager.kangXing1, Manager.kangXing2));

        // A buff of 0 rounds lasts for one, by the same count that makes two last three. The two
        // rounds after it bring the resistance from 50 down to 30.
        PassRounds(foe, 3);
        Assert.Equal(30, Manager.kangXing2);
    }

    [Fact]
    public void AStunAlwaysTakesAgainstLittleResistance()
    {
        // Repeated because a chance of refusal could slip through a single try. Resistance is set
        // back each time, since control that takes hold raises it.
        for (int i = 0; i < 50; i++)
        {
            Manager.Right.KangXing = 19;
            Assert.True(Manager.AddBattleBuff(foe, Stun));
        }
    }

    [Fact]
    public void BurnsAddUpToOneHit()
    {
        var source = Fighters.Skill(SkillIdType.FeiXueZhiMao);
        Give(foe, Burn, source);
        Give(foe, Burn, source);
        var hits = Fixture.Hear(TheEventType.BattleDeHpShow);

        PassRounds(foe, 1);

        // Both burns, 13 each, are added together and shown as one loss of 26.
        Assert.Single(hits);
        Assert.Equal(1000 - 2 * 13, foe.HitPoints);
    }

    [Fact]
    public void OneWhomABurnHasFelledIsNotHealedBackToLife()
    {
        Give(me.With(PropertyIdType.Hp, 1), Burn, Fighters.Skill(SkillIdType.FeiXueZhiMao));
        // The heal comes after the burn in the list. Were it to act on a fighter at 0, no winner
        // would be found.
        Give(me, BattleBuffIdType.YuHe);

        PassRounds(me, 1);
        Manager.DeadQieRen();

        Assert.Same(foe, Manager.winner);
    }

    [Fact]
    public void AFireSoulThatEndsDetonatesItsMarksAndHeals()
    {
        var source = Fighters.Skill(SkillIdType.RanHun);
        // One round left makes the soul end in the next pass, which sets off both marks on the
        // other side and heals its bearer by 100.
        Give(me.With(PropertyIdType.Hp, 100), BattleBuffIdType.HuoHun, source).remainHuiHe = 1;
        Give(foe, BattleBuffIdType.HuoYin, source);
        Give(foe, BattleBuffIdType.HuoYin, source);

        PassRounds(me, 1);

        Assert.InRange(1000 - foe.HitPoints, 110, 111);
        Assert.Equal(200, me.HitPoints);
        Assert.Empty(BuffsOf(me).Concat(BuffsOf(foe)));
    }

    [Fact]
    public void AnUnbrokenSoundCoverHealsAndGoes()
    {
        Give(foe.With(PropertyIdType.Hp, 100), BattleBuffIdType.TianYinHuDun);

        // Four rounds change nothing. The cover pays its 100 as it runs out in the fifth.
        PassRounds(foe, 4);
        Assert.Equal(100, foe.HitPoints);
        PassRounds(foe, 1);

        Assert.Equal(200, foe.HitPoints);
        Assert.Empty(BuffsOf(foe));
    }

    [Fact]
    public void BuffsChainUnlessTheyAreStripped()
    {
        // Arrival brings Thorns; removal takes Thorns away and leaves Burn.
        BattleBuffSetting row =
            new() { id = "1", addAddBuff = $"{Thorns}", removeRemoveBuff = $"{Thorns}", removeAddBuff = $"{Burn}" };
        Give(me, row);
        Assert.Equal([1, Thorns], BuffsOf(me));

        Manager.RemoveBuff(me, Manager.buffList1[0]);
        Assert.Equal([Burn], BuffsOf(me));

        Give(me, row);
        // Clearing everything must not set off the chain, or a new Burn would be left behind.
        Manager.RemoveAllBuff(me);
        Assert.Empty(BuffsOf(me));
    }

    [Fact]
    public void DispelsTakeTheOldestBoonAndTheNewestHarm()
    {
        Manager.AddBattleBuffs(me, [DeathCurse, Thorns, SecondWind, Burn, BattleBuffIdType.JinLiao, BattleBuffIdType.HuoYin]);

        Manager.RdmQuSanAGoodBuff(left: true);
        Manager.RdmQuSanABadBuff(1, left: true);

        // Thorns and JinLiao are gone. DeathCurse, though older, and HuoYin, though newer, are
        // passed over by the dispels.
        Assert.Equal([DeathCurse, SecondWind, Burn, BattleBuffIdType.HuoYin], BuffsOf(me));
    }

    static void PassRounds(PeopleData p, int rounds)
    {
        for (int i = 0; i < rounds; i++)
            Manager.DeBattleBuffRemainHuiHe(p);
    }
}
