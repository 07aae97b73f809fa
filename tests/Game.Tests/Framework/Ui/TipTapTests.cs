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

    /// <summary>
    /// A tap is inside the tip where it landed on it, though the tip moves from under the finger before it lets go, as it does
    /// when it is opened anew at another point; it closes the tip only where it both went down and let go beside it.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(true, true, false)]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    public void ATapIsInsideATipWhereItLandedOnIt(bool onTheTip, bool tipMovesMeanwhile, bool closes)
    {
        var tip = Ui.Open<TipsPanel>("说明", new Vector2(0, 0));
        game.Wait(1);
        var card = tip.trans_content.WorldBounds;
        var beside = new Vector2(card.Center.X, card.Bottom + 200);
        var spot = onTheTip ? card.Center : beside;

        Pointer.Press(spot);
        game.Step();
        if (tipMovesMeanwhile)
            tip.trans_content.WorldPosition += onTheTip ? new Vector2(0, 600) : beside - card.Center;
        game.Step();
        Pointer.Release(spot);
        game.Step();

        Assert.Equal(!closes, tip.IsOpen);
    }
}
