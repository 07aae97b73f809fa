using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;

namespace Cloudpeak.Tests.World;

/// <summary>The pan that brings the land's gate into sight as a new player is sent on to the first story level.</summary>
public sealed class GatePanTests : WorldTest
{
    /// <summary>
    /// The elder stands below the gate with one of his men beside him and another further up: the man steps off the elder,
    /// and the pan that goes to the gate keeps both names over the bottom bar, where they are read, not under it while the
    /// figures they name show above it.
    /// </summary>
    [Fact]
    public void The_pan_to_the_gate_keeps_the_names_of_the_people_below_it_over_the_bar()
    {
        var tasks = TaskManager.Instance;
        foreach (var (name, x, y) in new[] { ("云海宗长老", 334, -267), ("云海宗门人", 30, 30), ("云海宗门人", 166, -118) })
        {
            var npc = tasks.AddNPC(DataTable.NPCArr.First(npc => npc.Name == name));
            npc.CurShowScene = (int)SceneType.OutsideMap;
            npc.LocalPos.ReplaceWith([x, y]);
            tasks.ShowNPC(npc);
        }
        (tasks.guide_passFixLevel, tasks.guide_passFixlevelTag, tasks.guide_passFixLevelMapId) = (true, "0-1", 0);
        game.Tap("btn_outside");
        game.Wait(1);

        var land = game.Find<MapCanvas>().Navigation;
        Assert.True(land.StandsAsSet);
        var open = land.OpenView;
        var names = game.FindAll<NPCView>().SelectMany(npc => npc.FindAll<Label>())
            .Where(label => label.ShowsText && label.PlainText.StartsWith("云海宗")).ToList();
        Assert.Equal(3, names.Count);
        foreach (var name in names)
        {
            var text = Placement.InkOf(name.WorldBounds);
            Assert.True(Placement.Holds(open, text), $"\"{name.PlainText}\" at {text} lies beyond {open}, under a bar.");
        }
    }
}
