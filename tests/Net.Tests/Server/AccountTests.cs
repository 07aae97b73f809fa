/*
 * Checks accounts from the first login to bans, refusals, limits and restarts, against a real
 * GameServer with its database in the test's Folder. Most tests play the game client through
 * Connect, Login, Tell and Ask, which return the calls that the server sent back. The limit tests
 * speak over WireClient instead, to hold several links, and some restart the server on the same
 * database to see what lasts. Neighbouring ports are the zones, so changing Manager.port moves the
 * player to another zone.
 */
using System.Net;
using Cloudpeak.Server;
using Microsoft.Data.Sqlite;
using Cloudpeak.Siege;
using Microsoft.Extensions.Time.Testing;

namespace Cloudpeak.Net.Tests;

public class AccountTests : ServerTest
{
    [Fact]
    public void A_new_account_is_registered_then_logged_in_and_is_known_from_then_on()
    {
        Assert.Equal(["SuccessConnect"], Connect().Select(call => call.func));
        // Before a login the server gives no answer to a request for mail.
        Assert.Empty(Tell("RequestMailList"));
        var calls = Login();
        Assert.Equal(["RegisterCallback", "LoginCallback"], calls.Select(call => call.func));
        Assert.True(calls[1].pars is [true, string, Roledata_zelvaneData { Id: 1, TheGuid: Guid }, false]);

        // A second server on the same database file shows that the account was stored: its number
        // stays 1 and no RegisterCallback comes.
        Server.Dispose();
        Server = new GameServer(new ServerOptions { BasePort = 0, DatabasePath = Path.Combine(Folder, "server.db") });
        Server.Start();
        Connect();
        Assert.True(Assert.Single(Login()).pars is [true, _, Roledata_zelvaneData { Id: 1 }, _]);
        // The id is stored as plain text. It makes a second account, and the table is still there
        // to be counted.
        Assert.Equal("RegisterCallback", Login("'; DROP TABLE accounts; --")[0].func);
        Assert.Equal(2, Server.Accounts().Count);
    }

    [Fact]
    public void Only_the_device_that_an_account_belongs_to_can_log_in_as_it_in_any_zone()
    {
        Connect();
        Login();
        Tell("OnUploadRankData", new ZelvanerankData { NickName = "掌门", TotalZhanLi = 99 }, 1L);
        var ownMail = Assert.Single(Ask<List<SingleMailData>>("OnRequestMailList", "RequestMailList"));

        // The array is filled before the loop changes the port, so the rounds use the player's
        // zone and then the one below it.
        foreach (int port in new[] { Manager.port, Manager.port - 1 })
        {
            Manager.port = port;
            Connect();
            // The reason comes alone, with a row that names no ban.
            var refusal = Assert.Single(Login(device: "not the victim's"));
            Assert.True(refusal is { func: "LoginCallback", pars: [false, string reason, Roledata_zelvaneData { Id: 0, LockTillTime: "0" }, false] }
                && reason.Contains("另一份游戏数据"));
            // One payment per round is confirmed for the true owner while the refused link is
            // open; none of it may show up there.
            Assert.True(Server.ConfirmPayment(Role, 60001, "月卡"));
            // These calls would read mail, take awards, spend the gift code or overwrite the rank
            // row if a refused link counted as logged in.
            foreach (var (call, pars) in new (string, object[])[]
            {
                ("RequestMailList", []), ("GetMailAward", [ownMail.mailId]), ("GetAllMailAward", []), ("DeleteAllReadedMail", []),
                ("LiBao", [StarterGifts.RedeemCode]), ("SearchRank", [RoleRankType.TotalZhanLi]),
                ("OnUploadRankData", [new ZelvanerankData { NickName = "冒名", TotalZhanLi = 1 }, 2L]),
            })
                Assert.Empty(Tell(call, pars));
        }

        // The loop ended one port lower, so this returns to the owner's zone.
        Manager.port++;
        Connect();
        Assert.Equal(["LoginCallback"], Login().Select(call => call.func));
        var calls = Tell("RequestMailList");
        // The two recharge notices are the payments of the two rounds, kept until the owner came
        // back.
        Assert.Equal(["OnRequestMailList", "OnSuccessfulRecharge", "OnSuccessfulRecharge"], calls.Select(call => call.func));
        // Still unread, so none of the refused mail calls touched it. The rank row and the gift
        // code below are checked for the same reason.
        Assert.Equal([MailStatus.UnRead], Assert.IsType<List<SingleMailData>>(calls[0].pars?[0]).Select(mail => mail.mailStatus));
        Assert.Equal(("掌门", 99), Ask<ZelvanerankData[]>("ReceiveSearchRank", "SearchRank", RoleRankType.TotalZhanLi)
            .Select(row => (row.NickName, row.TotalZhanLi)).Single());
        Ask<DuihuanmaData>("GetLiBao", "LiBao", StarterGifts.RedeemCode);
        AssertLogged("Refused a login");
    }

