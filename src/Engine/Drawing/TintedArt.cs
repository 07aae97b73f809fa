using SkiaSharp;

namespace Cloudpeak.Engine.Drawing;

/// <summary>
/// An artwork's raster multiplied by a tint, and greyed. A sprite copied sharp with a tint that holds thus costs a plain copy,
/// where filtering it on the way would cost every pixel every frame.
/// </summary>
sealed class TintedArt(Artwork source, Color tint, bool grey) : Artwork
{
    /// <summary>Whether the tint has been asked for before; it is only worth a raster once it is seen to hold.</summary>
    public bool WasAsked { get; set; }

    public override void Paint(SKCanvas canvas, RasterSize size)
    {
        using var paint = new SKPaint { ColorFilter = ColorFilters.For(tint, grey) };
        canvas.DrawImage(RasterCache.Get(source, size).Image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), paint);
    }
}
