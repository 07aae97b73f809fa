using Cloudpeak.Engine.Input;
using Cloudpeak.Playtest.Driving;
using System.Numerics;

namespace Cloudpeak.Tests;

/// <summary>
/// Taps as the window hands them on: its frames come sixty a second, each shown on its clock as it is drawn, and a press
/// is stamped between two frames, handled before the next one ticks, with the frames that the player had seen then.
/// Double clicks are judged by the rules, as the window has them judged.
/// </summary>
sealed class WindowFinger
{
    const double Frame = 1 / 60.0;

    readonly Driver game;
    double now = 1000;

    public WindowFinger(Driver game)
    {
        this.game = game;
        TapPolicy.UseClock(() => now);
        TapPolicy.JudgeDoubleClicks();
    }

    /// <summary>Lets the frames of so many seconds be drawn and shown.</summary>
    public void Wait(double seconds)
    {
        for (double end = now + seconds; now + Frame / 2 < end;)
        {
            now += Frame;
            game.Step((float)Frame);
            TapPolicy.FrameShown(now);
        }
    }

    /// <summary>
    /// Taps a spot so many times, a step apart, the first <paramref name="sinceFrame"/> seconds after the last frame shown;
    /// each press is let go a moment later, in the same gap between frames.
    /// </summary>
    public void Drum(Vector2 at, double step, int taps, double sinceFrame = 0)
    {
        double first = now + sinceFrame;
        for (int tap = 0; tap < taps; tap++)
        {
            double pressedAt = first + tap * step;
            Wait(pressedAt - now);
            Pointer.Press(at, TapPolicy.FramesSeenAt(pressedAt), at: pressedAt);
            Pointer.Release(at, pressedAt + 0.001);
        }
        Wait(Frame);
    }
}
