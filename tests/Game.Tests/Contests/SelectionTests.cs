/*
 * Tests the contest that XuanXiuManager runs, from the notice that opens it through the choice of
 * members and the knockout rounds to the prizes. The constructor enters the sample game, and the
 * tests then tap through the panels or call the manager directly and read its curXuanXiuData.
 * Fifteen rival groups are generated and Participate adds the player's as the sixteenth, at the
 * end of enemyList, which is why the tests find it at [^1].
 */
using Cloudpeak.Engine.Scene;
using Cloudpeak.Look;

namespace Cloudpeak.Tests.Contests;

public sealed class SelectionTests : GameTest
{
    public SelectionTests() => game.EnterSampleGame();

    static XuanXiuManager Contest => XuanXiuManager.Instance;

    static XuanXiuData Data => Contest.curXuanXiuData;

    [Fact]
    public void TheNoticeOfTheSixthMonthOpensAContestThatNeedsEveryPositionFilled()
    {
        (Live.Save.TimeData.Month, Live.Save.TimeData.Day) = (6, 1);
        GameTimeManager.Instance.DayStartEvent();
        game.Tap("确定");
        game.Tap("btn_startXuanXiu");

        Assert.True(game.Shows("参赛人数不足"));
        Assert.Equal(15, Data.enemyList.Count);
        Assert.All(Data.enemyList, group => Assert.Equal(Data.pNum, group.pList.Count));
    }

    [Fact]
    public void CandidatesComeValidFirstThenByLooksAndCanBeSentBack()
    {
        var panel = game.OpenSelection(1);
        // Tuples compare by valid first and then by score, and true ranks above false, so
        // descending order puts the suited members first and the highest score first among them.
        var order = Candidates().Select(card => (card.valid, FaceScoreManager.Instance.CalcFaceScore(card.p))).ToList();
        Assert.Equal(order.OrderDescending(), order);
        var best = Candidates()[0].p;

        // There is one seat, so asking for two leaves only the first candidate chosen.
        game.ChooseContestants(2);
        Assert.Equal([best], Live.Roster.allStudentList.Where(panel.IsChosen));
        game.Tap("grid_pos/trans_member/btn");
        Assert.Same(best, Candidates()[0].p);
    }

    /// <summary>
    /// The mark of one who does not suit stands at the corner of a chosen member's portrait where it leaves the face to be read,
    /// and rises over the top of the smaller portraits of eight seats, where it would hide it.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(8, true)]
    public void TheMarkOfAMemberWhoDoesNotSuitLeavesTheFaceToBeRead(int groupSize, bool rises)
    {
        game.OpenSelection(groupSize);
        // Candidates who do not suit are sorted to the end, so the last card is one of them.
        var unsuited = Candidates().Last();
        Assert.False(unsuited.valid);
        unsuited.Find<Cloudpeak.Engine.Widgets.Button>("btn")!.Click();
        game.Step();

        var member = game.Find<Node>("grid_pos").Descendants().OfType<XuanXiuPrepareStudentView>().Single();
        var (mark, face) = (member.Find("obj_inValid")!, member.Descendants(activeOnly: true).First(node => node.Bears(Trait.Likeness)));
        Assert.True(mark.ActiveInHierarchy);
        var (markBox, faceBox) = (mark.WorldBounds, face.WorldBounds);
        // Where it stands it hides nothing of the face, so the rule that raised it would raise it no further.
        Assert.Equal(0, Clearance.TagRise(markBox, faceBox));
        // Heights grow upwards, so a mark that rises has its top above the member's own by more
        // than the tolerance.
        Assert.Equal(rises, markBox.Top > member.WorldBounds.Top + Placement.Touch);
    }

