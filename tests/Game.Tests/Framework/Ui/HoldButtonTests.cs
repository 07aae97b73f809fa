using System.Numerics;
using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;

namespace Cloudpeak.Tests.Framework;

public sealed class HoldButtonTests : GameTest
{
    [Fact]
    public void APressCancelledAsTheWindowLosesTheFocusIsNoClick()
    {
        var calls = new List<string>();
        var tile = PanelManager.Instance.trans_commonPanelParent.Add(new LongPressAndClickBtnView(new Node().Size(200))
        {
            clickCallBack = () => calls.Add("click"),
            endCallBack = () => calls.Add("end"),
        }.At(0, 0));
        game.Wait(1);

        Pointer.Press(tile.WorldBounds.Center);
        game.Step();
        Pointer.Cancel();
        game.Step();

        // A player who presses a building's tile and switches to another window finds the building's panel opened.
        Assert.DoesNotContain("click", calls);
    }
}
