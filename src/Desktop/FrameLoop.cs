using System.Diagnostics;
using Cloudpeak.Engine.Scene;
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace Cloudpeak.Desktop;

/// <summary>Ticks the stage sixty times a second, and draws it when it has changed and can be seen: slow motion less often.</summary>
sealed class FrameLoop(GameWindow window, SdlDevice device, FrameTimes? times = null)
{
    /// <summary>After a stall, as when the machine has slept, the game goes on from where it was rather than leaping ahead.</summary>
    const float LongestFrameSeconds = 0.25f;

    /// <summary>
    /// Slow motion is drawn on every sixth tick, ten times a second, or sooner once it has gone a pixel or a shade from where
    /// it was drawn: so it moves a pixel at most from one of its frames to the next, and still looks smooth, for a sixth of the
    /// cost. Under a scrim it waits longer, as <see cref="Stage.SlowMotionWaits"/> says.
    /// </summary>
    const int SlowMotionTicks = 6;

    static readonly TimeSpan framePeriod = TimeSpan.FromSeconds(1 / 60.0);

    readonly SdlInput input = new(window);
    long frameStart = Stopwatch.GetTimestamp();
    int ticksSinceDrawn;

    public void RunFrame()
    {
        if (framePeriod - Stopwatch.GetElapsedTime(frameStart) is { TotalMilliseconds: > 1 } rest)
            Thread.Sleep(rest);

        long previous = frameStart;
        frameStart = Stopwatch.GetTimestamp();
        HandleEvents();
        Stage.Tick(MathF.Min(LongestFrameSeconds, (float)Stopwatch.GetElapsedTime(previous, frameStart).TotalSeconds));
        input.FollowFocus();
        ticksSinceDrawn++;
        if (Stage.NeedsRedraw && window.CanBeSeen && (!Stage.RedrawCanWait || ticksSinceDrawn >= SlowMotionTicks * Stage.SlowMotionWaits))
        {
            window.DrawStage();
            input.FrameShown();
            ticksSinceDrawn = 0;
        }

        times?.Add(frameStart);
    }

    unsafe void HandleEvents()
    {
        for (SDL_Event e; SDL_PollEvent(&e);)
        {
            if (e.Type == SDL_EVENT_QUIT)
                device.Quit();
            else if (!window.Answers(e))
                input.Handle(e);
        }
    }
}
