using Cloudpeak.Net.Client;
using Cloudpeak.Net.Rows;
using Cloudpeak.Net.Rpc;
using Cloudpeak.Server;
using Cloudpeak.StandIns;

namespace Cloudpeak.Tests.Online;

/// <summary>
/// A ban or a lock left behind on the link to a zone that the player has switched away from, and a lift that the disk will not
/// take, as a hostile server and an unlucky player meet them: slots in a poor state or slow to write, zones switched back,
/// zones that do not exist, a full disk, a flood of bans, and a close before the ban or the lift is written.
/// </summary>
public sealed class LeftZoneBanTests : ZoneLoginTest
{
    const string NotSaved = "保存失败，请检查存储空间。游戏会在下次保存时再试。";

    static string SlotPath(int slot) => ConstantVal.GetArchiveSavePath(slot);

    static string BackupPath(int slot) => ConstantVal.GetArchiveBeiFenSavePath(slot);

    static void SayLock(string till) =>
        Say("LoginCallback", false, "账号已被封禁", new Roledata_zelvaneData { LockTillTime = till }, false);

    /// <summary>Chooses a zone in the same frame, before the pump has handled what the link open now sent.</summary>
    static void Redial(int zone) => Game.Instance.ChooseZone(zone);

    void UntilOnlineIn(int zone) => game.Until(() => Game.Instance.Login.Online && Game.Instance.curServerIndex == zone);

    /// <summary>Whether the writes of one slot, or its backups, go to the path.</summary>
    static Func<string, bool> InSlot(int slot) => path =>
        path.StartsWith(ConstantVal.GetArchiveSaveFolder(slot)) || path.StartsWith(ConstantVal.GetArchiveBeiFenSaveFolder(slot));

    /// <summary>Does some work on a disk of the test's, the saves written in the background or not; every write has ended after.</summary>
    static void OnDisk(FailingFileSystem files, bool background, Action work)
    {
        var services = Host.Services;
        Host.Services = services with { Files = files, WritesInBackground = background };
        try
        {
            work();
        }
        finally
        {
            files.HeldUntil?.Set();
            ArchiveManager.Instance.FinishWriting();
            Host.Services = services;
        }
    }

    /// <summary>
    /// A ban left for a zone whose slot holds no save, or one that cannot be read: no file is made, the damaged one and its
    /// backups stay as they were, and the zone chosen goes on without a hint.
    /// </summary>
    [Theory]
    [InlineData("empty")]
    [InlineData("damaged")]
    public void A_ban_left_for_a_slot_without_a_sound_save_writes_nothing(string slot)
    {
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        game.Wait(1);
        game.Restart();
        byte[] backup = File.ReadAllBytes(BackupPath(Zone));
        int banned = Zone, chosen = 3;
        if (slot == "damaged")
        {
            File.WriteAllBytes(SlotPath(Zone), [1, 2, 3]);
            game.Restart();
            game.Tap("btn_cancel");
            game.Login();
        }
        else
        {
            game.Login();
            (banned, chosen) = (3, 2);
            Redial(banned);
            UntilOnlineIn(banned);
        }

        Say("FengHao");
        Redial(chosen);
        UntilOnlineIn(chosen);
        game.Wait(1);

        Assert.Equal(0, Hints);
        Assert.True(game.CanTap("btn_newGame") || game.CanTap("btn_continueGame"));
        if (slot == "damaged")
            Assert.Equal([1, 2, 3], File.ReadAllBytes(SlotPath(Zone)));
        else
            Assert.False(File.Exists(SlotPath(banned)) || SavedIn(Zone).IsBanned);
        Assert.Equal(backup, File.ReadAllBytes(BackupPath(Zone)));
    }

