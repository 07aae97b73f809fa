using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Scene;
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
        Drum(upgrade, step, taps);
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
        Drum(game.PointOn("ShopItemView/btn_buy"), step, taps);
        game.Wait(0.1);

        Assert.True(game.IsOpen<BuySliderPanel>());
        Assert.Equal(before, goods.RemainCount);

        game.Wait(1);
        game.Tap("BuySliderPanel/btn_confirm");
        Assert.Equal(before - 1, goods.RemainCount);
    }

    void Drum(Vector2 at, float step, int taps)
    {
        TapPolicy.JudgeDoubleClicks();
        for (int tap = 0; tap < taps; tap++)
        {
            double began = Stage.Time;
            Pointer.Press(at);
            Pointer.Release(at);
            if (tap < taps - 1)
                game.Wait(step - (float)(Stage.Time - began));
        }
    }
}
