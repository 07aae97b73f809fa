using Cloudpeak.Engine.Drawing;
using Cloudpeak.Engine.Scene;
using SkiaSharp;

namespace Cloudpeak.Tests.BattleUi;

/// <summary>
/// The victory, whose rays turn in steps coloured alongside the frames, shown and hidden every few frames at a new size of
/// window each, while a budget of two frames' pixels drops what the sizes before left.
/// </summary>
public sealed class VictoryChurnTests : FightTest
{
    [Fact]
    public void TheVictoryOpenedAndClosedFastThroughManySizesUnderASmallBudgetGoesOn()
    {
        StartEndlessFight();
        game.Wait(Countdown + 1);
        Kill(Enemy);
        game.Until("胜利");
        var end = game.Find<BattlePanel>().Find("trans_gameEnd")!;
        DrawingMemory.FramesOfRasters = 2;
        long dropped = DrawingMemory.RastersDropped, budget;
        try
        {
            for (int frame = 0; frame < 300; frame++)
            {
                var viewport = new Viewport(300 + frame * 37 % 700, 400 + frame * 53 % 600);
                using var surface = SKSurface.Create(new SKImageInfo(viewport.Width, viewport.Height));
                end.Active = frame % 3 != 0;
                game.Wait(1 / 60f);
                StageRenderer.DrawChanges(surface.Canvas, viewport, holdsLastFrame: false);
                if (frame % 7 == 0)
                    StageRenderer.DrawChanges(surface.Canvas, viewport, holdsLastFrame: true);
            }
            budget = DrawingMemory.RasterBudget;
        }
        finally
        {
            DrawingMemory.FramesOfRasters = 0;
        }
        game.ThrowOnFault();
        Assert.True(DrawingMemory.RastersDropped > dropped, "The small budget should drop rasters.");
        Assert.InRange(DrawingMemory.RasterBytes, 1, budget);
    }
}
