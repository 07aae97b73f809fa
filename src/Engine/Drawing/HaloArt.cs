using SkiaSharp;

namespace Cloudpeak.Engine.Drawing;

/// <summary>A white silhouette that reaches some way beyond a picture: soft for a glow, hard for an outline.</summary>
sealed class HaloArt(Artwork picture, float radius, bool soft) : Artwork
{
    /// <summary>The silhouette is grown by stamping it this many times around a circle, which keeps corners round.</summary>
    const int Stamps = 16;

    /// <summary>The shares of a glow's reach that go to growing the silhouette and to the blur's deviation.</summary>
    const float GlowSpread = 0.3f, GlowBlur = 0.28f;

    public override void Paint(SKCanvas canvas, RasterSize size)
    {
        float reach = radius * size.Density;
        float spread = soft ? reach * GlowSpread : reach;
        var inner = RasterSize.Of(Vector2.Max(Vector2.One, size.Vector - new Vector2(2 * reach)), Vector2.One);
        using var shape = picture.Rasterise(inner with { Density = size.Density });
        using var blur = soft ? SKImageFilter.CreateBlur(reach * GlowBlur, reach * GlowBlur) : null;
        using var white = SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.SrcIn);
        using var paint = new SKPaint { ImageFilter = blur, ColorFilter = white };

        canvas.SaveLayer(paint);
        for (int i = 0; i < Stamps; i++)
        {
            (float sin, float cos) = float.SinCosPi(2f * i / Stamps);
            canvas.DrawImage(shape.Image, reach + spread * cos, reach + spread * sin, new SKSamplingOptions(SKFilterMode.Linear));
        }
        canvas.Restore();
    }
}
