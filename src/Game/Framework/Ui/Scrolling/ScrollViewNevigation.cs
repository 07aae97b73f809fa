namespace Cloudpeak.Framework;

/// <summary>
/// Brings an item of a scroll view into sight, for panels and, while it is shown, for the tutorial: its middle to the middle of
/// the part of the view that the screen's frame leaves clear (the view less its padding), and all that it shows into that part.
/// </summary>
public sealed class ScrollViewNevigation : Node
{
    const float TutorialScrollTime = 0.8f;

    /// <summary>Less than this apart, two scroll positions are one.</summary>
    const float SamePlace = 1e-4f;

    /// <summary>How far in from the frame an item is kept where it can be, so that it does not seem to touch it.</summary>
    const float Breathing = Metrics.Gap;

    /// <summary>How far, as a share of the clear part, a pan may leave an item off its middle to spare the labels around it.</summary>
    const float Leeway = 0.25f;

    /// <summary>How far from an item a label counts half as much as one beside it, when a pan spares what stands around.</summary>
    const float NeighbourhoodSize = 400;

    /// <summary>How much smaller than drawn a label is read: the soft rim of its ink does not count.</summary>
    const float ReadableInset = 2;

    /// <summary>The drag permissions from before the first of the running scrolls.</summary>
    (bool Horizontal, bool Vertical) permitted;
    int runningScrolls;

    /// <summary>The item of the last pan, and where that pan left the view.</summary>
    (Node Item, Vector2 At)? sighted;

    /// <summary>The content's margin before the pans reached past its edges.</summary>
    Insets? ownMargin;

    public ScrollViewNevigation(ScrollView scroll) => (scrollRect = scroll).Add(this.Float());

    public ScrollView scrollRect { get; }

    public Node content => scrollRect.Content;

    /// <summary>
    /// Whether a pan also keeps the labels of what stands around the item whole, where the room around the item allows: either
    /// in the clear part of the view or off it, not cut by the frame. For a scene under the main screen's frame.
    /// </summary>
    public bool SparesNeighbours { get; set; }

    /// <summary>The item that the last pan brought into sight, while the view still stands where that pan left it.</summary>
    public Node? Sighted => sighted is var (item, at) && item.ActiveInHierarchy &&
        Vector2.Distance(scrollRect.NormalizedPosition, at) < SamePlace ? item : null;

    /// <summary>The part of the view that the frame leaves clear, in world space.</summary>
    public Rect ClearView => scrollRect.WorldBounds.Deflate(scrollRect.Padding);

    public static Vector2 ConvertLocalPosToWorldPos(Node node) => node.ToWorld(node.Bounds.Center);

    /// <summary>Scrolls over <paramref name="speed"/> seconds, and then announces that the item is in sight.</summary>
    public void Nevigate(Node item, bool forbidMove, float speed)
    {
        if (runningScrolls++ == 0)
            permitted = (scrollRect.Horizontal, scrollRect.Vertical);
        if (forbidMove)
            scrollRect.Horizontal = scrollRect.Vertical = false;

        sighted = null;
        ReachOut(Extent(item).Inflate(Breathing));
        this.TweenVector(scrollRect.NormalizedPosition, GetNewPos(item), speed, at => scrollRect.NormalizedPosition = at)
            .OnComplete(() =>
            {
                if (--runningScrolls == 0)
                    RestoreDragging();
                sighted = (item, scrollRect.NormalizedPosition);
                EventCenter.Broadcast(TheEventType.FinishTargetSightToCertainObj, item);
            });
    }

    public void NevigateImmediately(Node item)
    {
        ReachOut(Extent(item).Inflate(Breathing));
        scrollRect.NormalizedPosition = GetNewPos(item);
        sighted = (item, scrollRect.NormalizedPosition);
    }

