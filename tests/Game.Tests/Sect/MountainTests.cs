/*
 * Plays the mountain map through taps, holds and drags, and checks how buildings are placed,
 * moved, hastened, drawn and removed, and how the map scrolls, freezes and keeps its names and
 * buttons clear of each other. The tests prepare the estate through `SampleGame.Build`, `Begin` or
 * `Rules`, act through `game`, then read the tile, the building in hand or the estate's data.
 * `BuildingManager` holds the building mode that placing and moving share, and `TileOf` leads from
 * a standing building to its tile. Where a layout is judged, a step or a wait comes first, so that
 * it has settled.
 */
using Cloudpeak.Engine.Input;
using System.Numerics;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Look;
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.Sect;

/// <summary>
/// Two kinds of coordinates meet here: a building's `Position` and `Site` lie on the map's content
/// and hold while it pans, whereas `WorldPosition` and `WorldBounds` lie on the stage and shift
/// with it. `game.DragFrom` takes a stage point and an offset, not an end point, hence the start
/// subtracted from each target.
/// </summary>
public sealed class MountainTests : SectTest
{
    /// <summary>Chosen on the outside map, a new building takes the player to the mountain, where it is placed.</summary>
    [Fact]
    public void A_building_chosen_away_from_the_mountain_is_placed_on_it()
    {
        game.Tap("btn_outside");
        // The scene must have changed before the next tap, or the building would be chosen from
        // the mountain itself and the journey there would go untested.
        game.Until(() => GameSceneManager.Current == SceneType.OutsideMap);
        game.Tap("btn_building");
        game.Tap("btn_buildNewDanFarm");

        Assert.Equal(SceneType.Mountain, GameSceneManager.Current);
        Assert.True(game.Find<BuildingSingleView>().available);
        Assert.False(game.IsOpen<MainPanel>());
    }

    /// <summary>
    /// The limit is set to the number of buildings standing, whatever that is, so the next one is
    /// exactly one too many. The refusal leaves the choosing panel open.
    /// </summary>
    [Fact]
    public void Every_plot_taken_refuses_a_new_building_with_a_toast()
    {
        SampleGame.Build(Field);
        Estate.UnlockedFarmNum = Estate.DanFarmList.Count;
        game.Tap("btn_building");
        game.Tap("btn_buildNewDanFarm");

        AssertShows("当前建造数量已达上限");
        Assert.True(game.IsOpen<NewDanFarmBuildPanel>());
    }

    /// <summary>
    /// One building's whole course: chosen, refused on the gate, dropped back on free ground,
    /// built, and paid for its first cycle. The refused confirmation must leave it in hand, as the
    /// same `placed` is dragged on afterwards.
    /// </summary>
    [Fact]
    public void A_building_is_chosen_dragged_clear_built_and_starts_to_pay()
    {
        game.Tap("btn_building");
        game.Tap("btn_buildNewDanFarm");
        var placed = game.Find<BuildingSingleView>();
        Assert.False(game.IsOpen<MainPanel>());
        Assert.True(placed.available);
        // Kept in the map's coordinates, because dragging to the gate may pan the map; `ToWorld`
        // turns it into a stage point again at the time of the drag back.
        var clear = placed.Position;

        var gate = game.Find<Engine.Widgets.Button>("btn_gate").WorldBounds.Center;
        game.DragFrom(placed.WorldPosition, gate - placed.WorldPosition);
        Assert.False(placed.available);
        game.Tap("btn_confirm");
        AssertShows("请将建筑拖动到合适的位置");

        game.DragFrom(placed.WorldPosition, placed.Parent!.ToWorld(clear) - placed.WorldPosition);
        Assert.True(placed.available);
        // Read after the drop and not taken from `clear`, since the farm must stand exactly where
        // the building was let go, even if that is slightly off the spot aimed at.
        var site = placed.Position;
        game.Tap("btn_confirm");
        var field = Assert.Single(Estate.DanFarmList);
        Assert.Equal(site, field.Site);
        Assert.True(game.IsOpen<MainPanel>());
        AssertShows("剩余");

        game.PassDays(field.RemainTime);
        game.Until("灵田Lv1建造成功！");
        // Counted only once the building is finished, so that the difference is the first cycle's
        // yield and nothing paid earlier.
        long before = Count(Stones);
        game.PassDays(field.ProcessSpeed);
        AssertShows($"+{field.SingleDanPrice}");
        Assert.Equal(before + field.SingleDanPrice, Count(Stones));
    }

