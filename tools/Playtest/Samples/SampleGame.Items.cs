/*
 * Stocks the sample sect's inventory with currencies and goods. ItemOf turns a type and rarity
 * into an item id, Give adds a count of an id and finds its stack, and DevelopItems runs both over
 * two tables of amounts.
 */
namespace Cloudpeak.Playtest.Samples;

public static partial class SampleGame
{
    /// <summary>The lowest row of a type at a rarity.</summary>
    public static int ItemOf(ItemType type, Rarity rarity = Rarity.None) =>
        DataTable.FindItemSettingByType(type, rarity)?.Id ?? throw new PlaytestException($"No item is a {rarity} {type}.");

    /// <summary>Gives items, and returns the stack that holds them.</summary>
    public static ItemNeiCunData Give(int id, long count)
    {
        ItemManager.Instance.GetItem(id, count);
        // An item may fill more than one stack, so the last one is returned. It throws if the item
        // left no stack in the list, as Last does on no match.
        return Live.Inventory.itemDataList.Last(stack => stack.settingId == id);
    }

    static void DevelopItems()
    {
        (int Id, int Count)[] purse =
        [
            (ItemIdType.LingShi, 86_000), (ItemIdType.TianJing, 1280), (ItemIdType.GuangGaoLing, 17), (ItemIdType.RongYuBi, 240),
            (ItemIdType.HuoYueBi, 95), (ItemIdType.ChouJiangTicket, 12), (ItemIdType.ZhaoMuLing, 3),
            (ItemIdType.YuanLiJieJing, 8), (ItemIdType.JieYinLing_Di, 1),
        ];
        foreach (var (id, count) in purse)
            Give(id, count);

        (ItemType Type, int Count)[] stock =
        [
            (ItemType.LianDanMat, 360), (ItemType.EquipMat, 420), (ItemType.XingChen, 48), (ItemType.LingQuan, 64),
            (ItemType.Dan, 15), (ItemType.PoJingDan, 3), (ItemType.XingChenBox, 4), (ItemType.OPBox, 2),
        ];
        // Each type comes in two rarities, the higher count at Fan and half at Huang, rounded
        // down: 3 of PoJingDan become 3 and 1.
        foreach (var (type, count) in stock)
        {
            Give(ItemOf(type, Rarity.Fan), count);
            Give(ItemOf(type, Rarity.Huang), count / 2);
        }
        // With no rarity named, Rarity.None is passed on to the lookup.
        Give(ItemOf(ItemType.SkillBook), 2);
        Give(ItemOf(ItemType.LingShiFuDai), 6);
        Give(ItemOf(ItemType.GongFaShu), 3);
    }
}
