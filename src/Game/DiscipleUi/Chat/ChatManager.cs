namespace Cloudpeak.DiscipleUi;

/// <summary>
/// The sect's chat, in which disciples talk among themselves and answer the leader. Lines wait in a queue, from which the
/// game's loop releases one at a time into the short list that is shown. None of it is saved.
/// </summary>
public sealed partial class ChatManager : CommonInstance<ChatManager>
{
    public const int maxQueNum = 100;
    public const int maxShowQueNum = 20;

    readonly List<ChatData> pending = [];
    readonly List<ChatData> shown = [];

    /// <summary>The lines that wait, the next first.</summary>
    public IReadOnlyList<ChatData> chatQueue => pending;

    /// <summary>The lines on show, the oldest first.</summary>
    public IReadOnlyList<ChatData> showChatQueue => shown;

    /// <summary>Seconds between releases: the more lines wait, the faster they come.</summary>
    public float chatSpeed => pending.Count switch
    {
        <= 25 => 3,
        <= 50 => 2,
        <= 75 => 1,
        _ => 0.2f,
    };

    static List<PeopleData> Students => Live.Roster.allStudentList;

    /// <summary>Releases the next line, if one waits.</summary>
    public void TryShowChat()
    {
        if (pending is not [var next, ..])
            return;

        pending.RemoveAt(0);
        Show(next);
    }

    public void AddChat(PeopleData p, string text, bool needAIAnswer = false, ChatContentType contentType = ChatContentType.Txt)
    {
        pending.Add(new ChatData(p, text, ChatType.Common, contentType));
        CheckAndRemove();
        if (needAIAnswer)
            AddAIAnswer(p, text, isZhangMen: false);
    }

    /// <summary>p1 says a line of the dialogue table about p2.</summary>
    public void AddSocialChat(PeopleData p1, PeopleData p2, int dialogId)
    {
        if (DataTable.FindDialogSetting(dialogId) is { } row)
            AddHaoGanDuSocialChat(p1, p2, row.content ?? "");
    }

    /// <summary>p1 says a line about p2.</summary>
    public void AddHaoGanDuSocialChat(PeopleData p1, PeopleData p2, string text) => AddChat(p1, SocialChatReplace(p2, text));

    /// <summary>Fills in the name and the pronoun of the person spoken of.</summary>
    public string SocialChatReplace(PeopleData p, string text) => text
        .Replace("[ta]", p.gender == Gender.Female ? "她" : "他")
        .Replace("[对方姓名]", $"<color=#388EEE><b>@{p.name}</b></color>");

    /// <summary>Up to this many different disciples; the more sociable, the likelier.</summary>
    public List<PeopleData> ChooseActiveNumP(int num) => [.. BySociability(Students).Take(num)];

    /// <summary>Draws the people one by one, and only as many as are asked for.</summary>
    static IEnumerable<PeopleData> BySociability(IEnumerable<PeopleData> people)
    {
        var undrawn = people.ToList();
        while (undrawn.Count > 0)
        {
            var drawn = undrawn[CommonUtil.GetIndexByWeight(undrawn.ConvertAll(p => p.socializationData.socialActivity))];
            undrawn.Remove(drawn);
            yield return drawn;
        }
    }

    void Show(ChatData line)
    {
        shown.Add(line);
        EventCenter.Broadcast(TheEventType.OnAddShowChat, line);
        while (shown.Count > maxShowQueNum)
        {
            var oldest = shown[0];
            shown.RemoveAt(0);
            EventCenter.Broadcast(TheEventType.OnRemoveShowChat, oldest);
        }
    }

    /// <summary>An overflowing queue loses its tail, so answers to the leader, which jump the queue, survive.</summary>
    void CheckAndRemove()
    {
        const int kept = maxQueNum - 1;
        if (pending.Count > maxQueNum)
            pending.RemoveRange(kept, pending.Count - kept);
    }
}
