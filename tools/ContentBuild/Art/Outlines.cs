using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Cloudpeak.ContentBuild.Pipeline;
using SkiaSharp;

namespace Cloudpeak.ContentBuild.Art;

/// <summary>
/// The filled shapes of a drawing as polygons, for a sprite whose source asks for them (<c>outline="yes"</c>): the game tells
/// by them what the picture hides, not by its box. Each comes with half the width of the ink drawn round it, and is wholly
/// ink: fills that let what lies under them show are left out, and a shape with a hole is cut into pieces that hold none.
/// Curves are cut into straight pieces; lines drawn alone, which fill nothing, are left out.
/// </summary>
static partial class Outlines
{
    /// <summary>How many straight pieces stand for each curve of an outline.</summary>
    const int PiecesOfACurve = 8;

    /// <summary>An outline that encloses less than this, in the art's units, is a stroke alone.</summary>
    const float LeastArea = 1;

    /// <summary>How many times a shape with holes may be cut in two before it is taken for one that cannot be traced.</summary>
    const int MostCuts = 12;

    /// <summary>
    /// The rows of the outlines list for a sprite: its path, the ink's half width and the polygon's corners, in the game's
    /// units at the sprite's native size, from its centre with y up, as its marks are.
    /// </summary>
    public static IEnumerable<string> Rows(string path, Drawing drawing)
    {
        var svg = drawing.Document ?? XElement.Parse(drawing.Svg);
        var viewBox = Numbers(svg.Attribute("viewBox")?.Value ?? "");
        var box = viewBox is [var x, var y, var width, var height] ? SKRect.Create(x, y, width, height) : SKRect.Create(drawing.Size);
        var toGame = SKMatrix.CreateScale(drawing.Size.Width / box.Width, -drawing.Size.Height / box.Height)
            .PreConcat(SKMatrix.CreateTranslation(-box.MidX, -box.MidY));
        var definitions = svg.Descendants().Where(element => element.Attribute("id") is not null)
            .ToDictionary(element => element.Attribute("id")!.Value);
        float scale = drawing.Size.Width / box.Width;
        var shapes = Shapes(svg, SKMatrix.Identity, Ink.Plain, definitions, drawing.Location).ToList();
        if (shapes.Count == 0)
            throw new ContentException(Ink.NothingHidden(svg, drawing.Location), "A sprite with an outline must draw some opaque filled shape.");
        return shapes.Select(shape =>
        {
            var corners = shape.Polygon.Select(toGame.MapPoint).SelectMany(point => new[] { point.X, point.Y });
            return string.Join(' ', [path, Text(shape.HalfInk * scale), .. corners.Select(Text)]) + "\n";
        });
    }

    static IEnumerable<(SKPoint[] Polygon, float HalfInk)> Shapes(
        XElement element, SKMatrix outer, Ink ink, Dictionary<string, XElement> definitions, string location)
    {
        var name = element.Name.LocalName;
        location = element.WrittenAt(location);
        if (name is "defs" or "title" or "desc" or "metadata" or "linearGradient" or "radialGradient" or "stop" or "symbol")
            yield break;
        if (name is not ("svg" or "g" or "use" or "path" or "rect" or "circle" or "ellipse" or "polygon" or "polyline" or "line"))
            throw new ContentException(location, $"An outline is traced from paths and plain shapes, not from <{name}>.");
        foreach (var hiding in (string[])["clip-path", "mask", "filter"])
        {
            if (element.Attribute(hiding) is not null)
                throw new ContentException(location, $"An outline cannot be traced through a {hiding}.");
        }
        var matrix = outer.PreConcat(Ink.Transform(element, location));
        ink = ink.Within(element, location);
        if (name == "use" && element.Attribute("href")?.Value.TrimStart('#') is { } id && definitions.TryGetValue(id, out var used))
        {
            foreach (var shape in Shapes(used, matrix, ink, definitions, location))
                yield return shape;
            yield break;
        }
        if (ink.FillHides && Figure(element, location) is { } figure)
        {
            using (figure)
            {
                figure.FillType = ink.FillRule;
                float halfInk = ink.StrokeHides ? ink.StrokeWidth / 2 : 0;
                foreach (var contour in Traced(figure, location))
                    yield return ([.. contour.Select(matrix.MapPoint)], halfInk);
            }
        }
        foreach (var child in element.Elements())
        {
            foreach (var shape in Shapes(child, matrix, ink, definitions, location))
                yield return shape;
        }
    }

