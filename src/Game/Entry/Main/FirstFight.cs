namespace Cloudpeak.Entry;

/// <summary>The fight with the thug at the gate, until which the main screens show nothing.</summary>
static class FirstFight
{
    const int Thug = 30004;

    // Pending: TaskManager.Instance.FindAchievement(AchievementType.KillEnmey, Thug) in place of reading the record here
    public static bool IsWon => Live.Save.AllAchievementData.KilledEnemy.SplitPairs().Any(kills => kills is (Thug, >= 1));
}
