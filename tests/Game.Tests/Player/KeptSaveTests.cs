/*
 * Follows damaged, outdated and replaced save files through loading, restoring, salvaging and
 * starting anew. Each test lays out a slot file and its backups on the test disk, calls
 * LoadAllArchive, answers the dialog if there is one, and then compares the files byte for byte. A
 * sound backup leads to a restore question, a file that still parses without one leads to a
 * salvage question, and a file that does neither is set aside with a notice. Files set aside lie
 * beside the one they came from, named by their kind and a number.
 */
namespace Cloudpeak.Tests.Player;

/// <summary>Whatever damage a slot's files take, what can be read is offered, and nothing that was set aside is lost.</summary>
public sealed class KeptSaveTests : SlotTest
{
    const string RestoreQuestion = "出于未知的原因，坏档了，是否恢复备份存档";
    const string AsItReads = "是否按读出的内容载入？";

    /// <summary>The zone that a new player starts in, on the start screen.</summary>
    const int FirstZone = 4;

    /// <summary>
    /// The first file of a kind carries no number and later ones count from 2, so the second is the
    /// file name, the kind and then ".2".
    /// </summary>
    static string Kept(string file, string kind, int number = 1) => file + kind + (number == 1 ? "" : $".{number}");

    /// <summary>A sound save with one bit of its leader's name flipped: it still parses, but its proof fails.</summary>
    static byte[] NameFlipped(GameInfo save, out string flippedName)
    {
        byte[] bytes = ArchiveFile.Seal(save);
        byte[] name = System.Text.Encoding.UTF8.GetBytes(save.PlayerPeople.Name);
        // The flipped bit is the lowest of the name's last UTF-8 byte, so the length and the
        // encoding stay valid: 姚 is E5 A7 9A and becomes E5 A7 9B. The name must not be empty, or
        // there is no byte to flip.
        int at = bytes.AsSpan().IndexOf(name) + name.Length - 1;
        bytes[at] ^= 1;
        flippedName = System.Text.Encoding.UTF8.GetString(bytes.AsSpan(at - name.Length + 1, name.Length));
        return bytes;
    }

    /// <summary>
    /// Cutting 7 bytes off the end leaves a file that no longer parses, unlike NameFlipped, so
    /// there is nothing to salvage.
    /// </summary>
    static byte[] Unreadable(GameInfo save) => ArchiveFile.Seal(save)[..^7];

    [Fact]
    public void ASlotsFirstSaveIsItsFirstBackup()
    {
        Fixture.Play(Fixture.Save("新"));

        Assert.True(Archives.SaveArchive());

        // Equal bytes show that the backup is a copy of the very file in the slot, made in the
        // same call to SaveArchive.
        Assert.Equal(disk.ReadAllBytes(SlotFile, ArchiveFile.MaxBytes), disk.ReadAllBytes(BackupFile, ArchiveFile.MaxBytes));
    }

