using Cloudpeak.Engine.Input;
using Cloudpeak.Playtest.Driving;
using System.Numerics;

namespace Cloudpeak.Tests;

/// <summary>
/// Taps as the window hands them on: its frames come sixty a second, each shown on its clock as it is drawn, and a press
/// or a release is stamped between two frames, at its own moment, and handled before the next frame ticks, with the frames
/// that the player had seen then; the clock reads that moment as it is handled. Double clicks are judged by the rules, as
/// the window has them judged.
/// </summary>
sealed class WindowFinger
{
    const double Frame = 1 / 60.0;

    /// <summary>How much a moment may fall short of a frame's by rounding and still come after that frame.</summary>
    const double Rounding = 1e-9;

    readonly Driver game;

    /// <summary>When the last frame was shown, and what the window's clock reads: that, or the moment of the event being handled.</summary>
    double frameAt = 1000, clock = 1000;

    /// <summary>When <see cref="TapAfter"/> last pressed, if it has.</summary>
    double? lastPress;

    public WindowFinger(Driver game)
    {
        this.game = game;
        TapPolicy.UseClock(() => clock);
        TapPolicy.JudgeDoubleClicks();
    }

    /// <summary>Lets the frames of so many seconds be drawn and shown.</summary>
    public void Wait(double seconds)
    {
        for (double end = frameAt + seconds; frameAt + Frame / 2 < end;)
            NextFrame();
    }

    /// <summary>
    /// Taps a spot so many times, a step apart, the first <paramref name="sinceFrame"/> seconds after the last frame shown;
    /// each press is let go <paramref name="holdFor"/> seconds later, the frames between drawn meanwhile.
    /// </summary>
    public void Drum(Vector2 at, double step, int taps, double sinceFrame = 0, double holdFor = 0.001)
    {
        double first = frameAt + sinceFrame;
        for (int tap = 0; tap < taps; tap++)
            PressAndLetGo(at, first + tap * step, holdFor);
        Wait(Frame);
    }

    /// <summary>
    /// A finger on the window's clock that has rested a second, then drums a spot (<see cref="Drum"/>), and half a second
    /// more drawn after it: what the drum left, as the player looks.
    /// </summary>
    public static WindowFinger DrumFromRest(Driver game, Vector2 at, double step, int taps, double sinceFrame = 0, double holdFor = 0.001)
    {
        var finger = new WindowFinger(game);
        finger.Wait(1);
        finger.Drum(at, step, taps, sinceFrame, holdFor);
        finger.Wait(0.5);
        return finger;
    }

    /// <summary>
    /// Taps a spot once, <paramref name="afterLastPress"/> seconds after the press of the last tap that this method made (the
    /// first one a second after the last frame shown), the press let go <paramref name="holdFor"/> seconds later; the frames
    /// between are drawn meanwhile, and one more after the release.
    /// </summary>
    public void TapAfter(Vector2 at, double afterLastPress, double holdFor = 0.001)
    {
        double pressedAt = (lastPress ?? frameAt + 1 - afterLastPress) + afterLastPress;
        lastPress = pressedAt;
        PressAndLetGo(at, pressedAt, holdFor);
        NextFrame();
    }

    /// <summary>After a pause of a second, one deliberate tap on a spot, and half a second drawn to see what it did.</summary>
    public void TapAfterAPause(Vector2 at, double holdFor = 0.001)
    {
        Wait(1);
        Drum(at, 0, 1, holdFor: holdFor);
        Wait(0.5);
    }

    /// <summary>
    /// Presses a spot at a moment and lets it go <paramref name="holdFor"/> seconds later, each stamped at its own moment, the
    /// frames before each drawn and shown first.
    /// </summary>
    void PressAndLetGo(Vector2 at, double pressedAt, double holdFor)
    {
        FramesUntil(pressedAt);
        clock = pressedAt;
        Pointer.Press(at, TapPolicy.FramesSeenAt(pressedAt), at: pressedAt);
        FramesUntil(pressedAt + holdFor);
        clock = pressedAt + holdFor;
        Pointer.Release(at, pressedAt + holdFor);
    }

    /// <summary>Draws and shows every frame that comes before a moment.</summary>
    void FramesUntil(double moment)
    {
        while (frameAt + Frame <= moment + Rounding)
            NextFrame();
    }

    void NextFrame()
    {
        frameAt += Frame;
        clock = Math.Max(clock, frameAt);
        game.Step((float)Frame);
        TapPolicy.FrameShown(frameAt);
    }
}