    /// <summary>
    /// Quotes, spaces and Chinese characters are allowed. Control characters, a change of writing
    /// direction, invisible characters, line separators, markup and a blank id are not, since each
    /// could distort or hide the id where it is shown.
    /// </summary>
    public static TheoryData<string, bool> Ids => new()
    {
        { "3f2b8c1e-9a4d-4e6f-b7c2-1d5e8f9a0b3c", true },
        { "siege-victim-0123456789ab", true },
        { "掌门一号", true },
        { "'; DROP TABLE accounts; --", true },
        { "atk-x\n1\tzone 0\tforged-line\tonline\u001b[31mRED\u001b[0m", false },
        { "\u202Eevil", false },
        { "zero\u200Bwidth", false },
        { "line\u2028break", false },
        { "<color=red>GM</color>", false },
        { " ", false },
    };

    [Theory]
    [MemberData(nameof(Ids))]
    public void Only_an_id_of_the_kind_that_a_game_makes_logs_in_and_a_strangers_text_stays_on_its_line(string id, bool isTaken)
    {
        Connect();
        // The last call is the answer, because a new account first gets a RegisterCallback.
        var answer = Login(id)[^1];
        Assert.Equal(isTaken, answer.pars is [true, ..]);
        Assert.Equal(isTaken, Server.FindAccount(Zone, id) is not null);
        if (!isTaken)
        {
            Assert.True(answer.pars is [false, string reason, Roledata_zelvaneData { Id: 0, LockTillTime: "0" }, false]
                && reason.Contains("账号标识无效"));
            // The refused id is sent once more as the name of a call, to see that this way into
            // the log is guarded too.
            Assert.Empty(Tell(id));
            Assert.Single(Logged, line => line.Contains("Dropped"));
        }

        Assert.DoesNotContain(Logged, line => line.Any(c => char.IsControl(c) || c is '\u202E' or '\u200B' or '\u2028'));
    }

    /// <summary>
    /// The lengths lie one past the limits of 64, 128 and 64 characters, so a limit that is off by
    /// one shows up here.
    /// </summary>
    public static TheoryData<string, object?[]> BadLogins => new()
    {
        { "an id past 64 characters", [new string('a', 65), "device", "", false] },
        { "an id that is no text", [42, "device", "", true] },
        { "no id", [null, "device", "", false] },
        { "an empty device id", ["player-x", "", "", false] },
        { "no device id", ["player-x", null, "", true] },
        { "a device id past 128 characters", ["player-x", new string('d', 129), "", false] },
        { "a name that is no text", ["player-x", "device", 7, false] },
        { "a name past 64 characters", ["player-x", "device", new string('n', 65), false] },
        { "too few arguments", ["player-x", "device", ""] },
        { "a reconnect flag that is no flag", ["player-x", "device", "", "yes"] },
    };

