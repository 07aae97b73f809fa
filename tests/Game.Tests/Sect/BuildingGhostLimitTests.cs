using System.Numerics;
using Cloudpeak.Look;

namespace Cloudpeak.Tests.Sect;

/// <summary>
/// Where a new building's ghost opens on a grown sect's mountain that the player has panned to one of its limits, and how
/// one that opens red there is refused, then dragged on to a free place.
/// </summary>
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
        var (mountain, ghost) = LibraryInHandAt(x, y);

        Assert.True(Placement.Holds(mountain.ClearView, ghost.Ghost), $"{ghost.Ghost} off {mountain.ClearView}");
        Assert.Equal(Spoil.Nothing, ghost.GhostSpoils().Worst);
    }

    /// <summary>
    /// At each limit the library opens on nobody, where it may be built, or red at the bottom-left one, where it cannot be in
    /// reach; red, its ✓ builds nothing and leaves it in hand; dragged on over the mountain to the first place that turns it
    /// green, it is built there, on no footprint.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(0, 1, false)]
    [InlineData(1, 1, false)]
    public void A_ghost_that_opens_red_builds_nothing_until_it_is_dragged_where_it_may_stand(float x, float y, bool opensRed)
    {
        var (mountain, ghost) = LibraryInHandAt(x, y);
        var farms = Live.Save.AllDanFarmData.DanFarmList;
        int before = farms.Count;
        Assert.Equal(ghost.available, !mountain.IsTaken(ghost.Footprint));
        Assert.Equal(opensRed, !ghost.available);
        Assert.False(Placement.LiesOn(ghost.Ghost, mountain.People), $"The ghost {ghost.Ghost} opened over one of {string.Join(", ", mountain.People)}.");
        if (opensRed)
        {
            game.Tap("btn_confirm");
            game.Wait(0.5f);
            Assert.Equal(before, farms.Count);
            Assert.True(ghost.ActiveInHierarchy, "The red ghost was put away by its ✓.");
        }

        // Over the screen where it opened, then over the far end of the mountain, as the player drags it on.
        foreach (var view in new[] { new Vector2(x, y), new Vector2(1 - x, y) })
        {
            if (ghost.available)
                break;
            mountain.scrollViewNevigation.scrollRect.NormalizedPosition = view;
            game.Step();
            var clear = mountain.ClearView;
            for (float dy = -300; dy <= 300 && !ghost.available; dy += 60)
                for (float dx = -400; dx <= 400 && !ghost.available; dx += 80)
                {
                    game.DragFrom(ghost.Footprint.Center, clear.Center + new Vector2(dx, dy) - ghost.Footprint.Center);
                    game.Wait(0.3f);
                    Assert.Equal(ghost.available, !mountain.IsTaken(ghost.Footprint));
                }
        }
        Assert.True(ghost.available, "No place on the mountain turns the ghost green.");
        Assert.False(mountain.IsTaken(ghost.Footprint));
        game.Tap("btn_confirm");
        game.Wait(0.5f);
        Assert.Equal(before + 1, farms.Count);
        Assert.False(ghost.ActiveInHierarchy);
    }

    /// <summary>The grown sample sect's mountain panned to a limit, and a library taken in hand over it.</summary>
    (MountainPanel Mountain, BuildingSingleView Ghost) LibraryInHandAt(float x, float y)
    {
        game.EnterSampleGame();
        var mountain = game.Find<MountainPanel>();
        mountain.scrollViewNevigation.scrollRect.NormalizedPosition = new Vector2(x, y);
        game.Step();
        LianDanManager.Instance.UnlockDanFarm(DanFarmIdType.FanJiCangJingGe);
        BuildingManager.Instance.EnterBuildingBuildingMove(DanFarmIdType.FanJiCangJingGe);
        game.Step();
        return (mountain, game.Find<BuildingSingleView>());
    }
}
