using System.Runtime.InteropServices;

namespace Cloudpeak.Engine.Drawing;

/// <summary>A line through points of its own space, with round ends. It takes no room.</summary>
public class Polyline : Graphic
{
    readonly List<Vector2> points = [];

    public IReadOnlyList<Vector2> Points => points;

    public float Thickness { get; set => SetVisual(ref field, value); } = 4;

    /// <summary>A translucent band beneath the line, reaching its radius beyond each edge.</summary>
    public Halo? Glow { get; set => SetVisual(ref field, value); }

    public void SetPoints(params ReadOnlySpan<Vector2> local)
    {
        points.Clear();
        points.AddRange(local);
        Redraw();
    }

    /// <summary>Sets the points from world positions, as they lie at this moment.</summary>
    public void SetWorldPoints(params ReadOnlySpan<Vector2> world)
    {
        SetPoints(world);
        foreach (ref var point in CollectionsMarshal.AsSpan(points))
            point = ToLocal(point);
    }

    protected override void DrawWhole(Painter painter, Rect bounds)
    {
        var line = CollectionsMarshal.AsSpan(points);
        if (Glow is (var color, var radius))
        {
            var faint = color.WithAlpha(color.A * Color.A / 3);
            painter.DrawPolyline(line, faint, Thickness + 2 * radius);
            painter.DrawPolyline(line, faint, Thickness + radius);
        }
        painter.DrawPolyline(line, Color, Thickness);
    }
}
