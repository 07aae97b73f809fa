/*
 * Tests the notation of the content tables: expressions in braces, presets and defaults, rows
 * derived from another table, and NPC tasks. Expand writes the given lines to an item table in a
 * temporary workspace and runs the expander on it; Write can add further tables for it to refer
 * to.
 */
using Cloudpeak.ContentBuild.Pipeline;
using Cloudpeak.ContentBuild.Tables;

namespace Cloudpeak.Tests.Content;

public sealed class TableNotationTests : IDisposable
{
    /// <summary>
    /// Word lists are indexed from 1 in the notation, so grade[3] is the last of these and grade[4]
    /// is a fault.
    /// </summary>
    static readonly Dictionary<string, string[]> Words = new() { ["grade"] = ["凡", "黄", "玄"] };

    /// <summary>
    /// xUnit makes a new instance for each test case, so each has its own folder, which Dispose
    /// deletes.
    /// </summary>
    readonly Workspace workspace = new(Directory.CreateTempSubdirectory().FullName);

    public void Dispose() => Directory.Delete(workspace.Root, recursive: true);

    /// <summary>
    /// Each cell is expanded with r = 2. Plain results are rounded, so 7/2 gives 4, while ~ keeps
    /// decimals. A loop names its separator first and skips empty items, which leaves 1|3 of 1..4
    /// when even numbers give nothing.
    /// </summary>
    [Theory]
    [InlineData("{1+2*3^2-(4-1)}", "16")]
    [InlineData("{7/2} {~7/2} {~1/3} {-2^2} {7%4}", "4 3.5 0.333 -4 3")]
    [InlineData("{ore(r)}|{tidy(1234)}${stones}", "112001|1200$10001")]
    [InlineData("{grade[r+1]}级", "玄级")]
    [InlineData("{r: a / {grade[r]}{~r/4} / c}", "黄0.5")]
    [InlineData("{r>=2 ? yes / no}{r!=2 ? never}", "yes")]
    [InlineData("{, a=1..r: {$ b=a, 5: {a}|{b}}}", "1|1$1|5,2|2$2|5")]
    [InlineData("{| n=1..4: {n%2 ? {n}}}{| n=1..0: none}", "1|3")]
    [InlineData("{@_other}!", "2!")]
    public void BracesExpand(string cell, string expected) =>
        Assert.Equal(expected, Expand($$"""{"let":"r=2","_other":"{r}","name":"{{cell}}"}""").Single()["name"]);

    /// <summary>
    /// Column a comes from the defaults, b from the preset and c from the row. The preset's size 2
    /// wins over 1, so the ids are 2*10+1 and 2*10+2. The empty defaults line clears them for the
    /// last row.
    /// </summary>
    [Fact]
    public void ARowOverridesItsPresetsWhichOverrideTheDefaults()
    {
        var rows = Expand("""
            {"defaults":"","let":"size=1","a":"default","b":"default","c":"default","id":"{size*10+n}"},
            {"preset":"large","let":"size=2","b":"preset","c":"preset"},
            {"as":"large","each":"n=1..2","c":"row"},
            {"defaults":""},
            {"id":3}
            """);
        Assert.Equal(
            ["default preset row 21", "default preset row 22", "3"], rows.Select(row => string.Join(' ', row.Cells.Values)));
    }

    /// <summary>
    /// The skill table does not know level; its _damage is worked out with the derived row's value.
    /// Row n=2 thus gives 2 and 20.
    /// </summary>
    [Fact]
    public void ADerivedRowExpandsItsOriginsCellsWithItsOwnVariables()
    {
        Write("skill", """{"each":"n=1..3","id":"{n}","_damage":"{n*level}"}""");
        var rows = Expand("""{"from":"skill","where":"n>1","each":"level=1, 10","name":"{^id}={^_damage}"}""");
        Assert.Equal(["2=2", "2=20", "3=3", "3=30"], rows.Select(row => row["name"]));
    }

    [Theory]
    [InlineData("""{"name":"{nothing}"}""", "column name: 'nothing' is neither")]
    [InlineData("""{"name":"{ore(1,2)}"}""", "takes (rarity)")]
    [InlineData("""{"name":"{stages(9)}"}""", "no value for (9)")]
    [InlineData("""{"name":"{grade[4]}"}""", "3 choices")]
    [InlineData("""{"name":"{1+}"}""", "Expected a number")]
    [InlineData("""{"name":"{1/0}"}""", "not a finite number")]
    [InlineData("""{"name":"{1"}""", "never closed")]
    [InlineData("""{"a":"{@b}","b":"{@a}"}""", "refers to itself")]
    [InlineData("""{"as":"nobody"}""", "no preset")]
    [InlineData("""{"id":1,"id":2}""", "Duplicate")]
    [InlineData("""{"id":[1]}""", "a text or a number")]
    public void AFaultNamesItsFileAndLine(string line, string message)
    {
        var fault = Assert.Throws<ContentException>(() => Expand(line));
        Assert.EndsWith("item.json(2)", fault.Location);
        Assert.Contains(message, fault.Message);
    }

    /// <summary>
    /// The task's own type wins over the default, while its position is filled in. "npc:" and "me:"
    /// set the speaker, a line without either has none, and the answers follow "=&gt;".
    /// </summary>
    [Fact]
    public void AnNpcsTasksTakeItsDefaultsAndLinesNameTheirSpeakers()
    {
        var task = new NpcReader(Words).Read("""
            {
              "taskDefaults": { "NPCPos": "ShanMen", "taskType": "QieCuo" },
              "tasks": [{
                "theId": 7, "taskType": "LiLian", "awardList": ["{stones}|5"],
                "dialogList": ["风起", "npc: 谁？ => 我 | 路人", "me: 嗯"]
              }]
            }
            """).tasks.Single();
        Assert.Equal((NPCAppearPosType.ShanMen, TaskType.LiLian), (task.NPCPos, task.taskType));
        Assert.Equal(["10001|5"], task.awardList);
        Assert.Equal(
            ["None 风起 False", "Self 谁？ True", "Player 嗯 False"],
            task.dialogList.Select(line => $"{line.type} {line.content} {line.ifPlayerAnswer}"));
        Assert.Equal(["我", "路人"], task.dialogList[1].answerList);
    }

    List<Row> Expand(string lines)
    {
        Write("item", lines);
        return new TableExpander(workspace, Words).Expand("item");
    }

    void Write(string stem, string lines)
    {
        var folder = Directory.CreateDirectory(workspace.Resolve(TableExpander.Folder));
        File.WriteAllText(Path.Combine(folder.FullName, stem + ".json"), $"[\n{lines}\n]\n");
    }
}
