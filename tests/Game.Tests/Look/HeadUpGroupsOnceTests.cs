/*
 * Compares HeadUpCover.Groups with MainPanel.ButtonAreas, box by box and in order, at three
 * moments that build on each other: main screen open, scene changed, main screen closed.
 */
using Cloudpeak.Engine.Scene;

namespace Cloudpeak.Tests.Look;

public sealed class HeadUpGroupsOnceTests : GameTest
{
    public HeadUpGroupsOnceTests() => game.EnterSampleGame();

    [Fact]
    public void The_groups_read_from_the_traits_are_the_main_screens_button_areas()
    {
        game.Step();
        var main = game.Find<MainPanel>();
        Assert.Equal(4, Cloudpeak.Look.HeadUpCover.Groups().Count());
        Assert.Equal(MainPanel.ButtonAreas().ToList(), Cloudpeak.Look.HeadUpCover.Groups().ToList());
        GameSceneManager.Instance.GoToScene(SceneType.OutsideMap);
        game.Step();
        Assert.Equal(MainPanel.ButtonAreas().ToList(), Cloudpeak.Look.HeadUpCover.Groups().ToList());
        // Closes the panel by hand; HeadUpCover is told while the panel is still active, before
        // Shows turns false.
        main.OnClose();
        Cloudpeak.Look.HeadUpCover.Closing(main);
        main.Active = false;
        Assert.False(MainPanel.Shows);
        Assert.Equal(MainPanel.ButtonAreas().ToList(), Cloudpeak.Look.HeadUpCover.Groups().ToList());
    }
}
