using System.Runtime.CompilerServices;

namespace Cloudpeak.Look;

/// <summary>
/// Where a banner that flashes over the screen stands: at the height of <see cref="Placement.Banners"/> where its solid box
/// does least harm, weighed as a toast's band is, so that of places alike it keeps off the buttons; and, looking again as
/// often as <see cref="Recheck"/> does while it shows, where another height would do less, as when a notice comes up with it
/// or a verdict grows in under it (<see cref="Placement.Banners.Tiers"/>).
/// </summary>
public sealed class BannerStand
{
    readonly Node owner, banner, body;
    readonly FadingBand band;
    readonly float usualHeight, popScale;

    /// <summary>The stand of each panel that shows a banner, for what asks how its banner stands.</summary>
    static readonly ConditionalWeakTable<Node, BannerStand> stands = [];

    /// <summary>
    /// A whole <see cref="Recheck.Every"/> after the banner takes its place, for what opened with it takes its own place only
    /// after the banner has.
    /// </summary>
    Recheck recheck;

    /// <summary>What comes unasked that the banner is drawn over while it lies on the band (<see cref="PassOver"/>).</summary>
    readonly HashSet<Node> passedOver = [];

    /// <summary>Stands the banner of a panel, which then says that it shows one (<see cref="Trait.Banner"/>).</summary>
    /// <param name="owner">The panel that shows the banner, which the banner does not keep clear of.</param>
    /// <param name="banner">The node that is moved, centred across the screen.</param>
    /// <param name="body">What of the banner is solid, centred in it: its band, or the band with its plate.</param>
    /// <param name="band">The band, whose fading ends hide nothing.</param>
    /// <param name="usualHeight">Where the banner's centre stands while that spoils nothing.</param>
    /// <param name="popScale">How large the banner pops in from, so that it is weighed at its largest.</param>
    public BannerStand(Node owner, Node banner, Node body, FadingBand band, float usualHeight, float popScale = 1)
    {
        (this.owner, this.banner, this.body, this.band, this.usualHeight, this.popScale) = (owner, banner, body, band, usualHeight, popScale);
        owner.Traits |= Trait.Banner;
        stands.AddOrUpdate(owner, this);
    }

    /// <summary>The stand of a panel that shows a banner (<see cref="Trait.Banner"/>); none of any other node.</summary>
    public static BannerStand? Of(Node panel) => stands.TryGetValue(panel, out var stand) ? stand : null;

    /// <summary>
    /// Where the solid bodies of the banners that show lie at their largest as they pop in, at the heights where they stand,
    /// of all but those within <paramref name="besides"/>: what comes unasked keeps off them as off a control, for a banner
    /// passes over it (<see cref="Clearance.UnderBanner"/>).
    /// </summary>
    public static IEnumerable<Rect> Bands(IReadOnlyCollection<Node> besides) =>
        stands.Where(entry => Shows(entry.Key) && !besides.Any(placed => entry.Key.IsWithin(placed)))
            .Select(entry => entry.Value.BoxAt(entry.Value.banner.Offset.Y, entry.Value.popScale));

    static bool Shows(Node panel) => panel.ActiveInHierarchy && panel.IsWithin(Stage.Root) && Visibility.Shows(panel);

    /// <summary>Sets the banner where it does least harm; of places alike the nearest its usual height.</summary>
    public void Take()
    {
        var clearance = Clearance.UnderBanner(owner);
        passedOver.Clear();
        if (Search(Costs(clearance, popScale), Costs(clearance, 1)) is { Place: var y })
            banner.Offset = new Vector2(0, y);
        PassOver();
        recheck.Wait();
    }

    /// <summary>Once a recheck is due, moves the banner where it would do less harm than where it stands.</summary>
    public void Keep(float deltaTime)
    {
        if (!recheck.IsDue(deltaTime))
            return;
        var clearance = Clearance.UnderBanner(owner);
        var (costOf, atRest) = (Costs(clearance, popScale), Costs(clearance, 1));
        if (Placement.Next(costOf(banner.Offset.Y), () => Search(costOf, atRest), Placement.Banners.Weighed) is { Place: var better })
            banner.Offset = new Vector2(0, better);
        PassOver();
    }

    /// <summary>
    /// Draws the banner over what comes unasked in its layer that lies on its band where it stands, as notices left no other
    /// place: the banner, the news of the moment, passes over them. Once none lies on it, those it was raised over are drawn
    /// over it again as the layer orders them, so that the rays about its band never hide their lines.
    /// </summary>
    void PassOver()
    {
        if (owner.Parent is not { } layer)
            return;
        var band = BoxAt(banner.Offset.Y, popScale);
        var under = layer.Children.Where(node => node != owner && node.Bears(Trait.ComesUnasked) && node.Active && Visibility.Shows(node)
            && Placement.LiesOn(band, ShownBox(node))).ToList();
        if (under.Count > 0)
        {
            passedOver.UnionWith(under.Where(node => node.SiblingIndex > owner.SiblingIndex));
            owner.SiblingIndex = Math.Max(owner.SiblingIndex, under.Max(node => node.SiblingIndex));
            return;
        }
        if (passedOver.Where(node => node.Parent == layer && node.SiblingIndex < owner.SiblingIndex).ToList() is [_, ..] again)
            owner.SiblingIndex = again.Min(node => node.SiblingIndex);
        passedOver.Clear();
    }

    /// <summary>Where what comes unasked shows: a column of notices where it stands as weighed, anything else its box.</summary>
    static Rect ShownBox(Node node) => node is IStandsAsColumn column
        ? Placement.Notices.BoxOf(column.Place, column.Sizes, Stage.Bounds)
        : node.WorldBounds;

    /// <summary>
    /// What the banner spoils where it is drawn now that it need not (<see cref="Placement.Banners.Needless"/>), by the measure
    /// that it weighs each height by: what the band weighs (<see cref="FadingBand.WeighedAt(Vector2, float, float)"/>) about
    /// the body's middle, as tall as the body, at the scale drawn, among what it keeps clear, weighed as a toast's band is;
    /// at fault only where the height that its own search would take, weighed at that scale, spoils something less. None
    /// where every height lies on as much, as over a screen full of names.
    /// </summary>
    public Cost? Needless()
    {
        var (drawn, scale, clearance) = (body.WorldBounds, MathF.Abs(band.WorldMatrix.M11), Clearance.UnderBanner(owner));
        var here = Placement.Toasts.WithControls(clearance, band.WeighedAt(drawn.Center, drawn.Height, scale));
        return Placement.Banners.Needless(here, usualHeight, Costs(clearance, scale), Costs(clearance, 1));
    }

    /// <summary>
    /// The height of least harm over the tiers of <see cref="Placement.Banners.Tiers"/>, weighed at the banner's largest as it
    /// pops in, and else once it has come to rest, with what it costs as it pops in.
    /// </summary>
    (float Place, Cost Cost)? Search(Func<float, Cost?> costOf, Func<float, Cost?> atRest) =>
        Placement.Banners.Choose(usualHeight, costOf, atRest);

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
