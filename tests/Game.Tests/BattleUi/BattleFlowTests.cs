/*
 * Drives whole battles through the game's own screens and checks what surrounds the fight: the
 * preparation, the verdict, the end screen and the place it leads to. A test either walks the real
 * path, from PrepareFirstRiftLevel through btn_startBattle to LeaveEndScreen, or starts a fight
 * directly with SampleFight.Start and settles it with Kill. The game advances when a test waits,
 * so a check made straight after a tap sees the state before later animations. Own, Enemy, Kill
 * and LeaveEndScreen come from the shared base class.
 */
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.BattleUi;

/// <summary>From the preparation, through the end screen, to wherever a battle leads.</summary>
public sealed class BattleFlowTests : FightTest
{
    /// <summary>
    /// Read afresh from the leader at each use, so a value kept in a local before the fight can be
    /// compared with it afterwards.
    /// </summary>
    static int Stamina => Live.Leader.BaseValue(PropertyIdType.Tili);

    /// <summary>
    /// Entering a rift level costs 5 stamina. The test leaves the leader one short of that, so the
    /// tap on start must open the refill over the preparation and no fight.
    /// </summary>
    [Fact]
    public void WithoutStaminaThePreparationOffersARefill()
    {
        PrepareFirstRiftLevel();
        Assert.True(game.Shows($"战力{RoleManager.Instance.CalcZhanDouLi(Live.Leader)}"));
        Assert.Equal("-5", game.TextOf("txt_consumeNum"));
        Assert.NotEmpty(game.FindAll<ShowTipsItemView>());

        // The change is signed and brings stamina to exactly 4 whatever it was: from 100 the
        // change is -96.
        RoleManager.Instance.DeProperty(PropertyIdType.Tili, 4 - Stamina);
        game.Tap("btn_startBattle");
        Assert.True(game.IsOpen<TiliRevivePanel>() && game.IsOpen<BattlePreparePanel>());
        Assert.False(game.IsOpen<BattlePanel>());
    }

    /// <summary>The fight opens the screens that its preparation built while it showed, rather than building them on the tap.</summary>
    [Fact]
    public void TheFightOpensWhatItsPreparationBuilt()
    {
        PrepareFirstRiftLevel();
        // The screens are built while the preparation shows, not all at once as it opens, so the
        // pool is inspected only after a second.
        game.Wait(1);
        var pooled = ObjectPoolManager.Instance.Children;
        var built = (Screen: pooled.OfType<BattlePanel>().Single(), Scene: pooled.OfType<BattleScenePanel>().Single(),
            Fighters: pooled.OfType<BattlePeopleView>().ToHashSet());
        Assert.Equal(2, built.Fighters.Count);

        game.Tap("btn_startBattle");
        Assert.Same(built.Screen, game.Find<BattlePanel>());
        Assert.Same(built.Scene, game.Find<BattleScenePanel>());
        // The first set is the permitted superset: a fighter shown in the battle that was not
        // among the two pooled ones fails the test.
        Assert.Subset(built.Fighters, game.FindAll<BattlePeopleView>().ToHashSet());
    }

    /// <summary>
    /// A preparation left at once, then opened twice over, then a fight begun before its screens are built: the pools never
    /// hold more than the fight opens, nor build one while the fight shows, and the fight opens whatever it finds.
    /// </summary>
    [Fact]
    public void APreparationLeftAtOnceOrOpenedAgainBuildsNoMoreThanTheFightOpens()
    {
        PrepareFirstRiftLevel();
        game.Tap("btn_emptyClose");
        game.Wait(1);
        for (int time = 0; time < 2; time++)
        {
            // The two rounds close the preparation after 0.3 and 1.3 seconds, once early and once
            // with more time than the second the test above allows for building.
            PrepareAgain();
            game.Wait(0.3f + time);
            game.Tap("btn_emptyClose");
        }
        game.Wait(1);
        // These are upper limits, since a preparation closed early may have built fewer: one
        // screen, one scene and two fighters are what a single fight takes.
        AssertPooledAtMost(1, 1, 2);

        PrepareAgain();
        game.Tap("btn_startBattle");
        Assert.True(game.IsOpen<BattlePanel>() && game.IsOpen<BattleScenePanel>());
        // Three seconds leave time for a build still pending from the preparation to show itself.
        // With the fight open, the pool must hold none of the three kinds.
        game.Wait(3);
        AssertPooledAtMost(0, 0, 0);

        static void AssertPooledAtMost(int screens, int scenes, int fighters)
        {
            var pooled = ObjectPoolManager.Instance.Children;
            Assert.InRange(pooled.OfType<BattlePanel>().Count(), 0, screens);
            Assert.InRange(pooled.OfType<BattleScenePanel>().Count(), 0, scenes);
            Assert.InRange(pooled.OfType<BattlePeopleView>().Count(), 0, fighters);
        }
    }

