namespace Cloudpeak.Look;

// What the sight's one walk reads of the nodes that hold what it meets: whether they show, and what they cut.
public static partial class ReadableText
{
    internal sealed partial class Sight
    {
        /// <summary>
        /// What one walk of the stage reads of the nodes that hold what it meets, once for each: whether each shows with all
        /// that holds it (<see cref="Visibility.Shows"/>), and the boxes of those that cut what they hold to their boxes, the
        /// nearest first, as <see cref="Shown"/> meets them. The stage does not change while it walks.
        /// </summary>
        sealed class Ancestry
        {
            readonly Dictionary<Node, bool> shows = [], within = [], leftOut = [];
            readonly Dictionary<Node, Cut?> cuts = [];

            /// <summary>A box that cuts what lies within it, and the next one out.</summary>
            sealed record Cut(Rect Box, Cut? Out);

            public bool Shows(Node node)
            {
                if (!shows.TryGetValue(node, out bool all))
                    shows[node] = all = node.Alpha > 0 && (node.Parent is not { } up || Shows(up));
                return all;
            }

            /// <summary>Whether a node or any that holds it plays a role (<see cref="Node.IsWithin(Role)"/>).</summary>
            public bool IsWithin(Node node, Role role)
            {
                if (!within.TryGetValue(node, out bool part))
                    within[node] = part = node.Role == role || (node.Parent is { } up && IsWithin(up, role));
                return part;
            }

            /// <summary>
            /// Whether a reader leaves out a node, as it or any that holds it is what that reader leaves out
            /// (<see cref="PassingOver.Reads"/>); one walk reads for one reader.
            /// </summary>
            public bool LeftOut(Node node, Reader reader)
            {
                if (PassingOver.LeavesNothingOut(reader))
                    return false;
                if (!leftOut.TryGetValue(node, out bool left))
                    leftOut[node] = left = PassingOver.LeavesOut(reader, node) || (node.Parent is { } up && LeftOut(up, reader));
                return left;
            }

            /// <summary>The part of an area within a node that the nodes holding it leave to be seen (<see cref="Shown"/>).</summary>
            public Rect Shown(Node node, Rect area)
            {
                for (var cut = CutsOver(node); cut is not null; cut = cut.Out)
                    area = area.Intersect(cut.Box);
                return area;
            }

            /// <summary>Adds a piece where it shows.</summary>
            public void Add(List<(Node, Rect)> into, Node node, Rect box)
            {
                if (Shown(node, box) is { IsEmpty: false } shown)
                    into.Add((node, shown));
            }

            /// <summary>The cuts of the nodes that hold a node, the nearest first.</summary>
            Cut? CutsOver(Node node)
            {
                if (node.Parent is not { } up)
                    return null;
                if (!cuts.TryGetValue(up, out var over))
                {
                    var beyond = CutsOver(up);
                    cuts[up] = over = Visibility.CutsToItsBox(up) ? new Cut(up.WorldBounds, beyond) : beyond;
                }
                return over;
            }
        }
    }
}
