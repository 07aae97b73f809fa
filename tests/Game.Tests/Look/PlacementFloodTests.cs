using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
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

    /// <summary>
    /// Six toasts and eight notices at once on the mountain of a new game, where the usual lines leave few places clear of the
    /// buildings' names and the buttons: every message shows, apart from the others, and the newest stand clear of what the
    /// player reads or taps, in the places of the oldest, which make way and stand on the buttons left to them, rather than the
    /// newest crowded out by those placed before them. The longest, of four lines, hides some name wholly wherever it lies on
    /// no button, so it stays on the buttons at the foot, of which it hides less.
    /// </summary>
    [Fact]
    public void AFloodOfToastsShowsEveryMessageApartAndClearOfWhatIsReadTheNewestFirst()
    {
        game.EnterNewGame();
        game.Wait(1);
        (string Text, Spoil AtWorst)[] toasts =
        [
            ("满", Spoil.Control), ("灵石不够", Spoil.Control), ("当前正在界域裂隙，请掌门回到宗门后再强化吧，强化需要在宗门中的炼器房里进行", Spoil.Frame),
            (new string('长', 60), Spoil.Control), ("W", Spoil.Frame), (new string('W', 40), Spoil.Frame),
        ];
        foreach (var (text, _) in toasts)
            Ui.Toast(text);
        for (int notice = 0; notice < 8; notice++)
            ItemManager.Instance.GetItemWithTongZhiPanel(ItemIdType.LingShi, 1 + notice * 999_999);
        game.Wait(0.1f);

        var shown = game.FindAll<FloatWindowPanel>();
        Assert.Equal(toasts.Select(toast => toast.Text), shown.Select(toast => toast.Find<Label>("txt_content")!.Text));
        var beneath = Clearance.Beneath(shown);
        Assert.All(shown.Zip(toasts), pair =>
        {
            var (toast, (text, atWorst)) = pair;
            var harm = beneath.Of(toast.Standing);
            Assert.True(harm.Worst <= atWorst, $"{text} at {toast.Standing} spoils {harm.Worst}.");
        });
        // The older toasts that made way for a newer one stand elsewhere, apart from it.
        Assert.All(shown, toast => Assert.True(Placement.Toasts.Free(toast.Standing, Placement.Shown(Role.Notice, besides: toast)), $"{toast.Standing} lies on another toast."));
    }
}
