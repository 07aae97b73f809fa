using Cloudpeak.Playtest.Bench;

namespace Cloudpeak.Tests.Playtest;

/// <summary>How the window's hands tell what a tap opened, still coming, from what came by itself in the way of the next tap.</summary>
public sealed class WindowHandsTests : GameTest
{
    public WindowHandsTests() => game.EnterNewGame();

    /// <summary>
    /// A foe below the mountain is tapped: a black mask darkens, opens the foe's card at its darkest and clears. Until its
    /// first choice can be tapped, the card is still coming, though its close button may already take a tap: it is waited for,
    /// not taken away. Once it stands, what comes over it came by itself, and is in the way at once.
    /// </summary>
    [Fact]
    public void A_card_that_a_tap_opens_through_a_mask_is_waited_for_and_what_comes_after_it_is_in_the_way()
    {
        GameSceneManager.Instance.GoToScene(SceneType.OutsideMap);
        var row = DataTable._mapEventList.First(row => row.Kind == MapEventType.Enemy && row.unlockMapLevel == "1");
        Assert.NotNull(MapEventManager.Instance.AddMapEventAtIndex(row.Id, SceneType.OutsideMap, 0));
        game.Wait(1);
        var foe = game.Find<MapEventView>();
        game.Find<MapCanvas>().LookAt(foe);
        game.Wait(1);

        game.Tap(foe.Find("btn")!);
        var answer = new WindowHands.Answer(ShownScreen.Standing(game));
        int notReady = 0;
        for (float waited = 0; !game.CanTap("btn1"); waited += Cloudpeak.Playtest.Driving.Driver.FrameSeconds)
        {
            Assert.True(waited < 2, "the card never came");
            Assert.True(answer.StillComing(ShownScreen.Standing(game)), $"taken away {waited:0.00} s after the tap, still coming");
            notReady++;
            game.Step();
        }
        Assert.True(notReady > 1, "the card came at once, so nothing was waited for");

        game.Until(() => !answer.StillComing(ShownScreen.Standing(game)));
        Assert.True(game.IsOpen<MapEventPanel>());
        Ui.Alert("界域动荡，一年一度的界域裂隙已经打开，请掌门挑选合适的弟子和法器出征吧！");
        game.Wait(0.1f);
        Assert.False(answer.StillComing(ShownScreen.Standing(game)));
        Assert.Equal("btn_ok", WindowHands.AwayButton(game));
    }
}
