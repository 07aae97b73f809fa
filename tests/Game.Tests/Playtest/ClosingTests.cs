/*
 * Runs the script's "close" against a pile of open windows, against none, and against one that
 * cannot be closed. Windows hold the calendar through timeBlockCount, so the first test piles up
 * several kinds, closes them with one command and then checks both that count and the passing of
 * days.
 */
using Cloudpeak.Contests;
using Cloudpeak.Playtest.Driving;

namespace Cloudpeak.Tests.Playtest;

/// <summary>The script's "close", which gets the calendar going again after a continue, whatever the game has opened.</summary>
public sealed class ClosingTests : GameTest
{
    static Script Script(Driver game) => new(game, TextWriter.Null);

    [Fact]
    public void Close_answers_or_closes_every_window_and_the_calendar_runs_again()
    {
        game.EnterSampleGame();
        game.ReleaseCalendar();
        var roster = Live.Roster.allStudentList;
        bool cancelled = false;
        game.Tap("btn_student");
        game.Tap("btn_info");
        Assert.True(game.Shows("弟子详情"));
        PanelManager.Instance.OpenOfflinePanel();
        // With no ok action given, only the cancel answer sets the flag, which proves that the
        // question was answered and not just removed.
        Ui.Confirm("要出门吗？", ok: null, cancel: () => cancelled = true);
        Ui.Alert("昆仑派举办了选秀比赛", XuanXiuManager.Instance.OnXuanXiuEventStart);
        Ui.Open<StudentEventPanel>(roster[^1], roster[^2], StudentEventType.XieEPanZong);
        Ui.Open<GetAwardPanel>(new List<ItemNeiCunData>());
        game.Step();
        // Without a block here, the zero checked after the close would prove nothing.
        Assert.True(GameTimeManager.Instance.timeBlockCount > 0);

        Script(game).Run(new StringReader("close"));

        Assert.DoesNotContain(PanelManager.Instance.panelList, panel => panel.btn_emptyClose is not null);
        Assert.True(cancelled);
        Assert.Equal(0, GameTimeManager.Instance.timeBlockCount);
        // A count of zero is not enough, so the day itself must change while the game runs.
        var day = Live.Save.TimeData.Day;
        game.Wait(2);
        Assert.NotEqual(day, Live.Save.TimeData.Day);
    }

    [Fact]
    public void Close_with_nothing_open_does_nothing_and_a_window_with_no_way_out_fails_it()
    {
        game.EnterSampleGame();
        Script(game).Run(new StringReader("close"));

        Ui.Open<LoadingPanel>();
        var error = Assert.Throws<PlaytestException>(() => Script(game).Run(new StringReader("close")));

        Assert.Contains("There is no way out of LoadingPanel", error.Message);
    }
}
