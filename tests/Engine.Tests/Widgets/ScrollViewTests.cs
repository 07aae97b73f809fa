/*
 * Checks how a scroll view answers drags, the wheel, code and changes to its content. Most tests
 * share a list built anew for each case: twenty rows of 100 make 2000 of content in a window of
 * 400, which leaves 1600 to travel. The map tests at the end show a larger view of their own, free
 * on both axes. Positions are read straight after the input, except where a test runs time on to
 * let movement settle.
 */
namespace Cloudpeak.Engine.Tests.Widgets;

public class ScrollViewTests : StageTest
{
    readonly Column rows = new Column().Gap(0);
    readonly ScrollView list;

    public ScrollViewTests()
    {
        for (int i = 0; i < 20; i++)
            rows.Add(new Button().Size(400, 100));
        list = Show(new ScrollView(rows).MaxHeight(400));
    }

    /// <summary>
    /// How far the content has moved up past the window's top: 0 at the start of the list and 1600
    /// at its end.
    /// </summary>
    float Travelled => rows.WorldBounds.Top - list.WorldBounds.Top;

    [Fact]
    public void ADragScrollsInsteadOfClickingAndCoastsToRest()
    {
        rows.FindAll<Button>().ToList().ForEach(button => button.Clicked += () => Assert.Fail("clicked"));

        Drag(default, new(30, 100));
        // Content follows the finger one to one on the vertical axis, and the sideways 30 is
        // dropped. Coasting adds distance once time runs.
        Assert.Equal((100, 0), (Travelled, rows.Position.X));

        Run(5);
        Assert.InRange(Travelled, 200, 600);
        Assert.Equal(Vector2.Zero, list.Velocity);
    }

    [Fact]
    public void WithoutPermissionOnlyCodeScrolls()
    {
        List<float> reported = [];
        list.Vertical = false;
        Drag(default, new(0, 100));
        Pointer.Wheel(default, new(0, -1));
        Assert.Equal(0, Travelled);

        list.Scrolled += position => reported.Add(position.Y);
        // Normalized positions run from 1 at the top to 0 at the bottom, so -3 is held at 0, the
        // full 1600 down, and is reported once.
        list.VerticalPosition = -3;
        Run(1);

        Assert.Equal(1600, Travelled);
        Assert.Equal([0], reported);
    }

    [Fact]
    public void TheTopStaysPutWhenRowsComeAndGo()
    {
        // Row 4 spans 400 to 500, so its middle at 450 less half the window, 200, gives 250.
        list.CenterOn(rows.Children[4]);
        rows.Add(Block(400, 500));
        // The distance from the top is kept, not the normalized position, which would have moved
        // the rows to about 328 of the new 2100.
        Assert.Equal(250, Travelled);

        // Two rows are left, 200 high. The list shrinks below its maximum height, and with nothing
        // left to scroll it counts as being at the top.
        rows.Children.Skip(2).ToList().ForEach(row => row.Destroy());
        Assert.Equal((0, 200), (Travelled, list.Height));
        Assert.Equal(new Vector2(0, 1), list.NormalizedPosition);
    }

    [Fact]
    public void ADragAcrossAnInnerViewGoesToTheOuter()
    {
        var inner = rows.Add(new ScrollView(Block(900, 400), Axes.Horizontal).Width(400));
        // Puts the inner view first in the column, where it fills the window and lies under both
        // drags.
        inner.SendToBack();

        Drag(default, new(-100, 5));
        Drag(default, new(5, 100));

        Assert.Equal(100, Travelled);
        // The inner view has 900 - 400 = 500 to travel, so 100 is 0.2. The outer total of exactly
        // 100 shows that the 5 of the sideways drag did not leak into it.
        Assert.Equal(0.2f, inner.HorizontalPosition, 0.001f);
    }

    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(502, 1209, 502, 1209)]
    [InlineData(9999, -9999, 660, -1240)]
    public void AnOffsetSetBeforeAnyLayoutIsKeptWithinTheEdges(float x, float y, float keptX, float keptY)
    {
        var map = Show(new ScrollView(Block(2400, 4400), Axes.Both).Fill());

        // No frame has run since the view was shown, so the setter itself must know the sizes. The
        // limits are half the overhang: (2400 - 1080) / 2 = 660 and (4400 - 1920) / 2 = 1240.
        map.Content.Position = new Vector2(x, y);

        Assert.Equal(new Vector2(keptX, keptY), map.Content.Position);
    }

    [Fact]
    public void TheWheelZoomsAboutThePointerWithinLimits()
    {
        var map = Show(new ScrollView(Block(2400, 4400), Axes.Both) { ZoomRange = (0.6f, 1.5f) }.Fill());
        var pointer = new Vector2(200, -300);
        // The content point under the pointer is noted before the zoom. The pointer is off centre,
        // so zooming about the middle of the view would move that point away.
        var spot = map.Content.ToLocal(pointer);

        Pointer.Wheel(pointer, new(0, 20));

        Assert.Equal(1.5f, map.Content.Scale.X);
        AssertNear(pointer, map.Content.ToWorld(spot));
    }
}
