using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.BattleUi;

public sealed class EndScreenDrumTests : FightTest
{
    /// <summary>
    /// A won fight's plain card comes by itself as the fight ends, its 离开 where nothing lay during the fight: a finger that
    /// drums on that spot all through the fight, on the window's clock, does not leave by it however soon after the card it
    /// presses, whether 离开 is still revealing its award or already takes taps.
    /// </summary>
    [Theory]
    [InlineData(0.1)]
    [InlineData(0.2)]
    [InlineData(0.25)]
    [InlineData(0.28)]
    public void AFingerDrummingWhere离开ComesDoesNotLeaveTheWonFight(double afterCard)
    {
        SampleFight.Start(SampleFight.Enemies(1, EnemyIdType.ZhuLingNiao), BattleType.TouZiFirstBattle);
        RoleManager.Instance.DeBattleProperty(PropertyIdType.Hp, -(Enemy.HitPoints - 1), Enemy);
        var finger = new WindowFinger(game);
        var panel = game.Find<BattlePanel>();
        var end = panel.Find("trans_gameEnd")!;
        var leave = new System.Numerics.Vector2(0, -164);
        Assert.Null(HitTest.Top(leave));

        double lastTap = TapPolicy.Now;
        while (!end.ActiveInHierarchy)
        {
            if (TapPolicy.Now - lastTap >= 0.3)
            {
                lastTap = TapPolicy.Now;
                finger.Drum(leave, 0, 1);
            }
            else
                finger.Wait(1 / 60.0);
        }
        finger.Wait(afterCard);
        finger.Drum(leave, 0, 1);
        finger.Wait(0.5);

        Assert.True(game.IsOpen<BattlePanel>(), $"离开 took a press {afterCard} s after the card came.");
    }
}
