namespace Cloudpeak.Engine.Input;

// What stopped covering what lay under it: covers lifted or gone from under the finger, and what moved or faded, noted as
// it changes so that a press can ask what the player saw there.
public static partial class TapPolicy
{
    /// <summary>
    /// Notes, as something that has been drawn is about to stop covering what lies under it (it goes, fades out, goes behind
    /// its siblings or into another parent), where it stopped the pointer and where it lay among the rest: what it lay over
    /// comes into sight in the next frame shown, and takes no press until the player could have seen it there. What the player
    /// uncovered himself is his answer.
    /// </summary>
    internal static void NoteUncovering(Node cover)
    {
        if (!cover.ActiveInHierarchy || !cover.HasBeenDrawn || !ChangesByItself || LiftedThisFrame(cover))
            return;
        List<Rect> covered = [];
        Blocking(cover, covered);
        if (covered.Count == 0)
            return;
        var lineage = cover.Lineage().Reverse().ToArray();
        // The siblings on the side of the cover that holds fewer, which say which lay below it once it has gone.
        var (side, sideIsBelow) = (Array.Empty<Node>(), true);
        if (cover.Parent is { } parent)
        {
            var siblings = parent.ChildSpan;
            int index = siblings.IndexOf(cover);
            sideIsBelow = index <= siblings.Length - 1 - index;
            side = (sideIsBelow ? siblings[..index] : siblings[(index + 1)..]).ToArray();
        }
        Covers.Lift(new([.. covered], lineage, side, sideIsBelow, Stage.FramesEnded), Stage.FramesEnded);
    }

    /// <summary>
    /// Whether a cover has already been noted as lifted in the frame being run: as the frame drawn showed it, which is all it
    /// lay over for the player. Shown and hidden again before the frame ends, it covered nothing more, however often.
    /// </summary>
    static bool LiftedThisFrame(Node cover)
    {
        for (int i = Covers.Lifted.Count - 1; i >= 0 && Covers.Lifted[i].Frame == Stage.FramesEnded; i--)
        {
            if (Covers.Lifted[i].Lineage[^1] == cover)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Adds the world's boxes of all that stops the pointer and has been drawn within a node; nothing within what lets the
    /// pointer through stops it.
    /// </summary>
    static void Blocking(Node node, List<Rect> boxes)
    {
        if (node.IgnoresPointer)
            return;
        if (node.BlocksPointer && node.HasBeenDrawn && DrawnBox(node) is { IsEmpty: false } bounds)
            boxes.Add(bounds);
        foreach (var child in node.ChildSpan)
        {
            if (child.Active)
                Blocking(child, boxes);
        }
    }

    /// <summary>The world's box around all that stops the pointer and has been drawn within a node, added to one.</summary>
    static Rect BlockingExtent(Node node, Rect extent)
    {
        if (node.IgnoresPointer)
            return extent;
        if (node.BlocksPointer && node.HasBeenDrawn && DrawnBox(node) is { IsEmpty: false } bounds)
            extent = extent.IsEmpty ? bounds : extent.Union(bounds);
        foreach (var child in node.ChildSpan)
        {
            if (child.Active)
                extent = BlockingExtent(child, extent);
        }
        return extent;
    }

    /// <summary>
    /// The world's box of a node as it was last placed, and drawn: what has changed around it since, as a sibling taken away
    /// before it, is not placed anew for this, which would lay out a long list again for each of its rows that goes. What has
    /// not been placed yet is.
    /// </summary>
    static Rect DrawnBox(Node node)
    {
        if (node.PlacedBounds.IsEmpty)
            return node.WorldBounds;
        var matrix = node.LocalMatrix;
        for (var up = node.Parent; up is not null; up = up.Parent)
            matrix *= up.LocalMatrix;
        return node.PlacedBounds.Transform(matrix);
    }

    /// <summary>
    /// Notes something that stopped the pointer, had been drawn and has gone from the stage: if it lay under the spot of the
    /// last press, where it was drawn, what lay under it there is uncovered, and was not what a finger drumming on that spot
    /// was aimed at. Where it was drawn, not where its going would lay it out: a button that hides as the row that holds it
    /// changes was under the finger that tapped it. Before any press there is no such spot.
    /// </summary>
    internal static void NoteGone(Node blocker)
    {
        var uncovered = new TapMemory.GoneSpot(Pace.LastPressSpot, Stage.FramesEnded, Pace.Presses, Now);
        if (Pace.Presses == 0 || Covers.IsLastGone(uncovered) || !DrawnBox(blocker).Contains(Pace.LastPressSpot))
            return;
        Covers.Go(uncovered);
    }

    /// <summary>
    /// Notes, as a node that has been drawn is about to move or fade, how the frames up to the last one ended drew it: a press
    /// in the next moment asks where the player saw it. A move <paramref name="byLayout"/> is brought up to date as late as a
    /// frame is drawn, or a press asks what lies where: it shows in the frame of the tick that called for it, which did not
    /// draw the node where it was.
    /// </summary>
    internal static void NoteMoving(Node node, bool byLayout = false)
    {
        long frame = byLayout ? Stage.FrameCount - 1 : Stage.FramesEnded;
        if (Answer.Steering > 0 || !node.ActiveInHierarchy || node.DrawnFrom > frame)
            return;
        // Of the frames since the last one shown, only the next one shown will be asked about, which the first note answers.
        if (Moves.Moved.TryGetValue(node, out long noted) && noted >= Math.Min(frame, Showings.LastShown))
            return;
        Moves.Add(new(node, frame, node.LocalMatrix, node.Alpha, ChangesByItself));
    }
}
