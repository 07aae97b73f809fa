using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Cloudpeak.ContentBuild.Pipeline;
using SkiaSharp;

namespace Cloudpeak.ContentBuild.Art;

/// <summary>
/// How a shape is painted, as it inherits it from the elements around it: whether its fill and its stroke are drawn, how wide
/// the stroke is, and how much of each lets what lies under it show through. Only ink that hides what lies under it counts for
/// an outline or a band; what the measures cannot read is a fault at the sprite, never a guess.
/// </summary>
readonly partial record struct Ink(
    bool Displayed, bool Visible, bool Filled, bool Stroked, float StrokeWidth, float Opacity, float FillOpacity,
    float StrokeOpacity, SKPathFillType FillRule)
{
    /// <summary>The paint of the drawing's root, as SVG starts it: filled black, not stroked, a stroke 1 wide.</summary>
    public static readonly Ink Plain = new(true, true, true, false, 1, 1, 1, 1, SKPathFillType.Winding);

    public bool FillHides => Displayed && Visible && Filled && Opacity * FillOpacity >= 1;

    public bool StrokeHides => Displayed && Visible && Stroked && StrokeWidth > 0 && Opacity * StrokeOpacity >= 1;

    /// <summary>The paint within an element, whose own attributes and style declarations come over what it inherits.</summary>
    public Ink Within(XElement element, string location)
    {
        var style = Style(element, location);
        string? Property(string name) => style.GetValueOrDefault(name) ?? element.Attribute(name)?.Value.Trim();

        return new(
            // Neither display nor opacity is inherited, but each holds for all that is drawn within the element.
            Displayed && Property("display") != "none",
            Property("visibility") is { } visibility ? visibility is not ("hidden" or "collapse") : Visible,
            Property("fill") is { } fill ? Paints(fill) : Filled,
            Property("stroke") is { } stroke ? Paints(stroke) : Stroked,
            Property("stroke-width") is { } width ? Length(width, location) : StrokeWidth,
            Opacity * (Property("opacity") is { } opacity ? Share(opacity, location) : 1),
            Property("fill-opacity") is { } fillOpacity ? Share(fillOpacity, location) : FillOpacity,
            Property("stroke-opacity") is { } strokeOpacity ? Share(strokeOpacity, location) : StrokeOpacity,
            Property("fill-rule") switch
            {
                null => FillRule,
                "nonzero" => SKPathFillType.Winding,
                "evenodd" => SKPathFillType.EvenOdd,
                var rule => throw new ContentException(location, $"The fill rule \"{rule}\" cannot be read."),
            });
    }

    /// <summary>
    /// Where a drawing whose ink hides nothing is at fault: at the first shape it draws, which lets what lies under it show,
    /// or at the sprite, which draws none.
    /// </summary>
    public static string NothingHidden(XElement document, string sprite) =>
        document.Descendants().FirstOrDefault(element =>
                element.Name.LocalName is "path" or "rect" or "circle" or "ellipse" or "polygon" or "polyline" or "line" &&
                !element.Ancestors().Any(around => around.Name.LocalName == "defs"))?
            .WrittenAt(sprite) ?? sprite;

    static bool Paints(string paint) => paint is not ("none" or "transparent");

    /// <summary>The declarations of an element's style attribute, by property.</summary>
    static Dictionary<string, string> Style(XElement element, string location)
    {
        Dictionary<string, string> declared = [];
        foreach (var declaration in (element.Attribute("style")?.Value ?? "").Split(';'))
        {
            if (declaration.Trim() is not { Length: > 0 } text)
                continue;
            int colon = text.IndexOf(':');
            if (colon <= 0)
                throw new ContentException(location, $"The style \"{text}\" cannot be read.");
            declared[text[..colon].Trim()] = text[(colon + 1)..].Trim();
        }
        return declared;
    }

    /// <summary>A length in the art's units, written bare or in pixels, which are the same; any other unit is refused.</summary>
    public static float Length(string text, string location)
    {
        var bare = text.Trim();
        if (bare.EndsWith("px", StringComparison.Ordinal))
            bare = bare[..^2];
        return Finite(bare) ?? throw new ContentException(location, $"The length \"{text}\" cannot be read: give it in the art's units.");
    }

    /// <summary>An opacity, as a number or a percentage, held within 0 to 1 as the renderer holds it.</summary>
    static float Share(string text, string location)
    {
        var bare = text.Trim();
        var share = bare.EndsWith('%') ? Finite(bare[..^1]) / 100 : Finite(bare);
        return Math.Clamp(share ?? throw new ContentException(location, $"The opacity \"{text}\" cannot be read."), 0, 1);
    }

    static float? Finite(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number) ? number : null;

    /// <summary>
    /// An SVG transform list (matrix, translate, scale, rotate, skewX and skewY), applied from the left as SVG does. One that
    /// holds anything else is refused, as the ink it moves would be measured where it is not drawn.
    /// </summary>
    public static SKMatrix Transform(XElement element, string location)
    {
        var text = element.Attribute("transform")?.Value ?? "";
        var matrix = SKMatrix.Identity;
        int end = 0;
        foreach (Match step in TransformStep().Matches(text))
        {
            if (!Separators().IsMatch(text[end..step.Index]))
                break;
            end = step.Index + step.Length;
            var n = Outlines.Numbers(step.Groups[2].Value);
            SKMatrix? next = (step.Groups[1].Value, n.Length) switch
            {
                ("matrix", 6) => new SKMatrix(n[0], n[2], n[4], n[1], n[3], n[5], 0, 0, 1),
                ("translate", 1 or 2) => SKMatrix.CreateTranslation(n[0], n.Length > 1 ? n[1] : 0),
                ("scale", 1 or 2) => SKMatrix.CreateScale(n[0], n.Length > 1 ? n[1] : n[0]),
                ("rotate", 1) => SKMatrix.CreateRotationDegrees(n[0]),
                ("rotate", 3) => SKMatrix.CreateRotationDegrees(n[0], n[1], n[2]),
                ("skewX", 1) => SKMatrix.CreateSkew(MathF.Tan(n[0] * MathF.PI / 180), 0),
                ("skewY", 1) => SKMatrix.CreateSkew(0, MathF.Tan(n[0] * MathF.PI / 180)),
                _ => null,
            };
            matrix = matrix.PreConcat(next ?? throw new ContentException(location, $"The transform \"{step.Value}\" cannot be read."));
        }
        return Separators().IsMatch(text[end..]) ? matrix
            : throw new ContentException(location, $"The transform \"{text}\" cannot be read.");
    }

    [GeneratedRegex(@"(\w+)\s*\(([^)]*)\)")]
    private static partial Regex TransformStep();

    [GeneratedRegex(@"^[\s,]*$")]
    private static partial Regex Separators();
}
