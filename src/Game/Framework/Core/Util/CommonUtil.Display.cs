using static Cloudpeak.Framework.ConstantVal;

namespace Cloudpeak.Framework;

// How grades, items and disciples are shown.
public static partial class CommonUtil
{
    public static Color RarityColor(Rarity rarity) => GradeColor((int)rarity, Color.White);

    public static Color QualityColor(Quality quality) => GradeColor((int)quality, Color.Black);

    public static Color RarityBlackColor(Rarity rarity) =>
        Nth((int)rarity, Color.Black, color_blackfan, color_blackhuang, color_blackxuan, color_blackdi, color_blacktian);

    /// <summary>Shows a danger level, 1 to 5, in the colour of that rarity.</summary>
    public static void ShowDangerouseTxt(Label text, int level)
    {
        text.SetText(Nth(level, "", "简单", "普通", "困难", "极难", "地狱"));
        text.Color = RarityColor((Rarity)level);
    }

    /// <summary>Shows the frame of the item's quality. An item that has none yet takes its row's, for good.</summary>
    public static void ShowItemFrameImg(Image image, ItemNeiCunData item)
    {
        if (item.quality == Quality.None)
            item.quality = item.setting.Quality;

        string? frame = Nth(
            (int)item.quality, null, itemGreenBgName, itemBlueBgName, itemPurpleBgName, itemOrangeBgName, itemGoldBgName);
        if (frame is not null)
            image.SetSprite(ItemIconPath + frame);

        if (item.quality != Quality.Gold)
            return;
        image.CloseViews();
        PanelManager.Instance.OpenSingle<jinsewuping>(image);
    }

    public static void ShowItemIcon(Image image, ItemNeiCunData item) => image.SetSprite(ItemIconOf(item.setting));

    /// <summary>The path of an item's icon. An avatar has one for a man and one for anyone else.</summary>
    public static string ItemIconOf(ItemSetting row) =>
        ItemIconPath + (row.Type == ItemType.TouXiang ? ForLeadersGender(row.uiName) : row.uiName);

    /// <summary>Chooses from "male|female".</summary>
    public static string ForLeadersGender(string? pair) => pair.SplitCell('|')[Live.Leader.gender == Gender.Male ? 0 : ^1];

    /// <summary>Marks an inlaid gem. The tag of a piece of equipment is its view's own business.</summary>
    public static void ShowItemTag(Label tag, ItemNeiCunData item)
    {
        if (item.setting.Type == ItemType.Equip)
            return;

        tag.Active = item is { setting.Type: ItemType.Gem, gemNeiCunData.isInlayed: true };
        if (tag.Active)
            tag.SetText("已镶嵌");
    }

    public static void ShowStudentRarityBgImg(Image image, Rarity rarity) =>
        image.SetSprite($"{ItemIconPath}img_dizijibie{Math.Max(1, (int)rarity)}");

    /// <summary>The frame (kuang) around a person's portrait.</summary>
    public static Sprite? StudentKuang(PeopleData person)
    {
        if (person.isPlayer)
            return Sprite.Load($"{ItemIconPath}img_dizijibiek6");

        string frame = person.talent == StudentTalent.LianGong ? "img_dizik" : "img_dizik_n";
        return Sprite.Load($"{resCommonPath}{frame}{Math.Max(1, (int)person.studentRarity)}");
    }

    /// <summary>Shows the chance of each quality that workers with this much of a property give.</summary>
    public static void ShowStudentInfulenceRateByTotalPro(Node parent, int proNum)
    {
        parent.CloseViews();
        var chances = DataTable.FindtestStudentTotalProInfluenceByPro(proNum)?.influence.SplitCfgOneDepth() ?? [];
        foreach (var (i, chance) in chances.Index())
            PanelManager.Instance.OpenSingle<SingleStudentInfluenceRateView>(parent, Quality.Green + i, chance);
    }

    static Color GradeColor(int grade, Color otherwise) =>
        Nth(grade, otherwise, color_fan, color_huang, color_xuan, color_di, color_tian);
}