    [Theory]
    [MemberData(nameof(BadLogins))]
    public void A_login_whose_arguments_no_game_sends_is_refused_as_an_invalid_id_and_keeps_nothing(
        string what, object?[] pars)
    {
        Connect();
        // Sent directly, because these argument lists do not fit the Login helper.
        Manager.SendRT("Login", pars);
        var answer = Assert.Single(Settle());
        // The "is" binds more tightly than "==", so the echoed flag is compared with whether the
        // fourth argument was really true. For "yes" and for a list of three arguments it must
        // therefore be false.
        Assert.True(answer is { func: "LoginCallback", pars: [false, Session.RefusedId, Roledata_zelvaneData { Id: 0, LockTillTime: "0" }, bool reconnect] }
            && reconnect == pars is [_, _, _, true], what);
        Assert.Empty(Server.Accounts());
        AssertLogged("Refused a login");
    }

    [Fact]
    public void A_new_account_that_the_database_cannot_keep_is_refused_for_now_and_a_known_player_still_logs_in()
    {
        Connect();
        Login();
        // Without pooling the connection lets go of the file when it is disposed.
        using (var other = new SqliteConnection($"Data Source={Path.Combine(Folder, "server.db")};Pooling=False"))
        {
            other.Open();
            using var command = other.CreateCommand();
            // The trigger makes inserts into accounts fail as a full disk would. A returning
            // player already has a row and needs no insert there, so that login must still work.
            command.CommandText = "CREATE TRIGGER full BEFORE INSERT ON accounts BEGIN SELECT RAISE(FAIL, 'database or disk is full'); END";
            command.ExecuteNonQuery();
        }

        foreach (bool reconnect in new[] { false, true })
        {
            Connect();
            var refusal = Assert.Single(Login("newcomer", reconnect));
            Assert.True(refusal is { func: "LoginCallback", pars: [false, Session.RefusedNewAccount, Roledata_zelvaneData { Id: 0, LockTillTime: "0" }, bool echoed] }
                && echoed == reconnect);
        }

        Assert.Contains(Logged, line => line.Contains("\"Login\" failed in the database") && line.Contains("disk is full"));
        Connect();
        Assert.True(Assert.Single(Login()).pars is [true, ..]);
        Assert.Single(Server.Accounts());
    }

    [Fact]
    public void Every_loopback_address_is_one_place_for_new_accounts()
    {
        using var store = new Cloudpeak.Server.Storage.Store(path: null);
        var limits = new LinkLimits { NewAccountsPerAddress = 3, Clock = Clock };
        var registrations = new Registrations(store.Budgets, limits, new LogLimiter(Clock, NDebug.LogWarning));
        // Three spellings of the own machine use up the allowance of three together. The second
        // argument names a different device each time, which keeps the device limit out of it.
        foreach (string address in new[] { "127.0.0.2", "::1", "::ffff:127.0.0.3" })
        {
            Assert.True(registrations.MayRegister(IPAddress.Parse(address), address), address);
            registrations.Add(IPAddress.Parse(address), address);
        }

        foreach (string address in new[] { "127.0.0.1", "127.255.255.254", "::1", "::ffff:127.0.0.1", "::ffff:127.1.2.3" })
            Assert.False(registrations.MayRegister(IPAddress.Parse(address), "a new device"), address);
        // Five refusals leave one line, as the limiter holds back repeats.
        Assert.Single(Logged, line => line.Contains("New accounts from 127.0.0.1 are refused"));

        // Another machine's address is its own place, in either of its forms.
        registrations.Add(IPAddress.Parse("::ffff:192.0.2.7"), "elsewhere");
        Assert.True(registrations.MayRegister(IPAddress.Parse("192.0.2.7"), "a new device"));
        Assert.True(registrations.MayRegister(IPAddress.Parse("192.0.2.8"), "a new device"));
    }

