/*
 * Checks how progress reports are recorded in the save and read back. Reports go in as text
 * through GetAchievement, and FindAchievement answers as text too; the kind decides whether it
 * counts matches, keeps the best or merely notes that something happened. The other tests look at
 * the stored records themselves.
 */
using static Cloudpeak.Framework.AchievementType;

namespace Cloudpeak.Tests.Tasks;

public sealed class AchievementTests : TaskTest
{
    /// <summary>
    /// "7 8 7" asked for "7" gives 2. Kills match "02" with 2 as numbers, while map events compare
    /// text and find none. Best levels are compared by number, so 0-10 beats 0-9.
    /// </summary>
    [Theory]
    [InlineData(KillEnmey, "7 8 7", "7", "2")]
    [InlineData(KillEnmey, "7", "9", "0")]
    [InlineData(KillEnmey, "2 2", "02", "2")]
    [InlineData(PassedMaxMap, "2 1", "", "2")]
    [InlineData(PassedMaxLevel, "3-1 2-15", "", "3-1")]
    [InlineData(PassedMaxLieXiLevel, "0-9 0-10", "", "0-10")]
    [InlineData(AccomplishedMapEvent, "2 1 2", "2", "2")]
    [InlineData(AccomplishedMapEvent, "2", "02", "0")]
    [InlineData(TaoFa, "4", "4 ", "0")]
    [InlineData(StudentUseCangKu, "10", "10", "1")]
    [InlineData(TaoFa, "4 4", "4", "2")]
    [InlineData(LianDan2, "oops", "0", "1")]
    [InlineData(Explore, "10000", "10001", "0")]
    [InlineData(MaxTaoFa, "2|3 1|9 2|1", "2", "3")]
    [InlineData(MaxTaoFa, "2|3", "+2", "0")]
    [InlineData(OnceGuide, "6 6", "6", "1")]
    [InlineData(QuanLiTime, "5 5", "", "2")]
    [InlineData(MakeGem, "1", "", "1")]
    [InlineData(QieCuo, "1", "1", "")]
    [InlineData(UseSpecialTypeItemCount, "1", "1", "")]
    public void ReportsAreReadBack(AchievementType kind, string reports, string key, string expected)
    {
        foreach (string report in reports.Split(' '))
            Tasks.GetAchievement(kind, report);

        Assert.Equal(expected, Tasks.FindAchievement(kind, key));
    }

    [Fact]
    public void TheKillRecordKeepsItsOrderAndDropsATrailingSeparator()
    {
        // Entries are id|count joined by $. The known id is raised in place, the new one goes to
        // the end, and the trailing $ is gone from the result.
        Live.Save.AllAchievementData.KilledEnemy = "30004|1$";

        Tasks.GetAchievement(KillEnmey, "30006");
        Tasks.GetAchievement(KillEnmey, "30004");

        Assert.Equal("30004|2$30006|1", Live.Save.AllAchievementData.KilledEnemy);
    }

    [Fact]
    public void AOneTimeHintIsGivenOnce()
    {
        Assert.True(Tasks.TakeOnceGuide(OnceGuideIdType.LiLian));
        Assert.False(Tasks.TakeOnceGuide(OnceGuideIdType.LiLian));
        Assert.Equal([7], Live.Save.AllAchievementData.AccomplishedOnceGuideList);
    }
}
