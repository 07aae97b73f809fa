namespace Cloudpeak.Look;

/// <summary>
/// The opaque part of the guides' finger: the hand and its cuff, traced from the art with their ink outline, so that a guide
/// can tell what it hides of the texts around it by what it draws, not by its box, whose corners are empty.
/// </summary>
static class FingerShape
{
    /// <summary>The art's own units: its view box is this wide, and the drawing is turned by this much within it.</summary>
    const float ArtWidth = 108, ArtTurn = -28;

    /// <summary>Half the width of the ink line drawn round the hand and the cuff, in the art's units.</summary>
    const float HalfInk = 1.2f;

    /// <summary>How many straight pieces stand for each curve of the outline.</summary>
    const int PiecesOfACurve = 8;

    /// <summary>
    /// How far apart the points that stand for the shape lie, in the game's units: close along the outline, where a text's
    /// edge comes nearest, and further apart within, where they only catch a text that the hand would hide whole.
    /// </summary>
    const float EdgeSpacing = 3, InnerSpacing = 9;

    /// <summary>
    /// How far the bob lifts the shape between one copy of its points and the next: a text's box, a line high at least, cannot
    /// pass between two.
    /// </summary>
    const float LiftSpacing = 6;

    /// <summary>
    /// The hand's outline and the cuff's, in the art's units, with its y down, before the art's turn: the path of the art, each
    /// step a line to a point or, with a control point, a curve.
    /// </summary>
    static readonly Step[][] Paths =
    [
        [
            new(-16, 32), new(-34, 6, -22, 20), new(-15, 6, -30, -6), new(-15, -42), new(-1, -42, -8, -54), new(-1, -14),
            new(11, -11, 6, -22), new(23, -6, 19, -17), new(33, 2, 32, -10), new(24, 32, 34, 22),
        ],
        [new(-20, 30), new(28, 30), new(33, 48), new(-25, 48)],
    ];

    /// <summary>
    /// Points over the shape drawn at a size, in its own space (the centre at the origin, y up): along its inked outline and
    /// spread within it, and again at each step of a bob up to <paramref name="bob"/>. A <paramref name="sketch"/> has its
    /// outline's points as far apart as those within.
    /// </summary>
    public static Vector2[] Points(float size, float bob, bool sketch = false)
    {
        float toGame = size / ArtWidth;
        var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(ArtTurn)) * Matrix3x2.CreateScale(toGame, -toGame);
        var outlines = Paths.Select(path => Flatten(path).Select(point => Vector2.Transform(point, turn)).ToArray()).ToArray();
        bool Drawn(Vector2 point) => outlines.Any(outline => Inside(outline, point));

        List<Vector2> points = [];
        foreach (var outline in outlines)
            points.AddRange(Edge(outline, HalfInk * toGame, sketch ? InnerSpacing : EdgeSpacing, Drawn).SelectMany(point => Bobbed(point, bob)));

        var half = size / 2;
        for (float y = -half; y <= half; y += InnerSpacing)
        {
            for (float x = -half; x <= half; x += InnerSpacing)
            {
                if (Drawn(new Vector2(x, y)))
                    points.AddRange(Bobbed(new Vector2(x, y), bob));
            }
        }
        return [.. points.Distinct()];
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

    /// <summary>A path as the corners of straight pieces, the curves cut into <see cref="PiecesOfACurve"/> each.</summary>
    static List<Vector2> Flatten(Step[] path)
    {
        List<Vector2> corners = [path[0].To];
        foreach (var step in path.Skip(1))
        {
            var from = corners[^1];
            if (step.Control is not { } control)
            {
                corners.Add(step.To);
                continue;
            }
            for (int piece = 1; piece <= PiecesOfACurve; piece++)
            {
                float t = (float)piece / PiecesOfACurve;
                corners.Add((1 - t) * (1 - t) * from + 2 * (1 - t) * t * control + t * t * step.To);
            }
        }
        return corners;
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

    /// <summary>A step of a path: a line to a point, or with a control point a curve to it.</summary>
    readonly record struct Step(Vector2 To, Vector2? Control = null)
    {
        public Step(float x, float y) : this(new Vector2(x, y)) { }

        public Step(float x, float y, float controlX, float controlY) : this(new Vector2(x, y), new Vector2(controlX, controlY)) { }
    }
}
