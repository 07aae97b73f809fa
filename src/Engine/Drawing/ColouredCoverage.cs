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

    static readonly List<(Raster Coverage, SKColorFilter? Filter, SKImage Image)> Kept = [];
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
        coverage.WaitMade();
        var image = Colour(coverage.Image, filter is null ? white ??= Ramp(null) : RampOf(filter));
        Kept.Add((coverage, filter, image));
        RasterCache.Grew(Bytes(image));
        return image;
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
        // A recording that draws the pixels holds them for as long as it is played.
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

    static SKImage Colour(SKImage coverage, uint[] ramp)
    {
        using var source = coverage.PeekPixels() ?? throw new InvalidOperationException("A raster of coverage holds no pixels.");
        var levels = source.GetPixelSpan<byte>();
        using var bitmap = new SKBitmap(new SKImageInfo(coverage.Width, coverage.Height));
        var colours = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        int width = coverage.Width, rowBytes = source.RowBytes;
        for (int y = 0; y < coverage.Height; y++)
        {
            var row = levels.Slice(y * rowBytes, width);
            var into = colours.Slice(y * width, width);
            for (int x = 0; x < width; x++)
                into[x] = ramp[row[x]];
        }
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
