/*
 * Moves daily tasks, goals and the girl's story forward through the task manager. DevelopTasks
 * leaves a mixture of claimed and unclaimed rewards for the sample, while SkipToTask takes a
 * loaded game to one point of the story.
 */
namespace Cloudpeak.Playtest.Samples;

public static partial class SampleGame
{
    /// <summary>Some daily tasks and goals claimed, and some waiting to be.</summary>
    public static void DevelopTasks()
    {
        var tasks = TaskManager.Instance;
        var daily = Live.Save.AllDailyTaskData.DailyTaskList;
        // Six tasks are accomplished and the first four of them claimed, so the fifth and sixth
        // are left waiting.
        foreach (var task in daily.Take(6))
            tasks.AccomplishDailyTask(task);
        foreach (var task in daily.Take(4))
            tasks.OnGetDailyTaskAward(task);
        tasks.OnGetDailyTaskProcessAward(0);

        tasks.TryAccomplishAllGuideBook();
        // Claims one met goal of the first chapter, if there is one; others that are met stay
        // unclaimed.
        if (tasks.FindChapterGuideBookList(1).Find(goal => goal.Status == AccomplishStatus.Accomplished) is { } met)
            tasks.OnGetGuideBookAward(met, met.Setting);
        PanelManager.Instance.ClearLayer2Panel();
    }

    /// <summary>Gives the girl the task with this tag, as if all before it had been handed in.</summary>
    public static void SkipToTask(string tagId)
    {
        var tasks = TaskManager.Instance;
        var girl = tasks.FindNPCById(NPCIDType.ShenMiShaoNv) ?? throw new InvalidOperationException("The girl has left.");
        // Pairs her task records with the definitions before the tag and stops at the shorter
        // list. A tag she does not have would match every definition.
        foreach (var (record, definition) in girl.AllTaskList.Zip(girl.Setting.tasks.TakeWhile(task => task.tagId != tagId)))
        {
            tasks.ChangeTaskStatus(record, AccomplishStatus.GetAward);
            tasks.TryRecordPassedTaskTagId(definition.tagId);
        }

        // The payment is recorded as well once the story is past the point before it.
        if (tasks.HasPassed(StoryTags.BeforeExtortion))
            tasks.TryRecordPassedTaskTagId(StoryTags.ExtortionPaid);
        // She is sent away and the appearance check run again, after the tags are recorded, so
        // that it sees the new progress.
        tasks.OnDisappearNPC(girl.OnlyId);
        tasks.CheckIfNPCAppear();
    }
}
