namespace Cloudpeak.Framework;

/// <summary>
/// The scene around what a pan goes to, as the view stands (<see cref="PanView"/>), for the placement service to find where
/// the pan stops: its labels and pictures, and the pieces of the head-up display over it.
/// </summary>
public sealed partial class ScrollViewNevigation
{
    /// <summary>
    /// The view as a pan weighs it, as it stands now: its geometry, the pieces of the head-up display over it, and, where
    /// <paramref name="surroundings"/> are asked for, the labels and pictures of the scene.
    /// </summary>
    public PanView Seen(bool surroundings = true) => Seen(surroundings, ReadsPlates);

    /// <summary>
    /// The view as a pan weighs it, its labels named with their plates where <paramref name="plates"/> are read
    /// (<see cref="Labels(bool)"/>).
    /// </summary>
    PanView Seen(bool surroundings, bool plates)
    {
        var (whole, view, margin) = (scrollRect.WorldBounds, OpenView, content.Margin);
        return new PanView
        {
            Whole = whole,
            View = view,
            Clear = ClearView,
            Scene = content.WorldBounds,
            Extent = content.Size * content.Scale + new Vector2(margin.Horizontal, margin.Vertical),
            Position = scrollRect.NormalizedPosition,
            NamesRunOn = NamesRunOn,
            StaysOverThePicture = StaysOverThePicture,
            FrameShows = surroundings && FrameShows,
            Labels = surroundings ? [.. Labels(plates).Select(label => ((Node)label.Node, label.Box))] : [],
            Pictures = surroundings
                ? [.. Pictures().Select(picture => ((Node)picture, picture.WorldBounds.Inflate(-Placement.PictureRim), WayOut.Leads(picture)))]
                : [],
            Covers = surroundings ? CoversOf(view) : [],
            Passing = surroundings ? PassingCovers(view) : [],
            Pieces = surroundings ? PiecesOver(view) : [],
            Buttons = surroundings ? ButtonsOver(view) : [],
        };
    }

    /// <summary>
    /// The scene's labels that show, less those of the item that a pan goes to, each with how much its text counts by how
    /// near it stands to what the item shows, <paramref name="extent"/>: what a pan weighs its views by, and the gallery
    /// holds a view that the game set to.
    /// </summary>
    public List<(SceneLabel Label, float Weight)> LabelsAround(Node? item, Rect extent) =>
        [.. Surroundings.WeighedLabels(Labels().Select(label => ((Node)label.Node, label.Box)), item, extent)];

    /// <summary>
    /// Whether the view reads a label with the plate that it is written on: where it stands as a pan to an item set it (a
    /// task's 前往, a sight, a guide), while the frame shows. A view that the game framed, as the one that a scene opens on or
    /// that shows a building just placed, reads its labels by their words, and so does building mode, whose view follows the
    /// building in hand.
    /// </summary>
    bool ReadsPlates => FrameShows && Sighted is not null;

    /// <summary>The scene's labels that show, each as the view reads it now (<see cref="Labels(bool)"/>, <see cref="ReadsPlates"/>).</summary>
    public IEnumerable<(Label Node, SceneLabel Box)> Labels() => Labels(ReadsPlates);

    /// <summary>
    /// The scene's labels that show, each as a view reads it (<see cref="SceneLabel"/>), a rim in from its ink, named, where
    /// <paramref name="plates"/> are read, with the plate that it is written on where it has one of its own
    /// (<see cref="HeadUpCover.NameOf"/>): where it
    /// belongs to a thing that stands in the scene, in sight down the view as far as the middle of that thing's pictures, so
    /// that a name lies under a bar while its picture shows above it, and goes off the screen with it. A label belongs to the
    /// nearest thing round it that holds pictures (<see cref="ThingsOf"/>): the building tapped as one that its name lies in,
    /// or the person whose name is a button of its own beside the figure.
    /// </summary>
    IEnumerable<(Label Node, SceneLabel Box)> Labels(bool plates)
    {
        var filling = ReadableText.Filling();
        var things = new Dictionary<Node, Rect>();
        foreach (var picture in Pictures())
        {
            var box = picture.WorldBounds.Inflate(-Placement.PictureRim);
            if (box.IsEmpty)
                continue;
            foreach (var thing in ThingsOf(picture))
                things[thing] = things.TryGetValue(thing, out var all) ? all.Union(box) : box;
        }
        var labels = HeadUpCover.SceneTexts(content).ToList();
        foreach (var (label, plate) in labels.Zip(plates ? HeadUpCover.Plates(labels, content) : labels.Select(_ => (Node?)null)))
        {
            var area = ReadableText.Area(label, filling);
            var text = Placement.InkOf(area);
            if (text.IsEmpty)
                continue;
            var name = Placement.InkOf(HeadUpCover.NameOf(area, plate));
            var seen = ThingsOf(label).Select(thing => things.TryGetValue(thing, out var pictures) ? pictures : default)
                .FirstOrDefault(pictures => !pictures.IsEmpty) is { IsEmpty: false } named
                ? text.Union(new Rect(new Vector2(text.X, named.Center.Y), new Vector2(text.Width, 0))) : text;
            yield return (label, new SceneLabel(text, seen, name));
        }
    }

    /// <summary>
    /// The things of the scene that a node stands within, the nearest first: each part of it tapped as one, out to the view
    /// that it is read with (<see cref="Trait.ReadAsRow"/>), which is the whole of a thing.
    /// </summary>
    IEnumerable<Node> ThingsOf(Node node)
    {
        foreach (var up in node.Lineage().TakeWhile(up => up != content))
        {
            if (up is PointerArea || up.Bears(Trait.ReadAsRow))
                yield return up;
            if (up.Bears(Trait.ReadAsRow))
                yield break;
        }
    }
}