    /// <summary>
    /// A ban left on the old link while the lift that the same zone's server gave just before is still being written: the ban,
    /// the later word, is written after the lift, and a start without the server finds it.
    /// </summary>
    [Fact]
    public void A_ban_left_while_the_slots_lift_is_being_written_lands_after_it()
    {
        SaveBanned();
        game.Restart();
        var disk = new FailingFileSystem { HeldUntil = new(), HeldFor = InSlot(Zone) };
        OnDisk(disk, background: true, () =>
        {
            game.Login();
            Say("FengHao");
            Redial(3);
            UntilOnlineIn(3);
        });

        Assert.Equal(0, Hints);
        Assert.True(SavedIn(Zone).IsBanned);
        Assert.False(EntersOffline());
    }

    /// <summary>
    /// A zone banned on its old link, another chosen, then the first chosen again while the ban is still being written: the
    /// first zone's server has the last word, which lifts a ban it never gave and holds one it did, and the slot ends so.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_zone_banned_left_and_chosen_again_before_the_ban_lands_ends_as_its_server_says(bool serverBans)
    {
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        game.Wait(1);
        int roleId = (int)Live.Save.RoleId;
        game.Restart();
        game.Login();
        var disk = new FailingFileSystem { HeldUntil = new(), HeldFor = InSlot(Zone) };
        OnDisk(disk, background: true, () =>
        {
            if (serverBans)
                Server.Ban(roleId, TimeSpan.FromDays(1));
            Say("FengHao");
            Redial(3);
            // The ban is handled as zone 3's login goes on, and waits for the disk.
            game.Until(() => ArchiveManager.Instance.allArchiveList[Zone]!.IsBanned);
            Assert.False(SavedIn(Zone).IsBanned);
            Redial(Zone);
            game.Until(() => Game.Instance.curServerIndex == Zone && (Game.Instance.Login.Online || Hints > 0));
            game.Wait(1);
        });
        game.Wait(1);

        Assert.Equal(serverBans ? 1 : 0, Hints);
        Assert.Equal(serverBans, SavedIn(Zone).IsBanned);
        Assert.Equal(!serverBans, EntersOffline());
    }

    /// <summary>
    /// A refusal left on the old link that names a lock: one still to come bans the slot of the zone left, and one that ended
    /// already, or names no end, is a plain refusal of a login no longer in hand, which is dropped.
    /// </summary>
    [Theory]
    [InlineData("day", true)]
    [InlineData("past", false)]
    [InlineData("zero", false)]
    public void A_lock_left_on_the_old_link_bans_the_slot_only_while_it_is_still_to_come(string end, bool bans)
    {
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        game.Wait(1);
        game.Restart();
        game.Login();
        long now = CGameTime.GetTimeStamp();
        SayLock(end switch { "day" => $"{now + 86_400}", "past" => $"{now - 60}", _ => "0" });
        Redial(3);
        UntilOnlineIn(3);
        game.Wait(1);

        Assert.Equal(0, Hints);
        Assert.Equal(bans, SavedIn(Zone).IsBanned);
        Assert.Equal(!bans, EntersOffline());
    }

    /// <summary>
    /// A ban for a zone that has no slot, below the first or past the last: the zone of a ban left behind is one the player
    /// dialled, from the list of zones, so none such comes from the login; the slots' writer is asked directly, and writes
    /// nothing, and says so.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(ArchiveManager.SlotCount)]
    [InlineData(int.MaxValue)]
    public void A_ban_for_a_zone_without_a_slot_is_not_written(int zone)
    {
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        game.Wait(1);
        game.Restart();
        game.Login();
        byte[] saved = File.ReadAllBytes(SlotPath(Zone));
        bool? landed = null;
        ArchiveManager.Instance.WriteBan(zone, banned: true, written => landed = written);
        game.Wait(1);

        Assert.False(landed);
        Assert.Equal(saved, File.ReadAllBytes(SlotPath(Zone)));
        Assert.All(Enumerable.Range(0, ArchiveManager.SlotCount).Where(slot => slot != Zone),
            slot => Assert.False(File.Exists(SlotPath(slot))));
    }

