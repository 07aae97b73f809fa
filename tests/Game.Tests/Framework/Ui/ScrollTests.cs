using System.Numerics;
using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Text;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Framework;

public sealed class ScrollTests : GameTest
{
    readonly ListView scroll;
    readonly IReadOnlyList<Node> items;

    public ScrollTests()
    {
        scroll = Stage.Root.Add(ScrollRow(out var row).Width(600));
        row.Add([.. Enumerable.Range(0, 20).Select(_ => EmptyCell())]);
        items = row.Children;
    }

    [Fact]
    public void NavigationCentresAnItemAsFarAsTheEdgesAllow()
    {
        var navigation = new ScrollViewNevigation(scroll);
        EventCenter.Broadcast(TheEventType.TargetSightToCertainObj, items[10], false);

        Assert.Equal(0, items[10].WorldPosition.X, 0.01f);
        Assert.Equal((0, 1), (navigation.GetNewPos(items[0]).X, navigation.GetNewPos(items[^1]).X));
    }

    [Fact]
    public void APanBringsTheNameBelowABuildingAtTheMapsFootClearOfTheFrame()
    {
        var (map, navigation) = FramedMap();
        var building = Building(map, 0, -1400);

        navigation.NevigateImmediately(building);
        game.Step();

        var clear = navigation.ClearView;
        Assert.True(Within(clear.Inflate(-Metrics.Gap), ScrollViewNevigation.Extent(building)));
        Assert.True(map.Content.WorldBounds.Bottom > clear.Bottom);
        Assert.Same(building, navigation.Sighted);

        map.NormalizedPosition = new Vector2(0.5f, 0.5f);
        Assert.Null(navigation.Sighted);
        map.Active = false;
        Assert.Equal(default, map.Content.Margin);
    }

    /// <summary>
    /// The view stands where the game set it while its content lies within the placement's touch of where it was left, in
    /// design units, however long the map: a drag of a unit or more leaves it where the player took it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0.3f, 0, true)]
    [InlineData(0, -0.4f, true)]
    [InlineData(0.6f, 0, false)]
    [InlineData(0, 1, false)]
    [InlineData(40, 40, false)]
    public void AViewStandsAsSetWithinATouchOfWhereItWasLeft(float x, float y, bool standsAsSet)
    {
        var (map, navigation) = FramedMap();
        var building = Building(map, 0, 0);
        navigation.NevigateImmediately(building);
        game.Step();

        map.Content.Position += new Vector2(x, y);
        Assert.Equal(standsAsSet, navigation.StandsAsSet);
        Assert.Equal(standsAsSet ? building : null, navigation.Sighted);
    }

    [Fact]
    public void APanSparesANeighboursNameThatCentringWouldLeaveUnderTheFrame()
    {
        var (map, navigation) = FramedMap();
        var (building, neighbour) = (Building(map, 0, 0), Building(map, 300, -150));

        navigation.NevigateImmediately(building);
        game.Step();
        var clear = navigation.ClearView;
        Assert.Equal(clear.Center, building.WorldBounds.Center);
        Assert.False(Within(clear, neighbour.Find<Label>()!.WorldBounds));

        navigation.SparesNeighbours = true;
        navigation.NevigateImmediately(building);
        game.Step();
        Assert.True(Within(clear, Placement.InkOf(neighbour.Find<Label>()!.WorldBounds)));
        Assert.True(Within(clear, ScrollViewNevigation.Extent(building)));
    }

    /// <summary>
    /// A building near the map's left edge, where centring it would show the ground past the edge, is kept clear with the view
    /// still over the map; one at the very edge takes the view past it, as far as brings it clear, and no further.
    /// </summary>
    [Theory]
    [InlineData(-1150, false, true)]
    [InlineData(-1150, true, true)]
    [InlineData(-1400, false, false)]
    [InlineData(-1400, true, false)]
    public void APanKeepsTheViewOverTheMapUnlessTheItemNeedsThePastItsEdge(float x, bool sparing, bool overTheMap)
    {
        var (map, navigation) = FramedMap();
        var building = Building(map, x, 0);
        Building(map, x + 500, 200);
        (navigation.SparesNeighbours, navigation.StaysOverThePicture) = (sparing, true);

        navigation.NevigateImmediately(building);
        game.Step();

        var (view, clear, edge) = (map.WorldBounds, navigation.ClearView, map.Content.WorldBounds.Left);
        var extent = ScrollViewNevigation.Extent(building);
        Assert.True(Within(clear, extent));
        if (overTheMap)
            Assert.True(edge <= view.Left + 0.01f, $"The map's edge stands at {edge}, inside the view {view}.");
        else
            Assert.Equal(clear.Left + Metrics.Gap, extent.Left, 0.5f);
    }

