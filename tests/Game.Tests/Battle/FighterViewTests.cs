/*
 * Runs the state machines of two BattlePeopleViews opened straight on the stage, with no battle
 * screen. The constructor prepares a fight of two against one and opens a view for each side. The
 * tests then let game time pass with Step, Wait and Until, and read the views' states, the hit
 * points and the number of pause reasons. Where a player or another panel would act, a test
 * broadcasts the event itself through EventCenter.
 */
using Cloudpeak.Engine.Scene;

namespace Cloudpeak.Tests.Battle;

/// <summary>The fighters' states, frame by frame, with no screen around them.</summary>
public sealed class FighterViewTests : RulesTest
{
    const int ThreeWaves = 110021;

    readonly BattlePeopleView mine, theirs;

    public FighterViewTests()
    {
        // Marks all one-time guides as done, so that no lesson can cut into these fights.
        Live.Save.AllAchievementData = new() { AccomplishedOnceGuideList = { Enum.GetValues<OnceGuideIdType>().Cast<int>() } };
        // Puts ThreeWaves at index 1, the index that OnBigAttack and SkillAt are given below.
        // Index 0 stays the plain attack.
        me.allSkillData = Fighters.Plain(skills: [Fighters.PlainSkill, ThreeWaves]).allSkillData;
        // Replaces the one-against-one battle of the base constructor, because the switch and the
        // assistant need a second fighter at p1List[1].
        Manager.BattlePrepare([me, Fighters.Plain()], [foe], continueBattle: true);
        (mine, theirs) = (Open(me, foe), Open(foe, me));
    }

    [Fact]
    public void TheQuickerSideStrikesFirstAndHoldsThePause()
    {
        game.Wait(0.85f);
        Assert.IsType<RoleIdleState>(mine.State);

        game.Until(() => theirs.State is RoleBeHitState);
        // One plain hit takes 50, so the foe is at 950 while a single pause reason is held.
        Assert.Equal((1000, 950, 1), (me.HitPoints, foe.HitPoints, Manager.logicPauseReasonNum));

        game.Until(() => me.HitPoints < 1000);
        Assert.Equal((950, 25), (foe.HitPoints, me.Energy));
    }

    [Fact]
    public void ABigSkillWaitsForItsMeridiansAndCanBeCancelled()
    {
        me.With(PropertyIdType.MpNum, 100);
        Manager.OnBigAttack(1);
        game.Wait(3);
        EventCenter.Broadcast(TheEventType.CancelMai, me.onlyId);
        game.Step();
        // After three seconds of waiting and a cancel, nobody has struck, the 100 energy is
        // unspent and the pause is lifted.
        Assert.Equal((1000, 1000, 100, false), (me.HitPoints, foe.HitPoints, me.Energy, Manager.logicPause));

        var hits = Fixture.Hear(TheEventType.BattleBeHit);
        Manager.OnBigAttack(1);
        game.Wait(0.1f);
        EventCenter.Broadcast(TheEventType.SkillAttack, me.onlyId, 1);
        game.Until(() => mine.State is RoleIdleState);

        // One cast lands three hits, uses up the 100 energy and leaves 2 on the skill's cooldown.
        Assert.Equal((3, 0, 2), (hits.Count, me.Energy, me.SkillAt(1)?.cd));
        Assert.Equal([BattleBuffIdType.ChaoShi], BuffsOf(foe));
    }

    [Fact]
    public void MeridiansThatAnotherAttackHasTakenDownAreAskedForAgain()
    {
        var heard = Fixture.Hear(TheEventType.StartQTE);
        me.With(PropertyIdType.MpNum, 100);
        Manager.OnBigAttack(1);
        game.Wait(1);

        // Takes the meridians away without cancelling the skill, so the waiting attack has to send
        // StartQTE a second time.
        EventCenter.Broadcast(TheEventType.DisappearQTE);
        game.Wait(1);

        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void AStunPassesItsRoundsWithoutAttacks()
    {
        Give(foe, Stun);
        game.Step();
        Assert.IsType<RoleXuanYunState>(theirs.State);

        game.Until(() => Manager.buffList2.Count == 0);
        // The foe loses 100, two blows of 50, before its stun runs out, and gives none back. The
        // wait that follows checks that it attacks again afterwards.
        Assert.Equal((1000, 900), (me.HitPoints, foe.HitPoints));
        game.Until(() => me.HitPoints < 1000);
    }

    [Fact]
    public void AParalysedFighterSkipsAnAttackAndLiftsNobodysPause()
    {
        Give(me, BattleBuffIdType.MaBi);
        game.Until(() => mine.State is RoleAttackState);
        // This pause belongs to the test. A count still at 1 after the skipped attack shows that
        // the fighter removed no reason but its own.
        Manager.AddLogicPause();
        game.Wait(2);

        Assert.Equal((1000, 1), (foe.HitPoints, Manager.logicPauseReasonNum));
        Assert.Empty(BuffsOf(me));
    }

    [Fact]
    public void AViewThatIsReopenedByItsOwnSwitchStartsAfresh()
    {
        var next = Manager.p1List[1];
        EventCenter.Register(TheEventType.BattlePeopleQieRen, () =>
        {
            // Closes and reopens the view inside the switch event. Assert.Same shows that the
            // closed instance is handed out again, so fields left over from the last fighter, such
            // as attackCDTimer, must be reset on opening.
            mine.Close();
            Assert.Same(mine, Open(next, foe));
        });
        game.Until(() => mine.State is RoleAttackState);
        EventCenter.Broadcast(TheEventType.ReadyToQieRen, me.onlyId, 1);

        game.Until(() => Manager.p1Index == 1);

        Assert.Equal((next, 0f), (mine.peopleData, mine.attackCDTimer));
        game.Until(() => foe.HitPoints == 900);
    }

    [Fact]
    public void AnAssistantStrikesOnceAndLeaves()
    {
        // The pause holds back the two regular fighters, so the one hit heard must be the
        // assistant's, which strikes despite it.
        Manager.AddLogicPause();
        var hits = Fixture.Hear(TheEventType.BattleBeHit, TheEventType.RemoveZhuZhan);
        var assistant = Open(Manager.p1List[1], foe);

        assistant.ZhuZhan();
        game.Until(() => !assistant.IsOpen);

        Assert.Equal([TheEventType.BattleBeHit, TheEventType.RemoveZhuZhan], hits);
    }

    [Fact]
    public void NoBlowLandsAfterTheResult()
    {
        game.Until(() => mine.State is RoleAttackState);

        // Ends the battle with the attack already begun, and the foe must still have its full 1000
        // three seconds later.
        Manager.OnSingleBattleEnd(me, foe, me.onlyId);
        game.Wait(3);

        Assert.Equal(1000, foe.HitPoints);
    }

    static BattlePeopleView Open(PeopleData fighter, PeopleData opponent) =>
        PanelManager.Instance.OpenSingle<BattlePeopleView>(Stage.Root, fighter, opponent.onlyId, fighter.isMyTeam, 0);
}
