using System.Numerics;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Look;
using CsCheck;

namespace Cloudpeak.Tests.Framework;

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

    [Fact]
    public void EachPanCostsWhatTheRectanglesGive()
    {
        // More labels, pictures and covers than one word of bits holds, at times, and shifts that bring an edge onto another.
        Gen.Select(Weighed.List[0, 80], Weighed.List[0, 70], Box.List[0, 70], Gen.Select(Coordinate, Coordinate).Array[1, 40])
            .Sample((labels, pictures, covers, shifts) =>
            {
                var costs = new PanCosts(labels, pictures, covers, View, Clear);
                var meetings = labels.Concat(pictures).Take(3).SelectMany(thing => covers.Take(3).Select(cover =>
                    new Vector2(cover.Left - thing.Item1.Right, cover.Top - thing.Item1.Bottom)));
                foreach (var by in shifts.Select(shift => new Vector2(shift.Item1, shift.Item2)).Concat(meetings).Concat(meetings))
                    Assert.Equal(Expected(labels, pictures, covers, by), costs.At(by));
            }, iter: 300);
    }

    [Fact]
    public void EachPanLeavesUnderThePiecesWhatTheRectanglesDo()
    {
        // Labels and pictures each with pieces of their own, more than one word of bits holds at times.
        Gen.Select(Box.List[0, 60], Box.List[0, 60], Box.List[0, 70], Box.List[0, 70], Gen.Select(Coordinate, Coordinate).Array[1, 40])
            .Sample((labels, pictures, labelPieces, picturePieces, shifts) =>
            {
                var counts = new UnderPieceCounts(labels, pictures, labelPieces, picturePieces, View, Clear);
                var meetings = labels.Concat(pictures).Take(3).SelectMany(thing => labelPieces.Concat(picturePieces).Take(4)
                    .SelectMany(piece => new[] { piece.Min - thing.Max, piece.Max - thing.Min, piece.Min - thing.Min }));
                foreach (var by in shifts.Select(shift => new Vector2(shift.Item1, shift.Item2)).Concat(meetings).Concat(meetings))
                {
                    int expected = labels.Count(label => Placement.UnderPiece(label.Moved(by), picture: false, View, Clear, labelPieces)) +
                        pictures.Count(picture => Placement.UnderPiece(picture.Moved(by), picture: true, View, Clear, picturePieces));
                    Assert.Equal(expected, counts.At(by));
                }
            }, iter: 300);
    }

    [Fact]
    public void EachPanLosesWhatTheRectanglesDo()
    {
        // Labels that the view's edge cuts as well as those under a piece, and shifts that bring an edge to the view's.
        Gen.Select(Box.List[0, 70], Box.List[0, 30], Box.List[0, 70], Gen.Select(Coordinate, Coordinate).Array[1, 40])
            .Sample((labels, pictures, pieces, shifts) =>
            {
                var counts = new UnderPieceCounts(labels, pictures, pieces, pieces, View, Clear);
                var meetings = labels.Take(4).SelectMany(label => new[] { View.Min - label.Min, View.Max - label.Max, View.Min - label.Max });
                foreach (var by in shifts.Select(shift => new Vector2(shift.Item1, shift.Item2)).Concat(meetings))
                {
                    var expected = (labels.Count(label => Placement.Lost(label.Moved(by), picture: false, View, Clear, pieces)),
                        pictures.Count(picture => Placement.Lost(picture.Moved(by), picture: true, View, Clear, pieces)));
                    Assert.Equal(expected, counts.Lost(by));
                }
            }, iter: 300);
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
            Assert.Equal(expected, ScrollViewNevigation.NearestFirst(xs, ys, shift));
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
        List<(Rect, float)> labels, pictures;
        List<Rect> covers = [cover];
        Vector2[] shifts = [Vector2.Zero, new(float.NaN, 0), new(0, float.NegativeInfinity), new(float.PositiveInfinity, 3), new(-0f, -0f)];
        switch (scene)
        {
            case "lost":
                labels = [(new Rect(float.NaN, 0, 40, 20), 1), (new Rect(0, float.NaN, 40, 20), 1), (new Rect(10, 10, 40, 20), 1)];
                pictures = [(new Rect(float.NaN, float.NaN, 100, 100), 1), (new Rect(-500, 0, 100, 100), 0.5f)];
                break;
            case "edge":
                // Exactly on the cover's edge, a touch over it, and a touch short of it.
                labels = [.. new[] { 0f, Placement.Touch, -Placement.Touch, 2 * Placement.Touch }.Select(
                    over => (new Rect(cover.Right - over, 0, 60, 20), 1f))];
                pictures = [.. new[] { 0f, Placement.Touch, Placement.Touch + 0.01f }.Select(
                    over => (new Rect(cover.Right - over, 100, 60, 60), 1f))];
                break;
            default:
                // A busy scene: more covers than words of bits hold, and thousands of labels.
                labels = [.. Enumerable.Range(0, 3000).Select(i => (new Rect(-600 + i % 60 * 20, -950 + i / 60 * 36, 30, 18), 0.3f))];
                pictures = [.. Enumerable.Range(0, 400).Select(i => (new Rect(-600 + i % 20 * 60, -950 + i / 20 * 90, 70, 70), 1f))];
                covers.AddRange(Enumerable.Range(0, 130).Select(i => new Rect(400, -900 + i * 13, 140, 12)));
                break;
        }
        var costs = new PanCosts(labels, pictures, covers, View, Clear);
        var under = new UnderPieceCounts(labels.Select(label => label.Item1), pictures.Select(picture => picture.Item1), covers, covers, View, Clear);
        foreach (var by in shifts)
        {
            Assert.Equal(Expected(labels, pictures, covers, by), costs.At(by));
            int expected = labels.Count(label => Placement.UnderPiece(label.Item1.Moved(by), picture: false, View, Clear, covers)) +
                pictures.Count(picture => Placement.UnderPiece(picture.Item1.Moved(by), picture: true, View, Clear, covers));
            Assert.Equal(expected, under.At(by));
        }
    }

    /// <summary>The cost of a pan as the rectangles moved by it give it, one at a time.</summary>
    static (float, int, float, float) Expected(List<(Rect Box, float Weight)> labels, List<(Rect Box, float Weight)> pictures,
        List<Rect> covers, Vector2 by)
    {
        float cut = Placement.Cut(labels, by, View, Clear, covers);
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
