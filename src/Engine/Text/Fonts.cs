using System.Text;
using SkiaSharp;

namespace Cloudpeak.Engine.Text;

/// <summary>Finds the machine's Chinese face, and measures characters in it.</summary>
public static class Fonts
{
    const float ReferenceSize = 100;
    const int SampleCharacter = '云';

    static readonly string[] Families = ["LXGW WenKai", "Kaiti SC", "STKaiti", "KaiTi", "AR PL UKai CN", "AR PL KaitiM GB"];
    static readonly Lazy<SKTypeface?> Regular = new(() => FindFace(SKFontStyle.Normal));
    static readonly Lazy<SKTypeface?> Bold = new(() => FindFace(SKFontStyle.Bold));
    static readonly Dictionary<(Rune Rune, bool Bold), (SKTypeface Face, float Advance)> Known = [];

    /// <summary>The family that text is drawn in; null when no face on the machine has Chinese glyphs.</summary>
    public static string? FamilyName => Regular.Value?.FamilyName;

    /// <summary>The face that has a character, and the character's width as a multiple of the font size.</summary>
    internal static (SKTypeface Face, float Advance) Lookup(Rune rune, bool bold)
    {
        if (Known.TryGetValue((rune, bold), out var known))
            return known;

        var face = (bold ? Bold : Regular).Value ?? SKTypeface.Default;
        if (!Has(face, rune.Value))
            face = SKFontManager.Default.MatchCharacter(rune.Value) ?? face;
        using var font = Create(face, ReferenceSize);
        return Known[(rune, bold)] = (face, Rune.IsControl(rune) ? 0 : font.MeasureText(rune.ToString()) / ReferenceSize);
    }

    /// <summary>Unhinted, so that a text is as wide at one scale as at another.</summary>
    internal static SKFont Create(SKTypeface face, float size) =>
        new(face, size) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true, Edging = SKFontEdging.Antialias };

    static SKTypeface? FindFace(SKFontStyle style) =>
        Families.Select(family => SKFontManager.Default.MatchFamily(family, style))
            .FirstOrDefault(face => face is not null && Has(face, SampleCharacter))
        ?? SKFontManager.Default.MatchCharacter(null, style, ["zh-Hans"], SampleCharacter);

    static bool Has(SKTypeface face, int character)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyph(character);
    }
}
