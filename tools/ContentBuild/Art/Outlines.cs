using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;

namespace Cloudpeak.ContentBuild.Art;

/// <summary>
/// The filled shapes of a drawing as polygons, for a sprite whose source asks for them (<c>outline="yes"</c>): the game tells
/// by them what the picture hides, not by its box. Each comes with half the width of the ink drawn round it. Curves are cut
/// into straight pieces; lines drawn alone, which fill nothing, are left out.
/// </summary>
static partial class Outlines
{
    /// <summary>How many straight pieces stand for each curve of an outline.</summary>
    const int PiecesOfACurve = 8;

    /// <summary>An outline that encloses less than this, in the art's units, is a stroke alone.</summary>
    const float LeastArea = 1;

    /// <summary>
    /// The rows of the outlines list for a sprite: its path, the ink's half width and the polygon's corners, in the game's
    /// units at the sprite's native size, from its centre with y up, as its marks are.
    /// </summary>
    public static IEnumerable<string> Rows(string path, Drawing drawing)
    {
        var svg = XElement.Parse(drawing.Svg);
        var viewBox = Numbers(svg.Attribute("viewBox")?.Value ?? "");
        var box = viewBox is [var x, var y, var width, var height] ? SKRect.Create(x, y, width, height) : SKRect.Create(drawing.Size);
        var toGame = SKMatrix.CreateScale(drawing.Size.Width / box.Width, -drawing.Size.Height / box.Height)
            .PreConcat(SKMatrix.CreateTranslation(-box.MidX, -box.MidY));
        var definitions = svg.Descendants().Where(element => element.Attribute("id") is not null)
            .ToDictionary(element => element.Attribute("id")!.Value);
        float scale = drawing.Size.Width / box.Width;
        foreach (var (polygon, halfInk) in Shapes(svg, SKMatrix.Identity, new Paint(true, 0), definitions))
        {
            var corners = polygon.Select(toGame.MapPoint).SelectMany(point => new[] { point.X, point.Y });
            yield return string.Join(' ', [path, Text(halfInk * scale), .. corners.Select(Text)]) + "\n";
        }
    }

    /// <summary>What a shape inherits from the elements around it: whether it is filled, and how wide its ink is.</summary>
    readonly record struct Paint(bool Filled, float StrokeWidth)
    {
        public Paint Within(XElement element) => new(
            element.Attribute("fill")?.Value is { } fill ? fill != "none" : Filled,
            element.Attribute("stroke")?.Value == "none" ? 0
            : element.Attribute("stroke-width")?.Value is { } width ? float.Parse(width, CultureInfo.InvariantCulture) : StrokeWidth);
    }

    static IEnumerable<(SKPoint[] Polygon, float HalfInk)> Shapes(
        XElement element, SKMatrix outer, Paint paint, Dictionary<string, XElement> definitions)
    {
        if (element.Name.LocalName is "defs")
            yield break;
        var matrix = outer.PreConcat(Transform(element.Attribute("transform")?.Value ?? ""));
        paint = paint.Within(element);
        if (element.Name.LocalName == "use" && element.Attribute("href")?.Value.TrimStart('#') is { } id &&
            definitions.TryGetValue(id, out var used))
        {
            foreach (var shape in Shapes(used, matrix, paint, definitions))
                yield return shape;
            yield break;
        }
        if (element.Name.LocalName == "path" && paint.Filled && element.Attribute("d")?.Value is { } data &&
            SKPath.ParseSvgPathData(data) is { } parsed)
        {
            using (parsed)
            {
                foreach (var contour in Contours(parsed).Where(contour => Math.Abs(Area(contour)) >= LeastArea))
                    yield return ([.. contour.Select(matrix.MapPoint)], paint.StrokeWidth / 2);
            }
        }
        foreach (var child in element.Elements())
        {
            foreach (var shape in Shapes(child, matrix, paint, definitions))
                yield return shape;
        }
    }

