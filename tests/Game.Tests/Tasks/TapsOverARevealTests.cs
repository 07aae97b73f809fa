using Cloudpeak.Engine.Animation;
using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.Tasks;

/// <summary>
/// Taps at a player's pace on what the calendar brings by itself over the mountain: the year's upkeep over a reward being
/// revealed, and the girl's ✔ just after a window closes.
/// </summary>
public sealed class TapsOverARevealTests : TaskTest
{
    /// <summary>
    /// The income of time away is taken, and as its reveal shows the year's upkeep is charged over it by itself, its 确定 where
    /// the reveal says to tap on. A tap there in the notice's first moment, or one that goes on from 领取 without a pause,
    /// neither closes it nor passes to the reveal; a tap after a pause, once the notice has long shown, is read as meant.
    /// </summary>
    [Theory]
    [InlineData(0.15f, false)]
    [InlineData(0.25f, false)]
    [InlineData(0.4f, false)]
    [InlineData(0.8f, true)]
    public void TheUpkeepChargedOverARevealTakesOnlyATapAfterAPause(float afterItCame, bool closes)
    {
        SampleGame.Build(DanFarmIdType.JinDanLu);
        game.Wait(2);
        game.SaveAndReload(TimeSpan.FromHours(1));
        game.Until("累计时间：1时0分");
        game.Tap("OfflineIncomePanel/btn_receive");
        game.Until(game.IsOpen<GetAwardPanel>);
        Stage.Root.After(0, RentManager.Instance.RentConsume);
        game.Step();
        Assert.True(game.IsOpen<OnlyOkHintPanel>());
        var ok = game.Find<Button>("OnlyOkHintPanel/btn_ok").WorldBounds.Center;

        game.Wait(afterItCame);
        game.TapAt(ok);
        game.Wait(0.5f);

        Assert.Equal((!closes, true), (game.IsOpen<OnlyOkHintPanel>(), game.IsOpen<GetAwardPanel>()));
    }

    /// <summary>
    /// The girl's ✔ takes the first tap after a window over the mountain is closed, at any pace: the window went as the
    /// answer of the player's own tap, so what it uncovered is what he meant to come back to.
    /// </summary>
    [Theory]
    [InlineData(0.15f)]
    [InlineData(0.25f)]
    [InlineData(0.4f)]
    [InlineData(0.8f)]
    public void TheGirlsTickTakesTheFirstTapAfterAWindowCloses(float afterClosing)
    {
        game.Wait(2);
        Tasks.ChangeTaskStatus(Girl.CurTask!.Record, AccomplishStatus.Accomplished);
        game.Wait(1);
        var tick = game.Find<Button>("btn_mark").WorldBounds.Center;
        game.Tap("收支");
        game.Wait(1);
        Assert.True(game.IsOpen<Cloudpeak.Sect.EconomyPanel>());

        game.Tap("EconomyPanel/btn_emptyClose");
        game.Wait(afterClosing);
        game.TapAt(tick);
        game.Wait(0.5f);

        Assert.True(game.IsOpen<DialogPanel>());
    }
}