    /// <summary>
    /// Goes through a hold too short, a refused move and a good one. After one second the building
    /// is neither picked up nor opened; dropped on the other field its `Site` stays (-195, -1090);
    /// dropped on free ground it moves, and the new place outlasts a save and reload.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.6f)]
    public void A_held_building_follows_the_pointer_at_any_zoom_and_keeps_its_new_place(float zoom)
    {
        var (moved, other) = (SampleGame.Build(Field), SampleGame.Build(Field, 1, -810, -1150));
        Mountain.scrollViewNevigation.scrollRect.Zoom(zoom, default);
        var tile = TileOf(moved);
        game.HoldAt(tile.WorldPosition, 1);
        Assert.False(BuildingManager.Instance.InBuildingMode || game.IsOpen<SingleDanFarmDetailPanel>());

        game.HoldAt(tile.WorldPosition, 2.6f);
        game.DragFrom(tile.WorldPosition, TileOf(other).WorldPosition - tile.WorldPosition);
        game.Tap("btn_confirmMoving");
        Assert.Equal(new Vector2(-195, -1090), moved.Site);

        // The goal is given on the map's content and converted by `ToWorld`, which takes in the
        // zoom; a fixed stage offset would land elsewhere at 0.6 than at 1.
        var target = Mountain.trans_content.ToWorld(new(-100, -1400));
        game.DragFrom(tile.WorldPosition, target - tile.WorldPosition);
        game.Tap("btn_confirmMoving");
        game.Tap("btn_quit");
        game.SaveAndReload();

        Assert.InRange(Vector2.Distance(TileOf(moved).Position, new(-100, -1400)), 0, 0.1);
        // Lower buildings are drawn over higher ones. The moved field began above the other (-1090
        // against -1150) and now lies below it (-1400), so its place in the drawing order must
        // have turned round too.
        Assert.True(TileOf(moved).SiblingIndex > TileOf(other).SiblingIndex);
    }

    /// <summary>
    /// The hold that picks a building up lasts two seconds from the long press, timed by the tap rules' clock in real
    /// seconds, whatever the game's pace.
    /// </summary>
    [Theory]
    [InlineData(1f, 2.2f, false)]
    [InlineData(1f, 2.6f, true)]
    [InlineData(3f, 1.6f, false)]
    [InlineData(3f, 2.6f, true)]
    public void A_building_is_picked_up_after_a_hold_of_real_seconds_at_any_pace(float pace, float held, bool pickedUp)
    {
        // The rows at pace 3 tell the clocks apart: 1.6 real seconds are 4.8 of the game's, which
        // would be ample if the hold ran on game time, yet nothing may be picked up.
        var tile = TileOf(SampleGame.Build(Field));
        Stage.TimeScale = pace;
        game.HoldAt(tile.WorldPosition, held);
        // The pace is static and outlives this test's objects, so it is put back before the
        // assertion, which may throw.
        Stage.TimeScale = 1;

        Assert.Equal(pickedUp, BuildingManager.Instance.InBuildingMode);
    }

