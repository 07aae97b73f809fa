using ZongMen = Cloudpeak.Player.SingleOtherZongMenNeiCunData;

namespace Cloudpeak.Battle;

// The tournament (match): eight sects in two halves and three layers. The player's is the very first while it is still in.
public sealed partial class BattleManager
{
    const int FinalLayer = 3;

    /// <summary>The pairings of the present layer in each half; one sect alone once the half is decided.</summary>
    public List<List<ZongMen>> leftMatch { get; } = [];
    public List<List<ZongMen>> rightMatch { get; } = [];

    /// <summary>For each decided layer of a half, the positions of its winners, from 1.</summary>
    public List<List<int>> winnerRangeIndexLeftList { get; } = [];
    public List<List<int>> winnerRangeIndexRightList { get; } = [];

    /// <summary>The layer, from 1; 4 after the final.</summary>
    public int curPhase { get; private set; }

    /// <summary>The duels decided since the last change of layer.</summary>
    public List<PrepareAnimData> nextPrepareAnimDataList { get; } = [];

    /// <summary>1, and one more for each battle that the player has won.</summary>
    public int roleRank { get; private set; } = -1;

    public int beforeRankScore { get; private set; }
    public ZongMen? curMatchEnemyZongeMen { get; private set; }
    public ZongMen? thisMatchFinalWinner { get; private set; }
    public PanelBase? matchPreparePanel { get; private set; }

    /// <param name="group">Eight sects, the player's first.</param>
    public void StartMatch(IReadOnlyList<ZongMen> group)
    {
        curBattleType = BattleType.Match;
        GameSceneManager.Instance.GoToScene(SceneType.MatchPrepare, refresh: true);
        winnerRangeIndexLeftList.Clear();
        winnerRangeIndexRightList.Clear();
        nextPrepareAnimDataList.Clear();
        GenerateAllMatchEnemy(group);
        (curPhase, roleRank, beforeRankScore) = (1, 1, group[0].theR);
        roleAward = [new() { settingId = ItemIdType.RongYuBi, count = ConstantVal.baseMatchRongYuBi }];
        matchPreparePanel = OpenBracket(refresh: true);
    }

    public void GenerateAllMatchEnemy(IReadOnlyList<ZongMen> allMatchGroup)
    {
        Roles.ClearAllEnemy();
        leftMatch.ReplaceWith(Paired(allMatchGroup.Take(4)));
        rightMatch.ReplaceWith(Paired(allMatchGroup.Skip(4).Take(4)));
    }

    /// <summary>Plays the present layer: a real battle while the player is in, or else all of it at once.</summary>
    public void StartBattle()
    {
        if (curPhase > FinalLayer)
            return;

        if (leftMatch[0][0] is { isPlayerZongMen: true } own)
        {
            curMatchEnemyZongeMen = curPhase == FinalLayer ? rightMatch[0][0] : leftMatch[0][1];
            Start(BattleType.Match, [.. own.Members], [.. curMatchEnemyZongeMen.Members], continueBattle: false);
            return;
        }

        DecideLayer();
        NextLayerPhase();
    }

    public void NextLayerPhase()
    {
        curPhase++;
        Roles.FullHp(Left.Current);
        Roles.FullHp(Right.Current);
        if (matchPreparePanel is not { IsOpen: true })
            OpenBracket(refresh: false);
        EventCenter.Broadcast(TheEventType.NextPhase);
        nextPrepareAnimDataList.Clear();
    }

    /// <summary>
    /// The record on which a sect's rating is changed. Only the player's is the one in the save; that of a rival is a copy,
    /// and an unknown sect has none.
    /// </summary>
    public SingleOtherZongMenData? FindOtherZongmenAndSave(ZongMen data)
    {
        bool IsSaveOf(SingleOtherZongMenData? saved) => saved?.SimplePList.FirstOrDefault()?.OnlyId == data.simplePList.FirstOrDefault()?.OnlyId;

        if (IsSaveOf(MatchManager.Instance.playerZongMenData))
            return MatchManager.Instance.playerZongMenData;

        return Live.Save.AllOtherZongMenData.ZongMenList.Any(IsSaveOf) ? NeiCunModel.SaveSingleOtherZongMenProtoData(data) : null;
    }

