using System.Net.Sockets;
using System.Text.RegularExpressions;
using Cloudpeak.Server;
using Cloudpeak.Siege;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using Mails = System.Collections.Generic.List<Cloudpeak.Net.Rows.SingleMailData>;

namespace Cloudpeak.Net.Tests;

public class HostileClientTests : ServerTest
{
    public static TheoryData<string, string, string> BadLinks => new()
    {
        { "a head whose checksum fails", "00", "0A 00 00 00 FF" },
        { "a head beyond the largest frame", "00", "'head:65537'" },
        { "a negative length", "00", "'head:-1'" },
        { "a message of no kind", "00", "'frame:41 01 00'" },
        { "a message longer than its frame", "00", "'frame:44 01 01 7F 80'" },
        { "a call that does not decode", "00", "'frame:44 01 01 06 80 02 01 00 'R' 02'" },
        { "an argument of a type that does not exist", "00", "'frame:44 01 01 0B 80 02 01 00 'R' 02 03 00 'Abc''" },
        { "a heartbeat, then a message of no kind", "00", "'frame:4A 08 00 41 01 00'" },
        { "a preamble of no id", "09", "" },
    };

    [Theory]
    [MemberData(nameof(BadLinks))]
    public void A_bad_link_is_closed_with_one_line_and_everyone_else_is_served(string what, string preamble, string bytes)
    {
        Connect();
        Login();
        using var hostile = Dial(Hex(preamble), isIdentified: preamble == "00");
        int logged = Logged.Count;
        hostile.Write(Build(bytes));

        AssertClosed(hostile, what);
        Assert.Contains("closed:", Assert.Single(Logged.Skip(logged)));
        Assert.DoesNotContain(Logged, line => line.Contains("   at "));
        Assert.Single(Ask<Mails>("OnRequestMailList", "RequestMailList"));
    }

    [Fact]
    public void A_flood_of_bad_links_writes_a_few_lines_and_then_one_that_counts_the_rest()
    {
        var linkClock = new FakeTimeProvider();
        Restart(new LinkLimits { Clock = linkClock });
        const int Flood = 20;
        foreach (int _ in Enumerable.Range(0, Flood))
        {
            using var hostile = Dial(Hex("00"), isIdentified: true);
            hostile.Write(Hex("0A 00 00 00 FF"));
            AssertClosed(hostile, "a head whose checksum fails");
        }

        using (var other = Dial(Hex("00"), isIdentified: true))
        {
            other.Write(Frame(Hex("41 01 00")));
            AssertClosed(other, "a message of no kind");
        }

        WaitUntil(() => Logged.Any(line => line.Contains("does not parse")));
        Assert.Equal(LogLimiter.LinesPerSpell, Logged.Count(line => line.Contains("closed: a frame head whose checksum fails.")));

        linkClock.Advance(LogLimiter.Spell);
        WaitUntil(() => Logged.Any(line => line.StartsWith("Left out", StringComparison.Ordinal)));
        Assert.Matches(
            $@"^Left out {Flood - LogLimiter.LinesPerSpell} more lines like this within 60 s: \[\d+\] 127\.0\.0\.1:\d+ closed: a frame head whose checksum fails\.$",
            Assert.Single(Logged, line => line.StartsWith("Left out", StringComparison.Ordinal)));
        Connect();
        Login();
        Assert.Single(Ask<Mails>("OnRequestMailList", "RequestMailList"));
    }

