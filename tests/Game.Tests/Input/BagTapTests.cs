using Cloudpeak.BattleUi;
using Cloudpeak.Engine.Input;

namespace Cloudpeak.Tests.Input;

/// <summary>The leader's 行囊, opened by the main screen's 背包 at the foot and closed by its ← at the top, on the window's clock.</summary>
public sealed class BagTapTests : GameTest
{
    public BagTapTests() => game.EnterNewGame();

    /// <summary>
    /// A player who opens the bag with 背包 and closes it with ← again and again at a steady pace, each ← so many seconds
    /// after the 背包 before it and each 背包 so many after the ←: the finger goes from one end of the screen to the other
    /// and aims at each, so every ← closes the bag, and every 背包 opens it.
    /// </summary>
    [Theory]
    [InlineData(0.41, 0.62)]
    [InlineData(0.6, 0.6)]
    [InlineData(0.35, 0.45)]
    [InlineData(0.45, 0.3)]
    public void Every_back_of_a_steady_round_closes_the_bag(double toBack, double toBag)
    {
        var bag = game.PointOn("btn_knapsack");
        game.OpenBag();
        var back = game.PointOn("btn_emptyClose");
        game.Tap("btn_emptyClose");
        game.Wait(1);
        Assert.False(game.IsOpen<PlayerPeoplePanel>());

        var finger = new WindowFinger(game);
        for (int round = 1; round <= 8; round++)
        {
            finger.TapAfter(bag, round == 1 ? 0 : toBag);
            finger.Wait(toBack - 0.05);
            Assert.True(game.IsOpen<PlayerPeoplePanel>(), $"背包 of round {round} opened nothing.");
            finger.TapAfter(back, toBack);
            finger.Wait(toBag - 0.05);
            Assert.False(game.IsOpen<PlayerPeoplePanel>(), $"← of round {round} left the bag open; {HitTest.Top(back)?.ScenePath} lies there.");
        }
    }
}