    /// <summary>
    /// The normalised position that brings the item's middle to the middle of the clear part of the view, moved as little as
    /// brings all that the item shows into that part, and, with <see cref="SparesNeighbours"/>, moved within the room that
    /// this leaves to cut as few of the other labels as it can; all as far as the edges allow.
    /// </summary>
    public Vector2 GetNewPos(Node item)
    {
        var (clear, extent) = (ClearView, Extent(item));
        var travel = Travel(clear);
        var position = scrollRect.NormalizedPosition;

        // Moving the content by a shift moves the normalised position the other way, by the share of the travel.
        var (lowest, highest) = (Shift(Vector2.One), Shift(Vector2.Zero));
        var room = Fits(extent, clear.Inflate(-Breathing)) ? clear.Inflate(-Breathing) : clear;
        var (fewest, most) = (Vector2.Max(lowest, room.Min - extent.Min), Vector2.Min(highest, room.Max - extent.Max));
        var centring = clear.Center - ConvertLocalPosToWorldPos(item);
        var shift = Vector2.Clamp(Within(centring, fewest, most), lowest, highest);
        if (SparesNeighbours)
        {
            // The item keeps near the middle of the clear part: sparing a label is not worth pushing it to the frame.
            var (nearest, furthest) = (Vector2.Max(fewest, shift - clear.Size * Leeway), Vector2.Min(most, shift + clear.Size * Leeway));
            shift = SparingNeighbours(item, shift, Room(shift.X, nearest.X, furthest.X), Room(shift.Y, nearest.Y, furthest.Y));
        }
        return new Vector2(Normalised(shift.X, travel.X, position.X), Normalised(shift.Y, travel.Y, position.Y));

        Vector2 Shift(Vector2 normalised) => new(
            travel.X > 0 ? (position.X - normalised.X) * travel.X : 0, travel.Y > 0 ? (position.Y - normalised.Y) * travel.Y : 0);

        static float Normalised(float shift, float travel, float at) => travel > 0 ? Math.Clamp(at - shift / travel, 0, 1) : at;

        static bool Fits(Rect box, Rect within) => box.Width <= within.Width && box.Height <= within.Height;

        // Where the item cannot come wholly clear, it stays where the centring put it.
        static (float Fewest, float Most) Room(float shift, float fewest, float most) =>
            shift >= fewest && shift <= most ? (fewest, most) : (shift, shift);
    }

    /// <summary>
    /// What an item shows, in world space: its own box and every text, bar, mark and button drawn within it, such as the name
    /// and the bar that hang below a building. Views opened within it, such as a gain flying up, come and go and do not count.
    /// </summary>
    public static Rect Extent(Node item)
    {
        var filling = ReadableText.Filling();
        var extent = item.WorldBounds;
        foreach (var part in item.Descendants(activeOnly: true).OfType<Graphic>())
        {
            var lineage = part.Lineage().TakeWhile(up => up != item).ToList();
            if (lineage.Any(up => up.Alpha <= 0 || up is EntityBase))
                continue;
            if (part is Label label)
            {
                if (label.Text.Length > 0 || filling.Contains(label))
                    extent = extent.Union(ReadableText.Area(label, filling));
            }
            else if (part is not Image { Sprite: null } && part.Color.A > 0)
            {
                extent = extent.Union(part.WorldBounds);
            }
        }
        return extent;
    }

    /// <summary>
    /// Pans at once as little as brings a box, in world space, into the part of the view that the screen's frame leaves clear,
    /// as far as the edges allow; where the box is larger than that part, its middle comes to the part's middle.
    /// </summary>
    public void BringIntoClear(Rect box)
    {
        var clear = ClearView;
        var shift = ShiftInto(box, clear);
        var travel = Travel(clear);
        var step = new Vector2(travel.X > 0 ? shift.X / travel.X : 0, travel.Y > 0 ? shift.Y / travel.Y : 0);
        scrollRect.StopMovement();
        scrollRect.NormalizedPosition = Vector2.Clamp(scrollRect.NormalizedPosition - step, Vector2.Zero, Vector2.One);
        sighted = null;
    }

    /// <summary>How far to move a box so that it lies within another, or where it is larger, so that the middles meet.</summary>
    public static Vector2 ShiftInto(Rect box, Rect within) =>
        new(Into(box.Left, box.Right, within.Left, within.Right), Into(box.Bottom, box.Top, within.Bottom, within.Top));

    static float Into(float low, float high, float withinLow, float withinHigh) =>
        high - low > withinHigh - withinLow ? (withinLow + withinHigh - low - high) / 2
        : low < withinLow ? withinLow - low : high > withinHigh ? withinHigh - high : 0;

    /// <summary>Where a shift lies within its bounds, or where they cross, the middle of them.</summary>
    static Vector2 Within(Vector2 shift, Vector2 fewest, Vector2 most) => new(
        fewest.X <= most.X ? Math.Clamp(shift.X, fewest.X, most.X) : (fewest.X + most.X) / 2,
        fewest.Y <= most.Y ? Math.Clamp(shift.Y, fewest.Y, most.Y) : (fewest.Y + most.Y) / 2);

    /// <summary>How far the content can move across the clear part of the view, its margin included.</summary>
    Vector2 Travel(Rect clear)
    {
        var margin = content.Margin;
        return content.Size * content.Scale + new Vector2(margin.Horizontal, margin.Vertical) - clear.Size;
    }

