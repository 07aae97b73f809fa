using Cloudpeak.Net.Client;
using Cloudpeak.Net.Rows;
using Cloudpeak.Net.Rpc;
using Cloudpeak.Server;
using Cloudpeak.StandIns;

namespace Cloudpeak.Tests.Online;

/// <summary>Bans and locks that a server says at awkward moments, and what they leave on the screen and in the slots.</summary>
public sealed class BanTests : ZoneLoginTest
{
    /// <summary>Has the login sent from the start screen after a save, its answer held back so that the test says its own.</summary>
    void LoginWithItsAnswerHeld()
    {
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        game.Restart();
        var client = ClientManager.Instance!.client;
        var pass = client.OnRPCExecute;
        bool answered = false;
        client.OnRPCExecute = call =>
        {
            if (call.func == "LoginCallback")
                answered = true;
            else
                pass(call);
        };
        game.Tap("btn_login");
        game.Until(() => answered);
        client.OnRPCExecute = pass;
    }

    [Fact]
    public void A_lock_met_in_the_game_holds_it_with_one_hint()
    {
        game.MeetALockOnALinkComeBack();
        game.Wait(2);

        Assert.Equal(1, Hints);
    }

    [Fact]
    public void A_banned_game_saved_again_keeps_one_hint()
    {
        Say("FengHao");
        game.Until("检测到账号异常");
        for (int save = 0; save < 3; save++)
        {
            game.Until(() => ArchiveManager.Instance.SaveArchive());
            game.Wait(1);
        }

        Assert.Equal(1, Hints);
        Assert.True(ArchiveFile.Parse(File.ReadAllBytes(ConstantVal.GetArchiveSavePath(Zone))).IsBanned);
    }

    [Fact]
    public void A_ban_before_the_login_is_answered_holds_the_start_screen_in_the_likeliest_slot()
    {
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        game.Wait(1);
        game.Restart();
        game.Tap("btn_login");
        game.Until(() => Game.Instance.onSuccessSDKLogin);
        Say("FengHao");
        Say("FengHao");
        game.Wait(Game.LoginWait.TotalSeconds + 5);

        Assert.Equal(1, Hints);
        Assert.False(game.CanTap("btn_continueGame") || game.CanTap("btn_newGame"));
    }

    [Fact]
    public void A_ban_on_an_empty_chosen_slot_writes_no_file_and_holds_the_screen()
    {
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        game.Restart();
        game.Login();
        game.ChooseZone(3);
        game.Until(() => game.CanTap("btn_newGame") && Game.Instance.curServerIndex == 3);
        Say("FengHao");
        game.Until("检测到账号异常");
        game.Wait(1);

        Assert.Equal(1, Hints);
        Assert.False(File.Exists(ConstantVal.GetArchiveSavePath(3)));
        Assert.False(ArchiveFile.Parse(File.ReadAllBytes(ConstantVal.GetArchiveSavePath(Zone))).IsBanned);
        Assert.False(game.CanTap("btn_newGame"));
    }

    [Fact]
    public void A_ban_on_a_damaged_slot_leaves_its_file_and_its_backups()
    {
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        game.Wait(1);
        string path = ConstantVal.GetArchiveSavePath(Zone);
        File.WriteAllBytes(path, [1, 2, 3]);
        BanOnTheStartScreenRestoreDeclined();

        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
        game.Restart();
        game.Until(() => game.CanTap("btn_cancel"));
        Assert.Contains(Zone, ArchiveManager.Instance.DamagedSlots);
    }

    /// <summary>
    /// A ban said on the start screen while the chosen slot is damaged, what it is offered declined: at the next start the
    /// player takes the backup, or where there is none the save as it still reads, and the save restored holds the ban, so a
    /// start without the server goes no further.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ban_on_a_damaged_slot_holds_the_save_restored_in_its_place(bool fromBackup)
    {
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        game.Wait(1);
        string path = ConstantVal.GetArchiveSavePath(Zone);
        if (fromBackup)
            File.WriteAllBytes(path, [1, 2, 3]);
        else
        {
            // A proof that no longer matches, and no backup: the save still reads whole.
            Directory.Delete(ConstantVal.GetArchiveBeiFenSaveFolder(Zone), recursive: true);
            byte[] bytes = File.ReadAllBytes(path);
            bytes[ArchiveFile.ProofLength - 1] ^= 0xFF;
            File.WriteAllBytes(path, bytes);
        }

        BanOnTheStartScreenRestoreDeclined();

        game.Restart(default, new LaunchOptions { Offline = true });
        game.Tap("btn_ok");
        game.Wait(1);
        Assert.True(ArchiveFile.Parse(File.ReadAllBytes(ConstantVal.GetArchiveSavePath(Zone))).IsBanned);
        game.Tap("btn_login");
        game.Until(Game.BannedOffline);
        Assert.False(game.CanTap("btn_continueGame"));
    }

