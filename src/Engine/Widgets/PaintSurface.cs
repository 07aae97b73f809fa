using SkiaSharp;

namespace Cloudpeak.Engine.Widgets;

/// <summary>An off-screen picture that keeps what is painted on it, and shows it stretched over the node's box.</summary>
public class PaintSurface : Graphic
{
    readonly SKBitmap bitmap;
    SKImage? snapshot;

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

    /// <summary>The colour at a point of the space that <see cref="Paint"/> uses; clear outside the surface.</summary>
    public Color ColorAt(Vector2 point)
    {
        int x = (int)MathF.Floor(PixelSize.X / 2 + point.X), y = (int)MathF.Floor(PixelSize.Y / 2 - point.Y);
        if (x < 0 || y < 0 || x >= bitmap.Width || y >= bitmap.Height)
            return Color.Clear;
        var pixel = bitmap.GetPixel(x, y);
        return Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
    }

    protected override void DrawWhole(Painter painter, Rect bounds) =>
        painter.DrawImage(snapshot ??= SKImage.FromBitmap(bitmap), bounds, Color);

    void Touch()
    {
        snapshot?.Dispose();
        snapshot = null;
        Redraw();
    }
}
