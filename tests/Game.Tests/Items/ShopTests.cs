/*
 * Checks the shops, their refills, adverts and recharges, both by tapping through the panels and
 * by calling ShopManager and ADManager directly. Each test starts from the new game of the base
 * class, with no spirit stones and with filled shops. Results are read from the bag, the live save
 * and the texts on screen. Tests about days move the game's clock through PassRealDays, and
 * purchases confirmed on screen are granted a little later, so those tests wait for the goods or
 * the award panel.
 */
using Cloudpeak.Engine.Widgets;

namespace Cloudpeak.Tests.Items;

public sealed class ShopTests : ItemTest
{
    const int Tokens = ItemIdType.GuangGaoLing;

    static ShopManager Shop => ShopManager.Instance;

    /// <summary>
    /// Read afresh on each use, because tests move the clock between purchases.
    /// </summary>
    static long Now => CGameTime.GetTimeStamp();

    [Fact]
    public void GoodsAreBoughtThroughTheSliderUntilSoldOut()
    {
        var goods = Shop.GoodsOf(ShopType.GuangGaoLing)[0];
        Bag.GetItem(Tokens, 3);
        Tap("btn_shop");

        // Three quarters of the slider picks four of the five on sale, at one token each. With 3
        // tokens the purchase is refused whole; with 5 it goes through and leaves one token.
        BuyFirst(0.75f, total: "-4");
        game.Until("广告令不够");
        Assert.Equal((5, 3), (goods.RemainCount, Count(Tokens)));

        Bag.GetItem(Tokens, 2);
        BuyFirst(0.75f, total: "-4");
        Assert.Equal("1/5", game.TextOf("ShopItemView/txt_count"));
        // The first tap buys the last one without a slider, and the second finds it sold out. Five
        // purchases brought ten items, two apiece.
        Tap("btn_buy", "btn_buy");
        game.Until("已售罄");
        Assert.Equal((10, 0), (Count(goods.ItemId), Count(Tokens)));
    }

    [Fact]
    public void PaidRefillsGrowDearerAndRunOutUntilTheNextDay()
    {
        const string ForStones = "btn_GuangGaoLingShopBrush_LingShi", ForCrystals = "btn_GuangGaoLingShopBrush_GuangGaoLing";
        Bag.GetItem(Stones, 50_000);
        Bag.GetItem(Crystals, 40 + 80 + 160);
        Tap("btn_shop");
        // The day's free refill already counts as the first of five.
        Assert.Equal(("1/5", 15), (game.TextOf("txt_todayBrushRemain"), game.FindAll<ShopItemView>().Count));

        // The first refill takes all 50,000 stones, so the second tap is refused and the count
        // stays at 2.
        Tap(ForStones, ForStones);
        game.Until("灵石不够");
        Assert.Equal(("2/5", 0), (game.TextOf("txt_todayBrushRemain"), Count(Stones)));
        Tap(ForCrystals);
        Assert.False(game.CanTap(ForStones));
        // The three crystal refills cost 40, 80 and 160, which uses up both the crystals and the
        // day's five refills.
        Tap(ForCrystals, ForCrystals);
        Assert.Equal((0, false), (Count(Crystals), game.CanTap(ForCrystals)));

        PassRealDays(1);
        Assert.True(game.TextOf("txt_todayBrushRemain") == "1/5" && game.CanTap(ForStones));
    }

    [Fact]
    public void TheRefillPriceCountsTheCrystalsThatADrawInTheLotteryLeaves()
    {
        int ticket = DataTable.itemDic[ItemIdType.ChouJiangTicket].param.ToInt32();
        Bag.GetItem(Crystals, 440);
        Tap("btn_shop");
        // The label reads held/price, and only the part before the slash is compared. Reading it
        // on each call shows whether it follows a draw made on another tab.
        string Held() => game.TextOf("trans_guangGaoLingBrushConsume/txt").Split('/')[0];
        Assert.Equal("440", Held());

        Tap("bigtag_chouJiang", "btn_danChou", "确定");
        game.Until(game.IsOpen<GetAwardPanel>);
        Assert.Equal($"{440 - ticket}", Held());
    }

    [Fact]
    public void TheDailyRefillOfEveryShopIsInTheSave()
    {
        // Copies the values into tuples, so the lists can be compared after the restart has
        // replaced the shop objects.
        static List<(int Type, long At, int Today, int Goods)> Refills() => [.. Live.Save.AllShopData.ShopList
            .Select(shop => (shop.ShopType, shop.LastBrushTime, shop.TodayBrushNum, shop.ShopItemList.Count))];

        long yesterday = Live.Save.AllShopData.ShopList[0].LastBrushTime;
        PassRealDays(1);
        var refilled = Refills();
        // The test asks for no save before restarting, so the refill has to be in the save
        // already.
        game.Restart();
        game.Login();
        game.Tap("btn_continueGame");

        Assert.Equal(refilled, Refills());
        Assert.Contains(refilled, shop => shop.At > yesterday && shop.Today == 1);
    }

