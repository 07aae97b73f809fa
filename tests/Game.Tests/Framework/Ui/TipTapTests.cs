using System.Numerics;
using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Framework;

/// <summary>A tip, opened by a tap or by itself, and a tap beside it just before or just after its opening moment.</summary>
public sealed class TipTapTests : GameTest
{
    [Theory]
    [InlineData(true, 0.45f, false)]
    [InlineData(true, 0.55f, true)]
    [InlineData(false, 0.45f, false)]
    [InlineData(false, 0.55f, true)]
    public void ATapBesideATipClosesItAndTapsBeneathOnlyOnceItHasOpened(bool byATap, float after, bool closes)
    {
        int presses = 0;
        PanelManager.Instance.trans_commonPanelParent.Add(SmallButton(out var button, "下").At(0, 400));
        button.Clicked += () => presses++;
        PanelManager.Instance.trans_commonPanelParent.Add(SmallButton(out var open, "说").At(0, -400));
        TipsPanel? tip = null;
        double opened = 0;
        open.Clicked += Open;
        game.Wait(1);
        if (byATap)
            game.TapAt(open.WorldBounds.Center);
        else
            Open();
        game.Step();
        Assert.NotNull(tip);

        game.Wait(opened + after - Stage.Time);
        game.TapAt(button.WorldBounds.Center);

        Assert.Equal((!closes, closes ? 1 : 0), (tip.IsOpen, presses));

        void Open() => (tip, opened) = (Ui.Open<TipsPanel>("说明", new Vector2(0, 0)), Stage.Time);
    }
}
