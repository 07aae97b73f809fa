namespace Cloudpeak.Battle;

public sealed partial class BattleManager
{
    /// <summary>The fighter who was on the field for the winning side.</summary>
    public PeopleData? winner { get; private set; }

    /// <summary>What the last battle or sweep has paid, for the screen to show; null when nothing was at stake.</summary>
    public List<ItemNeiCunData>? roleAward { get; private set; }

    /// <summary>Settles the battle, once, and announces its end.</summary>
    /// <param name="winnerOnlyId">The id of p1 or p2; 0 when a team is down, which decides it.</param>
    public void OnSingleBattleEnd(PeopleData p1, PeopleData p2, ulong winnerOnlyId)
    {
        if (IsOver)
            return;

        winner = (winnerOnlyId == 0 ? CheckIfLeftTeamAllDead() : p1.onlyId == winnerOnlyId) ? p1 : p2;
        if (curBattleType == BattleType.Match)
            MatchBattleDataResult(winner);
        else
            roleAward = Settle(winner.isMyTeam);

        IsOver = true;
        EventCenter.Broadcast(TheEventType.BattleEnd, winner, true);
    }

    List<ItemNeiCunData>? Settle(bool win)
    {
        var award = curBattleType switch
        {
            BattleType.LevelBattle => BattleResults.LevelBattleDataResult(win),
            BattleType.FixedLevelBattle => BattleResults.FixedLevelBattleDataResult(win),
            BattleType.MapEventBattle when curBattleMapEvent is { } mapEvent =>
                BattleResults.MapEventBattleDataResult(win, mapEvent),
            BattleType.MiJingGuardBattle => BattleResults.MiJingGuardBattleDataResult(win),
            BattleType.OutsideBattle => BattleResults.OutsideBattleDataResult(win, Right.Current),
            _ => SettleWithoutAward(win),
        };

        // A run through a rift goes on with its wounds, and so does the leader after sparring.
        if (curBattleType is not (BattleType.LevelBattle or BattleType.QieCuoBattle or BattleType.ZhaoChaBattle))
            FullAllBattlePeopleHP();

        return award;
    }

    List<ItemNeiCunData>? SettleWithoutAward(bool win)
    {
        switch (curBattleType)
        {
            case BattleType.QieCuoBattle:
                BattleResults.QieCuoBattleDataResult(win, Right.Current);
                break;
            case BattleType.NPCKillBattle:
                BattleResults.NPCKillBattleDataResult(win, Right.Current);
                break;
            case BattleType.DiShuFirstBattle:
                BattleResults.DiShuFirstBattleDataResult();
                break;
            case BattleType.LiMaoZhangMenBattle:
                BattleResults.LiMaoZhangMenBattleDataResult(win);
                break;
            case BattleType.PanZongStudentBattle:
                BattleResults.PanZongBattleDataResult(win, p2List);
                break;
        }

        return null;
    }

    /// <summary>The game master's cheat: ends the battle at once with the left side's win.</summary>
    public void ForceWin()
    {
        AddLogicPause();
        someOndeDead = true;
        OnSingleBattleEnd(Left.Current, Right.Current, Left.Current.onlyId);
    }
}
