using Cloudpeak.Engine.Scene;
using Cloudpeak.Look;

namespace Cloudpeak.Tests.Look;

/// <summary>
/// Many things at once that come and go over the screen, of the shortest and the longest texts, in narrow and wide script:
/// each finds its place on the screen, without a fault, however few places are left.
/// </summary>
public sealed class PlacementFloodTests : GameTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFloodOfNoticesAndToastsStaysOnTheScreen(bool duringDialogue)
    {
        game.EnterNewGame();
        if (duringDialogue)
        {
            DialogManager.Instance.CreateDialog([new DialogData(Live.Leader, "灵田每三天收一次灵石，不用你守着。")], null);
            game.Step();
        }
        string[] toasts = ["满", "灵石不够", "当前正在界域裂隙，请掌门回到宗门后再强化吧，强化需要在宗门中的炼器房里进行", new string('长', 60), "W", new string('W', 40)];
        for (int round = 0; round < 4; round++)
        {
            foreach (var text in toasts)
                Ui.Toast(text);
            for (int notice = 0; notice < 8; notice++)
                ItemManager.Instance.GetItemWithTongZhiPanel(ItemIdType.LingShi, 1 + notice * 999_999);
            game.Step();
        }
        game.Wait(0.3f);

        // The older notices lie above the column's clip, out of sight.
        var column = game.FindAll<SingleTongZhiView>()[^1].Parent!.Parent!.WorldBounds;
        var shown = new[] { column }.Concat(game.FindAll<FloatWindowPanel>().Select(toast => toast.Children[0].WorldBounds)).Where(box => box.Width > 0).ToList();
        Assert.NotEmpty(shown);
        Assert.All(shown, box => Assert.True(Placement.Holds(Stage.Bounds, box, Placement.Blur), $"{box} passes off the screen."));
    }
}
