namespace Cloudpeak.Entry;

// What the server gives: items, goods that were paid for, rebates and the contents of redeem codes.
public sealed partial class Game
{
    readonly Queue<Action> waitingGrants = [];

    /// <summary>The number of the save taken with the last purchase (<see cref="ArchiveManager.SavesTaken"/>); null before any.</summary>
    int? purchaseSavedBy;

    /// <summary>
    /// Whether every purchase that the server confirmed is in the save, none waiting for the game to be entered. Until then
    /// the answers to the server's heartbeats wait, so that the server does not count as delivered what a crash would lose.
    /// </summary>
    bool ArePurchasesSaved => waitingGrants.Count == 0
        && (purchaseSavedBy is not { } save || ArchiveManager.Instance.NewestWritten >= save);

    static long NetworkTime => GameTimeManager.Instance.curFuWuQiTime;

    [Rpc]
    void FuWuQiGetItem(int id, long count) => Grant(() =>
    {
        if (id < 1 || count < 0)
        {
            Ui.Toast(DuiHuanMaRecord.InvalidCode);
            return;
        }

        Award([(id, count)]);
        Record($"GetItem{id}|{count}");
        ArchiveManager.Instance.SaveArchive();
    });

    [Rpc]
    void FuWuQiSendShopItem(int shopId) => Grant(() => GivePaidGoods(shopId));

    /// <summary>
    /// An order (dingdan), with its number (hao) and its name, has been paid. The server sends an order again until the game
    /// has confirmed it, so one whose number the save already records is passed over.
    /// </summary>
    [Rpc]
    void OnSuccessfulRecharge(int shopId, string dingDanHao, string dingDanName) => Grant(() =>
    {
        string recorded = $"{shopId}|{dingDanHao}|";
        if (dingDanHao is { Length: > 0 }
            && Live.Save.AllShopData.RmbBuyRecordList.Any(entry => entry.StartsWith(recorded, StringComparison.Ordinal)))
        {
            Log.Info($"The server confirmed order {ServerText.ForLog(dingDanHao)} again: it was paid already.");
            return;
        }

        Log.Info("现金购买成功");
        if (!GivePaidGoods(shopId))
            return;

        Live.Save.AllShopData.RmbBuyRecordList.Add($"{recorded}{dingDanName}|{NetworkTime}");
        // Until that save, or a later one, is on the disk, the purchase is not. One that is not taken now is taken later.
        purchaseSavedBy = ArchiveManager.Instance.SavesTaken + 1;
        ArchiveManager.Instance.SaveArchive();
    });

    /// <summary>Purchases of the internal test are given back (fanhuan) as vouchers.</summary>
    [Rpc]
    void ReceiveSearchNeiCeChargeFanHuan(string ids) => Grant(() =>
    {
        foreach (var voucher in ids.SplitCfgOneDepth().Where(id => id > 0).Select(DataTable.FindFanLiDaiJinQuan).OfType<ItemSetting>())
            ItemManager.Instance.GetItem(voucher.Id, 1);

        Record($"获得返利{ids}");
    });

    /// <summary>The gift pack (libao) of a redeem code.</summary>
    [Rpc]
    void GetLiBao(DuihuanmaData row) => Grant(() =>
    {
        if (DuiHuanMaRecord.WhyNotRedeem(row) is { } refusal)
        {
            Ui.Toast(refusal);
            return;
        }

        Award((row.AwardItem ?? "").SplitPairs().Where(item => item.Value > 0).Select(item => (item.Id, (long)item.Value)));
        DuiHuanMaRecord.Add(row);
        Record($"领取了礼包{row.Ma}");
        ArchiveManager.Instance.SaveArchive();
    });

    /// <summary>What comes while the start screen shows has no bag to go into yet, and the server will not send it again.</summary>
    void Grant(Action give)
    {
        waitingGrants.Enqueue(give);
        DeliverWaitingGrants();
    }

    void DeliverWaitingGrants()
    {
        while (gameEntered && waitingGrants.TryDequeue(out var give))
            give();
    }

    static bool GivePaidGoods(int shopId)
    {
        if (ShopManager.Instance.FindShopItemDataByShopId(shopId) is not { } goods)
            return false;

        ShopManager.Instance.OnRMBBuy(goods, NetworkTime);
        return true;
    }

    static void Award(IEnumerable<(int Id, long Count)> items) =>
        ItemManager.Instance.GetItemWithAwardPanel(items.Select(item => ItemNeiCunData.Of(item.Id, item.Count)).ToList());

    static void Record(string grant) => Live.Save.RecordData += grant + "$";
}