    /// <summary>
    /// Opens the preparation directly with a tournament battle type. A tap beside the panel's
    /// controls must leave it open, and neither the cost nor the possible drops may be named on it.
    /// </summary>
    [Fact]
    public void ATournamentBoutCostsNothingAndCannotBeDismissed()
    {
        Ui.Open<BattlePreparePanel>(BattleType.Match, SampleFight.Team, SampleFight.Enemies(1, EnemyIdType.HunHun));
        game.Wait(0.5f);
        game.TapAt(new(0, 940));
        Assert.True(game.IsOpen<BattlePreparePanel>());
        Assert.False(game.Shows("源力") || game.Shows("可能掉落"));
    }

    /// <summary>
    /// Nobody steers this fight: the test only waits for the win, so the leader is first raised to
    /// level 20. It then follows the stamina cost, the timed reveal of the awards and the hit
    /// points carried into the second level.
    /// </summary>
    [Fact]
    public void ARiftLevelIsWonUnaidedAndItsWoundsGoOnToTheNext()
    {
        SampleGame.RaiseTo(Live.Leader, 20);
        SampleFight.SkipLessons();
        PrepareFirstRiftLevel();
        RoleManager.Instance.AddProperty(PropertyIdType.Tili, 10);
        RoleManager.Instance.DeBattleProperty(PropertyIdType.Hp, -100, Live.Leader);
        // Taken after the 10 points are added, so that the difference at the verdict is the
        // level's cost of 5 alone.
        int before = Stamina;
        game.Tap("btn_startBattle");
        game.Until("胜利");
        Assert.Equal(before - 5, Stamina);

        // The leave button waits for the awards, and shows so by its grey.
        var leave = game.Find<Button>("btn_leaveGame");
        // Tapped while the awards are still hidden, this must not leave. The checks that follow
        // would find no end screen if it did.
        game.Tap("btn_leaveGame");
        var awards = game.FindAll<GetAwardItemView>();
        Assert.False(awards[^1].startFade || leave.Interactable);
        // The awards appear in turn, so the first has begun to fade in while the last has not.
        // This needs a win with at least two awards; with one, both indexes would name the same
        // view.
        game.Until(() => awards[0].startFade);
        Assert.False(awards[^1].startFade);
        game.Until(() => leave.Interactable);
        Assert.True(awards[^1].startFade);
        LeaveEndScreen();
        Assert.Equal(SceneType.SingleMap, GameSceneManager.Current);

        // Read after the end screen is left and before the next fight starts. The next fight must
        // show this same number over a maximum that is higher, which rules out a refill in
        // between.
        int wounded = Live.Leader.HitPoints;
        MapManager.Instance.curChoosedLevelId = MapManager.Instance.CurrentMap.LevelList[1].LevelId;
        Battle.StartLevelBattle(MapManager.Instance.curChoosedLevelId);
        Assert.True(wounded < Own.MaxHitPoints && game.Shows($"{wounded}/{Own.MaxHitPoints}"));
    }

