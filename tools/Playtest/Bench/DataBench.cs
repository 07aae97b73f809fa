using Cloudpeak.Framework.Data;
using Cloudpeak.Player;
using Google.Protobuf;
using RoleData;

namespace Cloudpeak.Playtest.Bench;

/// <summary>The speed of loading the tables and of saving.</summary>
static class DataBench
{
    const int RivalSects = 4160;

    /// <summary>The first load of a process counts, as it is the only one that a player waits for.</summary>
    [Benchmark]
    static IEnumerable<Measure> Tables(Driver game)
    {
        yield return new("tables_load", Timings.Once(CopyAndLoadTables), "ms");
    }

    /// <summary>A save, against the least that any durable save must do with the same bytes.</summary>
    [Benchmark]
    static IEnumerable<Measure> Save(Driver game)
    {
        CopyAndLoadTables();
        Host.Files.WriteAtomically(ConstantVal.GetArchiveSavePath(0), LateGame().ToByteArray());
        RoleManager.Instance.CheckArchive();
        ArchiveManager.Instance.curArchiveIndex = 0;
        RoleManager.Instance.Init(0);

        string bare = ConstantVal.GetFileInPersistentPath("bare");
        var (save, floor) = Timings.OfBoth(
            60, () => ArchiveManager.Instance.SaveArchive(), () => Host.Files.WriteAllBytes(bare, Live.Save.ToByteArray(), true));
        yield return new("save_ms", save.Median, "ms");
        yield return new("save_ratio", save.Median / floor.Median, "x");
    }

    static void CopyAndLoadTables()
    {
        string folder = ConstantVal.GetFileInPersistentPath(DataTable.Folder);
        Host.Files.CreateDirectory(folder);
        foreach (string file in Host.Files.ListFiles(ConstantVal.GetFileInStreamPath(DataTable.Folder)))
            Host.Files.WriteAllBytes($"{folder}/{Path.GetFileName(file)}", Host.Files.ReadAllBytes(file, FileSystemExtensions.ContentLimit));

        DataTable.LoadData();
    }

    /// <summary>A save as large as one gets: all the rival sects, a full roster and some of every item.</summary>
    static GameInfo LateGame()
    {
        var member = new SimpleP { Name = "云中子", Gender = 1, OnlyId = 9999, PortraitIndexList = { Enumerable.Range(0, 10) } };
        var rival = new SingleOtherZongMenData { ZongMenName = "青云宗", SimplePList = { member, member, member, member } };
        var stacks = DataTable._itemList.Where(row => row.overLay.IsFlag())
            .Select(row => new ItemData { SettingId = row.Id, Count = 9 });
        return new GameInfo
        {
            SaveTime = 1,
            TheId = 100,
            TimeData = new() { Year = 1, Month = 1, Day = 1, Week = 1 },
            PlayerPeople = Fighter(1),
            StudentData = new() { AllStudentList = { Enumerable.Range(2, 90).Select(Fighter) } },
            ItemModel = new() { ItemDataList = { stacks } },
            AllOtherZongMenData = new() { ZongMenList = { Enumerable.Repeat(rival, RivalSects) } },
        };
    }

    static PeopleProtoData Fighter(int id) => NeiCunModel.SavePeopleProtoData(
        new PeopleData { onlyId = (ulong)id, propertyList = RoleManager.FighterCells(ConstantVal.baseLianGongStudentPro) });
}
