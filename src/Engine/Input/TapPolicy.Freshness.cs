namespace Cloudpeak.Engine.Input;

// What is too new for a press: what came by itself, was uncovered, or came under a run of taps, and has not yet shown long
// enough where the press lands for the player to have seen it there.
public static partial class TapPolicy
{
    /// <summary>
    /// Whether a node that arrived so is still too new for a press that began at a moment. Only what takes taps is judged so:
    /// a sheet or a picture that came with it holds a press as whatever it is, unless the press asks what lay there before
    /// (<see cref="Regard.Beneath"/>).
    /// </summary>
    static bool IsFresh(Node node, in Sighting press)
    {
        // New to a finger that drums on, until the run pauses (or, to a deliberate pace, until it has shown long enough).
        if (HeldByTheRun(node, press) && (press.Regard == Regard.Answerable || node.Arrival.Kind == ArrivalKind.UnderARun))
            return true;

        // Uncovered by itself where the press lands, a moment ago.
        if (press.Regard == Regard.Answerable && TakesTapsItself(node) && UncoveredJustNow(node, press))
            return true;

        // Came by itself, and has not shown where the press lands for a reaction's time.
        return node.Arrival.Kind == ArrivalKind.ByItself && press.Regard switch
        {
            Regard.Answerable => TakesTaps(node) && !node.IsWithin(Role.Passing) && !press.SawThere(node),
            Regard.Beneath => node.DrawnFrom >= press.NewcomerFrom && ShownTooLately(node.DrawnFrom, press.At),
            _ => false,
        };
    }

    /// <summary>
    /// Whether all that has come onto the stage since the player had seen so many frames came by itself: no press has ended
    /// since, whose answer it may be, and nothing that stopped the pointer, anywhere, has gone since.
    /// </summary>
    static bool AllCameByItself(long seen) => Pointer.LastEndedAt < seen && Stage.BlockerGoneFrom <= seen;

    /// <summary>Whether the player taps the node itself, as its maker said: a control, or an area tapped as one.</summary>
    public static bool TakesTaps(Node node) => node.Role is Role.Control or Role.TapArea;

    /// <summary>Whether the node takes taps for itself: not lines that go on at a tap anywhere, nor what passes to be caught.</summary>
    static bool TakesTapsItself(Node node) => TakesTaps(node) && node is not PointerArea { GoesOn: true } && !node.IsWithin(Role.Passing);

    /// <summary>
    /// Whether something drawn over the node, where the press lands, stopped covering it by itself so lately that the player
    /// had not yet seen the node there for <see cref="ReactionTime"/> as the press began, or began before it was uncovered: as a
    /// button under a notice that timed out, or under a pop-up that went behind another; or under one that slid away from
    /// over it, by a tween or by the game's code, and still lay over the spot in the last frame drawn <see cref="ReactionTime"/>
    /// before. What the player dragged away or his tap moved he uncovered himself. Neither what lies within the cover nor
    /// what holds it is uncovered so; and lines that go on take the tap, as a tap anywhere reads on.
    /// </summary>
    static bool UncoveredJustNow(Node node, in Sighting press)
    {
        for (int i = Covers.Lifted.Count - 1; i >= 0; i--)
        {
            var cover = Covers.Lifted[i];
            if (node.DrawnFrom <= cover.Frame && cover.Covered(press.Spot) && cover.LayOver(node) &&
                ShownTooLately(cover.Frame + 1, press.At))
                return true;
        }
        if (Moves.Moved.Count == 0)
            return false;
        long seen = SeenInTimeFor(press.At);
        if (node.DrawnFrom > seen)
            return false;
        foreach (var cover in Moves.MovedOffSince(seen, press.Spot))
        {
            if (DrawnOver(cover, node))
                return true;
        }
        return false;
    }

    /// <summary>Whether one node is drawn over another, neither holding the other: at the parent they share, its branch is later.</summary>
    static bool DrawnOver(Node over, Node under)
    {
        var (high, low) = (over.Lineage().Reverse().ToArray(), under.Lineage().Reverse().ToArray());
        if (high[0] != low[0])
            return false;
        int fork = 0;
        while (fork < high.Length && fork < low.Length && high[fork] == low[fork])
            fork++;
        return fork < high.Length && fork < low.Length && high[fork].SiblingIndex > low[fork].SiblingIndex;
    }
}
