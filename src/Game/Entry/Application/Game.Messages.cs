/*
 * Hands what the server and the phone send on to the game, mostly as toasts or broadcast events.
 * Mail runs in a round: RequestMailList asks, OnRequestMailList broadcasts the list that comes
 * back, and ReceiveMail asks again when new mail arrives. Attachments are awarded inside Grant,
 * before the event that tells of them.
 */
namespace Cloudpeak.Entry;

// The server's mail and notices, and the phone's messages.
public sealed partial class Game
{
    public void OpenFloatWindowFromAndroid(string text) => Ui.Toast(text);

    /// <summary>An advert was watched to its end.</summary>
    public void OnGetADReward(string msg) => ADManager.Instance.finishWathAD = true;

    public void RequestBack(string order)
    {
        Log.Info(order);
        // "GMOrder_ClientGetItem%7%2" logs "7"; without a second part nothing more is logged.
        if (order.Split('%') is ["GMOrder_ClientGetItem", var item, ..])
            Log.Info(item);
    }

    void RequestMailList() => clientManager.SendRT(NetCmd.EntityRpc, "RequestMailList");

    [Rpc]
    void OpenFloatWindowFromServer(string? text) => Ui.Toast(ServerText.ForHint(text), plain: true);

    [Rpc]
    void JoinQQGROUP(string key) => AddQQManager.Instance.OnReallyJoinQQGroup(key);

    [Rpc]
    void OnDownloadArchive(bool canDL)
    {
        if (canDL)
            EventCenter.Broadcast(TheEventType.OnRequestGMDownload);
    }

    [Rpc]
    void ReceiveMail()
    {
        Ui.Toast("收到了新邮件");
        RequestMailList();
        EventCenter.Broadcast(TheEventType.ReceiveMail);
    }

    [Rpc]
    void OnRequestMailList(List<SingleMailData>? mails) => EventCenter.Broadcast(TheEventType.OnSearchedMyAllMail, mails ?? []);

    [Rpc]
    void OnReadMail(SingleMailData mail) => EventCenter.Broadcast(TheEventType.OnReadMail, mail);

    [Rpc]
    void OnDeleteMail(List<SingleMailData>? mails) => EventCenter.Broadcast(TheEventType.OnDeleteMail, mails ?? []);

    [Rpc]
    void OnDeleteAllReadedMail(List<SingleMailData>? mails) => OnDeleteMail(mails);

    [Rpc]
    void OnGetMailAward(SingleMailData mail) => Grant(() =>
    {
        // A mail without attachments ends here, with neither award nor event.
        if (MailManager.Attachments(mail) is not [_, ..] items)
            return;

        Award(items);
        EventCenter.Broadcast(TheEventType.OnGetMailAward, mail);
    });

    [Rpc]
    void OnGetAllMailAward(List<SingleMailData>? mails) => Grant(() =>
    {
        // A null list becomes an empty one, which is still broadcast and recorded; ToList lets the
        // award and the record share one reading of the attachments.
        var items = (mails ??= []).SelectMany(MailManager.Attachments).ToList();
        Award(items);
        EventCenter.Broadcast(TheEventType.OnGetAllMailAward, mails);
        // Two of item 3 and one of item 5 are recorded as "3|2$5|1$" after the prefix.
        Record("领取邮件" + string.Concat(items.Select(item => $"{item.Id}|{item.Count}$")));
    });
}
