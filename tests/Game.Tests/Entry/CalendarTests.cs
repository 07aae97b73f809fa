/*
 * Checks the game's calendar and the things that hang on it: what holds the days, which events and
 * notices a turn brings, when a month is saved, and what a new real day resets. Tests about
 * running time call ReleaseCalendar and let frames pass; those about dates write Date and turn the
 * day with PassDays or EndDay. Game days and real time are separate: stamina and the sign-in
 * follow the real clock, which the tests move through a reload or game.Clock.
 */
using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Playtest.Driving;
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.Entry;

public sealed class CalendarTests : GameTest
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so each starts from its own new game.
    /// </summary>
    public CalendarTests() => game.EnterNewGame();

    static GameTimeManager Calendar => GameTimeManager.Instance;

    static TimeData Date => Live.Save.TimeData;

    [Fact]
    public void A_day_takes_a_second_unless_a_panel_holds_it_and_a_long_frame_ends_only_one()
    {
        game.ReleaseCalendar();
        game.Wait(2.2f);
        // The game starts on day 1, so 2.2 seconds bring day 3 and a part of the next.
        Assert.Equal(3, Date.Day);

        var naming = Ui.Open<SetNamePanel>();
        game.Wait(3);
        Assert.Equal((3, false), (Date.Day, Calendar.timeMoving));

        naming.Close();
        game.Step(10);
        // The ten seconds arrive as one frame. It ends a single day, and the time left over is
        // dropped, not carried into the next day.
        Assert.Equal((4, 0f), (Date.Day, Date.DayProcess));

        SampleFight.Start(SampleFight.Enemies(1, 30004));
        game.Wait(3);
        Assert.Equal((4, false), (Date.Day, Calendar.timeMoving));
    }

    [Fact]
    public void Every_window_holds_the_calendar_and_toasts_notices_and_the_building_mode_leave_it_running()
    {
        game.ReleaseCalendar();
        // The windows are opened by functions, so that only one is open at a time and each has to
        // hold the calendar alone.
        foreach (var open in new Func<PanelBase>[] { () => Ui.Open<ShanMenPanel>(), () => Ui.Open<PlayerPeoplePanel>(), () => Ui.Open<EconomyPanel>() })
        {
            var window = open();
            // Longer than a whole day, so a calendar that still ran would have had time to turn
            // one.
            game.Wait(1.5f);
            Assert.False(Calendar.timeMoving, window.GetType().Name);
            window.Close();
        }

        int day = Date.Day;
        Ui.Toast("已保存");
        ItemManager.Instance.GetItemWithTongZhiPanel(ItemIdType.LingShi, 10);
        // Long enough for one day to end and too short for two.
        game.Wait(1.2f);
        Assert.Equal(day + 1, Date.Day);

        // Placing a building shows the mountain itself, whose days go on.
        BuildingManager.Instance.EnterBuildingBuildingMove(DanFarmIdType.JinDanLu);
        game.Wait(1.2f);
        Assert.True(game.IsOpen<BuildingModePanel>());
        Assert.Equal(day + 2, Date.Day);
    }

    [Fact]
    public void An_advert_holds_the_calendar_until_it_has_played()
    {
        game.ReleaseCalendar();
        int day = Date.Day;
        ADManager.Instance.WatchAD(ADType.MiJingDouble);
        game.Until("模拟广告");
        game.Wait(2);
        Assert.Equal((day, false), (Date.Day, Calendar.timeMoving));

        game.Until(() => !game.Shows("模拟广告"));
        game.Wait(1.2f);
        // The holds are counted, so the advert must give back its own: a count left above 0 would
        // keep the days standing.
        Assert.Equal((day + 1, 0), (Date.Day, Calendar.timeBlockCount));
    }

    /// <summary>
    /// The year's upkeep notice opens as the player taps 弟子: between the press and its release, or in the frame that the
    /// press lands in, before the player could see it. The tap still opens the disciples, and the notice stands over them; once
    /// the notice has been seen, it stops a tap on what lies under it.
    /// </summary>
    [Theory]
    [InlineData("between the press and its release", true)]
    [InlineData("in the frame that the press lands in", true)]
    [InlineData("a frame before the press", false)]
    public void A_tap_is_not_lost_to_a_notice_that_the_calendar_opens_as_it_lands(string when, bool opensTheDisciples)
    {
        // The spot is looked up before the notice opens, since the taps below go to a place on the
        // screen and not to a named button.
        var disciples = game.PointOn("btn_student");
        game.ReleaseCalendar();
        (Date.Month, Date.Day, Date.DayProcess) = (11, 30, 99.9f);
        // With the day at 99.9 the next frame ends it and starts month 12, which brings the
        // notice. Pressing now puts the finger down before that frame.
        if (when == "between the press and its release")
            Pointer.Press(disciples);
        game.Until(game.IsOpen<OnlyOkHintPanel>);
        if (when == "a frame before the press")
            game.Step();
        // Both presses are made after the notice has opened, and the frame number given to them
        // tells them apart: FramesEnded - 1 dates the press back to the frame that opened it,
        // while the other case has let one more frame pass and uses the current number.
        if (when != "between the press and its release")
            Pointer.Press(disciples, when == "a frame before the press" ? Stage.FramesEnded : Stage.FramesEnded - 1);
        Pointer.Release(disciples);
        game.Step();

        Assert.Equal((opensTheDisciples, true), (game.IsOpen<StudentHandlePanel>(), game.IsOpen<OnlyOkHintPanel>()));
        Assert.Equal(12, Date.Month);
    }

    /// <summary>
    /// The year's upkeep notice, which comes by itself, neither closes nor acts at a tap on its 确定 in the moment after it is
    /// first shown: the player was tapping what lay there. A tap once it has shown for that moment closes it.
    /// </summary>
    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.25f, true)]
    [InlineData(0.35f, false)]
    public void The_upkeep_notice_takes_no_tap_in_the_moment_after_it_shows(float after, bool staysOpen)
    {
        game.Wait(1);
        game.ReleaseCalendar();
        (Date.Month, Date.Day, Date.DayProcess) = (11, 30, 99.9f);
        game.Until(game.IsOpen<OnlyOkHintPanel>);
        var ok = game.Find<OnlyOkHintPanel>().Find("btn_ok")!;
        game.Step();
        // The step above has already used one frame of the wait, so it is taken off and the tap
        // lands the given time after the notice showed.
        game.Wait(after - Driver.FrameSeconds);
        game.TapAt(ok.WorldBounds.Center);

        // The disciples' panel must stay closed too: an early tap is not passed on to what lies
        // below the notice.
        Assert.Equal((staysOpen, false), (game.IsOpen<OnlyOkHintPanel>(), game.IsOpen<StudentHandlePanel>()));
    }

    /// <summary>
    /// A month has 30 days and no fifth week: day 29 starts a new weekday round but stays in week
    /// 4. When the month turns, the week goes back to 1 without WeekPlus, even if the weekday
    /// passes from 7 to 1. The weekday itself runs on across the year, here from 3 to 4.
    /// </summary>
    [Theory]
    [InlineData(1, 7, 7, 1, "1-1-8 week 2 weekday 1, WeekPlus")]
    [InlineData(1, 28, 7, 4, "1-1-29 week 4 weekday 1, WeekPlus")]
    [InlineData(1, 30, 7, 4, "1-2-1 week 1 weekday 1, MoonPlus")]
    [InlineData(12, 30, 3, 4, "2-1-1 week 1 weekday 4, MoonPlus YearPlus")]
    public void Weeks_months_and_years_turn(int month, int day, int weekday, int week, string expected)
    {
        (Date.Month, Date.Day, Date.TheWeekDay, Date.Week) = (month, day, weekday, week);
        // The events are kept in the order in which they are heard, so the month must be announced
        // before the year.
        List<TheEventType> heard = [];
        foreach (var type in (TheEventType[])[TheEventType.WeekPlus, TheEventType.MoonPlus, TheEventType.YearPlus])
            EventCenter.Register(type, () => heard.Add(type));

        game.PassDays(1);

        Assert.Equal(expected, $"{Date.Year}-{Date.Month}-{Date.Day} week {Date.Week} weekday {Date.TheWeekDay}, {string.Join(' ', heard)}");
    }

    [Fact]
    public void The_contest_notice_outlives_a_reload_but_comes_only_twice_a_day()
    {
        (Date.Month, Date.Day) = (5, 30);
        game.PassDays(1);
        Assert.True(game.Shows("（今日出现次数1/2)"));

        // The count of showings has to survive in the save: the first reload shows the notice for
        // the second time, and the next one no longer does.
        game.SaveAndReload();
        Assert.True(game.Shows("（今日出现次数2/2)"));

        game.SaveAndReload();
        Assert.False(game.Shows("今日出现次数"));
    }

    [Fact]
    public void A_month_is_saved_once_in_the_next_frame_with_what_it_brought_even_under_its_notice()
    {
        var archives = ArchiveManager.Instance;
        // The sixth month brings the contest's notice, which asks for a save of its own.
        (Date.Month, Date.Day) = (5, 30);
        int taken = archives.SavesTaken;

        Calendar.EndDay();
        // Ending the day does not write the file within the same call; the save comes with the
        // next frame, when the month's changes are in place.
        Assert.Equal(taken, archives.SavesTaken);

        game.Step();
        Assert.True(game.Shows("（今日出现次数1/2)"));
        // The month and its notice both ask for a save, and one write has to serve them both.
        Assert.Equal(taken + 1, archives.SavesTaken);
        // Reads the slot's file itself and not the live data, which would look right even if the
        // save had been written too early.
        var written = ArchiveFile.Parse(
            Host.Services.Files.ReadAllBytes(ConstantVal.GetArchiveSavePath(archives.curArchiveIndex), ArchiveFile.MaxBytes)).TimeData;
        Assert.Equal((6, 1, 1), (written.Month, written.Day, written.TodayParticipateXuanXiuNum));

        game.Step(3);
        Assert.Equal(taken + 1, archives.SavesTaken);
    }

    [Fact]
    public void Every_year_counts_towards_the_days_since_a_date()
    {
        (Date.Year, Date.Month, Date.Day) = (5, 2, 10);

        // A year counts 360 days and a month 30. From 1-3-1 to 5-2-10 is four years less one month
        // plus nine days, 1440 - 30 + 9 = 1419; the starting day is not counted.
        Assert.Equal(4 * 360 - 30 + 9, Calendar.GetDayNumFromTheTimeToNow(1, 3, 1));
        Assert.Equal(39, Calendar.GetDayNumFromTheTimeToNow(5, 1, 1));
    }

    [Fact]
    public void Durations_are_written_out()
    {
        // Days that do not fill a week are dropped: 400 is 360 + 30 + 10, and the last ten give
        // one week. Hours are not wrapped at a day, so 86430 seconds read 24:00:30.
        Assert.Equal(["0周", "4周", "1月0周", "1年1月1周"], ((int[])[5, 29, 30, 400]).Select(GameTimeManager.GetYearMonthWeekByDay));
        Assert.Equal(["00:00:59", "00:59:59", "24:00:30"], ((long[])[59, 3599, 86_430]).Select(GameTimeManager.sec_to_hms));
    }

    [Fact]
    public void Stamina_returns_one_in_five_minutes_also_while_the_game_is_closed()
    {
        game.Wait(1);
        RoleManager.Instance.DeProperty(PropertyIdType.Tili, -4);

        // 610 seconds hold two whole spans of five minutes, so two points come back while the game
        // is away.
        game.SaveAndReload(away: TimeSpan.FromSeconds(610));
        game.Wait(1.5f);

        Assert.StartsWith("3/", game.TextOf("txt_tili"));
    }

    /// <summary>
    /// The thirty-day row opens only once the seven-day one is finished. At 3 of 7 the fourth day
    /// opens and the other row stays at 0; at 7 and 12 the thirteenth opens; a full 30 starts again
    /// from 0 with day 1 open.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 4, 0, 0)]
    [InlineData(7, 12, 7, 12, 13)]
    [InlineData(7, 30, 7, 0, 1)]
    public void A_new_real_day_opens_the_next_sign_in_and_resets_the_allowances(
        int ofSeven, int ofThirty, int openOfSeven, int ofThirtyAfter, int openOfThirty)
    {
        game.Wait(1);
        var signIn = Live.Save.QianDaoData;
        (signIn.SevenDayQianDaoIndex, signIn.CanSevenDayQianDaoIndex) = (ofSeven, ofSeven);
        (signIn.ThirtyDayQianDaoIndex, signIn.CanThirtyDayQianDaoIndex) = (ofThirty, ofThirty);
        (Date.TodayADTiliNum, Live.Leader.todayEatXiuWeiDanNum) = (5, 9);
        // One use is spent first, so that a reset to 0 can be seen.
        CloudQuota.Uploads.Use();

        // After 14.9 hours it is still the same real day and the allowance of 5 must stand; the
        // next 0.1 hours cross into the new one.
        RunMinuteAfter(TimeSpan.FromHours(14.9));
        Assert.Equal(5, Date.TodayADTiliNum);
        RunMinuteAfter(TimeSpan.FromHours(0.1));

        Assert.Equal((0, 0, 0), (Date.TodayADTiliNum, Live.Leader.todayEatXiuWeiDanNum, CloudQuota.Uploads.Used));
        Assert.Equal((openOfSeven, ofThirtyAfter, openOfThirty),
            (signIn.CanSevenDayQianDaoIndex, signIn.ThirtyDayQianDaoIndex, signIn.CanThirtyDayQianDaoIndex));
    }

    void RunMinuteAfter(TimeSpan time)
    {
        game.Clock.Advance(time);
        // The check of real time is called by hand right after the clock moves, so the test need
        // not wait for its turn to come.
        Calendar.RealityTimeProcess();
        game.Wait(0.1f);
    }
}
