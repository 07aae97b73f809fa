using Cloudpeak.Engine.Input;
using Cloudpeak.Look;
using Cloudpeak.Tests.DiscipleUi;

namespace Cloudpeak.Tests.Input;

/// <summary>
/// The mountain gate's candidates on the window's clock: a 招募 recruits, and the newcomer greets the leader in a dialogue
/// that opens over the gate under the finger.
/// </summary>
public sealed class GateDrumTests : DiscipleUiTest
{
    /// <summary>
    /// The first row's 招募 drummed on so many times, a step apart, each press held so long, from rest: the first tap
    /// recruits, and the greeting that it opens, which the player has not read, takes no later tap of the drum; the rows that
    /// close up under it take none either. A tap after a pause reads it on.
    /// </summary>
    [Theory]
    [InlineData(0.2, 3, 0.001)]
    [InlineData(0.2, 3, 0.08)]
    [InlineData(0.12, 5, 0.001)]
    [InlineData(0.3, 3, 0.001)]
    [InlineData(0.45, 3, 0.001)]
    public void A_drum_on_a_recruit_leaves_the_newcomers_greeting_up(double step, int taps, double hold)
    {
        Hold(ItemIdType.LingShi, 50_000);
        game.Tap("btn_gate");
        game.Tap("btn_brush1");
        game.Wait(1);
        var recruit = game.PointOn("btn_recruit");

        var finger = WindowFinger.DrumFromRest(game, recruit, step, taps, holdFor: hold);

        Assert.Single(Live.Roster.allStudentList);
        Assert.True(game.IsOpen<DialogPanel>());
        Assert.True(TapPolicy.LastTapped[0] is not ContinueArea, $"The greeting took a tap of the drum at {step} s.");

        finger.TapAfterAPause(recruit);
        Assert.False(game.IsOpen<DialogPanel>());
        Assert.Single(Live.Roster.allStudentList);
    }
}