    /// <summary>
    /// A neighbour's picture that sparing the labels and the clear part alone would leave under a button in the frame's top
    /// row, for the room near the item does not take it clear, comes out from under it, by a pan or by the framing of a
    /// building just placed, while the item stays clear.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheViewKeepsANeighboursPictureFromUnderTheFramesButtons(bool framing)
    {
        var (map, navigation) = FramedMap();
        var building = Building(map, 0, 0);
        var neighbour = map.Content.Add(new Button(Image("Mountain/hall").Size(200, 300)).At(350, 300));
        var row = new Rect(200, 320, 280, 160);
        navigation.SparesNeighbours = true;
        navigation.NevigateImmediately(building);
        game.Step();
        Assert.True(Placement.LiesOn(neighbour.WorldBounds.Inflate(-Placement.PictureRim), [row]), $"Without the buttons the neighbour stands at {neighbour.WorldBounds}.");

        navigation.Covers = () => [row];
        if (framing)
            navigation.Frame(ScrollViewNevigation.Extent(building));
        else
            navigation.NevigateImmediately(building);
        game.Step();

        Assert.True(Within(navigation.ClearView, ScrollViewNevigation.Extent(building)));
        Assert.True(ReadableText.IsClear(neighbour.WorldBounds.Inflate(-Placement.PictureRim), [row]), $"The neighbour at {neighbour.WorldBounds} lies under {row}.");
    }

    /// <summary>
    /// A neighbour's name that falls under what of a head-up panel over the map hides it, though it is no button of the frame:
    /// the chat strip, which lets the pointer through and passes over all, or a text of the panel's own that hangs over the
    /// map, as the stamina's countdown. The pan takes the name out from under it as from under a button, and the item stays clear.
    /// </summary>
    [Theory]
    [InlineData("chat strip")]
    [InlineData("countdown")]
    public void APanKeepsANeighboursNameFromUnderWhatOfTheHeadUpDisplayHidesIt(string cover)
    {
        var (map, navigation) = FramedMap();
        var building = Building(map, 0, 0);
        var name = Building(map, -150, -300).Find<Label>()!;
        var hiding = cover == "chat strip"
            ? (Node)new Box(Role.Passing, Palette.Night).Size(450, 300).At(-275, -350)
            : Label("下次恢复：2分31秒", TextStyle.Title).NoWrap().At(-150, -400);
        Stage.Root.Add(new Node().Playing(Role.HeadUp).Fill().Holding(hiding));
        game.Step();
        var box = cover == "chat strip" ? hiding.WorldBounds : Placement.InkOf(ReadableText.Area((Label)hiding, ReadableText.Filling()));
        Assert.Contains(navigation.CoversOf(map.WorldBounds), covers => Placement.Holds(covers, box, Placement.Blur) && Placement.Holds(box, covers, Placement.Blur));

        navigation.SparesNeighbours = true;
        navigation.NevigateImmediately(building);
        game.Step();

        Assert.True(Within(navigation.ClearView, ScrollViewNevigation.Extent(building)));
        var text = Placement.InkOf(ReadableText.Area(name, ReadableText.Filling()));
        Assert.True(ReadableText.IsClear(text.Inflate(-Placement.Touch), [box]), $"The name at {text} lies under the {cover} at {box}.");
    }

