using SkiaSharp;

namespace Cloudpeak.Engine.Drawing;

/// <summary>A size in pixels, and the pixels to a design unit that it was worked out for.</summary>
readonly record struct RasterSize(int Width, int Height, float Density)
{
    const float MaxPixels = 12e6f;
    const float MaxSide = 8192;

    public long Pixels => (long)Width * Height;

    public Vector2 Vector => new(Width, Height);

    /// <summary>Rounds up, so that pictures laid edge to edge leave no seam, and scales down what would be too large.</summary>
    public static RasterSize Of(Vector2 size, Vector2 density)
    {
        const float Slack = 0.02f;
        var pixels = size * density;
        float fit = Math.Min(1, Math.Min(MathF.Sqrt(MaxPixels / (pixels.X * pixels.Y)), MaxSide / Math.Max(pixels.X, pixels.Y)));
        return new RasterSize(Whole(pixels.X), Whole(pixels.Y), MathF.Round(Math.Max(density.X, density.Y) * fit, 3));

        int Whole(float length) => Math.Max(1, (int)MathF.Ceiling(length * fit - Slack));
    }
}

/// <summary>The pixels of an <see cref="Artwork"/> at one size.</summary>
sealed class Raster(Artwork source, RasterSize size, SKImage image) : IDisposable
{
    SKShader? shader;

    public Artwork Source => source;

    public RasterSize Size => size;

    public SKImage Image => image;

    public SKShader Shader =>
        shader ??= image.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, new SKSamplingOptions(SKFilterMode.Linear));

    public long Bytes => size.Pixels * 4;

    public long LastUsedFrame { get; set; }

    public void Dispose()
    {
        shader?.Dispose();
        image.Dispose();
    }
}
