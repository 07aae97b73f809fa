using Cloudpeak.Engine.Drawing;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Entry;
using Cloudpeak.Look;
using SkiaSharp;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Look;

/// <summary>
/// The frame of head-up displays that the main screen never lays out: with no group, a group of one button, groups at the
/// screen's middle; and the main screen's own frame, cached, as the window is drawn at sizes far apart.
/// </summary>
public sealed class HeadUpFrameOutsiderTests : GameTest
{
    public enum Layout { NoGroup, EmptyGroup, OneButton, RowAtTheMiddle, ColumnAtTheMiddle, RowsAtTheMiddleAndFoot }

    static Node Display(Layout layout)
    {
        Node Group(Anchor at, float x, float y, params Node[] buttons) =>
            (layout is Layout.RowAtTheMiddle or Layout.RowsAtTheMiddleAndFoot ? (Node)Row(buttons) : Column(buttons))
            .Bearing(Trait.HeadUpGroup).Anchor(at, x, y);
        Node Button(string name) => IconButton(out _, "Icon/mail", name, 96);
        var display = new Node().Playing(Role.HeadUp).Fill();
        display.Add(layout switch
        {
            Layout.NoGroup => [Button("邮件").Anchor(Anchor.TopLeft, 16, -400)],
            Layout.EmptyGroup => [new Node().Bearing(Trait.HeadUpGroup).Anchor(Anchor.TopLeft, 16, -400)],
            Layout.OneButton => [Group(Anchor.TopRight, -16, -600, Button("邮件"))],
            Layout.RowAtTheMiddle or Layout.ColumnAtTheMiddle => [Group(Anchor.Center, 0, 0, Button("邮件"), Button("分享"), Button("签到"))],
            _ => [Group(Anchor.Center, 0, 0, Button("邮件"), Button("分享")), Group(Anchor.Bottom, 0, 40, Button("签到"), Button("保存"))],
        });
        return display;
    }

    /// <summary>
    /// Whatever the display lays out, its frame is at whole numbers, none of it less than nothing, and leaves some of the
    /// screen clear both ways; a display with no group of buttons takes nothing, and one of a single button takes its edge.
    /// </summary>
    [Theory]
    [InlineData(Layout.NoGroup)]
    [InlineData(Layout.EmptyGroup)]
    [InlineData(Layout.OneButton)]
    [InlineData(Layout.RowAtTheMiddle)]
    [InlineData(Layout.ColumnAtTheMiddle)]
    [InlineData(Layout.RowsAtTheMiddleAndFoot)]
    public void ADisplaysFrameLeavesSomeOfTheScreenClear(Layout layout)
    {
        var frame = HeadUpCover.FrameOf(Display(layout));
        float[] sides = [frame.Left, frame.Top, frame.Right, frame.Bottom];
        Assert.All(sides, side => Assert.True(side >= 0 && side == MathF.Round(side), $"{layout}: the frame is {frame}."));
        var clear = Stage.Bounds.Deflate(frame);
        Assert.True(clear.Width > 0 && clear.Height > 0, $"{layout}: the frame {frame} leaves the screen no clear part.");
        switch (layout)
        {
            case Layout.NoGroup or Layout.EmptyGroup:
                Assert.Equal(default, frame);
                break;
            case Layout.OneButton:
                Assert.Equal((0f, 0f, 0f), (frame.Left, frame.Top, frame.Bottom));
                Assert.InRange(frame.Right, 16 + 96, 16 + 96 + 2 * Placement.Breathing);
                break;
        }
    }

    /// <summary>
    /// The main screen's frame, reckoned once and kept, is the one that its pieces make while the window is drawn at half its
    /// size, at its size and at a small size of another shape: the design space is the same, and every group of the main
    /// screen stands within the frame, off the part that it leaves clear.
    /// </summary>
    [Fact]
    public void TheMainScreensCachedFrameHoldsAsTheWindowIsDrawnAtOtherSizes()
    {
        game.EnterSampleGame();
        game.Wait(1);
        var cached = MainPanel.HeadUpFrame;
        foreach (var (width, height) in new[] { (540, 960), (1080, 1920), (320, 480) })
        {
            using (var bitmap = new SKBitmap(width, height))
            using (var canvas = new SKCanvas(bitmap))
                StageRenderer.Draw(canvas, new Viewport(width, height), waitForArt: false);
            game.Step();
            Assert.Equal(cached, MainPanel.HeadUpFrame);
            Assert.Equal(cached, HeadUpCover.FrameOf(new MainPanel()));
            var clear = Stage.Bounds.Deflate(cached);
            Assert.All(HeadUpCover.Groups(), group => Assert.True(ReadableText.IsClear(group, [clear]), $"A group at {group} stands in the clear part {clear}."));
        }
    }
}
