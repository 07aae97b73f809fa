namespace Cloudpeak.DiscipleUi;

// What disciples say unasked.
public sealed partial class ChatManager
{
    /// <summary>The month's idle remark: one of the speaker's temperament, or one that anybody might make.</summary>
    public void RdmSpeakSelf()
    {
        if (ChooseActiveNumP(1) is not [var speaker])
            return;

        var temperament = DataTable.FindXingGeSetting((int)speaker.socializationData.xingGe);
        string own = temperament is null ? "" : DataTable.FindDialogSetting(temperament.rdmDialog.ToInt32())?.content ?? "";
        var lines = own.Split('|').Select(text => (Text: text, Type: ChatContentType.Txt))
            .Concat(LinesOf(CommonLines))
            .Where(line => !line.Text.IsBlank())
            .ToList();
        if (lines.Count == 0)
            return;

        var (remark, type) = lines.PickRandom();
        AddChat(speaker, remark, contentType: type);
    }

    public void OnChangeZongMenName() =>
        Chorus(ChooseActiveNumP(RandomManager.Next(0, 4)), ChatLines.SectRenamed(Live.Save.AllZongMenData.ZongMenName));

    public void OnChangeStudentName(PeopleData p)
    {
        string last = p.name.EnumerateRunes().LastOrDefault().ToString();
        string thanks = ChatLines.StudentRenamed(p.name, last).PickRandom();
        AddChat(p, thanks);
        p.Say(thanks);
    }

    /// <summary>Those who only watched a match of the tournament cheer or console.</summary>
    public void OnMatchFinish(bool win)
    {
        var spectators = Students.Where(p => p.studentStatusType != StudentStatusType.AtTeam);
        Chorus([.. BySociability(spectators).Take(RandomManager.Next(1, 5))], win ? ChatLines.MatchWon() : ChatLines.MatchLost());
    }

    /// <summary>What the wronged partner (kuzhu) says to p1 about the new love (huangmao).</summary>
    public string KuZhuSpeak(PeopleData p1, PeopleData huangMao) => ChatLines.Reproaches(p1.name, huangMao.name).PickRandom();

    /// <summary>What p1, the cheat (zhanan), answers.</summary>
    public string ZhaNanSpeak(PeopleData p1, PeopleData kuZhu, PeopleData huangMao) =>
        ChatLines.Excuses(kuZhu, huangMao.name).PickRandom();

    /// <summary>Each speaker says a different one of the lines.</summary>
    void Chorus(List<PeopleData> speakers, List<string> lines)
    {
        foreach (var speaker in speakers.Take(lines.Count))
            AddChat(speaker, lines.TakeRandom());
    }
}
