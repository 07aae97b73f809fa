/*
 * Tests the rival sects that MatchManager generates, rates and draws as opponents, and the enemies
 * that ShenYuanManager builds. A worker thread makes the sects, and the main thread puts them into
 * the save's list when the game steps, so some tests hold Matches.SyncRoot or join the thread to
 * fix the moment they look at. Generate makes a pool from freshly reset static state, and
 * DrawGroup catches the group of eight from the event that PiPei raises.
 */
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.Contests;

public sealed class RivalTests : GameTest
{
    static MatchManager Matches => MatchManager.Instance;

    static IList<SingleOtherZongMenData> Pool => Live.Save.AllOtherZongMenData.ZongMenList;

    /// <summary>
    /// The rows stand on both sides of the borders: level 2 begins at 983 and its first star ends
    /// at 1018. Ratings beyond either end are held to level 1, star 1 and level 12, star 5.
    /// </summary>
    [Theory]
    [InlineData(-50, 1, 1)]
    [InlineData(982, 1, 5)]
    [InlineData(983, 2, 1)]
    [InlineData(1018, 2, 1)]
    [InlineData(1019, 2, 2)]
    [InlineData(2812, 11, 5)]
    [InlineData(2813, 12, 1)]
    [InlineData(100_000, 12, 5)]
    public void ARatingFixesLevelAndStar(int rating, int level, int star) =>
        Assert.Equal((level, star), Matches.RankLevelByScore(rating));

    /// <summary>
    /// The worths agree with an Elo exchange of 32 points cut to a whole number: against 1400 a win
    /// is worth 32 × 10/11 = 29.09, so 29, and a loss 32 × 1/11 = 2.9, so 2. At sect level 9 the
    /// win still reports 29 but neither rating moves, while a loss counts in full.
    /// </summary>
    [Theory]
    [InlineData(10, 1000, true, 16, 1016)]
    [InlineData(10, 1400, true, 29, 1029)]
    [InlineData(10, 1400, false, 2, 998)]
    [InlineData(9, 1400, true, 29, 1000)]
    [InlineData(9, 1000, false, 16, 984)]
    public void AMatchMovesRatingsUnlessTheSectLevelCapsAWin(int sectLevel, int rivalRating, bool won, int worth, int after)
    {
        Live.Save.AllZongMenData = new() { ZongMenLevel = sectLevel };
        var own = new SingleOtherZongMenData { TheR = 1000, CurRankLevel = 2, IsPlayerZongMen = true };
        var rival = new SingleOtherZongMenData { TheR = rivalRating };

        Assert.Equal(worth, Matches.MatchScoreChange(own, rival, won));
        Assert.Equal((after, rivalRating + 1000 - after), (own.TheR, rival.TheR));
    }

    [Fact]
    public void ANewGameGetsThePoolWithIdsThatNothingElseHas()
    {
        game.EnterNewGame();

        Assert.Equal(
            [183, 183, 292, 366, 516, 732, 730, 366, 366, 256, 170],
            Pool.CountBy(sect => sect.CurRankLevel).Select(n => n.Value));
        var ids = Pool.SelectMany(sect => sect.SimplePList).Select(member => member.OnlyId).ToHashSet();
        Assert.Equal(4 * 4160, ids.Count);
        Assert.DoesNotContain(Live.Leader.onlyId, ids);
        Assert.DoesNotContain(Live.Save.AllActivityData.ReadyToAppearActivityList[0].OnlyId, ids);
        Assert.True(ConstantVal.SetId > ids.Max());
        Assert.InRange(Pool[0].TotalZhanDouLi, 43_000, 56_000);
    }

    [Fact]
    public void NothingIsSavedOrEnteredWhileThePoolIsMade()
    {
        game.EnterNewGame();
        Live.Leader.trainIndex = 20;
        GameSceneManager.Instance.GoToScene(SceneType.Mountain);

        // Holding the lock keeps the generation from finishing while the button and the save are
        // tried. A thread may enter a lock that it already holds, so the calls made here do not
        // block on it.
        lock (Matches.SyncRoot)
        {
            Live.Save.AllOtherZongMenData = new();
            Matches.GenerateAllZongMenSyn();
            game.Find<Button>("btn_dabi").Click();
            Assert.False(game.IsOpen<MatchPanel>());
            Assert.False(ArchiveManager.Instance.SaveArchive());
        }

        game.Step();
        Assert.True(ArchiveManager.Instance.SaveArchive());
        game.Tap("btn_dabi");
        Assert.True(game.IsOpen<MatchPanel>());
    }

    [Fact]
    public void ThePoolFollowsFromTheSeedAndGoesToTheSaveThatAskedForIt()
    {
        var quiet = Generate(meanwhile: () => { });
        var busy = Generate(meanwhile: () =>
        {
            _ = (RandomManager.Next(0, 100), ConstantVal.SetId);
            RoleManager.Instance.Clear();
        });

        Assert.Equal(4160, busy.ZongMenList.Count);
        Assert.True(quiet.Equals(busy));
    }

    [Fact]
    public void TheWorkerLeavesTheSavesListAloneAndTheMainThreadTakesItsSectsWhole()
    {
        Fixture.LoadShippedTables();
        var pool = Live.Save.AllOtherZongMenData = new();
        Matches.GenerateAllZongMenSyn();
        // Once the worker has ended, an empty list shows that it wrote nothing there itself; the
        // sects wait for the next step.
        Matches.generateAllZongMenThread?.Join();

        Assert.Empty(pool.ZongMenList);
        Assert.True(Matches.IsGenerating);
        game.Step();
        Assert.Equal(4160, pool.ZongMenList.Count);
        Assert.False(Matches.IsGenerating);
    }

