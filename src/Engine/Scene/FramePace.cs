namespace Cloudpeak.Engine.Scene;

/// <summary>
/// When a host's loop ticks the stage and draws it. While anything moves it ticks sixty times a second and draws each change;
/// slow motion it draws less often, by the clock. Once nothing but slow motion has changed for a while and no finger is down,
/// the loop rests: it ticks when the slow motion waiting is due to be drawn, else a few times a second, and the host wakes it
/// at once for the player.
/// </summary>
public sealed class FramePace
{
    public static readonly TimeSpan FramePeriod = TimeSpan.FromSeconds(1 / 60.0);

    /// <summary>
    /// Slow motion is drawn on every sixth tick, ten times a second, or sooner once it has gone a pixel or a shade from where
    /// it was drawn: so it moves a pixel at most from one of its frames to the next, and still looks smooth, for a sixth of the
    /// cost. Under a scrim it waits longer, as <see cref="Stage.SlowMotionWaits"/> says.
    /// </summary>
    const int SlowMotionTicks = 6;

    /// <summary>
    /// How many ticks in a row must ask for nothing but slow motion, with no finger down, before the loop rests. It goes back
    /// to every frame as soon as anything else changes or the player does anything.
    /// </summary>
    const int QuietTicksBeforeResting = 30;

    /// <summary>
    /// The longest rest between two ticks: the wait of slow motion in the open, so that a slow frame is drawn on the tick on
    /// which it is due, and what the game's timers and calendar bring comes no later than that.
    /// </summary>
    static readonly TimeSpan LongestRest = FramePeriod * SlowMotionTicks;

    int quietTicks;

    /// <summary>Whether the loop rests: only slow motion has changed for some ticks, and no finger is down.</summary>
    public bool Resting(bool fingerDown) => quietTicks >= QuietTicksBeforeResting && !fingerDown;

    /// <summary>
    /// How long after the start of the last tick the next is due, given how long before that start the stage was last drawn
    /// and how many times longer than in the open its slow motion may wait (<see cref="Stage.SlowMotionWaits"/>). At rest,
    /// a tick comes on the frame on which the slow motion waiting would be drawn, and never further apart than a slow frame.
    /// </summary>
    public TimeSpan Period(bool fingerDown, bool slowMotionWaiting, TimeSpan drawnBeforeTick, float waits)
    {
        if (!Resting(fingerDown))
            return FramePeriod;
        if (!slowMotionWaiting)
            return LongestRest;
        // Aimed at the frame itself, which leaves the half frame's grace of the draw's own test for a wake a little off. One
        // that is past due was not drawn because the window could not be seen, and waits as long as it is hidden.
        var due = FramePeriod * SlowMotionFrames(waits) - drawnBeforeTick;
        return due <= TimeSpan.Zero || due > LongestRest ? LongestRest : due < FramePeriod ? FramePeriod : due;
    }

    /// <summary>Counts a tick: one that asked for more than slow motion ends the rest.</summary>
    public void Ticked(bool needsRedraw, bool redrawCanWait) => quietTicks = needsRedraw && !redrawCanWait ? 0 : quietTicks + 1;

    /// <summary>
    /// Whether slow motion has waited its frames since the stage was last drawn, counted on the clock, so that it is drawn as
    /// often however often the loop ticks; half a frame early rather than a whole one late.
    /// </summary>
    public static bool SlowMotionDue(TimeSpan sinceDrawn, float waits) => sinceDrawn >= FramePeriod * (SlowMotionFrames(waits) - 0.5);

    /// <summary>How many frames slow motion waits, as long as in the open up to as long as a scrim lets it, whatever it is asked.</summary>
    static float SlowMotionFrames(float waits) =>
        MathF.Ceiling(SlowMotionTicks * (float.IsNaN(waits) ? 1 : Math.Clamp(waits, 1, Stage.MostSlowMotionWaits)));
}
