/*
 * Runs each long text through two paths, RecordManager's notices and Ui.Toast, in a new game. Both
 * tests queue a short text after the long one, then step frame by frame and check bounds on each,
 * so a text that leaves the screen only briefly still fails.
 */
using Cloudpeak.Engine.Scene;
using Cloudpeak.Look;

namespace Cloudpeak.Tests.Look;

/// <summary>Notices and toasts of texts far longer than any the game writes, and of lines only: each stays on the screen.</summary>
public sealed class LongNoticeTests : GameTest
{
    /// <summary>
    /// The texts strain layout differently: 5000 characters without a break, 200 short lines, 300
    /// line breaks before one character, and 3000 Latin letters with no space to wrap at.
    /// </summary>
    public static TheoryData<string> Texts => new()
    {
        new string('满', 5000),
        string.Join('\n', Enumerable.Range(0, 200).Select(line => $"第{line}行")),
        new string('\n', 300) + "得",
        new string('W', 3000),
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_notice_of_a_very_long_text_stays_on_the_screen(string text)
    {
        game.EnterNewGame();
        game.Wait(1);
        RecordManager.Instance.AddTongZhi(text);
        RecordManager.Instance.AddTongZhi("得");

        int seen = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            game.Step();
            foreach (var notice in game.FindAll<SingleTongZhiView>().Where(notice => notice.ActiveInHierarchy))
            {
                seen++;
                // Measures the node two levels above the notice, not the notice's own box.
                var shown = notice.Parent!.Parent!.WorldBounds;
                Assert.True(Placement.Holds(Stage.Bounds, shown, Placement.Blur), $"The notices at {shown} pass off the screen.");
            }
        }
        // Without this count, a run where no notice was ever active would pass with nothing
        // checked.
        Assert.True(seen > 0, "No notice showed.");
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_toast_of_a_very_long_text_stays_on_the_screen(string text)
    {
        game.EnterNewGame();
        game.Wait(1);
        Ui.Toast(text);
        Ui.Toast("灵石不够");

        int seen = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            game.Step();
            // Toasts are found by their role, and Standing is the box tested.
            foreach (var toast in Placement.StandingOver(Role.Notice))
            {
                seen++;
                Assert.True(Placement.Holds(Stage.Bounds, toast.Standing, Placement.Blur), $"A toast at {toast.Standing} passes off the screen.");
            }
        }
        Assert.True(seen > 0, "No toast showed.");
    }
}
