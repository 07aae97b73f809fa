using System.Numerics;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Look;
using CsCheck;

namespace Cloudpeak.Tests.Look;

/// <summary>What a pan costs, worked out an axis at a time, is what the rectangles themselves give, to the last bit.</summary>
public sealed class PanCostsTests
{
    static readonly Rect View = new(-540, -900, 1080, 1700), Clear = View.Deflate(new Insets(40, 160, 40, 140));

    // Coordinates on a grid of quarter units with a little noise, so that edges meet exactly as often as on a real scene.
    static readonly Gen<float> Coordinate = Gen.Select(Gen.Int[-4400, 4400], Gen.Int[0, 3], (quarters, noise) =>
        quarters / 4f + (noise == 0 ? 0.1f : 0));

    static readonly Gen<Rect> Box =
        Gen.Select(Coordinate, Coordinate, Gen.Int[1, 1600], Gen.Int[1, 800], (x, y, wide, high) => new Rect(x, y, wide / 4f, high / 4f));

    static readonly Gen<(Rect, float)> Weighed = Gen.Select(Box, Gen.Float[0.05f, 1], (box, weight) => (box, weight));

    // A label: bare text at times, else naming a picture whose middle stands above or below it.
    static readonly Gen<SceneLabel> Label = Gen.Select(Box, Gen.Int[0, 1], Gen.Int[-1600, 1600], (text, bare, middle) => bare == 0
        ? SceneLabel.Bare(text)
        : new SceneLabel(text, text.Union(new Rect(new Vector2(text.X, text.Center.Y + middle / 4f), new Vector2(text.Width, 0)))));

    static readonly Gen<(SceneLabel, float)> WeighedLabel = Gen.Select(Label, Gen.Float[0.05f, 1], (label, weight) => (label, weight));

    [Fact]
    public void EachPanCostsWhatTheRectanglesGive()
    {
        // More labels, pictures and covers than one word of bits holds, at times, and shifts that bring an edge onto another.
        // Stretches beside the clear part where a label is read as in it, at times, over one another or none.
        Gen.Select(WeighedLabel.List[0, 80], Weighed.List[0, 70], Box.List[0, 70], Gen.Select(Coordinate, Coordinate).Array[1, 40], Box.List[0, 3])
            .Sample((labels, pictures, covers, shifts, readBeside) =>
            {
                var costs = new PanCosts(labels, pictures, covers, View, Clear, readBeside);
                var meetings = labels.Select(label => label.Item1.Text).Concat(pictures.Select(picture => picture.Item1)).Take(3)
                    .SelectMany(thing => covers.Take(3).Select(cover => new Vector2(cover.Left - thing.Right, cover.Top - thing.Bottom)))
                    .Concat(labels.Take(3).Select(label => View.Min - label.Item1.Seen.Max));
                foreach (var by in shifts.Select(shift => new Vector2(shift.Item1, shift.Item2)).Concat(meetings).Concat(meetings))
                    Assert.Equal(Expected(labels, pictures, covers, by, readBeside), costs.At(by));
            }, iter: 300);
    }

    [Fact]
    public void EachPanLeavesUnderThePiecesWhatTheRectanglesDo()
    {
        // Labels and pictures each with pieces of their own, more than one word of bits holds at times.
        Gen.Select(Label.List[0, 60], Box.List[0, 60], Box.List[0, 70], Box.List[0, 70], Gen.Select(Coordinate, Coordinate).Array[1, 40])
            .Sample((labels, pictures, labelPieces, picturePieces, shifts) =>
            {
                var counts = new UnderPieceCounts(labels, pictures, labelPieces, picturePieces, View, Clear);
                var meetings = labels.Select(label => label.Text).Concat(pictures).Take(3).SelectMany(thing => labelPieces.Concat(picturePieces).Take(4)
                    .SelectMany(piece => new[] { piece.Min - thing.Max, piece.Max - thing.Min, piece.Min - thing.Min }));
                foreach (var by in shifts.Select(shift => new Vector2(shift.Item1, shift.Item2)).Concat(meetings).Concat(meetings))
                {
                    // A piece hides a label by its text, whatever its plate or picture.
                    int expected = labels.Count(label => Placement.UnderPiece(label.Text.Moved(by), picture: false, View, Clear, labelPieces)) +
                        pictures.Count(picture => Placement.UnderPiece(picture.Moved(by), picture: true, View, Clear, picturePieces));
                    Assert.Equal(expected, counts.At(by));
                }
            }, iter: 300);
    }

