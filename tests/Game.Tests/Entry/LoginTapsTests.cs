using Cloudpeak.Engine.Input;

namespace Cloudpeak.Tests.Entry;

public sealed class LoginTapsTests : GameTest
{
    /// <summary>
    /// Two quick taps on 登录: the answer to the first brings 新的游戏 in its place before the second, which repeats the
    /// first and does not start a game unseen; a deliberate tap then does.
    /// </summary>
    [Fact]
    public void A_second_quick_tap_on_the_login_does_not_take_what_the_login_brought_in_its_place()
    {
        game.Launch();
        var spot = game.PointOn("btn_login");
        double first = TapPolicy.Now;
        game.TapAt(spot);
        game.Until(() => game.CanTap("btn_newGame"));
        while (TapPolicy.Now - first < 0.38)
            game.Step();
        game.TapAt(spot);
        game.Wait(1);

        Assert.Equal((false, true), (Game.Instance.gameEntered, game.IsOpen<StartPanel>()));
        game.Tap("btn_newGame");
        Assert.True(Game.Instance.gameEntered);
    }
}
