namespace Cloudpeak.Engine.Input;

sealed partial class TapMemory
{
    /// <summary>What stopped the pointer and went from over what lay under it, in the last moment.</summary>
    public sealed class CoverLog
    {
        /// <summary>How many of the spots where what stopped the pointer went away from under the finger are remembered.</summary>
        const int GoneKept = 32;

        /// <summary>
        /// How many of the covers lifted by themselves in earlier frames are remembered, beyond those of the frame being run:
        /// each is forgotten once it has shown uncovered for <see cref="TapPolicy.ReactionTime"/>, so this bounds a window that
        /// shows no frame while covers go. The covers that go in one frame are all kept, as a list's rows taken away with a
        /// notice that timed out over a button.
        /// </summary>
        const int LiftedKept = 32;

        /// <summary>What stopped the pointer and stopped covering what lay under it by itself, the oldest first.</summary>
        public readonly List<LiftedCover> Lifted = [];

        /// <summary>The spots of presses from under which what stopped the pointer went away, the oldest first.</summary>
        public readonly List<GoneSpot> Gone = [];

        /// <summary>Notes a cover lifted in the frame being run.</summary>
        public void Lift(LiftedCover cover, long frameBeingRun)
        {
            if (Lifted.Count >= LiftedKept && Lifted[0].Frame < frameBeingRun)
                Lifted.RemoveAt(0);
            Lifted.Add(cover);
        }

        /// <summary>Whether this going is the one noted last.</summary>
        public bool IsLastGone(GoneSpot uncovered) => Gone is [.., var last] && last == uncovered;

        public void Go(GoneSpot uncovered)
        {
            if (Gone.Count == GoneKept)
                Gone.RemoveAt(0);
            Gone.Add(uncovered);
        }
    }

    /// <summary>How the nodes that moved or faded in the last moment were drawn before.</summary>
    public sealed class MoveLog
    {
        /// <summary>The placings, the oldest first.</summary>
        public readonly Queue<Placing> Placings = new();

        /// <summary>The nodes among <see cref="Placings"/>, and the last frame up to which each was noted as drawn.</summary>
        public readonly Dictionary<Node, long> Moved = [];

        /// <summary>How many moves have been noted so far.</summary>
        public long Noted { get; private set; }

        /// <summary>The last answer of <see cref="MovedOffSince"/>: for which frame, spot and count of moves noted, and what it found.</summary>
        (long Frame, Vector2 Spot, long Moves, Node[] Covers)? movedOff;

        public void Add(Placing placing)
        {
            Moved[placing.Node] = placing.UntilFrame;
            Placings.Enqueue(placing);
            Noted++;
        }

        /// <summary>Forgets how nodes were drawn before a frame that no press will ask about again.</summary>
        public void Forget(long before)
        {
            while (Placings.TryPeek(out var oldest) && oldest.UntilFrame < before)
            {
                Placings.Dequeue();
                if (Moved[oldest.Node] == oldest.UntilFrame)
                    Moved.Remove(oldest.Node);
            }
        }

        /// <summary>The first move of a node after a frame, if it has moved since, as far as moves are remembered.</summary>
        Placing? PlacingFor(Node node, long frame)
        {
            if (Moved.TryGetValue(node, out long noted) && noted >= frame)
            {
                foreach (var placing in Placings)
                {
                    if (placing.Node == node && placing.UntilFrame >= frame)
                        return placing;
                }
            }
            return null;
        }

        /// <summary>How a frame drew a node, by itself: as it was drawn until it moved after that frame, or as it is.</summary>
        (Matrix3x2 Local, float Alpha) PlacedIn(Node node, long frame) =>
            PlacingFor(node, frame) is { } placing ? (placing.Local, placing.Alpha) : (node.LocalMatrix, node.Alpha);

        /// <summary>How a frame drew a node in the world: where, and how opaque, with all that holds it.</summary>
        public (Matrix3x2 World, float Opacity) DrawnIn(Node node, long frame)
        {
            var (matrix, opacity) = (Matrix3x2.Identity, 1f);
            foreach (var up in node.Lineage())
            {
                var (local, alpha) = PlacedIn(up, frame);
                (matrix, opacity) = (matrix * local, opacity * alpha);
            }
            return (matrix, opacity);
        }

