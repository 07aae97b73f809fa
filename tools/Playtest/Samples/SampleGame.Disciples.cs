/*
 * Populates the sect with disciples and gives them levels, skills, bloodlines and relationships,
 * mostly through the game's own managers. AddDisciple and RaiseTo serve any caller;
 * DevelopDisciples applies them to the sample roster, then trains the leader and some fighters,
 * forms the team and lets the fighters live together. The order matters, because the later steps
 * pick disciples by talent and position from the roster that the earlier ones filled.
 */
namespace Cloudpeak.Playtest.Samples;

public static partial class SampleGame
{
    /// <summary>
    /// The growth level that RaiseTo brings the leader to.
    /// </summary>
    const int LeaderStep = 23;
    /// <summary>
    /// The least capacity the roster is given. The sample adds fourteen disciples, so four of these
    /// places are to spare; a greater capacity is left alone.
    /// </summary>
    const int RosterPlaces = 18;

    /// <summary>Five fighters, of whom the first two stand in the team; a worker of each craft; and two newcomers.</summary>
    static readonly (StudentTalent Talent, Rarity Rarity, Quality Quality, YuanSuType Element, int Level)[] sampleRoster =
    [
        (StudentTalent.LianGong, Rarity.Tian, Quality.Gold, YuanSuType.Water, 21),
        (StudentTalent.LianGong, Rarity.Di, Quality.Orange, YuanSuType.Storm, 18),
        (StudentTalent.LianGong, Rarity.Xuan, Quality.Purple, YuanSuType.Ice, 12),
        (StudentTalent.LianGong, Rarity.Huang, Quality.Blue, YuanSuType.Fire, 7),
        (StudentTalent.LianGong, Rarity.Xuan, Quality.Gold, YuanSuType.Dark, 3),
        (StudentTalent.LianDan, Rarity.Di, Quality.Gold, YuanSuType.None, 5),
        (StudentTalent.EquipMake, Rarity.Xuan, Quality.Gold, YuanSuType.None, 4),
        (StudentTalent.CaiKuang, Rarity.Huang, Quality.Blue, YuanSuType.None, 3),
        (StudentTalent.ZaoHua, Rarity.Fan, Quality.Green, YuanSuType.None, 2),
        (StudentTalent.JingWen, Rarity.Xuan, Quality.Purple, YuanSuType.None, 2),
        (StudentTalent.BaoShi, Rarity.Di, Quality.Orange, YuanSuType.None, 1),
        (StudentTalent.LingShi, Rarity.Huang, Quality.Purple, YuanSuType.None, 3),
        (StudentTalent.None, Rarity.Di, Quality.None, YuanSuType.None, 1),
        (StudentTalent.None, Rarity.Fan, Quality.None, YuanSuType.None, 1),
    ];

    /// <summary>
    /// Looked up on each use rather than stored, so it follows the current instance.
    /// </summary>
    static StudentManager Students => StudentManager.Instance;

    /// <summary>Puts a new disciple on the roster, with a talent unless that is none, at no cost to the sect.</summary>
    public static PeopleData AddDisciple(
        StudentTalent talent = StudentTalent.None,
        Rarity rarity = Rarity.Xuan,
        Quality quality = Quality.Purple,
        YuanSuType element = YuanSuType.Fire,
        Gender gender = Gender.None)
    {
        // The rarity's number doubles as the quality the disciple is generated with. The quality
        // and element parameters count only when a talent is endowed below.
        var p = Students.RdmGenerateStudent(rarity, (Quality)rarity, gender);
        Students.AddStudent(p);
        if (talent != StudentTalent.None)
        {
            // The price is handed over first, for the endowing to spend.
            ItemManager.Instance.GetItem(ItemIdType.LingShi, Students.TalentPrice(p));
            Students.EndowTalentToStudent(p, talent, quality, element);
        }

        return p;
    }

    /// <summary>Takes a person through every breakthrough up to a level or realm step, and halfway to the next.</summary>
    public static void RaiseTo(PeopleData p, int level)
    {
        // The starting level is read once and each pass makes one breakthrough: from level 1 to 21
        // that is twenty passes. Someone already at the level or above it passes none and only
        // gets the experience below.
        for (int from = p.GrowthLevel; from < level; from++)
        {
            // People who cultivate grow by the training table and have their progress set to
            // exactly what the current row needs; the others have their experience filled by the
            // student rules. The row is read anew on each pass, since trainIndex may have moved
            // on.
            if (p.Cultivates)
            {
                (p.curXiuwei, p.nextBreakThroughAdd) = (DataTable._trainList[p.trainIndex].xiuWeiNeed.ToUInt64(), 100);
                Students.OnBreakThrough(p);
            }
            else
            {
                Students.FullExp(p);
                Students.BreakThrough(p);
            }
        }

        // Measured after the last breakthrough, so it concerns the step now begun. For those who
        // cultivate, what they already hold is taken off the need.
        int lack = p.Cultivates
            ? DataTable._trainList[p.trainIndex].xiuWeiNeed.ToInt32() - (int)p.curXiuwei
            : Students.FindStudentExpAndLimit(p).Need;
        // Whole-number division rounds down, so a lack of 101 gives 50 and the next breakthrough
        // stays out of reach.
        Students.OnGetStudentExp(p, lack / 2);
    }

