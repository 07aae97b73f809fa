using System.Numerics;
using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Framework;

public sealed class TipDragTests : GameTest
{
    [Fact]
    public void ADragOutOfATipThatEndsOnAButtonDoesNotPressIt()
    {
        int presses = 0;
        PanelManager.Instance.trans_commonPanelParent.Add(SmallButton(out var button, "下").At(0, 400));
        button.Clicked += () => presses++;
        var tip = Ui.Open<TipsPanel>("说明", new Vector2(0, 0));
        game.Wait(1);
        var inside = tip.trans_content.WorldBounds.Center;
        Assert.Same(tip, HitTest.Top(inside)?.FindInParents<TipsPanel>());

        game.DragFrom(inside, button.WorldBounds.Center - inside);
        game.Step();

        // A player who drags a finger off a tip's text and lets go over a button sees that button act.
        Assert.Equal(0, presses);
    }
}
