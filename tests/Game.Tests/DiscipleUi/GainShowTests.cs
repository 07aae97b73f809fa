namespace Cloudpeak.Tests.DiscipleUi;

public sealed class GainShowTests : DiscipleUiTest
{
    /// <summary>
    /// A result compares what was made with what the lowest quality would have made, and that can be more: the difference
    /// then reads as a loss, with one sign.
    /// </summary>
    [Theory]
    [InlineData(100, 140, "+40")]
    [InlineData(57, 57, "+0")]
    [InlineData(94, 92, "-2")]
    public void A_gain_shows_its_difference_with_one_sign_and_then_counts_to_the_final_value(int before, int after, string shown)
    {
        PanelManager.Instance.OpenSingle<StudentProAddShowView>(PanelManager.Instance.trans_layer2, before, after);
        Assert.Equal(($"{before}", shown), (game.TextOf("StudentProAddShowView/txt_Val"), game.TextOf("StudentProAddShowView/txt_studentAdd")));

        game.Wait(2.5f);
        Assert.Equal($"{after}", game.TextOf("StudentProAddShowView/txt_Val"));
    }
}