    [Fact]
    public void AShopThatWasNeverFilledShowsNothingAndNoNegativeTime()
    {
        foreach (var shop in Live.Save.AllShopData.ShopList)
        {
            shop.ShopItemList.Clear();
            // Zero marks a shop without any refill; the countdown must then read zero instead of
            // going below it.
            shop.LastBrushTime = 0;
        }

        Tap("btn_shop");
        Assert.Empty(game.FindAll<ShopItemView>());
        Assert.Equal("0时0分", game.TextOf("txt_brushCD"));
    }

    [Fact]
    public void AWelfareAdvertGivesItsGoodsAndATokenButNotTwiceInARow()
    {
        Tap("btn_shop", "每日福利", "btn_buy");
        game.Until(() => game.IsOpen<GetAwardPanel>());
        Assert.Equal((20, 1), (Count(Crystals), Count(Tokens)));
        DismissAwards();
        game.Until("再观看2次广告可领取");

        // Tapping again at once is refused as too frequent, and the two views still needed stay at
        // 2.
        Tap("btn_buy");
        game.Until("您观看广告太频繁了，请稍候片刻");
        Assert.Equal(2, Shop.GoodsOf(ShopType.DailyGuangGaoFuLi)[0].RemainCount);
    }

    [Fact]
    public void ASkipTicketIsSpentOnlyWithItsReward()
    {
        Bag.GetItem(ItemIdType.SkipAD, 2);
        Watch();
        Assert.Equal((1, 1), (Count(ItemIdType.SkipAD), Count(Tokens)));

        // Without network time the advert gives no reward, so the ticket must stay as well.
        LoseNetworkTime();
        Watch();
        Assert.Equal((1, 1), (Count(ItemIdType.SkipAD), Count(Tokens)));
    }

    [Fact]
    public void TheDaysAdvertsAreAnnouncedLimitedAndCountedTowardsMilestones()
    {
        // The last view is set a minute back, so that the daily limit and not the pause between
        // adverts is what refuses.
        var today = Live.Save.TimeData;
        (today.TotalADWatchNum, today.LastADWatchTime) = (70, Now - 60);
        Watch();
        game.Until("今日广告次数已耗尽");

        (today.TotalADWatchNum, Live.Save.AllADData.AllTotalADWatchNum) = (59, 2);
        Shop.OnRMBBuy(Goods(ShopIDType.MoonCard3), Now);
        Watch();
        // The view raises the day's count from 59 to 60, and 70 - 60 leaves the 10 announced.
        game.Until("今日广告次数还剩10次，请注意护肝养肝");

        // The first claim pays 20 crystals and sets the index to 0; the second must change
        // neither.
        ADManager.Instance.OnLingQuTotalADAward();
        ADManager.Instance.OnLingQuTotalADAward();
        Assert.Equal((0, 20), (Live.Save.AllADData.GetAwardTotalADWatchNumIndex, Count(Crystals)));
    }

    [Fact]
    public void AFirstRechargePaysDoubleAndFreesTheChargeAwards()
    {
        Tap("btn_shouChong", "btn_get");
        game.Until("未达到领取条件");
        Tap("ShouChongPanel/btn_emptyClose", "btn_tianJingAdd", "btn_buy", "确定");
        // The 60 pack pays 120 the first time and 60 the second, which makes 180.
        game.Until(() => Count(Crystals) == 120);
        Tap("btn_buy", "确定");
        game.Until(() => Count(Crystals) == 180);

        Tap("ShopPanel/btn_emptyClose", "btn_shouChong", "btn_get");
        DismissAwards();
        Assert.False(game.IsOpen<ShouChongPanel>());
        Tap("btn_leiChong", "btn_get");
        DismissAwards();
        Assert.False(game.CanTap("btn_get"));

        game.SaveAndReload();
        // Claiming again after a reload must not give a second token, so the claim itself has to
        // be saved.
        Shop.GetShouChongAward();
        var shops = Live.Save.AllShopData;
        Assert.Equal((1, 12, 2), (Count(ItemIdType.JieYinLing_Tian), shops.TotalChargeNum, shops.RmbBuyRecordList.Count));
    }

    /// <summary>A recharge asked for while the game is not online, as the rest of the server's features read it, says so.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARechargeWhileNotOnlineSaysSoAndChargesNothing(bool serverLost)
    {
        if (serverLost)
        {
            game.Server!.Stop();
            game.Until(() => !Game.Instance.isLogin);
        }
        else
        {
            LoseNetworkTime();
            game.Until(() => !GameTimeManager.Instance.connectedToFuWuQiTime);
        }

        Tap("btn_tianJingAdd", "btn_buy");

        game.Until("非登录状态，请等待重连或重启游戏");
        // Leaves time for a late grant to arrive before checking that none did.
        game.Wait(1);
        Assert.Equal((0, 0), (Count(Crystals), Live.Save.AllShopData.TotalChargeNum));
    }

