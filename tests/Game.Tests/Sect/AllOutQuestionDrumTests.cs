using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Playtest.Samples;
using System.Numerics;

namespace Cloudpeak.Tests.Sect;

/// <summary>
/// A field's 全力, with a seat empty and a disciple idle, reminds the player of the seat; the reminder's 确定加速, its second
/// button, asks for the stamina in a box of its own, whose 取消, its second button too, opens where 确定加速 lay. Tapped on
/// the window's clock.
/// </summary>
public sealed class AllOutQuestionDrumTests : SectTest
{
    /// <summary>
    /// A finger that drums on 确定加速, each press let go so long after, its second press no double click and sooner than a
    /// reaction time after the release that closed the reminder: the stamina question, which the player has not read, takes
    /// no tap of the drum with its 取消 and stays open.
    /// </summary>
    [Theory]
    [InlineData(0.3005, 2, 0.001)]
    [InlineData(0.31, 3, 0.02)]
    [InlineData(0.35, 2, 0.1)]
    [InlineData(0.4, 3, 0.15)]
    [InlineData(0.15, 4, 0.08)]
    [InlineData(0.2, 4, 0.12)]
    public void A_drum_on_go_ahead_leaves_the_stamina_question_open(double step, int taps, double holdFor)
    {
        var field = SampleGame.Build(Field);
        Worker(StudentTalent.LingShi);
        int stamina = Stamina;
        Mountain.scrollViewNevigation.NevigateImmediately(TileOf(field));
        game.Wait(1);
        game.Tap(TileOf(field).Find("btn_zone")!);
        game.Wait(1);
        var goAhead = game.PointOn("确定加速");
        var finger = new WindowFinger(game);
        finger.Wait(1);
        finger.Drum(goAhead, step, taps, holdFor: holdFor);
        finger.Wait(0.5);

        Assert.True(game.Shows("确定消耗5点源力进行加速吗"), "the stamina question is still open");
        Assert.Contains(game.FindAll<Button>(), button => button.Text == "取消" && button.WorldBounds.Contains(goAhead));
        Assert.Equal((stamina, false), (Stamina, field.OpenQuanLi));
    }
}
