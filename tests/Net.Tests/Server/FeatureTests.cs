using System.Net;
using System.Net.Sockets;
using Cloudpeak.Server;
using Cloudpeak.Siege;
using Microsoft.Data.Sqlite;
using Cloudpeak.Server.Storage;
using Mails = System.Collections.Generic.List<Cloudpeak.Net.Rows.SingleMailData>;

namespace Cloudpeak.Net.Tests;

public class FeatureTests : ServerTest
{
    public FeatureTests()
    {
        Connect();
        Login();
    }

    [Fact]
    public void A_mail_is_read_claimed_once_and_only_then_deleted()
    {
        var mail = Assert.Single(Ask<Mails>("OnRequestMailList", "RequestMailList"));
        Assert.Equal((MailStatus.UnRead, Clock.GetUtcNow().ToUnixTimeSeconds()), (mail.mailStatus, mail.time));
        Assert.Equal(MailStatus.Readed, Ask<SingleMailData>("OnReadMail", "ReadMail", mail.mailId).mailStatus);
        Assert.Single(Ask<Mails>("OnDeleteMail", "DeleteMail", mail.mailId));

        var claimed = Ask<SingleMailData>("OnGetMailAward", "GetMailAward", mail.mailId);
        Assert.Equal([(10001, 2000L), (365001, 100L)], claimed.itemIdList.Zip(claimed.itemNumList));
        Assert.Equal(MailStatus.GetAward, Ask<SingleMailData>("OnReadMail", "ReadMail", mail.mailId).mailStatus);
        Assert.Empty(Tell("GetMailAward", mail.mailId));
        Assert.Empty(Tell("GetAllMailAward"));
        Assert.Empty(Ask<Mails>("OnDeleteMail", "DeleteMail", mail.mailId));
    }

    [Fact]
    public void Claim_all_pays_only_what_is_unclaimed_and_nobody_reaches_anothers_mail()
    {
        Login("thief");
        Assert.Empty(Tell("GetMailAward", 1));
        Login();
        Tell("GetMailAward", 1);
        Server.SendMail(Role, new Letter("gift", "", new ItemStack(10001, 5)));
        Server.SendMail(Role, new Letter("words", ""));
        Assert.Equal(["ReceiveMail", "ReceiveMail"], Settle().Select(call => call.func));
        Assert.Equal(["gift", "words"],
            Ask<Mails>("OnDeleteAllReadedMail", "DeleteAllReadedMail").Select(mail => mail.mailLabel));
        Assert.Equal("gift", Assert.Single(Ask<Mails>("OnGetAllMailAward", "GetAllMailAward")).mailLabel);
        Assert.Empty(Ask<Mails>("OnDeleteAllReadedMail", "DeleteAllReadedMail"));
    }

    [Fact]
    public void A_mailbox_larger_than_a_frame_buffer_still_lists_whole()
    {
        foreach (int i in Enumerable.Range(0, 200))
            Server.SendMail(Role, new Letter($"长信{i}", new string('字', 300)));
        Settle();

        var mails = Ask<Mails>("OnRequestMailList", "RequestMailList");

        Assert.Equal(201, mails.Count);
        Assert.Contains(mails, mail => mail.mailLabel == "长信199");
    }

    [Fact]
    public void A_mailbox_beyond_the_largest_frame_goes_unanswered_with_one_line_and_no_trace()
    {
        foreach (int i in Enumerable.Range(0, 90))
            Server.SendMail(Role, new Letter($"长信{i}", new string('x', 60_000)));
        Settle();
        int logged = Logged.Count;

        Assert.Empty(Tell("RequestMailList"));

        Assert.Contains("\"OnRequestMailList\" was not sent", Assert.Single(Logged.Skip(logged)));
    }

    [Fact]
    public void A_redeem_code_is_good_once_for_each_account()
    {
        Assert.Equal("10001|5000$365001|200", Ask<DuihuanmaData>("GetLiBao", "LiBao", StarterGifts.RedeemCode).AwardItem);
        foreach (string code in new[] { StarterGifts.RedeemCode, "' OR 1=1 --" })
            Assert.True(Tell("LiBao", code) is [{ func: "FuWuQiGetItem", pars: [0, 0L] }]);
        Login("another");
        Ask<DuihuanmaData>("GetLiBao", "LiBao", StarterGifts.RedeemCode);
    }

