/*
 * Moves goals from Locked through Processing and Accomplished to GetAward, and marks chapter steps
 * as goals are claimed. Sweeps measure the goals under way and accomplish those that are met. A
 * claim opens the next goal in the chain, then recounts the chapter, which may mark steps and
 * reveal the next chapter; opening goals starts a new sweep, since they may be met already. The
 * state lives in the save, and the red dots and events are updated after it changes.
 */
namespace Cloudpeak.Tasks;

// The guide book: chapters of goals, which open one another in chains, and ten steps of progress in each chapter.
public sealed partial class TaskManager
{
    /// <summary>
    /// Step statuses are written by index up to this count, so each saved chapter needs that many
    /// entries.
    /// </summary>
    public const int ChapterStepCount = 10;

    /// <summary>Empty while a game is still being entered.</summary>
    static IEnumerable<SingleGuideBookTaskData> Goals => Live.Save.AllGuideBookData?.SingleGuideBookTaskDataList ?? [];

    static IList<SingleChapterGuideBookData> Chapters => Live.Save.AllGuideBookData.SingleChapterList;

    public static Progress ProgressOf(GuideBookSetting row) => GuideBookRules.Measure(KindOf(row), row.param);

    /// <summary>The awards of a chapter's ten steps, which its first row holds.</summary>
    public static string StepAwardsOf(int chapter) => DataTable.FindAnyGuideBookSettingByChapter(chapter)?.chapterAward ?? "";

    public List<SingleGuideBookTaskData> FindChapterGuideBookList(int chapter) =>
        [.. Goals.Where(goal => goal.Chapter == chapter)];

    public SingleChapterGuideBookData? FindChapterGuideBookData(int chapter) =>
        Chapters.FirstOrDefault(saved => saved.Chapter == chapter);

    public SingleGuideBookTaskData? FindGuideBookTaskDataById(int id) => Goals.FirstOrDefault(goal => goal.SettingId == id);

    public SingleChapterGuideBookData? FindSingleChapterBookDataByTaskId(int id) =>
        DataTable.FindGuideBookSetting(id) is { } row ? FindChapterGuideBookData(row.chapter.ToInt32()) : null;

    public void TryAccomplishGuideBook(TaskType taskType) => TryAccomplishGoals(row => KindOf(row) == taskType);

    public void TryAccomplishAllGuideBook() => TryAccomplishGoals(_ => true);

    public void AccomplishGuideBook(SingleGuideBookTaskData goal)
    {
        if (goal.Status != AccomplishStatus.Processing)
            return;
        // Changed before the calls below, which can start another sweep: that sweep then passes
        // over this goal, so the recursion ends.
        goal.Status = AccomplishStatus.Accomplished;
        TryRevealNextChapterGuideBook(goal.Chapter);
        RefreshRedPointShow(goal);
    }

    public void OnGetGuideBookAward(SingleGuideBookTaskData goal, GuideBookSetting row)
    {
        if (goal.Status != AccomplishStatus.Accomplished)
            return;
        Awards.Parse(row.award).GiveWithNotices();
        // The claim must be recorded before the chapter is recounted, as the count takes in
        // claimed goals alone. The broadcast comes last, so that the panel redraws the finished
        // state.
        goal.Status = AccomplishStatus.GetAward;
        RevealNextGuideBook(row);
        TryRevealNextChapterGuideBook(row.chapter.ToInt32());
        InitRedPoint();
        EventCenter.Broadcast(TheEventType.OnGetGuideBookAward);
    }

    public void OnGetGuideBookChapterProcessAward(SingleChapterGuideBookData chapter, int index)
    {
        if (chapter.StepStatus(index) != AccomplishStatus.Accomplished)
            return;
        // A chapter with no step awards in the table gives nothing, but the step is still marked
        // as claimed.
        if (StepAwardsOf(chapter.Chapter) is var groups && !groups.IsBlank())
            Awards.Group(groups, index).GiveWithPanel();
        chapter.ProcessAccomplishStatus[index] = (int)AccomplishStatus.GetAward;
        RefreshRedPointShow(chapter);
        EventCenter.Broadcast(TheEventType.OnGetGuideBookAward);
    }

