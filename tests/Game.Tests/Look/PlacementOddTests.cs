using System.Numerics;
using Cloudpeak.Look;

namespace Cloudpeak.Tests.Look;

public sealed class PlacementOddTests
{
    /// <summary>
    /// Candidates along a line from odd bounds or steps: none outside the bounds, none that is not a number, and a step of no
    /// length gives the wanted place alone, and bounds of no end none, rather than a search without end.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 20, 10, "")]
    [InlineData(50, 10, 0, 20, "20 10 0")]
    [InlineData(5, 0, 0, 10, "5")]
    [InlineData(5, -10, 0, 10, "5")]
    [InlineData(5, float.NaN, 0, 10, "5")]
    [InlineData(float.NaN, 10, 0, 10, "")]
    [InlineData(0, 10, float.NegativeInfinity, float.PositiveInfinity, "")]
    [InlineData(0, 10, 0, float.PositiveInfinity, "")]
    [InlineData(0, 10, float.NaN, 10, "")]
    public void CandidatesAlongALineFromOddBoundsStayWithinThemAndEnd(float wanted, float step, float low, float high, string expected)
    {
        var places = Placement.NearestFirst(wanted, step, low, high).Take(100);
        Assert.Equal(expected, string.Join(' ', places));
    }
}
