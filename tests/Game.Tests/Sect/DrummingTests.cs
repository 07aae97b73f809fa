using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using System.Numerics;
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.Sect;

/// <summary>
/// A finger that drums on a button that opens a confirm, as the window clicks: each tap down and up in one frame, its double
/// clicks judged by the rules, as the window has them judged.
/// </summary>
public sealed class DrummingTests : SectTest
{
    /// <summary>
    /// A field's 升级 drummed on so many times, a step apart, from rest: the 建筑升级 confirm that the first tap opens lies
    /// over it, its own 升级 elsewhere, and the drum's later taps neither close it nor buy, however many, at any beat. Its
    /// 升级 tapped after a pause buys.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 2)]
    [InlineData(0.125f, 3)]
    [InlineData(0.125f, 4)]
    [InlineData(0.125f, 8)]
    [InlineData(0.2f, 3)]
    [InlineData(0.2f, 6)]
    [InlineData(0.35f, 2)]
    [InlineData(0.35f, 5)]
    public void A_drum_on_a_fields_upgrade_opens_its_confirm_and_buys_nothing(float step, int taps)
    {
        var field = SampleGame.Build(Field, level: 2);
        Hold(Stones, 100_000);
        Rules.OnClickedFarm(field);
        game.Wait(1);
        var upgrade = game.PointOn("btn_upgrade");
        game.DrumAt(upgrade, step, taps);
        game.Wait(0.1);

        Assert.True(game.IsOpen<DanFarmUpgradePanel>());
        Assert.Equal(100_000, Count(Stones));

        game.Wait(1);
        game.Tap("DanFarmUpgradePanel/btn_upgrade");
        Assert.True(Count(Stones) < 100_000);
    }

    /// <summary>
    /// A shop's first goods drummed on, as <see cref="A_drum_on_a_fields_upgrade_opens_its_confirm_and_buys_nothing"/>: the slider
    /// that the first tap opens stays, and buys nothing until its 确定 is tapped after a pause.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 2)]
    [InlineData(0.125f, 5)]
    [InlineData(0.2f, 3)]
    [InlineData(0.35f, 2)]
    public void A_drum_on_a_shops_buy_opens_its_slider_and_buys_nothing(float step, int taps)
    {
        Hold(ItemIdType.GuangGaoLing, 100);
        game.Tap("btn_shop");
        game.Wait(1);
        var goods = ShopManager.Instance.GoodsOf(ShopType.GuangGaoLing)[0];
        int before = goods.RemainCount;
        game.DrumAt(game.PointOn("ShopItemView/btn_buy"), step, taps);
        game.Wait(0.1);

        Assert.True(game.IsOpen<BuySliderPanel>());
        Assert.Equal(before, goods.RemainCount);

        game.Wait(1);
        game.Tap("BuySliderPanel/btn_confirm");
        Assert.Equal(before - 1, goods.RemainCount);
    }

    /// <summary>
    /// The 购买 box's 确定, over the tile of the goods that it buys, tapped three times 0.15 s apart on the window's clock, the
    /// first press so long after a frame: the first buys and closes the box, and the tile that it uncovers, its count of what
    /// remains changed by the purchase, opens no 物品详情 for the later taps of the drum, which came before the player could
    /// see it. A tap there after a pause opens it.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.004)]
    [InlineData(0.008)]
    [InlineData(0.012)]
    public void A_drum_on_the_buy_boxs_confirm_buys_once_and_opens_nothing_that_it_uncovers(double sinceFrame) =>
        DrumOnTheBuyBoxsConfirm(0.15, 3, sinceFrame);

    /// <summary>
    /// The 购买 box's 确定 drummed on, as <see cref="A_drum_on_the_buy_boxs_confirm_buys_once_and_opens_nothing_that_it_uncovers"/>,
    /// at a slower beat: the second press comes just past a double click, and just under a reaction time after the release
    /// that closed the box, whose purchase listed the goods anew under it. The tile that it uncovers, nothing like the 确定
    /// that the finger drums on, opens nothing for the drum.
    /// </summary>
    [Theory]
    [InlineData(0.3005, 2, 0.0)]
    [InlineData(0.3005, 2, 0.008)]
    [InlineData(0.3005, 3, 0.004)]
    [InlineData(0.31, 2, 0.012)]
    [InlineData(0.4, 2, 0.0)]
    [InlineData(0.45, 3, 0.012)]
    public void A_slower_drum_on_the_buy_boxs_confirm_opens_nothing_that_it_uncovers(double step, int taps, double sinceFrame) =>
        DrumOnTheBuyBoxsConfirm(step, taps, sinceFrame);

