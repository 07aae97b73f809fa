namespace Cloudpeak.Items;

// What a disciple could use from the warehouse. A list of materials is whole or empty.
public sealed partial class ItemManager
{
    public List<ItemNeiCunData> FindCangKuItemListByType(ItemType type) => Warehouse.OfType(type);

    public List<ItemNeiCunData> FindCangKuGemItem() => Warehouse.OfType(ItemType.Gem);

    public List<ItemNeiCunData> FindCangKuEquipItem() => Warehouse.OfType(ItemType.Equip);

    /// <summary>The skill books of the person's element.</summary>
    public List<ItemNeiCunData> FindCangKuSkillBookItem(PeopleData p) => Warehouse.OfType(ItemType.SkillBook)
        .FindAll(book => DataTable.FindSkillSetting(book.settingId)?.yuanSu.ToEnum<YuanSuType>() == p.yuanSu);

    /// <summary>The breakthrough (pojing) pills of the person's step.</summary>
    public List<ItemNeiCunData> CheckCangKuHaveValidPoJingDan(PeopleData p) =>
        WarehouseItems.FindAll(item => item.settingId == DataTable._trainList[p.trainIndex].successDanId.ToInt32());

    public List<ItemNeiCunData> CheckCangKuHaveValidXiuWeiDan(PeopleData p) =>
        p.talent == StudentTalent.LianGong ? PillsOfRealm(RoleManager.Instance.GiantLevel(p), Warehouse) : [];

    /// <summary>One experience pill from each stack that serves the worker's level.</summary>
    public List<ItemNeiCunData> FindCangKuAddProductExpItem(PeopleData p) =>
        IsRisingWorker(p) && !HasFullExp(p)
            ? ExpPillsFor(p, Warehouse).ConvertAll(pill => ItemNeiCunData.Of(pill.settingId, 1))
            : [];

    public List<ItemNeiCunData> FindCangKuStudentUpgradeMatItem(PeopleData p) =>
        IsRisingWorker(p) && HasFullExp(p) && UpgradeRowOf(p) is { } row
            ? IfAllStored(ItemNeiCunData.ListOf(row.needMat.SplitPairs()))
            : [];

    public List<ItemNeiCunData> FindCangKuIntenseMatItem(ItemNeiCunData? item)
    {
        if (item?.equipNeiCunData is not { } piece || EquipmentManager.Instance.IfEquipMaxLevel(piece))
            return [];
        return IfAllStored(CostGroup(piece.setting.upgradeCost, piece.curLevel - 1));
    }

    /// <summary>The materials for the next level of the first skill that the person carries beside the basic attack.</summary>
    public List<ItemNeiCunData> FindCangKuSkillUpgradeMatItem(PeopleData p)
    {
        if (p.allSkillData.equippedSkillIdList is not [_, var skillId, ..] || p.allSkillData.Find(skillId) is not { } skill)
            return [];
        return IfAllStored(SkillManager.Instance.GetSkillUpgradeConsume(skill));
    }

    /// <summary>The materials for the first of the person's bloodlines (xuemai) that can be raised with what there is.</summary>
    public List<ItemNeiCunData> FindCangKuXueMaiUpgradeItem(PeopleData p)
    {
        int limit = XueMaiManager.Instance.limitLevel(p);
        return p.xueMai.xueMaiTypeList.Zip(p.xueMai.xueMaiLevelList, (type, level) => (type, level))
            .Where(line => line.level < limit)
            .Select(line => IfAllStored(ItemNeiCunData.ListOf(XueMaiManager.Instance.UpgradeCost(line.type, line.level))))
            .FirstOrDefault(materials => materials.Count > 0) ?? [];
    }

    static bool IsRisingWorker(PeopleData p) => !p.Cultivates && !StudentManager.Instance.IfPReachLevelLimit(p);

    static List<ItemNeiCunData> CostGroup(string? groups, int index) =>
        ItemNeiCunData.ListOf(groups.SplitCell(',').ElementAtOrDefault(index).SplitPairs());

    /// <summary>Spirit stones are looked for in the bag, all else in the warehouse.</summary>
    static List<ItemNeiCunData> IfAllStored(List<ItemNeiCunData> needs) =>
        needs.TrueForAll(need => (need.settingId == ItemIdType.LingShi ? Bag : Warehouse).Has(need.settingId, need.count))
            ? needs
            : [];
}
