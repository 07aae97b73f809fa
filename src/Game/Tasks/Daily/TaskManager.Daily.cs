/*
 * Counts deeds towards the daily tasks in the save and pays out their awards. A reported deed
 * raises CurNum on each task of its kind, and a task that reaches its target moves from Processing
 * to Accomplished. Claiming it moves it to GetAward, gives spirit stones and adds activity points,
 * which in turn open the chests. Chests go through the same three statuses, and both claim methods
 * return early unless the status is Accomplished.
 */
namespace Cloudpeak.Tasks;

// The daily tasks and their chests. The calendar resets them on each real day.
public sealed partial class TaskManager
{
    const int StonesPerActivityPoint = 100;

    static AllDailyTaskData Daily => Live.Save.AllDailyTaskData;

    /// <summary>Reports a deed: the daily tasks of its kind count it, and can be claimed once they reach their target.</summary>
    public void GetDailyAchievement(TaskType taskType, string? param = "1")
    {
        foreach (var task in DailyTasksOf(taskType))
            task.CurNum += DailyGain(taskType, param, task.Setting);
        // A second pass over the same tasks, made after the counts have been raised.
        TryAccomplishDailyTask(taskType);
    }

    public void TryAccomplishDailyTask(TaskType taskType)
    {
        foreach (var task in DailyTasksOf(taskType))
        {
            // A kind without a target gives null here, and comparing with null is false, so such a
            // task is not accomplished.
            if (task.CurNum >= DailyTarget(taskType, task.Setting))
                AccomplishDailyTask(task);
        }
    }

    public void AccomplishDailyTask(SingleDailyTaskData task)
    {
        // Keeps a claimed task from becoming claimable again when later deeds of its kind are
        // reported.
        if (task.Status != AccomplishStatus.Processing)
            return;
        task.Status = AccomplishStatus.Accomplished;
        RefreshDailyRedPointShow(task);
    }

    public void OnGetDailyTaskAward(SingleDailyTaskData task)
    {
        if (task.Status != AccomplishStatus.Accomplished)
            return;

        // The row's points count twice: as activity and, times 100, as stones. A row worth 10
        // gives 1000 stones and 10 activity.
        int points = task.Setting.huoYueDuAdd.ToInt32();
        ItemManager.Instance.GetItemWithTongZhiPanel(ItemIdType.LingShi, (ulong)(points * StonesPerActivityPoint));
        PanelManager.Instance.AddTongZhi(TongZhiType.Common, "活跃度+" + task.Setting.huoYueDuAdd);
        // Set before the red dot is refreshed and the event goes out, so whoever reads the task
        // then finds it claimed.
        task.Status = AccomplishStatus.GetAward;
        AddActivity(points);
        RefreshDailyRedPointShow(task);
        EventCenter.Broadcast(TheEventType.OnGetDailyTaskAward);
    }

    public void OnGetDailyTaskProcessAward(int index)
    {
        if (Daily.ChestStatus(index) != AccomplishStatus.Accomplished)
            return;
        ActivityLadder.AwardsOf(index).GiveWithNotices();
        Daily.ActiveAwardGetStatusList[index] = (int)AccomplishStatus.GetAward;

        // Before the event, since the task panel redraws its tab's dot then.
        RefreshDailyProcessRedPointShow(index);
        EventCenter.Broadcast(TheEventType.OnGetDailyTaskProcessAward);
    }

    void AddActivity(int points)
    {
        Daily.CurActiveNum += points;
        // Goes through all the chests, since one award can pass several thresholds at once.
        for (int chest = 0; chest < ActivityLadder.ChestCount; chest++)
        {
            // Skips chests still out of reach, and those already opened or claimed, whose status
            // must not fall back to Accomplished.
            if (Daily.CurActiveNum < ActivityLadder.PointsFor(chest) || Daily.ChestStatus(chest) != AccomplishStatus.Processing)
                continue;
            Daily.ActiveAwardGetStatusList[chest] = (int)AccomplishStatus.Accomplished;
            RefreshDailyProcessRedPointShow(chest);
        }
    }

    /// <summary>
    /// Empty when the save has no daily task data yet, so reporting a deed then does nothing.
    /// </summary>
    static IEnumerable<SingleDailyTaskData> DailyTasksOf(TaskType kind) =>
        (Live.Save.AllDailyTaskData?.DailyTaskList ?? []).Where(task => task.Setting.taskType.ToEnum<TaskType>() == kind);

    /// <summary>
    /// For map events and TaoFa a row such as "3|5" gains 1 only when the deed's first number is 3,
    /// and its target is 5. LianDan2 adds the reported amount itself. Other counted kinds gain 1
    /// per report whatever the param.
    /// </summary>
    static int DailyGain(TaskType kind, string? param, TaskSetting row) => kind switch
    {
        TaskType.AccomplishMapEvent or TaskType.TaoFa => Fields.Of(param).First == Fields.Of(row.param).First ? 1 : 0,
        TaskType.LianDan2 => param.ToInt32(),
        _ => DailyTarget(kind, row) is null ? 0 : 1,
    };

    /// <summary>Null for a kind that daily tasks do not count.</summary>
    static int? DailyTarget(TaskType kind, TaskSetting row) => kind switch
    {
        TaskType.AccomplishMapEvent or TaskType.TaoFa => Fields.Of(row.param).Second,
        TaskType.ZhaoMuDiZi or TaskType.TianFuJueXingNum or TaskType.StudentUpgradeCount or TaskType.MakeGem or TaskType.LianDan2
            or TaskType.RarityEquipNum or TaskType.UpgradeRarityEquip or TaskType.Explore or TaskType.PassedMaxLieXiLevel
            or TaskType.AddItemToCangKu or TaskType.LiLian or TaskType.CompositeGem => row.param.ToInt32(),
        _ => null,
    };
}
