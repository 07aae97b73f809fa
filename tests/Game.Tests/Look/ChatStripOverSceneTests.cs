using System.Numerics;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Framework;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using Cloudpeak.Playtest.Samples;
using Cloudpeak.Tests.Sect;
using Cloudpeak.World;

namespace Cloudpeak.Tests.Look;

/// <summary>The main screen's chat strip over a scene that the player drags under it: it keeps off the names and bars there.</summary>
public sealed class ChatStripOverSceneTests : SectTest
{
    Node Strip => game.Find<Node>("MainPanel/trans_chatStrip");

    void Chatting() => Cloudpeak.Playtest.Gallery.MountainShots.TalkOfTheFields(game);

    /// <summary>The lowest frame of a field: its growth bar.</summary>
    static Rect BarOf(SingleFarmView field) =>
        field.Descendants(activeOnly: true).Where(ReadableText.IsFrame).MinBy(plate => plate.WorldBounds.Bottom)!.WorldBounds;

    /// <summary>
    /// The field dragged so that its bar lies under the strip's <paramref name="usual"/> lane, its picture just over it, at
    /// rest; and the drag that brought it there.
    /// </summary>
    (SingleFarmView Field, Vector2 Way) FieldsBarUnderTheUsualLane(Rect usual)
    {
        var field = game.FindAll<SingleFarmView>().Single();
        var way = usual.Center - BarOf(field).Center + new Vector2(0, 20);
        game.Drag("MountainPanel/scroll", way.X / 4, way.Y);
        game.Wait(0.5f);
        return (field, way);
    }

    /// <summary>A field built to the right of the 神秘少女, and the chat running over the mountain.</summary>
    void FieldBesideTheGirlAndChat()
    {
        var girl = game.FindAll<Label>().Single(label => label.Text == "神秘少女").WorldBounds.Center;
        var site = game.Find<Node>("trans_farmParent").ToLocal(girl + new Vector2(334, -46));
        SampleGame.Build(Field, 1, site.X, site.Y);
        Chatting();
    }

    /// <summary>
    /// A field dragged down under the chat's lines: the strip steps up off its name and growth bar, to a height clear of the
    /// main screen's buttons and off the faces of the people there, and comes back down over the bar once the field is dragged
    /// away.
    /// </summary>
    [Fact]
    public void The_strip_steps_off_a_fields_name_and_bar_dragged_under_it()
    {
        // Beside the dais, right of 神秘少女, as a player builds the first field.
        FieldBesideTheGirlAndChat();
        var usual = Strip.WorldBounds;
        var field = game.FindAll<SingleFarmView>().Single();
        Rect Bar() => BarOf(field);
        Rect Name() => field.Descendants(activeOnly: true).OfType<Label>().Single(label => label.ShowsText && label.Text == "灵田").WorldBounds;

        var way = usual.Center - Bar().Center;
        game.Drag("MountainPanel/scroll", way.X / 4, way.Y);
        game.Wait(0.5f);
        Assert.True(usual.Overlaps(Bar()), $"The fixture's bar at {Bar()} is not under the strip's usual place {usual}.");

        var strip = Strip.WorldBounds;
        Assert.True(strip.Bottom > usual.Bottom, "The strip stayed over the bar.");
        Assert.False(Placement.LiesOn(strip, [Bar(), Name()]), $"The strip at {strip} lies on the field's bar {Bar()} or name {Name()}.");
        var faces = game.FindAll<NPCView>().Select(npc => ((IShowsFace)npc).Face).OfType<Rect>().ToList();
        Assert.NotEmpty(faces);
        Assert.False(Placement.LiesOn(strip, faces), $"The strip at {strip} lies on a face of the mountain's people.");
        var buttons = game.Find<MainPanel>().Descendants(activeOnly: true).Where(ReadableText.IsControl)
            .Where(control => !control.IsWithin(Strip)).Select(control => control.WorldBounds);
        Assert.False(Placement.LiesOn(strip, buttons), $"The strip at {strip} lies on a button of the main screen.");

        game.Drag("MountainPanel/scroll", 0, -way.Y);
        game.Wait(0.5f);
        Assert.Equal(usual, Strip.WorldBounds);
    }