    [Fact]
    public void Links_that_each_make_up_a_call_of_their_own_hide_no_other_line_from_the_operator()
    {
        var linkClock = new FakeTimeProvider();
        Restart(new LinkLimits { Clock = linkClock });
        var random = new Random(7);
        int flood = LogLimiter.MostKinds + 16;
        foreach (int _ in Enumerable.Range(0, flood))
        {
            Connect();
            Assert.Empty(Tell(new string([.. Enumerable.Range(0, 12).Select(_ => (char)random.Next('a', 'z' + 1))])));
        }

        using (var noId = Dial(Hex("09"), isIdentified: false))
            AssertClosed(noId, "a preamble of no id");
        using (var garbled = Dial(Hex("00"), isIdentified: true))
        {
            garbled.Write(Frame(Hex("41 01 00")));
            AssertClosed(garbled, "a message of no kind");
        }

        Connect();
        Login("no\nid");
        FailNewAccounts();
        Connect();
        Login("newcomer");

        WaitUntil(() => Logged.Any(line => line.Contains("closed: a frame that does not parse.")));
        AssertLogged("closed: its first byte is no id's length.");
        AssertLogged("Refused a login: its account id is not printable text");
        AssertLogged("\"Login\" failed in the database");
        Assert.Equal(LogLimiter.LinesPerSpell, Logged.Count(line => line.Contains("Dropped")));

        linkClock.Advance(LogLimiter.Spell);
        WaitUntil(() => Logged.Any(line => line.StartsWith("Left out", StringComparison.Ordinal)));
        Assert.Matches($@"^Left out {flood - LogLimiter.LinesPerSpell} more lines like this within 60 s: \[\d+\] Dropped ""[a-z]{{12}}""",
            Assert.Single(Logged, line => line.StartsWith("Left out", StringComparison.Ordinal)));
    }

    void FailNewAccounts()
    {
        using var other = new SqliteConnection($"Data Source={Path.Combine(Folder, "server.db")};Pooling=False");
        other.Open();
        using var command = other.CreateCommand();
        command.CommandText = "CREATE TRIGGER full BEFORE INSERT ON accounts BEGIN SELECT RAISE(FAIL, 'database or disk is full'); END";
        command.ExecuteNonQuery();
    }

    [Fact]
    public void An_id_that_is_in_use_cannot_be_claimed()
    {
        using var first = Dial(Hex("02 D2 04"), isIdentified: true, asId: 1234);
        using var second = Dial(Hex("02 D2 04"), isIdentified: true, asId: 1000);
    }

    [Fact]
    public async Task A_ranking_of_a_kind_that_there_is_not_closes_the_link_with_one_line_and_is_kept_nowhere()
    {
        await using var searcher = await WireClient.ConnectAsync(Server.PortOf(Zone), default);
        await searcher.LoginAsync("searcher", "device", default);
        await searcher.CallAsync("SearchRank", RoleRankType.BestFaQi);
        Assert.NotNull(await searcher.ExpectAsync("ReceiveSearchRank", TimeSpan.FromSeconds(10)));
        foreach (int kind in new[] { 8, -1, 1_000_000 })
            await searcher.CallAsync("SearchRank", (RoleRankType)kind);

        Assert.True(await searcher.WaitForCloseAsync(TimeSpan.FromSeconds(10)));
        Assert.Single(Logged, line => line.Contains("closed: it asked for a ranking of a kind that there is not"));
        Connect();
        Login();
        Assert.Empty(Ask<ZelvanerankData[]>("ReceiveSearchRank", "SearchRank", RoleRankType.TotalZhanLi));
    }

    [Theory]
    [InlineData(200, false)]
    [InlineData(201, true)]
    public async Task Every_message_counts_against_a_links_limit_as_it_arrives_heartbeats_too(int beats, bool isClosed)
    {
        await using var client = await WireClient.ConnectAsync(Server.PortOf(Zone), default, isKeeping: false);
        using var frame = BufferPool.Take(Frames.HeadSize + beats * 8);
        frame.Position = Frames.HeadSize;
        foreach (int _ in Enumerable.Range(0, beats))
            Frames.WriteMessage(frame, isCall: false, NetCmd.SendHeartbeat, []);
        await client.SendRawAsync(Frames.Seal(frame), default);

        Assert.Equal(isClosed, await client.WaitForCloseAsync(TimeSpan.FromSeconds(isClosed ? 10 : 1)));
        Assert.Equal(isClosed, Logged.Any(line => line.Contains("closed: it sent more than 200 messages in a second")));
    }

    [Fact]
    public void Past_the_whole_servers_share_of_a_second_a_link_reads_on_in_the_next()
    {
        var clock = new FakeTimeProvider();
        var budget = new Cloudpeak.Server.Link.TrafficBudget(
            new LinkLimits { Clock = clock, ServerBytesPerSecond = 1000, ServerMessagesPerSecond = 10 });
        Assert.Equal(TimeSpan.Zero, budget.Charge(1000));
        clock.Advance(TimeSpan.FromMilliseconds(300));
        Assert.Equal(TimeSpan.FromMilliseconds(700), budget.Charge(1));

        clock.Advance(TimeSpan.FromMilliseconds(700));
        budget.Count(11);
        Assert.Equal(TimeSpan.FromSeconds(1), budget.Charge(1));
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(TimeSpan.Zero, budget.Charge(999));
    }