    /// <summary>The closed figures of a path as the corners of straight pieces, each curve cut into equal steps of its parameter.</summary>
    static IEnumerable<List<SKPoint>> Contours(SKPath path)
    {
        using var iterator = path.CreateRawIterator();
        var points = new SKPoint[4];
        List<SKPoint> corners = [];
        SKPathVerb verb;
        while ((verb = iterator.Next(points)) != SKPathVerb.Done)
        {
            switch (verb)
            {
                case SKPathVerb.Move:
                    if (corners.Count > 2)
                        yield return corners;
                    corners = [points[0]];
                    break;
                case SKPathVerb.Line:
                    corners.Add(points[1]);
                    break;
                case SKPathVerb.Quad:
                    corners.AddRange(Pieces(t => Conic(points[0], points[1], points[2], 1, t)));
                    break;
                case SKPathVerb.Conic:
                    float weight = iterator.ConicWeight();
                    corners.AddRange(Pieces(t => Conic(points[0], points[1], points[2], weight, t)));
                    break;
                case SKPathVerb.Cubic:
                    corners.AddRange(Pieces(t => Cubic(points[0], points[1], points[2], points[3], t)));
                    break;
            }
        }
        if (corners.Count > 2)
            yield return corners;
    }

    static IEnumerable<SKPoint> Pieces(Func<float, SKPoint> curve) =>
        Enumerable.Range(1, PiecesOfACurve).Select(piece => curve((float)piece / PiecesOfACurve));

    /// <summary>A point of a quadratic curve, or with a weight other than 1 of a conic, as an arc's piece.</summary>
    static SKPoint Conic(SKPoint from, SKPoint control, SKPoint to, float weight, float t)
    {
        var point = Scaled(from, (1 - t) * (1 - t)) + Scaled(control, 2 * weight * (1 - t) * t) + Scaled(to, t * t);
        return weight == 1 ? point : Scaled(point, 1 / ((1 - t) * (1 - t) + 2 * weight * (1 - t) * t + t * t));
    }

    static SKPoint Cubic(SKPoint from, SKPoint first, SKPoint second, SKPoint to, float t)
    {
        float u = 1 - t;
        return Scaled(from, u * u * u) + Scaled(first, 3 * u * u * t) + Scaled(second, 3 * u * t * t) + Scaled(to, t * t * t);
    }

    static SKPoint Scaled(SKPoint point, float by) => new(point.X * by, point.Y * by);

    /// <summary>The area that a polygon encloses, signed by its turn.</summary>
    static float Area(List<SKPoint> polygon)
    {
        float twice = 0;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
            twice += polygon[j].X * polygon[i].Y - polygon[i].X * polygon[j].Y;
        return twice / 2;
    }

    /// <summary>An SVG transform list: matrix, translate, scale and rotate, applied from the left as SVG does.</summary>
    internal static SKMatrix Transform(string text)
    {
        var matrix = SKMatrix.Identity;
        foreach (Match step in TransformStep().Matches(text))
        {
            var n = Numbers(step.Groups[2].Value);
            var next = (step.Groups[1].Value, n.Length) switch
            {
                ("matrix", 6) => new SKMatrix(n[0], n[2], n[4], n[1], n[3], n[5], 0, 0, 1),
                ("translate", >= 1) => SKMatrix.CreateTranslation(n[0], n.Length > 1 ? n[1] : 0),
                ("scale", >= 1) => SKMatrix.CreateScale(n[0], n.Length > 1 ? n[1] : n[0]),
                ("rotate", 1) => SKMatrix.CreateRotationDegrees(n[0]),
                ("rotate", 3) => SKMatrix.CreateRotationDegrees(n[0], n[1], n[2]),
                _ => throw new FormatException($"The transform \"{step.Value}\" cannot be read."),
            };
            matrix = matrix.PreConcat(next);
        }
        return matrix;
    }

    internal static float[] Numbers(string text) =>
        [.. NumberPattern().Matches(text).Select(number => float.Parse(number.Value, CultureInfo.InvariantCulture))];

    static string Text(float number) => number.ToString("R", CultureInfo.InvariantCulture);

    [GeneratedRegex(@"(matrix|translate|scale|rotate)\s*\(([^)]*)\)")]
    private static partial Regex TransformStep();

    [GeneratedRegex(@"[-+]?(\d+\.?\d*|\.\d+)([eE][-+]?\d+)?")]
    private static partial Regex NumberPattern();
}
