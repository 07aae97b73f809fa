using System.Diagnostics;
using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Scene;
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace Cloudpeak.Desktop;

/// <summary>
/// Ticks the stage sixty times a second, and draws it when it has changed and can be seen: slow motion less often. At rest it
/// ticks less often, and wakes at once for the player.
/// </summary>
sealed class FrameLoop(GameWindow window, SdlDevice device, FrameTimes? times = null, FrameCauses? causes = null)
{
    /// <summary>After a stall, as when the machine has slept, the game goes on from where it was rather than leaping ahead.</summary>
    const float LongestFrameSeconds = 0.25f;

    /// <summary>
    /// Slow motion is drawn on every sixth tick, ten times a second, or sooner once it has gone a pixel or a shade from where
    /// it was drawn: so it moves a pixel at most from one of its frames to the next, and still looks smooth, for a sixth of the
    /// cost. Under a scrim it waits longer, as <see cref="Stage.SlowMotionWaits"/> says.
    /// </summary>
    const int SlowMotionTicks = 6;

    /// <summary>
    /// How many ticks in a row must ask for nothing but slow motion, with no finger down, before the loop rests: then it ticks
    /// as often as <see cref="RestingPeriod"/> says, and goes back to every frame as soon as anything else changes or the player
    /// does anything. Slow motion moves less than a pixel a tick, so it is drawn when it is due all the same, and as smoothly.
    /// </summary>
    const int QuietTicksBeforeResting = 30;

    static readonly TimeSpan framePeriod = TimeSpan.FromSeconds(1 / 60.0);

    /// <summary>Half as often as the frames while at rest: what is due each tick, the game's clocks, its timers, costs half.</summary>
    static readonly TimeSpan RestingPeriod = framePeriod * 2;

    readonly SdlInput input = new(window);
    long frameStart = Stopwatch.GetTimestamp();
    long drawnAt = Stopwatch.GetTimestamp();
    int quietTicks;

    public void RunFrame()
    {
        bool resting = quietTicks >= QuietTicksBeforeResting && !Pointer.IsDown;
        if ((resting ? RestingPeriod : framePeriod) - Stopwatch.GetElapsedTime(frameStart) is { TotalMilliseconds: > 1 } rest)
        {
            if (resting)
                WaitForEvents(rest);
            else
                Thread.Sleep(rest);
        }

        long previous = frameStart;
        frameStart = Stopwatch.GetTimestamp();
        causes?.Begin(frameStart);
        HandleEvents();
        causes?.Phase("events");
        Stage.Tick(MathF.Min(LongestFrameSeconds, (float)Stopwatch.GetElapsedTime(previous, frameStart).TotalSeconds));
        input.FollowFocus();
        causes?.Phase("tick");
        quietTicks = Stage.NeedsRedraw && !Stage.RedrawCanWait ? 0 : quietTicks + 1;
        if (Stage.NeedsRedraw && window.CanBeSeen && (!Stage.RedrawCanWait || SlowMotionDue()))
        {
            window.DrawStage();
            input.FrameShown();
            drawnAt = frameStart;
            causes?.Phase(FrameCauses.DrawPhase);
        }

        times?.Add(frameStart);
        causes?.End();
    }

    /// <summary>
    /// Whether slow motion has waited its ticks since the last frame drawn, counted on the clock, so that it is drawn as
    /// often however often the loop ticks; half a tick early rather than a whole one late.
    /// </summary>
    bool SlowMotionDue() =>
        Stopwatch.GetElapsedTime(drawnAt, frameStart) >= framePeriod * (MathF.Ceiling(SlowMotionTicks * Stage.SlowMotionWaits) - 0.5);

    /// <summary>Sleeps for a while, or until the player does something, which leaves the event to be handled.</summary>
    static unsafe void WaitForEvents(TimeSpan longest) => SDL_WaitEventTimeout(null, (int)longest.TotalMilliseconds);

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