    [Fact]
    public void A_link_that_does_not_log_in_in_time_is_closed_but_a_player_who_has_stays()
    {
        var linkClock = new FakeTimeProvider();
        Restart(new LinkLimits { Clock = linkClock });
        Connect();
        Login();
        using var silent = Dial(Hex("00"), isIdentified: true);
        linkClock.Advance(TimeSpan.FromSeconds(11));

        AssertClosed(silent, "a link that never logs in");
        AssertLogged("did not log in within 10 s");
        Assert.Single(Ask<Mails>("OnRequestMailList", "RequestMailList"));
    }

    [Fact]
    public void A_full_server_lets_a_player_in_at_the_cost_of_a_silent_link()
    {
        Restart(new LinkLimits { MaxLinks = 3 });
        NetworkStream[] silent = [.. Enumerable.Range(0, 3).Select(_ => Dial([], isIdentified: false))];
        WaitUntil(() => Server.LinkCount == 3);
        Connect();
        Login();
        Assert.Single(silent, link => IsClosed(link));

        foreach (var link in silent)
            link.Dispose();
        WaitUntil(() => Server.LinkCount == 1);
        Assert.Single(Ask<Mails>("OnRequestMailList", "RequestMailList"));
    }

    [Fact]
    public void A_player_who_connects_amid_a_flood_of_silent_links_is_let_in_once_it_speaks_and_the_flood_is_turned_away()
    {
        Restart(new LinkLimits { MaxLinks = 3, FirstWord = TimeSpan.FromSeconds(1), MaxNewcomers = 6 });
        NetworkStream[] silent = [.. Enumerable.Range(0, 3).Select(_ => Dial([], isIdentified: false))];
        WaitUntil(() => Server.LinkCount == 3);

        // More silent links come than the newcomers' places, while the player, on a busy machine, takes a moment to speak.
        using var player = Dial([], isIdentified: false);
        NetworkStream[] flood = [.. Enumerable.Range(0, 10).Select(_ => Dial([], isIdentified: false))];
        Thread.Sleep(300);
        player.Write(Hex("00"));
        ReadIdentity(player);

        foreach (var link in flood)
            AssertClosed(link, "a newcomer to a full server that said nothing");
        AssertLogged("said nothing within 1 s");
        Assert.Single(silent, link => IsClosed(link));
        foreach (var link in (NetworkStream[])[.. silent, .. flood])
            link.Dispose();
    }

    [Fact]
    public async Task A_full_server_of_idle_players_makes_room_for_a_game_only_once_they_have_long_been_silent()
    {
        var linkClock = new FakeTimeProvider();
        Restart(new LinkLimits { MaxLinks = 3, Clock = linkClock });
        List<WireClient> idle = [];
        foreach (int i in Enumerable.Range(0, 3))
        {
            idle.Add(await WireClient.ConnectAsync(Server.PortOf(Zone), default));
            await idle[^1].LoginAsync($"idle-{i}", WireClient.NewDeviceId(), default);
            Assert.NotNull(await idle[^1].ExpectAsync("LoginCallback", TimeSpan.FromSeconds(5)));
        }

        using (var early = Dial([], isIdentified: false))
            AssertClosed(early, "a newcomer to a server of players still there");
        AssertLogged("all of them players still there");

        linkClock.Advance(TimeSpan.FromSeconds(21));
        Connect();
        Login();
        Assert.Single(Ask<Mails>("OnRequestMailList", "RequestMailList"));
        Assert.Single(idle, client => client.HasEnded());
        AssertLogged("had said nothing for 20 s");
        foreach (var client in idle)
            await client.DisposeAsync();
    }

