using System.Numerics;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using Cloudpeak.Playtest.Driving;

namespace Cloudpeak.Tests.Look;

/// <summary>The views that the game sets keep the scene's names clear of the side buttons where a clear view is in reach.</summary>
public sealed class SetViewsTests : GameTest
{
    /// <summary>
    /// The opening as every player meets it: the field built where the game sets its ghost and handed in, and the next task's
    /// 前往 pans to the gate. Moving the mountain left, to take the field's hut from under 收支 and 建造, would run 离线收益's
    /// plate past the screen's left edge, its words just inside; a name cut so is lost, and outweighs a picture under a
    /// button, so the pan keeps every plate whole on the screen, and every name's words off the side buttons.
    /// </summary>
    [Fact]
    public void The_recruiting_tasks_pan_to_the_gate_keeps_every_plate_whole_and_every_name_off_the_side_buttons()
    {
        game.Awaken();
        game.BeatThug();
        var record = Driver.Lesson!.Record;
        game.Tap("btn_task");
        game.Converse();
        game.Tap("btn_go");
        game.FollowGuide();
        game.Tap("BuildingSingleView/btn_confirm");
        game.Wait(1);
        game.PassDaysUntil(() => record.Status == AccomplishStatus.Accomplished);
        // The girl takes the field in one talk, and gives the next task in another.
        for (int talk = 0; talk < 2; talk++)
        {
            game.Wait(1);
            game.Tap("btn_task");
            game.Converse();
        }
        Assert.Equal(TaskType.ZhaoMuDiZi, Driver.Lesson!.Definition.taskType);

        game.Tap("btn_go");
        game.Wait(2);

        var navigation = game.Find<MountainPanel>().scrollViewNevigation;
        Assert.Equal("btn_gate", navigation.Sighted?.Name);
        var (buttons, view) = (HeadUpCover.Groups().ToList(), navigation.scrollRect.WorldBounds);
        var cut = HeadUpCover.Names(navigation.scrollRect).Where(name => Placement.CutByEdge(Placement.InkOf(name.Name), view)).ToList();
        Assert.True(cut.Count == 0, $"The view {view} cuts the plates of {string.Join(", ", cut.Select(name => name.Label.PlainText))}.");
        Assert.All(navigation.Labels(), label => Assert.False(Placement.LiesOn(label.Box.Text, buttons), $"{label.Node.PlainText} lies under a side button."));
        Assert.Null(navigation.ClearerView());
    }

    /// <summary>
    /// A sect with its hall at Lv3 and its field moved to the right edge, under 收支 and 建造, while the chat strip shows two
    /// lines: every view that keeps a furnace placed at the left in the clear part leaves the field's name under the buttons,
    /// so the furnace moves out beside the left column's foot, where no button lies on it, and takes the name from under them.
    /// </summary>
    [Fact]
    public void A_building_placed_at_the_left_brings_a_name_at_the_right_from_under_the_side_buttons()
    {
        game.EnterNewGame();
        game.TakeLesson();
        game.CloseWindows();
        ItemManager.Instance.GetItem(ItemIdType.LingShi, 100_000);
        ZongMenManager.Instance.UpgradeZongMen();
        ZongMenManager.Instance.UpgradeZongMen();
        game.CloseWindows();
        var field = Live.Save.AllDanFarmData.DanFarmList[0];
        field.LocalPos.SetPos(field.LocalPos[0] + 672, field.LocalPos[1]);
        GameSceneManager.Instance.GoToScene(SceneType.Mountain);
        game.Step();
        ChatManager.Instance.AddChat(Live.Leader, "今天心境大好，连师兄的呼噜声都像仙乐。");
        ChatManager.Instance.AddChat(Live.Leader, "等我飞升了，就把名字刻在月亮上。");
        game.Wait(0.5f);
        var navigation = game.Find<MountainPanel>().scrollViewNevigation;

        LianDanManager.Instance.UnlockDanFarm(DanFarmIdType.LianDanLu);
        BuildingManager.Instance.EnterBuildingBuildingMove(DanFarmIdType.LianDanLu);
        game.Step();
        var building = game.Find<BuildingSingleView>();
        var way = game.Find<Button>("btn_zhaoCha").WorldBounds.Center + new Vector2(-325, 8) - building.WorldBounds.Center;
        game.Drag(building, way.X, way.Y);
        game.Tap("BuildingSingleView/btn_confirm");
        game.Wait(1);

        Assert.True(navigation.StandsAsSet);
        var buttons = HeadUpCover.Groups().ToList();
        var names = navigation.Labels().Select(label => label.Node.PlainText).ToList();
        Assert.Contains("炼丹炉", names);
        Assert.All(navigation.Labels(), label => Assert.False(Placement.LiesOn(label.Box.Text, buttons), $"{label.Node.PlainText} lies under a side button."));
        Assert.Null(navigation.ClearerView());
        var furnace = ScrollViewNevigation.Extent(game.FindAll<SingleFarmView>().Single(view => view.Descendants().OfType<Label>().Any(label => label.Text == "炼丹炉")));
        Assert.True(furnace.Left < navigation.ClearView.Left, $"The furnace stands at {furnace}, in the clear part {navigation.ClearView}.");
        Assert.False(Placement.LiesOn(furnace, buttons), $"A side button lies on the furnace at {furnace}.");
    }
}
