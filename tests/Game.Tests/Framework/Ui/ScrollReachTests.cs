using System.Numerics;

namespace Cloudpeak.Tests.Framework;

/// <summary>How far a scroll's content may travel, where it has no room or odd shifts are asked of it.</summary>
public sealed class ScrollReachTests
{
    /// <summary>
    /// Content no larger than its view, or smaller, cannot move: it allows no shift and stands where it is whatever shift is
    /// asked; content with room clamps any shift, endless ones too, to its edges.
    /// </summary>
    [Theory]
    [InlineData(0, 0.3f, 100, 0, 0, 0.3f)]
    [InlineData(-400, 0.3f, float.PositiveInfinity, 0, 0, 0.3f)]
    [InlineData(1000, 0.25f, -250, -750, 250, 0.5f)]
    [InlineData(1000, 0.25f, float.PositiveInfinity, -750, 250, 0)]
    [InlineData(1000, 0.25f, float.NegativeInfinity, -750, 250, 1)]
    [InlineData(1000, 0.25f, -5000, -750, 250, 1)]
    public void AReachWithoutRoomOrWithOddShiftsStaysWithinItsEdges(
        float travel, float at, float shift, float lowest, float highest, float normalised)
    {
        var reach = new ScrollReach(new Vector2(travel, 0), new Vector2(at, 0.5f));

        Assert.Equal((lowest, highest), (reach.Lowest().X, reach.Highest().X));
        Assert.Equal(new Vector2(normalised, 0.5f), reach.Normalised(new Vector2(shift, 100)));
    }
}
