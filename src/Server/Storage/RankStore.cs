using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;

namespace Cloudpeak.Server.Storage;

/// <summary>Each account's last ranking row. Whose row it is and its avatar come from the account, not from the upload.</summary>
sealed class RankStore(Database database)
{
    // Together these keep an answer within one call's 64 KiB.
    const int ListLength = 100, MaxNameLength = 24;

    public void Put(int account, ZelvanerankData row, long foundedAt) => database.Execute($"""
        INSERT OR REPLACE INTO ranks (account, nick_name, sect_name, power, tournament, buildings, weeks, top_disciples,
            disciples, weapon, founded_at, zone)
        VALUES ({account}, {Clip(row.NickName)}, {Clip(row.ZongMenName)}, {row.TotalZhanLi}, {row.DaBiLevel},
            {row.ZongMenBuild}, {row.GameYear}, {row.TianJiStudent}, {row.RecruitStudentNum}, {row.BestFaQi}, {foundedAt},
            (SELECT zone FROM accounts WHERE id = {account}))
        """);

    /// <summary>
    /// The best of a zone, without the banned; of equals, the sect that was founded first. Each kind's order is an index of
    /// the zone's rows, so the answer costs its hundred rows however many players the zone has.
    /// </summary>
    public List<ZelvanerankData> Top(int zone, RoleRankType kind, long now) =>
        TopQuery(zone, kind, now) is { } query ? database.Query(query, Read) : [];

    /// <summary>The query of the best of a zone by a kind, if the kind has a score.</summary>
    internal static FormattableString? TopQuery(int zone, RoleRankType kind, long now) => ScoreOf(kind) is { } score
        ? FormattableStringFactory.Create($$"""
            SELECT ranks.*, guid, icon, gender FROM ranks JOIN accounts ON accounts.id = account
            WHERE ranks.zone = {0} AND banned_until <= {1}
            ORDER BY {{score}} DESC, founded_at, account LIMIT {2}
            """, zone, now, ListLength)
        : null;

    /// <summary>The column of each kind's score; the kind of none has none.</summary>
    public static string? ScoreOf(RoleRankType kind) => kind switch
    {
        RoleRankType.TotalZhanLi => "power",
        RoleRankType.DaBiLevel => "tournament",
        RoleRankType.ZongMenBuild => "buildings",
        RoleRankType.GameYear => "weeks",
        RoleRankType.TianJiStudent => "top_disciples",
        RoleRankType.RecruitStudentNum => "disciples",
        RoleRankType.BestFaQi => "weapon",
        _ => null,
    };

    /// <summary>A name as the rankings show it, cleaned also when it is served, since older rows were kept as they came.</summary>
    static string Clip(string? name) => string.Concat(ClientText.Clean(name).EnumerateRunes().Take(MaxNameLength));

    static ZelvanerankData Read(SqliteDataReader row)
    {
        return new ZelvanerankData
        {
            Id = Number("account"),
            TheGuid = (string)row["guid"],
            NickName = Clip((string)row["nick_name"]),
            IconUrl = (string)row["icon"],
            Gender = Number("gender"),
            ZongMenName = Clip((string)row["sect_name"]),
            TotalZhanLi = Number("power"),
            DaBiLevel = Number("tournament"),
            ZongMenBuild = Number("buildings"),
            GameYear = Number("weeks"),
            TianJiStudent = Number("top_disciples"),
            RecruitStudentNum = Number("disciples"),
            BestFaQi = Number("weapon"),
        };

        int Number(string column) => (int)(long)row[column];
    }
}
