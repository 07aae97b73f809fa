namespace Cloudpeak.Framework;

/// <summary>
/// How a pan spares what stands around the item that it goes to: the candidate pans, and what each costs
/// (<see cref="Cost"/>), chosen by the one placement service.
/// </summary>
public sealed partial class ScrollViewNevigation
{
    /// <summary>How far, as a share of the clear part, a pan may leave an item off its middle to spare the labels around it.</summary>
    const float Leeway = 0.25f;

    /// <summary>
    /// Moves a shift that keeps a box in the clear part to the pan that does least harm around it, of rooms in turn, each
    /// a tier of the one placement service: the pans that keep the box clear and no more than a quarter of the clear part
    /// off, for sparing a label is not worth pushing the box to the frame; then, while the best so far leaves a picture under
    /// the frame's buttons, those of all that keep the box a gap in from the frame, that cut no more labels and hide fewer
    /// pictures, or as many with less shown past the scene's edges or less of them hidden; and then of all that let the box
    /// come to the very edge of the clear part, that cut no more labels, show no more past the scene's edges and hide fewer
    /// pictures. A picture kept from under a button is worth the room beyond the quarter, and the ground beyond the scene's
    /// edge that it shows, as on the land where a realm stands at the picture's edge under the side buttons; but the gap off
    /// the frame is worth only a picture brought clear, and not ground shown past the edge for it. Within a room the pans are
    /// tried from the nearest; on an axis where the shift lies outside the room, the box cannot come wholly clear and the
    /// shift stays. Of all the pans, only those count that lose the fewest of what the box itself shows, however its
    /// neighbours fare; of those, the ones that lose the fewest of the labels around it, under a piece of the frame or cut by
    /// the view's edge, for such a name cannot be read; and of those, the ones that lose the fewest of the ways out of the
    /// scene around it under a button (<see cref="Placement.Lost"/>, <see cref="WayOut"/>), as the land's gate and portals,
    /// for the player looks for those, though a picture that runs past the view's edge is not lost, nor a name beside the
    /// frame where it is read; the other pictures the cost weighs after the names it cuts. A box wider or
    /// taller than the clear part, as a row of encounters across the land, may stand across that part beside the frame on
    /// either side to come from under the side buttons, whole on the screen where it fits. A box framed to stand beside the
    /// side columns may in a last room stand out to the screen's edges, at the height of the clear part, where every view
    /// that keeps it clear loses a name around it, while the frame shows.
    /// </summary>
    Vector2 SparingNeighbours(Node? item, Rect box, Vector2 shift, Vector2 fewest, Vector2 most, Vector2 over) =>
        Spare(item, box, shift, fewest, most, over)?.Pan.At ?? shift;

    /// <summary>
    /// The pan that <see cref="SparingNeighbours"/> moves a shift to, with the surroundings of the room that it was found in,
    /// and what it costs among them.
    /// </summary>
    (Pan Pan, Cost Cost)? Spare(Node? item, Rect box, Vector2 shift, Vector2 fewest, Vector2 most, Vector2 over)
    {
        var (size, whole) = (ClearView.Size * Leeway, scrollRect.WorldBounds);
        var (_, _, edgeFewest, edgeMost) = Keeping(box, ClearView, breathing: false, across: whole);
        List<Tier<Pan>> tiers =
        [
            new(Pans(Vector2.Max(fewest, shift - size), Vector2.Min(most, shift + size))),
            new(Pans(fewest, most), Keeps: Terms.Harm, Gains: Terms.Lesser | Terms.Strays | Terms.LesserCovered),
            new(Pans(edgeFewest, edgeMost), Keeps: Terms.Harm | Terms.Strays, Gains: Terms.Lesser),
        ];
        // A box framed to stand beside the side columns, as a row of encounters, may do so, out to the screen's edges at the
        // height of the clear part, where every view that keeps it clear loses a name around it under a piece of the frame
        // or past the view's edge, and that loses less: between the columns' buttons what it shows is still read. Not while
        // the frame is hidden, as in building mode, where nothing marks the columns.
        if (item is null && besideTheColumns && FrameShows && tiers[^1].Candidates.Min(pan => pan.Around?.Losses(pan.At) ?? default).Labels > 0)
        {
            var aside = new Rect(whole.Left, ClearView.Bottom, whole.Width, ClearView.Height);
            var (_, _, asideFewest, asideMost) = Keeping(box, aside, breathing: false, across: whole);
            tiers.Add(new(Pans(asideFewest, asideMost), Gains: Terms.None));
        }
        // The widest room holds the pans of the others too, so what its pans lose at least no pan can beat: the search widens
        // while the best so far loses more than that, and no pan that does is worth weighing further.
        var floor = tiers[^1].Candidates.Min(pan => pan.Around?.Losses(pan.At) ?? default);
        var best = Placement.Best(tiers, pan => pan.Around is not { } around ? Cost.Nothing : around.CostAt(pan.At, floor),
            widens: cost => cost.Lost > floor || cost.Lesser > 0, least: new Cost(default, Lost: floor));
        return best;

        // Where nothing around can come under the frame, the shift stays.
        IEnumerable<Pan> Pans(Vector2 fewest, Vector2 most)
        {
            var room = new Room(Along(shift.X, fewest.X, most.X), Along(shift.Y, fewest.Y, most.Y));
            var around = new Surroundings(this, item, box, room);
            return around.IsEmpty ? [new Pan(shift, null)] : around.Pans(shift, over, room).Select(at => new Pan(at, around));
        }

        static (float Fewest, float Most) Along(float shift, float fewest, float most) =>
            shift >= fewest && shift <= most ? (fewest, most) : (shift, shift);
    }