    /// <summary>
    /// The mountain goes from the stage while a building is held, as when the game leaves it under the finger, and the finger
    /// lets go meanwhile: back on the mountain the building shows no hold, a tap opens it, and a short hold picks up nothing.
    /// </summary>
    [Fact]
    public void A_hold_let_go_while_the_mountain_is_away_is_over_when_it_comes_back()
    {
        var tile = TileOf(SampleGame.Build(Field));
        var ring = tile.Find<Engine.Widgets.Image>("img_longPressProcess")!;
        game.Step();
        // Pressed and not released, so the hold is still running when the scene changes; the ring
        // proves that it had begun.
        Pointer.Press(tile.WorldPosition);
        game.Wait(1);
        Assert.True(ring.Active);

        GameSceneManager.Instance.GoToScene(SceneType.OutsideMap);
        game.Step();
        Pointer.Release(tile.WorldPosition);
        GameSceneManager.Instance.GoToScene(SceneType.Mountain);
        game.Wait(1);
        Assert.False(ring.Active);

        // 2.3 seconds alone are too short to pick a building up. Had the second held before the
        // mountain left been carried over, the sum of 3.3 would be enough, and building mode would
        // give it away.
        game.HoldAt(tile.WorldPosition, 2.3f);
        Assert.False(BuildingManager.Instance.InBuildingMode);
    }

    /// <summary>
    /// A press on a tile may become a tap, a hold or a scroll. Once it moves it must belong to the
    /// map, which follows the finger one for one at the usual zoom: 200 to the left.
    /// </summary>
    [Fact]
    public void A_drag_that_starts_on_a_building_scrolls_the_map_and_opens_nothing()
    {
        var tile = TileOf(SampleGame.Build(Field));
        float before = Mountain.trans_content.Position.X;
        game.DragFrom(tile.WorldPosition, new(-200, 0));
        Assert.Equal(before - 200, Mountain.trans_content.Position.X, tolerance: 1);
        Assert.False(game.IsOpen<SingleDanFarmDetailPanel>());
    }

    /// <summary>
    /// The drag starts away from the building and pulls the map 900 to the left. The building does
    /// not go the whole way with it: its left edge stops at -540.
    /// </summary>
    [Fact]
    public void A_building_in_hand_stays_on_the_screen_while_the_map_scrolls()
    {
        BuildingManager.Instance.EnterBuildingBuildingMove(Field);
        game.DragFrom(new(450, -400), new(-900, 0));
        Assert.Equal(-540, game.Find<BuildingSingleView>().WorldBounds.Left, tolerance: 0.1);
    }

    /// <summary>
    /// The rows drop it to the right, to the upper left and at the bottom. The step after the drop
    /// lets the map pan, and each visible image of the building is then checked by its two opposite
    /// corners, which suffice for an upright rectangle.
    /// </summary>
    [Theory]
    [InlineData(470, 0)]
    [InlineData(-470, 300)]
    [InlineData(0, -900)]
    public void A_building_dropped_under_the_main_screens_frame_is_panned_clear_of_it(float x, float y)
    {
        BuildingManager.Instance.EnterBuildingBuildingMove(Field);
        var placed = game.Find<BuildingSingleView>();
        game.DragFrom(placed.WorldPosition, new Vector2(x, y) - placed.WorldPosition);
        game.Step();

        var clear = Mountain.ClearView;
        Assert.All(placed.Descendants(activeOnly: true).OfType<Engine.Widgets.Image>().Select(part => part.WorldBounds), part =>
            Assert.True(clear.Contains(part.Min) && clear.Contains(part.Max), $"{part} in {clear}"));
    }