    /// <summary>
    /// Marks the steps that a chapter's claimed goals have reached, and reveals the next chapter after the last.
    /// </summary>
    public void TryRevealNextChapterGuideBook(int chapter)
    {
        // The list pattern asks for at least one goal, which also keeps the division below from
        // dividing by zero.
        if (FindChapterGuideBookData(chapter) is not { } saved || FindChapterGuideBookList(chapter) is not [_, ..] goals)
            return;

        // Multiplied before the whole-number division, which rounds down: 2 claimed of 3 gives 20
        // / 3 = 6, so steps 0 to 5 are reached. The full ten needs every goal claimed.
        int reached = goals.Count(goal => goal.Status == AccomplishStatus.GetAward) * ChapterStepCount / goals.Count;
        for (int step = 0; step < reached; step++)
        {
            // Steps already claimed keep their status, so a recount cannot offer their award
            // twice.
            if (saved.StepStatus(step) == AccomplishStatus.UnAccomplished)
                saved.ProcessAccomplishStatus[step] = (int)AccomplishStatus.Accomplished;
        }

        // Relies on chapters being numbered from 1 without gaps, so that the count is also the
        // last chapter's number.
        if (reached == ChapterStepCount && chapter < Chapters.Count)
        {
            RevealChapterGuideBookTask(chapter + 1);
            TryAccomplishAllGuideBook();
        }
    }

    public void RevealChapterGuideBookTask(int chapter)
    {
        // Stops both for a missing record and for a chapter already revealed, so repeated calls
        // change nothing.
        if (FindChapterGuideBookData(chapter) is not { Reveal: false } saved)
            return;

        saved.Reveal = true;
        foreach (var goal in FindChapterGuideBookList(chapter))
        {
            // A goal with a forerunner stays locked here, until RevealNextGuideBook reaches it
            // along the chain.
            if (goal.Status == AccomplishStatus.Locked && goal.Setting.foreTask.IsBlank())
                goal.Status = AccomplishStatus.Processing;
        }
    }

    /// <summary>Opens the first goal after this one in its chain that has not been claimed.</summary>
    public void RevealNextGuideBook(GuideBookSetting row)
    {
        if (row.nextTask.IsBlank() || FindGuideBookTaskDataById(row.nextTask.ToInt32()) is not { } next)
            return;

        // Claimed goals are stepped over: if A and B are claimed and C is locked, a call for A
        // goes on through B and opens C. A next goal that is under way or accomplished is left as
        // it is.
        if (next.Status == AccomplishStatus.GetAward)
        {
            RevealNextGuideBook(next.Setting);
        }
        else if (next.Status == AccomplishStatus.Locked)
        {
            next.Status = AccomplishStatus.Processing;
            TryAccomplishGuideBook(KindOf(next.Setting));
        }
    }

    /// <summary>Opens the goals and chapters that a changed table or an older save has left closed.</summary>
    public void RefreshAllGuideBookStatus()
    {
        foreach (var claimed in Goals.Where(goal => goal.Status == AccomplishStatus.GetAward))
            RevealNextGuideBook(claimed.Setting);
        foreach (var chapter in Chapters)
            TryRevealNextChapterGuideBook(chapter.Chapter);
    }

    static TaskType KindOf(GuideBookSetting row) => row.type.ToEnum<TaskType>();

    void TryAccomplishGoals(Func<GuideBookSetting, bool> which)
    {
        foreach (var goal in Goals)
        {
            // The status is read as the loop reaches each goal, so one that a nested sweep has
            // accomplished meanwhile is passed over.
            if (goal.Status == AccomplishStatus.Processing && which(goal.Setting) && ProgressOf(goal.Setting).IsMet)
                AccomplishGuideBook(goal);
        }
    }
}
