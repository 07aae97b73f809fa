using SkiaSharp;

namespace Cloudpeak.Engine.Drawing;

/// <summary>Something too costly to draw every frame, which is rasterised once for each size and then copied.</summary>
abstract class Artwork
{
    /// <summary>The rasters that <see cref="RasterCache"/> holds of it.</summary>
    public List<Raster> Rasters { get; } = [];

    public bool IsBeingRasterised { get; set; }

    /// <summary>Tints kept of it, for <see cref="Tinted"/>, by their colour without alpha and greyness.</summary>
    Dictionary<(uint Tint, bool Grey), TintedArt>? tints;

    /// <summary>
    /// Whether <see cref="Paint"/> may run off the main thread, and any raster may stand in for another meanwhile.
    /// </summary>
    public virtual bool PaintsInBackground => false;

    /// <summary>Fills the canvas, in pixels with y down.</summary>
    public abstract void Paint(SKCanvas canvas, RasterSize size);

    /// <summary>
    /// Itself multiplied by a tint whose alpha is ignored, and greyed, once that has been asked for before; else null. A
    /// changing tint would fill the cache with rasters that are never used again, so only a few are kept.
    /// </summary>
    public TintedArt? Tinted(Color tint, bool grey)
    {
        const int MostTints = 8;
        var key = ((uint)tint.WithAlpha(1).ToSkia(), grey);
        tints ??= [];
        if (!tints.TryGetValue(key, out var tinted))
        {
            if (tints.Count == MostTints)
            {
                foreach (var old in tints.Values)
                    RasterCache.Release(old);
                tints.Clear();
            }
            tints[key] = tinted = new TintedArt(this, tint, grey);
        }
        if (tinted.WasAsked)
            return tinted;
        tinted.WasAsked = true;
        return null;
    }

    public Raster Rasterise(RasterSize size)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            Paint(canvas, size);
        }
        bitmap.SetImmutable();
        return new Raster(this, size, SKImage.FromBitmap(bitmap));
    }
}
