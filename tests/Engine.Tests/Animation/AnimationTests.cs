/*
 * Checks tweens and routines on a scene node by starting them, moving the stage's time on with
 * Run, and looking at the node or at what the callbacks recorded. xUnit makes a new instance of
 * the class for each case, so every case begins with its own newly shown node. Expected values are
 * worked out from the seconds run, so they depend on the easing and the frame length.
 */
namespace Cloudpeak.Engine.Tests.Animation;

public class AnimationTests : StageTest
{
    readonly Node node = Show(new Node());

    [Fact]
    public void ATweenEasesOutEndsExactlyAndCompletesOnce()
    {
        int completions = 0;
        node.MoveXTo(100, 1).OnComplete(() => completions++);

        Run(0.5f);
        // Half the time covers 1 - 0.5² = 0.75 of the way, a quadratic ease-out; a linear tween
        // would be at 50.
        Assert.Equal(75, node.Position.X, 0.01f);
        Run(0.5f);
        Assert.Equal((100, 1), (node.Position.X, completions));
        Run(1);
        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData(false, 1.2f, 2)]
    [InlineData(false, 3, 10)]
    [InlineData(true, 1.2f, 8)]
    [InlineData(true, 3, 0)]
    public void LoopsRestartAndYoyosReturn(bool yoyo, float seconds, float expected)
    {
        // Each pass takes one second, so 1.2 s is 0.2 into the second: a loop has begun again and
        // stands at 2, a yoyo is on its way back at 8. By 3 s both passes are over, leaving 10 and
        // 0.
        var tween = node.RotateTo(10, 1).Ease(Ease.Linear);
        _ = yoyo ? tween.Yoyo(2) : tween.Loop(2);

        Run(seconds);

        Assert.Equal(expected, node.Rotation, 0.01f);
    }

    [Fact]
    public void ADelayedTweenStartsFromWhereAnEarlierOneEnded()
    {
        node.MoveXTo(100, 1);
        node.MoveXTo(200, 1).Delay(1).Ease(Ease.Linear);

        Run(1.5f);

        // The second tween reads its start after the delay, at 100, and is halfway to 200. Had it
        // read the start when it was made, it would be at 100 here.
        Assert.Equal(150, node.Position.X, 0.1f);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void KillingCompletesOnlyWhenAskedAndSparesRoutines(bool complete, float alpha)
    {
        bool completed = false, routineRan = false;
        node.FadeTo(0, 1).OnComplete(() => completed = true);
        node.After(1, () => routineRan = true);

        node.KillTweens(complete);
        Run(1);

        // The flag doubles as the expected completion: killing with it jumps to alpha 0 and calls
        // back, without it alpha stays at 1.
        Assert.Equal((alpha, complete, true), (node.Alpha, completed, routineRan));
    }

    [Fact]
    public void NothingOutlivesTheDeactivationOfAnAncestor()
    {
        var child = node.Add(new Node());
        child.Shake(1, 20).OnComplete(() => Assert.Fail("completed"));
        child.After(1, () => Assert.Fail("ran"));
        Run(0.1f);
        // Shows that the shake had begun, so the zero at the end proves a reset.
        Assert.NotEqual(Vector2.Zero, child.Shift);

        node.Active = false;
        node.Active = true;
        // Runs past both one-second durations, so a callback that survived would fail the test.
        Run(2);

        Assert.Equal(Vector2.Zero, child.Shift);
    }

    [Fact]
    public void APathIsWalkedAtAnEvenPace()
    {
        // The repeated point makes a leg of no length, which must not upset the pace. The legs
        // measure 30 + 0 + 70 = 100, so half the time covers 50: 30 across, then 20 up.
        node.MoveAlong([new(30, 0), new(30, 0), new(30, 70)], 1).Ease(Ease.Linear);
        Run(0.5f);
        AssertNear(new(30, 20), node.Position);

        node.KillTweens();
        node.MoveAlong([new(0, 90), new(-50, 0)], 1, curved: true);
        Run(1);
        Assert.Equal(new Vector2(-50, 0), node.Position);
    }

    [Fact]
    public void ARoutineStartsAtOnceAndWaitsForFramesSecondsAndTasks()
    {
        var source = new TaskCompletionSource();
        List<long> frames = [];
        IEnumerable<Wait> Steps()
        {
            foreach (var wait in new[] { Wait.Frame, Wait.Seconds(0.1f), Wait.For(source.Task) })
            {
                frames.Add(Stage.FrameCount);
                yield return wait;
            }
            frames.Add(Stage.FrameCount);
        }

        node.Run(Steps());
        Run(1);
        source.SetCanceled();
        Run(1);

        // The first step runs inside node.Run, at frame 0. Frame 1 follows the one-frame wait, and
        // 0.1 s takes 5 frames of 0.02 s, to 6. The task holds the routine through frame 50, and
        // its cancellation ends the wait at 51, just as completion would.
        Assert.Equal([0, 1, 6, 51], frames);
    }

    [Fact]
    public void ARoutineThatThrowsIsLoggedOnceAndEnds()
    {
        // An interval of 0 is due again on every frame, so a single log entry after a whole second
        // shows that the first throw ended the routine.
        var routine = node.Every(0, () => throw new InvalidOperationException());

        Run(1);

        Assert.False(routine.IsRunning);
        Assert.Single(Faults.Entries);
        Faults.Clear();
    }
}
