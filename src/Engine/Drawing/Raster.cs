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
    /// <summary>Enough for the tints of one picture, greyed and not.</summary>
    const int MaxFiltered = 4;

    readonly List<Filtered> filtered = [];
    SKShader? shader;

    public Artwork Source => source;

    public RasterSize Size => size;

    public SKImage Image => image;

    public SKShader Shader =>
        shader ??= image.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, new SKSamplingOptions(SKFilterMode.Linear));

    public long Bytes => size.Pixels * 4;

    public long LastUsedFrame { get; set; }

    /// <summary>The memory that the pixels through filters take besides.</summary>
    public long FilteredBytes => filtered.Count(variant => variant.Image is not null) * Bytes;

    /// <summary>
    /// The pixels through a colour filter, which costs a copy several times over. A filter that is asked for again in a later
    /// frame is applied once and kept; one that changes every frame, as a tint that fades does, never is, gives null, and
    /// makes way for the next before any that is kept does.
    /// </summary>
    public SKImage? Through(SKColorFilter filter, long frame)
    {
        int index = filtered.FindIndex(variant => variant.Filter == filter);
        if (index < 0)
        {
            if (filtered.Count == MaxFiltered)
                Forget(filtered.MinBy(variant => (variant.Image is not null, variant.LastAskedFrame))!);
            filtered.Add(new Filtered(filter) { LastAskedFrame = frame });
            return null;
        }

        var variant = filtered[index];
        if (variant.Image is null && variant.LastAskedFrame != frame)
        {
            variant.Image = Apply(filter);
            RasterCache.Grew(Bytes);
        }
        variant.LastAskedFrame = frame;
        return variant.Image;
    }

    SKImage Apply(SKColorFilter filter)
    {
        using var bitmap = new SKBitmap(image.Info);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { ColorFilter = filter, BlendMode = SKBlendMode.Src })
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    void Forget(Filtered variant)
    {
        filtered.Remove(variant);
        if (variant.Image is null)
            return;
        variant.Image.Dispose();
        RasterCache.Grew(-Bytes);
    }

    public void Dispose()
    {
        shader?.Dispose();
        image.Dispose();
        foreach (var variant in filtered)
            variant.Image?.Dispose();
        filtered.Clear();
    }

    /// <summary>A filter asked for, and the pixels through it once it has been asked for twice.</summary>
    sealed class Filtered(SKColorFilter filter)
    {
        public SKColorFilter Filter => filter;

        public SKImage? Image { get; set; }

        public long LastAskedFrame { get; set; }
    }
}
