using System.Numerics;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;

namespace Cloudpeak.Tests.Sect;

/// <summary>The view that the mountain shows once the player leaves building mode without placing anything.</summary>
public sealed class BuildingModeExitTests : GameTest
{
    static string[] NamesUnder(ScrollView scene)
    {
        var over = HeadUpCover.Over(scene);
        return [.. HeadUpCover.Names(scene).Where(shown => over.Covering(shown.Name.Intersect(scene.WorldBounds)) is not null)
            .Select(shown => shown.Label.PlainText)];
    }

    static string[] CutByTheEdge(ScrollView scene)
    {
        var view = scene.WorldBounds.Intersect(Engine.Scene.Stage.Bounds);
        return [.. HeadUpCover.Names(scene).Where(shown => shown.Name.Overlaps(view) && !Placement.Holds(view, shown.Name))
            .Select(shown => shown.Label.PlainText)];
    }

    /// <summary>
    /// A field picked in the new-building panel pans the mountain to where its ghost stands clear; 退出 with nothing placed
    /// gives the player back the view he had, eased clear of the main screen's pieces as any view given back to him, and
    /// leaves no more names under them than he had, nor one cut by the screen's edge.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_building_mode_with_nothing_placed_gives_back_the_view_the_player_had(bool lateSect)
    {
        if (lateSect)
            game.EnterSampleGame();
        else
            game.EnterNewGame();
        game.Wait(1);
        var mountain = game.Find<MountainPanel>();
        var scene = mountain.scrollViewNevigation.scrollRect;
        var before = scene.Content.WorldPosition;
        var under = NamesUnder(scene);
        var cut = CutByTheEdge(scene);

        game.Tap("btn_building");
        game.Tap(game.FindAll<NewDanFarmSingleView>().Single(card => card.danFarmSetting.Id == DanFarmIdType.JinDanLu).btn);
        game.Tap("btn_buildNewDanFarm");
        game.Step();
        Assert.NotEqual(before, scene.Content.WorldPosition);

        game.Tap("BuildingModePanel/btn_quit");
        game.Wait(1);
        Assert.True(game.IsOpen<MainPanel>());
        Assert.True(Apart(scene.Content.WorldPosition, before) <= HeadUpCover.SettleReach,
            $"The view stands at {scene.Content.WorldPosition}, where the player had it at {before}.");
        Assert.All(NamesUnder(scene), name => Assert.Contains(name, under));
        Assert.All(CutByTheEdge(scene), name => Assert.Contains(name, cut));
    }

    /// <summary>
    /// A view that the player drags while a field is in hand is his: 退出 leaves it where he dragged it, but for the few units
    /// by which it eases clear of the main screen's pieces, and does not take it back to where building mode began.
    /// </summary>
    [Fact]
    public void Leaving_building_mode_keeps_a_view_the_player_dragged_in_it()
    {
        game.EnterSampleGame();
        game.Wait(1);
        var scene = game.Find<MountainPanel>().scrollViewNevigation.scrollRect;
        var before = scene.Content.WorldPosition;
        game.Tap("btn_building");
        game.Tap(game.FindAll<NewDanFarmSingleView>().Single(card => card.danFarmSetting.Id == DanFarmIdType.JinDanLu).btn);
        game.Tap("btn_buildNewDanFarm");
        game.Step();
        var ghost = game.Find<BuildingSingleView>().Ghost;
        var from = new[] { -250f, 250f }.Select(x => scene.WorldBounds.Center + new Vector2(x, 0)).First(at => !ghost.Contains(at));
        game.DragFrom(from, new Vector2(0, 200));
        game.Wait(1);
        var dragged = scene.Content.WorldPosition;
        Assert.True(Apart(dragged, before) > HeadUpCover.SettleReach, $"The drag left the view at {dragged}, from {before}.");

        game.Tap("BuildingModePanel/btn_quit");
        game.Wait(1);
        Assert.InRange(Apart(scene.Content.WorldPosition, dragged), 0, HeadUpCover.SettleReach);
        Assert.True(ScrollViewNevigation.Of(scene)!.HeldByThePlayer);
    }

    static float Apart(Vector2 one, Vector2 other) =>
        Math.Max(Math.Abs(one.X - other.X), Math.Abs(one.Y - other.Y));
}