    /// <summary>Closes the player's tournament: pays it, and counts it towards the day's awards.</summary>
    public void MatchResult(bool win)
    {
        const int participationAwards = 3;
        GetMatchAward();
        var today = Live.Save.MatchData;
        GameTimeManager.Instance.GetServiceTime(now =>
        {
            if (now > 0)
                today.LastParticipateMatchTime = now;
        });
        Earn(today.TodayAwardGetStatusList, Math.Min(++today.TodayParticipateMatchNum, participationAwards));
        if (win)
            Earn(today.TodayWinAwardGetStatusList, ++today.TodayWinNum);

        ChatManager.Instance.OnMatchFinish(win);
    }

    public void GetMatchAward()
    {
        if (roleAward is [var prize, ..])
            ItemManager.Instance.GetItem(prize.settingId, prize.count);
    }

    static MatchPreparePanel? OpenBracket(bool refresh) =>
        PanelManager.Instance.OpenPersistentPanel<MatchPreparePanel>(PanelManager.Instance.trans_layer2, refresh);

    static IEnumerable<List<ZongMen>> Paired(IEnumerable<ZongMen> sects) => sects.Chunk(2).Select(pair => pair.ToList());

    static void Earn(IList<int> statuses, int count)
    {
        for (int i = 0; i < Math.Min(count, statuses.Count); i++)
        {
            if (statuses[i] != (int)AccomplishStatus.GetAward)
                statuses[i] = (int)AccomplishStatus.Accomplished;
        }
    }

    void MatchBattleDataResult(PeopleData victor)
    {
        if (Live.Save.AllTeamData.TeamList1.Contains(victor.onlyId) && roleAward is [var prize, ..])
        {
            roleRank++;
            prize.count = (curPhase == 1 ? 0 : prize.count) + ConstantVal.winMatchRongYuBi;
        }

        FullAllBattlePeopleHP();
        DecideLayer();
    }

    void DecideLayer()
    {
        if (curPhase < FinalLayer)
        {
            DecideHalf(left: true, leftMatch, winnerRangeIndexLeftList);
            DecideHalf(left: false, rightMatch, winnerRangeIndexRightList);
            return;
        }

        bool leftWon = DecideDuel(leftMatch[0][0], rightMatch[0][0]);
        nextPrepareAnimDataList.Add(new(leftWon, curPhase, 1));
        (leftWon ? winnerRangeIndexLeftList : winnerRangeIndexRightList).Add([1]);
        thisMatchFinalWinner = (leftWon ? leftMatch : rightMatch)[0][0];
    }

    void DecideHalf(bool left, List<List<ZongMen>> pairs, List<List<int>> history)
    {
        List<ZongMen> entrants = [.. pairs.SelectMany(pair => pair)];
        List<int> positions = [.. pairs.Select((pair, i) => 2 * i + (DecideDuel(pair[0], pair[1]) ? 1 : 2))];
        nextPrepareAnimDataList.AddRange(positions.Select(position => new PrepareAnimData(left, curPhase, position)));
        history.Add(positions);
        pairs.ReplaceWith(Paired(positions.Select(position => entrants[position - 1])));
    }

    /// <summary>Whether the first sect goes on, which moves both ratings. When both champions fall, the second does.</summary>
    bool DecideDuel(ZongMen first, ZongMen second)
    {
        bool firstWon = first.isPlayerZongMen
            ? first.Members.Any(member => member.Is(winner))
            : first.Head is { } champion && (second.Head is not { } other || champion.Is(MimicBattle(champion, other)));
        if (FindOtherZongmenAndSave(first) is { } left && FindOtherZongmenAndSave(second) is { } right)
            MatchManager.Instance.MatchScoreChange(left, right, firstWon);
        return firstWon;
    }
}
