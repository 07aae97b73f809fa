namespace Cloudpeak.Items;

// Real money (rmb): the phone takes the payment, and only the server's confirmation grants the goods.
public sealed partial class ShopManager
{
    const int FenInYuan = 100;
    const int FirstRechargeFactor = 2;
    const long MoonCardSeconds = 30 * 24 * 3600;

    /// <summary>Grants one purchase, and counts its price towards the charge awards.</summary>
    public void OnRMBBuy(ShopItemData goods, long time)
    {
        switch (goods.Row.Kind)
        {
            case ShopType.ChongZhi:
                GiveRecharge(goods);
                break;
            case ShopType.MoonCard:
                GiveMoonCard(goods, time);
                break;
            case ShopType.DailyLiBao or ShopType.XinShouLiBao:
                GivePack(goods);
                break;
        }
        CountCharge(goods.Row.price.ToInt32());
    }

    /// <summary>Whether this would be the first purchase (shouchong) of a recharge pack, which pays double.</summary>
    public bool IsFirstRecharge(ShopItemData pack) =>
        FindSingleShopDataByType(ShopType.ChongZhi)?.ShouChonged.Contains(pack.Id) == false;

    /// <summary>The card of more trials and high rewards, if it is in force.</summary>
    public ShopItemData? CheckIfHaveMoonCard2(long curTime) => CardInForce(ShopIDType.MoonCard2, curTime);

    /// <summary>The card that spares the adverts, if it is in force.</summary>
    public ShopItemData? CheckIfHaveMoonCard3(long curTime) => CardInForce(ShopIDType.MoonCard3, curTime);

    /// <summary>Pays a day of the first month card, which it does even in the card's last second.</summary>
    public void PayMoonCardDay(long now)
    {
        if (CardInForce(ShopIDType.MoonCard1, now - 1) is not null)
            Items.GetItemWithAwardPanel(ItemIdType.TianJing, ConstantVal.moonCard1PerDaySend);
    }

    /// <summary>Claims a tier of the awards for the total charged (leichong).</summary>
    public void GetLeiChongAward(int index)
    {
        var tier = DataTable._leiChongList[index];
        var status = (AccomplishStatus)Shops.AccomplishStatusList[index];
        if (Shops.TotalChargeNum >= tier.price.ToInt32() && status == AccomplishStatus.Accomplished)
        {
            Shops.AccomplishStatusList[index] = (int)AccomplishStatus.GetAward;
            Items.GetItemWithAwardPanel(tier.award.SplitPairs());
            EventCenter.Broadcast(TheEventType.GetLeiChongAward);
        }
        ArchiveManager.Instance.SaveArchive();
    }

    /// <summary>Claims the award for having charged at all.</summary>
    public void GetShouChongAward()
    {
        if (!Ui.Refused(Shops.ShouChongAwardGet || Shops.TotalChargeNum < 1 ? "未达到领取条件" : null))
        {
            Shops.ShouChongAwardGet = true;
            Items.GetItemWithAwardPanel(ConstantVal.shouChongAward.SplitPairs());
            EventCenter.Broadcast(TheEventType.GetShouChongAward);
        }
        ArchiveManager.Instance.SaveArchive();
    }

    /// <summary>Buys stamina (tili) with premium currency (tianjing), dearer each time in a day.</summary>
    public void OnTianJingBuyTiLi()
    {
        var today = Live.Save.TimeData;
        if (Ui.Refused(today.TodayADTiliNum >= ConstantVal.dayliWatchTiliLimit ? "今天购买源力次数已达上限，请明天再来哦" : null))
            return;
        if (!PayTianJing(ConstantVal.ReviveTiLiNeedTianJing, "天晶不够，是否前往获取"))
            return;

        today.TodayADTiliNum++;
        const int Stamina = ConstantVal.tianJingReviveTiliNum;
        RecordManager.Instance.AddTongZhi("恭喜获得", ConsumeType.Property, (int)PropertyIdType.Tili, Stamina);
        RoleManager.Instance.AddProperty(PropertyIdType.Tili, Stamina);
    }

    /// <summary>Takes premium currency or, when there is too little, asks the question and offers the recharge page.</summary>
    public bool PayTianJing(long price, string question)
    {
        if (Items.CheckIfItemEnough(ItemIdType.TianJing, price))
            return Items.LoseItem(ItemIdType.TianJing, price);

        Ui.Confirm(question, () => Ui.Open<ShopPanel>(ShopTag.ChongZhi));
        return false;
    }

    static void AskPhoneToCharge(ShopSetting row)
    {
        bool online = Game.Instance.OnlineWithNetworkTime;
        if (Ui.Refused(online ? null : "非登录状态，请等待重连或重启游戏"))
            return;

        var save = Live.Save;
        AddQQManager.Instance.CallAndroidMethod("OnCharge",
            save.TheGuid, save.NickName, row.price.ToInt32() * FenInYuan, $"{row.Id}", row.itemName, $"{save.QuIndex}");
    }

    static void GiveMoonCard(ShopItemData card, long time)
    {
        long lastDay = Math.Max(card.MoonCardReachTime, time) + MoonCardSeconds;
        card.MoonCardReachTime = lastDay + CGameTime.GetTo24TimeStampByTimeStamp(lastDay);
        switch (card.Id)
        {
            case ShopIDType.MoonCard1:
                Items.GetItemWithAwardPanel(
                [
                    (ItemIdType.TianJing, ConstantVal.moonCard1OnceSend),
                    (ItemIdType.TianJing, ConstantVal.moonCard1PerDaySend),
                ]);
                break;
            case ShopIDType.MoonCard2:
                Items.GetItemWithAwardPanel(ItemIdType.TianJing, ConstantVal.moonCard2OnceSend);
                LiLianManager.Instance.OnMoonCardAddLiLianLimit();
                MiJingManager.Instance.OnMoonCardAddTaoFaLimit();
                break;
            case ShopIDType.MoonCard3:
                Ui.Toast("已获得免广告权限");
                break;
        }
        EventCenter.Broadcast(TheEventType.OnBuyItem);
    }

    static void CountCharge(int yuan)
    {
        Shops.TotalChargeNum += yuan;
        var statuses = Shops.AccomplishStatusList;
        foreach (var (index, tier) in DataTable._leiChongList.Index())
        {
            if (Shops.TotalChargeNum >= tier.price.ToInt32() && statuses[index] == (int)AccomplishStatus.UnAccomplished)
                statuses[index] = (int)AccomplishStatus.Accomplished;
        }
    }

    void BuyWithMoney(ShopItemData goods, long time)
    {
        bool isFree = goods.Row.price.ToInt32() == 0;
        if (isFree || (Items.FindFanLiQuan(goods.Id) is { } voucher && Items.LoseItem(voucher.settingId, 1)))
            OnRMBBuy(goods, time);
        else
            AskPhoneToCharge(goods.Row);
    }

    void GiveRecharge(ShopItemData pack)
    {
        bool isFirst = IsFirstRecharge(pack);
        if (isFirst)
            FindSingleShopDataByType(ShopType.ChongZhi)?.ShouChonged.Add(pack.Id);
        Items.GetItemWithTongZhiPanel(pack.ItemId, pack.Row.Unit.Count * (isFirst ? FirstRechargeFactor : 1));
        EventCenter.Broadcast(TheEventType.OnBuyItem);
    }

    ShopItemData? CardInForce(int id, long time) =>
        GoodsOf(ShopType.MoonCard).FirstOrDefault(card => card.Id == id && card.MoonCardReachTime > Math.Max(time, 0));
}
