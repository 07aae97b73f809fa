using Cloudpeak.Engine.Input;
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.BattleUi;

/// <summary>
/// A dialogue whose end opens the fight's preparation, tapped through as fast as a player taps, on the window's clock, where
/// 开始战斗 is to come: the preparation that opens under the finger starts no fight until it is tapped deliberately.
/// </summary>
public sealed class DialogueIntoFightDrumTests : FightTest
{
    [Theory]
    [InlineData(0.05, 40)]
    [InlineData(0.1, 30)]
    [InlineData(0.2, 20)]
    [InlineData(0.25, 16)]
    [InlineData(0.35, 12)]
    public void Tapping_through_a_dialogue_fast_starts_no_fight_unseen(double step, int taps)
    {
        Ui.Open<BattlePreparePanel>(BattleType.Match, SampleFight.Team, SampleFight.Enemies(1, EnemyIdType.HunHun));
        game.Until(() => game.CanTap("btn_startBattle"));
        var start = game.PointOn("btn_startBattle");
        game.Find<BattlePreparePanel>().Close();
        game.Wait(1);

        DialogManager.Instance.CreateDialog(
            [new DialogData(Live.Leader, "前面就是妖兽的巢穴。"), new DialogData(null, "小心。"), new DialogData(Live.Leader, "走。")],
            () => Ui.Open<BattlePreparePanel>(BattleType.Match, SampleFight.Team, SampleFight.Enemies(1, EnemyIdType.HunHun)));
        var finger = WindowFinger.DrumFromRest(game, start, step, taps);

        Assert.True(game.IsOpen<BattlePreparePanel>(), "The dialogue did not reach the preparation.");
        Assert.False(game.IsOpen<BattlePanel>(), "A tap of the drum started the fight.");
        finger.Wait(1);
        Assert.True(game.CanTap("btn_startBattle"), "开始战斗 takes no deliberate tap.");
    }
}
