/*
 * Follows the 前往 button of a daily task to the place it leads to. Go leaves the wanted task alone
 * in the daily list, taps its button in the guide book and checks that the book has closed; each
 * test then checks the message, panel, scene or realm that follows. Buildings and kills that a
 * route depends on must be in place before Go is called.
 */
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.Tasks;

/// <summary>Each daily task's 前往 ends at the place of its deed, or says why that place is not there.</summary>
public sealed class DailyTaskRouteTests : TaskTest
{
    [Theory]
    [InlineData("合成1次宝石", "您还没有八卦炉，请先建造一个")]
    [InlineData("炼制1颗宝石", "您还没有八卦炉，请先建造一个")]
    [InlineData("炼成10颗丹药", "您还没有炼丹炉，请先建造一个")]
    [InlineData("炼成1件装备", "您还没有炼器房，请先建造一个")]
    [InlineData("强化装备3次", "您还没有炼器房，请先建造一个")]
    public void A_task_whose_building_is_missing_says_so_on_the_mountain(string task, string toast)
    {
        // Nothing is built first, since a new game has none of these buildings.
        Go(task);

        game.Until(toast);
        Assert.Equal(SceneType.Mountain, GameSceneManager.Current);
    }

    /// <summary>
    /// The panel need not be the building's own: strengthening equipment requires the forge but
    /// ends in StudentHandlePanel.
    /// </summary>
    [Theory]
    [InlineData("合成1次宝石", DanFarmIdType.BaGuaLu, typeof(LianDanBuildingPanel))]
    [InlineData("炼成10颗丹药", DanFarmIdType.LianDanLu, typeof(SingleDanFarmDetailPanel))]
    [InlineData("炼成1件装备", DanFarmIdType.EquipMake, typeof(EquipMakeBuildingPanel))]
    [InlineData("强化装备3次", DanFarmIdType.EquipMake, typeof(StudentHandlePanel))]
    public void A_task_whose_building_stands_leads_to_it(string task, int kind, Type panel)
    {
        SampleGame.Build(kind);

        Go(task);

        AssertOpen(panel);
    }

    [Theory]
    [InlineData("合成1次宝石", true)]
    [InlineData("炼制1颗宝石", false)]
    public void A_gem_task_opens_the_furnace_at_its_own_page(string task, bool combining)
    {
        SampleGame.Build(DanFarmIdType.BaGuaLu);

        Go(task);

        game.Until(() => game.IsOpen<LianDanBuildingPanel>());
        // Both tasks open the same furnace panel, so the page tells them apart: combining shows
        // GemCompositePanel and has no start button to tap, and making gems is the reverse.
        Assert.Equal((combining, !combining), (game.IsOpen<GemCompositePanel>(), game.CanTap("btn_startMakeGem")));
    }

    [Theory]
    [InlineData("招募1名弟子", typeof(ShanMenPanel))]
    [InlineData("为1名弟子觉醒天赋", typeof(StudentHandlePanel))]
    [InlineData("掌门或弟子突破3次", typeof(StudentHandlePanel))]
    public void A_task_done_in_a_panel_opens_it(string task, Type panel)
    {
        Go(task);

        AssertOpen(panel);
    }

    [Theory]
    [InlineData("完成2次历练", SceneType.OutsideMap)]
    [InlineData("讨伐云湖1次", SceneType.OutsideMap)]
    [InlineData("完成1次秘境探索", SceneType.MiJing)]
    public void A_task_done_on_another_land_goes_there(string task, SceneType scene)
    {
        Go(task);

        // Checked without polling, so the change of scene has to be done within the 0.3 seconds
        // that Go waits.
        Assert.Equal(scene, GameSceneManager.Current);
    }

    [Fact]
    public void An_expedition_task_brings_its_own_realm_into_sight()
    {
        Go("讨伐神器墓地1次");

        // The realm in sight is taken to be the one whose centre lies nearest the world's origin.
        // With no realm on show, nearest is null and the assert fails.
        var nearest = game.FindAll<SingleMiJingView>().MinBy(view => view.WorldBounds.Center.Length());
        Assert.Equal(10004, nearest?.settingId);
    }

    [Fact]
    public void The_rifts_are_reached_through_the_gate_once_its_keeper_is_beaten()
    {
        // Makes sure that the keeper is unbeaten at the start, or the first half would prove
        // nothing.
        Assert.Equal(0, Tasks.Kills(EnemyIdType.HunHunTouZi));
        Go("通过3个裂隙关卡");
        game.Until("云海宗长老虎视眈眈地把守此处，或许先应该击败他");
        Assert.Equal(SceneType.OutsideMap, GameSceneManager.Current);

        // The victory is reported directly instead of fought, as the route looks at the kill
        // record. The same task can be used again because Go left it in the daily list.
        Tasks.GetAchievement(AchievementType.KillEnmey, $"{EnemyIdType.HunHunTouZi}");
        Go("通过3个裂隙关卡");
        Assert.Equal(SceneType.WorldMap, GameSceneManager.Current);
        game.Until(() => game.TextOf("btn_switch") == "返回世界");
    }

    [Fact]
    public void An_event_task_leads_to_such_an_event_or_says_none_has_appeared()
    {
        // With no events left on the map, the answer does not depend on which ones the new game
        // brought.
        Live.Save.AllMapEventData.SingleMapEventList.Clear();
        Go("吐纳3处灵气团");
        game.Until("眼下还没有这类事件出现，请过些时日再来");
    }

    /// <summary>
    /// Polls, since a panel may open after Go returns. The type is known only at run time, so exact
    /// types are compared instead of calling IsOpen&lt;T&gt;, and the panel's name serves as the
    /// failure message.
    /// </summary>
    void AssertOpen(Type panel) => game.Until(() => game.FindAll<PanelBase>().Any(open => open.GetType() == panel), panel.Name);

    /// <summary>Taps 前往 on the one daily task of this name, from the main screen.</summary>
    void Go(string task)
    {
        var daily = Live.Save.AllDailyTaskData.DailyTaskList;
        // Single fails the test at once if today's list lacks the task or has it twice. It must
        // run before the list is cleared.
        var wanted = daily.Single(each => each.Setting.des == task);
        daily.Clear();
        // With one row left, the SingleDailyTaskView path below can only mean this task.
        daily.Add(wanted);
        game.Tap("btn_guideBook");
        game.Tap("SingleDailyTaskView/btn_go");
        game.Wait(0.3f);
        Assert.False(game.IsOpen<GuideBookPanel>());
    }
}