    void DrumOnTheBuyBoxsConfirm(double step, int taps, double sinceFrame)
    {
        Hold(ItemIdType.GuangGaoLing, 100);
        game.Tap("btn_shop");
        game.Wait(1);
        game.Tap("ShopItemView/btn_buy");
        game.Wait(1);
        var confirm = game.PointOn("BuySliderPanel/btn_confirm");
        var goods = game.FindAll<ShopItemView>().Single(view => view.Find("btn")!.WorldBounds.Contains(confirm)).shopItemData;
        game.CloseWindows();
        game.Tap("btn_shop");
        game.Wait(1);
        int before = goods.RemainCount;
        var finger = new WindowFinger(game);
        finger.Wait(1);
        finger.Drum(game.PointOn(game.FindAll<ShopItemView>().Single(view => view.shopItemData == goods).Find("btn_buy")!), 0, 1);
        finger.Wait(1);
        finger.Drum(confirm, step, taps, sinceFrame);
        finger.Wait(0.5);

        Assert.False(game.IsOpen<BuySliderPanel>());
        Assert.Equal(before - 1, goods.RemainCount);
        Assert.False(game.IsOpen<ItemTipsPanel>());

        finger.Wait(1);
        finger.Drum(confirm, 0, 1);
        finger.Wait(1);
        Assert.True(game.IsOpen<ItemTipsPanel>());
    }

    /// <summary>
    /// A new building's ✓, where the mountain's view so set stands it, drummed on so many times, a step apart, each press
    /// let go so long after, on the window's clock: the first tap builds it, and the site's 加速, which its tile brings where
    /// the ✓ was, takes no later tap of the drum and asks for nothing. Tapped after a pause, 加速 asks at once.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.4f, 0.15, 4, 0.08)]
    [InlineData(0.6f, 0.4f, 0.151, 4, 0.08)]
    [InlineData(0.6f, 0.4f, 0.15, 8, 0.1)]
    [InlineData(0.6f, 0.4f, 0.12, 6, 0.06)]
    [InlineData(0.6f, 0.4f, 0.2, 4, 0.12)]
    [InlineData(0.6f, 0.4f, 0.3005, 3, 0.1)]
    [InlineData(0.6f, 0.4f, 0.45, 3, 0.1)]
    [InlineData(0.9f, 0, 0.15, 4, 0.1)]
    [InlineData(0.9f, 0, 0.35, 3, 0.1)]
    public void A_drum_on_a_new_buildings_tick_builds_once_and_leaves_its_haste_alone(float x, float y, double step, int taps,
        double holdFor)
    {
        Hold(Stones, 100_000);
        Mountain.scrollViewNevigation.scrollRect.NormalizedPosition = new(x, y);
        game.Wait(1);
        BuildingManager.Instance.EnterBuildingBuildingMove(Field);
        game.Wait(1);
        var tick = game.PointOn(game.Find<BuildingSingleView>().Find("btn_confirm")!);
        int farms = Estate.DanFarmList.Count;
        var finger = WindowFinger.DrumFromRest(game, tick, step, taps, holdFor: holdFor);

        var haste = TileOf(Estate.DanFarmList[^1]).Find("btn_accomplishImmediately")!;
        Assert.Equal(farms + 1, Estate.DanFarmList.Count);
        Assert.False(game.IsOpen<CommonHintPanel>());
        Assert.True(HitTest.Top(tick)?.IsWithin(haste), "加速 lies where the ✓ was");

        finger.TapAfterAPause(tick, holdFor);
        Assert.True(game.IsOpen<CommonHintPanel>());
    }

    /// <summary>
    /// A field's 全力, with a seat empty and a disciple idle, first reminds the player of the seat; the reminder's 确定加速,
    /// its cancel button, then asks for the stamina, and that question's 取消 opens where 确定加速 lay. A finger that drums
    /// on 确定加速 after the 全力 that opened the reminder, tapped once or drummed on itself, confirms the reminder with its
    /// first tap, and its later taps, however many, at any beat, neither cancel the stamina question nor answer it; its 确定
    /// tapped after a pause starts the all-out mode.
    /// </summary>
    [Theory]
    [InlineData(1, 0.125f, 2)]
    [InlineData(1, 0.125f, 4)]
    [InlineData(1, 0.125f, 8)]
    [InlineData(1, 0.2f, 2)]
    [InlineData(1, 0.2f, 3)]
    [InlineData(1, 0.2f, 6)]
    [InlineData(1, 0.35f, 2)]
    [InlineData(1, 0.35f, 5)]
    [InlineData(1, 0.45f, 2)]
    [InlineData(1, 0.45f, 3)]
    [InlineData(4, 0.125f, 2)]
    [InlineData(4, 0.2f, 4)]
    [InlineData(4, 0.45f, 2)]
    public void A_drum_on_the_all_out_reminders_go_ahead_leaves_the_stamina_question_open(int allOutTaps, float step, int taps)
    {
        var (field, stamina) = AFieldWithASeatEmpty();
        game.DrumAt(game.PointOn(TileOf(field).Find("btn_zone")!), 0.2f, allOutTaps);
        game.Wait(1);
        Assert.Single(game.FindAll<CommonHintPanel>());
        var goAhead = game.PointOn("确定加速");
        game.DrumAt(goAhead, step, taps);
        game.Wait(0.1);

        Assert.True(game.Shows("确定消耗5点源力进行加速吗"));
        Assert.Contains(game.FindAll<Button>(), button => button.Text == "取消" && button.WorldBounds.Contains(goAhead));
        Assert.Equal((stamina, false), (Stamina, field.OpenQuanLi));

        game.Wait(1);
        game.Tap("确定");
        Assert.Equal((stamina - 5, true), (Stamina, field.OpenQuanLi));
    }

