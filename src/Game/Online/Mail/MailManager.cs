namespace Cloudpeak.Online;

/// <summary>Remembers the last list of mail that the server sent. The mail itself lives on the server.</summary>
public sealed class MailManager : CommonInstance<MailManager>
{
    public List<SingleMailData> mailList { get; private set; } = [];

    public bool HasNews => mailList.Exists(mail => mail.mailStatus == MailStatus.UnRead || mail.HasUnclaimedItems);

    public override void Init()
    {
        base.Init();
        EventCenter.Remove(TheEventType.OnSearchedMyAllMail, OnSearchedMyAllMail);
        EventCenter.Register(TheEventType.OnSearchedMyAllMail, OnSearchedMyAllMail);
    }

    /// <summary>The attachments that this version of the game knows.</summary>
    public static List<(int Id, long Count)> Attachments(SingleMailData mail) =>
        [.. mail.itemIdList.Zip(mail.itemNumList).Where(item => DataTable.FindItemSetting(item.First) is not null)];

    void OnSearchedMyAllMail(object?[] args) => mailList = args.Arg<List<SingleMailData>>(0);
}
