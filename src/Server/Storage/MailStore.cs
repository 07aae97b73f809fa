using Microsoft.Data.Sqlite;

namespace Cloudpeak.Server.Storage;

/// <summary>The mailboxes. The game grants whatever a claim answers, so a claim answers each mail once only.</summary>
sealed class MailStore(Database database)
{
    public void Add(int account, Letter letter, long sentAt) => database.Execute($"""
        INSERT INTO mails (account, title, body, items, status, sent_at)
        VALUES ({account}, {letter.Title}, {letter.Body}, {ItemStack.Format(letter.Items)}, {MailStatus.UnRead}, {sentAt})
        """);

    /// <summary>Oldest first.</summary>
    public List<SingleMailData> Of(int account) =>
        database.Query($"SELECT * FROM mails WHERE account = {account} ORDER BY id", Read);

    public SingleMailData? MarkRead(int account, int mailId) => database.Query($"""
        UPDATE mails SET status = max(status, {MailStatus.Readed}) WHERE account = {account} AND id = {mailId} RETURNING *
        """, Read).SingleOrDefault();

    /// <summary>Claims one mail, or all when no id is given, and answers those that had something to claim.</summary>
    public List<SingleMailData> Claim(int account, int? mailId = null) => database.Query($"""
        UPDATE mails SET status = {MailStatus.GetAward}
        WHERE account = {account} AND id = coalesce({mailId}, id) AND items <> '' AND status <> {MailStatus.GetAward}
        RETURNING *
        """, Read);

    /// <summary>After "claim all" the mailbox shows every mail as done with, so those without items are read too.</summary>
    public void MarkAllRead(int account) =>
        database.Execute($"UPDATE mails SET status = max(status, {MailStatus.Readed}) WHERE account = {account}");

    /// <summary>Deletes one mail, or all when no id is given; never one that is unread or still holds items.</summary>
    public void Delete(int account, int? mailId = null) => database.Execute($"""
        DELETE FROM mails WHERE account = {account} AND id = coalesce({mailId}, id)
        AND (status = {MailStatus.GetAward} OR status = {MailStatus.Readed} AND items = '')
        """);

    static SingleMailData Read(SqliteDataReader row)
    {
        var items = ItemStack.ParseList((string)row["items"]);
        return new SingleMailData
        {
            mailId = (int)(long)row["id"],
            mailLabel = (string)row["title"],
            mailContent = (string)row["body"],
            mailStatus = (MailStatus)(long)row["status"],
            itemIdList = [.. items.Select(item => item.Id)],
            itemNumList = [.. items.Select(item => item.Count)],
            time = (long)row["sent_at"],
        };
    }
}