    /// <summary>
    /// A lift that the disk would not take, then the window closed, as a system's request to end closes it: from the game, the
    /// close's save writes the lift; from the start screen nothing is written, the slot keeps the ban, and the server's next
    /// acceptance lifts it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lift_that_could_not_be_written_then_a_close_leaves_the_slot_sound(bool inGame)
    {
        SaveBanned();
        game.Restart();
        OnDisk(new FailingFileSystem { FullFor = InSlot(Zone) }, background: false, () =>
        {
            game.Tap("btn_login");
            game.Until(NotSaved);
            game.Tap("确定");
            game.Until(() => game.CanTap("btn_continueGame"));
            if (inGame)
                game.Tap("btn_continueGame");
        });
        game.CloseAndOpen();

        Assert.Equal(!inGame, SavedIn(Zone).IsBanned);
        game.Login();
        game.Wait(1);
        Assert.False(SavedIn(Zone).IsBanned);
        Assert.True(EntersOffline());
    }

    /// <summary>
    /// A lift that the disk has no room to save, though it takes the little that marks it, then the window closed: the game
    /// entered after is let off, and so is its backup once it saves, so that the slot restored from it later is not banned
    /// again.
    /// </summary>
    [Fact]
    public void A_lift_kept_only_in_its_mark_reaches_the_backups_with_the_next_save()
    {
        SaveBanned();
        game.Restart();
        var inSlot = InSlot(Zone);
        OnDisk(new FailingFileSystem { FullFor = path => inSlot(path) && !path.Contains(".lifted") }, background: false, () =>
        {
            game.Tap("btn_login");
            game.Until(NotSaved);
            game.CloseAndOpen();
        });
        Assert.True(SavedIn(Zone).IsBanned);
        Assert.True(EntersOffline());

        game.Tap("btn_continueGame");
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        game.Wait(1);
        File.WriteAllBytes(SlotPath(Zone), [1, 2, 3]);
        RestoreOffline();

        Assert.False(SavedIn(Zone).IsBanned);
        Assert.True(EntersOffline());
    }

    /// <summary>
    /// A ban left for a zone whose slot the disk takes nothing of, neither its mark nor its save: the run holds it all the same,
    /// so that the slot, chosen once the server is lost and the game goes on without it, is turned away; the ban is lost only
    /// with the run, the server's to say again.
    /// </summary>
    [Fact]
    public void A_ban_that_the_disk_takes_nothing_of_turns_the_slot_away_for_the_run()
    {
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        game.Wait(1);
        game.Restart();
        game.Login();
        OnDisk(new FailingFileSystem { FullFor = InSlot(Zone) }, background: false, () =>
        {
            Say("FengHao");
            Redial(3);
            UntilOnlineIn(3);
            game.Until(NotSaved);
            game.Tap("确定");
            Assert.False(SavedIn(Zone).IsBanned);
            Assert.False(File.Exists(SlotPath(Zone) + ".banned"));

            Server.Stop();
            game.Until("未能连接到网络，单机版可正常游戏，但可能部分功能受限");
            game.Tap("确定");
            game.Until(() => game.CanTap("btn_continueGame") || game.CanTap("btn_newGame"));
            Game.Instance.ChooseZone(Zone);
            game.Wait(1);
        });

        Assert.True(game.Shows(Game.BannedOffline));
        Assert.False(game.CanTap("btn_continueGame") || game.CanTap("btn_newGame"));
        Assert.False(SavedIn(Zone).IsBanned);
    }

