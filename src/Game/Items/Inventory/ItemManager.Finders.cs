namespace Cloudpeak.Items;

// Questions about the bag. A list is the caller's own, but the records in it are the bag's.
public sealed partial class ItemManager
{
    /// <summary><see cref="Rarity.None"/> takes any rarity.</summary>
    public List<ItemNeiCunData> FindItemListByType(ItemType type, Rarity rarity = Rarity.None) =>
        Bag.OfType(type).FindAll(item => HasRarity(item, rarity));

    /// <summary>The pills (dan) that a person may take: of cultivation (xiuwei), or for a worker of experience.</summary>
    public List<ItemNeiCunData> FindValidXiuWeiDan(PeopleData p)
    {
        if (p.Cultivates)
            return FindValidXiuWeiDan(RoleManager.Instance.GiantLevel(p));
        return p.talent == StudentTalent.None || HasFullExp(p) ? [] : ExpPillsFor(p, Bag);
    }

    public List<ItemNeiCunData> FindValidXiuWeiDan(int giantLevel) => PillsOfRealm(giantLevel, Bag);

    /// <summary>The breathing (tiaoxi) pills, for one who cultivates.</summary>
    public List<ItemNeiCunData> FindValidTiaoXiDan(PeopleData p) => p.Cultivates ? Bag.OfType(ItemType.TiaoXiDan) : [];

    /// <summary>The cultivation that one pill gives; the two lotus treasures add to it.</summary>
    public int XiuWeiDanXiuWeiAdd(ItemNeiCunData pill)
    {
        int percent = (IsBuilt(DanFarmIdType.YouBiBaiLian) ? ConstantVal.youBiBaiLianAddBaiFen : 0)
            + (IsBuilt(DanFarmIdType.JingShiQingLian) ? ConstantVal.jingShiQingLianAddBaiFen : 0);
        return (int)((percent * 0.01f + 1) * pill.setting.param.ToInt32());
    }

    public string ItemSpecialDes(ItemNeiCunData item) => item.setting.Type == ItemType.Dan ? $"服用可增加{item.setting.param}点修为" : "";

    public string ItemNameByType(ItemType type) => type switch
    {
        ItemType.LingShi => "灵石",
        ItemType.Equip => "法器",
        ItemType.Gem => "宝石",
        ItemType.StudentBook => "清灵草",
        ItemType.LianDanMat => "炼丹材料",
        ItemType.Dan => "修为丹",
        ItemType.EquipMat => "月灵矿",
        ItemType.LingQuan => "功法升级材料",
        ItemType.XingChen => "宝石粉末",
        ItemType.SkillBook => "功法书",
        ItemType.PoJingDan => "破境丹",
        _ => "",
    };

    /// <summary>The rebate voucher (fanli quan) for an offer of the shop.</summary>
    public ItemNeiCunData? FindFanLiQuan(int shopId) =>
        Bag.OfType(ItemType.FanLiDaiJinQuan).Find(voucher => voucher.setting.param.ToInt32() == shopId);

    /// <summary>New records for display, in which the entries of each stackable item are one.</summary>
    public List<ItemNeiCunData> CombineItemList(IEnumerable<ItemNeiCunData> items)
    {
        List<ItemNeiCunData> merged = [];
        foreach (var item in items)
        {
            if (item.setting.Stacks && merged.Find(entry => entry.settingId == item.settingId) is { } same)
                same.count += item.count;
            else
                merged.Add(ItemNeiCunData.Of(item.settingId, item.count));
        }
        return merged;
    }

    /// <summary>Merges entries of the same item and quality into the first of them, which is changed.</summary>
    public List<ItemData> CombineMoneyDanItemList(IEnumerable<ItemData> items)
    {
        List<ItemData> merged = [];
        foreach (var item in items)
        {
            if (merged.Find(entry => entry.SettingId == item.SettingId && entry.Quality == item.Quality) is { } same)
                same.Count += item.Count;
            else
                merged.Add(item);
        }
        return merged;
    }

    public List<ItemNeiCunData> FindEquipItemListByPosIndex(int pos) => BagItems.FindAll(item => SlotOf(item) == pos);

    /// <summary>The bag's first piece of a set (taozhuang) for each slot but the first.</summary>
    public List<ItemNeiCunData> FindDifferentPosTaoZhuangItemList(EquipTaoZhuangType set, Rarity rarity) =>
    [
        .. BagItems
            .Where(item => item.equipNeiCunData?.setting.taoZhuang.ToInt32() == (int)set)
            .Where(item => HasRarity(item, rarity) && SlotOf(item) != 0)
            .DistinctBy(SlotOf),
    ];

    /// <summary>The equipment in the bag, then what the leader wears, then what the disciples wear.</summary>
    public List<ItemNeiCunData> FindAllEquipmentList() =>
        [.. Bag.OfType(ItemType.Equip), .. Live.Everyone.SelectMany(p => p.curEquipItemList).OfType<ItemNeiCunData>()];

    public int FindMoreThanRarityEquipNum(Quality quality, int excludedSettingId = 0) =>
        FindAllEquipmentList().Count(item => item.quality >= quality && item.settingId != excludedSettingId);

    static bool HasRarity(ItemNeiCunData item, Rarity rarity) => rarity == Rarity.None || item.setting.Rarity == rarity;

    static int? SlotOf(ItemNeiCunData item) => item.equipNeiCunData?.setting.pos.ToInt32();

    static bool IsBuilt(int farmId) => LianDanManager.Instance.Owns(farmId);

    /// <summary>Null past the last level.</summary>
    static StudentUpgradeSetting? UpgradeRowOf(PeopleData p) =>
        DataTable._studentUpgradeList.ElementAtOrDefault(p.studentLevel - 1);

    static bool HasFullExp(PeopleData p) => UpgradeRowOf(p) is not { } row || p.studentCurExp >= row.needExp.ToInt32();

    static List<ItemNeiCunData> PillsOfRealm(int giantLevel, ItemStore store) =>
        store.OfType(ItemType.Dan).FindAll(pill => pill.setting.param3.ToInt32() == giantLevel);

    static List<ItemNeiCunData> ExpPillsFor(PeopleData p, ItemStore store) => store.OfType(ItemType.ProductExpDan).FindAll(pill =>
        pill.setting.param2.SplitCfgOneDepth() is [var lowest, var highest, ..]
        && lowest <= p.studentLevel && p.studentLevel <= highest);
}
