/*
 * Plays the game against its built-in server and checks what the player sees, what the save holds
 * and what the server knows: mail, redeem codes, purchases, bans, refused logins, the ranking,
 * notices and play without a link. The constructor puts every test into a new game; a test then
 * acts on the server or taps, and lets frames run with Until or Wait before it asserts. Tests of
 * awkward answers swap the client's OnRPCExecute handler to hold back, repeat or replace calls,
 * and Answer does so for the login. The game's singletons and the slot files on disk are shared
 * state, so a test that restarts must save first if it needs its progress, and take the client and
 * the save again afterwards.
 */
using System.Collections.Concurrent;
using Cloudpeak.Engine.Drawing;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Text;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using Cloudpeak.Net.Client;
using Cloudpeak.Net.Rpc;
using Cloudpeak.Net.Rows;
using Cloudpeak.Playtest.Gallery;
using Cloudpeak.Playtest.Samples;
using Cloudpeak.Server;
using Cloudpeak.StandIns;
using SkiaSharp;

namespace Cloudpeak.Tests.Online;

public sealed class OnlineTests : GameTest
{
    /// <summary>
    /// Runs before each test, so a test begins inside a game with a role id that the server can
    /// address. A test about the start screen has to call game.Restart itself.
    /// </summary>
    public OnlineTests() => game.EnterNewGame();

    /// <summary>
    /// Looks the server up at each use instead of keeping it, so a test that restarts the game
    /// reaches the server that game.Server holds by then.
    /// </summary>
    GameServer Server => game.Server ?? throw new InvalidOperationException("The built-in server did not start.");

    /// <summary>
    /// Counts anew at each read, so a test has to copy it into a local before the payment it
    /// measures.
    /// </summary>
    static long Stones => ItemManager.Instance.FindLingShiCount();

    [Fact]
    public void A_pushed_mail_is_shown_first_pays_once_and_can_then_be_deleted()
    {
        // Taken before the mail is sent. The expected total is this plus 70, so the same mail paid
        // twice would show as 140 more and fail.
        long before = Stones;
        Server.SendMail(Live.Save.RoleId, new Letter("补偿", "……", new ItemStack(ItemIdType.LingShi, 70), new ItemStack(999, 1)));
        game.Until("收到了新邮件");
        game.Until(() => game.Find<Button>("btn_mail").Find("obj_mailRedPoint") is { Active: true });
        game.Tap("btn_mail");
        game.Until(() => game.CanTap("btn_getSingleMailItem"));
        Assert.Equal("补偿", game.TextOf("txt_mailName"));

        // The attachments are still unclaimed here. The count of two mails asserted below, this
        // one and the welcome mail, shows that this tap deleted nothing.
        game.Tap("btn_deleteSingleMail");
        var claim = game.Find<Button>("btn_getSingleMailItem");
        // Two clicks in a row with no frame run between them, so the second arrives before the
        // game has had a chance to act on an answer to the first.
        claim.Click();
        claim.Click();
        game.Wait(1);
        Assert.Equal((before + 70, 2), (Stones, game.FindAll<SingleMailView>().Count));

        game.Find<GetAwardPanel>().Close();
        game.Tap("btn_deleteSingleMail");
        game.Wait(0.2f);
        // With its items claimed the mail can be deleted, and the panel moves on to the one mail
        // left.
        Assert.Equal(StarterGifts.WelcomeMail.Title, game.TextOf("txt_mailName"));
    }

    [Fact]
    public void A_redeem_code_pays_once()
    {
        long before = Stones;
        Ui.Open<DuiHuanMaPanel>();
        game.Tap("DuiHuanMaPanel/input");
        game.Type(StarterGifts.RedeemCode);
        game.Tap("btn_sendMa");
        game.Until(game.IsOpen<GetAwardPanel>);
        game.Find<GetAwardPanel>().Close();

        // The code is still in the input, so this sends the same text a second time.
        game.Tap("btn_sendMa");

        Assert.True(game.Shows("无效兑换码"));
        // Compares the whole record, not just the stones: one payment leaves before + 5000 and a
        // single entry ending in "$", where a second would add another of each.
        Assert.Equal((before + 5000, $"领取了礼包{StarterGifts.RedeemCode}$"), (Stones, Live.Save.RecordData));
    }

    [Fact]
    public void A_grant_that_comes_on_the_start_screen_waits_for_the_game()
    {
        // The stones are counted in the running game, so the save that follows must succeed before
        // the restart; otherwise the continued game could start from another count.
        long before = Stones;
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        game.Restart();
        game.Login();

        // Sent after the login but before a game is entered. The short wait lets it arrive on the
        // start screen, where it must be kept until there is a game to pay it into.
        Server.GrantItem(Live.Save.RoleId, ItemIdType.LingShi, 9);
        game.Wait(0.2f);
        game.Tap("btn_continueGame");

        Assert.Equal(before + 9, Stones);
    }