    static void DevelopDisciples()
    {
        // Room is made before anyone is added.
        Live.Roster.maxStudentNum = Math.Max(Live.Roster.maxStudentNum, RosterPlaces);
        RaiseTo(Live.Leader, LeaderStep);
        // Even positions in the table are female and odd ones male, so the sample has the same mix
        // on every run.
        foreach (var (index, (talent, rarity, quality, element, level)) in sampleRoster.Index())
            RaiseTo(AddDisciple(talent, rarity, quality, element, index % 2 == 0 ? Gender.Female : Gender.Male), level);

        var fighters = Students.GetTypeStudent(StudentTalent.LianGong);
        // Four people are trained: the leader and the first three fighters. The other two keep
        // what they were generated with.
        foreach (var fighter in fighters.Take(3).Prepend(Live.Leader))
            Train(fighter);
        Students.StudentPrepareTeam(fighters[0].onlyId, up: true, teamPosIndex: 1, teamIndex: 0);
        Students.StudentPrepareTeam(fighters[1].onlyId, up: true, teamPosIndex: 2, teamIndex: 0);
        // Filled without a breakthrough, so that one newcomer and one disciple of the LianDan
        // talent stand ready for theirs.
        Students.FullExp(Students.GetTypeStudent(StudentTalent.None)[0]);
        Students.FullExp(Students.GetTypeStudent(StudentTalent.LianDan)[0]);
        Students.RdmGenerate3CandidateStudents(GenerateCandidateStudentType.AD);
        LiveTogether(fighters);

        // Drops the announcements and panels that the steps above may have left, so that they do
        // not cover what is shown next.
        PanelManager.Instance.waitToShowUnlockFunctionList.Clear();
        PanelManager.Instance.CloseAllPanel(PanelManager.Instance.trans_layer3);
        PanelManager.Instance.ClearLayer2Panel();
    }

    /// <summary>A skill of the fighter's element at level 4, and a start on two bloodlines.</summary>
    static void Train(PeopleData fighter)
    {
        var skills = SkillManager.Instance;
        // Takes the first skill listed for the element. Without an element, or when AddSkill
        // answers null, the fighter goes on to the bloodlines with no new skill.
        if (fighter.yuanSu != YuanSuType.None
            && skills.AddSkill(DataTable.FindCanStudySkillListByYuanSu(fighter.yuanSu)[0].Id, fighter) is { } skill)
        {
            skills.EquipSkill(fighter, skill);
            skill.skillLevel = 4;
        }

        // Gong stands twice, so it gets two upgrades and Xue one.
        foreach (var type in (XueMaiType[])[XueMaiType.Xue, XueMaiType.Gong, XueMaiType.Gong])
            XueMaiManager.Instance.OnUpgrade(fighter, type);
    }

    /// <summary>Two years of meetings, after which the first fighter has a close friend, a friend and a foe.</summary>
    static void LiveTogether(List<PeopleData> fighters)
    {
        var date = Live.Save.TimeData;
        // The loop moves the save's own date, so the present is kept here and put back after it.
        var today = (date.Year, date.Month);
        // Month 0 becomes year 1, month 1, and month 23 becomes year 2, month 12, so that each
        // meeting falls on a date of its own.
        for (int month = 0; month < 24; month++)
        {
            (date.Year, date.Month) = (month / 12 + 1, month % 12 + 1);
            Students.OnStudentSocialization();
            ChatManager.Instance.RdmSpeakSelf();
            // Empties the queue within the month that filled it. The loop ends only because
            // TryShowChat takes entries off.
            while (ChatManager.Instance.chatQueue.Count > 0)
                ChatManager.Instance.TryShowChat();
        }

        (date.Year, date.Month) = today;
        // Zip pairs the second, third and fourth fighters with the three numbers; a fifth gets
        // none. Each change is made in both directions, as each side keeps its own regard for the
        // other.
        foreach (var (other, favour) in fighters.Skip(1).Zip([75, 40, -45]))
        {
            Students.ChangeHaoGanDu(fighters[0], other, favour);
            Students.ChangeHaoGanDu(other, fighters[0], favour);
        }
    }
}
