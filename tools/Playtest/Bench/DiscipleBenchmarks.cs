using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Playtest.Bench;

/// <summary>The speed of the calendar's work on disciples.</summary>
static class DiscipleBenchmarks
{
    const int MonthChanges = 60;

    /// <summary>A month of the calendar at its fastest, four times a day a second.</summary>
    const float FastestMonthSeconds = GameTimeManager.DaysInMonth / 4f;

    /// <summary>As many as the greatest sect holds.</summary>
    static int FullRoster => DataTable._zongMenUpgradeList.Count * ZongMenManager.DisciplesPerLevel;

    /// <summary>A month's change should fit in a frame, the save aside, and so should a week's.</summary>
    [Benchmark]
    static IEnumerable<Measure> Disciples(Driver game)
    {
        game.EnterSampleGame();
        int full = FullRoster;
        Live.Roster.maxStudentNum = full;
        while (Live.Roster.allStudentList.Count < full)
            SampleGame.AddDisciple((StudentTalent)(Live.Roster.allStudentList.Count % (int)StudentTalent.LingShi));

        var students = StudentManager.Instance;
        var month = Timings.Of(120, () =>
        {
            students.OnDayPassed();
            students.OnStudentSocialization();
            ChatManager.Instance.RdmSpeakSelf();
        });
        var week = Timings.Of(120, () =>
        {
            SkillManager.Instance.RefreshAllRedPointShow();
            students.OnChooseStudentToCangKu();
            students.NakedStudentAddExp();
        });
        yield return new("disciples_roster", Live.Roster.allStudentList.Count, "disciples");
        yield return new("disciples_month_p99", month.P99, "ms");
        yield return new("disciples_week_p99", week.P99, "ms");
        var (plain, rules, shown) = WholeMonthChange(game);
        yield return new("plain_frame", plain.Median, "ms");
        yield return new("month_change_rules_p99", rules.P99, "ms");
        yield return new("month_change_frame", shown.Median, "ms");
        yield return new("month_change_frame_p99", shown.P99, "ms");
    }

    /// <summary>
    /// The calendar's last day of a month with every hook, alone and with the frame that shows it, beside frames in which
    /// nothing happens. The slot is let go meanwhile, so that nothing is written. Between two changes a month's time goes
    /// by, as it would in play, so that what one month sets going (gains that rise and fade, for one) is over before the
    /// next; notices that wait for a tap stay.
    /// </summary>
    static (Timings Plain, Timings Rules, Timings Shown) WholeMonthChange(Driver game)
    {
        var archives = ArchiveManager.Instance;
        int slot = archives.curArchiveIndex;
        archives.curArchiveIndex = -1;
        using var timer = new FrameTimer(game);
        var plain = timer.Run(MonthChanges);
        List<double> rules = [], shown = [];
        for (int change = 0; change < MonthChanges; change++)
        {
            game.Wait(FastestMonthSeconds);
            shown.Add(timer.UntilShown(() =>
            {
                GameTimeManager.Instance.CurTimeData.Day = GameTimeManager.DaysInMonth;
                rules.Add(Timings.Once(GameTimeManager.Instance.DayPlus));
            }));
        }

        archives.curArchiveIndex = slot;
        return (plain, new Timings(rules), new Timings(shown));
    }
}