    [Fact]
    public async Task A_client_that_does_not_read_is_closed_and_holds_up_no_one()
    {
        Restart(new LinkLimits { MaxUnsentBytes = 16 * 1024, MaxCallsPerSecond = int.MaxValue });
        Connect();
        Login();
        foreach (int _ in Enumerable.Range(0, 50))
            Server.SendMail(Role, new Letter("长信", new string('字', 300)));
        Settle();

        await using var deaf = await WireClient.ConnectAsync(Server.PortOf(Zone), default, isReading: false, receiveBuffer: 4096);
        await deaf.LoginAsync(Guid, "device", default);
        byte[] flood = WireClient.Batch(20, "RequestMailList");
        while (await deaf.SendRawAsync(flood, default) && !deaf.HasEnded())
            Assert.Equal(51, Ask<Mails>("OnRequestMailList", "RequestMailList").Count);

        AssertLogged("of answers unread");
    }

    [Fact]
    public async Task A_small_siege_leaves_the_victim_untouched_and_the_players_served()
    {
        Restart(new LinkLimits { MaxLinks = 100 });
        var plan = new SiegePlan
        {
            Port = Server.PortOf(Zone),
            DeafClients = 5,
            HugeFrameLinks = 10,
            IdleLinks = 300,
            KindSearchers = 2,
            GiftCoders = 2,
            HeartbeatFlooders = 1,
            HeavyAttackers = 2,
            Duration = TimeSpan.FromSeconds(3),
            Recovery = TimeSpan.FromSeconds(1),
        };

        var report = await Siege.Siege.RunAsync(plan);

        // With what the server said of the players that fared badly, if it named them.
        string[] ends = [.. report.Faults.SelectMany(fault => Regex.Matches(fault, @"127\.0\.0\.1:\d+")).Select(at => at.Value)];
        string seen = string.Join(Environment.NewLine,
            [.. report.Lines(), .. Logged.Where(line => ends.Any(line.Contains)).Distinct()]);
        Assert.True(report.Faults.Count == 0, seen);
        Assert.True(report.Probes > 5, seen);
    }

    static byte[] Build(string bytes) => bytes switch
    {
        ['\'', 'h', 'e', 'a', 'd', ':', .. var length, '\''] => Head(int.Parse(length)),
        ['\'', 'f', 'r', 'a', 'm', 'e', ':', .. var message, '\''] => Frame(Hex(message)),
        _ => Hex(bytes),
    };

    static void AssertClosed(NetworkStream stream, string what)
    {
        try
        {
            var rest = new byte[4096];
            while (stream.Read(rest) > 0)
            {
            }
        }
        catch (IOException error) when (error.InnerException is SocketException { SocketErrorCode: SocketError.ConnectionReset })
        {
        }
        catch (IOException error) when (error.InnerException is SocketException { SocketErrorCode: SocketError.TimedOut })
        {
            Assert.Fail($"The server kept a link open after {what}.");
        }
    }

    static bool IsClosed(NetworkStream stream) => stream.Socket.Poll(0, SelectMode.SelectRead) && stream.Socket.Available == 0;

    /// <param name="asId">The id that the server must give, when the test knows it.</param>
    NetworkStream Dial(byte[] preamble, bool isIdentified, int? asId = null)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true, ReceiveTimeout = 10_000 };
        socket.Connect("127.0.0.1", Server.PortOf(Zone));
        var stream = new NetworkStream(socket, ownsSocket: true);
        stream.Write(preamble);
        if (isIdentified)
        {
            int id = ReadIdentity(stream);
            if (asId is { } expected)
                Assert.Equal(expected, id);
        }

        return stream;
    }

    /// <summary>Reads the server's identity, checks it byte for byte, and answers the id that it gives.</summary>
    static int ReadIdentity(NetworkStream stream)
    {
        var head = new byte[Head(0).Length];
        stream.ReadExactly(head);
        var body = new byte[BitConverter.ToInt32(head)];
        stream.ReadExactly(body);

        // The marker, the command and the payload's length; then the id as an integer and again as text.
        int at = 2 + 1 + body[2];
        byte[] id = new byte[sizeof(int)];
        body.AsSpan(at + 1, body[at]).CopyTo(id);
        int given = BitConverter.ToInt32(id);
        Assert.Equal(Frame(Raw(18, [.. Integer(given), .. Text($"{given}")])), (byte[])[.. head, .. body]);
        return given;
    }
}
