using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;

namespace Cloudpeak.Server.Storage;

/// <summary>
/// The server's SQLite connection, used by one thread at a time. Statements are interpolated strings whose holes become
/// parameters, so no value is ever part of the SQL. Writes are grouped: the <see cref="CallWorker"/> opens a transaction for
/// a batch of calls and commits it once, so that one flush to disk keeps them all.
/// </summary>
sealed class Database : IDisposable
{
    const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
        PRAGMA foreign_keys = ON;
        CREATE TABLE IF NOT EXISTS accounts (
            id INTEGER PRIMARY KEY AUTOINCREMENT, zone INTEGER NOT NULL, guid TEXT NOT NULL,
            gender INTEGER NOT NULL DEFAULT 0, icon TEXT NOT NULL DEFAULT '', banned_until INTEGER NOT NULL DEFAULT 0,
            progress TEXT, UNIQUE (zone, guid));
        CREATE TABLE IF NOT EXISTS identities (guid TEXT PRIMARY KEY, device_hash BLOB NOT NULL);
        CREATE TABLE IF NOT EXISTS mails (
            id INTEGER PRIMARY KEY AUTOINCREMENT, account INTEGER NOT NULL REFERENCES accounts,
            title TEXT NOT NULL, body TEXT NOT NULL, items TEXT NOT NULL, status INTEGER NOT NULL, sent_at INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS codes (
            id INTEGER PRIMARY KEY, code TEXT NOT NULL UNIQUE, name TEXT NOT NULL,
            type INTEGER NOT NULL, batch INTEGER NOT NULL, award TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS redemptions (
            account INTEGER NOT NULL REFERENCES accounts, code INTEGER NOT NULL REFERENCES codes, PRIMARY KEY (account, code));
        CREATE TABLE IF NOT EXISTS download_codes (handle TEXT PRIMARY KEY, code_hash BLOB NOT NULL);
        CREATE TABLE IF NOT EXISTS ranks (
            account INTEGER PRIMARY KEY REFERENCES accounts, nick_name TEXT NOT NULL, sect_name TEXT NOT NULL,
            power INTEGER NOT NULL, tournament INTEGER NOT NULL, buildings INTEGER NOT NULL, weeks INTEGER NOT NULL,
            top_disciples INTEGER NOT NULL, disciples INTEGER NOT NULL, weapon INTEGER NOT NULL, founded_at INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS orders (
            id INTEGER PRIMARY KEY AUTOINCREMENT, account INTEGER NOT NULL REFERENCES accounts,
            shop_id INTEGER NOT NULL, name TEXT NOT NULL, paid_at INTEGER NOT NULL, delivered INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS budgets (place TEXT PRIMARY KEY, full_at INTEGER NOT NULL);
        """;

    readonly SqliteConnection connection;

    public Database(string? path)
    {
        if (path is not null)
        {
            CheckPlace(path);
            MakePrivate(path);
        }

        var settings = new SqliteConnectionStringBuilder { DataSource = path ?? ":memory:", Pooling = false };
        connection = new SqliteConnection(settings.ConnectionString);
        try
        {
            connection.Open();
            Execute(FormattableStringFactory.Create(Schema));
            AddIdKeys();
            AddRankOrders();
        }
        catch (SqliteException)
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Answers the number of rows changed.</summary>
    public int Execute(FormattableString sql)
    {
        using var command = Prepare(sql);
        return command.ExecuteNonQuery();
    }

    public List<T> Query<T>(FormattableString sql, Func<SqliteDataReader, T> read)
    {
        using var command = Prepare(sql);
        using var reader = command.ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    /// <summary>
    /// Does the work as one step: all of it or, when it throws, none. Inside a batch it is a savepoint of the batch, kept
    /// when the batch commits.
    /// </summary>
    public T InTransaction<T>(Func<T> work)
    {
        Run("SAVEPOINT step");
        try
        {
            var result = work();
            Run("RELEASE step");
            return result;
        }
        catch
        {
            Run("ROLLBACK TO step");
            Run("RELEASE step");
            throw;
        }
    }

    /// <summary>Opens the transaction of a batch.</summary>
    public void Begin() => Run("BEGIN");

    /// <summary>Keeps the batch on disk. When that fails, nothing of it is kept.</summary>
    /// <exception cref="SqliteException">The batch is lost.</exception>
    public void Commit()
    {
        try
        {
            Run("COMMIT");
        }
        catch (SqliteException)
        {
            RollBack();
            throw;
        }
    }

    /// <summary>Ends the batch without keeping it, if it is still open.</summary>
    public void RollBack()
    {
        try
        {
            Run("ROLLBACK");
        }
        catch (SqliteException)
        {
            // SQLite has already rolled it back, as it does on some failures.
        }
    }

    void Run(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Each account keeps the form of its id that tells look-alikes apart (see <see cref="ClientText.IdKey"/>); rows kept
    /// before it was, or before that form told apart as many as it does now, are given theirs now.
    /// </summary>
    void AddIdKeys()
    {
        if (!Query($"SELECT name FROM pragma_table_info('accounts')", row => row.GetString(0)).Contains("guid_key"))
            Run("ALTER TABLE accounts ADD COLUMN guid_key TEXT");
        foreach (var (id, guid, key) in Query($"SELECT id, guid, guid_key FROM accounts",
            row => (row.GetInt64(0), row.GetString(1), row.IsDBNull(2) ? null : row.GetString(2))))
        {
            if (ClientText.IdKey(guid) is var form && form != key)
                Execute($"UPDATE accounts SET guid_key = {form} WHERE id = {id}");
        }

        Run("CREATE INDEX IF NOT EXISTS accounts_by_key ON accounts (guid_key)");
    }

    /// <summary>
    /// Each ranking row keeps its account's zone, so that each kind's best of a zone is an index to read in order; rows kept
    /// before are given their zones now.
    /// </summary>
    void AddRankOrders()
    {
        if (!Query($"SELECT name FROM pragma_table_info('ranks')", row => row.GetString(0)).Contains("zone"))
            Run("ALTER TABLE ranks ADD COLUMN zone INTEGER");
        Run("UPDATE ranks SET zone = (SELECT zone FROM accounts WHERE id = account) WHERE zone IS NULL");
        foreach (var kind in Enum.GetValues<RoleRankType>())
        {
            if (RankStore.ScoreOf(kind) is { } score)
                Run($"CREATE INDEX IF NOT EXISTS ranks_by_{score} ON ranks (zone, {score} DESC, founded_at, account)");
        }
    }

    public void Dispose() => connection.Dispose();

    /// <summary>
    /// A link is followed, as the operator may keep the rows elsewhere, and SQLite keeps its journal beside the file that the
    /// link leads to. A link that leads nowhere is refused, where opening it would make a new, empty database at its end,
    /// such as on a disk that is not mounted, and every account would seem lost; a folder is named as what it is.
    /// </summary>
    /// <exception cref="IOException">A folder, or a link that leads nowhere, is at the path.</exception>
    static void CheckPlace(string path)
    {
        if (Directory.Exists(path))
            throw new IOException($"{path} is a folder, not a plain file.");
        if (LeadsNowhere(path))
            throw new IOException($"{path} is a link that leads nowhere, not a plain file.");
    }

    static bool LeadsNowhere(string path)
    {
        if (new FileInfo(path).LinkTarget is null)
            return false;
        try
        {
            return File.ResolveLinkTarget(path, returnFinalTarget: true) is { Exists: false };
        }
        catch (IOException)
        {
            // Links that lead round to one another.
            return true;
        }
    }

    /// <summary>
    /// The file holds what proves each account, so only its owner may read it. SQLite gives its journal files the same
    /// permissions.
    /// </summary>
    static void MakePrivate(string path)
    {
        if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder)
            Directory.CreateDirectory(folder);
        if (OperatingSystem.IsWindows())
            return;
        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        new FileStream(path, new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.Write, UnixCreateMode = OwnerOnly })
                .Dispose();
        foreach (string file in new[] { path, path + "-wal", path + "-shm" }.Where(File.Exists))
            File.SetUnixFileMode(file, OwnerOnly);
    }

    SqliteCommand Prepare(FormattableString sql)
    {
        var command = connection.CreateCommand();
        object[] names = [.. sql.GetArguments().Select((value, i) =>
            command.Parameters.AddWithValue($"$p{i}", value ?? DBNull.Value).ParameterName)];
        command.CommandText = string.Format(sql.Format, names);
        return command;
    }
}
