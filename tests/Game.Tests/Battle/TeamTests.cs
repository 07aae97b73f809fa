/*
 * Checks the rules that involve more than one fighter a side: shared healing, falling, switching
 * and co-fighting, along with simulated duels and the refusal of guard battles. Most tests prepare
 * a battle with their own teams and call BattleManager directly, with no views to act for it. They
 * then read the current indexes, the buffs and the pause count.
 */
using static Cloudpeak.Framework.PropertyIdType;

namespace Cloudpeak.Tests.Battle;

public sealed class TeamTests : RulesTest
{
    /// <summary>
    /// Each teammate gets 70, 60 or 50 percent as the team grows from two to four, and nothing in a
    /// team of five. The energy is a share of the 12 received, cut to a whole number: 8.4 gives 8
    /// and 7.2 gives 7.
    /// </summary>
    [Theory]
    [InlineData(2, 70, 8)]
    [InlineData(3, 60, 7)]
    [InlineData(4, 50, 6)]
    [InlineData(5, 0, 0)]
    public void TeammatesShareHealingAndEnergy(int size, int healed, int energy)
    {
        List<PeopleData> team = [.. Enumerable.Range(0, size).Select(_ => Fighters.Plain().With(Hp, 1))];
        Manager.BattlePrepare(team, [foe], continueBattle: true);

        Manager.AddHP(team[0], 100);
        // An MPSpeed of 20 raises the 10 energy to 12 for the receiver.
        Manager.AddMP(team[0].With(MPSpeed, 20), 10);

        Assert.Equal((101, 12), (team[0].HitPoints, team[0].Energy));
        Assert.Equal((1 + healed, energy), (team[1].HitPoints, team[1].Energy));
    }

    [Fact]
    public void AFreshStartHealsButIsOpenedByTheFirstWhoWasStanding()
    {
        Manager.BattlePrepare([me.With(Hp, 0), Fighters.Plain()], [foe.With(Hp, 5)], continueBattle: false);

        // The opener is chosen by the hit points brought along, so the fighter who came with 0 is
        // passed over although the fresh start heals him to 1000.
        Assert.Equal((1, 1000, 1000), (Manager.p1Index, me.HitPoints, foe.HitPoints));
    }

