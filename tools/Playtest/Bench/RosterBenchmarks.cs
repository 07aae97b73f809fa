using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Playtest.Bench;

/// <summary>The management panel with as many disciples as the greatest sect holds.</summary>
static class RosterBenchmarks
{
    [Benchmark]
    static IEnumerable<Measure> RosterPanel(Driver game)
    {
        game.EnterSampleGame();
        int places = DataTable._zongMenUpgradeList.Count * ZongMenManager.DisciplesPerLevel;
        while (Live.Roster.allStudentList.Count < places)
            SampleGame.AddDisciple(StudentTalent.LianGong);
        yield return new("roster_size", places, "disciples");
        yield return new("roster_open_first", Open(), "ms");
        yield return new("roster_open_again", new Timings(Enumerable.Range(0, 40).Select(_ => Open())).Median, "ms");

        double Open()
        {
            Ui.Find<StudentHandlePanel>()?.Close();
            // Reading a position lays the panel out.
            return Timings.Once(() => _ = Ui.Open<StudentHandlePanel>().Find<InfoPanelStudentView>()?.WorldPosition);
        }
    }
}
