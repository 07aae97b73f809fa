using Google.Protobuf;

namespace Cloudpeak.Tests.Player;

public sealed class ArchiveTests : SlotTest
{
    const string RestoreQuestion = "出于未知的原因，坏档了，是否恢复备份存档";

    [Fact]
    public void ASaveHoldsTheLiveStateAndWhatANewerVersionAdded()
    {
        byte[] field100 = [0xA0, 0x06, 42];
        Fixture.Play(GameInfo.Parser.ParseFrom([.. Fixture.Save().ToByteArray(), .. field100]));
        Live.Leader.name = "新";

        Assert.True(Archives.SaveArchive());

        Archives.LoadAllArchive();
        Assert.Equal(("新", CGameTime.GetTimeStamp()), (LeaderIn(BackupFile), Archives.recentArchive?.SaveTime));
        Assert.Equal(field100, disk.ReadAllBytes(SlotFile)[^3..]);
    }

    [Fact]
    public void WhatANewerVersionAddedToPeopleAndItemsOutlivesTheirTimeInMemory()
    {
        byte[] field100 = [0xA0, 0x06, 42];
        var save = Fixture.Save();
        save.PlayerPeople.AllSkillData = new() { SkillList = { new SingleSkillData { SkillId = 1 } } };
        save.StudentData.AllStudentList.Add(new PeopleProtoData { OnlyId = 2, Name = "弟子" });
        save.ItemModel.ItemDataList.Add(new ItemData { SettingId = ItemIdType.LingShi, OnlyId = 3, Count = 5 });
        save.ItemModel.ItemDataList.Add(new ItemData { SettingId = 1, OnlyId = 4, EquipProtoData = new() { OnlyId = 4 } });
        static IMessage[] Extended(GameInfo save) =>
        [
            save.PlayerPeople, save.PlayerPeople.AllSkillData, save.PlayerPeople.AllSkillData.SkillList[0], save.StudentData,
            save.StudentData.AllStudentList[0], save.ItemModel, save.ItemModel.ItemDataList[0],
            save.ItemModel.ItemDataList[1].EquipProtoData,
        ];
        foreach (var message in Extended(save))
            message.MergeFrom(field100);
        Fixture.Play(save);

        Assert.True(Archives.SaveArchive());

        var written = GameInfo.Parser.ParseFrom(disk.ReadAllBytes(SlotFile));
        Assert.All(Extended(written), message => Assert.Equal(field100, message.ToByteArray()[^3..]));
        Assert.Equal(["掌门", "弟子"], [written.PlayerPeople.Name, written.StudentData.AllStudentList[0].Name]);
    }

    [Fact]
    public void NothingIsSavedButAnEnteredGameIntoItsOwnSlot()
    {
        Put(SlotFile, Fixture.Save("旧"));
        RoleManager.Instance.CheckArchive();
        Archives.curArchiveIndex = 0;
        Assert.False(Archives.SaveArchive());

        Fixture.Play(Fixture.Save("别", slot: 1));
        Assert.False(Archives.SaveArchive(0));

        Assert.Equal("旧", LeaderIn(SlotFile));
    }

    [Fact]
    public void ASaveThatFailsAtAnyStepSaysSoAndLeavesTheOldOne()
    {
        Fixture.Play(Fixture.Save("新"));
        bool saved = false;

        int steps = disk.FailEachStep(
            () => Put(SlotFile, Fixture.Save("旧")),
            () => saved = Archives.SaveArchive(),
            () => Assert.Equal(saved ? "新" : "旧", LeaderIn(SlotFile)));

        Assert.True(saved && steps >= 3);
        game.Until("保存失败");
    }

    [Fact]
    public void ABackupThatFailsAtAnyStepHarmsNeitherFile()
    {
        int loads = 0;

        int steps = disk.FailEachStep(
            () =>
            {
                Put(SlotFile, Fixture.Save("新"));
                Put(BackupFile, Fixture.Save("旧"));
            },
            () => Archives.LoadAllArchive(offerRestores: false),
            () =>
            {
                // Only the first step, the reading, makes the slot one to restore.
                Assert.Equal(loads++ > 0, Archives.allArchiveList[0] is not null);
                if (Archives.allArchiveList[0] is not null)
                    Archives.RestoreBackup(0);
                Assert.Equal("新", LeaderIn(SlotFile));
                Assert.Matches("新|旧", LeaderIn(BackupFile));
            });

        Assert.True(steps >= 4);
    }

    [Fact]
    public void ARestoreThatFailsAtAnyStepKeepsTheBackup()
    {
        Put(BackupFile, Fixture.Save("旧"));

        disk.FailEachStep(
            () =>
            {
                disk.WriteAtomically(SlotFile, []);
                Archives.LoadAllArchive(offerRestores: false);
            },
            () => Archives.RestoreBackup(0),
            () => Assert.Equal("旧", LeaderIn(BackupFile)));

        Assert.Equal("旧", Archives.recentArchive?.PlayerPeople.Name);
    }

    [Fact]
    public void ADamagedSlotIsOfferedItsBackupOnceThereIsAScreen()
    {
        Put(BackupFile, Fixture.Save("旧"));
        disk.WriteAtomically(SlotFile, []);

        RoleManager.Instance.CheckArchive();
        Assert.False(game.Shows(RestoreQuestion));

        Archives.OfferRestores();
        game.Until(RestoreQuestion);
        game.Wait(1);
        game.Tap("确定");
        Assert.Equal("旧", Archives.allArchiveList[0]?.PlayerPeople.Name);
    }

    [Fact]
    public void NoCutOrFlippedFileCrashesTheLoadOrIsBackedUpWithoutItsGame()
    {
        byte[] good = Fixture.Save().ToByteArray();
        var cut = Enumerable.Range(0, good.Length).Select(length => good[..length]);
        var flipped = Enumerable.Range(0, good.Length * 8)
            .Select(bit => good.Select((value, i) => (byte)(i == bit / 8 ? value ^ (1 << bit % 8) : value)).ToArray());

        foreach (byte[] damaged in cut.Concat(flipped))
        {
            disk.WriteAtomically(BackupFile, good);
            disk.WriteAtomically(SlotFile, damaged);

            Archives.LoadAllArchive(offerRestores: false);

            if (Archives.allArchiveList[0] is { } loaded)
                Assert.True(loaded is { PlayerPeople: not null, TimeData: not null });
            else
                Assert.Equal(good, disk.ReadAllBytes(BackupFile));
        }
    }

    [Fact]
    public void OutdatedSavesGoAndTheLowestOfTheNewestIsRecent()
    {
        (string Version, long Time)[] slots = [("3.0.0", 5), ("2.9.9", 99), ("2.9.10", 7), ("", 7)];
        foreach (var (slot, (version, time)) in slots.Index())
        {
            var save = Fixture.Save();
            (save.VersionName, save.SaveTime) = (version, time);
            Put(ConstantVal.GetArchiveSavePath(slot), save);
        }

        var heard = Fixture.Hear(TheEventType.OnDeleteArchive);
        Archives.LoadAllArchive();

        Assert.Equal([true, false, true, true, false], Archives.allArchiveList.Select(save => save is not null));
        Assert.False(disk.FileExists(ConstantVal.GetArchiveSavePath(1)));
        Assert.Equal(2, Archives.recentArchiveIndex);

        Archives.DeleteArchive(2);
        Archives.DeleteArchive(4);
        Assert.Equal((3, 3), (Archives.recentArchiveIndex, heard.Count));
    }
}
