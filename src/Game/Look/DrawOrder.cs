namespace Cloudpeak.Look;

/// <summary>
/// One node as the stage's renderer draws it: where it puts paint, clipped by its ancestors and the screen, and how opaque
/// it is drawn, its own alpha times its ancestors'.
/// </summary>
public readonly record struct DrawnNode(Node Node, Rect Ink, float Alpha)
{
    /// <summary>
    /// Whether it lays paint over what lies under it, enough to hide it where it inks, as drawn (<see cref="Visibility.Paints"/>):
    /// what the order drawn shows of one spot, whatever the node is for.
    /// </summary>
    public bool Paints => !Ink.IsEmpty && Visibility.Paints(Node, Alpha);

    /// <summary>
    /// Whether it paints over all of <paramref name="area"/>, so that nothing drawn before it shows there: not a text
    /// (<see cref="ReadableText.TextOf"/>), whose ink is its words, between which what lies under it shows.
    /// </summary>
    public bool PaintsOver(Rect area) => Paints && ReadableText.TextOf(Node) is null && Placement.Holds(Ink, area);

    /// <summary>
    /// What it does as a scrim or backdrop to what lies under it. The checks err towards hiding: a scrim that neither plainly
    /// dims nor plainly hides, as a picture fading in, may hide what lies under it, so no fault is found there.
    /// </summary>
    public Screening Screening => Visibility.ScreeningOf(Node, unsure: Screening.Hides);

    /// <summary>Whether it is a scrim or a backdrop, as it says of itself: what lies under it is not to be read now.</summary>
    public bool IsScrim => Screening != Screening.None;

    /// <summary>
    /// Whether it is a scrim that only dims what lies under it, which still shows through (<see cref="Visibility.Solid"/>).
    /// </summary>
    public bool OnlyDims => Screening is Screening.Dims or Screening.Clear;

    /// <summary>Whether it is a scrim that lets what lies under it show through at all, as drawn (<see cref="Visibility.ShowsThrough"/>).</summary>
    public bool ShowsThrough => Visibility.ShowsThrough(Node, Alpha);
}

/// <summary>
/// The order in which the stage's renderer draws the tree: each node before its children, and a node lifted above an overlay
/// (<see cref="Node.LiftedAbove"/>) just after that overlay, not in its place. What is drawn later lies over what was drawn
/// before; the game and its checks both read "drawn after" from here.
/// </summary>
public static class DrawOrder
{
    /// <summary>Every node that is drawn, in the order drawn, each with where it inks and how opaque.</summary>
    public static List<DrawnNode> Of(IReadOnlySet<Label> filling)
    {
        List<DrawnNode> order = [];
        Walk((node, clip, alpha) => order.Add(new DrawnNode(node, Inked(node, filling).Intersect(clip), alpha)));
        return order;
    }

    /// <summary>The nodes drawn after <paramref name="node"/>, in the order drawn; none where it is not drawn.</summary>
    public static IEnumerable<Node> After(Node node)
    {
        List<Node> order = [];
        Walk((drawn, _, _) => order.Add(drawn));
        return order.SkipWhile(drawn => drawn != node).Skip(1);
    }

    /// <summary>
    /// Whether something drawn after a node in the <paramref name="order"/> drawn, beside it, paints over all of where it inks,
    /// so that it is not seen, as the top bar over a notice's sheet under it: what passes over the screen (<see cref="Role.Passing"/>)
    /// hides none of it. False where the node is not drawn.
    /// </summary>
    public static bool HiddenAfter(IReadOnlyList<DrawnNode> order, Node node)
    {
        var after = order.SkipWhile(drawn => drawn.Node != node).ToList();
        return after.Count > 0 && after.Skip(1).Any(cover =>
            cover.PaintsOver(after[0].Ink) && !cover.Node.IsWithin(node) && !cover.Node.IsWithin(Role.Passing));
    }

    /// <summary>Where a node puts paint: a label only where its text is, or will be while it is being filled.</summary>
    static Rect Inked(Node node, IReadOnlySet<Label> filling) =>
        ReadableText.TextOf(node) is { } label ? ReadableText.Area(label, filling) : node.WorldBounds;

    static void Walk(Action<Node, Rect, float> visit)
    {
        var lifted = Stage.Root.Descendants(activeOnly: true).Where(node => node.IsLifted && node.LiftedAbove is not null)
            .ToLookup(node => node.LiftedAbove!);
        Visit(Stage.Root, Stage.Bounds, 1);

        void Visit(Node node, Rect clip, float alpha)
        {
            float own = alpha * node.Alpha;
            if (own > 0)
            {
                visit(node, clip, own);
                var inner = Visibility.CutsToItsBox(node) ? clip.Intersect(node.WorldBounds) : clip;
                foreach (var child in node.Children.Where(child => child is { Active: true, IsLifted: false }))
                    Visit(child, inner, own);
            }
            foreach (var above in lifted[node].Where(above => above.ActiveInHierarchy))
                Visit(above, clip, 1);
        }
    }
}
