namespace Cloudpeak.Look;

/// <summary>
/// The lacquer bar along the top or the foot of a main screen, as wide as the screen, whose art is opaque from edge to edge
/// down to a depth from the edge that it lies along: what lies within that band is as off the screen.
/// </summary>
public sealed class LacquerBar : Surface
{
    readonly bool atTop;
    readonly float depth;

    LacquerBar(string sprite, bool atTop, float depth) : base(sprite, Ground.Night)
    {
        (this.atTop, this.depth) = (atTop, depth);
        Role = Role.Bar;
    }

    public static LacquerBar Top() => new("Kit/hud_top", atTop: true, Metrics.TopBarHeight);

    public static LacquerBar Bottom() => new("Kit/hud_bottom", atTop: false, Metrics.BottomBarLacquer);

    /// <summary>The band, in world space, that the bar hides all across the screen, its depth in from its outer edge.</summary>
    public Rect Band
    {
        get
        {
            var (box, screen) = (WorldBounds, Stage.Bounds);
            return new Rect(screen.Left, atTop ? box.Top - depth : box.Bottom, screen.Width, depth);
        }
    }
}
