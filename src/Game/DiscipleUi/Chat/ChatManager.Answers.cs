namespace Cloudpeak.DiscipleUi;

// The leader's lines, and the answers to them: canned, or from the chat-bot.
public sealed partial class ChatManager
{
    // Types of the dialogue table.
    const int AnswerLines = 4;
    const int CommonLines = 15;

    /// <summary>Who will speak the chat-bot's next answer.</summary>
    public PeopleData? choosedAISpeakP { get; private set; }

    /// <summary>Whom the leader's last line named; they speak that answer instead.</summary>
    public PeopleData? zhangMenMentionedStudent { get; private set; }

    /// <summary>Shows the leader's line at once. Up to three disciples answer, unless earlier answers still wait.</summary>
    public void ZhangMenSpeak(string text)
    {
        if (text.Contains("破产"))
            Ui.Open<PoChanShowPanel>();

        Show(new ChatData(Live.Leader, text, ChatType.Common, ChatContentType.Txt));
        if (pending.Exists(line => line.chatType == ChatType.AnswerZhangMen))
            return;

        zhangMenMentionedStudent = MentionedStudent(text);
        bool botAsked = false;
        foreach (var p in BySociability(Students).Take(RandomManager.Next(1, 4)))
        {
            if (botAsked || RandomManager.Next(0, 2) == 1)
            {
                AnswerFromTable(p);
                continue;
            }

            botAsked = true;
            AskBot(p, text, isZhangMen: true);
        }

        CheckAndRemove();
    }

    public PeopleData? MentionedStudent(string text) => Students.Find(p => text.Contains(p.name));

    /// <summary>Has another disciple answer p with the chat-bot's words.</summary>
    public void AddAIAnswer(PeopleData p, string text, bool isZhangMen)
    {
        if (BySociability(Students.Where(other => other.onlyId != p.onlyId)).FirstOrDefault() is { } speaker)
            AskBot(speaker, text, isZhangMen);
    }

    /// <summary>Queues one of the chat-bot's answers, or a canned one if it gave none.</summary>
    public void GetStudentAnswer(IReadOnlyList<string>? answers, bool isZhangMen)
    {
        string text = answers is { Count: > 0 } ? answers.PickRandom() : LinesOf(AnswerLines).PickRandom().Text;
        choosedAISpeakP = zhangMenMentionedStudent ?? choosedAISpeakP;
        zhangMenMentionedStudent = null;
        if (choosedAISpeakP is null)
            return;

        var answer = new ChatData(choosedAISpeakP, text, ChatType.AnswerZhangMen, ChatContentType.Txt);
        pending.Insert(isZhangMen ? 0 : pending.Count, answer);
        CheckAndRemove();
    }

    void AnswerFromTable(PeopleData p)
    {
        var (text, type) = LinesOf(AnswerLines).Concat(LinesOf(CommonLines)).ToList().PickRandom();
        pending.Insert(0, new ChatData(p, text, ChatType.AnswerZhangMen, type));
    }

    static List<(string Text, ChatContentType Type)> LinesOf(int dialogType) =>
        DataTable.FindDialogSettingListByType(dialogType)
            .ConvertAll(row => (row.content ?? "", row.param.ToEnum<ChatContentType>()));

    void AskBot(PeopleData speaker, string text, bool isZhangMen)
    {
        choosedAISpeakP = speaker;
        TencentChat.Instance.Answer(text, isZhangMen);
    }
}
