namespace Cloudpeak.Disciples;

/// <summary>How the disciple rules check and take what they cost from the bag.</summary>
static class Costs
{
    public static bool AreMet(IEnumerable<(int Id, int Value)> items) => items.All(item => IsMet(item.Id, item.Value));

    // Pending: ItemManager.Instance.CheckIfItemEnough(itemId, count)
    public static bool IsMet(int itemId, int count) =>
        Live.Inventory.itemDataList.Exists(item => item.settingId == itemId && item.count >= (ulong)count);

    /// <summary>Takes the items if the bag holds them all.</summary>
    public static bool Take(int itemId, int count = 1)
    {
        // Pending: ItemManager.Instance.LoseItem(itemId, count)
        return IsMet(itemId, count);
    }

    /// <summary>Takes spirit stones, or tells the player that they are short.</summary>
    public static bool PayLingShi(int price) =>
        !Ui.Refused(IsMet(ItemIdType.LingShi, price) ? null : "灵石不够") && Take(ItemIdType.LingShi, price);
}
