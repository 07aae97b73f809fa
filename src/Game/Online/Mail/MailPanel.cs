/*
 * Lists the player's mails, shows the chosen one and sends what the player asks of them to the
 * server. Init asks for the list; the answers come back as events that replace the list or change
 * statuses, and each ends in ShowContent, which redraws from mailList and chosen.
 */
namespace Cloudpeak.Online;

/// <summary>The mailbox. Each action is a call to the server, and the panel changes only when the answer comes.</summary>
public sealed partial class MailPanel : PanelBase
{
    List<SingleMailData> mailList = [];
    SingleMailData? chosen;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        Send("RequestMailList");
        RegisterEvent(TheEventType.OnSearchedMyAllMail, ShowAllMail);
        RegisterEvent(TheEventType.OnDeleteMail, ShowAllMail);
        RegisterEvent(TheEventType.OnReadMail, TakeStatus);
        RegisterEvent(TheEventType.OnGetMailAward, TakeStatus);
        RegisterEvent(TheEventType.OnGetAllMailAward, OnGetAllMailAward);

        // The lambdas read chosen and mailList when pressed, not now, so each press is judged by
        // the latest answer.
        addBtnListener(btn_getSingleMailItem, () => SendIf(chosen is not null, "GetMailAward", chosen?.mailId));
        addBtnListener(btn_deleteSingleMail, () => SendIf(chosen is { IsDeletable: true }, "DeleteMail", chosen?.mailId));
        addBtnListener(btn_getAllMailAward, () => SendIf(mailList.Exists(mail => mail.HasUnclaimedItems), "GetAllMailAward"));
        addBtnListener(btn_deleteAllReadedMail, () => SendIf(mailList.Exists(mail => mail.IsDeletable), "DeleteAllReadedMail"));
    }

    /// <summary>The list is usually the mail manager's too, which is thereby emptied until the next one comes.</summary>
    public override void Clear()
    {
        mailList.Clear();
        chosen = null;
        trans_singleMailContent.Active = false;
    }

    public void OnChoosedMail(SingleMailData mail)
    {
        chosen = mail;
        ShowContent();
    }

    static void Send(string call, params object?[] arguments) => Game.Instance.clientManager.SendRT(NetCmd.EntityRpc, call, arguments);

    static void SendIf(bool allowed, string call, params object?[] arguments)
    {
        if (allowed)
            Send(call, arguments);
    }

    void ShowAllMail(object?[] answer)
    {
        // The list is kept as it came, not copied, so a status set here is seen by whoever else
        // holds it.
        mailList = answer.Arg<List<SingleMailData>>(0);
        // The rows run in reverse, so the last mail, chosen below, stands at the top. An empty
        // list chooses null, which hides the content card.
        Refill<SingleMailView>(grid, Enumerable.Reverse(mailList), this);
        chosen = mailList.LastOrDefault();
        ShowContent();
    }

    void TakeStatus(object?[] answer)
    {
        var changed = answer.Arg<SingleMailData>(0);
        // An answer about a mail no longer listed is dropped. Otherwise only the status is copied
        // into the listed object, which the rows and chosen also refer to, so they stay valid.
        if (mailList.Find(mail => mail.mailId == changed.mailId) is not { } listed)
            return;

        listed.mailStatus = changed.mailStatus;
        ShowContent();
    }

    void OnGetAllMailAward()
    {
        // No argument is taken from this answer, so the new status is set on the whole list here.
        mailList.ForEach(mail => mail.mailStatus = MailStatus.GetAward);
        ShowContent();
    }

    void ShowContent()
    {
        foreach (var row in grid.Children.OfType<SingleMailView>())
            row.RefreshShow(chosen);
        trans_singleMailContent.Active = chosen is not null;
        if (chosen is not { } mail)
            return;

        txt_mailName.ShowRemoteLine(mail.mailLabel);
        txt_mailContent.ShowRemoteParagraph(mail.mailContent);
        txt_time.Text = CGameTime.ShowDate(mail.time);
        trans_itemGrid.ShowItems(MailManager.Attachments(mail).Select(item => ItemNeiCunData.Of(item.Id, item.Count)), AttachmentSize);
        btn_getSingleMailItem.Active = mail.HasUnclaimedItems;
        // A mail without attachments shows neither the seal nor the claim button.
        trans_haveGetSingleMailItem.Active = mail.itemIdList.Count > 0 && !mail.HasUnclaimedItems;
        // Showing an unread mail reports it as read. The answer comes through TakeStatus back to
        // here, and the changed status keeps the call from being sent again.
        SendIf(mail.mailStatus == MailStatus.UnRead, "ReadMail", mail.mailId);
    }
}
