/*
 * Tests how saves are written, checked, backed up and restored, working on the fixture's disk and
 * mostly on slot 0. A typical test puts chosen bytes in the slot and its backups, runs a load, and
 * then reads back the files, the loaded list and the damaged slots. Loading does more than read:
 * it copies a good, changed save into the newest backup, sets unusable or outdated files aside,
 * and lists the slots that a backup could repair. A restore therefore comes after a load, either
 * by a direct call or through the question that the player confirms. The leader's name marks which
 * save a file holds, so a wrong copy or a wrong order shows up as a wrong name.
 */
using Google.Protobuf;

namespace Cloudpeak.Tests.Player;

/// <summary>
/// Backups have three generations: the plain backup path is the newest, ".1" is older and ".2" the
/// oldest. A rotation moves them one place along that row.
/// </summary>
public sealed class ArchiveTests : SlotTest
{
    const string RestoreQuestion = "出于未知的原因，坏档了，是否恢复备份存档";

    [Fact]
    public void ASaveHoldsTheLiveStateAndWhatANewerVersionAdded()
    {
        // A protobuf field unknown to this schema: the tag bytes A0 06 decode to 800, which is 100
        // * 8 + 0, so field 100 as a varint, and its value is 42.
        byte[] field100 = [0xA0, 0x06, 42];
        // Protobuf messages joined end to end parse as one merged message, so appending the bytes
        // is enough to add the field to the save.
        Fixture.Play(GameInfo.Parser.ParseFrom([.. Fixture.Save().ToByteArray(), .. field100]));
        Live.Leader.name = "新";

        Assert.True(Archives.SaveArchive());

        // The load copies the new save into the backup, so the next line checks the saved name
        // there and the save's time in the list.
        Archives.LoadAllArchive();
        Assert.Equal(("新", CGameTime.GetTimeStamp()), (LeaderIn(BackupFile), Archives.recentArchive?.SaveTime));
        // Unknown fields are serialised after the known ones, so the three bytes must be the last
        // in the file.
        Assert.Equal(field100, disk.ReadAllBytes(SlotFile, ArchiveFile.MaxBytes)[^3..]);
    }

    /// <summary>
    /// People and items pass through other objects while the game runs, so unknown fields must
    /// survive at every nested level listed here and not only at the top of the save.
    /// </summary>
    [Fact]
    public void WhatANewerVersionAddedToPeopleAndItemsOutlivesTheirTimeInMemory()
    {
        byte[] field100 = [0xA0, 0x06, 42];
        var save = Fixture.Save();
        save.PlayerPeople.AllSkillData = new() { SkillList = { new SingleSkillData { SkillId = 1 } } };
        save.StudentData.AllStudentList.Add(new PeopleProtoData { OnlyId = 2, Name = "弟子" });
        save.ItemModel.ItemDataList.Add(new ItemData { SettingId = ItemIdType.LingShi, OnlyId = 3, Count = 5 });
        save.ItemModel.ItemDataList.Add(new ItemData { SettingId = 1, OnlyId = 4, EquipProtoData = new() { OnlyId = 4 } });
        // Lists the same nested messages for whichever save it is given, so that one list serves
        // both to add the field before play and to look for it in what was written.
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

        var written = GameInfo.Parser.ParseFrom(disk.ReadAllBytes(SlotFile, ArchiveFile.MaxBytes));
        Assert.All(Extended(written), message => Assert.Equal(field100, message.ToByteArray()[^3..]));
        Assert.Equal(["掌门", "弟子"], [written.PlayerPeople.Name, written.StudentData.AllStudentList[0].Name]);
    }

    [Fact]
    public void EachSaveIsWrittenWholeAndNoMoreWhateverTheOneBeforeHeld()
    {
        Fixture.Play(Fixture.Save());
        // The order matters: a long name comes before a short one, so a write that reused the old
        // file without cutting it would leave a tail of the longer save behind.
        foreach (string name in new[] { new string('长', 20_000), "短", new string('中', 3_000), "" })
        {
            Live.Leader.name = name;
            Assert.True(Archives.SaveArchive());
            Assert.Equal(name, LeaderIn(SlotFile));
        }
    }

