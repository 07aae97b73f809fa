using System.Security.Cryptography;
using SkiaSharp;

namespace Cloudpeak.Engine.Tests.Drawing;

/// <summary>
/// Rasters painted and coloured alongside a frame while a small budget drops others in the same frames: every frame looks as
/// it does painted at once.
/// </summary>
public class AlongsideChurnTests : StageTest
{
    readonly SKSurface surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));

    public override void Dispose()
    {
        (RasterCache.Budget, RasterCache.FramesKept) = (RasterCache.DefaultBudget, 0);
        RasterCache.PaintsAlongside = true;
        surface.Dispose();
        base.Dispose();
    }

    [Fact]
    public void SlicedPanelsShownHiddenAndResizedUnderASmallBudgetLookAsPaintedAtOnce()
    {
        List<string> Drawn(bool alongside)
        {
            RasterCache.PaintsAlongside = alongside;
            RasterCache.Budget = 1 << 20;
            var sprites = Enumerable.Range(0, 3).Select(i => new Sprite($"plate{i}", TestArt.Slow(), new Insets(30, 20, 30, 20))).ToArray();
            var frames = new List<string>();
            var shown = new List<Node>();
            for (int frame = 0; frame < 60; frame++)
            {
                foreach (var node in shown)
                    node.Destroy();
                shown.Clear();
                for (int i = 0; i < 5; i++)
                {
                    var plate = Show(new Image { Sprite = sprites[(frame + i) % 3] }
                        .Size(200 + 37 * ((frame * 7 + i * 3) % 11), 120 + 23 * ((frame + i) % 5)).At(0, -400 + 180 * i));
                    if ((frame + i) % 4 == 0)
                        plate.Hidden();
                    shown.Add(plate);
                }
                DrawFrame();
                frames.Add(Hash());
            }
            foreach (var node in shown)
                node.Destroy();
            return frames;
        }

        LookAsAtOnce(Drawn);
    }

    [Fact]
    public void TurningSilhouettesUnderManyTintsAndASmallBudgetLookAsColouredAtOnce()
    {
        List<string> Drawn(bool alongside)
        {
            RasterCache.PaintsAlongside = alongside;
            RasterCache.Budget = 128 << 10;
            var rays = TestArt.Rays();
            var frames = new List<string>();
            var shown = new List<Image>();
            for (int frame = 0; frame < 60; frame++)
            {
                foreach (var node in shown)
                    node.Destroy();
                shown.Clear();
                for (int i = 0; i < 6; i++)
                {
                    var ray = Show(new Image { Sprite = rays, Color = new Color(1, 0.1f * ((frame + i) % 9), 0.3f, 0.6f) }
                        .Size(160 + 10 * (frame % 12)).At(0, -400 + 160 * i));
                    (ray.TurnStep, ray.TurnPeriod, ray.Rotation) = (30, 30, 4);
                    shown.Add(ray);
                }
                Stage.Tick(Frame);
                surface.Canvas.Clear();
                StageRenderer.DrawChanges(surface.Canvas, Screen, holdsLastFrame: false);
                frames.Add(Hash());
            }
            foreach (var node in shown)
                node.Destroy();
            return frames;
        }

        LookAsAtOnce(Drawn);
    }

    /// <summary>Frames drawn alongside, which must paint alongside and drop, are the same as drawn at once.</summary>
    static void LookAsAtOnce(Func<bool, List<string>> drawn)
    {
        var (made, dropped) = (RasterCache.MadeAlongside, RasterCache.Dropped);
        var alongside = drawn(true);
        Assert.True(RasterCache.MadeAlongside > made, "The frames should paint alongside.");
        Assert.True(RasterCache.Dropped > dropped, "The frames should drop.");
        Assert.Equal(drawn(false), alongside);
    }

    void DrawFrame()
    {
        Stage.Tick(Frame);
        surface.Canvas.Clear();
        StageRenderer.Draw(surface.Canvas, Screen);
    }

    string Hash()
    {
        using var pixels = surface.PeekPixels();
        return Convert.ToHexString(SHA256.HashData(pixels.GetPixelSpan()));
    }
}