    /// <summary>
    /// Lets the content be scrolled past its edges as far as a box, in world space, stands beyond them, so that what is built
    /// or stands at the very edge of a scene, with a name hanging past it, can still come clear of the frame. What shows there
    /// is the scene's own ground, which runs on past its edges.
    /// </summary>
    void ReachOut(Rect box)
    {
        var (edges, margin) = (content.WorldBounds, content.Margin);
        var reach = new Insets(
            Math.Max(margin.Left, edges.Left - box.Left), Math.Max(margin.Top, box.Top - edges.Top),
            Math.Max(margin.Right, box.Right - edges.Right), Math.Max(margin.Bottom, edges.Bottom - box.Bottom));
        if (reach == margin)
            return;
        // The content stays where it stands, which the view would otherwise keep as a distance from its far corner.
        ownMargin ??= margin;
        var at = content.Position;
        content.Margin = reach;
        content.Position = at;
    }

    /// <summary>
    /// Of the shifts within the room on each axis, the one that cuts the fewest labels around the item with the frame, and of
    /// those the nearest to the given one. A label is cut while it lies in the view but not wholly in its clear part; the
    /// nearer it stands to the item, the more it counts, so that a far label gives way to one beside the item.
    /// </summary>
    Vector2 SparingNeighbours(Node item, Vector2 shift, (float Fewest, float Most) across, (float Fewest, float Most) down)
    {
        var (view, clear, extent) = (scrollRect.WorldBounds, ClearView, Extent(item));
        var filling = ReadableText.Filling();

        // What any of the shifts can bring into the view.
        var fewest = new Vector2(across.Fewest, down.Fewest);
        var reach = new Rect(view.Min - new Vector2(across.Most, down.Most), view.Size + new Vector2(across.Most, down.Most) - fewest);
        var labels = content.Descendants(activeOnly: true).OfType<Label>()
            .Where(label => !label.IsWithin(item) && label.Text.Length > 0 && label.Lineage().All(up => up.Alpha > 0))
            .Select(label => ReadableText.Area(label, filling).Inflate(-ReadableInset))
            .Where(box => !box.IsEmpty && box.Overlaps(reach))
            .Select(box => (Box: box, Weight: 1 / (1 + Distance(box, extent) / NeighbourhoodSize)))
            .ToList();
        if (labels.Count == 0)
            return shift;

        // The shifts at which a label's edge meets an edge of the clear part or of the view.
        var xs = Candidates(shift.X, across, labels.SelectMany(label =>
            new[] { clear.Left - label.Box.Left, clear.Right - label.Box.Right, view.Left - label.Box.Right, view.Right - label.Box.Left }));
        var ys = Candidates(shift.Y, down, labels.SelectMany(label =>
            new[] { clear.Bottom - label.Box.Bottom, clear.Top - label.Box.Top, view.Bottom - label.Box.Top, view.Top - label.Box.Bottom }));
        return xs.SelectMany(x => ys.Select(y => new Vector2(x, y)))
            .MinBy(candidate => (Cut(candidate), Vector2.DistanceSquared(candidate, shift)));

        float Cut(Vector2 by) => labels.Sum(label =>
        {
            var moved = new Rect(label.Box.Min + by, label.Box.Size);
            return moved.Overlaps(view) && !(clear.Contains(moved.Min) && clear.Contains(moved.Max)) ? label.Weight : 0;
        });

        static float Distance(Rect box, Rect from) => Vector2.Distance(box.Center, Vector2.Clamp(box.Center, from.Min, from.Max));

        static List<float> Candidates(float shift, (float Fewest, float Most) room, IEnumerable<float> meetings) =>
            [shift, .. meetings.Where(at => at >= room.Fewest && at <= room.Most).Distinct()];
    }

    public void OnReceiveTargetEvent(object?[] args)
    {
        if (args.Arg<bool>(1))
            Nevigate(args.Arg<Node>(0), forbidMove: true, TutorialScrollTime);
        else
            NevigateImmediately(args.Arg<Node>(0));
    }

    protected override void OnEnable() => EventCenter.Register(TheEventType.TargetSightToCertainObj, OnReceiveTargetEvent);

    protected override void OnDisable()
    {
        EventCenter.Remove(TheEventType.TargetSightToCertainObj, OnReceiveTargetEvent);
        if (runningScrolls > 0)
            RestoreDragging();
        runningScrolls = 0;
        sighted = null;
        if (ownMargin is { } margin)
            content.Margin = margin;
        ownMargin = null;
    }

    void RestoreDragging() => (scrollRect.Horizontal, scrollRect.Vertical) = permitted;
}
