namespace Cloudpeak.Look;

/// <summary>
/// When something that stands over the screen looks again at what lies under it, as a guide's finger, a column of notices
/// or a banner does while it shows: the screen can change under it, a dialogue's line typing itself out or a window closing.
/// It waits a time, not a count of frames, for frames come faster on one machine than on another. What looks again only as
/// the screen is laid out anew, as a toast does, keeps a <see cref="ByLayout"/> instead.
/// </summary>
public partial struct Recheck
{
    /// <summary>
    /// A tenth of a second: soon enough to the eye, and seldom enough that a screen full of text, such as the mountain's,
    /// costs little while something stands over it.
    /// </summary>
    public const float Every = 0.1f;

    /// <summary>Frames' times summed fall a rounding short of the sum that they make.</summary>
    const float Rounding = 1e-4f;

    float waited;

    /// <summary>A recheck that is due at once, on the first frame that asks.</summary>
    public static Recheck Due => new() { waited = Every };

    /// <summary>Starts the wait again, so that the next look comes a whole <see cref="Every"/> from now.</summary>
    public void Wait() => waited = 0;

    /// <summary>
    /// Whether it is time to look again, <paramref name="deltaTime"/> after the frame that last asked; if so, the wait
    /// starts again.
    /// </summary>
    public bool IsDue(float deltaTime)
    {
        waited += deltaTime;
        if (waited < Every - Rounding)
            return false;
        waited = 0;
        return true;
    }
}
