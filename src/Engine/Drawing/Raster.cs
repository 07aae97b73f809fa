using System.Runtime.InteropServices;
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
/// <param name="making">Where the pixels are being painted on another thread: the work, which ends with their opaque interior.</param>
sealed class Raster(Artwork source, RasterSize size, SKImage image, Task<SKRectI>? making = null) : IDisposable
{
    /// <summary>Enough for the tints of one picture, greyed and not.</summary>
    const int MaxFiltered = 4;

    /// <summary>Rasters smaller than this on a side hide too little to be worth looking through for opaque pixels.</summary>
    const int SmallestCover = 64;

    readonly List<Filtered> filtered = [];
    List<KeptDrawing>? recordings;
    SKShader? shader;
    SKRectI? opaque;

    public Artwork Source => source;

    public RasterSize Size => size;

    public SKImage Image => image;

    public SKShader Shader =>
        shader ??= image.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, new SKSamplingOptions(SKFilterMode.Linear));

    public long Bytes => source.BytesAt(size);

    /// <summary>
    /// A rectangle of pixels, around the middle, that are all wholly opaque; empty if there is none worth knowing. Whatever
    /// lies beneath it where it is copied whole cannot be seen. While the pixels are still being painted on another thread
    /// it is empty, hiding nothing, rather than waited for: the next frame drawn finds it.
    /// </summary>
    public SKRectI OpaqueInterior
    {
        get
        {
            if (opaque is { } known)
                return known;
            if (making is { IsCompleted: false })
                return SKRectI.Empty;
            WaitMade();
            if (opaque is null)
            {
                using var pixels = image.PeekPixels();
                opaque = FindOpaqueInterior(pixels);
            }
            return opaque.Value;
        }
    }

    public long LastUsedFrame { get; set; }

    /// <summary>Whether the cache has let the pixels go, so that nothing may draw them again.</summary>
    public bool IsDropped { get; private set; }

    /// <summary>Notes a recording kept to be played again that draws these pixels, and so holds them.</summary>
    internal void HeldBy(KeptDrawing kept) => (recordings ??= []).Add(kept);

    internal void LetGoBy(KeptDrawing kept) => recordings?.Remove(kept);

    /// <summary>
    /// The work that paints the pixels on another thread, until <see cref="WaitMade"/> has waited for it; null once it has, and
    /// for pixels painted at once. Read on the main thread.
    /// </summary>
    internal Task? Painting => making;

    /// <summary>
    /// Waits until the pixels are painted, where they are painted on another thread (<see cref="Artwork.RasteriseAlongside"/>);
    /// a failure there is logged, and leaves what was painted.
    /// </summary>
    public void WaitMade()
    {
        if (making is not { } work)
            return;
        making = null;
        try
        {
            opaque = work.GetAwaiter().GetResult();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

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

    /// <summary>
    /// An image over pixels of its own, left unpainted, for another thread to paint while the image is recorded; the pixels
    /// are freed with the image. Null, with nothing held, where the image cannot be made.
    /// </summary>
    internal static SKImage? OverPixelsOfItsOwn(SKImageInfo info, out nint address)
    {
        address = Marshal.AllocHGlobal((nint)info.BytesSize64);
        SKImage? image;
        using (var pixmap = new SKPixmap(info, address, info.RowBytes))
            image = SKImage.FromPixels(pixmap, static (pixels, _) => Marshal.FreeHGlobal(pixels), null);
        if (image is null)
            Marshal.FreeHGlobal(address);
        return image;
    }

    /// <summary>
    /// Grows a rectangle from the middle row by row, each row adding the run of opaque pixels around the middle column, for as
    /// long as it keeps most of its width. Every pixel inside is opaque, as each row's run spans it.
    /// </summary>
    internal static SKRectI FindOpaqueInterior(SKPixmap? pixels)
    {
        const float KeptWidth = 0.9f;
        if (pixels is null || pixels.BytesPerPixel != 4 || pixels.Width < SmallestCover || pixels.Height < SmallestCover)
            return SKRectI.Empty;
        var colors = pixels.GetPixelSpan<uint>();
        int width = pixels.Width, centre = pixels.Height / 2;
        var (l, r) = OpaqueRun(colors, width, centre);
        int least = (int)((r - l) * KeptWidth), top = centre, bottom = centre + 1;
        if (r - l < SmallestCover)
            return SKRectI.Empty;
        for (bool grew = true; grew;)
        {
            grew = false;
            foreach (int y in (ReadOnlySpan<int>)[top - 1, bottom])
            {
                if (y < 0 || y >= pixels.Height)
                    continue;
                var (rowLeft, rowRight) = OpaqueRun(colors, width, y);
                int left = Math.Max(l, rowLeft), right = Math.Min(r, rowRight);
                if (right - left < least)
                    continue;
                (l, r, grew) = (left, right, true);
                if (y < top)
                    top = y;
                else
                    bottom = y + 1;
            }
        }
        return bottom - top < SmallestCover ? SKRectI.Empty : new SKRectI(l, top, r, bottom);
    }

    /// <summary>The run of wholly opaque pixels in a row around its middle, empty if the middle is not.</summary>
    static (int Left, int Right) OpaqueRun(ReadOnlySpan<uint> colors, int width, int y)
    {
        var row = colors.Slice(y * width, width);
        int middle = width / 2;
        if (row[middle] >> 24 != 0xFF)
            return (middle, middle);
        int left = middle, right = middle + 1;
        while (left > 0 && row[left - 1] >> 24 == 0xFF)
            left--;
        while (right < width && row[right] >> 24 == 0xFF)
            right++;
        return (left, right);
    }

    SKImage Apply(SKColorFilter filter)
    {
        WaitMade();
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
        DropRecordings();
        variant.Image.Dispose();
        RasterCache.Grew(-Bytes);
    }

    /// <summary>
    /// Drops the recordings that hold the pixels: otherwise a screen left standing under another, or one that changed since,
    /// would keep them in memory after the cache had counted them as given back.
    /// </summary>
    void DropRecordings()
    {
        while (recordings is [.., var last])
            last.Dispose();
    }

    public void Dispose()
    {
        IsDropped = true;
        DropRecordings();
        WaitMade();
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
