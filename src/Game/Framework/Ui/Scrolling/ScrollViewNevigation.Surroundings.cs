namespace Cloudpeak.Framework;

/// <summary>
/// The scene around what a pan goes to, as the view stands (<see cref="PanView"/>), for the placement service to find where
/// the pan stops; and what the game and the gallery ask of that service about the view the game set.
/// </summary>
public sealed partial class ScrollViewNevigation
{
    /// <summary>
    /// The view as a pan weighs it, as it stands now: its geometry, the pieces of the head-up display over it, and, where
    /// <paramref name="surroundings"/> are asked for, the labels and pictures of the scene.
    /// </summary>
    public PanView Seen(bool surroundings = true)
    {
        var (whole, margin) = (scrollRect.WorldBounds, content.Margin);
        var view = whole.Deflate(Barred);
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
            Labels = surroundings ? [.. Labels().Select(label => ((Node)label.Node, label.Box))] : [],
            Pictures = surroundings
                ? [.. Pictures().Select(picture => ((Node)picture, picture.WorldBounds.Inflate(-Placement.PictureRim), WayOut.Leads(picture)))]
                : [],
            Covers = surroundings ? CoversOf(view) : [],
            Pieces = surroundings ? PiecesOver(view) : [],
            Buttons = surroundings ? ButtonsOver(view) : [],
        };
    }

    /// <summary>
    /// Whether a view that the game set could be clearer, by the pans' own search and cost: the pan that the search from where
    /// the view stands takes around what it was set to show, as the shift to it, where that is clearer than the view
    /// (<see cref="Placement.IsClearer"/>); none where it is not, or the view was not set. The game looks again so once a
    /// view it set has settled (<see cref="LookAgain"/>), and the gallery holds a view that the game set to it.
    /// </summary>
    public Vector2? ClearerView() =>
        SetFor is { } shown ? Placement.ClearerShift(Seen(), Sighted, shown, besideTheColumns) : null;

    /// <summary>
    /// What a view of the scene moved by a shift from where it stands costs, as a pan weighs it around what the game set the
    /// view to show (<see cref="Cost"/>), for any shift that the edges allow; none while the view does not stand as set.
    /// </summary>
    public Func<Vector2, Cost>? ViewCosts() => SetFor is { } shown ? Placement.ViewCosts(Seen(), Sighted, shown) : null;

    /// <summary>
    /// What a view of the scene moved by a shift between <paramref name="fewest"/> and <paramref name="most"/> loses of an
    /// item and of the labels and ways out around it (<see cref="ViewLosses"/>), as a pan counts them.
    /// </summary>
    internal Func<Vector2, ViewLosses> LostAround(Node? item, Rect extent, Vector2 fewest, Vector2 most) =>
        Placement.LostAround(Seen(), item, extent, fewest, most);

    /// <summary>
    /// What a view of the scene moved by a shift loses of some labels and pictures (<see cref="Placement.Lost"/>): the one
    /// count by which a pan chooses its view around what it goes to, and a map comes to rest clear of the pieces over it
    /// (<see cref="HeadUpCover.Rest"/>). A label is lost where a piece lies on it beside the part of the view that a frame
    /// keeps clear (<paramref name="keptClear"/>; none where no frame pads the view, and the pieces may stand anywhere over
    /// it), or where the view's edge cuts it, unless the scene's names run on (<see cref="NamesRunOn"/>);
    /// <paramref name="besideTheClear"/>, wherever it lies on the view beside the part kept clear, and nowhere else.
    /// </summary>
    internal UnderPieceCounts Losses(
        IEnumerable<SceneLabel> labels, IEnumerable<Rect> pictures, IEnumerable<Rect> labelPieces, IEnumerable<Rect> picturePieces,
        Rect view, Rect keptClear, bool besideTheClear = false) =>
        PanView.Losses(NamesRunOn, labels, pictures, labelPieces, picturePieces, view, keptClear, besideTheClear);

    /// <summary>
    /// Whether a view of the scene moved by a shift cuts a label, in world space, by the stricter count of the pans' losses
    /// (<see cref="Losses"/>): where it lies on the view beside the part kept clear at all, under a piece or not, as a pan's
    /// harm counts it cut (<see cref="Placement.Cuts"/>). The gallery holds a view that the game set past the picture's edge
    /// to it, since a pan may leave the ground beyond the edge in sight to keep such a label whole.
    /// </summary>
    public Func<Vector2, bool> Cuts(Rect label, Rect view, Rect keptClear)
    {
        var counts = Losses([SceneLabel.Bare(label)], [], [], [], view, keptClear, besideTheClear: true);
        return by => counts.Lost(by).Labels > 0;
    }

    /// <summary>
    /// How far the scene's picture would move to lie over all of a view of <paramref name="whole"/> again, on each axis
    /// (<see cref="PanView.BackOver"/>).
    /// </summary>
    public Vector2 BackOverThePicture(Rect whole, Rect scene) => PanView.BackOver(StaysOverThePicture, whole, scene);

    /// <summary>
    /// Where the game set the view, the shifts, one across and one up or down, that would bring it back over the scene's
    /// picture and lose nothing by it: the view shows the picture, not the ground beyond its edges, unless coming back would
    /// leave what it was set to show outside the part of the view that the frame leaves clear or under the head-up pieces,
    /// lay those pieces on a label that they leave whole now or across more of a map's levels, or be less clear as a pan
    /// weighs a view (<see cref="ViewCosts"/>, <see cref="Placement.IsClearer"/>): lose more around it, cut more labels or
    /// lay the main screen's buttons across more pictures. Along an axis where the picture is smaller than the view, it
    /// cannot fill it. None while the view does not stand as set or need not stay over the picture.
    /// </summary>
    public IEnumerable<Vector2> NeedlessPastThePicture()
    {
        if (SetFor is not { } box || !StaysOverThePicture || ViewCosts() is not { } costs)
            yield break;
        var back = BackOverThePicture(scrollRect.WorldBounds, content.WorldBounds);
        // A label under the head-up pieces is read as the scene's rest reads it, from its text.
        var texts = HeadUpCover.Labels(scrollRect).Select(label => label.Text).ToList();
        var (here, headUp) = (costs(Vector2.Zero), HeadUpCover.Over(scrollRect));
        foreach (var by in new[] { back with { Y = 0 }, back with { X = 0 } })
        {
            if (Placement.StandsAt(by, Vector2.Zero) || !Placement.Holds(ClearView, box.Moved(by), Placement.Touch) ||
                !headUp.Clear(box.Moved(by)) || Placement.IsClearer(here, than: costs(by)) ||
                headUp.Hidden(scrollRect, by).Count() > headUp.Hidden(scrollRect).Count() ||
                texts.Any(text => headUp.Covering(text) is null && headUp.Covering(text.Moved(by)) is not null))
                continue;
            yield return by;
        }
    }

    /// <summary>
    /// The scene's labels that show, less those of the item that a pan goes to, each with how much its text counts by how
    /// near it stands to what the item shows, <paramref name="extent"/>: what a pan weighs its views by, and the gallery
    /// holds a view that the game set to.
    /// </summary>
    public List<(SceneLabel Label, float Weight)> LabelsAround(Node? item, Rect extent) =>
        [.. Surroundings.WeighedLabels(Labels().Select(label => ((Node)label.Node, label.Box)), item, extent)];

    /// <summary>
    /// The scene's labels that show, each as a view reads it (<see cref="SceneLabel"/>), a rim in from its ink: where it
    /// belongs to a thing that stands in the scene, in sight down the view as far as the middle of that thing's pictures, so
    /// that a name lies under a bar while its picture shows above it, and goes off the screen with it. A label belongs to the
    /// nearest thing round it that holds pictures (<see cref="ThingsOf"/>): the building tapped as one that its name lies in,
    /// or the person whose name is a button of its own beside the figure.
    /// </summary>
    public IEnumerable<(Label Node, SceneLabel Box)> Labels()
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
        foreach (var label in HeadUpCover.SceneTexts(content))
        {
            var text = Placement.InkOf(ReadableText.Area(label, filling));
            if (text.IsEmpty)
                continue;
            var seen = ThingsOf(label).Select(thing => things.TryGetValue(thing, out var pictures) ? pictures : default)
                .FirstOrDefault(pictures => !pictures.IsEmpty) is { IsEmpty: false } named
                ? text.Union(new Rect(new Vector2(text.X, named.Center.Y), new Vector2(text.Width, 0))) : text;
            yield return (label, new SceneLabel(text, seen));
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

    /// <summary>
    /// Where the frame's buttons lie over a part of the view, as they stand now, and what else of the head-up display hides the
    /// scene there (<see cref="HeadUpCover.Hiding"/>: the chat strip, the display's own texts over the scene).
    /// </summary>
    public List<Rect> CoversOf(Rect view) => Within(Covers().Concat(HeadUpCover.Hiding(scrollRect)), view);

    /// <summary>
    /// Where the frame's buttons lie over a part of the view, as they stand now: what a picture of the scene is hidden under,
    /// and the way out that the player looks for lost under.
    /// </summary>
    public List<Rect> ButtonsOver(Rect view) => Within(Covers(), view);

    /// <summary>
    /// What of the head-up display a label of the scene is lost under in a part of the view: the covers of it
    /// (<see cref="CoversOf"/>) and every piece of the display drawn over the scene (<see cref="HeadUpCover.Over"/>), the
    /// bars' edges too.
    /// </summary>
    public List<Rect> PiecesOver(Rect view) => [.. CoversOf(view), .. HeadUpCover.Over(scrollRect).Boxes];

    /// <summary>
    /// The strips of an area, in world space, at the sides, top and foot of the part of the view that the frame leaves clear:
    /// of the view, where the frame is drawn over the scene, and what lies there cannot be read.
    /// </summary>
    public Rect[] BeyondTheClear(Rect around)
    {
        var clear = ClearView;
        return
        [
            new(around.Left, around.Bottom, clear.Left - around.Left, around.Height),
            new(clear.Right, around.Bottom, around.Right - clear.Right, around.Height),
            new(clear.Left, clear.Top, clear.Width, around.Top - clear.Top),
            new(clear.Left, around.Bottom, clear.Width, clear.Bottom - around.Bottom),
        ];
    }

    static List<Rect> Within(IEnumerable<Rect> covers, Rect view) =>
        [.. covers.Select(cover => cover.Intersect(view)).Where(cover => !cover.IsEmpty)];
}
