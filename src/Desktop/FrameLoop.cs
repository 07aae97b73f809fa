using System.Diagnostics;
using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Scene;
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace Cloudpeak.Desktop;

/// <summary>
/// Ticks the stage sixty times a second, and draws it when it has changed and can be seen: slow motion less often. At rest it
/// ticks only as often as slow motion is drawn, as <see cref="FramePace"/> says, and wakes at once for the player.
/// </summary>
sealed class FrameLoop(GameWindow window, SdlDevice device, FrameTimes? times = null, FrameCauses? causes = null)
{
    /// <summary>After a stall, as when the machine has slept, the game goes on from where it was rather than leaping ahead.</summary>
    const float LongestFrameSeconds = 0.25f;

    readonly SdlInput input = new(window);
    readonly FramePace pace = new();
    long frameStart = Stopwatch.GetTimestamp();
    long drawnAt = Stopwatch.GetTimestamp();

    public void RunFrame()
    {
        bool fingerDown = Pointer.IsDown;
        var period = pace.Period(fingerDown, Stage.RedrawCanWait, Stopwatch.GetElapsedTime(drawnAt, frameStart),
            Stage.SlowMotionWaits);
        if (period - Stopwatch.GetElapsedTime(frameStart) is { TotalMilliseconds: > 1 } rest)
        {
            if (pace.Resting(fingerDown))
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
        pace.Ticked(Stage.NeedsRedraw, Stage.RedrawCanWait);
        if (Stage.NeedsRedraw && window.CanBeSeen
            && (!Stage.RedrawCanWait || FramePace.SlowMotionDue(Stopwatch.GetElapsedTime(drawnAt, frameStart), Stage.SlowMotionWaits)))
        {
            window.DrawStage();
            input.FrameShown();
            drawnAt = frameStart;
            causes?.Phase(FrameCauses.DrawPhase);
        }

        times?.Add(frameStart);
        causes?.End();
    }

    /// <summary>Sleeps for a while, or until the player does something, which leaves the event to be handled.</summary>
    static unsafe void WaitForEvents(TimeSpan longest) => SDL_WaitEventTimeout(null, (int)Math.Ceiling(longest.TotalMilliseconds));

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
