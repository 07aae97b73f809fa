using static Cloudpeak.Framework.CommonUtil;

namespace Cloudpeak.Framework;

// What the values of the game are called. A value out of range has the empty name.
public static partial class ConstantVal
{
    public static string YuanSuName(YuanSuType element) => Nth((int)element, "", "水", "火", "雷", "冰", "阳", "阴");

    public static string Guide_AbilityNameByYuanSu(YuanSuType element) => Nth((int)element, "", "流水", "烈焰", "惊雷", "冰霜");

    public static string YuanSuReactionName(ReactionType reaction) => Nth(
        (int)reaction, "", "爆蒸", "电流", "冻僵", "爆炸", "融化", "雷枪", "潮湿", "灼烧", "冰牢", "磁暴", "赐福", "凶煞");

    public static string TalentFunction(StudentTalent talent) => talent switch
    {
        StudentTalent.LianDan => "驻守炼丹房可提高炼制出高级丹药的概率",
        StudentTalent.EquipMake => "驻守炼器房可提高装备炼制，装备强化的优化程度，装备分解返还的材料数量",
        StudentTalent.LianGong => "只有修武弟子可上阵队伍及派遣到秘境",
        StudentTalent.CaiKuang => "驻守矿场可提高矿场产量",
        StudentTalent.ZaoHua => "驻守灵树可提高灵树产量",
        StudentTalent.JingWen => "驻守藏经阁可提高藏经阁产量",
        StudentTalent.BaoShi => "驻守八卦炉可提高宝石的优化率",
        StudentTalent.LingShi => "驻守灵田可提高灵田产量",
        _ => "",
    };

    public static string JingMaiNameByJingMaiIDType(JingMaiIDType meridian) =>
        Nth((int)meridian + 1, "", "冲-爆发", "日-集气", "临-驱散", "月-增益", "风-攻速", "枢-护盾", "墟-定身", "渊-削弱");

    public static string awardItemAnimName(Rarity rarity) => Nth((int)rarity, "", "fan", "huang", "xuan", "di", "tian");

    /// <summary>A quality under the name of the rarity of the same grade; none counts as the lowest.</summary>
    public static string QualityName(Quality quality) => RarityName((Rarity)Math.Max(1, (int)quality));

    public static string QualityUIName(Quality quality) =>
        Nth(Math.Max(1, (int)quality), "", "img_icon_ui_f", "img_icon_ui_c", "img_icon_ui_b", "img_icon_ui_a", "img_icon_ui_s");

    public static string MatchRankName(int rank) => Nth(
        rank, "", "微不足道", "籍籍无名", "略有声名", "声名鹊起", "远近闻名", "声名远扬",
        "名声大震", "万众敬仰", "声名显赫", "名满天下", "威震寰宇", "万界之主");

    public static string SocialActivityName(int sociability) => sociability switch
    {
        < 20 => "社交恐惧",
        < 40 => "内向",
        < 80 => "外向",
        _ => "社交牛逼",
    };

    /// <summary>The item id of an element's prayer beads (nianzhu), or 0.</summary>
    public static int NianZhuIdByYuanSu(YuanSuType element) =>
        element is > YuanSuType.None and < YuanSuType.End ? ItemIdType.NianZhu + (int)element : 0;

    /// <summary>The bloodline whose first level needs this item.</summary>
    public static XueMaiType GetXueMaiTypeByUpgradeItemId(int itemId) =>
        DataTable._xueMaiUpgradeList
            .Where(row => row.needItem.SplitThreeCfg()[0].Any(entry => entry[0] == itemId))
            .Select(row => row.type.ToEnum<XueMaiType>())
            .FirstOrDefault();

    /// <summary>The grid positions of a story map on which its events may appear.</summary>
    public static List<int> Appear1EventPos(SceneType scene, int mapId) => (scene, mapId) switch
    {
        (SceneType.FixedMap, 10000) => [3, 18, 40, 74, 77, 69, 56],
        (SceneType.FixedMap, 10001) => [21, 65, 83, 87, 78, 63, 43, 37],
        (SceneType.FixedMap, 10002) => [0, 17, 60, 107, 113, 70, 54, 60],
        (SceneType.FixedMap, 10003) => [0, 36, 39, 59, 62, 49, 83, 68],
        (SceneType.FixedMap, 10004) => [19, 34, 35, 50, 70, 104, 110, 125],
        _ => [],
    };
}
