namespace Cloudpeak.Look;

/// <summary>
/// The lacquer bar along the top or the foot of a main screen, as wide as the screen, whose art is opaque from edge to edge
/// down to a depth from the edge that it lies along: what lies within that band is as off the screen.
/// </summary>
public sealed class LacquerBar : Surface
{
    readonly bool atTop;
    readonly float depth;

    /// <summary>
    /// Where the head-up display's bars last stood, each band with whether it lies along the top, as they stopped showing:
    /// building mode takes the display's place for a moment, and the scenes under it keep the frame where it will come back.
    /// </summary>
    static readonly Dictionary<bool, Rect> lastBands = [];

    static LacquerBar() => StaticState.OnReset(lastBands.Clear);

    LacquerBar(string sprite, bool atTop, float depth) : base(sprite, Ground.Night)
    {
        (this.atTop, this.depth) = (atTop, depth);
        Role = Role.Bar;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (HeadUpCover.IsPart(this))
            lastBands[atTop] = Band;
    }

    /// <summary>
    /// What of the screen the top bar and the bottom one hide from edge to edge, where their art is opaque all across: what lies
    /// there is as off the screen.
    /// </summary>
    public static Insets Bands { get; } = new(0, Metrics.TopBarHeight, 0, Metrics.BottomBarLacquer);

    public static LacquerBar Top() => new("Kit/hud_top", atTop: true, Bands.Top);

    public static LacquerBar Bottom() => new("Kit/hud_bottom", atTop: false, Bands.Bottom);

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
    /// How far up from the bottom of the <paramref name="screen"/> the bars laid out along its foot that show reach, the
    /// highest of them, to the top of its box: what floats over the screen and keeps off the bar stands above this. None where no bar
    /// lies along the foot, as on a screen without one.
    /// </summary>
    public static float ReachUp(Rect screen) =>
        Stage.Root.Descendants(activeOnly: true).OfType<LacquerBar>().Where(bar => !bar.atTop && Visibility.Shows(bar))
            .Select(bar => bar.WorldBounds.Top - screen.Bottom).Where(reach => reach > 0).DefaultIfEmpty(0).Max();

    /// <summary>
    /// What of an area, in world space, the bar leaves open: the part of it beyond its <see cref="Band"/>, or with
    /// <paramref name="toTheLip"/> beyond all of its art on the screen, down to the tip of its lip, as far as it
    /// <see cref="Hides"/> a text; below a bar along the top of the screen and above one along its foot; none where the bar
    /// covers it all.
    /// </summary>
    public Rect Open(Rect area, bool toTheLip = false) => Open(area, toTheLip ? WorldBounds.Intersect(Stage.Bounds) : Band, atTop);

    /// <summary>What of an area a bar that hides <paramref name="hidden"/> leaves open, beyond it from the edge that it lies along.</summary>
    static Rect Open(Rect area, Rect hidden, bool atTop)
    {
        if (!area.Overlaps(hidden))
            return area;
        var (bottom, top) = atTop ? (area.Bottom, Math.Min(area.Top, hidden.Bottom)) : (Math.Max(area.Bottom, hidden.Top), area.Top);
        return new Rect(area.Left, bottom, area.Width, Math.Max(0, top - bottom));
    }

    /// <summary>
    /// A view, in world space, less the bars along its top and foot (<see cref="Open(Rect, bool)"/>): what lies within a bar's
    /// band, or with <paramref name="toTheLip"/> its art, is as off the screen. A pan's view, which the scene's frame pads,
    /// ends at the bands, as the gallery's checks read it; a scene that comes to rest by itself under the head-up display
    /// holds its labels to what the bars hide of a text, so its view ends at their lips.
    /// </summary>
    public static Rect Open(Rect view, IEnumerable<LacquerBar> bars, bool toTheLip = false) =>
        bars.Aggregate(view, (open, bar) => bar.Open(open, toTheLip));

    /// <summary>
    /// What of a view, in world space, the head-up display's bars leave open to their bands (<see cref="Visibility.HeadUpBars"/>):
    /// those that show, or while none shows, as building mode hides the display, where they stood as they last stopped
    /// showing. The one cut of a view under a frame that the pans weigh and the gallery's checks read.
    /// </summary>
    public static Rect OpenUnderHeadUp(Rect view)
    {
        var shown = Visibility.HeadUpBars().ToList();
        return shown.Count > 0 ? Open(view, shown) : lastBands.Aggregate(view, (open, last) => Open(open, last.Value, last.Key));
    }

    /// <summary>
    /// Whether a text, in world space, lies as off the screen under the bar: what the screen shows of it, its ink's soft rim
    /// aside, lies within the height of the bar's art, down to the tip of the lip that hangs below its <see cref="Band"/>.
    /// Where a scene comes to rest by itself, a label whose foot lies in the lip counts as hidden, though the scene shows
    /// through between the lip's curves. The scenes' resting places and the gallery's checks both ask here.
    /// </summary>
    public bool Hides(Rect ink)
    {
        var (art, within) = (WorldBounds.Intersect(Stage.Bounds), Placement.InkOf(ink.Intersect(Stage.Bounds)));
        return within.Bottom >= art.Bottom && within.Top <= art.Top;
    }
}
