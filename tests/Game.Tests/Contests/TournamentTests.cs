/*
 * Tests the tournament as a player meets it: the draw of eight sects, the bracket, the chests for
 * wins, extra entries, the daily settlement and the shop. The constructor enters the sample game
 * and opens the match panel, so each test starts there. A draw needs SampleGame.FillTeam first,
 * since btn_startPiPei turns away a team of fewer than four. Outcomes are read from the save, the
 * item counts, the texts on the panels and LitLines.
 */
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.Contests;

public sealed class TournamentTests : GameTest
{
    public TournamentTests()
    {
        game.EnterSampleGame();
        game.Tap("btn_dabi");
    }

    static MatchData Today => Live.Save.MatchData;

    [Fact]
    public void ItTakesAFullTeamAndEightReadySects()
    {
        game.Tap("btn_startPiPei");
        Assert.True(game.Shows("队伍人数不满4人，先去上阵一些修武弟子吧"));

        SampleGame.FillTeam();
        game.Tap("btn_startPiPei");
        game.Wait(8);
        Assert.Equal(8, game.FindAll<SingleMatchZongMenView>().Count);
        // The countdown to the next panel ends between 0.8 and 1.2 seconds after btn_ready.
        // Cancelling has to stop it and set it back: had the first 0.5 seconds been kept, the
        // panel would be open 0.8 seconds into the second countdown.
        game.Tap("btn_ready");
        game.Wait(0.5f);
        game.Tap("btn_cancelReady");
        game.Wait(2);
        game.Tap("btn_ready");
        game.Wait(0.8f);
        Assert.False(game.IsOpen<MatchPreparePanel>());
        game.Wait(0.4f);
        Assert.True(game.IsOpen<MatchPreparePanel>());
    }

    [Fact]
    public void AFirstRoundLossIsPlayedOutWithoutThePlayerAndCostsADay()
    {
        var (day, coins) = (Live.Save.TimeData.Day, Count(ItemIdType.RongYuBi));
        SampleGame.FillTeam();

        game.EnterBracket();
        game.PlayMatch(win: false);
        game.Until("铩羽而归！");
        game.Wait(1);

        int rating = Live.Save.AllZongMenData.TheR;
        // The player starts at 800 and one loss costs between 1 and 16 points. The minus sign in
        // the text below comes from the difference itself, as in 790(-10).
        Assert.InRange(rating, 784, 799);
        Assert.Equal($"{rating}({rating - 800})", game.TextOf("txt_scoreChange"));
        Assert.Equal("提高段位需要宗门等级10", game.TextOf("txt_needUpgradeZongMen"));
        // The 19 lit lines show that the other matches were played to the end, although the player
        // was out after the first.
        Assert.Equal(8 + 4 + 4 + 2 + 1, LitLines().Count);
        Assert.DoesNotContain("img_line_leftPhase1_1Win", LitLines());

        game.Tap("btn_back");
        Assert.Equal((day + 1, coins + 5), (Live.Save.TimeData.Day, Count(ItemIdType.RongYuBi)));
        game.Tap("btn_dabi");
        Assert.Equal("今日参赛次数：1/5", game.TextOf("txt_todayRemain"));
    }

    [Fact]
    public void AChampionClimbsAndOpensTheFirstChestOnce()
    {
        // At a lower sect level a win can leave the rating unmoved, and the plus sign looked for
        // below would not appear.
        Live.Save.AllZongMenData.ZongMenLevel = 10;
        SampleGame.FillTeam();

        game.EnterBracket();
        for (int match = 0; match < 3; match++)
            game.PlayMatch(win: true);
        game.Until("获得冠军！");
        game.Wait(1);

        Assert.All(["1_1Win", "2_1", "2_1Win", "3"], (string line) => Assert.Contains($"img_line_leftPhase{line}", LitLines()));
        Assert.Contains("(+", game.TextOf("txt_scoreChange"));
        game.Tap("btn_back");
        game.Tap("btn_dabi");

        var (first, second) = (Count(260001), Count(152001));
        // The second tap on chest 0 must add nothing, so the gains below are those of one opening.
        foreach (int chest in (int[])[0, 0, 1])
        {
            game.Tap($"todayWinAwardBtnList{chest}");
            game.Wait(1);
        }

        Assert.Equal((first + 20, second + 2), (Count(260001), Count(152001)));
    }

    [Fact]
    public void PacksOfEntriesGetDearerAndRunOut()
    {
        SampleGame.FillTeam();
        ItemManager.Instance.LoseItem(ItemIdType.TianJing, Count(ItemIdType.TianJing) - 99);
        Today.TodayParticipateMatchNum = 5;
        game.Tap("btn_startPiPei");
        game.Tap("购买");
        Assert.True(game.Shows("天晶不够，是否前往购买？"));
        game.Tap("取消");

        ItemManager.Instance.GetItem(ItemIdType.TianJing, 2000);
        // Each pack adds five entries, so five packs give 5 + 5 × 5 = 30. Marking them all as used
        // makes the next start offer another pack. The sixth pass finds 0 of 5 left and its
        // purchase is refused, so the 1090 spent is the price of five.
        for (int bought = 0; bought <= 5; bought++)
        {
            Assert.Equal($"今日剩余({5 - bought}/5)", game.TextOf("txt_remain"));
            game.Tap("购买");
            Today.TodayParticipateMatchNum = MatchManager.Instance.EntriesToday;
            if (bought < 5)
                game.Tap("btn_startPiPei");
        }

        Assert.True(game.Shows("今日增加次数已达上限"));
        Assert.Equal((30, 2099 - 1090), (MatchManager.Instance.EntriesToday, Count(ItemIdType.TianJing)));
    }

    [Fact]
    public void TheSettlementIsPaidOnceARealDayWhichAlsoResetsTheCounters()
    {
        long coins = Count(ItemIdType.RongYuBi);
        game.Tap("btn_getDailyJieSuan");
        MatchManager.Instance.GetJieSuanAward();
        Assert.Equal(coins + 20, Count(ItemIdType.RongYuBi));
        Assert.False(game.CanTap("btn_getDailyJieSuan"));
        // Reports a win, so that the change of day has something to clear.
        BattleManager.Instance.MatchResult(win: true);

        game.Clock.Advance(TimeSpan.FromDays(1));
        // Moving the clock alone is not enough: the game has to run on to notice the new day.
        game.Wait(61);

        Assert.Equal((false, 0, 0), (Today.GetJieSuanAward, Today.TodayWinNum, Today.TodayParticipateMatchNum));
        Assert.Equal([2, 2, 2], Today.TodayWinAwardGetStatusList);
    }

    [Fact]
    public void TheShopOpensOnTheTournamentsGoods()
    {
        game.Tap("MatchPanel/btn_shop");

        Assert.Equal(ShopType.Match, game.Find<ShopPanel>().curShowShopType);
    }

    static long Count(int itemId) => (long)ItemManager.Instance.FindItemCount(itemId);

    /// <summary>
    /// A line counts only when it is completely filled, so the tests wait a second after the
    /// closing text. Interpolating the name turns null into an empty string, which keeps StartsWith
    /// from throwing on a box without a name.
    /// </summary>
    List<string> LitLines() =>
        [.. from box in game.FindAll<Box>() where box.FillAmount == 1 && $"{box.Name}".StartsWith("img_line") select box.Name];
}
