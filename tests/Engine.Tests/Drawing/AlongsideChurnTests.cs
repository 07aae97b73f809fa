using System.Security.Cryptography;

namespace Cloudpeak.Engine.Tests.Drawing;

/// <summary>
/// Rasters painted and coloured alongside a frame while a small budget drops others in the same frames: every frame looks as
/// it does painted at once.
/// </summary>
public class AlongsideChurnTests : DrawnStageTest
{
    [Fact]
    public void SlicedPanelsShownHiddenAndResizedUnderASmallBudgetLookAsPaintedAtOnce()
    {
        LookAsAtOnce(alongside =>
        {
            var sprites = Enumerable.Range(0, 3).Select(i => new Sprite($"plate{i}", TestArt.Slow(), new Insets(30, 20, 30, 20))).ToArray();
            return Frames(alongside, budget: 1 << 20, frame => Enumerable.Range(0, 5).Select(i =>
            {
                var plate = Show(new Image { Sprite = sprites[(frame + i) % 3] }
                    .Size(200 + 37 * ((frame * 7 + i * 3) % 11), 120 + 23 * ((frame + i) % 5)).At(0, -400 + 180 * i));
                if ((frame + i) % 4 == 0)
                    plate.Hidden();
                return plate;
            }), () =>
            {
                surface.Canvas.Clear();
                DrawFrame();
            });
        });
    }

    [Fact]
    public void TurningSilhouettesUnderManyTintsAndASmallBudgetLookAsColouredAtOnce()
    {
        LookAsAtOnce(alongside =>
        {
            var rays = TestArt.Rays();
            return Frames(alongside, budget: 128 << 10, frame => Enumerable.Range(0, 6).Select(i =>
            {
                var ray = Show(new Image { Sprite = rays, Color = new Color(1, 0.1f * ((frame + i) % 9), 0.3f, 0.6f) }
                    .Size(160 + 10 * (frame % 12)).At(0, -400 + 160 * i));
                (ray.TurnStep, ray.TurnPeriod, ray.Rotation) = (30, 30, 4);
                return ray;
            }), () =>
            {
                Stage.Tick(Frame);
                surface.Canvas.Clear();
                StageRenderer.DrawChanges(surface.Canvas, Screen, holdsLastFrame: false);
            });
        });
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

    /// <summary>
    /// Sixty frames under the budget, each showing what <paramref name="show"/> makes for it in place of the frame before's,
    /// drawn by <paramref name="draw"/>: the hash of each frame's pixels.
    /// </summary>
    List<string> Frames(bool alongside, long budget, Func<int, IEnumerable<Node>> show, Action draw)
    {
        (RasterCache.PaintsAlongside, RasterCache.Budget) = (alongside, budget);
        var frames = new List<string>();
        var shown = new List<Node>();
        for (int frame = 0; frame < 60; frame++)
        {
            shown.ForEach(node => node.Destroy());
            shown = [.. show(frame)];
            draw();
            frames.Add(Hash());
        }
        shown.ForEach(node => node.Destroy());
        return frames;
    }

    string Hash()
    {
        using var pixels = surface.PeekPixels();
        return Convert.ToHexString(SHA256.HashData(pixels.GetPixelSpan()));
    }
}