    /// <summary>
    /// A new building dropped where its ✗ and ✓, over it, would lie on a name of the mountain: they stand where they hide no
    /// name, under or beside it.
    /// </summary>
    [Theory]
    [InlineData("宗门大殿")]
    [InlineData("研究院")]
    [InlineData("杂役院")]
    public void The_buttons_of_a_dropped_building_lie_on_no_name_of_the_mountain(string name)
    {
        BuildingManager.Instance.EnterBuildingBuildingMove(Field);
        game.Step();
        var placed = game.Find<BuildingSingleView>();
        var plate = Names().Single(label => label.Text == name).WorldBounds;
        var over = Pair();
        // Aims the buttons, not the building, at the name: the pair's offset from the building is
        // taken off the name's centre. If the pair stands 100 above the building and the name is
        // at height 500, the building goes to 400.
        game.DragFrom(placed.WorldPosition, plate.Center - (over.Center - placed.WorldPosition) - placed.WorldPosition);
        game.Step();

        Assert.All(Names(), label =>
            Assert.True(ReadableText.IsClear(label.InkBounds.Transform(label.WorldMatrix), [Pair()]), $"The buttons lie on \"{label.Text}\"."));

        // Labels inside the building in hand are left out, as its own text is no name of the
        // mountain. Both local functions measure anew at each call, so the check sees the layout
        // after the drop.
        IEnumerable<Engine.Widgets.Label> Names() =>
            Mountain.Descendants(activeOnly: true).OfType<Engine.Widgets.Label>().Where(label => label.ShowsText && !label.IsWithin(placed));

        // One box round both buttons, so a name showing in the gap between them counts as covered
        // too.
        Engine.Scene.Rect Pair() => placed.FindAll<Engine.Widgets.Button>().Select(button => button.WorldBounds).Aggregate((all, box) => all.Union(box));
    }

    /// <summary>
    /// A new building dragged to a corner of the screen, or far past it, at the usual zoom and zoomed out: its ✗ and ✓ stand
    /// whole in the view, where a tap on ✗ still puts it away.
    /// </summary>
    [Theory]
    [InlineData(1f, -1, 1)]
    [InlineData(1f, 1, 1)]
    [InlineData(1f, -1, -1)]
    [InlineData(1f, 1, -1)]
    [InlineData(0.6f, 1, 1)]
    [InlineData(0.6f, -1, -1)]
    [InlineData(1f, 40, -40)]
    public void The_buttons_of_a_building_dragged_to_a_corner_stand_in_the_view_and_answer(float zoom, float x, float y)
    {
        Mountain.scrollViewNevigation.scrollRect.Zoom(zoom, default);
        BuildingManager.Instance.EnterBuildingBuildingMove(Field);
        game.Step();
        var placed = game.Find<BuildingSingleView>();
        // Half the screen's size times (1, 1) is exactly the upper right corner; times (40, -40)
        // it is twenty screens away from the middle, which tries the limits with extreme numbers.
        var corner = Engine.Scene.Stage.Bounds.Center + Engine.Scene.Stage.Bounds.Size / 2 * new Vector2(x, y);
        game.DragFrom(placed.WorldPosition, corner - placed.WorldPosition);
        game.Step();

        var clear = Mountain.ClearView;
        var buttons = placed.FindAll<Engine.Widgets.Button>().Select(button => button.WorldBounds).ToList();
        // `Assert.All` passes on an empty list, so the count comes first.
        Assert.Equal(2, buttons.Count);
        Assert.All(buttons, box => Assert.True(clear.Contains(box.Min) && clear.Contains(box.Max), $"{box} in {clear}"));
        // A sum with a NaN or an infinity in it is not finite, so one test covers all four
        // numbers.
        Assert.All(buttons, box => Assert.True(float.IsFinite(box.Left + box.Bottom + box.Width + box.Height), $"{box}"));

        game.Tap("btn_cancel");
        Assert.False(BuildingManager.Instance.InBuildingMode);
    }

    /// <summary>
    /// The farms and their tiles are both ordered from the highest down: `low` is built first at
    /// -500, yet `high` at 500 leads the list and is drawn first. Removing a building must keep the
    /// two orders alike.
    /// </summary>
    [Fact]
    public void A_demolished_building_leaves_no_tile_behind()
    {
        var gone = SampleGame.Build(Field);
        var (low, high) = (SampleGame.Build(Field, 1, 0, -500), SampleGame.Build(Field, 1, 0, 500));
        Rules.OnRemoveADanFarm(gone.OnlyId);
        BuildingManager.Instance.QuitBuildingMode();

        Assert.Null(Mountain.FindFarmViewByOnlyId(gone.OnlyId));
        Assert.Equal([high, low], Estate.DanFarmList);
        var drawn = game.FindAll<SingleFarmView>().OrderBy(tile => tile.SiblingIndex);
        Assert.Equal([high, low], drawn.Select(tile => tile.singleDanFarmData));
    }

