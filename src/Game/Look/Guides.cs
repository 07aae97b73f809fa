using System.Runtime.CompilerServices;

namespace Cloudpeak.Look;

/// <summary>
/// The guides that show on the stage, gathered once for all that keeps clear of them: what each points the player at, and
/// where its finger and ring stand at any moment of their motion, which the chat strip, the toasts, the notices and the
/// banners keep clear of as of a control; and what a panel that shows says the player is looking at, as the building that a
/// task asked for while the news that it is met flashes, which that panel and what comes unasked keep clear of so.
/// </summary>
public static class Guides
{
    /// <summary>What each panel says the player is looking at while it shows.</summary>
    static readonly ConditionalWeakTable<Node, Node> regarded = [];

    /// <summary>
    /// Says that the player is looking at <paramref name="subject"/> while <paramref name="panel"/> shows, as at the building
    /// that a task asked for while its banner flashes; none at all for none.
    /// </summary>
    public static void Regard(Node panel, Node? subject)
    {
        if (subject is null)
            regarded.Remove(panel);
        else
            regarded.AddOrUpdate(panel, subject);
    }

    /// <summary>
    /// The boxes of what the panels that show say the player is looking at, where it shows too: what a panel regards, its own
    /// pieces among <paramref name="placed"/> keep clear of, and so does what comes unasked (<see cref="Trait.ComesUnasked"/>),
    /// which yields to that panel, as the notices that the sect's upgrade brings to the banner of the task that it met.
    /// </summary>
    static IEnumerable<Rect> Regarded(IReadOnlyCollection<Node> placed)
    {
        bool unasked = placed.Any(node => node.Bears(Trait.ComesUnasked));
        return regarded.Where(entry => (unasked || placed.Contains(entry.Key)) && Shown(entry.Key) && Shown(entry.Value))
            .Select(entry => entry.Value.WorldBounds);
    }

    static bool Shown(Node node) => node.ActiveInHierarchy && node.IsWithin(Stage.Root) && Visibility.Shows(node);

    /// <summary>The guides' fingers on the stage that show.</summary>
    public static IEnumerable<GuideFinger> Showing() =>
        Stage.Root.Descendants(activeOnly: true).OfType<GuideFinger>().Where(Visibility.Shows);

    /// <summary>
    /// The boxes that the fingers and rings of the guides that show may take at any moment of their motion, of all but the
    /// guides within <paramref name="besides"/>, what is placed, or that hold it, as their own pieces; and what the panels
    /// placed, or any for what comes unasked, say the player is looking at (<see cref="Regard"/>), as the building that a
    /// task's banner keeps off.
    /// </summary>
    public static List<Rect> Footprints(IReadOnlyCollection<Node> besides) =>
    [
        .. Showing().Where(finger => !besides.Any(placed => finger.IsWithin(placed) || placed.IsWithin(finger)))
            .SelectMany(finger => finger.Footprint),
        .. Regarded(besides),
    ];
}
