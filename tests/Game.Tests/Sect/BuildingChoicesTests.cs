using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;

namespace Cloudpeak.Tests.Sect;

/// <summary>Where a new building's ✗ and ✓ stand among the names of the mountain.</summary>
public sealed class BuildingChoicesTests : GameTest
{
    /// <summary>
    /// A furnace taken in hand on a grown sect's mountain, where the field's name plate reaches out beside it: the ✗ and ✓,
    /// weighed as one as they were placed, gap and all, lie on no plate that a name is written on, its end past the name's
    /// last letter among it, nor on a name.
    /// </summary>
    [Fact]
    public void The_choices_keep_off_the_whole_of_a_name_plate()
    {
        game.EnterSampleGame();
        BuildingManager.Instance.EnterBuildingBuildingMove(DanFarmIdType.JinDanLu);
        game.Step();
        var building = game.Find<BuildingSingleView>();
        var plates = game.Find<MountainPanel>().scrollViewNevigation.Plates()
            .Where(plate => !plate.IsWithin(building) && plate.Descendants(activeOnly: true).OfType<Label>().Any(label => label.ShowsText))
            .Select(plate => plate.WorldBounds).ToList();
        Assert.NotEmpty(plates);
        var choices = building.Find<Button>("btn_cancel")!.Parent!.WorldBounds;
        Assert.True(ReadableText.IsClear(choices, plates), $"{choices} on {string.Join(", ", plates.Where(plate => !ReadableText.IsClear(choices, [plate])))}");
        Assert.NotEqual(Spoil.Text, building.ChoicesSpoil().Worst);
    }
}
