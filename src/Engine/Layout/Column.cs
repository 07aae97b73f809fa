/*
 * Stacks children downwards, settling a child's width first because its height depends on it.
 * Arranging walks the children twice: the first pass finds the height left over, the second places
 * them. Growing children divide that height by weight; if none grow, it shifts the whole stack
 * according to the alignment.
 */
namespace Cloudpeak.Engine.Layout;

/// <summary>Sets its children from the top down, centred across unless aligned otherwise.</summary>
public class Column : Flow
{
    protected override WidthRange MeasureWidth()
    {
        WidthRange widest = default;
        foreach (var child in Items)
            widest = WidthRange.Max(widest, child.OuterWidths);
        return widest;
    }

    protected override float MeasureHeight(float width)
    {
        float total = 0, gap = 0;
        foreach (var child in Items)
        {
            total += gap + child.OuterHeight(child.OuterWidthWithin(width, StretchesChildren));
            gap = Spacing.Y;
        }
        return total;
    }

    internal override void ArrangeChildren(Rect area)
    {
        // Starts one gap too large because every child takes off a gap, so n children cost n - 1.
        float spare = area.Height + Spacing.Y, weights = 0;
        foreach (var child in Items)
        {
            float weight = WeightOf(child, Axes.Vertical);
            weights += weight;
            spare -= Spacing.Y + (weight > 0 ? 0 : SizeOf(child, area.Width, 0).Y);
        }

        float perWeight = weights > 0 ? Math.Max(0, spare) / weights : 0;
        // Y points up: Top (fraction 1) shifts nothing, Center (0.5) lowers the stack by half the
        // spare height. When children overflow, spare is negative and Center raises the stack past
        // the top edge.
        float top = area.Top - (weights > 0 ? 0 : spare * (1 - Alignment.Or(Anchor.Top).Fraction().Y));
        foreach (var child in Items)
        {
            var size = SizeOf(child, area.Width, perWeight);
            child.Place((area with { Y = top - size.Y, Height = size.Y }).Align(size, child.Anchor.Or(Alignment)));
            top -= size.Y + Spacing.Y;
        }
    }

    Vector2 SizeOf(Node child, float available, float perWeight)
    {
        float width = child.OuterWidthWithin(available, StretchesChildren);
        float weight = WeightOf(child, Axes.Vertical);
        return new Vector2(width, child.OuterHeightWithin(weight * perWeight, width, fill: weight > 0));
    }
}
