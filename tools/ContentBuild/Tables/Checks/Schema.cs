/*
 * Gathers the column rules of the whole game into the Columns lookup, and holds the shapes that
 * several table groups share. Each group method returns a nested dictionary; Columns merges them
 * once, when the class is initialised, and splits keys that name several columns. The shared
 * shapes are properties computed on each read, so they do not depend on the order in which the
 * static members of this partial class are initialised.
 */
using Cloudpeak.Framework;
using static Cloudpeak.ContentBuild.Tables.Shapes;

namespace Cloudpeak.ContentBuild.Tables;

/// <summary>The shape of every column that a rule of the game reads. A column that is not listed may hold anything.</summary>
static partial class Schema
{
    /// <summary>The NPC records and their tasks, laid out as rows so that they are checked like the tables.</summary>
    public const string Npc = "npc", NpcTask = "npcTask";

    /// <summary>
    /// The key "name des" of skill becomes two entries, one for name and one for des, with the same
    /// shape. Keys must have single blanks, since a double one would yield a column with an empty
    /// name. A column named by two different keys of a table keeps both shapes, and a table without
    /// rules gives an empty sequence.
    /// </summary>
    public static ILookup<string, (string Column, Shape Shape)> Columns { get; } =
        new[] { People(), Items(), Shops(), Sect(), Battle(), World(), Story() }
            .SelectMany(tables => tables)
            .SelectMany(table => table.Value.Select(column => (Stem: table.Key, Column: column.Key, Shape: column.Value)))
            .SelectMany(entry => entry.Column.Split(' ').Select(column => entry with { Column = column }))
            .ToLookup(entry => entry.Stem, entry => (entry.Column, entry.Shape));

    /// <summary>
    /// A plain number range, so it relies on Water and Dark having the lowest and highest values of
    /// the elements allowed here.
    /// </summary>
    static Shape Element => Between((int)YuanSuType.Water, (int)YuanSuType.Dark);

    /// <summary>
    /// A blank passes; a column that must have a portrait has to add Text, as the enemy table does.
    /// </summary>
    static Shape Portrait => Optional(Picture(ConstantVal.specialPortraitFolderPath));

    /// <summary>
    /// Pairs of property and amount, such as "3|0$4|25"; an amount may be 0 but not negative.
    /// </summary>
    static Shape Gains => List(Fields(Ref("property"), Whole), '$');

    /// <summary>
    /// Separators nest where a list holds lists: needItem has one cost per level parted by ',',
    /// each cost has items parted by '$', and each item has its fields parted by '|'. The
    /// haoGanDuDialog column is matched to haoGanDu by the number of entries only, not by the ids
    /// in them.
    /// </summary>
    static Tables People() => new()
    {
        ["property"] = new()
        {
            ["name des"] = Text,
            ["uiName"] = Picture(ConstantVal.propertyIconFolderPath),
            ["initRdm alwaysShow showIcon showBar battlePro"] = Flag,
            ["limit"] = Optional(Whole),
            ["talentType"] = Optional(Kind<StudentTalent>()),
        },
        ["train"] = new()
        {
            ["centerPhaseName smallPhaseName"] = Text,
            ["proChange"] = Gains,
            ["xiuWeiNeed"] = Positive,
            ["successRate"] = Percent,
            ["successDanId"] = Spent,
        },
        ["studentUpgrade"] = new() { ["needExp"] = Positive, ["needMat"] = Cost },
        ["xueMaiUpgrade"] = new()
        {
            ["type"] = Kind<XueMaiType>(),
            ["icon"] = Picture(ConstantVal.resCommonPath),
            ["function"] = Text,
            ["needItem"] = List(Cost, ',', ConstantVal.XueMaiMaxLevel),
        },
        ["testStudentTotalProInfluence"] = new() { ["proRange"] = Span, ["influence"] = List(Percent, count: 5) },
        ["testStudentSingleProInfluence"] = new() { ["proRange"] = Span, ["influence"] = List(Percent, count: 5) },
        ["xingGe"] = new()
        {
            ["name"] = Text,
            ["haoGanDu"] = List(Fields(Ref("xingGe"), Between(-100, 100)), '$'),
            ["haoGanDuDialog"] = Beside("haoGanDu", Fields(Ref("xingGe"), Ref("dialog")), '$', '$'),
            ["zhaoMuDialog"] = List(Text),
            ["rdmDialog ciTuiDialog"] = Ref("dialog"),
            ["zhuZhanDialog"] = List(Text, count: 5),
        },
        ["faceScore"] = new()
        {
            ["houFa"] = Scores(ConstantVal.malehoufaNum, ConstantVal.femalehoufaNum),
            ["lianXing"] = Scores(ConstantVal.malefaceNum, ConstantVal.femalefaceNum),
            ["biZi"] = Scores(ConstantVal.malebiziNum, ConstantVal.femalebiziNum),
            ["meiMao"] = Scores(ConstantVal.malemeimaoNum, ConstantVal.femalemeimaoNum),
            ["yanJing"] = Scores(ConstantVal.maleeyeNum, ConstantVal.femaleeyeNum),
            ["zui"] = Scores(ConstantVal.malezuiNum, ConstantVal.femalezuiNum),
            ["shenTi"] = Scores(ConstantVal.malebodyNum, ConstantVal.femalebodyNum),
            ["lianShi"] = Scores(ConstantVal.malelianshiNum, ConstantVal.femalelianshiNum),
            ["qianFa"] = Scores(ConstantVal.maleqianfaNum, ConstantVal.femaleqianfaNum),
            ["judge"] = If(IsMale, List(Span, '$', 9), List(Text, count: 9)),
        },
        ["screening"] = new() { ["screeningStr"] = Text },
    };

    /// <summary>
    /// The list must have exactly as many scores as the constant for that gender says, so changing
    /// one of those constants means changing the row too.
    /// </summary>
    static Shape Scores(int men, int women) =>
        If(IsMale, List(Between(-99, 99), count: men), List(Between(-99, 99), count: women));

    /// <summary>
    /// The id of the row is itself the gender, and any id other than Male's is checked by the
    /// women's rules.
    /// </summary>
    static bool IsMale(Row row) => row.Number("id") == (int)Gender.Male;

    /// <summary>Shapes by table, then by column. One key may name several columns, with blanks between.</summary>
    sealed class Tables : Dictionary<string, Dictionary<string, Shape>>;
}