    /// <summary>
    /// A field built right of the 神秘少女 and higher, dragged until its name and bar lie under the strip's usual lane, where
    /// her head stands under the lanes above it beside the field's 全力: a face outweighs any number of names, plates and bars,
    /// so the strip stays on the field's parts rather than rise onto her face and fewer of them.
    /// </summary>
    [Fact]
    public void The_strip_weighs_the_girls_head_over_a_fields_name_and_bar()
    {
        var girl = game.FindAll<Label>().Single(label => label.Text == "神秘少女").WorldBounds.Center;
        var site = game.Find<Node>("trans_farmParent").ToLocal(girl + new Vector2(334, 100));
        SampleGame.Build(Field, 1, site.X, site.Y);
        Chatting();
        var usual = Strip.WorldBounds;
        FieldsBarUnderTheUsualLane(usual);
        var face = ((IShowsFace)game.FindAll<NPCView>().Single()).Face!.Value;
        var raised = usual.Moved(new Vector2(0, Placement.ChatStrip.Feet[^1] - Placement.ChatStrip.UsualFoot));
        Assert.True(Placement.LiesOn(raised, [face]), $"The fixture's face at {face} is not under the strip's top lane {raised}.");

        Assert.False(Placement.LiesOn(Strip.WorldBounds, [face]), $"The strip at {Strip.WorldBounds} lies on the girl's face {face}.");
    }

    /// <summary>
    /// A guide points at the field that the strip stepped up onto, off its bar: what the player is shown to tap weighs above
    /// the field's name and bar, so the strip takes a lane off the field and the finger and ring, whatever of the scene it
    /// then lies on; and a guide that points at the strip's own button leaves it in its lane.
    /// </summary>
    [Fact]
    public void The_strip_keeps_off_what_a_guide_points_at_above_the_scenes_names()
    {
        FieldBesideTheGirlAndChat();
        var usual = Strip.WorldBounds;
        var button = Strip.Descendants(activeOnly: true).Single(node => node.Name == "btn_chat");
        PanelManager.Instance.ShowTaskGuidePanel(button);
        game.Wait(1);
        var finger = game.FindAll<GuideFinger>().Single();
        Assert.Same(button, finger.PointsAt);
        Assert.Equal(usual, Strip.WorldBounds);

        var (field, _) = FieldsBarUnderTheUsualLane(usual);
        var raised = Strip.WorldBounds;
        Assert.True(usual.Overlaps(BarOf(field)) && raised.Overlaps(field.WorldBounds) && !usual.Overlaps(field.WorldBounds),
            $"The fixture's strip at {raised} does not lie on the field {field.WorldBounds} off its bar {BarOf(field)} in the usual lane {usual}.");

        PanelManager.Instance.ShowTaskGuidePanel(field);
        game.Wait(1);
        Assert.Same(field, finger.PointsAt);
        Rect[] guided = [field.WorldBounds, .. finger.Footprint];
        Assert.False(Placement.LiesOn(Strip.WorldBounds, guided),
            $"The strip at {Strip.WorldBounds} lies on the field {field.WorldBounds} that the guide points at, or on its finger and ring.");
        Assert.Equal(usual, Strip.WorldBounds);
    }

    public enum Going { Closed, Demolished, DraggedAway }

    /// <summary>
    /// The strip off a guided field that the player dragged under it, frame by frame: it takes one lane and keeps it while
    /// the finger bobs; and once the guide goes, or the field it points at is torn down, it comes back to where it stands
    /// without the guide, and keeps that; as it does when the player drags the field back off the band, its guide still shown.
    /// </summary>
    [Theory]
    [InlineData(Going.Closed)]
    [InlineData(Going.Demolished)]
    [InlineData(Going.DraggedAway)]
    public void The_strip_holds_one_lane_by_a_guided_field_and_leaves_it_as_the_guide_goes(Going going)
    {
        FieldBesideTheGirlAndChat();
        var usual = Strip.WorldBounds;
        var (field, way) = FieldsBarUnderTheUsualLane(usual);
        var unguided = Strip.WorldBounds;

        PanelManager.Instance.ShowTaskGuidePanel(field);
        HashSet<Rect> lanes = [];
        for (int frame = 0; frame < 120; frame++)
        {
            game.Step();
            if (frame >= 30)
                lanes.Add(Strip.WorldBounds);
        }
        Assert.True(lanes.Count == 1, $"The strip went between {string.Join(", ", lanes)} by the guided field.");

        if (going == Going.Closed)
            PanelManager.Instance.CloseTaskGuidePanel();
        else if (going == Going.Demolished)
            LianDanManager.Instance.OnRemoveADanFarm(field.singleDanFarmData.OnlyId);
        else
            game.Drag("MountainPanel/scroll", 0, -way.Y);
        game.Wait(1);
        var left = Strip.WorldBounds;
        Assert.Equal(going == Going.Closed ? unguided : usual, left);
        game.Wait(1);
        Assert.Equal(left, Strip.WorldBounds);
    }

