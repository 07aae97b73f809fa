using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Cloudpeak.Engine.Text;

/// <summary>
/// Finds the machine's Chinese face, and measures characters in it. Safe on any thread, as text is painted alongside the
/// frames that show it.
/// </summary>
public static class Fonts
{
    const float ReferenceSize = 100;
    const int SampleCharacter = '云';

    static readonly string[] Families = ["LXGW WenKai", "Kaiti SC", "STKaiti", "KaiTi", "AR PL UKai CN", "AR PL KaitiM GB"];
    static readonly Lazy<SKTypeface?> Regular = new(() => FindFace(SKFontStyle.Normal));
    static readonly Lazy<SKTypeface?> Bold = new(() => FindFace(SKFontStyle.Bold));
    static readonly ConcurrentDictionary<(Rune Rune, bool Bold), (SKTypeface? Face, float Advance)> Known = new();

    /// <summary>The family that text is drawn in; null when no face on the machine has Chinese glyphs.</summary>
    public static string? FamilyName => Regular.Value?.FamilyName;

    /// <summary>
    /// Whether some face on the machine has a glyph for a character. One that none has is left out where text is drawn,
    /// rather than shown as an empty box, and a text field does not take it.
    /// </summary>
    public static bool CanDraw(Rune rune) => Lookup(rune, bold: false).Face is not null;

    /// <summary>
    /// The face that has a character, and the character's width as a multiple of the font size; no face and no width for
    /// a control character and for one that no face has.
    /// </summary>
    internal static (SKTypeface? Face, float Advance) Lookup(Rune rune, bool bold) => Known.GetOrAdd((rune, bold), Measure);

    static (SKTypeface? Face, float Advance) Measure((Rune Rune, bool Bold) key)
    {
        var face = Rune.IsControl(key.Rune) ? null : FaceFor(key.Rune, (key.Bold ? Bold : Regular).Value ?? SKTypeface.Default);
        if (face is null)
            return (null, 0);
        using var font = Create(face, ReferenceSize);
        return (face, font.MeasureText(key.Rune.ToString()) / ReferenceSize);
    }

    /// <summary>Unhinted, so that a text is as wide at one scale as at another.</summary>
    internal static SKFont Create(SKTypeface face, float size) =>
        new(face, size) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true, Edging = SKFontEdging.Antialias };

    static SKTypeface? FindFace(SKFontStyle style) =>
        Families.Select(family => SKFontManager.Default.MatchFamily(family, style))
            .FirstOrDefault(face => face is not null && Has(face, SampleCharacter))
        ?? SKFontManager.Default.MatchCharacter(null, style, ["zh-Hans"], SampleCharacter);

    /// <summary>The text's own face when it has the character, else the machine's choice of one that does.</summary>
    static SKTypeface? FaceFor(Rune rune, SKTypeface own)
    {
        if (Has(own, rune.Value))
            return own;
        var match = SKFontManager.Default.MatchCharacter(rune.Value);
        return match is not null && Has(match, rune.Value) ? match : null;
    }

    static bool Has(SKTypeface face, int character)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyph(character);
    }
}