    /// <summary>
    /// A ban that the server says on the start screen, which the disk will not take, is said as any save that fails is, and
    /// the slot in memory holds it: the screen stays held.
    /// </summary>
    [Fact]
    public void A_ban_on_the_start_screen_that_cannot_be_written_is_told()
    {
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        game.Wait(1);
        game.Restart();
        game.Login();
        var services = Host.Services;
        string folder = ConstantVal.GetArchiveSaveFolder(Zone);
        Host.Services = services with { Files = new FailingFileSystem { FullFor = path => path.StartsWith(folder) } };
        try
        {
            Server.Ban(Live.Save.RoleId, TimeSpan.FromDays(1));
            game.Until("检测到账号异常");
            ArchiveManager.Instance.FinishWriting();
            game.Wait(1);
            Assert.True(game.Shows("保存失败，请检查存储空间。游戏会在下次保存时再试。"));
        }
        finally
        {
            Host.Services = services;
        }

        Assert.True(ArchiveManager.Instance.allArchiveList[Zone]!.IsBanned);
        Assert.True(game.Shows("检测到账号异常"));
        Assert.False(game.CanTap("btn_continueGame"));
    }

    [Fact]
    public void The_login_button_tapped_again_and_again_logs_in_once()
    {
        game.Restart();
        for (int tap = 0; tap < 3 && game.CanTap("btn_login"); tap++)
            game.Tap("btn_login");
        game.Until(() => game.CanTap("btn_continueGame"));
        game.Wait(Game.LoginWait.TotalSeconds + 5);

        Assert.True(Game.Instance.Login.Online);
        Assert.Equal(0, Hints);
        game.Tap("btn_continueGame");
        Assert.True(Game.Instance.gameEntered);
    }

    /// <summary>A ban, its lift by the server, then a ban again on the start screen: the slot's file follows each.</summary>
    [Fact]
    public void A_ban_then_its_lift_then_a_ban_again_leave_the_slot_as_the_last_says()
    {
        Server.Ban(Live.Save.RoleId, TimeSpan.FromDays(1));
        game.Until("检测到账号异常");
        game.Wait(1);
        Server.Unban(Live.Save.RoleId);

        game.Restart();
        game.Login();
        Assert.False(ArchiveManager.Instance.allArchiveList[Zone]!.IsBanned);
        Say("FengHao");
        game.Until("检测到账号异常");
        game.Wait(1);
        Assert.Equal(1, Hints);
        Assert.True(ArchiveFile.Parse(File.ReadAllBytes(ConstantVal.GetArchiveSavePath(Zone))).IsBanned);

        game.Restart(default, new LaunchOptions { Offline = true });
        game.Tap("btn_login");
        game.Until(Game.BannedOffline);
        Assert.False(game.CanTap("btn_continueGame"));
    }

    /// <summary>
    /// A ban that the server lifts on the start screen is written into the slot and its backups at once: a start without the
    /// server before any save, even from a slot restored, goes in.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ban_lifted_on_the_start_screen_is_written_into_the_slot_at_once(bool slotLost)
    {
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        game.Wait(1);
        Say("FengHao");
        game.Until("检测到账号异常");
        game.Wait(1);

        game.Restart();
        game.Login();
        game.Wait(1);
        Assert.False(ArchiveFile.Parse(File.ReadAllBytes(ConstantVal.GetArchiveSavePath(Zone))).IsBanned);
        if (slotLost)
            File.Delete(ConstantVal.GetArchiveSavePath(Zone));

        game.Restart(default, new LaunchOptions { Offline = true });
        if (slotLost)
            game.Tap("btn_ok");
        game.Tap("btn_login");
        game.Until(() => game.CanTap("btn_continueGame"));
        Assert.False(game.Shows(Game.BannedOffline));
    }

    /// <summary>A slot whose file is lost after a ban, in the game or on the start screen, is restored with the ban.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_banned_slot_lost_and_restored_from_its_backup_still_holds_the_ban(bool inGame)
    {
        SaveThenStay(inGame);
        Say("FengHao");
        game.Until("检测到账号异常");
        game.Wait(1);
        File.Delete(ConstantVal.GetArchiveSavePath(Zone));

        game.Restart(default, new LaunchOptions { Offline = true });
        game.Tap("btn_ok");
        game.Wait(1);
        game.Tap("btn_login");
        game.Until(Game.BannedOffline);
        Assert.False(game.CanTap("btn_continueGame"));
    }