    [Fact]
    public void EachPanLosesWhatTheRectanglesDo()
    {
        // Labels that the view's edge cuts as well as those under a piece, and shifts that bring an edge to the view's.
        // Labels that name pictures too, and shifts that bring the view's foot between a name and its picture's middle.
        Gen.Select(Label.List[0, 70], Box.List[0, 30], Box.List[0, 70], Gen.Select(Coordinate, Coordinate).Array[1, 40])
            .Sample((labels, pictures, pieces, shifts) =>
            {
                var counts = new UnderPieceCounts(labels, pictures, pieces, pieces, View, Clear);
                var meetings = labels.Take(4).SelectMany(label => new[]
                {
                    View.Min - label.Text.Min, View.Max - label.Text.Max, View.Min - label.Text.Max, View.Min - label.Seen.Max, View.Max - label.Seen.Min,
                });
                foreach (var by in shifts.Select(shift => new Vector2(shift.Item1, shift.Item2)).Concat(meetings))
                {
                    var expected = (labels.Count(label => Lost(label.Moved(by))),
                        pictures.Count(picture => Placement.Lost(picture.Moved(by), picture: true, View, Clear, pieces)));
                    Assert.Equal(expected, counts.Lost(by));
                }

                bool Lost(SceneLabel label) => LabelSight.Of(label, View, Clear).Lost(ViewSight.Bits(ViewSight.LiesOnAny(label.Text, pieces))) != 0;
            }, iter: 300);
    }

    /// <summary>
    /// A label is cut twice and lost where the view's edge cuts its text or, down the view, where it lies past the foot below
    /// a picture whose middle shows; one beside the clear part is cut once; one that goes off the view with its picture's
    /// middle, or lies past the side, is not cut at all, nor is one in the clear whose picture's middle is past the head.
    /// </summary>
    [Theory]
    [InlineData("text in the clear", 0f, 0f, 0f, 0, false)]
    [InlineData("text beside the clear part, inside the view", -500f, 0f, 0f, 1, false)]
    [InlineData("text past the view's edge", -545f, 0f, 0f, 2, true)]
    [InlineData("name past the foot below a picture whose middle shows", 0f, -920f, 100f, 2, true)]
    [InlineData("name across the foot below its picture", 0f, -900f, 100f, 2, true)]
    [InlineData("name and the picture's middle past the foot", 0f, -960f, 40f, 0, false)]
    [InlineData("name in the clear, the picture's middle past the head", 0f, 600f, 300f, 0, false)]
    [InlineData("name past the side, the picture's middle in sight", -600f, 0f, 100f, 0, false)]
    public void AViewCutsALabelByWhereItIsInSight(string where, float x, float y, float middle, int cuts, bool lost)
    {
        var text = Rect.Around(new Vector2(x, y), new Vector2(60, 20));
        var label = new SceneLabel(text, text.Union(new Rect(new Vector2(text.X, y + middle), new Vector2(text.Width, 0))));

        var sight = LabelSight.Of(label, View, Clear);

        Assert.True(Placement.Cuts(label, View, Clear) == cuts && sight.Lost(0) != 0 == lost,
            $"{where}: cut {Placement.Cuts(label, View, Clear)}, {sight}.");
    }

    /// <summary>
    /// Beside the clear part a name is cut by the frame's buttons, not by the clear part's straight edge: where a stretch
    /// below a side column's foot, out to the view's edge, holds it, it is whole; beside the column, across the stretch's
    /// head or past the view's edge it is cut as before.
    /// </summary>
    [Theory]
    [InlineData("beside the clear part, below the column's foot", -500f, 100f, 0, false)]
    [InlineData("beside the clear part, beside the column", -500f, 500f, 1, false)]
    [InlineData("beside the clear part, across the stretch's head", -500f, 300f, 1, false)]
    [InlineData("past the view's edge, below the column's foot", -545f, 100f, 2, true)]
    [InlineData("in the clear", 0f, 100f, 0, false)]
    public void ANameBelowASideColumnsFootIsNotCutByTheFrame(string where, float x, float above, int cuts, bool lost)
    {
        var label = SceneLabel.Bare(Rect.Around(new Vector2(x, Clear.Bottom + above), new Vector2(60, 20)));
        Rect[] belowTheFoot = [new(View.Left, Clear.Bottom, Clear.Right - View.Left, 300)];

        int cut = Placement.Cuts(label, View, Clear, readBeside: belowTheFoot);

        Assert.True(cut == cuts && LabelSight.Of(label, View, Clear, belowTheFoot).Lost(0) != 0 == lost, $"{where}: cut {cut}.");
    }

    [Fact]
    public void PansComeNearestFirstAndThoseAsNearInTheirOrder()
    {
        // Few values, so that many pans lie as far from the shift as others.
        var along = Gen.Int[-6, 6].Select(step => step * 0.5f).List[1, 30];
        Gen.Select(along, along, Gen.Int[-6, 6]).Sample((xs, ys, middle) =>
        {
            var shift = new Vector2(middle * 0.5f, 0);
            var expected = xs.SelectMany(x => ys.Select(y => new Vector2(x, y))).OrderBy(pan => Vector2.DistanceSquared(pan, shift));
            Assert.Equal(expected, Surroundings.NearestFirst(xs, ys, shift));
        });
    }