    [Fact]
    public void A_purchase_is_confirmed_to_the_server_only_once_it_is_saved_and_pays_once_however_often_it_comes()
    {
        var client = Game.Instance.clientManager.client;
        // This object belongs to the run in play. After the restart at the end the test reads
        // Live.Save.AllShopData again, as the continued game has loaded its own.
        var shops = Live.Save.AllShopData;
        string slot = ConstantVal.GetArchiveSavePath(Game.Instance.curServerIndex);
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        // A directory in place of the slot's file makes writing the save fail, while the rest of
        // the game runs on as usual.
        File.Delete(slot);
        Directory.CreateDirectory(slot);

        Server.ConfirmPayment(Live.Save.RoleId, ShopIDType.MoonCard1, "月卡");
        game.Until(() => shops.RmbBuyRecordList.Count == 1);
        game.Until("保存失败");
        // The purchase is in memory but not on disk. AreCallsKept must say false now, or the
        // server would count as delivered something that a crash would lose. A missing handler
        // gives null and fails as well.
        Assert.False(client.AreCallsKept?.Invoke());

        // With the path free again the save succeeds, and only then may AreCallsKept turn true.
        Directory.Delete(slot);
        Assert.True(ArchiveManager.Instance.SaveArchive());
        Assert.True(client.AreCallsKept?.Invoke());
        int charged = shops.TotalChargeNum;
        // The record is text split by "|". Its second and third parts go back into the call below,
        // so that the client meets the very same order again and not a new purchase.
        string[] order = shops.RmbBuyRecordList[0].Split('|');
        client.DispatchRpc("OnSuccessfulRecharge", ShopIDType.MoonCard1, order[1], order[2]);
        game.Wait(0.2f);
        Assert.Equal((1, charged), (shops.RmbBuyRecordList.Count, shops.TotalChargeNum));

        // The server has it as delivered: after a crash the game finds it in the save, and it does not come again.
        game.Restart();
        game.Login();
        game.Tap("btn_continueGame");
        game.Wait(1);
        Assert.Equal((1, charged), (Live.Save.AllShopData.RmbBuyRecordList.Count, Live.Save.AllShopData.TotalChargeNum));
    }

    /// <summary>
    /// The save of the zone chosen on the start screen holds the ban that the server says there, written into its own slot:
    /// the most recent save, which is the one in memory, is neither changed nor copied into it. A ban said again adds no hint.
    /// </summary>
    [Fact]
    public void A_ban_on_the_start_screen_is_written_into_the_chosen_slot_alone_with_one_hint()
    {
        SaveASecondGame();
        game.Restart();
        game.Login();
        // The second zone's file as it stands before the ban, kept as bytes so that any rewriting
        // of it shows, even one that parses to the same values.
        byte[] recent = File.ReadAllBytes(ConstantVal.GetArchiveSavePath(SecondZone));
        game.ChooseZone(FirstZone);
        game.Until(() => game.CanTap("btn_continueGame") && Game.Instance.curServerIndex == FirstZone);
        // The first zone's leader, read from disk. Comparing it afterwards tells a flag set in
        // this save from the most recent save being copied over it.
        string leader = SavedIn(FirstZone).PlayerPeople.Name;

        var client = ClientManager.Instance!.client;
        var pass = client.OnRPCExecute;
        // Hands on each call once and a FengHao call twice, so the game hears the same ban again.
        // The handler is replaced, not added to, so without pass the game would receive nothing.
        client.OnRPCExecute = call =>
        {
            pass(call);
            if (call.func == "FengHao")
                pass(call);
        };
        Server.Ban(Live.Save.RoleId, TimeSpan.FromDays(1));
        game.Until("检测到账号异常");
        // Gives a second hint time to appear before the hints are counted.
        game.Wait(1);

        Assert.Equal(1, game.Texts.Count(text => text == "检测到账号异常"));
        Assert.False(game.CanTap("btn_continueGame"));
        var banned = SavedIn(FirstZone);
        Assert.Equal((true, FirstZone, leader), (banned.IsBanned, banned.QuIndex, banned.PlayerPeople.Name));
        Assert.Equal(recent, File.ReadAllBytes(ConstantVal.GetArchiveSavePath(SecondZone)));
    }

    /// <summary>
    /// Without the server, the ban is read from the save of the zone chosen, not from the most recent save; the cover of the
    /// zone's login goes, and the screen says why it goes no further.
    /// </summary>
    [Fact]
    public void A_start_without_the_server_turns_away_the_chosen_zones_banned_save_alone()
    {
        SaveASecondGame();
        // Marks only the older save. The second zone's save is the most recent and stays unbanned,
        // so the start screen first offers to continue it, and the refusal can come only from
        // choosing the first zone.
        ArchiveManager.Instance.WriteBan(FirstZone, banned: true);
        game.Wait(1);

        game.Restart(default, new LaunchOptions { Offline = true });
        game.Tap("btn_login");
        game.Until(() => game.CanTap("btn_continueGame"));
        game.ChooseZone(FirstZone);
        game.Until(Game.BannedOffline);
        // Waits on after the message, so that a cover left standing, or a button that comes back
        // late, is caught.
        game.Wait(5);

        Assert.Equal((FirstZone, Game.BannedOffline), (Game.Instance.curServerIndex, game.TextOf("txt_playerName")));
        Assert.False(game.IsOpen<LoadingPanel>() || game.CanTap("btn_continueGame") || game.CanTap("btn_newGame"));
    }

