using System.Globalization;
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
