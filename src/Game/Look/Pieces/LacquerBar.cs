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

    /// <summary>
    /// Whether a text, in world space, lies as off the screen under the bar: what the screen shows of it, its ink's soft rim
    /// aside, lies within the height of the bar's art, down to the tip of the lip that hangs below its <see cref="Band"/>.
    /// Where a scene comes to rest by itself, a label whose foot lies in the lip counts as hidden, though the scene shows
    /// through between the lip's curves. The scenes' resting places and the gallery's checks both ask here.
    /// </summary>
    public bool Hides(Rect ink)
    {
        var (art, within) = (WorldBounds.Intersect(Stage.Bounds), ink.Intersect(Stage.Bounds).Inflate(-Placement.InkRim));
        return within.Bottom >= art.Bottom && within.Top <= art.Top;
    }
}