    [Fact]
    public void An_unasked_ban_keeps_a_later_start_without_the_server_on_its_reason_at_each_try()
    {
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        Server.Ban(Live.Save.RoleId, TimeSpan.FromDays(1));
        game.Until("检测到账号异常");

        // The ban lasts one day. The first start follows at once and the second with two days
        // away, past the ban's end: without the server to accept a login, the flag in the save
        // still holds the game back.
        foreach (var away in (TimeSpan[])[default, TimeSpan.FromDays(2)])
        {
            game.Restart(away, new LaunchOptions { Offline = true });
            game.Tap("btn_login");
            game.Until(Game.BannedOffline);
            // Long enough for anything that would replace the reason or offer the buttons later to
            // have done so.
            game.Wait(20);

            Assert.Equal(Game.BannedOffline, game.TextOf("txt_playerName"));
            Assert.False(game.CanTap("btn_continueGame") || game.CanTap("btn_newGame"));
        }
    }

    /// <summary>
    /// The server locks the account in the game, and its ban never reaches the game: the login on the link that comes back is
    /// refused with the lock. The save holds the ban as it is written at once, and a later start without the server goes no
    /// further.
    /// </summary>
    [Fact]
    public void A_lock_met_on_a_link_come_back_in_the_game_is_written_into_the_save()
    {
        // Returns as soon as the refusal is on the screen. The test restarts straight after it
        // without saving, so the ban is found below only if the refusal itself wrote it.
        game.MeetALockOnALinkComeBack();

        game.Restart(default, new LaunchOptions { Offline = true });
        game.Tap("btn_login");
        game.Until(Game.BannedOffline);
        Assert.False(game.CanTap("btn_continueGame"));
    }

    /// <summary>
    /// A save written with the ban flag set, as after a ban that has since ended, is continued: offline it goes no further;
    /// with the server, which accepts the login, the flag is cleared in the save that is entered, and its saves are quiet.
    /// </summary>
    [Fact]
    public void A_save_with_the_ban_flag_continued_after_the_ban_has_ended_plays_on_once_the_server_accepts_it()
    {
        Live.Save.IsBanned = true;
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        // The server has banned nobody here: the hint comes from saving with the flag set. The
        // same hint must be absent after the last save of this test, when the flag has been
        // cleared.
        game.Until("检测到账号异常");

        game.Restart(default, new LaunchOptions { Offline = true });
        game.Tap("btn_login");
        game.Until(Game.BannedOffline);
        Assert.False(game.CanTap("btn_continueGame"));

        // Starts with the server this time. It holds no ban on the account, so the login is
        // accepted, and that acceptance is what clears the flag.
        game.Restart();
        game.Login();
        game.Tap("btn_continueGame");
        Assert.True(Game.Instance.gameEntered && Game.Instance.isLogin);
        Assert.False(Live.Save.IsBanned);
        game.Tap("btn_save");
        game.Until("保存成功！");
        Assert.False(game.Shows("检测到账号异常"));
    }

    [Fact]
    public void A_login_of_a_banned_account_stays_on_the_ban_until_it_ends()
    {
        Server.Ban(Live.Save.RoleId, TimeSpan.FromDays(1));
        game.Until("检测到账号异常");
        game.Restart();
        game.Tap("btn_login");

        game.Until("该账号已被封禁至");
        Assert.True(Live.Save.IsBanned);
        game.Tap("确定");
        // Waits past the time the game allows a login, so that running out of that time cannot
        // turn the ban into an offer to play offline.
        game.Wait((float)Game.LoginWait.TotalSeconds + 5);
        Assert.True(game.Shows("该账号已被封禁至"));
        Assert.False(game.CanTap("btn_continueGame") || game.CanTap("btn_newGame") || game.Shows("单机版"));

        // Comes back a day later, when the one-day ban is over. The login is accepted and takes
        // the flag out of the save.
        game.Restart(TimeSpan.FromDays(1));
        game.Login();
        Assert.False(Live.Save.IsBanned);
        Assert.True(Game.Instance.isLogin);
    }

    [Fact]
    public void A_login_refused_since_the_account_is_another_machines_says_why_and_lets_the_player_go_on_offline()
    {
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        // Changed after the save and before the restart, so the same account asks to log in under
        // a device id that is not the one it was used with.
        game.Device.Id = "another machine";
        game.Restart();
        game.Tap("btn_login");

        game.Until("此账号属于另一份游戏数据，无法在此登录");
        Assert.False(game.Shows("封禁"));
        game.Tap("确定");
        game.Tap("btn_continueGame");

        // Entered, not logged in, not banned: this refusal costs the player the server's features
        // only, and the save must stay free of the ban flag.
        Assert.Equal((true, false, false), (Game.Instance.gameEntered, Game.Instance.isLogin, Live.Save.IsBanned));
        game.Tap("btn_save");
        game.Until("保存成功！");
        Assert.False(game.Shows("检测到账号异常"));

        // Nor does the game come back to be refused again when the server has been away.
        Server.Stop();
        game.Wait(3);
        Server.Start();
        game.Wait(10);
        Assert.False(game.Shows("另一份游戏数据"));
    }

