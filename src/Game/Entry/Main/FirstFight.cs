namespace Cloudpeak.Entry;

/// <summary>The fight with the thug at the gate, until which the main screens show nothing.</summary>
static class FirstFight
{
    public static bool IsWon => TaskManager.Instance.Kills(EnemyIdType.HunHun) >= 1;
}