    /// <summary>
    /// Every pan of a shift across with a shift down, the nearest to <paramref name="shift"/> first and those as near in
    /// the order of the shifts, as a stable sort by distance gives them: a room holds some hundred thousand, so they are
    /// sorted as numbers, not through a comparison called for each pair.
    /// </summary>
    internal static Vector2[] NearestFirst(List<float> xs, List<float> ys, Vector2 shift)
    {
        var order = new ulong[xs.Count * ys.Count];
        for (int i = 0; i < order.Length; i++)
        {
            // A distance is never negative, so its bits order as it does; the pan's index keeps those alike in turn.
            float distance = Vector2.DistanceSquared(At(i), shift);
            order[i] = (ulong)BitConverter.SingleToUInt32Bits(distance) << 32 | (uint)i;
        }
        Array.Sort(order);
        var pans = new Vector2[order.Length];
        for (int i = 0; i < pans.Length; i++)
            pans[i] = At((int)(uint)order[i]);
        return pans;

        Vector2 At(int index) => new(xs[index / ys.Count], ys[index % ys.Count]);
    }

    /// <summary>
    /// Whether a view that the game set could be clearer, by the pans' own search and cost: the pan that the search from where
    /// the view stands (<see cref="Spare"/>) takes around what it was set to show, as the shift to it, where that is clearer
    /// than the view (<see cref="Clearer"/>); none where it is not, or the view was not set. The game looks again so once a
    /// view it set has settled (<see cref="LookAgain"/>), and the gallery holds a view that the game set to it.
    /// </summary>
    public Vector2? ClearerView()
    {
        if (SetFor is not { } shown)
            return null;
        var (lowest, highest, fewest, most) = Keeping(shown, ClearView);
        var (overFewest, overMost) = OverThePicture(fewest, most);
        var over = Vector2.Clamp(Within(Vector2.Zero, overFewest, overMost), lowest, highest);
        // Where the view stands is weighed among the same surroundings as the pan that the search found.
        if (Spare(Sighted, shown, Vector2.Zero, fewest, most, over) is not var ((at, around), cost) || around is null)
            return null;
        return IsClearer(cost, than: around.CostAt(Vector2.Zero) ?? Cost.Nothing) ? at : null;
    }

    /// <summary>
    /// Whether one view is clearer than another by the terms of <see cref="Clearer"/>, in their order: the one rule by which a
    /// view that the game set moves on, and the gallery holds a set view.
    /// </summary>
    public static bool IsClearer(Cost view, Cost than) => view.CompareTo(than, Clearer) < 0;

    /// <summary>
    /// The terms of a view's cost, in their order, by which one view is clearer than another however far apart they lie: what
    /// it loses, how badly it cuts the labels, and how many pictures it hides.
    /// </summary>
    public const Terms Clearer = Terms.Lost | Terms.Harm | Terms.Lesser;

