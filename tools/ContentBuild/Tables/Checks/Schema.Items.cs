/*
 * Declares the shapes that cells must have in the tables of items, shops and the sect. Each method
 * returns a map from table to columns to Shape, and a key with spaces names several columns that
 * share one shape. Where a column's meaning depends on the kind of its row, By picks the shape
 * from another cell of that row, and If does so from a condition. Checker.CheckCells then runs the
 * shapes on the rows, so a change here changes which content is refused.
 */
using Cloudpeak.Framework;
using static Cloudpeak.ContentBuild.Tables.Shapes;

namespace Cloudpeak.ContentBuild.Tables;

static partial class Schema
{
    /// <summary>
    /// Serves the uiName list of items and both halves of the param of TouXiang and TouXiangKuang.
    /// As a property it is made on use, and so does not depend on the order in which the static
    /// fields of a partial class are set.
    /// </summary>
    static Shape ItemPicture => Picture(ConstantVal.ItemIconPath);

    /// <summary>
    /// The param columns of an item follow its itemType, and price is held to Positive only where
    /// showTag is over 2, which means 3 or 4 in the allowed range. An equipTaoZhuang row picks the
    /// shape of param2 by its own id; a set without a case falls to a list of battleBuff ids, so a
    /// new set with other values needs a case. In gem, "-1" in nextGem stands for no next gem, and
    /// consume is a Cost at level 1 but a plain positive number above it.
    /// </summary>
    static Tables Items() => new()
    {
        ["item"] = new()
        {
            ["name des"] = Text,
            ["uiName"] = List(ItemPicture),
            ["itemType"] = Kind<ItemType>(),
            ["overLay"] = Between(0, 1),
            ["showTag"] = Between(1, 4),
            ["rarity quality"] = Grade,
            ["price"] = If(row => row.Number("showTag") > 2, Positive),
            ["param"] = By<ItemType>("itemType", ItemParam),
            ["param2"] = By<ItemType>("itemType", type => type switch
            {
                ItemType.Dan or ItemType.PoJingDan or ItemType.TiaoXiDan => Cost,
                ItemType.XiSui => Percent,
                ItemType.ProductExpDan => Span,
                _ => null,
            }),
            ["param3"] = By<ItemType>("itemType", type => type switch
            {
                ItemType.Dan => Grade,
                ItemType.XiSui => Percent,
                _ => null,
            }),
            ["param4"] = Optional(List(Gained, count: 5)),
        },
        ["equipment"] = new()
        {
            ["id itemId"] = Ref("item"),
            ["rarity"] = Grade,
            ["pos"] = Between(0, 3),
            ["basePro"] = Fields(Ref("property"), Positive),
            ["upgradeProAdd"] = Positive,
            ["taoZhuang"] = Optional(Ref("equipTaoZhuang")),
            ["makeCost"] = Cost,
            ["upgradeCost"] = List(Cost, ',', 25),
            ["tuZhi qiHuo"] = Optional(Spent),
            ["param2"] = Optional(Ref("battleBuff")),
        },
        ["equipTaoZhuang"] = new()
        {
            ["des"] = Fields(Text, Text),
            ["param"] = List(Positive),
            ["param2"] = By<EquipTaoZhuangType>("id", set => set switch
            {
                EquipTaoZhuangType.DiXue => Fields(Percent, Percent),
                EquipTaoZhuangType.YuanShi or EquipTaoZhuangType.YiMu or EquipTaoZhuangType.DiGu => Percent,
                EquipTaoZhuangType.FeiYun => Fields(Ref("battleBuff"), Ref("battleBuff"), Whole),
                _ => List(Ref("battleBuff")),
            }),
        },
        ["equipUpgrade"] = new() { ["needKuang needQiHuo needYuanPei"] = List(Positive, count: 5) },
        ["gem"] = new()
        {
            ["id itemId"] = Ref("item"),
            ["level proRange"] = Positive,
            ["proId"] = Ref("property"),
            ["nextGem"] = Unless("-1", Ref("gem")),
            ["consume"] = If(row => row.Number("level") == 1, Cost, Positive),
        },
    };

    /// <summary>
    /// Gives the shape of an item's param by its kind, or null where the kind has none here, so a
    /// new kind that uses param needs a case. Order matters within Fields: a BuildingUpgradeBox
    /// holds a gained item, then two positive numbers. GongFaShu allows 0 to 2, of which the Ledger
    /// reads 0 as a box that can hold any SkillBook.
    /// </summary>
    static Shape? ItemParam(ItemType type) => type switch
    {
        ItemType.Gem => Ref("gem"),
        ItemType.Dan or ItemType.YuanLi or ItemType.ProductExpDan or ItemType.TiaoXiDan or ItemType.QiHuoBox => Positive,
        ItemType.GongFaShu => Between(0, 2),
        ItemType.XingChenBox or ItemType.NianZhuBox => Fields(Positive, Grade),
        ItemType.JieYinLing or ItemType.XiSui => Grade,
        ItemType.BuildingUpgradeBox => Fields(Gained, Positive, Positive),
        ItemType.QingLingCaoBox or ItemType.LingShiFuDai => Fields(Gained, Positive),
        ItemType.OP => Ref("equipment"),
        ItemType.Building => Ref("danFarm"),
        ItemType.TouXiang or ItemType.TouXiangKuang => Fields(ItemPicture, ItemPicture),
        ItemType.FanLiDaiJinQuan => Ref("shop"),
        _ => null,
    };

