using Prize = (int Id, int Count);

namespace Cloudpeak.Items;

/// <summary>What comes out of boxes, scrolls and lucky bags.</summary>
public static class Boxes
{
    const int LuckyPerMille = 5;
    const int LuckyHerbFactor = 3;
    const int LuckyStoneFactor = 10;

    public static bool IsBox(ItemType type) => type is ItemType.GongFaShu or ItemType.XingChenBox or ItemType.NianZhuBox
        or ItemType.BuildingUpgradeBox or ItemType.QingLingCaoBox or ItemType.LingShiFuDai or ItemType.OPBox or ItemType.QiHuoBox;

    /// <summary>Draws the contents of so many boxes, in the order in which they are to be shown.</summary>
    public static List<Prize> Draw(ItemSetting box, int count)
    {
        IEnumerable<Prize> Each(Func<Prize> draw) => Enumerable.Range(0, count).Select(_ => draw());

        IEnumerable<Prize> Pick(List<int> ids, int each) => Each(() => (ids.PickRandom(), each));

        IEnumerable<Prize> Lucky(int id, int amount, int factor) =>
            Each(() => (id, RandomManager.Next(0, 1000) < LuckyPerMille ? factor * amount : amount))
                .OrderByDescending(prize => prize.Count);

        var prizes = (box.Type, box.param.SplitCfgOneDepth()) switch
        {
            (ItemType.GongFaShu, [var school]) => Merged(Pick(SkillsOf(school), 1)),
            (ItemType.XingChenBox, [var each, var rarity]) => Merged(Pick(IdsOf(ItemType.XingChen, (Rarity)rarity), each)),
            (ItemType.NianZhuBox, [var each, var rarity]) =>
                Merged(Pick(IdsOf(ItemType.LingQuan, (Rarity)rarity).FindAll(HasElement), each)),
            (ItemType.BuildingUpgradeBox, [var id, var min, var max]) => Each(() => (id, RandomManager.Next(min, max + 1))),
            (ItemType.QingLingCaoBox, [var id, var amount]) => Lucky(id, amount, LuckyHerbFactor),
            (ItemType.LingShiFuDai, [var id, var amount]) => Lucky(id, amount, LuckyStoneFactor),
            (ItemType.OPBox, _) => Pick(IdsOf(ItemType.OP, box.Rarity), 1),
            (ItemType.QiHuoBox, [var each]) => Pick(IdsOf(ItemType.QiHuo, box.Rarity), each),
            _ => throw new InvalidDataException($"Item {box.id} is no box that can be opened."),
        };
        return [.. prizes];
    }

    /// <summary>One entry for each item, in the order of first draw.</summary>
    static IEnumerable<Prize> Merged(IEnumerable<Prize> prizes) =>
        prizes.GroupBy(prize => prize.Id, prize => prize.Count, (id, counts) => (id, counts.Sum()));

    static List<int> IdsOf(ItemType type, Rarity rarity) =>
        DataTable.FindItemSettingListByType(type, rarity).ConvertAll(row => row.Id);

    /// <summary>The plain beads of each rarity have ids that end in 1.</summary>
    static bool HasElement(int beadId) => beadId % 10 != 1;

    /// <summary>A skill's id is also that of its book.</summary>
    static List<int> SkillsOf(int school)
    {
        YuanSuType[] elements = school switch
        {
            1 => [YuanSuType.Water, YuanSuType.Storm, YuanSuType.Light],
            2 => [YuanSuType.Fire, YuanSuType.Ice, YuanSuType.Dark],
            _ => [YuanSuType.None],
        };
        return [.. elements.SelectMany(DataTable.FindCanStudySkillListByYuanSu).Select(row => row.Id)];
    }
}
