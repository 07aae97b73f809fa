using System.Numerics;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Framework;
using Cloudpeak.Look;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Look;

/// <summary>Where a map comes to rest under the head-up display when the scene, its labels or the pieces are odd.</summary>
public sealed class HeadUpCoverOddTests : GameTest
{
    /// <summary>A map as tall as the screen, a level left of its middle, under a top bar and a button at its right.</summary>
    (ScrollView Map, Node Level) Map(bool namesRunOn)
    {
        var map = Stage.Root.Add(new ScrollView(new Node().Size(1000, 1920), Axes.Vertical).Size(1000, 1920));
        _ = new ScrollViewNevigation(map) { NamesRunOn = namesRunOn };
        var level = map.Content.Add(new Node().Size(100, 100).At(-300, -200));
        Stage.Root.Add(new Node().Playing(Role.HeadUp).Fill().Holding(
            LacquerBar.Top().Size(1080, 168).At(0, 876), new Button(Image("Mountain/hall").Size(200, 120)).At(300, 200)));
        return (map, level);
    }

    /// <summary>
    /// Labels more than one word of bits holds, in a column under the button: each is lost, whether or not the map's names run
    /// on, and a rest that keeps the level clear moves them off the button.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryLabelUnderAPieceIsLostHoweverManyThereAre(bool namesRunOn)
    {
        var (map, level) = Map(namesRunOn);
        foreach (int i in Enumerable.Range(0, 130))
            map.Content.Add(Label("3-4").At(300, 200 + i % 2 * 20 - i / 2 * 0.25f));
        game.Step();

        var cover = HeadUpCover.Over(map);
        Assert.Equal(130, cover.Here(map, level)?.Harm.Labels);
        Assert.True(cover.Rest(map, level) is { Cost.Harm.Covered: 0 } rest && rest.Shift != 0, $"{cover.Rest(map, level)}");
    }

    /// <summary>
    /// A scene with no labels rests where it stands; an item taller than the screen has no rest; a scene whose view the
    /// bars cover from top to foot loses no label within them.
    /// </summary>
    [Fact]
    public void AnEmptySceneAnItemTooTallAndAViewAllBarsRestSoundly()
    {
        var (map, level) = Map(namesRunOn: false);
        var tall = map.Content.Add(new Node().Size(100, 2400).At(-300, 0));
        game.Step();
        var cover = HeadUpCover.Over(map);
        Assert.Equal((0f, 0), cover.Rest(map, level) is { } rest ? (rest.Shift, rest.Cost.Harm.Covered) : (float.NaN, -1));
        Assert.Null(cover.Rest(map, tall));
        Assert.Null(cover.Here(map, tall));

        Stage.Root.Add(new Node().Playing(Role.HeadUp).Fill().Holding(LacquerBar.Bottom().Size(1080, 1920).At(0, 0)));
        map.Content.Add(Label("3-4").At(0, 600));
        game.Step();
        Assert.Null(HeadUpCover.Over(map).Rest(map, level));
        Assert.Null(HeadUpCover.Over(map).Here(map, level));
    }
    /// <summary>
    /// A name whose words stand clear of the button while the end of its plate lies under it: the map loses no label there,
    /// but it is not clear; it comes to rest where the plate is clear too, and where it stood the gallery's reckoning finds the
    /// plate left under the button that it need not be.
    /// </summary>
    [Fact]
    public void APlateUnderAPieceIsAHarmThatARestKeepsClearOfWhereItCan()
    {
        var (map, level) = Map(namesRunOn: false);
        var name = map.Content.Add(Plate(Label("三生石").Size(100, 40)).Size(180, 60).At(0, 0));
        game.Step();
        var button = Stage.Root.Descendants().OfType<Button>().Single().WorldBounds;
        var text = name.Descendants().OfType<Label>().Single().WorldBounds;
        // Its right end under the button by a few units, its words a little short of it.
        name.Position += new Vector2(button.Left + 8 - name.WorldBounds.Right, button.Center.Y - name.WorldBounds.Center.Y);
        game.Step();
        text = name.Descendants().OfType<Label>().Single().WorldBounds;
        Assert.True(text.Right < button.Left, $"The words at {text} reach the button at {button}.");

        var cover = HeadUpCover.Over(map);
        Assert.Equal((Spoil.Frame, 0f), cover.Here(map, level) is { } here ? (here.Harm.Worst, here.Harm.Labels) : default);
        Assert.Contains(cover.Needless(map, level)?.Plates ?? [], plate => plate.Label.PlainText == "三生石");
        Assert.True(cover.Next(map, level) is { Cost.Harm.Worst: Spoil.Nothing, Shift: not 0 }, $"{cover.Next(map, level)}");
    }

    /// <summary>
    /// A map that must move to bring a label out from under the button, and a name on a plate beside the button: where the
    /// plate lies clear at the rest that the labels alone choose (as the same map rests with the name on no plate), the map
    /// rests exactly there, though the plate would lie under the button at other shifts; only where the plate lies under it
    /// there does the map rest elsewhere, with the plate clear.
    /// </summary>
    [Theory]
    [InlineData(-700, false)]
    [InlineData(200, false)]
    [InlineData(8, false)]
    [InlineData(0, true)]
    [InlineData(-100, true)]
    public void APlateMovesARestOnlyWhereItLiesUnderAPieceThere(float height, bool underThere)
    {
        var (map, level) = Map(namesRunOn: false);
        map.Content.Add(Label("望月台").At(300, 200));
        var plate = map.Content.Add(Plate(Label("三生石").Size(100, 40)).Size(180, 60).At(0, 0));
        game.Step();
        var button = Stage.Root.Descendants().OfType<Button>().Single().WorldBounds;
        // Its right end under the button's column by a few units, its words a little short of it.
        plate.Position += new Vector2(button.Left + 8 - plate.WorldBounds.Right, button.Center.Y + height - plate.WorldBounds.Center.Y);
        game.Step();

        var plain = PlainRest(map, level, plate);
        var cover = HeadUpCover.Over(map);
        var name = HeadUpCover.Names(map).Single(shown => shown.Label.PlainText == "三生石");
        Assert.NotEqual(name.Text, name.Name);
        Assert.True(plain.Shift != 0, $"The label under the button moves the map nowhere: {plain}.");
        var by = new Vector2(0, plain.Shift);
        Assert.Null(cover.Covering(name.Text.Moved(by).Intersect(map.WorldBounds)));
        Assert.Equal(underThere, cover.Covering(name.Name.Moved(by).Intersect(map.WorldBounds)) is not null);

        var rest = cover.Rest(map, level);
        if (underThere)
        {
            Assert.True(rest is { Cost.Harm.Worst: Spoil.Nothing } && rest.Value.Shift != plain.Shift, $"{rest} against {plain}");
            Assert.Null(cover.Covering(name.Name.Moved(new Vector2(0, rest.Value.Shift)).Intersect(map.WorldBounds)));
        }
        else
            Assert.Equal(plain, rest);
    }

    /// <summary>Where a map rests with a name's plate drawn as no plate, so that only its words are weighed.</summary>
    static (float Shift, Cost Cost) PlainRest(ScrollView map, Node level, Node plate)
    {
        var role = plate.Role;
        plate.Role = Role.None;
        var rest = HeadUpCover.Over(map).Rest(map, level) ?? throw new InvalidOperationException("The map has no rest.");
        plate.Role = role;
        return rest;
    }
}
