using SkiaSharp;

namespace Cloudpeak.Engine.Text;

/// <summary>
/// A paragraph set in lines at one size. It is drawn as a cached raster, so an outline costs nothing to redraw.
/// </summary>
sealed class TextBlock : Artwork
{
    /// <summary>How far below the middle of a line its baseline lies, for Chinese characters to look centred.</summary>
    const float BaselineDrop = 0.36f;

    /// <summary>The face's bold is light, so large bold text is thickened with a stroke.</summary>
    const float HeavyFromSize = 34, HeavyStroke = 1 / 50f;

    readonly Paragraph paragraph;
    readonly TextStyle style;
    readonly List<TextLine> lines;
    readonly float alignment;

    /// <summary><paramref name="alignment"/> runs from 0 for flush left to 1 for flush right.</summary>
    public TextBlock(Paragraph paragraph, TextStyle style, float maxWidth, float alignment)
    {
        this.paragraph = paragraph;
        this.style = style;
        this.alignment = alignment;
        lines = paragraph.Break(maxWidth / style.Size);
        Size = new Vector2(lines.Max(line => line.Width), lines.Count * style.LineHeight) * style.Size;
    }

    public Vector2 Size { get; }

    /// <summary>Its glyphs and style are fixed when it is made, and the lookup of their faces is safe on any thread.</summary>
    public override bool PaintsOffThread => true;

    public Paragraph Paragraph => paragraph;

    public float FontSize => style.Size;

    public int LineCount => lines.Count;

    /// <summary>The room that the raster leaves on each side for outlines and overhanging strokes.</summary>
    public float Bleed => style.OutlineWidth / 2 + style.Size * 0.08f;

    /// <summary>Whether the glyphs stay inside a box; the space above the first line and below the last may stick out.</summary>
    public bool Fits(Vector2 box) => Size.X <= box.X + 0.5f && Size.Y - (style.LineHeight - 1) * style.Size <= box.Y + 0.5f;

    public override void Paint(SKCanvas canvas, RasterSize size)
    {
        var scale = size.Vector / (Size + new Vector2(2 * Bleed));
        float density = Math.Min(scale.X, scale.Y);
        canvas.Translate(((size.Vector - Size * density) / 2).ToSkia());
        canvas.Scale(density);

        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        if (style is { OutlineWidth: > 0, OutlineColor.A: > 0 })
            PaintGlyphs(canvas, paint, outline: true);
        PaintGlyphs(canvas, paint, outline: false);
    }

    void PaintGlyphs(SKCanvas canvas, SKPaint paint, bool outline)
    {
        using var font = Fonts.Create(SKTypeface.Default, style.Size);
        for (int row = 0; row < lines.Count; row++)
        {
            float x = (Size.X - lines[row].Width * style.Size) * alignment;
            float y = ((row + 0.5f) * style.LineHeight + BaselineDrop) * style.Size;
            for (int i = lines[row].Start; i < lines[row].End; x += paragraph.AdvanceOf(i++) * style.Size)
            {
                var glyph = paragraph.Glyphs[i];
                if (Fonts.Lookup(glyph.Rune, glyph.Bold).Face is not { } face)
                    continue;
                font.Typeface = face;
                SetInk(paint, glyph, outline);
                canvas.DrawText(glyph.Rune.ToString(), x, y, SKTextAlign.Left, font, paint);
            }
        }
    }

    void SetInk(SKPaint paint, Glyph glyph, bool outline)
    {
        var fill = glyph.Color ?? style.Color.WithAlpha(1);
        fill = style.Recolor?.Invoke(fill) ?? fill;
        paint.Color = (outline ? style.OutlineColor.WithAlpha(style.OutlineColor.A * fill.A) : fill).ToSkia();
        float thickening = glyph.Bold && style.Size >= HeavyFromSize ? style.Size * HeavyStroke : 0;
        paint.StrokeWidth = outline ? style.OutlineWidth : thickening;
        paint.Style = paint.StrokeWidth > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
    }
}
