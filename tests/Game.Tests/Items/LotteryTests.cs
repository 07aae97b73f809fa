/*
 * Checks the lottery's guarantees, prices and reveal, partly by calling ChouJiangManager directly
 * and partly by tapping through the shop. The guarantee test rigs the prize table before each
 * draw; the others use the table as loaded and check the tickets, crystals and pop-ups.
 */
namespace Cloudpeak.Tests.Items;

public sealed class LotteryTests : ItemTest
{
    const int Di = ItemIdType.JieYinLing_Di, Tian = ItemIdType.JieYinLing_Tian, Ticket = ItemIdType.ChouJiangTicket;

    /// <summary>
    /// Di is due 10 draws after the last token and Tian 50 after the last Tian. A Di won at 7 moves
    /// the next to 17, but the Tian at 50 restarts Di as well, so 60 follows, not 57. A Tian won at
    /// 23 makes the next one due at 73.
    /// </summary>
    [Theory]
    [InlineData(0, 0, new[] { 10, 20, 30, 40, 60, 70 }, new[] { 50 })]
    [InlineData(7, Di, new[] { 7, 17, 27, 37, 47, 60, 70 }, new[] { 50 })]
    [InlineData(23, Tian, new[] { 10, 20, 33, 43, 53, 63 }, new[] { 23, 73 })]
    public void ATokenRestartsItsGuaranteeHoweverItWasWon(int luckyDraw, int luckyPrize, int[] diDraws, int[] tianDraws)
    {
        List<int> prizes = [];
        EventCenter.Register(TheEventType.OnChou, (object?[] e) => prizes.Add(e.Arg<ChouJiangResData>(0).resList[0].settingId));
        Bag.GetItem(Ticket, 75);

        for (int draw = 1; draw <= 75; draw++)
        {
            int onlyPrize = draw == luckyDraw ? luckyPrize : Stones;
            // With a single row the prize is certain, so any token outside the lucky draw comes
            // from a guarantee.
            DataTable.chouJiangDic.Load(new ChouJiangSetting { id = "1", item = $"{onlyPrize}|1", weight = "1" });
            ChouJiangManager.Instance.OnChou(Live.Save.ChouJiangData, 1);
        }

        IEnumerable<int> DrawsOf(int prize) => Enumerable.Range(1, 75).Where(draw => prizes[draw - 1] == prize);
        Assert.Equal(diDraws, DrawsOf(Di));
        Assert.Equal(tianDraws, DrawsOf(Tian));
    }

    [Fact]
    public void ATenDrawBuysItsTicketsAndEndsInTenAwards()
    {
        // Ten draws cost nine tickets, each priced by the ticket's param.
        int price = 9 * DataTable.itemDic[Ticket].param.ToInt32();
        Bag.GetItem(Crystals, price);
        Tap("btn_shop", "bigtag_chouJiang");
        string pity = game.TextOf("txt_baoDiDes");

        Tap("btn_shiLian");
        Assert.True(game.Shows($"不够,是否花费{price}天晶补充9张？"));
        Tap("确定");
        game.Wait(2.8f);
        // The reveal is still running here, so the awards are closed and the button is blocked.
        Assert.False(game.IsOpen<GetAwardPanel>() || game.CanTap("btn_shiLian"));

        game.Wait(0.6f);
        var awards = game.FindAll<GetAwardItemView>();
        Assert.Equal((10, 0, 0), (awards.Count, Count(Crystals), Count(Ticket)));
        Assert.Contains(awards, award => award.itemData.settingId is Di or Tian);
        Assert.NotEqual(pity, game.TextOf("txt_baoDiDes"));
    }

    [Fact]
    public void WithoutCurrencyTheLotteryLeadsToTheRechargePage()
    {
        Tap("btn_shop", "bigtag_chouJiang", "btn_danChou", "确定");
        Assert.True(game.Shows("天晶不够，是否前往购买？") && game.Shows("取消"));

        Tap("确定", "btn_buy");
        game.Until("60天晶");
        // A draw that was not paid for must not count towards the guarantee.
        Assert.Equal(0, Live.Save.ChouJiangData.BaoDi10Num);
    }

    [Fact]
    public void LeavingDuringTheShowKeepsThePrizeAndEndsTheShow()
    {
        Bag.GetItem(Ticket, 1);
        int stacks = Live.Inventory.itemDataList.Count;
        Tap("btn_shop", "bigtag_chouJiang", "btn_danChou", "ChouJiangPanel/btn_emptyClose", "bigtag_chouJiang");
        game.Wait(4);

        // The spent ticket's record leaves and the prize's record arrives, so the number of
        // records is unchanged.
        Assert.Equal((0, stacks), (Count(Ticket), Live.Inventory.itemDataList.Count));
        Assert.True(game.CanTap("btn_danChou") && game.Shows("49抽后必得天级弟子接引令"));
    }
}