    [Fact]
    public async Task A_link_makes_only_a_few_accounts_and_one_address_only_its_share_in_an_hour()
    {
        // The limits run on a clock of their own, so the hour can be passed without moving the
        // rest of the test.
        var linkClock = new FakeTimeProvider();
        Restart(new LinkLimits { Clock = linkClock, NewAccountsPerAddress = 5 });
        await using (var hoarder = await WireClient.ConnectAsync(Server.PortOf(Zone), default))
        {
            foreach (int i in Enumerable.Range(0, 3))
                Assert.True(await LoginAsync(hoarder, $"hoard-{i}") is [true, ..]);
            // No answer is expected here: the fourth new account on one link closes it, so the
            // test waits for the close and not for a callback.
            await hoarder.LoginAsync("hoard-3", "device", default);
            Assert.True(await hoarder.WaitForCloseAsync(TimeSpan.FromSeconds(10)));
        }

        AssertLogged("closed: it asked for more than 3 new accounts within 60 min");
        await using var next = await WireClient.ConnectAsync(Server.PortOf(Zone), default);
        // With the three from the first link these make five, the whole share of the address.
        // hoard-3 was never made, which is why the count below is five.
        foreach (string id in new[] { "hoard-4", "hoard-5" })
            Assert.True(await LoginAsync(next, id) is [true, ..]);

        // The address has had its share: a newcomer is refused as the game shows a refusal, and a returning player is let in.
        Assert.True(await LoginAsync(next, "newcomer") is [false, string reason, Roledata_zelvaneData { LockTillTime: "0" }, _]
            && reason.Contains("请稍后再试"));
        Assert.True(await LoginAsync(next, "another") is [false, ..]);
        // A returning player needs no new account and is not held by the limit.
        Assert.True(await LoginAsync(next, "hoard-0") is [true, ..]);
        Assert.Equal(5, Server.Accounts().Count);
        Assert.Single(Logged, line => line.Contains("New accounts from 127.0.0.1 are refused"));

        linkClock.Advance(TimeSpan.FromHours(1));
        await using var later = await WireClient.ConnectAsync(Server.PortOf(Zone), default);
        Assert.True(await LoginAsync(later, "newcomer") is [true, ..]);
    }

    /// <summary>
    /// The default device is derived from the id, so new ids do not share a device allowance and a
    /// later login with the same id comes from the same device. The result is null when no answer
    /// arrives in time, which no pattern of the callers matches.
    /// </summary>
    static async Task<object?[]?> LoginAsync(WireClient client, string guid, string? device = null)
    {
        await client.LoginAsync(guid, device ?? $"device of {guid}", default);
        return (await client.ExpectAsync("LoginCallback", TimeSpan.FromSeconds(10)))?.pars;
    }

    [Fact]
    public async Task A_device_makes_only_its_share_of_accounts_the_shares_refill_and_outlast_a_restart_and_the_host_is_never_held()
    {
        var linkClock = new FakeTimeProvider(Clock.GetUtcNow());
        // The same clock and limits are handed to each restarted server, so a restart by itself
        // lets no time pass.
        var limits = new LinkLimits { Clock = linkClock, NewAccountsPerDevice = 2, NewAccountsPerAddress = 4 };
        Restart(limits);
        int made = 0;
        async Task<bool> Register(string device)
        {
            // Each registration has its own link and its own id, so the limit per link stays out
            // of play and a refused id is not tried again.
            await using var client = await WireClient.ConnectAsync(Server.PortOf(Zone), default);
            return await LoginAsync(client, $"new-{made++}", device) is [true, ..];
        }

        Assert.True(await Register("flooder") && await Register("flooder"));
        Assert.False(await Register("flooder"));
        AssertLogged("New accounts from a device are refused for now");

        Restart(limits);
        // The flooder's two accounts still count after the restart, so the use of the shares is
        // kept in the database.
        Assert.False(await Register("flooder"));
        Assert.True(await Register("newcomer") && await Register("another"));

        // The address has had its share of four, whatever the device; the game that hosts the server still has its own.
        Restart(limits, hostDevice: "host");
        Assert.False(await Register("a third"));
        AssertLogged("New accounts from 127.0.0.1 are refused for now");
        Assert.True(await Register("host"));

        // Half a window gives back half a share: one of the device's two and two of the address's
        // four.
        linkClock.Advance(limits.NewAccountWindow / 2);
        Assert.True(await Register("flooder"));
        // Two from the flooder, two from the newcomers, one from the host and one after the
        // refill.
        Assert.Equal(6, Server.Accounts().Count);
    }

