using Cloudpeak.Look;

namespace Cloudpeak.Tests.Look;

public sealed class PlacementTests
{
    /// <summary>
    /// The least cost wins, the first of those alike; a candidate that may not be taken is passed by; and with the least that
    /// each could cost, the search stops at the first candidate that cannot do better than the best so far.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 1, 2, 1 }, false, 1, 4)]
    [InlineData(new[] { 3, -1, 2, 5 }, false, 2, 4)]
    [InlineData(new[] { 0, 0, 0 }, false, 0, 3)]
    [InlineData(new[] { 2, 0, 5, 0 }, true, 1, 2)]
    [InlineData(new[] { -1, -1 }, true, -1, 2)]
    public void TheFirstOfTheLeastCostWinsAndTheSearchStopsWhereNoneLeftCanDoBetter(int[] costs, bool floors, int best, int weighed)
    {
        int count = 0;
        var found = Placement.Best(Enumerable.Range(0, costs.Length), index =>
        {
            count++;
            return costs[index] < 0 ? null : (int?)costs[index];
        }, floors ? index => 0 : null);

        Assert.Equal(best, found?.Place ?? -1);
        Assert.Equal(weighed, count);
    }

    /// <summary>What stands somewhere stays while it may and costs no more than the best; it moves for less, or where it may not stand.</summary>
    [Theory]
    [InlineData(2, 3, true)]
    [InlineData(2, 2, true)]
    [InlineData(3, 2, false)]
    [InlineData(null, 5, false)]
    public void WhatStandsSomewhereStaysUnlessTheBestCostsLessOrItMayNotStandThere(int? here, int best, bool stays) =>
        Assert.Equal(stays, Placement.Stays(here, best));
}
