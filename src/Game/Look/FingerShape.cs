namespace Cloudpeak.Look;

/// <summary>
/// The opaque part of the guides' finger: the hand and its cuff, as the content build traces them from the art, with their ink
/// outline, so that a guide can tell what it hides of the texts around it by what it draws, not by its box, whose corners are
/// empty.
/// </summary>
static class FingerShape
{
    /// <summary>The finger's art, whose filled shapes the content build traces from its drawing.</summary>
    const string Art = "Icon/finger";

    /// <summary>
    /// How far apart the points that stand for the shape lie, in the game's units: close along the outline, where a text's
    /// edge comes nearest, and further apart within, where they only catch a text that the hand would hide whole.
    /// </summary>
    const float EdgeSpacing = 3, InnerSpacing = 9;

    /// <summary>
    /// How much of what the hand lies on one of its points stands for, in square units: the square about a point within,
    /// which the points along the outline, set closer to catch a text's edge, count as well.
    /// </summary>
    public const float PointArea = InnerSpacing * InnerSpacing;

    /// <summary>
    /// How far the bob lifts the shape between one copy of its points and the next: a text's box, a line high at least, cannot
    /// pass between two.
    /// </summary>
    const float LiftSpacing = 6;

    /// <summary>
    /// The shape drawn at a size over a bob up to <paramref name="bob"/>, as the placement service weighs it: its points
    /// (<see cref="Points"/>) and a sketch of them, each standing for <see cref="PointArea"/>.
    /// </summary>
    public static Spread Spread(float size, float bob) =>
        new(Points(size, bob), Points(size, bob, sketch: true), PointArea);

    /// <summary>
    /// Points over the shape drawn at a size, in its own space (the centre at the origin, y up): along its inked outline and
    /// spread within it, and again at each step of a bob up to <paramref name="bob"/>. A <paramref name="sketch"/> has its
    /// outline's points as far apart as those within.
    /// </summary>
    static Vector2[] Points(float size, float bob, bool sketch = false)
    {
        var shapes = Shapes(size);
        bool InShape(Vector2 point) => shapes.Any(shape => Inside(shape.Corners, point));

        List<Vector2> points = [];
        foreach (var (corners, ink) in shapes)
            points.AddRange(Edge(corners, ink, sketch ? InnerSpacing : EdgeSpacing, InShape).SelectMany(point => Bobbed(point, bob)));

        var half = size / 2;
        for (float y = -half; y <= half; y += InnerSpacing)
        {
            for (float x = -half; x <= half; x += InnerSpacing)
            {
                if (InShape(new Vector2(x, y)))
                    points.AddRange(Bobbed(new Vector2(x, y), bob));
            }
        }
        return [.. points.Distinct()];
    }

    /// <summary>
    /// The fingertip of the shape drawn at a size, at rest, in its own space: of its inked outline, the point furthest from
    /// its centre up and to the left, the way that the finger points in its art, as it lies below and to the right of what it
    /// points at. The origin where the art is missing.
    /// </summary>
    public static Vector2 Tip(float size) =>
        Shapes(size).SelectMany(shape => shape.Corners.Where(corner => corner is { X: < 0, Y: > 0 })
                .Select(corner => corner + Vector2.Normalize(corner) * shape.Ink))
            .DefaultIfEmpty().MaxBy(point => point.LengthSquared());

    /// <summary>The filled shapes of the art drawn at a size, each with the half width of its ink, in the game's units.</summary>
    static (Vector2[] Corners, float Ink)[] Shapes(float size)
    {
        var art = Sprite.Load(Art);
        float toGame = art is null ? 0 : Math.Min(size / art.Size.X, size / art.Size.Y);
        return [.. (art?.Outlines ?? []).Select(shape => (shape.Corners.Select(corner => corner * toGame).ToArray(), shape.HalfInk * toGame))];
    }

    /// <summary>
    /// Points a spacing apart along a closed outline, set out by the ink's half width to the side away from the shape.
    /// </summary>
    static IEnumerable<Vector2> Edge(Vector2[] outline, float ink, float spacing, Func<Vector2, bool> drawn)
    {
        float along = 0;
        for (int i = 0; i < outline.Length; i++)
        {
            var (from, to) = (outline[i], outline[(i + 1) % outline.Length]);
            float length = Vector2.Distance(from, to);
            if (length <= 0)
                continue;
            var across = new Vector2(to.Y - from.Y, from.X - to.X) / length * ink;
            for (; along < length; along += spacing)
            {
                var point = Vector2.Lerp(from, to, along / length);
                yield return drawn(point + across) ? point - across : point + across;
            }
            along -= length;
        }
    }

    static IEnumerable<Vector2> Bobbed(Vector2 point, float bob)
    {
        for (float lift = 0; lift < bob + LiftSpacing; lift += LiftSpacing)
            yield return point + new Vector2(0, Math.Min(lift, bob));
    }

    /// <summary>Whether a point lies within a polygon, by the crossings of a ray from it.</summary>
    static bool Inside(Vector2[] polygon, Vector2 point)
    {
        bool inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var (a, b) = (polygon[i], polygon[j]);
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
                inside = !inside;
        }
        return inside;
    }
}
