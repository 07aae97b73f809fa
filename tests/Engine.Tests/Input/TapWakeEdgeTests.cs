namespace Cloudpeak.Engine.Tests.Input;

/// <summary>
/// Presses at the very edge of a frame's opening wait, as a host hands them on between frames: what counts is when the press
/// began, not when the last frame before it was run.
/// </summary>
public class TapWakeEdgeTests : TapTest
{
    /// <summary>The host's clock, on which every event below is stamped.</summary>
    double now = 100;

    public TapWakeEdgeTests() => TapPolicy.UseClock(() => now);

    /// <summary>
    /// A frame opens; frames come every so many seconds, and a tap is stamped some time after it opened, between two frames.
    /// It counts only if it began once the opening time was over.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.49, false, "")]
    [InlineData(0.1f, 0.51, false, "waiting")]
    [InlineData(0.15f, 0.51, false, "waiting")]
    [InlineData(0.2f, 0.45, false, "")]
    [InlineData(0.2f, 0.55, false, "waiting")]
    [InlineData(1 / 60f, 0.49, false, "")]
    [InlineData(1 / 60f, 0.51, false, "waiting")]
    // Queued while a slow frame ran past the opening time, and handed on after it: still too soon.
    [InlineData(0.15f, 0.49, true, "")]
    [InlineData(1 / 60f, 0.49, true, "")]
    public void ATapJustWithinOrJustAfterTheOpeningWaitIsJudgedByWhenItBegan(float frame, double after, bool handedOnLate, string taken)
    {
        var button = NewWaitingButton("waiting").Hidden();
        Show(button);
        Step(frame);
        button.Active = true;
        double opened = now;
        Step(frame);
        TapAfter(opened, after, frame, handedOnLate, held: 0.001);

        Assert.Equal(taken, string.Join(' ', events));
    }

    /// <summary>
    /// A notice comes by itself over a button; a deliberate press is stamped just before or just after a reaction's time from
    /// when the frame that first drew the notice was shown, between slow frames or handed on after a later one. The notice
    /// takes it only once it could have been seen, and the button under it never does.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.29, false, "")]
    [InlineData(0.2f, 0.31, false, "popup")]
    [InlineData(0.2f, 0.29, true, "")]
    [InlineData(1 / 60f, 0.29, false, "")]
    [InlineData(1 / 60f, 0.31, false, "popup")]
    [InlineData(1 / 60f, 0.29, true, "")]
    public void ANoticeThatCameByItselfIsJudgedByWhenThePressBegan(float frame, double after, bool handedOnLate, string taken)
    {
        Show(NewButton("under"));
        var sheet = ShowHiddenPopup();
        for (int i = 0; i < 60; i++)
            Step(1 / 60f);
        sheet.Active = true;
        Step(frame);
        TapAfter(now, after, frame, handedOnLate, held: 0.05);

        Assert.Equal(taken, string.Join(' ', events));
    }

    /// <summary>
    /// Frames run on until the next would come after the tap, which is stamped that long after <paramref name="from"/> and
    /// handed on before that frame runs, or after a slow one.
    /// </summary>
    void TapAfter(double from, double after, float frame, bool handedOnLate, double held)
    {
        while (now + frame <= from + after)
            Step(frame);
        double pressAt = from + after;
        now = pressAt + 0.001;
        if (handedOnLate)
            Step(0.1f);
        Pointer.Press(default, TapPolicy.FramesSeenAt(pressAt), at: pressAt);
        Pointer.Release(default, pressAt + held);
    }

    void Step(float frame)
    {
        now += frame;
        Stage.Tick(frame);
        TapPolicy.FrameShown(now);
    }
}
