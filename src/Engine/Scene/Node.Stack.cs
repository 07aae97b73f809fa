namespace Cloudpeak.Engine.Scene;

// The layout of a plain node. Children that fill an axis, such as backgrounds, set its size there only if no other child does.
public partial class Node
{
    /// <summary>The widths that the content asks for, padding aside.</summary>
    protected virtual WidthRange MeasureWidth()
    {
        WidthRange? own = null;
        WidthRange filling = default;
        foreach (var child in children)
        {
            if (!child.TakesRoom)
                continue;
            if (child.Fills(Axes.Horizontal))
                filling = WidthRange.Max(filling, child.OuterWidths);
            else
                own = WidthRange.Max(own ?? default, child.OuterWidths);
        }
        return own ?? filling;
    }

    /// <summary>The height that the content asks for at a given width, padding aside.</summary>
    protected virtual float MeasureHeight(float width)
    {
        float? own = null;
        float filling = 0;
        foreach (var child in children)
        {
            if (!child.TakesRoom)
                continue;
            float height = child.OuterHeight(child.OuterWidthInStack(width));
            if (child.Fills(Axes.Vertical))
                filling = Math.Max(filling, height);
            else
                own = Math.Max(own ?? 0, height);
        }
        return own ?? filling;
    }

    // A point-sized holder, or one that a child merely floats over, does not squeeze it.
    float OuterWidthInStack(float available) =>
        !Fills(Axes.Horizontal) && (Floating || available <= 0) ? OuterWidths.Preferred : OuterWidthWithin(available);

    void PlaceInStack(Node child, Rect area)
    {
        float width = child.OuterWidthInStack(area.Width);
        var anchor = child.Anchor.Or(Alignment);
        var outer = area.Align(new Vector2(width, child.OuterHeightWithin(area.Height, width)), anchor);
        if (child.IsPinned)
        {
            child.Resize(outer.Deflate(child.Margin).Size);
            return;
        }
        child.Place(outer);

        // With nothing else to go by, it is the pivot that goes to the centre: a figure stands on its holder.
        if (anchor == Anchor.None && child.FillAxes == Axes.None)
            child.position -= (child.Pivot - new Vector2(0.5f)) * child.size;
    }
}
