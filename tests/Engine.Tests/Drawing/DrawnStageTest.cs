using SkiaSharp;

namespace Cloudpeak.Engine.Tests.Drawing;

/// <summary>A stage drawn onto a surface of the screen's size; the raster cache's settings are put back after each test.</summary>
public abstract class DrawnStageTest : StageTest
{
    protected readonly SKSurface surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));

    public override void Dispose()
    {
        (RasterCache.Budget, RasterCache.FramesKept) = (RasterCache.DefaultBudget, 0);
        RasterCache.PaintsAlongside = true;
        surface.Dispose();
        base.Dispose();
    }

    /// <summary>Runs a frame and draws it whole over what the surface holds.</summary>
    protected void DrawFrame()
    {
        Stage.Tick(Frame);
        StageRenderer.Draw(surface.Canvas, Screen);
    }
}