    /// <summary>The figure that a shape fills, in its own units, or null for one that fills nothing.</summary>
    static SKPath? Figure(XElement shape, string location)
    {
        float Length(string name) => shape.Attribute(name)?.Value is { } text ? Ink.Length(text, location) : 0;
        float? Given(string name) => shape.Attribute(name)?.Value is { } text && text.Trim() != "auto" ? Ink.Length(text, location) : null;

        switch (shape.Name.LocalName)
        {
            case "path" when shape.Attribute("d")?.Value is { } data:
                return SKPath.ParseSvgPathData(data) ?? throw new ContentException(location, "A path's data cannot be read.");
            case "rect" when SKRect.Create(Length("x"), Length("y"), Length("width"), Length("height")) is { Width: > 0, Height: > 0 } rect:
                // A corner given one radius is as round the other way.
                float rx = Given("rx") ?? Given("ry") ?? 0, ry = Given("ry") ?? Given("rx") ?? 0;
                return Built(figure => figure.AddRoundRect(rect, Math.Min(rx, rect.Width / 2), Math.Min(ry, rect.Height / 2)));
            case "circle" when Length("r") > 0:
                return Built(figure => figure.AddCircle(Length("cx"), Length("cy"), Length("r")));
            case "ellipse" when Length("rx") > 0 && Length("ry") > 0:
                return Built(figure =>
                    figure.AddOval(SKRect.Create(Length("cx") - Length("rx"), Length("cy") - Length("ry"), 2 * Length("rx"), 2 * Length("ry"))));
            case "polygon" or "polyline" when shape.Attribute("points")?.Value is { } points:
                var corners = Numbers(points);
                if (corners.Length % 2 != 0)
                    throw new ContentException(location, $"The points \"{points}\" lack a y.");
                return Built(figure => figure.AddPoly([.. corners.Chunk(2).Select(pair => new SKPoint(pair[0], pair[1]))], close: true));
            default:
                return null;
        }
    }

    /// <summary>
    /// The polygons of a filled figure, each wholly ink. A figure with holes is cut in two through the middle of its holes, and
    /// each half again, until no piece holds one: the game takes all that a polygon encloses for ink.
    /// </summary>
    static IEnumerable<List<SKPoint>> Traced(SKPath figure, string location, int cuts = 0)
    {
        using var holes = Holes(figure, location);
        if (holes is null)
        {
            foreach (var contour in Contours(figure).Where(contour => Math.Abs(Area(contour)) >= LeastArea))
                yield return contour;
            yield break;
        }
        if (cuts == MostCuts)
            throw new ContentException(location, "A filled shape has more holes than its outline can be cut around.");
        var bounds = figure.Bounds;
        float across = holes.Bounds.MidX;
        foreach (var side in (SKRect[])[new(bounds.Left - 1, bounds.Top - 1, across, bounds.Bottom + 1),
                     new(across, bounds.Top - 1, bounds.Right + 1, bounds.Bottom + 1)])
        {
            using var cutter = Built(cutter => cutter.AddRect(side));
            using var half = figure.Op(cutter, SKPathOp.Intersect)
                ?? throw new ContentException(location, "A filled shape with holes cannot be cut around them.");
            foreach (var contour in Traced(half, location, cuts + 1))
                yield return contour;
        }
    }

    /// <summary>
    /// What the figure's contours enclose but its fill leaves open, or null where it leaves nothing open worth the name.
    /// </summary>
    static SKPath? Holes(SKPath figure, string location)
    {
        // Each contour enclosing all within it, as the game takes each polygon of the list.
        using var measure = new SKPathMeasure(figure, forceClosed: true);
        using var union = new SKPath.OpBuilder();
        List<SKPath> contours = [];
        do
        {
            var contour = Built(contour =>
            {
                if (measure.GetSegment(0, measure.Length, contour, startWithMoveTo: true))
                    contour.Close();
            });
            contours.Add(contour);
            union.Add(contour, SKPathOp.Union);
        } while (measure.NextContour());
        using var enclosed = new SKPath();
        bool united = union.Resolve(enclosed);
        contours.ForEach(contour => contour.Dispose());
        var open = (united ? enclosed.Op(figure, SKPathOp.Difference) : null)
            ?? throw new ContentException(location, "A filled shape's holes cannot be found.");
        if (Math.Abs(Contours(open).Sum(Area)) >= LeastArea)
            return open;
        open.Dispose();
        return null;
    }

    static SKPath Built(Action<SKPathBuilder> build)
    {
        using var builder = new SKPathBuilder();
        build(builder);
        return builder.Detach();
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

    internal static float[] Numbers(string text) =>
        [.. NumberPattern().Matches(text).Select(number => float.Parse(number.Value, CultureInfo.InvariantCulture))];

    static string Text(float number) => number.ToString("R", CultureInfo.InvariantCulture);

    [GeneratedRegex(@"[-+]?(\d+\.?\d*|\.\d+)([eE][-+]?\d+)?")]
    private static partial Regex NumberPattern();
}
