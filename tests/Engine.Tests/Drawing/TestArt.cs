using SkiaSharp;

namespace Cloudpeak.Engine.Tests.Drawing;

/// <summary>Sprites whose every pixel is known.</summary>
static class TestArt
{
    /// <summary>100 by 100: red, with a blue square of 20 in the top left corner.</summary>
    public static SKPicture Picture() => Record(canvas =>
    {
        canvas.DrawRect(0, 0, 100, 100, new SKPaint { Color = SKColors.Red });
        canvas.DrawRect(0, 0, 20, 20, new SKPaint { Color = SKColors.Blue });
    });

    /// <summary>100 by 100, of which only the left 40 are inked, red; the rest is clear.</summary>
    public static SKPicture Narrow() => Record(canvas => canvas.DrawRect(0, 0, 40, 100, new SKPaint { Color = SKColors.Red }));

    public static Image Square(Insets borders = default) => new() { Sprite = new Sprite("square", Picture(), borders) };

    public static Sprite Disc() => new("disc", Record(canvas => canvas.DrawCircle(50, 50, 50, new SKPaint())));

    /// <summary>Twelve soft beams from the centre, within the circle of the box: they look the same again every 30 degrees.</summary>
    public static Sprite Rays() => new("rays", Record(canvas =>
    {
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha(160), IsAntialias = true };
        using var beams = new SKPathBuilder();
        for (int beam = 0; beam < 12; beam++)
        {
            float from = float.DegreesToRadians(beam * 30 - 6), to = float.DegreesToRadians(beam * 30 + 6);
            beams.AddPoly([new(50, 50), new(50 + 48 * MathF.Cos(from), 50 + 48 * MathF.Sin(from)),
                new(50 + 48 * MathF.Cos(to), 50 + 48 * MathF.Sin(to))], close: true);
        }
        using var path = beams.Detach();
        canvas.DrawPath(path, paint);
    }));

    /// <summary>100 by 100 of green rings, many thousand of them, so that it is slow to paint.</summary>
    public static SKPicture Slow() => Record(canvas =>
    {
        using var ink = new SKPaint { Color = SKColors.Green, IsAntialias = true };
        for (int i = 0; i < 20_000; i++)
            canvas.DrawCircle(50, 50, 50 - i % 50, ink);
    });

    static SKPicture Record(Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(new SKRect(0, 0, 100, 100)));
        return recorder.EndRecording();
    }
}