    /// <summary>
    /// Variants with an added space of several kinds, other letter case or full-width characters,
    /// which a reader could take for the account in use.
    /// </summary>
    public static TheoryData<string> LookAlikes => new()
    {
        Guid + " ", Guid + "\u00A0", Guid + "\u3000", " " + Guid, "player -1", "PLAYER-1", "Ｐｌａｙｅｒ－１",
    };

    [Theory]
    [MemberData(nameof(LookAlikes))]
    public void A_new_id_that_would_show_as_one_in_use_is_refused_in_any_zone_and_keeps_nothing(string lookAlike)
    {
        Connect();
        Login();
        foreach (int port in new[] { Manager.port, Manager.port - 1 })
        {
            Manager.port = port;
            Connect();
            var refusal = Assert.Single(Login(lookAlike, device: "a stranger's"));
            Assert.True(refusal is { func: "LoginCallback", pars: [false, Session.RefusedId, Roledata_zelvaneData { Id: 0 }, false] });
        }

        // One line for each of the two zones, so the check reaches beyond the zone in which the
        // account was made.
        Assert.Equal(2, Logged.Count(line => line.Contains("would show as another")));
        Assert.Equal([Guid], Server.Accounts().Select(account => account.Guid));
        Manager.port++;
        Connect();
        Assert.True(Assert.Single(Login()).pars is [true, _, Roledata_zelvaneData { TheGuid: Guid }, _]);
    }

