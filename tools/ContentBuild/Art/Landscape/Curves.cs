using System.Xml.Linq;
using SkiaSharp;

namespace Cloudpeak.ContentBuild.Art;

/// <summary>Geometry of lines of points, and their spelling as SVG.</summary>
static class Curves
{
    /// <summary>Points about <paramref name="step"/> apart on a smooth curve through the given ones.</summary>
    public static List<SKPoint> Spline(IReadOnlyList<SKPoint> knots, float step, bool closed = false)
    {
        SKPoint Knot(int i) => knots[closed ? (i + knots.Count) % knots.Count : Math.Clamp(i, 0, knots.Count - 1)];
        var points = new List<SKPoint>();
        for (var i = 0; i < (closed ? knots.Count : knots.Count - 1); i++)
        {
            var (from, to) = (Knot(i), Knot(i + 1));
            var (leave, arrive) = (from + Handle(Knot(i - 1), from, to), to - Handle(from, to, Knot(i + 2)));
            var parts = Math.Max(1, (int)(SKPoint.Distance(from, to) / step));
            points.AddRange(Enumerable.Range(0, parts).Select(part => Bezier(from, leave, arrive, to, (float)part / parts)));
        }
        return closed ? points : [.. points, knots[^1]];
    }

    public static SKPoint Lerp(SKPoint from, SKPoint to, float t) =>
        new(from.X + (to.X - from.X) * t, from.Y + (to.Y - from.Y) * t);

    public static bool Encloses(this IReadOnlyList<SKPoint> outline, SKPoint point) =>
        outline.Zip(outline.Skip(1).Append(outline[0])).Count(edge =>
            edge.First.Y > point.Y != edge.Second.Y > point.Y
            && point.X < Lerp(edge.First, edge.Second, (point.Y - edge.First.Y) / (edge.Second.Y - edge.First.Y)).X) % 2 == 1;

    public static string Straight(params IEnumerable<SKPoint> points) => "M" + string.Join(' ', points.Select(Spell));

    /// <summary>Path data that rounds off every corner of a line.</summary>
    public static string Rounded(params IReadOnlyList<SKPoint> points) =>
        $"M{Spell(points[0])}"
        + string.Concat(points.Skip(1).Zip(points.Skip(2), (bend, next) => $"Q{Spell(bend)} {Spell(Lerp(bend, next, .5f))}"))
        + $"L{Spell(points[^1])}";

    /// <summary>Uses a library symbol that paints whatever path data it is handed in variables.</summary>
    public static XElement Paint(string style, params (string Name, string Data)[] paths) => new("use",
        new XAttribute("href", "#" + style),
        new XAttribute("with", string.Join(';', paths.Select(path => $"{path.Name}:{path.Data}"))));

    public static XElement Place(string symbol, SKPoint foot, float scale = 1) =>
        new("use", new XAttribute("href", "#" + symbol), new XAttribute("at", $"{Spell(foot)} {scale:0.##}"));

    /// <summary>
    /// The way that the curve passes a knot. The shorter side sets its length, or a long one would throw up a hump.
    /// </summary>
    static SKPoint Handle(SKPoint before, SKPoint knot, SKPoint after)
    {
        var reach = Math.Min(SKPoint.Distance(before, knot), SKPoint.Distance(knot, after));
        if (reach == 0)
            return Lerp(SKPoint.Empty, after - before, 1 / 3f);
        return Lerp(SKPoint.Empty, SKPoint.Normalize(knot - before) + SKPoint.Normalize(after - knot), reach / 5);
    }

    static SKPoint Bezier(SKPoint a, SKPoint b, SKPoint c, SKPoint d, float t)
    {
        var middle = Lerp(b, c, t);
        return Lerp(Lerp(Lerp(a, b, t), middle, t), Lerp(middle, Lerp(c, d, t), t), t);
    }

    static string Spell(SKPoint point) => $"{point.X:0.#} {point.Y:0.#}";
}
