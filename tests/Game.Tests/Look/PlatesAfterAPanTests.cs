using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using Cloudpeak.Playtest.Gallery;

namespace Cloudpeak.Tests.Look;

/// <summary>
/// Where a task's 前往 leaves the mountain, a building's name is read with the plate that it is written on: no plate runs
/// past the screen's edge, and none lies under the chat strip's lines, where a view in reach keeps them whole and clear.
/// </summary>
public sealed class PlatesAfterAPanTests : GameTest
{
    /// <summary>The names of the mountain's labels, with their plates, where the 前往 of a gallery's screen left it.</summary>
    (ScrollView Scene, List<(string Text, Rect Name)> Names) AfterThePan(string shot)
    {
        Shots.Stage(shot, game);
        var scene = game.Find<MountainPanel>().scrollViewNevigation.scrollRect;
        // A pan reads a name as it reads a text, a rim in from what is drawn.
        return (scene, [.. HeadUpCover.Names(scene).Select(shown => (shown.Label.PlainText, Placement.InkOf(shown.Name)))]);
    }

    /// <summary>
    /// The recruiting lesson's 前往 to 山门 with the first field moved right of it, low or level with the dais: the view that
    /// brings the gate clear would put 离线收益's plate across the screen's left edge, its words just inside.
    /// </summary>
    [Theory]
    [InlineData("MountainPanel_GoToGate")]
    [InlineData("MountainPanel_GoToGateFieldRight")]
    public void No_plate_runs_past_the_screens_edge(string shot)
    {
        var (scene, names) = AfterThePan(shot);
        var view = scene.WorldBounds.Intersect(Stage.Bounds);
        Assert.Contains(names, name => name.Text == "离线收益" && view.Overlaps(name.Name));

        var cut = names.Where(name => Placement.CutByEdge(name.Name, view)).Select(name => $"\"{name.Text}\" at {name.Name}").ToList();
        Assert.True(cut.Count == 0, $"The view {view} cuts the plates of {string.Join(", ", cut)}.");
    }

    /// <summary>
    /// The first lesson's 前往 to the field beside the dais, with the sect's chat showing two lines: the view that centres the
    /// field would put the chat strip over 山门's plate below it, its words just above the strip.
    /// </summary>
    [Fact]
    public void No_plate_lies_under_the_chat_strip()
    {
        var (scene, names) = AfterThePan("MountainPanel_GoToField");
        var strip = game.Find<Node>("MainPanel/trans_chatStrip").WorldBounds;
        Assert.Contains(HeadUpCover.Hiding(scene), box => box.Overlaps(strip));
        Assert.Contains(names, name => name.Text == "山门" && scene.WorldBounds.Overlaps(name.Name));

        var under = names.Where(name => ViewSight.LiesOnAny(name.Name, HeadUpCover.Hiding(scene)))
            .Select(name => $"\"{name.Text}\" at {name.Name}").ToList();
        Assert.True(under.Count == 0, $"The chat strip at {strip} lies on the plates of {string.Join(", ", under)}.");
    }
}
