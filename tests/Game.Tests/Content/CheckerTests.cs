/*
 * Runs the content checker over the shipped tables, NPC records and figures, then over altered
 * copies, and looks for the matching complaint. The shipped data is loaded once and shared by the
 * tests, so they leave it as it is: Change, Recast and With build copies that hold the altered
 * part, and Faults turns the checker's result into lines of location and message. The last test
 * reads the packaged files instead, so the checkout's output folder must be built before these
 * tests run.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Cloudpeak.ContentBuild.Pipeline;
using Cloudpeak.ContentBuild.Tables;

namespace Cloudpeak.Tests.Content;

public class CheckerTests
{
    /// <summary>
    /// Must stay above Shipped: static fields are initialised in the order they are written, and
    /// Shipped is loaded from this workspace.
    /// </summary>
    static readonly Workspace Checkout = Workspace.Find();
    static readonly GameData Shipped = GameData.Load(Checkout);

    /// <summary>
    /// The baseline for the other tests. Where one of them expects exactly one fault, or none, that
    /// holds only while the untouched content gives none.
    /// </summary>
    [Fact]
    public void TheShippedContentHasNoFault() => Assert.Empty(Faults(Shipped));

    /// <summary>
    /// Each case gives a table, a row id, a column, the new text of that cell and a piece of the
    /// expected message. The id must occur exactly once in the shipped table, or Single throws
    /// before the checker runs.
    /// </summary>
    [Theory]
    [InlineData("level", "1001", "award", "10001|many", "not a whole number")]
    [InlineData("level", "1001", "award", "10001", "1 fields, not 2")]
    [InlineData("item", "10001", "colour", "red", "no such column")]
    [InlineData("chouJiang", "2", "id", "1", "already used")]
    [InlineData("level", "1001", "enemy", "999", "enemy has no row '999'")]
    [InlineData("danFarm", "10001", "upgradeDay", "1|2", "2 entries, not 40")]
    [InlineData("skillUpgrade", "110001001", "damage", "10", "1 entries, not 3")]
    [InlineData("level", "1003", "nextLevel", "1005", "chain is broken")]
    [InlineData("guideBook", "101", "nextTask", "", "chain is broken")]
    [InlineData("guideBook", "201", "param", "0-11", "no level '0-11'")]
    [InlineData("train", "5", "xiuWeiNeed", "1", "more than the row before")]
    [InlineData("studentUpgrade", "1", "needMat", "515001|1", "has no source")]
    [InlineData("qianDao", "1", "award", "21101|1", "cannot be given")]
    [InlineData("skill", "4", "effectName", "Fireworks", "no pool key")]
    [InlineData("item", "10001", "uiName", "nothing", "no picture 'Item/nothing'")]
    [InlineData("enemy", "30004", "ske", "seated", "with the clip 'sheji'")]
    [InlineData("skill", "4", "hitAudio", "silence", "no sound")]
    public void ABrokenCellIsReportedWithItsFileRowAndColumn(string stem, string id, string column, string text, string message)
    {
        var row = Shipped[stem].Single(row => row.Id == id);
        var broken = Change(row, column, text);

        // The broken row takes the place of the old one, so the order of the rows stays, which
        // checks such as "more than the row before" compare.
        var faults = Faults(With(stem, Shipped[stem].Select(other => ReferenceEquals(other, row) ? broken : other)));

        // The unescaped dots also match the path separator, so the pattern holds with a slash or a
        // backslash.
        Assert.Matches(@"^content.tables.+\.json\(\d+\)$", row.Location);
        // Uses the id after the change, because the change may be to the id itself: in the
        // chouJiang case row 2 takes the id 1.
        var place = $"{row.Location} row {broken.Id}, column {column}:";
        Assert.Contains(faults, fault => fault.StartsWith(place) && fault.Contains(message));
    }

    /// <summary>
    /// A box that nothing hands out does not count as a source of what it holds. The voucher is
    /// needed by one row and found only in the new box, so it has no source until a sign-in day
    /// awards the box.
    /// </summary>
    [Fact]
    public void ABoxIsASourceOnlyWhileItCanBeGotItself()
    {
        const string Voucher = "515001", BoxOfVouchers = "999001";
        var box = Shipped["item"].Single(row => row.Id == $"{Ids.LuckyBag}");
        // The new box is a copy of the lucky bag's row with its own id, and param lists the
        // voucher as its content.
        var data = With("item", [.. Shipped["item"], Change(Change(box, "id", BoxOfVouchers), "param", $"{Voucher}|1")]);
        // The table is cut down to one row that needs the voucher, so that Assert.Single below
        // meets one fault. Passing data on keeps the box added before.
        data = With("studentUpgrade", [Change(Shipped["studentUpgrade"][0], "needMat", $"{Voucher}|1")], data);
        Assert.Contains("has no source", Assert.Single(Faults(data)));

        var days = Shipped["qianDao"];
        Assert.Empty(Faults(With("qianDao", [Change(days[0], "award", $"{BoxOfVouchers}|1"), .. days.Skip(1)], data)));
    }

    [Fact]
    public void RowsAndTagsThatTheCodeNamesMustExist()
    {
        // Drops an enemy row and an NPC together. The NPC's tasks go with it, and their tags too,
        // so conditions that wait for such a tag are reported beside the missing enemy.
        var data = With("enemy", Shipped["enemy"].Where(row => row.Number("id") != EnemyIdType.DiShu)) with
        {
            Npcs = [.. Shipped.Npcs.Where(source => source.Npc.id != NPCIDType.SongJiNengShanZei)],
        };
        var faults = Faults(data);
        Assert.Contains(faults, fault => fault.Contains("EnemyIdType.DiShu"));
        Assert.Contains(faults, fault => fault.Contains("waits for a task with the tag 'shanZei'"));
        Assert.Contains(faults, fault => fault.Contains("column condition: No earlier task has the tag '10008_3'"));
    }

    /// <summary>
    /// The third value is JSON, hence the inner quotes round a text. A face is a list of ten part
    /// numbers, and the cases cover an empty one, a short one and ones that disagree with the
    /// portrait.
    /// </summary>
    [Theory]
    [InlineData(NPCIDType.ShanHaiZongMenRen, "smallPeopleTextureName", "\"img_npcyunhaizzayi2\"", "show different people")]
    [InlineData(NPCIDType.ShanHaiZongZhangLao, "porTraitName", "\"portrait_zhanglao_hei\"", "show different people")]
    [InlineData(NPCIDType.HunHun, "face", "[]", "needs the face")]
    [InlineData(NPCIDType.HunHun, "face", "[21,21,21,21,21,21,21,21,21,21]", "same face but another portrait")]
    [InlineData(NPCIDType.HunHun, "face", "[0,1,2,3,4,0,1,2,3,4]", "A random face can be the same")]
    [InlineData(NPCIDType.HunHun, "face", "[20,20,20]", "10 parts, not 3")]
    [InlineData(NPCIDType.HunHun, "face", "[20,20,20,20,20,20,20,20,20,22]", "porTraitName hunhun, face zhanglao")]
    public void EveryPersonOfTheStoryShowsOneLook(int npcId, string member, string json, string message)
    {
        var data = Shipped with { Npcs = [.. Shipped.Npcs.Select(source => source.Npc.id == npcId ? Recast(source, member, json) : source)] };
        Assert.Contains(Faults(data), fault => fault.Contains($"row {npcId}, column {member}") && fault.Contains(message));
    }

    [Fact]
    public void AnEnemyAndASpeakerLookLikeTheirFigure()
    {
        var thug = Shipped["enemy"].Single(row => row.Id == $"{EnemyIdType.HunHun}");
        // The portrait is changed, but the fault is expected under ske, the other half of the pair
        // that must agree.
        var faults = Faults(With("enemy", Shipped["enemy"].Select(row => row == thug ? Change(row, "specialPortrait", "portrait_lang") : row)));
        Assert.Contains(faults, fault => fault.Contains($"row {thug.Id}, column ske") && fault.Contains("show different people"));

        // The guide fights beside the player, in the body of her gender dressed in the face of her portrait's person, so that
        // the two agree whoever she is; but then she is not the NPC of her name. A figure of her own would never be worn.
        var guide = Shipped["enemy"].Single(row => row.Id == $"{EnemyIdType.NewGuideYuanSuDiShu}");
        faults = Faults(With("enemy", Shipped["enemy"].Select(row => row == guide ? Change(row, "specialPortrait", "portrait_dishu") : row)));
        Assert.DoesNotContain(faults, fault => fault.Contains($"row {guide.Id}, column gender"));
        Assert.Contains(faults, fault => fault.Contains($"row {NPCIDType.ShenMiShaoNv}, column Name") && fault.Contains("show different people"));
        faults = Faults(With("enemy", Shipped["enemy"].Select(row => row == guide ? Change(row, "ske", "dishu") : row)));
        Assert.Contains(faults, fault => fault.Contains($"row {guide.Id}, column ske") && fault.Contains("never wears 'dishu'"));

        // Takes the first line of this speaker and changes only that one, so the fault must carry
        // its row id.
        var line = Shipped["dialog"].First(row => row["name"] == "苏梦岚");
        faults = Faults(With("dialog", Shipped["dialog"].Select(row => row == line ? Change(row, "specialPortrait", "portrait_dishu") : row)));
        Assert.Contains(faults, fault => fault.Contains($"row {line.Id}, column specialPortrait") && fault.Contains("苏梦岚 shows dishu"));
    }

    [Theory]
    [InlineData("People/hunhun", null, "who has a face of the story")]
    [InlineData("SmallPeople/img_npcyunhaizzayi", "zhanglao", "wears the face of zhanglao")]
    [InlineData("People/dizi_yunhai", "", "a face of nobody in the story")]
    public void AFigureWearsTheStoryFaceOfWhomItShows(string path, string? face, string message)
    {
        // Builds a new dictionary in which one figure is a changed copy, so the shared figures
        // keep their faces for other tests.
        var figures = Shipped.Figures.ToDictionary(
            figure => figure.Key, figure => figure.Key == path ? figure.Value with { Face = face } : figure.Value);
        Assert.Contains(Faults(Shipped with { Figures = figures }), fault => fault.Contains(path) && fault.Contains(message));

        // One without a face of the story keeps its own head.
        Assert.Null(Shipped.Figures["People/lang"].Face);
        Assert.Equal("hunhun", Shipped.Figures["SmallPeople/img_npcyunhaizzayi"].Face);
    }

    [Fact]
    public void ThePackagedFilesMatchTheirManifestAndLoad()
    {
        // Each line deciphers to a relative path and an MD5 sum parted by a colon. The count is
        // fixed, so adding or dropping a packaged file means changing it here.
        var manifest = File.ReadAllLines(Path.Combine(Checkout.Output, TableStep.ManifestFile));
        Assert.Equal(58, manifest.Length);
        Assert.All(manifest.Select(line => CommonUtil.DecryptDES(line, ConstantVal.mm).Split(':')), fields =>
        {
            var file = Path.Combine(Checkout.Output, fields[0]);
            // The sum is taken over the file as it lies on disk, still enciphered, and is compared
            // as upper-case hex, the form ToHexString gives.
            Assert.Equal(Convert.ToHexString(MD5.HashData(File.ReadAllBytes(file))), fields[1]);
            Assert.True(Base64.IsValid(File.ReadAllText(file)), $"{file} is not enciphered.");
        });

        // Both calls fill static members of DataTable, which the assertions below read, so they
        // must come first.
        DataTable.LoadTableData(Path.Combine(Checkout.Output, DataTable.Folder));
        DataTable.LoadSOData(Path.Combine(Checkout.Output, DataTable.NPCFolder));
        Assert.Equal(Shipped["item"].Select(row => row["name"]), DataTable._itemList.Select(row => row.name));
        Assert.Equal(NPCIDType.PangBai, DataTable.NPCArr[0].id);
        Assert.Equal("10002_12", DataTable.FindNPCArrById(NPCIDType.ShenMiShaoNv)?.tasks[^1].tagId);
        // Comparing the JSON text compares the records by content and order, without needing
        // equality on NPC.
        Assert.Equal(TableStep.ToJson(Shipped.Npcs.Select(source => source.Npc)), TableStep.ToJson(DataTable.NPCArr));
    }

    /// <summary>The same NPC record with one member given as JSON.</summary>
    static NpcSource Recast(NpcSource source, string member, string json)
    {
        // Going through a JSON tree makes a new NPC and leaves the shared one alone. A misspelt
        // member name would be ignored on the way back and leave the record unchanged.
        var record = JsonSerializer.SerializeToNode(source.Npc)!.AsObject();
        record[member] = JsonNode.Parse(json);
        return source with { Npc = record.Deserialize<NPC>()! };
    }

    /// <summary>
    /// Copies the cells before setting one. The indexer adds a column the row lacks, which is how
    /// the case with "colour" gets its unknown column. The location is kept, so faults still point
    /// at the shipped line.
    /// </summary>
    static Row Change(Row row, string column, string text) =>
        row with { Cells = new Dictionary<string, string>(row.Cells) { [column] = text } };

    /// <summary>
    /// Replaces one table in a copy of the table map. Without data it starts from Shipped; given an
    /// earlier result it adds to that, so changes can be stacked.
    /// </summary>
    static GameData With(string stem, IEnumerable<Row> rows, GameData? data = null) =>
        (data ??= Shipped) with { Tables = new Dictionary<string, List<Row>>(data.Tables) { [stem] = [.. rows] } };

    /// <summary>
    /// Puts the location first, then the message, which starts with the row and column. Tests that
    /// use StartsWith rely on this order.
    /// </summary>
    static List<string> Faults(GameData data) =>
        [.. Checker.Check(data, Checkout.Output).Select(fault => $"{fault.Location} {fault.Message}")];
}
