using System.Numerics;
using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using Cloudpeak.Playtest.Driving;
using Cloudpeak.Playtest.Samples;
using Cloudpeak.Tests.Sect;
using Cloudpeak.World;

namespace Cloudpeak.Tests.Look;

/// <summary>
/// The chat strip while the player holds the mountain in a drag that does not end at once: it waits while he holds the
/// scene, however long, and weighs the field that he dragged under it once he lets go.
/// </summary>
public sealed class ChatStripHeldDragTests : SectTest
{
    Node Strip => game.Find<Node>("MainPanel/trans_chatStrip");

    Node Scroll => game.Find<Node>("MountainPanel/scroll");

    static ScrollViewNevigation Scene => ScrollViewNevigation.OnStage.Single();

    /// <summary>A field dragged under the strip and held there a minute: the strip waits, then steps off it as he lets go.</summary>
    [Fact]
    public void The_strip_waits_a_minute_held_and_steps_off_the_field_once_the_player_lets_go()
    {
        var girl = game.FindAll<Label>().Single(label => label.Text == "神秘少女").WorldBounds.Center;
        var site = game.Find<Node>("trans_farmParent").ToLocal(girl + new Vector2(334, -46));
        SampleGame.Build(Field, 1, site.X, site.Y);
        Cloudpeak.Playtest.Gallery.MountainShots.TalkOfTheFields(game);
        var usual = Strip.WorldBounds;
        var field = game.FindAll<SingleFarmView>().Single();
        Rect Bar() => field.Descendants(activeOnly: true).Where(ReadableText.IsFrame).MinBy(plate => plate.WorldBounds.Bottom)!.WorldBounds;
        var way = usual.Center - Bar().Center;
        way = new Vector2(way.X / 4, way.Y);

        var start = Touch.PointOn(Scroll) ?? throw new InvalidOperationException("The mountain has no spot to press.");
        Pointer.Press(start);
        for (int step = 1; step <= 8; step++)
        {
            game.Step();
            Pointer.Move(start + way * step / 8);
        }
        game.Wait(60);
        Assert.True(usual.Overlaps(Bar()), $"The fixture's bar at {Bar()} is not under the strip's usual place {usual}.");
        Assert.True(Scene.StirredByThePlayer, "The scene that the player holds reads as at rest.");
        Assert.Equal(usual, Strip.WorldBounds);

        Pointer.Release(start + way);
        game.Wait(0.5f);
        Assert.False(Scene.StirredByThePlayer, "The scene let go of still reads as held.");
        Assert.False(Placement.LiesOn(Strip.WorldBounds, [Bar()]), $"The strip at {Strip.WorldBounds} lies on the field's bar {Bar()}.");
    }

    /// <summary>
    /// The game leaves the mountain under the finger mid-drag and comes back to it while he still drags it: the scene reads as
    /// his to the strip for as long as he goes on dragging, and as at rest once his fling has run out.
    /// </summary>
    [Fact]
    public void A_drag_that_goes_on_over_the_mountain_come_back_holds_the_scene()
    {
        var start = Touch.PointOn(Scroll) ?? throw new InvalidOperationException("The mountain has no spot to press.");
        var way = new Vector2(-160, 120);
        Pointer.Press(start);
        for (int step = 1; step <= 8; step++)
        {
            game.Step();
            Pointer.Move(start + way * step / 16);
        }
        GameSceneManager.Instance.GoToScene(SceneType.OutsideMap);
        game.Step();
        GameSceneManager.Instance.GoToScene(SceneType.Mountain);
        game.Step();
        var before = Mountain.trans_content.Position;
        for (int step = 9; step <= 16; step++)
        {
            game.Step();
            Pointer.Move(start + way * step / 16);
        }
        game.Step();
        Assert.NotEqual(before, Mountain.trans_content.Position);
        Assert.True(Scene.StirredByThePlayer, "The scene that the player drags reads as at rest.");

        Pointer.Release(start + way);
        game.Wait(3);
        Assert.False(Scene.StirredByThePlayer, "The scene let go of still reads as held.");
    }
}
