namespace Cloudpeak.Look;

/// <summary>A candidate pan, and what stands around the box for it to spare; none where nothing does.</summary>
readonly record struct Pan(Vector2 At, Surroundings? Surroundings);

/// <summary>The shifts that a room of candidate pans allows, across and down.</summary>
readonly record struct Room((float Fewest, float Most) Across, (float Fewest, float Most) Down)
{
    public static Room Between(Vector2 fewest, Vector2 most) => new((fewest.X, most.X), (fewest.Y, most.Y));
}

/// <summary>
/// The labels and pictures around a box that a pan may bring under the frame, and what a pan costs them. A label is cut
/// while it lies in the view but not wholly in its clear part, and twice over where the view's edge cuts it or a
/// button lies on it, since beside the frame's buttons it may still be read: that is the harm. A picture is hidden while a
/// button lies across what the view shows of it, its clear rim aside: how many are is the lesser count, how much of them, in
/// steps, what it covers. How far the view shows past the scene's edges strays, which is worth a picture brought clear but
/// not one merely less hidden; and what of the pictures lies outside the clear part is out of sight, in steps that a small
/// move does not tip. The nearer a label or picture stands to the box, the more it counts, so that a far one gives way to
/// one beside the box; what lies within the bars' height is as off the view, and what lies within the item does not count.
/// </summary>
sealed class Surroundings
{
    readonly PanView pan;
    readonly Rect view, clear, whole, scene;
    readonly List<(SceneLabel Label, float Weight)> labels;
    readonly List<(Rect Box, float Weight)> pictures;

    /// <summary>
    /// The texts of the labels that a pan can bring into the view, whose edges lead to pans of their own; a name that
    /// comes into sight only with its picture, under a bar, is weighed in the pans that the rest lead to.
    /// </summary>
    readonly List<Rect> texts;

    /// <summary>
    /// The names of those labels that are written on plates of their own, whose edges lead to the pans that bring a plate
    /// whole to the view's edge, wholly past it, or clear of what passes over the scene.
    /// </summary>
    readonly List<Rect> plates;

    /// <summary>The pictures of the ways out of the scene among those around the box.</summary>
    readonly List<Rect> ways;

    readonly IReadOnlyList<Rect> covers;
    readonly PanCosts costs;

    /// <summary>The labels and pictures that lie within the box itself.</summary>
    readonly List<SceneLabel> ownLabels;

    readonly List<Rect> ownPictures;

    UnderPieceCounts? ownUnder, aroundUnder;

    /// <param name="readsBeside">
    /// Whether a label beside the clear part is read as in it where nothing of the frame stands beside it
    /// (<see cref="Placement.ReadBesideTheColumns"/>), as a room of pans may count it (<see cref="PanRoom.ReadsBeside"/>).
    /// </param>
    public Surroundings(PanView pan, Node? item, Rect extent, Room room, bool readsBeside = false)
    {
        this.pan = pan;
        (view, clear, whole, scene) = (pan.View, pan.Clear, pan.Whole, pan.Scene);

        // What any of the pans can bring into the view.
        var (fewest, most) = (new Vector2(room.Across.Fewest, room.Down.Fewest), new Vector2(room.Across.Most, room.Down.Most));
        var reach = new Rect(view.Min - most, view.Size + most - fewest);
        labels = [.. WeighedLabels(pan.Labels, item, extent).Where(label => label.Label.Seen.Overlaps(reach))];
        texts = [.. labels.Select(label => label.Label.Text).Where(text => text.Overlaps(reach))];
        plates = [.. labels.Where(label => label.Label.Name != label.Label.Text).Select(label => label.Label.Name).Where(name => name.Overlaps(reach))];
        var around = pan.Pictures.Where(picture => item is null || !picture.Node.IsWithin(item))
            .Where(picture => !picture.Box.IsEmpty && picture.Box.Overlaps(reach)).ToList();
        pictures = [.. around.Select(picture => (picture.Box, Placement.Nearness(picture.Box, extent)))];
        ways = [.. around.Where(picture => picture.Leads).Select(picture => picture.Box)];
        covers = pan.Covers;
        costs = new PanCosts(labels, pictures, covers, view, clear, readsBeside ? Placement.ReadBesideTheColumns(pan) : null, pan.Passing);
        var within = extent.Inflate(Placement.Touch);
        ownLabels = [.. labels.Select(label => label.Label)
            .Where(label => label.Text.Overlaps(reach) && Placement.Holds(within, label.Text))];
        ownPictures = [.. pictures.Select(picture => picture.Box).Where(box => Placement.Holds(within, box))];
    }

