namespace Cloudpeak.Items;

// Gains and losses of which the player is told: awards, notices (tongzhi), costs and sales.
public sealed partial class ItemManager
{
    /// <summary>A base value at a quality: a fifth more for each grade above green.</summary>
    public static int ValueAt(Quality quality, float baseValue) => (int)Math.Round(baseValue * FactorOf(quality));

    /// <summary>What a value would have been at the lowest quality.</summary>
    public static int BaseOf(Quality quality, int value) => (int)Math.Round(value / FactorOf(quality));

    public static float FactorOf(Quality quality) => ((int)quality - 1) * 0.2f + 1;

    /// <summary>
    /// Gives the items and shows in the award pop-up what was received, entries of count 0 too. What an item's cap turned
    /// away is not shown.
    /// </summary>
    public void GetItemWithAwardPanel(List<ItemNeiCunData> awards)
    {
        List<ItemNeiCunData> received = [];
        foreach (var award in awards)
        {
            ulong added = Receive(award.settingId, award.count).Added;
            if (added == award.count)
                received.Add(award);
            else if (added > 0)
                received.Add(new() { settingId = award.settingId, count = added, quality = award.quality });
        }

        Ui.Open<GetAwardPanel>(received);
    }

    /// <summary>Gives the items and shows them in the award pop-up, but for entries of count 0.</summary>
    public void GetItemWithAwardPanel(IEnumerable<int> settingIds, IEnumerable<ulong> counts) =>
        GetItemWithAwardPanel(settingIds.Zip(counts, ItemNeiCunData.Of).Where(award => award.count != 0).ToList());

    /// <inheritdoc cref="GetItemWithAwardPanel(IEnumerable{int}, IEnumerable{ulong})"/>
    public void GetItemWithAwardPanel(IEnumerable<(int Id, int Count)> awards) =>
        GetItemWithAwardPanel(ItemNeiCunData.ListOf(awards.Where(award => award.Count > 0)));

    /// <inheritdoc cref="GetItemWithAwardPanel(IEnumerable{int}, IEnumerable{ulong})"/>
    public void GetItemWithAwardPanel(int settingId, long count) =>
        GetItemWithAwardPanel([settingId], [ulong.CreateSaturating(count)]);

    public void GetItemWithTongZhiPanel(int settingId, ulong count)
    {
        GetItem(settingId, count);
        RecordManager.Instance.AddTongZhi("", ConsumeType.Item, settingId, int.CreateSaturating(count));
    }

    public void GetItemWithTongZhiPanel(int settingId, long count) =>
        GetItemWithTongZhiPanel(settingId, ulong.CreateSaturating(count));

    public void LoseItemWithTongZhi(int settingId, long count, string text)
    {
        LoseItem(settingId, count);
        RecordManager.Instance.AddTongZhi(text, ConsumeType.Item, settingId, -int.CreateSaturating(count));
    }

    /// <summary>The first item of a cost of which the bag has too few; null when it can be paid.</summary>
    public ItemSetting? FindLacking(IEnumerable<(int Id, int Count)> cost) => cost
        .Where(entry => entry.Count > 0)
        .GroupBy(entry => entry.Id, entry => (long)entry.Count)
        .Where(item => !CheckIfItemEnough(item.Key, item.Sum()))
        .Select(item => DataTable.itemDic[item.Key])
        .FirstOrDefault();

    public bool CanPay(IEnumerable<(int Id, int Count)> cost) => FindLacking(cost) is null;

    /// <summary>Whether a cost can be paid. If not, a toast names what is lacking.</summary>
    public bool CheckCost(IEnumerable<(int Id, int Count)> cost)
    {
        if (FindLacking(cost) is not { } lacking)
            return true;

        Ui.Toast($"{lacking.name}不够");
        return false;
    }

    /// <summary>Takes a cost that has been checked.</summary>
    public void Pay(IEnumerable<(int Id, int Count)> cost)
    {
        foreach (var (id, count) in cost.Where(entry => entry.Count > 0))
            LoseItem(id, count);
    }

    /// <summary>Takes a whole cost, or takes nothing and names what is lacking in a toast.</summary>
    public bool TryPay(IReadOnlyList<(int Id, int Count)> cost)
    {
        if (!CheckCost(cost))
            return false;

        Pay(cost);
        return true;
    }

    /// <inheritdoc cref="TryPay(IReadOnlyList{ValueTuple{int, int}})"/>
    public bool TryPay(int settingId, int count) => TryPay([(settingId, count)]);

    /// <summary>Sells so many of a stackable item, or the whole record of any other, for spirit stones.</summary>
    public void SellItem(ItemNeiCunData item, ulong count)
    {
        bool stacks = item.setting.Stacks;
        if (stacks ? CheckIfItemEnough(item.settingId, count) && LoseItem(item.settingId, count) : LoseItem(item.onlyId))
            GetItem(ItemIdType.LingShi, item.setting.price.ToUInt64() * (stacks ? count : 1));
        EventCenter.Broadcast(TheEventType.CloseItemTipsPanel);
    }

    /// <summary>Sells from several stacks, each as in a single sale.</summary>
    public void SellItem(IEnumerable<ulong> onlyIds, IEnumerable<ulong> counts)
    {
        foreach (var (onlyId, count) in onlyIds.Zip(counts))
        {
            if (FindItemByOnlyId(onlyId) is { } item)
                SellItem(item, count);
        }
    }

    public int GetTotalSellPrice(IEnumerable<ItemData> items) =>
        items.Sum(item => (int)item.Count * ValueAt((Quality)item.Quality, DataTable.itemDic[item.SettingId].price.ToInt32()));
}
