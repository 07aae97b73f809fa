using SkiaSharp;

namespace Cloudpeak.Engine.Drawing;

/// <summary>A white silhouette that reaches <paramref name="radius"/> beyond a picture: soft for a glow, hard for an outline.</summary>
sealed class HaloArt(Artwork picture, float radius, bool soft) : Artwork
{
    public override void Paint(SKCanvas canvas, RasterSize size)
    {
        float reach = radius * size.Density;
        float spread = soft ? reach * 0.3f : reach;
        using var grown = SKImageFilter.CreateDilate(spread, spread);
        using var blurred = soft ? SKImageFilter.CreateBlur(reach * 0.28f, reach * 0.28f, grown) : null;
        using var white = SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.SrcIn);
        using var paint = new SKPaint { ImageFilter = blurred ?? grown, ColorFilter = white };

        var inner = RasterSize.Of(Vector2.Max(Vector2.One, size.Vector - new Vector2(2 * reach)), Vector2.One);
        canvas.SaveLayer(paint);
        canvas.Translate(reach, reach);
        picture.Paint(canvas, inner with { Density = size.Density });
        canvas.Restore();
    }
}