    /// <summary>
    /// Building mode is left by the jump alone; no button of the building in hand is tapped.
    /// </summary>
    [Fact]
    public void Leaving_the_mountain_ends_building_mode()
    {
        SampleGame.Build(DanFarmIdType.LianDanLu);
        BuildingManager.Instance.EnterBuildingBuildingMove(Field);
        JumpPageManager.Instance.JumpToLianDanFang();
        Assert.False(BuildingManager.Instance.InBuildingMode);
    }

    /// <summary>
    /// The achievements are swapped for an empty set to stand for a player without a victory, then
    /// put back. The mountain is entered again each time, since `Reopen` judges the state at
    /// opening.
    /// </summary>
    [Fact]
    public void The_map_is_frozen_until_the_first_fight_is_won_and_free_at_every_opening_after()
    {
        var won = Live.Save.AllAchievementData;
        Live.Save.AllAchievementData = new();
        Assert.Equal((true, false), Reopen());
        Live.Save.AllAchievementData = won;
        Assert.Equal((false, true), Reopen());

        (bool Clouded, bool Free) Reopen()
        {
            // Returns whether the clouds lie over the map and whether a drag moves it. The gate's
            // button must agree with the drag, so that a frozen map cannot be tapped either.
            GameSceneManager.Instance.GoToScene(SceneType.Mountain);
            game.Wait(0.1f);
            float before = Mountain.trans_content.Position.X;
            game.DragFrom(new(350, -200), new(-100, 0));
            bool moved = Mountain.trans_content.Position.X != before;
            Assert.Equal(moved, game.Find<Engine.Widgets.Button>("btn_gate").Interactable);
            return (game.IsOpen<CloudPanel>(), moved);
        }
    }

    [Fact]
    public void Only_the_head_of_the_queue_can_be_finished_for_stamina()
    {
        var (first, second) = (Begin(Field), Begin(DanFarmIdType.EquipMake));
        // The second site's place is changed in its data, so the mountain is entered again to draw
        // it there.
        second.LocalPos.SetPos(-810, -1090);
        GameSceneManager.Instance.GoToScene(SceneType.Mountain);
        AssertShows("等待队列");
        int stamina = Stamina;

        game.Tap("btn_accomplishImmediately");
        AssertShows("确定使用1点源力加速完成吗？");
        game.Tap("确定");
        game.PassDays(1);
        // The first building is finished for one stamina and reaches level 1, while the day that
        // passes leaves the second at 0.
        Assert.Equal((stamina - 1, 1, 0), (Stamina, first.CurLevel, second.CurLevel));
    }

    /// <summary>
    /// A site begun just under a standing field: its 加速 keeps off that field's name and bar, and off its own name and timer,
    /// where it stands at first and as the mountain pans.
    /// </summary>
    [Fact]
    public void A_sites_haste_keeps_off_the_name_and_bar_of_the_field_above_it()
    {
        var above = TileOf(SampleGame.Build(Field));
        Rules.UnlockDanFarm(DanFarmIdType.EquipMake);
        // Gives the stones that the building costs, so that the site can be begun by the game's
        // own rule.
        ItemManager.Instance.GetItem(Stones, DataTable.danFarmDic[DanFarmIdType.EquipMake].buildCost.ToInt32());
        Rules.OnBuildNewDanFarm(DanFarmIdType.EquipMake, -255, -1320);
        // The new site is last both as the newest and as the lowest on the mountain.
        var site = Estate.DanFarmList[^1];
        game.Wait(0.5f);
        var tile = TileOf(site);
        var haste = tile.Find("btn_accomplishImmediately")!;
        var read = new[] { above.Find("txt_name")!, above.Find("trans_produceBar")!, tile.Find("txt_name")!, tile.Find("txt_rebuilding")! };
        // The pans add up: no shift, then 120 to the right, then 240 back, which ends 120 left of
        // the start.
        foreach (var shift in (ReadOnlySpan<float>)[0, 120, -240])
        {
            game.DragFrom(new(350, -200), new(shift, 0));
            game.Wait(1);
            // A hidden button would lie on nothing and pass the next check for the wrong reason.
            Assert.True(haste.ActiveInHierarchy);
            Assert.All(read, node => Assert.False(Cloudpeak.Look.Placement.LiesOn(node.WorldBounds, [haste.WorldBounds]), node.ScenePath));
        }
    }

