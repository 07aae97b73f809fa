using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using Cloudpeak.Playtest.Samples;
using static Cloudpeak.Framework.AccomplishStatus;

namespace Cloudpeak.Tests.Tasks;

public sealed class GuideBookTests : TaskTest
{
    [Fact]
    public void AMetGoalLightsTheBadgeAndItsClaimOpensItsSuccessor()
    {
        var goal = Tasks.FindChapterGuideBookList(1).First(goal => goal.Setting.des == "拥有2名弟子");
        var successor = Tasks.FindGuideBookTaskDataById(goal.Setting.nextTask.ToInt32());
        Assert.False(IsBadgeLit);
        SampleGame.AddDisciple(StudentTalent.None);
        SampleGame.AddDisciple(StudentTalent.None);
        Tasks.TryAccomplishAllTask();
        Assert.True(IsBadgeLit);
        long before = Held(Stones);

        OpenBook();
        Assert.Equal(("卷1", "2/2", Locked),
            (game.TextOf("txt_chapterName"), game.TextOf("SingleGuideBookView/txt_process"), successor?.Status));
        game.Tap("SingleGuideBookView/btn_getAward");
        Tasks.OnGetGuideBookAward(goal, goal.Setting);

        Assert.Equal(before + goal.Setting.award.SplitPairs()[0].Value, Held(Stones));
        Assert.Equal((Processing, "13%"), (successor?.Status, game.TextOf("txt_curChapterProcess")));
        Assert.False(game.Shows("拥有2名弟子"));

        game.Tap("btn_getCurProcessAward");
        Assert.True(game.IsOpen<GetAwardPanel>());
        Assert.Equal(1, game.Find<GuideBookPanel>().curChapterProcessIndex);
        Assert.False(IsBadgeLit);
    }

    [Fact]
    public void OnlyClaimsAdvanceAChapterAndTheLastOneRevealsTheNext()
    {
        var goals = Tasks.FindChapterGuideBookList(1);
        goals.ForEach(Tasks.AccomplishGuideBook);
        Assert.Equal(0, StepsReached());
        OpenBook();
        game.Tap("btn_right");
        Assert.Equal("卷1", game.TextOf("txt_chapterName"));

        foreach (var (goal, steps) in goals.Zip([1, 2, 3, 5, 6, 7, 8, 10]))
        {
            Tasks.AccomplishGuideBook(goal);
            Tasks.OnGetGuideBookAward(goal, goal.Setting);
            Assert.Equal(steps, StepsReached());
        }

        game.Tap("btn_right");
        Assert.Equal("卷2", game.TextOf("txt_chapterName"));
        Assert.Equal(4, game.FindAll<SingleGuideBookView>().Count);

        static int? StepsReached() =>
            Tasks.FindChapterGuideBookData(1)?.ProcessAccomplishStatus.Count(step => step == (int)Accomplished);
    }

    [Fact]
    public void EnteringTheGameOpensAGoalWhosePredecessorWasClaimed()
    {
        var goal = Tasks.FindChapterGuideBookList(1)[0];
        goal.Status = GetAward;

        game.SaveAndReload();

        Assert.Equal(Processing, Tasks.FindGuideBookTaskDataById(goal.Setting.nextTask.ToInt32())?.Status);
    }

    [Fact]
    public void DailyTasksFillAChestAndAllIsResetOnTheNextRealDay()
    {
        StartNextRealDay();
        long before = Held(Stones);
        foreach (string eventType in (string[])["2", "1", "2", "2"])
            Tasks.GetDailyAchievement(TaskType.AccomplishMapEvent, eventType);
        Tasks.GetDailyAchievement(TaskType.TaoFa, "4|2");
        game.Tap("btn_guideBook");

        game.Tap("SingleDailyTaskView/btn_getAward");
        game.Until("活跃度+10");
        game.Tap("SingleDailyTaskView/btn_getAward");
        Assert.Equal(before + 2000, Held(Stones));
        Assert.False(game.CanTap("btn_getAward"));
        Assert.True(game.Shows("活跃度达到40可领取"));

        game.Tap("chestButtons0");
        game.Until(() => Held(ItemIdType.HuoYueBi) == 5);
        Assert.False(IsBadgeLit || game.CanTap("obj_dailiTaskRedPoint"));

        Tasks.GetDailyAchievement(TaskType.LianDan2, "10");
        Assert.True(IsBadgeLit);
        StartNextRealDay();
        Assert.False(IsBadgeLit);
        Assert.All(Live.Save.AllDailyTaskData.DailyTaskList, task => Assert.Equal((Processing, 0), (task.Status, task.CurNum)));
    }

