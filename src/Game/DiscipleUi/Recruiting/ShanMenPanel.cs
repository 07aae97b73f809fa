/*
 * Shows the candidates at the gate, the counters for recruiting and the two ways to brush. The
 * buttons only call StudentManager; the panel redraws when one of the events registered in Init
 * arrives. Show then reads the roster afresh and rebuilds the candidate cards and counters.
 */
namespace Cloudpeak.DiscipleUi;

/// <summary>The mountain gate (shanmen): who would join the sect, and two ways to draw (brush) other candidates.</summary>
public sealed class ShanMenPanel : PanelBase
{
    /// <summary>
    /// The wait between refreshes, kept as a TimeSpan so that Show can take it in seconds.
    /// </summary>
    static readonly TimeSpan RefreshPeriod = TimeSpan.FromHours(ConstantVal.hourBeforeNextStudent);

    readonly Node trans_candidateGrid, trans_zhaoMuLingBrushMatGrid;
    readonly Label txt_brushCost, txt_thisYearBrushRemainNum, txt_zhaoMuLingRemain;
    readonly Label txt_thisYearCanRecruitStudentLimit, txt_todayRecruitStudentLimit, txt_brushTodayRecruitCD;
    readonly Button btn_brush1, btn_adAddRecruitStudentLimit;

    public ShanMenPanel() => TallPopup("山门招募",
        Row(
            Image("Mountain/gate").Width(400),
            Lines(
                Label(out txt_thisYearCanRecruitStudentLimit, TextStyle.Heading),
                Caption(out txt_todayRecruitStudentLimit),
                Caption(out txt_brushTodayRecruitCD))).Gap(Metrics.SectionGap),
        ScrollList(out trans_candidateGrid).WhenEmpty("山门前暂时无人求道"),
        Row(
            Column(
                Row(Icon("Icon/stone"), Label(out txt_brushCost, TextStyle.Name)).Gap(Metrics.SmallGap).Height(88),
                SecondaryButton(out btn_brush1, "灵石刷新"),
                Caption(out txt_thisYearBrushRemainNum)).Gap(4).Grow(),
            Column(
                Slot(out trans_zhaoMuLingBrushMatGrid).Height(88),
                PrimaryButton(out btn_adAddRecruitStudentLimit, "招募令刷新"),
                Caption(out txt_zhaoMuLingRemain)).Gap(4).Grow()));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_brush1, StudentManager.Instance.MoneyBrushStudents);
        addBtnListener(btn_adAddRecruitStudentLimit, StudentManager.Instance.ADBrushStudents);
        RegisterEvents(
            Show, TheEventType.SuccessRecruit, TheEventType.GeneratedNewStudent, TheEventType.AddedRecruitStudentNumLimit);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        // Written once per opening, as Show leaves the price alone.
        txt_brushCost.Text = $"-{StudentManager.Instance.MoneyBrushPrice}";
        Show();
    }

    void Show()
    {
        var roster = Live.Roster;
        trans_zhaoMuLingBrushMatGrid.ShowCost([(ItemIdType.ZhaoMuLing, 1)]);
        // Each card receives the type as its second argument and hands it back when its recruit
        // button is pressed.
        Refill<CandidateStudentView>(trans_candidateGrid, roster.recruitCandidateStudent, RecruitStudentType.ShanMen);
        txt_thisYearBrushRemainNum.Text = $"刷新次数：{roster.thisYearBrushStudentNum}/{StudentManager.MaxBrushesPerYear}";
        txt_thisYearCanRecruitStudentLimit.Text =
            $"今年还可招募{roster.thisYearRecruitedStudentNum}/{roster.thisYearRemainCanRecruitStudentNum}";
        txt_todayRecruitStudentLimit.Text = $"山门招募上限：{roster.todayRecruitStudentNum}/{ConstantVal.maxStudentRecruitNumPerDay}";
        txt_zhaoMuLingRemain.Text = $"（招募令剩余：{ItemManager.Instance.FindItemCount(ItemIdType.ZhaoMuLing)})";

        // Last time plus period minus now, in seconds. With a period of 8 hours, a last time of
        // 1000 and a clock at 19000, 1000 + 28800 - 19000 leaves 10800, shown as 3时0分.
        long seconds = roster.lastRecruitStudentTime + (long)RefreshPeriod.TotalSeconds - CGameTime.GetTimeStamp();
        // Once the period is over the difference turns negative, and the floor of 0 shows 0时0分.
        var wait = TimeSpan.FromSeconds(Math.Max(0, seconds));
        // Total hours keep waits of a day or more whole: 25 hours 30 minutes reads 25时30分, where
        // Hours would give 1. The text changes only when Show runs.
        txt_brushTodayRecruitCD.Text = $"下次刷新：{(long)wait.TotalHours}时{wait.Minutes}分";
    }
}
