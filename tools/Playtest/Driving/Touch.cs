namespace Cloudpeak.Playtest.Driving;

/// <summary>Where a finger can reach a node, by the real hit test.</summary>
public static class Touch
{
    /// <summary>The centre first, then around it, as shares of the box.</summary>
    static readonly Vector2[] spots =
    [
        new(0.5f, 0.5f), new(0.5f, 0.2f), new(0.5f, 0.8f), new(0.2f, 0.5f), new(0.8f, 0.5f),
        new(0.03f, 0.03f), new(0.97f, 0.03f), new(0.03f, 0.97f), new(0.97f, 0.97f),
    ];

    /// <summary>A point at which a press goes to the node; null if it is hidden, covered or off the screen.</summary>
    public static Vector2? PointOn(Node node)
    {
        var box = VisibleBox(node);
        if (!node.ActiveInHierarchy || box.IsEmpty)
            return null;

        foreach (var spot in spots)
        {
            var point = box.Min + box.Size * spot;
            if (HitTest.Top(point) is { } hit && Reaches(hit, node))
                return point;
        }

        return null;
    }

    /// <summary>What the screen's edges and the clips and masks over a node leave of its box.</summary>
    public static Rect VisibleBox(Node node)
    {
        // A node lifted above an overlay is drawn there, out of the clips of what holds it.
        var lineage = node.Lineage().ToList();
        int lifted = lineage.FindIndex(up => up.LiftedAbove is { ActiveInHierarchy: true });
        return Visibility.Clipped(node.WorldBounds.Intersect(Stage.Bounds), lifted < 0 ? lineage : lineage.Take(lifted + 1));
    }

    /// <summary>
    /// What takes taps, as the tap policy says (a control, or an area tapped as one), must get the press itself, through the
    /// area that takes its presses; anything else may pass it to a child, and a caption to the control that holds it.
    /// </summary>
    static bool Reaches(Node hit, Node node)
    {
        var area = node.FindInParents<PointerArea>();
        return TapPolicy.TakesTaps(node)
            ? hit.FindInParents<PointerArea>() == area && (hit.IsWithin(node) || hit == area)
            : hit.IsWithin(node) || (TapPolicy.TakesTaps(hit) && hit == area);
    }
}
