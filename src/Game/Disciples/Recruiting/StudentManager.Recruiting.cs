/*
 * Runs the sect's gate: a batch of candidates arrives each year or is bought with stones or a
 * token, and RecruitStudent moves a chosen one into the sect. Brush is the common path of both
 * purchases, while the new year fills the gate itself and resets the yearly counts. The state
 * lives in Live.Roster, where yearly counts limit refreshes and recruits, and a separate real-time
 * count closes the gate. WhyNotBrush and WhyNotRecruit return the refusal to show, or null to go
 * ahead.
 */
namespace Cloudpeak.Disciples;

// The candidates at the gate, their refreshes (brush), and the limits on taking them in.
public sealed partial class StudentManager
{
    public const int MaxBrushesPerYear = 3;

    const int YearlyQuota = 3;
    const int AdvertQuotaBonus = 2;
    /// <summary>
    /// Whole tens of levels set the price: levels 1 to 10 pay 10000, and level 11 pays ((11 - 1) /
    /// 10 + 1) × 10000 = 20000.
    /// </summary>
    const int BrushPricePerTenLevels = 10000;
    const int CommonZhaoMuDialogId = 60001;
    const int WelcomerCount = 2;

    static readonly string[] welcomes =
    [
        "欢迎欢迎，热烈欢迎",
        "又有新人来啦，欢迎~~~~撒花~~~",
        "接下来我们用掌声欢迎这位新人",
        "欢迎新人，呐，给你一朵小红花",
        "欢迎新人",
        "新人别害怕，来宗里就像来了自己家一样",
        "新人交保护费了没有？",
    ];

    /// <summary>The spirit stones that new candidates cost.</summary>
    public int MoneyBrushPrice => ((Live.Save.AllZongMenData.ZongMenLevel - 1) / 10 + 1) * BrushPricePerTenLevels;

    static List<PeopleData> Candidates => Live.Roster.recruitCandidateStudent;

    /// <summary>
    /// The count behind this rises only for recruits of type ShanMen and returns to 0 in
    /// RefreshTodayRecruitStudentTime, not with the game's year.
    /// </summary>
    static bool GateIsClosed => Live.Roster.todayRecruitStudentNum >= ConstantVal.maxStudentRecruitNumPerDay;

    /// <summary>Brings a new year's candidates and quota, unless the gate has reached its real-time limit.</summary>
    public void YearStartGenerateStudents()
    {
        // Leaves early, so the old candidates and the yearly counts stay as they are.
        if (GateIsClosed)
            return;

        Candidates.Clear();
        AuditionManager.Instance.PlayVoice(AudioClipType.NewStudentInfo);
        Ui.Alert("山门新来了一批弟子，快去看看吧。");
        // The yearly batch uses the advert odds but costs no token and skips the raise to Xuan.
        RdmGenerate3CandidateStudents(GenerateCandidateStudentType.AD);

        var roster = Live.Roster;
        roster.thisYearBrushStudentNum = 0;
        roster.thisYearRecruitedStudentNum = 0;
        // Holds the year's ceiling, not what is left: RecruitStudent compares the number already
        // recruited with it.
        roster.thisYearRemainCanRecruitStudentNum = YearlyQuota;
        roster.thisYearWatchedADNum = false;
    }

    /// <summary>Buys new candidates with spirit stones.</summary>
    public void MoneyBrushStudents()
    {
        // The refusal is tested first, so no stones are taken when a refresh is not allowed.
        if (Ui.Refused(WhyNotBrush()) || !Bag.TryPay(ItemIdType.LingShi, MoneyBrushPrice))
            return;

        Brush(GenerateCandidateStudentType.ByMoney);
        ArchiveManager.Instance.SaveArchive();
    }

    /// <summary>Buys new candidates with a recruit token. An advert follows, on which nothing depends.</summary>
    public void ADBrushStudents()
    {
        if (Ui.Refused(WhyNotBrush()))
            return;

        // Only looks; the token itself is taken in OnSuccessfulADBrushStudent.
        if (!Bag.CheckIfItemEnough(ItemIdType.ZhaoMuLing, 1))
        {
            Ui.Confirm("招募令不够，是否前往获取？", () => Ui.Open<ShopPanel>(ShopTag.LiBao));
            return;
        }

        OnSuccessfulADBrushStudent();
        ADManager.Instance.WatchAD(ADType.ADBrushStudent);
    }

    /// <summary>Spends a token on candidates of whom the least rare is raised to <see cref="Rarity.Xuan"/>.</summary>
    public void OnSuccessfulADBrushStudent()
    {
        if (!Bag.LoseItem(ItemIdType.ZhaoMuLing, 1))
            return;

        Brush(GenerateCandidateStudentType.AD);
        // Sorting puts the least rare first, so index 0 is the one to raise. It exists because
        // Brush has just added three.
        Candidates.ReplaceWith(Candidates.OrderBy(p => p.studentRarity));
        if (Candidates[0].studentRarity < Rarity.Xuan)
            Candidates[0].studentRarity = Rarity.Xuan;
        // Brush has already broadcast this, but before the sort and the raise, so listeners are
        // told again.
        EventCenter.Broadcast(TheEventType.GeneratedNewStudent);
        ArchiveManager.Instance.SaveArchive();
    }

