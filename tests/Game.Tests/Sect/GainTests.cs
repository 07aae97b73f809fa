using System.Numerics;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.Sect;

/// <summary>A building's yield rising on the mountain, among the names and buttons of the buildings around it.</summary>
public sealed class GainTests : SectTest
{
    const float FullRise = 130;

    /// <summary>
    /// A field just under another: its yield's straight rise would cross the upper field's name, so it rises clear of that
    /// and of its own 全力 while it can be read, from the field and still rising; the upper field, with open sky above, yields
    /// the whole rise from where it was made, and a second yield there rises with the first.
    /// </summary>
    [Fact]
    public void A_yield_rises_from_its_building_clear_of_the_names_and_buttons_around_it()
    {
        var (lower, upper) = (SampleGame.Build(Field, 1, -195, -1090), SampleGame.Build(Field, 1, -195, -790));
        game.Step();
        var straight = Rise(upper);
        var again = Rise(upper);
        var crowded = Rise(lower);

        float scale = straight.Parent!.WorldMatrix.M22;
        Assert.Equal(TileOf(upper).Find("trans_flyAnimParent")!.WorldPosition.X, straight.WorldBounds.Center.X, 0.5f);
        Assert.Equal(straight.Path, again.Path);

        var path = crowded.Path;
        Assert.True(path.Overlaps(straight.Path.Moved(TileOf(lower).WorldPosition - TileOf(upper).WorldPosition)),
            "The fixture's straight rise from the lower field would meet the upper field.");
        Assert.True(path.Height - crowded.WorldBounds.Height > 0.25f * FullRise * scale, "The yield still rises.");
        Assert.True(TileOf(lower).WorldBounds.Contains(path.Center), $"The yield rises over {path}, away from its field.");
        var around = TileOf(upper).Descendants(activeOnly: true).OfType<Label>().Where(label => label.ShowsText)
            .Select(label => label.InkBounds.Transform(label.WorldMatrix).Inflate(-Placement.SightRim))
            .Append(TileOf(lower).Find("btn_zone")!.WorldBounds.Inflate(-Placement.SightRim));
        Assert.DoesNotContain(around, path.Overlaps);
    }

    /// <summary>
    /// A field dragged to either side of the screen, its yield made on the screen but near its edge, past the strip that the
    /// main screen's frame hides: the yield rises where it can be seen, not aside off the screen, where nothing lies to cover.
    /// </summary>
    [Theory]
    [InlineData(-720)]
    [InlineData(-760)]
    [InlineData(260)]
    public void A_yield_made_at_the_edge_of_the_screen_rises_on_it(float drag)
    {
        var farm = SampleGame.Build(Field, 1, -195, -1090);
        game.Step();
        game.DragFrom(new Vector2(0, 100), new Vector2(drag, 0));
        game.Wait(1);
        var made = TileOf(farm).Find("trans_flyAnimParent")!.WorldPosition;
        Assert.True(Stage.Bounds.Contains(made), $"The fixture's yield is made on the screen, at {made}.");
        Assert.False(Mountain.ClearView.Contains(made), $"The fixture's yield is made beside the frame, at {made}.");

        var path = Rise(farm).Path;
        Assert.True(Placement.Holds(Stage.Bounds, path, Placement.Blur), $"The yield rises over {path}, off the screen.");
    }

    GetItemFlyUpAnimView Rise(SingleDanFarmData farm)
    {
        EventCenter.Broadcast(TheEventType.DanFarmProduceAItem, farm);
        return TileOf(farm).Descendants().OfType<GetItemFlyUpAnimView>().Last(gain => gain.IsOpen);
    }
}