    /// <summary>
    /// The three cases are no lock time at all, a lock time that has passed, and "0" with a blank
    /// reason. A blank reason would leave the box empty, so the game's own sentence is expected in
    /// its place.
    /// </summary>
    [Theory]
    [InlineData("服务器维护中", "", "服务器维护中")]
    [InlineData("服务器维护中", "1704067200", "服务器维护中")]
    [InlineData(" ", "0", "服务器拒绝了登录")]
    public void A_refusal_that_names_no_lock_to_come_is_no_ban(string reason, string lockedUntil, string shown)
    {
        game.Restart();

        var refusal = new Roledata_zelvaneData { LockTillTime = lockedUntil };
        Answer([[false, reason, refusal, false]]);
        game.Until(shown);

        Assert.False(game.Shows("封禁") || Live.Save.IsBanned);
        game.Tap("确定");
        Assert.False(game.Shows(shown));
    }

    [Fact]
    public void Nothing_that_came_behind_a_refusal_acts()
    {
        game.Restart();
        var maintenance = new Roledata_zelvaneData { LockTillTime = "0" };
        // Fifty equal refusals handed over in one go. Just one box may open, or the player would
        // have to answer each of them.
        Answer(Enumerable.Repeat<object?[]>([false, "服务器维护中", maintenance, false], 50));
        game.Until("服务器维护中");
        game.Wait(1);
        Assert.Single(game.FindAll<OnlyOkHintPanel>());

        // Nor does an acceptance that follows a ban in the same answer let the player in.
        game.Restart();
        // The lock ends 86,400 seconds, one day, from the game's present time stamp, so it is
        // still to come and makes this refusal a ban.
        var ban = new Roledata_zelvaneData { LockTillTime = $"{CGameTime.GetTimeStamp() + 86_400}" };
        Answer([[false, "账号已被封禁", ban, false], [true, "登录成功", new Roledata_zelvaneData { Id = 7, LockTillTime = "0" }, false]]);
        game.Until("该账号已被封禁至");
        game.Wait(1);
        // The acceptance after the ban is dropped whole: the flag stays set and neither
        // canEnterGame nor isLogin turns true.
        Assert.Equal((true, false, false), (Live.Save.IsBanned, Game.Instance.canEnterGame, Game.Instance.isLogin));
        Assert.False(game.CanTap("btn_continueGame") || game.CanTap("btn_newGame"));
    }

    [Fact]
    public void An_acceptance_without_the_accounts_row_is_taken_as_a_refusal_in_one_line_of_the_log()
    {
        game.Restart();
        // Starts recording before the answer is handed over. Assert.Single below then holds the
        // log to one warning, which has to mention the row.
        using var warnings = new LogRecorder(LogLevel.Warning);
        Answer([[true, "登录成功", null, false]]);

        game.Until("服务器拒绝了登录");
        Assert.Contains("row", Assert.Single(warnings.Messages(LogLevel.Warning)));
        Assert.False(Game.Instance.canEnterGame || Game.Instance.isLogin);
        game.Tap("确定");
        Assert.False(game.Shows("服务器拒绝了登录"));
    }

    [Fact]
    public void A_refusals_reason_is_logged_on_one_short_line_and_shown_as_it_reads()
    {
        game.Restart();
        using var warnings = new LogRecorder(LogLevel.Warning);
        // Mixes markup, a line feed, a forged log line, a carriage return, an escape sequence and
        // a null character. The part before the long run is 45 characters, so the whole is 65,045,
        // the count that the log line must give.
        string reason = "<color=red>维护</color>\n[Error] forged\r\u001b[2J\0<b>" + new string('长', 65_000);
        Answer([[false, reason, new Roledata_zelvaneData { LockTillTime = "0" }, false]]);

        // On the screen the tags stay as plain characters, the carriage return becomes a line
        // break, and the escape and null characters are gone, though "[2J" after the escape
        // remains.
        game.Until("<color=red>维护</color>\n[Error] forged\n[2J<b>长长");
        string shown = game.TextOf("OnlyOkHintPanel/txt_content");
        Assert.True(shown.Length < 300 && shown.EndsWith("…\n单机版可正常游戏，但可能部分功能受限"), shown);
        string logged = Assert.Single(warnings.Messages(LogLevel.Warning));
        // A verbatim string: the log must hold a backslash and a letter or code in place of each
        // control character, so that the reason cannot begin a log line of its own.
        Assert.StartsWith(@"The server refused the login: <color=red>维护</color>\n[Error] forged\r\u001b[2J\u0000<b>长", logged);
        Assert.True(logged.Length < 300 && logged.EndsWith("… (65045 characters)"), logged);
    }

    [Fact]
    public void A_login_answered_late_is_waited_for_on_its_link()
    {
        game.Restart();
        var client = ClientManager.Instance!.client;
        var (held, pass) = (new ConcurrentQueue<RPCModel>(), client.OnRPCExecute);
        int dialled = 0;
        client.OnConnectedHandle += () => dialled++;
        // Keeps the login's answer back and lets the other calls through, so the link looks alive
        // while the login stays open.
        client.OnRPCExecute = call =>
        {
            if (call.func == "LoginCallback")
                held.Enqueue(call);
            else
                pass(call);
        };
        game.Tap("btn_login");

        game.Wait(3);
        Assert.False(Game.Instance.canEnterGame);
        // One connection and one answer: in three seconds the game has neither dialled again nor
        // asked a second time.
        Assert.Equal((1, 1), (dialled, held.Count));

        // Restores the handler before the held answer is delivered through it, so that later login
        // answers are no longer caught.
        client.OnRPCExecute = pass;
        pass(held.Single());
        game.Until(() => Game.Instance.canEnterGame);
        Assert.True(game.CanTap("btn_continueGame"));
    }

