/*
 * Runs a disciple's talent test in two calls. OnTalentTest draws three cards, or keeps the three
 * already stored on the disciple, and broadcasts them. EndowTalentToStudent then takes payment,
 * resets the disciple's growth, applies the chosen talent and clears the cards so that the next
 * test draws again. The cards live in three parallel lists on PeopleData, where one index means
 * one card, so the lists must be filled, changed and cleared together. The remaining methods look
 * up talent names and filter disciples by tab or talent.
 */
namespace Cloudpeak.Disciples;

// The test that offers a newcomer three talents (tianfu), and the award of one.
public sealed partial class StudentManager
{
    const int OfferSize = 3;
    const int BaseTalentPrice = 1500;

    /// <summary>
    /// The five weights add up to 100.
    /// </summary>
    static readonly int[] talentQualityWeights = [15, 25, 30, 20, 10];

    /// <summary>A game's first tests are lessons: each has its talent on the first card, and its step of the tutorial.</summary>
    static readonly (StudentTalent Talent, int GuideId)[] talentLessons =
        [(StudentTalent.EquipMake, 10002), (StudentTalent.LianGong, 10003)];

    /// <summary>
    /// A talent without an entry here, other than LianGong, is awarded without any property.
    /// </summary>
    static readonly Dictionary<StudentTalent, PropertyIdType> craftProperties = new()
    {
        [StudentTalent.LianDan] = PropertyIdType.JieDan,
        [StudentTalent.EquipMake] = PropertyIdType.ShiWu,
        [StudentTalent.CaiKuang] = PropertyIdType.CaiKuang,
        [StudentTalent.ZaoHua] = PropertyIdType.ZaoHua,
        [StudentTalent.JingWen] = PropertyIdType.JingWen,
        [StudentTalent.BaoShi] = PropertyIdType.LianShi,
        [StudentTalent.LingShi] = PropertyIdType.LingShi,
    };

    /// <summary>Every talent that a test can offer.</summary>
    public static IEnumerable<StudentTalent> Talents =>
        Enum.GetValues<StudentTalent>().Except([StudentTalent.None, StudentTalent.All]);

    /// <summary>
    /// Offers three talents: the ones offered last, until an award or <see cref="ForgetTalentOffer"/> drops them. A heavenly
    /// crystal (<paramref name="tianJi"/>) makes sure of a gold one; an advert changes nothing.
    /// </summary>
    public void OnTalentTest(PeopleData p, bool ad, bool tianJi)
    {
        // Any count but three, such as the zero left by ForgetTalentOffer, leads to a full redraw.
        if (p.lastAppearTalentList.Count != OfferSize)
            DrawTalentOffer(p);

        // These are the disciple's own lists, not copies, so the changes below stay in the stored
        // offer.
        var (talents, qualities, elements) = (p.lastAppearTalentList, p.lastAppearTalentQualityList, p.lastAppearYuanSuList);
        // An offer that already has a gold card is left as it is. Otherwise the first card turns
        // gold, and stays so if the offer is shown again without a crystal.
        if (tianJi && !qualities.Contains(Quality.Gold))
            qualities[0] = Quality.Gold;

        // With 0 awards counted the lesson is EquipMake with guide 10002, with 1 it is LianGong
        // with guide 10003, and from 2 on the drawn cards stand.
        int awarded = TaskManager.Instance.CountOf(AchievementType.TianFuJueXingNum);
        bool isLesson = awarded < talentLessons.Length;
        if (isLesson)
        {
            qualities.ReplaceWith(Enumerable.Repeat(Quality.Gold, OfferSize));
            talents[0] = talentLessons[awarded].Talent;
            elements[0] = DrawYuanSu();
        }

        // Listeners get copies, so clearing the stored offer later does not empty what they hold.
        EventCenter.Broadcast(TheEventType.Appear3Talent, talents.ToList(), qualities.ToList(), elements.ToList());
        if (isLesson && DataTable.FindNewGuideSetting(talentLessons[awarded].GuideId) is { } guide)
            PanelManager.Instance.OpenNewGuideCanvas(guide, null);
        ArchiveManager.Instance.SaveArchive();
    }

