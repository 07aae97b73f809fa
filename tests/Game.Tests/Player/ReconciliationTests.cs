/*
 * Checks that entering a slot fits an older or incomplete save to the shipped tables while keeping
 * the player's progress. Most tests edit a save by hand and pass it to Enter, which writes it to
 * the slot's file, has RoleManager load and initialise it, and returns the live save for
 * comparison. The tests of a new game call Init directly, without a file. All of them read the
 * real tables loaded by the constructor, so expected ids come from the tables where possible.
 */
using Cloudpeak.Engine.Drawing;
using Google.Protobuf;

namespace Cloudpeak.Tests.Player;

public sealed class ReconciliationTests : GameTest
{
    const int Slot = 3;
    /// <summary>
    /// An id that must have no row in the tables. It marks records that the save still holds but
    /// the game no longer knows.
    /// </summary>
    const int Gone = 987654;
    const int Locked = (int)AccomplishStatus.Locked;
    const int Open = (int)AccomplishStatus.UnAccomplished;

    public ReconciliationTests() => Fixture.LoadShippedTables();

    [Fact]
    public void ANewGameKeepsTheAccountAndStartsFromTheTables()
    {
        // The account's ids are already in the current game info before Init, and the new game has
        // to take them over.
        RoleManager.Instance._CurGameInfo = new() { TheGuid = "account", RoleId = 8 };

        RoleManager.Instance.Init(Slot);
        game.Step();

        var save = Live.Save;
        Assert.Equal(("account", 8, Slot, "3.0.0"), (save.TheGuid, save.RoleId, save.QuIndex, save.VersionName));
        // The leader has OnlyId 1 and takes the first place; zeros are empty places.
        Assert.Equal([1UL, 0, 0, 0], save.AllTeamData.TeamList1);
        Assert.Equal((1200, 5), (Live.Leader.BattleValue(PropertyIdType.Hp), Live.Leader.BaseValue(PropertyIdType.Tili)));
        Assert.Equal([211010], Live.Leader.allSkillData.equippedSkillIdList);
        Assert.Equal((0, CGameTime.GetTimeStamp()), (save.TimeData.TheWeekDay, save.TimeData.LastReviveTiliTime));
        Assert.InRange(save.TimeData.NextRdmEventRemainMonth, 24, 35);
        Assert.Equal([Open, Locked], save.AllMapData.MapList.Take(2).Select(map => map.MapStatus));
    }

    [Fact]
    public void OnlyTheFirstLevelOfAChainStartsOpen()
    {
        RoleManager.Instance.Init(Slot);

        var chains = Live.Save.AllMapData.MapList.SelectMany(map => new[] { map.LevelList, map.FixedLevelList });
        // LevelList and FixedLevelList are separate chains, so the first level of each is exempt
        // from the check.
        Assert.All(chains, chain => Assert.All(chain.Skip(1), level => Assert.Equal(Locked, level.LevelStatus)));
        Assert.Equal(Open, Live.Save.AllMapData.MapList[0].FixedLevelList[0].LevelStatus);
    }

