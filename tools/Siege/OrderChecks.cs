using System.Diagnostics;
using System.Globalization;
using System.Threading.Channels;
using Microsoft.Data.Sqlite;

namespace Cloudpeak.Siege;

/// <summary>How hard to try a server's paid orders. It runs the server itself, to pay at its console and to kill it.</summary>
public sealed record OrderPlan
{
    /// <summary>The server's program, Cloudpeak.Server.dll, as built.</summary>
    public required string ServerProgram { get; init; }

    /// <summary>Orders paid while the player is away, each followed by a game that asks for its mail and drops at once.</summary>
    public int Drops { get; init; } = 20;

    /// <summary>Orders paid while the player is away, each followed by two games of the account that enter at once.</summary>
    public int Pairs { get; init; } = 100;

    /// <summary>Times that the server is killed, as by kill -9, while orders are paid and a game takes them.</summary>
    public int Kills { get; init; } = 20;

    public void Check()
    {
        if (!File.Exists(ServerProgram))
            throw new ArgumentOutOfRangeException(nameof(ServerProgram), $"There is no server program at {ServerProgram}.");
        if (Drops is < 0 or > 1000 || Pairs is < 0 or > 1000 || Kills is < 0 or > 200)
            throw new ArgumentOutOfRangeException(nameof(Kills), "At most 1000 drops, 1000 pairs and 200 kills.");
    }
}

/// <summary>
/// What became of the orders of one check, by the server's own books and what the games read. An order is lost when the
/// server has it as delivered and no game ever read it; one that no game has read yet and the server still holds comes
/// at the next entry.
/// </summary>
public sealed record OrderCount(string Check, int Paid, int Delivered, int Received, int Lost, int SentAgain, int Waiting)
{
    public string Line() => $"{Check}: {Paid} paid, {Delivered} marked delivered, {Received} read by a game, {Lost} lost, "
        + $"{SentAgain} sent more than once (a game passes those over), {Waiting} still waiting for the next entry.";
}

/// <summary>
/// Pays orders on a server of its own and checks that each reaches the game: after links that drop just after asking for
/// mail, two links of one account that enter at once, and kills of the server. The games are bare clients that answer the
/// server's heartbeats once they have read what came before, as the game does once it has kept a purchase.
/// </summary>
public static class OrderChecks
{
    const int ShopId = 60001, BurstAtKill = 10;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    public static async Task<List<OrderCount>> RunAsync(OrderPlan plan, Action<string>? progress = null)
    {
        plan.Check();
        progress ??= _ => { };
        var folder = Directory.CreateTempSubdirectory("cloudpeak-orders-");
        try
        {
            List<OrderCount> counts = [];
            foreach (var (name, run) in new (string, Func<string, Task<Books>>)[]
            {
                ($"{plan.Drops} links that drop just after asking for mail", database => DropAfterAskingAsync(plan, database)),
                ($"{plan.Pairs} pairs of links of one account that enter at once", database => EnterTogetherAsync(plan, database)),
                ($"{plan.Kills} kills of the server", database => KillServerAsync(plan, database)),
            })
            {
                progress($"Checking {name}.");
                string database = Path.Combine(folder.FullName, $"orders-{counts.Count}.db");
                var books = await run(database);
                counts.Add(books.Count(name, database));
                progress(counts[^1].Line());
            }

            return counts;
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            folder.Delete(recursive: true);
        }
    }

    static async Task<Books> DropAfterAskingAsync(OrderPlan plan, string database)
    {
        var books = new Books();
        await using var server = await ServerProcess.StartAsync(plan.ServerProgram, database);
        var player = Player.New("drop");
        int role = await player.RegisterAsync(server.Port, books);
        for (int round = 0; round < plan.Drops; round++)
        {
            await server.PayAsync(role, ShopId);
            var game = await player.EnterAsync(server.Port);
            await books.ReadAsync(game, within: TimeSpan.Zero);
        }

        await player.SettleAsync(server.Port, books);
        await server.QuitAsync();
        return books;
    }

    static async Task<Books> EnterTogetherAsync(OrderPlan plan, string database)
    {
        var books = new Books();
        await using var server = await ServerProcess.StartAsync(plan.ServerProgram, database);
        var player = Player.New("pair");
        int role = await player.RegisterAsync(server.Port, books);
        for (int round = 0; round < plan.Pairs; round++)
        {
            await server.PayAsync(role, ShopId);
            var games = await Task.WhenAll(player.EnterAsync(server.Port), player.EnterAsync(server.Port));

            // One of them goes at once, as a link that was lost goes; the other stays a moment and reads.
            var (gone, staying) = round % 2 == 0 ? (games[0], games[1]) : (games[1], games[0]);
            await Task.WhenAll(books.ReadAsync(gone, within: TimeSpan.Zero), books.ReadAsync(staying, within: TimeSpan.FromSeconds(0.5)));
        }

        await player.SettleAsync(server.Port, books);
        await server.QuitAsync();
        return books;
    }

