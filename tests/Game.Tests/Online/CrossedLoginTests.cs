using Cloudpeak.Engine.Scene;
using Cloudpeak.Net.Client;
using Cloudpeak.Net.Rows;
using Cloudpeak.Net.Rpc;
using Cloudpeak.Server;
using Cloudpeak.StandIns;

namespace Cloudpeak.Tests.Online;

/// <summary>
/// The login as a hostile server, a flaky network and an impatient player meet it: zones switched while their links still
/// hold answers, bans and lifts that cross, lifts that meet a slot in a poor state, and the server's features asked for
/// before the login is back.
/// </summary>
public sealed class CrossedLoginTests : ZoneLoginTest
{
    static ClientBase Client => ClientManager.Instance!.client;

    static readonly Roledata_zelvaneData Stranger = new() { Id = 987_654, TheGuid = "another-zone-account" };

    static string SlotPath => ConstantVal.GetArchiveSavePath(Zone);

    /// <summary>A word of the server's about an account, as the server would send it.</summary>
    static void SayWord(string word)
    {
        switch (word)
        {
            case "ban":
                Say("FengHao");
                break;
            case "lock":
                Say("LoginCallback", false, "账号已被封禁", new Roledata_zelvaneData { LockTillTime = $"{CGameTime.GetTimeStamp() + 86_400}" }, false);
                break;
            case "accept":
                Say("LoginCallback", true, "", Stranger, false);
                break;
            case "refuse":
                Say("LoginCallback", false, "别区的拒绝", Stranger, false);
                break;
            case "register":
                Say("RegisterCallback", true, "", Stranger);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(word), word, null);
        }
    }

    /// <summary>
    /// Zones switched one after another, each before the pump has handled what the link before it brought, or with time
    /// between (in which the new link logs in), while each link holds a word of its server's: only a word from a link to the
    /// zone chosen last holds the screen, and that zone's own server lets the player in otherwise; a ban or a lock from
    /// another zone's link goes into that zone's slot alone. A ban so held is the screen's for the run; the zone's server,
    /// which accepts the new login after it, has the last word on the slot.
    /// </summary>
    [Theory]
    [InlineData("ban", "3,2", false, false)]
    [InlineData("ban", "3,2", true, false)]
    [InlineData("lock", "3,2,1", false, false)]
    [InlineData("lock", "3,2,1", true, false)]
    [InlineData("accept", "3,2,1,0", false, false)]
    [InlineData("accept", "3,2,1,0", true, false)]
    [InlineData("refuse", "3,2", false, false)]
    [InlineData("refuse", "3,2", true, false)]
    [InlineData("register", "3,2,1,0,2", false, false)]
    [InlineData("register", "3,2,1,0,2", true, false)]
    // The first link's ban, marked again by the second close, is still the word of the zone chosen last.
    [InlineData("ban", "3,4", false, true)]
    // Handled while zone 3 was chosen, it was dropped then.
    [InlineData("ban", "3,4", true, false)]
    // The same zone chosen again while its old link closes.
    [InlineData("lock", "2,3,3", true, true)]
    [InlineData("ban", "4,4", false, true)]
    public void Zones_switched_quickly_with_words_queued_on_each_link_heed_only_the_last_zones(
        string word, string zones, bool frameBetween, bool held)
    {
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        game.Restart();
        game.Login();
        int[] chosen = [.. zones.Split(',').Select(int.Parse)];
        foreach (int zone in chosen)
        {
            SayWord(word);
            Game.Instance.ChooseZone(zone);
            if (frameBetween)
                game.Wait(0.5f);
        }
        game.Until(() => Game.Instance.isLogin || Hints > 0);
        game.Wait(2);

        Assert.Equal(held ? 1 : 0, Hints);
        Assert.Equal(chosen[^1], Game.Instance.curServerIndex);
        if (!held)
        {
            Assert.True(Game.Instance.Login.Online);
            Assert.NotEqual(Stranger.Id, Live.Save.RoleId);
            Assert.NotEqual(Stranger.TheGuid, Live.Save.TheGuid);
            Assert.True(game.CanTap("btn_continueGame") || game.CanTap("btn_newGame"));
            // The first word came on the link to the game's own zone: a ban or a lock there is that zone's, and holds its slot
            // unless that zone's server, chosen last, let it off since.
            bool slotBanned = word is "ban" or "lock" && chosen[^1] != Zone;
            Assert.Equal(slotBanned, SavedIn(Zone).IsBanned);
            Assert.Equal(!slotBanned, EntersOffline());
        }
    }

    /// <summary>
    /// A lift and a ban that cross on the start screen, one left on the old link to the zone and one on the new: the slot
    /// ends as the later word says, and the screen shows one hint at most.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lift_and_a_ban_crossing_on_the_old_and_new_links_leave_the_slot_as_the_later_says(bool banOnOldLink)
    {
        SaveBanned();
        game.Restart();
        var pass = Client.OnRPCExecute;
        // The first login's answer is held back, to come on the link closed for the same zone.
        var held = HoldLoginAnswers(() => game.Tap("btn_login"), most: 1);

        if (banOnOldLink)
            Say("FengHao");
        else
            held.ForEach(pass);
        Game.Instance.ChooseZone(Zone);
        game.Until(() => Game.Instance.isLogin || Hints > 0);
        game.Wait(1);
        if (!banOnOldLink)
        {
            Say("FengHao");
            game.Until("检测到账号异常");
        }
        game.Until(() => Game.Instance.isLogin);
        game.Wait(1);

        Assert.Equal(1, Hints);
        Assert.Equal(!banOnOldLink, SavedIn(Zone).IsBanned);
        Assert.Equal(banOnOldLink, EntersOffline());
    }

    /// <summary>
    /// A lift that meets the slot's file damaged or lost, the player having declined or taken its backup: no save is lost, and
    /// a save that is entered from the slot afterwards holds what the server said last.
    /// </summary>
    [Theory]
    [InlineData("damaged", false)]
    [InlineData("damaged", true)]
    [InlineData("lost", true)]
    public void A_lift_that_meets_a_damaged_or_lost_slot_loses_no_save(string fault, bool restored)
    {
        SaveBanned();
        byte[] banned = File.ReadAllBytes(SlotPath);
        if (fault == "damaged")
            File.WriteAllBytes(SlotPath, [1, 2, 3]);
        else
            File.Delete(SlotPath);

        game.Restart();
        game.Tap(restored ? "btn_ok" : "btn_cancel");
        game.Login();
        game.Wait(1);

        if (restored)
        {
            Assert.False(SavedIn(Zone).IsBanned);
            Assert.True(EntersOffline());
        }
        else
        {
            // Nothing of the slot's was read, so nothing was written: the damaged file and the banned backup stay as they were.
            Assert.Equal([1, 2, 3], File.ReadAllBytes(SlotPath));
            Assert.Equal(banned, File.ReadAllBytes(ConstantVal.GetArchiveBeiFenSavePath(Zone)));
        }
    }

    /// <summary>
    /// A lift that cannot be written, on a slot that will not take it: the player is told, as of any save that cannot be
    /// written, and let into the save the server let off this run, and nothing of the slot's is lost; the game's next save,
    /// once the disk takes it, writes the lift, and a start without the server then lets the player in.
    /// </summary>
    [Fact]
    public void A_lift_that_cannot_be_written_is_told_and_lands_with_the_next_save()
    {
        SaveBanned();
        byte[] banned = File.ReadAllBytes(SlotPath);
        game.Restart();
        var disk = Host.Services.Files;
        string folder = ConstantVal.GetArchiveSaveFolder(Zone), backups = ConstantVal.GetArchiveBeiFenSaveFolder(Zone);
        Host.Services = Host.Services with
        {
            Files = new FailingFileSystem { FullFor = path => path.StartsWith(folder) || path.StartsWith(backups) },
        };
        try
        {
            game.Tap("btn_login");
            game.Until("保存失败，请检查存储空间。游戏会在下次保存时再试。");
            game.Wait(1);
            Assert.Equal(banned, File.ReadAllBytes(SlotPath));
            Assert.Equal(1, Hints);
            game.Tap("确定");
            game.Until(() => game.CanTap("btn_continueGame"));
            game.Tap("btn_continueGame");
            Assert.True(Game.Instance.gameEntered);
        }
        finally
        {
            Host.Services = Host.Services with { Files = disk };
        }

        Assert.Equal(banned, File.ReadAllBytes(SlotPath));
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        game.Wait(1);
        Assert.False(SavedIn(Zone).IsBanned);
        Assert.True(EntersOffline());
    }

    /// <summary>
    /// A lift whose slot has a backup newer than its file, as one copied in by hand: the lift is the newest backup after, and
    /// the newer one is still among the generations.
    /// </summary>
    [Fact]
    public void A_lift_keeps_a_backup_newer_than_the_slot_among_the_generations()
    {
        SaveBanned();
        string newest = ConstantVal.GetArchiveBeiFenSavePath(Zone);
        var later = ArchiveFile.Parse(File.ReadAllBytes(newest));
        later.SaveTime += 86_400;
        byte[] newer = ArchiveFile.Seal(later);
        File.WriteAllBytes(newest, newer);

        game.Restart();
        game.Login();
        game.Wait(1);

        Assert.False(SavedIn(Zone).IsBanned);
        Assert.Equal(File.ReadAllBytes(SlotPath), File.ReadAllBytes(newest));
        Assert.Contains(Enumerable.Range(1, 2).Select(generation => $"{newest}.{generation}").Where(File.Exists),
            path => File.ReadAllBytes(path).SequenceEqual(newer));
    }

    /// <summary>
    /// A login accepted for a zone whose slot holds no save, after a ban in another: nothing is written into the empty slot,
    /// the banned one keeps its ban, and a new game is offered.
    /// </summary>
    [Fact]
    public void A_login_for_an_empty_slot_writes_nothing_and_leaves_the_other_slots_ban()
    {
        SaveBanned();
        game.Restart(default, new LaunchOptions { Offline = true });
        game.Tap("btn_login");
        game.Until(Game.BannedOffline);
        game.Restart();
        // The screen would log in to the banned zone first; the login is held off until an empty zone is chosen.
        var pass = Client.OnRPCExecute;
        Client.OnRPCExecute = call =>
        {
            if (call.func != "LoginCallback" || Game.Instance.curServerIndex == 2)
                pass(call);
        };
        game.Tap("btn_login");
        game.Until(() => Game.Instance.Login.AwaitsAnswer);
        Game.Instance.ChooseZone(2);
        game.Until(() => game.CanTap("btn_newGame"));
        game.Wait(1);

        Assert.False(File.Exists(ConstantVal.GetArchiveSavePath(2)));
        Assert.True(SavedIn(Zone).IsBanned);
        Assert.Equal(0, Hints);
    }

    /// <summary>
    /// The start screen left for the game in the frame in which the lift is written behind it, the writes going to the disk on
    /// a thread of their own: the game's own save lands after the lift, and neither undoes the other.
    /// </summary>
    [Fact]
    public void The_game_entered_while_the_lift_is_written_keeps_both()
    {
        SaveBanned();
        game.Restart();
        Host.Services = Host.Services with { WritesInBackground = true };
        try
        {
            game.Tap("btn_login");
            game.Until(() => game.CanTap("btn_continueGame"));
            game.Tap("btn_continueGame");
            Live.Leader.name = "后来者";
            Assert.True(ArchiveManager.Instance.SaveArchive());
            ArchiveManager.Instance.FinishWriting();
            game.Wait(1);
        }
        finally
        {
            Host.Services = Host.Services with { WritesInBackground = false };
        }

        var saved = SavedIn(Zone);
        Assert.Equal((false, "后来者"), (saved.IsBanned, saved.PlayerPeople.Name));
        Assert.Equal(0, Hints);
        Assert.True(EntersOffline());
    }

    /// <summary>
    /// A redeem code sent while the link is back but its login not yet answered, or while the network time cannot be read: the
    /// player is told to wait and the code is not spent; once online with the time read it pays.
    /// </summary>
    [Theory]
    [InlineData("login")]
    [InlineData("clock")]
    public void A_redeem_code_before_the_login_or_the_network_time_is_back_is_refused_and_not_spent(string missing)
    {
        var pass = Client.OnRPCExecute;
        var held = new List<RPCModel>();
        var (settings, web) = (GameSettings.Current, Host.Services.Web);
        if (missing == "login")
        {
            held = HoldLoginAnswers(LoseTheServerAndBringItBack, keepHolding: true);
            Assert.True(GameTimeManager.Instance.connectedToFuWuQiTime);
        }
        else
        {
            GameSettings.Current = GameSettings.Current with { NetworkTimeUrl = "https://time.invalid/" };
            Host.Services = Host.Services with { Web = new HttpClient(new Unreachable()) };
            game.Until(() => !GameTimeManager.Instance.connectedToFuWuQiTime);
            Assert.True(Game.Instance.Login.Online);
        }

        Ui.Open<DuiHuanMaPanel>();
        game.Tap("DuiHuanMaPanel/input");
        game.Type(StarterGifts.RedeemCode);
        game.Tap("btn_sendMa");
        game.Until("请检查网络状况");
        game.Wait(1);
        Assert.False(game.IsOpen<GetAwardPanel>());

        Client.OnRPCExecute = pass;
        held.ForEach(pass);
        (GameSettings.Current, Host.Services) = (settings, Host.Services with { Web = web });
        game.Until(() => Game.Instance.OnlineWithNetworkTime);
        game.Tap("btn_sendMa");
        game.Until(game.IsOpen<GetAwardPanel>);
        Assert.Contains(StarterGifts.RedeemCode, Live.Save.RecordData);
    }

    sealed class Unreachable : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            throw new HttpRequestException();
    }

    /// <summary>
    /// An acceptance without the account's row, on the start screen or in the game on a link that came back: a refusal without a
    /// reason, told once, that adopts no account; on the start screen its 确定 goes on without the server into the slot's save.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_acceptance_without_its_row_is_a_refusal_told_once_that_takes_no_account(bool inGame)
    {
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        var (roleId, guid) = (Live.Save.RoleId, Live.Save.TheGuid);
        if (inGame)
        {
            Server.Stop();
            game.Until(() => !Game.Instance.isLogin);
        }
        else
        {
            game.Restart();
        }

        HoldLoginAnswers(() =>
        {
            if (inGame)
                Server.Start();
            else
                game.Tap("btn_login");
        });

        Say("LoginCallback", true, "", null, inGame);
        game.Until("服务器拒绝了登录");
        game.Wait(1);

        Assert.Equal(1, Hints);
        Assert.False(Game.Instance.isLogin);
        Assert.False(game.CanTap("btn_continueGame"));
        if (inGame)
            Assert.Equal((roleId, guid), (Live.Save.RoleId, Live.Save.TheGuid));
        game.Tap("确定");
        game.Wait(1);
        Assert.Equal(0, Hints);
        if (!inGame)
        {
            game.Until(() => game.CanTap("btn_continueGame"));
            game.Tap("btn_continueGame");
            Assert.Equal((true, roleId), (Game.Instance.gameEntered, Live.Save.RoleId));
        }
    }

    /// <summary>
    /// The login of a game in play refused on the link that came back, with the server's ban, or the lock of another login,
    /// queued behind the refusal: what came behind goes with the refused link, and the player is told the refusal once.
    /// </summary>
    [Theory]
    [InlineData("ban")]
    [InlineData("lock")]
    public void A_refusal_in_the_game_drops_what_came_behind_it_and_is_told_once(string word)
    {
        HoldLoginAnswers(LoseTheServerAndBringItBack);

        Say("LoginCallback", false, "别的理由", new Roledata_zelvaneData { LockTillTime = "0" }, true);
        SayWord(word);
        game.Wait(2);

        Assert.Equal(1, Hints);
        Assert.True(game.Shows("别的理由"));
        Assert.False(Live.Save.IsBanned);
    }

    /// <summary>
    /// A ban or a lock that the server says on the start screen after it accepted the login, as its own call, as the lock of its
    /// console with its call, or as the lock alone met by the login on the link that comes back: the screen is held with one
    /// hint and offers no save, the slot holds the ban, and a start without the server is turned away.
    /// </summary>
    [Theory]
    [InlineData("call")]
    [InlineData("console")]
    [InlineData("refusal")]
    public void A_ban_after_the_login_is_accepted_on_the_start_screen_lets_nobody_in(string how)
    {
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        game.Restart();
        game.Login();
        Assert.True(Game.Instance.Login.OffersEntry);
        if (how == "call")
        {
            Say("FengHao");
        }
        else
        {
            var pass = Client.OnRPCExecute;
            if (how == "refusal")
            {
                Client.OnRPCExecute = call =>
                {
                    if (call.func != "FengHao")
                        pass(call);
                };
            }
            Server.Ban(Live.Save.RoleId, TimeSpan.FromDays(1));
            game.Until(how == "refusal" ? "该账号已被封禁至" : "检测到账号异常");
            Client.OnRPCExecute = pass;
        }
        game.Until(() => Hints > 0);
        game.Wait(2);

        Assert.Equal(1, Hints);
        Assert.False(game.CanTap("btn_continueGame"));
        Assert.False(Game.Instance.gameEntered);
        Assert.True(SavedIn(Zone).IsBanned);
        Assert.False(EntersOffline());
    }

    /// <summary>
    /// A banned save that comes into the chosen slot after the zone's server has accepted the login, as a cloud save taken
    /// down on the start screen: that login lets it off as it would have at once, so the game entered is not held on a ban
    /// that the server no longer holds, and its save says so.
    /// </summary>
    [Fact]
    public void A_banned_save_downloaded_after_the_login_is_accepted_is_let_off_by_that_login()
    {
        SaveBanned();
        string copy = Path.Combine(Path.GetDirectoryName(ConstantVal.GetArchiveSaveFolder(Zone))!, "banned-copy");
        File.Copy(SlotPath, copy);
        game.Restart();
        game.Login();
        game.Wait(1);
        Assert.False(SavedIn(Zone).IsBanned);
        Stage.Post(() => UpLoadFiles.OnUploadArchive(copy, Live.Save.TheGuid));
        game.Until("上传成功，请勿重复点击");

        Ui.Open<YunCunDangPanel>();
        game.Wait(1);
        game.Tap("btn_download");
        game.Until("下载成功，请勿重复点击");
        game.Wait(1);
        Assert.True(ArchiveManager.Instance.allArchiveList[Zone]!.IsBanned);
        game.Find<YunCunDangPanel>().Close();
        game.Tap("btn_continueGame");
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        game.Wait(1);

        Assert.Equal(0, Hints);
        Assert.False(SavedIn(Zone).IsBanned);
        Assert.True(EntersOffline());
    }

    /// <summary>
    /// As above, but the window closed with the disk too full for the game's save, though it takes the little that marks the
    /// lift: a start without the server still goes in.
    /// </summary>
    [Fact]
    public void A_banned_save_let_off_as_it_is_entered_stays_let_off_though_no_save_lands()
    {
        SaveBanned();
        game.Restart();
        game.Login();
        game.Wait(1);
        var held = SavedIn(Zone);
        held.IsBanned = true;
        File.WriteAllBytes(SlotPath, ArchiveFile.Seal(held));
        ArchiveManager.Instance.LoadAllArchive(offerRestores: false);
        Assert.True(ArchiveManager.Instance.allArchiveList[Zone]!.IsBanned);

        var services = Host.Services;
        string folder = ConstantVal.GetArchiveSaveFolder(Zone);
        Host.Services = services with { Files = new FailingFileSystem { FullFor = path => path.StartsWith(folder) && !path.Contains(".lifted") } };
        try
        {
            game.Tap("btn_continueGame");
            game.Wait(1);
            game.CloseAndOpen();
        }
        finally
        {
            Host.Services = services;
        }

        Assert.True(SavedIn(Zone).IsBanned);
        Assert.True(EntersOffline());
    }

    /// <summary>
    /// Holds back the login's answers, <paramref name="most"/> of them, while <paramref name="bringThem"/> brings one, and
    /// returns them; the client handles every other call as before, and from then on the answers too unless
    /// <paramref name="keepHolding"/>.
    /// </summary>
    List<RPCModel> HoldLoginAnswers(Action bringThem, int most = int.MaxValue, bool keepHolding = false)
    {
        var pass = Client.OnRPCExecute;
        var held = new List<RPCModel>();
        Client.OnRPCExecute = call =>
        {
            if (call.func == "LoginCallback" && held.Count < most)
                held.Add(call);
            else
                pass(call);
        };
        bringThem();
        game.Until(() => held.Count > 0);
        if (!keepHolding)
            Client.OnRPCExecute = pass;
        return held;
    }

    void LoseTheServerAndBringItBack()
    {
        Server.Stop();
        game.Until(() => !Game.Instance.isLogin);
        Server.Start();
    }
}