    [Fact]
    public void RecordsFollowTheTablesAndProgressIsKept()
    {
        List<int> maps = [.. DataTable._mapList.Select(row => row.Id)];
        var levels = DataTable._mapList[0].fixedLevelIdList.SplitIds();
        var save = Fixture.Save(slot: Slot);
        SingleLevelData beaten = new() { LevelId = levels[0], LevelStatus = (int)AccomplishStatus.Accomplished };
        save.AllMapData = new();
        // The maps are saved out of table order with an unknown one in front, so the result shows
        // sorting, removal and the adding of missing maps at once.
        save.AllMapData.MapList.Add([new() { MapId = Gone }, new() { MapId = maps[1] }, new() { MapId = maps[0] }]);
        save.AllMapData.MapList[2].FixedLevelList.Add([new() { LevelId = Gone }, beaten]);
        // The two lists belong together by position: type 2 has status 3, the unknown type has 9,
        // and type 0 has 2.
        save.AllUIComponentUnlockStatus = new() { UIComponentTypeList = { 2, Gone, 0 }, UIComponentStatusList = { 3, 9, 2 } };
        save.AllNPCData = new() { CurShowNPCOnlyIdList = { Gone } };
        save.AllNPCData.AllNPCList.Add(new SingleNPCData { Id = Gone, OnlyId = Gone });
        save.AllTeamData = new() { TeamList1 = { 1, 0, 0, 0, 0 }, TeamList2 = { 0 } };
        save.StudentData.AllStudentList.Add(new PeopleProtoData { OnlyId = 2 });

        save = Enter(save);

        var chain = save.AllMapData.MapList[0].FixedLevelList;
        Assert.Equal(maps, save.AllMapData.MapList.Select(map => map.MapId));
        Assert.Equal(levels, chain.Select(level => level.LevelId));
        // The beaten level keeps its status although it was saved second. The level after it opens
        // because its forerunner is beaten, and the next stays locked.
        Assert.Equal([beaten.LevelStatus, Open, Locked], chain.Take(3).Select(level => level.LevelStatus));
        var added = save.AllMapData.MapList.Skip(2).SelectMany(map => map.LevelList.Concat(map.FixedLevelList));
        Assert.All(added, level => Assert.Equal(Locked, level.LevelStatus));
        // Maps added on one entry come in locked throughout; the first fixed level of the third
        // map opens only on the entry after that.
        Assert.Equal(Open, Enter(save).AllMapData.MapList[2].FixedLevelList[0].LevelStatus);
        // The unknown type goes together with its status 9. The known ones keep their saved order,
        // and the missing types are appended with status 1.
        Assert.Equal([2, 0, 1, 3, 4, 5, 6], save.AllUIComponentUnlockStatus.UIComponentTypeList);
        Assert.Equal([3, 2, 1, 1, 1, 1, 1], save.AllUIComponentUnlockStatus.UIComponentStatusList);
        Assert.DoesNotContain((ulong)Gone, save.AllNPCData.CurShowNPCOnlyIdList);
        // A team list that is too short is filled up to 4 places, while one that already has 5 is
        // not cut.
        Assert.Equal((5, 4), (save.AllTeamData.TeamList1.Count, save.AllTeamData.TeamList2.Count));
        // The student was saved without a character trait, so entering has to give one.
        Assert.NotEqual(XingGeType.None, Live.Roster.allStudentList[0].socializationData.xingGe);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(long.MaxValue, 3)]
    public void ANewDayRestoresTheWholeAllowanceOfASecretRealm(long moonCardEnd, int allowance)
    {
        // A card that ended at time 0 leaves the plain allowance of 2; one that never runs out
        // adds 1, and both the remaining number and the maximum must show it.
        var save = Fixture.Save(slot: Slot);
        ShopItemData card = new() { Id = 60002, MoonCardReachTime = moonCardEnd };
        save.AllShopData = new();
        save.AllShopData.ShopList.Add(new SingleShopData { ShopType = (int)ShopType.MoonCard, ShopItemList = { card } });

        var realm = Enter(save).AllMiJingPaiQianData.PaiqianList[0];
        game.Step();

        Assert.Equal((allowance, allowance), (realm.DayliHighNum, realm.MaxDayliHighNum));
        Assert.Equal((int)CurWeekType.Week135, realm.WeekType);
    }

