using Cloudpeak.Engine.Scene;
using Cloudpeak.Look;

namespace Cloudpeak.Tests.Look;

/// <summary>
/// A scroll opened over another as wide stands over it whole, so that no second title, ✕ or row of buttons shows above or
/// below its own; a question asked over a wider one leaves that one showing round it.
/// </summary>
public sealed class StackedScrollTests : GameTest
{
    public StackedScrollTests() => game.EnterNewGame();

    [Theory]
    [InlineData("the bloodlines over a disciple's details", "details", "bloodlines", true)]
    [InlineData("the element change over the bloodlines", "bloodlines", "element change", true)]
    [InlineData("a question over the bloodlines", "bloodlines", "question", false)]
    public void A_scroll_over_another_as_wide_hides_it_whole(string what, string under, string over, bool covers)
    {
        Open(over);
        var alone = Topmost().Sheet.WorldBounds;
        PanelManager.Instance.panelList[^1].Close();
        game.Wait(1);

        Open(under);
        var below = Topmost().Sheet.WorldBounds;
        Open(over);
        var above = Topmost().Sheet.WorldBounds;

        Assert.True(alone.Height < below.Height, $"{what}: alone at {alone}, it hides what is under at {below} already.");
        Assert.True(covers == (above.Contains(below.Min) && above.Contains(below.Max)), $"{what}: {above} over {below}.");
        if (!covers)
            Assert.Equal(alone.Height, above.Height);
    }

    void Open(string name)
    {
        switch (name)
        {
            case "details":
                game.OpenDetails(Live.Leader);
                break;
            case "bloodlines":
                Ui.Open<XueMaiPanel>(Live.Leader);
                break;
            case "element change":
                Ui.Open<XueMaiChangePanel>();
                break;
            case "question":
                Ui.Confirm("确定吗？", null);
                break;
        }
        game.Wait(1);
    }

    ScrollFrame Topmost() => game.FindAll<ScrollFrame>()[^1];
}