    /// <summary>
    /// A ban or a lock that the link to the zone first chosen brought, still unhandled in the frame in which the player chooses
    /// a zone: it is that zone's word alone, held when the same zone is chosen again; with another chosen the screen goes on,
    /// and the first zone's slot holds the ban.
    /// </summary>
    [Theory]
    [InlineData("ban", 3, false)]
    [InlineData("ban", Zone, true)]
    [InlineData("lock", 3, false)]
    [InlineData("lock", Zone, true)]
    public void A_ban_or_lock_left_behind_by_the_link_to_a_zone_holds_that_zone_alone(string word, int chosen, bool held)
    {
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        game.Restart();
        game.Login();
        if (word == "ban")
            Say("FengHao");
        else
            Say("LoginCallback", false, "账号已被封禁", new Roledata_zelvaneData { LockTillTime = $"{CGameTime.GetTimeStamp() + 86_400}" }, false);
        Redial(chosen);
        game.Until(() => Game.Instance.isLogin || Hints > 0);
        game.Wait(1);

        Assert.Equal(held ? 1 : 0, Hints);
        if (!held)
        {
            Assert.True(Game.Instance.isLogin);
            Assert.True(ArchiveFile.Parse(File.ReadAllBytes(ConstantVal.GetArchiveSavePath(Zone))).IsBanned);
        }
    }

    /// <summary>
    /// An answer to a login that the link to the zone first chosen brought, still unhandled when another is chosen: it says
    /// nothing of the new zone's login, which its own server answers.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_login_answer_left_behind_by_the_link_to_another_zone_is_not_the_new_logins(bool accepted)
    {
        game.Restart();
        game.Login();
        var stranger = new Roledata_zelvaneData { Id = 987_654, TheGuid = "another-zone-account" };
        Say("LoginCallback", accepted, "别区的回答", stranger, false);
        Redial(3);
        game.Until(() => Game.Instance.Login.Online && Game.Instance.curServerIndex == 3);
        game.Wait(2);

        Assert.Equal(0, Hints);
        Assert.True(Game.Instance.Login.Online);
        Assert.NotEqual((stranger.Id, stranger.TheGuid), (Live.Save.RoleId, Live.Save.TheGuid));
    }

    [Fact]
    public void What_else_the_link_to_the_zone_first_chosen_brought_still_lands_after_another_is_chosen()
    {
        game.Restart();
        game.Login();
        Say("OpenFloatWindowFromServer", "山门外的来信");
        Redial(3);

        game.Until("山门外的来信");
        game.Until(() => Game.Instance.isLogin);
    }

    /// <summary>
    /// A zone chosen while what the link to the zone first chosen left behind is still being handled, by what one of those calls
    /// sets off: the rest of them are still that first zone's, held when it is chosen again; for another, its ban goes into
    /// the first zone's slot alone.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(Zone, true)]
    public void A_zone_chosen_while_a_closed_links_calls_are_handled_leaves_the_rest_theirs(int chosenThen, bool held)
    {
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        game.Restart();
        game.Login();
        ClientManager.Instance!.client.AddRpc(new ZoneSwitch());
        Say(nameof(ZoneSwitch.SwitchZone), chosenThen);
        Say("FengHao");
        Redial(3);
        game.Until(() => Game.Instance.curServerIndex == chosenThen && (Game.Instance.isLogin || Hints > 0));
        game.Wait(1);

        Assert.Equal(held ? 1 : 0, Hints);
        Assert.Null(Game.Instance.Login.State.CallZone);
        if (!held)
            Assert.True(ArchiveFile.Parse(File.ReadAllBytes(ConstantVal.GetArchiveSavePath(Zone))).IsBanned);
    }

    /// <summary>A call that has the game choose a zone, as a screen that a server call opens might.</summary>
    sealed class ZoneSwitch
    {
        [Rpc]
        public void SwitchZone(int zone) => Game.Instance.ChooseZone(zone);
    }

    /// <summary>
    /// A call left behind by the link to the zone first chosen whose handling fails, as one whose arguments do not fit or the
    /// last in the queue: the calls after it, and the new zone's own ban, are the new link's again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_call_left_behind_that_fails_leaves_the_new_zones_ban_its_own(bool last)
    {
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        game.Restart();
        game.Login();
        Say("FengHao");
        Say("LoginCallback", "不是真假", 3);
        if (!last)
            Say("OpenFloatWindowFromServer", "山门外的来信");
        Redial(3);
        game.Until(() => Game.Instance.isLogin && Game.Instance.curServerIndex == 3);
        game.Wait(1);
        Assert.Equal(0, Hints);
        Assert.Null(Game.Instance.Login.State.CallZone);

        Say("FengHao");
        game.Until("检测到账号异常");
        game.Wait(1);
        Assert.Equal(1, Hints);
    }