    [Fact]
    public void AnNpcsTasksFollowItsRecordAndKeepTheirProgress()
    {
        var record = DataTable.NPCArr.First(npc => npc.tasks.Count >= 3);
        var npc = new SingleNPCData { Id = record.id, PeopleProtoData = new() };
        // One saved task is unknown and the other belongs third in the record. The first must go,
        // and the second must move to its place with its CurNum of 4.
        npc.AllTaskList.Add([new() { TheId = Gone }, new() { TheId = record.tasks[2].theId, NpcId = record.id, CurNum = 4 }]);
        var save = Fixture.Save(slot: Slot);
        save.AllNPCData = new() { AllNPCList = { npc } };

        var tasks = Enter(save).AllNPCData.AllNPCList[0].AllTaskList;

        Assert.Equal(record.tasks.Select(task => task.theId), tasks.Select(task => task.TheId));
        // TaskIndex counts from 0, so the second task, which the save lacked, has index 1.
        Assert.Equal((1, 4), (tasks[1].TaskIndex, tasks[2].CurNum));
    }

    /// <summary>
    /// Portrait and figure are judged separately. Both are outdated in the first case, only the
    /// figure in the third and fourth, and only the portrait is missing in the fifth. The second
    /// case has other pictures that exist, and the last is up to date, so both stay as saved.
    /// </summary>
    [Theory]
    [InlineData(NPCIDType.ShenMiShaoNv, "portrait_dishu", "img_dishu", "portrait_shaonv", "img_shaonv")]
    [InlineData(NPCIDType.ShenMiShaoNv, "portrait_sumenglan", "img_sumenglan", "portrait_sumenglan", "img_sumenglan")]
    [InlineData(NPCIDType.ShanHaiZongMenRen, "portrait_dizi_yunhai", "img_npcyunhaizzayi2", "portrait_dizi_yunhai", "img_dizi_yunhai")]
    [InlineData(NPCIDType.HunHunTouZi, "portrait_shanzei_toumu", "img_shanzei", "portrait_shanzei_toumu", "img_shanzei_toumu")]
    [InlineData(NPCIDType.QianZhangGui, "", "img_shangren", "portrait_shangren", "img_shangren")]
    [InlineData(NPCIDType.HunHun, "portrait_hunhun", "img_npcyunhaizzayi", "portrait_hunhun", "img_npcyunhaizzayi")]
    public void AnOlderSavesNpcTakesItsRecordsPresentPicturesButKeepsOthers(
        int id, string portrait, string figure, string shownPortrait, string shownFigure)
    {
        // An empty name stands for a person without a special portrait; the record's portrait then
        // has to switch the flag on as well.
        var person = new PeopleProtoData { SpecialPortrait = portrait != "", SpecialPortraitName = portrait };
        var save = Fixture.Save(slot: Slot);
        save.AllNPCData = new() { AllNPCList = { new SingleNPCData { Id = id, PeopleProtoData = person, SmallPeopleTextureName = figure } } };

        var npc = Enter(save).AllNPCData.AllNPCList.Single(saved => saved.Id == id);

        var shown = npc.Speaker;
        Assert.Equal((true, shownPortrait, shownFigure), (shown.specialPortrait, shown.specialPortraitName, npc.SmallPeopleTextureName));
    }

    [Fact]
    public void AnNpcsPictureThatTheArtLacksGivesWayToItsRecordsAndIsLoggedOncePerName()
    {
        // Two records with a portrait and one without, so that the fallback is also seen turning
        // the special portrait off.
        var records = DataTable.NPCArr.Where(npc => !npc.porTraitName.IsBlank()).Take(2)
            .Append(DataTable.NPCArr.First(npc => npc.porTraitName.IsBlank())).ToArray();
        var save = Fixture.Save(slot: Slot);
        save.AllNPCData = new()
        {
            AllNPCList =
            {
                records.Select(record => new SingleNPCData
                {
                    Id = record.id,
                    SmallPeopleTextureName = "img_edited",
                    PeopleProtoData = new() { SpecialPortrait = true, SpecialPortraitName = "portrait_edited" },
                }),
            },
        };
        // The recorder has to be in place before Enter, since the warnings are written while the
        // save is being loaded.
        using var log = new LogRecorder(LogLevel.Warning);
        var saved = Enter(save).AllNPCData.AllNPCList;

        var npcs = records.Select(record => saved.Single(npc => npc.Id == record.id)).ToArray();

        Assert.Equal(
            records.Select(record => (record.smallPeopleTextureName, !record.porTraitName.IsBlank(), record.porTraitName)),
            npcs.Select(npc => (npc.SmallPeopleTextureName, npc.Speaker.specialPortrait, npc.Speaker.specialPortraitName)));
        Assert.All(npcs, npc => Assert.True(Sprite.Exists(NPCView.FigureOf(npc))));
        // Three people share the two missing names, yet each name is logged once. The name is the
        // text between the first pair of quotes in the line.
        Assert.Equal(
            ["SmallPeople/img_edited", "Face/SpecialPortrait/portrait_edited"],
            log.Messages(LogLevel.Warning).Where(line => line.Contains("_edited")).Select(line => line.Split('"')[1]));
    }