    [Fact]
    public void AMonthCardPaysDailyUntilTheEndOfItsLastDayAndARenewalExtendsIt()
    {
        var card = Goods(ShopIDType.MoonCard1);
        var endOfToday = CGameTime.GetDateTimeByTimeStamp(Now).Date + new TimeSpan(23, 59, 59);
        Shop.OnRMBBuy(card, Now);
        Assert.Equal(endOfToday.AddDays(30), CGameTime.GetDateTimeByTimeStamp(card.MoonCardReachTime));

        PassRealDays(10);
        Shop.OnRMBBuy(card, Now);
        // The renewal on day 10 adds 30 days to the old end, giving day 60; counting from the
        // purchase would give day 40.
        Assert.Equal(endOfToday.AddDays(60), CGameTime.GetDateTimeByTimeStamp(card.MoonCardReachTime));
        PassRealDays(50);
        PassRealDays(1);
        // Each purchase pays 350 at once. The daily 50 comes on day 10 and on day 60, the last
        // valid day, but not on day 61. Days jumped over are not paid afterwards.
        Assert.Equal(2 * 350 + 2 * 50, Count(Crystals));
    }

    [Fact]
    public void AMonthCardBoughtOnItsPageIsGrantedByTheServerAndPaysFromTheNextDay()
    {
        Ui.Open<ShopPanel>(ShopTag.MoonCard);
        Tap("btn_buy");
        game.Until("模拟支付");
        // Opening the payment question must grant nothing; the crystals follow its confirmation.
        Assert.Equal(0, Count(Crystals));
        Tap("确定");
        game.Until(() => Count(Crystals) == 300 + 50);
        DismissAwards();
        game.Until("剩余30天");

        PassRealDays(1);
        Assert.Equal(400, Count(Crystals));
        Assert.Equal(30, Live.Save.AllShopData.TotalChargeNum);
    }

    [Fact]
    public void AFreePackAndAVoucherNeedNoPayment()
    {
        var voucher = DataTable.FindItemSettingListByType(ItemType.FanLiDaiJinQuan)[0];
        Bag.GetItem(voucher.Id, 1);
        Ui.Open<ShopPanel>(ShopTag.LiBao);

        Tap("免费");
        DismissAwards();
        Tap("免费");
        game.Until("已售罄");
        Assert.Equal(0, Live.Save.AllShopData.TotalChargeNum);

        // The voucher's param is the shop id of the goods that it pays for. Using it adds 6 to the
        // charge total, whereas the free pack adds nothing.
        Shop.OnBuyItem(Goods(voucher.param.ToInt32()), 1);
        Assert.Equal((0, 6), (Count(voucher.Id), Live.Save.AllShopData.TotalChargeNum));
    }

    [Fact]
    public void ANewcomerPackLeavesTheListOnceBought()
    {
        Ui.Open<ShopPanel>(ShopTag.LiBao);
        Tap("新手礼包", "btn_buy", "确定");
        game.Until(() => game.IsOpen<GetAwardPanel>());

        var listed = game.FindAll<LiBaoShopItemView>().Select(cell => cell.shopItemData);
        // The bought pack stays in the shop's own goods, so the expected list skips the first
        // entry; only the view drops it.
        Assert.Equal(Shop.GoodsOf(ShopType.XinShouLiBao).Skip(1), listed);
    }

    [Fact]
    public void StaminaIsSoldFiveTimesADay()
    {
        int before = Live.Leader.BaseValue(PropertyIdType.Tili);
        Bag.GetItem(Crystals, 1000);
        // Five purchases cost 520 and add 600 stamina. The sixth is refused with 480 crystals
        // left, so the daily limit is the reason.
        for (int purchase = 0; purchase < 6; purchase++)
            Shop.OnTianJingBuyTiLi();

        game.Until("今天购买源力次数已达上限，请明天再来哦");
        Assert.Equal((1000 - 520, before + 600), (Count(Crystals), Live.Leader.BaseValue(PropertyIdType.Tili)));
    }

    /// <summary>
    /// An id without goods fails the test here instead of passing a null on.
    /// </summary>
    static ShopItemData Goods(int id) => Assert.IsType<ShopItemData>(Shop.FindShopItemDataByShopId(id));

    void BuyFirst(float fraction, string total)
    {
        Tap("btn_buy");
        // If no slider is found nothing is set, and the check of the total is left to notice it.
        game.Find<BuySliderPanel>().Find<Slider>()?.Value = fraction;
        Assert.Equal(total, game.TextOf("BuySliderPanel/txt_consume"));
        Tap("btn_confirm");
    }

    void Watch()
    {
        ADManager.Instance.WatchAD(ADType.TalentTest);
        game.Wait(0.5f);
    }

    void PassRealDays(int days)
    {
        // The clock must move before the day change is processed. A jump of several days is
        // processed once, so daily payments come once per call, not once per day.
        game.Clock.Advance(TimeSpan.FromDays(days));
        GameTimeManager.Instance.RealityTimeProcess();
        game.Wait(0.2f);
    }
}
