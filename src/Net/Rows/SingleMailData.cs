namespace Cloudpeak.Net.Rows;

/// <summary>A mail as the server keeps it.</summary>
[WireName("SingleMailData")]
public sealed class SingleMailData
{
    public int mailId;
    public string? mailLabel;
    public string? mailContent;
    public MailStatus mailStatus;
    public List<int> itemIdList = [];

    /// <summary>One count for each entry of <see cref="itemIdList"/>.</summary>
    public List<long> itemNumList = [];

    /// <summary>When it was sent, in Unix seconds.</summary>
    public long time;

    public bool HasUnclaimedItems => mailStatus != MailStatus.GetAward && itemIdList.Count > 0;

    public bool IsDeletable => mailStatus != MailStatus.UnRead && !HasUnclaimedItems;
}

/// <summary>How far the player has come with a mail.</summary>
[WireName("MailStatus")]
public enum MailStatus { None, UnRead, Readed, GetAward }
