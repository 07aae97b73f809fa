using System.Numerics;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using Cloudpeak.Playtest.Driving;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Tasks;

/// <summary>How a person on the mountain behaves as the controls under them come and go.</summary>
public sealed class NpcStandingAttackTests : GameTest
{
    /// <summary>The sample sect's mountain: the girl on the dais, where her feet stand, and the layer of its fields' tiles.</summary>
    (NPCView Girl, Rect Feet, Node Tiles) TheGirlOnTheDais()
    {
        game.EnterSampleGame();
        game.Step();
        var girl = game.FindAll<NPCView>().Single(view => view.npcData.Id == NPCIDType.ShenMiShaoNv);
        return (girl, girl.Find<Button>("btn")!.WorldBounds, game.Find<MountainPanel>().Find("scroll/content/trans_farmParent")!);
    }

    /// <summary>
    /// A button that shows and hides every tenth of a second under the girl on the dais: she steps off it once and stays off,
    /// rather than hopping back and forth with it.
    /// </summary>
    [Fact]
    public void A_person_does_not_hop_with_a_control_that_blinks_under_them()
    {
        var (girl, feet, tiles) = TheGirlOnTheDais();
        var button = tiles.Add(Button(out _, Icon("Icon/stamina", 60)));
        button.WorldPosition = feet.Center;
        game.Wait(0.3f);

        List<Vector2> places = [];
        for (int blink = 0; blink < 20; blink++)
        {
            button.Active = !button.Active;
            game.Wait(0.1f);
            places.Add(girl.Position);
        }

        Assert.True(places.Distinct().Count() <= 2, string.Join(" ", places));
        Assert.True(places.Zip(places.Skip(1)).Count(pair => pair.First != pair.Second) <= 1, string.Join(" ", places));
    }

    /// <summary>
    /// Boxed in by buttons on every side as far as she may step, the girl on the dais takes one place, the one that lies on
    /// least of them, and stays there.
    /// </summary>
    [Fact]
    public void A_person_boxed_in_by_controls_settles_at_one_place()
    {
        var (girl, feet, tiles) = TheGirlOnTheDais();
        foreach (int x in Enumerable.Range(-4, 9))
        {
            foreach (int y in Enumerable.Range(-4, 9))
                tiles.Add(Button(out _, Icon("Icon/stamina", 60))).WorldPosition = feet.Center + new Vector2(x, y) * 70;
        }

        List<Vector2> places = [];
        for (int look = 0; look < 10; look++)
        {
            game.Wait(0.1f);
            places.Add(girl.Position);
        }

        Assert.True(places.Skip(1).Distinct().Count() == 1, string.Join(" ", places));
    }
}
