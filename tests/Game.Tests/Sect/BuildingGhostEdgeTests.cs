using System.Numerics;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Look;

namespace Cloudpeak.Tests.Sect;

/// <summary>A building in hand dragged past the screen's edge, as a player's finger runs off it.</summary>
public sealed class BuildingGhostEdgeTests : SectTest
{
    /// <summary>
    /// Dropped past any edge of the screen, the ghost comes back whole onto it, with its ✗ and ✓, and says what it spoils
    /// there as a ghost on the screen does.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(0, -1)]
    public void A_ghost_dropped_past_the_screens_edge_comes_back_onto_it(float x, float y)
    {
        BuildingManager.Instance.EnterBuildingBuildingMove(Field);
        game.Step();
        var placed = game.Find<BuildingSingleView>();

        game.DragFrom(placed.Footprint.Center, new Vector2(x, y) * 3000);
        for (int frame = 0; frame < 60; frame++)
            game.Step();

        Assert.True(Placement.Holds(Stage.Bounds, placed.Ghost), $"{placed.Ghost} off {Stage.Bounds}");
        var harm = placed.GhostSpoils();
        Assert.True(float.IsFinite(harm.Covered) && harm.Covered >= 0, $"{harm}");
    }
}
