using Microsoft.Data.Sqlite;

namespace Cloudpeak.Server.Storage;

/// <summary>Each account's last ranking row. Whose row it is and its avatar come from the account, not from the upload.</summary>
sealed class RankStore(Database database)
{
    // Together these keep an answer within one call's 64 KiB.
    const int ListLength = 100, MaxNameLength = 24;

    public void Put(int account, ZelvanerankData row, long foundedAt) => database.Execute($"""
        INSERT OR REPLACE INTO ranks VALUES ({account}, {Clip(row.NickName)}, {Clip(row.ZongMenName)}, {row.TotalZhanLi},
            {row.DaBiLevel}, {row.ZongMenBuild}, {row.GameYear}, {row.TianJiStudent}, {row.RecruitStudentNum}, {row.BestFaQi},
            {foundedAt})
        """);

    /// <summary>The best of a zone, without the banned; of equals, the sect that was founded first.</summary>
    public List<ZelvanerankData> Top(int zone, RoleRankType kind, long now) => database.Query($"""
        SELECT ranks.*, guid, icon, gender, CASE {kind}
            WHEN {RoleRankType.TotalZhanLi} THEN power
            WHEN {RoleRankType.DaBiLevel} THEN tournament
            WHEN {RoleRankType.ZongMenBuild} THEN buildings
            WHEN {RoleRankType.GameYear} THEN weeks
            WHEN {RoleRankType.TianJiStudent} THEN top_disciples
            WHEN {RoleRankType.RecruitStudentNum} THEN disciples
            WHEN {RoleRankType.BestFaQi} THEN weapon END AS score
        FROM ranks JOIN accounts ON accounts.id = account
        WHERE zone = {zone} AND banned_until <= {now} AND score IS NOT NULL
        ORDER BY score DESC, founded_at, account LIMIT {ListLength}
        """, Read);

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
