using SkiaSharp;
using Cloudpeak.Engine.Drawing;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Text;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Look;

public sealed class KitTests : GameTest
{
    [Fact]
    public void EveryColourThatTheRulesGiveToTextIsLegibleOnPaperAndAtNight()
    {
        Color[] colours =
        [
            Color.White, Color.Black, Color.Red, Color.Green, Color.Blue, Palette.Ink, Palette.GoldLight,
            .. Enum.GetValues<Rarity>().Select(CommonUtil.RarityColor),
            .. Enum.GetValues<Rarity>().Select(CommonUtil.RarityBlackColor),
        ];

        Assert.All(colours, colour => Assert.InRange(Contrast(InkLabel.OnPaper(colour), Palette.Paper), 3, 21));
        Assert.All(colours, colour => Assert.InRange(Contrast(InkLabel.AtNight(colour), Palette.Night), 3, 21));
    }

    /// <summary>
    /// A large button's art draws a curl in each of its lobed ends, reaching 67 units in from the end: its caption, short or
    /// shrunk to fit, keeps between them.
    /// </summary>
    [Theory]
    [InlineData("确定")]
    [InlineData("一键卸下")]
    [InlineData("一键装备")]
    [InlineData("招募令刷新")]
    public void ALargeButtonsCaptionKeepsBetweenTheCurlsAtItsEnds(string caption)
    {
        const float curls = 67;
        var button = Stage.Root.Add(Row(SecondaryButton(out _, caption)).Anchor(Anchor.Center)).Find<Button>(activeOnly: true)!;
        game.Step();

        var label = button.Find<Label>(activeOnly: true)!;
        var (ink, face) = (label.InkBounds.Transform(label.WorldMatrix), button.WorldBounds);
        Assert.True(ink.Left >= face.Left + curls && ink.Right <= face.Right - curls,
            $"\"{caption}\" is drawn across {ink.Left - face.Left}..{ink.Right - face.Left} of a button {face.Width} wide.");
    }

    [Fact]
    public void TurningRaysWaitForTheSlowFramesAndStillTurnInThem()
    {
        var viewport = new Viewport(540, 960);
        using var window = SKSurface.Create(new SKImageInfo(viewport.Width, viewport.Height));
        Stage.Root.Add(Rays(900));
        game.Step();
        StageRenderer.Draw(window.Canvas, viewport, waitForArt: true);
        StageRenderer.DrawChanges(window.Canvas, viewport, holdsLastFrame: false);

        // A slow frame comes at every sixth tick; until then their tips go a pixel and more at each.
        for (int tick = 1; tick < 6; tick++)
        {
            Stage.Tick(1 / 60f);
            Assert.True(Stage.RedrawCanWait, $"tick {tick}");
        }
        Stage.Tick(1 / 60f);
        Assert.NotEmpty(StageRenderer.DrawChanges(window.Canvas, viewport, holdsLastFrame: true));
    }

    [Fact]
    public void ATappedTabLightsItselfAndDimsTheOthers()
    {
        Stage.Root.Add(Tabs(out var tabs, ["甲", "乙", "丙"]));
        game.Tap("tabs2");

        Assert.Equal([false, false, true], tabs.Select(tab => tab.IsOn));
        Assert.Equal(["tab_off", "tab_off", "tab_on"], tabs.Select(tab => tab.Image?.Sprite?.Name));
    }

    [Fact]
    public void AListTooLongForItsPopupScrollsAndLeavesTheButtonInReach()
    {
        Stage.Root.Add(new ScrollFrame("长", ScrollFrame.FullWidth, null,
            [Well(ScrollGrid(out var grid).WhenEmpty("暂无")).Grow(), PrimaryButton(out _, "确定")]));
        game.Step();
        Assert.True(game.Shows("暂无"));

        grid.Add([.. Enumerable.Range(0, 200).Select(_ => EmptyCell())]);
        game.Step();
        Assert.False(game.Shows("暂无"));
        Assert.True(game.CanTap("确定"));
    }

    static double Contrast(Color a, Color b) => Math.Max(Luminance(a), Luminance(b)) / Math.Min(Luminance(a), Luminance(b));

    static double Luminance(Color c) =>
        0.05 + 0.2126 * Math.Pow(c.R, 2.2) + 0.7152 * Math.Pow(c.G, 2.2) + 0.0722 * Math.Pow(c.B, 2.2);

    /// <summary>
    /// A band's solid part is its whole height and its width less the fading ends, about its middle, at the scale it is drawn
    /// at, and no more of it than a clip leaves drawn.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(1.5f, false)]
    [InlineData(1f, true)]
    public void ABandsSolidPartLeavesOutItsFadingEndsAtAnyScale(float scale, bool clipped)
    {
        var band = Band(Label("灵田已成", TextStyle.Banner)).Height(100);
        Stage.Root.Add(new Node().Holding(band)).SetScale(scale);
        game.Step();
        var whole = band.WorldBounds;
        var drawn = clipped ? whole with { Width = whole.Width / 2 } : whole;

        var solid = band.Solid(drawn);

        float ends = band.FadingEnds.Left * scale;
        var expected = new Rect(whole.Left + ends, whole.Bottom, whole.Width - 2 * ends, whole.Height).Intersect(drawn);
        Assert.Equal(expected.Left, solid.Left, 3);
        Assert.Equal(expected.Right, solid.Right, 3);
        Assert.Equal(whole.Height, solid.Height, 3);
    }

    /// <summary>A band drawn mirrored, as a flipped copy of one, has the same solid part as one drawn plain.</summary>
    [Fact]
    public void AMirroredBandsSolidPartIsAPlainOnes()
    {
        var plain = Band(Label("灵田已成")).Size(600, 100);
        var mirrored = Band(Label("灵田已成")).Size(600, 100).Mirror();
        Stage.Root.Add(Stack(plain, mirrored));
        game.Step();

        Assert.Equal(plain.Solid(Stage.Bounds).Width, mirrored.Solid(Stage.Bounds).Width, 3);
        Assert.True(plain.Solid(Stage.Bounds).Width > 0);
    }

    /// <summary>
    /// What a band weighs at a place that a placer weighs for it is what it weighs once it stands there, at any scale: its solid
    /// part, or the whole band where it is weighed whole, as a toast's; a toast's places are weighed so.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(1.5f, false)]
    [InlineData(1f, true)]
    public void ABandWeighsAtAPlaceWhatItWeighsStandingThere(float scale, bool whole)
    {
        var band = Band(Label("灵石不够")).Size(600, 100);
        if (whole)
            band.WeighedWhole();
        Stage.Root.Add(new Node().Holding(band)).SetScale(scale);
        game.Step();
        var drawn = band.WorldBounds;

        var atThePlace = band.WeighedAt(drawn);

        var standing = band.Weighed(drawn);
        Assert.Equal(standing.Left, atThePlace.Left, 3);
        Assert.Equal(standing.Right, atThePlace.Right, 3);
        Assert.Equal(standing.Bottom, atThePlace.Bottom, 3);
        Assert.Equal(standing.Height, atThePlace.Height, 3);
        Assert.Equal(whole, Placement.Same(drawn, atThePlace));
        var screen = Stage.Bounds;
        Assert.Equal(band.WeighedAt(Placement.Toasts.BandAt(300, band.Size, screen)), Placement.Toasts.BandAt(300, band, screen));
    }
}