    [Fact]
    public void Rankings_are_sorted_by_their_kind_and_carry_the_accounts_own_identity_and_avatar()
    {
        Tell("SetTouXiangAndKuang", 2, new List<int> { 3, 5 }, "", "505002");
        Tell("OnUploadRankData", new ZelvanerankData { TheGuid = "forged", TotalZhanLi = 10, GameYear = 9 }, 1L);
        Login("rival");
        Tell("OnUploadRankData", new ZelvanerankData { ZongMenName = "云海宗", TotalZhanLi = 20, GameYear = 1 }, 2L);

        var byPower = Ask<ZelvanerankData[]>("ReceiveSearchRank", "SearchRank", RoleRankType.TotalZhanLi);
        Assert.Equal([("rival", "云海宗", "", 0), (Guid, "", "3|5||505002", 2)],
            byPower.Select(row => (row.TheGuid, row.ZongMenName, row.IconUrl, row.Gender)));
        Assert.Equal([9, 1],
            Ask<ZelvanerankData[]>("ReceiveSearchRank", "SearchRank", RoleRankType.GameYear).Select(row => row.GameYear));

        Manager.port--;
        Connect();
        Login();
        Assert.Empty(Ask<ZelvanerankData[]>("ReceiveSearchRank", "SearchRank", RoleRankType.TotalZhanLi));
    }

    [Fact]
    public void Rankings_kept_before_they_knew_their_zone_stay_in_it_and_each_kind_is_read_in_order_without_a_sort()
    {
        Tell("OnUploadRankData", new ZelvanerankData { TotalZhanLi = 10 }, 1L);
        Manager.port--;
        Connect();
        Login("elsewhere");
        Tell("OnUploadRankData", new ZelvanerankData { TotalZhanLi = 20 }, 2L);
        string path = Path.Combine(Folder, "server.db");
        Run(path, """
            DROP INDEX ranks_by_power; DROP INDEX ranks_by_tournament; DROP INDEX ranks_by_buildings; DROP INDEX ranks_by_weeks;
            DROP INDEX ranks_by_top_disciples; DROP INDEX ranks_by_disciples; DROP INDEX ranks_by_weapon;
            ALTER TABLE ranks DROP COLUMN zone;
            """);

        Restart(new LinkLimits());
        Connect();
        Login("elsewhere");
        Assert.Equal(["elsewhere"],
            Ask<ZelvanerankData[]>("ReceiveSearchRank", "SearchRank", RoleRankType.TotalZhanLi).Select(row => row.TheGuid));
        foreach (var kind in Enum.GetValues<RoleRankType>().Where(kind => kind != RoleRankType.None))
        {
            var query = RankStore.TopQuery(Zone, kind, 0)!;
            string plan = Run(path, "EXPLAIN QUERY PLAN " + string.Format(query.Format, query.GetArguments()));
            Assert.DoesNotContain("TEMP B-TREE", plan);
        }
    }

    /// <summary>Runs statements on the database as another program would, and answers the last column of what they give.</summary>
    static string Run(string path, string sql)
    {
        using var database = new SqliteConnection($"Data Source={path};Pooling=False");
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
            rows.Add(reader.GetValue(reader.FieldCount - 1).ToString()!);
        return string.Join('\n', rows);
    }

    [Fact]
    public void Rankings_keep_the_names_that_the_game_makes_and_drop_what_would_break_a_line_or_draw_as_markup()
    {
        var forged = new ZelvanerankData { NickName = "<b>名</b>\nx", ZongMenName = "宗\r\n<size=200>门\u202E", TotalZhanLi = 9 };
        Tell("OnUploadRankData", forged, 1L);
        Login("rival");
        Tell("OnUploadRankData", new ZelvanerankData { NickName = "李 青云", ZongMenName = "云海宗", TotalZhanLi = 1 }, 2L);

        Assert.Equal([("b名/bx", "宗size=200门"), ("李 青云", "云海宗")],
            Ask<ZelvanerankData[]>("ReceiveSearchRank", "SearchRank", RoleRankType.TotalZhanLi)
                .Select(row => (row.NickName, row.ZongMenName)));
    }

