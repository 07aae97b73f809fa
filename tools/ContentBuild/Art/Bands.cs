using System.Globalization;
using System.Xml.Linq;
using Cloudpeak.ContentBuild.Pipeline;
using SkiaSharp;

namespace Cloudpeak.ContentBuild.Art;

/// <summary>
/// The band of a round sprite whose source asks for it (<c>band="yes"</c>): how far from its centre the ink that hides what
/// lies under it begins and ends, each as a share of half its width. Its opaque ink must be circles about its centre; ink
/// drawn translucent lets what lies under it show through, and is no part of the band.
/// </summary>
static class Bands
{
    /// <summary>The row of the bands list for a sprite: its path, and where its band begins and ends.</summary>
    public static string Row(string path, Drawing drawing)
    {
        var svg = XElement.Parse(drawing.Svg);
        var viewBox = Outlines.Numbers(svg.Attribute("viewBox")?.Value ?? "");
        var box = viewBox is [var x, var y, var width, var height] ? SKRect.Create(x, y, width, height) : SKRect.Create(drawing.Size);
        if (box.Width != box.Height)
            throw new ContentException(drawing.Location, "A sprite with a band must be square.");
        var definitions = svg.Descendants().Where(element => element.Attribute("id") is not null)
            .ToDictionary(element => element.Attribute("id")!.Value);
        var centre = new SKPoint(box.MidX, box.MidY);
        var rings = Rings(svg, SKMatrix.Identity, Paint.Plain, definitions, centre, drawing.Location).ToList();
        if (rings.Count == 0)
            throw new ContentException(drawing.Location, "A sprite with a band must draw an opaque circle about its centre.");
        float half = box.Width / 2;
        return string.Join(' ', path, Text(rings.Min(ring => ring.Inner) / half), Text(rings.Max(ring => ring.Outer) / half)) + "\n";
    }

    /// <summary>What a shape inherits from the elements around it: its fill and stroke, and how much of each hides.</summary>
    readonly record struct Paint(bool Filled, bool Stroked, float StrokeWidth, float Opacity, float FillOpacity, float StrokeOpacity)
    {
        public static readonly Paint Plain = new(true, false, 1, 1, 1, 1);

        public bool FillHides => Filled && Opacity * FillOpacity >= 1;

        public bool StrokeHides => Stroked && StrokeWidth > 0 && Opacity * StrokeOpacity >= 1;

        public Paint Within(XElement element) => new(
            element.Attribute("fill")?.Value is { } fill ? fill != "none" : Filled,
            element.Attribute("stroke")?.Value is { } stroke ? stroke != "none" : Stroked,
            Number(element, "stroke-width") ?? StrokeWidth,
            // Opacity is not inherited: a group's multiplies what is drawn within it.
            Opacity * (Number(element, "opacity") ?? 1),
            Number(element, "fill-opacity") ?? FillOpacity,
            Number(element, "stroke-opacity") ?? StrokeOpacity);
    }

    /// <summary>The bands of the opaque ink within an element, each from its inside to its outside, in the art's units.</summary>
    static IEnumerable<(float Inner, float Outer)> Rings(
        XElement element, SKMatrix outer, Paint paint, Dictionary<string, XElement> definitions, SKPoint centre, string location)
    {
        if (element.Name.LocalName is "defs")
            yield break;
        var matrix = outer.PreConcat(Outlines.Transform(element.Attribute("transform")?.Value ?? ""));
        paint = paint.Within(element);
        if (element.Name.LocalName == "use" && element.Attribute("href")?.Value.TrimStart('#') is { } id &&
            definitions.TryGetValue(id, out var used))
        {
            foreach (var ring in Rings(used, matrix, paint, definitions, centre, location))
                yield return ring;
            yield break;
        }
        if (element.Name.LocalName is not ("svg" or "g" or "use") && (paint.FillHides || paint.StrokeHides))
        {
            if (element.Name.LocalName != "circle" || Circle(element, matrix, centre) is not (var radius, var scale))
                throw new ContentException(location, $"A band is measured from circles about the sprite's centre, not from <{element.Name.LocalName}>.");
            float halfInk = paint.StrokeHides ? paint.StrokeWidth * scale / 2 : 0;
            yield return (paint.FillHides ? 0 : radius - halfInk, radius + halfInk);
        }
        foreach (var child in element.Elements())
        {
            foreach (var ring in Rings(child, matrix, paint, definitions, centre, location))
                yield return ring;
        }
    }

    /// <summary>
    /// The radius of a circle as drawn, and how much it is scaled by, if it is drawn round about the centre and not squashed.
    /// </summary>
    static (float Radius, float Scale)? Circle(XElement circle, SKMatrix matrix, SKPoint centre)
    {
        var middle = matrix.MapPoint(Number(circle, "cx") ?? 0, Number(circle, "cy") ?? 0);
        var (across, down) = (matrix.MapVector(1, 0), matrix.MapVector(0, 1));
        bool round = across.Length == down.Length && across.X * down.X + across.Y * down.Y == 0;
        return middle == centre && round ? ((Number(circle, "r") ?? 0) * across.Length, across.Length) : null;
    }

    static float? Number(XElement element, string name) =>
        element.Attribute(name)?.Value is { } text ? float.Parse(text, CultureInfo.InvariantCulture) : null;

    static string Text(float number) => number.ToString("R", CultureInfo.InvariantCulture);
}