    /// <summary>
    /// All story levels of the second map but its last are won beforehand, so that the one fight
    /// played here completes the chapter and leads on to the next.
    /// </summary>
    [Fact]
    public void TheLastStoryLevelEndsInItsDialogueAndTheNextChapter()
    {
        var maps = MapManager.Instance;
        var levels = maps.MapOf(SampleGame.SecondMap).FixedLevelList;
        SampleGame.WinStory(SampleGame.FirstMap);
        SampleGame.WinStory(SampleGame.SecondMap, levels.Count - 1);
        maps.EnterFixedMap(SampleGame.SecondMap);
        // The chosen level is assigned inside the argument, so it is already set when the battle
        // starts.
        Battle.StartFixedLevelBattle(maps.curChoosedLevelId = levels[^1].LevelId);
        // Ends the battle outright in favour of Own, without waiting for blows.
        Battle.OnSingleBattleEnd(Own, Enemy, Own.onlyId);
        LeaveEndScreen();

        game.ReadDialogue();
        game.Until("第二章 厌火");
    }

    /// <summary>
    /// Both fights run in one game and their order matters: the first win shows awards, and the
    /// second, which has none, must not show those left from the first.
    /// </summary>
    [Fact]
    public void AWinWithoutAwardsShowsNoneOfTheLastBattles()
    {
        foreach (var kind in new[] { BattleType.OutsideBattle, BattleType.TouZiFirstBattle })
        {
            SampleFight.Start(SampleFight.Enemies(1, EnemyIdType.ZhuLingNiao), kind);
            Kill(Enemy);
            game.Until("胜利");
            Assert.Equal(kind == BattleType.OutsideBattle, game.IsOpen<GetAwardItemView>());
            LeaveEndScreen();
        }
    }

    /// <summary>
    /// Compares boxes in world coordinates, since the banner, the heads and the bars hang under
    /// different parents. The cases vary the battle type, the size of the enemy and the outcome.
    /// </summary>
    [Theory]
    [InlineData(BattleType.TouZiFirstBattle, EnemyIdType.HunHun, true, "胜利")]
    [InlineData(BattleType.OutsideBattle, EnemyIdType.HunHun, true, "胜利")]
    [InlineData(BattleType.OutsideBattle, FireGiant, true, "胜利")]
    [InlineData(BattleType.OutsideBattle, EnemyIdType.HunHun, false, "战败")]
    public void TheVerdictStandsClearOfTheFightersHeadsAndTheirBars(BattleType kind, int enemy, bool won, string verdict)
    {
        SampleFight.Start(SampleFight.Enemies(1, enemy), kind);
        Kill(won ? Enemy : Own);
        game.Until(verdict);
        // The boxes are measured a second after the verdict appears, not in the middle of its
        // entrance.
        game.Wait(1);

        var banner = game.FindAll<Label>().Single(label => label.Text == verdict).Parent!.WorldBounds;
        // A fighter without a face rectangle yields null, which OfType drops. The check for an
        // empty list matters because Assert.All passes on one.
        var faces = game.FindAll<BattlePeopleView>().Select(fighter => fighter.Face).OfType<Rect>().ToList();
        Assert.NotEmpty(faces);
        Rect[] covered = [.. faces, game.Find<Node>("trans_status1").WorldBounds, game.Find<Node>("trans_status2").WorldBounds];
        Assert.All(covered, box => Assert.True(ReadableText.IsClear(banner, [box]), $"The banner at {banner} lies on {box}."));
        // Which of these parts show depends on the battle, so missing and inactive ones are
        // dropped, but at least one must remain for the check to mean anything.
        var rest = new[] { "obj_awards", "trans_downBtns", "btn_leaveGame" }.Select(part => game.Find<BattlePanel>().Find(part))
            .Where(part => part is { ActiveInHierarchy: true }).Select(part => part!.WorldBounds).ToList();
        Assert.NotEmpty(rest);
        Assert.All(rest, part => Assert.DoesNotContain(faces, part.Overlaps));
    }