    [Fact]
    public void What_was_kept_before_ids_and_names_were_checked_reaches_the_console_on_one_line_and_the_rankings_by_its_own_id()
    {
        const string Forged = "atk\n1\tzone 0\tforged\tonline\u001b[31mRED\u202E";
        using (var database = new SqliteConnection($"Data Source={Path.Combine(Folder, "server.db")};Pooling=False"))
        {
            database.Open();
            using var insert = database.CreateCommand();
            insert.CommandText = $"""
                INSERT INTO accounts (id, zone, guid) VALUES (7, {Zone}, $guid);
                INSERT INTO ranks (account, nick_name, sect_name, power, tournament, buildings, weeks, top_disciples, disciples,
                    weapon, founded_at, zone)
                VALUES (7, $nick, $sect, 5, 0, 0, 0, 0, 0, 0, 1, {Zone});
                """;
            insert.Parameters.AddWithValue("$guid", Forged);
            insert.Parameters.AddWithValue("$nick", "a<b>\n");
            insert.Parameters.AddWithValue("$sect", "宗\n门");
            insert.ExecuteNonQuery();
        }

        string[] lines = new ServerConsole(Server).Execute("accounts").Split('\n');
        Assert.Equal(2, lines.Length);
        Assert.Equal(@"7	zone 4	atk\n1\tzone 0\tforged\tonline\u001b[31mRED\u202e	away", lines[1]);
        // The id is the account's own, as the game finds its row by it; the game draws it as it reads.
        Assert.Equal((Forged, "ab", "宗门"),
            Ask<ZelvanerankData[]>("ReceiveSearchRank", "SearchRank", RoleRankType.TotalZhanLi)
                .Select(row => (row.TheGuid, row.NickName, row.ZongMenName)).Single());
    }

    [Fact]
    public void A_progress_report_is_kept_within_a_bound_far_above_the_games_and_a_larger_one_closes_the_link()
    {
        var largest = new ConveyToServerData
        {
            myPassedMaxLieXiLevel = "99-99", zongMenLevel = int.MinValue, gameYear = int.MinValue, leiChong = int.MinValue,
            maxProductStudentLevel = int.MinValue, baGuaLuLevel = int.MinValue, moreThanXuanGemNum = int.MinValue,
            lianQiFangLevel = int.MinValue, moreThanXuanEquipNum = int.MinValue, ifHaveLeiChongItem = true,
            tianJiStudentNum = int.MinValue, tianJiFuNum = long.MinValue, tianJingNum = long.MinValue,
        };
        Assert.Empty(Tell("ConveyKeyDataToServer", largest));
        Assert.Equal(long.MinValue, Server.ProgressOf(Role)?.tianJingNum);

        var huge = new ConveyToServerData { myPassedMaxLieXiLevel = new string('字', 700), zongMenLevel = 1 };
        Tell("ConveyKeyDataToServer", huge);
        WaitUntil(() => Server.LinkCount == 0);
        AssertLogged("closed: its progress report takes 4");
        AssertLogged("bytes, more than the 4096 that one may");
        Assert.Equal(int.MinValue, Server.ProgressOf(Role)?.zongMenLevel);
    }

    [Fact]
    public void An_order_waits_until_a_save_is_entered_and_is_delivered_once()
    {
        Assert.True(Server.ConfirmPayment(Zone, Guid, 60001, "月卡"));
        Assert.Empty(Settle());
        Assert.True(Tell("RequestMailList") is [_, { func: "OnSuccessfulRecharge", pars: [60001, string, "月卡"] }]);
        Assert.Single(Tell("RequestMailList"));
    }