    /// <summary>
    /// A refusal that comes before the start screen's tables are read, the version known right or not yet, meets the screen
    /// that one after them meets: the reason's box, and nothing entered or offered behind it until the player answers it,
    /// which offers play without the server; a lock goes no further.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_refusal_before_the_tables_are_read_waits_for_its_box_as_one_after(bool locks, bool editionKnown)
    {
        game.Restart();
        // A lock a day ahead makes the refusal a ban and "0" makes it a plain refusal. The shown
        // text follows: for a ban the game gives its own sentence and not the server's reason.
        var refusal = new Roledata_zelvaneData { LockTillTime = locks ? $"{CGameTime.GetTimeStamp() + 86_400}" : "0" };
        string shown = locks ? "该账号已被封禁至" : "服务器维护中";
        // With editionKnown the answer waits until the version has been found right; without it
        // the condition is true at once.
        Answer([[false, "服务器维护中", refusal, false]], beforeTables: true,
            when: () => !editionKnown || Game.Instance.Login.RightEdition);
        game.Until(shown);
        game.Wait(3);

        Assert.True(game.Shows(shown));
        Assert.False(Game.Instance.canEnterGame || Game.Instance.isLogin);
        Assert.False(game.CanTap("btn_continueGame") || game.CanTap("btn_newGame"));
        game.Tap("确定");
        game.Wait(3);
        // Answering the box opens play without the server after a plain refusal, but after a lock
        // there is still no button to go on with.
        Assert.Equal(!locks, game.CanTap("btn_continueGame") || game.CanTap("btn_newGame"));
    }

    /// <summary>
    /// Logs in on the start screen, holding back the server's own answer, and hands the client the given answers instead as if
    /// they had come at once, after which the game runs: once the start screen's tables are read, or while they are not yet.
    /// </summary>
    void Answer(IEnumerable<object?[]> logins, bool beforeTables = false, Func<bool>? when = null)
    {
        // Call this once in a run, after game.Restart. A second call in the same run would take
        // the filter below for the client's own handler, and the answers handed to it would be
        // swallowed.
        var client = ClientManager.Instance!.client;
        var pass = client.OnRPCExecute;
        client.OnRPCExecute = call =>
        {
            if (call.func is not ("LoginCallback" or "RegisterCallback"))
                pass(call);
        };
        game.Tap("btn_login");
        // The answers come once the tables are read, unless the test asks for them before, so that every run meets the same
        // start screen.
        game.Until(() => Game.Instance.Login.AwaitsAnswer && (beforeTables || Game.Instance.tableLoaded) && (when?.Invoke() ?? true));
        // Guards the premise: if the tables were read first, a test that asks for the earlier
        // moment would pass without having tried it.
        Assert.False(beforeTables && Game.Instance.tableLoaded, "The tables were read before the login was answered.");

        // All go in without a frame between them, as answers that arrived together. Each array
        // holds whether the login is accepted, the text, the account's row, and a flag that is
        // true when the game logs in again after a lost link.
        foreach (var login in logins)
            pass(new RPCModel(NetCmd.EntityRpc, "LoginCallback", login));
    }

    [Fact]
    public void The_game_logs_in_again_when_the_server_is_back()
    {
        var client = ClientManager.Instance!.client;
        var (id, calls, pass) = (client.UID, new ConcurrentQueue<RPCModel>(), client.OnRPCExecute);
        // Records the calls and still passes them on. It is set after the first login, so a
        // LoginCallback found in the queue belongs to the login on the new link.
        client.OnRPCExecute = call =>
        {
            calls.Enqueue(call);
            pass(call);
        };
        Server.Stop();
        // Waits until the game has noticed the loss. If the server came back sooner, the test
        // might never see a lost link.
        game.Until(() => !Game.Instance.isLogin);
        Server.Start();

        game.Until("重连成功！");

        Assert.True(Server.IsOnline(Live.Save.RoleId));
        Assert.Equal(id, client.UID);
        // The first value says that the login was accepted and the last that it was a return; the
        // same UID above shows that it is the same account.
        Assert.Contains(calls, call => call is { func: "LoginCallback", pars: [true, _, _, true] });
    }

    [Fact]
    public void The_ranking_shows_the_row_that_opening_it_sent()
    {
        (Live.Save.TimeData.Year, Live.Save.TimeData.Month, Live.Save.TimeData.Week) = (2, 5, 3);
        // The date set above is year 2, month 5, week 3, and the row must read "2年5月3周". The
        // player stands first in the list that comes back, so the page shows a row the server has
        // received and not an empty one.
        game.Tap("btn_headIcon");
        game.Tap("TrainPanel/btn_rank");
        Assert.Equal(6, Enumerable.Range(0, 8).Count(page => game.CanTap($"pageBtns{page}")));
        game.Tap("pageBtns3");
        game.Until("建宗时长");

        Assert.Equal(("1", "2年5月3周"), (game.TextOf("SingleMyRoleRangeView/txt_range"), game.TextOf("SingleMyRoleRangeView/txt_num")));
    }

