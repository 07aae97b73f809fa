/*
 * Declares the expected contents of the combat tables (skills, buffs, enemies) and of the map,
 * event and dungeon tables. Battle and World each build a dictionary from table to column to
 * shape, which Columns in the other part of this class flattens into one lookup. Building them
 * checks nothing: the shapes are delegates that run later, once for a given cell. Many conditions
 * read other columns of the same row, so renaming a column means changing the strings in these
 * lambdas as well as the keys.
 */
using Cloudpeak.Framework;
using static Cloudpeak.ContentBuild.Tables.Shapes;

namespace Cloudpeak.ContentBuild.Tables;

static partial class Schema
{
    // An enemy's level picks a row of the scaling table, whose ids count from 1.
    static Shape EnemyLevel => Ref("upgradeMode");

    /// <summary>
    /// Entries are split at '$' and their fields at '|', so "3|1$7|2" is skill 3 with 1 and skill 7
    /// with 2.
    /// </summary>
    static Shape Skills => List(Fields(Ref("skill"), Positive), '$');

    /// <summary>
    /// Three fields to an entry, as in "12|0|3$15|2|1": the second may be 0, the third must be at
    /// least 1. Gained also enters each item in the ledger.
    /// </summary>
    static Shape Finds => List(Fields(Gained, Whole, Positive), '$');

    /// <summary>
    /// An If without a second shape leaves the column unchecked when its condition fails; it does
    /// not demand a blank. The parallel lists of a skill are tied by length: with a damageTimeArr
    /// of "0.2|0.5", a filled hitAudio needs two sounds. An enemy that has a ske but no gender must
    /// name a portrait, and Text is added there because Portrait alone lets a blank pass. An enemy
    /// of phase 3 needs both phase2Pro and phase3Pro, one of phase 2 only the former.
    /// </summary>
    static Tables Battle() => new()
    {
        ["skill"] = new()
        {
            ["name des"] = Text,
            ["iconName"] = Picture(ConstantVal.skillFolderPath),
            ["effectName"] = Effect,
            ["puGong haveAttack canStudy"] = Flag,
            ["id"] = If(row => row["canStudy"] != "", Spent),
            ["yuanSu"] = If(row => row["canStudy"] != "", Element, Optional(Element)),
            ["cd"] = Optional(Positive),
            ["foreRollTime centerTime"] = Real,
            ["damageTimeArr"] = If(row => row["haveAttack"] != "", List(Real)),
            ["hitAudio"] = Optional(Beside("damageTimeArr", Sound)),
            ["screenShakeStrength"] = Optional(Beside("damageTimeArr", Whole)),
            ["energyAddTimeArr"] = Optional(List(Real)),
            ["energyAddArr"] = If(row => row["energyAddTimeArr"] != "", Beside("energyAddTimeArr", Real)),
            ["param beforeAddBuff"] = Optional(List(Ref("battleBuff"))),
            ["haveBuff"] = Optional(Beside("param", Whole)),
            ["jingMai"] = List(Between(0, 7), count: 6),
            ["upgradeDesArr"] = List(Text, count: 11),
        },
        ["skillUpgrade"] = new()
        {
            ["skillId"] = Ref("skill"),
            ["damage"] = (cell, text) =>
            {
                // A skill that is not found gives null here, and its absence is reported by the
                // shape of skillId instead.
                var hits = cell.Checker.Find("skill", cell.Row["skillId"])?.List("damageTimeArr").Length;
                // One damage figure is needed per hit of the skill, so three hit times ask for
                // three numbers. With no hits or no skill the count is null, and a list of any
                // length passes.
                List(Real, count: hits > 0 ? hits : null)(cell, text);
            },
            ["param2"] = Optional(List(Real)),
            ["consume"] = Cost,
        },
        ["battleBuff"] = new()
        {
            ["name des"] = Text,
            ["effectName"] = Effect,
            ["huiHe"] = Whole,
            ["buffType"] = Positive,
            ["toSelf bad canQu autoRemove"] = Flag,
            ["die selfDie kang"] = Optional(Positive),
            ["param param3"] = Optional(List(Whole)),
            ["param2"] = If(row => row.Number("id") == BattleBuffIdType.HuoYin, Effect, Optional(List(Whole))),
            ["param4"] = Optional(Element),
            ["addAddBuff removeRemoveBuff removeAddBuff"] = Optional(Ref("battleBuff")),
        },
        ["enemy"] = new()
        {
            ["name"] = Text,
            ["level"] = EnemyLevel,
            ["gender"] = Optional(Between(1, 2)),
            ["yuanSu"] = Element,
            ["ske"] = Optional(Figure(ConstantVal.battlePeoplePath, "daiji", "qianyao", "sheji", "beida")),
            ["specialPortrait"] = If(row => row["ske"] != "" && row["gender"] == "", All(Text, Portrait), Portrait),
            ["property"] = Gains,
            ["skill phase2Skill phase3Skill"] = Optional(Skills),
            ["phase"] = Optional(Between(2, 3)),
            ["phase2Pro"] = If(row => row.Number("phase") >= 2, Gains),
            ["phase3Pro"] = If(row => row.Number("phase") == 3, Gains),
            ["initAddBuff"] = Optional(List(Ref("battleBuff"))),
            ["award"] = Optional(List(Fields(Ref("item"), Positive), '$')),
        },
        ["upgradeMode"] = new() { ["param1 param2 param3 newGuideParam"] = Real },
        ["levelPress"] = new() { ["addDamage deDamage"] = Real },
    };

