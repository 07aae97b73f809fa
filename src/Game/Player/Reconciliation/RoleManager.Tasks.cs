/*
 * Brings the daily tasks, guide book and tutorial steps into line with their tables, keeping the
 * status of each entry whose id remains. The work is done by Reconcile and Resize on the lists in
 * _CurGameInfo. The guide book also decides which new tasks start open, and hands over to
 * TaskManager once its lists are complete.
 */
namespace Cloudpeak.Player;

// The sections of daily tasks, the guide book and the tutorial.
public sealed partial class RoleManager
{
    const int Processing = (int)AccomplishStatus.Processing;

    void InitAllDailyTaskData()
    {
        _CurGameInfo.AllDailyTaskData ??= new() { ActiveAwardGetStatusList = { Enumerable.Repeat(Processing, ActivityLadder.ChestCount) } };
        // Changes nothing in a section just created. A saved list of another length is cut at its
        // end or filled with Processing, so the remaining positions keep their status.
        _CurGameInfo.AllDailyTaskData.ActiveAwardGetStatusList.Resize(ActivityLadder.ChestCount, Processing);
        _CurGameInfo.AllDailyTaskData.DailyTaskList.Reconcile(
            DataTable._taskList.Ids(), task => task.SettingId, id => new() { SettingId = id, AccomplishStatus = Processing });
    }

    void InitAllGuideBookData()
    {
        var book = _CurGameInfo.AllGuideBookData ??= new();
        var savedIds = book.SingleGuideBookTaskDataList.Select(task => task.SettingId).ToHashSet();
        // Both sets must be taken before Reconcile adds tasks, or each chapter would count as
        // known. If the save has tasks of chapter 2 only, a new chapter 2 task with a blank
        // foreTask starts as Processing, while one in chapter 3 starts Locked.
        var knownChapters = DataTable._guideBookList.Where(row => savedIds.Contains(row.Id)).Select(ChapterOf).ToHashSet();

        // No later event would open a task that heads a chain in a chapter that the save already has.
        book.SingleGuideBookTaskDataList.Reconcile(DataTable._guideBookList.Ids(), task => task.SettingId, id =>
        {
            var row = DataTable.guideBookDic[id];
            bool opens = row.foreTask.IsBlank() && knownChapters.Contains(ChapterOf(row));
            return new() { SettingId = id, AccomplishStatus = opens ? Processing : Locked };
        });

        // The ids repeat a chapter's number for each of its tasks; Reconcile's Except drops the
        // repeats, so a missing chapter is added once.
        book.SingleChapterList.Reconcile(
            DataTable._guideBookList.Select(ChapterOf),
            chapter => chapter.Chapter,
            number => new() { Chapter = number, ProcessAccomplishStatus = { Enumerable.Repeat(Open, TaskManager.ChapterStepCount) } });
        foreach (var chapter in book.SingleChapterList)
            chapter.ProcessAccomplishStatus.Resize(TaskManager.ChapterStepCount, Open);

        TaskManager.Instance.RevealChapterGuideBookTask(1);
        TaskManager.Instance.RefreshAllGuideBookStatus();
        TaskManager.Instance.InitRedPoint();
        TaskManager.Instance.TryAccomplishAllGuideBook();
    }

    static int ChapterOf(GuideBookSetting row) => row.chapter.ToInt32();

    void InitNewGuide()
    {
        var guide = _CurGameInfo.NewGuideData ??= new();
        Reconciler.Reconcile(guide.IdList, guide.AccomplishStatus, DataTable._newGuideList.Ids(), NewGuideManager.Waiting);
    }
}
