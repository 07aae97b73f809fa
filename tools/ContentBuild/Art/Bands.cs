using System.Globalization;
using System.Xml.Linq;
using Cloudpeak.ContentBuild.Pipeline;
using SkiaSharp;

namespace Cloudpeak.ContentBuild.Art;

/// <summary>
/// The band of a round sprite whose source asks for it (<c>band="yes"</c>): how far from its centre the ink that hides what
/// lies under it begins and ends, each as a share of half its width. Its opaque ink must be circles about its centre that
/// make one band within the picture; ink drawn translucent lets what lies under it show through, and is no part of the band.
/// </summary>
static class Bands
{
    /// <summary>The row of the bands list for a sprite: its path, and where its band begins and ends.</summary>
    public static string Row(string path, Drawing drawing)
    {
        var svg = drawing.Document ?? XElement.Parse(drawing.Svg);
        var viewBox = Outlines.Numbers(svg.Attribute("viewBox")?.Value ?? "");
        var box = viewBox is [var x, var y, var width, var height] ? SKRect.Create(x, y, width, height) : SKRect.Create(drawing.Size);
        if (box.Width != box.Height)
            throw new ContentException(drawing.Location, "A sprite with a band must be square.");
        var definitions = svg.Descendants().Where(element => element.Attribute("id") is not null)
            .ToDictionary(element => element.Attribute("id")!.Value);
        var centre = new SKPoint(box.MidX, box.MidY);
        var rings = Rings(svg, SKMatrix.Identity, Ink.Plain, definitions, centre, drawing.Location).OrderBy(ring => ring.Inner).ToList();
        if (rings.Count == 0)
            throw new ContentException(Ink.NothingHidden(svg, drawing.Location), "A sprite with a band must draw an opaque circle about its centre.");
        var (inner, outer) = (rings[0].Inner, rings[0].Outer);
        foreach (var ring in rings.Skip(1))
        {
            // Through a gap between two rings what lies under them shows: no one band is what the picture hides.
            if (ring.Inner > outer)
                throw new ContentException(ring.At, "A sprite with a band must draw its opaque ink as one band, without a gap.");
            outer = Math.Max(outer, ring.Outer);
        }
        float half = box.Width / 2;
        if (rings.FirstOrDefault(ring => ring.Outer > half) is { At: { } beyond })
            throw new ContentException(beyond, "A sprite's band reaches past the picture's edge, where it is cut off.");
        return string.Join(' ', path, Text(inner / half), Text(outer / half)) + "\n";
    }

    /// <summary>
    /// The bands of the opaque ink within an element, each from its inside to its outside, in the art's units, and where the
    /// circle that draws it is written.
    /// </summary>
    static IEnumerable<(float Inner, float Outer, string At)> Rings(
        XElement element, SKMatrix outer, Ink ink, Dictionary<string, XElement> definitions, SKPoint centre, string location)
    {
        if (element.Name.LocalName is "defs")
            yield break;
        location = element.WrittenAt(location);
        var matrix = outer.PreConcat(Ink.Transform(element, location));
        ink = ink.Within(element, location);
        if (element.Name.LocalName == "use" && element.Attribute("href")?.Value.TrimStart('#') is { } id &&
            definitions.TryGetValue(id, out var used))
        {
            foreach (var ring in Rings(used, matrix, ink, definitions, centre, location))
                yield return ring;
            yield break;
        }
        if (element.Name.LocalName is not ("svg" or "g" or "use") && (ink.FillHides || ink.StrokeHides))
        {
            if (element.Name.LocalName != "circle" || Circle(element, matrix, centre, location) is not (var radius, var scale))
                throw new ContentException(location, $"A band is measured from circles about the sprite's centre, not from <{element.Name.LocalName}>.");
            if (radius < 0)
                throw new ContentException(location, "A circle of a band cannot have a radius below nothing.");
            // A circle of no radius draws nothing.
            if (radius > 0)
            {
                float halfInk = ink.StrokeHides ? ink.StrokeWidth * scale / 2 : 0;
                yield return (ink.FillHides ? 0 : Math.Max(radius - halfInk, 0), radius + halfInk, location);
            }
        }
        foreach (var child in element.Elements())
        {
            foreach (var ring in Rings(child, matrix, ink, definitions, centre, location))
                yield return ring;
        }
    }

    /// <summary>
    /// The radius of a circle as drawn, and how much it is scaled by, if it is drawn round about the centre and not squashed.
    /// </summary>
    static (float Radius, float Scale)? Circle(XElement circle, SKMatrix matrix, SKPoint centre, string location)
    {
        float Length(string name) => circle.Attribute(name)?.Value is { } text ? Ink.Length(text, location) : 0;

        var middle = matrix.MapPoint(Length("cx"), Length("cy"));
        var (across, down) = (matrix.MapVector(1, 0), matrix.MapVector(0, 1));
        bool round = across.Length == down.Length && across.X * down.X + across.Y * down.Y == 0;
        return middle == centre && round ? (Length("r") * across.Length, across.Length) : null;
    }

    static string Text(float number) => number.ToString("R", CultureInfo.InvariantCulture);
}