    static async Task<Books> KillServerAsync(OrderPlan plan, string database)
    {
        var books = new Books();
        var server = await ServerProcess.StartAsync(plan.ServerProgram, database);
        var player = Player.New("kill");
        int role = await player.RegisterAsync(server.Port, books);
        using var done = new CancellationTokenSource();
        var playing = PlayAsync();
        var random = new Random(2026);
        try
        {
            for (int kill = 0; kill < plan.Kills; kill++)
            {
                var killAt = Stopwatch.StartNew();
                var wait = TimeSpan.FromMilliseconds(random.Next(300, 1500));
                while (killAt.Elapsed < wait)
                {
                    await server.PayAsync(role, ShopId);
                    await Task.Delay(random.Next(10, 60));
                }

                // The last payments are under way, each at some point between the console and the game, when the server dies.
                await server.OrderAsync(string.Join('\n', Enumerable.Repeat($"pay {role} {ShopId}", BurstAtKill)));
                int dieAt = random.Next(0, 5000);
                for (var spin = Stopwatch.StartNew(); spin.Elapsed.TotalMicroseconds < dieAt;)
                    Thread.SpinWait(100);
                await server.DisposeAsync();
                server = await ServerProcess.StartAsync(plan.ServerProgram, database);
            }
        }
        finally
        {
            await done.CancelAsync();
            await playing;
        }

        await player.SettleAsync(server.Port, books);
        await server.QuitAsync();
        await server.DisposeAsync();
        return books;

        // A game that comes back whenever its link is lost, and reads until it is. It looks at the rankings meanwhile, so
        // that a server killed at any moment has calls of its unread: 150 a second, within the server's limit.
        async Task PlayAsync()
        {
            while (!done.IsCancellationRequested)
            {
                try
                {
                    var game = await player.EnterAsync(server.Port);
                    var looking = KeepLookingAsync(game);
                    await books.ReadAsync(game, within: Timeout.InfiniteTimeSpan, done.Token);
                    await looking;
                }
                catch (Exception error) when (error is System.Net.Sockets.SocketException or TimeoutException or OperationCanceledException)
                {
                    await Task.Delay(50, CancellationToken.None);
                }
            }
        }
    }

    static async Task KeepLookingAsync(WireClient game)
    {
        while (await game.SendRawAsync(WireClient.Batch(3, "SearchRank", RoleRankType.TotalZhanLi), CancellationToken.None))
            await Task.Delay(20);
    }

    /// <summary>The account of one check, on a device of its own.</summary>
    sealed record Player(string Guid, string Device)
    {
        public static Player New(string kind) => new($"siege-{kind}-{WireClient.NewDeviceId()[..12]}", WireClient.NewDeviceId());

        /// <summary>Makes the account, and answers its role id.</summary>
        public async Task<int> RegisterAsync(int port, Books books)
        {
            var game = await EnterAsync(port);
            var login = await game.ExpectAsync("LoginCallback", Patience);
            await books.ReadAsync(game, within: TimeSpan.FromSeconds(0.2));
            return login?.pars is [true, _, Roledata_zelvaneData { Id: > 0 and var role }, _]
                ? role
                : throw new TimeoutException($"{Guid} could not log in.");
        }

        /// <summary>A game that has logged in and asked for its mail, and so is in a save.</summary>
        public async Task<WireClient> EnterAsync(int port)
        {
            using var cancel = new CancellationTokenSource(Patience);
            var game = await WireClient.ConnectAsync(port, cancel.Token);
            game.AnswersHeartbeats = true;
            await game.LoginAsync(Guid, Device, cancel.Token);
            await game.CallAsync("RequestMailList");
            return game;
        }

        /// <summary>Enters once more and reads until nothing more comes, so that what still waits is delivered.</summary>
        public async Task SettleAsync(int port, Books books)
        {
            for (int before = -1; before != books.Read;)
            {
                before = books.Read;
                await books.ReadAsync(await EnterAsync(port), within: TimeSpan.FromSeconds(2));
            }
        }
    }

    /// <summary>What the games read, by order number.</summary>
    sealed class Books
    {
        readonly Dictionary<string, int> received = [];

        public int Read
        {
            get
            {
                lock (received)
                    return received.Values.Sum();
            }
        }

