using Cloudpeak.Engine.Animation;
using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.Tasks;

/// <summary>Taps through a reward's reveal as the year's upkeep is charged over it by itself.</summary>
public sealed class TapsOverARevealTests : TaskTest
{
    [Theory]
    [InlineData(0.15f)]
    [InlineData(0.25f)]
    [InlineData(0.4f)]
    [InlineData(0.8f)]
    public void Probe(float after)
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
        var ok = game.Find<Engine.Widgets.Button>("OnlyOkHintPanel/btn_ok").WorldBounds.Center;
        game.Wait(after);
        game.TapAt(ok);
        game.Wait(0.5f);
        Assert.Fail($"after {after}: hint {game.IsOpen<OnlyOkHintPanel>()} award {game.IsOpen<GetAwardPanel>()}");
    }
}
