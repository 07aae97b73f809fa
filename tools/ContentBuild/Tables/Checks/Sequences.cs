/*
 * Checks what no single cell can show: whether rows agree with their neighbours, with the rows
 * that refer to them and with constants in the game's code. Check runs everything in turn, and
 * faults go to the checker rather than stopping the run. Most helpers take the order of rows in a
 * table, or of ids in a list, as the intended order, so moving a row can break a chain. Expect is
 * the common test for linked columns.
 */
using System.Reflection;
using Cloudpeak.Framework;
using Cloudpeak.Framework.Data;
using Cloudpeak.Tasks;

namespace Cloudpeak.ContentBuild.Tables;

/// <summary>The checks that look at several rows together: chains, running totals, and the rows that the code names.</summary>
sealed class Sequences(Checker checker)
{
    /// <summary>The tags that the scripted steps of the story and the gates of levels wait for.</summary>
    static readonly string[] TagsNamedByCode =
        [.. typeof(StoryTags).GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => (string)field.GetValue(null)!)];

    GameData Data => checker.Data;

    public void Check()
    {
        // The order of the map table is the order of play, so the whole table must form one chain.
        CheckChain(Data["map"], "foreMap", "nextMap", "isFirstMap");
        Data["map"].ForEach(CheckLevels);
        Data["guideBook"].ForEach(CheckGoal);
        CheckNpcTasks();
        CheckRising("train", "xiuWeiNeed");
        CheckRising("leiChong", "price");
        CheckRising("totalADAward", "id");
        CheckSameBuildings("unlockedBuilding");
        CheckSameBuildings("specialFarmLevelLimit");
        // The pattern keeps the sum for the message and matches unless it is 100: weights of 40,
        // 35 and 20 are reported as 95.
        if (Data["chouJiang"].Sum(prize => prize.Number("weight")) is var total and not 100)
            checker.Report("chouJiang", $"The weights are shown as percentages, but add up to {total}.");
        CheckNamed("item", typeof(ItemIdType));
        CheckNamed("enemy", typeof(EnemyIdType));
        CheckNamed("danFarm", typeof(DanFarmIdType));
        CheckNamed("battleBuff", typeof(BattleBuffIdType));
        CheckNamed(Schema.Npc, typeof(NPCIDType));
    }

    void CheckLevels(Row map)
    {
        // Each list is a chain of its own, with its own first and last level.
        foreach (var (list, isFixed) in new[] { ("fixedLevelIdList", true), ("levelIdList", false) })
        {
            // Ids without a row are dropped here, as the shape of the list column reports them.
            // The levels around such a gap are then treated as neighbours, and later ones move up
            // a place.
            var levels = map.List(list).Select(id => checker.Find("level", id)).OfType<Row>().ToList();
            CheckChain(levels, "foreLevel", "nextLevel", "isFirst");
            foreach (var (index, level) in levels.Index())
            {
                // A level belongs to one map and one list: if two maps name it, this fails for one
                // of them.
                Expect(level, "belongMap", map.Id);
                Expect(level, "isFixed", Bit(isFixed));
                Expect(level, "isEndLevel", Bit(index == levels.Count - 1));
                // The third fixed level of a map whose mapLevel is 2 must read "2-3", while the
                // third ordinary level reads "3".
                Expect(level, "level", isFixed ? $"{map["mapLevel"]}-{index + 1}" : $"{index + 1}");
            }
        }
    }

    /// <summary>
    /// With rows 4, 7 and 9, row 7 must name 4 as previous and 9 as next, and only row 4 may have
    /// "1" in the first column.
    /// </summary>
    void CheckChain(List<Row> rows, string previous, string next, string first)
    {
        foreach (var (index, row) in rows.Index())
        {
            Expect(row, first, Bit(index == 0));
            // ElementAtOrDefault gives null for -1 and for an index past the end, so both ends of
            // the chain must be blank on their outer side.
            Expect(row, previous, rows.ElementAtOrDefault(index - 1)?.Id ?? "");
            Expect(row, next, rows.ElementAtOrDefault(index + 1)?.Id ?? "");
        }
    }

    /// <summary>A goal that waits is opened only by its predecessor, and one never opened bars every later chapter.</summary>
    void CheckGoal(Row goal)
    {
        // If goal 12 names 11 in foreTask, row 11 must name 12 in nextTask. Two goals with the
        // same predecessor therefore cannot both pass.
        if (checker.Find("guideBook", goal["foreTask"]) is { } predecessor)
            Expect(predecessor, "nextTask", goal.Id);
    }

    void CheckNpcTasks()
    {
        var tasks = Data.Npcs.SelectMany(source => source.Npc.tasks, (source, task) => (source, task)).ToList();
        // The code itself records that the elder has taken his money.
        HashSet<string> tags = [StoryTags.ExtortionPaid, .. tasks.Select(entry => entry.task.tagId)];
        foreach (var (source, task) in tasks)
        {
            // A tag of the same NPC's later tasks would never come.
            var later = source.Npc.tasks.SkipWhile(other => other != task).Select(other => other.tagId);
            var awaited = task.condition.Where(test => test.taskConditionType == TaskConditionType.AccomplishedMainLineTask);
            // The inner Except leaves the tags that can already be there, the outer one the
            // awaited tags that are not among them. If an NPC's tasks carry tags a, b and c, the
            // task with b may wait for a but not for b or c. Tags of other NPCs count wherever
            // their tasks stand.
            foreach (var tag in awaited.Select(test => test.param).Except(tags.Except(later)))
                checker.Report(Schema.AsRow(source, task), nameof(task.condition), $"No earlier task has the tag '{tag}'.");
        }
        foreach (var tag in TagsNamedByCode.Except(tags))
            checker.Report(Schema.NpcTask, $"The story waits for a task with the tag '{tag}'.");
    }

    void CheckRising(string stem, string column)
    {
        // Pairs each row with the next, so a table of one row or none passes. Equal values are
        // faults too: 100, 250, 250 reports the third row.
        foreach (var (before, row) in Data[stem].Zip(Data[stem].Skip(1)))
        {
            if (row.Number(column) <= before.Number(column))
                checker.Report(row, column, $"It must be more than the row before, {before[column]}.");
        }
    }

    /// <summary>The rules pair the entries of two sect levels by their positions.</summary>
    void CheckSameBuildings(string column)
    {
        // Keeps the first field of each entry, so "2|5$4|1" gives 2 and 4; the remaining fields
        // may differ from level to level.
        IEnumerable<string> Kinds(Row row) => row.List(column, '$').Select(entry => entry.Split('|')[0]);
        var levels = Data["zongMenUpgrade"];
        foreach (var row in levels.Where(row => !Kinds(row).SequenceEqual(Kinds(levels[0]))))
            checker.Report(row, column, "It must list the buildings of the first row, in the same order.");
    }

    void CheckNamed(string stem, Type constants)
    {
        foreach (var field in constants.GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // Zero is taken to name no row. The pattern needs a boxed int, so the members of an
            // enum would be passed over.
            if (field.GetValue(null) is int id and not 0 && checker.Find(stem, $"{id}") == null)
                checker.Report(stem, $"The code names {constants.Name}.{field.Name}, but there is no row {id}.");
        }
    }

    void Expect(Row row, string column, string text)
    {
        // Compares exact text, so "01" does not stand for "1", nor a blank for "0".
        if (row[column] != text)
            checker.Report(row, column, $"The chain is broken: its place asks for '{text}', not '{row[column]}'.");
    }

    /// <summary>
    /// The negative is "0" and not a blank, so a column checked with this cannot also have the
    /// shape Flag, which refuses "0".
    /// </summary>
    static string Bit(bool holds) => holds ? "1" : "0";
}
