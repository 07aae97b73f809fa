using System.Runtime.InteropServices;
using SkiaSharp;

namespace Cloudpeak.Engine.Drawing;

/// <summary>
/// The colours of rasters that keep coverage alone (<see cref="Artwork.IsAlphaOnly"/>), made as they are drawn and kept only
/// for the few drawn last. Copied onto whole pixels, colour costs a plain copy where coverage through a paint costs many
/// times that; kept, coverage costs a quarter of colour.
/// </summary>
static class ColouredCoverage
{
    /// <summary>Enough for the turning rays of one screen, each at its current step.</summary>
    const int MostKept = 4;

    /// <summary>Past this many filters seen, their ramps are made again as they are asked for.</summary>
    const int MostRamps = 64;

    static readonly List<(Raster Coverage, SKColorFilter? Filter, SKImage Image, Task? Colouring)> Kept = [];
    static readonly Dictionary<SKColorFilter, uint[]> Ramps = [];
    static uint[]? white;

    /// <summary>
    /// The pixels of a raster of coverage as the white silhouette that it keeps, through a colour filter if one is given:
    /// each level of coverage in the very colour that the filter gives white at that opacity.
    /// </summary>
    public static SKImage Of(Raster coverage, SKColorFilter? filter)
    {
        int index = Kept.FindIndex(kept => kept.Coverage == coverage && kept.Filter == filter);
        if (index >= 0)
        {
            var found = Kept[index];
            Kept.RemoveAt(index);
            Kept.Add(found);
            return found.Image;
        }

        if (Kept.Count == MostKept)
            Forget(0);
        var ramp = filter is null ? white ??= Ramp(null) : RampOf(filter);
        var (image, colouring) = RasterCache.PaintsAlongsideNow ? ColourAlongside(coverage, ramp) : (ColourNow(coverage, ramp), null);
        Kept.Add((coverage, filter, image, colouring));
        RasterCache.Grew(Bytes(image));
        return image;
    }

    static SKImage ColourNow(Raster coverage, uint[] ramp)
    {
        coverage.WaitMade();
        using var bitmap = new SKBitmap(new SKImageInfo(coverage.Image.Width, coverage.Image.Height));
        Colour(coverage.Image, ramp, MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()));
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>
    /// Colours the coverage on another thread, once it is painted, into pixels that the frame being recorded draws at once
    /// and waits for before it is played.
    /// </summary>
    static (SKImage Image, Task? Colouring) ColourAlongside(Raster coverage, uint[] ramp)
    {
        var info = new SKImageInfo(coverage.Image.Width, coverage.Image.Height);
        if (Raster.OverPixelsOfItsOwn(info, out var address) is not { } image)
        {
            return (ColourNow(coverage, ramp), null);
        }
        var source = coverage.Image;
        void Fill()
        {
            using var pixmap = new SKPixmap(info, address, info.RowBytes);
            Colour(source, ramp, pixmap.GetPixelSpan<uint>());
        }
        var colouring = coverage.Painting is { } painting ? painting.ContinueWith(_ => Fill(), TaskScheduler.Default) : Task.Run(Fill);
        RasterCache.AwaitBeforePlaying(colouring);
        return (image, colouring);
    }

    /// <summary>Lets go of the colours of rasters that the cache has dropped, which nothing may draw again.</summary>
    public static void ForgetDropped()
    {
        for (int index = Kept.Count - 1; index >= 0; index--)
        {
            if (Kept[index].Coverage.IsDropped)
                Forget(index);
        }
    }

    static void Forget(int index)
    {
        // A recording that draws the pixels holds them for as long as it is played, but not the work that colours them.
        if (Kept[index].Colouring is { IsCompleted: false } colouring)
            ((IAsyncResult)colouring).AsyncWaitHandle.WaitOne();
        RasterCache.Grew(-Bytes(Kept[index].Image));
        Kept[index].Image.Dispose();
        Kept.RemoveAt(index);
    }

    static long Bytes(SKImage image) => (long)image.Width * image.Height * 4;

    static uint[] RampOf(SKColorFilter filter)
    {
        if (Ramps.TryGetValue(filter, out var ramp))
            return ramp;
        if (Ramps.Count == MostRamps)
            Ramps.Clear();
        return Ramps[filter] = Ramp(filter);
    }

    /// <summary>White at each opacity, through the filter.</summary>
    static uint[] Ramp(SKColorFilter? filter)
    {
        var info = new SKImageInfo(256, 1);
        using var levels = new SKBitmap(info);
        var whites = MemoryMarshal.Cast<byte, uint>(levels.GetPixelSpan());
        for (uint level = 0; level < 256; level++)
            whites[(int)level] = level * 0x01010101u;
        if (filter is null)
            return whites.ToArray();

        levels.SetImmutable();
        using var image = SKImage.FromBitmap(levels);
        using var through = new SKBitmap(info);
        using (var canvas = new SKCanvas(through))
        using (var paint = new SKPaint { ColorFilter = filter, BlendMode = SKBlendMode.Src })
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        return MemoryMarshal.Cast<byte, uint>(through.GetPixelSpan()).ToArray();
    }

    static void Colour(SKImage coverage, uint[] ramp, Span<uint> colours)
    {
        using var source = coverage.PeekPixels() ?? throw new InvalidOperationException("A raster of coverage holds no pixels.");
        var levels = source.GetPixelSpan<byte>();
        int width = coverage.Width, rowBytes = source.RowBytes;
        for (int y = 0; y < coverage.Height; y++)
        {
            var row = levels.Slice(y * rowBytes, width);
            var into = colours.Slice(y * width, width);
            for (int x = 0; x < width; x++)
                into[x] = ramp[row[x]];
        }
    }
}
