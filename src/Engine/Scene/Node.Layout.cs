namespace Cloudpeak.Engine.Scene;

// Layout is lazy. A change only marks nodes; each node places its children when it is next drawn, hit or asked about.
public partial class Node
{
    Vector2 size;
    WidthRange? measuredWidths;
    (float Width, float Height)? measuredHeight;
    bool arranged;

    /// <summary>The size as laid out, always up to date. Setting it fixes it.</summary>
    public Vector2 Size
    {
        get => Bounds.Size;
        set => (FixedWidth, FixedHeight) = (value.X, value.Y);
    }

    public float Width { get => Bounds.Width; set => FixedWidth = value; }

    public float Height { get => Bounds.Height; set => FixedHeight = value; }

    /// <summary>Null to follow the content or the parent.</summary>
    public float? FixedWidth { get; set => SetLayout(ref field, value); }

    /// <summary>Null to follow the content or the parent.</summary>
    public float? FixedHeight { get; set => SetLayout(ref field, value); }

    public Vector2 MinSize { get; set => SetLayout(ref field, value); }

    public Vector2 MaxSize { get; set => SetLayout(ref field, value); } = new(float.PositiveInfinity);

    /// <summary>The axes on which the node takes all the room that its parent has, unless its size there is fixed.</summary>
    public Axes FillAxes { get; set => SetLayout(ref field, value); }

    /// <summary>The node's share of the room left over in a row or column.</summary>
    public float GrowWeight { get; set => SetLayout(ref field, value); }

    public Insets Padding { get; set => SetLayout(ref field, value); }

    public Insets Margin { get; set => SetLayout(ref field, value); }

    /// <summary>The side or corner of the parent that this node keeps to; in a row or column, across it only.</summary>
    public Anchor Anchor { get; set => SetLayout(ref field, value); }

    /// <summary>Added to the place that layout gives; y points up.</summary>
    public Vector2 Offset { get; set => SetLayout(ref field, value); }

    /// <summary>Where the content goes when there is room to spare: children without an anchor, or a label's text.</summary>
    public Anchor Alignment { get; set => SetLayout(ref field, value); }

    /// <summary>A floating node takes no room in its parent, and is placed as in a stack whatever the parent is.</summary>
    public bool Floating { get; set => SetLayout(ref field, value); }

    /// <summary>Whether this node decides its children's positions even after code has set them.</summary>
    internal virtual bool PlacesChildren => false;

    internal bool TakesRoom => Active && !Floating;

    /// <summary>The widths that the node asks of its parent, margin included.</summary>
    internal WidthRange OuterWidths => measuredWidths ??= MeasureWidths() + new WidthRange(Margin.Horizontal);

    /// <summary>
    /// Tells layout that the content's size may have changed. An inactive node takes no room and shows nothing, so nothing
    /// around it changes until it is made active again, which tells its parent then.
    /// </summary>
    protected void InvalidateLayout()
    {
        ForgetMeasures();
        TapPolicy.NoteLooksChanged(this);
        if (Active)
            InvalidateParent();
        else
            Stage.NoteLaidOut(this, this);
    }

