namespace Cloudpeak.Look;

/// <summary>
/// The ready-made pieces from which every layout is written, as one expression. A piece with an <c>out</c> parameter stores
/// a node in that field and names the node after it.
/// </summary>
public static partial class Kit
{
    public static Row Row(params ReadOnlySpan<Node> children) => new Row().Holding(children);

    /// <summary>The rows, columns and grids in it span its width; anything else is centred.</summary>
    public static Column Column(params ReadOnlySpan<Node> children)
    {
        foreach (var child in children)
        {
            if (child is Flow { FixedWidth: null, Floating: false, Anchor: Anchor.None })
                child.FillWidth();
        }
        return new Column().Holding(children);
    }

    /// <summary>A tight column, flush left, that takes the width left in its row: the text beside an icon.</summary>
    public static Column Lines(params ReadOnlySpan<Node> children)
    {
        foreach (var child in children)
        {
            if (child is { Alignment: Anchor.None } and (Flow or Engine.Widgets.Label))
                child.Align(Anchor.Left);
        }
        return Column(children).Gap(Metrics.SmallGap).Align(Anchor.Left).FillWidth();
    }

    public static Grid Grid(int columns, params ReadOnlySpan<Node> children) => new Grid { Columns = columns }.Holding(children);

    /// <summary>Children over one another, the last on top.</summary>
    public static Node Stack(params ReadOnlySpan<Node> children) => new Node().Holding(children);

    /// <summary>Areas that share the room left in a column, of which the panel shows one at a time.</summary>
    public static Node Pages(params ReadOnlySpan<Node> pages)
    {
        foreach (var page in pages)
            page.Fill();
        return Stack(pages).Fill();
    }

    /// <summary>Takes the room left in a row or column.</summary>
    public static Node Spacer() => new Node().Grow();

    public static Node Space(float size) => new Node().Size(size);

    /// <summary>A fixed number of like nodes, kept in an array and named after it with their indices.</summary>
    public static T[] Repeat<T>(out T[] nodes, int count, Func<int, T> make, [FieldName(nameof(nodes))] string name = "")
        where T : Node
    {
        string stem = name.Split(' ', '.')[^1];
        return nodes = [.. Enumerable.Range(0, count).Select(i => make(i).Named($"{stem}{i}"))];
    }

    /// <summary>Room for pooled views side by side.</summary>
    public static Row Slot(out Node slot, [FieldName(nameof(slot))] string name = "") => Keep(new Row(), out slot, name);

    /// <summary>Room for pooled views one below another.</summary>
    public static Column ColumnSlot(out Node slot, [FieldName(nameof(slot))] string name = "") =>
        Keep(new Column().Gap(Metrics.SmallGap), out slot, name);

    /// <summary>Room for pooled views in lines; with 0 columns, as many as fit. A short line is centred.</summary>
    public static Grid GridSlot(out Node slot, int columns = 0, [FieldName(nameof(slot))] string name = "") =>
        Keep(new Grid { Columns = columns, CentersLastLine = true }.FillWidth(), out slot, name);

    /// <summary>A place that keeps its size whether or not a view is open in it.</summary>
    public static Node Holder(out Node holder, float width, float height, [FieldName(nameof(holder))] string name = "") =>
        Keep(new Node().Size(width, height), out holder, name);

    /// <summary>A point, measured from the parent's centre, for effects to open at or for things to move to.</summary>
    public static Node Marker(out Node marker, float x, float y, [FieldName(nameof(marker))] string name = "") =>
        Keep(new Node().Size(0).At(x, y), out marker, name);

    /// <summary>Covers its parent without taking room: the place for sub-panels and free effects.</summary>
    public static Node Layer(out Node layer, [FieldName(nameof(layer))] string name = "") =>
        Keep(new Node().Fill().Float(), out layer, name);

    public static ListView ScrollList(out Node slot, [FieldName(nameof(slot))] string name = "") =>
        new(Keep(new Column().Gap(12).Pad(0, 4), out slot, name), Axes.Vertical);

    public static ListView ScrollGrid(out Node slot, int columns = 5, [FieldName(nameof(slot))] string name = "") =>
        new(Keep(new Grid { Columns = columns }.Pad(0, 12), out slot, name), Axes.Vertical);

    public static ListView ScrollRow(out Node slot, [FieldName(nameof(slot))] string name = "") =>
        new(Keep(new Row().Pad(12), out slot, name), Axes.Horizontal);

    /// <summary>Fixed content that may be longer than its room.</summary>
    public static ListView Scroll(params ReadOnlySpan<Node> children) => new(Column(children), Axes.Vertical);

    /// <summary>Puts a node into a wrapper that takes the room which the node would have taken.</summary>
    static T Wrap<T>(T wrapper, Node content) where T : Node
    {
        (wrapper.FillAxes, wrapper.GrowWeight) = (content.FillAxes, content.GrowWeight);
        return wrapper.Holding(content.GrowWeight > 0 ? content.Fill() : content);
    }

    static T Keep<T, TField>(T node, out TField field, string name) where T : TField where TField : Node
    {
        node.As<TField>(out field, name);
        return node;
    }
}
