/*
 * Opens each listed step from DataTable over a new game's screens, lets FollowGuide work through
 * it, and compares the names it returns, in order, with the row's list, so a renamed control fails
 * here.
 */
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.Tasks;

/// <summary>The tutorial finds its controls by their paths, so each shipped step is walked through the real screens.</summary>
public sealed class TutorialStepTests : TaskTest
{
    [Theory]
    [InlineData(10009, "btn_outside SingleLiLianView")]
    [InlineData(10010, "btn_student btn_info btn_xueMai")]
    [InlineData(10011, "btn_student btn_info btn_xueMai btn_change")]
    [InlineData(10012, "btn_gate")]
    [InlineData(10013, "btn_zongMen")]
    [InlineData(10014, "btn_student")]
    [InlineData(10015, "btn_outside")]
    [InlineData(10016, "btn_building")]
    public void AStepLeadsThroughAllItsControls(int stepId, string controls)
    {
        SampleGame.RaiseTo(Live.Leader, 32);
        game.Wait(5);

        // With no callback given, the step's end shows only in the canvas having closed.
        PanelManager.Instance.OpenNewGuideCanvas(DataTable.newGuideDic[stepId], null);

        Assert.Equal(controls, string.Join(' ', game.FollowGuide()));
        Assert.False(game.IsOpen<NewGuideCanvas>());
    }
}
