using Cloudpeak.Engine.Platform;

namespace Cloudpeak.Desktop;

/// <summary>
/// Reaching the display. One that is named may not answer at once, as a session that is still starting up or a busy virtual
/// screen: what opens on it, the window or the box that stops the start, is tried again a few times before it is given up.
/// </summary>
static class Display
{
    const int Tries = 3;

    static readonly TimeSpan BetweenTries = TimeSpan.FromMilliseconds(500);

    /// <summary>Whether the environment names a display to open on.</summary>
    public static bool IsNamed =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>
    /// Makes an attempt until it succeeds, again where a display is named and it failed, at most <see cref="Tries"/> times;
    /// <paramref name="undo"/> clears what a failed attempt left before the next. False if the last attempt failed too.
    /// </summary>
    public static bool Reached(string what, Func<bool> attempt, Func<string> why, Action? undo = null)
    {
        for (int tried = 1; ; tried++)
        {
            if (attempt())
                return true;
            if (tried == Tries || !IsNamed)
                return false;
            Log.Warning($"The display did not answer as {what} opened ({why()}); trying again.");
            undo?.Invoke();
            Thread.Sleep(BetweenTries);
        }
    }
}