    [Fact]
    public void AResetEndsTheGeneration()
    {
        Fixture.LoadShippedTables();
        Live.Save.AllOtherZongMenData = new();
        Matches.GenerateAllZongMenSyn();
        // Kept before the reset, so that the check does not depend on what the field holds
        // afterwards. Assert.False fails on null too, so a thread must have been started.
        var thread = Matches.generateAllZongMenThread;

        StaticState.Reset();

        Assert.False(thread?.IsAlive);
    }

    [Fact]
    public void TheKnockoutsOfASeasonKeepTheSumOfRatings()
    {
        game.EnterNewGame();
        var before = Pool.ToDictionary(sect => sect.SimplePList[0].OnlyId, sect => sect.TheR);
        (Live.Save.TimeData.Month, Live.Save.TimeData.Day) = (2, 30);

        game.PassDays(1);

        Assert.Equal(before.Values.Sum(), Pool.Sum(sect => sect.TheR));
        // Without a changed rating the equal sums would prove nothing.
        Assert.Contains(Pool, sect => sect.TheR != before[sect.SimplePList[0].OnlyId]);
        Assert.All(Pool, sect => Assert.Equal(Matches.RankLevelByScore(sect.TheR), (sect.CurRankLevel, sect.CurStar)));
    }

    [Theory]
    [InlineData(1100, 1, 1)]
    [InlineData(1600, 4, 6)]
    [InlineData(3000, 10, 12)]
    public void OpponentsComeFromTheLevelsAroundThePlayer(int rating, int lowest, int highest)
    {
        game.EnterNewGame();
        SampleGame.SetRating(rating);

        var group = DrawGroup();

        Assert.Equal([Live.Leader.onlyId], group[0].SimplePList.Select(member => member.OnlyId));
        Assert.All(group.Skip(1), sect => Assert.InRange(sect.CurRankLevel, lowest, highest));
    }

    [Fact]
    public void AThinnedLevelIsMadeUpFromTheNearestRatings()
    {
        game.EnterNewGame();
        // Of level 1, which ends at 982, only ratings up to 802 are left, so four of the seven
        // rivals have to come from the lowest ratings of level 2.
        Pool.RemoveWhere(sect => sect.TheR is > 802 and < 983);

        Assert.Equal([800, 801, 802, 983, 984, 985, 986], DrawGroup().Skip(1).Select(sect => sect.TheR).Order());
    }

    /// <summary>
    /// A tie goes to the player: at 2790 nine sects, 2799 down to 2791, are ahead, which gives
    /// place 10, and at 980 within the own level 982 and 981 are ahead, which gives place 3.
    /// </summary>
    [Theory]
    [InlineData(5000, false, 1)]
    [InlineData(2790, false, 10)]
    [InlineData(800, false, 99)]
    [InlineData(980, true, 3)]
    public void ThePlayerStandsBeforeTheFirstSectThatIsNoBetter(int rating, bool fromOwnLevel, int place)
    {
        game.EnterNewGame();
        SampleGame.SetRating(rating);

        Assert.Equal(place, Matches.Standings(fromOwnLevel).OwnPlace);
        Assert.Equal(2799, Pool[0].TheR);
    }

    [Fact]
    public void TheAbyssIsBuiltOnceFromEverStrongerEnemies()
    {
        game.EnterNewGame();
        // Read before the first Init: the twelve levels take 48 ids, and a second building would
        // take the counter past that.
        ulong lastId = Live.Save.TheId;

        ShenYuanManager.Instance.Init();
        ShenYuanManager.Instance.Init();

        var levels = Live.Save.AllShenYuanData.ShenYuanList;
        Assert.Equal((12, lastId + 48), (levels.Count, Live.Save.TheId));
        Assert.All(levels[11].Layer1EnemyList.Select(NeiCunModel.LoadPeopleNeiCunData), enemy =>
        {
            Assert.InRange(enemy.BattleLimit(PropertyIdType.Hp), 6162, 7463);
            Assert.InRange(enemy.BattleValue(PropertyIdType.Attack), 1228, 1487);
            Assert.Equal(ConstantVal.PuGongIdByYuanSu(enemy.yuanSu), enemy.allSkillData.equippedSkillIdList[0]);
        });
    }

    static OtherZongMenData Generate(Action meanwhile)
    {
        StaticState.Reset();
        Fixture.LoadShippedTables();
        var pool = Live.Save.AllOtherZongMenData = new();
        // The lock is taken before the start, so that meanwhile runs before the worker can finish,
        // and is given up before WaitForRivals, which would otherwise wait for a worker that needs
        // it.
        lock (Matches.SyncRoot)
        {
            Matches.GenerateAllZongMenSyn();
            meanwhile();
        }

        Matches.WaitForRivals();
        return pool;
    }

    static List<SingleOtherZongMenData> DrawGroup()
    {
        List<SingleOtherZongMenData> group = [];
        // Registered before the draw, since the group is learned only from the event; if none is
        // raised, the list stays empty and fails the count below.
        EventCenter.Register(TheEventType.StartPiPei, args => group = args.Arg<List<SingleOtherZongMenData>>(0));
        Matches.PiPei();
        Assert.Equal(8, group.Distinct().Count());
        return group;
    }
}