    /// <summary>
    /// The scene's labels, less those of the item that a pan goes to, each with how much its text counts by how near it stands
    /// to what the item shows, <paramref name="extent"/>.
    /// </summary>
    public static IEnumerable<(SceneLabel Label, float Weight)> WeighedLabels(IEnumerable<(Node Node, SceneLabel Box)> labels, Node? item, Rect extent) =>
        labels.Where(label => item is null || !label.Node.IsWithin(item))
            .Select(label => (label.Box, Placement.Nearness(label.Box.Text, extent)));

    public bool IsEmpty => texts.Count == 0 && pictures.Count == 0;

    /// <summary>What a pan loses of the box and of what stands around it.</summary>
    public ViewLosses Losses(Vector2 by) => Lost(by) is var (labels, ways) ? new(OwnLost(by), labels, ways) : default;

    /// <summary>
    /// How many of the labels and pictures that the box itself shows a pan loses under a cover or past the view's edge
    /// (<see cref="Placement.Lost"/>).
    /// </summary>
    int OwnLost(Vector2 by) => (ownUnder ??= PanView.Losses(
        pan.NamesRunOn, ownLabels, ownPictures, covers, covers, view, clear, passing: pan.Passing)).Lost(by)
        is var (labels, pictures) ? labels + pictures : 0;

    /// <summary>
    /// How many of the labels and of the ways out around the box a pan loses: a label under any piece of the head-up display,
    /// its bars' edges too, or cut by the view's edge, and the picture of a way out under a button (<see cref="Placement.Lost"/>).
    /// </summary>
    (int Labels, int Pictures) Lost(Vector2 by) => (aroundUnder ??= PanView.Losses(
        pan.NamesRunOn, labels.Select(label => label.Label), ways, pan.Pieces, pan.Buttons, view, clear, passing: pan.Passing)).Lost(by);

    /// <summary>
    /// The pans within a room, the nearest to the shift first: the shift itself, those at which an edge of a label or
    /// picture meets an edge of the clear part, of the view or of a cover, or a plate's edge the view's or that of what passes
    /// over the scene (<see cref="PanView.Passing"/>), or the picture's edge the view's, and the pan nearest that keeps the view over the picture.
    /// </summary>
    public IEnumerable<Vector2> Pans(Vector2 shift, Vector2 over, Room room)
    {
        var boxes = texts.Concat(pictures.Select(picture => picture.Box)).ToList();
        var xs = Meetings(shift.X, room.Across, boxes.SelectMany(box =>
            new[] { clear.Left - box.Left, clear.Right - box.Right, view.Left - box.Right, view.Right - box.Left })
            .Concat(plates.SelectMany(plate => new[] { view.Left - plate.Left, view.Right - plate.Right, view.Left - plate.Right, view.Right - plate.Left }))
            .Concat(boxes.SelectMany(box => covers.SelectMany(cover => new[] { cover.Left - box.Right, cover.Right - box.Left })))
            .Concat(plates.SelectMany(plate => pan.Passing.SelectMany(cover => new[] { cover.Left - plate.Right, cover.Right - plate.Left })))
            .Concat([whole.Left - scene.Left, whole.Right - scene.Right, over.X]));
        var ys = Meetings(shift.Y, room.Down, boxes.SelectMany(box =>
            new[] { clear.Bottom - box.Bottom, clear.Top - box.Top, view.Bottom - box.Top, view.Top - box.Bottom })
            .Concat(plates.SelectMany(plate => new[] { view.Bottom - plate.Bottom, view.Top - plate.Top, view.Bottom - plate.Top, view.Top - plate.Bottom }))
            .Concat(boxes.SelectMany(box => covers.SelectMany(cover => new[] { cover.Bottom - box.Top, cover.Top - box.Bottom })))
            .Concat(plates.SelectMany(plate => pan.Passing.SelectMany(cover => new[] { cover.Bottom - plate.Top, cover.Top - plate.Bottom })))
            .Concat([whole.Bottom - scene.Bottom, whole.Top - scene.Top, over.Y]));
        return NearestFirst(xs, ys, shift);

        static List<float> Meetings(float shift, (float Fewest, float Most) room, IEnumerable<float> meetings) =>
            [shift, .. meetings.Where(at => at >= room.Fewest && at <= room.Most).Distinct()];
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
    float Past(Vector2 by) => MathF.Round(PanView.Past(pan.StaysOverThePicture, whole, scene, by));
}
