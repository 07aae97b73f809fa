namespace Cloudpeak.Engine.Input;

/// <summary>Finds the nodes under a point of the world, in the reverse of drawing order.</summary>
public static class HitTest
{
    /// <summary>The node that a press at this point would land on.</summary>
    public static Node? Top(Vector2 point) => Cast(point, limit: 1, seen: null).FirstOrDefault();

    /// <summary>
    /// The node that a press at this point lands on among what the player had seen as it began, as though whatever he had not
    /// were not there yet.
    /// </summary>
    internal static Node? Top(Vector2 point, TapPolicy.Sighting seen) => Cast(point, limit: 1, seen).FirstOrDefault();

    /// <summary>Every node that blocks the pointer at this point, covered or not, the topmost first.</summary>
    public static IReadOnlyList<Node> All(Vector2 point) => Cast(point, int.MaxValue, seen: null);

    /// <summary>As <see cref="All(Vector2)"/>, among what the player had seen as a press began.</summary>
    internal static List<Node> All(Vector2 point, TapPolicy.Sighting seen) => Cast(point, int.MaxValue, seen);

    /// <summary>
    /// Whether a press can land within a node as the screen shows now: nothing that holds it lets the pointer through, and it
    /// is drawn, with all that it lies in, no fainter than <see cref="TapPolicy.Faintest"/>. Whoever asks what a press may
    /// land on without casting one asks this, as the look layer does of what lies over a guide's target.
    /// </summary>
    public static bool Reaches(Node node) => !node.Lineage().Any(up => up.IgnoresPointer) && Opacity(node) >= TapPolicy.Faintest;

    /// <summary>
    /// Whether a press that lands on a node stops there, rather than going on to what lies beneath: it blocks the pointer and a
    /// press reaches it (<see cref="Reaches"/>), however little it draws.
    /// </summary>
    public static bool Stops(Node node) => node.BlocksPointer && Reaches(node);

    static List<Node> Cast(Vector2 point, int limit, TapPolicy.Sighting? seen)
    {
        var ray = new Ray(point, limit, seen, []);
        Stage.Root.EnsurePlaced();
        if (Stage.Bounds.Contains(point))
            ray.Visit(Stage.Root, point, 1);
        return ray.Hits;
    }

    /// <summary>How opaque the node is drawn, with all that it lies in.</summary>
    static float Opacity(Node node) => node.Lineage().Aggregate(1f, (opacity, up) => opacity * up.Alpha);

    readonly record struct Ray(Vector2 World, int Limit, TapPolicy.Sighting? Seen, List<Node> Hits)
    {
        /// <summary>
        /// Looks for hits within a node, as opaque as what it lies in allows: what has been drawn and nobody can see now takes
        /// no press, and lets it through to what is seen beneath. What no frame has shown yet is judged as it comes.
        /// </summary>
        public void Visit(Node node, Vector2 inParent, float opacity)
        {
            VisitLifted(node);
            opacity *= node.Alpha;
            if (opacity < TapPolicy.Faintest && node.HasBeenDrawn || Seen?.Saw(node) == false)
            {
                // What is lifted above an overlay in it stands alone, and is judged by itself.
                foreach (var within in node.Descendants(activeOnly: true))
                    VisitLifted(within);
                return;
            }
            if (node.IgnoresPointer || Hits.Count >= Limit || !Matrix3x2.Invert(node.HitMatrix, out var inverse))
                return;
            var point = Vector2.Transform(inParent, inverse);
            bool inside = !node.PlacedBounds.IsEmpty && node.PlacedBounds.Contains(point);
            if (!inside && (node.Clips || node.Mask is not null))
                return;

            node.Arrange();
            for (int i = node.ChildCount - 1; i >= 0 && Hits.Count < Limit; i--)
            {
                if (node.Children[i] is { Active: true, IsLifted: false } child)
                    Visit(child, point, opacity);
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
                Visit(lifted, parent.ToLocal(World), Opacity(parent));
            }
        }
    }
}
