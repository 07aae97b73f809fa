/*
 * Checks what the battle screen shows and accepts during a fight: skill button, element points,
 * buffs, damage numbers, switching fighters and the escape box. Some tests let a fight run and tap
 * as a player would; others broadcast an event such as BattleDeHpShow themselves, so that hits
 * come at chosen moments. Pauses are counted, not merely on or off: the countdown and the escape
 * box hold one each, and the fight goes on when the count is back at zero.
 */
using Cloudpeak.Engine.Drawing;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.BattleUi;

public sealed class BattlePanelTests : FightTest
{
    /// <summary>
    /// Counts active images by the name of their sprite, so unlit points and images without a
    /// sprite do not count. The battle screen must be open.
    /// </summary>
    int LitPoints => game.Find<BattlePanel>().FindAll<Image>(activeOnly: true).Count(image => image.Sprite?.Name == "point_lit");

    [Fact]
    public void NobodyActsDuringTheCountdown()
    {
        StartEndlessFight();
        // Stops a tenth of a second before the countdown ends, when the pause must still hold.
        game.Wait(Countdown - 0.1f);
        Assert.True(Battle.logicPause);
        Assert.Equal(Enemy.MaxHitPoints, Enemy.HitPoints);

        game.Until(() => Own.HitPoints < Own.MaxHitPoints && Enemy.HitPoints < Enemy.MaxHitPoints);
        Assert.True(game.Shows($"{Enemy.HitPoints}/{Enemy.MaxHitPoints}"));
        // The loss is looked for as a negative number: with 90 of 100 points left the label is
        // -10.
        Assert.True(game.Shows($"{Own.HitPoints - Own.MaxHitPoints}"));
    }

    /// <summary>
    /// The number of points grows with the leader's level: 10 gives two and 11 already three, so
    /// these cases pin the step between them.
    /// </summary>
    [Theory]
    [InlineData(10, 2)]
    [InlineData(11, 3)]
    [InlineData(41, 6)]
    public void FullEnergyLightsTheSkillWhichRunsThroughItsMeridians(int level, int points)
    {
        SampleFight.Arm(Live.Leader, level, SkillIdType.LieHuoFenTian);
        StartEndlessFight();
        var button = game.Find<SkillBtnView>();
        // Grey is null here if the image is missing, and both Assert.True and Assert.False fail on
        // null, so a missing image cannot pass for a lit or an unlit one.
        Assert.True(button.Find("img")?.Grey);

        SampleFight.FillEnergy();
        game.Until(game.IsOpen<zhandouCD>);
        Assert.False(button.Find("img")?.Grey);
        Assert.Equal("100%", game.TextOf("txt_mp"));

        game.Tap(button);
        game.Until(game.IsOpen<yanhuo_firefengtian>);
        Assert.Equal(points, LitPoints);
        Assert.True(game.Find<Box>("img_blackMask").Alpha > 0.2f);

        // The second tap comes while the skill is still running and must only bring up the
        // cooldown message.
        game.Tap(button);
        Assert.True(game.Shows("功法冷却中"));
        game.Until(() => LitPoints == 0);
    }

    /// <summary>
    /// At level 41 there are six points to light. Cancelling at the first must put them out and
    /// keep them out for the next 0.6 seconds, and must not spend the energy.
    /// </summary>
    [Fact]
    public void CancellingTheMeridiansStopsTheirClock()
    {
        SampleFight.Arm(Live.Leader, 41, SkillIdType.LieHuoFenTian);
        StartEndlessFight();
        SampleFight.FillEnergy();
        game.Tap(game.Find<SkillBtnView>());
        game.Until(() => LitPoints > 0);

        game.Find<BattlePanel>().FindAll<Button>().Single(button => button.Name == "btn_cancelMai").Click();
        game.Wait(0.6f);
        Assert.Equal(0, LitPoints);
        Assert.True(Own.HasFullEnergy);
    }

    [Fact]
    public void ASkillWithoutACooldownShowsNoCover()
    {
        SampleFight.Arm(Live.Leader, 1, SkillIdType.LieHuoFenTian);
        // The skill's row is changed before the fight starts, so the button never sees the old
        // cooldown.
        RewriteSkill(SkillIdType.LieHuoFenTian, cd: "");
        StartHeldFight();
        Assert.Equal(0, game.Find<Image>("SkillBtnView/cd").FillAmount);
    }

    /// <summary>
    /// The recruit sits in slot 1 and the leader in slot 0. Water has to be on the enemy before the
    /// leader is sent back in, or there is nothing for the fire to react with.
    /// </summary>
    [Fact]
    public void WaterThenFireBoilsAndBothPointsDissolve()
    {
        Recruit(YuanSuType.Water);
        StartEndlessFight();
        game.Tap("grid_meQieRen/1");
        game.Until(() => game.FindAll<SingleYuanSuPointView>().Any(point => point.yuanSuType == YuanSuType.Water));

        game.Tap("grid_meQieRen/0");
        game.Until("爆蒸");
        game.Wait(0.8f);
        Assert.Empty(game.Find<Node>("trans_status2").FindAll<SingleYuanSuPointView>());
    }

