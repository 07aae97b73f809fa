using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;

namespace Cloudpeak.Tests.Look;

/// <summary>What the head-up pieces lie on where free play meets them: each held to the placement service's own rule.</summary>
public sealed class HeadUpCoveringsTests : GameTest
{
    /// <summary>A new sect going down to the land after beating one of the elder's men, its stamina below the cap.</summary>
    void DownAfterAFight()
    {
        game.EnterNewGame();
        var tasks = TaskManager.Instance;
        foreach (var (name, x, y) in new[] { ("云海宗长老", 334, -267), ("云海宗门人", 30, 30) })
        {
            var npc = tasks.AddNPC(DataTable.NPCArr.First(npc => npc.Name == name));
            npc.CurShowScene = (int)SceneType.OutsideMap;
            npc.LocalPos.ReplaceWith([x, y]);
            tasks.ShowNPC(npc);
        }
        foreach (var (kind, slot) in new[] { (MapEventType.XiuLian, 0), (MapEventType.XiuLian, 3), (MapEventType.Enemy, 6), (MapEventType.Enemy, 7) })
            MapEventManager.Instance.AddMapEventAtIndex(DataTable._mapEventList.First(row => row.Kind == kind).Id, SceneType.OutsideMap, slot);
        RoleManager.Instance.DeProperty(PropertyIdType.Tili, -3);
        game.Tap("btn_outside");
        game.Wait(1);
    }

    /// <summary>
    /// The stamina's countdown under the top bar lies on nothing worse than the edge of the bar's art, and every place a gap
    /// clear of that edge on the screen lies on a text or a control: of the stamina's pill above or the top row below.
    /// </summary>
    [Fact]
    public void The_countdown_under_the_top_bar_spoils_least_where_it_stands()
    {
        DownAfterAFight();
        var top = game.Find<TopPanel>();
        var countdown = top.FindAll<Label>().Single(label => label.Name == "txt_tiliCd");
        Assert.True(countdown.ActiveInHierarchy);
        var bar = top.FindAll<LacquerBar>().Single();
        var ink = Placement.InkOf(ReadableText.Area(countdown, ReadableText.Filling()));
        var clearance = Clearance.AllBut(countdown);

        Assert.Equal(Spoil.Frame, clearance.Of(ink).Worst);
        var clear = Clearance.FeetBeside(bar.WorldBounds, ink.Height).Select(foot => ink with { Y = foot })
            .Where(box => Placement.Holds(Stage.Bounds, box)).ToList();
        Assert.NotEmpty(clear);
        Assert.All(clear, box => Assert.True(clearance.Of(box).Worst > Spoil.Frame, $"{box} spoils {clearance.Of(box)}"));
    }

    /// <summary>
    /// Back on the land after a fight, the gate's picture may lie under the side buttons only where no view that keeps the
    /// encounters clear loses fewer labels or hides fewer pictures; its name, the elder's and his man's stay clear of them.
    /// </summary>
    [Fact]
    public void Back_on_the_land_the_gate_lies_under_the_buttons_only_where_no_view_does_better()
    {
        DownAfterAFight();
        var land = game.Find<MapCanvas>().Navigation;
        Assert.Null(land.ClearerView());
        var buttons = HeadUpCover.Groups().ToList();
        foreach (string name in new[] { "大千世界", "云海宗长老", "云海宗门人" })
        {
            var text = land.Labels().Single(label => label.Node.PlainText == name).Box.Text;
            Assert.DoesNotContain(buttons, button => Placement.LiesOn(text, [button]));
        }
    }

    /// <summary>
    /// The world map fits the screen and does not scroll: the side buttons lie on its art, but on none of its islands' names or
    /// ways in, nor on the rift's button and its plate, so nothing the player reads or taps there is under them.
    /// </summary>
    [Fact]
    public void The_world_maps_names_and_ways_in_lie_clear_of_the_side_buttons()
    {
        game.EnterSampleGame();
        var world = Ui.Open<WorldMapPanel>();
        game.Step();
        var buttons = HeadUpCover.Groups().ToList();
        Assert.NotEmpty(buttons);
        foreach (var island in world.FindAll<SingleMapView>())
        {
            world.OnChoosedMap(island);
            game.Step();
            var read = world.Descendants(activeOnly: true)
                .Where(node => node is Label { ShowsText: true } || ReadableText.IsDrawnControl(node)).ToList();
            Assert.All(read, node => Assert.False(Placement.LiesOn(node.WorldBounds, buttons), $"{node.ScenePath} lies under a side button."));
        }
    }

    /// <summary>
    /// Gains rising over the mountain, each a label opened in the scene's own tree: the scene's labels, as a map at rest, a
    /// pan and what lies over the scene read them, are its names and plates, not the figures passing over them.
    /// </summary>
    [Fact]
    public void A_gain_rising_in_the_scene_is_none_of_its_labels()
    {
        game.EnterSampleGame();
        foreach (var building in game.FindAll<SingleFarmView>().Where(building => building.singleDanFarmData is { IsWorking: true }))
            EventCenter.Broadcast(TheEventType.DanFarmProduceAItem, building.singleDanFarmData);
        game.Step();
        var mountain = game.Find<MountainPanel>().scrollViewNevigation;
        var gains = mountain.content.Descendants(activeOnly: true).OfType<GetItemFlyUpAnimView>().ToList();
        Assert.NotEmpty(gains);
        Assert.Contains(gains, gain => gain.Descendants().OfType<Label>().Any(label => label.ShowsText && Visibility.Shows(label)));

        static bool InAGain(Node label) => label.FindInParents<GetItemFlyUpAnimView>() is not null;
        Assert.DoesNotContain(HeadUpCover.Labels(mountain.scrollRect), label => InAGain(label.Label));
        Assert.DoesNotContain(mountain.Labels(), label => InAGain(label.Node));
        Assert.Contains(HeadUpCover.Labels(mountain.scrollRect), label => label.Label.PlainText == "宗门大殿");
    }
}
