using System.Numerics;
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

    /// <summary>
    /// A double click on the first row's 招募: one newcomer, whose greeting the second click does not read on. The player then
    /// reads the greeting on at a quick pace higher up the screen, and once it is gone a tap after a pause on 招募 recruits
    /// the next: no line takes a tap meant for the gate, and none is left standing.
    /// </summary>
    [Fact]
    public void A_double_click_on_a_recruit_then_the_greeting_read_on_elsewhere_leaves_the_next_recruit_to_a_tap()
    {
        Hold(ItemIdType.LingShi, 50_000);
        game.Tap("btn_gate");
        game.Tap("btn_brush1");
        game.Wait(1);
        var recruit = game.PointOn("btn_recruit");
        var above = recruit + new Vector2(0, 500);

        var finger = new WindowFinger(game);
        finger.Wait(1);
        finger.Drum(recruit, 0.12, 2);
        Assert.Single(Live.Roster.allStudentList);
        Assert.True(game.IsOpen<DialogPanel>(), "The second click read the greeting on.");
        for (int tap = 0; tap < 10 && game.IsOpen<DialogPanel>(); tap++)
            finger.Drum(above, step: 0, taps: 1, sinceFrame: 0.25);
        Assert.False(game.IsOpen<DialogPanel>(), "The greeting takes no tap of a finger that read it on elsewhere.");
        Assert.Single(Live.Roster.allStudentList);

        finger.TapAfterAPause(recruit);
        Assert.Equal(2, Live.Roster.allStudentList.Count);
    }
}
