namespace Cloudpeak.Engine.Tests.Input;

/// <summary>
/// Taps stamped on a host's clock as the window stamps them, double clicks judged by the rules as the window has them judged:
/// the clock, frames drawn on it, and a tap at a spot.
/// </summary>
public abstract class HostClockTapTest : TapTest
{
    /// <summary>The host's clock; frames come every 1/64 s, so every moment below is exact in binary.</summary>
    protected double now = 64;

    protected const double Step = 1 / 64.0;

    protected HostClockTapTest()
    {
        TapPolicy.UseClock(() => now);
        TapPolicy.JudgeDoubleClicks();
    }

    /// <summary>Lets so many seconds go by, a frame drawn and shown at every step.</summary>
    protected void Tick(double seconds)
    {
        for (int i = 0; i < Math.Round(seconds / Step); i++)
        {
            now += Step;
            Stage.Tick((float)Step);
            TapPolicy.FrameShown(now);
        }
    }

    /// <summary>A press and its release at a spot, both at this moment.</summary>
    protected void TapAt(Vector2 at) => Drum(at, 0, 1);

    /// <summary>
    /// Taps a spot so many times, a step apart from press to press, the first at this moment; each press is let go
    /// <paramref name="holdFor"/> seconds later, the frames between drawn meanwhile.
    /// </summary>
    protected void Drum(Vector2 at, double step, int taps, double holdFor = 0)
    {
        for (int tap = 0; tap < taps; tap++)
        {
            if (tap > 0)
                Tick(step - holdFor);
            Pointer.Press(at, TapPolicy.FramesSeenAt(now), at: now);
            Tick(holdFor);
            Pointer.Release(at, now);
        }
    }
}
