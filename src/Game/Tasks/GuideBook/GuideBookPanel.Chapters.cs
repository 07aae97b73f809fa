/*
 * Draws a chapter of the guide book from the saved data: its share of claimed goals, its steps
 * with the award of the chosen one, and its list of goals. ShowChapter is the way in for opening,
 * turning and redrawing after a claim; it fills the steps through ShowSteps, which ends by
 * choosing one, and then the goals. The current chapter and step index are shared state that the
 * claim button and the step views act on. Claims go to the TaskManager, whose event brings the
 * panel back to ShowChapter.
 */
namespace Cloudpeak.Tasks;

// The page of the guide book, which shows one chapter at a time.
public sealed partial class GuideBookPanel
{
    public int curChapter { get; private set; }

    /// <summary>The selected one of the chapter's ten steps.</summary>
    public int curChapterProcessIndex { get; private set; }

    /// <summary>The lowest chapter that has a goal left to claim, or else the last.</summary>
    static int minChapter
    {
        get
        {
            var goals = Live.Save.AllGuideBookData.SingleGuideBookTaskDataList;
            int last = goals.Max(goal => goal.Chapter);
            // Claimed goals count as the last chapter, so they cannot pull the minimum down: with
            // chapter 1 all claimed, chapter 2 partly and 3 the last, the values are 3, 2 and 3,
            // giving 2. With everything claimed, the result is the last chapter. Max needs at
            // least one goal.
            return goals.Min(goal => goal.Status == AccomplishStatus.GetAward ? last : goal.Chapter);
        }
    }

    SingleChapterGuideBookData? choosedChapter => Tasks.FindChapterGuideBookData(curChapter);

    public void RefreshShow() => ShowChapter(minChapter);

    public void ShowGuideBookPage()
    {
        ShowPage(GuideBookPanelShowType.GuideBook);
        RefreshShow();
    }

    public void ShowChapter(int chapter)
    {
        // Set before the rest, since choosedChapter and OnChoosedProcess look up the record and
        // the awards by it.
        curChapter = chapter;
        var goals = Tasks.FindChapterGuideBookList(chapter);
        // The cast comes before the division, so 3 claimed of 4 gives 0.75 and not 0.
        float share = (float)goals.Count(goal => goal.Status == AccomplishStatus.GetAward) / goals.Count;
        txt_chapterName.Text = $"卷{chapter}";
        curChapterProcess.FillAmount = share;
        txt_curChapterProcess.Text = $"{share * 100:0}%";
        (btn_left.Grey, btn_right.Grey) = (!IsRevealed(chapter - 1), !IsRevealed(chapter + 1));

        if (choosedChapter is { } saved)
            ShowSteps(saved);
        ShowGoals(goals);
    }

    public void OnChoosedProcess(int index)
    {
        curChapterProcessIndex = index;
        // The position among the step views stands for the step number, so the grid must hold them
        // in the order ShowSteps adds them.
        foreach (var (step, view) in trans_chapterProcessGrid.Children.OfType<ChapterProcessView>().Index())
            view.OnChoosed(step == index);
        trans_chapterProcessAwardGrid.ShowItems(Awards.Group(TaskManager.StepAwardsOf(curChapter), index), SmallCell);
        // Without a saved record the status is null, and the button, the seal and the hint below
        // are all hidden.
        var status = choosedChapter?.StepStatus(index);
        btn_getCurProcessAward.Active = status == AccomplishStatus.Accomplished;
        trans_chapterProcessGetAwarded.Active = status == AccomplishStatus.GetAward;
        txt_stepToReach.Active = status == AccomplishStatus.UnAccomplished;
        txt_stepToReach.Text = $"进度达到{ChapterProcessView.Percent(index)}\n可领取";
    }

    /// <summary>
    /// A chapter number without a record gives null, which fails the pattern, so turning stops at
    /// both ends of the book.
    /// </summary>
    static bool IsRevealed(int chapter) => Tasks.FindChapterGuideBookData(chapter) is { Reveal: true };

    void TurnTo(int chapter)
    {
        // The arrows are merely greyed, so the refusal to open an unrevealed chapter is made here.
        if (IsRevealed(chapter))
            ShowChapter(chapter);
    }

    void ClaimStep()
    {
        if (choosedChapter is { } saved)
            Tasks.OnGetGuideBookChapterProcessAward(saved, curChapterProcessIndex);
    }

    void ShowSteps(SingleChapterGuideBookData chapter)
    {
        trans_chapterProcessGrid.CloseViews();
        var steps = Enumerable.Range(0, TaskManager.ChapterStepCount).ToList();
        var views = steps.ConvertAll(step => AddSingle<ChapterProcessView>(trans_chapterProcessGrid, chapter, step, this));
        // With steps 0 to 2 claimed this is 3, the step after them. With none claimed,
        // FindLastIndex gives -1 and this is 0; with all ten it is 10, which the next line caps at
        // step 9.
        int afterLastClaimed = steps.FindLastIndex(step => chapter.StepStatus(step) == AccomplishStatus.GetAward) + 1;
        int focus = Math.Min(afterLastClaimed, steps[^1]);
        chapterProcessScroll.Init();
        chapterProcessScroll.OnLocate(views[focus]);
        // Chosen directly as well, so the award row is filled without relying on the carousel's
        // event.
        OnChoosedProcess(focus);
    }

    /// <summary>A claimed goal stays listed only as the end of its chain.</summary>
    void ShowGoals(List<SingleGuideBookTaskData> goals)
    {
        var shown = goals.Where(goal =>
            goal.Status != AccomplishStatus.Locked && (goal.Status != AccomplishStatus.GetAward || goal.Setting.nextTask.IsBlank()));
        var listed = InListOrder(shown, goal => goal.Status);
        if (Refill<SingleGuideBookView>(trans_taskGrid, listed) is [var first, ..])
            PanelManager.Instance.LocateScrollAndTaskPoint(taskScrollNevigation, first, showFinger: false);
    }
}
