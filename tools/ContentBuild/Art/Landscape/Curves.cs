using System.Xml.Linq;
using SkiaSharp;

namespace Cloudpeak.ContentBuild.Art;

/// <summary>Geometry of lines of points, and their spelling as SVG.</summary>
static class Curves
{
    /// <summary>Points about <paramref name="step"/> apart on a Catmull-Rom spline through the given ones.</summary>
    public static List<SKPoint> Spline(IReadOnlyList<SKPoint> knots, float step, bool closed = false)
    {
        SKPoint Knot(int i) => knots[closed ? (i + knots.Count) % knots.Count : Math.Clamp(i, 0, knots.Count - 1)];
        var points = new List<SKPoint>();
        for (var i = 0; i < (closed ? knots.Count : knots.Count - 1); i++)
        {
            var (a, b, c, d) = (Knot(i - 1), Knot(i), Knot(i + 1), Knot(i + 2));
            var parts = Math.Max(1, (int)(SKPoint.Distance(b, c) / step));
            points.AddRange(Enumerable.Range(0, parts).Select(part => (float)part / parts)
                .Select(t => new SKPoint(Blend(a.X, b.X, c.X, d.X, t), Blend(a.Y, b.Y, c.Y, d.Y, t))));
        }
        return closed ? points : [.. points, knots[^1]];

        static float Blend(float a, float b, float c, float d, float t) =>
            b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    public static SKPoint Lerp(SKPoint from, SKPoint to, float t) => new(from.X + (to.X - from.X) * t, from.Y + (to.Y - from.Y) * t);

    public static bool Encloses(this IReadOnlyList<SKPoint> outline, SKPoint point) =>
        outline.Zip(outline.Skip(1).Append(outline[0])).Count(edge =>
            edge.First.Y > point.Y != edge.Second.Y > point.Y
            && point.X < Lerp(edge.First, edge.Second, (point.Y - edge.First.Y) / (edge.Second.Y - edge.First.Y)).X) % 2 == 1;

    public static string Straight(params IEnumerable<SKPoint> points) => "M" + string.Join(' ', points.Select(Spell));

    /// <summary>Path data that rounds off every corner of a line.</summary>
    public static string Rounded(params IReadOnlyList<SKPoint> points) =>
        $"M{Spell(points[0])}"
        + string.Concat(points.Skip(1).Zip(points.Skip(2), (corner, next) => $"Q{Spell(corner)} {Spell(Lerp(corner, next, .5f))}"))
        + $"L{Spell(points[^1])}";

    /// <summary>Uses a library symbol that paints whatever path data it is handed in variables.</summary>
    public static XElement Paint(string style, params (string Name, string Data)[] paths) => new("use",
        new XAttribute("href", "#" + style),
        new XAttribute("with", string.Join(';', paths.Select(path => $"{path.Name}:{path.Data}"))));

    public static XElement Place(string symbol, SKPoint foot, float scale = 1) =>
        new("use", new XAttribute("href", "#" + symbol), new XAttribute("at", $"{Spell(foot)} {scale:0.##}"));

    static string Spell(SKPoint point) => $"{point.X:0.#} {point.Y:0.#}";
}
