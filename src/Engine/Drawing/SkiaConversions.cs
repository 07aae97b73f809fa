/*
 * Converts colours, points, rectangles and matrices one for one, flipping no axis.
 */
using SkiaSharp;

namespace Cloudpeak.Engine.Drawing;

/// <summary>The engine's values as Skia takes them.</summary>
static class SkiaConversions
{
    public static SKColor ToSkia(this Color color) =>
        new(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A));

    public static SKPoint ToSkia(this Vector2 point) => new(point.X, point.Y);

    /// <summary>
    /// Skia's top is the smaller y, which here is the bottom edge.
    /// </summary>
    public static SKRect ToSkia(this Rect rect) => new(rect.Left, rect.Bottom, rect.Right, rect.Top);

    /// <summary>
    /// Transposed, as Skia multiplies column vectors: the translation M31, M32 ends the rows.
    /// </summary>
    public static SKMatrix ToSkia(this in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