    /// <summary>
    /// What a view of the scene moved by a shift from where it stands costs, as a pan weighs it around what the game set the
    /// view to show (<see cref="Cost"/>), for any shift that the edges allow; none while the view does not stand as set.
    /// </summary>
    public Func<Vector2, Cost>? ViewCosts()
    {
        if (SetFor is not { } shown)
            return null;
        var (lowest, highest, _, _) = Keeping(shown, ClearView);
        var around = new Surroundings(this, Sighted, shown, new Room((lowest.X, highest.X), (lowest.Y, highest.Y)));
        return by => around.IsEmpty ? Cost.Nothing : around.CostAt(by) ?? Cost.Nothing;
    }

    /// <summary>
    /// What a view of the scene moved by a shift between <paramref name="fewest"/> and <paramref name="most"/> loses of an
    /// item and of the labels and ways out around it (<see cref="ViewLosses"/>), as a pan counts them.
    /// </summary>
    internal Func<Vector2, ViewLosses> LostAround(Node? item, Rect extent, Vector2 fewest, Vector2 most) =>
        new Surroundings(this, item, extent, new Room((fewest.X, most.X), (fewest.Y, most.Y))).Losses;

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
        new(labels, pictures, labelPieces, picturePieces, view, keptClear, edgeLoses: !NamesRunOn, besideLoses: besideTheClear);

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

    /// <summary>A candidate pan, and what stands around the box for it to spare; none where nothing does.</summary>
    readonly record struct Pan(Vector2 At, Surroundings? Around);

    /// <summary>The shifts that a room allows, across and down.</summary>
    readonly record struct Room((float Fewest, float Most) Across, (float Fewest, float Most) Down);

    /// <summary>
    /// How far a view of <paramref name="whole"/> would show past the edges of the scene's picture, <paramref name="scene"/>,
    /// were the scene moved by <paramref name="by"/>: along each axis where the picture can fill the view, and none where
    /// the view need not stay over the picture.
    /// </summary>
    public float PastThePicture(Rect whole, Rect scene, Vector2 by)
    {
        var back = BackOverThePicture(whole, scene.Moved(by));
        return Math.Abs(back.X) + Math.Abs(back.Y);
    }

    /// <summary>
    /// How far the scene's picture, <paramref name="scene"/>, would move to lie over all of a view of <paramref name="whole"/>
    /// again, on each axis: none along an axis where the picture already does, or is smaller than the view and cannot, and
    /// none at all where the view need not stay over the picture. A picture at least as large as the view passes only one of
    /// its edges along an axis, so the sizes of the two shifts add up to how far the view shows past them.
    /// </summary>
    public Vector2 BackOverThePicture(Rect whole, Rect scene) => !StaysOverThePicture ? Vector2.Zero : new(
        scene.Width < whole.Width ? 0 : Back(scene.Left, scene.Right, whole.Left, whole.Right),
        scene.Height < whole.Height ? 0 : Back(scene.Bottom, scene.Top, whole.Bottom, whole.Top));

    static float Back(float low, float high, float viewLow, float viewHigh) =>
        low > viewLow ? viewLow - low : high < viewHigh ? viewHigh - high : 0;

    /// <summary>
    /// The scene's labels that show, less those of the item that a pan goes to, each with how much its text counts by how
    /// near it stands to what the item shows, <paramref name="extent"/>: what a pan weighs its views by, and the gallery
    /// holds a view that the game set to.
    /// </summary>
    public List<(SceneLabel Label, float Weight)> LabelsAround(Node? item, Rect extent) =>
        [.. Labels().Where(label => item is null || !label.Node.IsWithin(item))
            .Select(label => (label.Box, Placement.Nearness(label.Box.Text, extent)))];