    /// <summary>
    /// The same on the window's clock, each press let go so long after: a second press no double click and sooner than a
    /// reaction time after the release that closed the reminder finds the stamina question, which the player has not read,
    /// where 确定加速 lay, and takes no tap of the drum with its 取消.
    /// </summary>
    [Theory]
    [InlineData(0.3005, 2, 0.001)]
    [InlineData(0.31, 3, 0.02)]
    [InlineData(0.35, 2, 0.1)]
    [InlineData(0.4, 3, 0.15)]
    [InlineData(0.15, 4, 0.08)]
    [InlineData(0.2, 4, 0.12)]
    public void A_drum_on_go_ahead_in_the_window_leaves_the_stamina_question_open(double step, int taps, double holdFor)
    {
        var (field, stamina) = AFieldWithASeatEmpty();
        game.Tap(TileOf(field).Find("btn_zone")!);
        game.Wait(1);
        var goAhead = game.PointOn("确定加速");
        WindowFinger.DrumFromRest(game, goAhead, step, taps, holdFor: holdFor);

        Assert.True(game.Shows("确定消耗5点源力进行加速吗"), "the stamina question is still open");
        Assert.Contains(game.FindAll<Button>(), button => button.Text == "取消" && button.WorldBounds.Contains(goAhead));
        Assert.Equal((stamina, false), (Stamina, field.OpenQuanLi));
    }

    /// <summary>A field with a seat empty and a disciple idle, in view, and the stamina before its 全力 is tapped.</summary>
    (SingleDanFarmData Field, int Stamina) AFieldWithASeatEmpty()
    {
        var field = SampleGame.Build(Field);
        Worker(StudentTalent.LingShi);
        int stamina = Stamina;
        Mountain.scrollViewNevigation.NevigateImmediately(TileOf(field));
        game.Wait(1);
        return (field, stamina);
    }

    /// <summary>The all-out reminder's 添加弟子 only closes it: no stamina is asked for or spent.</summary>
    [Fact]
    public void The_all_out_reminders_add_a_disciple_only_closes_it()
    {
        var (field, stamina) = AFieldWithASeatEmpty();
        game.Tap(TileOf(field).Find("btn_zone")!);
        game.Tap("添加弟子");
        game.Wait(0.5);

        Assert.Empty(game.FindAll<CommonHintPanel>());
        Assert.Equal((stamina, false), (Stamina, field.OpenQuanLi));
    }

    /// <summary>
    /// A plus on the head-up bar opens a panel of its own rather than stepping a number: a drum on it opens the panel once,
    /// and its later taps, at any beat, neither open a second one over it nor buy on the panel that the first opened.
    /// </summary>
    [Theory]
    [InlineData("btn_addTi", 0.125f, 3)]
    [InlineData("btn_addTi", 0.2f, 4)]
    [InlineData("btn_addTi", 0.35f, 2)]
    [InlineData("btn_lingShiAdd", 0.125f, 3)]
    [InlineData("btn_lingShiAdd", 0.35f, 2)]
    [InlineData("btn_tianJingAdd", 0.125f, 3)]
    [InlineData("btn_tianJingAdd", 0.35f, 2)]
    public void A_drum_on_a_head_up_plus_opens_its_panel_once(string plus, float step, int taps)
    {
        Hold(ItemIdType.TianJing, 10_000);
        RoleManager.Instance.DeProperty(PropertyIdType.Tili, -10);
        int stamina = Stamina;
        game.Wait(1);
        game.DrumAt(game.PointOn(plus), step, taps);
        game.Wait(0.5);

        int panels = game.FindAll<TiliRevivePanel>().Count + game.FindAll<ShopPanel>().Count;
        Assert.Equal((1, stamina, 10_000L), (panels, Stamina, Count(ItemIdType.TianJing)));
    }

}
