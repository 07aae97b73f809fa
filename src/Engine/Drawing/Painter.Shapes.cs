using System.Runtime.InteropServices;
using SkiaSharp;

namespace Cloudpeak.Engine.Drawing;

public sealed partial class Painter
{
    static readonly SKPathBuilder SharedPath = new();

    public void FillRect(Rect rect, Color color, float radius = 0) => DrawBox(rect, radius, Prepare(color));

    /// <summary>Draws a line of the given width just inside the rectangle's edge.</summary>
    public void StrokeRect(Rect rect, Color color, float width, float radius = 0) =>
        DrawBox(rect.Inflate(-width / 2), Math.Max(0, radius - width / 2), Stroke(color, width));

    public void FillDisc(Vector2 center, float radius, Color color) =>
        Canvas.DrawCircle(center.X, center.Y, radius, Prepare(color));

    /// <summary>Draws a line with round ends.</summary>
    public void DrawLine(Vector2 from, Vector2 to, Color color, float width) =>
        Canvas.DrawLine(from.X, from.Y, to.X, to.Y, Stroke(color, width));

    public void DrawPolyline(ReadOnlySpan<Vector2> points, Color color, float width) =>
        DrawPath(points, false, Stroke(color, width));

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => DrawPath(points, true, Prepare(color));

    /// <summary>Fills a box with a shader that is laid out over the unit square, y up.</summary>
    internal void FillRect(Rect rect, SKShader shader, float radius)
    {
        if (rect.IsEmpty)
            return;
        using var scope = Push(new Matrix3x2(rect.Width, 0, 0, rect.Height, rect.X, rect.Y));
        var paint = Prepare(Color.White);
        paint.Shader = shader;
        radius = LimitRadius(rect, radius);
        Canvas.DrawRoundRect(0, 0, 1, 1, radius / rect.Width, radius / rect.Height, paint);
    }

    static float LimitRadius(Rect rect, float radius) => Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2);

    SKPaint Stroke(Color color, float width)
    {
        var paint = Prepare(color);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        return paint;
    }

    void DrawBox(Rect rect, float radius, SKPaint paint)
    {
        if (rect.IsEmpty)
            return;
        radius = LimitRadius(rect, radius);
        Canvas.DrawRoundRect(rect.ToSkia(), radius, radius, paint);
    }

    void DrawPath(ReadOnlySpan<Vector2> points, bool closed, SKPaint paint)
    {
        if (points.Length < 2)
            return;
        SharedPath.AddPoly(MemoryMarshal.Cast<Vector2, SKPoint>(points), closed);
        using var path = SharedPath.Detach();
        Canvas.DrawPath(path, paint);
    }
}