    /// <summary>
    /// Odd scenes that a real one may hold: a label or picture whose box lies at no place, a shift that is not a number or
    /// is endless, a label or picture exactly on a cover's edge, thousands of labels. What a pan costs, and what it leaves
    /// under the covers, are what the rectangles give.
    /// </summary>
    public static TheoryData<string> OddScenes => ["lost", "edge", "many"];

    [Theory]
    [MemberData(nameof(OddScenes))]
    public void AnOddPanCostsAndLeavesUnderTheCoversWhatTheRectanglesGive(string scene)
    {
        var cover = new Rect(-540, -900, 120, 1700);
        List<(SceneLabel, float)> labels;
        List<(Rect, float)> pictures;
        List<Rect> covers = [cover];
        Vector2[] shifts = [Vector2.Zero, new(float.NaN, 0), new(0, float.NegativeInfinity), new(float.PositiveInfinity, 3), new(-0f, -0f)];
        switch (scene)
        {
            case "lost":
                labels = [.. new[] { new Rect(float.NaN, 0, 40, 20), new Rect(0, float.NaN, 40, 20), new Rect(10, 10, 40, 20) }
                    .Select(text => (SceneLabel.Bare(text), 1f))];
                pictures = [(new Rect(float.NaN, float.NaN, 100, 100), 1), (new Rect(-500, 0, 100, 100), 0.5f)];
                break;
            case "edge":
                // Exactly on the cover's edge, a touch over it, and a touch short of it.
                labels = [.. new[] { 0f, Placement.Touch, -Placement.Touch, 2 * Placement.Touch }.Select(
                    over => (SceneLabel.Bare(new Rect(cover.Right - over, 0, 60, 20)), 1f))];
                pictures = [.. new[] { 0f, Placement.Touch, Placement.Touch + 0.01f }.Select(
                    over => (new Rect(cover.Right - over, 100, 60, 60), 1f))];
                break;
            default:
                // A busy scene: more covers than words of bits hold, and thousands of labels.
                labels = [.. Enumerable.Range(0, 3000).Select(i => (SceneLabel.Bare(new Rect(-600 + i % 60 * 20, -950 + i / 60 * 36, 30, 18)), 0.3f))];
                pictures = [.. Enumerable.Range(0, 400).Select(i => (new Rect(-600 + i % 20 * 60, -950 + i / 20 * 90, 70, 70), 1f))];
                covers.AddRange(Enumerable.Range(0, 130).Select(i => new Rect(400, -900 + i * 13, 140, 12)));
                break;
        }
        var costs = new PanCosts(labels, pictures, covers, View, Clear);
        var under = new UnderPieceCounts(labels.Select(label => label.Item1), pictures.Select(picture => picture.Item1), covers, covers, View, Clear);
        foreach (var by in shifts)
        {
            Assert.Equal(Expected(labels, pictures, covers, by), costs.At(by));
            int expected = labels.Count(label => Placement.UnderPiece(label.Item1.Text.Moved(by), picture: false, View, Clear, covers)) +
                pictures.Count(picture => Placement.UnderPiece(picture.Item1.Moved(by), picture: true, View, Clear, covers));
            Assert.Equal(expected, under.At(by));
        }
    }

    /// <summary>The cost of a pan as the rectangles moved by it give it, one at a time.</summary>
    static (float, int, float, float) Expected(List<(SceneLabel Label, float Weight)> labels, List<(Rect Box, float Weight)> pictures,
        List<Rect> covers, Vector2 by, List<Rect>? readBeside = null)
    {
        float cut = Placement.Cut(labels, by, View, Clear, covers, readBeside);
        int hidden = 0;
        float covered = 0, spilt = 0;
        foreach (var (box, weight) in pictures)
        {
            var moved = box.Moved(by);
            var seen = moved.Intersect(View);
            double under = 0;
            if (!seen.IsEmpty)
            {
                foreach (var cover in covers)
                    under += seen.Intersect(cover) is { Width: > Placement.Touch, Height: > Placement.Touch } overlap ? Area(overlap) : 0;
            }
            float hiddenArea = (float)under;
            (hidden, covered) = hiddenArea > 0 ? (hidden + 1, covered + hiddenArea) : (hidden, covered);
            spilt += weight * (Area(moved) - Area(moved.Intersect(Clear)));
        }
        return (cut, hidden, covered, spilt);

        static float Area(Rect box) => box.IsEmpty ? 0 : box.Width * box.Height;
    }
}
