using System.Runtime.InteropServices;
using SkiaSharp;

namespace Cloudpeak.Engine.Drawing;

public sealed partial class Painter
{
    static readonly SKPathBuilder SharedPath = new();

    public void FillRect(Rect rect, Color color, float radius = 0) =>
        DrawBox(rect, radius, Prepare(color), 0, radius <= 0 && state.IsUpright ? color.A : 0);

    /// <summary>Draws a line of the given width just inside the rectangle's edge.</summary>
    public void StrokeRect(Rect rect, Color color, float width, float radius = 0) =>
        DrawBox(rect.Inflate(-width / 2), Math.Max(0, radius - width / 2), Stroke(color, width), width, evenAlpha: 0);

    public void FillDisc(Vector2 center, float radius, Color color)
    {
        var paint = Prepare(color);
        var reach = Reach(Rect.Around(center, new Vector2(2 * radius)));
        foreach (var _ in Strips(reach))
            Canvas.DrawCircle(center.X, center.Y, radius, paint);
        var print = new Print(BitConverter.SingleToUInt32Bits(radius));
        print.Add(center.X);
        print.Add(center.Y);
        Note(Kinds.Disc, print, reach);
    }

    /// <summary>Draws a line with round ends.</summary>
    public void DrawLine(Vector2 from, Vector2 to, Color color, float width)
    {
        var paint = Stroke(color, width);
        var reach = Reach(Around([from, to]), width / 2);
        foreach (var _ in Strips(reach))
            Canvas.DrawLine(from.X, from.Y, to.X, to.Y, paint);
        var print = new Print(BitConverter.SingleToUInt32Bits(width));
        print.Add(from.X);
        print.Add(from.Y);
        print.Add(to.X);
        print.Add(to.Y);
        Note(Kinds.Line, print, reach);
    }

    public void DrawPolyline(ReadOnlySpan<Vector2> points, Color color, float width) =>
        DrawPath(points, false, Stroke(color, width), width);

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => DrawPath(points, true, Prepare(color), 0);

    /// <summary>
    /// Fills a box with a shader that is laid out over the unit square, y up. <paramref name="shaderPrint"/> tells one shader's
    /// colours from another's.
    /// </summary>
    internal void FillRect(Rect rect, SKShader shader, ulong shaderPrint, float radius)
    {
        if (rect.IsEmpty)
            return;
        using var scope = Push(new Matrix3x2(rect.Width, 0, 0, rect.Height, rect.X, rect.Y));
        var paint = Prepare(Color.White);
        paint.Shader = shader;
        radius = LimitRadius(rect, radius);
        var reach = Reach(new Rect(0, 0, 1, 1));
        foreach (var _ in Strips(reach, softened: radius > 0 || !state.IsUpright || EdgeMeetsStrip(new Rect(0, 0, 1, 1))))
            Canvas.DrawRoundRect(0, 0, 1, 1, radius / rect.Width, radius / rect.Height, paint);
        var print = new Print(shaderPrint);
        print.Add(radius / rect.Width);
        print.Add(radius / rect.Height);
        Note(Kinds.Shaded, print, reach);
    }

    /// <summary>
    /// Whether an upright rectangle, filled with softened edges, has a top or bottom edge between rows right beside a strip's
    /// edge that it spans. Skia rounds the row that such an edge half covers one way when the rectangle is drawn whole, and
    /// another when a clip at the strip leaves that row alone on its side: then the rectangle must be cut at the strips as a
    /// softened shape is, or a frame drawn by its changes on one thread and one drawn in bands would differ in that row.
    /// </summary>
    bool EdgeMeetsStrip(Rect local)
    {
        var pixels = local.Transform(canvasMatrix);
        float top = pixels.Bottom, bottom = pixels.Top;
        int above = (int)MathF.Ceiling(top), below = (int)MathF.Floor(bottom);
        return (above != top && above < bottom && above % StripRows == 0) || (below != bottom && below > top && below % StripRows == 0);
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

    /// <param name="evenAlpha">The opacity of the even colour that the box lays over all of it, if it does; else 0.</param>
    void DrawBox(Rect rect, float radius, SKPaint paint, float strokeWidth, float evenAlpha)
    {
        if (rect.IsEmpty)
            return;
        radius = LimitRadius(rect, radius);
        var reach = Reach(rect, strokeWidth / 2);
        foreach (var _ in Strips(reach, softened: radius > 0 || strokeWidth > 0 || !state.IsUpright || EdgeMeetsStrip(rect)))
            Canvas.DrawRoundRect(rect.ToSkia(), radius, radius, paint);
        var print = new Print(BitConverter.SingleToUInt32Bits(radius));
        print.Add(strokeWidth);
        print.Add(rect.ToSkia());
        var pixels = rect.Transform(canvasMatrix);
        Note(Kinds.Box, print, reach, evenAlpha >= 1 ? pixels : default, (pixels, evenAlpha));
    }

    void DrawPath(ReadOnlySpan<Vector2> points, bool closed, SKPaint paint, float strokeWidth)
    {
        if (points.Length < 2)
            return;
        SharedPath.AddPoly(MemoryMarshal.Cast<Vector2, SKPoint>(points), closed);
        using var path = SharedPath.Detach();
        var reach = Reach(Around(points), strokeWidth / 2);
        foreach (var _ in Strips(reach))
            Canvas.DrawPath(path, paint);
        var print = new Print(BitConverter.SingleToUInt32Bits(strokeWidth));
        print.Add(closed);
        foreach (var point in points)
        {
            print.Add(point.X);
            print.Add(point.Y);
        }
        Note(Kinds.Path, print, reach);
    }

    static Rect Around(ReadOnlySpan<Vector2> points)
    {
        Vector2 min = points[0], max = points[0];
        foreach (var point in points)
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        return new Rect(min, max - min);
    }
}