    [Fact]
    public void A_server_disposed_twice_lets_go_of_its_database_once_and_it_opens_again()
    {
        Connect();
        Login();
        Server.Dispose();
        Server.Dispose();
        Server = new GameServer(new ServerOptions { BasePort = 0, DatabasePath = Path.Combine(Folder, "server.db") });
        Server.Start();
        Assert.NotNull(Server.FindAccount(Zone, Guid));
    }

    /// <summary>
    /// A server stopped, its ports chosen by the system, refuses connections as one that is down, and starts again on the same
    /// ports, which it held meanwhile, with what it knew.
    /// </summary>
    [Fact]
    public void A_stopped_server_refuses_connections_and_starts_again_on_its_ports()
    {
        int port = Server.PortOf(Zone);
        Server.Stop();
        using (var caller = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp))
        {
            var refused = Assert.Throws<SocketException>(() => caller.Connect(IPAddress.Loopback, port));
            Assert.Equal(SocketError.ConnectionRefused, refused.SocketErrorCode);
        }

        Server.Stop();
        Server.Start();
        Assert.Equal(port, Server.PortOf(Zone));
        Connect();
        Assert.True(Assert.Single(Login()).pars is [true, ..]);
    }

    [Fact]
    public async Task An_order_counts_as_delivered_only_once_a_game_has_answered_the_heartbeat_behind_it()
    {
        Assert.True(Server.ConfirmPayment(Role, 60001, "月卡"));
        string number;
        await using (var gone = await EnterAsync(answersHeartbeats: false))
            number = OrderNumber(await gone.ExpectAsync("OnSuccessfulRecharge", Patience));
        Assert.Equal(0, Delivered());

        // Two games of the account enter at once: the order goes to one, and to the other once the first leaves unconfirmed.
        await using var first = await EnterAsync(answersHeartbeats: false);
        Assert.Equal(number, OrderNumber(await first.ExpectAsync("OnSuccessfulRecharge", Patience)));
        await using var second = await EnterAsync(answersHeartbeats: true);
        Assert.DoesNotContain(await second.CollectAsync(TimeSpan.FromMilliseconds(300)), call => call.func == "OnSuccessfulRecharge");
        await first.DisposeAsync();
        Assert.Equal(number, OrderNumber(await second.ExpectAsync("OnSuccessfulRecharge", Patience)));
        WaitUntil(() => Delivered() == 1);

        await second.DisposeAsync();
        Assert.Single(Tell("RequestMailList"));
        Server.Dispose();
        Server = new GameServer(new ServerOptions { BasePort = 0, DatabasePath = Path.Combine(Folder, "server.db") });
        Server.Start();
        Connect();
        Login();
        Assert.Single(Tell("RequestMailList"));
    }

    [Fact]
    public void The_game_that_answers_confirms_an_order_at_once_and_an_order_that_cannot_be_marked_comes_again()
    {
        Tell("RequestMailList");
        Server.ConfirmPayment(Role, 60001, "月卡");
        Assert.Equal(["OnSuccessfulRecharge"], Settle().Select(call => call.func));
        Assert.Equal(1, Delivered());

        Server.ConfirmPayment(Role, 60002, "季卡");
        Execute("CREATE TRIGGER full BEFORE UPDATE ON orders BEGIN SELECT RAISE(FAIL, 'database or disk is full'); END");
        Assert.Equal(["OnSuccessfulRecharge"], Settle().Select(call => call.func));
        AssertLogged("\"OnSuccessfulRecharge\" failed in the database");
        Execute("DROP TRIGGER full");
        Assert.True(Tell("RequestMailList") is [_, { func: "OnSuccessfulRecharge", pars: [60002, _, "季卡"] }]);
        Assert.Equal(2, Delivered());
    }

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    static string OrderNumber(RPCModel? order) => Assert.IsType<string>(order?.pars?[1]);

    /// <summary>A game of the account on a bare socket, in a save: it has logged in and asked for its mail.</summary>
    async Task<WireClient> EnterAsync(bool answersHeartbeats)
    {
        var client = await WireClient.ConnectAsync(Server.PortOf(Zone), default);
        client.AnswersHeartbeats = answersHeartbeats;
        await client.LoginAsync(Guid, "device", default);
        await client.CallAsync("RequestMailList");
        Assert.NotNull(await client.ExpectAsync("OnRequestMailList", Patience));
        return client;
    }

    long Delivered() => (long)Execute("SELECT count(*) FROM orders WHERE delivered")!;

    object? Execute(string sql)
    {
        using var other = new SqliteConnection($"Data Source={Path.Combine(Folder, "server.db")};Pooling=False");
        other.Open();
        using var command = other.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    [Fact]
    public void The_small_calls_are_answered()
    {
        string code = Server.IssueDownloadCode("handle");
        Assert.Equal([false, true, false],
            new[] { "guess", code, code }.Select(tried => Ask<bool>("OnDownloadArchive", "DownloadArchive", "handle", tried)));
        Assert.Equal("cloudpeak", Ask<string>("JoinQQGROUP", "JOINQQGROUP"));
        Assert.Empty(Tell("ConveyKeyDataToServer", new ConveyToServerData { zongMenLevel = 4 }));
        Assert.Equal(4, Server.ProgressOf(Role)?.zongMenLevel);
    }

    [Theory]
    [InlineData("notice 1 \"a b\"", "OpenFloatWindowFromServer(a b)")]
    [InlineData("item 1 10001 5", "FuWuQiGetItem(10001 5)")]
    [InlineData("goods 1 7", "FuWuQiSendShopItem(7)")]
    [InlineData("rebate 1 7 8", "ReceiveSearchNeiCeChargeFanHuan(7|8)")]
    [InlineData("mail 1 title body 10001|5$365001|1", "ReceiveMail()")]
    [InlineData("mail 1 title body 10001", "")]
    [InlineData("item 2 10001 5", "")]
    [InlineData("ban 1 99999999999", "")]
    [InlineData("mail 1 title 'a body of 70,000 bytes'", "")]
    public void A_console_command_reaches_the_player_unless_it_is_wrong(string line, string expected)
    {
        line = line.Replace("'a body of 70,000 bytes'", new string('x', 70_000));
        Assert.Equal(expected.Length > 0, new ServerConsole(Server).Execute(line) == "Done.");
        Assert.Equal(expected, string.Concat(Settle().Select(call => $"{call.func}({string.Join(' ', call.pars ?? [])})")));
        Assert.Single(Ask<Mails>("OnRequestMailList", "RequestMailList"), mail => mail.mailLabel != "title");
    }

    [Theory]
    [InlineData("ban 1 -1", "DAYS is a whole number from 1 to 36500.")]
    [InlineData("ban 1 99999999999", "DAYS is a whole number from 1 to 36500.")]
    [InlineData("ban 1 36501", "DAYS is a whole number from 1 to 36500.")]
    [InlineData("ban 1 0", "A ban of 0 days would end at once: DAYS is a whole number from 1 to 36500; unban ROLE lifts a ban.")]
    [InlineData("ban -1 1", "ROLE is a whole number from 0 to 2147483647.")]
    [InlineData("unban 99999999999", "ROLE is a whole number from 0 to 2147483647.")]
    [InlineData("item 1 10001 1.5", "COUNT is a whole number from 0 to 2147483647.")]
    public void A_console_command_with_a_number_that_it_does_not_take_says_which_it_takes_and_does_nothing(string line, string answer)
    {
        Assert.Equal(answer, new ServerConsole(Server).Execute(line));
        Assert.Empty(Settle());
        Assert.True(Assert.Single(Login()).pars is [true, ..]);
    }

    [Fact]
    public void A_console_ban_lasts_its_days_to_the_second()
    {
        long now = Clock.GetUtcNow().ToUnixTimeSeconds();
        Assert.Equal("Done.", new ServerConsole(Server).Execute("ban 1 36500"));
        Assert.Equal("FengHao", Assert.Single(Settle()).func);
        Assert.True(Assert.Single(Login()).pars is [false, _, Roledata_zelvaneData { LockTillTime: var end }, _]
            && end == $"{now + 36_500 * 86_400L}");
    }
}