    /// <summary>
    /// A guided building that lies under every lane of the strip's band, the guide shown at once as the player lets go: the
    /// strip takes one lane once the scene rests and holds it frame by frame, with the finger bobbing.
    /// </summary>
    [Fact]
    public void The_strip_holds_one_lane_over_a_guided_building_under_every_lane()
    {
        FieldBesideTheGirlAndChat();
        var usual = Strip.WorldBounds;
        var field = game.FindAll<SingleFarmView>().Single();
        var lanes = Placement.ChatStrip.Feet.Select(foot => usual.Moved(new Vector2(0, foot - Placement.ChatStrip.UsualFoot))).ToList();
        var band = lanes.Aggregate((all, lane) => all.Union(lane));
        var way = band.Center - field.WorldBounds.Center;
        game.Drag("MountainPanel/scroll", way.X / 4, way.Y);
        PanelManager.Instance.ShowTaskGuidePanel(field);
        Assert.True(lanes.All(lane => lane.Overlaps(field.WorldBounds)), $"The fixture's field {field.WorldBounds} is not under every lane of {band}.");

        HashSet<Rect> taken = [];
        for (int frame = 0; frame < 150; frame++)
        {
            game.Step();
            if (frame >= 60)
                taken.Add(Strip.WorldBounds);
        }
        Assert.True(taken.Count == 1, $"The strip went between {string.Join(", ", taken)} over the guided field.");
    }

    /// <summary>
    /// A guide whose pan brings the field that it points at into view, the game's view as it shows a thing: neither the field
    /// nor the finger and ring lie under the strip, wherever the player had dragged the field.
    /// </summary>
    [Fact]
    public void A_guide_that_pans_to_a_field_under_the_strip_leaves_it_clear()
    {
        FieldBesideTheGirlAndChat();
        var usual = Strip.WorldBounds;
        var field = game.FindAll<SingleFarmView>().Single();
        var way = usual.Center - field.WorldBounds.Center;
        game.Drag("MountainPanel/scroll", way.X / 4, way.Y);
        game.Wait(0.5f);
        Assert.True(usual.Overlaps(field.WorldBounds), $"The fixture's field at {field.WorldBounds} is not under the strip's usual place {usual}.");

        EventCenter.Broadcast(TheEventType.TargetSightToCertainObj, field, true);
        PanelManager.Instance.ShowTaskGuidePanel(field);
        game.Wait(2);
        Assert.True(ScrollViewNevigation.Of(game.Find<MultipleTouchScrollRect>())!.StandsAsSet, "The guide's pan is taken as the player's view.");
        var finger = game.FindAll<GuideFinger>().Single();
        Rect[] guided = [field.WorldBounds, .. finger.Footprint];
        Assert.False(Placement.LiesOn(Strip.WorldBounds, guided),
            $"The strip at {Strip.WorldBounds} lies on the field {field.WorldBounds} that the guide panned to, or on its finger and ring.");
    }
}

/// <summary>The chat strip over a story map that the player drags.</summary>
public sealed class ChatStripOverMapTests : GameTest
{
    /// <summary>
    /// The first story map, three levels won, with the chat's lines running: a level's label dragged under the strip. The
    /// leader and the team stand just over the strip across every lane of the band near its foot, and a head-up display
    /// weighs more than a name that the player can drag clear, so the strip keeps its place rather than climb over them or
    /// up the screen, and stays there once the map is dragged back.
    /// </summary>
    [Fact]
    public void The_strip_keeps_its_band_under_the_leader_and_team_over_a_level_label_dragged_under_it()
    {
        game.EnterNewGame();
        SampleGame.WinStory(SampleGame.FirstMap, levels: 3);
        var chat = ChatManager.Instance;
        chat.AddChat(Live.Leader, "山下的妖物越来越多了，诸位出门在外都要小心。");
        chat.AddChat(Live.Leader, "明日随我下山走一趟，都早些歇息。");
        while (chat.chatQueue.Count > 0)
            chat.TryShowChat();
        MapManager.Instance.EnterFixedMap(SampleGame.FirstMap);
        game.Wait(1);
        var strip = game.Find<Node>("MainPanel/trans_chatStrip");
        var usual = strip.WorldBounds;
        var level = game.FindAll<Label>().Single(label => label.ShowsText && label.Text == "0-3");
        var way = usual.Center.Y - level.WorldBounds.Center.Y;
        game.Drag("scroll", 0, way);
        game.Wait(0.5f);
        Assert.True(usual.Overlaps(level.WorldBounds), $"The fixture's label at {level.WorldBounds} is not under the strip's usual place {usual}.");

        var box = strip.WorldBounds;
        Assert.Equal(usual, box);
        var heads = game.Find<FixedMainMapUIPanel>().Descendants(activeOnly: true)
            .Where(node => ReadableText.IsControl(node) || ReadableText.IsFrame(node)).Select(node => node.WorldBounds);
        Assert.False(Placement.LiesOn(box, heads), $"The strip at {box} lies on the leader and the team.");

        game.Drag("scroll", 0, -way);
        game.Wait(0.5f);
        Assert.Equal(usual, strip.WorldBounds);
    }
}
