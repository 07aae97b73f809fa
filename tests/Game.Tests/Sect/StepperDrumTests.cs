using Cloudpeak.Engine.Widgets;

namespace Cloudpeak.Tests.Sect;

/// <summary>
/// A stepper drummed on as the window clicks, each tap down and up in a frame and its double clicks judged by the rules: the
/// stepper stays where it is, nothing comes under the finger, and each tap steps it once.
/// </summary>
public sealed class StepperDrumTests : SectTest
{
    /// <summary>A chain's + in 杂役院, drummed from rest so many times a step apart: a servant goes to the chain at each tap.</summary>
    [Theory]
    [InlineData(0.125, 4)]
    [InlineData(0.2, 4)]
    [InlineData(0.35, 3)]
    [InlineData(0.45, 3)]
    public void A_drum_on_a_chains_plus_adds_a_servant_a_tap(double step, int taps)
    {
        var works = ZongMenProduceManager.Instance;
        Hold(ItemIdType.Food, 1_000_000);
        for (int hired = 0; hired < taps + 1; hired++)
            works.OnRecruitStudent();
        Ui.Open<ZongMenPanel>();
        game.Wait(1);
        // The rows stand in the order of the chains; the first with room for every tap's servant is drummed on.
        var chains = Live.Save.AllZongMenProduceData.SingleZongMenProduceDataList.ToList();
        int index = chains.FindIndex(chain => chain.CurStudentLimit - chain.CurStudentNum >= taps);
        Assert.True(index >= 0, "no chain has room for the drum's servants");
        var (chain, row) = (chains[index], game.FindAll<SingleZongMenProduceView>().Where(view => view.Active).ElementAt(index));
        int before = chain.CurStudentNum;

        WindowFinger.DrumFromRest(game, game.PointOn(row.Find<Button>("btn_add")!), step, taps);

        Assert.Equal(before + taps, chain.CurStudentNum);
    }
}
