namespace Cloudpeak.Playtest.Driving;

/// <summary>How a <see cref="Driver"/> sets up its world. Without a data folder it works in a temporary one.</summary>
public sealed record DriverOptions
{
    public LaunchOptions Launch { get; init; } = new();

    public int Seed { get; init; } = 1;

    /// <summary>
    /// Seconds, in frames of <see cref="Driver.FrameSeconds"/>, that a deliberate tap waits after the driver's last input and
    /// after its target was first drawn, whatever the tap rules would let through sooner; none by default. Longer than any
    /// of those rules holds a press off what the player has seen, it keeps a script's taps, and all that they show, at the
    /// same moments while those rules change.
    /// </summary>
    public float Beat { get; init; }

    /// <summary>
    /// Whether the tap rules judge the driver's presses as the window's, a player's own finger, as they do unless a test says
    /// otherwise: a press on the spot of the last tap taken, too soon after it, is the second click of a double click and one
    /// tap with the first. Without it every tap counts, however quickly the driver makes them.
    /// </summary>
    public bool DoubleClicks { get; init; } = true;

    /// <summary>
    /// Whether a driver that keeps the game in a temporary folder signs in with an account made from <see cref="Seed"/>
    /// rather than with a new one at random, so that the screens that show its id show the same at every run.
    /// </summary>
    public bool SeededAccount { get; init; }

    /// <summary>Where the simulated clock starts: a Monday morning in China.</summary>
    public DateTimeOffset Now { get; init; } = new(2026, 3, 2, 9, 0, 0, TimeSpan.FromHours(8));

    /// <summary>The size of screenshots and of frames that are timed.</summary>
    public Viewport Viewport { get; init; } = new(540, 960);

    /// <summary>A test's chance to swap a service, such as the files or the web, for one of its own.</summary>
    public Func<HostServices, HostServices> Services { get; init; } = services => services;

    /// <summary>Runs after every frame, as a window that shows the frames does.</summary>
    public Action? AfterFrame { get; init; }
}
