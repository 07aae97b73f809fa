namespace Cloudpeak.Engine.Input;

// What went from the stage and came back unseen within a frame, what changed meanwhile, and what was reordered among its
// siblings, judged as the frame ends.
public static partial class TapPolicy
{
    /// <summary>Notes a node that is about to leave its parent, for the stage, another parent or none.</summary>
    internal static void NoteLeavingParent(Node node)
    {
        NoteUncovering(node);
        // Taken out, as a pooled panel is put away, it is another thing when it comes back.
        Returns.Hidden.Remove(node);
        Returns.CameBack.Remove(node);
    }

    /// <summary>Notes a node, shown in a frame drawn, that is made inactive and goes from the stage.</summary>
    internal static void NoteHidden(Node node)
    {
        Returns.CameBack.Remove(node);
        if (node.HasBeenDrawn)
            Returns.Hidden.Add(node);
    }

    /// <summary>
    /// Whether a node that comes back onto the stage was never seen to go: it was made inactive and active again before a frame
    /// was drawn without it, in the parent and place where it was, and nothing in it has changed since it went. It stays as it
    /// was seen, its arrival and the frames that showed it. One that changes in anything (new words, a picture, a place, a
    /// fade) before the frame ends comes anew from then, as it came back (<see cref="NoteLooksChanged"/>): a notice reopened
    /// with the next message is a new notice. Asked as the node comes back, it notes how it came, for that change.
    /// </summary>
    internal static bool ComesBackUnseen(Node node)
    {
        if (Returns.Hidden.Count == 0 || !Returns.Hidden.Remove(node))
            return false;
        Returns.CameBack[node] = ArrivalNow;
        return true;
    }

    /// <summary>
    /// Notes that a node may look otherwise, in its place, its looks or its content: what holds it, gone since the last frame
    /// ended, is changed, and comes anew if it comes back, or has come back (<see cref="ComesBackUnseen"/>).
    /// </summary>
    internal static void NoteLooksChanged(Node node)
    {
        if (Returns.Hidden.Count == 0 && Returns.CameBack.Count == 0)
            return;
        // What is on the stage lies only within what is on it too, and what is off it within what is off it.
        bool live = node.ActiveInHierarchy;
        if ((live ? Returns.CameBack.Count : Returns.Hidden.Count) == 0)
            return;
        for (var up = node; up is not null; up = up.Parent)
        {
            if (!live)
                Returns.Hidden.Remove(up);
            else if (Returns.CameBack.Remove(up, out var came))
                up.ComeIntoSight(came);
        }
    }

    /// <summary>
    /// Notes that a node moved among its siblings, from one place to another. What it changes is judged as the frame ends,
    /// against the order last drawn (<see cref="SettleReorders"/>): siblings that keep bringing themselves to the front, every
    /// frame, are drawn the same each time, and none comes into sight anew.
    /// </summary>
    internal static void NoteReordered(Node node, int from, int to)
    {
        if (from != to)
            NoteLooksChanged(node);
        if (from == to || node.Parent is not { } parent || !node.ActiveInHierarchy || !node.HasBeenDrawn)
            return;
        if (!Returns.Reordered.TryGetValue(parent, out var reordering))
        {
            List<Node> drawn = [.. parent.ChildSpan];
            drawn.RemoveAt(to);
            drawn.Insert(from, node);
            Returns.Reordered[parent] = reordering = new([.. drawn], []);
        }
        reordering.Moved[node] = ArrivalNow;
    }

    /// <summary>
    /// Judges the reorders since the frame last drawn, as a frame ends or a press begins: where a node now lies over a sibling
    /// that it overlaps and that lay over it, it comes into sight, as its move came. Apart, neither covered the other; and what
    /// the finger holds down stays what it holds, as a building picked up comes in front of the rest.
    /// </summary>
    static void SettleReorders()
    {
        if (Returns.Reordered.Count == 0)
            return;
        // What is laid out as the boxes are read, or comes into sight, may move nodes again: those wait for the next frame.
        var settling = Returns.Reordered.ToArray();
        Returns.Reordered.Clear();
        foreach (var (parent, (drawn, movers)) in settling)
        {
            if (!parent.ActiveInHierarchy)
                continue;
            Dictionary<Node, int> now = [];
            var children = parent.ChildSpan;
            for (int i = 0; i < children.Length; i++)
                now[children[i]] = i;
            Dictionary<Node, Rect> extents = [];
            Rect Extent(Node node) =>
                extents.TryGetValue(node, out var extent) ? extent : extents[node] = BlockingExtent(node, default);
            HashSet<Node> risen = [];
            foreach (var (mover, arrival) in movers)
            {
                if (!now.TryGetValue(mover, out int at) || !mover.ActiveInHierarchy || !mover.HasBeenDrawn || Extent(mover).IsEmpty)
                    continue;
                int was = Array.IndexOf(drawn, mover);
                if (was < 0)
                    continue;
                for (int otherWas = 0; otherWas < drawn.Length; otherWas++)
                {
                    var other = drawn[otherWas];
                    if (other == mover || !now.TryGetValue(other, out int otherAt) || !other.Active || (was < otherWas) == (at < otherAt) ||
                        Extent(other).IsEmpty)
                        continue;
                    var over = at > otherAt ? mover : other;
                    if (!risen.Contains(over) && Extent(other).Overlaps(Extent(mover)) && !Pointer.Holds(over))
                    {
                        risen.Add(over);
                        over.ComeIntoSight(arrival);
                    }
                }
            }
        }
    }
}
