namespace Cloudpeak.Look;

/// <summary>What the chat strip weighs at each of its lanes: the head-up displays, and the scenes that the player holds under it.</summary>
public sealed partial class HeadUpCover
{
    /// <summary>
    /// What the chat strip, which the main screen lays over the scenes and moves to keep clear, costs at a place: the harm
    /// that it does to the head-up displays as the screen's sight sees them (<see cref="ReadableText.Sight"/>), their texts,
    /// then their controls, with what a guide shows the player to tap next in a scene that he holds under the strip and its
    /// finger and ring (<see cref="Guided"/>),
    /// then those that a scrim dims, then their frames, all but its own, which stay where they are; then, as what it lies on
    /// as well, how many faces, and then names, plates and bars, of the scenes drawn under it it lies on, each as the screen
    /// shows it within its scene's view (<see cref="SceneUnder"/>); then whether it strays from its home, its usual foot on the
    /// floor over the bar, where it strays nowhere only while that is clear (<see cref="Placement.HomeCost(Cost, bool)"/>). A name that
    /// the player can drag clear weighs less than a button that he cannot; and of a view that the game set, which keeps clear
    /// of the strip by itself, none. Of lanes alike the nearest to its foot is first among its candidates.
    /// </summary>
    public static Func<Rect, Cost> ChatStripCosts(Node strip)
    {
        var scenes = ScenesUnder(strip);
        var parts = scenes.SelectMany(PartsShown).ToList();
        var clearance = Clearance.AlongHeadUp(strip, next: Guided(scenes), lesser: []);
        float usual = Stage.Bounds.Bottom + Placement.Floor(Stage.Bounds);
        return box => Placement.HomeCost(clearance.CostOf(box) with { Lesser = SceneUnder(box, parts) },
            atHome: Math.Abs(box.Bottom - usual) < Placement.Touch);
    }

    /// <summary>
    /// How many of a scene's parts a box lies on: first the faces, which it hides the people of, as a guide's finger must not
    /// (a face outweighs any number of the rest); then, as a share less than one, the names, plates and bars, each counted once.
    /// </summary>
    static float SceneUnder(Rect box, List<(Rect Box, bool Face)> parts)
    {
        float faces = 0, others = 0, all = 1;
        foreach (var (part, face) in parts)
        {
            all += face ? 0 : 1;
            if (Placement.LiesOn(box, [part]))
                (faces, others) = face ? (faces + 1, others) : (faces, others + 1);
        }
        return faces + others / all;
    }

    /// <summary>
    /// The names, plates and bars of a scene (<see cref="Clearance.OfScene"/>), and the heads of the people who stand in it,
    /// as an NPC's, each as the screen shows it within the scene's view, and whether it is a face.
    /// </summary>
    static IEnumerable<(Rect Box, bool Face)> PartsShown(ScrollViewNevigation scene)
    {
        var view = scene.scrollRect.WorldBounds;
        IEnumerable<(Rect Box, bool Face)> parts =
        [
            .. Clearance.OfScene(scene, least: Spoil.Frame).SelectMany(tier => tier.Boxes).Select(box => (box, false)),
            .. scene.content.Descendants(activeOnly: true).OfType<IShowsFace>().Select(person => (person.Face ?? default, true)),
        ];
        return parts.Select(part => part with { Box = part.Box.Intersect(view) }).Where(part => !part.Box.IsEmpty);
    }

    /// <summary>
    /// What the guides that show point the player at within the <paramref name="scenes"/> that he holds under the strip, each
    /// as the screen shows it within its scene's view, with their fingers and rings where they stand: what he must see and tap
    /// next. What a guide points at elsewhere, in a view that the game set or on a display, keeps clear of the strip where it
    /// stands, as the view does.
    /// </summary>
    static List<Rect> Guided(List<ScrollViewNevigation> scenes)
    {
        List<Rect> guided = [];
        if (scenes.Count == 0)
            return guided;
        foreach (var finger in Guides.Showing())
        {
            if (finger.PointsAt is not { } target || scenes.FirstOrDefault(scene => target.IsWithin(scene.content)) is not { } scene)
                continue;
            if (target.WorldBounds.Intersect(scene.scrollRect.WorldBounds) is { IsEmpty: false } shown)
                guided.AddRange([shown, .. finger.Footprint]);
        }
        return guided;
    }

    /// <summary>
    /// The scenes that scroll under the head-up display, drawn before a piece of it, that the player holds where he dragged
    /// them (<see cref="ScrollViewNevigation.HeldByThePlayer"/>): a view that the game sets keeps its labels clear of the piece
    /// by itself, where the piece stands, and a piece that moved for it would move what it chose.
    /// </summary>
    static List<ScrollViewNevigation> ScenesUnder(Node piece)
    {
        var held = Stage.Root.Descendants(activeOnly: true).OfType<ScrollViewNevigation>()
            .Where(scene => scene.HeldByThePlayer && !IsPart(scene.scrollRect)).ToList();
        if (held.Count == 0)
            return held;
        var drawn = DrawOrder.After(Stage.Root).TakeWhile(node => node != piece).ToHashSet();
        return [.. held.Where(scene => drawn.Contains(scene.scrollRect))];
    }
}
