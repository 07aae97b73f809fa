using System.Numerics;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Look;

namespace Cloudpeak.Tests.Look;

/// <summary>How the placement service weighs a shape that is not a box: a spread of points, a ring's band, and the two drawn together.</summary>
public sealed class PlacementShapeTests
{
    /// <summary>An L of five points a unit apart, each standing for 10 square units, with a sketch of its two ends.</summary>
    static readonly Spread Ell = new([new(0, 0), new(1, 0), new(2, 0), new(0, 1), new(0, 2)], [new(2, 0), new(0, 2)], 10);

    /// <summary>
    /// A spread counts the points that a box holds, wherever a mirror, a quarter turn and a shift carry it: the L turned a
    /// quarter to the left and set at (10, 10) lies up from there and out to the left.
    /// </summary>
    [Theory]
    [InlineData(9.5f, 9.5f, 1, 3, 30)]
    [InlineData(8.5f, 9.5f, 2, 1, 20)]
    [InlineData(10.5f, 9.5f, 2, 3, 0)]
    [InlineData(7.5f, 9.5f, 3, 3, 50)]
    public void ASpreadCoversByThePointsWithinABoxAsItIsTurned(float x, float y, float width, float height, float covered)
    {
        var turned = new Matrix3x2(0, 1, -1, 0, 10, 10);
        var placed = Ell.At(turned);

        Assert.Equal(covered, placed.Covered(new Rect(x, y, width, height)));
        Assert.Equal(covered > 0, Placement.LiesOn(placed, new Rect(x, y, width, height)));
        Assert.Equal(new Rect(8, 10, 2, 2), placed.Bounds);
    }

    /// <summary>
    /// Weighed among tiers, a spread's harm is the first tier it lies on by its sketch, where the sketch lies on the worst;
    /// else by all its points; and it tells how much of the last tier, the least, it lies on as well.
    /// </summary>
    [Theory]
    [InlineData("text along the foot, of which the sketch holds the end", 0.5f, -0.5f, 2, 1, Spoil.Text, 10, 0)]
    [InlineData("control by the corner, which the sketch misses", -0.5f, -0.5f, 1, 1, Spoil.Control, 10, 10)]
    [InlineData("nothing", 5, 5, 1, 1, Spoil.Nothing, 0, 0)]
    public void ASpreadIsWeighedByItsSketchWhereThatLiesOnTheWorst(string what, float x, float y, float width, float height, Spoil worst, float covered, float lesser)
    {
        var box = new Rect(x, y, width, height);
        IReadOnlyList<Rect> texts = worst == Spoil.Text ? [box] : [], controls = worst == Spoil.Control ? [box] : [];

        var cost = Clearance.Covering(Ell.At(Matrix3x2.Identity), [(Spoil.Text, texts), (Spoil.Control, controls)]);

        Assert.True(cost == new Cost(new Harm(worst, covered), lesser), $"{what}: {cost}");
    }

    /// <summary>
    /// A band lies on a box that reaches into it, at rest or swollen, and on one that it lies within, for its set area; not on
    /// one that it rings whole, nor on one past it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 0)]
    [InlineData(45, 0, 4, 7)]
    [InlineData(58, 0, 4, 7)]
    [InlineData(70, 0, 4, 0)]
    [InlineData(0, 0, 200, 7)]
    public void ABandCoversWhatCrossesIt(float x, float y, float size, float covered)
    {
        var band = new Band(Vector2.Zero, Inner: 40, Outer: 60, Crossing: 7);

        Assert.Equal(covered, band.Covered(Rect.Around(new Vector2(x, y), new Vector2(size))));
        Assert.Equal(new Rect(-60, -60, 120, 120), band.Bounds);
    }

    /// <summary>Two parts drawn together do the worse harm of the two, and where alike, what both cover.</summary>
    [Theory]
    [InlineData(Spoil.Text, 10, Spoil.Text, 5, Spoil.Text, 15)]
    [InlineData(Spoil.Control, 10, Spoil.Text, 5, Spoil.Text, 5)]
    [InlineData(Spoil.Text, 10, Spoil.Nothing, 0, Spoil.Text, 10)]
    [InlineData(Spoil.Nothing, 0, Spoil.Nothing, 0, Spoil.Nothing, 0)]
    public void TwoPartsDoTheWorseHarmAndWhereAlikeBothCoverings(Spoil one, float oneCovered, Spoil other, float otherCovered, Spoil worst, float covered)
    {
        var (a, b) = (new Harm(one, oneCovered), new Harm(other, otherCovered));

        Assert.Equal(new Harm(worst, covered), a.With(b));
        Assert.Equal(new Harm(worst, covered), b.With(a));
    }

    /// <summary>A box strays off its home by the area outside it, in whole hundreds; a box or home of no area strays not at all.</summary>
    [Theory]
    [InlineData(0, 0, 20, 20, 0)]
    [InlineData(10, 0, 20, 20, 2)]
    [InlineData(100, 0, 20, 20, 4)]
    [InlineData(0, 0, 0, 0, 0)]
    public void ABoxStraysByTheAreaOffItsHome(float x, float y, float width, float height, float strays)
    {
        Assert.Equal(strays, Placement.Strays(new Rect(x, y, width, height), new Rect(0, 0, 20, 20)));
        Assert.Equal(0, Placement.Strays(new Rect(x, y, width, height), default));
    }

    /// <summary>
    /// What draws shapes lies on a box by any of them, each keeping off its own tiers, and comes near a text where any of
    /// them lies within the berth about its box.
    /// </summary>
    [Fact]
    public void WhatDrawsShapesIsJudgedByEachOfThem()
    {
        var drawer = new Drawer([new(Ell.At(Matrix3x2.Identity), Spoil.Control), new(new Band(new(100, 0), 40, 60, 7), Spoil.Text)]);
        (Spoil, IReadOnlyList<Rect>)[] tiers = [(Spoil.Text, []), (Spoil.Control, []), (Spoil.Frame, [])];

        Assert.True(drawer.LiesOn(new Rect(1.5f, -0.5f, 1, 1)));
        Assert.True(drawer.LiesOn(new Rect(145, -2, 10, 4)));
        Assert.False(drawer.LiesOn(new Rect(95, -5, 10, 10)));
        Assert.True(drawer.ComesNear(new Rect(2 + Placement.Berth - 0.5f, -0.5f, 1, 1)));
        Assert.False(drawer.ComesNear(new Rect(2 + Placement.Berth + 0.5f, -0.5f, 1, 1)));
        Assert.Equal([Spoil.Text, Spoil.Control], drawer.Drawings[0].Of(tiers).Select(tier => tier.Spoil));
        Assert.Equal([Spoil.Text], drawer.Drawings[1].Of(tiers).Select(tier => tier.Spoil));
    }

    sealed class Drawer(IReadOnlyList<Drawing> drawings) : IDrawsShapes
    {
        public IReadOnlyList<Drawing> Drawings => drawings;

        public Node? Home => null;
    }
}
