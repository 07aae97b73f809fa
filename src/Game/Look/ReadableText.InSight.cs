namespace Cloudpeak.Look;

// Whether what a guide points at is in sight, under the windows drawn over it.
public static partial class ReadableText
{
    /// <summary>
    /// The share of a guide's target that what lies over it may cover while it is still in sight: with half of it hidden or
    /// more, the player cannot tell it for what the guide points at.
    /// </summary>
    public const float HiddenInSight = 0.5f;

    /// <summary>
    /// Whether a node that a guide points at is in sight: false once it has gone, while a window drawn over it that does not
    /// hold it lays a scrim or a page's picture over the screen (<see cref="LiesOverTheScreen"/>), as the tutorial's scrim does
    /// over all but the control that it lifts, and while the windows over it cover <see cref="HiddenInSight"/> of its box or
    /// more (<see cref="Placement.CoveredShare"/>) with what hides what lies under it (<see cref="Visibility.Covers"/>) or
    /// takes the presses meant for it. A window that lets every press through, as the guide's own finger or the notices, hides
    /// nothing of it.
    /// </summary>
    public static bool InSight(Node target) =>
        target.ActiveInHierarchy && CoversOver(target) is { } covers && InSight(target.WorldBounds, covers);

    /// <summary>Whether a box that <paramref name="covers"/> lie over (<see cref="CoversOver"/>) is in sight: less than <see cref="HiddenInSight"/> of it hidden.</summary>
    public static bool InSight(Rect box, IReadOnlyList<Rect> covers) => Placement.CoveredShare(box, covers) < HiddenInSight;

    /// <summary>
    /// What the windows drawn over a node cover of what lies under them (<see cref="InSight(Node)"/>), each window's pieces
    /// that hide what lies under them or take the presses meant for it; none at all where one lies over the whole screen,
    /// which hides every part of the node. What lies within the node shares the answer, as the notices of one column do.
    /// </summary>
    public static IReadOnlyList<Rect>? CoversOver(Node target)
    {
        List<Rect> covers = [];
        foreach (var drawn in WindowsOver(target))
        {
            if (LiesOverTheScreen(drawn))
                return null;
            covers.AddRange(drawn.Where(node => (Visibility.Covers(node) || HitTest.Stops(node)) && Visibility.Shows(node))
                .Select(node => node.WorldBounds));
        }
        return covers;
    }

    /// <summary>
    /// The pieces drawn over a node, window by window, of the windows that neither hold it nor lie within it, and that a
    /// press can land on: the panels, and the entities that stand on the stage by themselves as the tutorial's canvas, that
    /// the player can see and that do not let every press through to what lies beneath. A window drawn before a node that
    /// is lifted above one of its overlays (<see cref="Node.LiftedAbove"/>) lies over it with what it draws after that.
    /// </summary>
    static IEnumerable<List<Node>> WindowsOver(Node target) =>
        DrawOrder.After(target).Where(node => node.ActiveInHierarchy)
            .GroupBy(WindowOf).Where(drawn => drawn.Key is { } window && !target.IsWithin(window) && !window.IsWithin(target) &&
                HitTest.Reaches(window))
            .Select(drawn => drawn.ToList());

    /// <summary>The window that a node is drawn in: the nearest panel that holds it, or the entity on the stage by itself.</summary>
    static EntityBase? WindowOf(Node node) =>
        node.Lineage().OfType<EntityBase>().FirstOrDefault(window => window is PanelBase || window.Parent?.FindInParents<EntityBase>() is null);

    /// <summary>
    /// Whether a window lies over all that is under it, as it says by laying a scrim or a page's picture over
    /// the screen, as a dialogue does, even one that draws nothing yet; one that lays none, as a notice or the chat strip,
    /// hides only what it covers. Of its pieces, those drawn over what is asked of count.
    /// </summary>
    static bool LiesOverTheScreen(IEnumerable<Node> drawn) =>
        drawn
            .Any(node => Visibility.ScreeningOf(node, unsure: Screening.Hides) != Screening.None && Visibility.Shows(node));
}