    /// <summary>
    /// The attribute tells the platform analyzer that the Unix-only file modes are meant.
    /// </summary>
    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void The_database_that_proves_the_accounts_is_for_its_owner_alone()
    {
        Connect();
        Login();
        // The pattern also takes in the side files that SQLite may keep next to the database while
        // it is open, which can hold the same data.
        foreach (string file in Directory.GetFiles(Folder, "server.db*"))
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_database_behind_a_link_keeps_its_accounts_and_a_link_that_leads_nowhere_is_refused()
    {
        Connect();
        Login();
        Server.Dispose();
        string elsewhere = Directory.CreateDirectory(Path.Combine(Folder, "elsewhere")).FullName;
        // The first link leads to the real database, the second to a file that does not exist, and
        // the third to itself.
        File.CreateSymbolicLink(Path.Combine(elsewhere, "linked.db"), Path.Combine(Folder, "server.db"));
        File.CreateSymbolicLink(Path.Combine(elsewhere, "dangling.db"), Path.Combine(elsewhere, "unmounted.db"));
        File.CreateSymbolicLink(Path.Combine(elsewhere, "looped.db"), Path.Combine(elsewhere, "looped.db"));
        Directory.CreateDirectory(Path.Combine(elsewhere, "folder.db"));

        Server = new GameServer(new ServerOptions { BasePort = 0, DatabasePath = Path.Combine(elsewhere, "linked.db") });
        Server.Start();
        Assert.Equal([1], Server.Accounts().Select(account => account.Id));

        foreach (var (file, says) in new[]
        {
            ("dangling.db", "is a link that leads nowhere"), ("looped.db", "is a link that leads nowhere"), ("folder.db", "is a folder"),
        })
        {
            string path = Path.Combine(elsewhere, file);
            // The constructor must refuse the path, before Start is ever called.
            var refusal = Assert.Throws<IOException>(() => new GameServer(new ServerOptions { BasePort = 0, DatabasePath = path }));
            Assert.Equal($"{path} {says}, not a plain file.", refusal.Message);
        }

        // SQLite creates a missing database when it opens one, so following the link would have
        // started an empty set of accounts at its end.
        Assert.False(File.Exists(Path.Combine(elsewhere, "unmounted.db")), "A database was made at the end of the link.");
    }

    /// <summary>
    /// 3.0.0 is the lowest version let in. 10.0.0 shows that the parts are compared as numbers,
    /// since as text it would sort before 3.0.0. What cannot be read as a version must update.
    /// </summary>
    [Theory]
    [InlineData("3.0.0", false)]
    [InlineData("10.0.0", false)]
    [InlineData("2.9.9", true)]
    [InlineData("rubbish", true)]
    public void An_old_version_must_update(string version, bool isForced)
    {
        Connect();
        Assert.Equal(isForced, Ask<bool>("IfForceUpgrade", "REQUESTFORCEUPGRADE", version));
    }

    [Fact]
    public void A_ban_stops_the_player_and_refuses_logins_until_it_ends()
    {
        Connect();
        Login();
        Server.Ban(Role, TimeSpan.FromDays(1));
        Assert.Equal("FengHao", Assert.Single(Settle()).func);
        Assert.Empty(Tell("GetAllMailAward"));
        // The end of the ban in Unix seconds: the test clock stands at 1704462302, and one day
        // adds 86,400.
        Assert.True(Assert.Single(Login()).pars is [false, _, Roledata_zelvaneData { LockTillTime: "1704548702" }, _]);
        // Exactly at its end the ban no longer holds.
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(Assert.Single(Login()).pars is [true, ..]);
    }

    [Fact]
    public void After_a_restart_the_client_returns_by_itself_and_gets_the_order_that_it_missed()
    {
        Connect();
        Connect();
        Login();
        int id = Manager.client.UID;
        // The game logs in again by itself when the link is back, with the last argument marking a
        // reconnect; the server echoes that flag in its answer.
        Manager.client.OnReconnectHandle += () => Manager.SendRT("Login", Guid, "device", "", true);
        Server.Stop();
        // Gives the client time to notice that the server is gone.
        Play(seconds: 5);
        Assert.False(Manager.client.Connected);
        // Confirmed while the server is stopped, so the order has to be stored and delivered after
        // the login.
        Server.ConfirmPayment(Role, 60001, "月卡");
        Server.Start();

        var calls = Play(seconds: 60);
        Assert.Equal(["SuccessConnect", "LoginCallback", "OnSuccessfulRecharge"], calls.Select(call => call.func));
        Assert.True(calls[1].pars is [true, _, _, true]);
        // The client keeps its number across the server's restart.
        Assert.Equal((id, NetworkState.Reconnect), (Manager.client.UID, Manager.client.NetworkState));
    }

    [Fact]
    public void Heartbeats_are_answered()
    {
        Connect();
        var before = Manager.client.Traffic;
        Play(seconds: 13);
        // Sent and handled messages must rise by the same number, so that each one sent has its
        // answer.
        Assert.Equal(new LinkTraffic(before.Sent + 16, before.Handled + 16), Manager.client.Traffic);
    }

    /// <summary>
    /// Moves the clock in steps of 100 ms and lets both sides settle after each, so timers come due
    /// in small steps, as in a running game; 60 seconds are 600 steps. The calls of all steps are
    /// returned in order.
    /// </summary>
    RPCModel[] Play(int seconds) =>
    [
        .. Enumerable.Range(0, seconds * 10).SelectMany(_ =>
        {
            Clock.Advance(TimeSpan.FromMilliseconds(100));
            return Settle();
        }),
    ];
}
