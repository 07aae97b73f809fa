using Cloudpeak.Look;

namespace Cloudpeak.Tests.Sect;

/// <summary>What a building in hand says its ghost spoils, which it chose its first place by and a check may ask.</summary>
public sealed class BuildingGhostTests : SectTest
{
    /// <summary>
    /// A new building taken in hand starts where its ghost hides no name, plate or bar of the mountain; dragged so that its
    /// footprint lies on a building's name, it says that it hides a text, and how much of it.
    /// </summary>
    [Theory]
    [InlineData("宗门大殿")]
    [InlineData("杂役院")]
    public void A_ghost_starts_clear_and_says_so_when_dragged_onto_a_name(string name)
    {
        BuildingManager.Instance.EnterBuildingBuildingMove(Field);
        game.Step();
        var placed = game.Find<BuildingSingleView>();
        Assert.Equal(Spoil.Nothing, placed.GhostSpoils().Worst);

        var plate = Mountain.Descendants(activeOnly: true).OfType<Engine.Widgets.Label>()
            .Single(label => label.ShowsText && label.Text == name).WorldBounds;
        game.DragFrom(placed.Footprint.Center, plate.Center - placed.Footprint.Center);
        game.Step();

        var harm = placed.GhostSpoils();
        Assert.Equal(Spoil.Text, harm.Worst);
        Assert.True(harm.Covered > 0, $"{harm.Covered}");
    }
}
