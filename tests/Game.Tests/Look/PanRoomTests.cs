using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Look;

namespace Cloudpeak.Tests.Look;

/// <summary>The rooms in which a pan weighs its views, and when the best of a wider room takes over from the best so far.</summary>
public sealed class PanRoomTests
{
    static readonly Rect Whole = new(-540, -960, 1080, 1920), Clear = new(-440, -660, 880, 1420);

    static readonly PanView View = new()
    {
        Whole = Whole,
        View = Whole,
        Clear = Clear,
        Scene = new Rect(-2000, -2000, 4000, 4000),
        Extent = new Vector2(4000),
        Position = new Vector2(0.5f),
        Labels = [],
        Pictures = [],
        Covers = [],
        Pieces = [],
        Buttons = [],
    };

    public enum Kind
    {
        Near,
        Gap,
        Edge,
        Aside,
    }

    /// <summary>
    /// Each cost is written as terms of a view: "lost" names around the box, "cut" labels (by their weight), "hidden" pictures
    /// under the buttons, "past" the scene's edge and "under" of the pictures, in steps. A view that loses less is taken in any
    /// room, and one that loses more in none; of views that lose alike, the room of all that keep the box a gap in from the
    /// frame is worth a picture brought clear, or as many with less of them hidden or less ground shown past the edge, but
    /// not a label spared; the room out to the frame's edge is worth only a picture brought clear with no more ground shown;
    /// the room beside the columns only a name kept.
    /// </summary>
    [Theory]
    [InlineData("a picture brought clear by ground past the edge", Kind.Gap, "hidden 1 under 5", "past 30", true)]
    [InlineData("a label spared alone", Kind.Gap, "cut 1", "past 0", false)]
    [InlineData("a picture brought clear for a label cut", Kind.Gap, "hidden 1", "cut 1", false)]
    [InlineData("as many pictures, less of them hidden", Kind.Gap, "hidden 1 under 9", "hidden 1 under 2", true)]
    [InlineData("as many pictures, less ground past the edge", Kind.Gap, "hidden 1 past 20", "hidden 1", true)]
    [InlineData("a name less lost for labels cut", Kind.Gap, "lost 1", "cut 2 hidden 1", true)]
    [InlineData("a picture brought clear at the frame's edge", Kind.Edge, "hidden 1", "under 0", true)]
    [InlineData("a picture brought clear by ground past the edge", Kind.Edge, "hidden 1", "past 30", false)]
    [InlineData("as many pictures at the frame's edge, less of them hidden", Kind.Edge, "hidden 1 under 9", "hidden 1 under 2", false)]
    [InlineData("a name more lost for a picture", Kind.Edge, "hidden 2", "lost 1", false)]
    [InlineData("a name kept beside the columns", Kind.Aside, "lost 1", "cut 3 hidden 2", true)]
    [InlineData("a picture brought clear beside the columns", Kind.Aside, "hidden 1", "under 0", false)]
    public void AWiderRoomsBestTakesOverOnlyWhereItIsWorthTheRoom(string what, Kind room, string sofar, string found, bool taken)
    {
        var rooms = Placement.PanRooms(View, new Rect(0, 0, 100, 100), Vector2.Zero, new Vector2(-300), new Vector2(300));
        var wider = rooms[(int)room];
        Tier<string>[] tiers = [new(["so far"]), new(["found"], wider.Keeps, wider.Gains)];

        var best = Placement.Best(tiers, place => place == "so far" ? Parse(sofar) : Parse(found), widens: _ => true);

        Assert.True(best?.Place == (taken ? "found" : "so far"), what);
    }

    /// <summary>
    /// While the frame shows, the near room is weighed again with a name beside the columns read whole, after the room that
    /// keeps the box a gap in and before the room out to the frame's edge: that is worth a picture brought clear with no more labels so cut and no
    /// more ground shown past the edge, and nothing less. In building mode no such room is weighed.
    /// </summary>
    [Theory]
    [InlineData("a picture brought clear", "hidden 1", "under 0", true)]
    [InlineData("a picture less hidden", "hidden 1 under 9", "hidden 1 under 2", false)]
    [InlineData("a picture brought clear by ground past the edge", "hidden 1", "past 30", false)]
    [InlineData("a picture brought clear for a label cut", "hidden 1", "cut 1", false)]
    public void ANameReadBesideTheColumnsIsWorthOnlyAPictureBroughtClear(string what, string sofar, string found, bool taken)
    {
        var (box, fewest, most) = (new Rect(0, 0, 100, 100), new Vector2(-300), new Vector2(300));
        var shown = new PanView
        {
            Whole = Whole, View = Whole, Clear = Clear, Scene = View.Scene, Extent = View.Extent, Position = View.Position,
            FrameShows = true, Labels = [], Pictures = [], Covers = [], Pieces = [], Buttons = [],
        };

        var rooms = Placement.PanRooms(shown, box, Vector2.Zero, fewest, most);
        var reads = rooms[(int)Kind.Gap + 1];
        Tier<string>[] tiers = [new(["so far"]), new(["found"], reads.Keeps, reads.Gains)];
        var best = Placement.Best(tiers, place => place == "so far" ? Parse(sofar) : Parse(found), widens: _ => true);

        Assert.Equal([false, false, true, false, false, false], rooms.Select(room => room.ReadsBeside));
        Assert.True(reads.Fewest == rooms[(int)Kind.Near].Fewest && reads.Most == rooms[(int)Kind.Near].Most && !reads.OnlyFramed);
        Assert.DoesNotContain(Placement.PanRooms(View, box, Vector2.Zero, fewest, most), room => room.ReadsBeside);
        Assert.True(best?.Place == (taken ? "found" : "so far"), what);
    }

