namespace Cloudpeak.Contests;

/// <summary>One selection contest (xuanxiu): its conditions, its groups and its prizes. It is never saved.</summary>
public sealed class XuanXiuData
{
    /// <summary>The members of each group.</summary>
    public int pNum { get; init; }

    /// <summary>The conditions. Any gender or rarity is None, and any talent is All.</summary>
    public Gender gender { get; init; }
    public StudentTalent talent { get; init; }
    public Rarity rarity { get; init; }

    /// <summary>Every group in the order of entry, so the player's is the last.</summary>
    public List<SingleXuanXiuGroupData> enemyList { get; } = [];

    /// <summary>The groups that are still in.</summary>
    public List<SingleXuanXiuGroupData> remainEnemyList { get; } = [];

    /// <summary>The round: 0 before the first, and 5 after the final.</summary>
    public int curRange { get; set; }

    /// <summary>Five prizes as "item|count$…": the first is everyone's, and each round won earns one more.</summary>
    public List<string> awardList { get; } = [];

    public void Enter(SingleXuanXiuGroupData group)
    {
        enemyList.Add(group);
        remainEnemyList.Add(group);
    }

    /// <summary>All that a group has earned once the contest is over.</summary>
    public IEnumerable<(int Id, int Count)> PrizesOf(SingleXuanXiuGroupData group)
    {
        int roundsNotWon = group.rank == 0 ? 0 : int.Log2(group.rank);
        return awardList.SkipLast(roundsNotWon).SelectMany(prize => prize.SplitPairs());
    }
}
