/*
 * Drives the developer tools through the running game. The first class launches with the game
 * master switch on and works the panel by tapping its buttons, then reads the results from the
 * managers and the live save. The second starts without that switch; most of its tests launch a
 * tool scene by name and inspect the view found there. xUnit builds a new instance of the class
 * for each test, so no test sees the state that another left.
 */
using System.Numerics;
using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Widgets;

namespace Cloudpeak.Tests.Tools;

public sealed class GameMasterTests : GameTest
{
    /// <summary>
    /// The tap on hide leaves the panel open, which the tests below count on; the battle test taps
    /// it again to get the panel out of the way.
    /// </summary>
    public GameMasterTests() : base(new() { Launch = new() { GameMaster = true } })
    {
        game.EnterNewGame();
        game.Tap("GMPanel/hide");
    }

    [Fact]
    public void The_supply_pack_names_only_items_that_exist()
    {
        long before = ItemManager.Instance.FindLingShiCount();
        // Recording must begin before the tap, as the empty log at the end is what speaks for the
        // items whose counts are not compared.
        using var log = new LogRecorder(LogLevel.Error);

        game.Tap("btn_buji");

        // The stones are compared as a gain over the count before, the item as a total, so a new
        // game must hold none of it.
        Assert.Equal((before + 55_555_555, 555_555UL), (ItemManager.Instance.FindLingShiCount(), ItemManager.Instance.FindItemCount(135601)));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_negative_count_and_a_thirteenth_month_change_nothing()
    {
        long before = ItemManager.Instance.FindLingShiCount();

        Command("btn_getItem", ("input_itemId", "10001"), ("input_itemCount", "-1"));
        Command("btn_loseItem", ("input_loseItemId", "10001"), ("input_loseItemCount", "-1"));
        Command("btn_jumpToMonth", ("input_jumpToMonth", "13"));
        Assert.Equal((before, 1), (ItemManager.Instance.FindLingShiCount(), Live.Save.TimeData.Month));

        // A valid month gets through the same field and button, so the refusal of 13 above is not
        // just a dead button.
        Command("btn_jumpToMonth", ("input_jumpToMonth", "6"));
        Assert.True(game.Shows("（今日出现次数1/2)"));
    }

    [Fact]
    public void The_save_button_says_so_only_when_the_slot_was_written()
    {
        // While this thread holds the lock, other threads that need it must wait, so the click
        // meets the sect data as this block leaves it. Click is called directly, with no frame
        // stepped in between.
        lock (MatchManager.Instance.SyncRoot)
        {
            Live.Save.AllOtherZongMenData = new();
            MatchManager.Instance.GenerateAllZongMenSyn();
            game.Find<Button>("GMPanel/btn_save").Click();
            Assert.False(game.Shows("保存成功！"));
        }

        game.Step();
        game.Tap("GMPanel/btn_save");
        Assert.True(game.Shows("保存成功！"));
    }

    [Fact]
    public void A_hint_shows_above_the_open_panel_and_its_button_can_be_tapped()
    {
        game.Tap("GMPanel/btn_save");
        var ok = game.Find<Button>("OnlyOkHintPanel/btn_ok");
        Assert.Equal(ok, HitTest.Top(ok.WorldBounds.Center));

        // Tapping the point, not the named button, sends the tap to whatever lies on top there.
        game.TapAt(ok.WorldBounds.Center);

        Assert.False(game.IsOpen<OnlyOkHintPanel>());
    }

    [Fact]
    public void W_cuts_the_connection_which_then_mends_itself()
    {
        var pressed = game.Clock.GetUtcNow();
        game.Press(Key.W);

        game.Until("重连成功！");
        // Measured on the game's clock: mending at once fails as surely as mending too late.
        Assert.InRange((game.Clock.GetUtcNow() - pressed).TotalSeconds, 1.9, 2.5);
    }

    [Fact]
    public void With_the_switch_on_a_battle_is_won_at_once_and_pays()
    {
        game.Tap("toggle_battleWin");
        game.Tap("GMPanel/hide");
        Live.Save.AllMapData.CurChoosedMapId = 10000;
        GameSceneManager.Instance.GoToScene(SceneType.FixedMap);

        BattleManager.Instance.StartFixedLevelBattle(1001);
        game.Until("胜利");

        Assert.Equal(Live.Leader.MaxHitPoints, Live.Leader.HitPoints);
        Assert.Equal("0-1", Live.Save.AllAchievementData.PassedMaxLevel);
    }

    /// <summary>
    /// Fills the fields before tapping, so that the button finds the new texts when it is handled.
    /// </summary>
    void Command(string button, params (string Field, string Text)[] inputs)
    {
        foreach (var (field, text) in inputs)
            game.Find<TextField>(field).Text = text;
        game.Tap(button);
    }
}

public sealed class DeveloperSceneTests : GameTest
{
    [Fact]
    public void Without_its_switch_the_game_has_no_master_panel()
    {
        game.EnterNewGame();

        Assert.False(game.IsOpen<GMPanel>());
    }

