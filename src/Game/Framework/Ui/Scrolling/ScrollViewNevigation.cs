namespace Cloudpeak.Framework;

/// <summary>Brings an item of a scroll view into sight, for panels and, while it is shown, for the tutorial.</summary>
public sealed class ScrollViewNevigation : Node
{
    const float TutorialScrollTime = 0.8f;

    /// <summary>The drag permissions from before the first of the running scrolls.</summary>
    (bool Horizontal, bool Vertical) permitted;
    int runningScrolls;

    public ScrollViewNevigation(ScrollView scroll) => (scrollRect = scroll).Add(this.Float());

    public ScrollView scrollRect { get; }

    public Node content => scrollRect.Content;

    public static Vector2 ConvertLocalPosToWorldPos(Node node) => node.ToWorld(node.Bounds.Center);

    /// <summary>Scrolls over <paramref name="speed"/> seconds, and then announces that the item is in sight.</summary>
    public void Nevigate(Node item, bool forbidMove, float speed)
    {
        if (runningScrolls++ == 0)
            permitted = (scrollRect.Horizontal, scrollRect.Vertical);
        if (forbidMove)
            scrollRect.Horizontal = scrollRect.Vertical = false;

        this.TweenVector(scrollRect.NormalizedPosition, GetNewPos(item), speed, at => scrollRect.NormalizedPosition = at)
            .OnComplete(() =>
            {
                if (--runningScrolls == 0)
                    RestoreDragging();
                EventCenter.Broadcast(TheEventType.FinishTargetSightToCertainObj, item);
            });
    }

    public void NevigateImmediately(Node item) => scrollRect.NormalizedPosition = GetNewPos(item);

    /// <summary>The normalised position that centres the item as far as the edges allow.</summary>
    public Vector2 GetNewPos(Node item)
    {
        var view = scrollRect.Bounds.Deflate(scrollRect.Padding);
        var offCentre = scrollRect.ToLocal(ConvertLocalPosToWorldPos(item)) - view.Center;
        var travel = content.Size * content.Scale - view.Size;
        var step = new Vector2(travel.X > 0 ? offCentre.X / travel.X : 0, travel.Y > 0 ? offCentre.Y / travel.Y : 0);
        return Vector2.Clamp(scrollRect.NormalizedPosition + step, Vector2.Zero, Vector2.One);
    }

    /// <summary>
    /// Pans at once as little as brings a box, in world space, into the part of the view that the screen's frame leaves clear,
    /// as far as the edges allow; where the box is larger than that part, its middle comes to the part's middle.
    /// </summary>
    public void BringIntoClear(Rect box)
    {
        var clear = scrollRect.WorldBounds.Deflate(scrollRect.Padding);
        var shift = ShiftInto(box, clear);
        var travel = content.Size * content.Scale - clear.Size;
        var step = new Vector2(travel.X > 0 ? shift.X / travel.X : 0, travel.Y > 0 ? shift.Y / travel.Y : 0);
        scrollRect.StopMovement();
        scrollRect.NormalizedPosition = Vector2.Clamp(scrollRect.NormalizedPosition - step, Vector2.Zero, Vector2.One);
    }

    /// <summary>How far to move a box so that it lies within another, or where it is larger, so that the middles meet.</summary>
    public static Vector2 ShiftInto(Rect box, Rect within) =>
        new(Into(box.Left, box.Right, within.Left, within.Right), Into(box.Bottom, box.Top, within.Bottom, within.Top));

    static float Into(float low, float high, float withinLow, float withinHigh) =>
        high - low > withinHigh - withinLow ? (withinLow + withinHigh - low - high) / 2
        : low < withinLow ? withinLow - low : high > withinHigh ? withinHigh - high : 0;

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
    }

    void RestoreDragging() => (scrollRect.Horizontal, scrollRect.Vertical) = permitted;
}
