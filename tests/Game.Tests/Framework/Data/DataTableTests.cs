/*
 * Checks how DataTable reads its files, what a faulty one does to the rest of the load, and how
 * the finders search the rows. The loading tests write a whole set of files with WriteTables into
 * the persistent folder and then load them. The finder tests need no files, as they put rows
 * straight into a table or look for an id that is not there. Messages are checked through the log
 * field, which records errors.
 */
using System.Text;
using System.Text.Json;
using Cloudpeak.Playtest.Driving;

namespace Cloudpeak.Tests.Framework;

public sealed class DataTableTests : GameTest
{
    readonly LogRecorder log = new(LogLevel.Error);

    [Fact]
    public void EncipheredPlainAndEmptyFilesAllLoad()
    {
        // " 7 " and "7" are the same id: the lookup by id keeps the first row, 甲, while the list
        // keeps both in file order. The null des and the name missing from row 8 both read as
        // null.
        string items = """[{"id":" 7 ","name":"甲","note":[1],"des":null},{"id":"7","name":"乙"},{"id":"8"}]""";
        WriteTables(
            (DataTable.itemDic, CommonUtil.EncryptDES(items, ConstantVal.mm)),
            (DataTable.trainDic, ""),
            (DataTable.xuanXiuAwardDic, """[{"id":"1"}]"""));

        DataTable.LoadTableData();

        Assert.Equal(58, DataTable.All.Count);
        Assert.Equal(("甲", null, null), (DataTable.itemDic[7].name, DataTable.itemDic[7].des, DataTable.itemDic[8].name));
        Assert.Equal(["甲", "乙", null], DataTable._itemList.Select(row => row.name));
        Assert.Single(DataTable._xuanXiuAwardList);
        // An empty file is logged as an error but does not fail the load, unlike a missing one.
        Assert.Equal(["trainAsset为空"], log.Messages(LogLevel.Error));
    }

    [Fact]
    public void AnIdThatIsNoNumberFailsTheLoad()
    {
        WriteTables((DataTable.matchDic, """[{"id":"1"},{"id":"7x"}]"""), (DataTable.itemDic, """[{"id":"1"}]"""));

        Assert.Throws<InvalidDataException>(DataTable.LoadTableData);

        Assert.Equal(["该ID无法转为int，表名为MatchSetting"], log.Messages(LogLevel.Error));
        // The only row of itemDic is valid, yet its list stays empty, because the bad id in
        // matchDic ends the load.
        Assert.Empty(DataTable._itemList);
    }

    [Fact]
    public void ATableThatFailsStopsTheStartBeforeTablesAreAnnounced()
    {
        string packaged = Path.Combine(Host.PersistentFolder, "packaged");
        Directory.CreateDirectory(Path.Combine(packaged, DataTable.NPCFolder));
        // Points the packaged folder at a new one that holds just an empty NPC folder; the table
        // with the bad id goes to the persistent folder.
        Host.Services = Host.Services with { PackagedFolder = packaged };
        WriteTables((DataTable.matchDic, """[{"id":"x"}]"""));
        bool announced = false;
        EventCenter.Register(TheEventType.TableOK, () => announced = true);

        Game.Instance.LoadTable();

        // LoadTable itself returns normally, and the failure comes out at the next frame, so the
        // assertion wraps Step.
        Assert.Contains("MatchSetting", Assert.Throws<PlaytestException>(() => game.Step()).Message);
        Assert.False(announced || Game.Instance.tableLoaded);
    }

    [Fact]
    public void AMissingFileFailsTheLoadAndLeavesTheTablesAfterItEmpty()
    {
        WriteTables((DataTable.propertyDic, """[{"id":"1"}]"""), (DataTable.buildingDic, """[{"id":"1"}]"""));
        // Deleted after WriteTables, which writes a file for each table. propertyDic is loaded
        // before itemDic and keeps its row; buildingDic comes after it and stays empty.
        Host.Files.DeleteFile($"{ConstantVal.GetFileInPersistentPath(DataTable.Folder)}/{DataTable.itemDic.FileName}");

        Assert.ThrowsAny<IOException>(DataTable.LoadTableData);

        Assert.Equal((1, 0), (DataTable.propertyDic.Rows.Count, DataTable.buildingDic.Rows.Count));
    }

    /// <summary>
    /// In turn: an id that is a number instead of text, an object where an array belongs, an array
    /// left open, and a row that is itself an array.
    /// </summary>
    [Theory]
    [InlineData("""[{"id":1}]""")]
    [InlineData("""{"id":"1"}""")]
    [InlineData("""[{"id":"1"}""")]
    [InlineData("[[]]")]
    public void MalformedTextFailsTheLoad(string json) => Assert.ThrowsAny<JsonException>(() => DataTable.itemDic.LoadJson(json));

    [Fact]
    public void AMissIsAnErrorExceptAmongEnemiesAndMaps()
    {
        Assert.All<object?>(
            [DataTable.FindItemSetting(5), DataTable.FindEnemySetting(5), DataTable.FindMapSetting(5)], Assert.Null);
        // All three searches return null, but only the one for an item leaves an error.
        Assert.Equal(["找不到id为5的itemSetting"], log.Messages(LogLevel.Error));
    }

    [Fact]
    public void ScansTellBlankFromZeroAndKeepRangesHalfOpen()
    {
        DataTable.equipmentDic.Load(
            new() { id = "1", rarity = "1", taoZhuang = "", tuZhi = "11" },
            new() { id = "2", rarity = "1", taoZhuang = "3", tuZhi = "12" },
            new() { id = "3", rarity = "2", taoZhuang = "3", tuZhi = "13" });
        DataTable.testStudentTotalProInfluenceDic.Load(
            new() { id = "1", proRange = "0|100" }, new() { id = "2", proRange = "100|200" });

        // A blank taoZhuang does not match None here, although the picture groups below file the
        // same row under 0. Rarity.None sets no limit, so ShenFeng finds rows of both rarities.
        Assert.Empty(DataTable.FindTaoZhuangYuanPeiIdListByTaoZhuangType(EquipTaoZhuangType.None, Rarity.None));
        Assert.Equal([12, 13], DataTable.FindTaoZhuangYuanPeiIdListByTaoZhuangType(EquipTaoZhuangType.ShenFeng, Rarity.None));
        Assert.Equal(new() { [0] = [1], [3] = [2] }, DataTable.FindEquipPictureGroupList(Rarity.Fan));
        // The upper end is left out: 99 falls in 0|100, 100 already in 100|200, and 200 in
        // neither.
        Assert.Equal(
            [1, 2, null], new[] { 99, 100, 200 }.Select(pro => DataTable.FindtestStudentTotalProInfluenceByPro(pro)?.Id));
        Assert.Equal([53110, 53210, 53310, 53410, 53510, 53610, 53710], DataTable.FindRarityPoSuiGem(Rarity.Xuan));
    }

    /// <summary>
    /// Writes a file for every table, since a missing one would fail the load. A table not listed
    /// gets "[]": FirstOrDefault then yields a default tuple with a null Text. An empty string that
    /// was passed on purpose is not null and is written as an empty file.
    /// </summary>
    static void WriteTables(params (ITable Table, string Text)[] files)
    {
        string folder = ConstantVal.GetFileInPersistentPath(DataTable.Folder);
        Host.Files.CreateDirectory(folder);
        foreach (var table in DataTable.All)
        {
            string text = files.FirstOrDefault(file => file.Table == table).Text ?? "[]";
            Host.Files.WriteAllBytes($"{folder}/{table.FileName}", Encoding.UTF8.GetBytes(text));
        }
    }
}
