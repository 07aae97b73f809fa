/*
 * Checks what the sect's buildings yield, use up and cost, mainly by calling `Rules` directly and
 * letting days of work pass with `Work`. `Hold` sets how much of an item is in stock and `Count`
 * reads it back, so a test clears or fixes the stock just before the stretch it measures. The last
 * two tests go through the screen instead, pouring the leader's cultivation and sweeping up a
 * token.
 */
using Cloudpeak.Playtest.Samples;
using static Cloudpeak.Framework.DanFarmIdType;

namespace Cloudpeak.Tests.Sect;

public sealed class ProductionTests : SectTest
{
    /// <summary>
    /// Each disciple, seated or idle, adds 20% of the price: three turn 10 into 16, two idle ones
    /// 100 into 140. Skill counts only in a seat, where 150 adds 40% more (100 to 160) and 300 adds
    /// 80% (5 to 10); the idle ones have 300 and still add just 20% each.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 0, 0, 16)]
    [InlineData(100, 1, 150, 0, 160)]
    [InlineData(100, 0, 0, 2, 140)]
    [InlineData(5, 1, 300, 0, 10)]
    [InlineData(5, 2, 0, 0, 7)]
    public void Output_grows_with_seated_skilled_and_idle_disciples(int price, int seated, int skill, int idle, int expected)
    {
        var field = SampleGame.Build(Field);
        field.SingleDanPrice = price;
        for (int seat = 0; seat < seated; seat++)
            Rules.ZuoZhen(Worker(StudentTalent.LingShi, skill), field, seat);
        for (int i = 0; i < idle; i++)
            Worker(StudentTalent.LingShi, skill: 300);
        Assert.Equal(expected, Rules.CalcDanPrice(field));
    }

    /// <summary>
    /// The same two treasures give 0 to `LingShu` and 2 to `YueLingkuang`, so the sum depends on
    /// the type asked about and not on the treasures alone.
    /// </summary>
    [Theory]
    [InlineData(DanFarmType.MoneyDan, 4, JuBaoPen, XianZhuJinChan)]
    [InlineData(DanFarmType.MoneyDan, 16, JuBaoPen, ShangGuPiXiu, XianZhuJinChan)]
    [InlineData(DanFarmType.LingShu, 0, HongMengKuangLing, HongMengTianDao)]
    [InlineData(DanFarmType.YueLingkuang, 2, HongMengKuangLing, HongMengTianDao)]
    [InlineData(DanFarmType.CangJingGe, 7, HongMengKuangLing, HongMengTianDao, HongMengShuLing)]
    public void Treasures_add_to_their_type(DanFarmType type, int expected, params int[] treasures)
    {
        Array.ForEach(treasures, kind => Begin(kind));
        Assert.Equal(expected, Rules.EfficientBuildingAdd(type));
    }

    /// <summary>
    /// The shares are added and not multiplied: 5% and 10% make 15%, and 21600 becomes 24840. The
    /// 5% row expects 22679, one under the exact 22680, so it also notices a change in how the
    /// result is rounded.
    /// </summary>
    [Theory]
    [InlineData(21600)]
    [InlineData(22679, QianKunJing)]
    [InlineData(23760, JieZiXuMi)]
    [InlineData(24840, QianKunJing, JieZiXuMi)]
    public void Treasures_lengthen_the_offline_time(long expected, params int[] treasures)
    {
        Array.ForEach(treasures, kind => Begin(kind));
        Assert.Equal(expected, OfflineManager.Instance.MaxOfflineTime());
    }

    [Fact]
    public void A_field_needs_no_input_and_has_no_efficiency_until_it_is_built()
    {
        var field = Begin(Field);
        Worker(StudentTalent.LingShi);
        Assert.Equal(0, Rules.CalcDanFarmEfficient(field));

        Work(field.RemainTime);
        // Emptied once the field is built, so the stones counted are those of its first cycle.
        // They come on the cycle's last day and not before, raised by a fifth for the one idle
        // disciple.
        Hold(Stones, 0);
        Work(field.ProcessSpeed - 1);
        Assert.Equal(0, Count(Stones));
        Work(1);
        Assert.Equal((field.SingleDanPrice * 6 / 5, 20), (Count(Stones), Rules.CalcDanFarmEfficient(field)));
    }

    [Fact]
    public void All_out_shortens_the_cycles_after_this_one_for_thirty_days()
    {
        var (field, farmer) = (SampleGame.Build(Field), Worker(StudentTalent.LingShi));
        Rules.ZuoZhen(farmer, field, 0);
        Hold(Stones, 0);
        int stamina = Stamina;

        Rules.StartQuanLi(field);
        Assert.Equal((stamina - 5, StudentStatusType.DanFarmQuanLi), (Stamina, farmer.studentStatusType));
        Work(30);
        // The 28 payments in 30 days fit one cycle of 3 days, already begun at the usual length,
        // and 27 of a single day.
        Assert.Equal(28 * Rules.CalcDanPrice(field), Count(Stones));
        Assert.Equal((false, StudentStatusType.DanFarmRelax, 3),
            (field.OpenQuanLi, farmer.studentStatusType, field.ProcessDanTimer));
    }

