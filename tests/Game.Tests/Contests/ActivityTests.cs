/*
 * Plays a new game until its single activity is announced, then signs up through the panel and
 * checks the countdown shown.
 */
namespace Cloudpeak.Tests.Contests;

public sealed class ActivityTests : GameTest
{
    [Fact]
    public void TheSavesOneActivityAppearsAfterItsWeeksAndCanBeSignedUpForOnce()
    {
        game.EnterNewGame();
        var saved = Live.Save.AllActivityData;
        var activity = Assert.Single(saved.ReadyToAppearActivityList);
        activity.RemainWeek = 2;

        // Eight days use up only one of the two weeks; seven more complete the second.
        game.PassDays(8);
        Assert.Empty(saved.AppearActivityList);
        game.PassDays(7);
        game.Until("昆仑派发布了新的评选活动");
        Assert.Equal([9, 12, 15, 18, 21, 24, 27, 30, 33], activity.EnemyStudentProList);

        Ui.Open<ActivityBaoMingPanel>();
        game.Tap("报名");
        game.Tap("确定");
        // Signs up a second time directly; the list must still hold one entry.
        ActivityManager.Instance.OnBaoMing(activity.OnlyId);

        var row = DataTable.activityDic[activity.SettingId];
        Assert.Single(saved.BaoMingActivityList);
        Assert.Equal($"{row.name}{row.prepareWeek}周后开始", game.TextOf("ActivityCountdownView/txt"));
    }
}
