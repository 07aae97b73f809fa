namespace Cloudpeak.Look;

/// <summary>
/// Keeps a guide's finger and hint with the control that they point at, for both guides: the finger that follows the next
/// thing to tap, and the tutorial's focus. While the control moves, as when its page grows in or its list scrolls, they move
/// with it; once it stands still they are placed again against the screen as it then is. Each look (<see cref="Recheck"/>)
/// steps them by the one rule of staying, the finger first and then the hint off it: each moves where a place improves on
/// its own by the guide's margin (<see cref="GuideFinger.Keeping"/>), as when the screen has changed under it or a clear
/// place has opened, and else stays.
/// </summary>
/// <param name="guide">The guide that holds the finger and the hint, whose own texts and controls they never keep off.</param>
/// <param name="gapOf">How far the hint stands off the centre of a target with this box.</param>
public sealed class GuideFollower(Node guide, GuideFinger finger, Node hint, Func<Rect, float> gapOf)
{
    readonly Node hint = hint.Bearing(Trait.Hint);

    /// <summary>Where the guide was placed last: for which target, and with its hint at which size.</summary>
    (Rect Target, Vector2 Hint)? placed;

    /// <summary>Where the target stood in the frame before.</summary>
    Rect? seen;

    Recheck recheck;

    /// <summary>Forgets the guide's place and the target's, so that the next frame places the guide afresh.</summary>
    public void Forget() => (placed, seen) = (null, null);

    /// <summary>
    /// Each frame that the guide shows: follows the target (<see cref="Follow(Node)"/>); then, where a look is due, steps the
    /// finger and the hint from where they now stand (<see cref="LookAgain"/>). A look made before they were carried along
    /// with a target that moved would place them for where it stands and then carry them on by its step again.
    /// </summary>
    public void Follow(Node target, float deltaTime)
    {
        bool due = recheck.IsDue(deltaTime) && placed is not null;
        Follow(target);
        if (due && GuideFinger.IsFinite(target.WorldBounds))
            LookAgain(target);
    }

    /// <summary>
    /// Moves the finger and the hint by as far as the target has moved since the frame before, or, when the target stands
    /// still where they were not yet placed for it, places them. A target not at numbers, as a control scaled to nothing,
    /// gives nothing to follow: the guide stays where it stands, rather than be carried nowhere.
    /// </summary>
    public void Follow(Node target)
    {
        var (box, size) = (target.WorldBounds, hint.Size);
        if (!GuideFinger.IsFinite(box))
            return;
        if ((box, size) == placed)
            return;
        var last = seen;
        seen = box;
        if (last is { } before && before != box && placed is not null)
        {
            var by = box.Center - before.Center;
            finger.WorldPosition += by;
            hint.WorldPosition += by;
            return;
        }
        placed = (box, size);
        Place(target);
    }

    /// <summary>
    /// The finger and ring keep off every text and face and then the other controls, as the guide reads them
    /// (<see cref="Clearance.AboutGuide"/>),
    /// and the hint, on the side of the target that has more room, off what it keeps clear of (<see cref="KeptClear"/>), and
    /// then off the controls (<see cref="HintPlaces"/>).
    /// </summary>
    void Place(Node target)
    {
        var sight = ReadableText.Sight.Of(guide, Reader.Guide);
        var (texts, controls) = (ReadableText.OnScreen(sight, dimmed: false), sight.Pointable.ToList());
        finger.PointAt(target, Clearance.AboutGuide(sight, target));
        if (hint.Active)
            hint.WorldPosition = HintPlaces.Best(PointOf(target), hint.WorldBounds.Size, KeptClear(texts, sight), controls).Place;
    }

    /// <summary>
    /// Steps the finger and then the hint, each from where it stands, by the one rule of staying: the finger's place is
    /// costed as its search costs it (<see cref="GuideFinger.LooksAgain"/>), the hint's as it is placed, against the finger
    /// where that now stands; each moves to the best of its places where that improves on its own by the guide's margin.
    /// </summary>
    void LookAgain(Node target)
    {
        var sight = ReadableText.Sight.Of(guide, Reader.Guide);
        var controls = sight.Pointable.ToList();
        finger.LooksAgain(target, Clearance.AboutGuide(sight, target));
        if (!hint.Active)
            return;
        var (size, keptClear) = (hint.WorldBounds.Size, KeptClear(ReadableText.OnScreen(sight, dimmed: false), sight));
        var here = HintPlaces.CostAt(hint.WorldPosition, size, keptClear, controls);
        var next = Placement.Next<Vector2>(
            here, () => HintPlaces.Best(PointOf(target), size, keptClear, controls), GuideFinger.Keeping);
        if (next is { } better)
            hint.WorldPosition = better.Place;
    }

    /// <summary>The point that the hint stands beside, and how far off it.</summary>
    (Vector2 Point, float Gap) PointOf(Node target)
    {
        var box = target.WorldBounds;
        return (box.Center, gapOf(box));
    }

    /// <summary>
    /// What the finger of a guide, pointing at <paramref name="target"/>, is placed among as the screen stands now, in the
    /// order of what it spoils (<see cref="Clearance.AboutGuide"/>); the same as it is placed, as it looks again, and as its
    /// place is judged (<see cref="GuideFinger.Needless"/>).
    /// </summary>
    public static (Spoil Spoil, IReadOnlyList<Rect> Boxes)[] Surroundings(Node guide, Node target) =>
        Clearance.AboutGuide(ReadableText.Sight.Of(guide, Reader.Guide), target);

    /// <summary>
    /// What the hint keeps clear of as of a text: the texts, the finger and ring at any moment of their motion
    /// (<see cref="GuideFinger.Footprint"/>) and the pieces of a screen's head-up display; the same as it is placed and as it
    /// is judged again.
    /// </summary>
    List<Rect> KeptClear(List<Rect> texts, ReadableText.Sight sight) => [.. texts, .. finger.Footprint, .. sight.HeadUpPointable];
}
