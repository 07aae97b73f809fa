namespace Cloudpeak.World;

/// <summary>
/// Where a map's view comes to rest by itself, as it opens, on a task's 前往 and after a fight: of the shifts along the map
/// that keep the level in sight whole, with its name, and clear of the head-up pieces over the scene, the one that leaves the
/// fewest labels in sight under those pieces, then shows the least past the picture's edges (where its ground runs on), then
/// moves the least. A view that already leaves the level and every label clear stays. The player may still drag a label under
/// the pieces; where the map rests, the level shows and the labels around it read.
/// </summary>
static class RestingView
{
    /// <summary>How far apart the shifts tried lie.</summary>
    const float Step = 8;

    /// <summary>How far in from the head-up pieces and the screen's edges the level is kept, so that it does not seem to touch them.</summary>
    const float Breathing = Metrics.Gap;

    /// <summary>What a shift costs: how many labels it leaves covered, how far the view shows past the picture, how far it moves.</summary>
    readonly record struct Cost(int Covered, float Past, float Moved) : IComparable<Cost>
    {
        public int CompareTo(Cost other) => (Covered, Past, Moved).CompareTo((other.Covered, other.Past, other.Moved));
    }

    /// <summary>The shift from where the view stands to where it rests; none where it rests where it stands, or nowhere clear.</summary>
    public static Vector2? Settle(MapCanvas scroll, Node level)
    {
        var cover = HeadUpCover.Over(scroll);
        var texts = HeadUpCover.Labels(scroll).Select(shown => shown.Text).ToList();
        var (view, picture) = (scroll.WorldBounds, scroll.Content.WorldBounds);
        var own = ScrollViewNevigation.Extent(level).Inflate(Breathing);
        var screen = view.Intersect(Stage.Bounds);
        if (own.Height > screen.Height)
            return null;

        // Every shift that keeps the level on the screen, nearest first.
        float low = screen.Bottom - own.Bottom, high = screen.Top - own.Top;
        var shifts = Enumerable.Range(0, (int)(Math.Max(-low, high) / Step) + 1)
            .SelectMany(step => new[] { step * Step, -step * Step }).Distinct().Where(shift => shift >= low && shift <= high);
        if (CostOf(0) is { Covered: 0 })
            return null;
        var best = Placement.Best(shifts, CostOf);
        return best is { Place: var rest } && rest != 0 ? new Vector2(0, rest) : null;

        Cost? CostOf(float shift)
        {
            if (!cover.Clear(Moved(own, shift)))
                return null;
            float past = Math.Max(0, picture.Bottom + shift - view.Bottom) + Math.Max(0, view.Top - picture.Top - shift);
            int covered = texts.Count(text => cover.Covering(Moved(text, shift).Intersect(view)) is not null);
            return new Cost(covered, past, Math.Abs(shift));
        }
    }

    static Rect Moved(Rect box, float shift) => new(box.Min + new Vector2(0, shift), box.Size);
}
