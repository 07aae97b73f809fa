using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Look;

/// <summary>What of the screen a head-up display's frame takes, from the pieces that it lays over the screen.</summary>
public sealed class HeadUpFrameTests : GameTest
{
    /// <summary>A screen 1000 wide and 2000 high, with its bottom left corner at the origin.</summary>
    static readonly Rect Screen = new(0, 0, 1000, 2000);

    public enum Case
    {
        ColumnAtLeft, ColumnAtRight, RowAtTop, RowAtFoot, PassingAtFoot, SquareNearFoot, DeeperOfTwo, Fraction, Empty, Nothing,
    }

    /// <summary>Each case's pieces, and the frame that they make (left, top, right, bottom).</summary>
    static ((Rect Box, bool Tapped)[] Pieces, Insets Frame) Of(Case c) => c switch
    {
        Case.ColumnAtLeft => ([(new(16, 600, 96, 700), true)], new(128, 0, 0, 0)),
        Case.ColumnAtRight => ([(new(888, 600, 96, 700), true)], new(0, 0, 128, 0)),
        // A row at the top right runs along the top, though it stands nearer the right edge.
        Case.RowAtTop => ([(new(600, 1650, 384, 120), true)], new(0, 366, 0, 0)),
        Case.RowAtFoot => ([(new(8, 10, 984, 160), true)], new(0, 0, 0, 186)),
        // What passes over the scene takes only its own depth.
        Case.PassingAtFoot => ([(new(16, 188, 968, 112), false)], new(0, 0, 0, 300)),
        Case.SquareNearFoot => ([(new(872, 188, 112, 112), false)], new(0, 0, 0, 300)),
        Case.DeeperOfTwo => ([(new(8, 10, 984, 160), true), (new(16, 188, 968, 112), false)], new(0, 0, 0, 300)),
        Case.Fraction => ([(new(600, 1654.2f, 336, 121.8f), true)], new(0, 362, 0, 0)),
        Case.Empty => ([(default, true)], default),
        _ => ([], default),
    };

    [Theory]
    [InlineData(Case.ColumnAtLeft)]
    [InlineData(Case.ColumnAtRight)]
    [InlineData(Case.RowAtTop)]
    [InlineData(Case.RowAtFoot)]
    [InlineData(Case.PassingAtFoot)]
    [InlineData(Case.SquareNearFoot)]
    [InlineData(Case.DeeperOfTwo)]
    [InlineData(Case.Fraction)]
    [InlineData(Case.Empty)]
    [InlineData(Case.Nothing)]
    public void Each_piece_takes_from_the_edge_it_runs_along_as_deep_as_it_reaches(Case c)
    {
        var (pieces, frame) = Of(c);
        Assert.Equal(frame, HeadUpCover.Frame(Screen, pieces));
    }

    [Fact]
    public void The_main_screen_frames_its_columns_the_row_over_the_right_one_and_the_chat_strip_over_the_bar()
    {
        game.EnterSampleGame();
        Assert.Equal(new Insets(128, 362, 128, 300), MainPanel.HeadUpFrame);
    }

    /// <summary>A display of its own: a row of two buttons at the top right, a column at the left, and the strip over the bar.</summary>
    [Fact]
    public void A_moved_or_new_piece_moves_the_frame()
    {
        static Node Display(float columnAt, bool rightColumn)
        {
            var display = new Node().Playing(Role.HeadUp).Fill().Holding(
                Column(IconButton(out _, "Icon/mail", "邮件", 96)).Bearing(Trait.HeadUpGroup).Anchor(Anchor.TopLeft, columnAt, -400),
                Row(IconButton(out _, "Icon/book", "任务", 96), IconButton(out _, "Icon/save", "保存", 96))
                    .Bearing(Trait.HeadUpGroup).Anchor(Anchor.TopRight, -16, -200),
                new Node().Playing(Role.Passing).Size(1048, 112).Anchor(Anchor.Bottom, 0, 188));
            if (rightColumn)
            {
                display.Add(Column(IconButton(out _, "Icon/share", "分享", 96), IconButton(out _, "Icon/calendar", "签到", 96))
                    .Bearing(Trait.HeadUpGroup).Anchor(Anchor.TopRight, -16, -600));
            }
            return display;
        }

        var frame = HeadUpCover.FrameOf(Display(16, rightColumn: false));
        Assert.Equal((128f, 0f, 300f), (frame.Left, frame.Right, frame.Bottom));
        Assert.InRange(frame.Top, 200 + 96 + Placement.Breathing, 200 + 160);
        Assert.Equal(frame with { Left = 168 }, HeadUpCover.FrameOf(Display(56, rightColumn: false)));
        Assert.Equal(frame with { Right = 128 }, HeadUpCover.FrameOf(Display(16, rightColumn: true)));
    }

    public enum Laid { Row, Column, Stack }

    /// <summary>
    /// A group takes from the edge that its layout lays it by, whatever its shape: a single button, higher than wide, in a row
    /// at a top corner runs along the top; in a column, along the side of its corner; a group anchored at an edge, along that
    /// edge; a stack at a corner, which names no edge, along the one nearer by its shape.
    /// </summary>
    [Theory]
    [InlineData(Laid.Row, Anchor.TopRight, Anchor.Top)]
    [InlineData(Laid.Column, Anchor.TopRight, Anchor.Right)]
    [InlineData(Laid.Row, Anchor.BottomLeft, Anchor.Bottom)]
    [InlineData(Laid.Column, Anchor.BottomLeft, Anchor.Left)]
    [InlineData(Laid.Row, Anchor.Left, Anchor.Left)]
    [InlineData(Laid.Column, Anchor.Bottom, Anchor.Bottom)]
    [InlineData(Laid.Stack, Anchor.TopRight, Anchor.Right)]
    public void A_group_takes_from_the_edge_its_layout_lays_it_by(Laid laid, Anchor at, Anchor edge)
    {
        var button = IconButton(out _, "Icon/mail", "邮件", 96);
        Node group = laid switch { Laid.Row => Row(button), Laid.Column => Column(button), _ => Stack(button).Size(96, 140) };
        var display = new Node().Playing(Role.HeadUp).Fill().Holding(group.Bearing(Trait.HeadUpGroup).Anchor(at, 0, 0));

        var frame = HeadUpCover.FrameOf(display);
        var taken = new[] { (Anchor.Left, frame.Left), (Anchor.Top, frame.Top), (Anchor.Right, frame.Right), (Anchor.Bottom, frame.Bottom) }
            .Where(side => side.Item2 > 0).Select(side => side.Item1);
        Assert.Equal([edge], taken);
    }
}