        /// <summary>
        /// The nodes that moved by themselves after a frame and, as that frame drew them, stopped the pointer at a spot with
        /// something within them; remembered for the spot and frame last asked about, which every node that a press passes
        /// asks.
        /// </summary>
        public Node[] MovedOffSince(long frame, Vector2 spot)
        {
            if (movedOff is { } last && last.Frame == frame && last.Spot == spot && last.Moves == Noted)
                return last.Covers;
            List<Node> covers = [];
            // Walked over a copy: what is remembered must not change under the walk, should reading the stage note a move.
            foreach (var (node, noted) in Moved.ToArray())
            {
                if (noted >= frame && node.ActiveInHierarchy && PlacingFor(node, frame) is { ByItself: true } &&
                    DrawnIn(node, frame) is var (world, opacity) && StoppedIn(node, world, opacity))
                    covers.Add(node);
            }
            movedOff = (frame, spot, Noted, [.. covers]);
            return movedOff.Value.Covers;

            bool StoppedIn(Node node, Matrix3x2 world, float opacity)
            {
                if (node.IgnoresPointer || opacity < TapPolicy.Faintest || node.DrawnFrom > frame || !Matrix3x2.Invert(world, out var inverse))
                    return false;
                bool inside = !node.PlacedBounds.IsEmpty && node.PlacedBounds.Contains(Vector2.Transform(spot, inverse));
                if (inside && node.BlocksPointer)
                    return true;
                if (!inside && (node.Clips || node.Mask is not null))
                    return false;
                foreach (var child in node.ChildSpan)
                {
                    if (child.Active && PlacedIn(child, frame) is var (local, alpha) && StoppedIn(child, local * world, opacity * alpha))
                        return true;
                }
                return false;
            }
        }
    }

    /// <summary>What went from the stage and came back, or was reordered, within the frame being run.</summary>
    public sealed class ReturnLog
    {
        /// <summary>The nodes made inactive, after a frame had shown them, since the last frame ended.</summary>
        public readonly HashSet<Node> Hidden = [];

        /// <summary>Those of them that came back unseen since, and how they came back: as that, should they change before the frame ends.</summary>
        public readonly Dictionary<Node, TapPolicy.Arrival> CameBack = [];

        /// <summary>The parents whose children were reordered since the frame last drawn: how they were drawn, and how each moved.</summary>
        public readonly Dictionary<Node, Reordering> Reordered = [];
    }

    /// <summary>
    /// The spot of a press from under which something that stopped the pointer went away, the frame after which it was not
    /// drawn, after how many presses, and when.
    /// </summary>
    public readonly record struct GoneSpot(Vector2 Spot, long Frame, long AfterPresses, double At);

    /// <summary>
    /// Where a cover stopped the pointer (the world's boxes of all in it that did), the nodes from the root down to it, the
    /// siblings on one side of it (those it lay over, or those that lay over it, whichever were fewer), and the last frame
    /// that drew it covering.
    /// </summary>
    public readonly record struct LiftedCover(Rect[] Boxes, Node[] Lineage, Node[] Side, bool SideIsBelow, long Frame)
    {
        public bool Covered(Vector2 spot) => Array.Exists(Boxes, box => box.Contains(spot));

        /// <summary>
        /// Whether the cover was drawn over a node that is on the stage, neither within it nor holding it. Where the cover, or
        /// what holds it, is still among its siblings, their places say; a cover taken away lay over the siblings below it as
        /// it went, however the rest have moved up since.
        /// </summary>
        public bool LayOver(Node node)
        {
            var under = node.Lineage().Reverse().ToArray();
            if (Lineage.Length == 0 || under[0] != Lineage[0])
                return false;
            int fork = 0;
            while (fork < under.Length && fork < Lineage.Length && under[fork] == Lineage[fork])
                fork++;
            if (fork == under.Length || fork == Lineage.Length)
                return false;
            var (covering, beneath) = (Lineage[fork], under[fork]);
            return covering.Parent == Lineage[fork - 1]
                ? covering.SiblingIndex > beneath.SiblingIndex
                : fork == Lineage.Length - 1 && Array.IndexOf(Side, beneath) >= 0 == SideIsBelow;
        }
    }

    /// <summary>The children of a parent in the order last drawn, and how the move of each that moved since came.</summary>
    public readonly record struct Reordering(Node[] Drawn, Dictionary<Node, TapPolicy.Arrival> Moved);

    /// <summary>How a node was drawn, by itself, in the frames up to one, and whether it moved then by itself.</summary>
    public readonly record struct Placing(Node Node, long UntilFrame, Matrix3x2 Local, float Alpha, bool ByItself);
}