    /// <summary>A file that says it is far larger than any save, without taking the room on the disk.</summary>
    void PutHuge(string path)
    {
        disk.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = File.Create(path);
        // The length still fits an int but is far beyond ArchiveFile.MaxBytes, so such a file has
        // to be judged by its size and moved, not read whole.
        file.SetLength(2_000_000_000);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADamagedNewestBackupIsKeptAsideNotWrittenOver(bool huge)
    {
        byte[] damaged = NameFlipped(Fixture.Save("旧"), out _);
        if (huge)
            PutHuge(BackupFile);
        else
            disk.WriteAtomically(BackupFile, damaged);
        Put(BackupFile + ".1", Fixture.Save("更旧"));
        Put(SlotFile, Fixture.Save("新"));

        Archives.LoadAllArchive();
        // The second load must change nothing: the slot's save is already the newest backup, so it
        // neither pushes 更旧 back nor sets anything else aside.
        Archives.LoadAllArchive();

        Assert.Equal(("新", "更旧"), (LeaderIn(BackupFile), LeaderIn(BackupFile + ".1")));
        string kept = Kept(BackupFile, KeptAside.Damaged);
        // The huge file cannot be read back within MaxBytes, so its length stands for its content.
        if (huge)
            Assert.Equal(2_000_000_000, new FileInfo(kept).Length);
        else
            Assert.Equal(damaged, disk.ReadAllBytes(kept, ArchiveFile.MaxBytes));
        Assert.Empty(Archives.DamagedSlots);
    }

    [Fact]
    public void ADamagedOldestBackupIsKeptAsideWhereAGoodOneWouldGo()
    {
        byte[] damaged = Unreadable(Fixture.Save("三"));
        Put(BackupFile, Fixture.Save("一"));
        Put(BackupFile + ".1", Fixture.Save("二"));
        disk.WriteAtomically(BackupFile + ".2", damaged);
        Put(SlotFile, Fixture.Save("新"));

        Archives.LoadAllArchive();

        // Every good generation moves back by one, and the damaged file at ".2" has to make way
        // for 二.
        Assert.Equal(["新", "一", "二"], new[] { "", ".1", ".2" }.Select(generation => LeaderIn(BackupFile + generation)));
        // The kept name is built from the newest backup's name, without the generation the damaged
        // file was found at.
        Assert.Equal(damaged, disk.ReadAllBytes(Kept(BackupFile, KeptAside.Damaged), ArchiveFile.MaxBytes));
    }

    [Fact]
    public void ASlotFileFarLargerThanAnySaveIsDamagedAndKeptAsideWhole()
    {
        Put(BackupFile, Fixture.Save("旧"));
        PutHuge(SlotFile);

        // With no restore offered, no dialog takes part: the slot is only listed in DamagedSlots,
        // and the test calls RestoreBackup itself.
        Archives.LoadAllArchive(offerRestores: false);
        Assert.Equal([0], Archives.DamagedSlots);
        Archives.RestoreBackup(0);

        Assert.Equal("旧", LeaderIn(SlotFile));
        Assert.Equal(2_000_000_000, new FileInfo(Kept(SlotFile, KeptAside.Damaged)).Length);
    }

    [Fact]
    public void ASaveOfALaterYearRefreshesTheNewestBackupDuringPlay()
    {
        Fixture.Play(Fixture.Save("新"));
        Assert.True(Archives.SaveArchive());
        Live.Save.TimeData.Month = 5;
        Assert.True(Archives.SaveArchive());
        // A save later in the same year leaves the backup as it was, still at month 1 while the
        // slot is at month 5.
        Assert.Equal(1, ArchiveFile.Parse(disk.ReadAllBytes(BackupFile, ArchiveFile.MaxBytes)).TimeData.Month);

        Live.Save.TimeData.Year = 2;
        Assert.True(Archives.SaveArchive());

        Assert.Equal(disk.ReadAllBytes(SlotFile, ArchiveFile.MaxBytes), disk.ReadAllBytes(BackupFile, ArchiveFile.MaxBytes));
        // The year 1 backup moved back a generation instead of being overwritten.
        Assert.Equal(1, ArchiveFile.Parse(disk.ReadAllBytes(BackupFile + ".1", ArchiveFile.MaxBytes)).TimeData.Year);
    }

    /// <summary>
    /// The wording turns on two facts: whether the damaged file still parses, which decides between
    /// a question and a notice, and whether backups existed, which decides between "no backup yet"
    /// and "both damaged".
    /// </summary>
    public static TheoryData<bool, bool, string> Damages => new()
    {
        // readable, had backups, what the player is told
        { true, false, "2区·财源滚滚的存档已损坏，此存档位还没有备份。存档仍能读出，但内容可能有误，是否按读出的内容载入？" },
        { true, true, "2区·财源滚滚的存档和备份都已损坏。存档仍能读出，但内容可能有误，是否按读出的内容载入？" },
        { false, false, "2区·财源滚滚的存档已损坏，无法读取，此存档位还没有备份可以恢复。损坏的文件已另行保留，这个存档位现在是空的。" },
        { false, true, "2区·财源滚滚的存档和备份都已损坏，无法恢复。损坏的文件已另行保留，这个存档位现在是空的。" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void WithNoBackupToHelpTheSlotSaysWhatIsTrueAndOffersWhatStillReads(bool readable, bool hadBackups, string told)
    {
        string slotFile = ConstantVal.GetArchiveSavePath(FirstZone), backupFile = ConstantVal.GetArchiveBeiFenSavePath(FirstZone);
        var save = Fixture.Save("姚", FirstZone);
        byte[] damaged = readable ? NameFlipped(save, out _) : Unreadable(save);
        disk.WriteAtomically(slotFile, damaged);
        // The backup is spoiled too, so its presence changes only the message and no restore may
        // be offered.
        if (hadBackups)
            disk.WriteAtomically(backupFile, Unreadable(save));

        Archives.LoadAllArchive();

        game.Until(told);
        Assert.False(game.Shows(RestoreQuestion));
        // A readable file stays in its slot until the player answers; an unreadable one is moved
        // aside at once, which leaves the slot empty as the message says.
        Assert.Equal(readable, disk.FileExists(slotFile));
        Assert.Equal(!readable, disk.FileExists(Kept(slotFile, KeptAside.Damaged)));
    }

    /// <summary>A ban that the disk would not take, then the slot's save deleted: no save is left to hold it.</summary>
    [Fact]
    public void ADeletedSlotHoldsNoBanThatCouldNotBeWritten()
    {
        Put(SlotFile, Fixture.Save("姚"));
        Archives.LoadAllArchive();
        disk.Full = true;
        Archives.WriteBan(0, banned: true);
        Archives.FinishWriting();
        game.Wait(1);
        // The full disk refused the ban, so it is held in memory until it can be written.
        Assert.True(Archives.HoldsBan(0));

        disk.Full = false;
        Archives.DeleteArchive(0);

        Assert.False(Archives.HoldsBan(0));
    }

    /// <summary>A save loaded as it reads takes the word of the ban marked beside its slot, whatever it held, and keeps it.</summary>
    [Theory]
    [InlineData(false, ".banned", true)]
    [InlineData(true, ".lifted", false)]
    [InlineData(true, ".banned", true)]
    public void ASaveLoadedAsItReadsTakesTheMarkedBan(bool heldBan, string mark, bool banned)
    {
        var save = Fixture.Save("姚");
        save.IsBanned = heldBan;
        disk.WriteAtomically(SlotFile, NameFlipped(save, out _));
        // The mark is an empty file; its name alone tells whether the slot is banned or the ban
        // lifted.
        disk.WriteAtomically(SlotFile + mark, []);

        Archives.LoadAllArchive();
        game.Until(AsItReads);
        game.Wait(1);
        game.Tap("确定");

        Assert.Equal(banned, Archives.allArchiveList[0]?.IsBanned);
        // The ban has to reach the file as well as the loaded save, because the mark is gone
        // afterwards and nothing else would carry it to the next load.
        Assert.Equal(banned, ArchiveFile.Parse(disk.ReadAllBytes(SlotFile, ArchiveFile.MaxBytes)).IsBanned);
        Assert.Equal(disk.ReadAllBytes(SlotFile, ArchiveFile.MaxBytes), disk.ReadAllBytes(BackupFile, ArchiveFile.MaxBytes));
        Assert.False(disk.FileExists(SlotFile + mark));
    }

    [Fact]
    public void ASaveThatStillReadsIsLoadedAsItReadsOnceThePlayerSaysSoAndTheDamagedFileIsKept()
    {
        byte[] damaged = NameFlipped(Fixture.Save("姚"), out string flippedName);
        disk.WriteAtomically(SlotFile, damaged);

        Archives.LoadAllArchive();
        game.Until(AsItReads);
        game.Wait(1);
        game.Tap("确定");

        // The name comes back with its flipped character: the content is taken as it reads, not
        // repaired.
        Assert.Equal(flippedName, Archives.allArchiveList[0]?.PlayerPeople.Name);
        // Loading writes the save anew with a proof that holds, so the next load finds a sound
        // file and asks nothing.
        Assert.True(ArchiveFile.Read(disk.ReadAllBytes(SlotFile, ArchiveFile.MaxBytes)).Proven);
        Assert.Equal(disk.ReadAllBytes(SlotFile, ArchiveFile.MaxBytes), disk.ReadAllBytes(BackupFile, ArchiveFile.MaxBytes));
        Assert.Equal(damaged, disk.ReadAllBytes(Kept(SlotFile, KeptAside.Damaged), ArchiveFile.MaxBytes));
    }

    [Fact]
    public void ARestoreAskedBesideASalvageNamesItsZone()
    {
        disk.WriteAtomically(ConstantVal.GetArchiveSavePath(3), NameFlipped(Fixture.Save("姚", 3), out _));
        Put(ConstantVal.GetArchiveBeiFenSavePath(4), Fixture.Save("旧", 4));
        // An empty slot file counts as damaged, not as a free slot, so the backup beside it is
        // offered.
        disk.WriteAtomically(ConstantVal.GetArchiveSavePath(4), []);

        Archives.LoadAllArchive();

        game.Until(RestoreQuestion);
        // Two questions are pending at once for different zones, so the restore question has to
        // say that it is about zone 4 while the other names zone 3.
        Assert.True(game.Shows($"{RestoreQuestion}\n（{M_ServerData.Title(4)}）"));
        Assert.True(game.Shows($"{M_ServerData.Title(3)}的存档已损坏，此存档位还没有备份。存档仍能读出，但内容可能有误，{AsItReads}"));
    }

    [Fact]
    public void ADeclinedSaveThatStillReadsStaysAndIsAskedAboutAgain()
    {
        byte[] damaged = NameFlipped(Fixture.Save("姚"), out _);
        disk.WriteAtomically(SlotFile, damaged);

        Archives.LoadAllArchive();
        game.Until(AsItReads);
        game.Wait(1);
        game.Tap("取消");
        Archives.LoadAllArchive();

        Assert.Null(Archives.allArchiveList[0]);
        // Declining decides nothing for good: the slot stays unloaded and its file untouched,
        // which is what lets the second load ask again.
        Assert.Equal(damaged, disk.ReadAllBytes(SlotFile, ArchiveFile.MaxBytes));
        game.Until(AsItReads);
    }

    [Fact]
    public void ANewGameOverADeclinedSlotSetsItsFileAndTheOldSectsBackupsAsideAndBacksItselfUp()
    {
        string slotFile = ConstantVal.GetArchiveSavePath(FirstZone), backupFile = ConstantVal.GetArchiveBeiFenSavePath(FirstZone);
        byte[] damaged = Unreadable(Fixture.Save("旧", FirstZone));
        // Index 0 is the newest backup, so 三 is the newest and 一 the oldest.
        byte[][] backups = [.. new[] { "三", "二", "一" }.Select(leader => ArchiveFile.Seal(Fixture.Save(leader, FirstZone)))];
        disk.WriteAtomically(slotFile, damaged);
        foreach (var (generation, bytes) in backups.Index())
            disk.WriteAtomically(backupFile + (generation == 0 ? "" : $".{generation}"), bytes);

        game.Launch();
        game.Until(RestoreQuestion);
        game.Wait(1);
        game.Tap("取消");
        game.EnterNewGame();
        // SaveArchive may return false at first, so it is tried again until the new game's save is
        // written.
        game.Until(() => Archives.SaveArchive());
        game.Restart();
        game.Step();

        Assert.Equal(damaged, disk.ReadAllBytes(Kept(slotFile, KeptAside.Damaged), ArchiveFile.MaxBytes));
        // The old sect's backups are set aside oldest first: 一 takes the first name, 二 gets ".2"
        // and 三 gets ".3". Reversing the newest-first array gives that order.
        Assert.Equal(backups.Reverse(), Enumerable.Range(1, 3).Select(number => disk.ReadAllBytes(Kept(backupFile, KeptAside.Replaced, number), ArchiveFile.MaxBytes)));
        // The creation time tells the games apart: the newest backup now belongs to the new game,
        // so a later restore cannot bring back the old sect in its place.
        Assert.Equal(Live.Save.CreateTime, ArchiveFile.Parse(disk.ReadAllBytes(backupFile, ArchiveFile.MaxBytes)).CreateTime);
        Assert.NotNull(Archives.allArchiveList[FirstZone]);
        Assert.False(game.Shows(RestoreQuestion));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PastTheBoundOnlyAnOlderGenerationOfOneSectGoesAndNeverTheFileJustKept(bool oneSect)
    {
        // Large generations kept before, and then a small damaged file that has no backup to stand for it.
        byte[][] generations = [.. Enumerable.Range(1, KeptAside.Bound).Select(number =>
        {
            // A name of 3000 characters takes 9000 bytes in UTF-8, so each generation is much
            // larger than the damaged file that comes later. Files with the same CreateTime are of
            // one sect, and number 1 has the earliest SaveTime.
            var sect = Fixture.Save(new string('宗', 3000));
            (sect.CreateTime, sect.SaveTime) = (oneSect ? 77 : number, 1000 + number);
            return ArchiveFile.Seal(sect);
        })];
        foreach (var (number, bytes) in generations.Index())
            disk.WriteAtomically(Kept(SlotFile, KeptAside.Replaced, number + 1), bytes);
        byte[] damaged = Unreadable(Fixture.Save("小"));
        disk.WriteAtomically(SlotFile, damaged);

        Archives.LoadAllArchive();

        game.Until("损坏的文件已另行保留");
        Assert.Equal(damaged, disk.ReadAllBytes(Kept(SlotFile, KeptAside.Damaged), ArchiveFile.MaxBytes));
        // The damaged file makes one more than the bound. If all generations are of one sect, the
        // oldest is deleted and the count returns to the bound; if each is the only one of its
        // sect, none may go and the bound is exceeded.
        Assert.Equal(oneSect ? KeptAside.Bound : KeptAside.Bound + 1, KeptAside.In(ConstantVal.GetArchiveSaveFolder(0)).Count());
        Assert.Equal(!oneSect, disk.FileExists(Kept(SlotFile, KeptAside.Replaced)));
        // The generations from number 2 on must be untouched and keep their numbers, even after
        // number 1 is gone.
        Assert.All(generations.Index().Skip(1), generation =>
            Assert.Equal(generation.Item, disk.ReadAllBytes(Kept(SlotFile, KeptAside.Replaced, generation.Index + 1), ArchiveFile.MaxBytes)));
    }

    [Fact]
    public void LoadingAsItReadsAgainAfterAFailedWriteKeepsTheDamagedBytesOnce()
    {
        string outdated = Kept(SlotFile, KeptAside.Outdated);
        disk.WriteAtomically(outdated, [1, 2, 3]);
        byte[] damaged = NameFlipped(Fixture.Save("姚"), out string flippedName);
        disk.WriteAtomically(SlotFile, damaged);

        // Room for the kept copy, and none for the save written anew.
        disk.FullFor = path => !path.Contains(KeptAside.Damaged);
        // Each round sets the damaged bytes aside and then fails to write the save, so the slot
        // still holds the damaged file for the next round. Four attempts in all, counting the one
        // that succeeds, must leave one kept copy.
        foreach (int _ in Enumerable.Range(0, 3))
        {
            Archives.LoadAllArchive();
            game.Until(AsItReads);
            game.Wait(1);
            game.Tap("确定");
            game.Until("无法载入存档，请检查存储空间");
            game.Tap("确定");
        }

        disk.FullFor = null;
        Archives.LoadAllArchive();
        game.Until(AsItReads);
        game.Wait(1);
        game.Tap("确定");

        Assert.Equal(flippedName, Archives.allArchiveList[0]?.PlayerPeople.Name);
        // The outdated file kept earlier has to survive all the attempts. Ordinal sorting makes
        // the order independent of how the disk lists its files.
        Assert.Equal([Kept(SlotFile, KeptAside.Damaged), outdated], KeptAside.In(ConstantVal.GetArchiveSaveFolder(0)).Order(StringComparer.Ordinal));
        Assert.Equal(damaged, disk.ReadAllBytes(Kept(SlotFile, KeptAside.Damaged), ArchiveFile.MaxBytes));
    }

    [Fact]
    public void TheSameDamageComingBackIsKeptOnceAndADifferentOneBesideIt()
    {
        Put(BackupFile, Fixture.Save("旧"));
        byte[] damage = Unreadable(Fixture.Save("姚")), other = Unreadable(Fixture.Save("林"));
        // Each round overwrites the restored slot with damage. The second round repeats the first
        // one's bytes and finds them already kept, while the third differs and takes number 2.
        foreach (byte[] damaged in new[] { damage, damage, other })
        {
            disk.WriteAtomically(SlotFile, damaged);
            Archives.LoadAllArchive();
            game.Until(RestoreQuestion);
            game.Wait(1);
            game.Tap("确定");
            // The restore leaves the backup in place, so the same one serves all three rounds.
            Assert.Equal("旧", Archives.allArchiveList[0]?.PlayerPeople.Name);
        }

        Assert.Equal([Kept(SlotFile, KeptAside.Damaged), Kept(SlotFile, KeptAside.Damaged, 2)], KeptAside.In(ConstantVal.GetArchiveSaveFolder(0)));
        Assert.Equal(damage, disk.ReadAllBytes(Kept(SlotFile, KeptAside.Damaged), ArchiveFile.MaxBytes));
        Assert.Equal(other, disk.ReadAllBytes(Kept(SlotFile, KeptAside.Damaged, 2), ArchiveFile.MaxBytes));
    }

    [Fact]
    public void ASaveTooOldToLoadIsKeptAsideAndThePlayerIsToldWhy()
    {
        var old = Fixture.Save("老", FirstZone);
        // The save is sound and sealed, and only its version stands below 3.0.0, so it is kept
        // under the outdated kind and not the damaged one.
        old.VersionName = "2.9.9";
        string slotFile = ConstantVal.GetArchiveSavePath(FirstZone);
        Put(slotFile, old);

        Archives.LoadAllArchive();

        game.Until("2区·财源滚滚的存档来自3.0.0之前的旧版本，无法载入。存档文件已另行保留，这个存档位现在是空的。");
        Assert.Equal(ArchiveFile.Seal(old), disk.ReadAllBytes(Kept(slotFile, KeptAside.Outdated), ArchiveFile.MaxBytes));
        Assert.Null(Archives.allArchiveList[FirstZone]);
    }
}