    /// <summary>
    /// Leaving the end screen saves the slot after every battle whose outcome stands, won or lost, a story level's too, so
    /// that a crash after it loses nothing; not after the opening's first fights, whose lessons go on at once.
    /// </summary>
    [Theory]
    [InlineData(BattleType.FixedLevelBattle, true, true)]
    [InlineData(BattleType.FixedLevelBattle, false, true)]
    [InlineData(BattleType.LiMaoZhangMenBattle, true, true)]
    [InlineData(BattleType.OutsideBattle, false, true)]
    [InlineData(BattleType.MapEventBattle, true, true)]
    [InlineData(BattleType.TouZiFirstBattle, true, false)]
    [InlineData(BattleType.DiShuFirstBattle, false, false)]
    public void LeavingTheEndScreenSavesWhatTheBattleSettled(BattleType kind, bool won, bool saved)
    {
        // A story level needs its map entered and a level chosen before the fight; the other kinds
        // start without either.
        if (kind == BattleType.FixedLevelBattle)
        {
            var maps = MapManager.Instance;
            maps.EnterFixedMap(SampleGame.FirstMap);
            maps.curChoosedLevelId = maps.MapOf(SampleGame.FirstMap).FixedLevelList[0].LevelId;
        }
        SampleFight.Start(SampleFight.Enemies(1, EnemyIdType.HunHun), kind);
        Kill(won ? Enemy : Own);
        game.Until(won ? "胜利" : "战败");
        // Counted once the verdict stands, so that a save made earlier in the test is not credited
        // to leaving the end screen.
        int taken = ArchiveManager.Instance.SavesTaken;
        LeaveEndScreen();
        Assert.Equal(saved, ArchiveManager.Instance.SavesTaken > taken);
    }

    /// <summary>
    /// A loss in one of the opening fights must not offer the button. Where it is offered, tapping
    /// it opens the disciples' screen and closes both battle screens.
    /// </summary>
    [Theory]
    [InlineData(BattleType.OutsideBattle, true)]
    [InlineData(BattleType.DiShuFirstBattle, false)]
    public void OnlySomeLossesOfferWaysToGrowStronger(BattleType kind, bool offered)
    {
        SampleFight.Start(SampleFight.Enemies(1, EnemyIdType.HunHun), kind);
        Kill(Own);
        game.Until("战败");
        Assert.Equal(offered, game.CanTap("btn_goSkill"));
        if (!offered)
            return;
        game.Tap("btn_goSkill");
        Assert.True(game.IsOpen<StudentHandlePanel>());
        Assert.False(game.IsOpen<BattlePanel>() || game.IsOpen<BattleScenePanel>());
    }

    /// <summary>
    /// The null answer stands for a lost fight, in which no choice is tapped. Forgiving clears the
    /// rebel's pan from 90 to 0; in the two other cases the rebel is gone and the value is not 0.
    /// </summary>
    [Theory]
    [InlineData("选择原谅", true)]
    [InlineData("杀了他们", false)]
    [InlineData(null, false)]
    public void RebelsStayOnlyIfBeatenAndForgiven(string? answer, bool stay)
    {
        var rebel = SampleGame.AddDisciple(StudentTalent.LianGong, Rarity.Xuan, Quality.Blue, YuanSuType.Dark, Gender.Male);
        rebel.socializationData.pan = 90;
        Battle.StartPanZongBattle([Live.Leader], [rebel]);
        Kill(answer is null ? Own : Enemy);
        LeaveEndScreen();

        // The dialogue is read up to the choice, the answer is tapped, and what follows is read
        // too, because the outcome is checked only after the last line.
        game.ReadDialogue();
        if (answer is not null)
            game.Tap(answer);
        game.ReadDialogue();
        Assert.Equal(stay, Live.FindPerson(rebel.onlyId) is not null);
        Assert.Equal(stay, rebel.socializationData.pan == 0);
    }

    /// <summary>
    /// Wins the first map's story, enters its rift and gives the map three seconds to arrive before
    /// opening the preparation of its first level.
    /// </summary>
    void PrepareFirstRiftLevel()
    {
        SampleGame.WinStory(SampleGame.FirstMap);
        MapManager.Instance.EnterRift(SampleGame.FirstMap);
        game.Wait(3);
        PrepareAgain();
    }

    /// <summary>
    /// Needs the rift map on screen, because it taps the level's view there. It returns only when
    /// the start button takes taps, so callers may tap it at once.
    /// </summary>
    void PrepareAgain()
    {
        int first = MapManager.Instance.CurrentMap.LevelList[0].LevelId;
        // Single throws if the level has no view or more than one, so a wrong map fails here
        // rather than later.
        game.Tap(game.FindAll<SingleLevelView>().Single(view => view.settingId == first).FindAll<Button>().First());
        game.Until(() => game.CanTap("btn_startBattle"));
    }
}
