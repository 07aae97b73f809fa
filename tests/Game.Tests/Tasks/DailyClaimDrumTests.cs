using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Widgets;

namespace Cloudpeak.Tests.Tasks;

/// <summary>
/// One daily task met, the finger drums on its row's 领取 on the window's clock: the claimed row sinks as the list closes
/// up, and the next row, a task still going, brings its 前往 where 领取 was, which closes the book and leads away.
/// </summary>
public sealed class DailyClaimDrumTests : TaskTest
{
    /// <summary>
    /// Each press let go so long after it, the second no double click and sooner than a reaction time after the release
    /// that claimed: the claim is taken, and 前往, no next 领取, takes no tap of the drum; the book stays open. After a pause
    /// 前往 takes the tap.
    /// </summary>
    [Theory]
    [InlineData(0.3005, 2, 0.001)]
    [InlineData(0.35, 3, 0.1)]
    [InlineData(0.15, 4, 0.08)]
    [InlineData(0.45, 3, 0.12)]
    public void A_drum_on_the_last_claim_leaves_the_next_rows_go_alone(double step, int taps, double holdFor)
    {
        var daily = Live.Save.AllDailyTaskData.DailyTaskList;
        Tasks.AccomplishDailyTask(daily[0]);
        game.Tap("btn_guideBook");
        game.Wait(1);
        var claim = game.PointOn("SingleDailyTaskView/btn_getAward");
        var finger = WindowFinger.DrumFromRest(game, claim, step, taps, holdFor: holdFor);

        Assert.Equal(1, daily.Count(task => task.Status == AccomplishStatus.GetAward));
        Assert.True(game.IsOpen<GuideBookPanel>(), "the book is still open");
        Assert.True(HitTest.Top(claim)?.IsWithin(game.Find<Button>("SingleDailyTaskView/btn_go")), "前往 lies where 领取 was");

        finger.TapAfterAPause(claim, holdFor);
        Assert.False(game.IsOpen<GuideBookPanel>());
    }
}
