/*
 * Drives the bloodline upgrade panel and the element change panel by taps in a new game, and
 * checks texts, buttons and the leader's state. The tests put the leader in or out of reach of a
 * step by setting trainIndex directly, and Choose picks an element by its view. Refusals come
 * before successes within a test, because an upgrade or unlock stays in the game.
 */
namespace Cloudpeak.Tests.DiscipleUi;

public sealed class BloodlinePanelTests : GameTest
{
    public BloodlinePanelTests() => game.EnterNewGame();

    [Fact]
    public void ABloodlineRisesOnlyWithinTheRealmAndForItsMaterials()
    {
        // Read at level 0, before the upgrade, so the one list names the missing item, supplies
        // the exact amounts and shows afterwards that they were spent.
        var cost = XueMaiManager.Instance.UpgradeCost(XueMaiType.JingTong, 0);
        Ui.Open<XueMaiPanel>(Live.Leader);
        game.Tap("singleXueMaiViewList3");
        Assert.Equal(("未强化", "精通+7", "需要达到筑基境"),
            (game.TextOf("txt_before"), game.TextOf("txt_after"), game.TextOf("needCondition")));
        game.Tap("btn_intense");
        game.Until("境界不够，当前血脉等级已达上限");

        Live.Leader.trainIndex = 10;
        game.Tap("btn_intense");
        game.Until(DataTable.itemDic[cost[0].Id].name + "不够");

        cost.ForEach(material => ItemManager.Instance.GetItem(material.Id, material.Value));
        game.Tap("btn_intense");
        Assert.Equal("精通+7", game.TextOf("XueMaiPanel/txt_before"));
        Assert.False(Live.Inventory.Holds(cost[0].Id));
    }

    [Fact]
    public void OnlyAnUnlockedElementCanBeChangedTo()
    {
        var first = Live.Leader.yuanSu;
        Ui.Open<XueMaiChangePanel>();
        Choose(YuanSuType.Ice);
        game.Until("掌门修为达到下个大境界可解锁新的属性");
        Assert.False(game.CanTap("btn_change"));

        Live.Leader.trainIndex = 100;
        Choose(YuanSuType.Ice);
        game.Tap("确定");
        // Confirming the unlock does not select the element, so it is chosen a second time before
        // the button is expected to work.
        Choose(YuanSuType.Ice);
        Assert.True(game.CanTap("btn_change"));

        Choose(first);
        Assert.False(game.CanTap("btn_change"));

        Choose(YuanSuType.Ice);
        game.Tap("btn_change");
        game.Tap("确定");
        Assert.Equal(YuanSuType.Ice, Live.Leader.yuanSu);
        Assert.True(game.Shows("改变属性成功"));
    }

    [Fact]
    public void AskingToUnlockAnElementLeavesTheChangeButtonAsItWas()
    {
        Live.Leader.trainIndex = 100;
        var first = Live.Leader.yuanSu;
        Ui.Open<XueMaiChangePanel>();
        Choose(YuanSuType.Water);
        game.Tap("取消");
        Assert.False(game.CanTap("btn_change"));

        // Unlocking and choosing Ice turns the button on, so declining Storm is now checked from
        // the opposite state to Water above.
        Choose(YuanSuType.Ice);
        game.Tap("确定");
        Choose(YuanSuType.Ice);
        Choose(YuanSuType.Storm);
        game.Tap("取消");
        Assert.True(game.CanTap("btn_change"));

        // The button now stands for the element still locked, which cannot be taken and is not reported as taken.
        game.Tap("btn_change");
        game.Tap("确定");
        Assert.Equal(first, Live.Leader.yuanSu);
        Assert.False(game.Shows("改变属性成功"));
    }

    void Choose(YuanSuType element) => game.Tap(game.FindAll<SingleChangeXueMaiView>().First(view => view.yuanSuType == element));
}