    [Fact]
    public void The_battle_test_fights_on_a_fresh_install_writes_no_save_and_can_start_again()
    {
        game.Launch(new() { Scene = "SkillEffect" });
        var test = game.Find<SkillTest>();
        // Waits for a first wound, so that the restart interrupts a fight truly under way.
        game.Until(() => test.p2List[0].HitPoints < test.p2List[0].MaxHitPoints);

        test.Active = false;
        test.enemyStudentList[0] = test.enemyStudentList[0] with { pro = "10001|1" };
        test.Active = true;

        // A restart that added to the old lists would give 6 and 2 here, and ids that ran on would
        // not be 1 to 4.
        Assert.Equal((3, 1), (test.p1List.Count, test.p2List.Count));
        Assert.Equal([1ul, 2, 3, 4], test.p1List.Concat(test.p2List).Select(p => p.onlyId));
        Assert.Equal([15, 15], test.p1List[0].xueMai.xueMaiLevelList);
        Assert.Equal(-100, StudentManager.Instance.FindHaoGanDu(test.p1List[1], test.p1List[2]));
        Assert.Null(Live.Save.AllOtherZongMenData);
        game.Until("离开");
        game.Tap("离开");
        // Checked after leaving, so a save written on the way out would be caught too.
        Assert.False(Directory.Exists(Path.GetDirectoryName(ConstantVal.GetArchiveSaveFolder(0))));
    }

    [Fact]
    public void A_quick_stroke_is_unbroken_and_the_wiping_brush_takes_it_away()
    {
        game.Launch(new() { Scene = "Paint" });
        var painting = game.Find<PaintSurface>("rect_drawRange");

        game.Drag("rect_drawRange", 360, 0);
        // One long drag must leave no gap between its samples; the message names the column that
        // failed.
        Assert.All(Enumerable.Range(0, 240), x => Assert.True(painting.ColorAt(new(x, 0)).A > 0.9f, $"at {x}"));
        Assert.Equal(0, painting.ColorAt(new(100, 12)).A);

        game.Press(Key.Space);
        game.Drag("rect_drawRange", 360, 0);
        Assert.All(Enumerable.Range(0, 240), x => Assert.Equal(0, painting.ColorAt(new(x, 0)).A));

        game.Press(Key.W);
        game.Drag("rect_drawRange", 360, 0);
        Assert.True(painting.ColorAt(new(120, 0)).A > 0.9f);
    }

    [Fact]
    public void Stamps_are_laid_at_the_new_place_first_then_a_spacing_apart_along_the_way_from_the_last()
    {
        game.Launch(new() { Scene = "Paint" });
        var pad = game.Find<PaintView>();
        float left = pad.Board(PaintView.Direction.Left), down = pad.Board(PaintView.Direction.Down);
        var size = new Vector2(pad.Board(PaintView.Direction.Right) - left, pad.Board(PaintView.Direction.Up) - down);
        float spacing = pad._brushLerpSize;
        // The spacing comes to 64 / 300, about 0.213 board units.
        Assert.Equal((300f, 15f, (64 + 64) * 0.5f / 300), (pad._paintBrushMat?.Size ?? 0, pad._brushSize, spacing));

        // One unit beyond the left edge nothing is stamped and the UV stays zero; the edge itself,
        // tapped next, counts as on the board.
        pad.LerpPaint(new Vector2(left - 1, down + 10));
        Assert.Equal(Vector4.Zero, pad._paintBrushMat?.UV);
        pad.LerpPaint(new Vector2(left, down + 10));
        LastStampAt(new Vector2(left, down + 10));

        // Ends the stroke begun at the edge, so the next point starts afresh and is stamped
        // exactly where it lies.
        game.Tap("rect_drawRange");
        var start = new Vector2(left + 100, down + 200);
        pad.LerpPaint(start);
        LastStampAt(start);
        // Of 10.5 spacings only 10 whole ones fit, so the last stamp falls half a spacing short of
        // the point.
        pad.LerpPaint(start + new Vector2(10.5f * spacing, 0));
        LastStampAt(start + new Vector2(10 * spacing, 0));
        // Only 0.9 of a spacing from the last point, so no step fits and the stamp at the new
        // place stays the last. Measured from the last stamp it would be about 1.03, enough for
        // one more step.
        var near = start + new Vector2(10.5f * spacing, 0.9f * spacing);
        pad.LerpPaint(near);
        LastStampAt(near);

        void LastStampAt(Vector2 point)
        {
            // UV is the point's offset from the board's lower left corner as a share of its size.
            var (uv, expected) = (pad._paintBrushMat?.UV ?? default, (point - new Vector2(left, down)) / size);
            Assert.Equal(expected.X, uv.X, 1e-5f);
            Assert.Equal(expected.Y, uv.Y, 1e-5f);
        }
    }

    [Fact]
    public void The_tallies_grow_by_three_a_press()
    {
        game.Launch(new() { Scene = "Draws" });

        game.Tap("btn_rdmP");
        game.Tap("btn_rdmP");

        // Two presses of three make 6, summed over the five tallies because the split between them
        // is not fixed.
        Assert.Equal(6, Enumerable.Range(0, 5).Sum(rarity => game.TextOf($"totalList{rarity}").ToInt32()));
    }

    [Theory]
    [InlineData(PropertyIdType.Hp, BaseEnemyModelType.Boss, 7200)]
    [InlineData(PropertyIdType.MPSpeed, (BaseEnemyModelType)9, 4)]
    public void The_enemy_models_grow_in_straight_lines(PropertyIdType property, BaseEnemyModelType model, int atLevelFive) =>
        Assert.Equal(atLevelFive, BaseEnemyModel.SetProNum(property, model, 5));
}