    /// <summary>
    /// Five daily tasks met, and the finger taps the top row's 领取 five times at a beat, as the list closes up under it with
    /// each claim; each tap a click as the window reads one, down and up in one frame, its double clicks judged, or held for
    /// a frame. A finger drumming at less than half a second takes the row that it first tapped and none that closes up under
    /// it once the player could have seen that come (0.3 s after the row tapped went, as the press was let go); one that steps
    /// slower reads each row that comes, and claims them all.
    /// </summary>
    [Theory]
    [InlineData(0.15f, "clicked", 1)]
    [InlineData(0.3f, "clicked", 1)]
    [InlineData(0.45f, "clicked", 1)]
    [InlineData(0.6f, "clicked", 5)]
    [InlineData(1f, "clicked", 5)]
    // Held a frame, the row goes as late, and the next press, a beat after this one, comes before it could be seen.
    [InlineData(0.3f, "held a frame", 2)]
    [InlineData(0.45f, "held a frame", 1)]
    public void TapsAtABeatOnTheTopClaimClaimWhatTheFingerReads(float beat, string tap, int claimed)
    {
        var daily = Live.Save.AllDailyTaskData.DailyTaskList;
        foreach (var task in daily.Take(5))
            Tasks.AccomplishDailyTask(task);
        game.Tap("btn_guideBook");
        game.Wait(1);
        var top = game.PointOn("SingleDailyTaskView/btn_getAward");
        TapPolicy.JudgeDoubleClicks();

        for (int taps = 0; taps < 5; taps++)
        {
            double began = Stage.Time;
            if (tap == "clicked")
            {
                Pointer.Press(top);
                Pointer.Release(top);
            }
            else
                game.TapAt(top);
            game.Wait(beat - (float)(Stage.Time - began));
        }

        Assert.Equal(claimed, daily.Count(task => task.Status == GetAward));
    }

    [Fact]
    public void TheListsAreOrderedByTwoBubblePassesThatAlsoSwapRowsOfOneStatus()
    {
        var daily = Live.Save.AllDailyTaskData.DailyTaskList;
        var (a, b, c, d) = (daily[0], daily[1], daily[2], daily[3]);
        daily.Clear();
        daily.AddRange([a, b, c, d]);
        (a.Status, b.Status, c.Status, d.Status) = (Processing, Accomplished, Processing, Accomplished);
        var goals = Tasks.FindChapterGuideBookList(1).Where(goal => goal.Status != Locked).ToList();
        Assert.All(goals, goal => Assert.Equal(Processing, goal.Status));

        game.Tap("btn_guideBook");
        Assert.Equal(
            [d.Setting.des, b.Setting.des, a.Setting.des, c.Setting.des],
            game.FindAll<SingleDailyTaskView>().Select(view => view.Find<Label>("txt_name")?.PlainText));
        game.Tap("btn_guideBookTaskTag");
        Assert.Equal(
            goals.Select(goal => goal.Setting.des).Reverse(),
            game.FindAll<SingleGuideBookView>().Select(view => view.Find<Label>("txt_des")?.PlainText));
    }

    [Fact]
    public void TheStepsFadeOutAtTheEndThatMoreOfThemLieBeyond()
    {
        OpenBook();
        var steps = game.Find<GuideBookPanel>().Find<ChapterProcessView>()!.FindInParents<ListView>()!;
        bool Fades(string end) => steps.Find(end) is { ActiveInHierarchy: true };
        Assert.Equal((false, true), (Fades("fade_start"), Fades("fade_end")));

        game.Drag(steps, -2000, 0);
        game.Wait(0.5f);
        Assert.Equal((true, false), (Fades("fade_start"), Fades("fade_end")));
    }

    /// <summary>
    /// A finger that drums on a chapter arrow, clicks as the window reads them with their double clicks judged, turns a page
    /// a tap, as far as the chapters revealed go, and no further however many taps past the end, at any beat.
    /// </summary>
    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.3f)]
    public void A_drum_on_a_chapter_arrow_turns_a_page_a_tap_and_stops_at_the_last_revealed(float beat)
    {
        foreach (var goal in Tasks.FindChapterGuideBookList(1))
        {
            Tasks.AccomplishGuideBook(goal);
            Tasks.OnGetGuideBookAward(goal, goal.Setting);
        }
        OpenBook();
        game.Tap("btn_left");
        Assert.Equal("卷1", game.TextOf("txt_chapterName"));

        Drum("btn_right", 4);
        Assert.Equal("卷2", game.TextOf("txt_chapterName"));
        Drum("btn_left", 4);
        Assert.Equal("卷1", game.TextOf("txt_chapterName"));

        void Drum(string arrow, int taps)
        {
            game.DrumAt(game.PointOn(arrow), beat, taps);
            game.Wait(beat + 0.5f);
        }
    }

    bool IsBadgeLit => game.Find<MainPanel>().Find("obj_guideBookRedPoint") is { Active: true };

    void OpenBook()
    {
        game.Tap("btn_guideBook");
        game.Tap("btn_guideBookTaskTag");
        game.Wait(0.3f);
    }
}
