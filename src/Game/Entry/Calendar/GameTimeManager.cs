namespace Cloudpeak.Entry;

/// <summary>
/// The game's calendar: thirty days a month, twelve months a year, and weeks of seven days of which a month counts four.
/// It calls every subsystem's hooks, in an order on which they rely, and also runs the work that goes by real time.
/// </summary>
public sealed partial class GameTimeManager : MonoInstance<GameTimeManager>
{
    public const int DaysInWeek = 7, DaysInMonth = 30, MonthsInYear = 12, DaysInYear = DaysInMonth * MonthsInYear;

    const int WeeksInMonth = 4, MonthsInSeason = 3, XuanXiuMonth = 6;
    const int XuanXiuNoticesADay = ConstantVal.maxParticipateXuanXiuNumPerDay;
    const float FullDay = 100, SpeedUp = 4;

    public TimeData CurTimeData => Live.Save.TimeData;

    /// <summary>False before a game is entered and while a rift is open.</summary>
    public bool startMove { get; private set; }

    /// <summary>How many open panels hold the calendar still.</summary>
    public int timeBlockCount { get; private set; }

    /// <summary>Whether the calendar ran in this frame.</summary>
    public bool timeMoving { get; private set; }

    /// <summary>
    /// Whether the turn of a month asked for the game to be saved. The save is taken at the start of the next frame, once for
    /// all that asked: copying a late sect's save for its writer takes as long as the month's rules themselves, and the two
    /// in one frame made it stall.
    /// </summary>
    bool saveDue;

    /// <summary>Real seconds to a game day.</summary>
    public float dayProcessSpeed { get; set; } = 1;

    /// <summary>Real seconds to a game day as the calendar runs now, sped up or not.</summary>
    public float SecondsADay => Game.Instance.gameSpeedAdd ? dayProcessSpeed / SpeedUp : dayProcessSpeed;

    public override void Init()
    {
        base.Init();
        StartMove();
    }

    public void StartMove() => startMove = true;

    public void StopMove() => startMove = false;

    public void AddTimeBlockCount() => timeBlockCount++;

    public void DeTimeBlockCount() => timeBlockCount = Math.Max(0, timeBlockCount - 1);

    /// <summary>A day that has run its course. One that is spent elsewhere, as in a rift, is only a <see cref="DayPlus"/>.</summary>
    public void EndDay()
    {
        using var byItself = TapPolicy.Routine();
        EquipmentManager.Instance.OnEquipMakeProcess();
        DayPlus();
        LianDanManager.Instance.StartProcessDanFarm();
    }

    /// <summary>
    /// Passes a day, with all that it brings: the calendar's own, whatever passes it, so what it opens comes by itself, though
    /// a tap passes it (the way home from a rift, a match left).
    /// </summary>
    public void DayPlus()
    {
        using var byItself = TapPolicy.Routine();
        var date = CurTimeData;
        date.DayProcess = 0;
        date.Day++;
        date.TheWeekDay++;
        RoleManager.Instance.BuffPassDay();
        ResearchManager.Instance.OnProcessingResearch();
        LianDanManager.Instance.OnProcessingDanFarm();
        StudentManager.Instance.OnDayPassed();
        MapManager.Instance.OnExploreTeamMoving();
        if (date.Day > DaysInMonth)
            MoonPlus(date);
        if (date.TheWeekDay > DaysInWeek)
            WeekPlus(date);
        DayStartEvent();
    }

    /// <summary>The notices of the year's two great days: the opening of the rift, and the selection contest.</summary>
    public void DayStartEvent()
    {
        var date = CurTimeData;
        if (date.Day != 1)
            return;

        if (date.Month % MonthsInYear == 0 && Live.Save.AllMapData.MapList is [{ MapStatus: (int)AccomplishStatus.Accomplished }, ..])
            Ui.Alert("界域动荡，一年一度的界域裂隙已经打开，请掌门挑选合适的弟子和法器出征吧！", MapManager.Instance.XianMenOpen);

        if (date is { Month: XuanXiuMonth, TodayParticipateXuanXiuNum: < XuanXiuNoticesADay })
        {
            date.TodayParticipateXuanXiuNum++;
            Ui.Alert(
                $"昆仑派举办了选秀比赛，请挑选合适的弟子参加吧！（今日出现次数{date.TodayParticipateXuanXiuNum}/{XuanXiuNoticesADay})",
                XuanXiuManager.Instance.OnXuanXiuEventStart);
            saveDue = true;
        }
    }

    protected override void OnUpdate(float deltaTime)
    {
        // Whatever the month opened, its save is not held up by it.
        if (saveDue)
        {
            saveDue = false;
            ArchiveManager.Instance.SaveArchive();
        }

        timeMoving = startMove && timeBlockCount == 0;
        if (!timeMoving)
            return;

        CurTimeData.DayProcess += FullDay / SecondsADay * deltaTime;
        if (CurTimeData.DayProcess >= FullDay)
            EndDay();
    }

    static void MoonPlus(TimeData date)
    {
        date.Month++;
        date.Day = date.Week = 1;

        // A week that ends with the month is not counted.
        if (date.TheWeekDay > DaysInWeek)
            date.TheWeekDay = 1;
        RdmEventManager.Instance.OnMonthPassed();
        MapEventManager.Instance.OnMonthPassed();
        EventCenter.Broadcast(TheEventType.MoonPlus);
        StudentManager.Instance.OnStudentSocialization();
        ChatManager.Instance.RdmSpeakSelf();
        if (date.Month % MonthsInYear == 0)
            RentManager.Instance.RentConsume();
        if (date.Month % MonthsInSeason == 0)
            MatchManager.Instance.AIAutoPiPei();
        if (date.Month > MonthsInYear)
            YearPlus(date);
        Instance.saveDue = true;
    }

    static void WeekPlus(TimeData date)
    {
        date.TheWeekDay = 1;
        date.Week = Math.Min(date.Week + 1, WeeksInMonth);
        SkillManager.Instance.RefreshAllRedPointShow();
        StudentManager.Instance.OnChooseStudentToCangKu();
        ZongMenProduceManager.Instance.OnProduceProcess();
        StudentManager.Instance.NakedStudentAddExp();
        ActivityManager.Instance.OnWeekPassed();
        if (Game.Instance.openNewGuide)
            TaskManager.Instance.CheckIfNPCAppear();
        EventCenter.Broadcast(TheEventType.WeekPlus);
    }

    static void YearPlus(TimeData date)
    {
        date.Year++;
        date.Month = 1;
        if (Live.Roster.lastNewStudentYear < date.Year)
            StudentManager.Instance.YearStartGenerateStudents();
        StudentManager.Instance.ClearSocializationData10YearBefore();
        EventCenter.Broadcast(TheEventType.YearPlus);
    }
}
