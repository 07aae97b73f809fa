using System.Numerics;
using Cloudpeak.Look;

namespace Cloudpeak.Tests.Sect;

/// <summary>Where a new building's ghost opens on a grown sect's mountain that the player has panned to one of its limits.</summary>
public sealed class BuildingGhostLimitTests : GameTest
{
    /// <summary>
    /// A library taken in hand opens within the clear part of the view, hiding none of the names, plates and bars of the
    /// mountain, at each of its limits: at the bottom-left one the buildings stand too close for it to be built anywhere in
    /// reach, and it opens red where it hides nothing rather than over a name in the middle of the screen.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    public void A_ghost_opens_clear_of_the_names_at_the_maps_limits(float x, float y)
    {
        game.EnterSampleGame();
        var mountain = game.Find<MountainPanel>();
        mountain.scrollViewNevigation.scrollRect.NormalizedPosition = new Vector2(x, y);
        game.Step();

        LianDanManager.Instance.UnlockDanFarm(DanFarmIdType.FanJiCangJingGe);
        BuildingManager.Instance.EnterBuildingBuildingMove(DanFarmIdType.FanJiCangJingGe);
        game.Step();
        var ghost = game.Find<BuildingSingleView>();

        Assert.True(Placement.Holds(mountain.ClearView, ghost.Ghost), $"{ghost.Ghost} off {mountain.ClearView}");
        Assert.Equal(Spoil.Nothing, ghost.GhostSpoils().Worst);
    }
}
