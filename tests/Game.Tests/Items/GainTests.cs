using Cloudpeak.Look;
using Cloudpeak.Sect;

namespace Cloudpeak.Tests.Items;

public sealed class GainTests : GameTest
{
    /// <summary>
    /// Every working building's yield at once, one at full power with a larger gain: each rises where it passes over none of
    /// the names, 全力 buttons and main screen's buttons around it, and one that has the room rises the whole way.
    /// </summary>
    [Fact]
    public void AGainRisesClearOfTheTextsAndControlsAroundIt()
    {
        game.EnterSampleGame();
        LianDanManager.Instance.StartQuanLi(LianDanManager.Instance.FindMyFarm(DanFarmIdType.YueLingKuangLu)!);
        game.Step();
        foreach (var building in game.FindAll<SingleFarmView>().Where(building => building.singleDanFarmData is { IsWorking: true }))
            EventCenter.Broadcast(TheEventType.DanFarmProduceAItem, building.singleDanFarmData);
        game.Step();

        var gains = game.FindAll<GetItemFlyUpAnimView>();
        Assert.True(gains.Count >= 3);
        foreach (var gain in gains)
        {
            var path = gain.Path;
            Assert.DoesNotContain(ReadableText.OnScreen(besides: gain, controls: true, dimmed: false), path.Overlaps);
            Assert.True(path.Height > gain.WorldBounds.Height, "A gain rises.");
        }
        Assert.Contains(gains, gain => gain.Path.Height - gain.WorldBounds.Height >= 129 * gain.Parent!.WorldMatrix.M22);
    }
}
