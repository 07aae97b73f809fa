using SkiaSharp;

namespace Cloudpeak.Engine.Drawing;

/// <summary>A picture whose middle stretches while its borders keep their shape.</summary>
sealed class SlicedArt(PictureArt picture, Insets borders) : Artwork
{
    /// <summary>Painted from the raster of its picture, which the cache gives it on the main thread first.</summary>
    public override bool PaintsOffThread => true;

    public override void Paint(SKCanvas canvas, RasterSize size) => PaintFrom(canvas, size, RasterCache.Get(picture, SourceSize(size)));

    /// <summary>Alongside a frame, the raster of its picture is painted alongside it too, and this one once that is.</summary>
    private protected override (Task? After, Action<SKCanvas> Paint) ReadyToPaint(RasterSize size)
    {
        var source = RasterCache.GetAlongside(picture, SourceSize(size));
        return (source.Painting, canvas => PaintFrom(canvas, size, source));
    }

    RasterSize SourceSize(RasterSize size) => RasterSize.Of(picture.Size, new Vector2(BorderScale(size)));

    void PaintFrom(SKCanvas canvas, RasterSize size, Raster source)
    {
        var scale = source.Size.Vector / picture.Size;
        (int left, int right) = Middle(borders.Left * scale.X, borders.Right * scale.X, source.Size.Width);
        (int top, int bottom) = Middle(borders.Top * scale.Y, borders.Bottom * scale.Y, source.Size.Height);
        var whole = new SKRect(0, 0, size.Width, size.Height);
        canvas.DrawImageNinePatch(source.Image, new SKRectI(left, top, right, bottom), whole, SKFilterMode.Linear, null);
    }

    static (int From, int To) Middle(float before, float after, int length)
    {
        int from = Math.Min((int)MathF.Round(before), length - 1);
        return (from, Math.Max(from + 1, length - (int)MathF.Round(after)));
    }

    /// <summary>
    /// Ends sliced on one axis only grow with the other, and all borders shrink alike where they would not fit.
    /// </summary>
    float BorderScale(RasterSize size)
    {
        float natural = borders.Vertical == 0 ? size.Height / picture.Size.Y
            : borders.Horizontal == 0 ? size.Width / picture.Size.X
            : size.Density;
        return Math.Min(natural, Math.Min(size.Width / borders.Horizontal, size.Height / borders.Vertical));
    }
}
