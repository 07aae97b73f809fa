using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Tests.Items;

namespace Cloudpeak.Tests.Input;

/// <summary>
/// The shop's 每日福利, its 累计观看奖励 reached, on the window's clock: its 领取 claims the tier, and the next tier's awards,
/// not yet reached, show in the row where 领取 was.
/// </summary>
public sealed class ShopDrumTests : ItemTest
{
    /// <summary>
    /// 领取 drummed on so many times, a step apart, from rest: the first tap claims the tier, and the next tier's award that
    /// the row brings where 领取 was, which the finger neither knew of nor aimed at, opens no 物品详情 for a later tap of the
    /// drum, however late. A tap there after a pause opens it at once.
    /// </summary>
    [Theory]
    [InlineData(0.12, 6)]
    [InlineData(0.15, 4)]
    [InlineData(0.2, 4)]
    [InlineData(0.25, 3)]
    [InlineData(0.3005, 3)]
    [InlineData(0.35, 3)]
    public void A_drum_on_a_milestones_claim_opens_nothing_of_the_next_tier(double step, int taps)
    {
        Live.Save.AllADData.AllTotalADWatchNum = DataTable._totalADAwardList[0].Id;
        Tap("btn_shop", "每日福利");
        game.Wait(1);
        var claim = game.PointOn("btn_lingQuTotalADAward");
        var finger = WindowFinger.DrumFromRest(game, claim, step, taps);

        Assert.Equal(0, Live.Save.AllADData.GetAwardTotalADWatchNumIndex);
        Assert.False(game.IsOpen<ItemTipsPanel>(), $"The next tier's award took a tap of the drum at {step} s.");
        Assert.True(HitTest.Top(claim)?.FindInParents<WithCountItemView>() is not null,
            $"{HitTest.Top(claim)?.ScenePath} lies where 领取 was.");

        finger.TapAfterAPause(claim);
        Assert.True(game.IsOpen<ItemTipsPanel>());
    }
}