    /// <summary>
    /// The rows of mapEvent change shape with their type: param holds finds, a span, or for
    /// CheDiSouSuo two lists of finds parted by ',', above the '$' and '|' used inside each. A
    /// sustain of "-1" skips the check for a positive number. In miJingLevel the condition on
    /// taoFaType sits inside the list, so it picks the shape for each book entry, though the whole
    /// row shares one answer.
    /// </summary>
    static Tables World() => new()
    {
        ["map"] = new()
        {
            ["name"] = Text,
            ["foreMap nextMap"] = Optional(Ref("map")),
            ["levelIdList fixedLevelIdList"] = List(Ref("level")),
            ["exploreMapId"] = Ref("exploreMap"),
        },
        ["level"] = new()
        {
            ["belongMap"] = Ref("map"),
            ["leveltype"] = Kind<LevelType>(),
            ["enemy"] = If(IsFought, List(Ref("enemy"))),
            ["enemyLevel"] = EnemyLevel,
            ["award"] = If(IsFought, Award),
            ["firstAward"] = Optional(Award),
            ["beforeDialog afterDialog"] = Optional(List(Ref("dialog"))),
        },
        ["exploreMap"] = new()
        {
            ["hangNum lieNum"] = Between(2, 12),
            ["distance"] = Span,
            ["possibleEventId"] = List(Ref("mapEvent")),
            ["possibleEventWeight"] = Beside("possibleEventId", Positive),
            ["possibleAward"] = List(Ref("item")),
        },
        ["mapEvent"] = new()
        {
            ["name des btn1Txt btn2Txt finishShow"] = Text,
            ["type"] = Kind<MapEventType>(),
            ["uiName"] = Picture(ConstantVal.mapFolderPath),
            ["sustain"] = Unless("-1", Positive),
            ["dangerousLevel"] = Grade,
            ["consume"] = Optional(Positive),
            ["rdmMonth"] = If(row => row["rdmByTime"] != "", Span),
            ["pos"] = If(row => row["rdmByTime"] != "", List(Whole, count: 3)),
            ["enemyGroup"] = If(IsCamp, List(Ref("enemy"))),
            ["enemyGroupLevel"] = If(IsCamp, Beside("enemyGroup", EnemyLevel)),
            ["param"] = By<MapEventType>("type", type => type switch
            {
                MapEventType.Enemy or MapEventType.Kuang => Finds,
                MapEventType.XiuLian or MapEventType.Rest or MapEventType.Explore_XiuWei => Span,
                MapEventType.CheDiSouSuo => List(Finds, ',', 2),
                _ => Optional(Whole),
            }),
            ["param2"] = If(row => row.Number("type") == (int)MapEventType.CheDiSouSuo, Fields(Text, Between(2, int.MaxValue))),
        },
        ["miJing"] = new() { ["name"] = Text, ["param"] = List(Ref("miJingLevel")) },
        ["miJingLevel"] = new()
        {
            ["miJingId"] = Ref("miJing"),
            ["taoFaType"] = Kind<TaoFaType>(),
            ["level"] = Between(1, 15),
            ["relevantLevel"] = EnemyLevel,
            [Weekly("enemy")] = List(Ref("enemy")),
            [Weekly("possibleBook")] =
                List(If(row => row.Number("taoFaType") == (int)TaoFaType.ShenQiMuDi, BlueprintOfSet, Gained)),
            [Weekly("bookNum")] = List(Fields(Percent, Positive), '$'),
            [Weekly("Mat")] = List(Gained),
            [Weekly("MatNum")] = Between(10, int.MaxValue),
        },
        ["liLian"] = new()
        {
            ["bg"] = Figure(ConstantVal.liLianFolderPath, "animation"),
            ["item"] = Gained,
            ["itemNum haoGanAdd"] = Span,
            ["eventDes"] = (cell, text) => cell.Require(text.Split('|').Length >= 6, "A journey needs six different events."),
        },
        ["rdmEvent"] = new()
        {
            ["choose1 choose2"] = Text,
            ["choose1GoodRate choose2GoodRate"] = Percent,
            ["choose1GoodDes choose1BadDes choose2GoodDes choose2BadDes"] = List(Text),
            ["choose1GoodAward choose2GoodAward"] = Award,
            ["choose1GoodAwardWeight"] = Weights("choose1GoodAward"),
            ["choose2GoodAwardWeight"] = Weights("choose2GoodAward"),
            ["choose3 choose3GoodDes choose3BadDes"] = If(HasThirdChoice, List(Text)),
            ["choose3GoodAward"] = If(HasThirdChoice, Award),
            ["choose3GoodAwardWeight"] = If(HasThirdChoice, Weights("choose3GoodAward")),
        },
        ["outMap"] = new() { ["content"] = List(Ref("outMapContent")) },
        ["leaf"] = new()
        {
            ["iconName"] = Picture(ConstantVal.ReceiveLeafPath),
            ["propertyId"] = Ref("property"),
            ["color"] = List(Between(0, 255), count: 3),
        },
    };

