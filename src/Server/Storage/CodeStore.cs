/*
 * Adding, redeeming and spending each succeed only when their statement changes a row, so the
 * tables' keys and the WHERE clause enforce single use.
 */
using System.Security.Cryptography;
using System.Text;

namespace Cloudpeak.Server.Storage;

/// <summary>Redeem codes, good once for each account, and the single-use codes that let a player fetch a cloud save.</summary>
sealed class CodeStore(Database database)
{
    /// <summary>
    /// Counted in hex digits, four random bits each, so 10 give 40 bits.
    /// </summary>
    const int DownloadCodeLength = 10;

    /// <summary>Answers false when the code exists already.</summary>
    public bool Add(DuihuanmaData code) => database.Execute($"""
        INSERT OR IGNORE INTO codes (code, name, type, batch, award)
        VALUES ({code.Ma}, {code.MaName ?? ""}, {code.Type}, {code.PiCi}, {code.AwardItem})
        """) > 0;

    /// <summary>
    /// Answers null both for an unknown code and for one this account has already redeemed.
    /// </summary>
    public DuihuanmaData? Redeem(int account, string code)
    {
        var found = database.Query($"SELECT id, name, type, batch, award FROM codes WHERE code = {code}", row => new DuihuanmaData
        {
            Id = row.GetInt32(0),
            Ma = code,
            MaName = row.GetString(1),
            Type = row.GetInt32(2),
            PiCi = row.GetInt32(3),
            AwardItem = row.GetString(4),
        }).SingleOrDefault();
        // The primary key (account, code) makes a repeat insert change 0 rows; another account's
        // still changes 1.
        bool isFirstUse = found is not null
            && database.Execute($"INSERT OR IGNORE INTO redemptions VALUES ({account}, {found.Id})") > 0;
        return isFirstUse ? found : null;
    }

    public string IssueDownloadCode(string handle)
    {
        string code = RandomNumberGenerator.GetHexString(DownloadCodeLength);
        // The handle is the primary key, so a new code replaces the handle's earlier one.
        database.Execute($"INSERT OR REPLACE INTO download_codes VALUES ({handle}, {Hash(code)})");
        return code;
    }

    /// <summary>
    /// A wrong code deletes nothing, leaving the issued one usable.
    /// </summary>
    public bool SpendDownloadCode(string handle, string code) =>
        database.Execute($"DELETE FROM download_codes WHERE handle = {handle} AND code_hash = {Hash(code)}") > 0;

    static byte[] Hash(string code) => SHA256.HashData(Encoding.UTF8.GetBytes(code));
}
