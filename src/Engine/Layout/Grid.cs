/*
 * Measures and places children through one routine, SetLines, so the height reported and the lines
 * drawn follow the same arithmetic. It surveys the children for the widest cell, settles the
 * column count and cell width, then takes one line at a time: first its height, then its cells.
 * Measuring runs the same walk without placing anything.
 */
namespace Cloudpeak.Engine.Layout;

/// <summary>
/// Sets its children in lines from the top left. The columns share the width equally, and a line is as high as its highest child.
/// </summary>
public class Grid : Flow
{
    /// <summary>0 for as many as fit.</summary>
    public int Columns { get; set => SetLayout(ref field, value); }

    /// <summary>Centres a last line that is not full, as for a handful of rewards.</summary>
    public bool CentersLastLine { get; set => SetLayout(ref field, value); }

    protected override WidthRange MeasureWidth()
    {
        (var cell, int count) = Survey();
        if (count == 0)
            return default;
        // With a free column count the least is a single column and the preferred width is all
        // children in one line.
        return Columns > 0
            ? new WidthRange(Span(Columns, cell.Least), Span(Columns, cell.Preferred))
            : new WidthRange(cell.Preferred, Span(count, cell.Preferred));
    }

    protected override float MeasureHeight(float width) => SetLines(new Rect(0, 0, width, 0), place: false);

    internal override void ArrangeChildren(Rect area) => SetLines(area, place: true);

    /// <summary>
    /// The last column has no gap after it: 3 columns of 100 with a gap of 16 span 332.
    /// </summary>
    float Span(int columns, float cellWidth) => columns * (cellWidth + Spacing.X) - Spacing.X;

    (WidthRange Cell, int Count) Survey()
    {
        WidthRange cell = default;
        int count = 0;
        foreach (var child in Items)
        {
            cell = WidthRange.Max(cell, child.OuterWidths);
            count++;
        }
        return (cell, count);
    }

    /// <summary>Goes through the lines and returns their total height.</summary>
    float SetLines(Rect area, bool place)
    {
        const float RoundingSlack = 0.01f;
        (var widest, int count) = Survey();
        // At width 332, cells of 100 and a gap of 16 give 348.01 / 116, so 3 columns; without the
        // slack, a rounding error just below 3 would be cut to 2. At least one column remains
        // however narrow the area.
        int columns = Columns > 0 ? Columns
            : Math.Max(1, (int)((area.Width + Spacing.X + RoundingSlack) / Math.Max(1, widest.Preferred + Spacing.X)));
        float cellWidth = (area.Width + Spacing.X) / columns - Spacing.X;

        float top = area.Top;
        var items = Items;
        for (int left = count; left > 0; left -= columns)
        {
            int length = Math.Min(columns, left);
            // The enumerator is a struct passed by value, so LineHeight looks ahead on a copy and
            // the loop below still starts at this line's first child.
            float height = LineHeight(items, length, cellWidth);
            float x = area.Left + (CentersLastLine ? (area.Width - Span(length, cellWidth)) / 2 : 0);
            for (int i = 0; i < length && items.MoveNext(); i++)
            {
                // MoveNext runs even when only measuring, since the next line's height is read
                // from where this loop stops.
                if (place)
                    PlaceInCell(items.Current, new Rect(x + i * (cellWidth + Spacing.X), top - height, cellWidth, height));
            }
            top -= height + Spacing.Y;
        }
        // Takes back the gap subtracted after the last line; without children there is none to
        // take back, and the result would be negative.
        return count == 0 ? 0 : area.Top - top - Spacing.Y;
    }

    float LineHeight(ItemEnumerator line, int length, float cellWidth)
    {
        float height = 0;
        for (int i = 0; i < length && line.MoveNext(); i++)
            height = Math.Max(height, line.Current.OuterHeight(line.Current.OuterWidthWithin(cellWidth, StretchesChildren)));
        return height;
    }

    void PlaceInCell(Node child, Rect cell)
    {
        float width = child.OuterWidthWithin(cell.Width, StretchesChildren);
        var size = new Vector2(width, child.OuterHeightWithin(cell.Height, width));
        child.Place(cell.Align(size, child.Anchor.Or(Alignment).Or(Anchor.Top)));
    }
}