    /// <summary>Takes the person in if there is room; with the year's quota used up, offers the advert that raises it.</summary>
    public void RecruitStudent(PeopleData p, RecruitStudentType type)
    {
        // Guards against taking in the same person twice, before anything is paid or counted.
        if (Students.Exists(student => student.onlyId == p.onlyId))
        {
            Log.Error("存在相同弟子");
            return;
        }

        if (Ui.Refused(WhyNotRecruit()))
            return;

        // With 3 recruited and a ceiling of 3 the panel opens instead; once the advert lifts the
        // ceiling to 5, two more fit.
        if (Live.Roster.thisYearRecruitedStudentNum < Live.Roster.thisYearRemainCanRecruitStudentNum)
            ReallyRecruitStudent(p, type);
        else
            Ui.Open<AddStudentRecruitNumADPanel>();
    }

    /// <summary>
    /// Checks nothing itself: stones, room and quota must have been settled beforehand, as
    /// RecruitStudent does.
    /// </summary>
    public void ReallyRecruitStudent(PeopleData p, RecruitStudentType type)
    {
        Bag.LoseItem(ItemIdType.LingShi, ConstantVal.cruitStudentNeedLingShiNum);
        Live.Roster.thisYearRecruitedStudentNum++;
        AddStudent(p);
        // Does nothing for a person who was not among the candidates at the gate.
        Candidates.Remove(p);
        if (type == RecruitStudentType.ShanMen)
            Live.Roster.todayRecruitStudentNum++;

        EventCenter.Broadcast(TheEventType.SuccessRecruit, p);
        Ui.Toast("招募成功");
        Introduce(p);
        TaskManager.Instance.TryAccomplishAllTask();
        TaskManager.Instance.GetDailyAchievement(TaskType.ZhaoMuDiZi, "1");
    }

    /// <summary>
    /// Only raises the ceiling; nobody is recruited here, so the player's choice has to go through
    /// recruiting again.
    /// </summary>
    public void ADAddRecruitStudentLimit()
    {
        Live.Roster.thisYearWatchedADNum = true;
        Live.Roster.thisYearRemainCanRecruitStudentNum += AdvertQuotaBonus;
        EventCenter.Broadcast(TheEventType.AddedRecruitStudentNumLimit);
    }

    /// <summary>Starts a new period of the gate's real-time limit.</summary>
    public void RefreshTodayRecruitStudentTime(long now)
    {
        Live.Roster.todayRecruitStudentNum = 0;
        Live.Roster.lastRecruitStudentTime = now;
    }

    static string? WhyNotBrush()
    {
        if (GateIsClosed)
            return "通过山门招募弟子数量已达上限，请等待刷新";
        return Live.Roster.thisYearBrushStudentNum >= MaxBrushesPerYear ? "本年刷新次数已达上限" : null;
    }

    /// <summary>
    /// The yearly quota is left out because running out of it opens the advert panel rather than
    /// refusing.
    /// </summary>
    static string? WhyNotRecruit()
    {
        if (!Bag.CheckIfItemEnough(ItemIdType.LingShi, ConstantVal.cruitStudentNeedLingShiNum))
            return "灵石不够";
        bool isFull = BuildingManager.Instance.CheckIfReachBuildingMaxNeiMenNumLimit();
        return isFull ? "当前弟子人数已达上限，请提升宗门等级" : null;
    }

    /// <summary>
    /// Clears first because the generator appends. Both ways of paying count toward the same
    /// MaxBrushesPerYear.
    /// </summary>
    void Brush(GenerateCandidateStudentType type)
    {
        Candidates.Clear();
        Live.Roster.thisYearBrushStudentNum++;
        Live.Roster.lastNewStudentYear = Live.Save.TimeData.Year;
        RdmGenerate3CandidateStudents(type);
    }

    static void Introduce(PeopleData recruit)
    {
        // Pools the lines of the recruit's temperament with the common ones; a temperament without
        // a setting adds none.
        string[] greetings =
        [
            .. DataTable.FindXingGeSetting((int)recruit.socializationData.xingGe)?.zhaoMuDialog.SplitCell('|') ?? [],
            .. DataTable.dialogDic[CommonZhaoMuDialogId].content.SplitCell('|'),
        ];
        string greeting = greetings.PickRandom();
        recruit.Say(greeting);

        var chat = ChatManager.Instance;
        chat.AddChat(recruit, greeting);
        // Each welcomer draws separately, so two may say the same line.
        foreach (var welcomer in chat.ChooseActiveNumP(WelcomerCount))
            chat.AddChat(welcomer, welcomes.PickRandom());
    }
}
