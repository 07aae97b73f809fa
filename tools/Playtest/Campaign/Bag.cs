namespace Cloudpeak.Playtest.Campaign;

/// <summary>What the player has to spend.</summary>
static class Bag
{
    /// <summary>The shares of the spirit stones that one purchase may take. Small ones let the purse grow for what is urgent.</summary>
    public const double Urgent = 1, Useful = 0.3, Spare = 0.08;

    public static ItemManager Items => ItemManager.Instance;

    public static long Stones => Items.FindLingShiCount();

    public static long Count(int itemId) => Items.FindSpendableCount(itemId);

    public static bool Affords(long stones, double share = Urgent) => stones <= share * Stones;

    public static bool Affords(IEnumerable<(int Id, int Count)> cost, double share = Urgent) =>
        cost.All(part => part.Id == ItemIdType.LingShi ? Affords(part.Count, share) : Count(part.Id) >= part.Count);
}