    /// <summary>
    /// Light, Dark, Water, Dark and Light are sent in one frame but shown in turn. The fourth
    /// pushes out the first Light, and four points are visible during that slide. The fifth then
    /// pushes out the first Dark, which leaves Water, Dark, Light from left to right.
    /// </summary>
    [Fact]
    public void AFourthElementPushesTheOldestOutAndTheNextWaitsForTheSlide()
    {
        StartHeldFight();
        foreach (var element in new[] { YuanSuType.Light, YuanSuType.Dark, YuanSuType.Water, YuanSuType.Dark, YuanSuType.Light })
        {
            var skill = new SingleSkillNeiCunData { yuanSuType = element };
            EventCenter.Broadcast(TheEventType.YuanSuReaction, new AttackResData(-1, false, false, Enemy, skill, 0));
        }
        game.Step();
        Assert.Single(game.FindAll<SingleYuanSuPointView>());
        game.Wait(0.4f);
        Assert.Equal(4, game.FindAll<SingleYuanSuPointView>().Count);

        game.Wait(2);
        Assert.Equal(
            [YuanSuType.Water, YuanSuType.Dark, YuanSuType.Light],
            game.FindAll<SingleYuanSuPointView>().OrderBy(point => point.Position.X).Select(point => point.yuanSuType));
    }

    /// <summary>
    /// One buff drives three displays: its label with the rounds left, its shield bar and its aura.
    /// Taking off a round turns 6 into 5, and removing the buff must clear all three at once.
    /// </summary>
    [Fact]
    public void ABuffShowsItsRoundsAndItsTipAndTakesItsAuraWithIt()
    {
        StartHeldFight();
        Battle.AddBattleBuff(Own, WaterVeil);
        Assert.True(game.Shows("水幕6") && game.Shows("180000/180000") && game.IsOpen<buff_shuimu>());

        Battle.DeBattleBuffRemainHuiHe(Own);
        game.Tap("水幕5");
        Assert.True(game.Shows(DataTable.battleBuffDic[WaterVeil].des!));

        Battle.RemoveAllBuff(Own);
        Assert.False(game.IsOpen<BuffTxtView>() || game.IsOpen<SkillEffectSingleParent>() || game.Shows("180000/180000"));
    }

    /// <summary>
    /// Two hits in the same frame share a column, and the older number is pushed up to twice the
    /// height of the newer. A hit 0.7 seconds later opens a second column.
    /// </summary>
    [Fact]
    public void RapidHitsStackAndALaterOneStartsANewColumn()
    {
        void Hit(int change) => EventCenter.Broadcast(TheEventType.BattleDeHpShow, new AttackResData(change, true, false, Enemy, null, 0));

        StartHeldFight();
        Hit(-7);
        Hit(0);
        var numbers = game.FindAll<DeHpTxtView>();
        Assert.Equal(2 * numbers[0].Position.Y, numbers[1].Position.Y);
        // Both hits are sent as critical, but the one that changes nothing shows no critical mark.
        Assert.Equal([true, false], numbers.Select(number => number.Find("img_crit")?.Active));

        game.Wait(0.7f);
        Hit(-9);
        Assert.Equal(2, game.FindAll<DeHpGroupView>().Count);
        game.Wait(3);
        Assert.False(game.IsOpen<DeHpGroupView>());
    }

    /// <summary>
    /// A hit that opens a new column while the numbers of the one before still rise over its start stands clear of them,
    /// a whole line or more higher; once they are gone, it stands where its column starts.
    /// </summary>
    [Theory]
    [InlineData(0.7f, true)]
    [InlineData(1.5f, true)]
    [InlineData(2.5f, false)]
    public void ANewColumnOfNumbersStandsClearOfTheOneBefore(float later, bool raised)
    {
        void Hit(int change, bool critical) =>
            EventCenter.Broadcast(TheEventType.BattleDeHpShow, new AttackResData(change, critical, false, Enemy, null, 0));

        StartHeldFight();
        Hit(-20, true);
        Hit(-7, false);
        game.Wait(later);
        Hit(-41, false);

        var numbers = game.FindAll<DeHpTxtView>().Where(number => number.ActiveInHierarchy).ToList();
        var latest = numbers[^1];
        // 64 is the height at which a column starts, so anything above it means the new number was
        // raised.
        Assert.Equal(raised, latest.Position.Y > 64);
        foreach (var earlier in numbers.SkipLast(1))
        {
            // World positions are compared because each number's own position is relative to its
            // column. At 2.5 seconds the older numbers may be gone, and the loop then has nothing
            // to compare.
            float apart = Math.Abs(Digits(latest).WorldPosition.Y - Digits(earlier).WorldPosition.Y);
            Assert.True(apart >= 40, $"The numbers stand {apart} apart.");
        }

        static Node Digits(DeHpTxtView number) => number.Find("txt")!;
    }