    /// <summary>
    /// A ban that the disk has no room to save, though it takes the little that marks it, then the window closed, in the game
    /// or on the start screen: a start without the server is turned away all the same, until the server's acceptance lifts it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ban_that_could_not_be_saved_then_a_close_still_holds_the_slot(bool inGame)
    {
        SaveThenStay(inGame);

        var inSlot = InSlot(Zone);
        OnDisk(new FailingFileSystem { FullFor = path => inSlot(path) && !path.Contains(".banned") }, background: false, () =>
        {
            Say("FengHao");
            game.Until("检测到账号异常");
            game.Wait(1);
            Assert.True(game.Shows(NotSaved));
            game.CloseAndOpen();
        });

        Assert.False(SavedIn(Zone).IsBanned);
        Assert.False(EntersOffline());
        game.Restart();
        game.Login();
        game.Wait(1);
        Assert.True(EntersOffline());
    }

    /// <summary>
    /// One zone's ban and another's save on the same writer, the disk failing for one of them or for every slot, for a few
    /// saves: each write that fails, the ban's or the save's, changes nothing in its slot, and the other lands; the failures
    /// are told in one box. A ban that failed is written by the next save once the disk takes it.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(Zone)]
    [InlineData(-1)]
    public void A_left_zones_ban_and_the_chosen_zones_save_each_land_or_fail_alone(int failing)
    {
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        game.Wait(1);
        var other = SavedIn(Zone);
        (other.QuIndex, other.SaveTime) = (3, other.SaveTime - 600);
        Directory.CreateDirectory(ConstantVal.GetArchiveSaveFolder(3));
        File.WriteAllBytes(SlotPath(3), ArchiveFile.Seal(other));
        byte[] three = File.ReadAllBytes(SlotPath(3));
        game.Restart();
        game.Login();
        Assert.Equal(Zone, Game.Instance.curServerIndex);

        bool Fails(int slot) => failing == slot || failing < 0;
        var (inThree, inZone) = (InSlot(3), InSlot(Zone));
        OnDisk(new FailingFileSystem { FullFor = path => (Fails(3) && inThree(path)) || (Fails(Zone) && inZone(path)) }, background: true, () =>
        {
            Say("FengHao");
            Redial(3);
            game.Until(() => Game.Instance.curServerIndex == 3 && ArchiveManager.Instance.allArchiveList[Zone]!.IsBanned);
            ArchiveManager.Instance.FinishWriting();
            game.Wait(1);
            Assert.Equal(Fails(Zone), game.Shows(NotSaved));
            if (Fails(Zone))
                game.Tap("确定");
            // The box takes a moment to go as it closes.
            game.Until(() => game.CanTap("btn_continueGame"));
            game.Tap("btn_continueGame");
            Live.Leader.name = "后来者";
            for (int save = 0; save < 3; save++)
            {
                Assert.True(ArchiveManager.Instance.SaveArchive());
                ArchiveManager.Instance.FinishWriting();
                game.Wait(1);
            }
        });

        Assert.True(game.Shows(NotSaved));
        Assert.Equal(1, Hints);
        if (Fails(3))
            Assert.Equal(three, File.ReadAllBytes(SlotPath(3)));
        else
            Assert.Equal("后来者", SavedIn(3).PlayerPeople.Name);
        Assert.Equal(!Fails(Zone), SavedIn(Zone).IsBanned);

        Assert.True(ArchiveManager.Instance.SaveArchive());
        ArchiveManager.Instance.FinishWriting();
        game.Wait(1);
        Assert.True(SavedIn(Zone).IsBanned);
        Assert.Equal("后来者", SavedIn(3).PlayerPeople.Name);
    }

