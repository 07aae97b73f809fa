namespace Cloudpeak.Look;

/// <summary>What the chat strip weighs at each of its lanes: the head-up displays, and the scenes at rest under it.</summary>
public sealed partial class HeadUpCover
{
    /// <summary>
    /// What the chat strip, which the main screen lays over the scenes and moves to keep clear, costs at a place: the harm
    /// that it does to the head-up displays as the screen's sight sees them (<see cref="ReadableText.Sight"/>), their texts,
    /// then their controls, with what a guide shows the player to tap next in a scene under the strip and its finger and ring
    /// (<see cref="Guided"/>), then those that a scrim dims, then their frames, all but its own, which stay where they are;
    /// then, as what it lies on as well, the things of the scenes at rest under it (<see cref="ScenesUnder"/>) whose names,
    /// faces, plates and bars it lies on, each as the screen shows it within its scene's view: how many things, a building or
    /// a person, and then how many of their parts, so that a field's name, badge and bar under one lane weigh less than a
    /// person's face and another building's button under the next; then whether it strays from its home, its usual foot over
    /// the bar, where it strays nowhere only while that is clear (<see cref="Placement.HomeCost(Cost, bool)"/>). A name that
    /// the player can drag clear weighs less than a button that he cannot. Of lanes alike the nearest to its foot is first
    /// among its candidates.
    /// </summary>
    public static Func<Rect, Cost> ChatStripCosts(Node strip)
    {
        var scenes = ScenesUnder(strip);
        var stands = strip.WorldBounds;
        var parts = scenes.SelectMany(scene => PartsShown(scene, stands)).ToList();
        float usual = Stage.Bounds.Bottom + Placement.ChatStrip.UsualFoot;
        var clearance = Clearance.AlongHeadUp(strip, next: Guided(scenes), lesser: []);
        return box => Placement.HomeCost(clearance.CostOf(box) with { Lesser = ThingsUnder(box, parts) },
            atHome: Math.Abs(box.Bottom - usual) < Placement.Touch);
    }

    /// <summary>
    /// How many things a box lies on the parts of, and then, as a share less than one, how many of those parts: a thing whose
    /// parts it lies on outweighs any number of parts.
    /// </summary>
    static float ThingsUnder(Rect box, List<(Rect Box, Node Thing)> parts)
    {
        var under = parts.Where(part => Placement.LiesOn(box, [part.Box])).ToList();
        return under.Select(part => part.Thing).Distinct().Count() + under.Count / (parts.Count + 1f);
    }

    /// <summary>
    /// The names, faces, plates and bars of a scene that the strip weighs, each as the screen shows it within the scene's view,
    /// read as its sight reads a text (<see cref="Clearance.OfScene"/>), with the thing that it is a part of: the outermost
    /// view or tapped area within the scene that holds it, as a building or a person, or the part itself where none does. The
    /// heads of the people who stand in the scene, as an NPC's, are read as its names are. A view that the game set keeps
    /// its names and its people clear of the strip where it <paramref name="stands"/> by itself, with the plates that the
    /// names are written on, and a strip that moved for them would move what it chose: those are the view's. But no pan
    /// weighs a bar or a plate that holds no words, nor what the strip's step to another lane would bring it onto, so those
    /// of such a view are the strip's as in a view that the player holds.
    /// </summary>
    static IEnumerable<(Rect Box, Node Thing)> PartsShown(ScrollViewNevigation scene, Rect stands)
    {
        var view = scene.scrollRect.WorldBounds;
        bool set = scene.StandsAsSet;
        IEnumerable<(Node Part, Rect Box)> read =
        [
            .. Labels(scene.scrollRect).Select(label => ((Node)label.Label, label.Text.Inflate(-Placement.SightRim))),
            .. scene.content.Descendants(activeOnly: true).Where(node => node is IShowsFace { Face: not null })
                .Select(person => (person, ((IShowsFace)person).Face!.Value)),
        ];
        if (set)
            read = read.Where(part => !Placement.LiesOn(stands, [part.Box.Intersect(view)]));
        var plates = scene.Plates().Where(plate => !set || !SceneTexts(plate).Any()).Select(plate => (plate, plate.WorldBounds));
        foreach (var (part, box) in read.Concat(plates))
        {
            if (box.Intersect(view) is { IsEmpty: false } shown)
                yield return (shown, ThingOf(part));
        }

        Node ThingOf(Node part) =>
            part.Lineage().TakeWhile(up => up != scene.content).LastOrDefault(up => up is EntityBase or PointerArea) ?? part;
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
