using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Widgets;
using System.Numerics;

namespace Cloudpeak.Tests.Items;

/// <summary>
/// A question whose 确定 asks another, its 确定 where the first one's was, tapped on the window's clock: the lottery's 单抽
/// without tickets asks whether to buy them with 天晶, and without 天晶 that 确定 asks whether to go and buy some.
/// </summary>
public sealed class QuestionChainDrumTests : ItemTest
{
    const string SecondQuestion = "天晶不够，是否前往购买？";

    /// <summary>What the recharge page, to which the second question's 确定 leads, offers first.</summary>
    const string RechargeGoods = "60天晶";

    /// <summary>
    /// A finger that drums on the first question's 确定, each press let go so long after, its second press no double click
    /// and sooner than a reaction time after the release that closed the first question: the second question, a box of its
    /// own that the player has not read, whose 确定 leads away to the recharge page, takes no tap of the drum. A tap after a
    /// pause answers it.
    /// </summary>
    [Theory]
    [InlineData(0.3005, 2, 0.001)]
    [InlineData(0.31, 3, 0.02)]
    [InlineData(0.35, 2, 0.1)]
    [InlineData(0.4, 3, 0.15)]
    [InlineData(0.15, 4, 0.001)]
    [InlineData(0.15, 4, 0.08)]
    [InlineData(0.2, 4, 0.12)]
    public void A_drum_on_the_first_questions_confirm_leaves_the_second_open(double step, int taps, double holdFor)
    {
        var confirm = AskTheFirstQuestion();
        var finger = WindowFinger.DrumFromRest(game, confirm, step, taps, holdFor: holdFor);

        Assert.Equal((true, false), (game.Shows(SecondQuestion), game.Shows(RechargeGoods)));
        Assert.True(HitTest.Top(confirm)?.IsWithin(game.Find<Button>("CommonHintPanel/btn_ok")), "its 确定 lies where the first's was");

        finger.TapAfterAPause(confirm);
        Assert.Equal((false, true), (game.Shows(SecondQuestion), game.Shows(RechargeGoods)));
    }

    /// <summary>
    /// A player who reads each question and taps its 确定, at a reading pace that is no pause of the finger: every tap is
    /// meant, and the second question's 确定 takes the second tap.
    /// </summary>
    [Theory]
    [InlineData(0.55)]
    [InlineData(0.7)]
    public void A_reading_finger_answers_both_questions(double step)
    {
        var confirm = AskTheFirstQuestion();
        WindowFinger.DrumFromRest(game, confirm, step, 2, holdFor: 0.08);

        Assert.Equal((false, true), (game.Shows(SecondQuestion), game.Shows(RechargeGoods)));
    }

    Vector2 AskTheFirstQuestion()
    {
        Tap("btn_shop", "bigtag_chouJiang", "btn_danChou");
        game.Wait(1);
        Assert.True(game.Shows("天晶补充1张"));
        return game.PointOn("CommonHintPanel/btn_ok");
    }
}
