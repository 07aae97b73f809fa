/*
 * Checks KeepOnScreen, which moves a node that crosses an edge of the stage back to that edge and
 * logs its arrival there. Both tests step the game once, so that the box is laid out before its
 * position is read.
 */
using System.Numerics;
using Cloudpeak.Engine.Drawing;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Platform;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;

namespace Cloudpeak.Tests.Framework;

public sealed class ScreenEdgesTests : GameTest
{
    /// <summary>
    /// The shifts follow from edges at x ±540 and y ±960 and a box of 200 by 100 placed by its
    /// centre: at y 950 its top is at 1000, so it moves by -40.
    /// </summary>
    [Theory]
    [InlineData("within", 0, 0, 0, 0)]
    [InlineData("over the top", 0, 950, 0, -40)]
    [InlineData("past the bottom", 0, -1000, 0, 90)]
    [InlineData("past the left", -600, 0, 160, 0)]
    [InlineData("past the right and the top", 540, 940, -100, -30)]
    public void WhatCrossesAnEdgeIsMovedBackToItAndWhatLiesWithinStays(string where, float x, float y, float dx, float dy)
    {
        var node = Stage.Root.Add(new Box(Role.None, Color.Black).Size(200, 100).At(x, y));
        game.Step();
        var before = node.WorldPosition;

        node.KeepOnScreen();

        var moved = node.WorldPosition - before;
        Assert.True(Vector2.Distance(moved, new Vector2(dx, dy)) < 0.01f, $"{where}: moved by {moved}");
    }

    [Fact]
    public void AnEdgeIsLoggedAsADragComesToItNotAtEveryFrame()
    {
        List<string> logged = [];
        Action<LogEntry> note = entry => logged.Add(entry.Message);
        var node = Stage.Root.Add(new Box(Role.None, Color.Black).Size(200, 100));
        game.Step();
        var within = node.WorldPosition;
        // The event would go on calling the delegate after the test, so the same delegate is taken
        // off in finally, even when a step throws.
        Log.Written += note;
        try
        {
            // Five frames dragged past the left edge, one back within, then past it again.
            foreach (var x in (float[])[-700, -700, -700, -700, -700, 0, -700])
            {
                // Set from `within` each time, because KeepOnScreen has moved the node. Five
                // frames past the edge log once; the 0 brings it back within, so the last -700
                // logs again.
                node.WorldPosition = within + new Vector2(x, 0);
                node.KeepOnScreen();
            }
        }
        finally
        {
            Log.Written -= note;
        }
        Assert.Equal(["到达左边界", "到达左边界"], logged);
    }
}