    /// <summary>
    /// A row of encounters wider than the clear part, framed as the land opens on it, with its last beside a column of side
    /// buttons that may reach down past it, and a neighbour's picture over it that a row of buttons above takes as the view
    /// goes down: the view keeps what the row shows from under the column wherever it can, though that hides more of the
    /// neighbour; where the column runs down to the frame's foot, nothing can, and the row still comes into the clear part's
    /// height.
    /// </summary>
    [Theory]
    [InlineData("a picture under the column", -20f, true)]
    [InlineData("a column that ends above it", 100f, true)]
    [InlineData("the column down to the foot", -500f, false)]
    public void FramingARowWiderThanTheClearPartKeepsItFromUnderTheSideButtons(string what, float columnFoot, bool canClear)
    {
        var (map, navigation) = FramedMap();
        var row = new[] { -450f, 450f }.Select(x => map.Content.Add(new Node().At(x, 0).Holding(
            new Button(Image("Mountain/hall").Size(100, 100)), Label("灵气团").At(0, -75)))).ToList();
        map.Content.Add(new Button(Image("Mountain/hall").Size(200, 200)).At(250, 540));
        var column = new Rect(400, columnFoot, 100, 500 - columnFoot);
        (navigation.SparesNeighbours, navigation.Covers) = (true, () => [column, new Rect(100, 320, 300, 100)]);
        game.Step();

        navigation.Frame(row.Select(ScrollViewNevigation.Extent).Aggregate((all, box) => all.Union(box)));
        game.Step();

        var (picture, name) = (row[1].Find<Button>()!.WorldBounds.Inflate(-Placement.PictureRim - Placement.Touch),
            ReadableText.Area(row[1].Find<Label>()!, ReadableText.Filling()).Inflate(-Placement.InkRim - Placement.Touch));
        Assert.True(canClear == ReadableText.IsClear(column, [picture, name]), $"{what}: the encounter at {picture}, its name at {name}, the column {column}.");
        var clear = navigation.ClearView;
        Assert.True(row.All(encounter => ScrollViewNevigation.Extent(encounter) is var box && box.Bottom >= clear.Bottom - 0.01f && box.Top <= clear.Top + 0.01f),
            $"{what}: the row stands at {string.Join(", ", row.Select(ScrollViewNevigation.Extent))}, the clear part at {clear}.");
    }

    /// <summary>
    /// A row of encounters wider than the clear part, framed as the land opens on it, beside a column of side buttons that
    /// runs down to the frame's foot, so that no height keeps it from under the column: where the row is narrower than the
    /// screen, the view moves it across, beside the frame on the other side, to keep all that it shows from under the column
    /// and whole on the screen; where it is as wide as the screen, it cannot. Other rows move as little as before.
    /// </summary>
    [Theory]
    [InlineData("narrower than the screen", 400f, true)]
    [InlineData("as wide as the screen", 450f, false)]
    public void FramingARowWiderThanTheClearPartMovesItAcrossFromUnderAColumn(string what, float apart, bool canClear)
    {
        var (map, navigation) = FramedMap();
        var row = new[] { -apart, apart }.Select(x => map.Content.Add(new Node().At(x, 0).Holding(
            new Button(Image("Mountain/hall").Size(100, 100)), Label("灵气团").At(0, -75)))).ToList();
        var column = new Rect(400, -500, 100, 1000);
        (navigation.SparesNeighbours, navigation.Covers) = (true, () => [column]);
        game.Step();

        navigation.Frame(row.Select(ScrollViewNevigation.Extent).Aggregate((all, box) => all.Union(box)));
        game.Step();

        var under = row.SelectMany(encounter => new[]
        {
            encounter.Find<Button>()!.WorldBounds.Inflate(-Placement.PictureRim - Placement.Touch),
            ReadableText.Area(encounter.Find<Label>()!, ReadableText.Filling()).Inflate(-Placement.InkRim - Placement.Touch),
        }).Where(box => Placement.LiesOn(box, [column])).ToList();
        Assert.True(canClear == (under.Count == 0), $"{what}: {string.Join(", ", under)} lie under the column {column}.");
        if (canClear)
            Assert.True(row.All(encounter => Within(map.WorldBounds, ScrollViewNevigation.Extent(encounter))), $"{what}: the row runs off the screen.");
    }