    [Fact]
    public void AnNpcWithoutAnEnemyRowFightsAsAPlainDisciple()
    {
        // An enemyId of 0 means that there is no enemy row to take the fighting values from.
        var npc = new SingleNPCData { Id = DataTable.NPCArr.First(record => record.enemyId == 0).id, PeopleProtoData = new() };

        RoleManager.Instance.InitNPCPro(npc);

        var person = NeiCunModel.LoadPeopleNeiCunData(npc.PeopleProtoData);
        // The numbers are compared by position, so adding or reordering the default battle
        // properties changes this list.
        Assert.Equal([666, 133, 55, 0, 5, 30, 0, 0, 0, 0], person.curBattleProList.Select(cell => cell.num));
        Assert.Equal((666, 2), (person.BattleLimit(PropertyIdType.Hp), person.allSkillData.equippedSkillIdList.Count));
    }

    [Fact]
    public void ListsThatTheRulesIndexByPositionAreMadeWholeAgain()
    {
        // The first entry makes a complete save, and the clone lets the test damage it without
        // touching the live one.
        var save = Enter(Fixture.Save(slot: Slot)).Clone();
        var chapter = save.AllGuideBookData.SingleChapterList[0];
        // Removing an entry shifts those behind it, which matters because the rules find a step, a
        // chest or a building by its position.
        chapter.ProcessAccomplishStatus.RemoveAt(9);
        save.AllDailyTaskData.ActiveAwardGetStatusList.Add([3, 3, 3]);
        save.AllBuildingData.BuildList.RemoveAt(0);

        save = Enter(save);

        Assert.Equal(TaskManager.ChapterStepCount, save.AllGuideBookData.SingleChapterList[0].ProcessAccomplishStatus.Count);
        Assert.Equal(ActivityLadder.ChestCount, save.AllDailyTaskData.ActiveAwardGetStatusList.Count);
        Assert.Equal(DataTable._buildingList.Count, save.AllBuildingData.BuildList.Count);
    }

    [Fact]
    public void EnteringAgainChangesNothing()
    {
        // The first entry does all the repairs. The clone keeps its result apart from the live
        // save, so a second entry that changed anything would make the two differ.
        var once = Enter(Fixture.Save(slot: Slot)).Clone();

        Assert.Equal(once, Enter(once));
    }

    /// <summary>
    /// Sends a save through the same steps as a player entering the slot. It sets the rivals on the
    /// save passed in, so the caller's object changes too.
    /// </summary>
    static GameInfo Enter(GameInfo save)
    {
        // With a rival in place, none are generated.
        save.AllOtherZongMenData = new() { ZongMenList = { new SingleOtherZongMenData { SimplePList = { new SimpleP() } } } };
        // CheckArchive reads the slot's file, so the save has to be written before it, and Init
        // comes last because it works on what was loaded. The bytes are the plain message, written
        // without ArchiveFile.Seal.
        Host.Files.WriteAtomically(ConstantVal.GetArchiveSavePath(Slot), save.ToByteArray());
        RoleManager.Instance.CheckArchive();
        RoleManager.Instance.Init(Slot);
        return Live.Save;
    }
}
