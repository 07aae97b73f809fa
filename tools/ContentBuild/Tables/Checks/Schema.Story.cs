/*
 * Lays NPC records and their tasks out as rows, and declares the shapes for them and for the story
 * tables. The Checker's constructor calls the AsRow methods and files the rows under Npc and
 * NpcTask, the keys under which Story gives their shapes. The column names on both sides come from
 * nameof and must stay in step.
 */
using Cloudpeak.Framework;
using Cloudpeak.Framework.Data;
using static Cloudpeak.ContentBuild.Tables.Shapes;

namespace Cloudpeak.ContentBuild.Tables;

static partial class Schema
{
    /// <summary>
    /// The id is needed beyond its own check, because Casting finds an NPC's row by it and expects
    /// one to be there.
    /// </summary>
    public static Row AsRow(NpcSource source) => Lay(source.Location, new()
    {
        ["id"] = source.Npc.id,
        [nameof(NPC.Name)] = source.Npc.Name,
        [nameof(NPC.enemyId)] = source.Npc.enemyId,
        [nameof(NPC.porTraitName)] = source.Npc.porTraitName,
        [nameof(NPC.smallPeopleTextureName)] = source.Npc.smallPeopleTextureName,
    });

    /// <summary>
    /// The cast writes taskType as a number, as the tables hold their kinds; without it Lay would
    /// write the enum's name. Awards "a" and "b" become "a$b".
    /// </summary>
    public static Row AsRow(NpcSource source, SingleTask task) => Lay(source.Location, new()
    {
        ["id"] = task.theId,
        [nameof(task.taskType)] = (int)task.taskType,
        [nameof(task.TaskGuideId)] = task.TaskGuideId,
        [nameof(task.needItem)] = task.needItem,
        [nameof(task.needKillEnemy)] = task.needKillEnemy,
        [nameof(task.needDanFarmId)] = task.needDanFarmId,
        [nameof(task.commonAccomplishCondition)] = task.commonAccomplishCondition,
        [nameof(task.awardList)] = string.Join('$', task.awardList),
    });

    /// <summary>
    /// Formats each value as text: 5 becomes "5" and null an empty cell.
    /// </summary>
    static Row Lay(string location, Dictionary<string, object> cells) =>
        new(location, cells.ToDictionary(cell => cell.Key, cell => $"{cell.Value}"));

    /// <summary>
    /// A dialog line with param "2" has a picture as its content, any other a list of texts. An
    /// unset number in an NPC record is laid out as "0", hence the Unless("0", ...) shapes; a
    /// ReceiveItem task gets no such exemption for needItem.
    /// </summary>
    static Tables Story() => new()
    {
        ["dialog"] = new()
        {
            ["content"] = If(row => row["param"] == "2", Picture(ConstantVal.biaoQingBaoPath), List(Text)),
            ["specialPortrait"] = If(row => row["name"] != "", All(Text, Portrait)),
            ["type param"] = Optional(Positive),
        },
        ["task"] = new()
        {
            ["des"] = Text,
            ["taskType"] = Kind<TaskType>(),
            ["param"] = List(Positive),
            ["huoYueDuAdd"] = Positive,
        },
        ["guideBook"] = new()
        {
            ["chapter"] = Positive,
            ["des"] = Text,
            ["type"] = Kind<TaskType>(),
            ["param"] = By<TaskType>("type", Target),
            ["foreTask nextTask"] = Optional(Ref("guideBook")),
            ["award"] = Award,
            ["chapterAward"] = Optional(List(Award, ',', 10)),
        },
        ["newGuide"] = new()
        {
            ["highLightObjPath"] = List(Text),
            ["guideType"] = Beside("highLightObjPath", Between(1, 2)),
            ["txt"] = Optional(Beside("highLightObjPath", Text)),
            ["lastGuideTask"] = Optional(Ref("newGuide")),
            ["DialogId"] = Optional(Ref("dialog")),
        },
        ["activity"] = new() { ["name des"] = Text, ["nextAppearWaitTime"] = Span, ["prepareWeek"] = Positive },
        ["match"] = new() { ["week"] = Between(1, 4) },
        [Npc] = new()
        {
            [nameof(NPC.Name)] = Text,
            [nameof(NPC.enemyId)] = Unless("0", Ref("enemy")),
            [nameof(NPC.porTraitName)] = Portrait,
            [nameof(NPC.smallPeopleTextureName)] = Optional(Picture(ConstantVal.smallPeoplePath)),
        },
        [NpcTask] = new()
        {
            [nameof(SingleTask.TaskGuideId)] = Unless("0", Ref("newGuide")),
            [nameof(SingleTask.needItem)] = ByTaskType(type => type == TaskType.ReceiveItem ? Spent : Unless("0", Ref("item"))),
            [nameof(SingleTask.needKillEnemy)] = Unless("0", Ref("enemy")),
            [nameof(SingleTask.needDanFarmId)] = Unless("0", Ref("danFarm")),
            [nameof(SingleTask.commonAccomplishCondition)] = ByTaskType(type => Optional(Target(type))),
            [nameof(SingleTask.awardList)] = Optional(Award),
        },
    };

    static Shape ByTaskType(Func<TaskType, Shape> shapeOf) => By(nameof(SingleTask.taskType), shapeOf);

    /// <summary>
    /// Shared by guideBook's param and the condition of an NPC task. Types without a case take a
    /// list of numbers from -1 up. For a map of mapLevel 2 with three levels in the list,
    /// LevelLabel accepts "2-1" to "2-3" and refuses "2-4".
    /// </summary>
    static Shape Target(TaskType type) => type switch
    {
        TaskType.PassLevel => LevelLabel("fixedLevelIdList"),
        TaskType.PassedMaxLieXiLevel => LevelLabel("levelIdList"),
        TaskType.HaveABLevelCFarm => Fields(Positive, Positive, Ref("danFarm")),
        TaskType.LianDan2 => Fields(Ref("item"), Positive),
        TaskType.Explore => Fields(Ref("exploreMap"), Positive),
        _ => List(Between(-1, int.MaxValue)),
    };

    /// <summary>"map-stage", where the stage lies within one of the map's two lists of levels.</summary>
    static Shape LevelLabel(string levels) => (cell, text) => cell.Require(
        cell.Checker.Data["map"].Any(map => map.List(levels).Where((_, i) => $"{map["mapLevel"]}-{i + 1}" == text).Any()),
        $"There is no level '{text}'.");
}
