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
            var last = new Viewport(300, 400);
            for (int frame = 0; frame < 300; frame++)
            {
                last = new Viewport(300 + frame * 37 % 700, 400 + frame * 53 % 600);
                using var surface = SKSurface.Create(new SKImageInfo(last.Width, last.Height));
                end.Active = frame % 3 != 0;
                game.Wait(1 / 60f);
                StageRenderer.DrawChanges(surface.Canvas, last, holdsLastFrame: false);
                if (frame % 7 == 0)
                    StageRenderer.DrawChanges(surface.Canvas, last, holdsLastFrame: true);
            }

            // The budget bounds what earlier frames left, not what the frame in hand draws: with the victory closed, a few
            // frames more at the last size must have let go of all that the churn made.
            end.Active = false;
            using (var settled = SKSurface.Create(new SKImageInfo(last.Width, last.Height)))
            {
                for (int frame = 0; frame < 3; frame++)
                {
                    game.Wait(1 / 60f);
                    StageRenderer.DrawChanges(settled.Canvas, last, holdsLastFrame: false);
                }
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