    /// <summary>
    /// A row of encounters framed as the land opens on it, nearly as wide as the clear part, and a neighbour's name beside its
    /// end under a column of side buttons that no view holding the row in the clear part takes it from under: while the frame shows,
    /// the row stands beside it on the left, where no piece lies on it, to bring the name out, whole on the screen; in
    /// building mode, which hides the frame, the row stays in the clear part.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFramedRowStandsBesideTheFrameToBringANameFromUnderTheSideButtons(bool frameShows)
    {
        var (map, navigation) = FramedMap();
        var row = new[] { -340f, 290f }.Select(x => map.Content.Add(new Node().At(x, 0).Holding(
            new Button(Image("Mountain/hall").Size(100, 100)), Label("灵气团").At(0, -75)))).ToList();
        var name = map.Content.Add(Label("大千世界").At(410, 200));
        var column = new Rect(400, -500, 100, 1000);
        (navigation.SparesNeighbours, navigation.Covers) = (true, () => [column]);
        if (frameShows)
            Stage.Root.Add(new Node().Playing(Role.HeadUp).Fill().Holding(new Button(Image("Mountain/hall").Size(100, 100)).At(-450, 450)));
        game.Step();
        Assert.Equal(frameShows, navigation.FrameShows);

        navigation.Frame(row.Select(ScrollViewNevigation.Extent).Aggregate((all, box) => all.Union(box)), besideTheColumns: true);
        game.Step();

        var shows = row.SelectMany(encounter => new[] { encounter.Find<Button>()!.WorldBounds, Text(encounter.Find<Label>()!) }).ToList();
        var seen = $"The row shows {string.Join(", ", shows)}, the name {Text(name)}, the column {column}, the clear part {navigation.ClearView}.";
        Assert.True(Placement.LiesOn(Text(name).Inflate(-Placement.Touch), [column]) != frameShows, seen);
        Assert.True(shows.All(box => Within(map.WorldBounds, box) && ReadableText.IsClear(box.Inflate(-Placement.Touch), [column])), seen);
        Assert.True(shows.All(box => Placement.Holds(navigation.ClearView, box, Placement.Touch)) != frameShows, seen);

        static Rect Text(Label label) => Placement.InkOf(ReadableText.Area(label, ReadableText.Filling()));
    }

    /// <summary>
    /// A map that can move but a little across, with a realm's portal beside a building and under a column of side buttons too
    /// wide to move it from under, and a name at the foot of the clear part that a pan down to take the portal from under the
    /// column puts beside the frame: a portal that leads out of the scene comes from under the column, the name still readable
    /// beside the frame; a picture of the scene's own that no way leads through stays under the column, and the name is spared.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APanTakesAWayOutFromUnderTheSideButtonsBeforeItSparesANameBesideTheFrame(bool leadsOut)
    {
        var map = Stage.Root.Add(new ScrollView(new Node().Size(1000, 3000), Axes.Both).Size(1000, 1000).Pad(100, 200, 100, 300));
        var navigation = new ScrollViewNevigation(map) { SparesNeighbours = true };
        var building = Building(map, 0, 150);
        var portal = map.Content.Add(new Button(Image("Mountain/hall").Size(160, 160)).At(420, 60));
        if (leadsOut)
            portal.Bearing(Trait.WayOut);
        Label[] names = [map.Content.Add(Label("灵田").At(-200, -180))];
        var column = new Rect(380, 0, 120, 300);
        navigation.Covers = () => [column];
        game.Step();

        navigation.NevigateImmediately(building);
        game.Step();

        Assert.True(Within(navigation.ClearView, ScrollViewNevigation.Extent(building)));
        var texts = names.Select(name => Placement.InkOf(ReadableText.Area(name, ReadableText.Filling()))).ToList();
        var seen = $"The building at {ScrollViewNevigation.Extent(building)}, the portal at {portal.WorldBounds}, the column {column}, the names at {string.Join(", ", texts)}.";
        Assert.True(texts.All(text => Within(map.WorldBounds, text)), seen);
        Assert.True(Placement.LiesOn(portal.WorldBounds.Inflate(-Placement.PictureRim - Placement.Touch), [column]) != leadsOut, seen);
        Assert.True(texts.All(text => Within(navigation.ClearView, text)) != leadsOut, seen);
    }

