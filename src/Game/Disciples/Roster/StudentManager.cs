namespace Cloudpeak.Disciples;

/// <summary>
/// The rules of the disciples (students): how they are made, recruited and dismissed, how they grow, whom they befriend and
/// where they train and fight. This file keeps the roster.
/// </summary>
public sealed partial class StudentManager : CommonInstance<StudentManager>
{
    const int FullEnergy = 100;

    static List<PeopleData> Students => Live.Roster.allStudentList;

    static ItemManager Bag => ItemManager.Instance;

    public void AddStudent(PeopleData p)
    {
        if (p.talent == StudentTalent.LianGong)
            p.studentCurEnergy = FullEnergy;
        Students.Add(p);
        InitRedPoint();
    }

    /// <summary>Dismisses a disciple, unless they are exploring or in a team. Those who cared either way say so.</summary>
    public void RemoveStudent(PeopleData toReplaced)
    {
        if (Ui.Refused(WhyNotDismiss(toReplaced)))
            return;

        if (StationOf(toReplaced) is { } station)
            FreeSeat(station, toReplaced.onlyId);
        Students.Remove(toReplaced);
        Students.ForEach(other => BidFarewell(other, toReplaced));
        EventCenter.Broadcast(TheEventType.OnRemoveStudent);
        InitRedPoint();
    }

    /// <summary>The leader or the disciple with this id.</summary>
    public PeopleData? FindStudent(ulong onlyId) => Live.FindPerson(onlyId);

    public List<PeopleData> GetTypeStudent(StudentTalent studentTalentType) =>
        Students.FindAll(p => p.talent == studentTalentType);

    public List<PeopleData> FindRarityStudent(Rarity rarity) => Students.FindAll(p => p.studentRarity == rarity);

    /// <summary>The highest level among those who do not fight; 0 when there are none.</summary>
    public int MaxProductStudentLevel() => Students.Where(p => !p.Cultivates).Select(p => p.studentLevel).DefaultIfEmpty().Max();

    /// <summary>How many are "twice heavenly" (shuangtian): of the top grade in both rarity and talent.</summary>
    public int FindShuangTianStudentNum() => Students.Count(p => p is { studentRarity: Rarity.Tian, talentRarity: Quality.Gold });

    /// <summary>Whether the roster's stored count has reached its capacity. Recruiting judges by the disciples themselves.</summary>
    public bool AllStudentReachLimit() => Live.Roster.curStudentNum >= Live.Roster.maxStudentNum;

    /// <summary>Why the disciple cannot be dismissed now, or null when they can.</summary>
    public static string? WhyNotDismiss(PeopleData p) => p.studentStatusType switch
    {
        StudentStatusType.AtExplore => "该弟子正在秘境探险，请先等待他回来",
        StudentStatusType.AtTeam => "该弟子已上阵，请先下阵",
        _ => null,
    };

    static void BidFarewell(PeopleData p, PeopleData leaver)
    {
        var ties = p.socializationData;
        int index = ties.knowPeopleList.IndexOf(leaver.onlyId);
        if (index < 0)
            return;

        if (SocialTexts.Farewell(ties.haoGanDu[index], p.gender == leaver.gender) is { } line)
            ChatManager.Instance.AddHaoGanDuSocialChat(p, leaver, line);
        ties.knowPeopleList.RemoveAt(index);
        ties.haoGanDu.RemoveAt(index);
    }

    /// <summary>The building in which the disciple is stationed, if any.</summary>
    static SingleDanFarmData? StationOf(PeopleData p) => LianDanManager.Instance.PostOf(p);

    static void FreeSeat(SingleDanFarmData building, ulong onlyId) => Vacate(building.ZuoZhenStudentIdList, onlyId);

    static void Vacate(IList<ulong> places, ulong onlyId)
    {
        if (places.IndexOf(onlyId) is var place and >= 0)
            places[place] = 0;
    }
}