    /// <summary>
    /// Only the leader is sent into this fight, so the ally in slot 1 can come only from the
    /// lesson.
    /// </summary>
    [Fact]
    public void TheElementLessonIsPassedByTappingTheAllyItAdds()
    {
        Battle.StartPanZongBattle([Live.Leader], SampleFight.Enemies(2, EnemyIdType.HunHunTouZi));
        game.Until(game.IsOpen<DialogPanel>);
        game.ReadDialogue();
        game.Until(() => game.IsOpen<NewGuideCanvas>() && game.CanTap("grid_meQieRen/1"));
        game.Tap("grid_meQieRen/1");
        game.Until(() => Own.enemySettingId == EnemyIdType.NewGuideYuanSuDiShu);
    }

    [Fact]
    public void AFallenFighterCannotBeSentIn()
    {
        var disciple = Recruit(YuanSuType.Ice);
        StartEndlessFight();
        Kill(Live.Leader);
        // The disciple steps in without a tap once the leader has fallen. Only then is the fallen
        // leader's slot tried.
        game.Until(() => Own.Is(disciple));

        game.Tap("grid_meQieRen/0");
        game.Wait(0.5f);
        Assert.True(game.Shows("战败者无法出战"));
        Assert.True(Own.Is(disciple));
    }

    /// <summary>
    /// The achievement record is emptied before the fight, so no kill is on it. The refused box
    /// must add no pause, which leaves the countdown's one.
    /// </summary>
    [Fact]
    public void EscapeIsRefusedUntilTheThugHasBeenKilled()
    {
        Live.Save.AllAchievementData = new();
        StartEndlessFight();
        game.Tap("btn_openEscape");
        Assert.True(game.Shows("本次战斗无法逃跑"));
        Assert.Equal(1, Battle.logicPauseReasonNum);
    }

    [Fact]
    public void AClosedScreenGivesBackItsPausesAndAPauseGivenBackTwiceIsAFault()
    {
        StartEndlessFight();
        game.Tap("btn_openEscape");
        // One pause belongs to the countdown and one to the escape box. Closing the screen must
        // return both.
        Assert.Equal(2, Battle.logicPauseReasonNum);

        game.Find<BattlePanel>().Close();
        Assert.Equal(0, Battle.logicPauseReasonNum);

        // Giving back a pause that nobody holds leaves the count at 0 instead of -1 and reports a
        // fault.
        Battle.RemoveLogicPause();
        Assert.Equal(0, Battle.logicPauseReasonNum);
        Assert.Contains(game.TakeFaults(), fault => fault.Contains("nobody held"));
    }

    [Fact]
    public void TheEscapeBoxHoldsOnePauseHoweverOftenItIsAskedFor()
    {
        StartEndlessFight();
        game.Tap("btn_openEscape");
        // Click calls the button directly, although the box is already open. Had this second
        // request added a pause, closing the box once would leave the fight paused.
        game.Find<Button>("btn_openEscape").Click();
        game.Wait(Countdown + 1);
        game.Tap("btn_closeEscape");
        Assert.False(Battle.logicPause);

        game.Tap("btn_openEscape");
        game.Tap("btn_confirmEscape");
        game.Until("战败");
    }

    /// <summary>
    /// The countdown is waited out first, so the escape box is the only thing holding a pause when
    /// the enemy falls.
    /// </summary>
    [Fact]
    public void AFightThatEndsWhileTheEscapeBoxIsOpenClosesItUnderTheVerdict()
    {
        StartEndlessFight();
        game.Wait(Countdown + 1);
        game.Tap("btn_openEscape");
        Assert.True(game.CanTap("btn_confirmEscape"));

        Kill(Enemy);
        game.Until("胜利");
        Assert.False(game.Shows("撤退视同战败，确定要离开战场吗？"));
        Assert.False(game.CanTap("btn_confirmEscape"));
    }

    /// <summary>
    /// 撤退 tapped just after the killing blow, before the verdict, or on the frame of it: the fight has one verdict, and its
    /// end screen leads off the field.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    public void FleeingAsAKillingBlowLandsGivesOneVerdict(float after)
    {
        StartEndlessFight();
        game.Wait(Countdown + 1);
        game.Tap("btn_openEscape");

        Kill(Enemy);
        game.Wait(after);
        // The box may already have closed when the blow landed, so the button is tapped only if it
        // can still be reached.
        if (game.CanTap("btn_confirmEscape"))
            game.Tap("btn_confirmEscape");
        game.Until(() => game.Shows("胜利") || game.Shows("战败"));
        // Gives a second verdict time to appear. The inequality below then holds only if exactly
        // one of the two is on screen.
        game.Wait(3);

        Assert.NotEqual(game.Shows("胜利"), game.Shows("战败"));
        LeaveEndScreen();
        Assert.False(game.IsOpen<BattlePanel>());
    }
}
