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
    /// Whether a raster may be painted off the main thread, alongside the frame that asks for it, as
    /// <see cref="ReadyToPaint"/> readies it there.
    /// </summary>
    public virtual bool PaintsOffThread => PaintsInBackground;

    /// <summary>
    /// Whether, besides, a large raster may be painted over several frames while any raster of it stands in meanwhile.
    /// </summary>
    public virtual bool PaintsInBackground => false;

    /// <summary>
    /// Whether its rasters keep coverage alone, a quarter of the memory of colour: for a white silhouette that the paint
    /// colours as it is drawn.
    /// </summary>
    public virtual bool IsAlphaOnly => false;

    /// <summary>Fills the canvas, in pixels with y down.</summary>
    public abstract void Paint(SKCanvas canvas, RasterSize size);

    /// <summary>The memory that a raster of this takes at a size.</summary>
    public long BytesAt(RasterSize size) => size.Pixels * (IsAlphaOnly ? 1 : 4);

    SKImageInfo InfoAt(RasterSize size) => IsAlphaOnly
        ? new SKImageInfo(size.Width, size.Height, SKColorType.Alpha8, SKAlphaType.Premul)
        : new SKImageInfo(size.Width, size.Height);

    public Raster Rasterise(RasterSize size)
    {
        using var bitmap = new SKBitmap(InfoAt(size));
        PaintOnto(bitmap, size);
        bitmap.SetImmutable();
        return new Raster(this, size, SKImage.FromBitmap(bitmap));
    }

    /// <summary>Clears pixels of the raster's size and paints this onto them.</summary>
    internal void PaintOnto(SKBitmap bitmap, RasterSize size) => PaintOnto(bitmap, canvas => Paint(canvas, size));

    static void PaintOnto(SKBitmap bitmap, Action<SKCanvas> paint)
    {
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        paint(canvas);
    }

    /// <summary>
    /// Readies, on the main thread, a raster of a size to be painted on another (<see cref="RasteriseAlongside"/>): the work
    /// that must end before it is painted, if any, and what then paints it. By default nothing need end, and
    /// <see cref="Paint"/> paints it; an artwork painted from the raster of another asks the cache for that one here.
    /// </summary>
    private protected virtual (Task? After, Action<SKCanvas> Paint) ReadyToPaint(RasterSize size) => (null, canvas => Paint(canvas, size));

    /// <summary>
    /// A raster whose image holds its pixels already, to be recorded at once, while they are painted on another thread just as
    /// <see cref="Rasterise"/> paints them: they may be read only once <see cref="Raster.WaitMade"/> has returned. The same
    /// thread then finds their opaque interior, which a frame need not wait for. Only for an artwork that
    /// <see cref="PaintsOffThread"/>.
    /// </summary>
    internal Raster RasteriseAlongside(RasterSize size)
    {
        var info = InfoAt(size);
        if (Raster.OverPixelsOfItsOwn(info, out var address) is not { } image)
        {
            return Rasterise(size);
        }
        var (after, paint) = ReadyToPaint(size);
        SKRectI Painted()
        {
            using var bitmap = new SKBitmap();
            bitmap.InstallPixels(info, address, info.RowBytes);
            PaintOnto(bitmap, paint);
            using var pixels = bitmap.PeekPixels();
            return Raster.FindOpaqueInterior(pixels);
        }
        var work = after is null ? Task.Run(Painted) : after.ContinueWith(_ => Painted(), TaskScheduler.Default);
        return new Raster(this, size, image, work);
    }
}
