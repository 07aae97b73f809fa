using System.Numerics;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Look;

public sealed class GuideFingerTests : GameTest
{
    [Fact]
    public void TheFingerCoversByWhatItDrawsAndTheRingByItsBandAloneOverItsWholeSwell()
    {
        var guide = Stage.Root.Add(new GuideFinger(Icon("Kit/ring", 132), swell: 1.5f));
        guide.PointAt(Vector2.Zero);
        game.Step();
        var box = guide.FingerBounds;

        // The hand fills its box only in part: the corner below the raised finger, left of the cuff, is empty.
        Assert.False(guide.Covers(Rect.Around(new Vector2(box.Left + 6, box.Bottom + 6), new Vector2(8))));
        Assert.True(guide.Covers(Rect.Around(box.Center, new Vector2(8))));
        // Within the ring, off the finger, nothing is hidden; on its band at rest, or where it swells to, a text is.
        Assert.False(guide.Covers(Rect.Around(new Vector2(-30, 20), new Vector2(8))));
        Assert.True(guide.Covers(Rect.Around(new Vector2(-60, 0), new Vector2(4))));
        Assert.True(guide.Covers(Rect.Around(new Vector2(-90, 0), new Vector2(4))));
        Assert.False(guide.Covers(Rect.Around(new Vector2(-110, 0), new Vector2(4))));
    }

    [Theory]
    [InlineData("升级")]
    [InlineData("全力生产")]
    [InlineData("拆除")]
    public void AtTheFootOfThePageAmongCaptionsTheGuideHidesNoneAndPointsAtItsButton(string caption)
    {
        Stage.Root.Add(Column(
            Label("颜值:平平 已上阵"),
            Row(PrimaryButton(out _, "拆除"), PrimaryButton(out _, "升级"), PrimaryButton(out _, "全力生产")).Gap(Metrics.SmallGap))
            .Anchor(Anchor.Bottom, 0, 8));
        var guide = Stage.Root.Add(new GuideFinger(Icon("Kit/ring", 132), swell: 1.25f));
        game.Step();
        var button = game.FindAll<Button>().First(button => button.Find<Label>()?.Text == caption);

        guide.PointAt(button, ReadableText.OnScreen(besides: guide), ReadableText.Controls(besides: guide));
        game.Step();

        Assert.All(game.FindAll<Label>().Where(label => !label.IsWithin(guide)),
            label => Assert.False(guide.Covers(label.InkBounds.Transform(label.WorldMatrix)), $"The guide hides \"{label.Text}\"."));
        Assert.True(button.WorldBounds.Contains(guide.WorldPosition), $"The finger points at {guide.WorldPosition}, off {caption}.");
        Assert.True(Stage.Bounds.Contains(guide.FingerBounds.Min) && Stage.Bounds.Contains(guide.FingerBounds.Max));
    }

    [Fact]
    public void TheTasksBannerFlashesClearOfThePortraitTheButtonsAndTheTextsOfTheMainScreen()
    {
        game.EnterNewGame();
        Ui.Open<AccomplishTaskPanel>();
        game.Wait(0.5f);

        var band = game.Find<AccomplishTaskPanel>().Find<Surface>()!.WorldBounds;
        Node[] frame = [game.Find<TopPanel>(), game.Find<MainPanel>()];
        Assert.All(frame.SelectMany(panel => panel.FindAll<Button>(activeOnly: true)),
            button => Assert.False(band.Overlaps(button.WorldBounds.Inflate(-4)), $"The banner lies on {button.ScenePath}."));
        Assert.True(ReadableText.IsClear(band, ReadableText.OnScreen(besides: game.Find<AccomplishTaskPanel>())));
    }
}
