namespace Cloudpeak.Engine.Input;

/// <summary>Finds the nodes under a point of the world, in the reverse of drawing order.</summary>
public static class HitTest
{
    /// <summary>
    /// The node that a press at this point would land on; given <paramref name="seenBy"/>, among what had been drawn by that
    /// frame (<see cref="Stage.FramesEnded"/>) alone, as though whatever came later were not there yet.
    /// </summary>
    public static Node? Top(Vector2 point, long seenBy = long.MaxValue) => Cast(point, limit: 1, seenBy).FirstOrDefault();

    /// <summary>Every node that blocks the pointer at this point, covered or not, the topmost first.</summary>
    public static IReadOnlyList<Node> All(Vector2 point) => Cast(point, int.MaxValue, long.MaxValue);

    static List<Node> Cast(Vector2 point, int limit, long seenBy)
    {
        var ray = new Ray(point, limit, seenBy, []);
        Stage.Root.EnsurePlaced();
        if (Stage.Bounds.Contains(point))
            ray.Visit(Stage.Root, point);
        return ray.Hits;
    }

    readonly record struct Ray(Vector2 World, int Limit, long SeenBy, List<Node> Hits)
    {
        public void Visit(Node node, Vector2 inParent)
        {
            VisitLifted(node);
            if (node.DrawnFrom > SeenBy || node.IgnoresPointer || Hits.Count >= Limit || !Matrix3x2.Invert(node.LocalMatrix, out var inverse))
                return;
            var point = Vector2.Transform(inParent, inverse);
            bool inside = !node.PlacedBounds.IsEmpty && node.PlacedBounds.Contains(point);
            if (!inside && (node.Clips || node.Mask is not null))
                return;

            node.Arrange();
            for (int i = node.ChildCount - 1; i >= 0 && Hits.Count < Limit; i--)
            {
                if (node.Children[i] is { Active: true, IsLifted: false } child)
                    Visit(child, point);
            }
            if (inside && node.BlocksPointer && Hits.Count < Limit)
                Hits.Add(node);
        }

        void VisitLifted(Node overlay)
        {
            for (int i = (overlay.LiftedNodes?.Count ?? 0) - 1; i >= 0; i--)
            {
                if (overlay.LiftedNodes?[i] is not { ActiveInHierarchy: true, IsLifted: true, Parent: { } parent } lifted)
                    continue;
                lifted.EnsurePlaced();
                Visit(lifted, parent.ToLocal(World));
            }
        }
    }
}
