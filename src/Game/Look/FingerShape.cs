namespace Cloudpeak.Look;

/// <summary>
/// The opaque part of the guides' finger: the hand and its cuff, traced from the art, so that a guide can tell what it hides
/// of the texts around it by what it draws, not by its box, whose corners are empty.
/// </summary>
static class FingerShape
{
    /// <summary>The art's own units: its view box is this wide, and the drawing is turned by this much within it.</summary>
    const float ArtWidth = 108, ArtTurn = -28;

    /// <summary>How far apart the points that stand for the shape lie, in the game's units.</summary>
    const float Spacing = 6;

    /// <summary>The hand's outline and the cuff's, in the art's units, with its y down, before the art's turn.</summary>
    static readonly Vector2[][] Outlines =
    [
        [
            new(-16, 32), new(-23.5f, 19.5f), new(-34, 6), new(-27.3f, 0), new(-15, 6), new(-15, -42), new(-8, -48), new(-1, -42),
            new(-1, -14), new(5.5f, -17.3f), new(11, -11), new(18, -12.8f), new(23, -6), new(30, -6), new(33, 2), new(31.3f, 19.5f),
            new(24, 32),
        ],
        [new(-20, 30), new(28, 30), new(33, 48), new(-25, 48)],
    ];

    /// <summary>
    /// Points spread evenly over the shape drawn at a size, in its own space (the centre at the origin, y up), and again at
    /// each step of a bob up to <paramref name="bob"/>.
    /// </summary>
    public static Vector2[] Points(float size, float bob)
    {
        var toGame = Matrix3x2.CreateRotation(float.DegreesToRadians(ArtTurn)) * Matrix3x2.CreateScale(size / ArtWidth, -size / ArtWidth);
        var outlines = Outlines.Select(outline => outline.Select(point => Vector2.Transform(point, toGame)).ToArray()).ToArray();
        var half = size / 2;
        List<Vector2> points = [];
        for (float y = -half; y <= half; y += Spacing)
        {
            for (float x = -half; x <= half; x += Spacing)
            {
                var point = new Vector2(x, y);
                if (outlines.Any(outline => Inside(outline, point)))
                    points.AddRange(Bobbed(point, bob));
            }
        }
        return [.. points.Distinct()];
    }

    static IEnumerable<Vector2> Bobbed(Vector2 point, float bob)
    {
        for (float lift = 0; lift < bob + Spacing; lift += Spacing)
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
