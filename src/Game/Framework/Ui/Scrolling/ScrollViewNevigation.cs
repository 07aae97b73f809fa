namespace Cloudpeak.Framework;

/// <summary>
/// Brings an item of a scroll view into sight, for panels and, while it is shown, for the tutorial: its middle to the middle of
/// the part of the view that the screen's frame leaves clear (the view less its padding), and all that it shows into that part.
/// </summary>
public sealed partial class ScrollViewNevigation : Node
{
    const float TutorialScrollTime = 0.8f;

    /// <summary>The drag permissions from before the first of the running scrolls.</summary>
    (bool Horizontal, bool Vertical) permitted;
    int runningScrolls;

    /// <summary>The item of the last pan, and where that pan left the content.</summary>
    (Node Item, Vector2 At)? sighted;

    /// <summary>Where the game last set the content: an opening, a pan, a box brought clear.</summary>
    Vector2? setAt;

    /// <summary>What the game last set the view to show, in world space as the view was set.</summary>
    Rect setFor;

    /// <summary>
    /// Whether the box that the game last framed is a row of things each read on its own, which may stand beside the side
    /// columns, between their buttons, where that loses less around it; a box read whole, as a building just placed, stands
    /// beside a column only where none of its buttons does.
    /// </summary>
    bool besideTheColumns;

    /// <summary>The content's margin before the pans reached past its edges.</summary>
    Insets? ownMargin;

    public ScrollViewNevigation(ScrollView scroll)
    {
        (scrollRect = scroll).Add(this.Float());
        Covers = () => UnderFrame ? HeadUpGroups : [];
    }

    /// <summary>Where the groups of the display that last closed over the scene stood as it closed (<see cref="UnderClosed"/>).</summary>
    public IReadOnlyList<Rect> GroupsAsClosed { get; private set; } = [];

    /// <summary>
    /// The head-up groups that the scene keeps clear of: those of the displays that show (<see cref="HeadUpCover.Groups"/>);
    /// while no display with groups shows, where those of the display that last closed over it stood, as building mode takes
    /// its place for a moment.
    /// </summary>
    public IReadOnlyList<Rect> HeadUpGroups => HeadUpCover.GroupsShown() ?? GroupsAsClosed;

    /// <summary>Keeps where a display's groups stood as it closed over the scene (<see cref="HeadUpCover.Closing"/>).</summary>
    public void UnderClosed(IReadOnlyList<Rect> groups) => GroupsAsClosed = groups;

    static readonly List<ScrollViewNevigation> onStage = [];

    static ScrollViewNevigation() => StaticState.OnReset(onStage.Clear);

    /// <summary>The navigations of the scroll views that stand on the stage, in the order that they came.</summary>
    public static IReadOnlyList<ScrollViewNevigation> OnStage => onStage;

    public ScrollView scrollRect { get; }

    public Node content => scrollRect.Content;

    /// <summary>
    /// Whether a pan also keeps the labels of what stands around the item whole, where the room around the item allows: either
    /// in the clear part of the view or off it, not cut by the frame. For a scene under the main screen's frame.
    /// </summary>
    public bool SparesNeighbours { get; set; }

    /// <summary>
    /// Whether the content is a scene's picture, with its ground running on past its edges: where the game sets the view, it
    /// keeps the picture over all of the view unless what it shows needs the ground beyond.
    /// </summary>
    public bool StaysOverThePicture { get; set; }

    /// <summary>
    /// Whether the scene's names run on past the view's edge, as a map's chain of levels runs on past the screen's top and
    /// foot: the player scrolls along the chain to the next, so a name that the edge cuts is not lost, only one that a piece
    /// of the head-up display lies on. Around a scene under the main screen's frame names stand every way, and one that the
    /// edge cuts cannot be read.
    /// </summary>
    public bool NamesRunOn { get; set; }

    /// <summary>
    /// Whether a screen's frame pads the view, as the main screen's does the sect's scenes: part of the view is kept clear of
    /// it (<see cref="ClearView"/>), and what lies beside that part lies under the frame.
    /// </summary>
    public bool UnderFrame => scrollRect.Padding != default;

    /// <summary>
    /// Whether the frame that pads the view stands over it now: some piece of the head-up display drawn over the scene shows
    /// (<see cref="HeadUpCover.Over"/>). Building mode takes the frame's place while the player drags a building.
    /// </summary>
    public bool FrameShows => UnderFrame && HeadUpCover.Over(scrollRect).Boxes.Any();

    /// <summary>The navigation of a scroll view, where it has one.</summary>
    public static ScrollViewNevigation? Of(ScrollView scroll) => scroll.Children.OfType<ScrollViewNevigation>().FirstOrDefault();

    /// <summary>The item that the last pan brought into sight, while the view still stands where that pan left it.</summary>
    public Node? Sighted => sighted is var (item, at) && item.ActiveInHierarchy && StandsAt(at) ? item : null;

    /// <summary>
    /// Whether the view stands where the game last set it, as a scene opens, a pan ends or a building is dropped, and not
    /// where the player has dragged it since.
    /// </summary>
    public bool StandsAsSet => setAt is { } at && scrollRect.ActiveInHierarchy && StandsAt(at);

    /// <summary>
    /// Whether the content stands where it was left, in design units as every place over the screen is judged
    /// (<see cref="Placement.StandsAt"/>): a view set afresh to the same place lands there only by a rounding.
    /// </summary>
    bool StandsAt(Vector2 at) => Placement.StandsAt(content.Position, at);