    /// <summary>Lets the next test draw anew.</summary>
    public void ForgetTalentOffer(PeopleData p)
    {
        p.lastAppearTalentList.Clear();
        p.lastAppearTalentQualityList.Clear();
        p.lastAppearYuanSuList.Clear();
    }

    /// <summary>The spirit stones that a talent costs this disciple.</summary>
    public int TalentPrice(PeopleData p) => ScaleByGrade(BaseTalentPrice, (Quality)p.studentRarity);

    /// <summary>Sells the disciple a talent, with which they start over at the first level.</summary>
    public void EndowTalentToStudent(PeopleData p, StudentTalent talent, Quality quality, YuanSuType yuanSuType)
    {
        // Payment comes first: a disciple whose price cannot be paid keeps talent, level and offer
        // unchanged.
        if (!Bag.TryPay(ItemIdType.LingShi, TalentPrice(p)))
            return;

        // The reset empties propertyList, so it must run before the new talent's property is
        // added.
        RestartGrowth(p, talent);
        p.talentRarity = quality;
        int skill = ScaleByGrade(ConstantVal.workStudentInitProperty, quality);
        if (talent == StudentTalent.LianGong)
            GenerateLianGongStudent(p, quality, yuanSuType);
        else if (craftProperties.TryGetValue(talent, out var craft))
            p.propertyList.Add(new() { id = craft, num = skill, quality = quality });
        RoleManager.Instance.RefreshBattlePro(p);

        EventCenter.Broadcast(TheEventType.EndowTalent, p);
        TaskManager.Instance.GetAchievement(AchievementType.TianFuJueXingNum);
        InitRedPoint();
        ForgetTalentOffer(p);
        TaskManager.Instance.TryAccomplishGuideBook(TaskType.TianFuJueXingNum);
        TaskManager.Instance.GetDailyAchievement(TaskType.TianFuJueXingNum, "1");
        TaskManager.Instance.TryAccomplishGuideBook(TaskType.HaveATalentBStudent);
    }

    public string TalentNameByTalent(StudentTalent talent) => talent switch
    {
        StudentTalent.None => "新人",
        StudentTalent.LianGong => "修武",
        _ => DataTable.FindPropertySettingByTalent(talent)?.name ?? "",
    };

    /// <summary>
    /// None lets everyone through here, whereas in FindTalentStudentList that role falls to All,
    /// and None finds only those without a talent.
    /// </summary>
    public List<PeopleData> FindBigTagStudentList(StudentBigTag tag) =>
        Students.FindAll(p => tag == StudentBigTag.None || p.BigTag == tag);

    public List<PeopleData> FindTalentStudentList(IEnumerable<PeopleData> people, StudentTalent talent) =>
        [.. people.Where(p => talent == StudentTalent.All || p.talent == talent)];

    public List<PeopleData> FindAllMyTalentStudentList(StudentTalent talent) => GetTypeStudent(talent);

    void DrawTalentOffer(PeopleData p)
    {
        // Cards are appended below, so leftovers must go first: two old cards would otherwise make
        // five.
        ForgetTalentOffer(p);
        var undrawn = Talents.ToList();
        for (int card = 0; card < OfferSize; card++)
        {
            var talent = undrawn.TakeRandom();
            p.lastAppearTalentList.Add(talent);
            p.lastAppearTalentQualityList.Add(DrawGrade(talentQualityWeights));
            // Only a LianGong card carries an element, but None is still added to keep the three
            // lists aligned.
            p.lastAppearYuanSuList.Add(talent == StudentTalent.LianGong ? DrawYuanSu() : YuanSuType.None);
        }
    }

    static void RestartGrowth(PeopleData p, StudentTalent talent)
    {
        p.talent = talent;
        p.studentLevel = 1;
        p.studentCurExp = 0;
        p.trainIndex = 0;
        p.curXiuwei = 0;
        p.curEatedDanNum = 0;
        p.propertyList.Clear();
    }
}