    /// <summary>
    /// The icon rule compares numbers: it asks for a picture from ShopType.ChongZhi upwards, so
    /// renumbering that enum changes which rows need one. A price is a plain number when rmb is
    /// filled or the type is DailyGuangGaoFuLi, and otherwise a Cost, which names what is paid as
    /// well. The last tables hold awards, and the five award columns of xuanXiuAward may each be
    /// empty.
    /// </summary>
    static Tables Shops() => new()
    {
        ["shop"] = new()
        {
            ["type"] = Kind<ShopType>(),
            ["item"] = Fields(Gained, Positive),
            ["icon"] = If(row => row.Number("type") >= (int)ShopType.ChongZhi, Picture(ConstantVal.ShopIconPath)),
            ["maxCount"] = Positive,
            ["rmb"] = Flag,
            ["price"] = If(row => row["rmb"] != "" || row.Number("type") == (int)ShopType.DailyGuangGaoFuLi, Whole, Cost),
            ["param"] = By<ShopType>("type", type => type switch
            {
                ShopType.Match => Between(1, 12),
                ShopType.HuoYueBi => Span,
                ShopType.DailyGuangGaoFuLi or ShopType.DailyLiBao or ShopType.XinShouLiBao => Award,
                _ => null,
            }),
            ["param2"] = If(row => row.Number("type") == (int)ShopType.GuangGaoLing, Between(1, 2)),
        },
        ["chouJiang"] = new() { ["item"] = Fields(Gained, Positive), ["itemName"] = Text, ["weight"] = Percent },
        ["leiChong"] = new() { ["price"] = Positive, ["award"] = Award },
        ["totalADAward"] = new() { ["award"] = Award },
        ["qianDao"] = new() { ["day"] = Between(1, 30), ["type"] = Kind<QianDaoType>(), ["award"] = Award },
        ["xuanXiuAward"] = new() { ["award1 award2 award3 award4 award5"] = Optional(Award) },
    };

    /// <summary>
    /// In danFarm, upgradeCost is the list that the other upgrade columns are laid beside, so edit
    /// them together. Columns whose entries are themselves compound are split at '$', and "0" in
    /// upgradeNeedOtherMat marks an upgrade without extra material: "0$0" covers two such upgrades.
    /// A danFarm type without a case must have a gained item as its param, so a new type with
    /// another meaning has to be named there. The des shape of singleResearch is built for each
    /// cell, because its count comes from the row: a totalLevel of 3 asks for three texts.
    /// </summary>
    static Tables Sect() => new()
    {
        ["danFarm"] = new()
        {
            ["name des"] = Text,
            ["uiName insideUIName rangeIconName"] = Picture(ConstantVal.mountainUIPath),
            ["type"] = Kind<DanFarmType>(),
            ["workType"] = Kind<DanFarmWorkType>(),
            ["talentType"] = Kind<StudentTalent>(),
            ["buildDay buildCost"] = Positive,
            ["upgradeCost"] = List(Positive),
            ["upgradeDay"] = Beside("upgradeCost", Positive),
            ["upgradeRent"] = Beside("upgradeCost", Whole),
            ["upgradeNeedOtherMat"] = Optional(Beside("upgradeCost", Unless("0", Cost), '$')),
            ["danPrice"] = If(row => row.Number("workType") == (int)DanFarmWorkType.Common, Beside("upgradeCost", Positive)),
            ["processSpeed"] = Optional(Between(3, 30)),
            ["needForeItem"] = Optional(Spent),
            ["param"] = By<DanFarmType>("type", type => type switch
            {
                DanFarmType.LianDanLu => Beside("upgradeCost", List(Gained), '$'),
                DanFarmType.LianQi => Beside("upgradeCost", List(Ref("equipment")), '$'),
                DanFarmType.BaguaLu or DanFarmType.CangKu or DanFarmType.SpecialJiaCheng => null,
                _ => Gained,
            }),
        },
        ["zongMenUpgrade"] = new()
        {
            ["cost tiliLimit"] = Positive,
            ["rent"] = Whole,
            ["farmNumLimit"] = Between(3, ConstantVal.allFarmNum),
            ["unlockedBuilding specialFarmLevelLimit"] = List(Fields(Ref("danFarm"), Whole), '$'),
            ["specialMatNeed"] = Optional(Cost),
        },
        ["zongMenProduce"] = new()
        {
            ["outPut"] = Ref("item"),
            ["upgradeCostId"] = Spent,
            ["upgradeCost"] = List(Positive),
            ["studentLimit limitPerLevel"] = Beside("upgradeCost", Positive),
        },
        ["research"] = new() { ["param"] = List(Ref("singleResearch")) },
        ["singleResearch"] = new()
        {
            ["des"] = (cell, text) => List(Text, count: cell.Row.Number("totalLevel"))(cell, text),
            ["param researchTime researchPrice"] = Beside("des", Positive),
        },
        ["buildingUpgrade"] = new() { ["maxStudent"] = Positive },
        ["equipBuildingUpgrade"] = new() { ["needMoney"] = Positive },
        ["lianGongBuildingUpgrade"] = new() { ["needMoney unlockedStudentCount"] = Positive },
        ["lianDanBuildingUpgrade"] = new() { ["unLockProductId"] = List(Ref("item")) },
        ["buff"] = new() { ["name"] = Text, ["sustainDay"] = Positive },
    };
}