    /// <summary>
    /// What of a head-up display over a scene hides it beside the frame's buttons: what passes over all where it paints, once
    /// however much it holds, and the display's own texts that show; not a text that is faded out, nor one of no head-up display, nor the
    /// scene's own.
    /// </summary>
    [Theory]
    [InlineData("chat strip", 1)]
    [InlineData("line on the strip", 1)]
    [InlineData("strip that paints nothing", 0)]
    [InlineData("its own text", 1)]
    [InlineData("faded text", 0)]
    [InlineData("text of no head-up display", 0)]
    [InlineData("text of the scene", 0)]
    public void WhatOfTheHeadUpDisplayHidesTheSceneBesideTheFramesButtons(string what, int hiding)
    {
        var (map, _) = FramedMap();
        var headUp = Stage.Root.Add(new Node().Playing(Role.HeadUp).Fill());
        var strip = new Box(Role.Passing, Palette.Night).Size(400, 120).At(0, -300);
        switch (what)
        {
            case "chat strip": headUp.Add(strip); break;
            case "line on the strip": headUp.Add(strip.Holding(Label("山里的猴子又来偷桃了"))); break;
            case "strip that paints nothing": headUp.Add(new Node().Playing(Role.Passing).Size(400, 120)); break;
            case "its own text": headUp.Add(Label("下次恢复：2分31秒").At(0, 300)); break;
            case "faded text": headUp.Add(new Node().Alpha(0).Holding(Label("下次恢复：2分31秒")).At(0, 300)); break;
            case "text of no head-up display": Stage.Root.Add(Label("下次恢复：2分31秒").At(0, 300)); break;
            default: map.Content.Add(Label("灵田")); break;
        }
        game.Step();

        Assert.Equal(hiding, HeadUpCover.Hiding(map).Count());
    }

    /// <summary>
    /// A tall item that fills the clear part but for a little, with a neighbour's picture poking into a row of buttons below
    /// it: the pan gives up the gap that it keeps between the item and the frame, as far as takes the picture out from under
    /// the buttons, and the item stays clear.
    /// </summary>
    [Fact]
    public void APanBringsTheItemToTheFramesEdgeToKeepAPictureFromUnderTheButtons()
    {
        var (map, navigation) = FramedMap();
        var item = map.Content.Add(new Node().Size(200, 460));
        var neighbour = map.Content.Add(new Button(Image("Mountain/hall").Size(200, 200)).At(0, -436));
        var row = new Rect(-500, -300, 1000, 20);
        navigation.SparesNeighbours = true;
        navigation.NevigateImmediately(item);
        game.Step();
        Assert.True(Placement.LiesOn(neighbour.WorldBounds.Inflate(-Placement.PictureRim), [row]), $"Without the buttons the neighbour stands at {neighbour.WorldBounds}.");

        navigation.Covers = () => [row];
        navigation.NevigateImmediately(item);
        game.Step();

        Assert.True(Within(navigation.ClearView, ScrollViewNevigation.Extent(item)), $"The item stands at {item.WorldBounds}.");
        Assert.True(ReadableText.IsClear(neighbour.WorldBounds.Inflate(-Placement.PictureRim), [row]), $"The neighbour at {neighbour.WorldBounds} lies under {row}.");
    }

    /// <summary>
    /// What a pan weighs its views by, and the gallery holds a set view to: the labels around the item, less its own, the
    /// nearer to it the more each counts.
    /// </summary>
    [Fact]
    public void APanWeighsTheLabelsAroundTheItemByHowNearTheyStand()
    {
        var (map, navigation) = FramedMap();
        var building = Building(map, 0, 0);
        Building(map, 300, 0);
        Building(map, 1300, 0);
        game.Step();

        var labels = navigation.LabelsAround(building, ScrollViewNevigation.Extent(building)).OrderBy(label => label.Label.Text.Center.X).ToList();

        Assert.Equal(2, labels.Count);
        Assert.True(labels[1].Label.Text.Center.X - labels[0].Label.Text.Center.X > 900);
        Assert.True(labels[0].Weight > labels[1].Weight && labels[1].Weight > 0, $"The labels count {labels[0].Weight} and {labels[1].Weight}.");
    }

    /// <summary>Framing a box near the map's edge, as a scene opens on it, leaves the view over the map.</summary>
    [Fact]
    public void FramingABoxNearTheEdgeKeepsTheViewOverTheMap()
    {
        var (map, navigation) = FramedMap();
        var building = Building(map, -1150, 0);
        (navigation.SparesNeighbours, navigation.StaysOverThePicture) = (true, true);
        map.NormalizedPosition = new Vector2(0, 0.5f);
        game.Step();
        Assert.True(map.Content.WorldBounds.Left > map.WorldBounds.Left);

        navigation.Frame(ScrollViewNevigation.Extent(building));
        game.Step();

        Assert.True(Within(navigation.ClearView, ScrollViewNevigation.Extent(building)));
        Assert.True(map.Content.WorldBounds.Left <= map.WorldBounds.Left + 0.01f);
    }

