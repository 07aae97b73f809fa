using SkiaSharp;

namespace Cloudpeak.Engine.Drawing;

/// <summary>Something too costly to draw every frame, which is rasterised once for each size and then copied.</summary>
abstract class Artwork
{
    /// <summary>The rasters that <see cref="RasterCache"/> holds of it.</summary>
    public List<Raster> Rasters { get; } = [];

    public bool IsBeingRasterised { get; set; }

    /// <summary>What this was made for, held for as long as any raster of it is.</summary>
    public object? Owner { get; init; }

    /// <summary>
    /// Whether <see cref="Paint"/> may run off the main thread, and any raster may stand in for another meanwhile.
    /// </summary>
    public virtual bool PaintsInBackground => false;

    /// <summary>Fills the canvas, in pixels with y down.</summary>
    public abstract void Paint(SKCanvas canvas, RasterSize size);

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
