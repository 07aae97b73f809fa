using Cloudpeak.Engine.Animation;
using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Scene;

namespace Cloudpeak.Tests.Tasks;

/// <summary>Taps on the girl's 主线 and through her talks, as what the calendar brings comes over the mountain by itself.</summary>
public sealed class TapsAroundTheGirlTests : TaskTest
{
    static bool IsUp<T>() where T : PanelBase => PanelManager.Instance.panelList.Any(panel => panel is T { ActiveInHierarchy: true });

    /// <summary>
    /// The year's new disciples are announced by themselves as the player taps 主线. A press that began before the notice was
    /// first drawn was aimed at 主线, and talks to the girl; one in the notice's first moment neither acts nor closes it; and
    /// one that comes once the notice has shown lands on it, and is held by it: 主线 beneath it does not talk, and the notice
    /// waits for its 确定.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0.1f, false)]
    [InlineData(1, false)]
    public void APressOnTheMainlineAsTheNewDisciplesAreAnnouncedCountsForWhatThePlayerSaw(float afterTheFirstFrame, bool talks)
    {
        var mainline = game.PointOn("btn_task");
        game.Wait(2);
        Stage.Root.After(0, StudentManager.Instance.YearStartGenerateStudents);
        long seen = Stage.FramesEnded;
        game.Step();
        Assert.True(IsUp<OnlyOkHintPanel>());
        if (afterTheFirstFrame >= 0)
            game.Wait(afterTheFirstFrame);

        Pointer.Press(mainline, afterTheFirstFrame < 0 ? seen : null);
        game.Step();
        Pointer.Release(mainline);
        game.Wait(1);

        Assert.Equal((talks, true), (IsUp<DialogPanel>(), IsUp<OnlyOkHintPanel>()));
    }

    /// <summary>
    /// The player holds 主线 down as the year's new disciples are announced over it, and lets go so long after. A press let go
    /// soon was aimed at 主线, and talks to the girl; one held on while the notice lay over it for a hold's time rests on
    /// the notice, and taps nothing: 主线 does not talk, nor does the letting go close the notice. Held as long with nothing
    /// announced, it still talks.
    /// </summary>
    [Theory]
    [InlineData(true, 0.2f, true)]
    [InlineData(true, 10, false)]
    [InlineData(false, 10, true)]
    public void APressHeldOnTheMainlineAsTheNewDisciplesAreAnnouncedTapsOnlyIfLetGoSoon(bool announced, float held, bool talks)
    {
        var mainline = game.PointOn("btn_task");
        game.Wait(2);
        Pointer.Press(mainline);
        game.Step();
        if (announced)
            StudentManager.Instance.YearStartGenerateStudents();
        game.Wait(held);
        Pointer.Release(mainline);
        game.Wait(1);

        Assert.Equal((talks, announced), (IsUp<DialogPanel>(), IsUp<OnlyOkHintPanel>()));
    }

    /// <summary>
    /// The player drums on the girl's talk box as she hands in a task; the talk ends, and leaves the gate under the finger. No tap
    /// of the run opens 山门招募, however long it goes on; a tap after a pause does.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    public void DrummingThroughAHandInLeavesTheGateUnderTheTalkBoxClosed(float beat)
    {
        SkipTo("10002_11");
        game.Wait(2);
        game.Tap("神秘少女");
        game.Converse();
        PanelManager.Instance.ClearLayer2Panel();
        Tasks.ChangeTaskStatus(Girl.CurTask!.Record, AccomplishStatus.Accomplished);
        game.Wait(1);
        var gate = game.PointOn("btn_gate");
        game.Tap("神秘少女");
        Assert.True(IsUp<DialogPanel>() && HitTest.Top(gate)?.IsWithin(game.Find<DialogPanel>()) == true);

        for (float drummed = 0; drummed < 4; drummed += beat)
        {
            game.TapAt(gate);
            game.Wait(beat);
        }
        Assert.False(IsUp<DialogPanel>() || IsUp<ShanMenPanel>());

        game.Wait(1);
        game.TapAt(gate);
        game.Wait(1);
        Assert.True(IsUp<ShanMenPanel>());
    }
}