    /// <summary>
    /// A thousand bans left on the old link, handled in one frame: the slot holds the ban, with the rest of its save, written
    /// once, and its backups keep the generations that were there before.
    /// </summary>
    [Fact]
    public void A_thousand_bans_left_in_one_frame_ban_the_slot_and_keep_its_backups()
    {
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        game.Wait(1);
        var before = SavedIn(Zone);
        byte[][] generations = [.. BackupGenerations.Paths(BackupPath(Zone)).Where(File.Exists).Select(File.ReadAllBytes)];
        game.Restart();
        game.Login();
        for (int ban = 0; ban < 1000; ban++)
            Say("FengHao");
        int slotWrites = 0;
        var inSlot = InSlot(Zone);
        OnDisk(new FailingFileSystem { FullFor = path => inSlot(path) && Interlocked.Increment(ref slotWrites) < 0 }, background: true, () =>
        {
            Redial(3);
            game.Step();
            UntilOnlineIn(3);
            game.Wait(1);
        });

        // The ban said again is passed over: the slot is sealed and written once, not once for each.
        Assert.InRange(slotWrites, 1, 4);

        var after = SavedIn(Zone);
        Assert.True(after.IsBanned);
        after.IsBanned = false;
        Assert.Equal(before, after);
        byte[][] kept = [.. BackupGenerations.Paths(BackupPath(Zone)).Where(File.Exists).Select(File.ReadAllBytes)];
        Assert.All(generations, generation => Assert.Contains(kept, copy => copy.SequenceEqual(generation)));
        Assert.Equal(0, Hints);
    }

    /// <summary>
    /// Bans and lifts for one slot said in quick succession, the disk failing for some of them: whatever failed is told, and
    /// the slot ends as the last word said of it, once the next save has been written.
    /// </summary>
    [Theory]
    [InlineData("ban:fails lift", false)]
    [InlineData("ban lift:fails", false)]
    [InlineData("lift ban:fails", true)]
    [InlineData("ban:fails lift:fails", false)]
    [InlineData("lift:fails ban:fails", true)]
    [InlineData("ban:fails lift:fails ban", true)]
    public void Bans_and_lifts_in_quick_succession_leave_the_last_word(string words, bool banned)
    {
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        game.Wait(1);
        var other = SavedIn(Zone);
        (other.QuIndex, other.SaveTime) = (3, other.SaveTime - 600);
        Directory.CreateDirectory(ConstantVal.GetArchiveSaveFolder(3));
        File.WriteAllBytes(SlotPath(3), ArchiveFile.Seal(other));
        game.Restart();
        game.Login();
        bool failing = false;
        var inSlot = InSlot(3);
        OnDisk(new FailingFileSystem { FullFor = path => failing && inSlot(path) }, background: true, () =>
        {
            foreach (string word in words.Split(' '))
            {
                failing = word.EndsWith(":fails");
                ArchiveManager.Instance.WriteBan(3, banned: word.StartsWith("ban"));
                ArchiveManager.Instance.FinishWriting();
            }

            failing = false;
            game.Wait(1);
        });

        Assert.True(game.Shows(NotSaved));
        Assert.Equal(banned, ArchiveManager.Instance.allArchiveList[3]!.IsBanned);
        game.Tap("确定");
        game.Tap("btn_continueGame");
        Assert.True(ArchiveManager.Instance.SaveArchive());
        ArchiveManager.Instance.FinishWriting();
        game.Wait(1);

        Assert.Equal(banned, SavedIn(3).IsBanned);
    }

    /// <summary>Saves, and damages the slot's file.</summary>
    void DamageSlot()
    {
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        game.Wait(1);
        File.WriteAllBytes(SlotPath(Zone), [1, 2, 3]);
    }

    /// <summary>Saves, damages the slot's file, and has the server ban it on the start screen, the restore declined.</summary>
    void BanDamagedSlot()
    {
        DamageSlot();
        BanOnTheStartScreenRestoreDeclined();
    }

    /// <summary>Starts again without the server and takes the backup that the start offers for the damaged slot.</summary>
    void RestoreOffline()
    {
        game.Restart(default, new LaunchOptions { Offline = true });
        game.Tap("btn_ok");
        game.Wait(1);
    }