    /// <summary>
    /// The rank is the number of groups still in when the player lost, and 0 for the winner.
    /// curRange counts from 1, so with roundsWon at 2 the player ties 50 to 50 twice, which counts
    /// as winning, and then loses the third round 49 to 50, at rank 4. The prizes are the first
    /// roundsWon + 1 entries of awardList.
    /// </summary>
    [Theory]
    [InlineData(0, 16, 1)]
    [InlineData(2, 4, 3)]
    [InlineData(3, 2, 4)]
    [InlineData(4, 0, 5)]
    public void EachRoundWonEarnsAPrizeAndTiesGoToThePlayer(int roundsWon, int rank, int prizes)
    {
        var finished = Fixture.Hear(TheEventType.FinishXuanXiu);
        Contest.GenerateSingleXuanXiuData();
        Contest.Participate([Live.Leader]);
        var mine = Data.enemyList[^1];

        for (Contest.EnterNextRange(); finished.Count == 0; Contest.EnterNextRange())
            Contest.OnResultSingleRangeXuanXiu(Data.remainEnemyList[^2], mine, 50, Data.curRange <= roundsWon ? 50 : 49);

        Assert.Equal(rank, mine.rank);
        Assert.Equal([1, 1, 2, 4, 8], Data.enemyList.CountBy(group => group.rank).OrderBy(n => n.Key).Select(n => n.Value));
        Assert.Equal(Data.awardList.Take(prizes).SelectMany(prize => prize.SplitPairs()), Data.PrizesOf(mine));
    }

    [Fact]
    public void ARoundIsPlayedWithSunsAndSkillsThroughToTheResults()
    {
        var panel = StartRound();
        Assert.True(game.Shows("16进8选拔"));
        game.Tap("skillViewList0/btn");
        PickSun();
        PickSun();
        Assert.Equal(50, panel.curSunNum);
        game.Tap("skillViewList1/btn");
        Assert.True(game.Shows("+4"));
        Assert.Equal(0, panel.curSunNum);

        // The button is forced into view in the middle of the round, where a tap on it must not
        // bring up a result.
        panel.Find("btn_next")?.Active = true;
        game.Tap("btn_next");
        Assert.False(game.IsOpen<OnlyOkHintPanel>());
        while (!game.IsOpen<GetAwardPanel>())
        {
            game.Until(game.IsOpen<OnlyOkHintPanel>);
            // The rank stays 0 while the player's group is still in, and how a round ends is not
            // fixed here, so the expected text follows from the rank.
            int rank = Data.enemyList[^1].rank;
            game.Until(rank == 0 ? "挺进下一轮" : $"止步{rank}强");
            game.Tap("确定");
        }

        Assert.Equal(16, game.FindAll<SingleXuanXiuGroupView>().Count);
    }

    [Fact]
    public void ASkillBeforeTheFirstGrowthDoesNotBringBackTheLastRoundsScore()
    {
        var panel = StartRound();
        game.Wait(10);
        var (rival, mine) = (Data.remainEnemyList[^2], Data.remainEnemyList[^1]);
        // Starts the same pairing afresh after ten seconds of play. The skill takes 2 from the
        // rival, so a score counted from zero reads -2, while one left over from the first start
        // would show through as another number.
        Contest.OnStartXuanXiu(rival, mine);

        panel.OnPickSun(panel.AddSingle<SunView>(game.Find<Node>("effectParent"), panel));
        game.Tap("skillViewList0/btn");
        game.Wait(0.8f);

        Assert.Equal("评分：-2", game.TextOf("txt_enemyScore"));
    }

    [Theory]
    [InlineData(10)]
    [InlineData(24.5f)]
    public void QuittingAbandonsTheContest(float seconds)
    {
        StartRound();
        game.Wait(seconds);

        game.Tap("btn_quit");
        game.OpenSelection(3);
        // Gives anything still pending from the abandoned round time to open a panel over the new
        // selection.
        game.Wait(20);

        Assert.False(game.IsOpen<OnlyOkHintPanel>() || game.IsOpen<GetAwardPanel>() || game.IsOpen<SunView>());
        Assert.Equal(3, game.FindAll<SingleXuanXiuStudentPosView>().Count);
    }

    XuanXiuPanel StartRound()
    {
        var panel = game.OpenSelection(3);
        game.ChooseContestants(3);
        game.Tap("btn_startXuanXiu");
        return panel;
    }

    void PickSun()
    {
        // A sun cannot be picked until its canClick is set, so this waits for one that can.
        game.Until(() => game.FindAll<SunView>().Any(sun => sun.canClick));
        game.TapAt(game.FindAll<SunView>().Last(sun => sun.canClick).WorldPosition);
    }

    /// <summary>
    /// The cards are in the grid's child order, which the sorting test relies on, and are copied
    /// into a new list at each call, so call it again after a choice.
    /// </summary>
    List<XuanXiuPrepareStudentView> Candidates() =>
        [.. game.Find<Node>("grid_candidate").Children.OfType<XuanXiuPrepareStudentView>()];
}
