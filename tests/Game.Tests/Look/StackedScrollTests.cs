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
        var beneath = Topmost();
        var below = beneath.Sheet.WorldBounds;
        Open(over);
        var above = Topmost().Sheet.WorldBounds;

        Assert.True(alone.Height < below.Height, $"{what}: alone at {alone}, it hides what is under at {below} already.");
        Assert.True(covers == (above.Contains(below.Min) && above.Contains(below.Max)), $"{what}: {above} over {below}.");
        if (!covers)
            Assert.Equal(alone.Height, above.Height);
        Assert.Equal(covers, Topmost().Hides(beneath));
        Assert.NotEmpty(beneath.Heads);
        Assert.All(beneath.Heads, head => Assert.True(Topmost().LeavesWhole(beneath, head.WorldBounds), $"{what}: {head.ScenePath} at {head.WorldBounds}."));
    }

    /// <summary>
    /// A head of the scroll beneath is left as it must be: within the reach of one that hides that scroll, and within or clear
    /// of one that does not, never half under it.
    /// </summary>
    [Theory]
    [InlineData(true, 0, true)] // within
    [InlineData(true, 2000, false)] // clear, but a second title shows
    [InlineData(true, 40, false)] // half under
    [InlineData(false, 0, true)]
    [InlineData(false, 2000, true)]
    [InlineData(false, 40, false)]
    public void A_head_beneath_is_hidden_whole_or_left_whole(bool hides, float past, bool whole)
    {
        var over = new ScrollFrame("上", ScrollFrame.DialogWidth, null, []);
        var under = new ScrollFrame("下", hides ? ScrollFrame.DialogWidth : ScrollFrame.FullWidth, null, []);
        Stage.Root.Add(over);
        game.Step();
        var reach = over.Reach;
        var head = new Rect(reach.Left + 20, reach.Top - 60 + past, 100, 60);
        Assert.Equal(hides, over.Hides(under));
        Assert.Equal(whole, over.LeavesWhole(under, head));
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
