namespace Cloudpeak.Look;

/// <summary>
/// The guides that show on the stage, gathered once for all that keeps clear of them: what each points the player at, and
/// where its finger and ring stand at any moment of their motion. What the player must see to know what to tap next is kept
/// clear as a control is, by the chat strip, the toasts, the notices and the banners alike.
/// </summary>
public static class Guides
{
    /// <summary>The guides' fingers on the stage that show.</summary>
    public static IEnumerable<GuideFinger> Showing() =>
        Stage.Root.Descendants(activeOnly: true).OfType<GuideFinger>().Where(Visibility.Shows);

    /// <summary>
    /// The boxes that the fingers and rings of the guides that show may take at any moment of their motion, of all but the
    /// guides within <paramref name="besides"/>, what is placed, or that hold it, as their own pieces.
    /// </summary>
    public static List<Rect> Footprints(IReadOnlyCollection<Node> besides) =>
        [.. Showing().Where(finger => !besides.Any(placed => finger.IsWithin(placed) || placed.IsWithin(finger))).SelectMany(finger => finger.Footprint)];
}
