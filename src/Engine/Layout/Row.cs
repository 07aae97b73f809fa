/*
 * Shares the width among children before anything else, since their heights depend on the widths
 * they get. Measuring the height and arranging both go through Share and WidthOf, so equal widths
 * yield the same split in both. Children without weight keep their preferred width until room runs
 * short; growing children divide what is left.
 */
namespace Cloudpeak.Engine.Layout;

/// <summary>Sets its children left to right, centred unless aligned otherwise.</summary>
public class Row : Flow
{
    protected override WidthRange MeasureWidth()
    {
        // The gap is zero until the first child has been added, so gaps count only between
        // neighbours.
        WidthRange total = default, gap = default;
        foreach (var child in Items)
        {
            total += gap + child.OuterWidths;
            gap = new WidthRange(Spacing.X);
        }
        return total;
    }

    protected override float MeasureHeight(float width)
    {
        var shares = Share(width);
        float height = 0;
        foreach (var child in Items)
            height = Math.Max(height, child.OuterHeight(shares.WidthOf(child)));
        return height;
    }

    internal override void ArrangeChildren(Rect area)
    {
        var shares = Share(area.Width);
        float used = -Spacing.X;
        foreach (var child in Items)
            used += shares.WidthOf(child) + Spacing.X;

        // An alignment of None has the fraction 0.5, which centres the children; if they are wider
        // than the area, they then overflow equally on both sides.
        float x = area.Left + (area.Width - used) * Alignment.Fraction().X;
        foreach (var child in Items)
        {
            float width = shares.WidthOf(child);
            var size = new Vector2(width, child.OuterHeightWithin(area.Height, width, StretchesChildren));
            child.Place((area with { X = x, Width = width }).Align(size, child.Anchor.Or(Alignment)));
            x += width + Spacing.X;
        }
    }

    Shares Share(float width)
    {
        float spare = width + Spacing.X, give = 0, weights = 0, leastGrown = 0;
        foreach (var child in Items)
        {
            var widths = child.OuterWidths;
            float weight = WeightOf(child, Axes.Horizontal);
            weights += weight;
            spare -= Spacing.X + (weight > 0 ? 0 : widths.Preferred);
            give += weight > 0 ? 0 : widths.Preferred - widths.Least;
            leastGrown += weight > 0 ? widths.Least : 0;
        }
        // Children without weight shrink just enough to leave growing ones their least widths, but
        // never below their own. Width 300, gap 16 and two children of 100 to 200: spare is 316 -
        // 432 = -116, give is 200, squeeze is 0.58, and each gets 142.
        float squeeze = give > 0 && width > 0 ? Math.Clamp((leastGrown - spare) / give, 0, 1) : 0;
        return new Shares(squeeze, weights > 0 ? Math.Max(0, spare + squeeze * give) / weights : 0);
    }

    /// <summary>How far children that can wrap give way, and what a growing child gets for each unit of weight.</summary>
    readonly record struct Shares(float Squeeze, float PerWeight)
    {
        public float WidthOf(Node child) => WeightOf(child, Axes.Horizontal) is > 0 and var weight
            ? child.OuterWidthWithin(weight * PerWeight, fill: true)
            : float.Lerp(child.OuterWidths.Preferred, child.OuterWidths.Least, Squeeze);
    }
}
