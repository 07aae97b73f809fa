using System.Xml.Linq;
using SkiaSharp;

namespace Cloudpeak.ContentBuild.Art;

/// <summary>
/// A drawing under its resource path, with its nine-slice borders ("left top right bottom") if it has any, and whether the
/// game is to know its filled shapes (<see cref="Outlines"/>) or, for a ring, its band (<see cref="Bands"/>).
/// </summary>
public sealed record SpriteSource(string Path, Drawing Drawing, string? Slice, bool Outlined = false, bool Banded = false);

/// <summary>
/// Reads the <c>sprite</c> elements of a source file: one sprite for each <c>variant</c>, or just one without any.
/// </summary>
public static class SpriteSheet
{
    public static IEnumerable<SpriteSource> Read(XElement sheet, Symbols library)
    {
        var symbols = new Symbols([sheet], library);
        return from sprite in sheet.Descendants(ArtSource.Svg + "sprite")
               let shared = Variables.None.WithAttributes(sprite, symbols)
               from variables in Variants(sprite, shared, symbols).DefaultIfEmpty(shared)
               select Read(sprite, symbols, variables);
    }

    /// <summary>The variables that each sprite of a source file is drawn with, by its resource path.</summary>
    public static IEnumerable<(string Path, Variables Variables)> Settings(XElement sheet, Symbols library)
    {
        var symbols = new Symbols([sheet], library);
        return from sprite in sheet.Descendants(ArtSource.Svg + "sprite")
               let shared = Variables.None.WithAttributes(sprite, symbols)
               from variables in Variants(sprite, shared, symbols).DefaultIfEmpty(shared)
               let path = variables["path"] ?? throw sprite.Fault("A sprite needs a path.")
               select (variables.Expand(path, sprite), variables);
    }

    /// <summary>
    /// The variants that an element lists. One that holds others, or names a list of them, stands for each of those.
    /// </summary>
    static IEnumerable<Variables> Variants(XElement list, Variables shared, Symbols symbols) =>
        from variant in list.Elements(ArtSource.Svg + "variant")
        let own = shared.WithAttributes(variant, symbols)
        let inner = variant.Attribute("each") is { } id ? symbols.Find(id.Value, variant).Element : variant
        from variables in Variants(inner, own, symbols).DefaultIfEmpty(own)
        select variables;

    static SpriteSource Read(XElement sprite, Symbols symbols, Variables variables)
    {
        string? Setting(string name) => variables[name] is { } value ? variables.Expand(value, sprite) : null;
        float[]? Numbers(string name, int count) => Setting(name) is { } text ? sprite.Numbers(text, count) : null;

        var path = Setting("path") ?? throw sprite.Fault("A sprite needs a path.");
        SKSize? size = Numbers("size", 2) is [var width, var height] ? new SKSize(width, height) : null;
        var viewBox = Numbers("viewBox", 4) is [var x, var y, var w, var h]
            ? SKRect.Create(x, y, w, h)
            : SKRect.Create(size ?? throw sprite.Fault("A sprite needs a size or a viewBox."));
        var slice = Numbers("slice", 4) is { } borders ? string.Join(' ', borders) : null;
        bool outlined = Setting("outline") == "yes", banded = Setting("band") == "yes";
        return new SpriteSource(path, Drawing.Of(sprite, viewBox, size ?? viewBox.Size, symbols, variables, outlined || banded), slice,
            outlined, banded);
    }
}