    /// <summary>
    /// A refusal whose lock ends a day or centuries ahead, or beyond any date, holds the start screen on that lock and the slot
    /// on its ban; one whose lock has ended, or names none, is a plain refusal that offers play without the server.
    /// </summary>
    [Theory]
    [InlineData("day", true)]
    [InlineData("far", true)]
    [InlineData("max", true)]
    [InlineData("past", false)]
    [InlineData("zero", false)]
    [InlineData("garbage", false)]
    public void A_refusal_holds_the_start_screen_on_its_lock_only_while_that_is_still_to_come(string end, bool locks)
    {
        LoginWithItsAnswerHeld();
        long now = CGameTime.GetTimeStamp();
        string till = end switch
        {
            "day" => $"{now + 86_400}",
            "far" => $"{now + 3_000L * 365 * 86_400}",
            "max" => $"{long.MaxValue}",
            "past" => $"{now - 60}",
            "zero" => "0",
            _ => "明天",
        };
        Say("LoginCallback", false, "账号已被封禁", new Roledata_zelvaneData { LockTillTime = till }, false);
        game.Wait(1);

        Assert.Equal(1, Hints);
        Assert.Equal(locks, game.Shows("该账号已被封禁至"));
        Assert.Equal(locks, ArchiveFile.Parse(File.ReadAllBytes(ConstantVal.GetArchiveSavePath(Zone))).IsBanned);
        Assert.False(game.CanTap("btn_continueGame"));
    }

    /// <summary>
    /// A lock and a ban said one after the other, in either order, or a lock said twice, before the server's own answer
    /// lands: the first holds the start screen and the slot, and the log says of each later word why it was passed over.
    /// </summary>
    [Theory]
    [InlineData("lock lock", "The server answered a login that no longer waits for an answer: passed over.")]
    [InlineData("lock ban", "The server banned an account that a ban already holds: passed over.")]
    [InlineData("ban lock", "The server locked an account that a ban already holds: passed over.")]
    [InlineData("ban ban", "The server banned an account that a ban already holds: passed over.")]
    public void A_lock_or_ban_said_again_is_passed_over_as_the_log_says(string words, string passedOver)
    {
        LoginWithItsAnswerHeld();
        using var log = new LogRecorder(LogLevel.Warning);
        foreach (string word in words.Split(' '))
        {
            if (word == "ban")
                Say("FengHao");
            else
                Say("LoginCallback", false, "账号已被封禁", new Roledata_zelvaneData { LockTillTime = $"{CGameTime.GetTimeStamp() + 86_400}" }, false);
            game.Wait(1);
        }

        Assert.Equal(1, Hints);
        Assert.Equal([passedOver], log.Messages(LogLevel.Warning).Where(line => line.Contains("passed over")));
        Assert.True(ArchiveFile.Parse(File.ReadAllBytes(ConstantVal.GetArchiveSavePath(Zone))).IsBanned);
        Assert.False(game.CanTap("btn_continueGame"));
    }

    /// <summary>
    /// A ban, the login's acceptance that lifts it, and a ban again, all on the start screen while the login's answer is on its
    /// way: the second ban is the server's last word, and holds the slot as the first did.
    /// </summary>
    [Fact]
    public void A_ban_said_again_after_the_acceptance_that_lifted_it_holds_the_slot()
    {
        var own = new Roledata_zelvaneData { Id = Live.Save.RoleId, TheGuid = Live.Save.TheGuid };
        LoginWithItsAnswerHeld();
        using var log = new LogRecorder(LogLevel.Warning);

        Say("FengHao");
        game.Wait(1);
        Say("LoginCallback", true, "", own, false);
        game.Wait(1);
        Assert.False(SavedIn(Zone).IsBanned);
        Say("FengHao");
        game.Wait(1);

        Assert.Equal(1, Hints);
        Assert.DoesNotContain(log.Messages(LogLevel.Warning), line => line.Contains("passed over"));
        Assert.True(SavedIn(Zone).IsBanned);
        Assert.False(EntersOffline());
    }

    /// <summary>Chooses a zone in the same frame, before the pump has handled what the link open now sent.</summary>
    static void Redial(int zone) => Game.Instance.ChooseZone(zone);
}
