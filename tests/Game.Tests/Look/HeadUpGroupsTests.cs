using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Look;

/// <summary>What a scene's pan keeps clear of under the main screen: its groups of buttons, as the groups say they are.</summary>
public sealed class HeadUpGroupsTests : GameTest
{
    public HeadUpGroupsTests() => game.EnterSampleGame();

    static List<Node> Groups(MainPanel main) => [.. main.Descendants().Where(node => node.Bears(Trait.HeadUpGroup))];

    static Rect Around(IEnumerable<Node> buttons) =>
        buttons.Select(button => button.WorldBounds).Aggregate((all, box) => all.Union(box));

    [Fact]
    public void Each_group_covers_its_shown_buttons_and_a_button_made_in_one_is_covered_by_being_made()
    {
        game.Step();
        var main = game.Find<MainPanel>();
        var groups = Groups(main);
        Assert.Equal(4, groups.Count);
        var shown = groups.Select(group => group.Descendants(activeOnly: true).OfType<Button>().ToList()).Where(buttons => buttons.Count > 0);
        Assert.Equal([.. shown.Select(Around)], HeadUpCover.Groups().ToList());

        var column = groups[0];
        column.Add(IconButton(out var added, "Icon/mail", "新", 96));
        game.Step();
        Assert.Contains(HeadUpCover.Groups(), box => Placement.Holds(box, added.WorldBounds));

        foreach (var button in column.Descendants().OfType<Button>())
            button.Active = false;
        game.Step();
        Assert.DoesNotContain(HeadUpCover.Groups(), box => Placement.LiesOn(box, added.WorldBounds));
    }

    [Fact]
    public void While_the_main_screen_is_closed_the_groups_stand_where_they_stood_as_it_closed()
    {
        game.Step();
        var before = HeadUpCover.Groups().ToList();
        Assert.NotEmpty(before);
        EventCenter.Broadcast(TheEventType.CloseMainPanel);
        game.Step();
        Assert.DoesNotContain(game.FindAll<MainPanel>(), main => main.ActiveInHierarchy);
        Assert.Equal(before, HeadUpCover.Groups().ToList());
    }

    /// <summary>
    /// Building mode takes the main screen's place for a moment: the mountain under it keeps clear of where the groups stood
    /// as the main screen closed, and of the groups themselves once it comes back.
    /// </summary>
    [Fact]
    public void The_scene_keeps_where_the_groups_stood_while_building_mode_takes_their_place()
    {
        game.Step();
        var scene = game.Find<MountainPanel>().scrollViewNevigation;
        var before = scene.HeadUpGroups.ToList();
        Assert.NotEmpty(before);

        game.Tap("btn_building");
        game.Tap(game.FindAll<NewDanFarmSingleView>().Single(card => card.danFarmSetting.Id == DanFarmIdType.JinDanLu).btn);
        game.Tap("btn_buildNewDanFarm");
        game.Step();
        Assert.True(game.IsOpen<BuildingModePanel>());
        Assert.Null(HeadUpCover.GroupsShown());
        Assert.Equal(before, scene.HeadUpGroups.ToList());

        game.Tap("BuildingModePanel/btn_quit");
        game.Step();
        Assert.NotNull(HeadUpCover.GroupsShown());
        Assert.Equal(HeadUpCover.GroupsShown(), scene.HeadUpGroups);
    }
}
