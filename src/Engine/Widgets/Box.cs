using SkiaSharp;

namespace Cloudpeak.Engine.Widgets;

/// <summary>
/// A filled rectangle, which may be rounded, shaded and stroked. Unless sized it is as large as its children. Its maker says
/// what it is to the player (<see cref="Role"/>): a scrim over the screen, a picture, a frame, or none, as a divider's hairline.
/// </summary>
public class Box : Graphic
{
    (Color From, Color To, bool Across, SKShader Shader)? gradient;

    public Box(Role role, Color color, float radius = 0)
    {
        Role = role;
        Color = color;
        Radius = radius;
    }

    /// <summary>The radius of the corners; anything from half the shorter side up makes a pill.</summary>
    public float Radius { get; set => SetVisual(ref field, value); }

    /// <summary>The colour that the fill shades into, at the bottom or, with <see cref="ShadesAcross"/>, at the right.</summary>
    public Color? EndColor { get; set => SetVisual(ref field, value); }

    public bool ShadesAcross { get; set => SetVisual(ref field, value); }

    public Color StrokeColor { get; set => SetVisual(ref field, value); }

    /// <summary>The width of the line just inside the edge.</summary>
    public float StrokeWidth { get; set => SetVisual(ref field, value); }

    public Box Stroke(Color color, float width = 2)
    {
        (StrokeColor, StrokeWidth) = (color, width);
        return this;
    }

    public Box Gradient(Color endColor, bool across = false)
    {
        (EndColor, ShadesAcross) = (endColor, across);
        return this;
    }

    protected override void DrawWhole(Painter painter, Rect bounds)
    {
        if (!painter.IsVisible(bounds))
            return;
        if (EndColor is { } end)
            painter.FillRect(bounds, ShaderTo(end), GradientPrint(end), Radius);
        else if (Color.A > 0)
            painter.FillRect(bounds, Color, Radius);
        if (StrokeWidth > 0)
            painter.StrokeRect(bounds, StrokeColor, StrokeWidth, Radius);
    }

    ulong GradientPrint(Color end) => (ulong)(uint)Color.ToSkia() << 32 | (uint)end.ToSkia() ^ (ShadesAcross ? 1ul << 63 : 0);

    SKShader ShaderTo(Color end)
    {
        if (gradient is { } known && (known.From, known.To, known.Across) == (Color, end, ShadesAcross))
            return known.Shader;
        gradient?.Shader.Dispose();
        var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 1), ShadesAcross ? new SKPoint(1, 1) : default,
            [Color.ToSkia(), end.ToSkia()], SKShaderTileMode.Clamp);
        gradient = (Color, end, ShadesAcross, shader);
        return shader;
    }
}

/// <summary>A filled circle.</summary>
public class Disc : Box
{
    public Disc(Role role, Color color, float diameter) : base(role, color, float.PositiveInfinity) => Size = new Vector2(diameter);
}
