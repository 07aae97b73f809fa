/*
 * Drives NewGuideCanvas through PanelManager with hand-made steps, watching two tallies: endings,
 * raised by the callback given at opening, and the game's count of time blocks, which must be back
 * at zero once the step is over.
 */
namespace Cloudpeak.Tests.Tasks;

public sealed class TutorialOverlayTests : TaskTest
{
    int endings;

    static int TimeBlocks => GameTimeManager.Instance.timeBlockCount;

    [Fact]
    public void OnlyTheLiftedControlTakesEachTapAndStillDoesItsWork()
    {
        Show("MainPanel/btn_guideBook||GuideBookPanel/btn_guideBookTaskTag", "先点这里|再点这里");
        game.Until("先点这里");
        Assert.Equal(1, TimeBlocks);
        Assert.False(game.CanTap("btn_task"));

        game.Tap("btn_guideBook");
        game.Until("再点这里");
        game.Tap("btn_guideBookTaskTag");

        Assert.True(game.Shows("卷1"));
        game.Find<GuideBookPanel>().Close();
        Assert.Equal((1, 0), (endings, TimeBlocks));
    }

    [Fact]
    public void AControlThatNeverComesEndsTheStepAfterASecondAndOnlyOnce()
    {
        Show("MainPanel/btn_missing", "");
        var overlay = game.Find<NewGuideCanvas>();

        // The limit is bracketed: the step still runs after 1 second and is gone by 1.3.
        game.Wait(1);
        Assert.Equal(0, endings);
        game.Wait(0.3f);
        Assert.False(game.IsOpen<NewGuideCanvas>());
        // Closing it again, by the reference taken while it was open, must not run the callback
        // twice.
        overlay.Close();

        Assert.Equal((1, 0), (endings, TimeBlocks));
    }

    void Show(string paths, string texts) =>
        PanelManager.Instance.OpenNewGuideCanvas(new() { id = "1", highLightObjPath = paths, guideType = "1|1", txt = texts },
            () => endings++);
}