    /// <summary>
    /// The scene's labels that show, each as a view reads it (<see cref="SceneLabel"/>), a rim in from its ink: where it
    /// belongs to a thing that stands in the scene, in sight down the view as far as the middle of that thing's pictures, so
    /// that a name lies under a bar while its picture shows above it, and goes off the screen with it.
    /// </summary>
    public IEnumerable<(Label Node, SceneLabel Box)> Labels()
    {
        var filling = ReadableText.Filling();
        var things = new Dictionary<PointerArea, Rect>();
        foreach (var picture in Pictures())
        {
            var (thing, box) = (picture.FindInParents<PointerArea>()!, picture.WorldBounds.Inflate(-Placement.PictureRim));
            if (!box.IsEmpty)
                things[thing] = things.TryGetValue(thing, out var all) ? all.Union(box) : box;
        }
        foreach (var label in content.Descendants(activeOnly: true).OfType<Label>()
            .Where(label => label.Text.Length > 0 && Visibility.Shows(label)))
        {
            var text = Placement.InkOf(ReadableText.Area(label, filling));
            if (text.IsEmpty)
                continue;
            var seen = label.FindInParents<PointerArea>() is { } thing && things.TryGetValue(thing, out var pictures)
                ? text.Union(new Rect(new Vector2(text.X, pictures.Center.Y), new Vector2(text.Width, 0))) : text;
            yield return (label, new SceneLabel(text, seen));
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

    /// <summary>
    /// The labels and pictures around a box that a pan may bring under the frame, and what a pan costs them. A label is cut
    /// while it lies in the view but not wholly in its clear part, and twice over where the view's edge cuts it or a
    /// button lies on it, since beside the frame's buttons it may still be read: that is the harm. A picture is hidden while a button lies across what the
    /// view shows of it, its clear rim aside: how many are is the lesser count, how much of them, in steps, what it covers.
    /// How far the view shows past the scene's edges strays, which is worth a picture brought clear but not one merely less
    /// hidden; and what of the pictures lies outside the clear part is out of sight, in steps that a small move does not tip.
    /// The nearer a label or picture stands to the box, the more it counts, so that a far one gives way to one beside the
    /// box; what lies within the bars' height is as off the view, and what lies within the item does not count.
    /// </summary>
    sealed class Surroundings
    {
        readonly ScrollViewNevigation navigation;
        readonly Rect view, clear, whole, scene;
        readonly List<(SceneLabel Label, float Weight)> labels;
        readonly List<(Rect Box, float Weight)> pictures;

        /// <summary>
        /// The texts of the labels that a pan can bring into the view, whose edges lead to pans of their own; a name that
        /// comes into sight only with its picture, under a bar, is weighed in the pans that the rest lead to.
        /// </summary>
        readonly List<Rect> texts;

        /// <summary>The pictures of the ways out of the scene among those around the box (<see cref="WayOut"/>).</summary>
        readonly List<Rect> ways;

        readonly List<Rect> covers;
        readonly PanCosts costs;

        /// <summary>The labels and pictures that lie within the box itself.</summary>
        readonly List<SceneLabel> ownLabels;

        readonly List<Rect> ownPictures;

        public Surroundings(ScrollViewNevigation navigation, Node? item, Rect extent, Room room)
        {
            this.navigation = navigation;
            (view, clear) = (navigation.scrollRect.WorldBounds.Deflate(navigation.Barred), navigation.ClearView);
            (whole, scene) = (navigation.scrollRect.WorldBounds, navigation.content.WorldBounds);

            // What any of the pans can bring into the view.
            var (fewest, most) = (new Vector2(room.Across.Fewest, room.Down.Fewest), new Vector2(room.Across.Most, room.Down.Most));
            var reach = new Rect(view.Min - most, view.Size + most - fewest);
            labels = [.. navigation.LabelsAround(item, extent).Where(label => label.Label.Seen.Overlaps(reach))];
            texts = [.. labels.Select(label => label.Label.Text).Where(text => text.Overlaps(reach))];
            var around = navigation.Pictures().Where(picture => item is null || !picture.IsWithin(item))
                .Select(picture => (Box: picture.WorldBounds.Inflate(-Placement.PictureRim), Leads: WayOut.Leads(picture)))
                .Where(picture => !picture.Box.IsEmpty && picture.Box.Overlaps(reach)).ToList();
            pictures = [.. around.Select(picture => (picture.Box, Placement.Nearness(picture.Box, extent)))];
            ways = [.. around.Where(picture => picture.Leads).Select(picture => picture.Box)];
            covers = navigation.CoversOf(view);
            costs = new PanCosts(labels, pictures, covers, view, clear);
            var within = extent.Inflate(Placement.Touch);
            ownLabels = [.. labels.Select(label => label.Label)
                .Where(label => label.Text.Overlaps(reach) && Placement.Holds(within, label.Text))];
            ownPictures = [.. pictures.Select(picture => picture.Box).Where(box => Placement.Holds(within, box))];
        }

        /// <summary>What a pan loses of the box and of what stands around it.</summary>
        public ViewLosses Losses(Vector2 by) => Lost(by) is var (labels, ways) ? new(OwnLost(by), labels, ways) : default;

        /// <summary>
        /// How many of the labels and pictures that the box itself shows a pan loses under a cover or past the view's edge
        /// (<see cref="Placement.Lost"/>).
        /// </summary>
        int OwnLost(Vector2 by) => (ownUnder ??= navigation.Losses(ownLabels, ownPictures, covers, covers, view, clear)).Lost(by)
            is var (labels, pictures) ? labels + pictures : 0;

        /// <summary>
        /// How many of the labels and of the ways out around the box a pan loses: a label under any piece of the head-up display,
        /// its bars' edges too, or cut by the view's edge, and the picture of a way out under a button (<see cref="Placement.Lost"/>).
        /// </summary>
        (int Labels, int Pictures) Lost(Vector2 by) => (aroundUnder ??= navigation.Losses(
            labels.Select(label => label.Label), ways, navigation.PiecesOver(view), navigation.ButtonsOver(view), view, clear)).Lost(by);

        UnderPieceCounts? ownUnder, aroundUnder;

        public bool IsEmpty => texts.Count == 0 && pictures.Count == 0;

        /// <summary>
        /// The pans within a room, the nearest to the shift first: the shift itself, those at which an edge of a label or
        /// picture meets an edge of the clear part, of the view or of a cover, or the picture's edge the view's, and the pan
        /// nearest that keeps the view over the picture.
        /// </summary>
        public IEnumerable<Vector2> Pans(Vector2 shift, Vector2 over, Room room)
        {
            var boxes = texts.Concat(pictures.Select(picture => picture.Box)).ToList();
            var xs = Meetings(shift.X, room.Across, boxes.SelectMany(box =>
                new[] { clear.Left - box.Left, clear.Right - box.Right, view.Left - box.Right, view.Right - box.Left })
                .Concat(boxes.SelectMany(box => covers.SelectMany(cover => new[] { cover.Left - box.Right, cover.Right - box.Left })))
                .Concat([whole.Left - scene.Left, whole.Right - scene.Right, over.X]));
            var ys = Meetings(shift.Y, room.Down, boxes.SelectMany(box =>
                new[] { clear.Bottom - box.Bottom, clear.Top - box.Top, view.Bottom - box.Top, view.Top - box.Bottom })
                .Concat(boxes.SelectMany(box => covers.SelectMany(cover => new[] { cover.Bottom - box.Top, cover.Top - box.Bottom })))
                .Concat([whole.Bottom - scene.Bottom, whole.Top - scene.Top, over.Y]));
            return NearestFirst(xs, ys, shift);

            static List<float> Meetings(float shift, (float Fewest, float Most) room, IEnumerable<float> meetings) =>
                [shift, .. meetings.Where(at => at >= room.Fewest && at <= room.Most).Distinct()];
        }

        /// <summary>
        /// What a view moved by <paramref name="by"/> costs (<see cref="Cost"/>): what it loses, then how badly it cuts the
        /// labels, how many pictures it hides and how much of them, how far it shows past the scene's edges and how much of the
        /// pictures it puts out of sight. None where it loses more than <paramref name="floor"/>, the least that a view of the
        /// room can lose, for it can never be the best.
        /// </summary>
        public Cost? CostAt(Vector2 by, ViewLosses? floor = null)
        {
            var lost = Losses(by);
            if (lost > floor)
                return null;
            var (cut, hidden, covered, spilt) = costs.At(by);
            return new Cost(Harm.OfLabels(cut), hidden, Past(by), (int)(covered / Placement.CoverStep), (int)(spilt / Placement.SpillStep), lost);
        }

        /// <summary>
        /// How far the view would show past the edges of the scene's picture, where the picture can fill it: a label spared, or
        /// a picture brought clear of the buttons, is worth that, but no nearness is.
        /// </summary>
        float Past(Vector2 by) => MathF.Round(navigation.PastThePicture(whole, scene, by));
    }
}
