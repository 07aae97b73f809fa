namespace Cloudpeak.Look;

/// <summary>
/// Where a banner that flashes over the screen stands: at the height of <see cref="Placement.Banners"/> where its solid box
/// does least harm, and, looking again as often as <see cref="Recheck"/> does while it shows, where another height would do
/// less, as when a notice comes up with it or a verdict grows in under it. A banner that passes over stands only where it
/// spoils nothing, and where no height does, at its usual one (<see cref="Placement.Banners.Tiers"/>).
/// </summary>
/// <param name="owner">The panel that shows the banner, which the banner does not keep clear of.</param>
/// <param name="banner">The node that is moved, centred across the screen.</param>
/// <param name="body">What of the banner is solid, centred in it: its band, or the band with its plate.</param>
/// <param name="band">The band, whose fading ends hide nothing.</param>
/// <param name="usualHeight">Where the banner's centre stands while that spoils nothing.</param>
/// <param name="popScale">How large the banner pops in from, so that it is weighed at its largest.</param>
/// <param name="passesOver">Whether, where every height spoils something, it passes over at its usual height.</param>
public sealed class BannerStand(Node owner, Node banner, Node body, FadingBand band, float usualHeight, float popScale = 1, bool passesOver = false)
{
    readonly Tier<Placement.Banners.Height>[] tiers = Placement.Banners.Tiers(usualHeight, passesOver);

    /// <summary>
    /// A whole <see cref="Recheck.Every"/> after the banner takes its place, for what opened with it takes its own place only
    /// after the banner has.
    /// </summary>
    Recheck recheck;

    /// <summary>Sets the banner where it does least harm; of places alike the nearest its usual height.</summary>
    public void Take()
    {
        if (Search(Clearance.Around(owner)) is { Place.Y: var y })
            banner.Offset = new Vector2(0, y);
        recheck.Wait();
    }

    /// <summary>Once a recheck is due, moves the banner where it would do less harm than where it stands.</summary>
    public void Keep(float deltaTime)
    {
        if (!recheck.IsDue(deltaTime))
            return;
        var clearance = Clearance.Around(owner);
        var here = clearance.CostOf(BoxAt(banner.Offset.Y));
        if (Placement.Next(here, () => Search(clearance), Terms.Harm) is { Place.Y: var better })
            banner.Offset = new Vector2(0, better);
    }

    (Placement.Banners.Height Place, Cost Cost)? Search(Clearance clearance) => Placement.Best(tiers, height =>
        clearance.CostOf(BoxAt(height.Y)) is var cost && (cost.IsClear || !height.OnlyClear) ? cost : (Cost?)null);

    /// <summary>The solid box (<see cref="FadingBand.SolidWidth"/>) with its centre at a height, at its largest as it pops in.</summary>
    Rect BoxAt(float y) => Rect.Around(new Vector2(0, y), new Vector2(band.SolidWidth, body.Size.Y) * popScale);
}