    /// <summary>What the game set the view to show, in world space, while the view <see cref="StandsAsSet"/>.</summary>
    public Rect? SetFor => StandsAsSet ? setFor : null;

    /// <summary>The part of the view that the frame leaves clear, in world space.</summary>
    public Rect ClearView => scrollRect.WorldBounds.Deflate(scrollRect.Padding);

    public static Vector2 ConvertLocalPosToWorldPos(Node node) => node.ToWorld(node.Bounds.Center);

    /// <summary>Scrolls over <paramref name="speed"/> seconds, and then announces that the item is in sight.</summary>
    public void Nevigate(Node item, bool forbidMove, float speed)
    {
        TakeOver();
        if (runningScrolls++ == 0)
            permitted = (scrollRect.Horizontal, scrollRect.Vertical);
        if (forbidMove)
            scrollRect.Horizontal = scrollRect.Vertical = false;

        (sighted, besideTheColumns) = (null, false);
        ReachOut(Extent(item).Inflate(Placement.Breathing));
        this.TweenVector(scrollRect.NormalizedPosition, GetNewPos(item), speed, at => scrollRect.NormalizedPosition = at)
            .OnComplete(() =>
            {
                if (--runningScrolls == 0)
                    RestoreDragging();
                sighted = (item, content.Position);
                (setAt, setFor) = (content.Position, Extent(item));
                EventCenter.Broadcast(TheEventType.FinishTargetSightToCertainObj, item);
                LookAgain();
            });
    }

    public void NevigateImmediately(Node item)
    {
        TakeOver();
        besideTheColumns = false;
        ReachOut(Extent(item).Inflate(Placement.Breathing));
        scrollRect.NormalizedPosition = GetNewPos(item);
        sighted = (item, content.Position);
        (setAt, setFor) = (content.Position, Extent(item));
        LookAgain();
    }

    /// <summary>
    /// The normalised position that brings the item's middle to the middle of the clear part of the view, moved as little as
    /// brings all that the item shows into that part, and, with <see cref="SparesNeighbours"/>, moved within the room that
    /// this leaves to cut as few of the other labels as it can; all as far as the edges allow, as the placement service finds
    /// it (<see cref="Placement.PanShift"/>).
    /// </summary>
    public Vector2 GetNewPos(Node item)
    {
        var clear = ClearView;
        var centring = clear.Center - ConvertLocalPosToWorldPos(item);
        return Normalised(Placement.PanShift(Seen(SparesNeighbours, plates: FrameShows), item, Extent(item), centring, SparesNeighbours), clear);
    }

    /// <summary>
    /// Pans at once as little as brings a box, in world space, into the part of the view that the screen's frame leaves clear,
    /// as far as the edges allow; where the box is larger than that part, its middle comes to the part's middle.
    /// </summary>
    public void BringIntoClear(Rect box)
    {
        var (clear, before) = (ClearView, content.WorldPosition);
        TakeOver();
        scrollRect.NormalizedPosition = Normalised(ShiftInto(box, clear), clear);
        (sighted, besideTheColumns) = (null, false);
        (setAt, setFor) = (content.Position, new Rect(box.Min + content.WorldPosition - before, box.Size));
    }

    /// <summary>
    /// Once the scene has laid itself out around a view that a pan set, as a building's 全力 turns to face the screen's middle,
    /// weighs the view again where it stands, and moves on to the pan that the search then finds where that is clearer
    /// (<see cref="ClearerView"/>): a pan weighs the labels where they stood before it moved.
    /// </summary>
    void LookAgain()
    {
        if (!SparesNeighbours)
            return;
        var weighed = Weighed();
        // The scene's views answer the move as the scroll tells them of it, in the next frame, and are laid out in the one after.
        this.NextFrame(() => this.NextFrame(() =>
        {
            if (!StandsAsSet || UnderTheFinger || Weighed().SequenceEqual(weighed) || ClearerView() is not { } shift)
                return;
            var before = content.WorldPosition;
            scrollRect.StopMovement();
            scrollRect.NormalizedPosition = Normalised(shift, ClearView);
            if (sighted is var (item, _))
                sighted = (item, content.Position);
            (setAt, setFor) = (content.Position, setFor.Moved(content.WorldPosition - before));
        }));
    }

    /// <summary>
    /// Where the labels and pictures that a pan weighs stand within the scene: while none has moved since the pan, the search
    /// would find the same, and need not be made again.
    /// </summary>
    Rect[] Weighed()
    {
        var at = content.WorldPosition;
        return [.. Labels().Select(label => label.Box.Seen.Moved(-at)), .. Pictures().Select(picture => picture.WorldBounds.Moved(-at))];
    }

    public void OnReceiveTargetEvent(object?[] args)
    {
        if (args.Arg<bool>(1))
            Nevigate(args.Arg<Node>(0), forbidMove: true, TutorialScrollTime);
        else
            NevigateImmediately(args.Arg<Node>(0));
    }

    protected override void OnEnable()
    {
        onStage.Add(this);
        EventCenter.Register(TheEventType.TargetSightToCertainObj, OnReceiveTargetEvent);
    }

    protected override void OnDisable()
    {
        onStage.Remove(this);
        EventCenter.Remove(TheEventType.TargetSightToCertainObj, OnReceiveTargetEvent);
        reframing?.Stop();
        (easesOnceAtRest, settling, reframing) = (false, null, null);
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
