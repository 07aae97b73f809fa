namespace Cloudpeak.Disciples;

/// <summary>How the disciple rules check and take what they cost from the bag.</summary>
static class Costs
{
    public static bool IsMet(int itemId, int count = 1) => ItemManager.Instance.CheckIfItemEnough(itemId, count);

    public static bool AreMet(IEnumerable<(int Id, int Value)> items) => items.All(item => IsMet(item.Id, item.Value));

    public static bool Take(int itemId, int count = 1) => ItemManager.Instance.LoseItem(itemId, count);

    /// <summary>Takes spirit stones, or tells the player that they are short.</summary>
    public static bool PayLingShi(int price) => ItemManager.Instance.TryPay(ItemIdType.LingShi, price);
}
