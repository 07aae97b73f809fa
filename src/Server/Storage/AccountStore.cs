using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Cloudpeak.Server.Storage;

/// <summary>A player in one zone. The id is the role id that the game shows; a ban ends in Unix seconds.</summary>
public sealed record Account(int Id, int Zone, string Guid, int Gender, string Icon, long BannedUntil)
{
    internal Roledata_zelvaneData ToRow() =>
        new() { Id = Id, TheGuid = Guid, Gender = Gender, IconUrl = Icon, LockTillTime = $"{BannedUntil}" };
}

/// <summary>The accounts, with their avatars, bans and last progress reports.</summary>
sealed class AccountStore(Database database)
{
    static readonly JsonSerializerOptions ReportFormat = new() { IncludeFields = true };

    public List<Account> All() => database.Query($"SELECT * FROM accounts ORDER BY id", Read);

    public Account? Find(int id) => database.Query($"SELECT * FROM accounts WHERE id = {id}", Read).SingleOrDefault();

    public Account? Find(int zone, string guid) =>
        database.Query($"SELECT * FROM accounts WHERE zone = {zone} AND guid = {guid}", Read).SingleOrDefault();

    public Account Create(int zone, string guid) => database.Query(
        $"INSERT INTO accounts (zone, guid, guid_key) VALUES ({zone}, {guid}, {ClientText.IdKey(guid)}) RETURNING *", Read).Single();

    /// <summary>Whether an account of any zone has an id that would show as this one and is not this one.</summary>
    public bool HasLookAlike(string guid) => database.Query(
        $"SELECT 1 FROM accounts WHERE guid_key = {ClientText.IdKey(guid)} AND guid <> {guid} LIMIT 1", row => true).Count > 0;

    public void SetAvatar(int id, int gender, string icon) =>
        database.Execute($"UPDATE accounts SET gender = {gender}, icon = {icon} WHERE id = {id}");

    public void SetBan(int id, long until) => database.Execute($"UPDATE accounts SET banned_until = {until} WHERE id = {id}");

    /// <summary>A progress report as it is kept.</summary>
    public static string Format(ConveyToServerData report) => JsonSerializer.Serialize(report, ReportFormat);

    public void SetProgress(int id, string report) =>
        database.Execute($"UPDATE accounts SET progress = {report} WHERE id = {id}");

    public ConveyToServerData? ProgressOf(int id) => database.Query(
        $"SELECT progress FROM accounts WHERE id = {id} AND progress IS NOT NULL",
        row => JsonSerializer.Deserialize<ConveyToServerData>(row.GetString(0), ReportFormat)).SingleOrDefault();

    static Account Read(SqliteDataReader row) =>
        new(row.GetInt32(0), row.GetInt32(1), row.GetString(2), row.GetInt32(3), row.GetString(4), row.GetInt64(5));
}