    /// <summary>
    /// A map comes to rest clear of the pieces over it by the count by which a pan chooses its view: a label is lost under a
    /// piece of the head-up display or where a bar's edge crosses it, and not within a bar's band; cut by the screen's edge,
    /// it is lost unless the map's names run on past it, as a chain of levels does.
    /// </summary>
    [Theory]
    [InlineData("clear", 0f, 0f, false, 0)]
    [InlineData("under a piece", 300f, 200f, false, 1)]
    [InlineData("under a piece, names running on", 300f, 200f, true, 1)]
    [InlineData("cut by the screen's foot", 0f, -500f, false, 1)]
    [InlineData("cut by the screen's foot, names running on", 0f, -500f, true, 0)]
    [InlineData("within the bar's band", -200f, 440f, false, 0)]
    [InlineData("across the bar's edge", -200f, 356f, false, 1)]
    public void AMapRestsByTheCountOfAPan(string where, float x, float y, bool namesRunOn, int lost)
    {
        var map = Stage.Root.Add(new ScrollView(new Node().Size(1000, 1000), Axes.Vertical).Size(1000, 1000));
        _ = new ScrollViewNevigation(map) { NamesRunOn = namesRunOn };
        var level = map.Content.Add(new Node().Size(100, 100).At(-300, -200));
        map.Content.Add(Label("3-4").At(x, y));
        Stage.Root.Add(new Node().Playing(Role.HeadUp).Fill().Holding(
            LacquerBar.Top().Size(1080, 168).At(0, 440), new Button(Image("Mountain/hall").Size(200, 120)).At(300, 200)));
        game.Step();

        var cover = HeadUpCover.Over(map);
        Assert.True(cover.Here(map, level) is { } here && here.Harm.Labels == lost, $"{where}: {cover.Here(map, level)}");
    }

    /// <summary>
    /// By the stricter count of a pan's losses, a label is cut wherever it lies on the view beside the part that the frame
    /// keeps clear, under a piece or not and whether the scene's names run on or not; one wholly clear, or wholly off the view,
    /// is not; and a shift that brings a label from the clear part beside it cuts it.
    /// </summary>
    [Theory]
    [InlineData("clear", 0f, 0f, 0f, false, false)]
    [InlineData("beside the clear part", -420f, 0f, 0f, false, true)]
    [InlineData("beside the clear part, names running on", -420f, 0f, 0f, true, true)]
    [InlineData("across the view's edge, names running on", -490f, 0f, 0f, true, true)]
    [InlineData("off the view", -700f, 0f, 0f, false, false)]
    [InlineData("shifted from the clear part beside it", 0f, 0f, -400f, false, true)]
    public void ALabelBesideTheClearPartIsCutByTheStricterCount(string where, float x, float y, float by, bool namesRunOn, bool cut)
    {
        var (map, navigation) = FramedMap();
        navigation.NamesRunOn = namesRunOn;
        game.Step();
        var label = Rect.Around(new Vector2(x, y), new Vector2(60, 30));

        var cuts = navigation.Cuts(label, map.WorldBounds, navigation.ClearView);

        Assert.True(cuts(new Vector2(by, 0)) == cut, where);
    }

    /// <summary>
    /// A view loses a name where the player cannot read it: one below a picture in sight that lies under the bottom bar is
    /// lost under it, while one that goes under the bar with its picture's middle is off the screen. The gallery holds a set
    /// view to the same count.
    /// </summary>
    [Theory]
    [InlineData("name in the clear", 0f, 0)]
    [InlineData("name under the bar below its picture", -400f, 1)]
    [InlineData("name and picture under the bar", -600f, 0)]
    public void AViewLosesANameUnderABarBelowThePictureItNames(string where, float down, int lost)
    {
        var (map, navigation) = FramedMap();
        // A bottom bar whose band ends 150 above the map's foot.
        Stage.Root.Add(new Node().Playing(Role.HeadUp).Fill().Holding(
            LacquerBar.Bottom().Size(1080, 180).At(0, -350 - LacquerBar.Bands.Bottom + 90)));
        var name = Label("离线收益");
        var neighbour = map.Content.Add(new Button(Image("Mountain/hall").Size(200, 200)).At(0, 300).Holding(name.At(0, -130)));
        game.Step();
        var text = ReadableText.Area(name, ReadableText.Filling());

        // The neighbour moved so that its name's middle stands `down`.
        var by = new Vector2(-text.Center.X, -text.Center.Y + down);
        var losses = navigation.LostAround(null, new Rect(-2000, 2000, 1, 1), new Vector2(-3000), new Vector2(3000));

        Assert.True(losses(by).Labels == lost, $"{where}: {losses(by)} with the picture at {neighbour.WorldBounds} moved by {by}.");
    }

