using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Tasks;

/// <summary>Where a person stands on the mountain among the controls drawn under them.</summary>
public sealed class NpcStandingTests : GameTest
{
    /// <summary>
    /// A button of the map comes to lie under the feet of the girl on the dais, as a site's 加速 would: she steps off it so
    /// that it can be tapped, and goes back to the dais once it has gone.
    /// </summary>
    [Fact]
    public void A_person_steps_off_a_control_under_them_and_back_once_it_has_gone()
    {
        game.EnterSampleGame();
        game.Step();
        var girl = game.FindAll<NPCView>().Single(view => view.npcData.Id == NPCIDType.ShenMiShaoNv);
        var home = girl.Position;
        var feet = girl.Find<Button>("btn")!.WorldBounds;
        var tiles = game.Find<MountainPanel>().Find("scroll/content/trans_farmParent")!;
        var button = tiles.Add(Button(out _, Icon("Icon/stamina", 60)));
        button.WorldPosition = feet.Center;
        game.Wait(0.3f);

        Assert.NotEqual(home, girl.Position);
        Assert.All(new[] { "btn", "btn_name", "btn_mark" }.Select(name => girl.Find<Node>(name)!).Where(part => part.ActiveInHierarchy),
            part => Assert.False(Placement.LiesOn(part.WorldBounds, button.WorldBounds.Inflate(-Placement.SightRim)), $"{part.Name} on the button"));

        button.Active = false;
        game.Wait(0.3f);
        Assert.Equal(home, girl.Position);
    }

    /// <summary>
    /// Under a scrim laid over the whole screen the girl is out of sight, and a button that comes under her feet meanwhile
    /// does not move her; once the scrim is gone she steps off it.
    /// </summary>
    [Fact]
    public void A_person_under_a_scrim_keeps_her_place_until_she_is_seen_again()
    {
        game.EnterSampleGame();
        game.Step();
        var girl = game.FindAll<NPCView>().Single(view => view.npcData.Id == NPCIDType.ShenMiShaoNv);
        var home = girl.Position;
        var scrim = Stage.Root.Add(Scrim(Palette.Scrim));
        var tiles = game.Find<MountainPanel>().Find("scroll/content/trans_farmParent")!;
        var button = tiles.Add(Button(out _, Icon("Icon/stamina", 60)));
        button.WorldPosition = girl.Find<Button>("btn")!.WorldBounds.Center;
        game.Wait(0.3f);
        Assert.Equal(home, girl.Position);

        scrim.Active = false;
        game.Wait(0.3f);
        Assert.NotEqual(home, girl.Position);
    }
}