    /// <summary>
    /// A tile's full-power button stands on the side of the tile that faces the middle of the screen where each pan leaves the
    /// tile, though nothing of the tile's own changes meanwhile.
    /// </summary>
    [Fact]
    public void A_tiles_full_power_button_faces_the_middle_from_where_each_pan_leaves_it()
    {
        var tile = TileOf(SampleGame.Build(Field));
        var button = tile.Find("btn_zone")!;
        Assert.True(button.ActiveInHierarchy);
        foreach (float side in (ReadOnlySpan<float>)[-1, 1, -1])
        {
            var from = tile.WorldBounds.Center;
            // Sets the tile 260 to one side of the middle from wherever the last pan left it: from
            // 260 right of the middle to 260 left is an offset of -520.
            game.DragFrom(from, new Vector2(Stage.Bounds.Center.X + side * 260 - from.X, 0));
            game.Wait(1);

            // Makes sure that the pan really carried the tile across, as the next line means
            // nothing otherwise.
            Assert.Equal(side, MathF.Sign(tile.WorldBounds.Center.X - Stage.Bounds.Center.X));
            Assert.Equal(-side, MathF.Sign(button.WorldBounds.Center.X - tile.WorldBounds.Center.X));
        }
    }

    /// <summary>
    /// A tile's full-power button takes the side of the tile that the head-up display's groups of buttons lie least over:
    /// the side that faces the middle of the screen while that is clear, else the other.
    /// </summary>
    [Theory]
    [InlineData("nothing", false)]
    [InlineData("the side facing the middle", true)]
    [InlineData("the other side", false)]
    public void A_tiles_full_power_button_takes_the_side_that_the_head_up_groups_leave_clear(string covered, bool turnsAway)
    {
        var tile = TileOf(SampleGame.Build(Field));
        var button = tile.Find("btn_zone")!;
        var from = tile.WorldBounds.Center;
        game.DragFrom(from, new Vector2(Stage.Bounds.Center.X + 260 - from.X, 0));
        game.Wait(1);
        var facing = button.WorldBounds;
        // The button's box mirrored about its parent's centre: a box from 100 to 140 about a
        // centre at 200 becomes one from 260 to 300.
        var other = facing with { X = 2 * button.Parent!.WorldBounds.Center.X - facing.Right };
        if (covered != "nothing")
        {
            var box = covered == "the other side" ? other : facing;
            var control = new Node { Role = Role.Control, Size = box.Size + new Vector2(200, 0) };
            Stage.Root.Add(new Node().Fill().Playing(Role.HeadUp).Holding(new Node().Fill().Bearing(Trait.HeadUpGroup).Holding(control)));
            game.Step();
            // Moved by the difference of the centres after a step has laid it out, so it covers
            // the box wherever the node's own origin lies.
            control.WorldPosition += box.Center - control.WorldBounds.Center;
            game.Step();
        }
        // The group arrived after the tile had come to rest; this small pan upwards makes the tile
        // choose its side again without changing which side faces the middle.
        game.DragFrom(tile.WorldBounds.Center, new Vector2(0, 20));
        game.Wait(1);

        Assert.True(tile.WorldBounds.Center.X > Stage.Bounds.Center.X);
        Assert.Equal(turnsAway, button.WorldBounds.Center.X > tile.WorldBounds.Center.X);
    }
}