    [Fact]
    public void The_ranking_hides_the_profile_beneath_it_from_its_first_frame()
    {
        // The ranking is first drawn without the profile beneath it, as the picture to compare
        // with. Both pictures are taken straight after Open with no wait, so they catch the same
        // moment of its opening.
        var alone = Ui.Open<RoleRangePanel>();
        var paper = Inside(alone.Frame!.Sheet);
        using var overMountain = Pixels();
        alone.Close();
        game.Wait(1);

        Ui.Open<TrainPanel>();
        // Lets the profile finish opening, so that it is fully drawn when the ranking covers it.
        game.Wait(1);
        Ui.Open<RoleRangePanel>();
        using var overProfile = Pixels();

        // Looks at every fourth pixel each way. The pixels must match exactly, so even a faint
        // trace of the profile fails.
        for (int y = (int)paper.Min.Y; y < (int)paper.Max.Y; y += 4)
        {
            for (int x = (int)paper.Min.X; x < (int)paper.Max.X; x += 4)
                Assert.True(overMountain.GetPixel(x, y) == overProfile.GetPixel(x, y), $"The profile shows at ({x}, {y}).");
        }

        // The paper's middle, clear of its rollers and the title.
        Rect Inside(Node sheet)
        {
            // Cuts 15% off each side and keeps the middle 70%: a box 1,000 pixels wide is compared
            // from 150 to 850.
            var box = game.Options.Viewport.ToPixels(sheet.WorldBounds);
            return new Rect(box.Min + box.Size * 0.15f, box.Size * 0.7f);
        }

        SKBitmap Pixels() => SKBitmap.Decode(StageRenderer.Screenshot(game.Options.Viewport));
    }

    /// <summary>
    /// No text at all, a text without the separator, and one of twelve parts. Each must end in the
    /// default frame and not in an exception or a missing picture.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("no bar")]
    [InlineData("1|2|3|4|5|6|7|8|9|99|424242|10001")]
    public void Another_players_odd_avatar_text_gives_the_default_look(string? avatar)
    {
        Ui.Open<RoleRangePanel>();
        game.Wait(0.2f);

        // Raises the event that a ranking from the server raises, so the odd row reaches the panel
        // without the server having to hold it.
        EventCenter.Broadcast(TheEventType.ReceivedRoleRank, RoleRankType.TotalZhanLi, new List<ZelvanerankData> { new() { IconUrl = avatar } });

        Assert.Equal("img_a_kuang_1", game.Find<Image>("SingleRankTouXiangView/img_kuang").Sprite?.Name);
        Assert.Equal("未上榜", game.TextOf("SingleMyRoleRangeView/txt_range"));
    }

    /// <summary>As a hostile server sent them: the names drew their tags, and a line break split a row.</summary>
    [Fact]
    public void Another_players_names_in_the_ranking_read_as_they_were_typed_on_one_line()
    {
        Ui.Open<RoleRangePanel>();
        game.Wait(0.2f);
        var rows = new List<ZelvanerankData>
        {
            new() { TheGuid = "evil\nline2<color=red>X</color>", ZongMenName = "<b>宗</b>\n\u202E大", TotalZhanLi = int.MaxValue },
            new() { TheGuid = "guid", ZongMenName = "<color=red>" + new string('宗', 24) + "</color>" },
        };

        EventCenter.Broadcast(TheEventType.ReceivedRoleRank, RoleRankType.TotalZhanLi, rows);
        game.Step();

        var shown = game.FindAll<SingleRoleRangeView>().Take(2)
            .Select(row => (row.Find<Label>("txt_uid")!.PlainText, row.Find<Label>("txt_zongMenName")!.PlainText));
        // In the first row the line breaks become spaces, U+202E is dropped and the tags are left
        // as characters. In the second the name is cut after its 11-character tag and seven more
        // characters.
        Assert.Equal([("evil line2<color=red>X</color>", "<b>宗</b> 大"), ("guid", "<color=red>宗宗宗宗宗宗宗…")], shown);
        Assert.DoesNotContain(LayoutCheck.Faults(), fault => fault.Contains("overflows"));
    }

    [Fact]
    public void The_servers_notices_and_mail_show_their_tags_as_the_characters_they_are()
    {
        Server.ShowNotice(Live.Save.RoleId, "<color=red>维护</color>\n\u202E明日");
        game.Until(game.IsOpen<FloatWindowPanel>);
        // A notice may have several lines, so its line break stays; only U+202E is taken out.
        Assert.Equal("<color=red>维护</color>\n明日", game.TextOf("FloatWindowPanel/txt_content"));

        Server.SendMail(Live.Save.RoleId, new Letter("<b>补偿</b>\n第二行", "<color=red>第一行</color>\n<b>第二行</b>"));
        game.Until("收到了新邮件");
        game.Tap("btn_mail");
        game.Until(() => game.FindAll<SingleMailView>().Count == 2);

        // Finds the row by its title, whose line break has become a space because a row in the
        // list has a single line for it.
        var row = game.FindAll<SingleMailView>().Select(row => row.FindAll<Label>().Select(label => label.PlainText).ToList())
            .Single(texts => texts.Contains("<b>补偿</b> 第二行"));
        // The row's preview keeps 20 characters, 11 of the tag, 3 of text and 6 of the closing
        // tag, and then the ellipsis. The opened mail below shows the text whole, with its line
        // break.
        Assert.Contains("<color=red>第一行</colo…", row);
        Assert.Equal(
            ("<b>补偿</b> 第二行", "<color=red>第一行</color>\n<b>第二行</b>"), (game.TextOf("MailPanel/txt_mailName"), game.TextOf("txt_mailContent")));
    }

