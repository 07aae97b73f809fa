/*
 * Plays an eight-sect knockout from start to payout and checks the bracket, rank, coins and daily
 * counts. The constructor starts a new game, waits for the rivals to be generated and builds the
 * group with the player at index 0. A match then runs in a fixed order: StartMatch, then for each
 * layer StartBattle, the result of the player's fight and NextLayerPhase, and at the end
 * MatchResult. Once the player is out, StartBattle alone carries a layer through.
 */
namespace Cloudpeak.Tests.Battle;

/// <summary>A tournament in which each rival's champion is far stronger than those before it in the group.</summary>
public sealed class BracketTests : GameTest
{
    readonly List<SingleOtherZongMenNeiCunData> group;

    public BracketTests()
    {
        game.EnterNewGame();
        // The rivals' member lists are read next, so generation has to be over first.
        game.Until(() => !MatchManager.Instance.IsGenerating);
        var rivals = Live.Save.AllOtherZongMenData.ZongMenList.Take(7).Select((saved, place) => new SingleOtherZongMenNeiCunData
        {
            zongMenName = saved.ZongMenName,
            theR = saved.TheR,
            simplePList = [saved.SimplePList[0]],
            pList = [Champion(saved, place)],
        });
        var leader = MatchManager.Instance.GenerateSimplePByPeople(Live.Leader);
        // The player's place at index 0 puts them in the left half, against index 1 first. Rivals
        // fill 1 to 7 in rising strength, so index 7 wins whenever the player does not.
        group = [new() { isPlayerZongMen = true, simplePList = [leader], pList = [Live.Leader] }, .. rivals];
    }

    static BattleManager Manager => BattleManager.Instance;

    /// <summary>
    /// Each number is the winner's place, counted from one, within its half of that layer, and bars
    /// part the layers. With no wins, 2 4|2 means that the second and fourth sects won and then the
    /// second of those two. The third layer is written on the side that wins the final.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "2 4|2", "2 4|2|1")]
    [InlineData(1, 10, "1 4|2", "2 4|2|1")]
    [InlineData(2, 20, "1 4|1", "2 4|2|1")]
    [InlineData(3, 30, "1 4|1|1", "2 4|2")]
    public void TheBracketIsPlayedToItsEndAndPaysByTheWins(int wins, ulong coins, string left, string right)
    {
        int[] ratings = [.. Live.Save.AllOtherZongMenData.ZongMenList.Select(sect => sect.TheR)];
        Manager.StartMatch(group);

        for (int layer = 1; layer <= 3; layer++)
        {
            Manager.StartBattle();
            // The player lost in an earlier layer and has no fight to report. With one win, layer
            // 2 is the defeat and layer 3 is skipped here.
            if (layer > wins + 1)
                continue;

            // The third argument names the winner: the player's left side up to the wanted number
            // of wins, then the rival.
            Manager.OnSingleBattleEnd(Manager.Left.Current, Manager.Right.Current, Manager.Side(layer <= wins).Current.onlyId);
            Manager.NextLayerPhase();
        }

        Manager.MatchResult(wins == 3);

        Assert.Equal((left, right), (Show(Manager.winnerRangeIndexLeftList), Show(Manager.winnerRangeIndexRightList)));
        // The phase ends one past the three layers. The rank rises by one for each win.
        Assert.Equal((4, wins + 1, group[wins == 3 ? 0 : 7]), (Manager.curPhase, Manager.roleRank, Manager.thisMatchFinalWinner));
        Assert.Equal(coins, ItemManager.Instance.FindItemCount(ItemIdType.RongYuBi));
        // Whole division gives 1 for three wins and 0 for fewer, so a lost final does not count as
        // a won match.
        Assert.Equal((1, wins / 3), (Live.Save.MatchData.TodayParticipateMatchNum, Live.Save.MatchData.TodayWinNum));
        Assert.Equal(ratings, Live.Save.AllOtherZongMenData.ZongMenList.Select(sect => sect.TheR));
    }

    [Fact]
    public void AMemberWhoHasLeftIsAGapThatTheSaveKeepsAndTheBracketPassesOver()
    {
        // No living member has this id, so loading must leave null at the same index, and saving
        // must still write the old entry back.
        var departed = new SimpleP { OnlyId = 999_999, Name = "旧人" };
        var saved = new SingleOtherZongMenData
        {
            IsPlayerZongMen = true,
            SimplePList = { departed, MatchManager.Instance.GenerateSimplePByPeople(Live.Leader) },
        };
        var own = NeiCunModel.LoadSingleOtherZongMenData(saved);
        Assert.Equal([null, Live.Leader], own.pList);
        Assert.Equal(saved.SimplePList, NeiCunModel.SaveSingleOtherZongMenProtoData(own).SimplePList);

        group[0] = own;
        Manager.StartMatch(group);
        Manager.StartBattle();
        // The gap comes first in the list, so the fight must open with the second entry.
        Assert.Same(Live.Leader, Manager.Left.Current);
        Manager.OnSingleBattleEnd(Manager.Left.Current, Manager.Right.Current, Manager.Right.Current.onlyId);
        Manager.NextLayerPhase();
        // The leader has lost, so these two calls settle layers 2 and 3 without the player.
        Manager.StartBattle();
        Manager.StartBattle();
        Manager.MatchResult(false);
        Assert.Equal(4, Manager.curPhase);
    }

    static string Show(List<List<int>> layers) => string.Join('|', layers.Select(positions => string.Join(' ', positions)));

    static PeopleData Champion(SingleOtherZongMenData sect, int place)
    {
        // Health grows fourfold and attack twofold with each place: place 0 has 1000 of both,
        // place 6 has 4,096,000 health and 64,000 attack.
        var champion = Fighters.Plain(hp: 1000 << (2 * place), attack: 1000 << place);
        // The fighter takes the id of the sect's first listed member, so that both lists speak of
        // the same person.
        champion.onlyId = sect.SimplePList[0].OnlyId;
        return champion;
    }
}