    [Fact]
    public void NothingIsSavedButAnEnteredGameIntoItsOwnSlot()
    {
        Put(SlotFile, Fixture.Save("旧"));
        // The slot is loaded and chosen here, but its game is not entered, so there is no live
        // state that could rightly be saved over it.
        RoleManager.Instance.CheckArchive();
        Archives.curArchiveIndex = 0;
        Assert.False(Archives.SaveArchive());

        // Now a game is in play, but it belongs to slot 1, and asking to save it into slot 0 must
        // be refused as well.
        Fixture.Play(Fixture.Save("别", slot: 1));
        Assert.False(Archives.SaveArchive(0));

        Assert.Equal("旧", LeaderIn(SlotFile));
    }

    [Fact]
    public void ASaveThatFailsAtAnyStepSaysSoAndLeavesTheOldOne()
    {
        Fixture.Play(Fixture.Save("新"));
        bool saved = false;

        // Runs prepare, act and check again and again, with a different disk step failing each
        // time. The check uses the result of the save just made: a reported success must have left
        // the new save, a reported failure the old one.
        int steps = disk.FailEachStep(
            () => Put(SlotFile, Fixture.Save("旧")),
            () => saved = Archives.SaveArchive(),
            () => Assert.Equal(saved ? "新" : "旧", LeaderIn(SlotFile)));

        // The variable still holds the last run's result, so this also proves that the save gets
        // through in the end. The minimum of steps guards against a run in which hardly anything
        // was made to fail.
        Assert.True(saved && steps >= 3);
        game.Until("保存失败");
        // Only the slot's own file may remain, so a failed write must also clear away its draft.
        Assert.Equal([SlotFile], disk.ListFiles(ConstantVal.GetArchiveSaveFolder(0)));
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
                // The slot is healthy here, so a restore asked for anyway must not replace its
                // newer save with an older backup.
                if (Archives.allArchiveList[0] is not null)
                    Archives.RestoreBackup(0);
                Assert.Equal("新", LeaderIn(SlotFile));
                // Either name is right, since the failure may come before or after the new backup
                // takes its place. What matters is that the file is still readable.
                Assert.Matches("新|旧", LeaderIn(BackupFile));
            });

        Assert.True(steps >= 4);
    }

    [Fact]
    public void AFullDiskCostsNoGenerationOfBackups()
    {
        string[] generations = ["三", "二", "一"];
        foreach (var (generation, leader) in generations.Index())
            Put(BackupFile + (generation == 0 ? "" : $".{generation}"), Fixture.Save(leader));
        Put(SlotFile, Fixture.Save("四"));
        // Set only after the files are in place, since putting them there needs a disk with room.
        disk.Full = true;

        Archives.LoadAllArchive();
        // A second load would push out a second generation if rotation went ahead before the new
        // copy was known to be written.
        Archives.LoadAllArchive();

        Assert.Equal(generations, new[] { "", ".1", ".2" }.Select(generation => LeaderIn(BackupFile + generation)));
        Assert.Equal([BackupFile, BackupFile + ".1", BackupFile + ".2"], disk.ListFiles(ConstantVal.GetArchiveBeiFenSaveFolder(0)));
        Assert.Equal("四", Archives.allArchiveList[0]?.PlayerPeople.Name);
    }

    [Fact]
    public void AFolderInTheNewestBackupsPlaceIsSetAsideAndLeavesNoDraft()
    {
        // A folder at the backup's path blocks a plain move of the new file onto it, so the folder
        // has to be moved away first.
        disk.CreateDirectory(BackupFile);
        Put(SlotFile, Fixture.Save("新"));

        Archives.LoadAllArchive();

        Assert.Equal("新", LeaderIn(BackupFile));
        Assert.True(disk.DirectoryExists(BackupFile + ".damaged"));
        Assert.Equal([BackupFile], disk.ListFiles(ConstantVal.GetArchiveBeiFenSaveFolder(0)));
    }

    [Fact]
    public void ARestoreThatFailsAtAnyStepKeepsTheBackup()
    {
        // Put once, outside the repeated preparation, so this one backup has to survive all the
        // failed restores in a row.
        Put(BackupFile, Fixture.Save("旧"));

        disk.FailEachStep(
            () =>
            {
                // An empty file counts as damaged, and the load after it is what marks the slot
                // for the restore that follows.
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

        // The check at startup finds the damage before a panel can be shown, so the question has
        // to wait for the separate call below.
        RoleManager.Instance.CheckArchive();
        Assert.False(game.Shows(RestoreQuestion));

        Archives.OfferRestores();
        game.Until(RestoreQuestion);
        game.Wait(1);
        game.Tap("确定");
        Assert.Equal("旧", Archives.allArchiveList[0]?.PlayerPeople.Name);
    }

    [Fact]
    public void NoCutOrFlippedFileLoadsOrCostsTheBackup()
    {
        byte[] good = ArchiveFile.Seal(Fixture.Save());
        // Flips one bit, counted from the lowest bit of the first byte. Bit 10, for example, is
        // byte 10 / 8 = 1 with the mask 1 << 2 = 4.
        static byte[] Flip(byte[] bytes, int bit) =>
            [.. bytes.Select((value, i) => (byte)(i == bit / 8 ? value ^ (1 << bit % 8) : value))];
        // Covers the lengths from zero to one byte short of the whole file.
        var cut = Enumerable.Range(0, good.Length).Select(length => good[..length]);
        var flipped = Enumerable.Range(0, good.Length * 8).Select(bit => Flip(good, bit));

        // A damaged proof must not pass for a save from before proofs, whose data cannot be checked.
        var proofAndSave = Enumerable.Range(0, ArchiveFile.ProofLength * 8).Select(bit => Flip(Flip(good, bit), good.Length * 8 - 8));

        foreach (byte[] damaged in cut.Concat(flipped).Concat(proofAndSave))
        {
            // Both files are written anew for each case, because the load moves or changes what it
            // finds.
            disk.WriteAtomically(BackupFile, good);
            disk.WriteAtomically(SlotFile, damaged);

            Archives.LoadAllArchive(offerRestores: false);

            Assert.Null(Archives.allArchiveList[0]);
            Assert.Equal([0], Archives.DamagedSlots);
            // Comparing bytes shows that the damaged save was neither rotated into the backup nor
            // allowed to alter it.
            Assert.Equal(good, disk.ReadAllBytes(BackupFile, ArchiveFile.MaxBytes));
        }
    }

    /// <summary>
    /// The names select a case in the test below. The named pipe is left out on Windows because it
    /// is made with the mkfifo command.
    /// </summary>
    public static TheoryData<string> Damages =>
    [
        "flipped", "cut short", "empty", "zero-filled", "a folder", "another message", "a huge length", "the version digit",
        "the zone", "absurd counts", "missing", .. OperatingSystem.IsWindows() ? Array.Empty<string>() : ["a named pipe"],
    ];

    [Theory]
    [MemberData(nameof(Damages))]
    public void EveryDamagedSlotIsOfferedItsBackupWhichComesBackByteForByte(string damage)
    {
        var save = Fixture.Save("旧");
        byte[] good = ArchiveFile.Seal(save);
        disk.WriteAtomically(BackupFile, good);
        // Puts the proof of the unchanged save before a changed one. The result still parses as a
        // save, so only the mismatch with the proof gives it away.
        byte[] Changed(Action<GameInfo> change)
        {
            var copy = save.Clone();
            change(copy);
            return [.. good[..ArchiveFile.ProofLength], .. copy.ToByteArray()];
        }

        // "a huge length" declares field 1 to be 2147483647 bytes long although two bytes follow,
        // so a reader must not allocate by that figure. "flipped" inverts bytes 50, 147, 244 and
        // so on. The cases that give null are set up below, except "missing", which leaves no file
        // at all.
        byte[]? damaged = damage switch
        {
            "flipped" => [.. good.Select((value, i) => i % 97 == 50 ? (byte)~value : value)],
            "cut short" => good[..^7],
            "empty" => [],
            "zero-filled" => new byte[good.Length],
            "another message" => save.TimeData.ToByteArray(),
            "a huge length" => [0x0A, 0xFF, 0xFF, 0xFF, 0xFF, 0x07, 0x08, 0x01],
            "the version digit" => Changed(copy => copy.VersionName = "2.0.0"),
            "the zone" => Changed(copy => copy.QuIndex = 3),
            "absurd counts" => Changed(copy => copy.ItemModel.ItemDataList.Add(new ItemData { SettingId = 10001, Count = int.MaxValue })),
            _ => null,
        };
        if (damaged is not null)
            disk.WriteAtomically(SlotFile, damaged);
        else if (damage == "a folder")
            disk.CreateDirectory(SlotFile);
        else if (damage == "a named pipe")
        {
            // The command does not create parent folders, and it must have finished before the
            // load. Opening a pipe that has no writer can block, so a loader that simply opened it
            // would hang.
            disk.CreateDirectory(ConstantVal.GetArchiveSaveFolder(0));
            using var made = System.Diagnostics.Process.Start("mkfifo", SlotFile);
            made.WaitForExit();
        }

        RoleManager.Instance.CheckArchive();
        Assert.Null(Archives.allArchiveList[0]);
        Assert.Equal([0], Archives.DamagedSlots);

        Archives.OfferRestores();
        game.Until(RestoreQuestion);
        game.Wait(1);
        game.Tap("确定");
        // The restore copies the sealed bytes as they are, without parsing and writing them again,
        // and the backup stays in place.
        Assert.Equal(good, disk.ReadAllBytes(SlotFile, ArchiveFile.MaxBytes));
        Assert.Equal(good, disk.ReadAllBytes(BackupFile, ArchiveFile.MaxBytes));
        Assert.Equal("旧", Archives.allArchiveList[0]?.PlayerPeople.Name);
    }

    [Fact]
    public void SeveralDamagedSlotsAreAskedAboutEachByItsName()
    {
        int[] slots = [3, 4];
        foreach (int slot in slots)
        {
            // The save is made for the same slot as its path, since a save of another zone would
            // not count as a backup of this one.
            Put(ConstantVal.GetArchiveBeiFenSavePath(slot), Fixture.Save($"旧{slot}", slot));
            disk.WriteAtomically(ConstantVal.GetArchiveSavePath(slot), []);
        }

        Archives.LoadAllArchive();
        game.Until(RestoreQuestion);
        // Both questions are up at once, so the zone's title is what tells the player which slot
        // an answer concerns.
        Assert.All(slots, slot => Assert.True(game.Shows($"{RestoreQuestion}\n（{M_ServerData.Title(slot)}）")));
        foreach (int slot in slots)
        {
            game.Wait(1);
            game.Tap("确定");
        }

        Assert.Equal(["旧3", "旧4"], slots.Select(slot => Archives.allArchiveList[slot]?.PlayerPeople.Name));
    }

    [Fact]
    public void ASaveFromBeforeProofsLoadsAsItIsButIsBackedUpOnlyOnceItCarriesOne()
    {
        // Without a proof the content cannot be checked, so it may be played but must not push a
        // proven backup out of its place.
        PutUnproven(SlotFile, Fixture.Save("新"));
        Put(BackupFile, Fixture.Save("旧"));

        Archives.LoadAllArchive();
        Assert.Equal(("新", "旧"), (Archives.allArchiveList[0]?.PlayerPeople.Name, LeaderIn(BackupFile)));

        // Playing and saving writes the same game with a proof, after which the next load rotates
        // it in and moves the older backup to ".1".
        Fixture.Play(Archives.allArchiveList[0]!);
        Assert.True(Archives.SaveArchive());
        Archives.LoadAllArchive();
        Assert.Equal(("新", "旧"), (LeaderIn(BackupFile), LeaderIn(BackupFile + ".1")));
        Assert.True(ArchiveFile.Read(disk.ReadAllBytes(SlotFile, ArchiveFile.MaxBytes)).Proven);
    }

    [Fact]
    public void TheNewestBackupThatIsGoodIsTheOneRestored()
    {
        Put(BackupFile + ".2", Fixture.Save("最旧"));
        Put(BackupFile + ".1", Fixture.Save("旧"));
        byte[] damaged = ArchiveFile.Seal(Fixture.Save("坏"));
        // Changing the last byte after sealing breaks the match with the proof. The newest backup
        // is as bad as the slot, so the restore must go on to ".1".
        damaged[^1] ^= 1;
        disk.WriteAtomically(BackupFile, damaged);
        disk.WriteAtomically(SlotFile, damaged);

        Archives.LoadAllArchive(offerRestores: false);
        Archives.RestoreBackup(0);

        Assert.Equal(("旧", "旧"), (Archives.allArchiveList[0]?.PlayerPeople.Name, LeaderIn(BackupFile)));
        Assert.Equal(("旧", "最旧"), (LeaderIn(BackupFile + ".1"), LeaderIn(BackupFile + ".2")));
    }

    [Fact]
    public void EachChangedSaveThatLoadsPushesTheBackupsBackAndTheOldestGoes()
    {
        // After the third load the row is 三, 二, 一. The fourth drops 一, and the repeated 四 changes
        // nothing, or the row would end as 四, 四, 三.
        foreach (string leader in new[] { "一", "二", "三", "四", "四" })
        {
            Put(SlotFile, Fixture.Save(leader));
            Archives.LoadAllArchive();
        }

        Assert.Equal(["四", "三", "二"], new[] { "", ".1", ".2" }.Select(generation => LeaderIn(BackupFile + generation)));
        Assert.False(disk.FileExists(BackupFile + ".3"));

        // A game of another zone in the slot's place is no backup of the slot.
        Put(SlotFile, Fixture.Save("别", slot: 1));
        Archives.LoadAllArchive();
        Assert.Equal(["四", "三", "二"], new[] { "", ".1", ".2" }.Select(generation => LeaderIn(BackupFile + generation)));
    }

    [Fact]
    public void ASaveThatCannotBeEnteredLeavesTheBackupsBeforeItInOrderAndNoneTwice()
    {
        Put(BackupFile + ".2", Fixture.Save("一"));
        Put(BackupFile + ".1", Fixture.Save("二"));
        Put(BackupFile, Fixture.Save("三"));
        Put(SlotFile, Fixture.Save("坏"));
        // This save reads well, so the load rotates it in: the backups become 坏, 三, 二, and 一 is
        // gone.
        Archives.LoadAllArchive(offerRestores: false);

        // The fault shows only on entering the game, after the backup was made. The save must then
        // be passed over both as the slot and as its newest backup, so that the restore yields 三.
        Archives.CannotEnter(0, new InvalidOperationException("an impossible figure"));
        Archives.RestoreBackup(0);
        Assert.Equal("三", LeaderIn(SlotFile));
        Put(SlotFile, Fixture.Save("四"));
        Archives.LoadAllArchive(offerRestores: false);

        Assert.Equal(["四", "三", "二"], new[] { "", ".1", ".2" }.Select(generation => LeaderIn(BackupFile + generation)));
    }

    [Fact]
    public void WhenNothingGoodIsLeftThePlayerIsToldOnceAndTheSlotIsEmpty()
    {
        byte[] damaged = ArchiveFile.Seal(Fixture.Save())[..^7];
        disk.WriteAtomically(SlotFile, damaged);
        disk.WriteAtomically(BackupFile, damaged);

        Archives.LoadAllArchive();
        game.Until("和备份都已损坏，无法恢复");
        game.Tap("确定");

        // The first load set the damaged file aside, so the second finds an empty slot and has
        // nothing to report. The bytes remain under the ".damaged" name.
        Archives.LoadAllArchive();
        Assert.Equal((null, 0), (Archives.allArchiveList[0], Archives.DamagedSlots.Count));
        Assert.Equal(damaged, disk.ReadAllBytes(SlotFile + ".damaged", ArchiveFile.MaxBytes));
    }

    [Fact]
    public void ALostSlotIsOfferedItsBackupButADeletedOneIsNot()
    {
        Put(SlotFile, Fixture.Save());
        Put(ConstantVal.GetArchiveBeiFenSavePath(1), Fixture.Save(slot: 1));
        // Gives slot 0 a backup too, so that its deletion is tested with a backup that could make
        // it look lost. Slot 1 has had only a backup from the start.
        Archives.LoadAllArchive(offerRestores: false);

        Archives.DeleteArchive(0);

        Assert.Equal([1], Archives.DamagedSlots);
    }

    /// <summary>
    /// A proven version number can be believed, so the old save is simply retired. Without a proof
    /// the number may itself be the damage, so the backup is offered as well. Both ways the file is
    /// kept aside under the outdated suffix.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnOldSaveGoesButOneWithoutProofOfItsAgeIsOfferedItsBackup(bool proven)
    {
        var old = Fixture.Save("老");
        old.VersionName = "2.9.9";
        if (proven)
            Put(SlotFile, old);
        else
            PutUnproven(SlotFile, old);
        Put(BackupFile, Fixture.Save("旧"));

        Archives.LoadAllArchive(offerRestores: false);

        Assert.Equal((false, proven ? 0 : 1), (disk.FileExists(SlotFile), Archives.DamagedSlots.Count));
        Assert.True(ArchiveFile.Salvage(disk.ReadAllBytes(SlotFile + KeptAside.Outdated, ArchiveFile.MaxBytes)) is { VersionName: "2.9.9" });
    }

    [Fact]
    public void ASaveWhileTheRivalsAreMadeIsWrittenOnceTheyAre()
    {
        Fixture.LoadShippedTables();
        Fixture.Play(Fixture.Save("新")).AllOtherZongMenData = new();
        MatchManager.Instance.GenerateAllZongMenSyn();

        // Saving is refused while the rival sects are being generated, but the request is
        // remembered: the file appears later without another call.
        Assert.False(Archives.SaveArchive());
        Assert.False(Archives.SaveArchive());

        game.Until(() => disk.FileExists(SlotFile));
        Assert.False(MatchManager.Instance.IsGenerating);
        Assert.Equal("新", LeaderIn(SlotFile));
    }

    [Fact]
    public void OutdatedSavesGoAndTheLowestOfTheNewestIsRecent()
    {
        (string Version, long Time)[] slots = [("3.0.0", 5), ("2.9.9", 99), ("2.9.10", 7), ("", 7)];
        foreach (var (slot, (version, time)) in slots.Index())
        {
            var save = Fixture.Save(slot: slot);
            (save.VersionName, save.SaveTime) = (version, time);
            Put(ConstantVal.GetArchiveSavePath(slot), save);
        }

        // Listening starts before the load, because removing the outdated save in slot 1 also
        // counts as a deletion.
        var heard = Fixture.Hear(TheEventType.OnDeleteArchive);
        Archives.LoadAllArchive();

        // Version 2.9.10 stays while 2.9.9 goes, so the parts are compared as numbers; as text,
        // 2.9.10 would come first. Slot 4 had no save.
        Assert.Equal([true, false, true, true, false], Archives.allArchiveList.Select(save => save is not null));
        Assert.False(disk.FileExists(ConstantVal.GetArchiveSavePath(1)));
        // Slot 1 has the latest time, 99, but is gone. Slots 2 and 3 tie at 7, and the lower index
        // wins.
        Assert.Equal(2, Archives.recentArchiveIndex);

        Archives.DeleteArchive(2);
        Archives.DeleteArchive(4);
        // With slot 2 deleted, slot 3 is the newest. The three events are the removal during the
        // load and the two deletions, that of the empty slot 4 included.
        Assert.Equal((3, 3), (Archives.recentArchiveIndex, heard.Count));
    }
}
