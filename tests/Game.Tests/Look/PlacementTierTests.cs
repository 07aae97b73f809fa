using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Look;

namespace Cloudpeak.Tests.Look;

/// <summary>The tiers in which a toast weighs its places, and when one that stands stays where it is.</summary>
public sealed class PlacementTierTests
{
    /// <summary>
    /// Each place is written as its top, a star where another toast uses it, and what it costs: what it spoils at worst, with
    /// how much of that it covers after a slash, and "on" or "off" a button with the most that it hides of a text or button;
    /// "newer" where it lies on a newer toast. The free places come first; over older toasts a place takes over only where it
    /// spoils something less, and never for a frame's edge; then a place on no button where the best lies on one and it
    /// hides no more of a text than that does of a button; where none is free, the usual line of the count of toasts. One
    /// that stands stays unless another place spoils something less or lies on no button.
    /// </summary>
    [Theory]
    [InlineData("340 Text; 424 Nothing; 508 Nothing", 0, null, 424f)]
    [InlineData("340 Control; 424* Frame", 1, null, 424f)]
    [InlineData("340 Control/10; 424* Control/1", 1, null, 340f)]
    [InlineData("340 Frame; 424* Nothing", 1, null, 340f)]
    [InlineData("340* Control; 424* Control; 508* Control", 7, null, 508f)]
    [InlineData("340 Control on 0.3; 424 Text off 0.2", 0, null, 424f)]
    [InlineData("340 Control on 0.3; 424 Text off 0.5", 0, null, 340f)]
    [InlineData("340 Frame/1; 424 Frame/5", 1, 424f, 424f)]
    [InlineData("340 Frame; 424 Control", 1, 424f, 340f)]
    [InlineData("340 Control off 0; 424 Control on 0.1", 1, 424f, 340f)]
    [InlineData("340 Nothing; 424 Text", 1, 424f, 340f)]
    [InlineData("340 Nothing; 424 newer", 1, 424f, 340f)]
    [InlineData("340 Text; 424 Nothing", 1, 340f, 424f)]
    [InlineData("340 newer; 424* newer", 1, null, null)]
    public void AToastTakesItsPlaceTierByTierAndStaysUnlessSpoilingLessOrOffAButton(string places, int others, float? here, float? taken)
    {
        var parsed = places.Split("; ").Select(Place).ToList();
        var costs = parsed.ToDictionary(place => place.Top, place => place.Cost);

        var chosen = Placement.Toasts.Choose([.. parsed.Select(place => place.Top)],
            top => parsed.Single(place => place.Top == top).Free, top => costs[top], others, here);

        Assert.Equal(taken, chosen?.Top);
        if (chosen is { } found)
            Assert.Equal(costs[found.Top], found.Cost);
    }

    /// <summary>
    /// The column of notices weighs each count of the newest of them, from all down to one, the whole column bearing
    /// anything that it must and a fewer count only what a faint scrim dims; a count whose column is as large as that of
    /// one more, as under the clip of a long column, offers nothing that one does not, and is passed by.
    /// </summary>
    [Theory]
    [InlineData("800x60", "1")]
    [InlineData("800x60 800x124 800x188", "3 2 1")]
    [InlineData("800x60 800x124 800x188 800x400 800x400 800x400", "6 3 2 1")]
    [InlineData("300x60 500x124 500x124 800x124", "4 3 1")]
    public void TheColumnOfNoticesWeighsEachCountOfThemThatMakesASmallerColumn(string columns, string counts)
    {
        Vector2[] sizes = [new(800, 0), .. columns.Split(' ').Select(size => size.Split('x'))
            .Select(size => new Vector2(float.Parse(size[0], CultureInfo.InvariantCulture), float.Parse(size[1], CultureInfo.InvariantCulture)))];

        var tiers = Placement.Notices.Tiers([], sizes, Stage.Bounds).ToList();

        Assert.Equal(counts, string.Join(' ', tiers.Select(tier => tier.Candidates.First().Count)));
        Assert.All(tiers, tier => Assert.All(tier.Candidates, column => Assert.Equal(tier.Candidates.First().Count, column.Count)));
        Assert.Equal([Spoil.Text, .. Enumerable.Repeat(Placement.Notices.Fits, tiers.Count - 1)], tiers.Select(tier => tier.AtWorst));
        Assert.All(tiers, tier => Assert.Equal(Terms.Harm, tier.Gains));
    }

    static (float Top, bool Free, Cost? Cost) Place(string text)
    {
        var words = text.Split(' ');
        float top = float.Parse(words[0].TrimEnd('*'), CultureInfo.InvariantCulture);
        bool free = !words[0].EndsWith('*');
        if (words[1] == "newer")
            return (top, free, null);
        var spoilt = words[1].Split('/');
        var worst = Enum.Parse<Spoil>(spoilt[0]);
        float covered = spoilt.Length > 1 ? float.Parse(spoilt[1], CultureInfo.InvariantCulture) : 1;
        var harm = worst == Spoil.Nothing ? default : new Harm(worst, covered);
        return words.Length > 2
            ? (top, free, new Cost(harm, Lesser: words[2] == "on" ? 1 : 0, LesserCovered: float.Parse(words[3], CultureInfo.InvariantCulture)))
            : (top, free, new Cost(harm));
    }
}