    /// <summary>Sets a field that bears on layout.</summary>
    protected void SetLayout<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        InvalidateLayout();
    }

    internal bool Fills(Axes axis) => (FillAxes & axis) != 0 && (axis == Axes.Horizontal ? FixedWidth : FixedHeight) is null;

    /// <summary>The width that the node takes out of what is available, margin included.</summary>
    internal float OuterWidthWithin(float available, bool fill = false) => (fill && FixedWidth is null) || Fills(Axes.Horizontal)
        ? LimitWidth(available - Margin.Horizontal) + Margin.Horizontal
        : OuterWidths.Within(available);

    /// <summary>The height that the node takes out of what is available, margin included.</summary>
    internal float OuterHeightWithin(float available, float outerWidth, bool fill = false) =>
        (fill && FixedHeight is null) || Fills(Axes.Vertical)
            ? LimitHeight(available - Margin.Vertical) + Margin.Vertical
            : OuterHeight(outerWidth);

    /// <summary>The height that the node asks for at a given width, margins included.</summary>
    internal float OuterHeight(float outerWidth)
    {
        if (measuredHeight is not { } known || known.Width != outerWidth)
        {
            float inner = Math.Max(0, outerWidth - Margin.Horizontal - Padding.Horizontal);
            measuredHeight = known = (outerWidth, FixedHeight ?? LimitHeight(MeasureHeight(inner) + Padding.Vertical));
        }
        return known.Height + Margin.Vertical;
    }

    /// <summary>Gives the node a box, margin included, in its parent's space.</summary>
    internal void Place(Rect outer)
    {
        var box = outer.Deflate(Margin);
        Resize(box.Size);
        PlaceAt(box.Min + Pivot * size + Offset);
    }

    internal void Resize(Vector2 newSize)
    {
        arranged &= size == newSize;
        size = newSize;
    }

    /// <summary>Places the children, if anything has changed. The node itself must have been placed.</summary>
    internal void Arrange()
    {
        if (arranged)
            return;
        arranged = true;
        var area = PlacedBounds.Deflate(Padding);
        foreach (var child in children)
        {
            if (child.Active && (child.Floating || !PlacesChildren))
                PlaceInStack(child, area);
        }
        ArrangeChildren(area);
    }

    /// <summary>Places the children that take room, in a node that <see cref="PlacesChildren"/>.</summary>
    internal virtual void ArrangeChildren(Rect area)
    {
    }

    internal void InvalidateArrangement()
    {
        Stage.NoteLaidOut(this, this);
        arranged = false;

        // Placing the children anew moves nothing outside this node.
        Redraw();
    }

    internal void EnsurePlaced()
    {
        if (Parent is null)
        {
            Resize(new Rect(0, 0, OuterWidths.Preferred, OuterHeight(OuterWidths.Preferred)).Deflate(Margin).Size);
            return;
        }
        Parent.EnsurePlaced();
        Parent.Arrange();
        if (!Active)
            Parent.PlaceInStack(this, Parent.PlacedBounds.Deflate(Parent.Padding));
    }

    WidthRange MeasureWidths()
    {
        if (FixedWidth is { } width)
            return new WidthRange(width);
        var content = MeasureWidth() + new WidthRange(Padding.Horizontal);
        return new WidthRange(LimitWidth(content.Least), LimitWidth(content.Preferred));
    }

    float LimitWidth(float width) => Math.Max(MinSize.X, Math.Min(width, MaxSize.X));

    float LimitHeight(float height) => Math.Max(MinSize.Y, Math.Min(height, MaxSize.Y));

    void ForgetMeasures()
    {
        measuredWidths = null;
        measuredHeight = null;
        arranged = false;
    }

    /// <summary>
    /// Forgets the measures of the ancestors whose size may follow this node's, up to one whose size is fixed. What moves lies
    /// within that one, and so the frame is asked for as a change to how it looks.
    /// </summary>
    /// <param name="shows">
    /// Whether the change may show: not when the node comes or goes drawing nothing and taking no room, as an inactive node, or
    /// a free one that drew nothing in the last frame (a gain faded out), does; its ancestors only note that they changed.
    /// </param>
    /// <param name="arrives">Whether the node is coming onto a parent, so that where it stood before was not there.</param>
    void InvalidateParent(bool shows = true, bool arrives = false)
    {
        var holder = this;
        for (var node = Parent; node is not null; node = node.Parent)
        {
            node.ForgetMeasures();
            if (!node.Active || node is { FixedWidth: not null, FixedHeight: not null } || node.Parent is null)
            {
                if (shows)
                    node.Redraw();
                else
                    node.NoteChange();
                holder = node;
                break;
            }
        }
        Stage.NoteLaidOut(this, holder, arrives);
    }

    /// <summary>Whether the node takes no room among its siblings and drew nothing in the last frame, drawn by its changes.</summary>
    bool GoesUnseen => (Floating || Parent is { PlacesChildren: false }) && StageRenderer.DrewNothing(this);
}