        /// <summary>Reads for a while, or until the link ends, then closes it and takes what it had read.</summary>
        public async Task ReadAsync(WireClient game, TimeSpan within, CancellationToken cancel = default)
        {
            if (within != TimeSpan.Zero)
            {
                using var stop = CancellationTokenSource.CreateLinkedTokenSource(cancel);
                if (within != Timeout.InfiniteTimeSpan)
                    stop.CancelAfter(within);
                try
                {
                    await game.WaitForCloseAsync(Timeout.InfiniteTimeSpan).WaitAsync(stop.Token);
                }
                catch (OperationCanceledException)
                {
                    // Read long enough.
                }
            }

            await game.DisposeAsync();
            foreach (var call in await game.CollectAsync(TimeSpan.FromSeconds(1)))
            {
                if (call is { func: "OnSuccessfulRecharge", pars: [_, string number, _] })
                {
                    lock (received)
                        received[number] = received.GetValueOrDefault(number) + 1;
                }
            }
        }

        public OrderCount Count(string check, string database)
        {
            using var books = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = database, Pooling = false }.ConnectionString);
            books.Open();
            using var query = books.CreateCommand();
            query.CommandText = "SELECT id, paid_at, delivered FROM orders";
            List<(string Number, bool Delivered)> orders = [];
            using (var rows = query.ExecuteReader())
            {
                while (rows.Read())
                    orders.Add(($"{rows.GetInt64(1)}{rows.GetInt64(0).ToString("D6", CultureInfo.InvariantCulture)}", rows.GetBoolean(2)));
            }

            lock (received)
            {
                return new OrderCount(
                    check,
                    Paid: orders.Count,
                    Delivered: orders.Count(order => order.Delivered),
                    Received: orders.Count(order => received.ContainsKey(order.Number)),
                    Lost: orders.Count(order => order.Delivered && !received.ContainsKey(order.Number)),
                    SentAgain: received.Values.Count(times => times > 1),
                    Waiting: orders.Count(order => !order.Delivered && !received.ContainsKey(order.Number)));
            }
        }
    }

    /// <summary>The server in a process of its own, on free ports, with its operator's console.</summary>
    sealed class ServerProcess : IAsyncDisposable
    {
        readonly Process process;
        readonly Channel<string> lines = Channel.CreateUnbounded<string>();

        ServerProcess(Process process) => this.process = process;

        /// <summary>Zone 0's port.</summary>
        public int Port { get; private set; }

        public static async Task<ServerProcess> StartAsync(string program, string database)
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (string argument in (string[])[program, "--port", "0", "--database", database])
                start.ArgumentList.Add(argument);
            var server = new ServerProcess(Process.Start(start) ?? throw new InvalidOperationException("The server did not start."));
            server.process.OutputDataReceived += (_, line) =>
            {
                if (line.Data is { } text)
                    server.lines.Writer.TryWrite(text);
            };
            server.process.ErrorDataReceived += (_, _) => { };
            server.process.BeginOutputReadLine();
            server.process.BeginErrorReadLine();
            string first = await server.NextAsync(line => line.StartsWith("Listening", StringComparison.Ordinal), TimeSpan.FromSeconds(30));
            server.Port = first.Split("ports ") is [_, var ports]
                && int.TryParse(ports.Split(", ")[0], CultureInfo.InvariantCulture, out int port)
                    ? port
                    : throw new InvalidOperationException($"The server did not say where it listens: {first}");
            return server;
        }

        /// <summary>Confirms a payment at the console; false if the server did not take it.</summary>
        public async Task<bool> PayAsync(int role, int shopId)
        {
            await OrderAsync($"pay {role} {shopId}");
            return await NextAsync(line => line is "Done." or "No such account.", Patience) == "Done.";
        }

        /// <summary>Gives the console a command, and does not wait for what it says.</summary>
        public async Task OrderAsync(string command)
        {
            await process.StandardInput.WriteLineAsync(command);
            await process.StandardInput.FlushAsync();
        }

        public async Task QuitAsync()
        {
            await OrderAsync("quit");
            await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(10));
        }

        /// <summary>Kills the server as kill -9 does, unless it has ended already.</summary>
        public async ValueTask DisposeAsync()
        {
            if (!process.HasExited)
                process.Kill();
            await process.WaitForExitAsync();
            process.Dispose();
        }

        async Task<string> NextAsync(Func<string, bool> wanted, TimeSpan within)
        {
            using var timeout = new CancellationTokenSource(within);
            while (true)
            {
                string line = await lines.Reader.ReadAsync(timeout.Token);
                if (wanted(line))
                    return line;
            }
        }
    }
}