    /// <summary>
    /// The near room lies within a quarter of the clear part of the shift and within the room that keeps the box a gap in, which
    /// the room out to the frame's edge holds; the room beside the columns is kept for a box framed so.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(300, -500)]
    [InlineData(-380, 560)]
    public void TheRoomsWidenFromTheNearestPans(float x, float y)
    {
        var box = new Rect(x, y, 60, 40);
        var (_, _, fewest, most) = View.Keeping(box);
        var shift = Vector2.Clamp(Clear.Center - box.Center, fewest, most);

        var rooms = Placement.PanRooms(View, box, shift, fewest, most);

        var (near, gap, edge) = (rooms[(int)Kind.Near], rooms[(int)Kind.Gap], rooms[(int)Kind.Edge]);
        var leeway = Clear.Size * Placement.Leeway;
        Assert.True(Within(near, gap) && Within(gap, edge), $"near {near}, gap {gap}, edge {edge}");
        Assert.True(near.Fewest.X >= shift.X - leeway.X && near.Most.X <= shift.X + leeway.X && near.Most.Y <= shift.Y + leeway.Y);
        Assert.Equal([false, false, false, true, true], rooms.Select(one => one.OnlyFramed));

        static bool Within(PanRoom inner, PanRoom outer) =>
            inner.Fewest.X >= outer.Fewest.X && inner.Fewest.Y >= outer.Fewest.Y && inner.Most.X <= outer.Most.X && inner.Most.Y <= outer.Most.Y;
    }

    /// <summary>
    /// A box read whole may stand beside a side column only along the stretches of the clear part's height where nothing of
    /// the frame stands beside it, a gap off what does, and where the box fits: the clear part widened to the view's edge on
    /// that side, the left side's stretches first, from the foot up. Each piece is "side low high", by its height.
    /// </summary>
    [Theory]
    [InlineData("nothing beside", 40, "left -660 760, right -660 760")]
    [InlineData("a short left column, a long right one", 40, "left -660 444, right -660 -244")]
    [InlineData("a short left column, a long right one, a tall box", 500, "left -660 444")]
    [InlineData("a button at the middle of each side", 40, "left -660 -116, left 116 760, right -660 -116, right 116 760")]
    [InlineData("both columns the whole height", 40, "")]
    public void ABoxStandsBesideTheColumnsOnlyWhereNothingOfTheFrameStandsBesideIt(string what, float height, string stretches)
    {
        var pieces = what switch
        {
            "nothing beside" => [],
            "both columns the whole height" => [Column(-1, -700, 800), Column(1, -700, 800)],
            "a button at the middle of each side" => [Column(-1, -100, 100), Column(1, -100, 100)],
            _ => new[] { Column(-1, 460, 800), Column(1, -228, 760) },
        };
        var view = new PanView
        {
            Whole = Whole, View = Whole, Clear = Clear, Scene = View.Scene, Extent = View.Extent, Position = View.Position,
            Labels = [], Pictures = [], Covers = pieces, Pieces = pieces, Buttons = pieces,
        };

        var found = Placement.BesideTheColumns(view, new Rect(0, 0, 100, height))
            .Select(room => $"{(room.Left < Clear.Left ? "left" : "right")} {room.Bottom} {room.Top}");

        Assert.Equal(stretches, string.Join(", ", found));
        Assert.All(Placement.BesideTheColumns(view, new Rect(0, 0, 100, height)), room =>
            Assert.True(room.Left < Clear.Left ? room.Left == Whole.Left && room.Right == Clear.Right : room.Left == Clear.Left && room.Right == Whole.Right));

        static Rect Column(int side, float low, float high) => new(side < 0 ? -530 : 450, low, 80, high - low);
    }

    static Cost Parse(string terms)
    {
        var words = terms.Split(' ');
        float Term(string name) => Array.IndexOf(words, name) is >= 0 and var at ? float.Parse(words[at + 1], CultureInfo.InvariantCulture) : 0;
        return new Cost(Harm.OfLabels(Term("cut")), Term("hidden"), Term("past"), Term("under"), Lost: new ViewLosses(0, (int)Term("lost"), 0));
    }
}