    [Fact]
    public void A_building_without_input_idles_and_restarts_by_itself_unless_stopped_by_hand()
    {
        var mine = SampleGame.Build(20004);
        int cycle = Rules.CalcDanPrice(mine);
        // Input for exactly one cycle: the first uses it up, and the second finds none, so the
        // mine idles.
        Hold(mine.NeedForeItemId, cycle);
        Work(2 * mine.ProcessSpeed);
        Assert.Equal((cycle, 0, DanFarmStatusType.Idling),
            (Count(mine.ProductSettingId), Count(mine.NeedForeItemId), mine.State));
        Rules.OnStartProduct(mine);
        AssertShows("不够，无法生产");

        Hold(mine.NeedForeItemId, cycle);
        Work(1);
        Assert.True(mine.IsWorking);
        Rules.OnStopProduct(mine);
        Work(5);
        // Stopped by hand, the mine stays idle through five days with its whole input in stock,
        // where before it restarted within one.
        Assert.Equal((false, cycle), (mine.IsWorking, Count(mine.NeedForeItemId)));
    }

    [Fact]
    public void A_cancelled_batch_refunds_what_is_not_brewed_and_a_hastened_one_brews_it_all()
    {
        var furnace = SampleGame.Build(LianDanLu);
        int pill = furnace.Setting.param.SplitCfg()[0][0];
        var (herb, each) = LianDanManager.RecipeOf(pill)[0];
        // Herbs for 61 pills: 62 are refused. Of a batch of 3, one is brewed and two are refunded,
        // which leaves 60; the hastened batch uses those at once and brings the pills to 61.
        Hold(herb, 61 * each);

        Rules.ProductNeedMatItem(furnace, pill, 62);
        Assert.False(furnace.IsWorking);
        Rules.ProductNeedMatItem(furnace, pill, 3);
        Work(furnace.ProcessSpeed);
        Rules.OnStopLianDan(furnace);
        Assert.Equal((60 * each, 1L), (Count(herb), furnace.ProductItemList.Sum(item => (long)item.Count)));

        int stamina = Stamina;
        Rules.ProductNeedMatItem(furnace, pill, 60);
        Rules.OnJiaSuLianDan(furnace);
        Assert.Equal((stamina - 2, 61L), (Stamina, furnace.ProductItemList.Sum(item => (long)item.Count)));
        Assert.Equal((0, DanFarmStatusType.Idling), (furnace.ProductRemainNum, furnace.State));
    }

    [Fact]
    public void The_leader_pours_a_tenth_of_a_step_at_a_time()
    {
        var room = SampleGame.Build(CangKu);
        ulong tenth = DataTable._trainList[0].xiuWeiNeed.ToUInt64() / 10;
        // One point over a tenth, so the sum does not divide into even pours: the hold must still
        // move the odd point, leaving the leader 0 and the room the whole amount.
        Live.Leader.curXiuwei = tenth + 1;
        game.Tap(TileOf(room));

        game.Tap("btn_addXiuWei");
        AssertShows($"当前修为：{tenth}");
        game.Hold("btn_addXiuWei", 1);
        AssertShows("您的修为不足，无法再减少了");
        Assert.Equal((0UL, (int)tenth + 1), (Live.Leader.curXiuwei, room.ProductRemainNum));
    }

    [Theory]
    [InlineData(ItemType.MoneyDan)]
    [InlineData(ItemType.Dan)]
    public void A_token_is_picked_up_once_and_money_pills_pay_stones(ItemType type)
    {
        const int Id = 999_001;
        string icon = DataTable.itemDic[Stones].uiName!;
        var row = new ItemSetting { id = $"{Id}", itemType = $"{(int)type}", price = "100", overLay = "1", uiName = icon };
        // The table is loaded with its existing rows and the new one, as other items, the stones
        // among them, are still needed.
        DataTable.itemDic.Load([.. DataTable._itemList, row]);
        Hold(Stones, 0);
        var (goods, at) = (new ItemData { SettingId = Id, Count = 3, Quality = 3 }, new System.Numerics.Vector2(0, 300));
        PanelManager.Instance.OpenSingle<ReceiveItemView>(PanelManager.Instance.trans_layer2, goods, at, at);

        game.DragFrom(at with { X = -200 }, new(400, 0));
        // The second sweep crosses the same spot, where a token picked up twice would show as 840
        // stones or 6 items. At quality 3 a pill priced 100 pays 140, so three pay 420.
        game.DragFrom(at with { X = 200 }, new(-400, 0));
        Assert.Equal(type == ItemType.MoneyDan ? (420, 0) : (0, 3), (Count(Stones), Count(Id)));
    }
}
