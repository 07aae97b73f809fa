/*
 * Checks the boxes that nodes get from anchors, stacks, rows, columns, grids and wrapped text.
 * Each test shows a small tree and compares left, bottom, width and height, or a size or position
 * alone. The expected numbers rest on a stage 1080 wide and 1920 high, its origin at the centre
 * and y going up, so its edges lie at 540 and 960 either way.
 */
namespace Cloudpeak.Engine.Tests.Layout;

public class LayoutTests : StageTest
{
    /// <summary>
    /// The box's own edge meets the parent's before the offset is added, and the pivot at its top
    /// does not shift it: -540 + 10 = -530, and 960 - 50 - 20 = 890.
    /// </summary>
    [Theory]
    [InlineData(Anchor.TopLeft, -530, 890)]
    [InlineData(Anchor.Center, -40, -45)]
    [InlineData(Anchor.BottomRight, 450, -980)]
    public void AnAnchorPutsTheBoxAgainstTheParentsEdge(Anchor anchor, float left, float bottom) =>
        AssertBox(Show(Block(100, 50).Pivot(Anchor.Top).Anchor(anchor, 10, -20)), left, bottom, 100, 50);

    [Fact]
    public void AStackTakesItsSizeFromNeitherBackgroundsNorFloatingNodes()
    {
        var stack = Show(new Node().Pad(10).Holding(
            new Node().Fill().Holding(Block(500, 500)).As(out var background), Block(100, 40), Block(300, 300).Float()));

        AssertBox(stack, -60, -30, 120, 60);
        AssertBox(background, -50, -20, 100, 40);
    }

    [Fact]
    public void ARowSharesWhatIsLeftByWeight()
    {
        // The fixed 100 and two gaps leave 400 of 520, shared 1 to 3 as 100 and 300.
        Show(new Row().Size(520, 100).Gap(10).Holding(
            Block(100, 20).Anchor(Anchor.Top).As(out var first),
            new Node().Grow().Height(40).As(out var second),
            new Node().Grow(3).FillHeight().As(out var third)));

        AssertBox(first, -260, 30, 100, 20);
        AssertBox(second, -150, -20, 100, 40);
        AssertBox(third, -40, -50, 300, 100);
    }

    [Fact]
    public void AColumnFollowsItsChildrenAtOnceAndInactiveOnesTakeNoRoom()
    {
        var column = Show(new Column().Gap(10).Align(Anchor.Left).Holding(
            Block(200, 50).As(out var wide), new Node().Holding(Block(80, 30).As(out var inner)).Margin(top: 6)));
        AssertBox(inner, -100, -48, 80, 30);

        inner.Height = 60;
        // 50 + 10 + 6 + 60 = 126; once the wide block is inactive its gap goes too, which leaves
        // 66.
        Assert.Equal(new Vector2(200, 126), column.Size);

        wide.Active = false;
        Assert.Equal(new Vector2(80, 66), column.Size);

        // Nor does an inactive node move what lies around it, or ask for a frame, as it changes, until it shows again.
        ColorAt(0, 0);
        wide.Width = 300;
        Assert.False(Stage.NeedsRedraw);
        Assert.Equal(new Vector2(80, 66), column.Size);
        wide.Active = true;
        Assert.True(Stage.NeedsRedraw);
        Assert.Equal(new Vector2(300, 126), column.Size);
    }

    [Theory]
    [InlineData(3, false, -160)]
    [InlineData(0, false, -160)]
    [InlineData(3, true, -50)]
    public void AGridBreaksIntoLines(int columns, bool centred, float lastLeft)
    {
        // Three blocks and two gaps fill 320 exactly, so three columns and a break by width (0)
        // agree. The hidden block takes no cell but keeps its index, so Children[4] stands alone
        // on the second line: 70 + 10 + 50 = 130.
        var grid = Show(new Grid { Columns = columns, CentersLastLine = centred }.Width(320).Gap(10));
        grid.Add(Block(100, 50), Block(100, 70), Block(100, 50), Block(100, 50).Hidden(), Block(100, 50));

        Assert.Equal(130, grid.Height);
        AssertBox(grid.Children[2], 60, 15, 100, 50);
        AssertBox(grid.Children[4], lastLeft, -65, 100, 50);
    }

    [Fact]
    public void ALabelWrapsToWhatItsRowLeavesIt()
    {
        // The row leaves 310 - 100 - 10 = 200, ten characters of 20 to a line, so thirty make
        // three lines of 30.
        var label = new Label(new string('云', 30), new TextStyle(20, Color.Black) { LineHeight = 1.5f });
        var column = Show(new Column().Width(310).Holding(new Row().Gap(10).Holding(Block(100, 10), label)));

        AssertNear(new(200, 90), label.Size);
        Assert.Equal(90, column.Height);
    }

    [Fact]
    public void ASetPositionHoldsInAStackButNotInARow()
    {
        var node = Show(Block(10, 10).Anchor(Anchor.Left));
        node.Position = new Vector2(7, 8);
        // The box grows about its set centre: 7 - 25 = -18.
        node.Size = new Vector2(50);
        AssertBox(node, -18, -17, 50, 50);

        node.ResetPosition();
        Assert.Equal(new Vector2(-515, 0), node.Position);

        node.Position = new Vector2(7, 8);
        Show(new Row()).Add(node);
        Assert.Equal(Vector2.Zero, node.Position);
    }

    [Fact]
    public void AHiddenMarkerStillHasItsPlace() =>
        Assert.Equal(new Vector2(0, 955), Show(Block(10, 10).Anchor(Anchor.Top).Hidden()).WorldPosition);
}
