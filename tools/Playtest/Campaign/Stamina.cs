namespace Cloudpeak.Playtest.Campaign;

/// <summary>The leader's stamina, and the crystals that refill it.</summary>
static class Stamina
{
    /// <summary>What side trips leave for the story and the rift.</summary>
    const int Reserve = 30;

    public static long InReach => Current + Bag.Count(ItemIdType.YuanLiJieJing) * DataTable.itemDic[ItemIdType.YuanLiJieJing].param.ToInt32();

    static int Current => Live.Leader.BaseValue(PropertyIdType.Tili);

    public static bool CanSpare(int amount) => InReach >= amount + Reserve;

    /// <summary>Uses crystals until there is this much, and says whether there is.</summary>
    public static bool Muster(int amount)
    {
        while (Current < amount && Bag.Items.FindItemBySettingId(ItemIdType.YuanLiJieJing) is { } crystal)
            ItemUse.Use(crystal);
        return Current >= amount;
    }
}
