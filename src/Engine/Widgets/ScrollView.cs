namespace Cloudpeak.Engine.Widgets;

/// <summary>
/// A window onto a larger content node, whose <see cref="Node.Position"/> is the scroll offset and may be set. It starts at the
/// top left. Unless sized, grown or limited by a maximum, the view is as large as its content.
/// </summary>
public partial class ScrollView : PointerArea
{
    readonly bool scrollsAcross, scrollsDown;

    /// <summary>From the content's top left corner to the view's: what is kept when either changes size.</summary>
    Vector2 travel;

    Vector2 announced;

    /// <summary>The content is named "content" if it has no name, and spans the view on an axis that does not scroll.</summary>
    public ScrollView(Node content, Axes axes = Axes.Vertical)
    {
        Role = Role.None;
        Content = Add(content.Name.Length > 0 ? content : content.Named("content"));
        content.Floating = false;
        Horizontal = scrollsAcross = axes.HasFlag(Axes.Horizontal);
        Vertical = scrollsDown = axes.HasFlag(Axes.Vertical);
        Clips = true;
    }

    /// <summary>Raised late in a frame in which the content has moved, with the normalised position.</summary>
    public event Action<Vector2>? Scrolled;

    public Node Content { get; }

    /// <summary>Whether the player may scroll sideways at present; code always may.</summary>
    public bool Horizontal { get; set; }

    /// <summary>Whether the player may scroll up and down at present; code always may.</summary>
    public bool Vertical { get; set; }

    /// <summary>
    /// (0, 0) shows the content's lower left corner and (1, 1) its upper right. Clamped; NaN leaves an axis alone.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var position = Content.Position;
            var range = Range;
            return new Vector2(
                range.Width > 0 ? (range.Right - position.X) / range.Width : 0,
                range.Height > 0 ? (range.Top - position.Y) / range.Height : 1);
        }
        set
        {
            var position = Content.Position;
            var range = Range;
            var target = range.Max - range.Size * Vector2.Clamp(value, Vector2.Zero, Vector2.One);
            StopMovement();
            MoveContent(new Vector2(float.IsNaN(value.X) ? position.X : target.X, float.IsNaN(value.Y) ? position.Y : target.Y));
        }
    }

    public float HorizontalPosition { get => NormalizedPosition.X; set => NormalizedPosition = new Vector2(value, float.NaN); }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalPosition { get => NormalizedPosition.Y; set => NormalizedPosition = new Vector2(float.NaN, value); }

    internal override bool PlacesChildren => true;

    Rect Range => RangeWithin(PlacedBounds.Deflate(Padding));

    /// <summary>The content's position when its top left corner shows.</summary>
    Vector2 Start => new(Range.Right, Range.Bottom);

    /// <summary>Goes back to the top left, without any layout being done for it.</summary>
    public void ScrollToStart()
    {
        StopMovement();
        travel = default;
        Content.PlaceAt(Content.PlacedPosition);
        InvalidateArrangement();
    }

    /// <summary>Brings a node inside the content as near to the view's centre as the edges allow.</summary>
    public void CenterOn(Node item)
    {
        StopMovement();
        MoveContent(Content.Position + Bounds.Center - ToLocal(item.WorldBounds.Center));
    }

    protected override WidthRange MeasureWidth() =>
        scrollsAcross ? Content.OuterWidths with { Least = 0 } : Content.OuterWidths;

    protected override float MeasureHeight(float width) => Content.OuterHeight(ContentWidth(width));

    internal override void ArrangeChildren(Rect area)
    {
        float width = ContentWidth(area.Width);
        float height = scrollsDown
            ? Math.Max(Content.OuterHeight(width), Content.Fills(Axes.Vertical) ? area.Height : 0)
            : Content.OuterHeightWithin(area.Height, width, fill: true);
        Content.Resize(new Rect(0, 0, width, height).Deflate(Content.Margin).Size);

        PlaceContent(Content.IsPinned ? Content.PlacedPosition : Start + travel);
    }

    float ContentWidth(float available) => scrollsAcross
        ? Math.Max(Content.OuterWidths.Preferred, Content.Fills(Axes.Horizontal) ? available : 0)
        : Content.OuterWidthWithin(available, fill: true);

    /// <summary>
    /// The positions at which the content leaves no gap; on an axis where it is too small, the one that aligns it.
    /// </summary>
    Rect RangeWithin(Rect area)
    {
        var margin = Content.Margin;
        var extent = Content.PlacedBounds.Transform(Matrix3x2.CreateScale(Content.Scale))
            .Deflate(new Insets(-margin.Left, -margin.Top, -margin.Right, -margin.Bottom));
        var spare = Vector2.Max(Vector2.Zero, area.Size - extent.Size);
        var alignment = Alignment.Or(scrollsDown ? Anchor.Top : Anchor.Left).Fraction();
        var highest = area.Min - extent.Min + spare * alignment;
        var size = Vector2.Max(Vector2.Zero, extent.Size - area.Size);
        return new Rect(highest - size, size);
    }

    void PlaceContent(Vector2 position)
    {
        Content.PlaceAt(Vector2.Clamp(position, Range.Min, Range.Max));
        travel = Content.PlacedPosition - Start;
    }

    /// <summary>Returns where the content ends up.</summary>
    Vector2 MoveContent(Vector2 position)
    {
        PlaceContent(position);
        Redraw();
        return Content.PlacedPosition;
    }

    void Announce()
    {
        if (Content.IsPinned)
        {
            InvalidateArrangement();
            Content.EnsurePlaced();
        }
        if (Content.PlacedPosition == announced)
            return;
        announced = Content.PlacedPosition;
        Scrolled?.Invoke(NormalizedPosition);
    }
}