    /// <summary>A set's number, which stands for its blueprint of the rarity of the realm's level.</summary>
    static void BlueprintOfSet(Cell cell, string set)
    {
        // Integer division puts three levels in each rarity: levels 1 to 3 give 1, level 7 gives 9
        // / 3 = 3, and 13 to 15 give 5.
        var rarity = (cell.Row.Number("level") + 2) / 3;
        var piece = cell.Checker.Data["equipment"].Find(row => row["taoZhuang"] == set && row.Number("rarity") == rarity);
        cell.Require(piece != null, $"The set '{set}' has no piece of rarity {rarity}.");
        // Require hands nothing back, so a missing piece must be tested again before it is read.
        // Gained then checks that the blueprint is an item and credits it to the ledger.
        if (piece != null)
            Gained(cell, piece["tuZhi"]);
    }

    /// <summary>
    /// The awards are parted by '$' but the weights by '|', so awards of "5|1$8|2" need two
    /// weights, such as "30|70".
    /// </summary>
    static Shape Weights(string awards) => Beside(awards, Positive, otherSeparator: '$');

    /// <summary>
    /// Gives one key that names three columns: "Mat" becomes "week135Mat week246Mat week7Mat",
    /// which Columns splits at the blanks.
    /// </summary>
    static string Weekly(string column) => $"week135{column} week246{column} week7{column}";

    /// <summary>
    /// Excludes a single type, so a level type added to the enum later will need enemies and an
    /// award.
    /// </summary>
    static bool IsFought(Row level) => level.Number("leveltype") != (int)LevelType.ZhongZhuanZhan;

    /// <summary>
    /// Narrower than the choice made for param: a Kuang event shares the shape of its finds with
    /// Enemy, but needs no enemy group.
    /// </summary>
    static bool IsCamp(Row mapEvent) => mapEvent.Number("type") == (int)MapEventType.Enemy;

    /// <summary>
    /// Compares the text itself, so with anything but "2" the choose3 columns go unchecked.
    /// </summary>
    static bool HasThirdChoice(Row randomEvent) => randomEvent["theType"] == "2";
}
