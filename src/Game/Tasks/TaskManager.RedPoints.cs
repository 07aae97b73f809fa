/*
 * Keeps a tree of red dots in step with the saved tasks. Under the root hang the guide book, with
 * its chapters and their steps and goals, and the daily branch, with its tasks and chests.
 * InitRedPoint clears and rebuilds the tree, and has to run before the refresh methods can reach
 * dots bound to their parents. Those methods switch the lowest dots only and then broadcast an
 * event; the dots above are bound here but never switched.
 */
namespace Cloudpeak.Tasks;

// The red dots under the main screen's button for the guide book and the daily tasks.
public sealed partial class TaskManager
{
    const RedPointType RootDot = RedPointType.MainPanel_Btn_Task;
    const RedPointType BookDot = RedPointType.MainPanel_Btn_Task_GuideBookTask;
    const RedPointType ChapterDot = RedPointType.MainPanel_Btn_Task_GuideBookTask_SingleChapterTask;
    const RedPointType StepDot = RedPointType.MainPanel_Btn_Task_GuideBookTask_SingleChapterProcessTask;
    const RedPointType GoalDot = RedPointType.MainPanel_Btn_Task_GuideBookTask_SingleGuideBookTask;
    const RedPointType DailyDot = RedPointType.MainPanel_Btn_Task_DailyTask;
    const RedPointType ChestDot = RedPointType.MainPanel_Btn_Task_DailyTask_Process;
    const RedPointType DailyTaskDot = RedPointType.MainPanel_Btn_Task_DailyTask_SingleDailyTask;

    static RedPointManager Dots => RedPointManager.Instance;

    /// <summary>
    /// Folds two numbers into one id: chapter 3, step 2 gives 302. Ids stay distinct only while a
    /// chapter has at most 100 steps.
    /// </summary>
    public static int StepDotId(int chapter, int step) => chapter * 100 + step;

    /// <summary>Rebuilds the whole branch from the saved statuses.</summary>
    public void InitRedPoint()
    {
        ClearRedPoint();
        var root = Dots.GetRedPointFromDic(RootDot, 0);
        InitGuideBookDots(AddDot(root, BookDot, 0));
        InitDailyDots(AddDot(root, DailyDot, 0));
    }

    public void ClearRedPoint()
    {
        // Walks the enum by value, so every type of this branch has to lie between RootDot and
        // DailyTaskDot; one declared outside that range would not be cleared.
        for (var type = RootDot; type <= DailyTaskDot; type++)
            Dots.ClearTypeRedPoint(type);
    }

    public void RefreshRedPointShow(SingleGuideBookTaskData goal)
    {
        SwitchDot(GoalDot, goal.SettingId, goal.Status);
        EventCenter.Broadcast(TheEventType.RefreshGuideBookRedPoint);
    }

    public void RefreshRedPointShow(SingleChapterGuideBookData chapter)
    {
        for (int step = 0; step < ChapterStepCount; step++)
            SwitchDot(StepDot, StepDotId(chapter.Chapter, step), chapter.StepStatus(step));
        EventCenter.Broadcast(TheEventType.RefreshGuideBookRedPoint);
    }

    public void RefreshDailyRedPointShow(SingleDailyTaskData task)
    {
        SwitchDot(DailyTaskDot, task.SettingId, task.Status);
        EventCenter.Broadcast(TheEventType.RefreshDailyTaskRedPoint);
    }

    public void RefreshDailyProcessRedPointShow(int index)
    {
        SwitchDot(ChestDot, index, Daily.ChestStatus(index));
        EventCenter.Broadcast(TheEventType.RefreshDailyTaskRedPoint);
    }

    void InitGuideBookDots(RedPoint book)
    {
        // Chapters come first, so that the goals below hang under chapter dots already bound to
        // the book.
        foreach (var chapter in Chapters)
        {
            var chapterDot = AddDot(book, ChapterDot, chapter.Chapter);
            for (int step = 0; step < ChapterStepCount; step++)
                AddDot(chapterDot, StepDot, StepDotId(chapter.Chapter, step));
        }

        // Goals in any other status get no dot in this build.
        foreach (var goal in Goals.Where(goal => goal.Status is AccomplishStatus.Processing or AccomplishStatus.Accomplished))
        {
            AddDot(Dots.GetRedPointFromDic(ChapterDot, goal.Chapter), GoalDot, goal.SettingId);
            RefreshRedPointShow(goal);
        }

        // The steps were only bound above; this sets their state.
        foreach (var chapter in Chapters)
            RefreshRedPointShow(chapter);
    }

    void InitDailyDots(RedPoint daily)
    {
        foreach (var task in Daily.DailyTaskList)
        {
            // Bound before it is switched, so that the dot already has its parent when its state
            // changes.
            AddDot(daily, DailyTaskDot, task.SettingId);
            RefreshDailyRedPointShow(task);
        }

        for (int chest = 0; chest < ActivityLadder.ChestCount; chest++)
        {
            AddDot(daily, ChestDot, chest);
            RefreshDailyProcessRedPointShow(chest);
        }
    }

    /// <summary>
    /// Returns the dot so that the caller can hang further dots under it.
    /// </summary>
    static RedPoint AddDot(RedPoint parent, RedPointType type, int id)
    {
        var dot = Dots.GetRedPointFromDic(type, id);
        Dots.BindRedPoint(parent, dot);
        return dot;
    }

    /// <summary>
    /// Lit for Accomplished alone; any other status, such as Processing or GetAward, puts the dot
    /// out.
    /// </summary>
    static void SwitchDot(RedPointType type, int id, AccomplishStatus status) =>
        Dots.ChangeRedPointStatus(type, id, status == AccomplishStatus.Accomplished);
}
