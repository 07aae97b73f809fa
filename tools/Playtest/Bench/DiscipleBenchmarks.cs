using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Playtest.Bench;

/// <summary>The speed of the calendar's work on disciples.</summary>
static class DiscipleBenchmarks
{
    const int FullRoster = 150;

    /// <summary>A month's change should fit in a frame, the save aside, and so should a week's.</summary>
    [Benchmark]
    static IEnumerable<Measure> Disciples(Driver game)
    {
        game.EnterSampleGame();
        while (Live.Roster.allStudentList.Count < FullRoster)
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
        yield return new("disciples_month_p99", month.P99, "ms");
        yield return new("disciples_week_p99", week.P99, "ms");
    }
}