    [Fact]
    public void WhenBothFallBothSidesSendInTheirNext()
    {
        var down = Fighters.Plain().With(Hp, 0);
        Manager.BattlePrepare([me, down, Fighters.Plain()], [foe, Fighters.Plain()], continueBattle: true);
        me.With(Hp, 0);
        foe.With(Hp, 0);

        Manager.JudgeIfPeopleDead();
        // Judging the same deaths twice must not add more reasons: there are two pauses, one for
        // each side.
        Manager.JudgeIfPeopleDead();
        Assert.Equal(2, Manager.logicPauseReasonNum);
        Manager.DeadQieRen();

        // The left side skips index 1, who is down already, and sends in index 2. Both pauses are
        // gone after one call.
        Assert.Equal((2, 1, false), (Manager.p1Index, Manager.p2Index, Manager.logicPause));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LeavingByHandDetonatesFireMarksAndWakesTheCloudSet(bool fallen)
    {
        Manager.BattlePrepare([me.Wearing(EquipTaoZhuangType.FeiYun), Fighters.Plain()], [foe], continueBattle: true);
        Give(me, BattleBuffIdType.HuoHun);
        Give(foe, BattleBuffIdType.HuoYin);

        Manager.QieRen(left: true, 1, fallen);

        // The fire mark goes in either case, but it does damage only when the fighter leaves
        // alive. The buffs of the set also need a living fighter.
        Assert.Empty(BuffsOf(foe));
        Assert.Equal(fallen, foe.HitPoints == 1000);
        Assert.Equal(fallen ? [] : [BattleBuffIdType.ZhenFen1, BattleBuffIdType.JiZhong], BuffsOf(me));
    }

    [Fact]
    public void MutualPartnersCoFightInTurnUnderOnePause()
    {
        var (friend, spouse) = (Fighters.Plain(), Fighters.Plain());
        // A favour of 31 on both sides is enough to co-fight, while the next test shows that 30 on
        // one side is not.
        me.Likes(friend, 31);
        me.Likes(spouse, 100);
        friend.Likes(me, 31);
        spouse.Likes(me, 31);
        Manager.BattlePrepare([me, friend, spouse], [foe], continueBattle: true);

        Assert.True(Manager.CheckIfXieZhan(me));
        // The damage follows my favour for the partner: 31 gives half a plain hit, 25, and 100
        // gives the full 50.
        foreach (var (mate, damage) in new[] { (friend, 25), (spouse, 50) })
        {
            Assert.Equal((mate, 1), (Manager.curZhuZhanPList[0], Manager.logicPauseReasonNum));
            Assert.Equal(-damage, Manager.SingleAttack(mate, Fighters.Skill(Fighters.PlainSkill), 0, xieZhan: true)?.deHp);
            // Finishing one partner brings on the next. The pause count stays at 1 during the run
            // and drops when the last has finished.
            Manager.OnFinishZhuZhan(mate);
        }

        Assert.False(Manager.logicPause);
        Assert.Equal([4, 2], me.xieZhanCDDic.Values.Select(cooldown => cooldown.Remaining));
        // Both partners are on cooldown now, so no second run can start.
        Assert.False(Manager.CheckIfXieZhan(me));
    }

    [Fact]
    public void OneSidedFavourStartsNoRunAndLeavesNoMark()
    {
        var mate = Fighters.Plain();
        me.Likes(mate, 100);
        mate.Likes(me, 30);
        Manager.BattlePrepare([me, mate], [foe], continueBattle: true);

        Assert.False(Manager.CheckIfXieZhan(me));
        // A refused check must leave neither the co-fighting flag nor a pause, or the battle would
        // stand still.
        Assert.False(Manager.Left.ZhuZhanIng || Manager.logicPause);
    }

    [Fact]
    public void ARivalSwitchesForABigSkillOrAReaction()
    {
        var (icy, charged) = (Fighters.Plain(), Fighters.Plain().With(MpNum, 100));
        (foe.yuanSu, charged.yuanSu, icy.yuanSu) = (YuanSuType.Fire, YuanSuType.Dark, YuanSuType.Ice);
        Manager.BattlePrepare([me], [foe, charged, icy], continueBattle: true);

        Assert.Equal(1, Manager.DetermineIfEnemyQie(QieRenPurposeType.FangDa));
        // -1 means that nobody should switch. The stack is still empty, so no element could react.
        Assert.Equal(-1, Manager.DetermineIfEnemyQie(QieRenPurposeType.YuanSuReaction));
        foe.With(MpNum, 100);
        Manager.yuanSuList1.AddRange([YuanSuType.Fire, YuanSuType.Fire]);
        // The current fighter now has the energy for a big skill too, so there is no need to bring
        // in the charged one.
        Assert.Equal(-1, Manager.DetermineIfEnemyQie(QieRenPurposeType.FangDa));
        // Two Fires lie on my side's stack, and Ice at index 2 reacts with Fire.
        Assert.Equal(2, Manager.DetermineIfEnemyQie(QieRenPurposeType.YuanSuReaction));
    }

    [Fact]
    public void GuardsCanBeNeitherFoughtNorSweptWithoutNetworkTime()
    {
        Manager.StartMiJingGuardBattle(DataTable._miJingLevelList[0], [EnemyIdType.HunHun]);
        Manager.SaoDang(BattleType.MiJingGuardBattle, DataTable._miJingLevelList[0].id);

        game.Until("必须在联网环境下进行");
        // Both calls are turned down before they change anything: no battle type is set and no
        // award is made.
        Assert.Equal((BattleType.None, null), (Manager.curBattleType, Manager.roleAward));
    }

    [Fact]
    public void ASimulatedDuelListsTheHitsThatEachTook()
    {
        object?[] heard = [];
        EventCenter.Register(TheEventType.MimicBattleRes, args => heard = args);

        Assert.Same(me, Manager.MimicBattle(me, foe.With(Hp, 100)));
        Assert.Equal([[50], [50, 50]], heard.Cast<List<int>>());
        // Two fighters who cannot hurt each other must still bring the simulation to an end with a
        // winner.
        Assert.NotNull(Manager.MimicBattle(Fighters.Plain(attack: 0), Fighters.Plain(attack: 0)));
    }
}