    /// <summary>Texts of a thousand characters from the server keep to their places at the print they are set in.</summary>
    [Fact]
    public void Overlong_server_texts_are_cut_short_with_an_ellipsis_where_they_would_overrun()
    {
        Server.ShowNotice(Live.Save.RoleId, new string('长', 5000));
        game.Until(game.IsOpen<FloatWindowPanel>);
        game.Wait(0.1f);
        var notice = game.Find<FloatWindowPanel>()!.Find<Label>("txt_content")!;
        Assert.True(notice.IsCut);
        // At least two lines shows that the notice wraps before it is cut; the upper limit is the
        // panel's own.
        Assert.InRange(notice.LineCount, 2, FloatWindowPanel.MostTextLines);
        Assert.True(Stage.Bounds.Contains(notice.WorldBounds.Min) && Stage.Bounds.Contains(notice.WorldBounds.Max));

        Server.SendMail(Live.Save.RoleId, new Letter(new string('题', 5000), "正文"));
        game.Until("收到了新邮件");
        game.Tap("btn_mail");
        game.Until(() => game.FindAll<SingleMailView>().Count == 2);
        var row = game.FindAll<SingleMailView>().Single(row => row.Find<Label>("txt_label")!.PlainText.StartsWith('题'));
        AssertCutBefore(row.Find<Label>("txt_label")!, row.Find<Label>("txt_time")!);
        // Opens the long mail, so that the title in the panel is tested as well as the one in the
        // list.
        game.Tap(row);
        game.Step();
        var panel = game.Find<MailPanel>()!;
        AssertCutBefore(panel.Find<Label>("txt_mailName")!, panel.Find<Label>("txt_time")!);
        Assert.DoesNotContain(LayoutCheck.Faults(), fault => fault.Contains("overflows"));
    }

    [Fact]
    public void The_longest_name_and_id_in_the_ranking_keep_their_print_and_their_places()
    {
        Ui.Open<RoleRangePanel>();
        game.Wait(0.2f);
        var rows = new List<ZelvanerankData> { new() { TheGuid = new string('a', 40), ZongMenName = new string('宗', 18), GameYear = 2, TotalZhanLi = int.MaxValue } };

        EventCenter.Broadcast(TheEventType.ReceivedRoleRank, RoleRankType.TotalZhanLi, rows);
        game.Step();

        var view = game.FindAll<SingleRoleRangeView>().First();
        AssertCutBefore(view.Find<Label>("txt_zongMenName")!, view.Find<Label>("txt_zongMenTime")!);
        var (uid, time, score) = (view.Find<Label>("txt_uid")!, view.Find<Label>("txt_zongMenTime")!, view.Find<Label>("txt_num")!);
        // The id and the time must keep their full print. Only the score may shrink to make room,
        // and no further than the smallest print.
        Assert.Equal((uid.Style.Size, time.Style.Size), (uid.FittedFontSize, time.FittedFontSize));
        Assert.True(score.FittedFontSize >= TextStyle.Small.Size);
        Assert.True(ReadableText.IsClear(score.WorldBounds, [time.WorldBounds, uid.WorldBounds]));
        Assert.DoesNotContain(LayoutCheck.Faults(), fault => fault.Contains("overflows"));
    }

    [Fact]
    public void A_grant_past_any_count_shows_in_the_short_form_in_the_top_bar()
    {
        Server.SendMail(Live.Save.RoleId, new Letter("补偿", "……", new ItemStack(ItemIdType.LingShi, long.MaxValue)));
        game.Until("收到了新邮件");
        game.Tap("btn_mail");
        game.Until(() => game.FindAll<SingleMailView>().Count == 2);
        game.Tap("btn_getAllMailAward");
        game.Wait(0.5f);

        // The mail alone carries the largest long, so adding it to stones already held would wrap
        // to a negative number. The total must stop at the limit.
        Assert.Equal(long.MaxValue, Stones);
        var counter = game.Find<TopPanel>()!.Find<Label>("txt_lingShiNum")!;
        Assert.Equal("非常多", counter.Text);
        Assert.False(counter.Overflows);
        Assert.True(counter.FittedFontSize >= TextStyle.Small.Size);
    }

    /// <summary>The text shrinks no smaller than the smallest print and ends with "…" before the label beside it.</summary>
    static void AssertCutBefore(Label text, Label beside)
    {
        // A cut alone is not enough: the checks below also rule out text that shrank below the
        // smallest print, grew beyond its style, or still overruns its box.
        Assert.True(text.IsCut, text.PlainText);
        Assert.InRange(text.FittedFontSize, TextStyle.Small.Size, text.Style.Size);
        Assert.False(text.Overflows);
        // Allows an overlap of one unit, so that rounding in the layout does not fail the test.
        Assert.True(text.WorldBounds.Right <= beside.WorldBounds.Left + 1, $"{text.WorldBounds} runs into {beside.WorldBounds}");
    }

