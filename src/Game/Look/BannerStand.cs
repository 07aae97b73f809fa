namespace Cloudpeak.Look;

/// <summary>
/// Where a banner that flashes over the screen stands: at the height of <see cref="Placement.Banners"/> where its solid box
/// does least harm, weighed as a toast's band is, so that of places alike it keeps off the buttons; and, looking again as
/// often as <see cref="Recheck"/> does while it shows, where another height would do less, as when a notice comes up with it
/// or a verdict grows in under it (<see cref="Placement.Banners.Tiers"/>).
/// </summary>
/// <param name="owner">The panel that shows the banner, which the banner does not keep clear of.</param>
/// <param name="banner">The node that is moved, centred across the screen.</param>
/// <param name="body">What of the banner is solid, centred in it: its band, or the band with its plate.</param>
/// <param name="band">The band, whose fading ends hide nothing.</param>
/// <param name="usualHeight">Where the banner's centre stands while that spoils nothing.</param>
/// <param name="popScale">How large the banner pops in from, so that it is weighed at its largest.</param>
public sealed class BannerStand(Node owner, Node banner, Node body, FadingBand band, float usualHeight, float popScale = 1)
{
    /// <summary>
    /// A whole <see cref="Recheck.Every"/> after the banner takes its place, for what opened with it takes its own place only
    /// after the banner has.
    /// </summary>
    Recheck recheck;

    /// <summary>
    /// By how much the height that does least harm once the banner has come to rest takes over from the one that does least
    /// as it pops in: where it spoils something less at worst.
    /// </summary>
    static readonly Margin SpoilsLessAtRest = Margin.InOrder(Terms.Worst);

    /// <summary>Sets the banner where it does least harm; of places alike the nearest its usual height.</summary>
    public void Take()
    {
        var clearance = Clearance.AllBut(owner);
        if (Search(Costs(clearance, popScale), Costs(clearance, 1)) is { Place: var y })
            banner.Offset = new Vector2(0, y);
        recheck.Wait();
    }

    /// <summary>Once a recheck is due, moves the banner where it would do less harm than where it stands.</summary>
    public void Keep(float deltaTime)
    {
        if (!recheck.IsDue(deltaTime))
            return;
        var clearance = Clearance.AllBut(owner);
        var (costOf, atRest) = (Costs(clearance, popScale), Costs(clearance, 1));
        if (Placement.Next(costOf(banner.Offset.Y), () => Search(costOf, atRest), Placement.Banners.Weighed) is { Place: var better })
            banner.Offset = new Vector2(0, better);
    }

    /// <summary>
    /// The height of least harm, weighed at the banner's largest as it pops in; where every height lies so on something that
    /// the player reads, as between texts closer together than the banner grows, the one that spoils something less once it
    /// has come to rest, if any does, with what it costs as it pops in.
    /// </summary>
    (float Place, Cost Cost)? Search(Func<float, Cost?> costOf, Func<float, Cost?> atRest)
    {
        var best = Placement.Best(Placement.Banners.Tiers(usualHeight, costOf), costOf);
        if (best is not { Cost.Harm.Worst: >= Spoil.DimText, Place: var popped })
            return best;
        var rested = Placement.Best(Placement.Banners.Tiers(usualHeight, atRest), atRest);
        return rested is { Place: var y, Cost: var cost } && SpoilsLessAtRest.IsMetBy(cost, atRest(popped)!.Value)
            ? (y, costOf(y)!.Value)
            : best;
    }

    /// <summary>What each height costs on the screen as it is, each weighed once, with the banner at a scale.</summary>
    Func<float, Cost?> Costs(Clearance clearance, float scale)
    {
        Dictionary<float, Cost> costs = [];
        return y =>
        {
            if (!costs.TryGetValue(y, out var cost))
                costs[y] = cost = Placement.Toasts.WithControls(clearance, BoxAt(y, scale));
            return cost;
        };
    }

    /// <summary>What the band weighs (<see cref="FadingBand.WeighedAt"/>) with its centre at a height, as tall as the body, at a scale.</summary>
    Rect BoxAt(float y, float scale) => band.WeighedAt(new Vector2(0, y), body.Size.Y * scale, scale);
}
