namespace Cloudpeak.Engine.Scene;

// What lets an ornament that moves for as long as it shows, as rays turning behind a reward, cost little in a window.
public partial class Node
{
    /// <summary>
    /// Whether the window keeps the pixels of all that a frame draws before this node, so that while only the node and what
    /// lies over it change, as rays that turn behind a reward, a frame copies what lies beneath instead of drawing it again.
    /// It changes no pixel: a frame is the same with it as without.
    /// </summary>
    public bool KeepsBeneath { get; set; }

    /// <summary>
    /// For a sprite that keeps turning and looks the same again after <see cref="TurnPeriod"/> degrees, all that it shows
    /// lying within the circle that its box holds: the steps, in degrees, in which a window shows it turning. Each step's
    /// turn is then drawn once, kept among the rasters and copied onto whole pixels from then on; a whole frame, such as a
    /// screenshot, shows it turned as it stands. Zero turns it smoothly.
    /// </summary>
    public float TurnStep { get; set; }

    /// <summary>The turn in degrees after which a sprite that turns in steps (<see cref="TurnStep"/>) looks the same.</summary>
    public float TurnPeriod { get; set; } = 360;
}