    /// <summary>A map under a frame that leaves 800 by 500 of its view clear: 100 at the sides, 200 above and 300 below.</summary>
    static (ScrollView Map, ScrollViewNevigation Navigation) FramedMap()
    {
        var map = Stage.Root.Add(new ScrollView(new Node().Size(3000, 3000), Axes.Both).Size(1000, 1000).Pad(100, 200, 100, 300));
        return (map, new ScrollViewNevigation(map));
    }

    /// <summary>A building whose name hangs below its box.</summary>
    static Node Building(ScrollView map, float x, float y) =>
        map.Content.Add(new Node().Size(200, 200).At(x, y).Holding(Label("灵田").At(0, -150)));

    static bool Within(Rect outer, Rect box) => outer.Contains(box.Min) && outer.Contains(box.Max);

    /// <summary>
    /// What a pan frames of a building is what the building shows, a view within it as well as its own parts, as a disciple
    /// seated on it; not what says that it passes over it, as a gain rising, nor what is faded out.
    /// </summary>
    [Theory]
    [InlineData("caption", true)]
    [InlineData("seated figure", true)]
    [InlineData("rising gain", false)]
    [InlineData("faded caption", false)]
    [InlineData("cell scrolled out of its row", false)]
    public void APanFramesWhatABuildingShowsButNotWhatPassesOverIt(string above, bool framed)
    {
        var (map, _) = FramedMap();
        var building = Building(map, 0, 0);
        building.Add(above switch
        {
            "caption" => Label("满"),
            "seated figure" => new Cloudpeak.DiscipleUi.ZuoZhenDiZiView(),
            "rising gain" => new Node().Playing(Role.Passing).Holding(Label("+120")),
            "cell scrolled out of its row" => new Node().Size(200, 60).Clip().Holding(EmptyCell().At(0, 200)),
            _ => new Node().Alpha(0).Holding(Label("满")),
        }).At(0, 260);
        game.Step();

        Assert.Equal(framed, ScrollViewNevigation.Extent(building).Top > building.WorldBounds.Top + 100);
    }

    [Fact]
    public void OverlappingScrollsGiveDraggingBackWhenTheLastEnds()
    {
        var navigation = new ScrollViewNevigation(scroll);
        List<Node> arrived = [];
        EventCenter.Register(TheEventType.FinishTargetSightToCertainObj, args => arrived.Add(args.Arg<Node>(0)));
        navigation.Nevigate(items[5], forbidMove: true, 0.8f);
        game.Wait(0.4f);
        navigation.Nevigate(items[9], forbidMove: true, 0.8f);

        game.Wait(0.6f);
        Assert.False(scroll.Horizontal);
        game.Wait(0.4f);
        Assert.Equal((true, false), (scroll.Horizontal, scroll.Vertical));
        Assert.Equal([items[5], items[9]], arrived);
    }

    [Fact]
    public void HidingAViewInMidScrollGivesDraggingBack()
    {
        new ScrollViewNevigation(scroll).Nevigate(items[5], forbidMove: true, 0.8f);
        scroll.Active = false;

        Assert.True(scroll.Horizontal);
    }

    [Fact]
    public void ACarouselSnapsToTheNearestItemAndEnlargesIt()
    {
        var carousel = new ScrollAutoPoint(scroll, maxSize: 1.5f);
        carousel.Init();
        game.DragFrom(Vector2.Zero, new Vector2(-350, 0));
        game.Wait(0.3f);

        Assert.Equal(0, items[2].WorldPosition.X, 0.01f);
        Assert.Equal([1, 1.5f, 1], items.Take(1..4).Select(item => MathF.Round(item.Scale.X, 2)));
    }
}
