namespace Cloudpeak.Look;

/// <summary>What the chat strip weighs at each of its lanes: the head-up displays, and the scenes at rest under it.</summary>
public sealed partial class HeadUpCover
{
    /// <summary>
    /// What the chat strip, which the main screen lays over the scenes and moves to keep clear, costs at a place: the harm
    /// that it does to the head-up displays as the screen's sight sees them (<see cref="ReadableText.Sight"/>), their texts,
    /// then their controls, with what a guide shows the player to tap next in a scene under the strip and its finger and ring
    /// (<see cref="Guided"/>), then those that a scrim dims, then their frames, all but its own, which stay where they are;
    /// then, as what it lies on as well, how many faces, and then names, plates and bars, of the scenes at rest under it
    /// (<see cref="ScenesUnder"/>) it lies on, each as the screen shows it within its scene's view (<see cref="SceneUnder"/>); then whether it strays from its home, its
    /// usual foot over the bar, where it strays nowhere only while that is clear (<see cref="Placement.HomeCost(Cost, bool)"/>).
    /// A name that the player can drag clear weighs less than a button that he cannot. Of lanes alike the nearest to its foot
    /// is first among its candidates.
    /// </summary>
    public static Func<Rect, Cost> ChatStripCosts(Node strip)
    {
        var scenes = ScenesUnder(strip);
        var stands = strip.WorldBounds;
        var parts = scenes.SelectMany(scene => PartsShown(scene, stands)).ToList();
        float usual = Stage.Bounds.Bottom + Placement.ChatStrip.UsualFoot;
        var clearance = Clearance.AlongHeadUp(strip, next: Guided(scenes), lesser: []);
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
    /// The names, faces, plates and bars of a scene that the strip weighs, each as the screen shows it within the scene's view,
    /// and whether it is a face: the names read as its sight reads a text (<see cref="Clearance.OfScene"/>), and the heads of
    /// the people who stand in the scene, as an NPC's. A view that the game set keeps its names and its people clear of the
    /// strip where it <paramref name="stands"/> by itself, with the plates that the names are written on, and a strip that
    /// moved for them would move what it chose: those are the view's. But no pan weighs a bar or a plate that holds no words,
    /// nor what the strip's step to another lane would bring it onto, so those of such a view are the strip's as in a view
    /// that the player holds.
    /// </summary>
    static IEnumerable<(Rect Box, bool Face)> PartsShown(ScrollViewNevigation scene, Rect stands)
    {
        var view = scene.scrollRect.WorldBounds;
        bool set = scene.StandsAsSet;
        IEnumerable<(Rect Box, bool Face)> read =
        [
            .. Labels(scene.scrollRect).Select(label => (label.Text.Inflate(-Placement.SightRim), false)),
            .. scene.content.Descendants(activeOnly: true).OfType<IShowsFace>().Select(person => (person.Face ?? default, true)),
        ];
        read = read.Select(part => part with { Box = part.Box.Intersect(view) }).Where(part => !part.Box.IsEmpty);
        if (set)
            read = read.Where(part => !Placement.LiesOn(stands, [part.Box]));
        var plates = scene.Plates().Where(plate => !set || !SceneTexts(plate).Any())
            .Select(plate => (plate.WorldBounds.Intersect(view), false)).Where(part => !part.Item1.IsEmpty);
        return [.. read, .. plates];
    }

    /// <summary>
    /// What the guides that show point the player at within the <paramref name="scenes"/> under the strip, each as the screen
    /// shows it within its scene's view, with their fingers and rings where they stand: what he must see and tap next. What a
    /// guide points at on a display keeps clear of the strip where it stands, as the display does.
    /// </summary>
    static List<Rect> Guided(List<ScrollViewNevigation> scenes)
    {
        List<Rect> guided = [];
        if (scenes.Count == 0)
            return guided;
        foreach (var finger in Stage.Root.Descendants(activeOnly: true).OfType<GuideFinger>().Where(Visibility.Shows))
        {
            if (finger.PointsAt is not { } target || scenes.FirstOrDefault(scene => target.IsWithin(scene.content)) is not { } scene)
                continue;
            if (target.WorldBounds.Intersect(scene.scrollRect.WorldBounds) is { IsEmpty: false } shown)
                guided.AddRange([shown, .. finger.Footprint]);
        }
        return guided;
    }

    /// <summary>
    /// The scenes that scroll under the head-up display, drawn before a piece of it, that stand at rest: where the player
    /// holds them (<see cref="ScrollViewNevigation.HeldByThePlayer"/>) or where the game set them
    /// (<see cref="ScrollViewNevigation.StandsAsSet"/>), as after a pan or as a scene opens; a name or bar left under the piece
    /// is covered alike whoever set the view. Not a scene on its way to where a pan takes it, which the piece weighs once it
    /// gets there.
    /// </summary>
    static List<ScrollViewNevigation> ScenesUnder(Node piece)
    {
        var resting = Stage.Root.Descendants(activeOnly: true).OfType<ScrollViewNevigation>()
            .Where(scene => (scene.HeldByThePlayer || scene.StandsAsSet) && !IsPart(scene.scrollRect)).ToList();
        if (resting.Count == 0)
            return resting;
        var drawn = DrawOrder.After(Stage.Root).TakeWhile(node => node != piece).ToHashSet();
        return [.. resting.Where(scene => drawn.Contains(scene.scrollRect))];
    }
}
