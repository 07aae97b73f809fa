using SkiaSharp;
using Cloudpeak.Engine.Drawing;
using Cloudpeak.Engine.Widgets;

namespace Cloudpeak.Tests.BattleUi;

/// <summary>How the fighters' hit points read on their bars as the window draws them.</summary>
public sealed class HpFigureTests : FightTest
{
    /// <summary>The window's size as it opens on a desktop: about half the design's, where a thin edge blurs away.</summary>
    static readonly Viewport Window = new(558, 992);

    /// <summary>
    /// The leader's bar drops to almost nothing, and the loss lingers in cream behind the whole figure, as light as the
    /// figure's own strokes: at the window's size the night edge about them is drawn at least as heavy as the strokes are,
    /// so that they stand out of the cream.
    /// </summary>
    [Fact]
    public void The_figures_keep_a_heavy_dark_edge_over_the_cream_of_a_loss()
    {
        StartHeldFight();
        game.Wait(Countdown);
        var figure = game.FindAll<Label>().First(label => label.Name == "txt_hp" && label.ActiveInHierarchy);
        figure.Parent!.FindAll<Image>().Single(fill => fill.Name == "img_hpBar").SetFill(0.02f);
        game.Wait(0.1f);

        using var surface = SKSurface.Create(new SKImageInfo(Window.Width, Window.Height));
        StageRenderer.Draw(surface.Canvas, Window, waitForArt: true);
        using var pixels = surface.PeekPixels();
        var box = Window.ToPixels(figure.WorldBounds);
        int strokes = 0, edge = 0, cream = 0;
        for (int y = (int)box.Y; y < (int)(box.Y + box.Height); y++)
        {
            for (int x = (int)box.X; x < (int)(box.X + box.Width); x++)
            {
                var color = pixels.GetPixelColor(x, y);
                (strokes, edge, cream) = (strokes + (IsStroke(color) ? 1 : 0), edge + (IsDark(color) ? 1 : 0), cream + (IsCream(color) ? 1 : 0));
            }
        }
        Assert.True(strokes > 20 && cream > 20, $"{strokes} pixels of the figure's strokes on {cream} of cream");
        Assert.True(edge >= strokes, $"{edge} pixels of dark edge about {strokes} of strokes");
    }

    static bool IsDark(SKColor color) => color.Red + color.Green + color.Blue < 3 * 90;

    static bool IsStroke(SKColor color) => color is { Red: > 240, Green: > 236, Blue: > 218 };

    static bool IsCream(SKColor color) => color is { Red: > 235, Green: > 215, Blue: > 150 and < 208 };
}
