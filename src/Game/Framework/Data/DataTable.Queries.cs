namespace Cloudpeak.Framework.Data;

// Lookups by other keys than the id. They scan in file order, and a list that they give is the caller's own.
public static partial class DataTable
{
    const int StepsPerCenterLevel = 10;
    const int GemColours = 7;

    /// <summary>The first item of a type; <see cref="Rarity.None"/> takes any rarity.</summary>
    public static ItemSetting? FindItemSettingByType(ItemType type, Rarity rarity = Rarity.None) =>
        ItemsOf(type, rarity).FirstOrDefault();

    public static List<ItemSetting> FindItemSettingListByType(ItemType type, Rarity rarity = Rarity.None) =>
        [.. ItemsOf(type, rarity)];

    /// <summary>The marrow-washing (xisui) pill that serves a disciple of this rarity.</summary>
    public static ItemSetting? FindValidXiSuiDanSetting(Rarity studentRarity) =>
        ItemsOf(ItemType.XiSui).FirstOrDefault(row => row.param.ToEnum<Rarity>() == studentRarity);

    /// <summary>The rebate voucher that refunds an offer of the shop.</summary>
    public static ItemSetting? FindFanLiDaiJinQuan(int shopId) =>
        ItemsOf(ItemType.FanLiDaiJinQuan).FirstOrDefault(row => row.param.ToInt32() == shopId);

    public static List<DialogSetting> FindDialogSettingListByType(int type) =>
        [.. _dialogList.Where(row => row.type.ToInt32() == type)];

    public static List<ShopSetting> FindShopSettingListByType(ShopType type) =>
        [.. _shopList.Where(row => row.type.ToEnum<ShopType>() == type)];

    /// <summary>A skill's levels, from the first up.</summary>
    public static List<SkillUpgradeSetting> FindSkillUpgradeListBySkillId(int skillId) =>
        [.. _skillUpgradeList.Where(row => row.skillId.ToInt32() == skillId)];

    /// <summary>The skills that can be learnt; <see cref="YuanSuType.None"/> takes every element.</summary>
    public static List<SkillSetting> FindCanStudySkillListByYuanSu(YuanSuType yuanSu) =>
        [.. _skillList.Where(row => row.canStudy.IsFlag() && MatchesOrAny(row.yuanSu, (int)yuanSu))];

    /// <summary>The blueprint (yuanpei) item ids of a set's pieces; <see cref="Rarity.None"/> takes any rarity.</summary>
    public static List<int> FindTaoZhuangYuanPeiIdListByTaoZhuangType(EquipTaoZhuangType type, Rarity rarity) =>
    [
        .. from row in _equipmentList
           where !row.taoZhuang.IsBlank() && row.taoZhuang.ToInt32() == (int)type && MatchesOrAny(row.rarity, (int)rarity)
           select row.tuZhi.ToInt32(),
    ];

    /// <summary>The equipment ids of one rarity, by set id; pieces of no set are under 0.</summary>
    public static Dictionary<int, List<int>> FindEquipPictureGroupList(Rarity rarity) =>
        _equipmentList
            .Where(row => row.rarity.ToEnum<Rarity>() == rarity)
            .GroupBy(row => row.taoZhuang.ToInt32(), row => row.Id)
            .ToDictionary(set => set.Key, set => set.ToList());

    /// <summary>The item ids of the broken (posui), that is level-one, gems of a rarity: one for each colour.</summary>
    public static List<int> FindRarityPoSuiGem(Rarity rarity)
    {
        if (rarity is < Rarity.Fan or > Rarity.Tian)
            return [];

        int red = ItemIdType.PoSuiRedGem_Fan + 1000 * (rarity - Rarity.Fan);
        return [.. Enumerable.Range(0, GemColours).Select(colour => red + 100 * colour)];
    }

    public static QianDaoSetting? FindQianDaoSettingByTypeAndDay(QianDaoType type, int day) =>
        _qianDaoList.FirstOrDefault(row => row.type.ToEnum<QianDaoType>() == type && row.day.ToInt32() == day);

    /// <summary>The first step of a middle realm, counting from 1.</summary>
    public static TrainSetting FindTrainSettingByCenterLevel(int centerLevel) =>
        _trainList[(centerLevel - 1) * StepsPerCenterLevel];

    public static XueMaiUpgradeSetting? FindXueMaiUpgradeSettingByType(XueMaiType type) =>
        _xueMaiUpgradeList.FirstOrDefault(row => row.type.ToEnum<XueMaiType>() == type);

    public static PropertySetting? FindPropertySetting(PropertyIdType id) => FindPropertySetting((int)id);

    public static PropertySetting? FindPropertySettingByTalent(StudentTalent talent) =>
        _propertyList.FirstOrDefault(row => row.talentType.ToEnum<StudentTalent>() == talent);

    public static StudentProToMoneyDanWeightSetting? FindStudentProToMoneyDanWeightByProNum(int proNum) =>
        _studentProToMoneyDanWeightList.FirstOrDefault(row => Holds(row.levelRange, proNum));

    public static TestStudentTotalProInfluenceSetting? FindtestStudentTotalProInfluenceByPro(int pro) =>
        _testStudentTotalProInfluenceList.FirstOrDefault(row => Holds(row.proRange, pro));

    public static TestStudentSingleProInfluenceSetting? FindtestStudentSingleProInfluenceByPro(int pro) =>
        _testStudentSingleProInfluenceList.FirstOrDefault(row => Holds(row.proRange, pro));

    public static MapSetting? FindMapSettingByMapLevel(int level)
    {
        var map = _mapList.FirstOrDefault(row => row.mapLevel.ToInt32() == level);
        if (map is null)
            Log.Error($"找不到level为{level}的mapSetting");
        return map;
    }

    public static bool CheckIfHaveIdMap(int id) => mapDic.ContainsKey(id);

    public static bool CheckIfHaveIdLevel(int id) => levelDic.ContainsKey(id);

    public static GuideBookSetting? FindAnyGuideBookSettingByChapter(int chapter) =>
        _guideBookList.FirstOrDefault(row => row.chapter.ToInt32() == chapter);

    /// <summary>Whether a name contains a forbidden word anywhere.</summary>
    public static bool IsScreening(string text) =>
        _screeningList.Any(row => row.screeningStr is { } word && text.Contains(word, StringComparison.Ordinal));

    static IEnumerable<ItemSetting> ItemsOf(ItemType type, Rarity rarity = Rarity.None) =>
        _itemList.Where(row => row.Type == type && MatchesOrAny(row.rarity, (int)rarity));

    static bool MatchesOrAny(string? cell, int wanted) => wanted == 0 || cell.ToInt32() == wanted;

    static bool Holds(string? range, int value) =>
        range.SplitCfgOneDepth() is [var min, var max, ..] && min <= value && value < max;
}
