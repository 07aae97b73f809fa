using SkiaSharp;

namespace Cloudpeak.Engine.Widgets;

/// <summary>An off-screen picture that keeps what is painted on it, and shows it stretched over the node's box.</summary>
public class PaintSurface : Graphic
{
    readonly SKBitmap bitmap;
    SKImage? snapshot;
    SKCanvas? canvas;

    /// <summary>The node starts out with one design unit to a pixel.</summary>
    public PaintSurface(int pixelWidth, int pixelHeight)
    {
        bitmap = new SKBitmap(new SKImageInfo(pixelWidth, pixelHeight));
        bitmap.Erase(SKColors.Transparent);
        Size = PixelSize = new Vector2(pixelWidth, pixelHeight);
    }

    public Vector2 PixelSize { get; }

    /// <summary>Paints in the surface's pixels, with the origin at its centre and y up.</summary>
    public void Paint(Action<Painter> paint)
    {
        using var canvas = new SKCanvas(bitmap);
        var toPixels = new Matrix3x2(1, 0, 0, -1, PixelSize.X / 2, PixelSize.Y / 2);
        paint(new Painter(canvas, toPixels, new Rect(Vector2.Zero, PixelSize)));
        Touch();
    }

    public void Clear()
    {
        bitmap.Erase(SKColors.Transparent);
        Touch();
    }

    /// <summary>
    /// Lays a brush's shape in a colour, centred on a point of the space that <see cref="Paint"/> uses: each pixel moves towards
    /// the colour as far as the brush is opaque there, so a clear colour wipes.
    /// </summary>
    public void Stamp(PaintSurface brush, Vector2 center, Vector2 size, Color color)
    {
        canvas ??= new SKCanvas(bitmap);
        var corner = new Vector2(PixelSize.X / 2 + center.X - size.X / 2, PixelSize.Y / 2 - center.Y - size.Y / 2);
        var place = SKRect.Create(corner.X, corner.Y, size.X, size.Y);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        using (var wipe = new SKPaint { BlendMode = SKBlendMode.DstOut })
            canvas.DrawImage(brush.Image, place, sampling, wipe);
        using (var tint = SKColorFilter.CreateBlendMode(color.ToSkia(), SKBlendMode.SrcIn))
        using (var ink = new SKPaint { BlendMode = SKBlendMode.Plus, ColorFilter = tint })
            canvas.DrawImage(brush.Image, place, sampling, ink);
        Touch();
    }

    /// <summary>Draws what the surface holds now over a box of another node, as its own node shows it.</summary>
    public void DrawOn(Painter painter, Rect bounds, Color tint) => painter.DrawImage(Image, bounds, tint);

    /// <summary>The colour at a point of the space that <see cref="Paint"/> uses; clear outside the surface.</summary>
    public Color ColorAt(Vector2 point)
    {
        int x = (int)MathF.Floor(PixelSize.X / 2 + point.X), y = (int)MathF.Floor(PixelSize.Y / 2 - point.Y);
        if (x < 0 || y < 0 || x >= bitmap.Width || y >= bitmap.Height)
            return Color.Clear;
        var pixel = bitmap.GetPixel(x, y);
        return Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
    }

    SKImage Image => snapshot ??= SKImage.FromBitmap(bitmap);

    protected override void DrawWhole(Painter painter, Rect bounds) => painter.DrawImage(Image, bounds, Color);

    void Touch()
    {
        snapshot?.Dispose();
        snapshot = null;
        Redraw();
    }
}
