namespace Cloudpeak.Battle;

public sealed partial class BattleManager
{
    /// <summary>Ends a duel between two who cannot hurt each other.</summary>
    const int MostDuelHits = 10_000;

    /// <summary>
    /// Plays out a duel of plain hits at once, with the wounds that the two have; p1 strikes first. Null when both fall.
    /// </summary>
    public PeopleData? MimicBattle(PeopleData p1, PeopleData p2)
    {
        BattlePrepare([p1], [p2], continueBattle: true);
        List<int> takenByP1 = [], takenByP2 = [];
        var (attacker, defender) = (p1, p2);
        for (int hits = 0; hits < MostDuelHits && p1.IsStanding && p2.IsStanding; hits++)
        {
            (defender == p1 ? takenByP1 : takenByP2).Add(-CalcAttack(attacker, defender)?.deHp ?? 0);
            (attacker, defender) = (defender, attacker);
        }

        EventCenter.Broadcast(TheEventType.MimicBattleRes, takenByP1, takenByP2);
        return Array.Find([attacker, defender], p => p.IsStanding);
    }
}
