using SkiaSharp;

namespace Cloudpeak.Playtest.Gallery;

/// <summary>A tall sheet drawn a strip at a time, since the stage is all that can be drawn: each row is staged, then drawn.</summary>
static class StripSheet
{
    /// <summary>Stages each row with <paramref name="show"/>, draws it as a strip of the screen's width and stacks the strips.</summary>
    public static void Write<T>(string pngFile, Viewport screen, float cell, IReadOnlyList<T> rows, Action<T> show)
    {
        int rowHeight = (int)(cell * screen.Scale);
        using var sheet = SKSurface.Create(new SKImageInfo(screen.Width, rows.Count * rowHeight));
        using var strip = SKSurface.Create(new SKImageInfo(screen.Width, rowHeight));
        foreach (var (index, row) in rows.Index())
        {
            show(row);
            StageRenderer.Draw(strip.Canvas, screen, waitForArt: true);
            sheet.Canvas.DrawSurface(strip, 0, index * rowHeight);
        }
        using var image = sheet.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(pngFile, png.ToArray());
    }
}