    /// <summary>
    /// A damaged slot banned, the restore declined again and again: a start without the server is turned away, as the save
    /// restored would be, until the server lets a login in; that lifts the ban, and the save restored after plays on.
    /// </summary>
    [Fact]
    public void A_damaged_slots_ban_holds_until_the_server_lifts_it()
    {
        BanDamagedSlot();
        game.Restart(default, new LaunchOptions { Offline = true });
        game.Tap("btn_cancel");
        game.Tap("btn_login");
        game.Until(Game.BannedOffline);
        Assert.False(game.CanTap("btn_newGame"));

        game.Restart();
        game.Tap("btn_cancel");
        game.Login();
        game.Wait(1);
        Assert.False(File.Exists(SlotPath(Zone) + ".banned"));

        RestoreOffline();
        Assert.False(SavedIn(Zone).IsBanned);
        Assert.True(EntersOffline());
    }

    /// <summary>
    /// A damaged slot whose backup was banned in the game, banned again on the start screen and then let in by the server: the
    /// save restored after is let off, as the server said, though the backup that it came from holds the ban.
    /// </summary>
    [Fact]
    public void A_damaged_slots_lift_holds_the_save_restored_from_a_banned_backup()
    {
        SaveBanned();
        BanDamagedSlot();
        Assert.True(ArchiveFile.Parse(File.ReadAllBytes(BackupPath(Zone))).IsBanned);
        game.Restart();
        game.Tap("btn_cancel");
        game.Login();
        game.Wait(1);

        RestoreOffline();
        Assert.False(SavedIn(Zone).IsBanned);
        Assert.True(EntersOffline());
    }

    /// <summary>
    /// A damaged slot banned, whose newer backups are damaged too: the newest good generation, whichever it is, is restored
    /// with the ban.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(BackupGenerations.Count - 1)]
    public void A_damaged_slots_ban_holds_whichever_generation_is_restored(int good)
    {
        BanDamagedSlot();
        var save = ArchiveFile.Parse(File.ReadAllBytes(BackupPath(Zone)));
        foreach (var (generation, path) in BackupGenerations.Paths(BackupPath(Zone)).Index())
        {
            save.SaveTime -= 60;
            File.WriteAllBytes(path, generation < good ? [9, 9, 9] : ArchiveFile.Seal(save));
        }

        RestoreOffline();

        var restored = SavedIn(Zone);
        Assert.True(restored.IsBanned);
        Assert.Equal(ArchiveFile.Parse(File.ReadAllBytes(BackupGenerations.PathOf(BackupPath(Zone), good))).SaveTime, restored.SaveTime);
        Assert.False(File.Exists(SlotPath(Zone) + ".banned"));
        Assert.False(EntersOffline());
    }

    /// <summary>
    /// A damaged slot banned on its link, another zone chosen, then the first chosen again while the ban's mark is still
    /// being written: the server lets the login in, the last word, and the save restored after plays on.
    /// </summary>
    [Fact]
    public void A_damaged_zone_banned_left_and_let_in_again_before_the_mark_lands_ends_let_off()
    {
        DamageSlot();
        game.Restart();
        game.Tap("btn_cancel");
        game.Login();
        var disk = new FailingFileSystem { HeldUntil = new(), HeldFor = path => path.Contains(".banned") };
        OnDisk(disk, background: true, () =>
        {
            Say("FengHao");
            Redial(3);
            UntilOnlineIn(3);
            game.Wait(1);
            Redial(Zone);
            UntilOnlineIn(Zone);
            game.Wait(1);
        });
        game.Wait(1);

        Assert.Equal(0, Hints);
        Assert.False(File.Exists(SlotPath(Zone) + ".banned"));
        RestoreOffline();
        Assert.False(SavedIn(Zone).IsBanned);
        Assert.True(EntersOffline());
    }

    /// <summary>A folder where a damaged slot's ban would be kept: the ban is told as not written.</summary>
    [Fact]
    public void A_ban_whose_mark_is_a_folder_is_told_as_not_written()
    {
        DamageSlot();
        Directory.CreateDirectory(SlotPath(Zone) + ".banned");
        BanOnTheStartScreenRestoreDeclined();
        ArchiveManager.Instance.FinishWriting();
        game.Wait(1);

        Assert.True(game.Shows(NotSaved));
    }
}