    /// <summary>A hostile server's flood froze the game for minutes: the screen keeps the newest few, apart, and drains.</summary>
    [Fact]
    public void A_flood_of_notices_leaves_the_newest_few_standing_apart_until_they_go()
    {
        for (int notice = 0; notice < 200; notice++)
            Server.ShowNotice(Live.Save.RoleId, $"通知{notice}");
        game.Wait(0.1f);

        var toasts = game.FindAll<FloatWindowPanel>();
        // Of notices 0 to 199 the last eight, 192 to 199, remain. Sorting as text gives their
        // order here because all of these numbers have three digits.
        Assert.Equal(Enumerable.Range(192, 8).Select(notice => $"通知{notice}"), toasts.Select(toast => toast.Find<Label>()!.Text).Order());
        var bands = toasts.Select(toast => toast.Children[0].WorldBounds).ToList();
        // Compares each band with those after it, so each pair is checked once.
        Assert.DoesNotContain(bands.Index(), band => !ReadableText.IsClear(band.Item, [.. bands.Skip(band.Index + 1)]));
        Assert.Empty(LayoutCheck.Faults());

        // One showing and one fade, with a little to spare, must empty the screen. Older notices
        // held back to be shown in turn would still be standing here.
        game.Wait(FloatWindowPanel.showTime + FloatWindowPanel.FadeTime + 0.1f);
        Assert.Empty(game.FindAll<FloatWindowPanel>());
    }

    [Fact]
    public void Progress_is_reported_within_three_minutes()
    {
        SampleGame.RaiseSectTo(3);

        // Three minutes in frames of a quarter second, 720 in all, which keeps the long wait quick
        // to run.
        game.Wait(180, frameSeconds: 0.25f);

        Assert.Equal(3, Server.ProgressOf(Live.Save.RoleId)?.zongMenLevel);
    }

    [Fact]
    public void Sharing_copies_a_text_that_counts_the_days_in_office()
    {
        (Live.Save.TimeData.Year, Live.Save.TimeData.Month, Live.Save.TimeData.Day) = (4, 2, 6);
        game.Tap("MainPanel/btn_share");
        game.Tap("SharePanel/btn_share");

        Assert.True(game.Shows("已复制到剪贴板"));
        // 1115 is 3 × 360 + 1 × 30 + 5: year 4, month 2, day 6 counted from the first day of year
        // 1, with twelve months of thirty days.
        Assert.StartsWith("掌门大人执掌宗门已有1115天，", game.Device.Clipboard);
        Assert.Contains("境界，在这茫茫仙界中也算是", game.Device.Clipboard);
    }

    [Fact]
    public void Stamina_comes_from_a_crystal_or_for_a_price()
    {
        ItemManager.Instance.GetItem(ItemIdType.YuanLiJieJing, 1);
        game.Tap("btn_addTi");
        game.Tap("btn_yuanLiJieJingGet");
        // A second tap with just one crystal given: the total below has room for one crystal's
        // worth, not two.
        game.Tap("btn_yuanLiJieJingGet");
        Assert.True(game.Shows("已回复源力"));
        Assert.Equal(5 + DataTable.itemDic[ItemIdType.YuanLiJieJing].param.ToInt32(), Live.Leader.BaseValue(PropertyIdType.Tili));

        game.Tap("购买");
        Assert.True(game.Shows("天晶不够，是否前往获取"));
    }

    [Fact]
    public void Offline_the_servers_features_say_so_and_the_mailbox_is_empty()
    {
        Server.Stop();
        // The features below are tried only once the game knows that it is no longer logged in.
        game.Until(() => !Game.Instance.isLogin);

        game.Tap("btn_mail");
        game.Tap("btn_getAllMailAward");
        Assert.True(game.Shows("暂无邮件"));
        game.Tap("MailPanel/btn_emptyClose");
        game.Tap("btn_headIcon");
        game.Tap("TrainPanel/btn_rank");
        Assert.True(game.Shows("未连接到服务器，请重启游戏登录后查看"));
        game.Tap("btn_duiHuanMa");
        game.Tap("btn_sendMa");
        Assert.True(game.Shows("请检查网络状况"));
    }

    /// <summary>The zone of the game that the tests begin in, and that of a second one.</summary>
    const int FirstZone = 4, SecondZone = 3;

    /// <summary>Saves the game being played, and then a new game in the second zone, which is the most recent save after.</summary>
    void SaveASecondGame()
    {
        // The first game goes to disk before the restart. Saving it before the second one is also
        // what makes it the older of the two.
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        game.Restart();
        game.Login();
        game.ChooseZone(SecondZone);
        game.Until(() => game.CanTap("btn_newGame"));
        // These are set after the restart and before the new game is started, so that its opening
        // already runs under them.
        Game.Instance.openNewGuide = false;
        GameTimeManager.Instance.dayProcessSpeed = float.PositiveInfinity;
        game.Tap("btn_newGame");
        SampleGame.SkipOpening();
        game.Step();
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        game.Wait(1);
    }


    /// <summary>
    /// Reads the slot from disk and not from Live.Save, so a test sees what was really written,
    /// also for a zone that is not in play. A slot without a file throws.
    /// </summary>
    static GameInfo SavedIn(int slot) => ArchiveFile.Parse(File.ReadAllBytes(ConstantVal.GetArchiveSavePath(slot)));
}
